namespace Engine.Timeline;

/// <summary>What a clip kind supports; reported by assets that implement <see cref="ITimelineClipAsset"/>.</summary>
[Flags]
public enum ClipCaps
{
    None = 0,
    Looping = 1,
    Extrapolation = 2,
    ClipIn = 4,
    SpeedMultiplier = 8,
    Blending = 16,
    AutoScale = 32,
    All = Looping | Extrapolation | ClipIn | SpeedMultiplier | Blending | AutoScale,
}

/// <summary>A clip asset that says what it supports.</summary>
public interface ITimelineClipAsset
{
    ClipCaps clipCaps { get; }
}
