namespace Engine;

/// <summary>A walk as its corner points, from the start to the end.</summary>
public sealed class NavMeshPath
{
    public Vector3[] corners { get; internal set; } = [];

    public NavMeshPathStatus status { get; internal set; } = NavMeshPathStatus.PathInvalid;

    public void ClearCorners()
    {
        corners = [];
        status = NavMeshPathStatus.PathInvalid;
    }

    /// <summary>The length on the ground plane.</summary>
    public float length
    {
        get
        {
            var sum = 0f;
            for (var i = 1; i < corners.Length; i++)
            {
                sum += NavMeshGraph.Flat(corners[i - 1], corners[i]);
            }
            return sum;
        }
    }
}
