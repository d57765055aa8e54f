using Engine;

namespace Game.TamselBase.engine;

/// <summary>Object search, template copies and hierarchy helpers; geometry and fast maths are in the other parts.</summary>
public partial class EngineHelper : MonoBehaviour
{
    /// <summary>The first direct child of that name; the parent itself is not compared.</summary>
    public static GameObject? FindGameObjectByName(GameObject? parent, string name)
    {
        if (parent == null)
        {
            return null;
        }
        var t = parent.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i);
            if (child.name == name)
            {
                return child.gameObject;
            }
        }
        return null;
    }

    /// <summary>Breadth at each level: every direct child is compared before any grandchild, then each child's subtree in turn.</summary>
    public static GameObject? FindGameObjectByNameInAllChildren(GameObject? parent, string name)
    {
        if (parent == null)
        {
            return null;
        }
        var direct = FindGameObjectByName(parent, name);
        if (direct != null)
        {
            return direct;
        }
        var t = parent.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var found = FindGameObjectByNameInAllChildren(t.GetChild(i).gameObject, name);
            if (found != null)
            {
                return found;
            }
        }
        return null;
    }

    public static T? FindComponent<T>(GameObject? gameObject, string name) where T : class =>
        FindGameObjectByNameInAllChildren(gameObject, name)?.GetComponent<T>();

    public static GameObject? InstantiatePrefab(string path) => Template(path) is { } t ? Instantiate(t) : null;

    public static GameObject? InstantiatePrefab(string path, Transform? parent) =>
        Template(path) is { } t ? Instantiate(t, parent, false) : null;

    public static GameObject? InstantiatePrefab(string path, Vector3 position, Quaternion rotation, Transform? parent) =>
        Template(path) is { } t ? Instantiate(t, position, rotation, parent) : null;

    public static GameObject? InstantiateDump(string path, Transform? parent) => InstantiatePrefab(path, parent);

    /// <summary>The template at the path; nothing there fails as copying nothing does, anything but an object gives null.</summary>
    static GameObject? Template(string path)
    {
        var asset = Resources.Load(path) ?? throw new ArgumentException("The Object you want to instantiate is null: " + path, nameof(path));
        return asset as GameObject;
    }

    /// <summary>Parents the child with a reset local transform; with layerFollowParent the child alone takes the parent's layer.</summary>
    public static GameObject AddChild(GameObject parent, GameObject child, bool layerFollowParent)
    {
        ArgumentNullException.ThrowIfNull(parent);
        ArgumentNullException.ThrowIfNull(child);
        if (layerFollowParent)
        {
            child.layer = parent.layer;
        }
        var t = child.transform;
        t.SetParent(parent.transform, false);
        t.localScale = Vector3.one;
        t.localRotation = Quaternion.identity;
        t.localPosition = Vector3.zero;
        return child;
    }

    /// <summary>A mask with the bit of every named layer; a name that names no layer is -1, which sets bit 31.</summary>
    public static int CalcLayer(string[] layers)
    {
        ArgumentNullException.ThrowIfNull(layers);
        int mask = 0;
        foreach (var name in layers)
        {
            mask |= 1 << (LayerMask.NameToLayer(name) & 31);
        }
        return mask;
    }

    public static void SetAllRenderersLayer(GameObject gameObject, string layerName)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var layer = LayerMask.NameToLayer(layerName);
        foreach (var renderer in gameObject.GetComponentsInChildren<Renderer>(false))
        {
            renderer.gameObject.layer = layer;
        }
    }

    public static void SetShader(GameObject gameObject, Shader shader)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        var renderer = gameObject.GetComponent<Renderer>();
        if (renderer != null && renderer.sharedMaterial != null)
        {
            renderer.material!.shader = shader;
        }
        var t = gameObject.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            SetShader(t.GetChild(i).gameObject, shader);
        }
    }

    /// <summary>Merges every mesh collider of the target's tree into one new collider on the target, in its local frame.</summary>
    public static MeshCollider CombineMeshCollidersToTarget(GameObject target, bool destroyRigidbody)
    {
        ArgumentNullException.ThrowIfNull(target);
        var toLocal = target.transform.worldToLocalMatrix;
        var vertices = new List<Vector3>();
        var triangles = new List<int>();
        foreach (var collider in target.GetComponentsInChildren<MeshCollider>(true))
        {
            if (collider.sharedMesh is { } mesh)
            {
                var matrix = toLocal * collider.transform.localToWorldMatrix;
                var offset = vertices.Count;
                vertices.AddRange(mesh.vertices.Select(matrix.MultiplyPoint3x4));
                for (int s = 0; s < mesh.subMeshCount; s++)
                {
                    triangles.AddRange(mesh.GetTriangles(s).Select(i => i + offset));
                }
            }
            var body = destroyRigidbody ? collider.GetComponent<Rigidbody>() : null;
            Destroy(collider);
            if (body != null)
            {
                Destroy(body);
            }
        }
        var combined = new Mesh { name = "Combined" };
        combined.SetVertices(vertices);
        combined.SetTriangles(triangles, 0);
        var result = target.AddComponent<MeshCollider>();
        result.sharedMesh = combined;
        return result;
    }
}
