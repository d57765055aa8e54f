namespace Engine;

/// <summary>A skeleton data asset: its named animations and the mix duration used between any two of them.</summary>
public sealed class SkeletalData : EngineObject
{
    readonly Dictionary<string, SkeletalAnimationData> animations = [];

    public SkeletalData(string name) => this.name = name;

    /// <summary>Seconds a new animation mixes in over the one it replaces.</summary>
    public float defaultMix { get; set; }

    public IEnumerable<SkeletalAnimationData> Animations => animations.Values;

    public SkeletalAnimationData Add(string animation, float duration)
    {
        var data = new SkeletalAnimationData(animation, duration);
        animations[animation] = data;
        return data;
    }

    /// <summary>The animation of that name, or null.</summary>
    public SkeletalAnimationData? FindAnimation(string? animation) =>
        animation is not null && animations.TryGetValue(animation, out var a) ? a : null;
}
