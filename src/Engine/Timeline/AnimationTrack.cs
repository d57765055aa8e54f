namespace Engine.Timeline;

/// <summary>
/// Poses its bound object (an animator's object, or a game object) with its clips' animation clips,
/// mixed by the clips' weights. Runs after the animators, so while a clip plays its values win; where no
/// clip plays the object keeps its last pose.
/// </summary>
[TrackBindingType(typeof(Animator))]
[TrackClipType(typeof(AnimationPlayableAsset))]
public sealed class AnimationTrack : TrackAsset
{
    /// <summary>A clip for <paramref name="clip"/> lasting the clip's length.</summary>
    public TimelineClip CreateClip(AnimationClip clip)
    {
        var c = CreateClip(new AnimationPlayableAsset { clip = clip });
        c.displayName = clip.name;
        return c;
    }

    public override Playable CreateTrackMixer(PlayableGraph graph, GameObject go, int inputCount) =>
        ScriptPlayable<AnimationMixerBehaviour>.Create(graph, inputCount);
}
