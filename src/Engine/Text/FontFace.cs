using System.IO.MemoryMappedFiles;
using StbTrueTypeSharp;

namespace Engine.Fonts;

/// <summary>
/// One face of a font file (a collection holds several), read with stb_truetype straight from the file mapped
/// into memory: only the pages a lookup touches are read in, and the file is never copied.
/// </summary>
internal sealed unsafe class FontFace
{
    readonly StbTrueType.stbtt_fontinfo info;
    // The mapping stays for the face's life: stb_truetype keeps a pointer into it.
    readonly MemoryMappedViewAccessor view;
    readonly Dictionary<int, int> glyphIndex = [];
    readonly Dictionary<int, int> advanceUnits = [];

    FontFace(string path, StbTrueType.stbtt_fontinfo info, MemoryMappedViewAccessor view)
    {
        Path = path;
        this.info = info;
        this.view = view;
        int ascent, descent, lineGap;
        StbTrueType.stbtt_GetFontVMetrics(info, &ascent, &descent, &lineGap);
        Ascent = ascent;
        Descent = descent;
        LineGap = lineGap;
        EmScale = StbTrueType.stbtt_ScaleForMappingEmToPixels(info, 1f);
    }

    public string Path { get; }

    /// <summary>Pixels per font unit at a size of one pixel per em.</summary>
    public float EmScale { get; }

    public int Ascent { get; }

    public int Descent { get; }

    public int LineGap { get; }

    /// <summary>Reads a face; index picks the face inside a .ttc collection. Null when unreadable.</summary>
    public static FontFace? Load(string path, int index = 0)
    {
        try
        {
            using var file = MemoryMappedFile.CreateFromFile(path, FileMode.Open, null, 0, MemoryMappedFileAccess.Read);
            var view = file.CreateViewAccessor(0, 0, MemoryMappedFileAccess.Read);
            byte* data = null;
            view.SafeMemoryMappedViewHandle.AcquirePointer(ref data);
            data += view.PointerOffset;
            var offset = StbTrueType.stbtt_GetFontOffsetForIndex(data, index);
            var info = new StbTrueType.stbtt_fontinfo();
            if (offset < 0 || StbTrueType.stbtt_InitFont(info, data, offset) == 0)
            {
                view.SafeMemoryMappedViewHandle.ReleasePointer();
                view.Dispose();
                return null;
            }
            return new FontFace(path, info, view);
        }
        catch (ArgumentException)
        {
            // An empty file cannot be mapped.
            return null;
        }
        catch (IOException)
        {
            return null;
        }
        catch (UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The glyph of a codepoint, or 0 when this face lacks it.</summary>
    public int GlyphOf(int codepoint)
    {
        if (!glyphIndex.TryGetValue(codepoint, out var g))
        {
            g = StbTrueType.stbtt_FindGlyphIndex(info, codepoint);
            glyphIndex[codepoint] = g;
        }
        return g;
    }

    public int AdvanceUnits(int glyph)
    {
        if (!advanceUnits.TryGetValue(glyph, out var a))
        {
            int adv, lsb;
            StbTrueType.stbtt_GetGlyphHMetrics(info, glyph, &adv, &lsb);
            a = adv;
            advanceUnits[glyph] = a;
        }
        return a;
    }

    public int KernUnits(int leftGlyph, int rightGlyph) => StbTrueType.stbtt_GetGlyphKernAdvance(info, leftGlyph, rightGlyph);

    /// <summary>An alpha bitmap of a glyph at a pixel size; offsets from the pen (y down, stb's way).</summary>
    public (byte[] Alpha, int Width, int Height, int X0, int Y0) Rasterize(int glyph, float pixelSize)
    {
        var scale = EmScale * pixelSize;
        int x0, y0, x1, y1;
        StbTrueType.stbtt_GetGlyphBitmapBox(info, glyph, scale, scale, &x0, &y0, &x1, &y1);
        var w = Math.Max(0, x1 - x0);
        var h = Math.Max(0, y1 - y0);
        var alpha = new byte[w * h];
        if (w > 0 && h > 0)
        {
            fixed (byte* p = alpha)
            {
                StbTrueType.stbtt_MakeGlyphBitmap(info, p, w, h, w, scale, scale, glyph);
            }
        }
        return (alpha, w, h, x0, y0);
    }
}
