namespace Engine;

/// <summary>
/// Stands in for the device's native side. Calls are kept in memory for tests and logged as "native" with
/// the method name only: arguments may carry personal data and never reach the event file.
/// </summary>
public sealed class SimulatedNativeBridge(ServiceEventLog log) : INativeBridge
{
    public const string Service = "native";

    readonly List<NativeCall> calls = [];

    /// <summary>What the boolean calls answer, by method name; a method not listed answers false.</summary>
    public Dictionary<string, bool> Answers { get; } = [];

    public IReadOnlyList<NativeCall> Calls => calls;

    public void CallStatic(string className, string method, params string[] args)
    {
        calls.Add(new NativeCall(className, method, args.ToArray()));
        log.Record(Service, method, ("class", className));
    }

    public bool CallStaticBool(string className, string method)
    {
        calls.Add(new NativeCall(className, method, []));
        log.Record(Service, method, ("class", className));
        return Answers.TryGetValue(method, out var answer) && answer;
    }

    /// <summary>
    /// Sends a message as the native side does: to every receiver on the active object of that name.
    /// False when no such object or receiver exists.
    /// </summary>
    public static bool SendMessage(string objectName, string message, string argument = "")
    {
        var target = GameObject.Find(objectName);
        if (target is null)
        {
            Debug.LogWarning($"Native message {message}: no object \"{objectName}\"");
            return false;
        }
        var delivered = false;
        foreach (var receiver in target.GetComponents<INativeMessageReceiver>())
        {
            receiver.OnNativeMessage(message, argument);
            delivered = true;
        }
        return delivered;
    }
}
