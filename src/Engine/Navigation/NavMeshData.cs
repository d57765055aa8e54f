namespace Engine;

/// <summary>
/// A piece of walkable floor on the ground plane. Rectangles are in world x (Rect.x) and z (Rect.y).
/// A point is walkable when it lies in a walkable area (anywhere, when no data has areas) and not
/// strictly inside an obstacle. Waypoints are where a path may turn to get round obstacles.
/// </summary>
public sealed class NavMeshData : ICopiedOnInstantiate
{
    public List<Rect> walkableAreas = [];

    public List<Rect> obstacles = [];

    public List<Vector3> waypoints = [];
}
