namespace Engine;

/// <summary>
/// A way out of a state (or out of any state). It fires when all its conditions hold and, with an
/// exit time, when the source state's normalised time reaches it (in every loop when below 1, once
/// otherwise). A transition with a duration cross-fades the two states for that long.
/// </summary>
public sealed class AnimatorStateTransition
{
    public AnimatorStateTransition(AnimatorState destinationState) => this.destinationState = destinationState;

    public AnimatorState destinationState { get; }

    public AnimatorCondition[] conditions { get; init; } = [];

    public bool hasExitTime { get; init; }

    /// <summary>Normalised time of the source state.</summary>
    public float exitTime { get; init; } = 1f;

    /// <summary>True: <see cref="duration"/> is seconds; false: a fraction of the source state's length.</summary>
    public bool hasFixedDuration { get; init; } = true;

    public float duration { get; init; }

    /// <summary>Normalised time the destination starts at.</summary>
    public float offset { get; init; }

    /// <summary>Only for any-state transitions: may fire while the destination is already playing.</summary>
    public bool canTransitionToSelf { get; init; } = true;
}
