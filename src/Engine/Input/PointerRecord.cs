namespace Engine.EventSystems;

public enum PointerKind
{
    /// <summary>The pointer moved (with or without the button held).</summary>
    Move,

    /// <summary>The button went down at the position.</summary>
    Press,

    /// <summary>The button came up at the position.</summary>
    Release,

    /// <summary>The wheel turned by <see cref="PointerRecord.ScrollDelta"/> at the position.</summary>
    Scroll,
}

/// <summary>
/// One thing the pointer did, at a screen point in window pixels with the origin at the bottom left.
/// Hosts (the window and the headless test host) feed the same records.
/// </summary>
public readonly record struct PointerRecord(PointerKind Kind, Vector2 Position, Vector2 ScrollDelta = default);

/// <summary>Where the event system reads this frame's pointer records from.</summary>
public interface IPointerSource
{
    /// <summary>Appends every record queued since the last call, in order, and forgets them.</summary>
    void Drain(List<PointerRecord> into);
}

/// <summary>A plain first-in first-out pointer source; the world's default one is what hosts feed.</summary>
public sealed class PointerFeed : IPointerSource
{
    readonly List<PointerRecord> pending = [];

    public int Count => pending.Count;

    public void Enqueue(PointerRecord record) => pending.Add(record);

    public void Press(Vector2 position) => Enqueue(new PointerRecord(PointerKind.Press, position));

    public void Release(Vector2 position) => Enqueue(new PointerRecord(PointerKind.Release, position));

    public void Move(Vector2 position) => Enqueue(new PointerRecord(PointerKind.Move, position));

    public void Scroll(Vector2 position, Vector2 delta) => Enqueue(new PointerRecord(PointerKind.Scroll, position, delta));

    public void Drain(List<PointerRecord> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }
}
