/*
 * Turns a rect, a uv area and image settings into quads and triangles appended to the
 * VertexHelper, which the caller clears beforehand. Sliced and Tiled emit axis-aligned quads.
 * Filled emits one cropped quad for a linear or complete fill; for a partial radial one it chooses
 * a centre, a start angle and a signed sweep and hands them to Sector, which asks Exit for the
 * points on the rect's edge. The radial steps work in fractions of the rect from 0 to 1, so Add
 * can derive position and uv from the same point. Nothing is kept between calls.
 */
namespace Engine.UI;

/// <summary>The geometry of sliced, tiled and filled images, in local space.</summary>
internal static class ImageGeometry
{
    /// <summary>
    /// Upper limit on quads for one tiled image: 50 by 40 tiles are still drawn singly, 51 by 40
    /// become one quad.
    /// </summary>
    const int MaxTiles = 2000;

    public static void Sliced(VertexHelper vh, Rect r, Sprite s, float ppu, bool fillCenter, Color32 c)
    {
        var uv = s.uvRect;
        var b = s.border;
        var tw = (float)s.texture.width;
        var th = (float)s.texture.height;
        // Border sizes in local units, shrunk evenly when the rect is smaller than both borders.
        var left = b.x / ppu;
        var bottom = b.y / ppu;
        var right = b.z / ppu;
        var top = b.w / ppu;
        // Borders of 30 and 30 in a rect 40 wide give k = 40 / 60, so each becomes 20 and the
        // middle column vanishes. Each axis shrinks on its own.
        if (left + right > r.width && left + right > 0f)
        {
            var k = r.width / (left + right);
            left *= k;
            right *= k;
        }
        if (bottom + top > r.height && bottom + top > 0f)
        {
            var k = r.height / (bottom + top);
            bottom *= k;
            top *= k;
        }
        Span<float> xs = [r.xMin, r.xMin + left, r.xMax - right, r.xMax];
        Span<float> ys = [r.yMin, r.yMin + bottom, r.yMax - top, r.yMax];
        // The uv lines use the unshrunk borders, so a shrunken border is squeezed, not cut off.
        // Entries must stay paired by index with xs and ys.
        Span<float> us = [uv.xMin, uv.xMin + b.x / tw, uv.xMax - b.z / tw, uv.xMax];
        Span<float> vs = [uv.yMin, uv.yMin + b.y / th, uv.yMax - b.w / th, uv.yMax];
        for (int x = 0; x < 3; x++)
        {
            for (int y = 0; y < 3; y++)
            {
                // Besides the optional hole in the centre, this drops cells that have no area, or
                // a slightly negative one from rounding after the borders were shrunk.
                if ((!fillCenter && x == 1 && y == 1) || xs[x + 1] - xs[x] <= 0f || ys[y + 1] - ys[y] <= 0f)
                {
                    continue;
                }
                vh.AddQuad(new Vector2(xs[x], ys[y]), new Vector2(xs[x + 1], ys[y + 1]),
                    new Vector2(us[x], vs[y]), new Vector2(us[x + 1], vs[y + 1]), c);
            }
        }
    }

    public static void Tiled(VertexHelper vh, Rect r, Sprite s, float ppu, Color32 c)
    {
        var uv = s.uvRect;
        var tileW = s.rect.width / ppu;
        var tileH = s.rect.height / ppu;
        if (tileW <= 0f || tileH <= 0f)
        {
            return;
        }
        // Rounding up adds a partial last tile: width 250 with tiles of 100 gives 3, the third is
        // cut to 50 and its u1 stops halfway across the uv area.
        var nx = (int)MathF.Ceiling(r.width / tileW);
        var ny = (int)MathF.Ceiling(r.height / tileH);
        // The product is taken as long because two large int counts, such as 50000 by 50000, would
        // overflow an int and slip under the limit.
        if ((long)nx * ny > MaxTiles)
        {
            // Too many tiles to draw one by one: stretch the texture coordinates instead.
            vh.AddQuad(r.min, r.max, uv.min, new Vector2(uv.xMin + uv.width * r.width / tileW, uv.yMin + uv.height * r.height / tileH), c);
            return;
        }
        for (int y = 0; y < ny; y++)
        {
            for (int x = 0; x < nx; x++)
            {
                var x0 = r.xMin + x * tileW;
                var y0 = r.yMin + y * tileH;
                var x1 = Math.Min(x0 + tileW, r.xMax);
                var y1 = Math.Min(y0 + tileH, r.yMax);
                var u1 = uv.xMin + uv.width * (x1 - x0) / tileW;
                var v1 = uv.yMin + uv.height * (y1 - y0) / tileH;
                vh.AddQuad(new Vector2(x0, y0), new Vector2(x1, y1), uv.min, new Vector2(u1, v1), c);
            }
        }
    }

