using Raylib_cs;

using EMesh = Engine.Mesh;
using RMesh = Raylib_cs.Mesh;

namespace Engine.Raylib;

/// <summary>
/// GPU copies of engine meshes, one Raylib mesh per submesh, rebuilt when the mesh's version changes. Vertex
/// data is copied as authored; the change of handedness happens in the matrices.
/// </summary>
internal sealed unsafe class MeshCache : IDisposable
{
    sealed class Entry
    {
        public int Version = -1;
        public RMesh[] Parts = [];
    }

    readonly Dictionary<EMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EMesh> gone = [];
    readonly Dictionary<MergedMesh, RMesh> merged = new(ReferenceEqualityComparer.Instance);
    readonly List<MergedMesh> released = [];

    /// <summary>The GPU parts of the mesh, one per submesh (a part may be empty).</summary>
    public RMesh[] Get(EMesh mesh)
    {
        if (!entries.TryGetValue(mesh, out var e))
        {
            e = new Entry();
            entries[mesh] = e;
        }

        if (e.Version != mesh.version)
        {
            Free(e);
            e.Parts = Build(mesh);
            e.Version = mesh.version;
        }

        return e.Parts;
    }

    /// <summary>The GPU copy of parts merged in world space, uploaded once.</summary>
    public RMesh Get(MergedMesh mesh)
    {
        if (!merged.TryGetValue(mesh, out var m))
        {
            m = Indexed(mesh.Vertices, mesh.Normals, mesh.Uv, mesh.Colors, mesh.Triangles, mesh.Triangles.Length, mesh.Gloss);
            merged[mesh] = m;
        }

        return m;
    }

    /// <summary>Frees the copies of merged meshes whose group changed.</summary>
    public void FreeReleased()
    {
        released.Clear();
        foreach (var (mesh, m) in merged)
        {
            if (mesh.Released)
            {
                RL.UnloadMesh(m);
                released.Add(mesh);
            }
        }

        foreach (var mesh in released)
        {
            merged.Remove(mesh);
        }
    }

    /// <summary>Drops the copies of destroyed meshes.</summary>
    public void Sweep()
    {
        gone.Clear();
        foreach (var (mesh, e) in entries)
        {
            if (mesh.IsDestroyed)
            {
                Free(e);
                gone.Add(mesh);
            }
        }

        foreach (var m in gone)
        {
            entries.Remove(m);
        }
    }

    static RMesh[] Build(EMesh mesh)
    {
        var vertices = mesh.vertices;
        var parts = new RMesh[Math.Max(1, mesh.subMeshCount)];
        if (vertices.Length == 0)
        {
            return parts;
        }

        var normals = mesh.normals;
        var uv = mesh.uv;
        var colors = mesh.colors.Length == vertices.Length ? mesh.colors : null;
        for (var s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            var count = tris.Length - (tris.Length % 3);
            if (count < 3)
            {
                continue;
            }

            // Indexed where Raylib's 16-bit indices reach every vertex, so each vertex is shaded once;
            // larger meshes are expanded to one vertex per triangle corner.
            parts[s] = vertices.Length <= ushort.MaxValue
                ? Indexed(vertices, normals, uv, colors, tris, count)
                : Expanded(vertices, normals, uv, colors, tris, count);
        }

        return parts;
    }

    static RMesh Indexed(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[]? colors, int[] tris, int count, float[]? gloss = null)
    {
        var n = vertices.Length;
        var m = Allocate(n, count / 3, colors is not null);
        for (var i = 0; i < n; i++)
        {
            Write(ref m, i, i, vertices, normals, uv, colors);
        }

        m.Indices = (ushort*)RL.MemAlloc((uint)(count * sizeof(ushort)));
        for (var i = 0; i < count; i++)
        {
            var vi = tris[i];
            m.Indices[i] = (uint)vi < (uint)n ? (ushort)vi : (ushort)0;
        }

        if (gloss is not null)
        {
            m.TexCoords2 = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
            for (var i = 0; i < n; i++)
            {
                m.TexCoords2[(2 * i) + 0] = i < gloss.Length ? gloss[i] : 0.5f;
                m.TexCoords2[(2 * i) + 1] = 0f;
            }
        }

        Upload(ref m);
        return m;
    }

