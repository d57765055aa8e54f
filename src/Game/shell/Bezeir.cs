using Engine;

namespace Game.shell;

/// <summary>Bezier curves of any degree, sampled in the Bernstein form.</summary>
public static class Bezeir
{
    /// <summary>The curve sampled from t = 0 by <paramref name="step"/>, t summed in single precision, while t ≤ 1.</summary>
    public static Vector3[] draw_bezier_curves(Vector3[] points, int n, float step)
    {
        var result = new List<Vector3> { bezier_interpolation_func(0f, points, n) };
        if (n >= 2 && step > 0f)
        {
            float t = 0f;
            while (true)
            {
                t += step;
                if (t > 1f)
                {
                    break;
                }
                result.Add(bezier_interpolation_func(t, points, n));
            }
        }
        return [.. result];
    }

    /// <summary>P(t) = Σ C(n−1, i) (1−t)^(n−1−i) t^i P_i; (0, 0, 0) without points.</summary>
    public static Vector3 bezier_interpolation_func(float t, Vector3[] points, int n)
    {
        float x = 0f, y = 0f, z = 0f;
        float u = 1f - t;
        for (int i = 0; i < n; i++)
        {
            float w = calc_combination_number(n - 1, i) * (float)Math.Pow(u, n - 1 - i) * (float)Math.Pow(t, i);
            x += w * points[i].x;
            y += w * points[i].y;
            z += w * points[i].z;
        }
        return new Vector3(x, y, z);
    }

    /// <summary>C(n, k) from row n of Pascal's triangle built in place.</summary>
    public static ulong calc_combination_number(int n, int k)
    {
        var row = new ulong[n + 1];
        row[0] = 1;
        for (int i = 1; i <= n; i++)
        {
            row[i] = 1;
            for (int j = i - 1; j >= 1; j--)
            {
                row[j] += row[j - 1];
            }
            row[0] = 1;
        }
        return row[k];
    }
}
