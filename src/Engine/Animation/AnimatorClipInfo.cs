namespace Engine;

/// <summary>A clip a layer plays and how much it counts.</summary>
public readonly record struct AnimatorClipInfo(AnimationClip clip, float weight);
