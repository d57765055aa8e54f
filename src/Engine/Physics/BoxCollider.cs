/*
 * Answers ray and nearest-point queries for a box by moving them into local space, where the box
 * is axis-aligned, and mapping the result back to the world. Collider.Raycast checks the enabled
 * state and the ray, calls RaycastShape and then fills in the collider. The shape is derived from
 * the transform on each call, so a move needs no refresh.
 */
namespace Engine;

/// <summary>A box in the object's local space (so it turns and scales with the transform).</summary>
public class BoxCollider : Collider
{
    public Vector3 center { get; set; }

    public Vector3 size { get; set; } = Vector3.one;

    public override Bounds bounds => Renderer.WorldBounds(new Bounds(center, Abs(size)), transform.localToWorldMatrix);

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var m = transform.localToWorldMatrix;
        var local = m.inverse.MultiplyPoint3x4(position);
        var b = new Bounds(center, Abs(size));
        return m.MultiplyPoint3x4(b.ClosestPoint(local));
    }

    internal override bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var toLocal = transform.worldToLocalMatrix;
        var o = toLocal.MultiplyPoint3x4(ray.origin);
        var d = toLocal.MultiplyVector(ray.direction); // not normalised, so t stays in world units
        var half = Abs(size) * 0.5f;
        var lo = center - half;
        var hi = center + half;
        var tEnter = float.NegativeInfinity;
        var tExit = float.PositiveInfinity;
        var axis = -1;
        var sign = 0f;
        // The ray is inside the box from its latest entry into a pair of faces to its earliest
        // exit. On x with lo -0.5, hi 0.5, o -3 and d 1, it enters the low face at 2.5 and leaves
        // at 3.5, so sign is -1.
        for (var i = 0; i < 3; i++)
        {
            // A ray parallel to these two faces misses unless it already runs between them;
            // dividing by d here would give no usable t.
            if (MathF.Abs(d[i]) < 1e-12f)
            {
                if (o[i] < lo[i] || o[i] > hi[i])
                {
                    return false;
                }
                continue;
            }
            var t1 = (lo[i] - o[i]) / d[i];
            var t2 = (hi[i] - o[i]) / d[i];
            var s = -1f;
            if (t1 > t2)
            {
                (t1, t2) = (t2, t1);
                s = 1f;
            }
            if (t1 > tEnter)
            {
                tEnter = t1;
                axis = i;
                sign = s;
            }
            tExit = MathF.Min(tExit, t2);
        }
        // A negative tEnter means the origin is inside the box or beyond it; axis is still -1 when
        // d is near zero on all three axes.
        if (axis < 0 || tEnter > tExit || tEnter < 0f || tEnter > maxDistance)
        {
            return false;
        }
        var n = Vector3.zero;
        n[axis] = sign;
        hit = new RaycastHit
        {
            point = ray.GetPoint(tEnter),
            normal = NormalToWorld(toLocal, n),
            distance = tEnter,
            triangleIndex = -1,
        };
        return true;
    }

    static Vector3 Abs(Vector3 v) => new(MathF.Abs(v.x), MathF.Abs(v.y), MathF.Abs(v.z));
}
