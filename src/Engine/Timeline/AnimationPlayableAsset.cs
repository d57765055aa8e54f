namespace Engine.Timeline;

/// <summary>An animation clip played by an animation track.</summary>
public sealed class AnimationPlayableAsset : PlayableAsset, ITimelineClipAsset
{
    public AnimationClip? clip { get; set; }

    public override double duration => clip is { } c && c && c.length > 0 ? c.length : base.duration;

    public ClipCaps clipCaps => ClipCaps.All;

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        var p = ScriptPlayable<AnimationClipBehaviour>.Create(graph);
        p.GetBehaviour().clip = clip;
        return p;
    }
}

/// <summary>Runtime side of an animation clip: the clip to sample.</summary>
public sealed class AnimationClipBehaviour : PlayableBehaviour
{
    public AnimationClip? clip { get; set; }
}
