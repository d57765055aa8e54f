/*
 * Holds the two value types that particle settings are written in, one for numbers and one for
 * colours, each storing a lower end, an upper end and a mode. A plain float or Color converts
 * implicitly to a fixed value, so settings can be assigned directly. The caller supplies the blend
 * factor to Evaluate, which keeps random state out of these types. Both are structs, so a changed
 * copy has to be assigned back to the property it came from.
 */
namespace Engine;

public enum ParticleSystemCurveMode
{
    Constant,
    Curve,
    TwoCurves,
    TwoConstants,
}

/// <summary>A particle value: a constant or a random pick between two constants.</summary>
public struct MinMaxCurve
{
    public MinMaxCurve(float constant)
    {
        mode = ParticleSystemCurveMode.Constant;
        constantMin = constant;
        constantMax = constant;
        curveMultiplier = 1f;
    }

    public MinMaxCurve(float min, float max)
    {
        mode = ParticleSystemCurveMode.TwoConstants;
        constantMin = min;
        constantMax = max;
        curveMultiplier = 1f;
    }

    public ParticleSystemCurveMode mode { get; set; }

    public float constantMin { get; set; }

    public float constantMax { get; set; }

    public float curveMultiplier { get; set; }

    /// <summary>
    /// Reads as the upper end, so a range of 2 to 4 gives 4; writing collapses both ends onto one
    /// value and drops the range.
    /// </summary>
    public float constant
    {
        readonly get => constantMax;
        set
        {
            constantMin = value;
            constantMax = value;
            mode = ParticleSystemCurveMode.Constant;
        }
    }

    /// <summary>The value at a random blend in 0..1 (ignored for a constant).</summary>
    public readonly float Evaluate(float time, float lerpFactor) =>
        mode == ParticleSystemCurveMode.Constant ? constantMax : constantMin + (constantMax - constantMin) * lerpFactor;

    /// <summary>
    /// Factor 1 picks the upper end: a range of 2 to 4 gives 4 here, while a factor of 0.25 would
    /// give 2.5.
    /// </summary>
    public readonly float Evaluate(float time) => Evaluate(time, 1f);

    public static implicit operator MinMaxCurve(float constant) => new(constant);
}

public enum ParticleSystemGradientMode
{
    Color,
    Gradient,
    TwoColors,
    TwoGradients,
    RandomColor,
}

/// <summary>A particle colour: one colour or a random choice between two.</summary>
public struct MinMaxGradient
{
    public MinMaxGradient(Color color)
    {
        mode = ParticleSystemGradientMode.Color;
        colorMin = color;
        colorMax = color;
    }

    public MinMaxGradient(Color min, Color max)
    {
        mode = ParticleSystemGradientMode.TwoColors;
        colorMin = min;
        colorMax = max;
    }

    public ParticleSystemGradientMode mode { get; set; }

    public Color colorMin { get; set; }

    public Color colorMax { get; set; }

    public Color color
    {
        readonly get => colorMax;
        set
        {
            colorMin = value;
            colorMax = value;
            mode = ParticleSystemGradientMode.Color;
        }
    }

    /// <summary>For two colours, the blend between them at the random factor.</summary>
    public readonly Color Evaluate(float time, float lerpFactor) =>
        mode == ParticleSystemGradientMode.Color ? colorMax : Color.Lerp(colorMin, colorMax, lerpFactor);

    /// <summary>
    /// Factor 1 asks for the colorMax end of a pair.
    /// </summary>
    public readonly Color Evaluate(float time) => Evaluate(time, 1f);

    public static implicit operator MinMaxGradient(Color color) => new(color);
}
