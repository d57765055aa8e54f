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

        // What the parts were built from: while these stay, a change rewrites the vertex buffers in place.
        public int VertexCount;
        public bool Colors;
        public int[][] Triangles = [];
    }

    readonly Dictionary<EMesh, Entry> entries = new(ReferenceEqualityComparer.Instance);
    readonly List<EMesh> gone = [];
    readonly Dictionary<MergedMesh, (RMesh Mesh, int Version, int NormalsVersion)> merged = new(ReferenceEqualityComparer.Instance);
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
            if (!SameLayout(e, mesh) || !UpdateInPlace(e, mesh))
            {
                Free(e);
                e.Parts = Build(mesh);
                Remember(e, mesh);
            }

            e.Version = mesh.version;
        }

        return e.Parts;
    }

    /// <summary>Keeps the arrays of still merged meshes after their upload (benchmarks that copy the drawn frame).</summary>
    public bool KeepMergedArrays { get; set; }

    /// <summary>
    /// The GPU copy of parts merged in world space, uploaded once; moved parts rewrite its positions, and its
    /// normals when they turned. Once uploaded, a group lets go of the arrays nothing reads again.
    /// </summary>
    public RMesh Get(MergedMesh mesh)
    {
        if (!merged.TryGetValue(mesh, out var m))
        {
            m = (Upload(mesh), mesh.Version, mesh.NormalsVersion);
            merged[mesh] = m;
            if (!KeepMergedArrays)
            {
                mesh.DropArrays();
            }
        }
        else if (m.Version != mesh.Version || m.NormalsVersion != mesh.NormalsVersion)
        {
            if (m.Version != mesh.Version)
            {
                Rewrite(m.Mesh, 0, mesh.Vertices);
            }

            if (m.NormalsVersion != mesh.NormalsVersion)
            {
                Rewrite(m.Mesh, 2, mesh.Normals);
            }

            merged[mesh] = (m.Mesh, mesh.Version, mesh.NormalsVersion);
        }

        return m.Mesh;
    }

    /// <summary>Writes three-float values into one of the mesh's vertex buffers where it is, straight from the array.</summary>
    static void Rewrite(RMesh m, int buffer, Vector3[] values)
    {
        var n = Math.Min(values.Length, m.VertexCount);
        fixed (Vector3* data = values)
        {
            RL.UpdateMeshBuffer(m, buffer, data, n * sizeof(Vector3), 0);
        }
    }

    /// <summary>Frees the copies of merged meshes whose group changed.</summary>
    public void FreeReleased()
    {
        released.Clear();
        foreach (var (mesh, m) in merged)
        {
            if (mesh.Released)
            {
                RL.UnloadMesh(m.Mesh);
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

    static void Remember(Entry e, EMesh mesh)
    {
        e.VertexCount = mesh.vertexCount;
        e.Colors = mesh.ColorCount == mesh.vertexCount;
        e.Triangles = new int[mesh.subMeshCount][];
        for (var s = 0; s < e.Triangles.Length; s++)
        {
            e.Triangles[s] = mesh.SubmeshRaw(s);
        }
    }

    /// <summary>True when only vertex values changed: same vertex count and colours, the same triangle lists, all indexed.</summary>
    static bool SameLayout(Entry e, EMesh mesh)
    {
        if (e.Version < 0 || e.VertexCount != mesh.vertexCount || e.VertexCount == 0 || e.VertexCount > ushort.MaxValue
            || e.Colors != (mesh.ColorCount == mesh.vertexCount) || e.Triangles.Length != mesh.subMeshCount)
        {
            return false;
        }

        for (var s = 0; s < e.Triangles.Length; s++)
        {
            if (!ReferenceEquals(e.Triangles[s], mesh.SubmeshRaw(s)) && !e.Triangles[s].AsSpan().SequenceEqual(mesh.SubmeshRaw(s)))
            {
                return false;
            }
        }

        return true;
    }

    // One CPU staging buffer for in-place updates, grown as needed.
    float* staging;
    int stagingFloats;

    float* Staging(int floats)
    {
        if (floats > stagingFloats)
        {
            if (staging is not null)
            {
                RL.MemFree(staging);
            }

            stagingFloats = Math.Max(floats, stagingFloats * 2);
            staging = (float*)RL.MemAlloc((uint)(stagingFloats * sizeof(float)));
        }

        return staging;
    }

    /// <summary>
    /// Rewrites the vertex buffers of a deforming mesh where they are, with no new GPU buffers and no managed
    /// allocation; false when a part has no buffers to rewrite.
    /// </summary>
    bool UpdateInPlace(Entry e, EMesh mesh)
    {
        var n = mesh.vertexCount;
        var vertices = mesh.VerticesRaw;
        var normals = mesh.NormalsRaw;
        var uv = mesh.UvRaw;
        var colors = e.Colors ? mesh.ColorsRaw : null;
        var drawn = 0;
        foreach (var p in e.Parts)
        {
            if (p.VertexCount == n)
            {
                drawn++;
            }
            else if (p.VertexCount != 0)
            {
                return false;
            }
        }

        if (drawn == 0)
        {
            return false;
        }

        var buffer = Staging(n * 3);
        foreach (var p in e.Parts)
        {
            if (p.VertexCount == 0)
            {
                continue;
            }

            Rewrite(p, 0, vertices);
            for (var i = 0; i < n; i++)
            {
                var t = i < uv.Length ? uv[i] : default;
                (buffer[2 * i], buffer[(2 * i) + 1]) = (t.x, t.y);
            }

            RL.UpdateMeshBuffer(p, 1, buffer, n * 2 * sizeof(float), 0);
            if (normals.Length == n)
            {
                Rewrite(p, 2, normals);
            }
            else
            {
                new Span<float>(buffer, n * 3).Clear();
                RL.UpdateMeshBuffer(p, 2, buffer, n * 3 * sizeof(float), 0);
            }
            if (colors is not null)
            {
                var bytes = (byte*)buffer;
                for (var i = 0; i < n; i++)
                {
                    var c = Convert.ToRaylib(colors[i]);
                    (bytes[4 * i], bytes[(4 * i) + 1], bytes[(4 * i) + 2], bytes[(4 * i) + 3]) = (c.R, c.G, c.B, c.A);
                }

                RL.UpdateMeshBuffer(p, 3, buffer, n * 4, 0);
            }
        }

        return true;
    }

    static RMesh[] Build(EMesh mesh)
    {
        var vertices = mesh.VerticesRaw;
        var parts = new RMesh[Math.Max(1, mesh.subMeshCount)];
        if (vertices.Length == 0)
        {
            return parts;
        }

        var normals = mesh.NormalsRaw;
        var uv = mesh.UvRaw;
        var colors = mesh.ColorCount == vertices.Length ? mesh.ColorsRaw : null;
        for (var s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.SubmeshRaw(s);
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

    static RMesh Indexed(Vector3[] vertices, Vector3[] normals, Vector2[] uv, Color[]? colors, int[] tris, int count)
    {
        var n = vertices.Length;
        var m = Allocate(n, count / 3, colors is not null);
        for (var i = 0; i < n; i++)
        {
            Write(ref m, i, i, vertices, normals, uv, colors);
        }

        SetIndices(ref m, tris, count, n);
        Upload(ref m);
        return m;
    }

    static void SetIndices(ref RMesh m, int[] tris, int count, int n)
    {
        m.Indices = (ushort*)RL.MemAlloc((uint)(count * sizeof(ushort)));
        for (var i = 0; i < count; i++)
        {
            var vi = tris[i];
            m.Indices[i] = (uint)vi < (uint)n ? (ushort)vi : (ushort)0;
        }
    }

    /// <summary>
    /// Uploads merged parts straight from their arrays, laid out as the GPU takes them (three floats a position and
    /// a normal, two a texture point, four bytes a colour): only the indices and the gloss are copied first.
    /// </summary>
    static RMesh Upload(MergedMesh mesh)
    {
        var n = mesh.Vertices.Length;
        var count = mesh.Triangles.Length;
        var m = new RMesh { VertexCount = n, TriangleCount = count / 3 };
        SetIndices(ref m, mesh.Triangles, count, n);
        if (mesh.Gloss is { } gloss)
        {
            m.TexCoords2 = (float*)RL.MemAlloc((uint)(n * 2 * sizeof(float)));
            for (var i = 0; i < n; i++)
            {
                m.TexCoords2[(2 * i) + 0] = gloss[i];
                m.TexCoords2[(2 * i) + 1] = 0f;
            }
        }

        fixed (Vector3* vertices = mesh.Vertices)
        fixed (Vector3* normals = mesh.Normals)
        fixed (Vector2* uv = mesh.Uv)
        fixed (Color32* colors = mesh.Colors)
        {
            m.Vertices = (float*)vertices;
            m.Normals = (float*)normals;
            m.TexCoords = (float*)uv;
            m.Colors = (byte*)colors;
            RL.UploadMesh(ref m, false);
            m.Vertices = null;
            m.Normals = null;
            m.TexCoords = null;
            m.Colors = null;
        }

        AfterUpload(ref m, (4L * 3 * 2 * n) + (4L * 2 * n) + (4L * n), native: false);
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
    /// Uploads the mesh and frees its CPU arrays: drawing reads the GPU buffers, and the engine keeps its own copy
    /// for a re-upload. Raylib draws indexed only while the indices are set, from the GPU's copy, so one index
    /// stands in for them (unloading frees it); unloading skips the arrays that are null.
    /// </summary>
    static void Upload(ref RMesh m)
    {
        RL.UploadMesh(ref m, false);
        var n = m.VertexCount;
        var vertexBytes = (4L * 3 * 2 * n) + (4L * 2 * n) + (m.Colors is null ? 0 : 4L * n);
        Release(ref m.Vertices);
        Release(ref m.Normals);
        Release(ref m.TexCoords);
        if (m.Colors is not null)
        {
            RL.MemFree(m.Colors);
            m.Colors = null;
        }

        AfterUpload(ref m, vertexBytes, native: true);
    }

    /// <summary>
    /// Frees the gloss and the indices once uploaded, and counts the CPU copies let go: <paramref name="vertexBytes"/>
    /// of vertex arrays, freed on the C heap where <paramref name="native"/>.
    /// </summary>
    static void AfterUpload(ref RMesh m, long vertexBytes, bool native)
    {
        var freed = m.TexCoords2 is null ? 0 : 4L * 2 * m.VertexCount;
        Release(ref m.TexCoords2);
        if (m.Indices is not null && m.TriangleCount > 0)
        {
            RL.MemFree(m.Indices);
            m.Indices = (ushort*)RL.MemAlloc(sizeof(ushort));
            freed += (2L * 3 * m.TriangleCount) - sizeof(ushort);
        }

        CpuBytes += freed + vertexBytes;
        freedSinceTrim += freed + (native ? vertexBytes : 0);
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

    /// <summary>CPU copies freed since the C heap last gave its free pages back.</summary>
    static long freedSinceTrim;

    /// <summary>Freed CPU copies past which the frame ends by giving the C heap's free pages back.</summary>
    internal const long TrimAfterBytes = 64 * 1024;

    /// <summary>
    /// Once a frame: when large copies were freed (a group merged anew), hands the C heap's free pages back to
    /// the system. The allocator keeps large freed blocks resident otherwise, and the driver's freed buffers
    /// lie among them.
    /// </summary>
    public static void TrimAfterLargeFrees()
    {
        if (freedSinceTrim < TrimAfterBytes)
        {
            return;
        }

        freedSinceTrim = 0;
        NativeHeap.Trim();
    }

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
        if (staging is not null)
        {
            RL.MemFree(staging);
            staging = null;
            stagingFloats = 0;
        }

        foreach (var e in entries.Values)
        {
            Free(e);
        }

        entries.Clear();
        foreach (var m in merged.Values)
        {
            RL.UnloadMesh(m.Mesh);
        }

        merged.Clear();
    }
}
