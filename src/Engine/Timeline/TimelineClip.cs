namespace Engine.Timeline;

/// <summary>
/// A timed clip on a track: an asset played from <see cref="start"/> for <see cref="duration"/> seconds,
/// entering its asset at <see cref="clipIn"/> and running at <see cref="timeScale"/>. Its weight ramps up over
/// the ease-in (or the blend with an earlier clip it overlaps) and down over the ease-out (or blend).
/// </summary>
public sealed class TimelineClip
{
    double durationValue;
    double timeScaleValue = 1;

    internal TimelineClip(TrackAsset track, PlayableAsset? asset)
    {
        parentTrack = track;
        this.asset = asset;
    }

    /// <summary>Duration of a clip whose asset has none.</summary>
    public const double kDefaultClipDurationInSeconds = 5;

    public PlayableAsset? asset { get; set; }

    public TrackAsset parentTrack { get; internal set; }

    public string displayName { get; set; } = "";

    /// <summary>Seconds into the sequence where the clip begins.</summary>
    public double start { get; set; }

    public double duration
    {
        get => durationValue;
        set => durationValue = double.IsNaN(value) ? 0 : Math.Max(0, value);
    }

    public double end => start + durationValue;

    /// <summary>Seconds into the asset where playing begins.</summary>
    public double clipIn { get; set; }

    /// <summary>Speed multiplier of the asset's local time.</summary>
    public double timeScale
    {
        get => timeScaleValue;
        set => timeScaleValue = double.IsNaN(value) ? 1 : value;
    }

    public double easeInDuration { get; set; }

    public double easeOutDuration { get; set; }

    /// <summary>Overlap with the latest earlier clip on the same track that runs past this one's start.</summary>
    public double blendInDuration =>
        parentTrack.ClipList.Where(o => o != this && o.start < start && o.end > start).Select(o => Math.Min(o.end, end) - start).DefaultIfEmpty(0).Max();

    /// <summary>Overlap with a later clip on the same track that begins before this one ends.</summary>
    public double blendOutDuration =>
        parentTrack.ClipList.Where(o => o != this && o.start > start && o.start < end && o.end >= end).Select(o => end - o.start).DefaultIfEmpty(0).Max();

    public bool hasBlendIn => blendInDuration > 0;

    public bool hasBlendOut => blendOutDuration > 0;

    /// <summary>Shape of the ramp up over normalised ease time 0..1 (value 0..1); linear when unset.</summary>
    public AnimationCurve? mixInCurve { get; set; }

    /// <summary>Shape of the ramp down over normalised ease time 0..1 (value 1..0); linear when unset.</summary>
    public AnimationCurve? mixOutCurve { get; set; }

    public ClipCaps clipCaps => asset is ITimelineClipAsset c ? c.clipCaps : ClipCaps.None;

    /// <summary>The animation clip of an animation track's clip.</summary>
    public AnimationClip? animationClip => (asset as AnimationPlayableAsset)?.clip;

    public TrackAsset GetParentTrack() => parentTrack;

    /// <summary>The asset's local time at sequence time <paramref name="time"/>.</summary>
    public double ToLocalTime(double time) => ((time - start) * timeScaleValue) + clipIn;

    /// <summary>The ramp-up factor at sequence time <paramref name="time"/> (1 outside the ramp).</summary>
    public float EvaluateMixIn(double time)
    {
        var mix = hasBlendIn ? blendInDuration : Math.Min(easeInDuration, durationValue);
        var local = time - start;
        if (mix <= 0 || local >= mix)
        {
            return 1f;
        }
        var p = (float)Math.Clamp(local / mix, 0, 1);
        return Math.Clamp(mixInCurve?.Evaluate(p) ?? p, 0f, 1f);
    }

    /// <summary>The ramp-down factor at sequence time <paramref name="time"/> (1 outside the ramp).</summary>
    public float EvaluateMixOut(double time)
    {
        var mix = hasBlendOut ? blendOutDuration : Math.Min(easeOutDuration, durationValue);
        var from = end - mix;
        if (mix <= 0 || time <= from)
        {
            return 1f;
        }
        var p = (float)Math.Clamp((time - from) / mix, 0, 1);
        return Math.Clamp(mixOutCurve?.Evaluate(p) ?? (1f - p), 0f, 1f);
    }

    /// <summary>The clip's input weight at <paramref name="time"/>, which must lie inside the clip.</summary>
    internal float WeightAt(double time) => EvaluateMixIn(time) * EvaluateMixOut(time);

    /// <summary>
    /// Inside from its start up to (not at) its end; a clip reaching the end of the sequence also counts at
    /// that end, so the last frame shows it.
    /// </summary>
    internal bool Contains(double time, double sequenceEnd) =>
        time >= start && (time < end || (time <= end && end >= sequenceEnd && durationValue > 0));

    public override string ToString() => $"{displayName} [{start}..{end})";
}
