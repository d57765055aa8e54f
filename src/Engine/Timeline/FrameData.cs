namespace Engine;

/// <summary>What a behaviour is told about the frame being evaluated.</summary>
public struct FrameData
{
    public enum EvaluationType
    {
        /// <summary>An explicit evaluation (a seek or Evaluate call).</summary>
        Evaluate,

        /// <summary>Normal playback.</summary>
        Playback,
    }

    /// <summary>Counts evaluations of the graph.</summary>
    public ulong frameId { get; internal set; }

    /// <summary>Seconds the playable's local time moved this frame.</summary>
    public float deltaTime { get; internal set; }

    /// <summary>The weight of this playable on its parent's input.</summary>
    public float weight { get; internal set; }

    /// <summary>The weight after the weights of all parents.</summary>
    public float effectiveWeight { get; internal set; }

    /// <summary>Speed after the speeds of all parents.</summary>
    public float effectiveSpeed { get; internal set; }

    public EvaluationType evaluationType { get; internal set; }

    /// <summary>The time was set by hand since the last evaluation.</summary>
    public bool seekOccurred { get; internal set; }

    /// <summary>The sequence wrapped back to its start this frame.</summary>
    public bool timeLooped { get; internal set; }

    /// <summary>The sequence holds its last frame.</summary>
    public bool timeHeld { get; internal set; }

    public PlayState effectivePlayState { get; internal set; }
}
