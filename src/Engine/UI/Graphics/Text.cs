/*
 * Shows a string laid out by TextLayouter, and reports its preferred size and link areas. Setters
 * only store values and mark the graphic dirty; whether a cached result still holds is decided on
 * reading, by comparing a LayoutKey that captures the inputs. GetLayout serves the plain text, the
 * links and the used font size from one layout for the current rect. The preferred sizes are
 * measured separately, without best fit. OnPopulateMesh leaves the mesh empty, so the text is not
 * found there.
 */
using Engine.Fonts;

namespace Engine.UI;

/// <summary>
/// A text label. Layout and measurement go through the font service, so the preferred size is the
/// same headless and in the window. Rich text: &lt;b&gt;, &lt;i&gt;, &lt;color&gt;, &lt;size&gt;, &lt;link="id"&gt;.
/// </summary>
public class Text : MaskableGraphic, ILayoutElement
{
    string textField = "";
    Font? fontField;
    int fontSizeField = 14;
    FontStyle fontStyleField;
    TextAnchor alignmentField = TextAnchor.UpperLeft;
    HorizontalWrapMode horizontalOverflowField;
    VerticalWrapMode verticalOverflowField;
    float lineSpacingField = 1f;
    bool richTextField = true;
    bool bestFitField;
    int minSizeField = 10;
    int maxSizeField = 40;

    /// <summary>
    /// One instance is refilled at each rebuild, so a reference obtained from GetLayout earlier
    /// shows the new content afterwards.
    /// </summary>
    [NonSerialized]
    TextLayout? layoutCache;

    [NonSerialized]
    LayoutKey layoutKey;

    /// <summary>Bumped each time the layout is made again.</summary>
    [NonSerialized]
    internal int layoutVersion;

    /// <summary>
    /// Kept apart from layoutCache, because measuring with other settings would overwrite a layout
    /// that layoutKey still declares current.
    /// </summary>
    [NonSerialized]
    TextLayout? measureScratch;

    /// <summary>
    /// The default key has a null Text, which no real key has, so the first read always measures.
    /// </summary>
    [NonSerialized]
    (LayoutKey Key, float Value) preferredWidthCache;

    [NonSerialized]
    (LayoutKey Key, float Value) preferredHeightCache;

    public virtual string text
    {
        get => textField;
        set
        {
            // Keeps textField from becoming null, which the first-read check of the size caches
            // depends on.
            value ??= "";
            if (textField == value)
            {
                return;
            }
            textField = value;
            SetVerticesDirty();
            SetLayoutDirty();
        }
    }

    public Font font
    {
        // Assigning null is allowed: the next read takes the default font and stores it.
        get => fontField ??= Font.Default;
        set
        {
            fontField = value;
            SetAllDirty();
        }
    }

    /// <summary>
    /// Zero or less is stored as given, and Key then uses the font's own size.
    /// </summary>
    public int fontSize
    {
        get => fontSizeField;
        set => Set(ref fontSizeField, value);
    }

    public FontStyle fontStyle
    {
        get => fontStyleField;
        set => Set(ref fontStyleField, value);
    }

    public TextAnchor alignment
    {
        get => alignmentField;
        set => Set(ref alignmentField, value);
    }

    public bool alignByGeometry { get; set => HierarchyChanges.SetLayout(ref field, value); }

    public HorizontalWrapMode horizontalOverflow
    {
        get => horizontalOverflowField;
        set => Set(ref horizontalOverflowField, value);
    }

    public VerticalWrapMode verticalOverflow
    {
        get => verticalOverflowField;
        set => Set(ref verticalOverflowField, value);
    }

    public float lineSpacing
    {
        get => lineSpacingField;
        set => Set(ref lineSpacingField, value);
    }

    public bool supportRichText
    {
        get => richTextField;
        set => Set(ref richTextField, value);
    }

    public bool resizeTextForBestFit
    {
        get => bestFitField;
        set => Set(ref bestFitField, value);
    }

    public int resizeTextMinSize
    {
        get => minSizeField;
        set => Set(ref minSizeField, value);
    }

    public int resizeTextMaxSize
    {
        get => maxSizeField;
        set => Set(ref maxSizeField, value);
    }

    /// <summary>Canvas units per pixel of the canvas (1 for a root screen canvas at scale 1).</summary>
    public float pixelsPerUnit => canvas?.scaleFactor ?? 1f;

    internal override bool DrawsGlyphs => true;

    public virtual float minWidth => 0f;

    public virtual float minHeight => 0f;

    public virtual float flexibleWidth => -1f;

    public virtual float flexibleHeight => -1f;

    public virtual int layoutPriority => 0;

    /// <summary>Width of the text on one line per paragraph (no wrapping), at the set size.</summary>
    public virtual float preferredWidth
    {
        get
        {
            // The rect is left empty, so resizing the label does not discard the cached width.
            var key = Key(new Rect(0f, 0f, 0f, 0f), false, false);
            if (!preferredWidthCache.Key.Equals(key))
            {
                preferredWidthCache = (key, Measure(key).x);
            }
            return preferredWidthCache.Value;
        }
    }

