/*
 * Builds the Grimace screen as a node tree on the shared level screen frame and returns its root.
 * Build adds the progress bar, two bubbles from one helper, the tip, the confirm button and the
 * guide hand, and puts the screen's behaviour on the root last. Both bubbles start hidden and the
 * bar starts empty. Names starting with "@" are kept exactly as written, since a name is the only
 * handle these nodes are given here.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;
using Game.shell;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The Grimace screen: the press area ("@click") under everything, the day ("@levelText"), the progress bar
/// ("@slider" with its fill "@sliderImage"), the instruction ("@Tip"), the confirm button ("@sureBtn"), her
/// bubble ("Answer"), the self-talk bubble ("SelfAnswer") and the hidden guide hand ("@guideAnimator").
/// </summary>
public static class GrimaceMainView
{
    /// <summary>
    /// Size from which the bar's layers are derived: the cream track is 16 larger (696 wide), the
    /// pink fill 8 smaller (672 wide), so a 12-unit cream border stays visible on both sides.
    /// </summary>
    static readonly Vector2 BarSize = new(680f, 56f);

    [Content("UI/Prefab/GrimaceMainView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("GrimaceMainView", "@levelText", "@click");
        var root = area.gameObject;

        Bar(area);
        Bubble(area, "Answer", "@answerText", new Vector2(0f, 420f), Palette.Cream, Palette.Ink);
        Bubble(area, "SelfAnswer", "@selfAnswerText", new Vector2(0f, -420f), Palette.Sky, Palette.InkOn(Palette.Sky));

        var tip = Node("@Tip", area, Centre, new Vector2(0f, -640f), new Vector2(700f, 120f));
        Paint(Node("back", tip, Centre, Vector2.zero, tip.sizeDelta), KitSprites.Round, Palette.ToastBack, corner: 1.4f);
        Label(Stretch("Text", tip, 12f), "", 46, Color.white).Keyed("1206");

        var sure = Button("@sureBtn", area, new Vector2(300f, 130f), Palette.Pink, "").Keyed("10146");
        // Both anchors go to the bottom centre, so the 170 below counts up from the screen's
        // bottom edge and not from its middle.
        sure.anchorMin = sure.anchorMax = new Vector2(0.5f, 0f);
        sure.anchoredPosition = new Vector2(0f, 170f);

        GuideHand(area);
        root.AddComponent<global::Game.levels.Grimace.GrimaceMainView>();
        return root;
    }

    /// <summary>
    /// Makes a display-only bar: the slider is not interactable and has no transition, so touch
    /// neither moves nor tints it. Shadow, track, fill and icon are created in drawing order, back
    /// to front; reordering them would cover the fill.
    /// </summary>
    static void Bar(RectTransform area)
    {
        var bar = Node("@slider", area, new Vector2(0.5f, 1f), new Vector2(0f, -290f), BarSize);
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        DropShadow(bar, Vector2.zero, BarSize + new Vector2(16f, 16f), 1.6f);
        Paint(Node("Background", bar, Centre, Vector2.zero, BarSize + new Vector2(16f, 16f)), KitSprites.Round, Palette.Cream, corner: 1.6f);
        var fill = Node("@sliderImage", bar, Centre, Vector2.zero, BarSize - new Vector2(8f, 8f));
        var image = Paint(fill, KitSprites.Round, Palette.Pink, corner: 2f);
        // A horizontally filled image is cut to fillAmount, from 0 to 1, without being resized:
        // 0.5 shows 336 of the 672 units. It starts at 0, an empty bar. The slider gets no
        // fillRect here.
        image.type = Image.Type.Filled;
        image.fillMethod = Image.FillMethod.Horizontal;
        image.fillAmount = 0f;
        var pen = Node("icon", bar, new Vector2(0f, 0.5f), new Vector2(-10f, 0f), new Vector2(110f, 110f));
        Paint(pen, KitSprites.Emoji("kaixin1"), Color.white);
    }

    /// <summary>
    /// Makes a rounded frame with a stretched, empty label inside. The label is the frame's child,
    /// so switching the frame on or off covers both; the text has to be set as well, or the bubble
    /// shows blank.
    /// </summary>
    static void Bubble(RectTransform area, string frameName, string textName, Vector2 at, Color back, Color ink)
    {
        var frame = Node(frameName, area, Centre, at, new Vector2(600f, 140f));
        Paint(frame, KitSprites.Round, back, corner: 1.4f);
        var text = Stretch(textName, frame, 14f);
        Label(text, "", 50, ink);
        frame.gameObject.SetActive(false);
    }

    /// <summary>The first-play guide: the pointing hand rubbing over her face.</summary>
    static void GuideHand(RectTransform area)
    {
        var hand = LevelScreenArt.PointingHand(area, "@guideAnimator", new Vector2(60f, -60f), ring: false);
        var animator = hand.gameObject.AddComponent<Animator>();
        // One looping state moves the hand itself (the empty path) in a flat figure of eight: x
        // swings 120 once per cycle while y swings 40 twice. With t from 0 to 1, t = 0 gives (60,
        // -60), the place the hand was built at, t = 0.125 about (145, -20) and t = 0.25 (180,
        // -60). Whole sine periods make the end meet the start, so the loop has no jump.
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("GrimaceGuide")
            .State("shouzhi_fuhao", new AnimationClip("shouzhi_fuhao", 1.6f, WrapMode.Loop)
                .LocalPosition("", t => new Vector3(60f + (120f * MathF.Sin(t * MathF.PI * 2f)), -60f + (40f * MathF.Sin(t * MathF.PI * 4f)), 0f)))
            .Done();
    }
}
