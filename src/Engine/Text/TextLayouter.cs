namespace Engine.Fonts;

/// <summary>
/// Lays out a label: breaks lines at spaces (and between any two CJK characters), aligns them in the
/// rect, and places glyphs with the font service's metrics, so the result is the same headless and
/// in the window.
/// </summary>
public static class TextLayouter
{
    [ThreadStatic]
    static List<float>? advanceScratch;

    [ThreadStatic]
    static List<(int Start, int End)>? lineScratch;

    /// <summary>The smallest size a label shrinks to on its own, in canvas units.</summary>
    public const int ReadableMinimum = 24;

    /// <summary>How far a label shrinks on its own: to half its size, not below <see cref="ReadableMinimum"/>.</summary>
    public const float ShrinkLimit = 0.5f;

    /// <summary>How far a caption shrinks to stay on one line before it wraps between words instead.</summary>
    public const float CaptionShrink = 0.75f;

    public static void Layout(FontService fonts, string? text, in TextSettings s, TextLayout result)
    {
        result.PlainText = RichText.Parse(text ?? "", s.RichText, result.Chars, result.Links);
        var (size, wrap) = Fit(fonts, s, result);
        Arrange(fonts, s, size, wrap, result, true);
    }

    /// <summary>Width and height the text needs at a size, wrapped at a width (or not wrapped).</summary>
    public static Vector2 Measure(FontService fonts, string? text, in TextSettings s, TextLayout scratch)
    {
        scratch.PlainText = RichText.Parse(text ?? "", s.RichText, scratch.Chars, scratch.Links);
        var (size, wrap) = Fit(fonts, s, scratch);
        Arrange(fonts, s, size, wrap, scratch, false);
        return new Vector2(scratch.Width, scratch.Height);
    }

    /// <summary>The smallest size a label of this size shrinks to when its text does not fit.</summary>
    public static int ShrinkFloor(float size) =>
        (int)Math.Min(MathF.Round(size), Math.Max(ReadableMinimum, MathF.Ceiling(size * ShrinkLimit)));

    /// <summary>
    /// The size and wrapping that fit the rect. Lines break only between words, so a word wider than the rect
    /// makes the text shrink. A caption (a rect one line tall) shrinks a little to stay on one line before it wraps;
    /// a taller text, or a caption too long for its line, wraps at the largest size at which it fits. Down to the
    /// floor (best fit's own range when on); past it the text runs over the rect.
    /// </summary>
    static (float Size, bool Wrap) Fit(FontService fonts, in TextSettings s, TextLayout r)
    {
        var rect = s.Rect;
        if (r.Chars.Count == 0 || rect.width <= 0f || (!s.BestFit && s.FontSize <= 1f))
        {
            return (s.BestFit ? Math.Max(1, s.MinSize) : s.FontSize, s.Wrap);
        }
        var lo = s.BestFit ? Math.Max(1, s.MinSize) : ShrinkFloor(s.FontSize);
        var hi = s.BestFit ? Math.Max(lo, s.MaxSize) : (int)MathF.Round(s.FontSize);
        if (!s.BestFit)
        {
            // The set size as given when it fits, fractions included.
            Arrange(fonts, s, s.FontSize, false, r, false);
            if (Fits(s, r) || (s.Wrap && !IsCaption(fonts, s, s.FontSize) && Wrapped(fonts, s, s.FontSize, r)))
            {
                return (s.FontSize, s.Wrap);
            }
        }
        if (!s.Wrap || IsCaption(fonts, s, hi))
        {
            // A label that does not wrap shrinks as far as it must; a caption stays on its line while it shrinks a little.
            var least = s.Wrap ? Math.Max(lo, (int)MathF.Ceiling(hi * CaptionShrink)) : lo;
            if (Largest(fonts, s, least, hi, false, r) is { } line)
            {
                return (line, false);
            }
        }
        if (s.Wrap && Largest(fonts, s, lo, hi, true, r) is { } wrapped)
        {
            return (wrapped, true);
        }
        return (lo, s.Wrap);
    }

