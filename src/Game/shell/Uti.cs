using System.Globalization;
using Engine;

namespace Game.shell;

/// <summary>
/// Vector and placement texts of the configuration tables, bezier flight paths and the random
/// detours built on a segment frame.
/// </summary>
public static partial class Uti
{
    public static Vector3 m_AxisX;
    public static Vector3 m_AxisY;
    public static Vector3 m_AxisZ;
    public static float m_OriLength;
    public static List<Vector3> m_PointList = [];

    const float BezierStep = 0.005f;

    static Uti() => World.RegisterStaticReset(() =>
    {
        m_AxisX = m_AxisY = m_AxisZ = Vector3.zero;
        m_OriLength = 0f;
        m_PointList = [];
    });

    /// <summary>"x,y,z" with "." decimals; missing parts are 0, parts after the third ignored.</summary>
    public static Vector3 GetVector(string text)
    {
        ArgumentNullException.ThrowIfNull(text);
        var parts = text.Split(',');
        float x = Number(parts[0]);
        float y = parts.Length > 1 ? Number(parts[1]) : 0f;
        float z = parts.Length > 2 ? Number(parts[2]) : 0f;
        return new Vector3(x, y, z);
    }

    /// <summary>"position:rotation:scale"; an empty text is the identity placement, scale is uniform.</summary>
    public static void GetTransformInfo(string? text, out Vector3 pos, out Vector3 rot, out Vector3 scale)
    {
        pos = Vector3.zero;
        rot = Vector3.zero;
        scale = Vector3.one;
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        var parts = text.Split(':');
        pos = GetVector(parts[0]);
        if (parts.Length > 1)
        {
            rot = GetVector(parts[1]);
        }
        if (parts.Length > 2)
        {
            float s = Number(parts[2]);
            scale = new Vector3(s, s, s);
        }
    }

    public static Vector3[] GetBezeirPoints(Vector3[] points)
    {
        ArgumentNullException.ThrowIfNull(points);
        return Bezeir.draw_bezier_curves(points, points.Length, BezierStep);
    }

    /// <summary>A curve from start to end that rises 5 over the start.</summary>
    public static Vector3[] GetBezeirPoints(Vector3 start, Vector3 end)
    {
        m_PointList = [];
        m_OriLength = Vector3.Distance(start, end);
        BuildMoveMatrix(start, end);
        return Bezeir.draw_bezier_curves([start, start + new Vector3(0f, 5f, 0f), end], 3, BezierStep);
    }

    /// <summary>The segment frame: Z along start→end, Y and X across it.</summary>
    public static void BuildMoveMatrix(Vector3 start, Vector3 end)
    {
        var z = SafeNormal(end - start);
        var y = SafeNormal(new Vector3(1f, 1f, -(z.x + z.y) / z.z));
        var x = SafeNormal(Vector3.Cross(z, y));
        m_AxisX = x;
        m_AxisY = y;
        m_AxisZ = z;
    }

    /// <summary>Collects random detour points between start and end into <see cref="m_PointList"/>, in order.</summary>
    public static void RandomPoint(Vector3 start, Vector3 end, float length)
    {
        // The length guard ends the recursion when the segment has shrunk to nothing.
        while (length >= 0.3f * m_OriLength && length > 0.00001f)
        {
            float d = Rng.Range(0.2f * length, 0.8f * length);
            float a = Rng.Range(-0.3f * length, 0.3f * length);
            float b = Rng.Range(-0.3f * length, 0.3f * length);
            var p = start + d * (end - start).normalized + a * m_AxisX + b * m_AxisY;
            RandomPoint(start, p, (start - p).magnitude);
            m_PointList.Add(p);
            start = p;
            length = (p - end).magnitude;
        }
    }

    /// <summary>Seconds from 1970-01-01 00:00 to the local date and time now, not converted to UTC.</summary>
    public static double GetCurrTimeStamp() =>
        (Time.Now - new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified)).TotalSeconds;

    static float Number(string part) => float.Parse(part, NumberStyles.Float, CultureInfo.InvariantCulture);

    static Vector3 SafeNormal(Vector3 v)
    {
        float len = v.magnitude;
        return len > 0.00001f ? v / len : Vector3.zero;
    }
}
