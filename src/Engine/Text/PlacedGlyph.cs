namespace Engine.Fonts;

/// <summary>A glyph where layout put it: the pen on the baseline, in the label's local space (y up).</summary>
public struct PlacedGlyph
{
    public int Codepoint;
    public Vector2 Position;
    public float Size;
    public float Advance;
    public FontStyle Style;
    public Color32 Color;

    /// <summary>Index of the character in the plain text.</summary>
    public int Index;

    public int Line;
}
