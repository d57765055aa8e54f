using Engine;
using Engine.UI;
using Game.MiniFramework.Extends;
using Game.shell;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The Trade screen: the day ("LevelTex") at the top, the price meter below it ("pro/Slider", from -1 when
/// the boy gets far more than he gives to 1 when he gives far more), her two talk places ("Answer" near
/// her, "Answer2" above the table), the boy's four goods at the bottom ("Scroll View/Viewport/Content"
/// with its cell template) and the finger over the first goods ("shouzhi_zuo").
/// </summary>
public static class TradeView
{
    static readonly Vector2 CellSize = new(200f, 200f);
    const float Spacing = 30f;
    static readonly Vector2 ListPlace = new(0f, 200f);

    [Content("UI/Prefab/TradeView")]
    public static GameObject Build()
    {
        var root = LevelScreenArt.Root("TradeView");
        root.gameObject.AddComponent<ResolvePortraitScreen>();

        var top = new Vector2(0.5f, 1f);
        LevelScreenArt.DayCard(root, "LevelTex");

        PriceMeter(root, top);
        Node("Answer", root, Centre, new Vector2(0f, 470f), new Vector2(10f, 10f));
        Node("Answer2", root, Centre, new Vector2(0f, 330f), new Vector2(10f, 10f));
        GoodsList(root);
        Finger(root);

        root.gameObject.AddComponent<global::Game.minigames.Trade.TradeView>();
        return root.gameObject;
    }

    /// <summary>The meter: a green half where the boy gains, a pink half where he loses, a coin as the handle.</summary>
    static void PriceMeter(RectTransform root, Vector2 top)
    {
        // Left of the skip button, which sits at the top right.
        var pro = Node("pro", root, top, new Vector2(-125f, -300f), new Vector2(680f, 120f));
        DropShadow(pro, Vector2.zero, pro.sizeDelta, 1.4f);
        Paint(Node("card", pro, Centre, Vector2.zero, pro.sizeDelta), KitSprites.Round, Palette.Cream with { a = 0.95f }, corner: 1.4f);
        Paint(Node("good", pro, new Vector2(0f, 0.5f), new Vector2(58f, 0f), new Vector2(80f, 80f)), KitSprites.Emoji("kaixin2"), Color.white);
        Paint(Node("bad", pro, new Vector2(1f, 0.5f), new Vector2(-58f, 0f), new Vector2(80f, 80f)), KitSprites.Emoji("shangxin2"), Color.white);

        var meter = Node("Slider", pro, Centre, Vector2.zero, new Vector2(440f, 90f));
        var slider = meter.gameObject.AddComponent<Slider>();
        slider.interactable = false;
        slider.transition = Selectable.Transition.None;
        slider.minValue = -1f;
        slider.maxValue = 1f;
        var track = Node("Background", meter, Centre, Vector2.zero, new Vector2(440f, 40f));
        Paint(track, KitSprites.Round, Palette.Track, corner: 2f);
        Paint(Node("gain", track, new Vector2(0f, 0.5f), new Vector2(111f, 0f), new Vector2(214f, 28f)), KitSprites.Round, Palette.MintDeep, corner: 2.4f);
        Paint(Node("loss", track, new Vector2(1f, 0.5f), new Vector2(-111f, 0f), new Vector2(214f, 28f)), KitSprites.Round, Palette.Pink, corner: 2.4f);
        Paint(Node("middle", track, Centre, Vector2.zero, new Vector2(8f, 48f)), KitSprites.Round, Color.white, corner: 12f);
        var area = Stretch("HandleArea", meter);
        area.sizeDelta = new Vector2(-40f, 0f);
        var handle = Node("Handle", area, Centre, Vector2.zero, new Vector2(84f, 84f));
        Paint(handle, KitSprites.Coin, Color.white);
        slider.handleRect = handle;
    }

    static void GoodsList(RectTransform root)
    {
        var bottom = new Vector2(0.5f, 0f);
        float width = (4f * CellSize.x) + (3f * Spacing);
        var view = Node("Scroll View", root, bottom, ListPlace, new Vector2(width + 60f, CellSize.y + 60f));
        DropShadow(view, Vector2.zero, view.sizeDelta, 1.2f);
        Paint(view, KitSprites.Round, Palette.Blush with { a = 0.95f }, corner: 1.2f);
        var viewport = Stretch("Viewport", view, 30f);
        var content = Node("Content", viewport, new Vector2(0f, 0.5f), Vector2.zero, new Vector2(0f, CellSize.y));
        content.pivot = new Vector2(0f, 0.5f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        scroll.vertical = false;

        var cell = Node("Cell", content, Centre, Vector2.zero, CellSize);
        Paint(cell, KitSprites.Round, Color.white, raycast: true, corner: 1.3f);
        Paint(Node("rim", cell, Centre, Vector2.zero, CellSize - new Vector2(16f, 16f)), KitSprites.Round, Palette.Cream, corner: 1.5f);
        Paint(Node("icon", cell, Centre, Vector2.zero, CellSize - new Vector2(36f, 36f)), KitSprites.Circle, Color.white);
        cell.gameObject.SetActive(false);

        var grid = content.gameObject.AddComponent<LoopLayoutGrid>();
        grid.cellSize = CellSize;
        grid.spacing = new Vector2(Spacing, Spacing);
        grid.match = LoopLayoutGrid.Match.Width;
        grid.startCorner = LoopLayoutGrid.Corner.UpperLeft_V;
        grid.visualArea = viewport;
        grid.template = cell;
    }

    /// <summary>A pointing hand over the first goods, with a pulsing ring at the fingertip.</summary>
    static void Finger(RectTransform root)
    {
        float firstX = -1.5f * (CellSize.x + Spacing);
        PointingHand.Build(root, "shouzhi_zuo", new Vector2(0.5f, 0f), ListPlace + new Vector2(firstX + 60f, -40f), Palette.Sky, ring: true);
    }
}
