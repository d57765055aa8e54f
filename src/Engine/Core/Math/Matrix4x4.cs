/*
 * Builds, combines, inverts and applies 4x4 transforms held in sixteen separate fields. Because
 * vectors are columns, a product a * b applies b first, and the translation sits in column 3. TRS
 * is the central builder: it starts from Rotate, and SetTRS and LookAt go through it, while
 * lossyScale and rotation read the parts back out of the upper 3x3. Perspective and Ortho fill in
 * projections instead; a perspective result needs MultiplyPoint, which divides by w, as
 * MultiplyPoint3x4 ignores the bottom row.
 */
using System.Globalization;

namespace Engine;

/// <summary>
/// A 4x4 matrix acting on column vectors. Field mRC is row R, column C; the fields and the
/// single index (row + column * 4) run column by column.
/// </summary>
public struct Matrix4x4 : IEquatable<Matrix4x4>
{
    /// <summary>
    /// The declaration order is also the memory order, column by column, and matches the single
    /// index. Reordering the fields would change the layout seen by anything that reads the struct
    /// as raw floats.
    /// </summary>
    public float m00;
    public float m10;
    public float m20;
    public float m30;
    public float m01;
    public float m11;
    public float m21;
    public float m31;
    public float m02;
    public float m12;
    public float m22;
    public float m32;
    public float m03;
    public float m13;
    public float m23;
    public float m33;

    /// <summary>
    /// Each argument fills one column, so for a transform the first three are the images of the x,
    /// y and z axes and the last is the translation.
    /// </summary>
    public Matrix4x4(Vector4 column0, Vector4 column1, Vector4 column2, Vector4 column3)
    {
        m00 = column0.x; m10 = column0.y; m20 = column0.z; m30 = column0.w;
        m01 = column1.x; m11 = column1.y; m21 = column1.z; m31 = column1.w;
        m02 = column2.x; m12 = column2.y; m22 = column2.z; m32 = column2.w;
        m03 = column3.x; m13 = column3.y; m23 = column3.z; m33 = column3.w;
    }

    public static Matrix4x4 zero => default;

    public static Matrix4x4 identity => new()
    {
        m00 = 1f,
        m11 = 1f,
        m22 = 1f,
        m33 = 1f,
    };

    /// <summary>
    /// Row 1, column 2 gives 1 + 2 * 4 = 9, which is m12. The range check applies to the combined
    /// index, not to row and column separately, so callers must keep both within 0 to 3.
    /// </summary>
    public float this[int row, int column]
    {
        readonly get => this[row + column * 4];
        set => this[row + column * 4] = value;
    }

