using System.Collections;
using Engine;

namespace Game.shell;

/// <summary>
/// Runs an action later as a routine on a host the caller names: after a game-time or real-time delay,
/// or repeatedly with a count. The routine ends with its host's object, without running the action.
/// </summary>
public static class StaticUtils
{
    public static Coroutine? DelayToDo(MonoBehaviour host, float delayTime, Action action, bool ignoreTimeScale = false)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.StartCoroutine(ignoreTimeScale
            ? DelayIgnoreTimeToDo(delayTime, action)
            : DelayToInvokeDo(delayTime, action));
    }

    public static Coroutine? RepeatToDo(MonoBehaviour host, float delay, float duration, int repeatCnt, Action<int> action)
    {
        ArgumentNullException.ThrowIfNull(host);
        return host.StartCoroutine(RepeatToInvokeDo(delay, duration, repeatCnt, action));
    }

    /// <summary>Waits game seconds (one frame for 0), then acts.</summary>
    public static IEnumerator DelayToInvokeDo(float delaySeconds, Action action)
    {
        yield return delaySeconds != 0f ? new WaitForSeconds(delaySeconds) : null;
        action?.Invoke();
    }

    /// <summary>Waits real seconds; the first test is immediate, so 0 or less acts within the starting call.</summary>
    public static IEnumerator DelayIgnoreTimeToDo(float delaySeconds, Action action)
    {
        float start = Time.realtimeSinceStartup;
        while (Time.realtimeSinceStartup < start + delaySeconds)
        {
            yield return null;
        }
        action?.Invoke();
    }

    /// <summary>After <paramref name="delay"/>, calls the action with 1, 2, … and waits <paramref name="duration"/> after each.</summary>
    public static IEnumerator RepeatToInvokeDo(float delay, float duration, int repeatCnt, Action<int> action)
    {
        yield return new WaitForSeconds(delay);
        for (int n = 1; n <= repeatCnt; n++)
        {
            action?.Invoke(n);
            yield return new WaitForSeconds(duration);
        }
    }

    public static bool IsNullOrEntry(string? text) => string.IsNullOrEmpty(text);
}
