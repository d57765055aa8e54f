using Engine;
using Engine.UI;

namespace Game.Content.UI.Prefab;

/// <summary>
/// The one UI root every screen is placed under: a 1080 x 1920 camera-space canvas drawn by the
/// camera on its "Camera" child, hit-tested for pointer events.
/// </summary>
public static class UiRoot
{
    const int UiLayer = 5;

    [Content("UI/Prefab/UiRoot")]
    public static GameObject Build()
    {
        var root = new GameObject("UiRoot", typeof(RectTransform)) { layer = UiLayer };

        var cameraObject = GameObject.Create("Camera", root.transform);
        cameraObject.layer = UiLayer;
        cameraObject.transform.localPosition = new Vector3(0f, 0f, -100f);
        var camera = cameraObject.AddComponent<Camera>();
        camera.orthographic = true;
        camera.clearFlags = CameraClearFlags.Depth;
        camera.cullingMask = 1 << UiLayer;
        camera.depth = 10f;

        var canvas = root.AddComponent<Canvas>();
        canvas.renderMode = RenderMode.ScreenSpaceCamera;
        canvas.worldCamera = camera;
        canvas.planeDistance = 100f;
        var scaler = root.AddComponent<CanvasScaler>();
        scaler.uiScaleMode = CanvasScaler.ScaleMode.ScaleWithScreenSize;
        scaler.referenceResolution = new Vector2(1080f, 1920f);
        // The whole design fits: on a wide window the portrait column keeps its 1080-wide layout.
        scaler.screenMatchMode = CanvasScaler.ScreenMatchMode.Expand;
        root.AddComponent<GraphicRaycaster>();
        return root;
    }
}
