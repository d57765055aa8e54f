/*
 * Builds the charade screen on the shared level screen frame and returns its root. Four answer
 * buttons are made in a loop and laid out by a grid. Every button carries both looks, a coloured
 * own face and a plain card above it, plus a selection frame and two result marks that start
 * hidden, so states can be changed by switching children on and off.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The charade screen: the day at the top, her talk place ("@Answer2"), and at the bottom the answer grid
/// "@con" of four buttons, each with its plain card ("New"), its label and the pick, right and wrong marks.
/// </summary>
public static class GuessTheActionView
{
    public static readonly Vector2 Cell = new(450f, 170f);

    [Content("UI/Prefab/GuessTheActionView")]
    public static GameObject Build()
    {
        var area = LevelScreenArt.Screen("GuessTheActionView", "@levelText");
        var root = area.gameObject;

        Node("@Answer2", area, Centre, new Vector2(0f, 560f), new Vector2(10f, 10f));
        Node("@Answer", area, Centre, new Vector2(0f, 380f), new Vector2(10f, 10f));

        var con = Node("@con", area, new Vector2(0.5f, 0f), new Vector2(0f, 330f), new Vector2(980f, 400f));
        var grid = con.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = Cell;
        grid.spacing = new Vector2(40f, 40f);
        // Fixed at two columns, so four children form two rows. The grid sets the position and
        // size of its children, which is why the buttons are created at zero.
        grid.constraint = GridLayoutGroup.Constraint.FixedColumnCount;
        grid.constraintCount = 2;
        grid.childAlignment = TextAnchor.UpperCenter;
        for (int i = 0; i < 4; i++)
        {
            AnswerButton(con, i);
        }

        root.AddComponent<global::Game.levels.GuessTheAction.GuessTheActionView>();
        return root;
    }

    /// <summary>
    /// Indexed by button number, so it needs at least as many colours as the loop in Build makes
    /// buttons; a fifth button would throw.
    /// </summary>
    static readonly Color[] Faces = [Palette.Sky, Palette.Pink, Palette.MintDeep, Palette.Lilac];

    /// <summary>
    /// Makes "btn0" to "btn3". Children draw in creation order above the button's own face: plain
    /// card, then label, then marks. The label is therefore readable with the plain card on or off.
    /// </summary>
    static void AnswerButton(RectTransform con, int index)
    {
        var button = Node("btn" + index, con, Centre, Vector2.zero, Cell);
        // The own face, for stages of three or four answers.
        Paint(button, KitSprites.Round, Faces[index], raycast: true, corner: 1.3f);
        // While active, this card covers the button's own face, and the answer's colour shows only
        // in the thin band at its bottom.
        var plain = Stretch("New", button);
        DropShadow(plain, Vector2.zero, Cell, 1.3f);
        Paint(Node("face", plain, Centre, Vector2.zero, Cell), KitSprites.Round, Palette.Cream, raycast: true, corner: 1.3f);
        Paint(Node("band", plain, new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(Cell.x - 40f, 12f)), KitSprites.Round,
            Faces[index] with { a = 0.9f }, corner: 4f);
        var select = Node("SelectGo", button, Centre, Vector2.zero, Cell + new Vector2(26f, 26f));
        Paint(select, KitSprites.Round, Palette.Gold, corner: 1.2f);
        // Moved behind its siblings: drawn over the plain card it would hide it. Being 26 larger
        // than the cell, it shows as a gold border of 13 round the card.
        select.SetAsFirstSibling();
        select.gameObject.SetActive(false);

        var text = Stretch("Text", button, 18f);
        Label(text, "", 54, Palette.Ink);

        Mark(button, "CheckRightIcon", Palette.MintDeep, KitSprites.Tick);
        Mark(button, "CheckFailIcon", Palette.PinkDeep, KitSprites.Cross);
    }

    /// <summary>
    /// Puts a round badge on the button's top right corner. The symbol is a child of the disc, so
    /// activating the disc alone brings up both.
    /// </summary>
    static void Mark(RectTransform button, string name, Color color, string sprite)
    {
        var mark = Node(name, button, new Vector2(1f, 1f), new Vector2(-14f, -14f), new Vector2(84f, 84f));
        Paint(mark, KitSprites.Circle, color);
        Paint(Node("icon", mark, Centre, Vector2.zero, new Vector2(54f, 54f)), sprite, Color.white);
        mark.gameObject.SetActive(false);
    }
}
