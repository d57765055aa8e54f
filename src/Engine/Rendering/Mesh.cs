/*
 * Holds vertex arrays and per-submesh index lists, and derives bounds and normals from them.
 * Public properties clone arrays on the way in and out, while the internal Raw members give engine
 * code the live arrays without a copy. Vertices must be set before triangles, because CheckIndices
 * tests each index against the current vertex count. Data changes end in Touch, whose version
 * tells a backend to upload again. Arrays are replaced and not edited in place, since an
 * Instantiate copy may share them.
 */
namespace Engine;

/// <summary>
/// Vertex data with one or more triangle lists (submeshes). Front faces wind clockwise seen from
/// the front, so cross(b - a, c - a) points out of the face. Array properties hand out copies.
/// </summary>
public partial class Mesh : EngineObject
{
    Vector3[] verticesField = [];
    Vector3[] normalsField = [];
    Vector2[] uvField = [];
    Vector2[] uv2Field = [];
    Color[] colorsField = [];
    Vector4[] tangentsField = [];
    /// <summary>
    /// Holds at least one entry, so an empty mesh has one empty submesh.
    /// </summary>
    int[][] submeshes = [[]];
    Bounds boundsField;

    public Mesh()
    {
        name = "";
    }

    /// <summary>Bumped on every change so the backend can re-upload.</summary>
    public int version { get; private set; }

    public bool isReadable => true;

    /// <summary>A coarser copy of the same shape that a renderer may draw where the mesh covers few pixels.</summary>
    public Mesh? lowDetail { get; set; }

    public int vertexCount => verticesField.Length;

    public int subMeshCount
    {
        get => submeshes.Length;
        set
        {
            // Zero or less is raised to 1. Growing adds empty submeshes, shrinking drops the last
            // ones with their triangles, and the lists that stay are carried over without a copy.
            var n = Math.Max(1, value);
            var next = new int[n][];
            for (var i = 0; i < n; i++)
            {
                next[i] = i < submeshes.Length ? submeshes[i] : [];
            }
            submeshes = next;
            Touch();
        }
    }

    public Vector3[] vertices
    {
        get => (Vector3[])verticesField.Clone();
        set
        {
            // Null becomes an empty array. Neither bounds nor existing indices are looked at here;
            // assigning triangles or calling RecalculateBounds brings the bounds up to date.
            verticesField = value is null ? [] : (Vector3[])value.Clone();
            Touch();
        }
    }

    public Vector3[] normals
    {
        get => (Vector3[])normalsField.Clone();
        set
        {
            normalsField = value is null ? [] : (Vector3[])value.Clone();
            Touch();
        }
    }

    public Vector2[] uv
    {
        get => (Vector2[])uvField.Clone();
        set
        {
            uvField = value is null ? [] : (Vector2[])value.Clone();
            Touch();
        }
    }

    public Vector2[] uv2
    {
        get => (Vector2[])uv2Field.Clone();
        set
        {
            uv2Field = value is null ? [] : (Vector2[])value.Clone();
            Touch();
        }
    }

    public Color[] colors
    {
        get => (Color[])colorsField.Clone();
        set
        {
            colorsField = value is null ? [] : (Color[])value.Clone();
            Touch();
        }
    }

    public Color32[] colors32
    {
        get => Array.ConvertAll(colorsField, c => (Color32)c);
        set => colors = value is null ? [] : Array.ConvertAll(value, c => (Color)c);
    }

    public Vector4[] tangents
    {
        get => (Vector4[])tangentsField.Clone();
        set
        {
            tangentsField = value is null ? [] : (Vector4[])value.Clone();
            Touch();
        }
    }

    /// <summary>All submeshes' triangles, one after another. Setting makes a single submesh.</summary>
    public int[] triangles
    {
        get
        {
            if (submeshes.Length == 1)
            {
                return (int[])submeshes[0].Clone();
            }
            var all = new List<int>();
            foreach (var s in submeshes)
            {
                // Joining loses the submesh borders: lists of 6 and 3 indices read as one array of
                // 9, and assigning that back leaves a single submesh.
                all.AddRange(s);
            }
            return [.. all];
        }
        set
        {
            var tris = value is null ? [] : (int[])value.Clone();
            // Checked before anything is assigned, so a bad list throws and leaves the mesh as it
            // was.
            CheckIndices(tris);
            submeshes = [tris];
            RecalculateBounds();
            Touch();
        }
    }

    public Bounds bounds
    {
        get => boundsField;
        set => boundsField = value;
    }

    /// <summary>
    /// This and the other Raw members return the live array. Callers must only read it: a write
    /// would not raise version and could show in a copy that shares the array.
    /// </summary>
    internal Vector3[] VerticesRaw => verticesField;

    internal Vector3[] NormalsRaw => normalsField;

    internal Color[] ColorsRaw => colorsField;

    /// <summary>Vertex colours set (0 for none), read without the copy <see cref="colors"/> hands out.</summary>
    internal int ColorCount => colorsField.Length;

    internal Vector2[] UvRaw => uvField;

    internal int[] SubmeshRaw(int index) => submeshes[index];

    public int[] GetTriangles(int submesh) => (int[])submeshes[CheckSubmesh(submesh)].Clone();

    public int[] GetIndices(int submesh) => GetTriangles(submesh);

