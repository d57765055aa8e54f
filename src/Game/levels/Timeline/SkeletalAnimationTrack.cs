using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>Starts 2D skeletal animations on one track of the bound skeleton's animation state.</summary>
[TrackBindingType(typeof(SkeletalAnimation))]
[TrackClipType(typeof(SkeletalAnimationClip))]
public sealed class SkeletalAnimationTrack : TrackAsset
{
    /// <summary>The animation-state track the clips drive.</summary>
    public int trackIndex;

    public override Playable CreateTrackMixer(PlayableGraph graph, GameObject go, int inputCount)
    {
        var mixer = ScriptPlayable<SkeletalAnimationMixBehaviour>.Create(graph, inputCount);
        mixer.GetBehaviour().trackIndex = trackIndex;
        return mixer;
    }
}
