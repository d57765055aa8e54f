/*
 * Startup reads the current position, turns the waypoints into a row of sample points and adds up
 * the distance to each. Apply then turns the eased loop fraction into a distance along the path,
 * and PointAt finds the samples on either side and blends between them. Going by distance rather
 * than by waypoint keeps the speed even when waypoints are unevenly spaced. The two arrays have
 * equal length and are filled only by Startup, which must run before Apply.
 */
namespace Engine.Tweening;

/// <summary>Moves a point through waypoints at constant speed, starting from where the target is.</summary>
public sealed class PathTweener : Tweener
{
    readonly DOGetter<Vector3> getter;
    readonly DOSetter<Vector3> setter;
    readonly Vector3[] waypoints;
    readonly PathType pathType;
    readonly int resolution;
    Vector3[] samples = [];
    float[] distances = [];

    internal PathTweener(DOGetter<Vector3> getter, DOSetter<Vector3> setter, Vector3[] waypoints, float duration,
        PathType pathType, int resolution)
    {
        this.getter = getter;
        this.setter = setter;
        // Copied, so later changes to the caller's array do not move the path.
        this.waypoints = [.. waypoints];
        this.duration = Math.Max(0f, duration);
        this.pathType = pathType;
        this.resolution = Math.Max(1, resolution);
    }

    /// <summary>Length of the path, known once the tween has started.</summary>
    public float PathLength => distances.Length == 0 ? 0f : distances[^1];

    private protected override void Startup()
    {
        var start = getter();
        var points = new Vector3[waypoints.Length + 1];
        points[0] = start;
        for (int i = 0; i < waypoints.Length; i++)
        {
            // Relative waypoints are offsets from the start, not from the waypoint before: start x
            // 1 with offsets 2 and 3 gives 3 and 4.
            points[i + 1] = isRelative ? start + waypoints[i] : waypoints[i];
        }
        // Two points make a straight line, so the curve is sampled only from three points up.
        samples = pathType == PathType.CatmullRom && points.Length > 2 ? SampleCurve(points, resolution) : points;
        distances = new float[samples.Length];
        for (int i = 1; i < samples.Length; i++)
        {
            distances[i] = distances[i - 1] + Vector3.Distance(samples[i - 1], samples[i]);
        }
    }

    static Vector3[] SampleCurve(Vector3[] p, int resolution)
    {
        int segments = p.Length - 1;
        // Each segment gives its first point and the steps after it, and the last point is added
        // once: 3 points at resolution 10 make 21 samples.
        var result = new Vector3[segments * resolution + 1];
        for (int s = 0; s < segments; s++)
        {
            var p0 = p[Math.Max(0, s - 1)];
            var p1 = p[s];
            var p2 = p[s + 1];
            // The first and last segments have no outer neighbour, so the end point itself is used
            // again.
            var p3 = p[Math.Min(p.Length - 1, s + 2)];
            for (int j = 0; j < resolution; j++)
            {
                result[s * resolution + j] = CatmullRom(p0, p1, p2, p3, j / (float)resolution);
            }
        }
        result[^1] = p[^1];
        return result;
    }

    /// <summary>
    /// Gives p1 at u = 0 and p2 at u = 1, so the curve passes through the waypoints; p0 and p3 only
    /// shape the bend.
    /// </summary>
    static Vector3 CatmullRom(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float u)
    {
        float u2 = u * u;
        float u3 = u2 * u;
        return 0.5f * (2f * p1 + (p2 - p0) * u + (2f * p0 - 5f * p1 + 4f * p2 - p3) * u2 + (3f * p1 - p0 - 3f * p2 + p3) * u3);
    }

    Vector3 PointAt(float fraction)
    {
        if (samples.Length == 1 || PathLength <= 0)
        {
            return samples[^1];
        }
        // Clamped, so an overshooting ease stops at the ends of the path.
        float d = Math.Clamp(fraction, 0f, 1f) * PathLength;
        int hi = Array.BinarySearch(distances, d);
        if (hi >= 0)
        {
            return samples[hi];
        }
        // A failed search returns the complement of the first larger entry's index. Distances 0,
        // 2, 5 with d = 3 give hi 2 and lo 1, a third of the way along. The first distance is 0
        // and would have matched exactly, so hi is at least 1.
        hi = Math.Min(~hi, samples.Length - 1);
        int lo = hi - 1;
        float span = distances[hi] - distances[lo];
        return Vector3.LerpUnclamped(samples[lo], samples[hi], span <= 0 ? 1f : (d - distances[lo]) / span);
    }

    private protected override void Apply(int loopIndex, double pos, bool internalCallbacks)
    {
        var v = PointAt(EaseValue(LoopFraction(loopIndex, pos)));
        if (loopType == LoopType.Incremental && loopIndex > 0)
        {
            // Each finished loop shifts the path by the vector from its start to its end, so loop
            // index 2 is shifted twice.
            v += (samples[^1] - samples[0]) * loopIndex;
        }
        setter(v);
    }

    internal override void MakeFrom(bool relative)
    {
        // A path has no single start value to swap with; From is ignored on paths.
    }

    /// <summary>
    /// The arguments are ignored, and the same tween is returned for chaining.
    /// </summary>
    public override Tweener ChangeEndValue(object newEndValue, float newDuration = -1, bool snapStartValue = false) => this;
}
