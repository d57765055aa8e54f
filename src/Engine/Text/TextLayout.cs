namespace Engine.Fonts;

/// <summary>The result of laying out a label's text; its lists are reused between layouts.</summary>
public sealed class TextLayout
{
    public List<PlacedGlyph> Glyphs { get; } = [];

    public List<TextLine> Lines { get; } = [];

    public List<TextLink> Links { get; } = [];

    internal List<StyledChar> Chars { get; } = [];

    public string PlainText { get; internal set; } = "";

    /// <summary>The widest line.</summary>
    public float Width { get; internal set; }

    /// <summary>All lines, including those truncated away.</summary>
    public float Height { get; internal set; }

    /// <summary>The size used (differs from the label's when best fit is on).</summary>
    public float FontSizeUsed { get; internal set; }

    /// <summary>Some lines did not fit the rect height.</summary>
    public bool Truncated { get; internal set; }

    /// <summary>The link under a point in local space, or null.</summary>
    public TextLink? LinkAt(Vector2 local)
    {
        foreach (var l in Links)
        {
            foreach (var r in l.Rects)
            {
                if (r.Contains(local))
                {
                    return l;
                }
            }
        }
        return null;
    }
}
