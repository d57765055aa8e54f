namespace Engine;

/// <summary>
/// Triangles of a mesh. Rays hit front faces only (unless <see cref="Physics.queriesHitBackfaces"/>)
/// and report the triangle, its barycentric weights and the interpolated texture coordinate.
/// Overlaps use the mesh's world box.
/// </summary>
public class MeshCollider : Collider
{
    public Mesh? sharedMesh { get; set; }

    /// <summary>Kept for the classic interface; overlaps use the world box either way.</summary>
    public bool convex { get; set; }

    public override Bounds bounds =>
        sharedMesh is { IsDestroyed: false } m
            ? Renderer.WorldBounds(m.bounds, transform.localToWorldMatrix)
            : new Bounds(transform.position, Vector3.zero);

    internal override bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var mesh = sharedMesh;
        if (mesh is null || mesh.IsDestroyed || !bounds.IntersectRay(ray, out var enter) || enter > maxDistance)
        {
            return false;
        }
        var toLocal = transform.worldToLocalMatrix;
        var o = toLocal.MultiplyPoint3x4(ray.origin);
        var d = toLocal.MultiplyVector(ray.direction); // not normalised, so t stays in world units
        var verts = mesh.VerticesRaw;
        var uvs = mesh.UvRaw;
        var backfaces = Physics.queriesHitBackfaces;
        var best = maxDistance;
        var found = false;
        var triBase = 0;
        for (var s = 0; s < mesh.subMeshCount; s++)
        {
            var tris = mesh.SubmeshRaw(s);
            for (var i = 0; i + 2 < tris.Length; i += 3)
            {
                var a = verts[tris[i]];
                var b = verts[tris[i + 1]];
                var c = verts[tris[i + 2]];
                if (!RayTriangle(o, d, a, b, c, backfaces, out var t, out var u, out var v) || t > best)
                {
                    continue;
                }
                best = t;
                found = true;
                var w = 1f - u - v;
                var uv = uvs.Length == verts.Length
                    ? uvs[tris[i]] * w + uvs[tris[i + 1]] * u + uvs[tris[i + 2]] * v
                    : Vector2.zero;
                hit = new RaycastHit
                {
                    point = ray.GetPoint(t),
                    normal = NormalToWorld(toLocal, Vector3.Cross(b - a, c - a)),
                    distance = t,
                    barycentricCoordinate = new Vector3(w, u, v),
                    triangleIndex = (triBase + i) / 3,
                    textureCoord = uv,
                };
            }
            triBase += tris.Length;
        }
        return found;
    }

    /// <summary>Möller–Trumbore; front faces are those whose cross(b - a, c - a) faces the ray.</summary>
    static bool RayTriangle(Vector3 o, Vector3 d, Vector3 a, Vector3 b, Vector3 c, bool backfaces,
        out float t, out float u, out float v)
    {
        t = u = v = 0f;
        var e1 = b - a;
        var e2 = c - a;
        var p = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, p);
        // With cross(e1, e2) as the front normal, a ray into the front face gives det > 0.
        if (backfaces ? MathF.Abs(det) < 1e-12f : det < 1e-12f)
        {
            return false;
        }
        var inv = 1f / det;
        var s = o - a;
        u = Vector3.Dot(s, p) * inv;
        if (u < 0f || u > 1f)
        {
            return false;
        }
        var q = Vector3.Cross(s, e1);
        v = Vector3.Dot(d, q) * inv;
        if (v < 0f || u + v > 1f)
        {
            return false;
        }
        t = Vector3.Dot(e2, q) * inv;
        return t >= 0f;
    }
}
