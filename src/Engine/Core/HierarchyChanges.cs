namespace Engine;

/// <summary>
/// Counts changes that can move UI: rect transforms and their children, parents and sibling order,
/// activation, components added, enabled or destroyed (<see cref="Count"/>), and on top of those the
/// settings only layout reads (<see cref="LayoutCount"/>). UI layout and hit-test caches keep the
/// count they were built at and rebuild when it moved. Both only grow, so a cache can never mistake
/// a new world's changes for none.
/// </summary>
public static class HierarchyChanges
{
    // Process-wide, as the world is: a host may boot the world on one thread and run its frames on another.
    static int count;

    static int layoutOnly;

    /// <summary>Changes to rects, hierarchy, activation and components so far.</summary>
    public static int Count => count;

    /// <summary>Those and the changes to layout settings.</summary>
    public static int LayoutCount => count + layoutOnly;

    /// <summary>Records a change that can move or hide UI.</summary>
    public static void Note() => count++;

    /// <summary>Records a change only layout reads (a size setting, a text).</summary>
    public static void NoteLayout() => layoutOnly++;

    /// <summary>Sets a field and records a change that can move or hide UI when the value differs.</summary>
    public static void Set<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            count++;
        }
    }

    /// <summary>Sets a field and records a layout change when the value differs.</summary>
    public static void SetLayout<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            layoutOnly++;
        }
    }
}
