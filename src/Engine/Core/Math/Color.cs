/*
 * Holds a colour as four floats, with arithmetic, interpolation and conversion to and from hue,
 * saturation and value. Constructors and operators do not clamp, so channels may leave 0-1. The
 * arithmetic operators treat alpha like any other channel. The implicit conversions match r, g, b,
 * a to x, y, z, w of a Vector4, and == compares through them.
 */
using System.Globalization;

namespace Engine;

/// <summary>An RGBA colour with float channels, normally in 0-1.</summary>
public struct Color : IEquatable<Color>
{
    public float r;
    public float g;
    public float b;
    public float a;

    public Color(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public Color(float r, float g, float b)
        : this(r, g, b, 1f)
    {
    }

    public static Color red => new(1f, 0f, 0f, 1f);
    public static Color green => new(0f, 1f, 0f, 1f);
    public static Color blue => new(0f, 0f, 1f, 1f);
    public static Color white => new(1f, 1f, 1f, 1f);
    public static Color black => new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Not pure 1, 1, 0: green is 235/255 and blue 4/255.
    /// </summary>
    public static Color yellow => new(1f, 0.92156863f, 0.015686275f, 1f);
    public static Color cyan => new(0f, 1f, 1f, 1f);
    public static Color magenta => new(1f, 0f, 1f, 1f);
    public static Color gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static Color clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new ArgumentOutOfRangeException(nameof(index), "Invalid Color index!"),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new ArgumentOutOfRangeException(nameof(index), "Invalid Color index!");
            }
        }
    }

    /// <summary>Perceived brightness.</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    /// <summary>
    /// Leaves alpha out; RGBToHSV uses it as the value V.
    /// </summary>
    public readonly float maxColorComponent => MathF.Max(MathF.Max(r, g), b);

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Mathf.Clamp01(t));

    /// <summary>
    /// A t outside 0-1 extrapolates: from 0.2 to 0.5, t = 2 gives 0.8.
    /// </summary>
    public static Color LerpUnclamped(Color a, Color b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    /// <summary>
    /// Passes hdr as true, so a V above 1 comes through unclamped.
    /// </summary>
    public static Color HSVToRGB(float H, float S, float V) => HSVToRGB(H, S, V, true);

    /// <summary>Hue, saturation and value in 0-1 to an opaque colour; without hdr the channels are clamped to 0-1.</summary>
    public static Color HSVToRGB(float H, float S, float V, bool hdr)
    {
        // Already the answer for S = 0, a grey on which hue has no effect.
        var result = new Color(V, V, V, 1f);
        if (S != 0f)
        {
            // Only the fraction of H counts, so hue wraps round: 1.25 and 0.25 both give 1.5, and
            // -0.25 gives 4.5.
            var h = (H - MathF.Floor(H)) * 6f;
            var sector = (int)MathF.Floor(h);
            // f is the position within the sector. One channel stays at V, one at p, and the third
            // falls as q or rises as t. H = 0.25 with S and V at 1 gives sector 1, f = 0.5 and q =
            // 0.5, so the colour is (0.5, 1, 0).
            var f = h - sector;
            var p = V * (1f - S);
            var q = V * (1f - S * f);
            var t = V * (1f - S * (1f - f));
            (result.r, result.g, result.b) = sector switch
            {
                0 => (V, t, p),
                1 => (q, V, p),
                2 => (p, V, t),
                3 => (p, q, V),
                4 => (t, p, V),
                _ => (V, p, q),
            };
        }
        if (!hdr)
        {
            result.r = Mathf.Clamp01(result.r);
            result.g = Mathf.Clamp01(result.g);
            result.b = Mathf.Clamp01(result.b);
        }
        return result;
    }

    /// <summary>Hue, saturation and value, each in 0-1.</summary>
    public static void RGBToHSV(Color rgbColor, out float H, out float S, out float V)
    {
        var max = rgbColor.maxColorComponent;
        var min = MathF.Min(MathF.Min(rgbColor.r, rgbColor.g), rgbColor.b);
        var delta = max - min;
        V = max;
        // Black has no largest channel to divide by, so its saturation is 0.
        S = max > 0f ? delta / max : 0f;
        // A grey has no hue and reports 0; the divisions below need a delta above 0.
        if (delta <= 0f)
        {
            H = 0f;
            return;
        }
        float h;
        // The largest channel sets the base of 0, 2 or 4 sectors, and the other two shift it by up
        // to one sector either way. (0.5, 1, 0) gives 2 + (0 - 0.5) / 1 = 1.5, which is hue 0.25.
        // On a tie red wins over green, and green over blue.
        if (max == rgbColor.r)
        {
            h = (rgbColor.g - rgbColor.b) / delta;
        }
        else if (max == rgbColor.g)
        {
            h = 2f + (rgbColor.b - rgbColor.r) / delta;
        }
        else
        {
            h = 4f + (rgbColor.r - rgbColor.g) / delta;
        }

        h /= 6f;
        // Only the red branch can go below 0: magenta (1, 0, 1) gives -1/6, which wraps to 5/6.
        H = h < 0f ? h + 1f : h;
    }

    public static Color operator +(Color a, Color b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static Color operator -(Color a, Color b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static Color operator *(Color a, Color b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static Color operator *(Color a, float b) => new(a.r * b, a.g * b, a.b * b, a.a * b);
    public static Color operator *(float b, Color a) => new(a.r * b, a.g * b, a.b * b, a.a * b);
    public static Color operator /(Color a, float b) => new(a.r / b, a.g / b, a.b / b, a.a / b);

    /// <summary>
    /// Follows Vector4's == operator, while Equals compares the floats channel by channel, in step
    /// with GetHashCode.
    /// </summary>
    public static bool operator ==(Color lhs, Color rhs) => (Vector4)lhs == (Vector4)rhs;
    public static bool operator !=(Color lhs, Color rhs) => !(lhs == rhs);

    public static implicit operator Vector4(Color c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator Color(Vector4 v) => new(v.x, v.y, v.z, v.w);

    public readonly bool Equals(Color other) => r.Equals(other.r) && g.Equals(other.g) && b.Equals(other.b) && a.Equals(other.a);
    public override readonly bool Equals(object? obj) => obj is Color other && Equals(other);
    public override readonly int GetHashCode() => HashCode.Combine(r, g, b, a);

    public override readonly string ToString() => ToString("F3");

    /// <summary>
    /// The format applies to each channel, and the invariant culture keeps the decimal point the
    /// same on every system: white prints as RGBA(1.000, 1.000, 1.000, 1.000) with F3.
    /// </summary>
    public readonly string ToString(string format) =>
        string.Format(CultureInfo.InvariantCulture, "RGBA({0}, {1}, {2}, {3})",
            r.ToString(format, CultureInfo.InvariantCulture), g.ToString(format, CultureInfo.InvariantCulture),
            b.ToString(format, CultureInfo.InvariantCulture), a.ToString(format, CultureInfo.InvariantCulture));
}
