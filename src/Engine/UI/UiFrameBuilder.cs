/*
 * Turns the active canvases into one frame of draw items. Build picks the canvases that need a
 * batch of their own, sorts them and loads each one's camera into the thread's shared State, which
 * must be filled before a walk because Project and Emit read it. Walk goes down the transforms
 * carrying alpha and clip, and Emit turns each visible graphic into a UiDrawItem. The screen-space
 * result stays in the graphic's own UiGeometry under a GeometryKey; BuildMesh or EmitGlyphs refill
 * it when that key no longer matches.
 */
using System.Runtime.InteropServices;

namespace Engine.UI;

/// <summary>
/// Walks every drawn canvas in hierarchy order and writes screen-space geometry and glyph runs into
/// the frame, with canvas group alpha and mask clipping applied. A graphic whose inputs (world matrix,
/// rect, tint, version, the canvas's projection) are as in the last frame that drew it copies what it put
/// there then, rather than building its geometry again.
/// </summary>
internal static class UiFrameBuilder
{
    /// <summary>
    /// No initialiser here, since one on a thread-static field runs for just one thread; Build
    /// makes the State on each thread's first call.
    /// </summary>
    [ThreadStatic]
    static State? state;

    /// <summary>
    /// Scratch reused between builds on a thread. A nested Build would overwrite Frame, Depth and
    /// Order while the outer one still uses them.
    /// </summary>
    sealed class State
    {
        public readonly VertexHelper Mesh = new();
        public readonly List<(int Group, int Order, int Index, Canvas Canvas)> Order = [];
        public readonly Vector3[] Corners = new Vector3[4];
        public UiFrame Frame = null!;
        public ICanvasCamera? Camera;
        public int Depth;

        // The canvas camera's matrices and pixel rect, read once per canvas.
        public Projection View;

        // False for a camera other than the engine's, whose projection cannot be compared.
        public bool Comparable;
    }

    public static void Build(UiSystem system, UiFrame frame)
    {
        var st = state ??= new State();
        st.Frame = frame;
        st.Depth = 0;
        frame.Clear();
        frame.FrameCount = Time.frameCount;
        var order = st.Order;
        order.Clear();
        for (int i = 0; i < system.canvases.Count; i++)
        {
            var c = system.canvases[i];
            if (c.IsDestroyed || !c.isActiveAndEnabled)
            {
                continue;
            }
            var root = c.rootCanvas;
            // A nested canvas that does not override sorting gets no batch here; the walk of the
            // canvas above it draws its graphics.
            if (root != c && !c.overrideSorting)
            {
                continue;
            }
            // Canvases drawn with a camera go with the scene; overlays come last, over everything.
            var group = root.eventCamera is null && root.renderMode != RenderMode.WorldSpace ? 1 : 0;
            order.Add((group, c.sortingOrder, i, c));
        }
        // Orders by group, then sortingOrder, then list position. List.Sort is unstable, so
        // without Index, canvases with equal orders could swap places. (1, 0, 0), (0, 5, 1), (0,
        // 5, 2) ends with the first one last.
        order.Sort(static (a, b) => a.Group != b.Group ? a.Group.CompareTo(b.Group)
            : a.Order != b.Order ? a.Order.CompareTo(b.Order) : a.Index.CompareTo(b.Index));
        for (int i = 0; i < order.Count; i++)
        {
            var canvas = order[i].Canvas;
            var root = canvas.rootCanvas;
            canvas.renderOrder = i;
            var batch = frame.NextBatch();
            batch.Canvas = canvas;
            batch.RenderMode = root.renderMode;
            batch.Camera = root.renderMode == RenderMode.ScreenSpaceOverlay ? null : root.worldCamera;
            batch.SortingOrder = canvas.sortingOrder;
            batch.ItemStart = frame.Items.Count;
            st.Camera = canvas.eventCamera;
            // An overlay has no projection that could change, so it counts as comparable. Another
            // kind of ICanvasCamera leaves View at its default, which would look unchanged even
            // after that camera moved, so reuse is turned off for it.
            st.Comparable = st.Camera is null or Camera;
            st.View = st.Camera is Camera cam
                ? new Projection { View = cam.worldToCameraMatrix, Proj = cam.projectionMatrix, Pixels = cam.pixelRect, HasCamera = 1 }
                : default;
            // The walk starts at the canvas itself, so a nested canvas has to look up the alpha of
            // the groups above it. No clip is handed in, so masks above such a canvas do not cut
            // it.
            var alpha = canvas == root ? 1f : CanvasGroup.AlphaFor(canvas.transform.parentField);
            Walk(st, canvas.transform, canvas, alpha, false, default);
            batch.ItemCount = frame.Items.Count - batch.ItemStart;
        }
    }

