using System.Runtime.InteropServices;

namespace Engine;

/// <summary>
/// Keeps the world's cameras, renderers, lights and particle systems; steps particles in the
/// Animate phase and builds the world draw list (<see cref="LastFrame"/>) in the Render phase.
/// </summary>
public sealed class RenderSystem : IEngineSystem
{
    internal readonly List<Camera> cameras = [];
    readonly List<Renderer> renderers = [];
    readonly List<Light> lights = [];
    readonly List<ParticleSystem> particleSystems = [];
    readonly List<Camera> ordered = [];
    readonly List<Camera> renderRequests = [];
    readonly List<IWorldFrameSink> sinks = [];
    // Each renderer's draw item as every camera sees it, for the build under way, by the renderer's index
    // (stamped with the build's number).
    DrawItem[] templates = [];
    bool[] drawable = [];
    int[] templatesBuiltAt = [];

    // Per camera, its last list as collected and as sorted: the same items collected again sort the same way.
    sealed class LastList
    {
        public List<DrawItem> Collected = [];
        public readonly List<DrawItem> Sorted = [];
        public bool FrontToBack;
        public int BuiltAt;
    }

    readonly Dictionary<Camera, LastList> lastLists = new(ReferenceEqualityComparer.Instance);
    readonly List<Camera> goneCameras = [];
    List<DrawItem> collecting = [];

    readonly Comparison<DrawItem> drawOrder = static (a, b) => CompareItems(a, b, opaqueNearFirst: true);
    readonly Comparison<DrawItem> listOrder = static (a, b) => CompareItems(a, b, opaqueNearFirst: false);

    /// <summary>
    /// Opaque items are drawn nearest first, so the depth test spares the pixels that nearer surfaces cover
    /// (off: in the order the renderers were listed, which the benchmark compares against).
    /// </summary>
    internal bool OpaqueFrontToBack { get; set; } = true;

