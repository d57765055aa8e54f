/*
 * Places a sphere in world space for physics queries: bounds, closest point and ray test all start
 * from WorldCenter and WorldRadius, which are worked out from the transform again on each read.
 */
namespace Engine;

/// <summary>A sphere; its radius scales with the largest axis of the transform.</summary>
public class SphereCollider : Collider
{
    public Vector3 center { get; set; }

    public float radius { get; set; } = 0.5f;

    public Vector3 WorldCenter => transform.TransformPoint(center);

    public float WorldRadius => MathF.Abs(radius) * MaxScale();

    public override Bounds bounds => new(WorldCenter, Vector3.one * (2f * WorldRadius));

    public override Vector3 ClosestPoint(Vector3 position)
    {
        var c = WorldCenter;
        var d = position - c;
        var r = WorldRadius;
        // A point inside or on the sphere comes back unchanged, so the zero-length d at the exact
        // centre is not normalised.
        return d.sqrMagnitude <= r * r ? position : c + d.normalized * r;
    }

    internal override bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit)
    {
        hit = default;
        var c = WorldCenter;
        if (!RaySphere(ray.origin, ray.direction, c, WorldRadius, out var t) || t > maxDistance)
        {
            return false;
        }
        var p = ray.GetPoint(t);
        hit = new RaycastHit { point = p, normal = (p - c).normalized, distance = t, triangleIndex = -1 };
        return true;
    }
}
