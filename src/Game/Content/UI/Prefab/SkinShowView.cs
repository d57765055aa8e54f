using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>The outfit offer: "NEW SKIN" over the heroine's picture ("RawImage"), "Sure" (video), "FreeGet" and "noThanks".</summary>
public static class SkinShowView
{
    [Content("UI/Prefab/SkinShowView")]
    public static GameObject Build()
    {
        var root = Stretch("SkinShowView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);
        OfferCard(root, "10092");

        OfferButtons(root, -560f, "10104", "10105", playBadge: true);

        root.gameObject.AddComponent<Game.meta.SkinShowView>();
        return root.gameObject;
    }

    /// <summary>The card shared by the offer and the unlocked panel: turning rays, a title band and the picture.</summary>
    internal static void OfferCard(RectTransform root, string titleKey)
    {
        Shine(root, 160f, 1300f);
        var at = new Vector2(0f, 160f);
        var size = new Vector2(640f, 860f);
        DropShadow(root, at, size, corner: 0.8f);
        Paint(Node("frame", root, Centre, at, size + new Vector2(24f, 24f)), KitSprites.Round, Palette.Gold, corner: 0.8f);
        Node("RawImage", root, Centre, at, size).gameObject.AddComponent<RawImage>().raycastTarget = false;
        var band = Node("title", root, Centre, new Vector2(0f, 640f), new Vector2(560f, 140f));
        Paint(band, KitSprites.Round, Palette.Plum, corner: 1f);
        Label(Stretch("Text", band), "", 68, Color.white).Keyed(titleKey);
    }

    /// <summary>The glow behind a prize, <paramref name="size"/> across at <paramref name="y"/> above the middle, with twelve rays.</summary>
    internal static void Shine(RectTransform root, float y, float size)
    {
        var shine = Node("shine", root, Centre, new Vector2(0f, y), new Vector2(size, size));
        Paint(shine, KitSprites.Glow, Palette.Butter with { a = 0.8f });
        for (int i = 0; i < 12; i++)
        {
            var ray = Node("ray", shine, Centre, Vector2.zero, new Vector2(90f, size - 100f));
            ray.localEulerAngles = new Vector3(0f, 0f, i * 15f);
            Paint(ray, KitSprites.Round, Color.white with { a = 0.16f }, corner: 3f);
        }
    }

    /// <summary>
    /// An offer panel's buttons at <paramref name="y"/>: the video button "Sure", "FreeGet" in its place (the screen
    /// shows one of the two, the video one to begin with) and "noThanks" under them.
    /// </summary>
    internal static void OfferButtons(RectTransform root, float y, string sureKey, string noThanksKey, bool playBadge)
    {
        if (playBadge)
        {
            VideoOfferButton.Build(root, "Sure", new Vector2(0f, y), sureKey);
        }
        else
        {
            Button("Sure", root, new Vector2(560f, 160f), Palette.MintDeep, "").Keyed(sureKey).anchoredPosition = new Vector2(0f, y);
        }

        var free = Button("FreeGet", root, new Vector2(560f, 160f), Palette.PinkDeep, "");
        free.anchoredPosition = new Vector2(0f, y);
        free.gameObject.SetActive(false);
        free.Keyed("10096");

        var no = Node("noThanks", root, Centre, new Vector2(0f, y - 180f), new Vector2(420f, 90f));
        Paint(no, KitSprites.Round, Palette.ToastBack, raycast: true, corner: 1.4f);
        Label(Stretch("Text", no), "", 44, Color.white).Keyed(noThanksKey);
    }
}
