using Engine;
using Game.Content.Roles;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The skin preview stage, far below every scene on its own layer: a soft backdrop, a round podium, the
/// heroine facing her camera, lit by the scene's own light as in the room, and the loading spinner in front of her.
/// </summary>
public static class SkinRTT
{
    /// <summary>The layer only the preview camera draws.</summary>
    public const int Layer = 29;

    static readonly Vector3 Origin = new(0f, -200f, 0f);

    [Content(Game.meta.SkinRTT.Address)]
    public static GameObject Build()
    {
        var root = new GameObject("SkinRTT");
        root.transform.position = Origin;

        var cameraObject = Node("Camera", root.transform, new Vector3(0f, 1.05f, -3.9f)).gameObject;
        cameraObject.transform.LookAt(Origin + new Vector3(0f, 0.88f, 0f));
        var camera = cameraObject.AddComponent<Camera>();
        camera.cullingMask = 1 << Layer;
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = Palette.Blush;
        camera.fieldOfView = 32f;
        camera.depth = -5f;

        // No light of its own: the scene's sun and ambient light reach the stage, so she is lit as in the room.

        var stage = Node("stage", root.transform, Vector3.zero);
        Can("backdrop", stage, new Vector3(0f, 1.2f, 1.6f), new Vector3(3.4f, 0.02f, 3.4f), Palette.Lavender, 0.05f,
            euler: new Vector3(90f, 0f, 0f));
        Can("podium", stage, new Vector3(0f, -0.04f, 0f), new Vector3(1.3f, 0.04f, 1.3f), Palette.Cream, 0.2f);
        Can("rim", stage, new Vector3(0f, -0.05f, 0f), new Vector3(1.42f, 0.035f, 1.42f), Palette.Pink, 0.2f);

        var heroine = RoleRig.Heroine();
        heroine.transform.SetParent(root.transform, false);
        heroine.transform.localRotation = Quaternion.Euler(0f, 180f, 0f);

        var spinner = Node("Img_Loading", root.transform, new Vector3(0f, 0.95f, -1.2f));
        for (int i = 0; i < 8; i++)
        {
            var a = i * MathF.PI / 4f;
            var dot = Ball("dot", spinner, new Vector3(MathF.Cos(a) * 0.16f, MathF.Sin(a) * 0.16f, 0f), Vector3.one * (0.03f + (0.008f * i)),
                Palette.PinkDeep, 0.2f);
            _ = dot;
        }

        SetLayerRecursively(root.transform, Layer);
        root.AddComponent<Game.meta.SkinRTT>();
        return root;
    }

    static void SetLayerRecursively(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++)
        {
            SetLayerRecursively(t.GetChild(i), layer);
        }
    }
}
