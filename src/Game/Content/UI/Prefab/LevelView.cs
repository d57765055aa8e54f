/*
 * Builds the developer panel and returns its root. Build lays out a veil, a card, the controls and
 * a level list, using Dropdown and Field for captioned inputs and LevelList for the scrolling
 * grid. The inputs are wired to their own graphics and labels here, but no options, levels or
 * device id are filled in. The panel's behaviour is added to the root last.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The developer panel: the "Quality" and "Group" dropdowns, the "TimeScale" and "Gold" fields, the device
/// id "uid", "Close", the "Level" field and the level list "Scroll View/Viewport/Content" with its cell template.
/// </summary>
public static class LevelView
{
    /// <summary>
    /// Controls are placed from the card's centre, so they must stay within 480 sideways and 800 up
    /// or down. The list, centred at -300 and 880 high, ends at -740, 60 above the card's lower
    /// edge.
    /// </summary>
    static readonly Vector2 CardSize = new(960f, 1600f);
    /// <summary>
    /// Three cells and two gaps of 20 take 3 * 260 + 2 * 20 = 820, which fits the list's width of
    /// 860; a fourth would need 1100.
    /// </summary>
    static readonly Vector2 CellSize = new(260f, 200f);

    [Content("UI/Prefab/LevelView")]
    public static GameObject Build()
    {
        var root = Stretch("LevelView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        // The veil is created first so that it lies behind the card and its controls.
        Veil(root);
        DropShadow(root, Vector2.zero, CardSize, corner: 0.8f);
        Paint(Node("bg", root, Centre, Vector2.zero, CardSize), KitSprites.Round, Palette.Cream, corner: 0.8f);
        Label(Node("title", root, Centre, new Vector2(0f, 720f), new Vector2(700f, 90f)), "Developer", 58, Palette.PinkDeep);

        var close = Node("Close", root, Centre, new Vector2(420f, 740f), new Vector2(100f, 100f));
        Paint(close, KitSprites.Circle, Palette.Lilac, raycast: true);
        Paint(Node("cross", close, Centre, Vector2.zero, new Vector2(54f, 54f)), KitSprites.Cross, Color.white);

        // Two 400-wide boxes at -220 and 220 leave a gap of 40. The "Level" field below is 840
        // wide, so it lines up with the outer edges of both columns.
        Dropdown("Quality", root, new Vector2(-220f, 590f), "Quality");
        Dropdown("Group", root, new Vector2(220f, 590f), "Group");
        Field("TimeScale", root, new Vector2(-220f, 430f), "Time scale", "1");
        Field("Gold", root, new Vector2(220f, 430f), "Coins", "0");
        Field("Level", root, new Vector2(0f, 215f), "Play a level or mini-game", "1005 or Bubbles", width: 840f);
        Label(Node("uid", root, Centre, new Vector2(0f, 345f), new Vector2(860f, 60f)), "", 30, Palette.InkSoft,
            style: FontStyle.Normal);

        LevelList(root);
        root.gameObject.AddComponent<Game.meta.LevelView>();
        return root.gameObject;
    }

    /// <summary>
    /// Puts a caption 70 above a white box and makes the box a dropdown. The option list is left
    /// empty, so the label stays blank until options are supplied.
    /// </summary>
    static void Dropdown(string name, Transform parent, Vector2 at, string caption)
    {
        Label(Node(name + "Caption", parent, Centre, at + new Vector2(0f, 70f), new Vector2(400f, 50f)), caption, 34, Palette.Ink);
        var box = Node(name, parent, Centre, at, new Vector2(400f, 90f));
        var face = Paint(box, KitSprites.Round, Color.white, raycast: true, corner: 1.6f);
        var text = Label(Stretch("Label", box, 16f), "", 38, Palette.Ink);
        var dropdown = box.gameObject.AddComponent<Engine.UI.Dropdown>();
        dropdown.targetGraphic = face;
        dropdown.captionText = text;
        dropdown.itemHeight = 80f;
    }

    /// <summary>
    /// Works like Dropdown but makes a text input, with the width applied to both caption and box.
    /// The placeholder is only a hint: "1" or "0" shown there is not the field's text, which starts
    /// empty.
    /// </summary>
    static void Field(string name, Transform parent, Vector2 at, string caption, string placeholder, float width = 400f)
    {
        Label(Node(name + "Caption", parent, Centre, at + new Vector2(0f, 70f), new Vector2(width, 50f)), caption, 34, Palette.Ink);
        var box = Node(name, parent, Centre, at, new Vector2(width, 90f));
        var face = Paint(box, KitSprites.Round, Color.white, raycast: true, corner: 1.6f);
        var hint = Label(Stretch("Placeholder", box, 16f), placeholder, 38, Palette.InkSoft with { a = 0.6f }, style: FontStyle.Normal);
        var text = Label(Stretch("Text", box, 16f), "", 38, Palette.Ink);
        var input = box.gameObject.AddComponent<InputField>();
        // The input needs these links: it writes typed text into one label and shows the other
        // only while the text is empty. Both labels fill the same area, so the hint stands where
        // typing begins.
        input.targetGraphic = face;
        input.textComponent = text;
        input.placeholder = hint;
    }

    /// <summary>
    /// Makes the scroll view first, because the cell has to be created under its content node, then
    /// fills in one cell and hands it to the grid together with its size and gaps.
    /// </summary>
    static void LevelList(Transform root)
    {
        var (viewport, content) = ScrollGrid.View(root, "Scroll View", new Vector2(0f, -300f), new Vector2(860f, 880f), Palette.Blush, 20f, 1.2f);

        var cell = Node("Cell", content, Centre, Vector2.zero, CellSize);
        Paint(cell, KitSprites.Round, Color.white, raycast: true, corner: 1.4f);
        var day = Node("Text", cell, new Vector2(0.5f, 1f), new Vector2(0f, -40f), new Vector2(240f, 60f));
        Label(day, "", 46, Palette.PinkDeep);
        // One line: the longest mini-game name just fits the cell.
        Label(Node("t", cell, Centre, new Vector2(0f, 10f), new Vector2(250f, 44f)), "", 28, Palette.Ink).horizontalOverflow =
            HorizontalWrapMode.Overflow;
        // The lines are stacked from the cell's centre: day at 60, name at 10, then -36 and -70.
        // The last one ends at -88, 12 above the cell's bottom, so there is no room for a further
        // line.
        Label(Node("t1", cell, Centre, new Vector2(0f, -36f), new Vector2(240f, 36f)), "", 24, Palette.InkSoft, style: FontStyle.Normal);
        Label(Node("t2", cell, Centre, new Vector2(0f, -70f), new Vector2(240f, 36f)), "", 24, Palette.InkSoft, style: FontStyle.Normal);
        // The cell is a pattern and stays hidden; a copy made from an inactive object is inactive
        // too and must be switched on.
        cell.gameObject.SetActive(false);

        ScrollGrid.Grid(viewport, content, cell, CellSize, new Vector2(20f, 20f));
    }
}
