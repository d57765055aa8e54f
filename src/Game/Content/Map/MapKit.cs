using Engine;
using Game.shell;

namespace Game.Content.Map;

/// <summary>Small builders for the shapes of maps, characters and foods: parts without colliders, pivots and colliders.</summary>
internal static class MapKit
{
    static readonly Dictionary<(Color, float, bool), Material> materials = [];

    static MapKit() => World.RegisterStaticReset(static () => materials.Clear());

    /// <summary>A shared lit (or unlit) material of one colour and gloss.</summary>
    public static Material Mat(Color color, float gloss = 0.3f, bool unlit = false)
    {
        if (!materials.TryGetValue((color, gloss, unlit), out var m) || !m)
        {
            m = new Material(Shader.Find(unlit ? "Unlit" : "Lit")!) { color = color };
            if (!unlit)
            {
                m.SetFloat("_Glossiness", gloss);
            }
            materials[(color, gloss, unlit)] = m;
        }
        return m;
    }

    /// <summary>A shape with no collider.</summary>
    public static GameObject Part(PrimitiveType type, string name, Transform parent, Vector3 position, Vector3 scale, Color color,
        float gloss = 0.3f, Vector3? euler = null)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localScale = scale;
        if (euler is { } e)
        {
            go.transform.localRotation = Quaternion.Euler(e);
        }
        go.AddComponent<MeshFilter>().sharedMesh = PrimitiveMeshes.Get(type);
        go.AddComponent<MeshRenderer>().sharedMaterial = Mat(color, gloss);
        return go;
    }

    public static GameObject Ball(string name, Transform parent, Vector3 position, Vector3 scale, Color color, float gloss = 0.35f) =>
        Part(PrimitiveType.Sphere, name, parent, position, scale, color, gloss);

    public static GameObject Box(string name, Transform parent, Vector3 position, Vector3 scale, Color color, float gloss = 0.2f, Vector3? euler = null) =>
        Part(PrimitiveType.Cube, name, parent, position, scale, color, gloss, euler);

    /// <summary>A cylinder; its height is 2 × scale.y, as the primitive's.</summary>
    public static GameObject Can(string name, Transform parent, Vector3 position, Vector3 scale, Color color, float gloss = 0.3f, Vector3? euler = null) =>
        Part(PrimitiveType.Cylinder, name, parent, position, scale, color, gloss, euler);

    /// <summary>An empty transform to hang parts on.</summary>
    public static Transform Node(string name, Transform? parent, Vector3 position, Vector3? euler = null)
    {
        var t = new GameObject(name).transform;
        if (parent is not null)
        {
            t.SetParent(parent, false);
        }
        t.localPosition = position;
        if (euler is { } e)
        {
            t.localRotation = Quaternion.Euler(e);
        }
        return t;
    }

    /// <summary>
    /// The map's "Main Camera" node with the level's camera rig: the scene's camera follows the node, so camera
    /// paths and animations move the node and the scene's camera is put back when the map goes.
    /// </summary>
    public static Transform CameraRig(Transform root, Vector3 position, Vector3 euler, float fieldOfView)
    {
        var cam = Node("Main Camera", root, position, euler);
        cam.gameObject.AddComponent<CameraFollow>().fieldOfView = fieldOfView;
        cam.gameObject.AddComponent<CameraController>();
        return cam;
    }

    /// <summary>A ring of balls in the horizontal plane, for doughnuts, plates' rims and the like.</summary>
    public static void Ring(string name, Transform parent, Vector3 center, float radius, float ball, int count, Color color, float gloss = 0.4f)
    {
        var ring = Node(name, parent, center);
        for (int i = 0; i < count; i++)
        {
            float a = i * MathF.PI * 2f / count;
            Ball(name + i.ToString(System.Globalization.CultureInfo.InvariantCulture), ring,
                new Vector3(MathF.Cos(a) * radius, 0f, MathF.Sin(a) * radius), Vector3.one * ball, color, gloss);
        }
    }

    /// <summary>Puts a character rig under a parent at a floor position, turned by a yaw in degrees.</summary>
    public static void PlaceRig(GameObject rig, Transform parent, Vector3 position, float yaw)
    {
        rig.transform.SetParent(parent, false);
        rig.transform.localPosition = position;
        rig.transform.localRotation = Quaternion.Euler(0f, yaw, 0f);
    }

    public static void SetLayer(Transform t, int layer)
    {
        t.gameObject.layer = layer;
        for (int i = 0; i < t.childCount; i++)
        {
            SetLayer(t.GetChild(i), layer);
        }
    }
}
