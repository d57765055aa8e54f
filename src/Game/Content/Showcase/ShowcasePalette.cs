/*
 * Holds named colours with channels from 0 to 1 and full alpha, as static readonly fields because
 * a value built with new cannot be a const.
 */
using Engine;

namespace Game.Content.Showcase;

/// <summary>The showcase's soft pastel colours.</summary>
public static class ShowcasePalette
{
    /// <summary>
    /// Red is highest and blue lowest here, so this is a warm tint; the blue one is Sky2.
    /// </summary>
    public static readonly Color Sky = new(0.99f, 0.92f, 0.89f, 1f);
    public static readonly Color Floor = new(0.74f, 0.70f, 0.88f, 1f);
    public static readonly Color Table = new(0.98f, 0.80f, 0.66f, 1f);
    public static readonly Color Legs = new(0.90f, 0.68f, 0.56f, 1f);
    public static readonly Color Pink = new(1f, 0.66f, 0.75f, 1f);
    public static readonly Color Mint = new(0.63f, 0.89f, 0.78f, 1f);
    public static readonly Color Sky2 = new(0.62f, 0.80f, 0.98f, 1f);
    public static readonly Color Butter = new(1f, 0.90f, 0.58f, 1f);
    public static readonly Color Ink = new(0.36f, 0.27f, 0.42f, 1f);
    public static readonly Color Rose = new(0.85f, 0.40f, 0.55f, 1f);
    public static readonly Color Cream = new(1f, 0.98f, 0.95f, 1f);
    public static readonly Color Ambient = new(0.40f, 0.37f, 0.45f, 1f);
}