    static bool Wrapped(FontService fonts, in TextSettings s, float size, TextLayout r)
    {
        Arrange(fonts, s, size, true, r, false);
        return Fits(s, r);
    }

    /// <summary>A rect less than two lines tall holds a caption.</summary>
    static bool IsCaption(FontService fonts, in TextSettings s, float size) =>
        s.Rect.height > 0f && s.Rect.height < 2f * fonts.GetLineMetrics(size, s.Style).LineHeight * (s.LineSpacing <= 0f ? 1f : s.LineSpacing);

    static bool Fits(in TextSettings s, TextLayout r) =>
        r.Width <= s.Rect.width + 0.01f && (s.Rect.height <= 0f || r.Height <= s.Rect.height + 0.01f);

    /// <summary>The largest size in lo..hi at which the text fits, or null.</summary>
    static int? Largest(FontService fonts, in TextSettings s, int lo, int hi, bool wrap, TextLayout r)
    {
        int? best = null;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            Arrange(fonts, s, mid, wrap, r, false);
            if (Fits(s, r))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    static bool IsSpace(int c) => c is ' ' or '\t' or 0x3000 or 0xA0;

    /// <summary>Closing punctuation stays on the line before rather than start a new one.</summary>
    static bool NoBreakBefore(int c) =>
        c is '.' or ',' or '!' or '?' or ';' or ':' or ')' or ']' or '}' or '%'
        or '，' or '。' or '、' or '！' or '？' or '；' or '：' or '）' or '」' or '』' or '》' or '〉' or '】' or '…' or '～' or 'ー';

    static float CharSize(in StyledChar c, float size) => c.Size > 0f ? c.Size : size;

    static void Arrange(FontService fonts, in TextSettings s, float size, bool wrap, TextLayout r, bool place)
    {
        var chars = r.Chars;
        var adv = advanceScratch ??= [];
        var lines = lineScratch ??= [];
        adv.Clear();
        lines.Clear();
        var style0 = s.Style;
        var maxW = s.Rect.width;
        var lineStart = 0;
        var lineWidth = 0f;
        var lastBreak = -1;
        for (int i = 0; i < chars.Count; i++)
        {
            var c = chars[i];
            var st = style0 | c.Style;
            var cs = CharSize(c, size);
            if (c.Codepoint == '\n')
            {
                adv.Add(0f);
                lines.Add((lineStart, i));
                lineStart = i + 1;
                lineWidth = 0f;
                lastBreak = -1;
                continue;
            }
            var a = fonts.GetAdvance(c.Codepoint, cs, st);
            if (i > lineStart && chars[i - 1].Style == c.Style && chars[i - 1].Size == c.Size)
            {
                a += fonts.GetKerning(chars[i - 1].Codepoint, c.Codepoint, cs, st);
            }
            adv.Add(a);
            var wide = FontService.IsWide(c.Codepoint);
            if (wide && i > lineStart && !NoBreakBefore(c.Codepoint))
            {
                lastBreak = i;
            }
            // A line breaks only where a word ends (or between CJK characters); a longer word runs over.
            if (wrap && lastBreak > lineStart && lineWidth + a > maxW + 0.001f && !IsSpace(c.Codepoint) && !NoBreakBefore(c.Codepoint))
            {
                var at = lastBreak;
                lines.Add((lineStart, at));
                lineStart = at;
                lineWidth = 0f;
                for (int k = at; k < i; k++)
                {
                    lineWidth += adv[k];
                }
                lastBreak = -1;
            }
            lineWidth += a;
            if (IsSpace(c.Codepoint) || wide || c.Codepoint == '-')
            {
                lastBreak = i + 1;
            }
        }
        lines.Add((lineStart, chars.Count));

        // Line boxes, top to bottom.
        r.Glyphs.Clear();
        r.Lines.Clear();
        r.FontSizeUsed = size;
        var maxWidth = 0f;
        var totalHeight = 0f;
        var visibleHeight = 0f;
        var visibleLines = 0;
        r.Truncated = false;
        for (int li = 0; li < lines.Count; li++)
        {
            var (start, end) = lines[li];
            var lineMax = size;
            var w = 0f;
            var trimmedEnd = end;
            while (trimmedEnd > start && (IsSpace(chars[trimmedEnd - 1].Codepoint) || chars[trimmedEnd - 1].Codepoint == '\n'))
            {
                trimmedEnd--;
            }
            for (int k = start; k < end; k++)
            {
                lineMax = Math.Max(lineMax, CharSize(chars[k], size));
                if (k < trimmedEnd)
                {
                    w += adv[k];
                }
            }
            var m = fonts.GetLineMetrics(lineMax, style0);
            var h = m.LineHeight * (s.LineSpacing <= 0f ? 1f : s.LineSpacing);
            maxWidth = Math.Max(maxWidth, w);
            totalHeight += h;
            var fits = !s.Truncate || visibleLines == 0 || totalHeight <= s.Rect.height + 0.01f;
            if (fits && !r.Truncated)
            {
                visibleHeight = totalHeight;
                visibleLines++;
                r.Lines.Add(new TextLine { FirstGlyph = start, GlyphCount = end - start, Width = w, Height = h, Baseline = m.Ascent });
            }
            else
            {
                r.Truncated = true;
            }
        }
        r.Width = maxWidth;
        r.Height = totalHeight;
        if (!place)
        {
            return;
        }

        var rect = s.Rect;
        var v = (int)s.Alignment / 3;
        var hAlign = (int)s.Alignment % 3;
        var top = v switch
        {
            0 => rect.yMax,
            1 => rect.yMax - (rect.height - visibleHeight) * 0.5f,
            _ => rect.yMin + visibleHeight,
        };
        foreach (var l in r.Links)
        {
            l.Rects.Clear();
        }
        var baseColor = (Color32)s.Color;
        for (int li = 0; li < r.Lines.Count; li++)
        {
            var line = r.Lines[li];
            var x = hAlign switch
            {
                0 => rect.xMin,
                1 => rect.xMin + (rect.width - line.Width) * 0.5f,
                _ => rect.xMax - line.Width,
            };
            var baseline = top - line.Baseline;
            var firstGlyph = r.Glyphs.Count;
            var linkStartX = 0f;
            var openLink = -1;
            for (int k = line.FirstGlyph; k < line.FirstGlyph + line.GlyphCount; k++)
            {
                var c = chars[k];
                if (c.Link != openLink)
                {
                    CloseLink(r, openLink, linkStartX, x, top, line.Height);
                    openLink = c.Link;
                    linkStartX = x;
                }
                if (!IsSpace(c.Codepoint) && !FontService.IsInvisible(c.Codepoint))
                {
                    var color = baseColor;
                    if (c.HasColor)
                    {
                        color = c.Color;
                        color.a = (byte)(c.Color.a * baseColor.a / 255);
                    }
                    r.Glyphs.Add(new PlacedGlyph
                    {
                        Codepoint = c.Codepoint,
                        Position = new Vector2(x, baseline),
                        Size = CharSize(c, r.FontSizeUsed),
                        Advance = adv[k],
                        Style = style0 | c.Style,
                        Color = color,
                        Index = c.Index,
                        Line = li,
                    });
                }
                x += adv[k];
            }
            CloseLink(r, openLink, linkStartX, x, top, line.Height);
            line.Top = top;
            line.Baseline = baseline;
            line.FirstGlyph = firstGlyph;
            line.GlyphCount = r.Glyphs.Count - firstGlyph;
            r.Lines[li] = line;
            top -= line.Height;
        }
    }

    static void CloseLink(TextLayout r, int link, float x0, float x1, float top, float height)
    {
        if (link < 0 || x1 <= x0)
        {
            return;
        }
        r.Links[link].Rects.Add(new Rect(x0, top - height, x1 - x0, height));
    }
}
