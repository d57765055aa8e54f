/*
 * Keeps the list of floor data and answers point, line and path queries on it, reading the list
 * afresh on each call, so an added or removed piece counts from the next query on. IsWalkable is
 * the base test. Sample filters the points from Candidates with it, and Raycast walks a line with
 * it while CrossesObstacle covers the stretches between samples. Calculate snaps both ends with
 * Sample, tries the straight line, then has ShortestFrom link waypoints whose connecting lines
 * pass Raycast.
 */
namespace Engine;

/// <summary>
/// The world's navigation data and its queries. Lines are checked exactly against obstacles and
/// sampled every <see cref="SampleStep"/> against the walkable areas; paths go straight when clear,
/// else through the shortest chain of waypoints that see each other.
/// </summary>
internal sealed class NavMeshGraph
{
    const float SampleStep = 0.05f;
    /// <summary>
    /// Tolerance in world units. Obstacles shrink and areas grow by it, so a point exactly on a
    /// border, such as one made by Candidates, still counts as walkable.
    /// </summary>
    const float Edge = 1e-4f;

    readonly List<NavMeshData> data = [];

    public static NavMeshGraph Current => World.Current.Systems.Get<NavMeshGraph>();

    public static float Flat(Vector3 a, Vector3 b)
    {
        var dx = b.x - a.x;
        var dz = b.z - a.z;
        return MathF.Sqrt((dx * dx) + (dz * dz));
    }

    public void Add(NavMeshData d)
    {
        // Data is compared by reference, so adding the same object twice keeps one entry and a
        // single Remove takes it out.
        if (!data.Contains(d))
        {
            data.Add(d);
        }
    }

    public void Remove(NavMeshData d) => data.Remove(d);

    public void Clear() => data.Clear();

    public bool IsWalkable(Vector3 p)
    {
        var anyArea = false;
        var inArea = false;
        foreach (var d in data)
        {
            foreach (var o in d.obstacles)
            {
                if (p.x > o.xMin + Edge && p.x < o.xMax - Edge && p.z > o.yMin + Edge && p.z < o.yMax - Edge)
                {
                    // An obstacle wins over the areas of every piece of data, not just its own, so
                    // the search can end here.
                    return false;
                }
            }
            foreach (var a in d.walkableAreas)
            {
                anyArea = true;
                inArea |= p.x >= a.xMin - Edge && p.x <= a.xMax + Edge && p.z >= a.yMin - Edge && p.z <= a.yMax + Edge;
            }
        }
        // With no area in any data, including no data at all, whatever lies outside the obstacles
        // is walkable.
        return inArea || !anyArea;
    }

    public bool Sample(Vector3 source, float maxDistance, out NavMeshHit hit)
    {
        hit = default;
        var best = float.PositiveInfinity;
        foreach (var c in Candidates(source))
        {
            var d = Flat(source, c);
            // The strict comparison lets the first of equally near candidates win. A walkable
            // source comes first at distance 0, so it is returned unchanged.
            if (d < best && d <= maxDistance && IsWalkable(c))
            {
                best = d;
                hit = new NavMeshHit { position = c, normal = Vector3.up, distance = d, mask = 1, hit = true };
            }
        }
        return hit.hit;
    }

    public bool Raycast(Vector3 from, Vector3 to, out NavMeshHit hit)
    {
        var length = Flat(from, to);
        // At least one step, so a zero-length line does not divide by zero below. A length of 0.12
        // gives 3 steps of 0.04.
        var steps = Math.Max(1, (int)MathF.Ceiling(length / SampleStep));
        var last = from;
        for (var i = 0; i <= steps; i++)
        {
            var p = Vector3.Lerp(from, to, (float)i / steps);
            // The crossing test catches an obstacle, or a corner of one, that lies between two
            // walkable samples. At i = 0 there is no stretch to test yet, and a blocked start
            // reports itself at distance 0.
            if (!IsWalkable(p) || (i > 0 && CrossesObstacle(last, p)))
            {
                hit = new NavMeshHit { position = last, normal = Vector3.up, distance = Flat(from, last), mask = 1, hit = true };
                return true;
            }
            last = p;
        }
        hit = new NavMeshHit { position = to, normal = Vector3.up, distance = length, mask = 1, hit = false };
        return false;
    }

    public bool Calculate(Vector3 source, Vector3 target, NavMeshPath path)
    {
        path.ClearCorners();
        // An end off the floor is moved to its nearest walkable candidate, so this fails only when
        // one of the ends has none.
        if (!Sample(source, float.PositiveInfinity, out var s) || !Sample(target, float.PositiveInfinity, out var t))
        {
            return false;
        }
        var start = s.position;
        var goal = new Vector3(t.position.x, start.y, t.position.z);
        if (Clear(start, goal))
        {
            path.corners = [start, goal];
            path.status = NavMeshPathStatus.PathComplete;
            return true;
        }
        // The order matters: index 0 is the start, 1 the goal, and waypoints follow from 2.
        // ShortestFrom and the code below rely on it.
        var nodes = new List<Vector3> { start, goal };
        foreach (var d in data)
        {
            nodes.AddRange(d.waypoints.Where(IsWalkable).Select(w => new Vector3(w.x, start.y, w.z)));
        }
        var (dist, prev) = ShortestFrom(nodes);
        var end = 1;
        if (float.IsPositiveInfinity(dist[1]))
        {
            // Unreachable: go to the reachable point nearest the target.
            end = 0;
            for (var i = 2; i < nodes.Count; i++)
            {
                // The start is the first choice, so a waypoint is taken only if it can be reached
                // and lies strictly nearer the goal.
                if (!float.IsPositiveInfinity(dist[i]) && Flat(nodes[i], goal) < Flat(nodes[end], goal))
                {
                    end = i;
                }
            }
        }
        var chain = new List<Vector3>();
        // Follows the predecessors back to the start, whose entry stays -1 and ends the loop.
        for (var i = end; i >= 0; i = prev[i])
        {
            chain.Add(nodes[i]);
        }
        chain.Reverse();
        // A path has at least two corners, because NavMeshAgent begins walking towards corner 1.
        path.corners = chain.Count == 1 ? [start, start] : [.. chain];
        path.status = end == 1 ? NavMeshPathStatus.PathComplete : NavMeshPathStatus.PathPartial;
        return true;
    }

