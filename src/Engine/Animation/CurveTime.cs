namespace Engine;

/// <summary>What a clip curve's function is given: the clip's normalised time (0 to 1) or seconds into it.</summary>
public enum CurveTime
{
    Normalized,
    Seconds,
}
