namespace Engine;

/// <summary>How a simulated ad break ends.</summary>
public enum PortalAdOutcome
{
    Finished,
    Error,
}
