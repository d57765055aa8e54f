/*
 * Splits label markup into plain text, one styled character per codepoint, and link ranges. Parse
 * scans the source once and hands each '<' to TryTag, which either updates a stack of open tags or
 * refuses, leaving the '<' as ordinary text. Each visible character takes its style from the tags
 * open at that moment. Link ranges count UTF-16 units of the plain text, so TryTag is told how
 * much of it has been written so far.
 */
using System.Globalization;
using System.Text;

namespace Engine.Fonts;

/// <summary>
/// Reads the tags a label understands: &lt;b&gt;, &lt;i&gt;, &lt;color=#rrggbb[aa]|name&gt;, &lt;size=n&gt; and
/// &lt;link="id"&gt;. Anything else, or a tag that is not closed properly, is kept as text.
/// </summary>
public static class RichText
{
    enum Kind
    {
        Bold,
        Italic,
        Color,
        Size,
        Link,
    }

    /// <summary>Fills chars and links from a source string; returns the plain text.</summary>
    public static string Parse(string source, bool rich, List<StyledChar> chars, List<TextLink> links)
    {
        chars.Clear();
        links.Clear();
        var plain = new StringBuilder(source.Length);
        // Open tags, oldest first. Each entry fills only the field its kind uses; Link is an index
        // into links.
        var stack = new List<(Kind Kind, Color32 Color, float Size, int Link)>();
        for (int i = 0; i < source.Length; i++)
        {
            if (rich && source[i] == '<' && TryTag(source, i, stack, links, plain.Length, out var end))
            {
                // The loop's own increment then steps past the '>'.
                i = end;
                continue;
            }
            var start = i;
            // A surrogate pair moves i to its second half, so the append below copies both units
            // while chars gains a single entry.
            var cp = char.ConvertToUtf32OrSelf(source, ref i);
            var sc = new StyledChar { Codepoint = cp, Index = plain.Length, Link = -1 };
            // Going from outer to inner lets the innermost colour, size or link win, while bold
            // and italic add up.
            foreach (var (kind, color, size, link) in stack)
            {
                switch (kind)
                {
                    case Kind.Bold:
                        sc.Style |= FontStyle.Bold;
                        break;
                    case Kind.Italic:
                        sc.Style |= FontStyle.Italic;
                        break;
                    case Kind.Color:
                        sc.HasColor = true;
                        sc.Color = color;
                        break;
                    case Kind.Size:
                        sc.Size = size;
                        break;
                    case Kind.Link:
                        sc.Link = link;
                        break;
                }
            }
            plain.Append(source, start, i - start + 1);
            chars.Add(sc);
        }
        foreach (var l in links)
        {
            // A link never closed still has length -1 and runs to the end: "x<link=a>yz" gives
            // start 1, length 2.
            if (l.Length < 0)
            {
                l.Length = plain.Length - l.Start;
            }
        }
        return plain.ToString();
    }

    /// <summary>
    /// Tries to read a tag starting at the '&lt;' at position at. On true, the stack and links are
    /// updated and end is the index of the '&gt;'. On false, neither has changed and the caller
    /// ignores end.
    /// </summary>
    static bool TryTag(string s, int at, List<(Kind Kind, Color32 Color, float Size, int Link)> stack, List<TextLink> links,
        int plainIndex, out int end)
    {
        // Takes the nearest '>', so in "a < b <b>c" the first '<' gets the body " b <b", is
        // refused and stays text; the real tag is tried when the scan reaches it.
        end = s.IndexOf('>', at + 1);
        if (end < 0)
        {
            return false;
        }
        var body = s.AsSpan(at + 1, end - at - 1);
        if (body.Length > 0 && body[0] == '/')
        {
            // Names must match exactly, case included, so "</B>" and "</b >" remain text.
            Kind? closing = body[1..] switch
            {
                "b" => Kind.Bold,
                "i" => Kind.Italic,
                "color" => Kind.Color,
                "size" => Kind.Size,
                "link" => Kind.Link,
                _ => null,
            };
            if (closing is not { } k)
            {
                return false;
            }
            // Closes the innermost tag of that kind even if others opened after it: in
            // "<b><i>x</b>y", y stays italic. A closing tag with nothing open is kept as text.
            var idx = stack.FindLastIndex(e => e.Kind == k);
            if (idx < 0)
            {
                return false;
            }
            if (k == Kind.Link)
            {
                var link = links[stack[idx].Link];
                link.Length = plainIndex - link.Start;
            }
            stack.RemoveAt(idx);
            return true;
        }
        if (body.SequenceEqual("b"))
        {
            stack.Add((Kind.Bold, default, 0f, -1));
            return true;
        }
        if (body.SequenceEqual("i"))
        {
            stack.Add((Kind.Italic, default, 0f, -1));
            return true;
        }
        var eq = body.IndexOf('=');
        if (eq < 0)
        {
            return false;
        }
        // Only the first '=' splits name from value, so a link id may itself contain '='.
        var name = body[..eq];
        var value = Unquote(body[(eq + 1)..]);
        if (name.SequenceEqual("color"))
        {
            if (!ColorUtility.TryParseHtmlString(value.ToString(), out var c))
            {
                return false;
            }
            stack.Add((Kind.Color, c, 0f, -1));
            return true;
        }
        if (name.SequenceEqual("size"))
        {
            // The invariant culture keeps "1.5" readable on every locale. Zero is refused because
            // a StyledChar size of 0 means the label's own size.
            if (!float.TryParse(value, NumberStyles.Float, CultureInfo.InvariantCulture, out var size) || size <= 0f)
            {
                return false;
            }
            stack.Add((Kind.Size, default, size, -1));
            return true;
        }
        if (name.SequenceEqual("link"))
        {
            // Length -1 marks the link as open until its closing tag or the end of Parse sets it.
            links.Add(new TextLink(value.ToString(), plainIndex) { Length = -1 });
            stack.Add((Kind.Link, default, 0f, links.Count - 1));
            return true;
        }
        return false;
    }

    /// <summary>
    /// Trims whitespace, then removes one pair of matching quotes. The length check keeps a lone
    /// quote from counting as both ends; mismatched quotes stay.
    /// </summary>
    static ReadOnlySpan<char> Unquote(ReadOnlySpan<char> v)
    {
        v = v.Trim();
        if (v.Length >= 2 && (v[0] == '"' || v[0] == '\'') && v[^1] == v[0])
        {
            return v[1..^1];
        }
        return v;
    }

    /// <summary>The text with every recognised tag removed.</summary>
    public static string Strip(string source)
    {
        // Parse needs both lists to fill; only its returned text is used here.
        var chars = new List<StyledChar>();
        var links = new List<TextLink>();
        return Parse(source, true, chars, links);
    }
}