    /// <summary>Made by the world on first use (<c>world.Systems.Get&lt;RenderSystem&gt;()</c>); joins its frame.</summary>
    public RenderSystem()
    {
        var world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 100);
        world.Systems.Add(this, FramePhase.Render, 0);
    }

    public static RenderSystem Current => World.Current.Systems.Get<RenderSystem>();

    /// <summary>The draw list built in the latest Render phase (reused each frame).</summary>
    public WorldFrame LastFrame { get; } = new();

    /// <summary>Frames built so far.</summary>
    public int FramesBuilt { get; private set; }

    public IReadOnlyList<Renderer> Renderers => renderers;

    public void AddSink(IWorldFrameSink sink)
    {
        if (!sinks.Contains(sink))
        {
            sinks.Add(sink);
        }
    }

    public void RemoveSink(IWorldFrameSink sink) => sinks.Remove(sink);

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Animate)
        {
            StepParticles();
        }
        else if (phase == FramePhase.Render)
        {
            Build();
            for (var i = 0; i < sinks.Count; i++)
            {
                sinks[i].Submit(LastFrame);
            }
        }
    }

    /// <summary>Builds the draw list now (tests and hosts that draw outside the frame).</summary>
    public WorldFrame Build()
    {
        var frame = LastFrame;
        frame.Reset();
        frame.FrameCount = Time.frameCount;
        frame.AmbientLight = RenderSettings.ambientLight;
        FramesBuilt++;
        foreach (var r in renderers)
        {
            r.isVisible = false;
        }
        CollectLights(frame);
        if (templates.Length < renderers.Count)
        {
            templates = new DrawItem[Math.Max(renderers.Count, templates.Length * 2)];
            drawable = new bool[templates.Length];
            templatesBuiltAt = new int[templates.Length];
        }
        OrderCameras();
        foreach (var cam in ordered)
        {
            if (!cam.IsDestroyed)
            {
                BuildView(frame.NextView(), cam);
            }
        }
        renderRequests.Clear();
        ForgetListsOfGoneCameras();
        return frame;
    }

    internal void Register(Camera c) => AddOnce(cameras, c);

    internal void Unregister(Camera c) => cameras.Remove(c);

    internal void Register(Renderer r) => AddOnce(renderers, r);

    internal void Unregister(Renderer r) => renderers.Remove(r);

    internal void Register(Light l) => AddOnce(lights, l);

    internal void Unregister(Light l) => lights.Remove(l);

    internal void Register(ParticleSystem p) => AddOnce(particleSystems, p);

    internal void Unregister(ParticleSystem p) => particleSystems.Remove(p);

    internal void RequestRender(Camera c) => AddOnce(renderRequests, c);

    static void AddOnce<T>(List<T> list, T item)
    {
        if (!list.Contains(item))
        {
            list.Add(item);
        }
    }

    void StepParticles()
    {
        for (var i = 0; i < particleSystems.Count; i++)
        {
            var ps = particleSystems[i];
            if (!ps.IsDestroyed)
            {
                ps.Tick();
            }
        }
    }

    void CollectLights(WorldFrame frame)
    {
        foreach (var l in lights)
        {
            if (l.IsDestroyed)
            {
                continue;
            }
            var t = l.transform;
            frame.Lights.Add(new LightItem
            {
                Light = l,
                Type = l.type,
                Color = l.color,
                Intensity = l.intensity,
                Position = t.position,
                Direction = t.forward,
                Range = l.range,
                CullingMask = l.cullingMask,
            });
        }
    }

    void OrderCameras()
    {
        ordered.Clear();
        ordered.AddRange(cameras);
        foreach (var c in renderRequests)
        {
            AddOnce(ordered, c);
        }
        // Insertion sort keeps cameras of equal depth in the order they were enabled.
        for (var i = 1; i < ordered.Count; i++)
        {
            var c = ordered[i];
            var j = i - 1;
            while (j >= 0 && ordered[j].depth > c.depth)
            {
                ordered[j + 1] = ordered[j];
                j--;
            }
            ordered[j + 1] = c;
        }
    }

    void BuildView(CameraView view, Camera cam)
    {
        view.Camera = cam;
        view.Depth = cam.depth;
        view.CullingMask = cam.cullingMask;
        view.ClearFlags = cam.clearFlags;
        view.BackgroundColor = cam.backgroundColor;
        view.Orthographic = cam.orthographic;
        var viewMatrix = cam.worldToCameraMatrix;
        view.View = viewMatrix;
        view.Projection = cam.projectionMatrix;
        view.Position = cam.transform.position;
        view.Target = cam.targetTexture is { IsDestroyed: false } rt ? rt : null;
        view.Viewport = cam.pixelRect;
        view.Target?.Create();
        var camRotation = cam.transform.rotation;
        var seq = 0;
        var items = collecting;
        items.Clear();
        // While every item matches the one collected last build at its place, nothing is copied.
        lastLists.TryGetValue(cam, out var last);
        var expected = last is not null && last.FrontToBack == OpaqueFrontToBack ? last.Collected : null;
        var matched = 0;
        for (var i = 0; i < renderers.Count; i++)
        {
            var r = renderers[i];
            if (r.IsDestroyed || !r.enabled)
            {
                continue;
            }
            var layer = r.gameObject.layer;
            if ((cam.cullingMask & (1 << layer)) == 0)
            {
                continue;
            }
            if (expected is not null)
            {
                if (Matches(expected, ref matched, i, r, layer, viewMatrix, ref seq))
                {
                    continue;
                }
                items.AddRange(CollectionsMarshal.AsSpan(expected)[..matched]);
                expected = null;
            }
            var before = items.Count;
            Collect(items, i, r, layer, viewMatrix, camRotation, ref seq);
            if (items.Count > before)
            {
                r.isVisible = true;
            }
        }
        if (expected is not null && matched == expected.Count)
        {
            // Collected exactly as last build: so sorted as last build.
            view.Items.AddRange(last!.Sorted);
            last.BuiltAt = FramesBuilt;
            return;
        }
        if (expected is not null)
        {
            items.AddRange(CollectionsMarshal.AsSpan(expected)[..matched]);
        }
        Sort(cam, last, items, view.Items);
    }

    /// <summary>
    /// True when the renderer's item for this camera (if it makes one) equals the next one collected last build,
    /// which it then counts as collected; false, with nothing counted, when it differs or a list of its own
    /// (particles) has to be collected.
    /// </summary>
    bool Matches(List<DrawItem> expected, ref int matched, int index, Renderer r, int layer, Matrix4x4 view, ref int seq)
    {
        if (r is ParticleSystemRenderer)
        {
            return false;
        }
        if (!TemplateOf(index, r, layer))
        {
            return true;
        }
        if (matched == expected.Count)
        {
            return false;
        }
        var item = Place(templates[index], view, seq);
        if (!Same(item, CollectionsMarshal.AsSpan(expected)[matched]))
        {
            return false;
        }
        matched++;
        seq++;
        r.isVisible = true;
        return true;
    }

    /// <summary>Puts the collected items into <paramref name="into"/> in draw order, and keeps both for the next build.</summary>
    void Sort(Camera cam, LastList? last, List<DrawItem> collected, List<DrawItem> into)
    {
        if (last is null)
        {
            last = new LastList();
            lastLists[cam] = last;
        }
        // The collected list is kept as the camera's; its old one collects the next camera.
        collecting = last.Collected;
        last.Collected = collected;
        into.AddRange(collected);
        into.Sort(OpaqueFrontToBack ? drawOrder : listOrder);
        last.Sorted.Clear();
        last.Sorted.AddRange(into);
        last.FrontToBack = OpaqueFrontToBack;
        last.BuiltAt = FramesBuilt;
    }

    void ForgetListsOfGoneCameras()
    {
        goneCameras.Clear();
        foreach (var (cam, last) in lastLists)
        {
            if (last.BuiltAt != FramesBuilt)
            {
                goneCameras.Add(cam);
            }
        }
        foreach (var cam in goneCameras)
        {
            lastLists.Remove(cam);
        }
    }

    /// <summary>Every field the same, numbers bit for bit.</summary>
    static bool Same(in DrawItem a, in DrawItem b) =>
        a.Kind == b.Kind && a.Renderer == b.Renderer && a.Layer == b.Layer && a.Mesh == b.Mesh && a.Materials == b.Materials
        && a.SortingOrder == b.SortingOrder && a.RenderQueue == b.RenderQueue && a.Sequence == b.Sequence && a.Solid == b.Solid
        && a.Sprite == b.Sprite && a.FlipX == b.FlipX && a.FlipY == b.FlipY && a.Text == b.Text && a.Line == b.Line
        && BitConverter.SingleToInt32Bits(a.ViewDepth) == BitConverter.SingleToInt32Bits(b.ViewDepth)
        && Bits(a.World, b.World) && Bits(a.Color, b.Color);

    static bool Bits<T>(in T a, in T b)
        where T : unmanaged =>
        MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in a)).SequenceEqual(MemoryMarshal.AsBytes(new ReadOnlySpan<T>(in b)));


    /// <summary>
    /// Adds the renderer's draw items for one camera. What does not depend on the camera (pose, mesh, materials,
    /// queue) is worked out once per build however many cameras see the renderer; only the depth is the camera's.
    /// </summary>
    void Collect(List<DrawItem> items, int index, Renderer r, int layer, Matrix4x4 view, Quaternion camRotation, ref int seq)
    {
        if (!TemplateOf(index, r, layer))
        {
            return;
        }
        if (r is ParticleSystemRenderer)
        {
            if (r.GetComponent<ParticleSystem>() is { } ps)
            {
                AddParticles(items, templates[index], ps, view, camRotation, ref seq);
            }
            return;
        }
        items.Add(Place(templates[index], view, seq++));
    }

    /// <summary>Works out the renderer's template once per build; false when it draws nothing.</summary>
    bool TemplateOf(int index, Renderer r, int layer)
    {
        if (templatesBuiltAt[index] != FramesBuilt)
        {
            drawable[index] = Template(r, layer, r.transform.localToWorldMatrix, out templates[index]);
            templatesBuiltAt[index] = FramesBuilt;
        }
        return drawable[index];
    }

    /// <summary>The template as one camera sees it: its depth along the view, and its place in the list.</summary>
    static DrawItem Place(in DrawItem template, in Matrix4x4 view, int seq)
    {
        var item = template;
        var world = item.World;
        item.ViewDepth = -view.MultiplyPoint3x4(new Vector3(world.m03, world.m13, world.m23)).z;
        item.Sequence = seq;
        return item;
    }

    /// <summary>The renderer's draw item as every camera sees it (depth and order left to the camera); false when it draws nothing.</summary>
    static bool Template(Renderer r, int layer, in Matrix4x4 world, out DrawItem item)
    {
        item = new DrawItem
        {
            Renderer = r,
            Layer = layer,
            World = world,
            Materials = r.MaterialsRaw,
            SortingOrder = r.sortingOrder,
            Color = Color.white,
        };
        var firstMaterial = item.Material;
        switch (r)
        {
            case MeshRenderer:
                if (r.GetComponent<MeshFilter>()?.sharedMesh is { IsDestroyed: false } mesh)
                {
                    item.Kind = DrawKind.Mesh;
                    item.Mesh = mesh;
                    item.RenderQueue = firstMaterial?.renderQueue ?? 2000;
                    item.Solid = mesh.ColorCount == 0 && AllSolid(item.Materials);
                    return true;
                }
                if (r.GetComponent<TextMesh>() is { } text)
                {
                    item.Kind = DrawKind.Text;
                    item.Text = text;
                    item.Color = text.color;
                    item.RenderQueue = firstMaterial?.renderQueue ?? 3000;
                    return true;
                }
                return false;
            case SkinnedMeshRenderer skinned:
                if (skinned.DrawnMesh is not { } blended)
                {
                    return false;
                }
                item.Kind = DrawKind.Mesh;
                item.Mesh = blended;
                item.RenderQueue = firstMaterial?.renderQueue ?? 2000;
                return true;
            case SpriteRenderer sr:
                if (sr.sprite is null)
                {
                    return false;
                }
                item.Kind = DrawKind.Sprite;
                item.Sprite = sr.sprite;
                item.Color = sr.color;
                item.FlipX = sr.flipX;
                item.FlipY = sr.flipY;
                item.RenderQueue = firstMaterial?.renderQueue ?? 3000;
                return true;
            case LineRenderer lr:
                if (lr.positionCount < 2)
                {
                    return false;
                }
                item.Kind = DrawKind.Line;
                item.Line = lr;
                item.Color = lr.startColor;
                item.RenderQueue = firstMaterial?.renderQueue ?? 3000;
                return true;
            case ParticleSystemRenderer:
                return true; // one item per particle, placed per camera
            default:
                return false;
        }
    }

    static bool AllSolid(Material?[]? materials)
    {
        if (materials is not { Length: > 0 })
        {
            return false;
        }
        foreach (var m in materials)
        {
            if (m is null || m.color.a < 0.999f || m.mainTexture is not null || m.shader.name is "Blend2" or "CircleMask")
            {
                return false;
            }
        }
        return true;
    }

    static void AddParticles(List<DrawItem> items, DrawItem template, ParticleSystem ps, Matrix4x4 view, Quaternion camRotation, ref int seq)
    {
        var toWorld = ps.simulationSpace == ParticleSystemSimulationSpace.World ? Matrix4x4.identity : ps.transform.localToWorldMatrix;
        template.Kind = DrawKind.Particle;
        template.RenderQueue = template.Material?.renderQueue ?? 3000;
        foreach (var p in ps.ParticlesRaw)
        {
            var pos = toWorld.MultiplyPoint3x4(p.position);
            var item = template;
            item.World = Matrix4x4.TRS(pos, camRotation * Quaternion.Euler(0f, 0f, -p.rotation), Vector3.one * p.startSize);
            item.Color = p.startColor;
            item.ViewDepth = -view.MultiplyPoint3x4(pos).z;
            item.Sequence = seq++;
            items.Add(item);
        }
    }

    /// <summary>
    /// By queue, then sorting order; transparent queues far to near. In the opaque queues, with
    /// <paramref name="opaqueNearFirst"/>, solid meshes come first, near to far, and the rest (which may blend
    /// with what lies behind) after them in list order; without it, all in list order.
    /// </summary>
    static int CompareItems(in DrawItem a, in DrawItem b, bool opaqueNearFirst)
    {
        if (a.RenderQueue != b.RenderQueue)
        {
            return a.RenderQueue.CompareTo(b.RenderQueue);
        }
        if (a.SortingOrder != b.SortingOrder)
        {
            return a.SortingOrder.CompareTo(b.SortingOrder);
        }
        if (a.RenderQueue >= 2500)
        {
            if (a.ViewDepth != b.ViewDepth)
            {
                return b.ViewDepth.CompareTo(a.ViewDepth);
            }
        }
        else if (opaqueNearFirst)
        {
            if (a.Solid != b.Solid)
            {
                return a.Solid ? -1 : 1;
            }
            if (a.Solid && a.ViewDepth != b.ViewDepth)
            {
                return a.ViewDepth.CompareTo(b.ViewDepth);
            }
        }
        return a.Sequence.CompareTo(b.Sequence);
    }
}
