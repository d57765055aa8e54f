using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;
using Game.shell;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The Place screen: the day ("Level") and the stage pips ("pro") at the top, the hidden meter ("Slider"),
/// her talk place ("Answer"), the boy's self-talk bubble ("SelfAnswer/Text"), the yes/no bar ("btns") at
/// the bottom and the two guide hands over its buttons ("shouzhi_zuo" over yes, "shouzhi_you" over no).
/// </summary>
public static class PlaceMainView
{
    public static readonly Vector2 YesPlace = new(-230f, 0f);
    public static readonly Vector2 NoPlace = new(230f, 0f);
    public static readonly Vector2 BarPlace = new(0f, -700f);

    [Content("UI/Prefab/PlaceMainView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("PlaceMainView", "Level");
        var root = area.gameObject;

        LevelScreenArt.StageMeter(area);

        Node("Answer", area, Centre, new Vector2(0f, 530f), new Vector2(10f, 10f));
        SelfAnswer(area);
        var bar = Bar(area);
        Hand(area, "shouzhi_zuo", BarPlace + YesPlace);
        Hand(area, "shouzhi_you", BarPlace + NoPlace);
        _ = bar;

        root.AddComponent<global::Game.minigames.Place.PlaceMainView>();
        return root;
    }

    /// <summary>The boy's own bubble, above the bar; the screen sizes it to its text.</summary>
    static void SelfAnswer(RectTransform area)
    {
        var bubble = Node("SelfAnswer", area, Centre, new Vector2(0f, -430f), new Vector2(640f, 150f));
        var back = Stretch("back", bubble);
        Paint(back, KitSprites.Round, Palette.Sky, corner: 1.4f);
        var tail = Node("tail", bubble, new Vector2(0.5f, 0f), new Vector2(0f, 0f), new Vector2(50f, 50f));
        Paint(tail, KitSprites.Round, Palette.Sky, corner: 6f);
        tail.localRotation = Quaternion.Euler(0f, 0f, 45f);
        var text = Node("Text", bubble, Centre, Vector2.zero, new Vector2(789f, 100f));
        Label(text, "", 54, Palette.InkOn(Palette.Sky)).gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
        bubble.gameObject.SetActive(false);
    }

    /// <summary>The answer bar: "Yes" and "No"; it pops in ("btns_in") and the chosen button bounces.</summary>
    static RectTransform Bar(RectTransform area)
    {
        var bar = Node("btns", area, Centre, BarPlace, new Vector2(900f, 200f));
        var yes = Button("Yes", bar, new Vector2(380f, 160f), Palette.MintDeep, "").Keyed("10079");
        yes.anchoredPosition = YesPlace;
        var no = Button("No", bar, new Vector2(380f, 160f), Palette.PinkDeep, "").Keyed("10080");
        no.anchoredPosition = NoPlace;
        var animator = bar.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("btns")
            .State("btns_idle", new AnimationClip("btns_idle", 0.1f, WrapMode.ClampForever).LocalScale("", _ => Vector3.one))
            .State("btns_in", new AnimationClip("btns_in", 0.35f, WrapMode.ClampForever).LocalScale("", t => Vector3.one * Pop(t)))
            .State("btns_yes", Press("btns_yes", "Yes"))
            .State("btns_no", Press("btns_no", "No"))
            .Done();
        bar.gameObject.SetActive(false);
        return bar;
    }

    static float Pop(float t) => t < 0.7f ? 1.1f * (t / 0.7f) : 1.1f - (0.1f * ((t - 0.7f) / 0.3f));

    /// <summary>A pointing hand under a button.</summary>
    static void Hand(RectTransform area, string name, Vector2 at) =>
        PointingHand.Build(area, name, Centre, at + new Vector2(40f, -90f), Palette.Pink, ring: true);

    static AnimationClip Press(string name, string button) =>
        new AnimationClip(name, 0.4f, WrapMode.ClampForever)
            .LocalScale(button, t => Vector3.one * (1f + (0.15f * MathF.Sin(t * MathF.PI))));
}
