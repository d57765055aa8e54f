namespace Engine.Dialogue;

/// <summary>What a node or task reports when it runs.</summary>
public enum Status
{
    Failure = 0,
    Success = 1,
    Running = 2,
    Resting = 3,
    Error = 5,
}
