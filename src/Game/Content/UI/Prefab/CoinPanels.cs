/*
 * Builds three separate coin panels, each registered under its own content path and returned as a
 * parentless tree. Every builder starts with Backdrop and Card, adds its own picture, pill and
 * buttons through the shared helpers, and attaches its view component last. Bonus and Tip hang
 * most of their parts on the root, over the card, while Free puts its parts inside the card.
 * Layering follows creation order, so moving a call can hide a part behind the card.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.meta;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The three coin panels: the bonus chest with its turning rays, the spinning tip box with its amount, and
/// the free-coins card. Each dims the room behind a cream card with a coin pill.
/// </summary>
public static class CoinPanels
{
    [Content("UI/Prefab/BounsView")]
    public static GameObject Bonus()
    {
        var root = Backdrop("BounsView");
        var card = Card(root, new Vector2(0f, 0f), new Vector2(860f, 1120f));
        Title(card, "10122");
        var shine = Node("@shine", root, Centre, new Vector2(0f, 160f), new Vector2(760f, 760f));
        Paint(shine, MenuIcons.Rays, Palette.Butter);
        Paint(Node("chest", root, Centre, new Vector2(0f, 150f), new Vector2(400f, 400f)), MenuIcons.Chest, Color.white);
        // The returned label is not used here, so the amount stays empty until it is set
        // elsewhere.
        Pill(root, "@valueText", new Vector2(0f, -130f));
        VideoButton(root, "@Sure", new Vector2(0f, -310f), "10096");
        NoThanks(root, "@noThanks", new Vector2(0f, -470f));
        root.gameObject.AddComponent<BounsView>();
        return root.gameObject;
    }

    [Content("UI/Prefab/TipRewardView")]
    public static GameObject Tip()
    {
        var root = Backdrop("TipRewardView");
        var card = Card(root, new Vector2(0f, 0f), new Vector2(860f, 1120f));
        Title(card, "10093");
        var shine = Node("shine", root, Centre, new Vector2(0f, 160f), new Vector2(760f, 760f));
        Paint(shine, MenuIcons.Rays, Palette.Blush);
        // Drawn after the rays, and half their width, so they show all round it.
        var box = Node("box", root, Centre, new Vector2(0f, 150f), new Vector2(380f, 380f));
        Paint(box, MenuIcons.Chest, Color.white);
        var pill = Pill(root, "Gold", new Vector2(0f, -130f));
        // Pill leaves its label empty, so this panel sets a first amount through the returned
        // Text.
        pill.text = "$ 500";
        VideoButton(root, "Sure", new Vector2(0f, -310f), "10093");
        NoThanks(root, "noThanks", new Vector2(0f, -470f));
        var burst = Node("ef_money", root, Centre, new Vector2(0f, 150f), new Vector2(10f, 10f));
        burst.gameObject.AddComponent<CoinBurst>();
        // All sixteen coins start stacked on the burst's centre; the burst is switched off below,
        // so the pile is not seen when the panel first opens.
        for (int i = 0; i < 16; i++)
        {
            Paint(Node("coin", burst, Centre, Vector2.zero, new Vector2(90f, 90f)), KitSprites.Coin, Color.white);
        }

        burst.gameObject.SetActive(false);
        root.gameObject.AddComponent<TipRewardView>();
        return root.gameObject;
    }

    [Content("UI/Prefab/FreeMoneyView")]
    public static GameObject Free()
    {
        var root = Backdrop("FreeMoneyView");
        var bg = Card(root, new Vector2(0f, 0f), new Vector2(800f, 760f));
        // Card names its node "card"; this panel's root child is called "bg" instead. The parts
        // below are its children, so they move with it.
        bg.name = "bg";
        var coins = Node("coins", bg, Centre, new Vector2(0f, 120f), new Vector2(300f, 300f));
        Paint(Node("glow", coins, Centre, Vector2.zero, new Vector2(420f, 420f)), KitSprites.Glow, Palette.Butter);
        Paint(Node("coin", coins, Centre, new Vector2(-60f, -20f), new Vector2(200f, 200f)), KitSprites.Coin, Color.white);
        Paint(Node("coin", coins, Centre, new Vector2(60f, 10f), new Vector2(220f, 220f)), KitSprites.Coin, Color.white);
        Pill(bg, "@valueText", new Vector2(0f, -110f));
        var get = Button("@Get", bg, new Vector2(480f, 150f), Palette.MintDeep, "");
        get.anchoredPosition = new Vector2(0f, -260f);
        get.Keyed("10096");
        // Centred 40 in from the card's top right corner and 100 wide, the disc reaches 10 past
        // both edges. It takes the taps itself; the cross on it is only paint.
        var close = Node("@Close", bg, Vector2.one, new Vector2(-40f, -40f), new Vector2(100f, 100f));
        Paint(close, KitSprites.Circle, Palette.PinkDeep, raycast: true);
        Paint(Node("x", close, Centre, Vector2.zero, new Vector2(46f, 46f)), KitSprites.Cross, Color.white);
        root.gameObject.AddComponent<FreeMoneyView>();
        return root.gameObject;
    }

    /// <summary>
    /// The veil is the root's first painted child, so whatever a builder adds afterwards lies over
    /// it.
    /// </summary>
    static RectTransform Backdrop(string name)
    {
        var root = Stretch(name, null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);
        return root;
    }

    /// <summary>
    /// Shadow, rim and card share one centre and are made from back to front. The rim is 20 larger
    /// in each direction, which leaves a 10 wide gold edge round the card. Returns the card so that
    /// callers can hang parts on it.
    /// </summary>
    static RectTransform Card(RectTransform root, Vector2 at, Vector2 size)
    {
        DropShadow(root, at, size, corner: 0.8f);
        var rim = Node("rim", root, Centre, at, size + new Vector2(20f, 20f));
        Paint(rim, KitSprites.Round, Palette.Gold, corner: 0.75f);
        var card = Node("card", root, Centre, at, size);
        Paint(card, KitSprites.Round, Palette.Cream, corner: 0.8f);
        return card;
    }

    static void Title(RectTransform card, string key)
    {
        // Centred on the card's top edge, so 70 of its 140 height stands above the card.
        var band = Node("title", card, new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(560f, 140f));
        Paint(band, KitSprites.Round, Palette.Pink, corner: 1f);
        var text = FurnitureView.Caption(Stretch("Text", band), key, 70, Palette.InkOn(Palette.Pink));
        text.gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
    }

    /// <summary>A white pill with a coin; its amount label is a direct child of <paramref name="parent"/>, where the screen finds it.</summary>
    static Text Pill(Transform parent, string name, Vector2 at)
    {
        var size = new Vector2(340f, 110f);
        var bg = Node("pill", parent, Centre, at, size);
        Paint(bg, KitSprites.Round, Color.white, corner: 0.9f);
        Paint(Node("coin", bg, new Vector2(0f, 0.5f), new Vector2(30f, 2f), new Vector2(120f, 120f)), KitSprites.Coin, Color.white);
        // The coin covers -200 to -80 from the pill's centre. The label is 340 - 130 = 210 wide
        // and shifted 40 right, so it runs from -65 to 145 and stays clear of the coin.
        return Label(Node(name, parent, Centre, at + new Vector2(40f, 0f), new Vector2(size.x - 130f, size.y)), "", 60, Palette.Ink);
    }

    static void VideoButton(Transform parent, string name, Vector2 at, string key)
    {
        var button = Button(name, parent, new Vector2(560f, 160f), Palette.MintDeep, "");
        button.anchoredPosition = at;
        // The label moves 40 right to make room for the play badge added below.
        var text = button.Find("Text")!;
        ((RectTransform)text).anchoredPosition = new Vector2(40f, 0f);
        button.Keyed(key);
        VideoOfferButton.PlayBadge(button);
    }

    static void NoThanks(Transform parent, string name, Vector2 at)
    {
        var noThanks = Node(name, parent, Centre, at, new Vector2(420f, 100f));
        Paint(noThanks, KitSprites.Round, Palette.Blush, raycast: true, corner: 1.4f);
        FurnitureView.Caption(Stretch("Text", noThanks), "10105", 44, Palette.InkSoft);
        noThanks.gameObject.SetActive(false);
    }
}
