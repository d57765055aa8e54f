/*
 * Builds the parcel panel as a node tree, back to front: veil, picture card, title band, then the
 * offer buttons from SkinShowView. Node names form the paths by which parts are found, so renaming
 * or re-nesting one changes its path.
 */
using Engine;
using Engine.UI;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>The parcel panel without scratching: the piece's picture "che_new/Furniture/Furniture/icon", "Sure", "FreeGet", "noThanks".</summary>
public static class ExpressView
{
    [Content("UI/Prefab/ExpressView")]
    public static GameObject Build()
    {
        var root = Stretch("ExpressView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);
        var truck = Node("che_new", root, Centre, new Vector2(0f, 160f), new Vector2(700f, 700f));
        Paint(truck, KitSprites.Round, Palette.Cream, corner: 0.8f);
        var holder = Node("Furniture", truck, Centre, Vector2.zero, new Vector2(520f, 520f));
        Paint(holder, KitSprites.Glow, Palette.Butter);
        // Fully transparent, so this inner node adds a level to the path without hiding the
        // holder's glow.
        Paint(Node("Furniture", holder, Centre, Vector2.zero, new Vector2(440f, 440f)), KitSprites.Circle, Color.white with { a = 0f });
        // Find searches from the outer "Furniture", so it returns the inner one of the same name
        // and the icon lands at che_new/Furniture/Furniture/icon.
        Paint(Node("icon", holder.Find("Furniture")!, Centre, Vector2.zero, new Vector2(380f, 380f)), KitSprites.Heart, Color.white);
        var band = Node("title", root, Centre, new Vector2(0f, 600f), new Vector2(520f, 130f));
        Paint(band, KitSprites.Round, Palette.PinkDeep, corner: 1f);
        Label(Stretch("Text", band), "", 64, Color.white).Keyed("10095");

        SkinShowView.OfferButtons(root, -420f, "10093", "10097", playBadge: false);
        root.gameObject.AddComponent<Game.meta.ExpressView>();
        return root.gameObject;
    }
}
