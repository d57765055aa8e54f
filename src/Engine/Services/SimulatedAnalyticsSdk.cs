namespace Engine;

/// <summary>Stands in for the analytics SDK: each event goes to the service event log as "analytics".</summary>
public sealed class SimulatedAnalyticsSdk(ServiceEventLog log) : IAnalyticsSdk
{
    public const string Service = "analytics";

    public void LogEvent(string eventName, params (string Key, object? Value)[] fields) =>
        log.Record(Service, eventName, fields);
}
