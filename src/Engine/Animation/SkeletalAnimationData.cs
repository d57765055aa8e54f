namespace Engine;

/// <summary>
/// One named animation of a skeleton: procedural channels, each a function of the animation's time that
/// gives a value of the skeleton (a bone angle, an offset). The empty animation has no channels and mixes
/// every value back to the setup pose.
/// </summary>
public sealed class SkeletalAnimationData
{
    readonly Dictionary<string, Func<float, float>> channels = [];

    public SkeletalAnimationData(string name, float duration)
    {
        this.name = name;
        this.duration = Math.Max(0f, duration);
    }

    /// <summary>The animation a track mixes to when it is cleared.</summary>
    public static SkeletalAnimationData Empty { get; } = new("<empty>", 0f);

    public string name { get; }

    /// <summary>Seconds one pass takes.</summary>
    public float duration { get; }

    public IReadOnlyDictionary<string, Func<float, float>> Channels => channels;

    /// <summary>Adds a channel; returns this animation for chaining.</summary>
    public SkeletalAnimationData Channel(string value, Func<float, float> atTime)
    {
        ArgumentNullException.ThrowIfNull(atTime);
        channels[value] = atTime;
        return this;
    }

    /// <summary>Writes the pose at <paramref name="time"/> into the skeleton, blended by <paramref name="alpha"/>.</summary>
    internal void Apply(SkeletalSkeleton skeleton, float time, bool loop, float alpha)
    {
        if (ReferenceEquals(this, Empty))
        {
            foreach (var key in skeleton.Keys.ToList())
            {
                skeleton[key] = Mathf.Lerp(skeleton[key], skeleton.SetupValue(key), alpha);
            }
            return;
        }
        var t = loop && duration > 0f ? time % duration : Math.Min(time, duration);
        foreach (var (key, f) in channels)
        {
            skeleton[key] = Mathf.Lerp(skeleton[key], f(t), alpha);
        }
    }
}
