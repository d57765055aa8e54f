/*
 * Builds the screen canvas from code: two titles and a strip of greeting pills placed from the top
 * edge, and a button placed from the bottom edge. Build passes the ball's transform to
 * ShowcaseButton, which moves it on a click. Label makes the texts, and Soften puts a light shadow
 * behind the titles.
 */
using Engine;
using Engine.UI;
using static Engine.UI.KitParts;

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
        var title = Label("Title", root, Title, 128, Palette.Ink, new Vector2(0f, -130f), new Vector2(1000f, 170f));
        Soften(title, Palette.Cream);
        var chinese = Label("Title Chinese", root, TitleChinese, 88, Palette.PinkDeep, new Vector2(0f, -265f), new Vector2(900f, 120f));
        Soften(chinese, Palette.Cream);

        // Matched to Greetings by index, so a fourth greeting needs a fourth colour here or the
        // loop throws.
        Color[] pills = [Palette.Sky, Palette.Butter, Palette.Mint];
        var strip = Node("Languages", root, new Vector2(0.5f, 1f), new Vector2(0f, -400f), new Vector2(1000f, 110f));
        var layout = strip.gameObject.AddComponent<HorizontalLayoutGroup>();
        layout.spacing = 22f;
        layout.childAlignment = TextAnchor.MiddleCenter;
        // Without forced expansion the pills stay together in the middle: three of 310 and two
        // gaps of 22 take 974 of the strip's 1000.
        layout.childForceExpandWidth = false;
        layout.childForceExpandHeight = false;
        for (var i = 0; i < Greetings.Length; i++)
        {
            var pill = Node("Greeting " + (i + 1), strip, Centre, Vector2.zero, new Vector2(310f, 100f));
            Paint(pill, KitSprites.Round, pills[i] * Palette.ShowcasePillFade, raycast: true, corner: 1.15f);
            pill.gameObject.AddComponent<LayoutElement>().preferredWidth = 310f;
            var text = Label("Caption", pill, Greetings[i], 50, Palette.Ink, Vector2.zero, Vector2.zero, stretch: true);
            text.alignment = TextAnchor.MiddleCenter;
        }

        // The button itself draws nothing: a soft shadow, the face and the caption are its children, back to front.
        var button = Node("Button", root, new Vector2(0.5f, 0f), new Vector2(0f, 400f), new Vector2(600f, 180f));
        DropShadow(button, Vector2.zero, new Vector2(600f, 180f), 0.92f);
        // The face takes the pointer, and the click rises to the Button on its parent, which tints
        // the face in return.
        var face = Paint(Node("Face", button, Centre, Vector2.zero, new Vector2(600f, 180f)), KitSprites.Round, Palette.Mint, raycast: true, corner: 0.92f);
        var b = button.gameObject.AddComponent<Button>();
        b.targetGraphic = face;
        // Starting from the defaults keeps the other states usual; the changes count only once the
        // block is assigned back.
        var colors = ColorBlock.defaultColorBlock;
        colors.highlightedColor = Palette.ShowcasePillHighlighted;
        colors.pressedColor = Palette.ShowcasePillPressed;
        b.colors = colors;
        var caption = Label("Caption", button, ButtonCaption, 76, Palette.Ink, Vector2.zero, Vector2.zero, stretch: true);
        caption.alignment = TextAnchor.MiddleCenter;
        // The caption stretches over the face, so it is left out of raycasts to let the pointer
        // reach the face.
        caption.raycastTarget = false;
        var source = button.gameObject.AddComponent<AudioSource>();
        source.playOnAwake = false;
        // The Button must already be on this object: Awake looks it up once, and without it clicks
        // would go unheard with no error. The target can follow later because only Click reads it.
        button.gameObject.AddComponent<ShowcaseButton>().target = ball;
    }

    /// <summary>
    /// Places a text from the parent's top centre. With stretch the anchors fill the parent
    /// instead, and the given position and box are replaced by zero.
    /// </summary>
    static Text Label(string name, Transform parent, string value, int size, Color color, Vector2 position, Vector2 box, bool stretch = false)
    {
        var rt = Node(name, parent, new Vector2(0.5f, 1f), position, box);
        if (stretch)
        {
            rt.anchorMin = Vector2.zero;
            rt.anchorMax = Vector2.one;
            rt.sizeDelta = Vector2.zero;
            rt.anchoredPosition = Vector2.zero;
        }

        var text = KitParts.Label(rt, value, size, color);
        // Lets a long caption run past its box instead of wrapping.
        text.horizontalOverflow = HorizontalWrapMode.Overflow;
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
