using Engine;
using Engine.UI;
using Game.Content.UI.Prefab;
using Game.services.signin;
using static Engine.UI.KitParts;

namespace Game.Content;

/// <summary>
/// The sign-in module: its own overlay canvas in front of the game's screens, with the window manager, the
/// tip container "Ctn_Tip" and the calendar window, inactive until the module opens it.
/// </summary>
public static class ZorvaModule
{
    const int SortingOrder = 500;

    [Content(services.signin.ZorvaModule.TemplatePath)]
    public static GameObject Build()
    {
        var root = new GameObject("ZorvaModule");
        var canvasRect = Node("Canvas", root.transform, Centre, Vector2.zero, Vector2.zero);
        var canvas = canvasRect.gameObject.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceOverlay;
        canvas.sortingOrder = SortingOrder;
        var scaler = canvasRect.gameObject.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        canvasRect.gameObject.AddComponent<GraphicRaycaster>();
        canvasRect.gameObject.AddComponent<ZorvaUIManager>();

        var view = ZorvaMonthSignInViewTemplate.Build(canvasRect);
        view.SetActive(false);
        Stretch("Ctn_Tip", canvasRect);
        return root;
    }
}
