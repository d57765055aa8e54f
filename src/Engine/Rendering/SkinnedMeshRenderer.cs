namespace Engine;

/// <summary>
/// Draws its own mesh reshaped by blend-shape weights (0 to 100 for a frame authored at 100). The reshaped
/// copy is rebuilt only when a weight or the mesh changes.
/// </summary>
public class SkinnedMeshRenderer : Renderer
{
    Mesh? meshField;
    float[] weights = [];

    [NonSerialized]
    Mesh? baked;

    [NonSerialized]
    int bakedVersion = -1;

    [NonSerialized]
    bool dirty = true;

    public Mesh? sharedMesh
    {
        get => meshField;
        set
        {
            meshField = value;
            dirty = true;
        }
    }

    public override Bounds bounds => TransformBounds(LocalBounds(), transform.localToWorldMatrix);

    protected override Bounds LocalBounds() => DrawnMesh?.bounds ?? default;

    public float GetBlendShapeWeight(int index) => index >= 0 && index < weights.Length ? weights[index] : 0f;

    /// <summary>Sets a shape's weight; an index the mesh has no shape for logs and does nothing.</summary>
    public void SetBlendShapeWeight(int index, float value)
    {
        if (meshField is null || index < 0 || index >= meshField.blendShapeCount)
        {
            Debug.LogError($"SkinnedMeshRenderer \"{name}\": no blend shape {index}.");
            return;
        }
        if (weights.Length < meshField.blendShapeCount)
        {
            Array.Resize(ref weights, meshField.blendShapeCount);
        }
        if (weights[index] != value)
        {
            weights[index] = value;
            dirty = true;
        }
    }

    /// <summary>Writes the mesh as it is drawn now into <paramref name="into"/>.</summary>
    public void BakeMesh(Mesh into)
    {
        ArgumentNullException.ThrowIfNull(into);
        if (meshField is null)
        {
            into.Clear();
            return;
        }
        var vertices = meshField.vertices;
        var normals = meshField.normals;
        for (int s = 0; s < meshField.blendShapeCount && s < weights.Length; s++)
        {
            meshField.AccumulateBlendShape(s, weights[s], vertices, normals);
        }
        into.Clear();
        into.vertices = vertices;
        into.normals = normals;
        into.uv = meshField.uv;
        into.colors = meshField.colors;
        into.subMeshCount = meshField.subMeshCount;
        for (int i = 0; i < meshField.subMeshCount; i++)
        {
            into.SetTriangles(meshField.GetTriangles(i), i, false);
        }
        into.RecalculateBounds();
    }

    /// <summary>The mesh the draw list shows: the shared mesh itself while no weight is set, else the reshaped copy.</summary>
    internal Mesh? DrawnMesh
    {
        get
        {
            if (meshField is null || meshField.IsDestroyed)
            {
                return null;
            }
            if (Array.TrueForAll(weights, w => w == 0f))
            {
                return meshField;
            }
            if (dirty || bakedVersion != meshField.version || baked is null)
            {
                baked ??= new Mesh { name = meshField.name + " (blended)" };
                BakeMesh(baked);
                bakedVersion = meshField.version;
                dirty = false;
            }
            return baked;
        }
    }
}
