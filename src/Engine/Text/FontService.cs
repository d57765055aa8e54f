namespace Engine.Fonts;

/// <summary>
/// Glyph metrics and bitmaps for UI text. Reads a system Latin/Cyrillic font per style and a CJK
/// fallback face looked up per glyph; files are opened on first use, so unused scripts cost nothing.
/// With no font files a fixed metric keeps measurement working (the backend then draws with its own font).
/// </summary>
public sealed class FontService
{
    /// <summary>Advance of every glyph when no font has it, in em.</summary>
    public const float FallbackAdvance = 0.55f;

    /// <summary>Advance of a CJK glyph when no font has it, in em.</summary>
    public const float FallbackWideAdvance = 1f;

    public const float FallbackAscent = 0.95f;
    public const float FallbackDescent = 0.25f;

    static FontService? system;

    readonly bool useFiles;
    readonly Dictionary<FontStyle, FontFace?> latinFaces = [];
    readonly Dictionary<(int Codepoint, int Size, FontStyle Style), GlyphBitmap> bitmaps = [];
    readonly Dictionary<(int Codepoint, FontStyle Style), (FontFace? Face, int Glyph)> lookups = [];
    FontFace? cjkFace;
    bool cjkLoaded;
    readonly List<FontFace?> moreFaces = [];
    List<string>? morePaths;
    int nextBitmapId;

    FontService(bool useFiles) => this.useFiles = useFiles;

    /// <summary>The service over the machine's fonts, shared by every world.</summary>
    public static FontService System => system ??= new FontService(true);

    /// <summary>A new service over the machine's fonts with its own caches (the shared one is <see cref="System"/>).</summary>
    public static FontService CreateSystem() => new(true);

    /// <summary>A service that never reads a file: every glyph uses the fixed fallback metric.</summary>
    public static FontService CreateFallback() => new(false);

    /// <summary>The world's service if one was set (tests force the fallback this way), else the system one.</summary>
    public static FontService Current => World.CurrentOrNull?.Systems.Find<FontService>() ?? System;

    /// <summary>True when a Latin font file was found and read.</summary>
    public bool HasFontFile => Primary(FontStyle.Normal) is not null;

    /// <summary>True once the CJK face was read (it is read on the first glyph that needs it).</summary>
    public bool CjkFaceLoaded => cjkFace is not null;

    public string? PrimaryFontPath => Primary(FontStyle.Normal)?.Path;

    FontFace? Primary(FontStyle style)
    {
        if (!useFiles)
        {
            return null;
        }
        if (!latinFaces.TryGetValue(style, out var face))
        {
            var path = FontLocator.Latin(style);
            face = path is null ? null : FontFace.Load(path);
            if (face is null && style != FontStyle.Normal)
            {
                face = Primary(style == FontStyle.BoldAndItalic ? FontStyle.Bold : FontStyle.Normal);
            }
            latinFaces[style] = face;
        }
        return face;
    }

    FontFace? Cjk()
    {
        if (!useFiles)
        {
            return null;
        }
        if (!cjkLoaded)
        {
            cjkLoaded = true;
            var path = FontLocator.Cjk();
            cjkFace = path is null ? null : FontFace.Load(path);
        }
        return cjkFace;
    }

    /// <summary>
    /// The glyph in a further fallback face (Hangul, for one: the usual CJK fallback has none); each face is
    /// read only when a glyph gets that far.
    /// </summary>
    (FontFace? Face, int Glyph) FromMoreFallbacks(int codepoint)
    {
        var paths = morePaths ??= useFiles ? [.. FontLocator.MoreFallbacks(cjkFace?.Path)] : [];
        for (int i = 0; i < paths.Count; i++)
        {
            if (i == moreFaces.Count)
            {
                moreFaces.Add(FontFace.Load(paths[i]));
            }
            var g = moreFaces[i]?.GlyphOf(codepoint) ?? 0;
            if (g != 0)
            {
                return (moreFaces[i], g);
            }
        }
        return (null, 0);
    }

    (FontFace? Face, int Glyph) Resolve(int codepoint, FontStyle style)
    {
        if (lookups.TryGetValue((codepoint, style), out var hit))
        {
            return hit;
        }
        var result = (Face: (FontFace?)null, Glyph: 0);
        var primary = Primary(style);
        if (primary is not null)
        {
            var g = primary.GlyphOf(codepoint);
            if (g != 0)
            {
                result = (primary, g);
            }
        }
        if (result.Face is null && codepoint > 0x2000 && !IsInvisible(codepoint))
        {
            var cjk = Cjk();
            var g = cjk?.GlyphOf(codepoint) ?? 0;
            if (g != 0)
            {
                result = (cjk, g);
            }
            else
            {
                result = FromMoreFallbacks(codepoint);
            }
        }
        lookups[(codepoint, style)] = result;
        return result;
    }

