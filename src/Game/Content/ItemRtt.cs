using Engine;
using Game.Content.Map;

namespace Game.Content;

/// <summary>
/// The juice cards' preview rig, far below the rooms: the slot template "Item" (the model's place "pos" and
/// a camera that sees only the preview layer, framed on a model about 0.3 across) and the slot holder "items".
/// </summary>
public static class ItemRtt
{
    [Content("ItemRtt")]
    public static GameObject Build()
    {
        var root = new GameObject("ItemRtt");
        root.transform.position = new Vector3(0f, -300f, 0f);
        int mask = 1 << global::Game.levels.GuessJuice.ItemRTT.PreviewLayer;

        var slot = new GameObject("Item");
        slot.transform.SetParent(root.transform, false);
        var pos = new GameObject("pos");
        pos.transform.SetParent(slot.transform, false);
        // A gentle three-quarter turn so every model shows some depth.
        pos.transform.localRotation = Quaternion.Euler(0f, -25f, 0f);
        var eye = new GameObject("Camera");
        eye.transform.SetParent(slot.transform, false);
        eye.transform.localPosition = new Vector3(0f, 0.24f, -0.6f);
        eye.transform.LookAt(eye.transform.parent!.TransformPoint(new Vector3(0f, 0.01f, 0f)));
        var cam = eye.AddComponent<Camera>();
        cam.cullingMask = mask;
        cam.clearFlags = CameraClearFlags.SolidColor;
        cam.backgroundColor = MapColors.ItemRttClear;
        cam.fieldOfView = 30f;
        cam.nearClipPlane = 0.05f;
        cam.farClipPlane = 5f;
        cam.depth = -10f;
        slot.SetActive(false);

        var items = new GameObject("items");
        items.transform.SetParent(root.transform, false);

        var key = new GameObject("previewLight");
        key.transform.SetParent(root.transform, false);
        key.transform.localRotation = Quaternion.Euler(40f, -30f, 0f);
        var light = key.AddComponent<Light>();
        light.type = LightType.Directional;
        light.color = MapColors.ItemRttLight;
        light.intensity = 0.85f;
        light.cullingMask = mask;

        root.AddComponent<global::Game.levels.GuessJuice.ItemRTT>();
        return root;
    }
}
