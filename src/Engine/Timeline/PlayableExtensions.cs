namespace Engine;

/// <summary>The calls every playable handle offers.</summary>
public static class PlayableExtensions
{
    public static bool IsValid<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable => playable.GetHandle().Live is not null;

    public static bool IsNull<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable => playable.GetHandle().Node is null;

    public static PlayableGraph GetGraph<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable =>
        playable.GetHandle().Node is { } n ? new PlayableGraph(n.Graph) : default;

    public static int GetInputCount<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable =>
        playable.GetHandle().Live?.Inputs.Count ?? 0;

    public static void SetInputCount<TPlayable>(this TPlayable playable, int count) where TPlayable : struct, IPlayable =>
        playable.GetHandle().Live?.SetInputCount(count);

    public static Playable GetInput<TPlayable>(this TPlayable playable, int inputPort) where TPlayable : struct, IPlayable =>
        playable.GetHandle().Live is { } n && inputPort >= 0 && inputPort < n.Inputs.Count ? new Playable(n.Inputs[inputPort]) : Playable.Null;

    public static float GetInputWeight<TPlayable>(this TPlayable playable, int inputIndex) where TPlayable : struct, IPlayable =>
        playable.GetHandle().Live is { } n && inputIndex >= 0 && inputIndex < n.Weights.Count ? n.Weights[inputIndex] : 0f;

    public static void SetInputWeight<TPlayable>(this TPlayable playable, int inputIndex, float weight) where TPlayable : struct, IPlayable
    {
        if (playable.GetHandle().Live is { } n && inputIndex >= 0 && inputIndex < n.Weights.Count)
        {
            n.Weights[inputIndex] = weight;
        }
    }

    /// <summary>Connects <paramref name="source"/> to input <paramref name="inputPort"/>, growing the inputs when needed.</summary>
    public static void ConnectInput<TPlayable, TSource>(this TPlayable playable, int inputPort, TSource source, float weight = 0f)
        where TPlayable : struct, IPlayable
        where TSource : struct, IPlayable
    {
        if (playable.GetHandle().Live is not { } n || inputPort < 0)
        {
            return;
        }
        if (n.Inputs.Count <= inputPort)
        {
            n.SetInputCount(inputPort + 1);
        }
        n.Inputs[inputPort] = source.GetHandle().Node;
        n.Weights[inputPort] = weight;
    }

    /// <summary>Adds <paramref name="source"/> as a new last input; returns its index.</summary>
    public static int AddInput<TPlayable, TSource>(this TPlayable playable, TSource source, float weight = 0f)
        where TPlayable : struct, IPlayable
        where TSource : struct, IPlayable
    {
        var n = playable.GetHandle().Live;
        if (n is null)
        {
            return -1;
        }
        var index = n.Inputs.Count;
        playable.ConnectInput(index, source, weight);
        return index;
    }

    /// <summary>Local time in seconds.</summary>
    public static double GetTime<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable => playable.GetHandle().Live?.Time ?? 0;

    public static void SetTime<TPlayable>(this TPlayable playable, double value) where TPlayable : struct, IPlayable
    {
        if (playable.GetHandle().Live is { } n)
        {
            n.Time = value;
        }
    }

    /// <summary>How fast local time runs; on the root of a sequence 0 freezes it and 1 plays normally.</summary>
    public static double GetSpeed<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable => playable.GetHandle().Live?.Speed ?? 0;

    public static void SetSpeed<TPlayable>(this TPlayable playable, double value) where TPlayable : struct, IPlayable
    {
        if (playable.GetHandle().Live is { } n)
        {
            n.Speed = double.IsNaN(value) ? 0 : value;
        }
    }

    public static double GetDuration<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable => playable.GetHandle().Live?.Duration ?? 0;

    public static void SetDuration<TPlayable>(this TPlayable playable, double value) where TPlayable : struct, IPlayable
    {
        if (playable.GetHandle().Live is { } n)
        {
            n.Duration = value;
        }
    }

    /// <summary>Inside a sequence, a clip's node plays while the play head is inside the clip.</summary>
    public static PlayState GetPlayState<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable =>
        playable.GetHandle().Live?.State ?? PlayState.Paused;

    public static bool IsDone<TPlayable>(this TPlayable playable) where TPlayable : struct, IPlayable =>
        playable.GetHandle().Live is { } n && n.Time >= n.Duration;
}
