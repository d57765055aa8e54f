namespace Engine;

/// <summary>
/// The animation state of a 2D skeleton: numbered tracks, each playing one entry that mixes in over the
/// entry it replaced. Higher tracks are applied over lower ones.
/// </summary>
public sealed class SkeletalAnimationState
{
    readonly SortedDictionary<int, SkeletalTrackEntry> tracks = [];

    public SkeletalAnimationState(SkeletalData? data) => this.data = data;

    public SkeletalData? data { get; }

    /// <summary>The mix duration of the skeleton data (0 without data).</summary>
    public float defaultMix => data is { } d && d ? d.defaultMix : 0f;

    public SkeletalTrackEntry? GetCurrent(int trackIndex) => tracks.TryGetValue(trackIndex, out var e) ? e : null;

    /// <summary>Sets the named animation on a track; null (and nothing changes) when the data has no such animation.</summary>
    public SkeletalTrackEntry? SetAnimation(int trackIndex, string animationName, bool loop) =>
        data?.FindAnimation(animationName) is { } a ? SetAnimation(trackIndex, a, loop) : null;

    public SkeletalTrackEntry SetAnimation(int trackIndex, SkeletalAnimationData animation, bool loop)
    {
        ArgumentNullException.ThrowIfNull(animation);
        return Replace(new SkeletalTrackEntry(trackIndex, animation, loop, defaultMix));
    }

    /// <summary>Mixes the track back to the setup pose over <paramref name="mixDuration"/> seconds.</summary>
    public SkeletalTrackEntry SetEmptyAnimation(int trackIndex, float mixDuration) =>
        Replace(new SkeletalTrackEntry(trackIndex, SkeletalAnimationData.Empty, false, mixDuration));

    SkeletalTrackEntry Replace(SkeletalTrackEntry entry)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(entry.trackIndex);
        if (tracks.TryGetValue(entry.trackIndex, out var current))
        {
            // Only the entry showing most is kept to mix out from.
            current.mixingFrom = null;
            entry.mixingFrom = current;
        }
        tracks[entry.trackIndex] = entry;
        return entry;
    }

    /// <summary>Moves every track's time and mix on by <paramref name="delta"/> seconds.</summary>
    public void Update(float delta)
    {
        foreach (var entry in tracks.Values)
        {
            entry.trackTime += delta * entry.timeScale;
            if (entry.mixingFrom is { } from)
            {
                from.trackTime += delta * from.timeScale;
                entry.mixTime += delta;
                if (entry.mixTime >= entry.mixDuration)
                {
                    entry.mixingFrom = null;
                }
            }
        }
    }

    /// <summary>Poses the skeleton from its setup pose by every track in order.</summary>
    public void Apply(SkeletalSkeleton skeleton)
    {
        ArgumentNullException.ThrowIfNull(skeleton);
        skeleton.SetToSetupPose();
        foreach (var entry in tracks.Values)
        {
            entry.mixingFrom?.animation.Apply(skeleton, entry.mixingFrom.trackTime, entry.mixingFrom.loop, 1f);
            entry.animation.Apply(skeleton, entry.trackTime, entry.loop, entry.MixAlpha);
        }
    }
}