    /// <summary>Characters that take no room and draw nothing.</summary>
    public static bool IsInvisible(int codepoint) =>
        codepoint is '\n' or '\r' or 0x200B or 0x200C or 0x200D or 0xFEFF;

    /// <summary>Characters laid out as full-width and breakable anywhere.</summary>
    public static bool IsWide(int c) =>
        c is >= 0x1100 and <= 0x115F
        or >= 0x2E80 and <= 0xA4CF
        or >= 0xAC00 and <= 0xD7A3
        or >= 0xF900 and <= 0xFAFF
        or >= 0xFE30 and <= 0xFE4F
        or >= 0xFF00 and <= 0xFF60
        or >= 0xFFE0 and <= 0xFFE6
        or >= 0x20000 and <= 0x3FFFD;

    /// <summary>How far the pen moves after a codepoint at a size (pixels per em).</summary>
    public float GetAdvance(int codepoint, float size, FontStyle style = FontStyle.Normal)
    {
        if (IsInvisible(codepoint))
        {
            return 0f;
        }
        var (face, glyph) = Resolve(codepoint, style);
        if (face is null)
        {
            if (codepoint == '\t')
            {
                return GetAdvance(' ', size, style) * 4f;
            }
            return (IsWide(codepoint) ? FallbackWideAdvance : FallbackAdvance) * size;
        }
        return face.AdvanceUnits(glyph) * face.EmScale * size;
    }

    /// <summary>Extra advance between two codepoints of the same face (usually negative or zero).</summary>
    public float GetKerning(int left, int right, float size, FontStyle style = FontStyle.Normal)
    {
        var a = Resolve(left, style);
        var b = Resolve(right, style);
        if (a.Face is null || a.Face != b.Face)
        {
            return 0f;
        }
        return a.Face.KernUnits(a.Glyph, b.Glyph) * a.Face.EmScale * size;
    }

    public FontLineMetrics GetLineMetrics(float size, FontStyle style = FontStyle.Normal)
    {
        var face = Primary(style);
        if (face is null)
        {
            return new FontLineMetrics(FallbackAscent * size, FallbackDescent * size, (FallbackAscent + FallbackDescent) * size);
        }
        var s = face.EmScale * size;
        return new FontLineMetrics(face.Ascent * s, -face.Descent * s, (face.Ascent - face.Descent + face.LineGap) * s);
    }

    /// <summary>Whether some font file has the codepoint.</summary>
    public bool HasGlyph(int codepoint, FontStyle style = FontStyle.Normal) => Resolve(codepoint, style).Face is not null;

    /// <summary>The alpha bitmap of a glyph at a pixel size, made on first request and kept.</summary>
    public GlyphBitmap GetGlyphBitmap(int codepoint, int pixelSize, FontStyle style = FontStyle.Normal)
    {
        pixelSize = Math.Clamp(pixelSize, 1, 512);
        if (bitmaps.TryGetValue((codepoint, pixelSize, style), out var bmp))
        {
            return bmp;
        }
        var (face, glyph) = Resolve(codepoint, style);
        var advance = GetAdvance(codepoint, pixelSize, style);
        if (face is null)
        {
            bmp = new GlyphBitmap(codepoint, pixelSize, style, [], 0, 0, 0, 0, advance, !IsInvisible(codepoint) && codepoint != ' ');
        }
        else
        {
            var r = face.Rasterize(glyph, pixelSize);
            bmp = new GlyphBitmap(codepoint, pixelSize, style, r.Alpha, r.Width, r.Height, r.X0, -r.Y0, advance, false);
        }
        bmp.Id = ++nextBitmapId;
        bitmaps[(codepoint, pixelSize, style)] = bmp;
        return bmp;
    }

    /// <summary>Width of a single line of plain text (no wrapping, kerning applied).</summary>
    public float MeasureLine(string text, float size, FontStyle style = FontStyle.Normal)
    {
        var w = 0f;
        var prev = -1;
        for (int i = 0; i < text.Length; i++)
        {
            var cp = char.ConvertToUtf32OrSelf(text, ref i);
            if (prev >= 0)
            {
                w += GetKerning(prev, cp, size, style);
            }
            w += GetAdvance(cp, size, style);
            prev = cp;
        }
        return w;
    }
}
