namespace Engine;

/// <summary>The attribution SDK: tracks one event by its account's event token.</summary>
public interface IAttributionSdk
{
    void TrackEvent(string eventToken);
}
