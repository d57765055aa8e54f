/*
 * Builds the intimacy counter, pinned to the top right corner so it keeps its margin at any screen
 * size. Shadow, rim and body are siblings sharing one position and drawn in that order, while the
 * heart, level text and bar hang under the body and move with it. Text and bar start empty.
 */
using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The intimacy counter at the column's top right: a heart, the level ("Favor/Text") and a pink bar
/// filled towards the next level ("Favor/Value").
/// </summary>
public static class FavorView
{
    [Content("UI/Prefab/FavorView")]
    public static GameObject Build()
    {
        var root = Stretch("FavorView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        root.gameObject.AddComponent<Game.shell.FavorView>();

        var size = new Vector2(400f, 100f);
        var corner = Vector2.one;
        // Offsets run from the corner to the counter's centre: x is -60 - 200 = -260, which leaves
        // a 60 unit margin between its right edge and the screen's.
        var at = new Vector2(-60f - (size.x * 0.5f), -130f);
        var shadow = Node("shadow", root, corner, at + new Vector2(0f, -10f), size + new Vector2(50f, 50f));
        Paint(shadow, KitSprites.Shadow, Palette.Shadow, corner: 1.4f);
        var rim = Node("rim", root, corner, at, size + new Vector2(12f, 12f));
        Paint(rim, KitSprites.Round, Palette.Pink, corner: 0.85f);
        var favor = Node("Favor", root, corner, at, size);
        Paint(favor, KitSprites.Round, Palette.Cream, corner: 0.9f);

        var heart = Node("heart", favor, new Vector2(0f, 0.5f), new Vector2(14f, 2f), new Vector2(124f, 124f));
        Paint(heart, KitSprites.Heart, Color.white);

        var text = Node("Text", favor, Centre, new Vector2(48f, 18f), new Vector2(260f, 56f));
        // The screen writes the level when it opens.
        Label(text, "", 40, Palette.Ink);

        var barSize = new Vector2(250f, 26f);
        var track = Node("track", favor, Centre, new Vector2(48f, -24f), barSize);
        Paint(track, KitSprites.Round, Palette.Track, corner: 3.6f);
        // Shares the track's centre but is 8 smaller each way, 242 by 18, so a 4 unit border of
        // track shows around it.
        var fill = Node("Value", favor, Centre, new Vector2(48f, -24f), barSize - new Vector2(8f, 8f));
        var bar = Paint(fill, KitSprites.Round, Palette.Pink, corner: 3.6f);
        bar.type = Image.Type.Filled;
        bar.fillMethod = Image.FillMethod.Horizontal;
        bar.fillOrigin = (int)Image.OriginHorizontal.Left;
        // Fill runs from 0 to 1 and grows from the left, so 0 shows only the track.
        bar.fillAmount = 0f;
        return root.gameObject;
    }
}
