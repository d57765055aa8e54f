/*
 * Provides the three-float value behind 3D points and directions, together with the interpolation,
 * projection and smoothing built on it. Most results are new vectors; the fields, the indexer and
 * the instance methods Set, Scale and Normalize change the value in place. Slerp turns one
 * direction into the other through a Quaternion and falls back to straight interpolation when an
 * input has no usable direction. SmoothDamp is meant to be called step after step with the same
 * velocity variable, which carries its state; Vector2 uses the same solver.
 */
using System.Globalization;

namespace Engine;

/// <summary>A point or direction in the left-handed, y-up world.</summary>
public struct Vector3 : IEquatable<Vector3>
{
    public float x;
    public float y;
    public float z;

    public Vector3(float x, float y, float z)
    {
        this.x = x;
        this.y = y;
        this.z = z;
    }

    public Vector3(float x, float y)
    {
        this.x = x;
        this.y = y;
        z = 0f;
    }

    public static Vector3 zero => new(0f, 0f, 0f);
    public static Vector3 one => new(1f, 1f, 1f);
    public static Vector3 up => new(0f, 1f, 0f);
    public static Vector3 down => new(0f, -1f, 0f);
    public static Vector3 left => new(-1f, 0f, 0f);
    public static Vector3 right => new(1f, 0f, 0f);
    public static Vector3 forward => new(0f, 0f, 1f);
    public static Vector3 back => new(0f, 0f, -1f);
    public static Vector3 positiveInfinity => new(float.PositiveInfinity, float.PositiveInfinity, float.PositiveInfinity);
    public static Vector3 negativeInfinity => new(float.NegativeInfinity, float.NegativeInfinity, float.NegativeInfinity);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            _ => throw new ArgumentOutOfRangeException(nameof(index), "Invalid Vector3 index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index), "Invalid Vector3 index!");
            }
        }
    }

    public readonly float magnitude => MathF.Sqrt(x * x + y * y + z * z);
    public readonly float sqrMagnitude => x * x + y * y + z * z;
    public readonly Vector3 normalized => Normalize(this);

    public void Set(float newX, float newY, float newZ)
    {
        x = newX;
        y = newY;
        z = newZ;
    }

    /// <summary>Scales to length 1; a vector too short to have a direction becomes zero.</summary>
    public void Normalize() => this = Normalize(this);

    public void Scale(Vector3 scale)
    {
        x *= scale.x;
        y *= scale.y;
        z *= scale.z;
    }

    public static Vector3 Normalize(Vector3 value)
    {
        var mag = value.magnitude;
        // Testing the length before dividing keeps a zero vector from turning into NaN.
        return mag > 1e-5f ? value / mag : zero;
    }

    public static float Dot(Vector3 a, Vector3 b) => a.x * b.x + a.y * b.y + a.z * b.z;

    /// <summary>
    /// The result is perpendicular to both inputs, and swapping them flips its sign. Cross(right,
    /// up) is forward, and parallel inputs give zero.
    /// </summary>
    public static Vector3 Cross(Vector3 a, Vector3 b) =>
        new(a.y * b.z - a.z * b.y, a.z * b.x - a.x * b.z, a.x * b.y - a.y * b.x);

    public static float Distance(Vector3 a, Vector3 b) => (a - b).magnitude;
    public static float Magnitude(Vector3 v) => v.magnitude;
    public static float SqrMagnitude(Vector3 v) => v.sqrMagnitude;
    public static Vector3 Scale(Vector3 a, Vector3 b) => new(a.x * b.x, a.y * b.y, a.z * b.z);
    public static Vector3 Min(Vector3 a, Vector3 b) => new(MathF.Min(a.x, b.x), MathF.Min(a.y, b.y), MathF.Min(a.z, b.z));
    public static Vector3 Max(Vector3 a, Vector3 b) => new(MathF.Max(a.x, b.x), MathF.Max(a.y, b.y), MathF.Max(a.z, b.z));

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 LerpUnclamped(Vector3 a, Vector3 b, float t) =>
        new(a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t);

    /// <summary>Spherical interpolation of direction, with the length interpolated linearly.</summary>
    public static Vector3 Slerp(Vector3 a, Vector3 b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Vector3 SlerpUnclamped(Vector3 a, Vector3 b, float t)
    {
        var lenA = a.magnitude;
        var lenB = b.magnitude;
        // A vector this short has no reliable direction to rotate, and dividing by lenA below
        // could fail, so the blend is linear.
        if (lenA < 1e-5f || lenB < 1e-5f)
        {
            return LerpUnclamped(a, b, t);
        }

        // Length and direction are interpolated separately. For lengths 2 and 4 at 90 degrees with
        // t 0.5, the result has length 3 and is turned 45 degrees from a.
        var length = lenA + (lenB - lenA) * t;
        var angle = Angle(a, b);
        // Nearly parallel vectors give a cross product too small to serve as an axis. The straight
        // blend is close enough to the arc here and is rescaled to the wanted length.
        if (angle < 1e-3f)
        {
            return LerpUnclamped(a, b, t).normalized * length;
        }

        var axis = Cross(a, b);
        // The replacement must not be parallel to a. It uses right unless a lies within about 26
        // degrees of the x axis, where up takes over: for a = (1, 0, 0) the axis becomes (0, 0,
        // 1).
        if (axis.sqrMagnitude < 1e-12f)
        {
            // Opposite directions: any perpendicular axis does.
            axis = Cross(a, MathF.Abs(a.x) < 0.9f * lenA ? right : up);
        }
        // Only the unit direction of a is rotated, and the interpolated length is applied last.
        return Quaternion.AngleAxis(angle * t, axis) * (a / lenA) * length;
    }

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxDistanceDelta)
    {
        var delta = target - current;
        var sqr = delta.sqrMagnitude;
        // Squared lengths are compared, so the root is taken only when a partial step is needed. A
        // step that reaches target returns it exactly, and a negative one moves away.
        if (sqr == 0f || (maxDistanceDelta >= 0f && sqr <= maxDistanceDelta * maxDistanceDelta))
        {
            return target;
        }

        return current + delta / MathF.Sqrt(sqr) * maxDistanceDelta;
    }

    /// <summary>Unsigned angle in degrees.</summary>
    public static float Angle(Vector3 from, Vector3 to)
    {
        var denominator = MathF.Sqrt(from.sqrMagnitude * to.sqrMagnitude);
        // With a vector of zero length there is no angle to measure; 0 is returned instead of
        // dividing by nearly nothing.
        if (denominator < 1e-15f)
        {
            return 0f;
        }

        // The clamp keeps rounding from handing Acos a value outside -1 to 1, which would give
        // NaN.
        var dot = Mathf.Clamp(Dot(from, to) / denominator, -1f, 1f);
        return MathF.Acos(dot) * Mathf.Rad2Deg;
    }

    /// <summary>Angle in degrees, signed by which side of axis the turn from from to to goes.</summary>
    public static float SignedAngle(Vector3 from, Vector3 to, Vector3 axis) =>
        Angle(from, to) * Mathf.Sign(Dot(axis, Cross(from, to)));

    public static Vector3 Project(Vector3 vector, Vector3 onNormal)
    {
        var sqr = Dot(onNormal, onNormal);
        if (sqr < Mathf.Epsilon)
        {
            return zero;
        }

        // Dividing by the squared length means onNormal needn't be a unit vector: (3, 4, 0) on (2,
        // 0, 0) gives 6 / 4 = 1.5, hence (3, 0, 0).
        return onNormal * (Dot(vector, onNormal) / sqr);
    }

    /// <summary>
    /// Removes the part along the normal and keeps the rest. A zero normal projects to zero, so the
    /// vector comes back unchanged.
    /// </summary>
    public static Vector3 ProjectOnPlane(Vector3 vector, Vector3 planeNormal) => vector - Project(vector, planeNormal);

    /// <summary>
    /// Unlike Project, this doesn't divide by the normal's length, so inNormal must be a unit
    /// vector.
    /// </summary>
    public static Vector3 Reflect(Vector3 inDirection, Vector3 inNormal) => -2f * Dot(inNormal, inDirection) * inNormal + inDirection;

    public static Vector3 ClampMagnitude(Vector3 vector, float maxLength) =>
        vector.sqrMagnitude > maxLength * maxLength ? vector.normalized * maxLength : vector;

    /// <summary>
    /// With an infinite maxSpeed, the clamp in the full overload leaves the distance as it is.
    /// </summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, Mathf.Infinity, Mathf.FrameDelta);

    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed) =>
        SmoothDamp(current, target, ref currentVelocity, smoothTime, maxSpeed, Mathf.FrameDelta);

    /// <summary>Critically damped spring towards target; the speed limit applies to the whole vector.</summary>
    public static Vector3 SmoothDamp(Vector3 current, Vector3 target, ref Vector3 currentVelocity, float smoothTime, float maxSpeed, float deltaTime)
    {
        // No time has passed, so position and velocity both stay as they are; this also rules out
        // a division by zero further down.
        if (deltaTime <= 0f)
        {
            return current;
        }

        // The floor keeps omega finite when smoothTime is zero or negative.
        smoothTime = MathF.Max(0.0001f, smoothTime);
        var omega = 2f / smoothTime;
        var x = omega * deltaTime;
        var exp = 1f / (1f + x + 0.48f * x * x + 0.235f * x * x * x);
        var change = current - target;
        var originalTo = target;
        // Limits speed by limiting the distance the spring sees: maxSpeed 10 and smoothTime 0.5
        // allow 5 units. The working target is then moved to match, which is why originalTo was
        // saved first.
        change = ClampMagnitude(change, maxSpeed * smoothTime);
        target = current - change;
        // Must be computed before the velocity is overwritten, as the output needs it too. Going
        // from 0 to 1 at rest, with smoothTime 1 and deltaTime 0.5, temp is -1, the new velocity
        // about 0.74 and the output about 0.26.
        var temp = (currentVelocity + omega * change) * deltaTime;
        currentVelocity = (currentVelocity - omega * temp) * exp;
        var output = target + (change + temp) * exp;
        // A positive dot means the output lies beyond the real target as seen from current, so the
        // result is pinned to the target.
        if (Dot(originalTo - current, output - originalTo) > 0f)
        {
            output = originalTo;
            // The output now equals originalTo, so this sets the velocity to zero and the next
            // call starts from rest.
            currentVelocity = (output - originalTo) / deltaTime;
        }
        return output;
    }

    public static Vector3 operator +(Vector3 a, Vector3 b) => new(a.x + b.x, a.y + b.y, a.z + b.z);
    public static Vector3 operator -(Vector3 a, Vector3 b) => new(a.x - b.x, a.y - b.y, a.z - b.z);
    public static Vector3 operator -(Vector3 a) => new(-a.x, -a.y, -a.z);
    public static Vector3 operator *(Vector3 a, float d) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator *(float d, Vector3 a) => new(a.x * d, a.y * d, a.z * d);
    public static Vector3 operator /(Vector3 a, float d) => new(a.x / d, a.y / d, a.z / d);

    /// <summary>Equal when closer than 1e-5.</summary>
    public static bool operator ==(Vector3 lhs, Vector3 rhs) => (lhs - rhs).sqrMagnitude < 9.99999944e-11f;
    public static bool operator !=(Vector3 lhs, Vector3 rhs) => !(lhs == rhs);

    /// <summary>
    /// Exact per component, in step with GetHashCode, whereas == accepts small differences. Use
    /// this where hashing is involved.
    /// </summary>
    public readonly bool Equals(Vector3 other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z);
    public override readonly bool Equals(object? obj) => obj is Vector3 other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z);

    public override readonly string ToString() => ToString("F2");

    public readonly string ToString(string format) =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2})",
            x.ToString(format, CultureInfo.InvariantCulture), y.ToString(format, CultureInfo.InvariantCulture),
            z.ToString(format, CultureInfo.InvariantCulture));
}
