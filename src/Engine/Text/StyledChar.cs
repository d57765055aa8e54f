namespace Engine.Fonts;

/// <summary>A visible character after rich-text tags are taken out, with the style they gave it.</summary>
public struct StyledChar
{
    public int Codepoint;

    /// <summary>Index of the character in the plain text (tags removed), in UTF-16 units.</summary>
    public int Index;

    public FontStyle Style;

    /// <summary>0 keeps the label's size.</summary>
    public float Size;

    public bool HasColor;

    public Color32 Color;

    /// <summary>Index into the link list, or -1.</summary>
    public int Link;
}
