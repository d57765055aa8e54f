using Engine;

namespace Game.Content.Roles;

/// <summary>Makes the meshes of a character: collider-free primitives with soft lit materials, one material per colour.</summary>
public sealed class RoleKit
{
    readonly Dictionary<Color, Material> materials = [];

    public Material Material(Color color)
    {
        if (!materials.TryGetValue(color, out var m))
        {
            m = new Material(Shader.Find("Lit")!) { color = color, name = "Role" };
            m.SetFloat("_Glossiness", 0.25f);
            materials[color] = m;
        }
        return m;
    }

    /// <summary>A shape under <paramref name="parent"/> at a local place, size and turn.</summary>
    public GameObject Piece(Transform parent, PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        Piece(parent, PrimitiveMeshes.Get(type), name, position, scale, color, euler);

    /// <summary>A finely faceted sphere, for the head and the hair that lies on it: their seam stays clean.</summary>
    public GameObject Round(Transform parent, string name, Vector3 position, Vector3 scale, Color color, Vector3 euler = default) =>
        Piece(parent, PrimitiveMeshes.SmoothSphere, name, position, scale, color, euler);

    GameObject Piece(Transform parent, Mesh mesh, string name, Vector3 position, Vector3 scale, Color color, Vector3 euler)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        go.transform.localEulerAngles = euler;
        go.transform.localScale = scale;
        go.AddComponent<MeshFilter>().sharedMesh = mesh;
        go.AddComponent<MeshRenderer>().sharedMaterial = Material(color);
        return go;
    }

    /// <summary>An empty holder under a parent.</summary>
    public static Transform Holder(Transform parent, string name, Vector3 position = default)
    {
        ArgumentNullException.ThrowIfNull(parent);
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        t.localPosition = position;
        return t;
    }
}
