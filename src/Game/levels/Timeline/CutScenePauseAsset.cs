using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>The pause clip: freezes the whole cut-scene where it begins, until a click area resumes it.</summary>
public sealed class CutScenePauseAsset : PlayableAsset, ITimelineClipAsset
{
    public ExposedReference<PlayableDirector> playerReference;

    public ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        var playable = ScriptPlayable<CutScenePauseBehaviour>.Create(graph);
        playable.GetBehaviour().scenePlayer = playerReference.Resolve(graph.GetResolver());
        return playable;
    }
}
