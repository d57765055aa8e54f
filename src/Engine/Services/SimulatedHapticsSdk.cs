namespace Engine;

/// <summary>Stands in for the haptics library: every preset asked for goes to the log as "haptics".</summary>
public sealed class SimulatedHapticsSdk(ServiceEventLog log) : IHapticsSdk
{
    public const string Service = "haptics";

    public void Play(HapticPattern pattern) => log.Record(Service, "play", ("pattern", pattern.ToString()));
}
