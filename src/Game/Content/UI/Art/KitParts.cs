using Engine;
using Engine.UI;

namespace Game.Content.UI.Art;

/// <summary>Building blocks of the interface templates: placed rectangles, tinted sprites, labels and buttons.</summary>
public static class KitParts
{
    public static readonly Vector2 Centre = new(0.5f, 0.5f);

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
        Paint(shadow, KitSprites.Shadow, KitPalette.Shadow, corner: corner);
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
        Label(text, caption, 50, Color.white).gameObject.AddComponent<Shadow>().effectColor = (color * 0.7f) with { a = 0.6f };
        return rt;
    }
}
