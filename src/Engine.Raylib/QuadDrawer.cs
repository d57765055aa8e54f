/*
 * Draws flat quads in immediate mode through Raylib's batch, turning engine coordinates into
 * Raylib's with Space.ToRaylib just before each vertex is sent. Sprites and particles build four
 * local corners and pass them to Quad with the item's world matrix, while lines work out
 * world-space corners per segment and send them through Point. These three bracket their quads
 * with BeginFlat and EndFlat, which change global GL state and so must stay paired. Quad sets no
 * such state itself, so its caller chooses it. The only state held here is the soft dot texture,
 * made on first use and freed in Dispose.
 */
using Raylib_cs;


namespace Engine.Raylib;

/// <summary>Textured and coloured quads through Raylib's batch: sprites, particles, lines and 3D glyphs.</summary>
internal sealed class QuadDrawer : IDisposable
{
    /// <summary>
    /// Id 0 means not made yet; both the getter and Dispose test for it.
    /// </summary>
    RlTexture softDot;

    /// <summary>A round soft-edged dot, the look of particles without a texture.</summary>
    public RlTexture SoftDot
    {
        get
        {
            if (softDot.Id == 0)
            {
                var image = RL.GenImageGradientRadial(64, 64, 0.55f, Raylib_cs.Color.White, new Raylib_cs.Color(255, 255, 255, 0));
                softDot = RL.LoadTextureFromImage(image);
                // The pixels are on the GPU by now, so the CPU copy can go.
                RL.UnloadImage(image);
                RL.SetTextureFilter(softDot, TextureFilter.Bilinear);
            }

            return softDot;
        }
    }

    /// <summary>Begins a group of flat quads: no culling, depth tested but not written.</summary>
    public static void BeginFlat()
    {
        // The batch is deferred: geometry already queued must be drawn before the state changes,
        // or it would be drawn with the new state.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableBackfaceCulling();
        Rlgl.DisableDepthMask();
    }

    /// <summary>
    /// Flushes first, so the queued flat quads are drawn before culling and depth writes return.
    /// </summary>
    public static void EndFlat()
    {
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
        Rlgl.EnableBackfaceCulling();
    }

