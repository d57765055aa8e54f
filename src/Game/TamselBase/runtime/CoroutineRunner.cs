/*
 * Holds queues of actions by name and works them off in Update, and offers static routines that a
 * caller starts as coroutines. AddActionToQueue creates a queue at its first use, and Update later
 * takes actions from it in the order they were added. The static routines share no state with the
 * queues; they only step through their arguments between waits.
 */
using System.Collections;
using Engine;

namespace Game.TamselBase.runtime;

/// <summary>
/// Spreads work over frames: every frame it runs all of "immediate", then one action from each named queue
/// in the order the names were first used. Also makes routines that run lists and delayed or repeated actions.
/// </summary>
public sealed class CoroutineRunner : MonoBehaviour
{
    public const string IMMEDIATE_TASK = "immediate";

    readonly Dictionary<string, Queue<Action?>> mQueuedActions = [];
    /// <summary>
    /// Holds the same queue objects as the dictionary, whose own order is not guaranteed. Queues
    /// are emptied but never removed, which keeps the two in step.
    /// </summary>
    readonly List<Queue<Action?>> queuesInOrder = [];
    Action? mInvokeAction;

    public void AddActionToQueue(string taskName, Action? action) => QueueOf(taskName).Enqueue(action);

    public void AddActionToImmediate(Action? action) => AddActionToQueue(IMMEDIATE_TASK, action);

    public void ClearQueue(string? taskName)
    {
        if (!string.IsNullOrEmpty(taskName) && mQueuedActions.TryGetValue(taskName, out var queue))
        {
            queue.Clear();
        }
    }

    Queue<Action?> QueueOf(string taskName)
    {
        if (!mQueuedActions.TryGetValue(taskName, out var queue))
        {
            queue = new Queue<Action?>(128);
            mQueuedActions.Add(taskName, queue);
            queuesInOrder.Add(queue);
        }
        return queue;
    }

    protected override void Update()
    {
        if (mQueuedActions.TryGetValue(IMMEDIATE_TASK, out var immediate))
        {
            // Looks at the queue again after each action, so an immediate action added by a
            // running one still runs in this frame.
            while (immediate.TryDequeue(out var action))
            {
                action?.Invoke();
            }
        }
        // Queues first used during the pass wait for the next frame.
        var count = queuesInOrder.Count;
        for (var i = 0; i < count; i++)
        {
            // One entry per queue and frame: with A1, A2 and B1 waiting, this frame runs A1 and B1
            // and the next A2. A null entry uses up its queue's turn.
            if (queuesInOrder[i].TryDequeue(out var action) && action is not null)
            {
                mInvokeAction = action;
                action();
            }
        }
    }

    /// <summary>The action last run from a named queue.</summary>
    public Action? LastInvokedAction => mInvokeAction;

    /// <summary>
    /// A null entry still costs a frame. The count is read on each pass, so actions appended
    /// meanwhile run too.
    /// </summary>
    public static IEnumerator ActionOneByOne(List<Action?> actions)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            actions[i]?.Invoke();
            yield return null;
        }
    }

    public static IEnumerator ActionOneByOneWithDelay(List<Action?> actions, float delayTime)
    {
        for (var i = 0; i < actions.Count; i++)
        {
            actions[i]?.Invoke();
            // The wait follows each action, the last one included, so the routine ends one delay
            // after it.
            yield return new WaitForSeconds(delayTime);
        }
    }

    public static IEnumerator ActionAfterDelay(Action? action, float delayTime)
    {
        yield return new WaitForSeconds(delayTime);
        action?.Invoke();
    }

    public static IEnumerator ActionAfterDelay<M>(Action<M>? action, float delayTime, M para)
    {
        yield return new WaitForSeconds(delayTime);
        action?.Invoke(para);
    }

    public static IEnumerator DelayBetweenActions(Action? a, float delayTime, Action? b)
    {
        a?.Invoke();
        yield return new WaitForSeconds(delayTime);
        b?.Invoke();
    }

    public static IEnumerator InfiniteDoOneAction(Func<bool> action, float interval)
    {
        // Inside an iterator this check runs at the first step, not when the method is called.
        ArgumentNullException.ThrowIfNull(action);
        do
        {
            // Waits before the first call too; the routine ends once the action returns false.
            yield return new WaitForSeconds(interval);
        }
        while (action());
    }

    public static IEnumerator EveryFrameDoOneAction(Func<bool> action)
    {
        ArgumentNullException.ThrowIfNull(action);
        do
        {
            yield return null;
        }
        while (action());
    }

    /// <summary>Downloads the address and hands over the finished download, failed or not.</summary>
    public static IEnumerator WWWLoader(string path, Action<HttpDownload> onSucceed)
    {
        ArgumentNullException.ThrowIfNull(onSucceed);
        // The request goes out at the routine's first step, and the loop then checks once per
        // frame whether it has ended.
        var download = VendorServices.Http.Get(path, TimeSpan.FromSeconds(30));
        while (!download.isDone)
        {
            yield return null;
        }
        onSucceed(download);
    }
}
