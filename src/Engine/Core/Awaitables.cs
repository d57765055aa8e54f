/*
 * Lets async code suspend until a later frame or clock time. A wait builds an AwaitSource, hands
 * it to the current world's scheduler inside an AwaitEntry, and returns a FrameAwaitable around
 * the same source. Awaiting stores the continuation in that source; Finish later runs it, and
 * GetResult raises a cancellation at the point of the await.
 */
using System.Runtime.CompilerServices;

namespace Engine;

/// <summary>
/// Awaited delays on the game clock, completed by the scheduler on the main thread.
/// Stopping routines does not cancel them; a token (for example an object's destroy token) does.
/// </summary>
public static class Wait
{
    /// <summary>Game seconds (scaled). 0 waits until the next frame.</summary>
    public static FrameAwaitable Seconds(float seconds, CancellationToken token = default) =>
        Create(World.Current.Clock.GameTime + seconds, false, token);

    /// <summary>
    /// Measured on UnscaledTime, so TimeScale has no effect on it, but that clock stands still
    /// while the frame clock is Held or Paused.
    /// </summary>
    public static FrameAwaitable RealSeconds(float seconds, CancellationToken token = default) =>
        Create(World.Current.Clock.UnscaledTime + seconds, true, token);

    public static FrameAwaitable NextFrame(CancellationToken token = default) => Create(null, false, token);

    /// <summary>Completes on the first frame the condition holds.</summary>
    public static async Task Until(Func<bool> condition, CancellationToken token = default)
    {
        // The condition is tested before the first wait, so one that already holds completes
        // without a frame passing or the token being looked at.
        while (!condition())
        {
            await NextFrame(token);
        }
    }

    /// <summary>
    /// due is an absolute time, or null for the next frame: Seconds(2) at game time 10 stores 12.
    /// </summary>
    static FrameAwaitable Create(double? due, bool real, CancellationToken token)
    {
        var world = World.Current;
        var source = new AwaitSource();
        world.Scheduler.AddAwait(new AwaitEntry(source, due, real, world.Clock.FrameCount, token));
        return new FrameAwaitable(source);
    }
}

internal sealed class AwaitSource
{
    Action? continuation;

    public bool Completed { get; private set; }

    public bool Cancelled { get; private set; }

    public void OnCompleted(Action c)
    {
        if (Completed)
        {
            c();
            return;
        }
        continuation += c;
    }

    /// <summary>
    /// Only the first call counts. The state is set before the continuation runs, because resuming
    /// calls GetResult, which reads Cancelled. Exceptions from the continuation are logged, or
    /// dropped when they are cancellations.
    /// </summary>
    public void Finish(bool cancelled)
    {
        if (Completed)
        {
            return;
        }
        Completed = true;
        Cancelled = cancelled;
        var c = continuation;
        continuation = null;
        try
        {
            c?.Invoke();
        }
        catch (Exception ex) when (ex is not OperationCanceledException)
        {
            Debug.LogException(ex);
        }
        catch (OperationCanceledException)
        {
        }
    }
}

internal readonly record struct AwaitEntry(AwaitSource Source, double? Due, bool RealTime, int QueuedFrame, CancellationToken Token);

public readonly struct FrameAwaitable
{
    readonly AwaitSource source;

    internal FrameAwaitable(AwaitSource source) => this.source = source;

    public FrameAwaiter GetAwaiter() => new(source);
}

public readonly struct FrameAwaiter : INotifyCompletion
{
    readonly AwaitSource source;

    internal FrameAwaiter(AwaitSource source) => this.source = source;

    public bool IsCompleted => source.Completed;

    public void OnCompleted(Action continuation) => source.OnCompleted(continuation);

    public void GetResult()
    {
        if (source.Cancelled)
        {
            throw new OperationCanceledException();
        }
    }
}
