using Raylib_cs;


namespace Engine.Raylib;

/// <summary>
/// Glyph bitmaps packed on demand into GPU pages (shelf packing, white with the coverage as alpha). A glyph
/// costs nothing until first drawn, so a CJK font adds no start-up time.
/// </summary>
internal sealed class GlyphAtlas<TKey> : IDisposable where TKey : notnull
{
    public const int PageSize = 1024;
    const int Padding = 1;

    readonly Dictionary<TKey, (int Page, Rectangle Rect)> placed = [];
    readonly List<RlTexture> pages = [];
    int shelfX, shelfY, shelfHeight;

    public int GlyphCount => placed.Count;

    public int PageCount => pages.Count;

    /// <summary>The glyph's page texture and source rectangle, rasterising it with <paramref name="make"/> on first use.</summary>
    /// <param name="make">Gives the glyph's coverage bitmap (one byte per pixel, rows from the top), or width 0 for none.</param>
    public bool TryGet(TKey key, Func<(int Width, int Height, byte[] Alpha)> make, out RlTexture page, out Rectangle rect)
    {
        if (!placed.TryGetValue(key, out var at))
        {
            var (w, h, alpha) = make();
            at = w <= 0 || h <= 0 ? (-1, default) : Place(w, h, alpha);
            placed[key] = at;
        }

        page = at.Page >= 0 ? pages[at.Page] : default;
        rect = at.Rect;
        return at.Page >= 0;
    }

    (int Page, Rectangle Rect) Place(int w, int h, byte[] alpha)
    {
        w = Math.Min(w, PageSize - (2 * Padding));
        h = Math.Min(h, PageSize - (2 * Padding));
        if (pages.Count == 0 || shelfX + w + Padding > PageSize)
        {
            shelfX = Padding;
            shelfY += shelfHeight + Padding;
            shelfHeight = 0;
        }

        if (pages.Count == 0 || shelfY + h + Padding > PageSize)
        {
            pages.Add(NewPage());
            shelfX = Padding;
            shelfY = Padding;
            shelfHeight = 0;
        }

        var rect = new Rectangle(shelfX, shelfY, w, h);
        var pixels = new byte[w * h * 2];
        for (var y = 0; y < h; y++)
        {
            for (var x = 0; x < w; x++)
            {
                var i = (y * w) + x;
                pixels[2 * i] = 255;
                pixels[(2 * i) + 1] = i < alpha.Length ? alpha[i] : (byte)0;
            }
        }

        RL.UpdateTextureRec(pages[^1], rect, pixels);
        shelfX += w + Padding;
        shelfHeight = Math.Max(shelfHeight, h);
        return (pages.Count - 1, rect);
    }

    static RlTexture NewPage()
    {
        var image = RL.GenImageColor(PageSize, PageSize, new Raylib_cs.Color(255, 255, 255, 0));
        RL.ImageFormat(ref image, PixelFormat.UncompressedGrayAlpha);
        var texture = RL.LoadTextureFromImage(image);
        RL.UnloadImage(image);
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        return texture;
    }

    public void Dispose()
    {
        foreach (var p in pages)
        {
            RL.UnloadTexture(p);
        }

        pages.Clear();
        placed.Clear();
    }
}
