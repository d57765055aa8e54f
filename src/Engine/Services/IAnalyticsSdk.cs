namespace Engine;

/// <summary>The publisher's analytics SDK: named events with ordered fields.</summary>
public interface IAnalyticsSdk
{
    void LogEvent(string eventName, params (string Key, object? Value)[] fields);
}
