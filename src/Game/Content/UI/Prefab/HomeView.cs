/*
 * Builds the home menu and returns its root. Buttons hang under a stretched "con" node and are
 * anchored to corners or edges, so they keep their distance from the screen's sides. Round makes
 * the small disc buttons and Side the two large ones with badges, while the start button is put
 * together in Build. The menu's behaviour goes on the root at the end.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.meta;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The home menu over the room: round calendar, free-coins and settings buttons under the counters; at the
/// bottom the wardrobe and room buttons (with their can-buy badges) either side of the big start button and its day.
/// </summary>
public static class HomeView
{
    [Content("UI/Prefab/HomeView")]
    public static GameObject Build()
    {
        var root = Stretch("HomeView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        var con = Stretch("con", root);

        Round("@calendar", con, new Vector2(0f, 1f), new Vector2(120f, -300f), Palette.Butter, MenuIcons.Calendar);
        // The returned disc becomes the parent of the play sign and the amount, so they move and
        // hide with the button. Discs in a column are 160 apart and 140 wide, leaving a gap of 20.
        var free = Round("@free", con, new Vector2(0f, 1f), new Vector2(120f, -460f), Palette.MintDeep, KitSprites.Coin, iconTint: Color.white);
        var play = Node("play", free, new Vector2(1f, 0f), new Vector2(-18f, 18f), new Vector2(56f, 56f));
        Paint(play, KitSprites.Circle, Palette.PinkDeep);
        Paint(Node("icon", play, Centre, new Vector2(3f, 0f), new Vector2(28f, 28f)), KitSprites.Play, Color.white);
        var value = Node("value", free, new Vector2(0.5f, 0f), new Vector2(0f, -22f), new Vector2(130f, 50f));
        Paint(value, KitSprites.Round, Palette.Butter, corner: 2.4f);
        // The amount is read from Define.freeMoney when the menu is built, so the label follows
        // that value without a second number to keep in step.
        Label(Stretch("Text", value), "+" + Define.freeMoney, 34, Palette.Ink);
        Round("@setting", con, Vector2.one, new Vector2(-120f, -300f), Palette.Lilac, MenuIcons.Gear);

        var level = Round("@levelBtn", con, new Vector2(1f, 1f), new Vector2(-120f, -460f), Palette.Sky, KitSprites.Spinner);
        level.gameObject.SetActive(true);
        // This node and the next three are unpainted 10-unit places, found by name and position
        // only.
        Node("@oppo", con, Centre, Vector2.zero, new Vector2(10f, 10f));
        Node("@Age", con, Centre, Vector2.zero, new Vector2(10f, 10f));
        Node("@crossRectTransform", con, Centre, Vector2.zero, new Vector2(10f, 10f));
        Node("@FloatIconRectTransform", con, Centre, Vector2.zero, new Vector2(10f, 10f));

        Side("@skinBtn", con, new Vector2(170f, 330f), Palette.Pink, MenuIcons.Dress, "10085", Mark.Type.Skin);
        Side("@furnitureBtn", con, new Vector2(-170f, 330f), Palette.Sky, MenuIcons.Sofa, "10084", Mark.Type.Furniture);

        var size = new Vector2(460f, 200f);
        DropShadow(con, new Vector2(0f, 330f - 960f), size, corner: 1.1f);
        var begin = Node("@begin", con, new Vector2(0.5f, 0f), new Vector2(0f, 330f), size);
        Paint(begin, KitSprites.Round, Palette.PinkDeep, raycast: true, corner: 1.1f);
        Paint(Node("shine", begin, new Vector2(0.5f, 1f), new Vector2(0f, -28f), new Vector2(300f, 34f)), KitSprites.Round, Color.white with { a = 0.28f }, corner: 4f);
        Label(Node("@dayText", begin, new Vector2(0.5f, 1f), new Vector2(0f, -62f), new Vector2(400f, 60f)), "", 40, Color.white);
        // This caption takes the key "10111", not finished text. The returned label is kept just
        // long enough to give it a shadow.
        var start = FurnitureView.Caption(Node("Text", begin, Centre, new Vector2(0f, -24f), new Vector2(420f, 100f)), "10111", 76, Color.white);
        start.gameObject.AddComponent<Shadow>().effectColor = Palette.Ink with { a = 0.45f };
        begin.gameObject.AddComponent<AutoScale>();

        root.gameObject.AddComponent<Game.meta.HomeView>();
        return root.gameObject;
    }

    /// <summary>
    /// Makes a white 140 disc with a 124 face on it, which leaves a white ring of 8. The disc is
    /// the tap target and carries the name; it is returned so that callers can attach more to it. A
    /// null tint leaves the icon in its own colours.
    /// </summary>
    static RectTransform Round(string name, Transform parent, Vector2 anchor, Vector2 at, Color color, string icon, Color? iconTint = null)
    {
        var rim = Node(name, parent, anchor, at, new Vector2(140f, 140f));
        Paint(rim, KitSprites.Circle, Color.white, raycast: true);
        Paint(Node("face", rim, Centre, Vector2.zero, new Vector2(124f, 124f)), KitSprites.Circle, color);
        Paint(Node("icon", rim, Centre, Vector2.zero, new Vector2(84f, 84f)), icon, iconTint ?? Color.white);
        return rim;
    }

    /// <summary>
    /// Makes a large square button with icon, caption and corner badge. The caption is a text key,
    /// and its ink is picked from the face colour to suit it.
    /// </summary>
    static void Side(string name, Transform parent, Vector2 at, Color color, string icon, string caption, Mark.Type mark)
    {
        // The sign of x picks the side: 170 gives anchor 0, 170 in from the left edge, and -170
        // gives anchor 1, 170 in from the right. Zero counts as left.
        var anchor = new Vector2(at.x < 0f ? 1f : 0f, 0f);
        var button = Node(name, parent, anchor, at, new Vector2(220f, 220f));
        Paint(button, KitSprites.Round, Color.white, raycast: true, corner: 1.2f);
        Paint(Node("face", button, Centre, Vector2.zero, new Vector2(200f, 200f)), KitSprites.Round, color, corner: 1.3f);
        Paint(Node("icon", button, Centre, new Vector2(0f, 22f), new Vector2(110f, 110f)), icon, Color.white);
        FurnitureView.Caption(Node("Text", button, new Vector2(0.5f, 0f), new Vector2(0f, 40f), new Vector2(210f, 56f)), caption, 40, Palette.InkOn(color))
            .gameObject.AddComponent<Shadow>().effectColor = Palette.White with { a = 0.4f };
        var badge = Node("mark", button, Vector2.one, new Vector2(-14f, -14f), new Vector2(56f, 56f));
        var image = Paint(badge, KitSprites.Circle, Palette.PinkDeep);
        Paint(Node("dot", badge, Centre, Vector2.zero, new Vector2(22f, 22f)), KitSprites.Circle, Color.white);
        // The badge component is told its image and its kind here. The kind is what tells the
        // wardrobe's badge from the room's, as both are built alike.
        var m = badge.gameObject.AddComponent<Mark>();
        m.img = image;
        m.type = mark;
    }
}
