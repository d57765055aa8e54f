namespace Engine;

/// <summary>
/// The running form of a sequence: nodes built from its tracks and clips. A director's graph is valid from
/// Play (or Evaluate) until Stop; a default graph is invalid and its queries answer empty.
/// </summary>
public readonly struct PlayableGraph : IEquatable<PlayableGraph>
{
    readonly GraphData? data;

    internal PlayableGraph(GraphData? data) => this.data = data;

    internal GraphData? Data => data;

    /// <summary>A graph of your own, with no director behind it.</summary>
    public static PlayableGraph Create(string? name = null) => new(new GraphData(null));

    public bool IsValid() => data is { Valid: true };

    /// <summary>What exposed references of the sequence's clips are resolved against (the director).</summary>
    public IExposedPropertyTable? GetResolver() => IsValid() ? data!.Resolver : null;

    public int GetRootPlayableCount() => IsValid() ? data!.Roots.Count : 0;

    /// <summary>The root of a sequence: its speed scales the sequence's time (0 freezes it).</summary>
    public Playable GetRootPlayable(int index) =>
        IsValid() && index >= 0 && index < data!.Roots.Count ? new Playable(data.Roots[index]) : Playable.Null;

    public int GetPlayableCount() => IsValid() ? data!.Nodes.Count : 0;

    public void Destroy() => data?.Destroy();

    internal Playable CreateNode(PlayableBehaviour? behaviour, int inputCount)
    {
        if (!IsValid())
        {
            throw new InvalidOperationException("Playables can only be made on a valid graph.");
        }
        var node = new PlayableNode(data!, behaviour);
        node.SetInputCount(inputCount);
        data!.Nodes.Add(node);
        var handle = new Playable(node);
        if (behaviour is not null)
        {
            Guard.Call(() => behaviour.OnPlayableCreate(handle));
        }
        return handle;
    }

    public bool Equals(PlayableGraph other) => ReferenceEquals(data, other.data);

    public override bool Equals(object? obj) => obj is PlayableGraph g && Equals(g);

    public override int GetHashCode() => data?.GetHashCode() ?? 0;

    public static bool operator ==(PlayableGraph a, PlayableGraph b) => a.Equals(b);

    public static bool operator !=(PlayableGraph a, PlayableGraph b) => !a.Equals(b);
}
