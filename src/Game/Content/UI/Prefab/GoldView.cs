/*
 * Builds the coin counter's node tree in code and returns its root. Shadow, rim and pill are
 * siblings placed from one size and one corner, so they stay concentric apart from the shadow's
 * small drop, and creation order puts the pill on top. Coin and amount are children of the pill
 * and move with it.
 */
using Engine;
using Engine.UI;
using Game.Content.UI.Art;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>The coin counter at the column's top left: a cream pill with a big coin and the amount ("bg/value").</summary>
public static class GoldView
{
    [Content("UI/Prefab/GoldView")]
    public static GameObject Build()
    {
        var root = Stretch("GoldView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        root.gameObject.AddComponent<Game.shell.GoldView>();

        var size = new Vector2(360f, 100f);
        var corner = new Vector2(0f, 1f);
        // The pill's centre: 60 + 360 * 0.5 = 240, which leaves 60 units between the screen's left
        // side and the pill.
        var at = new Vector2(60f + (size.x * 0.5f), -130f);
        var shadow = Node("shadow", root, corner, at + new Vector2(0f, -10f), size + new Vector2(50f, 50f));
        Paint(shadow, KitSprites.Shadow, Palette.Shadow, corner: 1.4f);
        var rim = Node("rim", root, corner, at, size + new Vector2(12f, 12f));
        Paint(rim, KitSprites.Round, Palette.Gold, corner: 0.85f);
        var bg = Node("bg", root, corner, at, size);
        Paint(bg, KitSprites.Round, Palette.Cream, corner: 0.9f);

        var coin = Node("coin", bg, new Vector2(0f, 0.5f), new Vector2(10f, 2f), new Vector2(128f, 128f));
        Paint(coin, KitSprites.Coin, Color.white);
        // The width is 360 - 120 = 240; shifted right by 40, the text spans 100 to 340 along the
        // pill and clears the coin, which ends at 74.
        var value = Node("value", bg, Centre, new Vector2(40f, 0f), new Vector2(size.x - 120f, size.y));
        Label(value, "0", 54, Palette.Ink);
        return root.gameObject;
    }
}
