using Engine;

namespace Game.TamselBase.engine;

// 2D geometry, world bounds and the eased clamp.
public partial class EngineHelper
{
    public sealed class Vector2Node
    {
        public Vector2 point;
        public Vector2Node? next;
    }

    /// <summary>The closest point of the segment and its distance; true when the perpendicular foot lies on the segment.</summary>
    public static bool ClosestPointOnLine(Vector2 linePt1, Vector2 linePt2, Vector2 point, out Vector2 retPoint, out float d)
    {
        var along = linePt2 - linePt1;
        var length = along.magnitude;
        if (length > 0)
        {
            var axis = along / length;
            var rel = point - linePt1;
            var x = rel.x * axis.x + rel.y * axis.y;
            var y = rel.y * axis.x - rel.x * axis.y;
            if (x > 0 && x <= length)
            {
                d = MathF.Abs(y);
                retPoint = linePt1 + axis * x;
                return true;
            }
        }
        var d1 = Vector2.Distance(point, linePt1);
        var d2 = Vector2.Distance(point, linePt2);
        d = MathF.Min(d1, d2);
        retPoint = d1 < d2 ? linePt1 : linePt2;
        return false;
    }

    /// <summary>Signed degrees from one vector to the other, positive counter-clockwise; parallel vectors give -0.</summary>
    public static float CalcIncludedAngle(Vector2 from, Vector2 to)
    {
        var den = Math.Sqrt(((double)from.x * from.x + (double)from.y * from.y) * ((double)to.x * to.x + (double)to.y * to.y));
        float magnitude = 0;
        if (den >= 1e-15)
        {
            var c = Math.Clamp((from.x * to.x + from.y * to.y) / den, -1, 1);
            magnitude = (float)Math.Acos(c) * 57.29578f;
        }
        return from.x * to.y - from.y * to.x > 0 ? magnitude : -magnitude;
    }

    /// <summary>The angle seen from above: the 2D form on (x, z).</summary>
    public static float CalcIncludedAngle(Vector3 from, Vector3 to) =>
        CalcIncludedAngle(new Vector2(from.x, from.z), new Vector2(to.x, to.z));

    /// <summary>Even-odd test against the closed polygon of the corners.</summary>
    public static bool IsPointInPoly(Vector2 testPoint, IList<Vector2> polygon)
    {
        ArgumentNullException.ThrowIfNull(polygon);
        bool inside = false;
        for (int i = 0, j = polygon.Count - 1; i < polygon.Count; j = i++)
        {
            var a = polygon[i];
            var b = polygon[j];
            if ((a.y > testPoint.y) != (b.y > testPoint.y))
            {
                var xc = a.x + (b.x - a.x) * (a.y - testPoint.y) / (a.y - b.y);
                if (xc < testPoint.x)
                {
                    inside = !inside;
                }
            }
        }
        return inside;
    }

    /// <summary>Zero on the line through start and end; the sign tells the side.</summary>
    public static float IsPointOnLine(Vector2 p, Vector2 start, Vector2 end) =>
        (start.x - p.x) * (end.y - p.y) - (start.y - p.y) * (end.x - p.x);

    /// <summary>Where the line through p1, p2 meets the line through p3, p4; parallel lines give infinities or NaN.</summary>
    public static Vector2 CalcLineIntersection(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4)
    {
        float dx1 = p2.x - p1.x, dy1 = p2.y - p1.y, dx2 = p4.x - p3.x, dy2 = p4.y - p3.y;
        float a = dy1 * dx2;
        float b = dx1 * dy2;
        var x = (a * p1.x + dx1 * dx2 * (p3.y - p1.y) - b * p3.x) / (a - b);
        var y = (b * p1.y + dy1 * dy2 * (p3.x - p1.x) - a * p3.y) / (b - a);
        return new Vector2(x, y);
    }

    /// <summary>Drops corners whose triangle with their neighbours has twice its area below <paramref name="optimization"/>.</summary>
    public static void OptimizePolygon(Vector2[] inpoints, out Vector2[]? outpoints, float optimization)
    {
        ArgumentNullException.ThrowIfNull(inpoints);
        var start = new Vector2Node { point = inpoints[0] };
        var last = start;
        for (int i = 1; i < inpoints.Length; i++)
        {
            last = last.next = new Vector2Node { point = inpoints[i] };
        }
        last.next = start;

        int count = inpoints.Length;
        var p = start;
        // One walk round the ring; after an unlink the same corner is tested again with its new successor.
        while (count >= 3)
        {
            var q = p.next!;
            var r = q.next!;
            var twiceArea = MathF.Abs((p.point.x - q.point.x) * (r.point.y - q.point.y) - (p.point.y - q.point.y) * (r.point.x - q.point.x));
            if (twiceArea < optimization)
            {
                p.next = r;
                count--;
                if (q == start)
                {
                    start = r;
                }
                continue;
            }
            p = q;
            if (p == start)
            {
                break;
            }
        }

        var kept = new List<Vector2>(8);
        var node = start;
        do
        {
            kept.Add(node.point);
            node = node.next!;
        }
        while (node != start);
        outpoints = kept.Count == 0 ? null : kept.ToArray();
    }

    /// <summary>The world box of the object's mesh and its active children's; an object without mesh adds its position.</summary>
    public static Bounds CalcGamaObjectBoundsInWorld(GameObject gameObject)
    {
        ArgumentNullException.ThrowIfNull(gameObject);
        if (!gameObject.activeInHierarchy)
        {
            return new Bounds(Vector3.zero, Vector3.zero);
        }
        var local = new Bounds(Vector3.zero, Vector3.zero);
        if (gameObject.GetComponent<MeshFilter>()?.sharedMesh is { } mesh)
        {
            mesh.RecalculateBounds();
            local = mesh.bounds;
        }
        var toWorld = gameObject.transform.localToWorldMatrix;
        var min = new Vector3(float.MaxValue, float.MaxValue, float.MaxValue);
        var max = new Vector3(float.MinValue, float.MinValue, float.MinValue);
        for (int corner = 0; corner < 8; corner++)
        {
            var e = local.extents;
            var offset = new Vector3((corner & 1) == 0 ? -e.x : e.x, (corner & 2) == 0 ? -e.y : e.y, (corner & 4) == 0 ? -e.z : e.z);
            var world = toWorld.MultiplyPoint3x4(local.center + offset);
            min = Vector3.Min(min, world);
            max = Vector3.Max(max, world);
        }
        var t = gameObject.transform;
        for (int i = 0; i < t.childCount; i++)
        {
            var child = t.GetChild(i).gameObject;
            if (child.activeInHierarchy)
            {
                var b = CalcGamaObjectBoundsInWorld(child);
                min = Vector3.Min(min, b.min);
                max = Vector3.Max(max, b.max);
            }
        }
        var box = new Bounds();
        box.SetMinMax(min, max);
        return box;
    }

    /// <summary>Clamps, but lets the value overshoot a bound by an eased amount of at most bufferFactor times the range.</summary>
    public static float Clamp(float value, float min, float max, float bufferFactor, float damping)
    {
        var r = Math.Clamp(value, min, max);
        if (MathF.Abs(value - r) <= 0.001f)
        {
            return r;
        }
        var t = MathF.Min(MathF.Abs((value - r) / (max - min)) / damping, 1f);
        var offset = MathF.Abs((max - min) * bufferFactor) * MathF.Sin(t * 3.1415927f * 0.5f);
        return value > max ? r + offset : r - offset;
    }
}
