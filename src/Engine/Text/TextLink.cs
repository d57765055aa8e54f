namespace Engine.Fonts;

/// <summary>A &lt;link="id"&gt; span: its id, its characters in the plain text, and where it was laid out.</summary>
public sealed class TextLink
{
    public TextLink(string id, int start)
    {
        Id = id;
        Start = start;
    }

    public string Id { get; }

    /// <summary>First character of the span in the plain text.</summary>
    public int Start { get; }

    public int Length { get; internal set; }

    /// <summary>One rectangle per line the span covers, in the label's local space.</summary>
    public List<Rect> Rects { get; } = [];
}
