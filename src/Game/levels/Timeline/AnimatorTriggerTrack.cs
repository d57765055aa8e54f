using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>Fires one trigger on the bound animator as each of its clips begins.</summary>
[TrackBindingType(typeof(Animator))]
[TrackClipType(typeof(AnimatorTriggerClip))]
public sealed class AnimatorTriggerTrack : TrackAsset
{
    public override Playable CreateTrackMixer(PlayableGraph graph, GameObject go, int inputCount)
    {
        var mixer = ScriptPlayable<AnimatorTriggerMixBehaviour>.Create(graph, inputCount);
        var bound = go ? go.GetComponent<PlayableDirector>()?.GetGenericBinding(this) : null;
        mixer.GetBehaviour().m_TrackAnimator = bound as Animator;
        return mixer;
    }
}