    public static void Filled(VertexHelper vh, Rect r, Rect uv, Image.FillMethod method, int origin, float amount, bool clockwise, Color32 c)
    {
        // Exit divides by the width and height, so empty rects must be turned away here.
        if (amount <= 0f || r.width <= 0f || r.height <= 0f)
        {
            return;
        }
        switch (method)
        {
            case Image.FillMethod.Horizontal:
            {
                // Filling from the right with 0.25 starts at 0.75 and covers 0.75 to 1.
                var from = origin == (int)Image.OriginHorizontal.Right ? 1f - amount : 0f;
                AddPart(vh, r, uv, new Rect(from, 0f, amount, 1f), c);
                return;
            }
            case Image.FillMethod.Vertical:
            {
                var from = origin == (int)Image.OriginVertical.Top ? 1f - amount : 0f;
                AddPart(vh, r, uv, new Rect(0f, from, 1f, amount), c);
                return;
            }
        }
        if (amount >= 1f)
        {
            AddPart(vh, r, uv, new Rect(0f, 0f, 1f, 1f), c);
            return;
        }
        // A sector from a centre (normalised in the rect), starting at an angle, sweeping by degrees.
        Vector2 centre;
        float start;
        float sweep;
        var sign = clockwise ? -1f : 1f;
        switch (method)
        {
            case Image.FillMethod.Radial90:
            {
                // The remainder keeps the sign in C#, so the second step brings negative origins
                // into 0 to 3: -1 becomes 3.
                var corner = ((origin % 4) + 4) % 4;
                centre = corner switch { 0 => new(0f, 0f), 1 => new(0f, 1f), 2 => new(1f, 1f), _ => new(1f, 0f) };
                // The lowest angle of the quarter turn that the rect spans as seen from that
                // corner. Bottom left spans 0 to 90, so a clockwise fill starts at 90 and an
                // anticlockwise one at 0.
                var lo = corner switch { 0 => 0f, 1 => 270f, 2 => 180f, _ => 90f };
                start = clockwise ? lo + 90f : lo;
                sweep = sign * 90f * amount;
                break;
            }
            case Image.FillMethod.Radial180:
            {
                var edge = ((origin % 4) + 4) % 4;
                centre = edge switch { 0 => new(0.5f, 0f), 1 => new(0f, 0.5f), 2 => new(0.5f, 1f), _ => new(1f, 0.5f) };
                // Direction from the edge's midpoint out of the rect. For the bottom edge it is
                // 270, so a clockwise fill starts at 180, along the edge to the left, and sweeps
                // up and over to 0.
                var outward = edge switch { 0 => 270f, 1 => 180f, 2 => 90f, _ => 0f };
                start = clockwise ? outward - 90f : outward + 90f;
                sweep = sign * 180f * amount;
                break;
            }
            default:
            {
                var dir = ((origin % 4) + 4) % 4;
                centre = new Vector2(0.5f, 0.5f);
                start = dir switch { 0 => 270f, 1 => 0f, 2 => 90f, _ => 180f };
                sweep = sign * 360f * amount;
                break;
            }
        }
        Sector(vh, r, uv, centre, start, sweep, c);
    }

    /// <summary>A sub-rectangle given in normalised rect coordinates.</summary>
    static void AddPart(VertexHelper vh, Rect r, Rect uv, Rect part, Color32 c)
    {
        var min = new Vector2(r.x + part.xMin * r.width, r.y + part.yMin * r.height);
        var max = new Vector2(r.x + part.xMax * r.width, r.y + part.yMax * r.height);
        var uvMin = new Vector2(uv.x + part.xMin * uv.width, uv.y + part.yMin * uv.height);
        var uvMax = new Vector2(uv.x + part.xMax * uv.width, uv.y + part.yMax * uv.height);
        vh.AddQuad(min, max, uvMin, uvMax, c);
    }

