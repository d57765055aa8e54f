namespace Engine;

/// <summary>Holds the mesh a mesh renderer draws. <see cref="mesh"/> copies a shared mesh on first use.</summary>
public sealed class MeshFilter : Component
{
    Mesh? meshField;

    [NonSerialized]
    bool ownsMesh;

    public Mesh? sharedMesh
    {
        get => meshField;
        set
        {
            meshField = value;
            ownsMesh = false;
        }
    }

    /// <summary>This filter's own copy of the mesh, made on first use.</summary>
    public Mesh? mesh
    {
        get
        {
            if (meshField is not null && !ownsMesh)
            {
                var copy = CopyOf(meshField);
                meshField = copy;
                ownsMesh = true;
            }
            return meshField;
        }
        set
        {
            meshField = value;
            ownsMesh = value is not null;
        }
    }

    static Mesh CopyOf(Mesh src)
    {
        var m = new Mesh { name = src.name + " Instance" };
        m.vertices = src.VerticesRaw;
        m.normals = src.normals;
        m.uv = src.UvRaw;
        m.uv2 = src.uv2;
        m.colors = src.colors;
        m.tangents = src.tangents;
        m.subMeshCount = src.subMeshCount;
        for (var i = 0; i < src.subMeshCount; i++)
        {
            m.SetTriangles(src.SubmeshRaw(i), i, false);
        }
        m.bounds = src.bounds;
        return m;
    }
}