    /// <summary>Height of the text wrapped at the current width, at the set size.</summary>
    public virtual float preferredHeight
    {
        get
        {
            var r = rectTransform.rect;
            // Only the width enters the key, since it decides the wrapping. A change of height
            // alone keeps the cached value, and truncation is off so that all lines count.
            var key = Key(new Rect(0f, 0f, r.width, 0f), horizontalOverflowField == HorizontalWrapMode.Wrap, false);
            if (!preferredHeightCache.Key.Equals(key))
            {
                preferredHeightCache = (key, Measure(key).y);
            }
            return preferredHeightCache.Value;
        }
    }

    /// <summary>The plain text after rich-text tags are removed.</summary>
    public string plainText => GetLayout().PlainText;

    /// <summary>The link spans of the text, with their character ranges and laid-out rectangles.</summary>
    public IReadOnlyList<TextLink> links => GetLayout().Links;

    /// <summary>The size actually drawn (best fit may shrink it).</summary>
    public float fontSizeUsedForBestFit => GetLayout().FontSizeUsed;

    public virtual void CalculateLayoutInputHorizontal()
    {
    }

    public virtual void CalculateLayoutInputVertical()
    {
    }

    /// <summary>The layout for the current rect and settings (cached until something changes).</summary>
    public TextLayout GetLayout()
    {
        // The whole rect is compared, position included, because the laid-out rectangles are in
        // the same local space.
        var key = Key(rectTransform.rect, horizontalOverflowField == HorizontalWrapMode.Wrap,
            verticalOverflowField == VerticalWrapMode.Truncate);
        if (layoutCache is null || !layoutKey.Equals(key))
        {
            layoutCache ??= new TextLayout();
            var settings = Settings(key);
            TextLayouter.Layout(FontService.Current, textField, settings, layoutCache);
            // Stored only after the layout succeeds; if it throws, the old key no longer matches
            // and the next call tries again.
            layoutKey = key;
            // The layout object stays the same across rebuilds, so a changed number is what tells
            // a reader that its content is new.
            layoutVersion++;
        }
        return layoutCache;
    }

    /// <summary>The id of the link under a screen point, or null.</summary>
    public string? GetLinkIdAt(Vector2 screenPoint, ICanvasCamera? eventCamera = null)
    {
        var cam = eventCamera ?? canvas?.eventCamera;
        if (!RectTransformUtility.ScreenPointToLocalPointInRectangle(rectTransform, screenPoint, cam, out var local))
        {
            return null;
        }
        return GetLayout().LinkAt(local)?.Id;
    }

    public override void SetNativeSize()
    {
        var rt = rectTransform;
        // Width must come first: preferredHeight wraps at the rect's current width.
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Horizontal, preferredWidth);
        rt.SetSizeWithCurrentAnchors(RectTransform.Axis.Vertical, preferredHeight);
    }

    protected override void OnPopulateMesh(VertexHelper vh) => vh.Clear();

    /// <summary>
    /// Skipping equal values avoids a needless rebuild; a real change may alter both the drawing
    /// and the preferred size, so both are marked.
    /// </summary>
    void Set<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return;
        }
        field = value;
        SetVerticesDirty();
        SetLayoutDirty();
    }

    Vector2 Measure(LayoutKey key)
    {
        measureScratch ??= new TextLayout();
        var s = Settings(key);
        // Best fit would choose a size from the rect, which is empty or has no height here, so the
        // set size is measured.
        s.BestFit = false;
        return TextLayouter.Measure(FontService.Current, textField, s, measureScratch);
    }

    /// <summary>
    /// Anything that affects the layout has to be part of the key, or a change to it would leave a
    /// stale cached result. The font service is included so that replacing it forces a new layout.
    /// </summary>
    LayoutKey Key(Rect rect, bool wrap, bool truncate) => new(textField, fontSizeField <= 0 ? font.fontSize : fontSizeField,
        fontStyleField, alignmentField, wrap, truncate, lineSpacingField, richTextField, bestFitField, minSizeField, maxSizeField,
        rect, color, FontService.Current);

    /// <summary>
    /// Reads only the key and no fields, so whatever reaches the layouter has also been compared.
    /// </summary>
    static TextSettings Settings(in LayoutKey k) => new()
    {
        FontSize = k.Size,
        Style = k.Style,
        Color = k.Color,
        Alignment = k.Alignment,
        Wrap = k.Wrap,
        Truncate = k.Truncate,
        LineSpacing = k.LineSpacing,
        RichText = k.Rich,
        Rect = k.Rect,
        BestFit = k.BestFit,
        MinSize = k.Min,
        MaxSize = k.Max,
    };

    /// <summary>
    /// As a record struct it compares all its members by value, which is what makes the cache
    /// checks work.
    /// </summary>
    readonly record struct LayoutKey(string Text, int Size, FontStyle Style, TextAnchor Alignment, bool Wrap, bool Truncate,
        float LineSpacing, bool Rich, bool BestFit, int Min, int Max, Rect Rect, Color Color, FontService Fonts);
}
