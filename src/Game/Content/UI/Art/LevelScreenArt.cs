using Engine;
using Engine.UI;
using Game.Content.UI.Prefab;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Art;

/// <summary>The parts every in-level screen template shares: the full-screen root, the day card, the stage pips and meter.</summary>
public static class LevelScreenArt
{
    /// <summary>A root stretched over the whole screen.</summary>
    public static RectTransform Root(string name)
    {
        var area = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        area.anchorMin = Vector2.zero;
        area.anchorMax = Vector2.one;
        area.sizeDelta = Vector2.zero;
        return area;
    }

    /// <summary>An invisible stretched area that takes the presses.</summary>
    public static void PressArea(RectTransform area, string name) => Flat(Stretch(name, area), Color.white with { a = 0f }, raycast: true);

    /// <summary>The cream pill at the top with the day caption in the label <paramref name="label"/>.</summary>
    public static Text DayCard(RectTransform area, string label, string caption, bool glow = true)
    {
        var card = Node("dayCard", area, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(460f, 120f));
        DropShadow(card, Vector2.zero, card.sizeDelta, 1.6f);
        Paint(Node("pill", card, Centre, Vector2.zero, card.sizeDelta), KitSprites.Round, Palette.Cream, corner: 1.6f);
        var level = Node(label, area, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(460f, 120f));
        var text = Label(level, caption, 76, Palette.Ink);
        if (glow)
        {
            text.gameObject.AddComponent<Shadow>().effectColor = Palette.Blush;
        }
        return text;
    }

    /// <summary>The stage pips ("pro") on their card under the day, and the meter ("Slider") below them.</summary>
    public static void StageMeter(RectTransform area)
    {
        var pipCard = Node("proCard", area, new Vector2(0.5f, 1f), new Vector2(0f, -285f), new Vector2(300f, 96f));
        Paint(pipCard, KitSprites.Round, Palette.Cream with { a = 0.85f }, corner: 2f);
        var pips = ProcessItem.Build(area);
        pips.name = "pro";
        Anchor(pips, new Vector2(0.5f, 1f), new Vector2(0f, -285f));

        var slider = EvilPro.Build(area);
        slider.name = "Slider";
        Anchor(slider, new Vector2(0.5f, 1f), new Vector2(0f, -420f));
    }

    /// <summary>
    /// The levels' guide: a hand pointing with its forefinger (outlined, the folded fingers showing as
    /// knuckles), tilted, hidden until shown; with <paramref name="ring"/> a pulsing ring under the fingertip.
    /// </summary>
    public static RectTransform PointingHand(RectTransform area, string name, Vector2 at, bool ring = true)
    {
        var hand = Node(name, area, Centre, at, new Vector2(200f, 240f));
        if (ring)
        {
            var pulse = Node("ring", hand, Centre, new Vector2(0f, 60f), new Vector2(150f, 150f));
            Paint(pulse, KitSprites.Ring, Color.white with { a = 0.9f });
            pulse.gameObject.AddComponent<Game.shell.AutoScale>();
        }
        var skin = new Color(1f, 0.87f, 0.77f, 1f);
        var outline = Palette.Ink with { a = 0.55f };
        foreach (var (part, position, size, color) in new[]
        {
            ("fingerLine", new Vector2(0f, 20f), new Vector2(58f, 132f), outline),
            ("palmLine", new Vector2(16f, -62f), new Vector2(136f, 130f), outline),
            ("finger", new Vector2(0f, 20f), new Vector2(46f, 120f), skin),
            ("palm", new Vector2(16f, -62f), new Vector2(124f, 118f), skin),
            ("thumb", new Vector2(-48f, -50f), new Vector2(40f, 70f), skin),
            ("knuckles", new Vector2(40f, -18f), new Vector2(70f, 30f), skin * 0.94f),
            ("cuff", new Vector2(16f, -132f), new Vector2(128f, 38f), Palette.Pink),
        })
        {
            Paint(Node(part, hand, Centre, position, size), KitSprites.Round, color, corner: 3f);
        }
        hand.localRotation = Quaternion.Euler(0f, 0f, 12f);
        hand.gameObject.SetActive(false);
        return hand;
    }

    public static void Anchor(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
    }
}
