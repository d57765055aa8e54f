namespace Engine.UI;

/// <summary>
/// The world's UI pass: in the Layout phase it runs fades, canvas scalers, root canvas rects and
/// dirty layout; in the Render phase it builds the <see cref="UiFrame"/> the backend draws.
/// </summary>
public sealed class UiSystem : IEngineSystem
{
    internal readonly List<Canvas> canvases = [];
    internal readonly List<CanvasScaler> scalers = [];
    internal readonly List<UIBehaviour> layoutControllers = [];
    readonly List<Graphic> fading = [];
    readonly List<Graphic> fadingScratch = [];

    // The change count after the last layout pass that changed nothing; -1 before the first pass.
    int settledAt = -1;

    public UiSystem()
    {
    }

    /// <summary>The UI part of the last draw list built.</summary>
    public UiFrame Frame { get; } = new();

    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The world's UI system, made and hooked into the frame on first use.</summary>
    public static UiSystem Of(World world)
    {
        var s = world.Systems.Find<UiSystem>();
        if (s is null)
        {
            s = new UiSystem();
            world.Systems.Set(s);
            world.Systems.Add(s, FramePhase.Layout, 0);
            world.Systems.Add(s, FramePhase.Render, 100);
        }
        return s;
    }

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.Layout)
        {
            StepFades();
            RunLayout();
        }
        else if (phase == FramePhase.Render)
        {
            BuildFrame();
        }
    }

    internal void Register(Canvas c)
    {
        if (!canvases.Contains(c))
        {
            canvases.Add(c);
        }
    }

    internal void Unregister(Canvas c) => canvases.Remove(c);

    internal void Register(CanvasScaler s)
    {
        if (!scalers.Contains(s))
        {
            scalers.Add(s);
        }
    }

    internal void Unregister(CanvasScaler s) => scalers.Remove(s);

    internal void RegisterLayout(UIBehaviour c)
    {
        HierarchyChanges.NoteLayout();
        if (!layoutControllers.Contains(c))
        {
            layoutControllers.Add(c);
        }
    }

    internal void UnregisterLayout(UIBehaviour c)
    {
        HierarchyChanges.NoteLayout();
        layoutControllers.Remove(c);
    }

    internal void TrackFade(Graphic g)
    {
        if (!fading.Contains(g))
        {
            fading.Add(g);
        }
    }

    void StepFades()
    {
        if (fading.Count == 0)
        {
            return;
        }
        fadingScratch.Clear();
        fadingScratch.AddRange(fading);
        var dt = Time.deltaTime;
        var udt = Time.unscaledDeltaTime;
        foreach (var g in fadingScratch)
        {
            if (!g.StepFade(dt, udt))
            {
                fading.Remove(g);
            }
        }
    }

    /// <summary>How many layout passes ran (a pass runs only after something changed).</summary>
    public int LayoutPasses { get; private set; }

    /// <summary>
    /// Scalers, root canvas rects, then the layout pass when anything changed since the last pass that
    /// settled. A pass that itself moved something runs again next frame, until one changes nothing.
    /// </summary>
    public void RunLayout()
    {
        for (int i = 0; i < scalers.Count; i++)
        {
            scalers[i].Handle();
        }
        for (int i = 0; i < canvases.Count; i++)
        {
            canvases[i].UpdateRootRect();
        }
        var before = HierarchyChanges.LayoutCount;
        if (before == settledAt)
        {
            return;
        }
        LayoutPasses++;
        LayoutRebuilder.RebuildAll(this);
        var after = HierarchyChanges.LayoutCount;
        settledAt = after == before ? after : -1;
    }

    /// <summary>Builds the UI frame now (the Render phase does this each frame when drawing).</summary>
    public UiFrame BuildFrame()
    {
        UiFrameBuilder.Build(this, Frame);
        return Frame;
    }
}
