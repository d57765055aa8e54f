using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The loading screen: a pastel room of soft bubbles, the title over a heart, the progress track "pro" with the
/// real progress bar and, under it, the screen's own fill line "pro/value", and the two maker badges (one shown).
/// </summary>
public static class GameLoadingView
{
    const float TrackWidth = 760f;

    [Content("UI/Prefab/GameLoadingView")]
    public static GameObject Build()
    {
        var root = new GameObject("GameLoadingView", typeof(RectTransform));
        var view = root.AddComponent<Game.shell.GameLoadingView>();
        var area = (RectTransform)root.transform;
        area.anchorMin = Vector2.zero;
        area.anchorMax = Vector2.one;
        area.sizeDelta = Vector2.zero;

        // Catches every tap while loading.
        KitParts.Stretch("Back", root.transform).gameObject.AddComponent<Image>().color = Palette.Blush;
        Bubbles(root.transform);
        Heart(root.transform, new Vector2(0f, 560f));

        KitParts.Label("Title", root.transform, new Vector2(0f, 250f), new Vector2(1000f, 160f), "Sweet Days", 128, Palette.Ink, FontStyle.Bold);
        KitParts.Label("Subtitle", root.transform, new Vector2(0f, 130f), new Vector2(1000f, 70f), "", 46, Palette.PinkDark, FontStyle.Bold).Keyed("10083");

        var pro = KitParts.Panel("pro", root.transform, new Vector2(0f, -520f), new Vector2(TrackWidth, 64f), Palette.White, 32);
        pro.raycastTarget = false;
        view.progressBar = Fill("bar", pro.transform, 4f, 40f, Palette.Pink, 20);
        Fill("value", pro.transform, -22f, 6f, Palette.Butter, 3);
        view.percentText = KitParts.Label("Percent", root.transform, new Vector2(0f, -440f), new Vector2(760f, 70f), "", 44, Palette.Ink);

        view.android_logo = Badge("android_logo", root.transform, "1212");
        view.ios_logo = Badge("ios_logo", root.transform, "1213");
        return root;
    }

    /// <summary>A bar along the track from its left end; the screen shows its fill as width.</summary>
    static Image Fill(string name, Transform track, float y, float height, Color color, int radius)
    {
        var image = KitParts.Panel(name, track, Vector2.zero, new Vector2(height, height), color, radius);
        var rect = (RectTransform)image.transform;
        rect.anchorMin = new Vector2(0f, 0.5f);
        rect.anchorMax = new Vector2(0f, 0.5f);
        rect.pivot = new Vector2(0f, 0.5f);
        // Inside the track's rounded ends.
        rect.anchoredPosition = new Vector2(10f, y);
        image.fillAmount = 0f;
        image.raycastTarget = false;
        return image;
    }

    /// <summary>The maker's line as quiet small print: the game's own mark and its name, no plate and no store's.</summary>
    static Image Badge(string name, Transform parent, string textKey)
    {
        var badge = KitParts.Panel(name, parent, new Vector2(0f, -820f), new Vector2(340f, 60f), Color.white with { a = 0f });
        badge.raycastTarget = false;
        KitParts.Paint(KitParts.Node("mark", badge.transform, new Vector2(0f, 0.5f), new Vector2(40f, 0f), new Vector2(48f, 48f)),
            GameMark.Name, Color.white);
        var caption = KitParts.Label("Text", badge.transform, new Vector2(34f, 0f), new Vector2(270f, 60f), "", 34, Palette.Ink);
        caption.alignment = TextAnchor.MiddleLeft;
        caption.Keyed(textKey);
        return badge;
    }

    static void Bubbles(Transform parent)
    {
        (Vector2 At, float Size, Color Color)[] bubbles =
        [
            (new Vector2(-420f, 820f), 300f, Palette.Lavender), (new Vector2(450f, 700f), 220f, Palette.Sky),
            (new Vector2(-470f, -300f), 240f, Palette.Mint), (new Vector2(430f, -180f), 160f, Palette.Butter),
            (new Vector2(380f, -900f), 260f, Palette.Lavender), (new Vector2(-360f, -880f), 130f, Palette.Sky),
        ];
        foreach (var (at, size, color) in bubbles)
        {
            var c = color;
            c.a = 0.55f;
            KitParts.Circle("Bubble", parent, at, size, c);
        }
    }

    static void Heart(Transform parent, Vector2 at)
    {
        var heart = KitParts.Node("Heart", parent, KitParts.Centre, at, new Vector2(300f, 300f));
        KitParts.Circle("Left", heart, new Vector2(-62f, 40f), 190f, Palette.Pink);
        KitParts.Circle("Right", heart, new Vector2(62f, 40f), 190f, Palette.Pink);
        var tip = KitParts.Panel("Tip", heart, new Vector2(0f, -30f), new Vector2(190f, 190f), Palette.Pink, 20);
        tip.raycastTarget = false;
        tip.transform.localRotation = Quaternion.Euler(0f, 0f, 45f);
        KitParts.Circle("Shine", heart, new Vector2(-80f, 80f), 50f, Palette.White);
    }
}
