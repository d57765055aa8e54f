/*
 * Builds an indexed mesh in two lists: vertices, and indices that refer to them by absolute
 * position, three to a triangle. Adders append to what is already held, so start a fresh shape
 * with Clear. AddTriangle does not check its indices; an invalid one surfaces only when a reader
 * such as GetUIVertexStream looks it up.
 */
namespace Engine.UI;

/// <summary>Collects a graphic's vertices and triangles while it describes its geometry.</summary>
public sealed class VertexHelper
{
    readonly List<UIVertex> vertices = [];
    readonly List<int> indices = [];

    public int currentVertCount => vertices.Count;

    public int currentIndexCount => indices.Count;

    internal List<UIVertex> Vertices => vertices;

    internal List<int> Indices => indices;

    public void Clear()
    {
        vertices.Clear();
        indices.Clear();
    }

    public void AddVert(Vector3 position, Color32 color, Vector2 uv0) =>
        vertices.Add(new UIVertex { position = position, color = color, uv0 = uv0 });

    public void AddVert(UIVertex v) => vertices.Add(v);

    public void AddTriangle(int idx0, int idx1, int idx2)
    {
        indices.Add(idx0);
        indices.Add(idx1);
        indices.Add(idx2);
    }

    /// <summary>Four vertices in order bottom left, top left, top right, bottom right, as two triangles.</summary>
    public void AddUIVertexQuad(UIVertex[] verts)
    {
        // Taken before appending, so the indices stay right when geometry is already held: with 4
        // vertices present the triangles are 4, 5, 6 and 6, 7, 4. The array needs at least four
        // entries; later ones are ignored.
        var start = vertices.Count;
        for (int i = 0; i < 4; i++)
        {
            vertices.Add(verts[i]);
        }
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>An axis-aligned quad from local min/max and uv min/max.</summary>
    public void AddQuad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax, Color32 color)
    {
        var start = vertices.Count;
        AddVert(new Vector3(min.x, min.y, 0f), color, new Vector2(uvMin.x, uvMin.y));
        AddVert(new Vector3(min.x, max.y, 0f), color, new Vector2(uvMin.x, uvMax.y));
        AddVert(new Vector3(max.x, max.y, 0f), color, new Vector2(uvMax.x, uvMax.y));
        AddVert(new Vector3(max.x, min.y, 0f), color, new Vector2(uvMax.x, uvMin.y));
        AddTriangle(start, start + 1, start + 2);
        AddTriangle(start + 2, start + 3, start);
    }

    /// <summary>
    /// UIVertex is a struct, so the caller edits a copy and must pass it to SetUIVertex to change
    /// the mesh.
    /// </summary>
    public void PopulateUIVertex(ref UIVertex vertex, int i) => vertex = vertices[i];

    public void SetUIVertex(UIVertex vertex, int i) => vertices[i] = vertex;

    /// <summary>
    /// Flattens the indices into one vertex per corner, so shared vertices are repeated: a quad's 4
    /// become 6. The stream's old contents are dropped first.
    /// </summary>
    public void GetUIVertexStream(List<UIVertex> stream)
    {
        stream.Clear();
        foreach (var i in indices)
        {
            stream.Add(vertices[i]);
        }
    }

    /// <summary>Replaces the geometry with a triangle list (three vertices a triangle).</summary>
    public void AddUIVertexTriangleStream(List<UIVertex> stream)
    {
        // The offset places the stream after the vertices already held, and nothing is merged:
        // with 4 held, a stream of 3 adds indices 4, 5 and 6.
        var start = vertices.Count;
        vertices.AddRange(stream);
        for (int i = 0; i < stream.Count; i++)
        {
            indices.Add(start + i);
        }
    }
}