    /// <summary>
    /// Both overloads would fit a null or a collection expression such as [0, 1, 2]; the priority
    /// makes the array version win, and that one accepts null as an empty list.
    /// </summary>
    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public void SetTriangles(int[] triangles, int submesh, bool calculateBounds = true)
    {
        var tris = triangles is null ? [] : (int[])triangles.Clone();
        CheckIndices(tris);
        if (submesh >= submeshes.Length)
        {
            // Writing submesh 3 on a mesh with one submesh grows the count to 4 and leaves 1 and 2
            // empty. A negative index skips this step and is rejected by CheckSubmesh below,
            // before the new table is stored.
            subMeshCount = submesh + 1;
        }
        var next = (int[][])submeshes.Clone(); // arrays may be shared with an Instantiate copy
        next[CheckSubmesh(submesh)] = tris;
        submeshes = next;
        if (calculateBounds)
        {
            RecalculateBounds();
        }
        Touch();
    }

    public void SetTriangles(List<int> triangles, int submesh, bool calculateBounds = true) =>
        SetTriangles(triangles.ToArray(), submesh, calculateBounds);

    public void SetVertices(List<Vector3> inVertices) => vertices = [.. inVertices];

    public void SetNormals(List<Vector3> inNormals) => normals = [.. inNormals];

    public void SetColors(List<Color> inColors) => colors = [.. inColors];

    public void SetUVs(int channel, List<Vector2> uvs)
    {
        // Only channels 0 and 1 are stored. Other numbers are ignored here and read back as an
        // empty list from GetUVs.
        if (channel == 0)
        {
            uv = [.. uvs];
        }
        else if (channel == 1)
        {
            uv2 = [.. uvs];
        }
    }

    [System.Runtime.CompilerServices.OverloadResolutionPriority(1)]
    public void SetUVs(int channel, Vector2[] uvs) => SetUVs(channel, new List<Vector2>(uvs));

    public void GetVertices(List<Vector3> into)
    {
        // Refills the caller's list, so one list can be reused across calls without the array
        // clone that the vertices property makes.
        into.Clear();
        into.AddRange(verticesField);
    }

    public void GetUVs(int channel, List<Vector2> into)
    {
        into.Clear();
        into.AddRange(channel == 0 ? uvField : channel == 1 ? uv2Field : []);
    }

    public void Clear(bool keepVertexLayout = true)
    {
        // New empty arrays are assigned instead of wiping the old ones, which a copy may still be
        // using.
        verticesField = [];
        normalsField = [];
        uvField = [];
        uv2Field = [];
        colorsField = [];
        tangentsField = [];
        submeshes = [[]];
        boundsField = default;
        Touch();
    }

    public void RecalculateBounds()
    {
        if (verticesField.Length == 0)
        {
            boundsField = default;
            return;
        }
        // Starts from a real vertex, because starting from zero would pull the origin into the
        // box: x values from 5 to 7 would give 0 to 7.
        var lo = verticesField[0];
        var hi = lo;
        foreach (var v in verticesField)
        {
            lo = Vector3.Min(lo, v);
            hi = Vector3.Max(hi, v);
        }
        var b = default(Bounds);
        b.SetMinMax(lo, hi);
        boundsField = b;
    }

    /// <summary>Area-weighted face normals averaged per vertex (shared vertices smooth, split ones stay hard).</summary>
    public void RecalculateNormals()
    {
        var n = new Vector3[verticesField.Length];
        foreach (var tris in submeshes)
        {
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = verticesField[tris[i]];
                var b = verticesField[tris[i + 1]];
                var c = verticesField[tris[i + 2]];
                // The cross product is left unnormalised, as its length is twice the triangle's
                // area and acts as the weight. Legs of 3 and 2 at a right angle give length 6, so
                // that face counts six times as much as one with legs of 1 and 1.
                var face = Vector3.Cross(b - a, c - a);
                n[tris[i]] += face;
                n[tris[i + 1]] += face;
                n[tris[i + 2]] += face;
            }
        }
        for (var i = 0; i < n.Length; i++)
        {
            // Normalising only after the sums are complete turns the weighted total into a
            // direction.
            n[i] = n[i].normalized;
        }
        normalsField = n;
        Touch();
    }

    public void RecalculateTangents()
    {
    }

    public void MarkDynamic()
    {
    }

    public void UploadMeshData(bool markNoLongerReadable)
    {
    }

    public void Optimize()
    {
    }

    int CheckSubmesh(int submesh)
    {
        if (submesh < 0 || submesh >= submeshes.Length)
        {
            throw new ArgumentOutOfRangeException(nameof(submesh), $"Submesh index {submesh} is out of range (count {submeshes.Length}).");
        }
        return submesh;
    }

    void CheckIndices(int[] tris)
    {
        // An empty list passes, as zero is a multiple of 3.
        if (tris.Length % 3 != 0)
        {
            throw new ArgumentException($"Triangle index count {tris.Length} is not a multiple of 3.");
        }
        foreach (var i in tris)
        {
            // With 4 vertices the valid indices are 0 to 3. The check here lets RecalculateNormals
            // index vertices directly, as long as the vertex array is not shortened afterwards.
            if (i < 0 || i >= verticesField.Length)
            {
                throw new ArgumentException($"Triangle index {i} is out of range (vertex count {verticesField.Length}).");
            }
        }
    }

    void Touch() => version++;
}
