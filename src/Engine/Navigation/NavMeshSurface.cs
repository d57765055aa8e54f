namespace Engine;

/// <summary>Adds its <see cref="navMeshData"/> (world coordinates) to the world's floor while it is switched on.</summary>
public sealed class NavMeshSurface : Behaviour
{
    public NavMeshData navMeshData = new();

    protected override void OnEnable() => NavMesh.AddNavMeshData(navMeshData);

    protected override void OnDisable() => NavMesh.RemoveNavMeshData(navMeshData);
}
