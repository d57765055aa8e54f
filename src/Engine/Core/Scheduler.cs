/*
 * Resumes coroutines, timed calls and awaited delays from one pass per frame, and end-of-frame
 * routines from a separate step. Each kind has a pair of lists: a pass swaps them, walks the old
 * one and files whatever must wait, or is newly queued, in the other, so queueing during the walk
 * is allowed. Stopping and cancelling only set flags, which the next walk reads to drop the entry.
 * Frame stamps keep work from running in the frame it was queued, and due times are compared with
 * either game time or unscaled time.
 */
using System.Collections;
using System.Reflection;

namespace Engine;

/// <summary>
/// Routines, delayed and repeating calls and awaited delays, all resumed on the main thread in one
/// pass per frame. A pass runs only what was queued before it began.
/// </summary>
public sealed class Scheduler
{
    /// <summary>
    /// Absorbs rounding in summed frame times: ten steps of 0.1 add up to 0.9999999999999999, which
    /// still counts as having reached 1.
    /// </summary>
    const double Epsilon = 1e-7;

    readonly World world;
    /// <summary>
    /// Between passes the second list of each pair is empty; swapping reuses both buffers instead
    /// of allocating each frame.
    /// </summary>
    List<Coroutine> waiting = [];
    List<Coroutine> nextWaiting = [];
    readonly List<Coroutine> endOfFrame = [];
    List<DelayedCall> calls = [];
    List<DelayedCall> nextCalls = [];
    List<AwaitEntry> awaits = [];
    List<AwaitEntry> nextAwaits = [];

    internal Scheduler(World world) => this.world = world;

    /// <summary>
    /// Counts stopped routines too until a walk drops them.
    /// </summary>
    public int RunningCount => waiting.Count + nextWaiting.Count + endOfFrame.Count;

    double Now(bool real) => real ? world.Clock.UnscaledTime : world.Clock.GameTime;

    // ---- routines ----

    internal Coroutine? Start(MonoBehaviour host, IEnumerator routine)
    {
        // Callers must expect null here: a destroyed or inactive host gets no routine, and no step
        // of it runs.
        if (host.IsDestroyed || !host.gameObject.activeInHierarchy)
        {
            Debug.LogWarning($"Coroutine couldn't be started because the game object '{host.name}' is inactive!");
            return null;
        }
        var co = new Coroutine(host, routine);
        // The first step runs before this method returns, so the routine's code up to its first
        // yield happens inside the caller's call.
        Advance(co);
        return co;
    }

    /// <summary>Runs the routine to its next yield and files it by what it waits for.</summary>
    void Advance(Coroutine co)
    {
        if (co.IsStopped || co.IsDone)
        {
            return;
        }
        bool more;
        try
        {
            more = co.Routine.MoveNext();
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
            more = false;
        }
        // The step may have stopped its own routine, for instance by deactivating its object; it
        // must not be queued again.
        if (co.IsStopped)
        {
            return;
        }
        if (!more)
        {
            co.IsDone = true;
            return;
        }
        var y = co.Routine.Current;
        co.Current = y;
        // Cleared on each yield, or a child from an earlier one would still decide in Ready when
        // to resume.
        co.WaitingOnChild = null;
        switch (y)
        {
            case WaitForSeconds w:
                co.WakeTime = world.Clock.GameTime + w.Seconds;
                break;
            case WaitForSecondsRealtime w:
                co.WakeTime = world.Clock.UnscaledTime + w.waitTime;
                break;
            case IEnumerator nested:
                // The nested routine runs its first step here, on the same host. Even if it ends
                // at once, the outer one waits for a later frame, because it is stamped with the
                // current one below.
                co.WaitingOnChild = Start(co.Host, nested);
                break;
            case Coroutine child:
                co.WaitingOnChild = child;
                break;
            case WaitForEndOfFrame:
                // Kept out of the waiting list, so RunEndOfFrame can resume it within this same
                // frame.
                endOfFrame.Add(co);
                return;
        }
        // Ready needs a higher frame number than this one: a routine that yields null in frame 10
        // resumes in frame 11 at the earliest.
        co.QueuedFrame = world.Clock.FrameCount;
        waiting.Add(co);
    }

    bool Ready(Coroutine co)
    {
        // Never resume in the frame the routine yielded.
        if (co.QueuedFrame >= world.Clock.FrameCount)
        {
            return false;
        }
        return co.Current switch
        {
            null => true,
            WaitForSeconds => world.Clock.GameTime + Epsilon >= co.WakeTime,
            WaitForSecondsRealtime => world.Clock.UnscaledTime + Epsilon >= co.WakeTime,
            CustomYieldInstruction c => !SafeKeepWaiting(c),
            _ when co.WaitingOnChild is not null => co.WaitingOnChild.IsDone,
            IEnumerator => true, // a nested routine that could not start
            _ => true,
        };
    }

