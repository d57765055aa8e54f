namespace Engine.Timeline;

/// <summary>A stretch during which an activation track's object is active.</summary>
public sealed class ActivationPlayableAsset : PlayableAsset, ITimelineClipAsset
{
    public ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) => Playable.Create(graph);
}
