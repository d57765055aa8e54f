namespace Engine;

/// <summary>Where a ray met a collider.</summary>
public struct RaycastHit
{
    public Vector3 point { get; set; }

    public Vector3 normal { get; set; }

    public float distance { get; set; }

    public Collider collider { get; set; }

    /// <summary>(1 - u - v, u, v): the weights of the hit triangle's three corners (mesh colliders).</summary>
    public Vector3 barycentricCoordinate { get; set; }

    /// <summary>The hit triangle's index (its first index over three), or -1 when not a mesh.</summary>
    public int triangleIndex { get; set; }

    /// <summary>The interpolated first uv channel at the hit (mesh colliders; zero otherwise).</summary>
    public Vector2 textureCoord { get; set; }

    public Vector2 textureCoord2 { get; set; }

    public readonly Transform? transform => collider is null ? null : collider.transform;

    public readonly Rigidbody? rigidbody => collider?.attachedRigidbody;

    public readonly int colliderInstanceID => collider?.GetInstanceID() ?? 0;
}
