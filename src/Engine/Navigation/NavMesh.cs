namespace Engine;

/// <summary>
/// The walkable floor of the world: the <see cref="NavMeshData"/> added in code or by enabled
/// <see cref="NavMeshSurface"/>s. Heights are not modelled: queries work on the ground plane (x, z)
/// and keep the y they are given.
/// </summary>
public static class NavMesh
{
    public const int AllAreas = -1;

    public static void AddNavMeshData(NavMeshData data) => NavMeshGraph.Current.Add(data);

    public static void RemoveNavMeshData(NavMeshData data) => NavMeshGraph.Current.Remove(data);

    public static void RemoveAllNavMeshData() => NavMeshGraph.Current.Clear();

    public static bool IsWalkable(Vector3 position) => NavMeshGraph.Current.IsWalkable(position);

    /// <summary>The walkable point nearest <paramref name="sourcePosition"/> within <paramref name="maxDistance"/>.</summary>
    public static bool SamplePosition(Vector3 sourcePosition, out NavMeshHit hit, float maxDistance, int areaMask) =>
        NavMeshGraph.Current.Sample(sourcePosition, maxDistance, out hit);

    /// <summary>
    /// A straight line when it is clear, else the shortest way through the waypoints; when the target
    /// cannot be reached, a partial path to the reachable waypoint nearest it. False when the start is not
    /// on walkable floor.
    /// </summary>
    public static bool CalculatePath(Vector3 sourcePosition, Vector3 targetPosition, int areaMask, NavMeshPath path) =>
        NavMeshGraph.Current.Calculate(sourcePosition, targetPosition, path);

    /// <summary>True, with the last walkable point before the block, when the straight line is not clear.</summary>
    public static bool Raycast(Vector3 sourcePosition, Vector3 targetPosition, out NavMeshHit hit, int areaMask) =>
        NavMeshGraph.Current.Raycast(sourcePosition, targetPosition, out hit);
}