    /// <summary>
    /// The part of the rect inside an angular sector, as a fan from the centre: the rect is convex and
    /// holds the centre, so every boundary point is visible from it.
    /// </summary>
    static void Sector(VertexHelper vh, Rect r, Rect uv, Vector2 centre, float startDeg, float sweepDeg, Color32 c)
    {
        // At most six entries are used: the start, up to four corners and the end.
        Span<float> angles = stackalloc float[8];
        var n = 0;
        angles[n++] = 0f;
        // Corners of the unit square, by how far along the sweep they come.
        Span<Vector2> corners = [new(0f, 0f), new(1f, 0f), new(1f, 1f), new(0f, 1f)];
        foreach (var k in corners)
        {
            var d = k - centre;
            // The centre can be a corner itself, as in Radial90, and then has no direction to
            // measure.
            if (d.sqrMagnitude < 1e-8f)
            {
                continue;
            }
            // Measure in the rect's own proportions so the corners fall at their drawn angles.
            var a = MathF.Atan2(d.y * r.height, d.x * r.width) * Mathf.Rad2Deg;
            // Degrees travelled from the start in the sweep's own direction, wrapped to 0 to 360.
            // With a clockwise start at 90, a corner at 45 gives 45.
            var along = Mathf.Repeat((a - startDeg) * MathF.Sign(sweepDeg), 360f);
            // Corners at the very start or end are left out, since those two points are added
            // anyway and would give triangles without area.
            if (along > 1e-4f && along < MathF.Abs(sweepDeg) - 1e-4f)
            {
                angles[n++] = along;
            }
        }
        angles[n++] = MathF.Abs(sweepDeg);
        angles[..n].Sort();
        var start = vh.currentVertCount;
        Add(vh, r, uv, centre, c);
        for (int i = 0; i < n; i++)
        {
            var deg = startDeg + angles[i] * MathF.Sign(sweepDeg);
            Add(vh, r, uv, Exit(r, centre, deg), c);
        }
        // The centre is vertex start and the n edge points follow it, giving n - 1 triangles. Half
        // a Radial360 fill of a square, clockwise from the bottom, has angles 0, 45, 135 and 180:
        // four edge points and three triangles.
        for (int i = 1; i < n; i++)
        {
            vh.AddTriangle(start, start + i, start + i + 1);
        }
    }

    /// <summary>Where a ray from the centre at an angle (in drawn space) leaves the unit square.</summary>
    static Vector2 Exit(Rect r, Vector2 centre, float deg)
    {
        var rad = deg * Mathf.Deg2Rad;
        // Direction in normalised coordinates of a drawn-space direction.
        var d = new Vector2(MathF.Cos(rad) / r.width, MathF.Sin(rad) / r.height);
        // The smallest t belongs to the side reached first; an axis the ray hardly moves along is
        // skipped. From the middle at 0 degrees in a rect 200 wide, d.x is 1/200, t is 100 and the
        // exit is (1, 0.5).
        var t = float.MaxValue;
        if (d.x > 1e-9f)
        {
            t = Math.Min(t, (1f - centre.x) / d.x);
        }
        else if (d.x < -1e-9f)
        {
            t = Math.Min(t, -centre.x / d.x);
        }
        if (d.y > 1e-9f)
        {
            t = Math.Min(t, (1f - centre.y) / d.y);
        }
        else if (d.y < -1e-9f)
        {
            t = Math.Min(t, -centre.y / d.y);
        }
        var p = centre + d * t;
        // Clamping removes rounding errors that would put the point just outside the rect.
        return new Vector2(Mathf.Clamp01(p.x), Mathf.Clamp01(p.y));
    }

    static void Add(VertexHelper vh, Rect r, Rect uv, Vector2 n, Color32 c) =>
        vh.AddVert(new Vector3(r.x + n.x * r.width, r.y + n.y * r.height, 0f), c, new Vector2(uv.x + n.x * uv.width, uv.y + n.y * uv.height));
}
