namespace Engine;

/// <summary>Collects vertices and triangles for the procedural meshes, keeping faces wound outwards.</summary>
internal sealed class MeshBuilder
{
    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];

    public int Add(Vector3 position, Vector3 normal, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        uvs.Add(uv);
        return vertices.Count - 1;
    }

    /// <summary>Adds triangle a, b, c, flipped if needed so its front faces along the vertices' normals.</summary>
    public void Triangle(int a, int b, int c)
    {
        var face = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
        var n = normals[a] + normals[b] + normals[c];
        if (Vector3.Dot(face, n) < 0f)
        {
            (b, c) = (c, b);
        }
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    /// <summary>A flat quad from a corner along two edges; uv 0..1 along them.</summary>
    public void Quad(Vector3 corner, Vector3 edgeU, Vector3 edgeV, Vector3 normal)
    {
        var a = Add(corner, normal, new Vector2(0f, 0f));
        var b = Add(corner + edgeU, normal, new Vector2(1f, 0f));
        var c = Add(corner + edgeV, normal, new Vector2(0f, 1f));
        var d = Add(corner + edgeU + edgeV, normal, new Vector2(1f, 1f));
        Triangle(a, d, b);
        Triangle(d, a, c);
    }

    public Mesh Build(string name)
    {
        var m = new Mesh { name = name };
        m.SetVertices(vertices);
        m.SetNormals(normals);
        m.SetUVs(0, uvs);
        m.SetTriangles(triangles, 0);
        return m;
    }
}
