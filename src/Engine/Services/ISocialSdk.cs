namespace Engine;

/// <summary>The social network's SDK: app events with a name, an optional value to sum and parameters.</summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    void LogAppEvent(string eventName, float? valueToSum, IReadOnlyDictionary<string, object?> parameters);
}
