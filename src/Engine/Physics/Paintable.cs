namespace Engine;

/// <summary>
/// Makes the object's texture paintable: on first use it takes its own copy of the renderer's
/// texture (or a blank one), shows it through the renderer's own material, and stamps brushes at
/// texture coordinates, ray hits or the surface point nearest a world point.
/// </summary>
public class Paintable : MonoBehaviour
{
    [NonSerialized]
    Texture2D? canvas;

    [NonSerialized]
    Color32[]? original;

    /// <summary>The material property that shows the paint.</summary>
    public string textureProperty = "_MainTex";

    /// <summary>Size of the blank canvas made when the renderer has no texture to copy.</summary>
    public int blankWidth = 256;

    public int blankHeight = 256;

    public Color blankColor = Color.white;

    /// <summary>The painted texture (made on first use).</summary>
    public Texture2D texture => canvas ?? Setup();

    /// <summary>Starts over from source (or the renderer's current texture, or a blank canvas).</summary>
    public Texture2D Setup(Texture2D? source = null)
    {
        var renderer = GetComponent<Renderer>();
        source ??= renderer?.sharedMaterial?.GetTexture(textureProperty) as Texture2D;
        Texture2D copy;
        if (source is not null)
        {
            copy = new Texture2D(source.width, source.height) { name = source.name + " (Paint)" };
            copy.SetPixels32(source.GetPixels32());
        }
        else
        {
            copy = new Texture2D(Math.Max(1, blankWidth), Math.Max(1, blankHeight)) { name = name + " (Paint)" };
            var fill = new Color32[copy.width * copy.height];
            Array.Fill(fill, (Color32)blankColor);
            copy.SetPixels32(fill);
        }
        copy.Apply();
        canvas = copy;
        original = copy.GetPixels32();
        renderer?.material?.SetTexture(textureProperty, copy);
        return copy;
    }

    /// <summary>Stamps the brush at a texture coordinate; true when a pixel changed.</summary>
    public bool Paint(Vector2 uv, PaintBrush brush) => TexturePainter.Stamp(texture, uv, brush, original);

    /// <summary>Stamps at a ray hit on this object's mesh collider; hits on other objects are ignored.</summary>
    public bool Paint(RaycastHit hit, PaintBrush brush) =>
        hit.collider is not null && hit.collider.gameObject == gameObject && hit.triangleIndex >= 0 && Paint(hit.textureCoord, brush);

    /// <summary>Stamps at the surface point of the mesh nearest to a world point.</summary>
    public bool PaintNearest(Vector3 worldPoint, PaintBrush brush) =>
        TryNearestTextureCoord(worldPoint, out var uv, out _) && Paint(uv, brush);

    /// <summary>Brings back the pixels the canvas started from.</summary>
    public void ResetPaint()
    {
        if (canvas is not null && original is not null)
        {
            canvas.SetPixels32(original);
            canvas.Apply();
        }
    }

    /// <summary>The texture coordinate at the mesh's surface point nearest to a world point.</summary>
    public bool TryNearestTextureCoord(Vector3 worldPoint, out Vector2 uv, out Vector3 surfacePoint)
    {
        uv = default;
        surfacePoint = default;
        var mesh = GetComponent<MeshCollider>()?.sharedMesh ?? GetComponent<MeshFilter>()?.sharedMesh;
        if (mesh is null || mesh.IsDestroyed)
        {
            return false;
        }
        var m = transform.localToWorldMatrix;
        var verts = mesh.VerticesRaw;
        var uvs = mesh.UvRaw;
        if (uvs.Length != verts.Length)
        {
            return false;
        }
        var best = float.PositiveInfinity;
        for (var s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.SubmeshRaw(s);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = m.MultiplyPoint3x4(verts[tris[i]]);
                var b = m.MultiplyPoint3x4(verts[tris[i + 1]]);
                var c = m.MultiplyPoint3x4(verts[tris[i + 2]]);
                var (p, wb, wc) = ClosestOnTriangle(worldPoint, a, b, c);
                var d = (p - worldPoint).sqrMagnitude;
                if (d < best)
                {
                    best = d;
                    surfacePoint = p;
                    uv = uvs[tris[i]] * (1f - wb - wc) + uvs[tris[i + 1]] * wb + uvs[tris[i + 2]] * wc;
                }
            }
        }
        return best < float.PositiveInfinity;
    }

    /// <summary>Closest point of triangle abc to p with the weights of b and c (Ericson's regions).</summary>
    static (Vector3 Point, float Wb, float Wc) ClosestOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        var ab = b - a;
        var ac = c - a;
        var ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
        {
            return (a, 0f, 0f);
        }
        var bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
        {
            return (b, 1f, 0f);
        }
        var vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
        {
            var v = d1 / (d1 - d3);
            return (a + ab * v, v, 0f);
        }
        var cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
        {
            return (c, 0f, 1f);
        }
        var vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
        {
            var w = d2 / (d2 - d6);
            return (a + ac * w, 0f, w);
        }
        var va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
        {
            var w = (d4 - d3) / (d4 - d3 + (d5 - d6));
            return (b + (c - b) * w, 1f - w, w);
        }
        var denom = 1f / (va + vb + vc);
        var bw = vb * denom;
        var cw = vc * denom;
        return (a + ab * bw + ac * cw, bw, cw);
    }
}
