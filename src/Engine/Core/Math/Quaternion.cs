/*
 * Represents rotations as four floats and converts them to and from angles, axes, directions and
 * basis vectors. Most builders end in AngleAxis, FromBasis or Normalize, so their results have
 * unit length, which the vector product, Angle and == take for granted. A product a * b applies b
 * first. Since q and -q describe the same rotation, the interpolation methods flip one input when
 * needed to take the shorter way. Zero-length input generally falls back to identity rather than
 * producing NaN.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// A rotation. Euler angles are in degrees and apply z first, then x, then y
/// (q = qy * qx * qz); they read back in [0, 360).
/// </summary>
public struct Quaternion : IEquatable<Quaternion>
{
    /// <summary>
    /// Shared by == and Angle so that both treat the same small differences as none. For unit
    /// quaternions it amounts to about 0.16 degrees.
    /// </summary>
    private const float DotEpsilon = 1e-6f;

    /// <summary>
    /// For a unit quaternion, x, y and z are the axis times the sine of half the angle, and w is
    /// the cosine of half the angle. A default value is all zeros, which is not identity, though
    /// Normalize turns it into identity.
    /// </summary>
    public float x;
    public float y;
    public float z;
    public float w;

    public Quaternion(float x, float y, float z, float w)
    {
        this.x = x;
        this.y = y;
        this.z = z;
        this.w = w;
    }

    public static Quaternion identity => new(0f, 0f, 0f, 1f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => x,
            1 => y,
            2 => z,
            3 => w,
            _ => throw new ArgumentOutOfRangeException(nameof(index), "Invalid Quaternion index!"),
        };
        set
        {
            switch (index)
            {
                case 0: x = value; break;
                case 1: y = value; break;
                case 2: z = value; break;
                case 3: w = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index), "Invalid Quaternion index!");
            }
        }
    }

    public void Set(float newX, float newY, float newZ, float newW)
    {
        x = newX;
        y = newY;
        z = newZ;
        w = newW;
    }

    /// <summary>
    /// Angles are not stored: each read derives them again, so they can differ from the ones set.
    /// Setting (100, 0, 0) reads back as about (80, 180, 180), the same rotation.
    /// </summary>
    public Vector3 eulerAngles
    {
        readonly get => ToEuler(this);
        set => this = Euler(value);
    }

    public readonly Quaternion normalized => Normalize(this);

    public void Normalize() => this = Normalize(this);

    public void SetLookRotation(Vector3 view) => this = LookRotation(view, Vector3.up);
    public void SetLookRotation(Vector3 view, Vector3 up) => this = LookRotation(view, up);
    public void SetFromToRotation(Vector3 fromDirection, Vector3 toDirection) => this = FromToRotation(fromDirection, toDirection);

    public readonly void ToAngleAxis(out float angle, out Vector3 axis)
    {
        var q = Normalize(this);
        // Negating all four parts keeps the rotation but brings the angle into 0 to 180. A 270
        // degree turn about up is reported as 90 degrees about down.
        if (q.w < 0f)
        {
            q = new Quaternion(-q.x, -q.y, -q.z, -q.w);
        }

        // Rounding can push w slightly past 1, where Acos would return NaN, hence the clamp.
        angle = 2f * MathF.Acos(Mathf.Clamp(q.w, -1f, 1f)) * Mathf.Rad2Deg;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - q.w * q.w));
        // With almost no rotation the sine of the half angle is near 0 and the axis is undefined,
        // so right is returned instead of dividing by it.
        axis = s < 1e-6f ? Vector3.right : new Vector3(q.x / s, q.y / s, q.z / s);
    }

    public static Quaternion Euler(float x, float y, float z)
    {
        var qx = AngleAxis(x, Vector3.right);
        var qy = AngleAxis(y, Vector3.up);
        var qz = AngleAxis(z, Vector3.forward);
        // The rightmost factor acts first, which gives the z, x, y order. ToEuler assumes this
        // same order, so the two must change together.
        return qy * qx * qz;
    }

    public static Quaternion Euler(Vector3 euler) => Euler(euler.x, euler.y, euler.z);

    public static Quaternion AngleAxis(float angle, Vector3 axis)
    {
        var n = axis.normalized;
        // A zero axis gives no direction to turn about, so the result is no rotation.
        if (n.sqrMagnitude == 0f)
        {
            return identity;
        }

        // Quaternions hold half the angle: 90 degrees about up gives (0, 0.7071, 0, 0.7071).
        var half = angle * Mathf.Deg2Rad * 0.5f;
        var s = MathF.Sin(half);
        return new Quaternion(n.x * s, n.y * s, n.z * s, MathF.Cos(half));
    }

    /// <summary>The rotation whose forward (+z) points along forward, with up kept as close to upwards as possible.</summary>
    public static Quaternion LookRotation(Vector3 forward) => LookRotation(forward, Vector3.up);

    public static Quaternion LookRotation(Vector3 forward, Vector3 upwards)
    {
        var f = forward.normalized;
        if (f.sqrMagnitude == 0f)
        {
            return identity;
        }

        // The cross product is perpendicular to both inputs and shrinks to zero as they become
        // parallel, so upwards need not be perpendicular to forward.
        var r = Vector3.Cross(upwards, f);
        if (r.sqrMagnitude < 1e-12f)
        {
            // When looking along upwards there is no usable right vector, so this takes the
            // shortest turn from +z and leaves the roll to it.
            return FromToRotation(Vector3.forward, f);
        }

        // Its length depends on the angle between the inputs, so it must be made 1 before u is
        // formed; FromBasis needs an orthonormal basis.
        r.Normalize();
        var u = Vector3.Cross(f, r);
        return FromBasis(r, u, f);
    }

    public static Quaternion FromToRotation(Vector3 fromDirection, Vector3 toDirection)
    {
        var a = fromDirection.normalized;
        var b = toDirection.normalized;
        if (a.sqrMagnitude == 0f || b.sqrMagnitude == 0f)
        {
            return identity;
        }

        var dot = Vector3.Dot(a, b);
        // For opposite directions both the cross product and 1 + dot below approach 0, leaving
        // nothing to normalise.
        if (dot < -1f + 1e-6f)
        {
            // Half turn: any axis perpendicular to a.
            var axis = Vector3.Cross(Vector3.right, a);
            // If a lies along x, its cross product with right vanishes, so up is used instead.
            if (axis.sqrMagnitude < 1e-6f)
            {
                axis = Vector3.Cross(Vector3.up, a);
            }

            return AngleAxis(180f, axis);
        }
        var c = Vector3.Cross(a, b);
        // The cross product has length sin(angle) and w is 1 + cos(angle), which is in the ratio
        // of sine to cosine of the half angle. At 90 degrees both are 1, and normalising gives
        // 0.7071 each.
        return Normalize(new Quaternion(c.x, c.y, c.z, 1f + dot));
    }

    public static Quaternion Inverse(Quaternion rotation)
    {
        var sqr = Dot(rotation, rotation);
        if (sqr == 0f)
        {
            return identity;
        }

        // Dividing by the squared length makes this a true inverse for non-unit input as well; for
        // unit input it only negates x, y and z.
        var inv = 1f / sqr;
        return new Quaternion(-rotation.x * inv, -rotation.y * inv, -rotation.z * inv, rotation.w * inv);
    }

    public static float Dot(Quaternion a, Quaternion b) => a.x * b.x + a.y * b.y + a.z * b.z + a.w * b.w;

    /// <summary>Angle in degrees between two rotations.</summary>
    public static float Angle(Quaternion a, Quaternion b)
    {
        // The absolute value makes q and -q count as the same rotation, and the minimum keeps
        // rounding from taking Acos out of range. Dot is the cosine of half the angle, hence the
        // doubling: 0.7071 gives 90 degrees.
        var dot = MathF.Min(MathF.Abs(Dot(a, b)), 1f);
        return dot > 1f - DotEpsilon ? 0f : MathF.Acos(dot) * 2f * Mathf.Rad2Deg;
    }

    public static Quaternion Normalize(Quaternion q)
    {
        var mag = MathF.Sqrt(Dot(q, q));
        // Too short to divide by reliably, so the result is identity.
        return mag < Mathf.Epsilon ? identity : new Quaternion(q.x / mag, q.y / mag, q.z / mag, q.w / mag);
    }

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) => SlerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion SlerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        a = Normalize(a);
        b = Normalize(b);
        var cos = Dot(a, b);
        // A negative dot means b lies on the far side; its negation is the same rotation reached
        // the shorter way.
        if (cos < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
            cos = -cos;
        }
        // Close to 1, sin(theta) nears 0 and the divisions below lose accuracy. Over so small an
        // arc, under about 4 degrees of rotation, a straight blend is nearly the same.
        if (cos > 0.9995f)
        {
            return LerpRaw(a, b, t);
        }

        var theta = MathF.Acos(MathF.Min(cos, 1f));
        var sin = MathF.Sin(theta);
        // The weights keep the turning speed constant. For rotations 90 degrees apart theta is 45
        // degrees, and at t = 0.5 both weights are about 0.541.
        var wa = MathF.Sin((1f - t) * theta) / sin;
        var wb = MathF.Sin(t * theta) / sin;
        return Normalize(new Quaternion(a.x * wa + b.x * wb, a.y * wa + b.y * wb, a.z * wa + b.z * wb, a.w * wa + b.w * wb));
    }

    /// <summary>Normalised linear interpolation along the shorter way.</summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    public static Quaternion LerpUnclamped(Quaternion a, Quaternion b, float t)
    {
        // Takes the shorter way as in SlerpUnclamped, but the inputs are not normalised first, so
        // unequal lengths would skew the blend.
        if (Dot(a, b) < 0f)
        {
            b = new Quaternion(-b.x, -b.y, -b.z, -b.w);
        }

        return LerpRaw(a, b, t);
    }

    public static Quaternion RotateTowards(Quaternion from, Quaternion to, float maxDegreesDelta)
    {
        var angle = Angle(from, to);
        // Also avoids dividing by zero below.
        if (angle == 0f)
        {
            return to;
        }

        // Turns the step into a fraction of the remaining angle: 30 out of 90 degrees gives t =
        // 1/3. The cap at 1 prevents overshooting, while a negative step turns away from the
        // target.
        return SlerpUnclamped(from, to, MathF.Min(1f, maxDegreesDelta / angle));
    }

    /// <summary>
    /// Order matters: the result turns by rhs first, then lhs. It is not normalised, so long chains
    /// of products can drift from unit length.
    /// </summary>
    public static Quaternion operator *(Quaternion lhs, Quaternion rhs) => new(
        lhs.w * rhs.x + lhs.x * rhs.w + lhs.y * rhs.z - lhs.z * rhs.y,
        lhs.w * rhs.y + lhs.y * rhs.w + lhs.z * rhs.x - lhs.x * rhs.z,
        lhs.w * rhs.z + lhs.z * rhs.w + lhs.x * rhs.y - lhs.y * rhs.x,
        lhs.w * rhs.w - lhs.x * rhs.x - lhs.y * rhs.y - lhs.z * rhs.z);

    public static Vector3 operator *(Quaternion rotation, Vector3 point)
    {
        // Applies the equivalent rotation matrix written out in products of the parts. This holds
        // for unit length; other lengths distort the vector.
        var x2 = rotation.x * 2f;
        var y2 = rotation.y * 2f;
        var z2 = rotation.z * 2f;
        var xx = rotation.x * x2;
        var yy = rotation.y * y2;
        var zz = rotation.z * z2;
        var xy = rotation.x * y2;
        var xz = rotation.x * z2;
        var yz = rotation.y * z2;
        var wx = rotation.w * x2;
        var wy = rotation.w * y2;
        var wz = rotation.w * z2;
        return new Vector3(
            (1f - (yy + zz)) * point.x + (xy - wz) * point.y + (xz + wy) * point.z,
            (xy + wz) * point.x + (1f - (xx + zz)) * point.y + (yz - wx) * point.z,
            (xz - wy) * point.x + (yz + wx) * point.y + (1f - (xx + yy)) * point.z);
    }

    /// <summary>Same rotation when the dot product is within 1e-6 of 1.</summary>
    public static bool operator ==(Quaternion lhs, Quaternion rhs) => Dot(lhs, rhs) > 1f - DotEpsilon;
    public static bool operator !=(Quaternion lhs, Quaternion rhs) => !(lhs == rhs);

    /// <summary>
    /// Exact, part by part, unlike the tolerant ==. It agrees with GetHashCode, which a tolerance
    /// could not do.
    /// </summary>
    public readonly bool Equals(Quaternion other) => x.Equals(other.x) && y.Equals(other.y) && z.Equals(other.z) && w.Equals(other.w);
    public override readonly bool Equals(object? obj) => obj is Quaternion other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(x, y, z, w);

    public override readonly string ToString() => ToString("F5");

    public readonly string ToString(string format) =>
        string.Format(CultureInfo.InvariantCulture, "({0}, {1}, {2}, {3})",
            x.ToString(format, CultureInfo.InvariantCulture), y.ToString(format, CultureInfo.InvariantCulture),
            z.ToString(format, CultureInfo.InvariantCulture), w.ToString(format, CultureInfo.InvariantCulture));

    /// <summary>Rotation from an orthonormal basis given as the images of right, up and forward.</summary>
    internal static Quaternion FromBasis(Vector3 r, Vector3 u, Vector3 f)
    {
        // Matrix columns are r, u, f: m[row, col].
        float m00 = r.x, m01 = u.x, m02 = f.x;
        float m10 = r.y, m11 = u.y, m12 = f.y;
        float m20 = r.z, m21 = u.z, m22 = f.z;
        // The trace equals 4 * w * w - 1. Each branch solves first for a part that is large enough
        // to divide by, choosing w when the trace is positive and otherwise the largest diagonal
        // entry; s is four times that part. Identity has trace 3, so s is 4 and w is 1. A half
        // turn about x has trace -1 and takes the m00 branch, giving x = 1.
        var trace = m00 + m11 + m22;
        Quaternion q;
        if (trace > 0f)
        {
            var s = MathF.Sqrt(trace + 1f) * 2f;
            q = new Quaternion((m21 - m12) / s, (m02 - m20) / s, (m10 - m01) / s, 0.25f * s);
        }
        else if (m00 > m11 && m00 > m22)
        {
            var s = MathF.Sqrt(1f + m00 - m11 - m22) * 2f;
            q = new Quaternion(0.25f * s, (m01 + m10) / s, (m02 + m20) / s, (m21 - m12) / s);
        }
        else if (m11 > m22)
        {
            var s = MathF.Sqrt(1f + m11 - m00 - m22) * 2f;
            q = new Quaternion((m01 + m10) / s, 0.25f * s, (m12 + m21) / s, (m02 - m20) / s);
        }
        else
        {
            var s = MathF.Sqrt(1f + m22 - m00 - m11) * 2f;
            q = new Quaternion((m02 + m20) / s, (m12 + m21) / s, 0.25f * s, (m10 - m01) / s);
        }
        return Normalize(q);
    }

    /// <summary>
    /// Neither clamps t nor picks the shorter way; callers flip b beforehand.
    /// </summary>
    private static Quaternion LerpRaw(Quaternion a, Quaternion b, float t) => Normalize(new Quaternion(
        a.x + (b.x - a.x) * t, a.y + (b.y - a.y) * t, a.z + (b.z - a.z) * t, a.w + (b.w - a.w) * t));

    private static Vector3 ToEuler(Quaternion q)
    {
        q = Normalize(q);
        // Rotation matrix entries of R = Ry * Rx * Rz that the angles are read from.
        var m02 = 2f * (q.x * q.z + q.w * q.y);
        var m22 = 1f - 2f * (q.x * q.x + q.y * q.y);
        var m12 = 2f * (q.y * q.z - q.w * q.x);
        var m10 = 2f * (q.x * q.y + q.w * q.z);
        var m11 = 1f - 2f * (q.x * q.x + q.z * q.z);
        // The size of cos(x), since m10 and m11 are cos(x) times the sine and cosine of z. Being
        // non-negative, it limits x to -90 to 90 degrees before wrapping.
        var cosX = MathF.Sqrt(m10 * m10 + m11 * m11);
        float ex, ey, ez;
        if (cosX > 1e-5f)
        {
            ex = MathF.Atan2(-m12, cosX);
            ey = MathF.Atan2(m02, m22);
            ez = MathF.Atan2(m10, m11);
        }
        else
        {
            // Looking straight up or down: y and z turn about the same axis, so put it all in y.
            var m00 = 1f - 2f * (q.y * q.y + q.z * q.z);
            var m20 = 2f * (q.x * q.z - q.w * q.y);
            // m12 is -sin(x), so a negative value means +90 degrees; the other case, -90, reads
            // back as 270.
            ex = m12 < 0f ? MathF.PI * 0.5f : -MathF.PI * 0.5f;
            ey = MathF.Atan2(-m20, m00);
            ez = 0f;
        }
        return new Vector3(Wrap360(ex * Mathf.Rad2Deg), Wrap360(ey * Mathf.Rad2Deg), Wrap360(ez * Mathf.Rad2Deg));
    }

    private static float Wrap360(float degrees)
    {
        // The remainder keeps the sign of its input, so -90 stays -90 here and becomes 270 below.
        var a = degrees % 360f;
        if (a < 0f)
        {
            a += 360f;
        }
        // Rounding noise just below a full turn reads as 0; adding 0 also clears a negative zero.
        return a >= 360f - 1e-4f ? 0f : a + 0f;
    }
}
