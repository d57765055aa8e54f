namespace Engine;

/// <summary>
/// Counts changes that can move UI: rect transforms and their children, parents and sibling order,
/// activation, components added, enabled or destroyed, and layout settings. UI layout and hit-test
/// caches keep the count they were built at and rebuild when it moved. It only grows, so a cache
/// can never mistake a new world's changes for none.
/// </summary>
public static class HierarchyChanges
{
    [ThreadStatic]
    static int count;

    /// <summary>The number of changes so far on this thread.</summary>
    public static int Count => count;

    /// <summary>Records a change; call it from anything that can change UI layout or hit-testing.</summary>
    public static void Note() => count++;

    /// <summary>Sets a field and records a change when the value differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            count++;
        }
    }
}
