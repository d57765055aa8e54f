/*
 * Passes the animator that the track stored in m_TrackAnimator to every trigger clip's behaviour
 * at graph start; without a live animator the clips keep theirs unset and fire nothing.
 */
using Engine;

namespace Game.levels.Timeline;

/// <summary>Hands the track's animator to its clips once, when the sequence starts.</summary>
public sealed class AnimatorTriggerMixBehaviour : PlayableBehaviour
{
    public Animator? m_TrackAnimator;

    public override void OnGraphStart(Playable playable)
    {
        if (m_TrackAnimator is null || !m_TrackAnimator)
        {
            return;
        }
        for (var i = 0; i < playable.GetInputCount(); i++)
        {
            if (playable.GetInput(i).GetBehaviour() is AnimatorTriggerBehaviour clip)
            {
                clip.targetAnimator = m_TrackAnimator;
            }
        }
    }
}
