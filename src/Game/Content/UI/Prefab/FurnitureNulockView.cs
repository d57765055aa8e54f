/*
 * Builds the unlock panel in drawing order, with the shine before the picture so that it turns
 * behind it, and the title band above both.
 */
using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>The furniture-unlocked panel: "UNLOCKED" over the piece's picture "fun" behind the turning "shine".</summary>
public static class FurnitureNulockView
{
    [Content("UI/Prefab/FurnitureNulockView")]
    public static GameObject Build()
    {
        var root = Stretch("FurnitureNulockView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);
        SkinShowView.Shine(root, 100f, 1200f);
        var picture = Node("fun", root, Centre, new Vector2(0f, 100f), new Vector2(480f, 480f));
        // The heart is only a starting sprite, and the node stays hidden until something activates
        // it. Code looking for "fun" must therefore be able to find inactive nodes.
        Paint(picture, KitSprites.Heart, Color.white).gameObject.SetActive(false);
        var band = Node("title", root, Centre, new Vector2(0f, 560f), new Vector2(520f, 130f));
        Paint(band, KitSprites.Round, Palette.Plum, corner: 1f);
        Label(Stretch("Text", band), "", 64, Color.white).Keyed("10098");
        root.gameObject.AddComponent<Game.meta.FurnitureNulockView>();
        return root.gameObject;
    }
}
