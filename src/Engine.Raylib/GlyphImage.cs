namespace Engine.Raylib;

/// <summary>A glyph's coverage, one byte a pixel, rows from the top.</summary>
internal readonly record struct GlyphImage(int Width, int Height, byte[] Alpha)
{
    /// <summary>Thicker strokes: each pixel takes the strongest coverage within <paramref name="radius"/> to its left and
    /// half that above, so the glyph grows right and down by as much.</summary>
    public GlyphImage Emboldened(int radius)
    {
        var ry = Math.Max(0, radius / 2);
        var w = Width + radius;
        var h = Height + ry;
        var wide = new byte[w * Height];
        for (var y = 0; y < Height; y++)
        {
            for (var x = 0; x < w; x++)
            {
                byte m = 0;
                for (var k = Math.Max(0, x - radius); k <= Math.Min(Width - 1, x); k++)
                {
                    m = Math.Max(m, Alpha[(y * Width) + k]);
                }

                wide[(y * w) + x] = m;
            }
        }

        var result = new byte[w * h];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                byte m = 0;
                for (var k = Math.Max(0, y - ry); k <= Math.Min(Height - 1, y); k++)
                {
                    m = Math.Max(m, wide[(k * w) + x]);
                }

                result[(y * w) + x] = m;
            }
        }

        return new GlyphImage(w, h, result);
    }
}
