namespace Engine;

/// <summary>
/// A shape for raycasts, overlaps, triggers and collisions. Moves with its transform; belongs to
/// the nearest rigid body on itself or up the hierarchy.
/// </summary>
public abstract class Collider : Behaviour
{
    public bool isTrigger { get; set; }

    public float contactOffset { get; set; } = 0.01f;

    public bool providesContacts { get; set; }

    /// <summary>The rigid body on this object or the nearest parent, or null for a static collider.</summary>
    public Rigidbody? attachedRigidbody
    {
        get
        {
            for (var t = transform; t is not null; t = t.parent)
            {
                if (t.gameObject.GetComponent<Rigidbody>() is { } rb)
                {
                    return rb;
                }
            }
            return null;
        }
    }

    /// <summary>The world box around the shape.</summary>
    public abstract Bounds bounds { get; }

    /// <summary>This collider alone, ignoring layers and triggers; false when disabled or inactive.</summary>
    public bool Raycast(Ray ray, out RaycastHit hitInfo, float maxDistance)
    {
        hitInfo = default;
        if (IsDestroyed || !isActiveAndEnabled || maxDistance < 0f || ray.direction == Vector3.zero)
        {
            return false;
        }
        if (!RaycastShape(ray, maxDistance, out hitInfo))
        {
            return false;
        }
        hitInfo = hitInfo with { collider = this };
        return true;
    }

    /// <summary>The point of the shape nearest to position (position itself when inside).</summary>
    public virtual Vector3 ClosestPoint(Vector3 position) => bounds.ClosestPoint(position);

    public Vector3 ClosestPointOnBounds(Vector3 position) => bounds.ClosestPoint(position);

    /// <summary>Shape test in world units; the ray's origin inside the shape is a miss.</summary>
    internal abstract bool RaycastShape(Ray ray, float maxDistance, out RaycastHit hit);

    protected override void OnEnable() => PhysicsSystem.Current.Register(this);

    protected override void OnDisable() => PhysicsSystem.Current.Unregister(this);

    /// <summary>Largest absolute scale of the transform, for radii.</summary>
    protected float MaxScale()
    {
        var s = transform.lossyScale;
        return MathF.Max(MathF.Abs(s.x), MathF.Max(MathF.Abs(s.y), MathF.Abs(s.z)));
    }

    /// <summary>A world normal from a local one under the transform (inverse transpose).</summary>
    protected static Vector3 NormalToWorld(Matrix4x4 worldToLocal, Vector3 localNormal) =>
        worldToLocal.transpose.MultiplyVector(localNormal).normalized;

    protected static bool RaySphere(Vector3 origin, Vector3 dir, Vector3 centre, float radius, out float t)
    {
        t = 0f;
        var oc = origin - centre;
        var b = Vector3.Dot(oc, dir);
        var c = Vector3.Dot(oc, oc) - radius * radius;
        if (c <= 0f)
        {
            return false;
        }
        var disc = b * b - c;
        if (b > 0f || disc < 0f)
        {
            return false;
        }
        t = -b - MathF.Sqrt(disc);
        return t >= 0f;
    }
}
