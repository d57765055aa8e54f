/*
 * Holds the motion state of one body and advances it by one step. While enabled it is registered
 * with PhysicsSystem, whose Step calls Integrate before looking for contacts. Continuous forces
 * and torques gather in accumulators that the next Integrate uses and clears, whereas impulses and
 * velocity changes alter the velocity at once. MovePosition and MoveRotation only store a target,
 * which Integrate applies first.
 */
namespace Engine;

/// <summary>
/// A body the physics step moves: gravity, velocity, drag and forces. Kinematic bodies move only
/// when told (MovePosition or the transform) and push dynamic ones without being pushed.
/// </summary>
public class Rigidbody : Component
{
    /// <summary>
    /// Sum of the accelerations requested since the last step, already divided by mass where the
    /// mode calls for it.
    /// </summary>
    [NonSerialized]
    internal Vector3 accumulatedAcceleration;

    [NonSerialized]
    internal Vector3 accumulatedAngular;

    /// <summary>
    /// Null means no move is waiting. A second MovePosition before the step replaces the first.
    /// </summary>
    [NonSerialized]
    internal Vector3? pendingPosition;

    [NonSerialized]
    internal Quaternion? pendingRotation;

    float massField = 1f;

    public float mass
    {
        get => massField;
        // The lower limit keeps the divisions by mass finite: setting 0 stores 1e-7.
        set => massField = MathF.Max(1e-7f, value);
    }

    public bool useGravity { get; set; } = true;

    public bool isKinematic { get; set; }

    /// <summary>
    /// When false, FindContacts skips this body's colliders; the ray and overlap queries do not
    /// look at it.
    /// </summary>
    public bool detectCollisions { get; set; } = true;

    public Vector3 velocity { get; set; }

    /// <summary>Radians per second about each world axis.</summary>
    public Vector3 angularVelocity { get; set; }

    public float drag { get; set; }

    public float angularDrag { get; set; } = 0.05f;

    /// <summary>
    /// Radians per second. Enforced in Integrate, so a value set directly or by an impulse can
    /// exceed it until the next step.
    /// </summary>
    public float maxAngularVelocity { get; set; } = 7f;

    public RigidbodyConstraints constraints { get; set; }

    public RigidbodyInterpolation interpolation { get; set; }

    public CollisionDetectionMode collisionDetectionMode { get; set; }

    public Vector3 centerOfMass { get; set; }

    public Vector3 worldCenterOfMass => transform.TransformPoint(centerOfMass);

    public Vector3 position
    {
        get => transform.position;
        set => transform.position = value;
    }

