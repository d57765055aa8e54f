namespace Engine.UI;

/// <summary>
/// The one UI kit of the game's templates and the engine's own overlays: placed rectangles, tinted and
/// rounded sprites, labels and buttons.
/// </summary>
public static class KitParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

    const int CircleRadius = 96;

    static readonly Dictionary<int, Sprite> rounded = [];

    static KitParts() => World.RegisterStaticReset(rounded.Clear);

    /// <summary>A white rounded square of the given corner radius in pixels, sliced so it stretches to any size.</summary>
    public static Sprite Rounded(int radius)
    {
        if (rounded.TryGetValue(radius, out var sprite) && !sprite.IsDestroyed)
        {
            return sprite;
        }
        sprite = PaintedArt.Sprite("rounded:" + radius.ToString(System.Globalization.CultureInfo.InvariantCulture), () => PaintRounded(radius));
        rounded[radius] = sprite;
        return sprite;
    }

    static Sprite PaintRounded(int radius)
    {
        int size = radius * 2 + 2;
        var texture = new Texture2D(size, size) { name = "Rounded" + radius.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel centre to the inner square whose corners are rounded off.
                float dx = Math.Max(0f, Math.Abs(x + 0.5f - half) - (half - radius));
                float dy = Math.Max(0f, Math.Abs(y + 0.5f - half) - (half - radius));
                float a = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, 0,
            SpriteMeshType.FullRect, new Vector4(radius, radius, radius, radius));
    }

    /// <summary>A rectangle child anchored at one point (both anchors) with a position and size.</summary>
    public static RectTransform Node(string name, Transform? parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        if (parent is not null)
        {
            rt.SetParent(parent, false);
        }
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rectangle child that fills its parent, less an inset on every side.</summary>
    public static RectTransform Stretch(string name, Transform? parent, float inset = 0f)
    {
        var rt = Node(name, parent, Centre, Vector2.zero, Vector2.zero);
        rt.anchorMin = Vector2.zero;
        rt.anchorMax = Vector2.one;
        rt.sizeDelta = new Vector2(-2f * inset, -2f * inset);
        return rt;
    }

    /// <summary>Shows a kit sprite tinted by <paramref name="color"/>; rounded shapes are nine-sliced.</summary>
    public static Image Paint(RectTransform rt, string sprite, Color color, bool raycast = false, float corner = 1f)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = KitSprites.Get(sprite);
        image.color = color;
        image.raycastTarget = raycast;
        if (image.hasBorder)
        {
            image.type = Image.Type.Sliced;
            image.pixelsPerUnitMultiplier = corner;
        }
        return image;
    }

    /// <summary>A flat colour over the whole rectangle.</summary>
    public static Image Flat(RectTransform rt, Color color, bool raycast)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.color = color;
        image.raycastTarget = raycast;
        return image;
    }

    /// <summary>
    /// A panel's veil over the whole of <paramref name="rt"/>: dims what is beneath and takes its taps; over
    /// another panel it dims it further. Call it before the panel's other children are added.
    /// </summary>
    public static Image Veil(RectTransform rt)
    {
        ArgumentNullException.ThrowIfNull(rt);
        var image = Flat(rt, Palette.Veil, raycast: true);
        var stacked = Stretch("stacked", rt);
        stacked.SetAsFirstSibling();
        var dim = Flat(stacked, Palette.VeilStacked, raycast: false);
        stacked.gameObject.SetActive(false);
        rt.gameObject.AddComponent<PanelVeil>().stacked = dim;
        return image;
    }

    public static Text Label(RectTransform rt, string text, int size, Color color, TextAnchor alignment = TextAnchor.MiddleCenter,
        FontStyle style = FontStyle.Bold)
    {
        var label = rt.gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = size;
        label.color = color;
        label.alignment = alignment;
        label.fontStyle = style;
        label.raycastTarget = false;
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        label.verticalOverflow = VerticalWrapMode.Overflow;
        return label;
    }

    /// <summary>A soft shadow just below a rounded shape of the given size.</summary>
    public static void DropShadow(Transform parent, Vector2 position, Vector2 size, float corner = 1f)
    {
        var shadow = Node("shadow", parent, Centre, position + new Vector2(0f, -14f), size + new Vector2(60f, 60f));
        Paint(shadow, KitSprites.Shadow, Palette.Shadow, corner: corner);
    }

    /// <summary>A rounded, tinted push button with a caption; a raycast target for click relays.</summary>
    public static RectTransform Button(string name, Transform parent, Vector2 size, Color color, string caption)
    {
        var rt = Node(name, parent, Centre, Vector2.zero, size);
        var face = Paint(rt, KitSprites.Round, color, raycast: true, corner: 1.25f);
        var button = rt.gameObject.AddComponent<Engine.UI.Button>();
        button.targetGraphic = face;
        var shine = Node("shine", rt, new Vector2(0.5f, 1f), new Vector2(0f, -12f - (size.y * 0.09f)), new Vector2(size.x * 0.66f, size.y * 0.18f));
        Paint(shine, KitSprites.Round, Color.white with { a = 0.28f }, corner: 4f);
        var text = Stretch("Text", rt);
        // White on a deep face, ink on a light one, whichever stands out more.
        var ink = Palette.InkOn(color);
        Label(text, caption, 50, ink).gameObject.AddComponent<Shadow>().effectColor = ink == Palette.White
            ? (color * 0.7f) with { a = 0.6f }
            : Palette.White with { a = 0.35f };
        return rt;
    }

    /// <summary>An image centred on a point: rounded when <paramref name="radius"/> is above 0, else a flat rectangle.</summary>
    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, int radius = 0) =>
        Panel(name, parent, Centre, position, size, color, radius);

    /// <summary>An image anchored at <paramref name="anchor"/>: rounded when <paramref name="radius"/> is above 0.</summary>
    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, int radius)
    {
        var image = Node(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        Paint(image, color, radius);
        return image;
    }

    /// <summary>Tints an image and, for a radius above 0, gives it rounded corners of that many pixels.</summary>
    public static void Paint(Image image, Color color, int radius)
    {
        ArgumentNullException.ThrowIfNull(image);
        image.color = color;
        if (radius > 0)
        {
            image.sprite = Rounded(radius);
            image.type = Image.Type.Sliced;
        }
    }

    /// <summary>A round image of any size: the circle sprite stretched, not sliced.</summary>
    public static Image Circle(string name, Transform parent, Vector2 position, float diameter, Color color)
    {
        var image = Node(name, parent, Centre, position, new Vector2(diameter, diameter)).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = Rounded(CircleRadius);
        image.type = Image.Type.Simple;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>A label centred on a point that takes no pointer events.</summary>
    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        FontStyle style = FontStyle.Normal)
    {
        var label = Node(name, parent, Centre, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.fontStyle = style;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }
}
