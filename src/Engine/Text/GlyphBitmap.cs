namespace Engine.Fonts;

/// <summary>
/// A rasterised glyph: an alpha bitmap (rows top to bottom) and where it sits from the pen on the
/// baseline, in pixels with y up: the top left pixel is at (pen.x + OffsetX, pen.y + OffsetY).
/// </summary>
public sealed class GlyphBitmap
{
    internal GlyphBitmap(int codepoint, int pixelSize, FontStyle style, byte[] alpha, int width, int height,
        int offsetX, int offsetY, float advance, bool missing)
    {
        Codepoint = codepoint;
        PixelSize = pixelSize;
        Style = style;
        Alpha = alpha;
        Width = width;
        Height = height;
        OffsetX = offsetX;
        OffsetY = offsetY;
        Advance = advance;
        IsMissing = missing;
    }

    public int Codepoint { get; }

    public int PixelSize { get; }

    public FontStyle Style { get; }

    /// <summary>Coverage, one byte a pixel, Width * Height, first row on top.</summary>
    public byte[] Alpha { get; }

    public int Width { get; }

    public int Height { get; }

    public int OffsetX { get; }

    public int OffsetY { get; }

    public float Advance { get; }

    /// <summary>No font file had this glyph: the backend draws it with its own built-in font.</summary>
    public bool IsMissing { get; }

    /// <summary>Changes when a new bitmap is made, so an atlas can key on it.</summary>
    public int Id { get; internal set; }
}
