namespace Engine.Fonts;

/// <summary>How a label lays out its text.</summary>
public struct TextSettings
{
    public float FontSize;
    public FontStyle Style;
    public Color Color;
    public TextAnchor Alignment;

    /// <summary>Wrap words at the rect width (otherwise lines run on).</summary>
    public bool Wrap;

    /// <summary>Drop lines that do not fit the rect height.</summary>
    public bool Truncate;

    public float LineSpacing;
    public bool RichText;

    /// <summary>The rect the text sits in, in the label's local space.</summary>
    public Rect Rect;

    public bool BestFit;
    public int MinSize;
    public int MaxSize;
}
