using Engine;

namespace Game.Content.UI.Prefab;

/// <summary>The one UI root every screen is placed under, with the UI camera on its "Camera" child.</summary>
public static class UiRoot
{
    [Content("UI/Prefab/UiRoot")]
    public static GameObject Build()
    {
        var root = new GameObject("UiRoot");
        GameObject.Create("Camera", root.transform);
        return root;
    }
}