    /// <summary>
    /// Draws one object and then its children, so later siblings come out on top. alpha and clip
    /// are copies: changes made here reach the children but not the siblings.
    /// </summary>
    static void Walk(State st, Transform t, Canvas batchCanvas, float alpha, bool hasClip, Rect clip)
    {
        var go = t.gameObject;
        if (!go.activeInHierarchy)
        {
            return;
        }
        Graphic? graphic = null;
        Mask? mask = null;
        RectMask2D? rectMask = null;
        // The components are read before anything is drawn, so a CanvasGroup counts for the
        // graphic on its own object whichever comes first in the list. Of several active graphics,
        // the first is used.
        var comps = go.components;
        for (int i = 0; i < comps.Count; i++)
        {
            switch (comps[i])
            {
                case { IsDestroyed: true }:
                    break;
                case Canvas c when c != batchCanvas && c.enabled && c.overrideSorting:
                    return; // drawn as its own batch
                case CanvasGroup g when g.enabled:
                    alpha = g.ignoreParentGroups ? g.alpha : alpha * g.alpha;
                    break;
                case Graphic g when graphic is null && g.isActiveAndEnabled:
                    graphic = g;
                    break;
                case Mask m when m.isActiveAndEnabled:
                    mask = m;
                    break;
                case RectMask2D r when r.isActiveAndEnabled:
                    rectMask = r;
                    break;
            }
        }
        if (graphic is not null)
        {
            if (mask is not null && !mask.showMaskGraphic)
            {
                graphic.depth = st.Depth++;
            }
            else
            {
                Emit(st, graphic, alpha, hasClip, clip);
            }
        }
        // Narrowed after the object's own graphic was emitted, so a mask cuts its children and not
        // itself. The region is the screen-aligned box around the rect, even when the rect is
        // rotated.
        if ((mask is not null && mask.MaskEnabled()) || rectMask is not null)
        {
            var rt = (RectTransform)t;
            var r = ScreenBounds(st, rt, rectMask is not null ? rectMask.canvasRect : rt.rect);
            clip = hasClip ? Intersect(clip, r) : r;
            hasClip = true;
        }
        var children = t.children;
        for (int i = 0; i < children.Count; i++)
        {
            Walk(st, children[i], batchCanvas, alpha, hasClip, clip);
        }
    }

    static Vector2 Project(State st, Vector3 world)
    {
        if (st.Camera is null)
        {
            return new Vector2(world.x, world.y);
        }
        if (st.View.HasCamera == 0)
        {
            var s = st.Camera.WorldToScreenPoint(world);
            return new Vector2(s.x, s.y);
        }
        // As Camera.WorldToScreenPoint, with the matrices read once for the canvas.
        var view = st.View.View.MultiplyPoint(world);
        var clip = st.View.Proj * new Vector4(view.x, view.y, view.z, 1f);
        // A zero w would make the division give infinity or NaN. The quotient then maps -1 to 1
        // onto the pixel rect: with r.x 0, width 800 and clip.x / w of 0.5, x is 1.5 * 0.5 * 800 =
        // 600.
        var w = clip.w == 0f ? 1e-6f : clip.w;
        var r = st.View.Pixels;
        return new Vector2(r.x + (clip.x / w + 1f) * 0.5f * r.width, r.y + (clip.y / w + 1f) * 0.5f * r.height);
    }

    static Rect ScreenBounds(State st, RectTransform rt, Rect local) => ScreenBounds(st, rt.localToWorldMatrix, local);

    static Rect ScreenBounds(State st, in Matrix4x4 m, Rect local)
    {
        var a = Project(st, m.MultiplyPoint3x4(new Vector3(local.xMin, local.yMin, 0f)));
        var b = Project(st, m.MultiplyPoint3x4(new Vector3(local.xMax, local.yMax, 0f)));
        var c = Project(st, m.MultiplyPoint3x4(new Vector3(local.xMin, local.yMax, 0f)));
        var d = Project(st, m.MultiplyPoint3x4(new Vector3(local.xMax, local.yMin, 0f)));
        var min = Vector2.Min(Vector2.Min(a, b), Vector2.Min(c, d));
        var max = Vector2.Max(Vector2.Max(a, b), Vector2.Max(c, d));
        return Rect.MinMaxRect(min.x, min.y, max.x, max.y);
    }

