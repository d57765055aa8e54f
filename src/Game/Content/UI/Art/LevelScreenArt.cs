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

    /// <summary>
    /// An in-level screen's root with what stands at the back: the press area <paramref name="pressArea"/> under
    /// everything when the screen takes presses, then the day card with the label <paramref name="dayLabel"/>.
    /// </summary>
    public static RectTransform Screen(string name, string dayLabel, string? pressArea = null, bool glow = true)
    {
        var area = Root(name);
        if (pressArea is not null)
        {
            PressArea(area, pressArea);
        }
        DayCard(area, dayLabel, glow);
        return area;
    }

    /// <summary>An invisible stretched area that takes the presses.</summary>
    public static void PressArea(RectTransform area, string name) => Flat(Stretch(name, area), Color.white with { a = 0f }, raycast: true);

    /// <summary>The cream pill at the top with the day caption in the label <paramref name="label"/>.</summary>
    public static Text DayCard(RectTransform area, string label, bool glow = true)
    {
        var card = Node("dayCard", area, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(380f, 120f));
        DropShadow(card, Vector2.zero, card.sizeDelta, 1.6f);
        Paint(Node("pill", card, Centre, Vector2.zero, card.sizeDelta), KitSprites.Round, Palette.Cream, corner: 1.6f);
        var level = Node(label, area, new Vector2(0.5f, 1f), new Vector2(0f, -150f), new Vector2(380f, 120f));
        // The screen writes the day when it opens.
        var text = Label(level, "", 76, Palette.Ink);
        if (glow)
        {
            text.gameObject.AddComponent<Shadow>().effectColor = Palette.Blush;
        }
        return text;
    }

    /// <summary>
    /// A level's progress bar under the day card: a cream pill round a track whose fill ("@sliderImage",
    /// in <paramref name="fillColor"/>) runs from the left; the bar ("@slider") holds a 0..1 slider.
    /// </summary>
    public static RectTransform FillBar(RectTransform area, Vector2 position, Vector2 size, Color fillColor)
    {
        var bar = Node("@slider", area, new Vector2(0.5f, 1f), position, size);
        DropShadow(bar, Vector2.zero, size + new Vector2(24f, 24f), 3f);
        Paint(Node("back", bar, Centre, Vector2.zero, size + new Vector2(24f, 24f)), KitSprites.Round, Palette.Cream, corner: 3f);
        Paint(Node("track", bar, Centre, Vector2.zero, size), KitSprites.Round, Palette.Track, corner: 3.4f);
        var fill = Paint(Node("@sliderImage", bar, Centre, Vector2.zero, size - new Vector2(8f, 8f)), KitSprites.Round, fillColor, corner: 3.4f);
        fill.type = Image.Type.Filled;
        fill.fillMethod = Image.FillMethod.Horizontal;
        fill.fillOrigin = (int)Image.OriginHorizontal.Left;
        fill.fillAmount = 0f;
        var slider = bar.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.minValue = 0f;
        slider.maxValue = 1f;
        return bar;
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

    /// <summary>The levels' guide hand at a point of the press area, hidden until shown.</summary>
    public static RectTransform PointingHand(RectTransform area, string name, Vector2 at, bool ring = true) =>
        Art.PointingHand.Build(area, name, Centre, at, Palette.Pink, ring);

    /// <summary>Her answer bubble ("Answer", hidden) with its wrapping label "Answer/Text"; the screen fits it to the text.</summary>
    public static void AnswerBubble(RectTransform area, Vector2 at)
    {
        var answer = Node("Answer", area, Centre, at, new Vector2(520f, 120f));
        Paint(answer, KitSprites.Round, Color.white, corner: 1.4f);
        var tail = Node("tail", answer, new Vector2(0.5f, 0f), new Vector2(0f, -6f), new Vector2(46f, 46f));
        Paint(tail, KitSprites.Round, Color.white, corner: 6f);
        tail.localRotation = Quaternion.Euler(0f, 0f, 45f);
        var text = Stretch("Text", answer, 15f);
        var label = Label(text, "", 52, Palette.Ink);
        label.horizontalOverflow = HorizontalWrapMode.Wrap;
        answer.gameObject.SetActive(false);
    }

    public static void Anchor(RectTransform rt, Vector2 anchor, Vector2 position)
    {
        rt.anchorMin = anchor;
        rt.anchorMax = anchor;
        rt.anchoredPosition = position;
    }
}
