using Engine;
using Engine.UI;

namespace Game.Content.Showcase;

/// <summary>
/// The showcase's screen UI on an overlay canvas at the design size: a title in English and in Chinese, a strip
/// of greetings in Japanese, Korean and Russian, and a big rounded button.
/// </summary>
public static class ShowcaseUi
{
    public const string Title = "Sweet Days";
    public const string TitleChinese = "甜蜜的日子";
    public const string ButtonCaption = "Bounce!";

    /// <summary>The greeting pills, left to right.</summary>
    public static readonly string[] Greetings = ["こんにちは", "안녕하세요", "Привет"];

    public static void Build(Transform ball)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(CanvasScaler), typeof(GraphicRaycaster));
        canvas.GetComponent<Canvas>()!.renderMode = RenderMode.ScreenSpaceOverlay;
        var root = canvas.transform;
        var shape = RoundedSprite.Create(128, 52f, 1.5f, "Rounded");
        var shadow = RoundedSprite.Create(128, 56f, 14f, "Rounded Shadow");

        var title = Label("Title", root, Title, 128, ShowcasePalette.Ink, new Vector2(0f, -130f), new Vector2(1000f, 170f));
        Soften(title, ShowcasePalette.Cream);
        var chinese = Label("Title Chinese", root, TitleChinese, 88, ShowcasePalette.Rose, new Vector2(0f, -265f), new Vector2(900f, 120f));
        Soften(chinese, ShowcasePalette.Cream);

        Color[] pills = [ShowcasePalette.Sky2, ShowcasePalette.Butter, ShowcasePalette.Mint];
        var strip = Rect("Languages", root, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(1000f, 110f));
        var layout = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 22f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        for (var i = 0; i < Greetings.Length; i++)
        {
            var pill = Rect("Greeting " + (i + 1), strip, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(310f, 100f));
            Panel(pill, shape, pills[i] * new Color(1f, 1f, 1f, 0.92f), 0.8f);
            pill.gameObject.AddComponent<LayoutElement>().preferredWidth = 310f;
            var text = Label("Caption", pill, Greetings[i], 50, ShowcasePalette.Ink, Vector2.zero, Vector2.zero, stretch: true);
            text.alignment = TextAnchor.MiddleCenter;
        }

        // The button itself draws nothing: a soft shadow, the face and the caption are its children, back to front.
        var button = Rect("Button", root, new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(600f, 180f));
        var drop = Rect("Shadow", button, new Vector2(0.5f, 0.5f), new Vector2(0f, -14f), new Vector2(630f, 200f));
        Panel(drop, shadow, new Color(0.45f, 0.32f, 0.52f, 0.35f), 1f).raycastTarget = false;
        var faceRect = Rect("Face", button, new Vector2(0.5f, 0.5f), Vector2.zero, new Vector2(600f, 180f));
        var face = Panel(faceRect, shape, ShowcasePalette.Mint, 1f);
        var b = button.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        var colors = ColorBlock.defaultColorBlock;
        colors.highlightedColor = new Color(0.97f, 0.97f, 0.97f, 1f);
        colors.pressedColor = new Color(0.86f, 0.86f, 0.88f, 1f);
        b.colors = colors;
        var caption = Label("Caption", button, ButtonCaption, 76, ShowcasePalette.Ink, Vector2.zero, Vector2.zero, stretch: true);
        caption.alignment = TextAnchor.MiddleCenter;
        caption.raycastTarget = false;
        var source = button.gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        button.gameObject.AddComponent<ShowcaseButton>().target = ball;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 anchor, Vector2 position, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = anchor;
        rt.pivot = new Vector2(0.5f, 0.5f);
        rt.anchoredPosition = position;
        rt.sizeDelta = size;
        return rt;
    }

    static Image Panel(RectTransform rt, Sprite sprite, Color color, float cornerScale)
    {
        var image = rt.gameObject.AddComponent<Image>();
        image.sprite = sprite;
        image.type = Image.Type.Sliced;
        image.pixelsPerUnitMultiplier = 1f / cornerScale;
        image.color = color;
        return image;
    }

    static Text Label(string name, Transform parent, string value, int size, Color color, Vector2 position, Vector2 box, bool stretch = false)
    {
        var rt = Rect(name, parent, new Vector2(0.5f, 1f), position, box);
        if (stretch)
        {
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.sizeDelta = Vector2.zero;
            rt.anchoredPosition = Vector2.zero;
        }

        var text = rt.gameObject.AddComponent<Text>();
        text.text = value;
        text.fontSize = size;
        text.fontStyle = FontStyle.Bold;
        text.color = color;
        text.alignment = TextAnchor.MiddleCenter;
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
        text.raycastTarget = false;
        return text;
    }

    /// <summary>A light halo under a caption so it reads on any background.</summary>
    static void Soften(Text text, Color color)
    {
        var shadow = text.gameObject.AddComponent<Shadow>();
        shadow.effectColor = color;
        shadow.effectDistance = new Vector2(0f, -6f);
    }
}
