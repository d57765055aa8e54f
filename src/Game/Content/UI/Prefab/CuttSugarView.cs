using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The candy screen: the press area ("Click") under everything, the day ("Level"), the crack bar ("@slider"
/// with its fill "@sliderImage") and the warning light over it, her answer bubble ("Answer/Text"), the star
/// burst of the freed shape and the two tutorial hints ("Guid/Click", "Guid/Release").
/// </summary>
public static class CuttSugarView
{
    // Above her face at every camera point of the intro, under the day card.
    public static readonly Vector2 AnswerPlace = new(0f, 620f);

    [Content("UI/Prefab/CuttSugarView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("CuttSugarView", "Level", "Click");
        var root = area.gameObject;

        RedLight(area);
        Bar(area);
        LevelScreenArt.AnswerBubble(area, AnswerPlace);
        Star(area);
        Guide(area);

        root.AddComponent<global::Game.levels.CuttSugar.CuttSugarView>();
        return root;
    }

    /// <summary>The crack bar: a cream pill with a crack icon; the fill runs from mint to red as the hold goes on.</summary>
    static void Bar(RectTransform area)
    {
        var size = new Vector2(720f, 64f);
        var bar = LevelScreenArt.FillBar(area, new Vector2(0f, -300f), size, Palette.CuttSugarViewCrack);
        var caption = Node("caption", bar, Centre, new Vector2(0f, 0f), size);
        var crack = Label(caption, "", 40, Palette.Ink);
        crack.gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.5f };
        crack.Keyed("1201");
    }

    /// <summary>The warning light: a red glow pulsing round the crack bar.</summary>
    static void RedLight(RectTransform area)
    {
        var light = Node("VKT530_Candy10_RedLight", area, new Vector2(0.5f, 1f), new Vector2(0f, -300f), new Vector2(980f, 260f));
        Paint(light, KitSprites.Glow, Palette.CuttSugarViewCrack with { a = 0.9f });
        var animator = light.gameObject.AddComponent<Animator>();
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("RedLight")
            .State("blink", new AnimationClip("blink", 0.5f, WrapMode.Loop)
                .LocalScale("", t => Vector3.one * (1f + (0.12f * MathF.Sin(t * MathF.PI * 2f)))))
            .Done();
        light.gameObject.SetActive(false);
    }

    /// <summary>The star burst behind the freed shape.</summary>
    static void Star(RectTransform area)
    {
        var star = Node("VKT530_FinishStar", area, Centre, new Vector2(0f, 60f), new Vector2(10f, 10f));
        Paint(Node("glow", star, Centre, Vector2.zero, new Vector2(900f, 900f)), KitSprites.Glow, Palette.Butter with { a = 0.7f });
        var colors = new[] { Palette.Gold, Palette.Pink, Palette.Sky, Palette.MintDeep, Palette.Lavender, Palette.Butter };
        for (int i = 0; i < 10; i++)
        {
            float a = i * MathF.PI * 2f / 10f;
            float r = i % 2 == 0 ? 420f : 330f;
            var sparkle = Node("sparkle", star, Centre, new Vector2(MathF.Cos(a) * r, MathF.Sin(a) * r), Vector2.one * (i % 2 == 0 ? 90f : 60f));
            Paint(sparkle, KitSprites.Heart, colors[i % colors.Length]);
            sparkle.gameObject.AddComponent<AutoScale>();
        }
        star.gameObject.SetActive(false);
    }

    static void Guide(RectTransform area)
    {
        var guid = Stretch("Guid", area);
        Hint(guid, "Click", "1202", Palette.MintDeep);
        Hint(guid, "Release", "1203", Palette.PinkDeep);
        guid.gameObject.SetActive(false);
    }

    static void Hint(RectTransform parent, string name, string textKey, Color color)
    {
        var hint = Node(name, parent, Centre, new Vector2(0f, -640f), new Vector2(760f, 150f));
        hint.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        DropShadow(hint, Vector2.zero, hint.sizeDelta, 1.4f);
        Paint(Node("back", hint, Centre, Vector2.zero, hint.sizeDelta), KitSprites.Round, color, corner: 1.4f);
        var text = Stretch("Text", hint, 16f);
        var label = Label(text, "", 54, Palette.InkOn(color));
        label.gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
        label.Keyed(textKey);
        var ring = Node("ring", hint, Centre, new Vector2(0f, 260f), new Vector2(170f, 170f));
        // Deep enough to show on the white table.
        Paint(ring, KitSprites.Ring, Palette.PinkDark);
        ring.gameObject.AddComponent<AutoScale>();
        hint.gameObject.SetActive(false);
    }
}
