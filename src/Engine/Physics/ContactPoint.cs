namespace Engine;

/// <summary>Where two colliders touch. The normal points from the other collider towards this one.</summary>
public struct ContactPoint
{
    public Vector3 point { get; set; }

    public Vector3 normal { get; set; }

    public Collider thisCollider { get; set; }

    public Collider otherCollider { get; set; }

    /// <summary>Negative while the shapes overlap.</summary>
    public float separation { get; set; }
}
