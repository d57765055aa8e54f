/*
 * Scalar maths for interpolation, angles, smoothing and rounding, nearly all of it pure functions
 * over their arguments. The angle helpers work in degrees and rest on Repeat, which wraps a
 * difference into one turn before it is folded to the shorter way round. The interpolators limit
 * their fraction through Clamp01, except LerpUnclamped. The SmoothDamp family keeps no state of
 * its own: the caller stores the velocity and passes the same variable back each step, and the
 * overloads without a delta read it from DeltaTimeSource, the one mutable static here.
 */
namespace Engine;

/// <summary>Float maths helpers with the classic engine's names and edge behaviour.</summary>
public static class Mathf
{
    public const float PI = MathF.PI;
    public const float Infinity = float.PositiveInfinity;
    public const float NegativeInfinity = float.NegativeInfinity;
    public const float Deg2Rad = MathF.PI / 180f;
    public const float Rad2Deg = 180f / MathF.PI;
    /// <summary>
    /// The smallest positive float, not a rounding tolerance; Approximately is the comparison to
    /// use for computed values.
    /// </summary>
    public const float Epsilon = float.Epsilon;

    /// <summary>
    /// Frame delta used by the SmoothDamp overloads that take no delta time. The clock sets it;
    /// until then those overloads see a delta of 0 and hold still.
    /// </summary>
    internal static Func<float>? DeltaTimeSource;

    internal static float FrameDelta => DeltaTimeSource?.Invoke() ?? 0f;

    public static float Abs(float f) => MathF.Abs(f);
    /// <summary>
    /// Throws OverflowException for int.MinValue, which has no positive counterpart.
    /// </summary>
    public static int Abs(int value) => Math.Abs(value);

    /// <summary>1 for zero and positive values, -1 otherwise.</summary>
    public static float Sign(float f) => f >= 0f ? 1f : -1f;

    /// <summary>
    /// Any comparison with NaN is false, so b is returned when either argument is NaN: Min(NaN, 1)
    /// is 1 but Min(1, NaN) is NaN. Max follows the same rule.
    /// </summary>
    public static float Min(float a, float b) => a < b ? a : b;
    public static int Min(int a, int b) => a < b ? a : b;
    public static float Max(float a, float b) => a > b ? a : b;
    public static int Max(int a, int b) => a > b ? a : b;

    /// <summary>
    /// An empty list gives 0 rather than throwing. A NaN in first place stays as the result, while
    /// a later NaN is skipped.
    /// </summary>
    public static float Min(params float[] values)
    {
        if (values.Length == 0)
        {
            return 0f;
        }

        var m = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            if (values[i] < m)
            {
                m = values[i];
            }
        }

