namespace Engine;

/// <summary>One state being played: its time in play seconds (unwrapped, so loops add up).</summary>
internal sealed class StatePlayback(AnimatorState state, double time)
{
    public AnimatorState State { get; } = state;

    public double Time { get; set; } = time;

    /// <summary>True until the first advance, so events at the entry time fire.</summary>
    public bool Fresh { get; set; } = true;

    public float Multiplier { get; set; } = 1f;

    public double Normalized => Time / State.length;
}

/// <summary>What one layer plays: a state, and while a cross-fade runs, the state it fades to.</summary>
internal sealed class LayerPlayback(AnimatorControllerLayer layer, StatePlayback current)
{
    public AnimatorControllerLayer Layer { get; } = layer;

    public float Weight { get; set; } = layer.defaultWeight;

    public StatePlayback Current { get; set; } = current;

    public StatePlayback? Next { get; set; }

    public double FadeElapsed { get; set; }

    public double FadeDuration { get; set; }

    public float FadeWeight => Next is null ? 0f : FadeDuration <= 0 ? 1f : (float)Math.Clamp(FadeElapsed / FadeDuration, 0, 1);
}

/// <summary>Events a state passed in one update, fired after the pose is written.</summary>
internal readonly record struct EventWindow(AnimationClip Clip, double From, double To, bool Inclusive, WrapMode Wrap);
