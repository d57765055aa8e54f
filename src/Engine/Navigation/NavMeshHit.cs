namespace Engine;

/// <summary>The result of a navigation query.</summary>
public struct NavMeshHit
{
    public Vector3 position;

    public Vector3 normal;

    public float distance;

    public int mask;

    public bool hit;
}
