using Engine.Fonts;
using Raylib_cs;

namespace Engine.Raylib;

/// <summary>
/// Glyph bitmaps from the font service packed on demand into GPU pages (white, the coverage as alpha). A glyph
/// costs nothing until first drawn, so a CJK font adds no start-up time. When every page is full the atlas
/// starts over and refills from what is drawn next. The first page starts short and doubles in height while it is
/// the only one: most screens need a tenth of a full page.
/// </summary>
internal sealed class GlyphAtlas : IDisposable
{
    public const int PageSize = 1024;
    public const int MaxPages = 6;

    /// <summary>The first page's height before it grows.</summary>
    public const int FirstHeight = 128;

    readonly Dictionary<(int Codepoint, int Size, FontStyle Style), Slot> placed = [];
    readonly List<RlTexture> pages = [];
    ShelfPacker packer = new(PageSize, PageSize);
    int page = -1;
    int firstHeight;

    /// <summary>
    /// Where a glyph is: its page (-1 for none), its source rectangle, and its top left from the pen in pixels
    /// (y up). Missing marks a glyph no font file has, which the backend's own font draws instead.
    /// </summary>
    public readonly record struct Slot(int Page, Rectangle Source, int OffsetX, int OffsetY, bool Missing = false);

    public int GlyphCount => placed.Count;

    public int PageCount => pages.Count;

    /// <summary>How many times every page filled and the atlas started over.</summary>
    public int Restarts { get; private set; }

    public RlTexture Page(int index) => pages[index];

    /// <summary>GPU bytes the pages take (two per pixel).</summary>
    public long Bytes => pages.Sum(p => 2L * p.Width * p.Height);

    /// <summary>A slot's source rectangle as texture coordinates of its page.</summary>
    public Rectangle Uv(in Slot slot)
    {
        var t = pages[slot.Page];
        return new Rectangle(slot.Source.X / t.Width, slot.Source.Y / t.Height, slot.Source.Width / t.Width, slot.Source.Height / t.Height);
    }

    /// <summary>The glyph's slot, rasterising it on first use; false for glyphs that draw nothing.</summary>
    public bool TryGet(FontService fonts, int codepoint, int pixelSize, FontStyle style, out Slot slot)
    {
        var key = (codepoint, pixelSize, style);
        if (!placed.TryGetValue(key, out slot))
        {
            slot = Place(fonts.GetGlyphBitmap(codepoint, pixelSize, style), style);
            placed[key] = slot;
        }

        return slot.Page >= 0;
    }

    /// <summary>
    /// A glyph's coverage as its page holds it, read back from the GPU, top row first (checks); null for glyphs
    /// that draw nothing.
    /// </summary>
    internal unsafe byte[]? ReadBack(FontService fonts, int codepoint, int pixelSize, FontStyle style)
    {
        if (!TryGet(fonts, codepoint, pixelSize, style, out var slot))
        {
            return null;
        }

        var image = RL.LoadImageFromTexture(pages[slot.Page]);
        try
        {
            var data = (byte*)image.Data;
            var (x0, y0, w, h) = ((int)slot.Source.X, (int)slot.Source.Y, (int)slot.Source.Width, (int)slot.Source.Height);
            var alpha = new byte[w * h];
            for (var row = 0; row < h; row++)
            {
                for (var col = 0; col < w; col++)
                {
                    alpha[(row * w) + col] = data[(2 * (((y0 + row) * image.Width) + x0 + col)) + 1];
                }
            }

            return alpha;
        }
        finally
        {
            RL.UnloadImage(image);
        }
    }

