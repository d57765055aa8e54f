namespace Engine;

/// <summary>Base of the things a routine can yield.</summary>
public abstract class YieldInstruction
{
}

/// <summary>Waits game seconds (scaled; frozen at time scale 0). A wait of 0 lasts one frame.</summary>
public sealed class WaitForSeconds(float seconds) : YieldInstruction
{
    public float Seconds { get; } = seconds;
}

/// <summary>Waits real seconds, whatever the time scale.</summary>
public sealed class WaitForSecondsRealtime(float time) : YieldInstruction
{
    public float waitTime { get; set; } = time;
}

public sealed class WaitForEndOfFrame : YieldInstruction
{
}

public sealed class WaitForFixedUpdate : YieldInstruction
{
}

/// <summary>A yield that keeps the routine waiting while <see cref="keepWaiting"/> is true.</summary>
public abstract class CustomYieldInstruction : YieldInstruction
{
    public abstract bool keepWaiting { get; }
}

public sealed class WaitUntil(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => !predicate();
}

public sealed class WaitWhile(Func<bool> predicate) : CustomYieldInstruction
{
    public override bool keepWaiting => predicate();
}

/// <summary>A running routine. Handles are never reused; stopping a finished one does nothing.</summary>
public sealed class Coroutine : YieldInstruction
{
    internal Coroutine(MonoBehaviour host, System.Collections.IEnumerator routine)
    {
        Host = host;
        Routine = routine;
        HostObject = host.gameObject;
    }

    internal MonoBehaviour Host { get; }

    internal GameObject HostObject { get; }

    internal System.Collections.IEnumerator Routine { get; }

    internal Coroutine? WaitingOnChild { get; set; }

    internal object? Current { get; set; }

    internal double WakeTime { get; set; }

    internal int QueuedFrame { get; set; }

    public bool IsDone { get; internal set; }

    public bool IsStopped { get; internal set; }
}