    static bool SafeKeepWaiting(CustomYieldInstruction c)
    {
        try
        {
            return c.keepWaiting;
        }
        catch (Exception ex)
        {
            Debug.LogException(ex);
            // A condition that throws counts as finished, so the routine goes on instead of
            // logging the same error each frame.
            return false;
        }
    }

    internal static void Stop(Coroutine? co)
    {
        if (co is null || co.IsDone)
        {
            return;
        }
        // Only flagged, not removed, so a routine can be stopped while a pass is walking the
        // lists.
        co.IsStopped = true;
    }

    internal void Stop(MonoBehaviour host, IEnumerator routine)
    {
        foreach (var co in AllRoutines())
        {
            if (co.Host == host && co.Routine == routine)
            {
                co.IsStopped = true;
            }
        }
    }

    internal void StopAll(Component host)
    {
        foreach (var co in AllRoutines())
        {
            if (co.Host == host)
            {
                co.IsStopped = true;
            }
        }
        if (host is MonoBehaviour mb)
        {
            // This reaches only calls made by method name; those from Delay and Repeat carry no
            // name and go on until their owner is destroyed or their handle cancels them.
            CancelInvokes(mb, null);
        }
    }

    /// <summary>An object that is deactivated or destroyed ends every routine running on it.</summary>
    internal void StopAllOn(GameObject go)
    {
        if (RunningCount == 0)
        {
            return;
        }
        foreach (var co in AllRoutines())
        {
            if (co.HostObject == go)
            {
                co.IsStopped = true;
            }
        }
    }

    IEnumerable<Coroutine> AllRoutines()
    {
        foreach (var c in waiting)
        {
            yield return c;
        }
        foreach (var c in nextWaiting)
        {
            yield return c;
        }
        foreach (var c in endOfFrame)
        {
            yield return c;
        }
    }

    // ---- delayed calls ----

    /// <summary>Calls the action after a delay; with an owner, nothing happens once the owner is gone.</summary>
    public DelayHandle Delay(double seconds, Action action, bool realTime, EngineObject? owner) =>
        AddCall(new DelayedCall(action, Now(realTime) + seconds, -1, realTime, owner, null, world.Clock.FrameCount));

    /// <summary>Calls the action after a delay and then every <paramref name="interval"/> seconds.</summary>
    public DelayHandle Repeat(double delay, double interval, Action action, bool realTime, EngineObject? owner) =>
        AddCall(new DelayedCall(action, Now(realTime) + delay, Math.Max(interval, 0.0001), realTime, owner, null, world.Clock.FrameCount));

    DelayHandle AddCall(DelayedCall call)
    {
        // During a pass this is already the fresh list, so a call scheduled by another call waits
        // for the next pass.
        calls.Add(call);
        return new DelayHandle(call);
    }

    internal void InvokeNamed(MonoBehaviour host, string methodName, float t, float repeat)
    {
        // The empty type list picks the overload without parameters. Non-public methods are found
        // as well, but not private ones declared in a base class.
        var m = host.GetType().GetMethod(methodName, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes);
        if (m is null)
        {
            Debug.LogError($"Trying to Invoke method: {host.GetType().Name}.{methodName} couldn't be called.");
            return;
        }
        // The method must return void to bind to Action. Binding once here spares a reflection
        // call at each run.
        var action = (Action)Delegate.CreateDelegate(typeof(Action), host, m);
        // A negative repeat means a single call. Zero is raised to 0.0001, since RunCalls repeats
        // only intervals above zero; the frame stamp still limits it to one run per frame.
        AddCall(new DelayedCall(action, world.Clock.GameTime + t, repeat >= 0 ? Math.Max(repeat, 0.0001) : -1, false, host, methodName, world.Clock.FrameCount));
    }

    internal void CancelInvokes(MonoBehaviour host, string? methodName)
    {
        // Both lists are searched because during a pass the second holds the batch being walked,
        // so one call can cancel another that is due later in the same pass.
        foreach (var list in new[] { calls, nextCalls })
        {
            foreach (var c in list)
            {
                if (c.Owner == host && c.MethodName is not null && (methodName is null || c.MethodName == methodName))
                {
                    c.Cancelled = true;
                }
            }
        }
    }

    internal bool IsInvoking(MonoBehaviour host, string? methodName)
    {
        foreach (var list in new[] { calls, nextCalls })
        {
            foreach (var c in list)
            {
                if (!c.Cancelled && c.Owner == host && c.MethodName is not null && (methodName is null || c.MethodName == methodName))
                {
                    return true;
                }
            }
        }
        return false;
    }

    // ---- awaited delays ----

    internal void AddAwait(AwaitEntry entry) => awaits.Add(entry);

    // ---- the pass ----