        return m;
    }

    public static int Min(params int[] values)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        var m = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            if (values[i] < m)
            {
                m = values[i];
            }
        }

        return m;
    }

    public static float Max(params float[] values)
    {
        if (values.Length == 0)
        {
            return 0f;
        }

        var m = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            if (values[i] > m)
            {
                m = values[i];
            }
        }

        return m;
    }

    public static int Max(params int[] values)
    {
        if (values.Length == 0)
        {
            return 0;
        }

        var m = values[0];
        for (var i = 1; i < values.Length; i++)
        {
            if (values[i] > m)
            {
                m = values[i];
            }
        }

        return m;
    }

    /// <summary>
    /// The lower bound is tested first and crossed bounds do not throw, unlike Math.Clamp. NaN
    /// passes through unchanged.
    /// </summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;
    public static float Clamp01(float value) => value < 0f ? 0f : value > 1f ? 1f : value;

    public static float Lerp(float a, float b, float t) => a + (b - a) * Clamp01(t);
    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>
    /// Equal ends return 0 to avoid dividing by zero. Reversed ends work: InverseLerp(10, 0, 2.5)
    /// is -7.5 / -10 = 0.75.
    /// </summary>
    public static float InverseLerp(float a, float b, float value) => a != b ? Clamp01((value - a) / (b - a)) : 0f;

    /// <summary>Lerp along the shorter way round the circle.</summary>
    public static float LerpAngle(float a, float b, float t)
    {
        // From 350 to 10 the raw difference -340 wraps to 20, so halfway gives 360; the result is
        // not wrapped back into one turn.
        var delta = Repeat(b - a, 360f);
        if (delta > 180f)
        {
            delta -= 360f;
        }

        return a + delta * Clamp01(t);
    }

    /// <summary>Shortest signed difference from current to target, in (-180, 180].</summary>
    public static float DeltaAngle(float current, float target)
    {
        var delta = Repeat(target - current, 360f);
        // More than half a turn is shorter the other way: from 10 to 350 the wrapped 340 becomes
        // -20. Exactly 180 stays positive.
        if (delta > 180f)
        {
            delta -= 360f;
        }

        return delta;
    }

    public static float MoveTowards(float current, float target, float maxDelta)
    {
        // Landing on the target when it is within reach prevents stepping past it. A negative
        // maxDelta never passes this test and moves away from the target.
        if (MathF.Abs(target - current) <= maxDelta)
        {
            return target;
        }

        return current + Sign(target - current) * maxDelta;
    }

    public static float MoveTowardsAngle(float current, float target, float maxDelta)
    {
        var delta = DeltaAngle(current, target);
        // Within reach, the caller's own target comes back, so 350 towards 10 with a step of 30
        // returns 10. At exactly 20 the strict test fails and the result is 370, the same
        // direction unwrapped.
        if (-maxDelta < delta && delta < maxDelta)
        {
            return target;
        }

        return MoveTowards(current, current + delta, maxDelta);
    }

    public static float SmoothStep(float from, float to, float t)
    {
        t = Clamp01(t);
        // The cubic 3t² - 2t³ has zero slope at both ends; t = 0.25 becomes 0.15625.
        t = -2f * t * t * t + 3f * t * t;
        return to * t + from * (1f - t);
    }

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Infinity, FrameDelta);

    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, FrameDelta);

    /// <summary>Critically damped spring towards target; never overshoots.</summary>
    public static float SmoothDamp(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Leaves the velocity untouched and keeps the division by deltaTime below from seeing
        // zero.
        if (deltaTime <= 0f)
        {
            return current;
        }

        // Keeps omega finite when smoothTime is zero or negative.
        smoothTime = Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTo = target;
        var maxChange = maxSpeed * smoothTime;
        // Caps speed by limiting the distance the spring sees; maxSpeed 10 with smoothTime 0.5
        // allows 5 units. The working target then moves to match, so originalTo must be saved
        // first.
        change = Clamp(change, -maxChange, maxChange);
        target = current - change;
        // Needs the incoming velocity, so it comes before the next line overwrites it.
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // Both sides true means the target was above and the output passed it; both false covers
        // the downward case.
        if (originalTo - current > 0f == output > originalTo)
        {
            output = originalTo;
            // The output now equals originalTo, so this stores zero and no speed carries into the
            // next call.
            currentVelocity = (output - originalTo) / deltaTime;
        }
        return output;
    }

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime) =>
        SmoothDampAngle(current, target, ref currentVelocity, smoothTime, Infinity, FrameDelta);

    public static float SmoothDampAngle(float current, float target, ref float currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // Restates the target as the nearest equivalent angle, so 350 towards 10 eases to 370
        // instead of turning back through 180.
        target = current + DeltaAngle(current, target);
        return SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, deltaTime);
    }

    /// <summary>Wraps t into [0, length).</summary>
    public static float Repeat(float t, float length) => Clamp(t - MathF.Floor(t / length) * length, 0f, length);

    public static float PingPong(float t, float length)
    {
        // One full cycle is twice the length: with length 5, t = 7 gives 5 - |7 - 5| = 3.
        t = Repeat(t, length * 2f);
        return length - MathF.Abs(t - length);
    }

    /// <summary>
    /// The tolerance scales with the larger magnitude, about 1 at a million. The tiny floor lets
    /// two zeros compare equal under the strict test.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < Max(1e-6f * Max(MathF.Abs(a), MathF.Abs(b)), Epsilon * 8f);

    /// <summary>Rounds half to even, as the classic engine does.</summary>
    public static float Round(float f) => MathF.Round(f);
    /// <summary>
    /// Halves go to the even neighbour: 2.5 gives 2 and 3.5 gives 4.
    /// </summary>
    public static int RoundToInt(float f) => (int)MathF.Round(f);
    /// <summary>
    /// Flooring before the cast matters below zero: -0.5 gives -1, where the cast alone would give
    /// 0.
    /// </summary>
    public static int FloorToInt(float f) => (int)MathF.Floor(f);
    public static int CeilToInt(float f) => (int)MathF.Ceiling(f);
    public static float Floor(float f) => MathF.Floor(f);
    public static float Ceil(float f) => MathF.Ceiling(f);

    public static float Sqrt(float f) => MathF.Sqrt(f);
    public static float Pow(float f, float p) => MathF.Pow(f, p);
    public static float Exp(float power) => MathF.Exp(power);
    public static float Log(float f) => MathF.Log(f);
    public static float Log(float f, float p) => MathF.Log(f, p);
    public static float Log10(float f) => MathF.Log10(f);
    /// <summary>
    /// The trigonometric functions take or return radians; convert with Deg2Rad and Rad2Deg when
    /// mixing them with the degree helpers above.
    /// </summary>
    public static float Sin(float f) => MathF.Sin(f);
    public static float Cos(float f) => MathF.Cos(f);
    public static float Tan(float f) => MathF.Tan(f);
    public static float Asin(float f) => MathF.Asin(f);
    public static float Acos(float f) => MathF.Acos(f);
    public static float Atan(float f) => MathF.Atan(f);
    public static float Atan2(float y, float x) => MathF.Atan2(y, x);

    /// <summary>
    /// Subtracting one clears the only set bit of a power of two: 8 &amp; 7 is 0, but 6 &amp; 5 is
    /// 4. Zero would pass the mask, hence the sign test.
    /// </summary>
    public static bool IsPowerOfTwo(int value) => value > 0 && (value & (value - 1)) == 0;

    public static int NextPowerOfTwo(int value)
    {
        if (value <= 1)
        {
            return 1;
        }

        // Decrementing first lets an exact power map to itself. The shifts then fill every bit
        // below the highest: 9 becomes 8, then 15, and returns 16.
        value--;
        value |= value >> 1;
        value |= value >> 2;
        value |= value >> 4;
        value |= value >> 8;
        value |= value >> 16;
        return value + 1;
    }

    public static int ClosestPowerOfTwo(int value)
    {
        var next = NextPowerOfTwo(value);
        var prev = next >> 1;
        // A tie goes up: 11 gives 8, but 12 gives 16. For values up to 1, prev is 0 and the result
        // is 1.
        return prev > 0 && value - prev < next - value ? prev : next;
    }
}
