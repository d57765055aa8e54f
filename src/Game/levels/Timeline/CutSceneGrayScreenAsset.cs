using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>A marker clip for the assets; it has no effect of its own.</summary>
public sealed class CutSceneGrayScreenAsset : PlayableAsset, ITimelineClipAsset
{
    public ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) =>
        ScriptPlayable<CutSceneGrayScreenBehaviour>.Create(graph);
}
