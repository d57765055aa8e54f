using Engine;

namespace Game.levels.Timeline;

/// <summary>Sets <see cref="TriggerName"/> on the track's animator when its clip begins.</summary>
[Serializable]
public sealed class AnimatorTriggerBehaviour : PlayableBehaviour
{
    public Animator? targetAnimator;

    public string? TriggerName;

    public override void OnBehaviourPlay(Playable playable, FrameData info)
    {
        if (targetAnimator is not null && targetAnimator && !string.IsNullOrEmpty(TriggerName))
        {
            targetAnimator.SetTrigger(TriggerName);
        }
    }
}
