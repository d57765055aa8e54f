/*
 * Wraps a skeletal animation as a timeline clip whose length and looping come from its template.
 */
using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>A clip of the skeletal-animation track; it lasts as long as its animation.</summary>
public sealed class SkeletalAnimationClip : PlayableAsset, ITimelineClipAsset
{
    public SkeletalAnimationBehaviour template = new();

    /// <summary>
    /// Gives 0 when the reference is unset or yields no animation.
    /// </summary>
    public override double duration => template.animationReference?.Animation?.duration ?? 0;

    /// <summary>
    /// Looping is offered only while the template itself loops.
    /// </summary>
    public ClipCaps clipCaps =>
        ClipCaps.Blending | ClipCaps.ClipIn | ClipCaps.SpeedMultiplier | (template.loop ? ClipCaps.Looping : ClipCaps.None);

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner) =>
        ScriptPlayable<SkeletalAnimationBehaviour>.Create(graph, template);
}
