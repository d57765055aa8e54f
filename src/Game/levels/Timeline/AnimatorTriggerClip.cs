using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>A clip of the animator-trigger track; its runtime object is a copy of <see cref="template"/>.</summary>
public sealed class AnimatorTriggerClip : PlayableAsset, ITimelineClipAsset
{
    public AnimatorTriggerBehaviour template = new();

    public ClipCaps clipCaps => ClipCaps.None;

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) =>
        ScriptPlayable<AnimatorTriggerBehaviour>.Create(graph, template);
}
