namespace Engine.UI.Events;

/// <summary>
/// A list of listeners called in the order they were added. Serializable so Instantiate copies the
/// list with the object (the copy calls the same listeners). A listener that throws is logged and
/// the rest still run; listeners added or removed during a call take effect from the next call.
/// </summary>
[Serializable]
public abstract class UnityEventBase
{
    // Not readonly: Instantiate copies only writable fields, and a copy needs its own list.
    List<Delegate> calls = [];

    /// <summary>How many listeners are attached (added in code; there are no persistent ones).</summary>
    public int listenerCount => calls.Count;

    public int GetPersistentEventCount() => 0;

    public void RemoveAllListeners() => calls.Clear();

    protected void Add(Delegate? call)
    {
        if (call is not null)
        {
            calls.Add(call);
        }
    }

    protected void Remove(Delegate? call)
    {
        if (call is null)
        {
            return;
        }
        // The last matching one goes, as with multicast delegates.
        var i = calls.LastIndexOf(call);
        if (i >= 0)
        {
            calls.RemoveAt(i);
        }
    }

    protected void InvokeEach<TCall>(Action<TCall> invoke) where TCall : Delegate
    {
        if (calls.Count == 0)
        {
            return;
        }
        foreach (var c in calls.ToArray())
        {
            try
            {
                invoke((TCall)c);
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
    }

    public override string ToString() => $"{GetType().Name} ({calls.Count} listeners)";
}
