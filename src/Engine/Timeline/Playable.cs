namespace Engine;

/// <summary>Anything that wraps a node of a running graph.</summary>
public interface IPlayable
{
    Playable GetHandle();
}

/// <summary>
/// A handle on one node of a running graph. A default handle (<see cref="Null"/>) is invalid, and every
/// call on it reads zero and changes nothing, so code that runs after a sequence ended does not throw.
/// </summary>
public readonly struct Playable : IPlayable, IEquatable<Playable>
{
    internal Playable(PlayableNode? node) => Node = node;

    internal PlayableNode? Node { get; }

    public static Playable Null => default;

    /// <summary>A node with no behaviour of its own and <paramref name="inputCount"/> empty inputs.</summary>
    public static Playable Create(PlayableGraph graph, int inputCount = 0) => graph.CreateNode(null, inputCount);

    public Playable GetHandle() => this;

    public bool Equals(Playable other) => ReferenceEquals(Node, other.Node);

    public override bool Equals(object? obj) => obj is Playable p && Equals(p);

    public override int GetHashCode() => Node?.GetHashCode() ?? 0;

    public static bool operator ==(Playable a, Playable b) => a.Equals(b);

    public static bool operator !=(Playable a, Playable b) => !a.Equals(b);

    /// <summary>The behaviour inside the node, when there is one.</summary>
    public PlayableBehaviour? GetBehaviour() => Live?.Behaviour;

    internal PlayableNode? Live => Node is { Destroyed: false } n && n.Graph.Valid ? n : null;
}
