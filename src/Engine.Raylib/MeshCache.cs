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
        var normals = mesh.normals;
        var uv = mesh.uv;
        var colors = mesh.colors;
        var parts = new RMesh[Math.Max(1, mesh.subMeshCount)];
        for (var s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.GetTriangles(s);
            if (tris.Length < 3 || vertices.Length == 0)
            {
                continue;
            }

            // Expanded rather than indexed: Raylib's indices are 16-bit and the meshes are small.
            var count = tris.Length - (tris.Length % 3);
            var m = new RMesh { VertexCount = count, TriangleCount = count / 3 };
            m.Vertices = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float)));
            m.TexCoords = (float*)RL.MemAlloc((uint)(count * 2 * sizeof(float)));
            m.Normals = (float*)RL.MemAlloc((uint)(count * 3 * sizeof(float)));
            if (colors.Length == vertices.Length)
            {
                m.Colors = (byte*)RL.MemAlloc((uint)(count * 4));
            }

            for (var i = 0; i < count; i++)
            {
                var vi = tris[i];
                if ((uint)vi >= (uint)vertices.Length)
                {
                    vi = 0;
                }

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
                if (m.Colors != null)
                {
                    var c = Convert.ToRaylib(colors[vi]);
                    m.Colors[(4 * i) + 0] = c.R;
                    m.Colors[(4 * i) + 1] = c.G;
                    m.Colors[(4 * i) + 2] = c.B;
                    m.Colors[(4 * i) + 3] = c.A;
                }
            }

            RL.UploadMesh(ref m, false);
            parts[s] = m;
        }

        return parts;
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
    }
}