    /// <summary>
    /// Rects that do not meet give a zero size and not a negative one: x spans 0 to 10 and 20 to 30
    /// give xMin 20 and xMax 20. Emit culls whatever such a clip applies to.
    /// </summary>
    static Rect Intersect(Rect a, Rect b)
    {
        var xMin = Math.Max(a.xMin, b.xMin);
        var yMin = Math.Max(a.yMin, b.yMin);
        var xMax = Math.Max(xMin, Math.Min(a.xMax, b.xMax));
        var yMax = Math.Max(yMin, Math.Min(a.yMax, b.yMax));
        return Rect.MinMaxRect(xMin, yMin, xMax, yMax);
    }

    static void Emit(State st, Graphic g, float alpha, bool hasClip, Rect clip)
    {
        g.depth = st.Depth++;
        var frame = st.Frame;
        var rt = g.rectTransform;
        var maskable = g is not MaskableGraphic mg || mg.maskable;
        hasClip &= maskable;
        var tint = g.DrawTint();
        tint.a *= alpha;
        var m4 = rt.localToWorldMatrix;
        var rect = rt.rect;
        // Holds what the cached positions and colours depend on. An input that changes the
        // geometry but shows up neither here nor in verticesVersion would leave old geometry on
        // screen.
        var key = new GeometryKey
        {
            World = m4,
            Rect = rect,
            Tint = tint,
            Scale = g.GeometryScale,
            Version = g.verticesVersion,
            View = st.View,
        };
        var cache = g.drawn ??= new UiGeometry();
        var same = st.Comparable && cache.Placed && GeometryKey.Same(cache.Key, key);
        if (!same)
        {
            cache.Key = key;
            cache.Placed = true;
            // Only the placement is redone in this block. Clearing Built marks the vertices or
            // glyphs as stale, so a graphic that moves while culled is rebuilt when it is next
            // drawn.
            cache.Built = false;
            cache.Bounds = ScreenBounds(st, m4, rect);
            var corners = st.Corners;
            rt.GetWorldCorners(corners);
            cache.Corner0 = Project(st, corners[0]);
            cache.Corner1 = Project(st, corners[1]);
            cache.Corner2 = Project(st, corners[2]);
            cache.Corner3 = Project(st, corners[3]);
        }
        // Tested on the cached bounds before any mesh or glyph work, so a hidden graphic costs no
        // build. Without a clip this is false.
        var culled = hasClip && (clip.width <= 0f || clip.height <= 0f || !clip.Overlaps(cache.Bounds));
        if (g is MaskableGraphic m)
        {
            m.isCulled = culled;
        }
        var drawColor = g.color * tint;
        if (culled || drawColor.a <= 0f || (g.CanvasRendererIfAny?.cull ?? false))
        {
            return;
        }
        var item = new UiDrawItem
        {
            Graphic = g,
            Texture = g.mainTexture,
            Material = g.material,
            Clipped = hasClip,
            ClipRect = hasClip ? clip : default,
            Color = drawColor,
            Corner0 = cache.Corner0,
            Corner1 = cache.Corner1,
            Corner2 = cache.Corner2,
            Corner3 = cache.Corner3,
            VertexStart = frame.Vertices.Count,
            IndexStart = frame.Indices.Count,
            GlyphStart = frame.Glyphs.Count,
        };
        if (g is Text text)
        {
            item.Kind = UiDrawKind.Text;
            var layout = text.GetLayout();
            // Text has a second test, because its glyphs also depend on the layout. The version is
            // read after GetLayout, so a change made by that call would be noticed.
            if (!cache.Built || cache.LayoutVersion != text.layoutVersion)
            {
                cache.Glyphs.Clear();
                EmitGlyphs(st, text, layout, m4, tint, cache.Glyphs);
                cache.LayoutVersion = text.layoutVersion;
                // Stays false for a camera that cannot be compared, which forces a build on the
                // next frame.
                cache.Built = st.Comparable;
            }
            frame.Glyphs.AddRange(cache.Glyphs);
        }
        else
        {
            item.Kind = UiDrawKind.Mesh;
            if (!cache.Built)
            {
                BuildMesh(st, g, m4, tint, cache);
                cache.Built = st.Comparable;
            }
            frame.Vertices.AddRange(cache.Vertices);
            // Indices go in as the mesh numbered them, with no offset added; VertexStart tells
            // where the item's vertices begin.
            frame.Indices.AddRange(cache.Indices);
        }
        item.VertexCount = frame.Vertices.Count - item.VertexStart;
        item.IndexCount = frame.Indices.Count - item.IndexStart;
        item.GlyphCount = frame.Glyphs.Count - item.GlyphStart;
        if (item.IndexCount > 0 || item.GlyphCount > 0)
        {
            frame.Items.Add(item);
        }
    }

