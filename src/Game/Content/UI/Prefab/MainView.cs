using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The Guess screen: the press area ("clickArea") under everything, the day ("Level") and the stage pips
/// ("pro") at the top, the hidden meter ("Slider"), the boy's prompt ("Tip"), her talk place ("Answer") and
/// the two guide hands over the foods ("shouzhi_zuo", "shouzhi_you").
/// </summary>
public static class MainView
{
    /// <summary>Screen points (design units from the centre) over the two foods and of her lines.</summary>
    public static readonly Vector2 LeftFood = new(-250f, -360f);
    public static readonly Vector2 RightFood = new(250f, -360f);
    public static readonly Vector2 AnswerPlace = new(0f, 530f);

    [Content("UI/Prefab/MainView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("MainView", "Level", "clickArea");
        var root = area.gameObject;

        LevelScreenArt.StageMeter(area);

        var answer = Node("Answer", area, Centre, AnswerPlace, new Vector2(10f, 10f));
        _ = answer;

        Tip(area);
        Hand(area, "shouzhi_zuo", LeftFood);
        Hand(area, "shouzhi_you", RightFood);

        root.AddComponent<global::Game.levels.Guess.MainView>();
        return root;
    }

    /// <summary>The boy's prompt while the served food waits: a speech bubble at the bottom.</summary>
    static void Tip(RectTransform area)
    {
        var tip = Node("Tip", area, Centre, new Vector2(0f, -640f), new Vector2(640f, 150f));
        DropShadow(tip, Vector2.zero, tip.sizeDelta, 1.4f);
        var back = Node("back", tip, Centre, Vector2.zero, tip.sizeDelta);
        Paint(back, KitSprites.Round, Palette.Sky, corner: 1.4f);
        var tail = Node("tail", tip, Centre, new Vector2(-180f, 72f), new Vector2(50f, 50f));
        Paint(tail, KitSprites.Round, Palette.Sky, corner: 6f);
        tail.localRotation = Quaternion.Euler(0f, 0f, 45f);
        var text = Stretch("Text", tip, 16f);
        Label(text, "", 58, Palette.InkOn(Palette.Sky)).Keyed("1207").gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
        tip.gameObject.AddComponent<AutoScale>();
        tip.gameObject.SetActive(false);
    }

    /// <summary>A pointing hand over a food, with a pulsing ring under the fingertip.</summary>
    static void Hand(RectTransform area, string name, Vector2 at) => LevelScreenArt.PointingHand(area, name, at);
}
