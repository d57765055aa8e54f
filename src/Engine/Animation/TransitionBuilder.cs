/*
 * Gathers the conditions and timing of one animator transition through chained calls and turns
 * them into an AnimatorStateTransition. The condition methods all go through Add and accumulate,
 * while a timing method overwrites its value, so its last call wins. Make reads whatever has been
 * set by then, so it comes last in the chain.
 */
namespace Engine;

/// <summary>The conditions and timing of one transition, for <see cref="AnimatorControllerBuilder"/>.</summary>
public sealed class TransitionBuilder
{
    readonly List<AnimatorCondition> conditions = [];
    float exitTime = 1f;
    bool fixedDuration = true;
    /// <summary>
    /// In seconds while fixedDuration is true, otherwise a fraction of the source state's length;
    /// left untouched, it gives 0 seconds.
    /// </summary>
    float duration;
    float offset;
    bool toSelf = true;

    internal IReadOnlyList<AnimatorCondition> Conditions => conditions;

    internal bool HasExitTime { get; private set; }

    public TransitionBuilder If(string parameter) => Add(AnimatorConditionMode.If, parameter, 0f);

    public TransitionBuilder IfNot(string parameter) => Add(AnimatorConditionMode.IfNot, parameter, 0f);

    public TransitionBuilder Greater(string parameter, float threshold) => Add(AnimatorConditionMode.Greater, parameter, threshold);

    public TransitionBuilder Less(string parameter, float threshold) => Add(AnimatorConditionMode.Less, parameter, threshold);

    public TransitionBuilder Equal(string parameter, float threshold) => Add(AnimatorConditionMode.Equals, parameter, threshold);

    public TransitionBuilder NotEqual(string parameter, float threshold) => Add(AnimatorConditionMode.NotEqual, parameter, threshold);

    /// <summary>Waits for the source state's normalised time (every loop when below 1).</summary>
    public TransitionBuilder ExitTime(float normalizedTime = 1f)
    {
        // No method sets this back to false; without this call, Make still passes exitTime 1 but
        // with hasExitTime false.
        HasExitTime = true;
        exitTime = normalizedTime;
        return this;
    }

    /// <summary>Cross-fade for this many seconds.</summary>
    public TransitionBuilder Duration(float seconds)
    {
        // The unit is set along with the number: NormalizedDuration(0.5f) followed by
        // Duration(0.2f) leaves 0.2 seconds.
        fixedDuration = true;
        duration = seconds;
        return this;
    }

    /// <summary>Cross-fade for this fraction of the source state's length.</summary>
    public TransitionBuilder NormalizedDuration(float fraction)
    {
        fixedDuration = false;
        duration = fraction;
        return this;
    }

    /// <summary>The destination starts at this normalised time.</summary>
    public TransitionBuilder Offset(float normalizedTime)
    {
        offset = normalizedTime;
        return this;
    }

    public TransitionBuilder CanTransitionToSelf(bool value)
    {
        toSelf = value;
        return this;
    }

    /// <summary>
    /// Copies the list, so conditions added to the builder afterwards do not reach a transition
    /// already made.
    /// </summary>
    internal AnimatorStateTransition Make(AnimatorState destination) => new(destination)
    {
        conditions = [.. conditions],
        hasExitTime = HasExitTime,
        exitTime = exitTime,
        hasFixedDuration = fixedDuration,
        duration = duration,
        offset = offset,
        canTransitionToSelf = toSelf,
    };

    TransitionBuilder Add(AnimatorConditionMode mode, string parameter, float threshold)
    {
        conditions.Add(new AnimatorCondition(mode, parameter, threshold));
        return this;
    }
}
