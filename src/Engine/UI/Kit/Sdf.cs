namespace Engine.UI;

/// <summary>Signed distances in pixels (negative inside) of the shapes the interface art is drawn from.</summary>
public static class Sdf
{
    public static float Length(float x, float y) => MathF.Sqrt((x * x) + (y * y));

    public static float Circle(float x, float y, float cx, float cy, float r) => Length(x - cx, y - cy) - r;

    public static float Ring(float x, float y, float cx, float cy, float r, float halfWidth) =>
        MathF.Abs(Length(x - cx, y - cy) - r) - halfWidth;

    public static float Ellipse(float x, float y, float cx, float cy, float rx, float ry)
    {
        // Scaled circle: exact enough for the small, round shapes drawn here.
        var k = Math.Min(rx, ry);
        return Length((x - cx) / rx, (y - cy) / ry) * k - k;
    }

    /// <summary>A rectangle of half size (hw, hh) with corners rounded by r.</summary>
    public static float RoundRect(float x, float y, float cx, float cy, float hw, float hh, float r)
    {
        var qx = MathF.Abs(x - cx) - hw + r;
        var qy = MathF.Abs(y - cy) - hh + r;
        return Length(Math.Max(qx, 0f), Math.Max(qy, 0f)) + Math.Min(Math.Max(qx, qy), 0f) - r;
    }

    /// <summary>A stroke of half width w from a to b with round ends.</summary>
    public static float Segment(float x, float y, float ax, float ay, float bx, float by, float w)
    {
        float px = x - ax, py = y - ay, dx = bx - ax, dy = by - ay;
        var h = Mathf.Clamp01(((px * dx) + (py * dy)) / Math.Max(1e-6f, (dx * dx) + (dy * dy)));
        return Length(px - (dx * h), py - (dy * h)) - w;
    }

    /// <summary>
    /// A round-ended arc of a circle (centre c, radius r, half width w) between two angles in degrees,
    /// counter-clockwise from <paramref name="fromDeg"/> to <paramref name="toDeg"/>.
    /// </summary>
    public static float Arc(float x, float y, float cx, float cy, float r, float fromDeg, float toDeg, float w)
    {
        var a = MathF.Atan2(y - cy, x - cx) * Mathf.Rad2Deg;
        var span = Mathf.Repeat(toDeg - fromDeg, 360f);
        if (Mathf.Repeat(a - fromDeg, 360f) <= span)
        {
            return MathF.Abs(Length(x - cx, y - cy) - r) - w;
        }
        var (sx, sy) = Point(cx, cy, r, fromDeg);
        var (ex, ey) = Point(cx, cy, r, toDeg);
        return Math.Min(Length(x - sx, y - sy), Length(x - ex, y - ey)) - w;
    }

    /// <summary>A filled triangle.</summary>
    public static float Triangle(float x, float y, float ax, float ay, float bx, float by, float qx, float qy)
    {
        float s1 = Side(x, y, ax, ay, bx, by), s2 = Side(x, y, bx, by, qx, qy), s3 = Side(x, y, qx, qy, ax, ay);
        var inside = (s1 >= 0f && s2 >= 0f && s3 >= 0f) || (s1 <= 0f && s2 <= 0f && s3 <= 0f);
        var edge = Math.Min(Segment(x, y, ax, ay, bx, by, 0f), Math.Min(Segment(x, y, bx, by, qx, qy, 0f), Segment(x, y, qx, qy, ax, ay, 0f)));
        return inside ? -edge : edge;
    }

    /// <summary>A heart of about <paramref name="size"/> pixels across, centred on (cx, cy).</summary>
    public static float Heart(float x, float y, float cx, float cy, float size)
    {
        // Two lobes and a rounded point, built from circles and a triangle.
        var r = size * 0.27f;
        var lobeY = cy + (size * 0.14f);
        var lobes = Math.Min(Circle(x, y, cx - (size * 0.22f), lobeY, r), Circle(x, y, cx + (size * 0.22f), lobeY, r));
        var point = Triangle(x, y, cx - (size * 0.47f), lobeY - (size * 0.06f), cx + (size * 0.47f), lobeY - (size * 0.06f), cx, cy - (size * 0.44f));
        return Math.Min(lobes, point + (size * 0.02f));
    }

    public static float Union(float a, float b) => Math.Min(a, b);

    public static float Subtract(float a, float b) => Math.Max(a, -b);

    static float Side(float x, float y, float ax, float ay, float bx, float by) => ((bx - ax) * (y - ay)) - ((by - ay) * (x - ax));

    static (float X, float Y) Point(float cx, float cy, float r, float deg) =>
        (cx + (r * MathF.Cos(deg * Mathf.Deg2Rad)), cy + (r * MathF.Sin(deg * Mathf.Deg2Rad)));
}
