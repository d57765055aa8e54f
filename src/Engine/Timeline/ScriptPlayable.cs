namespace Engine;

/// <summary>A handle on a node that runs a behaviour of type <typeparamref name="T"/>.</summary>
public readonly struct ScriptPlayable<T> : IPlayable, IEquatable<ScriptPlayable<T>>
    where T : PlayableBehaviour, new()
{
    readonly Playable handle;

    ScriptPlayable(Playable handle) => this.handle = handle;

    public static ScriptPlayable<T> Null => default;

    /// <summary>A node with a new behaviour.</summary>
    public static ScriptPlayable<T> Create(PlayableGraph graph, int inputCount = 0) =>
        new(graph.CreateNode(new T(), inputCount));

    /// <summary>A node whose behaviour is a copy of <paramref name="template"/> (a new one when it is null).</summary>
    public static ScriptPlayable<T> Create(PlayableGraph graph, T? template, int inputCount = 0) =>
        new(graph.CreateNode(template is null ? new T() : (T)template.CloneForPlayable(), inputCount));

    public Playable GetHandle() => handle;

    public T GetBehaviour() => (T)handle.GetBehaviour()!;

    public bool Equals(ScriptPlayable<T> other) => handle.Equals(other.handle);

    public override bool Equals(object? obj) => obj is ScriptPlayable<T> p && Equals(p);

    public override int GetHashCode() => handle.GetHashCode();

    public static bool operator ==(ScriptPlayable<T> a, ScriptPlayable<T> b) => a.Equals(b);

    public static bool operator !=(ScriptPlayable<T> a, ScriptPlayable<T> b) => !a.Equals(b);

    public static implicit operator Playable(ScriptPlayable<T> p) => p.handle;

    /// <summary>Fails unless the node runs a <typeparamref name="T"/>; a null handle stays null.</summary>
    public static explicit operator ScriptPlayable<T>(Playable p)
    {
        if (p.Node is not null && p.Node.Behaviour is not T)
        {
            throw new InvalidCastException(
                $"Can't cast a playable running {p.Node.Behaviour?.GetType().Name ?? "no behaviour"} to ScriptPlayable<{typeof(T).Name}>.");
        }
        return new ScriptPlayable<T>(p);
    }
}
