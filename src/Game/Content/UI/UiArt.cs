/*
 * Draws soft UI shapes in code and wraps them in placed UI nodes. Panel, Circle and Label each get
 * a RectTransform from Node and then add their graphic; Circle takes its sprite from Rounded
 * directly, Panel through Paint. Rounded draws a texture once per radius and caches the sprite.
 * Shapes are drawn white, so one sprite serves any colour through Image.color.
 */
using Engine;
using Engine.UI;

namespace Game.Content.UI;

/// <summary>The screens' shared palette, soft shapes and node builders for templates written in code.</summary>
public static class UiArt
{
    public static readonly Color Cream = new(1f, 0.96f, 0.91f, 1f);
    public static readonly Color Blush = new(1f, 0.86f, 0.87f, 1f);
    public static readonly Color Pink = new(0.97f, 0.56f, 0.67f, 1f);
    public static readonly Color DeepPink = new(0.9f, 0.4f, 0.55f, 1f);
    public static readonly Color Mint = new(0.62f, 0.88f, 0.79f, 1f);
    public static readonly Color Sky = new(0.68f, 0.83f, 0.97f, 1f);
    public static readonly Color Butter = new(1f, 0.87f, 0.55f, 1f);
    public static readonly Color Lilac = new(0.8f, 0.73f, 0.95f, 1f);
    public static readonly Color Ink = new(0.36f, 0.22f, 0.38f, 1f);
    public static readonly Color White = new(1f, 1f, 1f, 1f);

    /// <summary>
    /// Keyed by corner radius in pixels. Images with the same radius share one sprite and texture,
    /// so altering either would show in all of them.
    /// </summary>
    static readonly Dictionary<int, Sprite> rounded = [];

    /// <summary>
    /// Field initialisers run before this body, so the handler is bound to the live dictionary.
    /// After a reset the next Rounded call draws its texture again.
    /// </summary>
    static UiArt() => World.RegisterStaticReset(rounded.Clear);

    /// <summary>A white rounded square of the given corner radius, sliced so it stretches to any size.</summary>
    public static Sprite Rounded(int radius)
    {
        if (rounded.TryGetValue(radius, out var sprite))
        {
            return sprite;
        }
        // Two radii plus a 2-pixel middle for slicing to stretch: radius 4 gives 10 by 10 pixels.
        int size = radius * 2 + 2;
        var texture = new Texture2D(size, size) { name = "Rounded" + radius.ToString(System.Globalization.CultureInfo.InvariantCulture) };
        float half = size / 2f;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel's centre to a small middle square whose corners are the
                // arc centres. For radius 4, x = 0 gives 4.5 - 1 = 3.5 and the two middle columns
                // give 0.
                float dx = Math.Max(0f, Math.Abs(x + 0.5f - half) - (half - radius));
                float dy = Math.Max(0f, Math.Abs(y + 0.5f - half) - (half - radius));
                // The half-pixel offset softens the arc's edge. For radius 4 the corner pixel is
                // 4.95 away and gets 0, while the middle of a side is 3.5 away and gets 1, so
                // straight sides stay opaque.
                float a = Math.Clamp(radius - MathF.Sqrt(dx * dx + dy * dy) + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }
        texture.Apply();
        sprite = Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, 0,
            SpriteMeshType.FullRect, new Vector4(radius, radius, radius, radius));
        rounded[radius] = sprite;
        return sprite;
    }

    /// <summary>A rect node under the parent, anchored at one point.</summary>
    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        // Equal anchors make sizeDelta the node's real size and the position an offset from that
        // one point.
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    /// <summary>A rect node that fills its parent.</summary>
    public static RectTransform Stretch(string name, Transform parent)
    {
        var rt = Node(name, parent, Vector2.zero, Vector2.zero, Vector2.zero);
        // With the anchors now at opposite corners, the zero position and sizeDelta set by Node
        // mean no margin on any side.
        rt.anchorMax = Vector2.one;
        return rt;
    }

    /// <summary>An image: rounded when <paramref name="radius"/> is above 0, else a flat rectangle.</summary>
    public static Image Panel(string name, Transform parent, Vector2 position, Vector2 size, Color color, int radius = 0)
    {
        var image = Node(name, parent, Center, position, size).gameObject.AddComponent<Image>();
        Paint(image, color, radius);
        return image;
    }

    /// <summary>
    /// A radius of 0 or less changes only the colour; the image keeps whatever sprite and type it
    /// had.
    /// </summary>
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
        var image = Node(name, parent, Center, position, new Vector2(diameter, diameter)).gameObject.AddComponent<Image>();
        image.color = color;
        image.sprite = Rounded(CircleRadius);
        // Simple scales the whole bitmap, so the corners grow and shrink with the diameter instead
        // of keeping a 96-pixel radius.
        image.type = Image.Type.Simple;
        image.raycastTarget = false;
        return image;
    }

    const int CircleRadius = 96;

    /// <summary>A centred label that takes no pointer events.</summary>
    public static Text Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        FontStyle style = FontStyle.Normal)
    {
        var label = Node(name, parent, Center, position, size).gameObject.AddComponent<Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.fontStyle = style;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        label.raycastTarget = false;
        return label;
    }

    public static Vector2 Center => new(0.5f, 0.5f);
}