    Slot Place(GlyphBitmap bmp, FontStyle style)
    {
        if (bmp.Width <= 0 || bmp.Height <= 0)
        {
            return new Slot(-1, default, 0, 0, bmp.IsMissing);
        }

        var glyph = new GlyphImage(bmp.Width, bmp.Height, bmp.Alpha);
        // The fallback face has no bold cut: thicken its strokes so bold captions stay bold in every script.
        if ((style & FontStyle.Bold) != 0 && FontService.IsWide(bmp.Codepoint))
        {
            glyph = glyph.Emboldened(Math.Max(1, (int)MathF.Round(bmp.PixelSize / 22f)));
        }

        // One clear pixel around each glyph, uploaded with it, so filtering never reads a neighbour.
        var w = Math.Min(glyph.Width + 2, PageSize);
        var h = Math.Min(glyph.Height + 2, PageSize);
        if (page < 0 || !packer.TryPlace(w, h, out var x, out var y))
        {
            NextPage(h);
            packer.TryPlace(w, h, out x, out y);
        }

        var pixels = new byte[w * h * 2];
        for (var row = 0; row < h - 2 && row < glyph.Height; row++)
        {
            for (var col = 0; col < w - 2 && col < glyph.Width; col++)
            {
                var o = 2 * (((row + 1) * w) + col + 1);
                pixels[o] = 255;
                pixels[o + 1] = glyph.Alpha[(row * glyph.Width) + col];
            }
        }

        RL.UpdateTextureRec(pages[page], new Rectangle(x, y, w, h), pixels);
        return new Slot(page, new Rectangle(x + 1, y + 1, w - 2, h - 2), bmp.OffsetX, bmp.OffsetY);
    }

    void NextPage(int height)
    {
        if (pages.Count == 0 || (pages.Count == 1 && firstHeight < PageSize))
        {
            StartFirstPage(height);
            return;
        }

        if (page + 1 < pages.Count)
        {
            page++; // refilling after a restart
        }
        else if (pages.Count < MaxPages)
        {
            pages.Add(NewPage(PageSize));
            page = pages.Count - 1;
        }
        else
        {
            // Draw what is queued while its pixels are still there, then reuse the pages from the first.
            Rlgl.DrawRenderBatchActive();
            placed.Clear();
            page = 0;
            Restarts++;
        }

        packer = new ShelfPacker(PageSize, PageSize);
    }

    /// <summary>
    /// The first page, or a taller one in its place that has room for a glyph <paramref name="height"/> high on a
    /// new row. Its glyphs are placed again as they are next drawn.
    /// </summary>
    void StartFirstPage(int height)
    {
        var grown = pages.Count == 0 ? FirstHeight : Math.Min(2 * firstHeight, PageSize);
        while (grown < Math.Min(height + packer.UsedHeight, PageSize))
        {
            grown *= 2;
        }

        if (pages.Count > 0)
        {
            // Quads already queued still read the old page.
            Rlgl.DrawRenderBatchActive();
            RL.UnloadTexture(pages[0]);
            pages.Clear();
            placed.Clear();
        }

        firstHeight = Math.Min(grown, PageSize);
        pages.Add(NewPage(firstHeight));
        page = 0;
        packer = new ShelfPacker(PageSize, firstHeight);
    }

    /// <summary>A page of clear white, built straight in grey-alpha pixels (converting a colour image costs a first frame ~20 ms).</summary>
    static unsafe RlTexture NewPage(int height)
    {
        var pixels = GC.AllocateUninitializedArray<ushort>(PageSize * height);
        // Grey 255 then alpha 0, in memory order on every platform.
        pixels.AsSpan().Fill(BitConverter.IsLittleEndian ? (ushort)0x00FF : (ushort)0xFF00);
        RlTexture texture;
        fixed (ushort* p = pixels)
        {
            var image = new Image { Data = p, Width = PageSize, Height = height, Mipmaps = 1, Format = PixelFormat.UncompressedGrayAlpha };
            texture = RL.LoadTextureFromImage(image);
        }
        RL.SetTextureFilter(texture, TextureFilter.Bilinear);
        RL.SetTextureWrap(texture, TextureWrap.Clamp);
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
        page = -1;
        firstHeight = 0;
        packer = new ShelfPacker(PageSize, PageSize);
    }
}
