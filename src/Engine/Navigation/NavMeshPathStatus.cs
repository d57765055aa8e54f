namespace Engine;

public enum NavMeshPathStatus
{
    /// <summary>The path reaches the target.</summary>
    PathComplete,

    /// <summary>The path ends at the reachable point nearest the target.</summary>
    PathPartial,

    PathInvalid,
}