    public float this[int index]
    {
        // This table and the one in the setter must list the fields in the same order, or a value
        // written at an index would be read back from another one.
        readonly get => index switch
        {
            0 => m00, 1 => m10, 2 => m20, 3 => m30,
            4 => m01, 5 => m11, 6 => m21, 7 => m31,
            8 => m02, 9 => m12, 10 => m22, 11 => m32,
            12 => m03, 13 => m13, 14 => m23, 15 => m33,
            _ => throw new ArgumentOutOfRangeException(nameof(index), "Invalid matrix index!"),
        };
        set
        {
            switch (index)
            {
                case 0: m00 = value; break;
                case 1: m10 = value; break;
                case 2: m20 = value; break;
                case 3: m30 = value; break;
                case 4: m01 = value; break;
                case 5: m11 = value; break;
                case 6: m21 = value; break;
                case 7: m31 = value; break;
                case 8: m02 = value; break;
                case 9: m12 = value; break;
                case 10: m22 = value; break;
                case 11: m32 = value; break;
                case 12: m03 = value; break;
                case 13: m13 = value; break;
                case 14: m23 = value; break;
                case 15: m33 = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index), "Invalid matrix index!");
            }
        }
    }

    /// <summary>
    /// Uses ==, so how closely the values must match is decided by Vector4's own == operator.
    /// </summary>
    public readonly bool isIdentity => this == identity;

    /// <summary>
    /// The constructor takes columns, so handing it the rows swaps the two.
    /// </summary>
    public readonly Matrix4x4 transpose => new(GetRow(0), GetRow(1), GetRow(2), GetRow(3));

    public readonly float determinant
    {
        get
        {
            // Expands the determinant over pairs of rows: s0 to s5 are the 2x2 determinants from
            // rows 0 and 1, c0 to c5 those from rows 2 and 3. Each s is multiplied by the c that
            // uses the two remaining columns, for example s0 (columns 0, 1) with c5 (columns 2,
            // 3). For Scale(2, 3, 4), s0 is 6, c5 is 4 and the rest of the sum is 0, giving 24.
            var s0 = m00 * m11 - m10 * m01;
            var s1 = m00 * m12 - m10 * m02;
            var s2 = m00 * m13 - m10 * m03;
            var s3 = m01 * m12 - m11 * m02;
            var s4 = m01 * m13 - m11 * m03;
            var s5 = m02 * m13 - m12 * m03;
            var c5 = m22 * m33 - m32 * m23;
            var c4 = m21 * m33 - m31 * m23;
            var c3 = m21 * m32 - m31 * m22;
            var c2 = m20 * m33 - m30 * m23;
            var c1 = m20 * m32 - m30 * m22;
            var c0 = m20 * m31 - m30 * m21;
            return s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
        }
    }

    /// <summary>The inverse, or the zero matrix when this one cannot be inverted.</summary>
    public readonly Matrix4x4 inverse
    {
        get
        {
            // The same twelve 2x2 determinants as in determinant, kept as locals because the
            // inverse entries below reuse them. A change to the naming or signs here must be made
            // in both places.
            var s0 = m00 * m11 - m10 * m01;
            var s1 = m00 * m12 - m10 * m02;
            var s2 = m00 * m13 - m10 * m03;
            var s3 = m01 * m12 - m11 * m02;
            var s4 = m01 * m13 - m11 * m03;
            var s5 = m02 * m13 - m12 * m03;
            var c5 = m22 * m33 - m32 * m23;
            var c4 = m21 * m33 - m31 * m23;
            var c3 = m21 * m32 - m31 * m22;
            var c2 = m20 * m33 - m30 * m23;
            var c1 = m20 * m32 - m30 * m22;
            var c0 = m20 * m31 - m30 * m21;
            var det = s0 * c5 - s1 * c4 + s2 * c3 + s3 * c2 - s4 * c1 + s5 * c0;
            // The check is for exactly zero, not for nearly zero, so a tiny determinant still goes
            // on to the division. An overflowed or NaN determinant also yields the zero matrix,
            // which callers can test for instead of catching an exception.
            if (det == 0f || !float.IsFinite(det))
            {
                return zero;
            }

            var inv = 1f / det;
            // Each entry is a cofactor taken from the transposed position, divided by the
            // determinant. Columns 0 and 1 of the result use the c terms, columns 2 and 3 the s
            // terms. For Scale(2, 3, 4), m00 is 3 * 4 / 24 = 0.5, the reciprocal of 2.
            return new Matrix4x4
            {
                m00 = (m11 * c5 - m12 * c4 + m13 * c3) * inv,
                m01 = (-m01 * c5 + m02 * c4 - m03 * c3) * inv,
                m02 = (m31 * s5 - m32 * s4 + m33 * s3) * inv,
                m03 = (-m21 * s5 + m22 * s4 - m23 * s3) * inv,
                m10 = (-m10 * c5 + m12 * c2 - m13 * c1) * inv,
                m11 = (m00 * c5 - m02 * c2 + m03 * c1) * inv,
                m12 = (-m30 * s5 + m32 * s2 - m33 * s1) * inv,
                m13 = (m20 * s5 - m22 * s2 + m23 * s1) * inv,
                m20 = (m10 * c4 - m11 * c2 + m13 * c0) * inv,
                m21 = (-m00 * c4 + m01 * c2 - m03 * c0) * inv,
                m22 = (m30 * s4 - m31 * s2 + m33 * s0) * inv,
                m23 = (-m20 * s4 + m21 * s2 - m23 * s0) * inv,
                m30 = (-m10 * c3 + m11 * c1 - m12 * c0) * inv,
                m31 = (m00 * c3 - m01 * c1 + m02 * c0) * inv,
                m32 = (-m30 * s3 + m31 * s1 - m32 * s0) * inv,
                m33 = (m20 * s3 - m21 * s1 + m22 * s0) * inv,
            };
        }
    }

    /// <summary>Lengths of the basis columns; x is negated for a mirroring matrix.</summary>
    public readonly Vector3 lossyScale
    {
        get
        {
            var sx = new Vector3(m00, m10, m20).magnitude;
            var sy = new Vector3(m01, m11, m21).magnitude;
            var sz = new Vector3(m02, m12, m22).magnitude;
            // The determinant of the upper 3x3 is negative when an odd number of axes is mirrored,
            // but it cannot tell which. The sign goes to x because rotation is built from columns
            // 1 and 2 and does not read column 0. Scale(1, -2, 1) therefore reads back as scale
            // (-1, 2, 1) with a half turn about z, which together give the same matrix. Two
            // mirrored axes cancel and read as a rotation.
            var det3 = m00 * (m11 * m22 - m21 * m12) - m01 * (m10 * m22 - m20 * m12) + m02 * (m10 * m21 - m20 * m11);
            return new Vector3(det3 < 0f ? -sx : sx, sy, sz);
        }
    }

    /// <summary>The rotation part, with scale removed.</summary>
    public readonly Quaternion rotation =>
        Quaternion.LookRotation(new Vector3(m02, m12, m22), new Vector3(m01, m11, m21));

    public readonly Vector4 GetColumn(int index) => new(this[0, index], this[1, index], this[2, index], this[3, index]);
    public readonly Vector4 GetRow(int index) => new(this[index, 0], this[index, 1], this[index, 2], this[index, 3]);

    /// <summary>
    /// Expects an index from 0 to 3. The w part is written too, so for an affine transform it
    /// should be 0 in columns 0 to 2 and 1 in column 3.
    /// </summary>
    public void SetColumn(int index, Vector4 column)
    {
        this[0, index] = column.x;
        this[1, index] = column.y;
        this[2, index] = column.z;
        this[3, index] = column.w;
    }

    public void SetRow(int index, Vector4 row)
    {
        this[index, 0] = row.x;
        this[index, 1] = row.y;
        this[index, 2] = row.z;
        this[index, 3] = row.w;
    }

    /// <summary>
    /// Replaces the whole matrix, so nothing of its earlier contents survives.
    /// </summary>
    public void SetTRS(Vector3 pos, Quaternion q, Vector3 s) => this = TRS(pos, q, s);

    /// <summary>Transforms a point, dividing by the resulting w.</summary>
    public readonly Vector3 MultiplyPoint(Vector3 point)
    {
        var x = m00 * point.x + m01 * point.y + m02 * point.z + m03;
        var y = m10 * point.x + m11 * point.y + m12 * point.z + m13;
        var z = m20 * point.x + m21 * point.y + m22 * point.z + m23;
        // For an affine matrix the bottom row is 0, 0, 0, 1, so this is 1 and the result equals
        // that of MultiplyPoint3x4. If the sum is 0, float division gives infinity and the result
        // is not finite; nothing is thrown.
        var w = 1f / (m30 * point.x + m31 * point.y + m32 * point.z + m33);
        return new Vector3(x * w, y * w, z * w);
    }

    /// <summary>Transforms a point by an affine matrix (the bottom row is ignored).</summary>
    public readonly Vector3 MultiplyPoint3x4(Vector3 point) => new(
        m00 * point.x + m01 * point.y + m02 * point.z + m03,
        m10 * point.x + m11 * point.y + m12 * point.z + m13,
        m20 * point.x + m21 * point.y + m22 * point.z + m23);

    /// <summary>
    /// Leaves out column 3, so directions are turned and scaled but not moved: Translate(5, 0, 0)
    /// returns (1, 0, 0) unchanged.
    /// </summary>
    public readonly Vector3 MultiplyVector(Vector3 vector) => new(
        m00 * vector.x + m01 * vector.y + m02 * vector.z,
        m10 * vector.x + m11 * vector.y + m12 * vector.z,
        m20 * vector.x + m21 * vector.y + m22 * vector.z);

    public static Matrix4x4 Translate(Vector3 vector)
    {
        // Column 3 is multiplied by a point's implied w of 1, which is what adds the offset.
        var m = identity;
        m.m03 = vector.x;
        m.m13 = vector.y;
        m.m23 = vector.z;
        return m;
    }

    public static Matrix4x4 Scale(Vector3 vector)
    {
        var m = identity;
        m.m00 = vector.x;
        m.m11 = vector.y;
        m.m22 = vector.z;
        return m;
    }

    public static Matrix4x4 Rotate(Quaternion q)
    {
        // The images of the three axes are the columns of the rotation matrix. The quaternion
        // should have unit length, because its product with a vector does not normalise it.
        var r = q * Vector3.right;
        var u = q * Vector3.up;
        var f = q * Vector3.forward;
        return new Matrix4x4(new Vector4(r.x, r.y, r.z, 0f), new Vector4(u.x, u.y, u.z, 0f), new Vector4(f.x, f.y, f.z, 0f), new Vector4(0f, 0f, 0f, 1f));
    }

    /// <summary>Scale, then rotate, then translate.</summary>
    public static Matrix4x4 TRS(Vector3 pos, Quaternion q, Vector3 s)
    {
        // Gives Translate * Rotate * Scale without two full matrix products. Scaling whole columns
        // applies the scale before the rotation; scaling rows would apply it afterwards. With pos
        // (1, 0, 0), 90 degrees about y and s (2, 1, 1), the point (1, 0, 0) becomes (2, 0, 0),
        // then (0, 0, -2), then (1, 0, -2).
        var m = Rotate(q);
        m.m00 *= s.x; m.m10 *= s.x; m.m20 *= s.x;
        m.m01 *= s.y; m.m11 *= s.y; m.m21 *= s.y;
        m.m02 *= s.z; m.m12 *= s.z; m.m22 *= s.z;
        m.m03 = pos.x;
        m.m13 = pos.y;
        m.m23 = pos.z;
        return m;
    }

    /// <summary>
    /// Perspective projection for a view space looking down -z; near maps to clip z -1, far to 1.
    /// </summary>
    public static Matrix4x4 Perspective(float fov, float aspect, float zNear, float zFar)
    {
        // The field of view is the full vertical angle in degrees, hence the half. At 90 degrees
        // the cotangent is 1, and dividing by aspect (width over height) fits the horizontal
        // range.
        var cotangent = 1f / MathF.Tan(fov * Mathf.Deg2Rad * 0.5f);
        // Negative when zFar is beyond zNear; the two must differ. For near 1 and far 3, m22 is -2
        // and m23 is -3. With m32 making w equal to -z, a point at z = -1 gives -1 / 1 = -1 and
        // one at z = -3 gives 3 / 3 = 1.
        var deltaZ = zNear - zFar;
        return new Matrix4x4
        {
            m00 = cotangent / aspect,
            m11 = cotangent,
            m22 = (zFar + zNear) / deltaZ,
            m23 = 2f * zNear * zFar / deltaZ,
            m32 = -1f,
        };
    }

    /// <summary>Orthographic projection for a view space looking down -z; near maps to clip z -1, far to 1.</summary>
    public static Matrix4x4 Ortho(float left, float right, float bottom, float top, float zNear, float zFar)
    {
        // Each axis is scaled to a width of 2 and shifted to centre on 0: left 0 and right 10 give
        // m00 = 0.2 and m03 = -1, so x = 10 lands on 1. The minus in m22 accounts for looking down
        // -z. Opposite bounds must differ, as their difference is a divisor.
        var m = identity;
        m.m00 = 2f / (right - left);
        m.m11 = 2f / (top - bottom);
        m.m22 = -2f / (zFar - zNear);
        m.m03 = -(right + left) / (right - left);
        m.m13 = -(top + bottom) / (top - bottom);
        m.m23 = -(zFar + zNear) / (zFar - zNear);
        return m;
    }

    /// <summary>The transform of an object at from whose forward looks at to (not a view matrix).</summary>
    public static Matrix4x4 LookAt(Vector3 from, Vector3 to, Vector3 up) =>
        TRS(from, Quaternion.LookRotation(to - from, up), Vector3.one);

    // Written out over the fields: the indexers' switches made this the hottest line of building a frame.
    public static Matrix4x4 operator *(Matrix4x4 lhs, Matrix4x4 rhs) => new()
    {
            m00 = (lhs.m00 * rhs.m00) + (lhs.m01 * rhs.m10) + (lhs.m02 * rhs.m20) + (lhs.m03 * rhs.m30),
            m10 = (lhs.m10 * rhs.m00) + (lhs.m11 * rhs.m10) + (lhs.m12 * rhs.m20) + (lhs.m13 * rhs.m30),
            m20 = (lhs.m20 * rhs.m00) + (lhs.m21 * rhs.m10) + (lhs.m22 * rhs.m20) + (lhs.m23 * rhs.m30),
            m30 = (lhs.m30 * rhs.m00) + (lhs.m31 * rhs.m10) + (lhs.m32 * rhs.m20) + (lhs.m33 * rhs.m30),
            m01 = (lhs.m00 * rhs.m01) + (lhs.m01 * rhs.m11) + (lhs.m02 * rhs.m21) + (lhs.m03 * rhs.m31),
            m11 = (lhs.m10 * rhs.m01) + (lhs.m11 * rhs.m11) + (lhs.m12 * rhs.m21) + (lhs.m13 * rhs.m31),
            m21 = (lhs.m20 * rhs.m01) + (lhs.m21 * rhs.m11) + (lhs.m22 * rhs.m21) + (lhs.m23 * rhs.m31),
            m31 = (lhs.m30 * rhs.m01) + (lhs.m31 * rhs.m11) + (lhs.m32 * rhs.m21) + (lhs.m33 * rhs.m31),
            m02 = (lhs.m00 * rhs.m02) + (lhs.m01 * rhs.m12) + (lhs.m02 * rhs.m22) + (lhs.m03 * rhs.m32),
            m12 = (lhs.m10 * rhs.m02) + (lhs.m11 * rhs.m12) + (lhs.m12 * rhs.m22) + (lhs.m13 * rhs.m32),
            m22 = (lhs.m20 * rhs.m02) + (lhs.m21 * rhs.m12) + (lhs.m22 * rhs.m22) + (lhs.m23 * rhs.m32),
            m32 = (lhs.m30 * rhs.m02) + (lhs.m31 * rhs.m12) + (lhs.m32 * rhs.m22) + (lhs.m33 * rhs.m32),
            m03 = (lhs.m00 * rhs.m03) + (lhs.m01 * rhs.m13) + (lhs.m02 * rhs.m23) + (lhs.m03 * rhs.m33),
            m13 = (lhs.m10 * rhs.m03) + (lhs.m11 * rhs.m13) + (lhs.m12 * rhs.m23) + (lhs.m13 * rhs.m33),
            m23 = (lhs.m20 * rhs.m03) + (lhs.m21 * rhs.m13) + (lhs.m22 * rhs.m23) + (lhs.m23 * rhs.m33),
            m33 = (lhs.m30 * rhs.m03) + (lhs.m31 * rhs.m13) + (lhs.m32 * rhs.m23) + (lhs.m33 * rhs.m33),
    };

    /// <summary>
    /// Keeps w as computed, without dividing by it. Pass w = 1 to include the translation and w = 0
    /// to leave it out.
    /// </summary>
    public static Vector4 operator *(Matrix4x4 lhs, Vector4 v) => new(
        lhs.m00 * v.x + lhs.m01 * v.y + lhs.m02 * v.z + lhs.m03 * v.w,
        lhs.m10 * v.x + lhs.m11 * v.y + lhs.m12 * v.z + lhs.m13 * v.w,
        lhs.m20 * v.x + lhs.m21 * v.y + lhs.m22 * v.z + lhs.m23 * v.w,
        lhs.m30 * v.x + lhs.m31 * v.y + lhs.m32 * v.z + lhs.m33 * v.w);

    public static bool operator ==(Matrix4x4 lhs, Matrix4x4 rhs) =>
        lhs.GetColumn(0) == rhs.GetColumn(0) && lhs.GetColumn(1) == rhs.GetColumn(1)
        && lhs.GetColumn(2) == rhs.GetColumn(2) && lhs.GetColumn(3) == rhs.GetColumn(3);

    public static bool operator !=(Matrix4x4 lhs, Matrix4x4 rhs) => !(lhs == rhs);

    /// <summary>
    /// Compares through Vector4.Equals, whereas == uses Vector4's operator. Hashed collections rely
    /// on this method together with GetHashCode, which combines the same four columns.
    /// </summary>
    public readonly bool Equals(Matrix4x4 other) =>
        GetColumn(0).Equals(other.GetColumn(0)) && GetColumn(1).Equals(other.GetColumn(1))
        && GetColumn(2).Equals(other.GetColumn(2)) && GetColumn(3).Equals(other.GetColumn(3));

    public override readonly bool Equals(object? obj) => obj is Matrix4x4 other && Equals(other);

    public override readonly int GetHashCode() =>
        HashCode.Combine(GetColumn(0).GetHashCode(), GetColumn(1).GetHashCode(), GetColumn(2).GetHashCode(), GetColumn(3).GetHashCode());

    public override readonly string ToString()
    {
        // Prints row by row although storage runs by column, so the text reads like the written
        // matrix, with tabs between values and a newline after each row, the last one included.
        var sb = new System.Text.StringBuilder();
        for (var r = 0; r < 4; r++)
        {
            for (var c = 0; c < 4; c++)
            {
                if (c > 0)
                {
                    sb.Append('\t');
                }

                sb.Append(this[r, c].ToString("F5", CultureInfo.InvariantCulture));
            }
            sb.Append('\n');
        }
        return sb.ToString();
    }
}
