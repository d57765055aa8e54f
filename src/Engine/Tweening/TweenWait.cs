/*
 * Polls one tween's state to hold a routine until the tween completes, starts or is killed.
 */
namespace Engine.Tweening;

/// <summary>A routine yield that waits on a tween.</summary>
public sealed class TweenWait : CustomYieldInstruction
{
    readonly Tween tween;
    readonly Until until;

    internal TweenWait(Tween tween, Until until)
    {
        this.tween = tween;
        this.until = until;
    }

    internal enum Until
    {
        Completion,
        Kill,
        Start,
    }

    /// <summary>
    /// A killed tween is inactive, which ends each kind of wait, even for a start that never came.
    /// </summary>
    public override bool keepWaiting => until switch
    {
        Until.Completion => tween.active && !tween.isComplete,
        Until.Start => tween.active && !tween.startFired,
        _ => tween.active,
    };
}
