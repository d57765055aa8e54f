namespace Engine;

/// <summary>
/// An animation set on one track of a skeletal animation state. It mixes in over <see cref="mixDuration"/>
/// from the entry it replaced. The thresholds are kept for the attachment, event and draw-order keys of
/// real skeleton data; the procedural animations here have none.
/// </summary>
public sealed class SkeletalTrackEntry
{
    internal SkeletalTrackEntry(int trackIndex, SkeletalAnimationData animation, bool loop, float mixDuration)
    {
        this.trackIndex = trackIndex;
        this.animation = animation;
        this.loop = loop;
        this.mixDuration = mixDuration;
    }

    public int trackIndex { get; }

    public SkeletalAnimationData animation { get; }

    public bool loop { get; set; }

    /// <summary>Seconds this entry mixes in over <see cref="mixingFrom"/>.</summary>
    public float mixDuration { get; set; }

    /// <summary>Seconds of the mix done so far.</summary>
    public float mixTime { get; internal set; }

    /// <summary>The entry being mixed out, until the mix is done.</summary>
    public SkeletalTrackEntry? mixingFrom { get; internal set; }

    /// <summary>Seconds into the animation (before looping).</summary>
    public float trackTime { get; set; }

    /// <summary>How fast <see cref="trackTime"/> runs.</summary>
    public float timeScale { get; set; } = 1f;

    public float attachmentThreshold { get; set; }

    public float eventThreshold { get; set; }

    public float drawOrderThreshold { get; set; }

    public bool IsEmptyAnimation => ReferenceEquals(animation, SkeletalAnimationData.Empty);

    /// <summary>How far the mix-in is, 0..1 (1 with no mix).</summary>
    public float MixAlpha => mixingFrom is null || mixDuration <= 0f ? 1f : Math.Clamp(mixTime / mixDuration, 0f, 1f);
}
