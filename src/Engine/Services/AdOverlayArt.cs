/*
 * Builds UI pieces in code: a fixed palette, a generated rounded sprite, and nodes, panels and
 * labels. Panel and Label both start from Node, which fixes parent, anchor, offset and size, and
 * then add their graphic. Rounded draws in white so that the colour given to Panel can tint its
 * sprite.
 */
using Engine.UI;

namespace Engine;

/// <summary>Soft shapes and small UI builders for the advertisement overlay.</summary>
internal static class AdOverlayArt
{
    /// <summary>
    /// Slightly see-through, unlike the opaque colours below.
    /// </summary>
    public static readonly Color Backdrop = new(0.14f, 0.11f, 0.19f, 0.96f);
    public static readonly Color Card = new(1f, 0.96f, 0.92f, 1f);
    public static readonly Color Ink = new(0.33f, 0.2f, 0.36f, 1f);
    public static readonly Color Pink = new(0.98f, 0.6f, 0.7f, 1f);
    public static readonly Color Mint = new(0.6f, 0.88f, 0.78f, 1f);
    public static readonly Color Butter = new(1f, 0.88f, 0.55f, 1f);
    public static readonly Color Track = new(0.93f, 0.84f, 0.84f, 1f);

    /// <summary>A white rounded square of the given corner radius, sliced so it stretches to any size.</summary>
    public static Sprite Rounded(int radius)
    {
        // Two pixels beyond the two corners leave a middle to stretch: radius 24 gives 50 pixels
        // with 24-pixel borders.
        int size = radius * 2 + 2;
        var texture = new Texture2D(size, size) { name = "Rounded" + radius };
        float inner = radius;
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // Distance from the pixel centre to the inner square whose corners are rounded off.
                float dx = Math.Max(0f, Math.Abs(x + 0.5f - size / 2f) - (size / 2f - inner));
                float dy = Math.Max(0f, Math.Abs(y + 0.5f - size / 2f) - (size / 2f - inner));
                float d = MathF.Sqrt(dx * dx + dy * dy);
                // Fades the curve over about one pixel. With radius 24 the corner pixel has dx =
                // dy = 23.5, so d is about 33.2 and alpha 0; midway along an edge d is 23.5 and
                // alpha 1.
                float a = Math.Clamp(inner - d + 0.5f, 0f, 1f);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, a));
            }
        }
        texture.Apply();
        return Sprite.Create(texture, new Rect(0, 0, size, size), new Vector2(0.5f, 0.5f), 100f, 0,
            SpriteMeshType.FullRect, new Vector4(radius, radius, radius, radius));
    }

    public static RectTransform Node(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var go = new GameObject(name, typeof(RectTransform));
        var rt = (RectTransform)go.transform;
        rt.SetParent(parent, false);
        // With both anchors on one point, sizeDelta is the real size and position is an offset
        // from that point.
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    public static Image Panel(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size, Color color, Sprite? sprite)
    {
        var image = Node(name, parent, anchor, position, size).gameObject.AddComponent<Image>();
        image.color = color;
        // A null sprite leaves a plain, square-cornered rectangle.
        if (sprite is not null)
        {
            image.sprite = sprite;
            image.type = Image.Type.Sliced;
        }
        return image;
    }

    public static Engine.UI.Text Label(string name, Transform parent, Vector2 position, Vector2 size, string text, int fontSize, Color color,
        FontStyle style = FontStyle.Normal)
    {
        var label = Node(name, parent, new Vector2(0.5f, 0.5f), position, size).gameObject.AddComponent<Engine.UI.Text>();
        label.text = text;
        label.fontSize = fontSize;
        label.fontStyle = style;
        label.color = color;
        label.alignment = TextAnchor.MiddleCenter;
        // Keeps the caption from catching clicks meant for the graphic behind it.
        label.raycastTarget = false;
        return label;
    }
}