    static RMesh Expanded(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[]? colors, int[] tris, int count)
    {
        var m = Allocate(count, count / 3, colors is not null);
        for (var i = 0; i < count; i++)
        {
            var vi = tris[i];
            Write(ref m, i, (uint)vi < (uint)vertices.Length ? vi : 0, vertices, normals, uv, colors);
        }

        Upload(ref m);
        return m;
    }

    /// <summary>
    /// Uploads the mesh and frees its CPU vertex arrays: drawing reads the GPU buffers, and the engine keeps its
    /// own copy for a re-upload. The indices stay, since Raylib draws indexed only while they are set; unloading
    /// skips the arrays that are null.
    /// </summary>
    static void Upload(ref RMesh m)
    {
        RL.UploadMesh(ref m, false);
        CpuBytes += (4L * 3 * 2 * m.VertexCount) + (4L * 2 * m.VertexCount) + (m.Colors is null ? 0 : 4L * m.VertexCount)
            + (m.TexCoords2 is null ? 0 : 4L * 2 * m.VertexCount);
        Release(ref m.Vertices);
        Release(ref m.Normals);
        Release(ref m.TexCoords);
        Release(ref m.TexCoords2);
        if (m.Colors is not null)
        {
            RL.MemFree(m.Colors);
            m.Colors = null;
        }
    }

    static void Release(ref float* array)
    {
        if (array is not null)
        {
            RL.MemFree(array);
            array = null;
        }
    }

    /// <summary>Bytes of vertex data uploaded so far whose CPU copy was freed (benchmarks).</summary>
    public static long CpuBytes { get; private set; }

    static RMesh Allocate(int vertexCount, int triangleCount, bool withColors)
    {
        var m = new RMesh { VertexCount = vertexCount, TriangleCount = triangleCount };
        m.Vertices = (float*)RL.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        m.TexCoords = (float*)RL.MemAlloc((uint)(vertexCount * 2 * sizeof(float)));
        m.Normals = (float*)RL.MemAlloc((uint)(vertexCount * 3 * sizeof(float)));
        if (withColors)
        {
            m.Colors = (byte*)RL.MemAlloc((uint)(vertexCount * 4));
        }

        return m;
    }

    static void Write(ref RMesh m, int i, int vi, Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[]? colors)
    {
        var p = vertices[vi];
        m.Vertices[(3 * i) + 0] = p.x;
        m.Vertices[(3 * i) + 1] = p.y;
        m.Vertices[(3 * i) + 2] = p.z;
        var t = vi < uv.Length ? uv[vi] : default;
        m.TexCoords[(2 * i) + 0] = t.x;
        m.TexCoords[(2 * i) + 1] = t.y; // textures are uploaded bottom row first, so v runs up as in the engine
        var n = vi < normals.Length ? normals[vi] : default;
        m.Normals[(3 * i) + 0] = n.x;
        m.Normals[(3 * i) + 1] = n.y;
        m.Normals[(3 * i) + 2] = n.z;
        if (colors is not null)
        {
            var c = Convert.ToRaylib(colors[vi]);
            m.Colors[(4 * i) + 0] = c.R;
            m.Colors[(4 * i) + 1] = c.G;
            m.Colors[(4 * i) + 2] = c.B;
            m.Colors[(4 * i) + 3] = c.A;
        }
    }

    static void Free(Entry e)
    {
        foreach (var p in e.Parts)
        {
            if (p.VertexCount > 0)
            {
                RL.UnloadMesh(p);
            }
        }

        e.Parts = [];
    }

    public void Dispose()
    {
        foreach (var e in entries.Values)
        {
            Free(e);
        }

        entries.Clear();
        foreach (var m in merged.Values)
        {
            RL.UnloadMesh(m);
        }

        merged.Clear();
    }
}
