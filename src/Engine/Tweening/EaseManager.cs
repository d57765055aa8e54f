/*
 * Maps normalised time to eased progress without keeping any state. Evaluate picks the formula;
 * the simple eases are computed in place, while exponential in-out, back in-out, elastic and
 * bounce go to helpers. In-out forms squeeze the in curve into the first half and the out curve
 * into the second, meeting at 0.5. Work is done in double and narrowed to float at the end.
 */
namespace Engine.Tweening;

/// <summary>Penner's easing equations over normalised time (0..1 in, 0..1 out, overshooting for back and elastic).</summary>
public static class EaseManager
{
    /// <summary>
    /// Makes the in and out back eases pass their range by about 10%. As the default argument it
    /// also serves as the amplitude of the elastic eases.
    /// </summary>
    public const float DefaultOvershoot = 1.70158f;

    const double HalfPi = Math.PI / 2;
    const double TwoPi = Math.PI * 2;

    /// <summary>Eased value at normalised time t. Period 0 means the usual 0.3 (0.45 for in-out elastic).</summary>
    public static float Evaluate(Ease ease, float t, float overshootOrAmplitude = DefaultOvershoot, float period = 0f)
    {
        // Time is not clamped, so callers keep it within 0 to 1; outside that the circular eases
        // can take the root of a negative number and give NaN.
        double x = t;
        double s = overshootOrAmplitude;
        // An ease without an arm of its own falls to the last one, which is the OutQuad curve.
        return (float)(ease switch
        {
            Ease.Linear => x,
            Ease.InSine => 1 - Math.Cos(x * HalfPi),
            Ease.OutSine => Math.Sin(x * HalfPi),
            Ease.InOutSine => -0.5 * (Math.Cos(Math.PI * x) - 1),
            Ease.InQuad => x * x,
            Ease.OutQuad => -x * (x - 2),
            Ease.InOutQuad => x < 0.5 ? 2 * x * x : -0.5 * ((2 * x - 1) * (2 * x - 3) - 1),
            Ease.InCubic => x * x * x,
            Ease.OutCubic => Pow(x - 1, 3) + 1,
            Ease.InOutCubic => x < 0.5 ? 4 * x * x * x : 0.5 * (Pow(2 * x - 2, 3) + 2),
            Ease.InQuart => Pow(x, 4),
            Ease.OutQuart => -(Pow(x - 1, 4) - 1),
            Ease.InOutQuart => x < 0.5 ? 8 * Pow(x, 4) : -0.5 * (Pow(2 * x - 2, 4) - 2),
            Ease.InQuint => Pow(x, 5),
            Ease.OutQuint => Pow(x - 1, 5) + 1,
            Ease.InOutQuint => x < 0.5 ? 16 * Pow(x, 5) : 0.5 * (Pow(2 * x - 2, 5) + 2),
            Ease.InExpo => x == 0 ? 0 : Math.Pow(2, 10 * (x - 1)),
            Ease.OutExpo => x == 1 ? 1 : 1 - Math.Pow(2, -10 * x),
            Ease.InOutExpo => InOutExpo(x),
            Ease.InCirc => -(Math.Sqrt(1 - x * x) - 1),
            Ease.OutCirc => Math.Sqrt(1 - (x - 1) * (x - 1)),
            Ease.InOutCirc => x < 0.5
                ? -0.5 * (Math.Sqrt(1 - 4 * x * x) - 1)
                : 0.5 * (Math.Sqrt(1 - (2 * x - 2) * (2 * x - 2)) + 1),
            Ease.InBack => x * x * ((s + 1) * x - s),
            Ease.OutBack => (x - 1) * (x - 1) * ((s + 1) * (x - 1) + s) + 1,
            Ease.InOutBack => InOutBack(x, s * 1.525),
            Ease.InElastic => InElastic(x, s, period),
            Ease.OutElastic => OutElastic(x, s, period),
            Ease.InOutElastic => InOutElastic(x, s, period),
            Ease.InBounce => 1 - OutBounce(1 - x),
            Ease.OutBounce => OutBounce(x),
            Ease.InOutBounce => x < 0.5 ? (1 - OutBounce(1 - 2 * x)) * 0.5 : OutBounce(2 * x - 1) * 0.5 + 0.5,
            _ => -x * (x - 2),
        });
    }

