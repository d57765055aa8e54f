using Engine;
using Engine.UI;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The side bars of a wide screen: an overlay canvas in front of every screen whose component makes
/// the black bars beside the portrait column. The first scene carries one.
/// </summary>
public static class ResolvePortraitBg
{
    public const int SortingOrder = 1000;

    [Content("UI/Prefab/ResolvePortraitBg")]
    public static GameObject Build()
    {
        var root = new GameObject("ResolvePortraitBg", typeof(RectTransform)) { layer = 5 };
        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        root.AddComponent<Game.shell.ResolvePortraitBg>();
        return root;
    }
}