    /// <summary>
    /// Copies the shared VertexHelper's content into the cache, as the next graphic reuses that
    /// helper. A tint of 255 in all four channels skips the conversion to Color and back for each
    /// vertex.
    /// </summary>
    static void BuildMesh(State st, Graphic g, in Matrix4x4 m4, Color tint, UiGeometry cache)
    {
        var vh = st.Mesh;
        g.PopulateMesh(vh);
        Color32 t32 = tint;
        var whiteTint = t32.r == 255 && t32.g == 255 && t32.b == 255 && t32.a == 255;
        var vertices = cache.Vertices;
        vertices.Clear();
        foreach (var v in vh.Vertices)
        {
            vertices.Add(new ScreenVertex
            {
                Position = Project(st, m4.MultiplyPoint3x4(v.position)),
                Uv = v.uv0,
                Color = whiteTint ? v.color : (Color32)((Color)v.color * tint),
            });
        }
        cache.Indices.Clear();
        cache.Indices.AddRange(vh.Indices);
    }

    static void EmitGlyphs(State st, Text text, Engine.Fonts.TextLayout layout, Matrix4x4 m, Color tint, List<UiGlyph> glyphs)
    {
        if (layout.Glyphs.Count == 0)
        {
            return;
        }
        var origin = Project(st, m.MultiplyPoint3x4(Vector3.zero));
        // Screen length of one local unit upwards, used to size glyphs: an overlay text scaled by
        // 1.5 gives 1.5.
        var unit = (Project(st, m.MultiplyPoint3x4(Vector3.up)) - origin).magnitude;
        // Effects first (behind), then the text itself.
        var comps = text.gameObject.components;
        for (int i = 0; i < comps.Count; i++)
        {
            if (comps[i] is Shadow sh && sh.IsActive())
            {
                for (int k = 0; k < sh.CopyCount; k++)
                {
                    var off = sh.CopyOffset(k);
                    AddGlyphs(st, layout, m, unit, off, tint, sh, glyphs);
                }
            }
        }
        AddGlyphs(st, layout, m, unit, Vector2.zero, tint, null, glyphs);
    }

    /// <summary>
    /// Shifts each glyph by offset in local units before projecting it. Sizes are rounded to whole
    /// pixels and kept at 1 or more: 14 * 1.5 gives 21, while 1 * 0.3 rounds to 0 and becomes 1.
    /// </summary>
    static void AddGlyphs(State st, Engine.Fonts.TextLayout layout, Matrix4x4 m, float unit, Vector2 offset, Color tint, Shadow? effect,
        List<UiGlyph> glyphs)
    {
        foreach (var g in layout.Glyphs)
        {
            Color32 c = effect is null ? (Color32)((Color)g.Color * tint) : effect.Tint((Color32)((Color)g.Color * tint));
            if (c.a == 0)
            {
                continue;
            }
            var p = g.Position + offset;
            glyphs.Add(new UiGlyph
            {
                Codepoint = g.Codepoint,
                Position = Project(st, m.MultiplyPoint3x4(new Vector3(p.x, p.y, 0f))),
                PixelSize = Math.Max(1, (int)MathF.Round(g.Size * unit)),
                Color = c,
                Style = g.Style,
            });
        }
    }
}

/// <summary>A canvas camera's view and projection matrices and pixel rect, all zero for an overlay.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct Projection
{
    public Matrix4x4 View;
    public Matrix4x4 Proj;
    public Rect Pixels;
    public int HasCamera;
}

/// <summary>Everything a graphic's drawn geometry is made from, compared byte for byte.</summary>
[StructLayout(LayoutKind.Sequential)]
internal struct GeometryKey
{
    public Matrix4x4 World;
    public Rect Rect;
    public Color Tint;
    public float Scale;
    public int Version;
    public Projection View;

    /// <summary>
    /// Compares raw bytes, so the struct must hold no references and no padding; HasCamera is an
    /// int and not a bool for that to work. 0f and -0f count as different, which costs a needless
    /// rebuild at worst.
    /// </summary>
    public static bool Same(in GeometryKey a, in GeometryKey b) =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<GeometryKey>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<GeometryKey>(in b)));
}

/// <summary>What a graphic put into the last UI frame that drew it, and the inputs it was made from.</summary>
internal sealed class UiGeometry
{
    public GeometryKey Key;

    /// <summary>The bounds and corners below are of <see cref="Key"/>.</summary>
    public bool Placed;

    /// <summary>The vertices, indices or glyphs below are of <see cref="Key"/> (and the text's layout).</summary>
    public bool Built;

    public int LayoutVersion;
    public Rect Bounds;
    public Vector2 Corner0;
    public Vector2 Corner1;
    public Vector2 Corner2;
    public Vector2 Corner3;
    public readonly List<ScreenVertex> Vertices = [];
    public readonly List<int> Indices = [];
    public readonly List<UiGlyph> Glyphs = [];
}