    (float[] Dist, int[] Prev) ShortestFrom(List<Vector3> nodes)
    {
        var n = nodes.Count;
        var dist = Enumerable.Repeat(float.PositiveInfinity, n).ToArray();
        var prev = Enumerable.Repeat(-1, n).ToArray();
        var done = new bool[n];
        dist[0] = 0f;
        // Dijkstra's algorithm: each round settles the nearest reached node, then tries to shorten
        // the way to the others through it.
        for (var round = 0; round < n; round++)
        {
            var u = -1;
            for (var i = 0; i < n; i++)
            {
                if (!done[i] && !float.IsPositiveInfinity(dist[i]) && (u < 0 || dist[i] < dist[u]))
                {
                    u = i;
                }
            }
            // The nodes left cannot be reached and keep an infinite distance.
            if (u < 0)
            {
                break;
            }
            done[u] = true;
            for (var v = 0; v < n; v++)
            {
                var alt = dist[u] + Flat(nodes[u], nodes[v]);
                // The line check costs the most, so it runs last, only for a link that would
                // shorten the way.
                if (!done[v] && alt < dist[v] && Clear(nodes[u], nodes[v]))
                {
                    dist[v] = alt;
                    prev[v] = u;
                }
            }
        }
        return (dist, prev);
    }

    bool Clear(Vector3 a, Vector3 b) => !Raycast(a, b, out _);

    /// <summary>Whether the segment passes through the inside of an obstacle (running along an edge does not).</summary>
    bool CrossesObstacle(Vector3 a, Vector3 b)
    {
        foreach (var d in data)
        {
            foreach (var o in d.obstacles)
            {
                // Clip counts the border as inside, so the midpoint decides: on a segment running
                // along an edge it lies on that edge and fails the strict test.
                if (Clip(a.x, a.z, b.x, b.z, o, out var mx, out var mz)
                    && mx > o.xMin + Edge && mx < o.xMax - Edge && mz > o.yMin + Edge && mz < o.yMax - Edge)
                {
                    return true;
                }
            }
        }
        return false;
    }

    /// <summary>Clips a segment to a rectangle (Liang-Barsky); the midpoint of the part inside.</summary>
    static bool Clip(float x0, float z0, float x1, float z1, Rect r, out float mx, out float mz)
    {
        float t0 = 0f, t1 = 1f;
        var dx = x1 - x0;
        var dz = z1 - z0;
        mx = mz = 0f;
        // For x from -1 to 1 at z = 1 and a rectangle from 0 to 2 on both axes, t0 becomes 0.5 and
        // t1 stays 1, so the midpoint is x = 0.5.
        if (!Edge1(-dx, x0 - r.xMin, ref t0, ref t1) || !Edge1(dx, r.xMax - x0, ref t0, ref t1)
            || !Edge1(-dz, z0 - r.yMin, ref t0, ref t1) || !Edge1(dz, r.yMax - z0, ref t0, ref t1))
        {
            return false;
        }
        var tm = (t0 + t1) / 2f;
        mx = x0 + (tm * dx);
        mz = z0 + (tm * dz);
        // A segment that only touches a corner has t0 equal to t1 and does not count.
        return t1 > t0;
    }

    /// <summary>
    /// Narrows t0..t1 to the part on the inner side of one border; false when nothing is left.
    /// Negative p means the segment heads inwards and raises t0, positive p outwards and lowers t1.
    /// Zero p is parallel, where only the side given by q matters.
    /// </summary>
    static bool Edge1(float p, float q, ref float t0, ref float t1)
    {
        if (p == 0f)
        {
            return q >= 0f;
        }
        var t = q / p;
        if (p < 0f)
        {
            if (t > t1)
            {
                return false;
            }
            t0 = Math.Max(t0, t);
        }
        else
        {
            if (t < t0)
            {
                return false;
            }
            t1 = Math.Min(t1, t);
        }
        return true;
    }

    /// <summary>The point itself, its nearest points in each area, and those pushed out of each obstacle onto its edges.</summary>
    IEnumerable<Vector3> Candidates(Vector3 p)
    {
        var first = new List<Vector3> { p };
        foreach (var d in data)
        {
            first.AddRange(d.walkableAreas.Select(a => new Vector3(Math.Clamp(p.x, a.xMin, a.xMax), p.y, Math.Clamp(p.z, a.yMin, a.yMax))));
        }
        foreach (var c in first)
        {
            yield return c;
            foreach (var d in data)
            {
                foreach (var o in d.obstacles)
                {
                    // Pushed points may land in another obstacle or outside the areas, so the
                    // caller must test each one. For (1, 1) in an obstacle from 0 to 4 on both
                    // axes they lie 1, 3, 1 and 3 away.
                    yield return new Vector3(o.xMin, c.y, c.z);
                    yield return new Vector3(o.xMax, c.y, c.z);
                    yield return new Vector3(c.x, c.y, o.yMin);
                    yield return new Vector3(c.x, c.y, o.yMax);
                }
            }
        }
    }
}
