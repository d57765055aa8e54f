namespace Engine;

/// <summary>Stands in for the attribution SDK: each tracked token goes to the log as "attribution" "track_event".</summary>
public sealed class SimulatedAttributionSdk(ServiceEventLog log) : IAttributionSdk
{
    public const string Service = "attribution";
    public const string EventName = "track_event";

    public void TrackEvent(string eventToken) => log.Record(Service, EventName, ("token", eventToken));
}
