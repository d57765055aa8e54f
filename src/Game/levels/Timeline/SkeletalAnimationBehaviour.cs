using Engine;

namespace Game.levels.Timeline;

/// <summary>What a skeletal clip sets on the animation state when it begins.</summary>
[Serializable]
public sealed class SkeletalAnimationBehaviour : PlayableBehaviour
{
    /// <summary>The animation to set; empty mixes the track to the empty animation.</summary>
    public SkeletalAnimationReference? animationReference;

    public bool loop;

    /// <summary>Use <see cref="mixDuration"/> instead of the state's default mix.</summary>
    public bool customDuration;

    public float mixDuration = 0.1f;

    public float attachmentThreshold = 0.5f;

    public float eventThreshold = 0.5f;

    public float drawOrderThreshold = 0.5f;
}
