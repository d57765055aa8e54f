using System.Runtime.InteropServices;
using Engine;

namespace Game.TamselBase.engine;

// Table sine and cosine, the bit-trick square root, and hue conversions.
public partial class EngineHelper
{
    [StructLayout(LayoutKind.Explicit)]
    public struct FloatIntUnion
    {
        [FieldOffset(0)]
        public float f;

        [FieldOffset(0)]
        public int i;
    }

    static readonly float[] s_sin_values = BuildSinTable();

    static float[] BuildSinTable()
    {
        var table = new float[360];
        for (int k = 0; k < 360; k++)
        {
            table[k] = (float)Math.Round(Math.Sin(k * Math.PI / 180), 5);
        }
        return table;
    }

    /// <summary>The sine of the whole degrees of the angle, from the table; no interpolation.</summary>
    public static float HighPerformanceSin(float angle)
    {
        var i = (int)angle % 360;
        return i >= 0 ? s_sin_values[i] : -s_sin_values[-i];
    }

    public static float HighPerformanceCos(float angle) => HighPerformanceSin(angle + 90);

    /// <summary>One Newton step from the bit-trick inverse square root: about 0.17 % low.</summary>
    public static float Sqrt(float number)
    {
        if (number == 0)
        {
            return 0;
        }
        var u = new FloatIntUnion { f = number };
        u.i = 1597463174 - (u.i >> 1);
        var a = u.f;
        var y = a * (1.5f - 0.5f * number * a * a);
        return y * number;
    }

    /// <summary>The saturated, full-brightness colour of the hue in degrees.</summary>
    public static Color Hue2RGB(int hue, float alpha)
    {
        var h = Math.Abs(hue) % 360;
        var f = h % 60 / 60f;
        return (h / 60) switch
        {
            0 => new Color(1, f, 0, alpha),
            1 => new Color(1 - f, 1, 0, alpha),
            2 => new Color(0, 1, f, alpha),
            3 => new Color(0, 1 - f, 1, alpha),
            4 => new Color(f, 0, 1, alpha),
            _ => new Color(1, 0, 1 - f, alpha),
        };
    }

    /// <summary>Hue in degrees in [0, 360); grey gives 0.</summary>
    public static float RGB2Hue(Color color)
    {
        var max = MathF.Max(color.r, MathF.Max(color.g, color.b));
        var min = MathF.Min(color.r, MathF.Min(color.g, color.b));
        var diff = max - min;
        if (color.r == max)
        {
            if (color.g >= color.b)
            {
                return diff == 0 ? 0 : 60 * (color.g - color.b) / diff;
            }
            return 60 * (color.g - color.b) / diff + 360;
        }
        if (color.g == max)
        {
            return 60 * (color.b - color.r) / diff + 120;
        }
        return 60 * (color.r - color.g) / diff + 240;
    }
}
