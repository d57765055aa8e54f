namespace Engine;

/// <summary>Stands in for the social network's SDK: app events go to the log as "social"; initialised unless a test says not.</summary>
public sealed class SimulatedSocialSdk(ServiceEventLog log) : ISocialSdk
{
    public const string Service = "social";

    public bool IsInitialized { get; set; } = true;

    public void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object?> parameters) =>
        log.Record(Service, eventName, ("valueToSum", valueToSum), ("parameters", parameters));
}
