using System.Collections.Concurrent;

namespace Engine;

/// <summary>
/// Brings awaited continuations back to the main thread: posts are queued and run in the frame's
/// routine pass. Errors of fire-and-forget async methods end up here and are logged.
/// </summary>
public sealed class EngineSynchronizationContext : SynchronizationContext
{
    readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> queue = new();

    public int Pending => queue.Count;

    public override void Post(SendOrPostCallback d, object? state) => queue.Enqueue((d, state));

    public override void Send(SendOrPostCallback d, object? state) => d(state);

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what was queued before the call; what those queue runs next time.</summary>
    internal void Drain()
    {
        int n = queue.Count;
        for (int i = 0; i < n && queue.TryDequeue(out var item); i++)
        {
            try
            {
                item.Callback(item.State);
            }
            catch (OperationCanceledException)
            {
                // A delay bound to a destroyed object ended its method; nothing to report.
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }
}