    /// <summary>One quad: corners in engine space (bottom-left, bottom-right, top-right, top-left) with their uv.</summary>
    public static void Quad(uint texture, Raylib_cs.Color c, Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, Rect uv, Matrix4x4 toWorld)
    {
        Rlgl.SetTexture(texture);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Vertex(toWorld, p0, uv.xMin, uv.yMin);
        Vertex(toWorld, p1, uv.xMax, uv.yMin);
        Vertex(toWorld, p2, uv.xMax, uv.yMax);
        Vertex(toWorld, p3, uv.xMin, uv.yMax);
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    static void Vertex(Matrix4x4 toWorld, Vector3 p, float u, float v)
    {
        var w = Space.ToRaylib(toWorld.MultiplyPoint3x4(p));
        // Raylib attaches the current texture coordinate to the next vertex, so it has to be set
        // first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(w.x, w.y, w.z);
    }

    public static void Sprite(in DrawItem item, TextureCache textures)
    {
        if (item.Sprite is not { } sprite || sprite.texture is null)
        {
            return;
        }

        // The floor keeps a zero or negative value from dividing by zero or mirroring the quad.
        var ppu = Math.Max(1e-4f, sprite.pixelsPerUnit);
        var r = sprite.rect;
        // The pivot is in pixels and lands on the local origin: a 100 x 50 rect at 100 pixels per
        // unit with pivot (50, 25) spans -0.5 to 0.5 by -0.25 to 0.25.
        var x0 = -sprite.pivot.x / ppu;
        var y0 = -sprite.pivot.y / ppu;
        var x1 = x0 + (r.width / ppu);
        var y1 = y0 + (r.height / ppu);
        var uv = sprite.uvRect;
        if (item.FlipX)
        {
            // Starting at the far edge with a negative width swaps left and right: x 0.25 with
            // width 0.5 becomes x 0.75 with width -0.5. The corners stay put.
            uv = new Rect(uv.xMax, uv.y, -uv.width, uv.height);
        }

        if (item.FlipY)
        {
            uv = new Rect(uv.x, uv.yMax, uv.width, -uv.height);
        }

        var tint = item.Color * (item.Material?.color ?? Color.white);
        BeginFlat();
        Quad(textures.Get(sprite.texture).Id, Convert.ToRaylib(tint), new(x0, y0, 0), new(x1, y0, 0), new(x1, y1, 0), new(x0, y1, 0), uv, item.World);
        EndFlat();
    }

    public void Particle(in DrawItem item, TextureCache textures)
    {
        var texture = item.Material?.mainTexture is { } t ? textures.Get(t) : SoftDot;
        BeginFlat();
        // A unit square centred on the origin; size, rotation and place all come from the item's
        // world matrix.
        Quad(texture.Id, Convert.ToRaylib(item.Color), new(-0.5f, -0.5f, 0), new(0.5f, -0.5f, 0), new(0.5f, 0.5f, 0), new(-0.5f, 0.5f, 0),
            new Rect(0, 0, 1, 1), item.World);
        EndFlat();
    }

    /// <summary>A line strip as quads turned towards the camera.</summary>
    public static void Line(in DrawItem item, Vector3 eye, TextureCache textures)
    {
        if (item.Line is not { } line || line.positionCount < 2)
        {
            return;
        }

        // A loop counts its first point again at the end: 4 points give 4 segments, against 3 for
        // an open line.
        var count = line.positionCount + (line.loop ? 1 : 0);
        var tint = item.Material?.color ?? Color.white;
        // A textured line runs its texture along the strip (v across it); an untextured one samples white.
        var texture = item.Material?.mainTexture is { } t ? textures.Get(t).Id : 0u;
        BeginFlat();
        for (var i = 0; i + 1 < count; i++)
        {
            var a = line.WorldPosition(i % line.positionCount);
            var b = line.WorldPosition((i + 1) % line.positionCount);
            // Width and colour follow the point index, not the distance: with 5 open points,
            // segment 1 runs from 0.25 to 0.5. At least two points are certain here, so the
            // divisor is never zero.
            var ta = i / (float)(count - 1);
            var tb = (i + 1) / (float)(count - 1);
            var wa = Mathf.Lerp(line.startWidth, line.endWidth, ta) * line.widthMultiplier * 0.5f;
            var wb = Mathf.Lerp(line.startWidth, line.endWidth, tb) * line.widthMultiplier * 0.5f;
            // Perpendicular to both the segment and the view ray from its start, so the strip
            // shows its face to the camera.
            var side = Vector3.Cross(b - a, eye - a).normalized;
            var ca = Convert.ToRaylib(Color.Lerp(line.startColor, line.endColor, ta) * tint);
            var cb = Convert.ToRaylib(Color.Lerp(line.startColor, line.endColor, tb) * tint);
            float ua = texture == 0 ? 0.5f : line.TextureU(i);
            // The index is not wrapped, unlike the position's, so a loop's closing segment carries
            // on along the texture.
            float ub = texture == 0 ? 0.5f : line.TextureU(i + 1);
            float v0 = texture == 0 ? 0.5f : 0f;
            float v1 = texture == 0 ? 0.5f : line.textureMode == LineTextureMode.Tile ? line.textureScale.y : 1f;
            Rlgl.SetTexture(texture);
            Rlgl.Begin(DrawMode.Quads);
            Point(a - (side * wa), ca, ua, v0);
            Point(b - (side * wb), cb, ub, v0);
            Point(b + (side * wb), cb, ub, v1);
            Point(a + (side * wa), ca, ua, v1);
            Rlgl.End();
        }

        EndFlat();
    }

    /// <summary>
    /// Takes world-space points, so no matrix is applied; a colour per vertex lets it blend along a
    /// segment.
    /// </summary>
    static void Point(Vector3 p, Raylib_cs.Color c, float u, float v)
    {
        var w = Space.ToRaylib(p);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(w.x, w.y, w.z);
    }

    public void Dispose()
    {
        if (softDot.Id != 0)
        {
            RL.UnloadTexture(softDot);
        }
    }
}
