/*
 * Builds the wardrobe screen as a tree of named nodes. Build works from back to front: background,
 * picture stage, title band, hidden sparkle burst, then the outfit grid and the back button, and
 * it attaches the Game.meta.SkinView component once all of them exist. Grid makes the scroll area
 * and one inactive cell holding every mark a cell can show, then hands both to ScrollGrid. No
 * outfit, price or picture is filled in here.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The wardrobe: the heroine's picture ("RawImage") on a rounded stage with the sparkle burst
/// ("skin_xingxing"), the outfit grid "Scroll/Viewport/Content" with its cell template (icon, worn mark,
/// lock, video and price badges) and the "Back" button.
/// </summary>
public static class SkinView
{
    /// <summary>
    /// Shared by the cell, its worn mark, its lock cover and the grid layout, so they change size
    /// together. The badges inside keep fixed sizes and offsets.
    /// </summary>
    public static readonly Vector2 CellSize = new(230f, 250f);

    [Content("UI/Prefab/SkinView")]
    public static GameObject Build()
    {
        var root = Stretch("SkinView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        // The background takes raycasts, so taps that miss the controls stop here instead of
        // reaching what lies behind the screen.
        Flat(root, Palette.Blush, raycast: true);

        var stageAt = new Vector2(0f, 250f);
        var stageSize = new Vector2(560f, 700f);
        DropShadow(root, stageAt, stageSize, corner: 0.8f);
        Paint(Node("stage", root, Centre, stageAt, stageSize + new Vector2(18f, 18f)), KitSprites.Round, Palette.Lilac, corner: 0.8f);
        var picture = Node("RawImage", root, Centre, stageAt, stageSize);
        picture.gameObject.AddComponent<RawImage>().raycastTarget = false;

        var band = Node("title", root, Centre, new Vector2(0f, 660f), new Vector2(420f, 110f));
        Paint(band, KitSprites.Round, Palette.PinkDeep, corner: 1f);
        Label(Stretch("Text", band), "", 60, Color.white).Keyed("10085");

        // A point of zero size at the stage's centre, so the stars start from the middle of the
        // picture.
        var sparkle = Node("skin_xingxing", root, Centre, stageAt, Vector2.zero);
        for (int i = 0; i < 10; i++)
        {
            var star = Node("star", sparkle, Centre, Vector2.zero, new Vector2(56f, 56f));
            // The two remainders mix shape and colour: even stars are hearts and odd ones glows,
            // while 0, 3, 6 and 9 are gold and the others pink. Star 3, for instance, is a gold
            // glow.
            Paint(star, i % 2 == 0 ? KitSprites.Heart : KitSprites.Glow, i % 3 == 0 ? Palette.Gold : Palette.Pink);
        }
        var burst = sparkle.gameObject.AddComponent<Game.meta.CoinBurst>();
        burst.distance = 360f;
        sparkle.gameObject.SetActive(false);

        Grid(root);

        // Anchored to the top left corner, unlike the centred stage and title, so on a screen of
        // another height it keeps its distance from the top edge.
        var back = Node("Back", root, new Vector2(0f, 1f), new Vector2(120f, -330f), new Vector2(130f, 130f));
        Paint(back, KitSprites.Circle, Palette.Lilac, raycast: true);
        Paint(Node("arrow", back, Centre, Vector2.zero, new Vector2(70f, 70f)), BackArrow.Name, Color.white);

        root.gameObject.AddComponent<Game.meta.SkinView>();
        return root.gameObject;
    }

    static void Grid(Transform root)
    {
        var (viewport, content) = ScrollGrid.View(root, "Scroll", new Vector2(0f, -540f), new Vector2(1020f, 780f), Palette.Cream, 24f, 0.9f);

        var cell = Node("Cell", content, Centre, Vector2.zero, CellSize);
        Paint(cell, KitSprites.Round, Color.white, raycast: true, corner: 1.3f);
        var select = Node("Select", cell, Centre, Vector2.zero, CellSize + new Vector2(14f, 14f));
        Paint(select, KitSprites.Round, Palette.MintDeep, corner: 1.3f);
        // As first child the worn mark stays beneath the icon, lock and badges. It still draws
        // over the cell's own white face, reaching 7 units past it on each side.
        select.SetAsFirstSibling();
        Paint(Node("Icon", cell, Centre, new Vector2(0f, 18f), new Vector2(190f, 190f)), KitSprites.Circle, Color.white);

        // Covers the whole cell and its icon. The video and price badges are created later, so
        // they stay visible on top of a locked cell.
        var locked = Node("lock", cell, Centre, Vector2.zero, CellSize);
        Paint(locked, KitSprites.Round, Palette.Veil, corner: 1.3f);
        var padlock = Node("padlock", locked, Centre, Vector2.zero, new Vector2(90f, 90f));
        Paint(padlock, KitSprites.Circle, Palette.Ink);
        // The ring is centred 40 above the middle of the body and reaches 70, while the body ends
        // at 45, so 25 units stand out as the shackle.
        Paint(Node("shackle", padlock, Centre, new Vector2(0f, 40f), new Vector2(60f, 60f)), KitSprites.Ring, Palette.Ink);
        Paint(Node("hole", padlock, Centre, Vector2.zero, new Vector2(22f, 22f)), KitSprites.Circle, Color.white);

        var video = Node("vedio", cell, new Vector2(1f, 1f), new Vector2(-38f, -38f), new Vector2(64f, 64f));
        Paint(video, KitSprites.Circle, Palette.Plum);
        Paint(Node("play", video, Centre, new Vector2(3f, 0f), new Vector2(34f, 34f)), KitSprites.Play, Color.white);

        var money = Node("money", cell, new Vector2(0.5f, 0f), new Vector2(0f, 34f), new Vector2(170f, 54f));
        Paint(money, KitSprites.Round, Palette.Gold, corner: 2.5f);
        Paint(Node("coin", money, new Vector2(0f, 0.5f), new Vector2(28f, 0f), new Vector2(42f, 42f)), KitSprites.Coin, Color.white);
        // Too dear: the pill greys under a price that stays readable.
        var not = Node("not", money, Centre, Vector2.zero, new Vector2(170f, 54f));
        Paint(not, KitSprites.Round, Palette.Track, corner: 2.5f);
        Label(Node("Text", money, Centre, new Vector2(18f, 0f), new Vector2(110f, 50f)), "", 36, Palette.InkDeep);
        // Only the cell as a whole is hidden. Its worn mark, lock, video and price parts are all
        // left active, so whatever shows a cell has to set each of them.
        cell.gameObject.SetActive(false);

        ScrollGrid.Grid(viewport, content, cell, CellSize, new Vector2(16f, 18f));
    }
}