    public Quaternion rotation
    {
        get => transform.rotation;
        set => transform.rotation = value;
    }

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        // Force and Acceleration act over the step, Impulse and VelocityChange immediately. With
        // mass 2 and a step of 0.02, a Force of 10 adds 0.1 to the velocity, while an Impulse of
        // 10 adds 5.
        switch (mode)
        {
            case ForceMode.Force:
                accumulatedAcceleration += force / massField;
                break;
            case ForceMode.Acceleration:
                accumulatedAcceleration += force;
                break;
            case ForceMode.Impulse:
                velocity += force / massField;
                break;
            case ForceMode.VelocityChange:
                velocity += force;
                break;
        }
    }

    public void AddForce(float x, float y, float z, ForceMode mode = ForceMode.Force) => AddForce(new Vector3(x, y, z), mode);

    public void AddRelativeForce(Vector3 force, ForceMode mode = ForceMode.Force) => AddForce(transform.TransformDirection(force), mode);

    /// <summary>Torque treats the body as a unit sphere of its mass: a torque of 1 over a second adds 1/mass rad/s.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force)
    {
        switch (mode)
        {
            case ForceMode.Force:
                accumulatedAngular += torque / massField;
                break;
            case ForceMode.Acceleration:
                accumulatedAngular += torque;
                break;
            case ForceMode.Impulse:
                angularVelocity += torque / massField;
                break;
            case ForceMode.VelocityChange:
                angularVelocity += torque;
                break;
        }
    }

    public void AddExplosionForce(float explosionForce, Vector3 explosionPosition, float explosionRadius, float upwardsModifier = 0f,
        ForceMode mode = ForceMode.Force)
    {
        var d = worldCenterOfMass - explosionPosition;
        var dist = d.magnitude;
        // A radius of zero or less means unlimited reach at full strength.
        if (explosionRadius > 0f && dist > explosionRadius)
        {
            return;
        }
        var dir = (dist < 1e-6f ? Vector3.up : d / dist) + Vector3.up * upwardsModifier;
        // Falls linearly to zero at the edge: at distance 2.5 with radius 10 the factor is 0.75.
        var falloff = explosionRadius > 0f ? 1f - dist / explosionRadius : 1f;
        // The direction is normalised after the upward tilt, so upwardsModifier changes where the
        // push points, not how strong it is.
        AddForce(dir.normalized * (explosionForce * falloff), mode);
    }

    /// <summary>Moves the body to position at the next physics step.</summary>
    public void MovePosition(Vector3 position) => pendingPosition = position;

    public void MoveRotation(Quaternion rot) => pendingRotation = rot;

    public bool IsSleeping() => false;

    public void Sleep()
    {
        velocity = Vector3.zero;
        angularVelocity = Vector3.zero;
    }

    public void WakeUp()
    {
    }

    /// <summary>
    /// Linear velocity plus the part due to spin, which grows with the distance from the centre of
    /// mass.
    /// </summary>
    public Vector3 GetPointVelocity(Vector3 worldPoint) => velocity + Vector3.Cross(angularVelocity, worldPoint - worldCenterOfMass);

    protected override void OnEnable() => PhysicsSystem.Current.Register(this);

    protected override void OnDisable() => PhysicsSystem.Current.Unregister(this);

    /// <summary>Applies the step's forces, gravity, drag and pending moves, then moves the body.</summary>
    internal void Integrate(float dt, Vector3 gravity)
    {
        // Handled before the kinematic exit below, so that pending moves work for kinematic and
        // dynamic bodies alike.
        if (pendingPosition is { } p)
        {
            transform.position = p;
            pendingPosition = null;
        }
        if (pendingRotation is { } q)
        {
            transform.rotation = q;
            pendingRotation = null;
        }
        if (isKinematic)
        {
            // Forces on a kinematic body are dropped; otherwise they would pile up and act all at
            // once when it became dynamic.
            accumulatedAcceleration = Vector3.zero;
            accumulatedAngular = Vector3.zero;
            return;
        }
        // Velocity is updated first and the new value then moves the body. From rest with gravity
        // -10 and a step of 0.02, the velocity becomes -0.2 and the body moves -0.004.
        var v = velocity + (accumulatedAcceleration + (useGravity ? gravity : Vector3.zero)) * dt;
        // The clamp stops strong drag from reversing the motion: drag 60 over 0.02 would give a
        // factor of -0.2, and gives 0 instead.
        v *= Mathf.Clamp01(1f - drag * dt);
        var w = (angularVelocity + accumulatedAngular * dt) * Mathf.Clamp01(1f - angularDrag * dt);
        if (w.magnitude > maxAngularVelocity)
        {
            w = w.normalized * maxAngularVelocity;
        }
        accumulatedAcceleration = Vector3.zero;
        accumulatedAngular = Vector3.zero;
        velocity = v;
        angularVelocity = w;
        if (v != Vector3.zero)
        {
            transform.position += v * dt;
        }
        var angle = w.magnitude * dt * Mathf.Rad2Deg;
        // Without spin there is no axis to turn about, so the rotation is left alone.
        if (angle > 0f)
        {
            // The turn is multiplied on the left because angularVelocity is given about world
            // axes, not the body's own.
            transform.rotation = Quaternion.AngleAxis(angle, w.normalized) * transform.rotation;
        }
    }
}