    /// <summary>
    /// Multiplies n times, so a negative base keeps its sign for odd n. OutCubic at 0.5 uses this:
    /// (-0.5)^3 + 1 = 0.875.
    /// </summary>
    static double Pow(double x, int n)
    {
        double r = 1;
        for (int i = 0; i < n; i++)
        {
            r *= x;
        }
        return r;
    }

    static double InOutExpo(double x)
    {
        // The ends are returned exactly, because the formula only comes near them: at 0 it would
        // give 0.5 * 2^-10, about 0.0005.
        if (x == 0 || x == 1)
        {
            return x;
        }
        return x < 0.5 ? 0.5 * Math.Pow(2, 10 * (2 * x - 1)) : 0.5 * (2 - Math.Pow(2, -10 * (2 * x - 1)));
    }

    /// <summary>
    /// Expects the overshoot already multiplied by 1.525, as Evaluate does. Doubled time runs 0 to
    /// 1 in the first half and, after subtracting 2, -1 to 0 in the second; both give 0.5 at the
    /// middle.
    /// </summary>
    static double InOutBack(double x, double s)
    {
        x *= 2;
        if (x < 1)
        {
            return 0.5 * (x * x * ((s + 1) * x - s));
        }
        x -= 2;
        return 0.5 * (x * x * ((s + 1) * x + s) + 2);
    }

    /// <summary>
    /// Finds the phase shift at which amplitude times sine equals 1, so the wave joins the ends of
    /// the ease without a jump. Asin needs 1 / amplitude to be at most 1, so a smaller amplitude is
    /// raised to 1, where the shift is a quarter period. Amplitude 1.70158 with period 0.3 gives a
    /// shift of about 0.03.
    /// </summary>
    static (double Amplitude, double Shift) ElasticShape(double amplitude, double period)
    {
        if (amplitude < 1)
        {
            return (1, period / 4);
        }
        return (amplitude, period / TwoPi * Math.Asin(1 / amplitude));
    }

    static double InElastic(double x, double amplitude, double period)
    {
        if (x == 0 || x == 1)
        {
            return x;
        }
        double p = period == 0 ? 0.3 : period;
        var (a, s) = ElasticShape(amplitude, p);
        // Time now runs from -1 to 0, so the swing grows from 2^-10 to its full size at the end.
        x -= 1;
        return -(a * Math.Pow(2, 10 * x) * Math.Sin((x - s) * TwoPi / p));
    }

    static double OutElastic(double x, double amplitude, double period)
    {
        if (x == 0 || x == 1)
        {
            return x;
        }
        double p = period == 0 ? 0.3 : period;
        var (a, s) = ElasticShape(amplitude, p);
        return a * Math.Pow(2, -10 * x) * Math.Sin((x - s) * TwoPi / p) + 1;
    }

    static double InOutElastic(double x, double amplitude, double period)
    {
        if (x == 0 || x == 1)
        {
            return x;
        }
        double p = period == 0 ? 0.45 : period;
        var (a, s) = ElasticShape(amplitude, p);
        // Time now runs from -1 to 1: the swing grows up to the middle and dies away after it. At
        // 0 the second branch gives -0.5 + 1 = 0.5.
        x = x * 2 - 1;
        return x < 0
            ? -0.5 * (a * Math.Pow(2, 10 * x) * Math.Sin((x - s) * TwoPi / p))
            : a * Math.Pow(2, -10 * x) * Math.Sin((x - s) * TwoPi / p) * 0.5 + 1;
    }

    /// <summary>
    /// Four parabolas of the same steepness, each reaching 1 where it meets the next. As k is 2.75
    /// squared, the first reaches 1 at 1 / 2.75. The later ones are centred on their own span and
    /// dip to 0.75, 0.9375 and 0.984375. At 0.5 the second applies: 7.5625 * 0.04545^2 + 0.75 is
    /// about 0.7656.
    /// </summary>
    static double OutBounce(double x)
    {
        const double k = 7.5625;
        if (x < 1 / 2.75)
        {
            return k * x * x;
        }
        if (x < 2 / 2.75)
        {
            x -= 1.5 / 2.75;
            return k * x * x + 0.75;
        }
        if (x < 2.5 / 2.75)
        {
            x -= 2.25 / 2.75;
            return k * x * x + 0.9375;
        }
        x -= 2.625 / 2.75;
        return k * x * x + 0.984375;
    }
}
