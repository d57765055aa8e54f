namespace Engine;

/// <summary>
/// The members a system advances each frame. A member switched off leaves a hole that the pass skips and that is
/// closed after it; one switched on during a pass joins the next. A member that throws is logged and the pass goes on.
/// </summary>
internal sealed class TickList<T> where T : class
{
    readonly List<T?> items = [];
    int count;
    bool holes;

    /// <summary>The members in the list.</summary>
    public int Count => count;

    public void Add(T item)
    {
        if (!items.Contains(item))
        {
            items.Add(item);
            count++;
        }
    }

    public void Remove(T item)
    {
        var i = items.IndexOf(item);
        if (i >= 0)
        {
            items[i] = null;
            count--;
            holes = true;
        }
    }

    /// <summary>
    /// Ticks each member present when the pass starts and not removed since, in the order they joined;
    /// <paramref name="failed"/> runs for a member whose tick threw, after the exception is logged.
    /// </summary>
    public void Run<TState>(TState state, Action<T, TState> tick, Action<T>? failed = null)
    {
        var n = items.Count;
        for (var i = 0; i < n; i++)
        {
            if (items[i] is not { } item)
            {
                continue;
            }
            try
            {
                tick(item, state);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
                failed?.Invoke(item);
            }
        }
        if (holes)
        {
            items.RemoveAll(static i => i is null);
            holes = false;
        }
    }
}
