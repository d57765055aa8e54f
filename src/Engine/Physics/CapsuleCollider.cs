/*
 * Treats a capsule as the points within a radius of a core segment, and answers bounds,
 * nearest-point and ray queries in world space. WorldSegment builds that segment and radius from
 * the local settings and the transform on each call, and the queries start from it. The radius is
 * a single number, so an uneven scale leaves the caps round.
 */
namespace Engine;

/// <summary>A capsule along a local axis (0 = x, 1 = y, 2 = z); height includes both caps.</summary>
public class CapsuleCollider : Collider
{
    public Vector3 center { get; set; }

    public float radius { get; set; } = 0.5f;

    public float height { get; set; } = 2f;

    public int direction { get; set; } = 1;

    /// <summary>The world end points of the core segment and the world radius.</summary>
    public (Vector3 A, Vector3 B, float Radius) WorldSegment()
    {
        var axis = Vector3.zero;
        axis[Math.Clamp(direction, 0, 2)] = 1f;
        var s = transform.lossyScale;
        var along = MathF.Abs(s[Math.Clamp(direction, 0, 2)]);
        var across = 0f;
        for (var i = 0; i < 3; i++)
        {
            if (i != direction)
            {
                across = MathF.Max(across, MathF.Abs(s[i]));
            }
        }
        var r = MathF.Abs(radius) * across;
        // Height includes the caps, so r comes off each half. With radius 0.5, height 2 along y
        // and scale (1, 2, 3), across is 3, r is 1.5 and half is 2 - 1.5 = 0.5. A height too short
        // for its caps gives 0, which leaves a sphere.
        var half = MathF.Max(0f, height * 0.5f * along - r);
        var c = transform.TransformPoint(center);
        var worldAxis = transform.rotation * axis;
        return (c - worldAxis * half, c + worldAxis * half, r);
    }

    public override Bounds bounds
    {
        get
        {
            var (a, b, r) = WorldSegment();
            var box = default(Bounds);
            box.SetMinMax(Vector3.Min(a, b) - Vector3.one * r, Vector3.Max(a, b) + Vector3.one * r);
            return box;
        }
    }

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var (a, b, r) = WorldSegment();
        var onAxis = ClosestOnSegment(a, b, position);
        var d = position - onAxis;
        return d.sqrMagnitude <= r * r ? position : onAxis + d.normalized * r;
    }

    internal override bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var (a, b, r) = WorldSegment();
        var o = ray.origin;
        var dir = ray.direction;
        // This must come before the sphere tests: from inside the cylinder part but outside both
        // end spheres, a ray along the axis would otherwise report the hidden face of an end
        // sphere.
        if ((ClosestOnSegment(a, b, o) - o).sqrMagnitude <= r * r)
        {
            return false;
        }
        // The capsule is the union of the two end spheres and the side of the cylinder between them.
        var best = float.PositiveInfinity;
        if (RaySphere(o, dir, a, r, out var ta))
        {
            best = ta;
        }
        if (RaySphere(o, dir, b, r, out var tb))
        {
            best = MathF.Min(best, tb);
        }
        var ba = b - a;
        var baba = Vector3.Dot(ba, ba);
        if (baba > 1e-12f)
        {
            var oa = o - a;
            var bard = Vector3.Dot(ba, dir);
            var baoa = Vector3.Dot(ba, oa);
            // Half-b quadratic for the infinite cylinder, with dir taken as unit length. For a (0,
            // 0, 0), b (0, 2, 0), r 0.5, o (-3, 1, 0) and dir +x: qa 4, qb -12, qc 35, h 4, so t
            // is (12 - 2) / 4 = 2.5. A ray parallel to the axis has qa near 0 and is left to the
            // spheres.
            var qa = baba - bard * bard;
            var qb = baba * Vector3.Dot(dir, oa) - baoa * bard;
            var qc = baba * Vector3.Dot(oa, oa) - baoa * baoa - r * r * baba;
            var h = qb * qb - qa * qc;
            if (qa > 1e-12f && h >= 0f)
            {
                var t = (-qb - MathF.Sqrt(h)) / qa;
                // Position along the axis scaled by the segment's length: 0 at a, baba at b. Hits
                // outside that range belong to the caps.
                var y = baoa + t * bard;
                if (t >= 0f && y > 0f && y < baba)
                {
                    best = MathF.Min(best, t);
                }
            }
        }
        if (float.IsPositiveInfinity(best) || best > maxDistance)
        {
            return false;
        }
        var p = ray.GetPoint(best);
        hit = new RaycastHit
        {
            point = p,
            normal = (p - ClosestOnSegment(a, b, p)).normalized,
            distance = best,
            triangleIndex = -1,
        };
        return true;
    }

    internal static Vector3 ClosestOnSegment(Vector3 a, Vector3 b, Vector3 p)
    {
        var ab = b - a;
        var len2 = ab.sqrMagnitude;
        // A capsule that has shrunk to a sphere has a and b together, and the division below needs
        // a length.
        if (len2 < 1e-12f)
        {
            return a;
        }
        var t = Mathf.Clamp01(Vector3.Dot(p - a, ab) / len2);
        return a + ab * t;
    }
}
