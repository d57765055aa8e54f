using Engine;
using Engine.UI;
using static Engine.UI.KitParts;

namespace Game.Content.UI.Prefab;

/// <summary>The transition mask: one full-screen image ("Mask") drawn by the circle-mask shader, taking every tap while shown.</summary>
public static class MaskView
{
    [Content("UI/Prefab/MaskView")]
    public static GameObject Build()
    {
        var root = Stretch("MaskView", null);
        root.gameObject.AddComponent<Game.shell.MaskView>();
        var mask = Stretch("Mask", root);
        var image = mask.gameObject.AddComponent<Image>();
        image.raycastTarget = true;
        var material = new Material(Shader.Find("CircleMask")!) { name = "MaskView" };
        material.SetFloat("_Alpha", 0f);
        // The mask writes its circle in screen pixels.
        material.SetFloat("_ScreenPixels", 1f);
        image.material = material;
        return root.gameObject;
    }
}