    internal void RunPass()
    {
        // Timed calls go first, then awaits, then routines. A routine started by a call is
        // therefore walked in this same pass, but its frame stamp holds it back until the next
        // frame.
        RunCalls();
        RunAwaits();
        RunRoutines();
    }

    void RunRoutines()
    {
        // Walk what was queued before the pass; anything queued during it lands in the fresh list.
        var current = waiting;
        waiting = nextWaiting;
        nextWaiting = current;
        for (int i = 0; i < current.Count; i++)
        {
            var co = current[i];
            if (co.IsStopped || co.IsDone)
            {
                continue;
            }
            // Ends the routine for good; activating the object again doesn't resume it.
            if (co.Host.IsDestroyed || !co.HostObject.activeInHierarchy)
            {
                co.IsStopped = true;
                continue;
            }
            if (Ready(co))
            {
                Advance(co);
            }
            else
            {
                waiting.Add(co);
            }
        }
        current.Clear();
    }

    void RunCalls()
    {
        if (calls.Count == 0)
        {
            return;
        }
        var current = calls;
        calls = nextCalls;
        nextCalls = current;
        for (int i = 0; i < current.Count; i++)
        {
            var c = current[i];
            // Dropped without running. A call that never had an owner skips the owner test.
            if (c.Cancelled || (c.HasOwner && (c.Owner is null || c.Owner.IsDestroyed)))
            {
                continue;
            }
            // The stamp makes even a zero delay wait for the next frame.
            if (c.QueuedFrame >= world.Clock.FrameCount || Now(c.RealTime) + Epsilon < c.Due)
            {
                calls.Add(c);
                continue;
            }
            try
            {
                c.Action();
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
            // The action may cancel its own call, so the flag is read again after it ran. An
            // action that threw is still repeated.
            if (c.Interval > 0 && !c.Cancelled)
            {
                // Counted from the last due time, not from now, so late frames cause no drift: due
                // at 2.0 and run at 2.03 with interval 0.5, it is next due at 2.5. After a long
                // stall the missed runs are made up, one per frame.
                c.Due += c.Interval;
                c.QueuedFrame = world.Clock.FrameCount;
                calls.Add(c);
            }
            else
            {
                c.Done = true;
            }
        }
        current.Clear();
    }

    void RunAwaits()
    {
        if (awaits.Count == 0)
        {
            return;
        }
        var current = awaits;
        awaits = nextAwaits;
        nextAwaits = current;
        for (int i = 0; i < current.Count; i++)
        {
            var a = current[i];
            bool cancelled = a.Token.IsCancellationRequested;
            // No due time means the next frame. Cancellation doesn't wait for the frame stamp, and
            // it wins when both hold.
            bool due = a.QueuedFrame < world.Clock.FrameCount && (a.Due is null || Now(a.RealTime) + Epsilon >= a.Due.Value);
            if (cancelled || due)
            {
                a.Source.Finish(cancelled);
            }
            else
            {
                awaits.Add(a);
            }
        }
        current.Clear();
    }

    internal void RunEndOfFrame()
    {
        if (endOfFrame.Count == 0)
        {
            return;
        }
        // Copied and cleared first, so a routine that yields WaitForEndOfFrame again is filed for
        // the next frame's end instead of running again now.
        var batch = endOfFrame.ToArray();
        endOfFrame.Clear();
        foreach (var co in batch)
        {
            if (!co.IsStopped && !co.Host.IsDestroyed && co.HostObject.activeInHierarchy)
            {
                co.QueuedFrame = -1;
                Advance(co);
            }
        }
    }
}

/// <summary>A scheduled delayed or repeating call.</summary>
internal sealed class DelayedCall(Action action, double due, double interval, bool realTime, EngineObject? owner, string? methodName, int frame)
{
    public Action Action { get; } = action;

    public double Due { get; set; } = due;

    public double Interval { get; } = interval;

    public bool RealTime { get; } = realTime;

    public EngineObject? Owner { get; } = owner;

    /// <summary>
    /// Fixed at creation: an owned call dies with its owner, an ownerless one runs regardless.
    /// </summary>
    public bool HasOwner { get; } = owner is not null;

    public string? MethodName { get; } = methodName;

    public int QueuedFrame { get; set; } = frame;

    public bool Cancelled { get; set; }

    public bool Done { get; set; }
}

/// <summary>Cancels a delayed or repeating call.</summary>
public readonly struct DelayHandle
{
    readonly DelayedCall? call;

    internal DelayHandle(DelayedCall call) => this.call = call;

    public bool IsActive => call is { Cancelled: false, Done: false };

    public void Cancel()
    {
        // A default handle holds no call, so cancelling it does nothing and IsActive is false.
        if (call is not null)
        {
            call.Cancelled = true;
        }
    }
}
