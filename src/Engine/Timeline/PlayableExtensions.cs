/*
 * Reads and changes graph nodes through any handle type that implements IPlayable, so typed and
 * untyped handles share one set of calls. Most calls go through the handle's Live node: without
 * one, reads return a neutral value and writes do nothing, so callers need no check first. Inputs
 * and weights share an index, and ConnectInput is where a port and its weight are set together.
 */
namespace Engine;

/// <summary>The calls every playable handle offers.</summary>
public static class PlayableExtensions
{
    public static bool IsValid<U>(this U playable) where U : struct, IPlayable => playable.GetHandle().Live is not null;

    /// <summary>
    /// Tests Node rather than Live, so a handle that still holds a node which is no longer live is
    /// neither null nor valid.
    /// </summary>
    public static bool IsNull<U>(this U playable) where U : struct, IPlayable => playable.GetHandle().Node is null;

    public static PlayableGraph GetGraph<U>(this U playable) where U : struct, IPlayable =>
        playable.GetHandle().Node is { } n ? new PlayableGraph(n.Graph) : default;

    public static int GetInputCount<U>(this U playable) where U : struct, IPlayable =>
        playable.GetHandle().Live?.Inputs.Count ?? 0;

    public static void SetInputCount<U>(this U playable, int count) where U : struct, IPlayable =>
        playable.GetHandle().Live?.SetInputCount(count);

    /// <summary>
    /// Playable.Null answers a port out of range, while a port in range with nothing connected
    /// wraps a null node.
    /// </summary>
    public static Playable GetInput<U>(this U playable, int inputPort) where U : struct, IPlayable =>
        playable.GetHandle().Live is { } n && inputPort >= 0 && inputPort < n.Inputs.Count ? new Playable(n.Inputs[inputPort]) : Playable.Null;

    public static float GetInputWeight<U>(this U playable, int inputIndex) where U : struct, IPlayable =>
        playable.GetHandle().Live is { } n && inputIndex >= 0 && inputIndex < n.Weights.Count ? n.Weights[inputIndex] : 0f;

    /// <summary>
    /// An index past the end is ignored rather than grown, so the input must exist before its
    /// weight is set.
    /// </summary>
    public static void SetInputWeight<U>(this U playable, int inputIndex, float weight) where U : struct, IPlayable
    {
        if (playable.GetHandle().Live is { } n && inputIndex >= 0 && inputIndex < n.Weights.Count)
        {
            n.Weights[inputIndex] = weight;
        }
    }

    /// <summary>Connects <paramref name="source"/> to input <paramref name="inputPort"/>, growing the inputs when needed.</summary>
    public static void ConnectInput<U, V>(this U playable, int inputPort, V source, float weight = 0f)
        where U : struct, IPlayable
        where V : struct, IPlayable
    {
        if (playable.GetHandle().Live is not { } n || inputPort < 0)
        {
            return;
        }
        // Ports skipped by the growth stay empty with weight 0: connecting port 2 on a node
        // without inputs leaves three, with 0 and 1 null.
        if (n.Inputs.Count <= inputPort)
        {
            n.SetInputCount(inputPort + 1);
        }
        // Replaces whatever the port held, and its weight too, which becomes 0 unless the caller
        // passes one.
        n.Inputs[inputPort] = source.GetHandle().Node;
        n.Weights[inputPort] = weight;
    }

    /// <summary>Adds <paramref name="source"/> as a new last input; returns its index.</summary>
    public static int AddInput<U, V>(this U playable, V source, float weight = 0f)
        where U : struct, IPlayable
        where V : struct, IPlayable
    {
        var n = playable.GetHandle().Live;
        if (n is null)
        {
            return -1;
        }
        // The old count is the new port: with two inputs this is 2, and ConnectInput grows the
        // node to three.
        var index = n.Inputs.Count;
        playable.ConnectInput(index, source, weight);
        return index;
    }

    /// <summary>Local time in seconds.</summary>
    public static double GetTime<U>(this U playable) where U : struct, IPlayable => playable.GetHandle().Live?.Time ?? 0;

    public static void SetTime<U>(this U playable, double value) where U : struct, IPlayable
    {
        if (playable.GetHandle().Live is { } n)
        {
            n.Time = value;
        }
    }

    /// <summary>How fast local time runs; on the root of a sequence 0 freezes it and 1 plays normally.</summary>
    public static double GetSpeed<U>(this U playable) where U : struct, IPlayable => playable.GetHandle().Live?.Speed ?? 0;

    public static void SetSpeed<U>(this U playable, double value) where U : struct, IPlayable
    {
        if (playable.GetHandle().Live is { } n)
        {
            // NaN would spread into every time computed from the speed, so it becomes 0; negative
            // values are kept.
            n.Speed = double.IsNaN(value) ? 0 : value;
        }
    }

    public static double GetDuration<U>(this U playable) where U : struct, IPlayable => playable.GetHandle().Live?.Duration ?? 0;

    public static void SetDuration<U>(this U playable, double value) where U : struct, IPlayable
    {
        if (playable.GetHandle().Live is { } n)
        {
            n.Duration = value;
        }
    }

    /// <summary>Inside a sequence, a clip's node plays while the play head is inside the clip.</summary>
    public static PlayState GetPlayState<U>(this U playable) where U : struct, IPlayable =>
        playable.GetHandle().Live?.State ?? PlayState.Paused;

    /// <summary>
    /// A node's duration starts at double.MaxValue, so this stays false in ordinary use until
    /// SetDuration is called. It is also false without a live node, though time and duration then
    /// both read 0.
    /// </summary>
    public static bool IsDone<U>(this U playable) where U : struct, IPlayable =>
        playable.GetHandle().Live is { } n && n.Time >= n.Duration;
}
