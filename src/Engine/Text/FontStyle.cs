/*
 * Names the text styles, ordered so that Bold | Italic (1 | 2) equals BoldAndItalic (3).
 */
namespace Engine;

public enum FontStyle
{
    Normal,
    Bold,
    Italic,
    BoldAndItalic,
}
