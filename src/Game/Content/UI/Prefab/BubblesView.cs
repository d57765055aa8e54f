using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The bubble-film screen: the press area ("Click") under everything, the day ("Level"), her answer bubble
/// ("Answer/Text") and the tutorial finger ("shouzhi") that sweeps over the gift in state "shouzhi_dianji".
/// </summary>
public static class BubblesView
{
    public static readonly Vector2 AnswerPlace = new(0f, 560f);

    [Content("UI/Prefab/BubblesView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("BubblesView", "Level", "Click");
        var root = area.gameObject;
        LevelScreenArt.AnswerBubble(area, AnswerPlace);
        Finger(area);
        root.AddComponent<global::Game.levels.Bubbles.BubblesView>();
        return root;
    }

    /// <summary>A pointing hand that presses and sweeps from side to side, a ring pulsing at its fingertip.</summary>
    static void Finger(RectTransform area)
    {
        var hand = Node("shouzhi", area, Centre, new Vector2(0f, -120f), new Vector2(200f, 240f));
        var ring = Node("ring", hand, Centre, new Vector2(0f, 60f), new Vector2(150f, 150f));
        Paint(ring, KitSprites.Ring, Color.white with { a = 0.9f });
        ring.gameObject.AddComponent<AutoScale>();
        var skin = Palette.DrawnSkin;
        foreach (var (n, pos, size, color) in new[]
        {
            ("finger", new Vector2(0f, 20f), new Vector2(46f, 120f), skin),
            ("palm", new Vector2(16f, -62f), new Vector2(124f, 118f), skin),
            ("thumb", new Vector2(-48f, -50f), new Vector2(40f, 70f), skin),
            ("cuff", new Vector2(16f, -132f), new Vector2(128f, 38f), Palette.Sky),
        })
        {
            Paint(Node(n, hand, Centre, pos, size), KitSprites.Round, color, corner: 3f);
        }
        var animator = hand.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("BubblesGuide")
            .State("shouzhi_dianji", new AnimationClip("shouzhi_dianji", 2f, WrapMode.Loop)
                .LocalPosition("", t => new Vector3(-260f * MathF.Cos(t * MathF.PI * 2f), -120f + (30f * MathF.Sin(t * MathF.PI * 4f)), 0f))
                .LocalScale("", t => Vector3.one * (t < 0.08f ? 1f - t : 0.92f)))
            .Done();
        hand.gameObject.SetActive(false);
    }
}
