/*
 * Wrapping and overflow choices; KitParts labels wrap horizontally and overflow vertically.
 */
namespace Engine.UI;

public enum HorizontalWrapMode
{
    Wrap = 0,
    Overflow = 1,
}

public enum VerticalWrapMode
{
    Truncate = 0,
    Overflow = 1,
}
