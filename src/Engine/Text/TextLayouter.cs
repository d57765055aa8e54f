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

    public static void Layout(FontService fonts, string? text, in TextSettings s, TextLayout result)
    {
        result.PlainText = RichText.Parse(text ?? "", s.RichText, result.Chars, result.Links);
        var size = s.FontSize;
        if (s.BestFit && result.Chars.Count > 0)
        {
            size = BestSize(fonts, s, result);
        }
        Arrange(fonts, s, size, result, true);
    }

    /// <summary>Width and height the text needs at a size, wrapped at a width (or not wrapped).</summary>
    public static Vector2 Measure(FontService fonts, string? text, in TextSettings s, TextLayout scratch)
    {
        scratch.PlainText = RichText.Parse(text ?? "", s.RichText, scratch.Chars, scratch.Links);
        var size = s.BestFit && scratch.Chars.Count > 0 ? BestSize(fonts, s, scratch) : s.FontSize;
        Arrange(fonts, s, size, scratch, false);
        return new Vector2(scratch.Width, scratch.Height);
    }

    static float BestSize(FontService fonts, in TextSettings s, TextLayout result)
    {
        var lo = Math.Max(1, s.MinSize);
        var hi = Math.Max(lo, s.MaxSize);
        var best = lo;
        while (lo <= hi)
        {
            var mid = (lo + hi) / 2;
            Arrange(fonts, s, mid, result, false);
            var fits = result.Height <= s.Rect.height + 0.01f && (s.Wrap || result.Width <= s.Rect.width + 0.01f);
            if (fits)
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

    static void Arrange(FontService fonts, in TextSettings s, float size, TextLayout r, bool place)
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
            if (s.Wrap && i > lineStart && lineWidth + a > maxW + 0.001f && !IsSpace(c.Codepoint) && !NoBreakBefore(c.Codepoint))
            {
                var at = lastBreak > lineStart ? lastBreak : i;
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
