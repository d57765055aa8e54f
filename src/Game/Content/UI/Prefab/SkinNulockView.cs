using Engine;
using Game.shell;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>The new-outfit celebration: "UNLOCKED" over the heroine's picture behind the turning "shine".</summary>
public static class SkinNulockView
{
    [Content("UI/Prefab/SkinNulockView")]
    public static GameObject Build()
    {
        var root = Stretch("SkinNulockView", null);
        root.gameObject.AddComponent<ResolvePortraitScreen>();
        Veil(root);
        SkinShowView.OfferCard(root, "10098");
        root.gameObject.AddComponent<Game.meta.SkinNulockView>();
        return root.gameObject;
    }
}
