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
        Paint(Node("Furniture", holder, Centre, Vector2.zero, new Vector2(440f, 440f)), KitSprites.Circle, Color.white with { a = 0f });
        Paint(Node("icon", holder.Find("Furniture")!, Centre, Vector2.zero, new Vector2(380f, 380f)), KitSprites.Heart, Color.white);
        var band = Node("title", root, Centre, new Vector2(0f, 600f), new Vector2(520f, 130f));
        Paint(band, KitSprites.Round, Palette.PinkDeep, corner: 1f);
        Label(Stretch("Text", band), "", 64, Color.white).Keyed("10095");

        var sure = Button("Sure", root, new Vector2(560f, 160f), Palette.MintDeep, "");
        sure.anchoredPosition = new Vector2(0f, -420f);
        sure.Keyed("10093");
        var free = Button("FreeGet", root, new Vector2(560f, 160f), Palette.PinkDeep, "");
        free.anchoredPosition = new Vector2(0f, -420f);
        // The screen shows either the free button or the video one; the video one to begin with.
        free.gameObject.SetActive(false);
        free.Keyed("10096");
        var no = Node("noThanks", root, Centre, new Vector2(0f, -600f), new Vector2(420f, 90f));
        Paint(no, KitSprites.Round, Palette.ToastBack, raycast: true, corner: 1.4f);
        var label = Label(Stretch("Text", no), "", 44, Color.white);
        label.Keyed("10097");
        root.gameObject.AddComponent<Game.meta.ExpressView>();
        return root.gameObject;
    }
}
