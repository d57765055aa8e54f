namespace Engine.Fonts;

/// <summary>One laid-out line: its glyph range, width, top and height in the label's local space.</summary>
public struct TextLine
{
    public int FirstGlyph;
    public int GlyphCount;
    public float Width;
    public float Top;
    public float Height;
    public float Baseline;
}
