using Engine;
using Engine.UI;
using Game.MiniFramework.Extends;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The furniture screen: the room shows above; below, a cream tray with the "ROOM" tab holds the grid of offered
/// items (picture, price, a video badge or a not-enough-coins mark), the begin button with its day carries on,
/// and a round back button sits under the coin counter. Drags on the open area pan the room.
/// </summary>
public static class FurnitureView
{
    public static readonly Vector2 CellSize = new(220f, 262f);

    [Content("UI/Prefab/FurnitureView")]
    public static GameObject Build()
    {
        var root = Stretch("FurnitureView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        var click = Stretch("Click", root);
        Flat(click, Palette.FurnitureViewClear, raycast: true);

        var traySize = new Vector2(1020f, 700f);
        var trayAt = new Vector2(0f, 390f);
        DropShadow(root, BottomCentre(root, trayAt), traySize, corner: 0.8f);
        var tray = Node("Tray", root, new Vector2(0.5f, 0f), trayAt, traySize);
        Paint(tray, KitSprites.Round, Palette.Cream, raycast: true, corner: 0.8f);
        var tab = Node("Tab", tray, new Vector2(0.5f, 1f), new Vector2(0f, 0f), new Vector2(340f, 100f));
        Paint(tab, KitSprites.Round, Palette.Pink, corner: 1.2f);
        Caption(Stretch("Text", tab), "10084", 50, Palette.InkOn(Palette.Pink));

        var view = Node("Scroll", root, new Vector2(0.5f, 0f), trayAt + new Vector2(0f, 80f), new Vector2(960f, 480f));
        var viewport = Stretch("Viewport", view, 6f);
        viewport.gameObject.AddComponent<RectMask2D>();
        var content = Node("Content", viewport, new Vector2(0.5f, 1f), Vector2.zero, new Vector2(940f, 0f));
        content.pivot = new Vector2(0.5f, 1f);
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.viewport = viewport;
        scroll.horizontal = false;
        var cell = Cell(content);
        var grid = content.gameObject.AddComponent<LoopLayoutGrid>();
        grid.cellSize = CellSize;
        grid.spacing = new Vector2(20f, 24f);
        grid.match = LoopLayoutGrid.Match.Height;
        grid.startCorner = LoopLayoutGrid.Corner.UpperLeft_H;
        grid.visualArea = viewport;
        grid.template = cell;

        var begin = Button("Begin", root, new Vector2(560f, 160f), Palette.PinkDeep, "");
        begin.anchorMin = begin.anchorMax = new Vector2(0.5f, 0f);
        begin.anchoredPosition = new Vector2(0f, 120f);
        var text = begin.Find("Text")!.GetComponent<Text>()!;
        text.fontSize = 62;
        ((RectTransform)text.transform).anchoredPosition = new Vector2(0f, -14f);
        // The day caption takes the top of the face, where the shine would pale it.
        begin.Find("shine")!.gameObject.SetActive(false);
        var day = Node("Day", begin, new Vector2(0.5f, 1f), new Vector2(0f, -34f), new Vector2(400f, 50f));
        Label(day, "", 38, Color.white);

        var back = Node("BackBtn", root, new Vector2(0f, 1f), new Vector2(60f + 60f, -290f), new Vector2(120f, 120f));
        Paint(back, KitSprites.Circle, Palette.Sky, raycast: true);
        var arrow = Node("Arrow", back, Centre, new Vector2(-4f, 0f), new Vector2(56f, 56f));
        Paint(arrow, KitSprites.Play, Color.white).transform.localEulerAngles = new Vector3(0f, 0f, 180f);

        root.gameObject.AddComponent<Game.meta.FurnitureView>();
        return root.gameObject;
    }

    static Vector2 BottomCentre(RectTransform root, Vector2 at)
    {
        _ = root;
        // The shadow is centred; the tray is anchored to the bottom: 1920 tall, so the centre is 960 up.
        return new Vector2(at.x, at.y - 960f);
    }

    /// <summary>One offer: its picture, its price with a coin, the video badge and the not-enough-coins mark.</summary>
    static RectTransform Cell(Transform content)
    {
        var cell = Node("Cell", content, Centre, Vector2.zero, CellSize);
        Paint(cell, KitSprites.Round, Color.white, raycast: true, corner: 1.4f);
        var halo = Node("Halo", cell, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(170f, 170f));
        Paint(halo, KitSprites.Circle, Palette.Blush);
        var icon = Node("Icon", cell, new Vector2(0.5f, 1f), new Vector2(0f, -100f), new Vector2(170f, 170f));
        icon.gameObject.AddComponent<Image>().raycastTarget = false;
        var pill = Node("PriceBg", cell, new Vector2(0.5f, 0f), new Vector2(0f, 42f), new Vector2(186f, 60f));
        Paint(pill, KitSprites.Round, Palette.Butter, corner: 2f);
        var coin = Node("Coin", pill, new Vector2(0f, 0.5f), new Vector2(26f, 0f), new Vector2(62f, 62f));
        Paint(coin, KitSprites.Coin, Color.white);
        Label(Node("Price", cell, new Vector2(0.5f, 0f), new Vector2(20f, 42f), new Vector2(130f, 60f)), "0", 40, Palette.Ink);

        var video = Node("vedio", cell, Vector2.one, new Vector2(-32f, -32f), new Vector2(70f, 70f));
        Paint(video, KitSprites.Circle, Palette.MintDeep);
        Paint(Node("Play", video, Centre, new Vector2(3f, 0f), new Vector2(34f, 34f)), KitSprites.Play, Color.white);
        video.gameObject.SetActive(false);

        var not = Stretch("not", cell);
        Paint(not, KitSprites.Round, Palette.FurnitureViewLocked, corner: 1.4f);
        var badge = Node("Badge", not, Vector2.one, new Vector2(-32f, -32f), new Vector2(70f, 70f));
        Paint(badge, KitSprites.Circle, Palette.PinkDeep);
        Paint(Node("Cross", badge, Centre, Vector2.zero, new Vector2(34f, 34f)), KitSprites.Cross, Color.white);
        not.gameObject.SetActive(false);
        cell.gameObject.SetActive(false);
        return cell;
    }

    /// <summary>A label whose words come from the text table by key.</summary>
    internal static Text Caption(RectTransform rt, string key, int size, Color color) => Label(rt, "", size, color).Keyed(key);
}
