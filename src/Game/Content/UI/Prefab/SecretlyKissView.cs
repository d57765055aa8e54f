using Engine;
using Engine.UI;
using Game.shell;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The kiss screen: the press area ("@clickArea") under everything, the day ("@levelText"), the heart bar
/// ("star" with its fill "@proImage" and percentage "@proText"), the sparkles while the kiss counts
/// ("@kissEff") and the three tutorial hints: hold ("@clickHand"), move ("@moveHand"), let go ("@upHand").
/// </summary>
public static class SecretlyKissView
{
    static readonly Vector2 HeartSize = new(300f, 270f);

    [Content("UI/Prefab/SecretlyKissView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("SecretlyKissView", "@levelText", "@clickArea");
        var root = area.gameObject;

        Heart(area);
        KissSparkles(area);
        Hint(area, "@clickHand", "10116", Palette.Pink, new Vector2(0f, -560f));
        Hint(area, "@moveHand", "10117", Palette.Plum, new Vector2(0f, -560f));
        Hint(area, "@upHand", "10124", Palette.PinkDeep, new Vector2(0f, -560f));

        root.AddComponent<global::Game.minigames.SecretlyKiss.SecretlyKissView>();
        return root;
    }

    /// <summary>The heart bar under the day card: a pale heart that fills with pink from the bottom.</summary>
    static void Heart(RectTransform area)
    {
        var star = Node("star", area, new Vector2(0f, 1f), new Vector2(200f, -390f), HeartSize + new Vector2(40f, 40f));
        Paint(Node("glow", star, Centre, Vector2.zero, HeartSize * 1.5f), KitSprites.Glow, Palette.Blush with { a = 0.8f });
        Paint(Node("rim", star, Centre, Vector2.zero, HeartSize + new Vector2(34f, 34f)), KitSprites.Heart, Color.white);
        Paint(Node("back", star, Centre, Vector2.zero, HeartSize), KitSprites.Heart, Palette.Blush);
        var fill = Paint(Node("@proImage", star, Centre, Vector2.zero, HeartSize), KitSprites.Heart, Palette.PinkDeep);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Vertical;
        fill.fillOrigin = (int)Image.OriginVertical.Bottom;
        fill.fillAmount = 0f;
        var text = Node("@proText", star, Centre, new Vector2(0f, 10f), HeartSize);
        Label(text, "0%", 64, Palette.InkDeep).gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.5f };
    }

    /// <summary>Little hearts rising round the bar while the kiss counts.</summary>
    static void KissSparkles(RectTransform area)
    {
        var eff = Node("@kissEff", area, new Vector2(0f, 1f), new Vector2(200f, -390f), new Vector2(10f, 10f));
        var colors = new[] { Palette.Pink, Palette.Butter, Palette.Lavender, Palette.PinkDeep, Palette.Sky, Palette.Gold };
        for (int i = 0; i < 6; i++)
        {
            float a = (i * MathF.PI * 2f / 6f) + 0.4f;
            var heart = Node("heart", eff, Centre, new Vector2(MathF.Cos(a) * 230f, MathF.Sin(a) * 200f), Vector2.one * (i % 2 == 0 ? 74f : 52f));
            Paint(heart, KitSprites.Heart, colors[i]);
            heart.gameObject.AddComponent<AutoScale>();
        }
        eff.gameObject.SetActive(false);
    }

    /// <summary>A tutorial hint: a pulsing touch ring above a caption pill.</summary>
    static void Hint(RectTransform area, string name, string textKey, Color color, Vector2 at)
    {
        var hint = Node(name, area, Centre, at, new Vector2(760f, 150f));
        var ring = Node("ring", hint, Centre, new Vector2(0f, 300f), new Vector2(190f, 190f));
        Paint(ring, KitSprites.Ring, Color.white with { a = 0.95f });
        ring.gameObject.AddComponent<AutoScale>();
        Paint(Node("finger", ring, Centre, Vector2.zero, new Vector2(70f, 70f)), KitSprites.Circle, color with { a = 0.9f });
        DropShadow(hint, Vector2.zero, hint.sizeDelta, 1.4f);
        Paint(Node("back", hint, Centre, Vector2.zero, hint.sizeDelta), KitSprites.Round, color, corner: 1.4f);
        var text = Stretch("Text", hint, 16f);
        var label = Label(text, "", 54, Palette.InkOn(color));
        label.gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
        label.Keyed(textKey);
        hint.gameObject.SetActive(false);
    }
}
