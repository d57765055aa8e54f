namespace Engine;

/// <summary>What a host tells a new world.</summary>
public sealed class WorldOptions
{
    public IClockSource? Clock { get; init; }

    public IWallClock? WallClock { get; init; }

    /// <summary>The per-user data folder (preferences, logs).</summary>
    public string? DataPath { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public int Seed { get; init; }

    public int ScreenWidth { get; init; } = 1080;

    public int ScreenHeight { get; init; } = 1920;

    /// <summary>Each preferences write is waited for at the end of its frame (headless, so tests read the file at once).</summary>
    public bool AwaitPrefsWrites { get; init; }

    /// <summary>Headless worlds build the draw list only when a test asks.</summary>
    public bool BuildDrawList { get; init; } = true;
}

/// <summary>
/// Everything the engine keeps between frames. One world is current at a time; a new world resets
/// every registered static, so each test starts fresh.
/// </summary>
public sealed class World
{
    static World? current;
    static readonly List<Action> staticResets = [];
    static readonly List<Func<World, IWorldPart>> partMakers = [];
    static readonly Lock resetGate = new();

    readonly EngineSynchronizationContext syncContext = new();
    readonly List<IWorldPart> parts = [];
    double fixedAccumulator;

    World(WorldOptions options)
    {
        Options = options;
        Clock = new FrameClock(options.Clock ?? new FixedClockSource());
        WallClock = options.WallClock ?? new SystemWallClock();
        DataPath = options.DataPath ?? DataPaths.DefaultDataFolder(out var noFolder)
            ?? throw new InvalidOperationException(noFolder);
        Language = options.Language;
        ScreenWidth = options.ScreenWidth;
        ScreenHeight = options.ScreenHeight;
        BuildDrawList = options.BuildDrawList;
        Lifecycle = new Lifecycle(this);
        Scheduler = new Scheduler(this);
        Scenes = new SceneRegistry(this);
        Systems = new SystemRegistry();
    }

    public static World Current => current ?? throw new InvalidOperationException("No world: create one with World.Create or a host.");

    public static World? CurrentOrNull => current;

    public WorldOptions Options { get; }

    public FrameClock Clock { get; }

    public IWallClock WallClock { get; set; }

    public string DataPath { get; }

    public SystemLanguage Language { get; set; }

    public int ScreenWidth { get; set; }

    public int ScreenHeight { get; set; }

    public bool BuildDrawList { get; set; }

    /// <summary>The pull the physics step gives rigid bodies and particles fall with, in units per second squared.</summary>
    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public int TargetFrameRate { get; set; } = -1;

    public bool QuitRequested { get; internal set; }

    /// <summary>Whether the window has the input focus; the host reports changes through <see cref="SetFocus"/>.</summary>
    public bool IsFocused { get; private set; } = true;

    /// <summary>Keeps time and sound going while the window is in the background; false pauses both.</summary>
    public bool RunInBackground { get; set; } = true;

    /// <summary>Raised with the new state when the window gains or loses the focus.</summary>
    public event Action<bool>? FocusChanged;

    bool pausedForFocus;
    bool pausedForFullScreen;

    /// <summary>The host's focus report: without <see cref="RunInBackground"/> a lost focus pauses the clock and the mix.</summary>
    public void SetFocus(bool focused)
    {
        if (focused == IsFocused)
        {
            return;
        }
        IsFocused = focused;
        if (!focused && !RunInBackground)
        {
            pausedForFocus = true;
            ApplyPause();
        }
        else if (focused && pausedForFocus)
        {
            pausedForFocus = false;
            ApplyPause();
        }
        FocusChanged?.Invoke(focused);
    }

    /// <summary>
    /// Whether a full-screen advertisement covers the game. While it does, the game's time stands still (real time
    /// runs on) and the mix is held, as when a phone hands the screen to the advertisement; both go on when it closes.
    /// </summary>
    public bool FullScreenPause
    {
        get => pausedForFullScreen;
        set
        {
            pausedForFullScreen = value;
            ApplyPause();
        }
    }

    void ApplyPause()
    {
        Clock.Paused = pausedForFocus;
        Clock.Held = pausedForFullScreen;
        foreach (var held in Systems.ServicesOf<IHeldWhilePaused>())
        {
            held.focusPause = pausedForFocus || pausedForFullScreen;
        }
    }

    public Lifecycle Lifecycle { get; }

    public Scheduler Scheduler { get; }

    public SceneRegistry Scenes { get; }

    public SystemRegistry Systems { get; }

    public LogCapture Log { get; } = new();

    public SynchronizationContext SyncContext => syncContext;

    /// <summary>Registers a reset for a piece of static state; it runs whenever a new world is made.</summary>
    public static void RegisterStaticReset(Action reset)
    {
        lock (resetGate)
        {
            staticResets.Add(reset);
        }
    }

    /// <summary>Registers how each new world makes one of its parts; the part's folder calls it once, before the first world.</summary>
    internal static void RegisterPart(Func<World, IWorldPart> make)
    {
        lock (resetGate)
        {
            partMakers.Add(make);
        }
    }

    /// <summary>Makes a fresh world current, resetting every registered static first.</summary>
    public static World Create(WorldOptions? options = null)
    {
        options ??= new WorldOptions();
        current?.Shutdown();
        current = null;
        Rng.InitState(options.Seed);
        Time.fixedDeltaTime = 0.02f;
        Mathf.DeltaTimeSource = static () => Time.deltaTime;
        Action[] resets;
        Func<World, IWorldPart>[] makers;
        lock (resetGate)
        {
            resets = [.. staticResets];
            makers = [.. partMakers];
        }
        foreach (var r in resets)
        {
            r();
        }
        var world = new World(options);
        current = world;
        foreach (var make in makers)
        {
            world.parts.Add(make(world));
        }
        return world;
    }

    /// <summary>Runs one frame, in the engine's fixed order.</summary>
    public void Step()
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(syncContext);
        try
        {
            Clock.Sample();
            Systems.Run(FramePhase.Input);

            fixedAccumulator += Clock.Delta;
            var fixedStep = Math.Max(0.001, Time.fixedDeltaTime);
            int steps = 0;
            while (fixedAccumulator + 1e-9 >= fixedStep && steps < 8)
            {
                fixedAccumulator -= fixedStep;
                steps++;
                Lifecycle.RunFixedUpdates();
                Systems.Run(FramePhase.Fixed);
            }
            if (steps == 8)
            {
                fixedAccumulator = 0; // capped: drop the backlog rather than spiral
            }

            Scenes.TickPending();
            Lifecycle.RunStarts();
            Lifecycle.RunUpdates();
            Scheduler.RunPass();
            syncContext.Drain();
            Systems.Run(FramePhase.Animate);
            Lifecycle.RunLateUpdates();
            Systems.Run(FramePhase.Layout);
            if (BuildDrawList)
            {
                Systems.Run(FramePhase.Render);
            }

            Scheduler.RunEndOfFrame();
            Lifecycle.FlushDestroyQueue();
            Scenes.ApplyPendingLoad();
            Lifecycle.FlushDestroyQueue();
            Lifecycle.Compact();
            Systems.Run(FramePhase.EndOfFrame);
            foreach (var part in parts)
            {
                part.EndOfFrame();
            }
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    /// <summary>
    /// Builds the draw list of the frame last stepped without one (a host that draws only some frames), as the
    /// frame's Render phase would have.
    /// </summary>
    public void BuildDrawListNow() => RunOutsideFrame(() => Systems.Run(FramePhase.Render));

    /// <summary>Runs work outside a frame with the engine's context current (boot, tests).</summary>
    public void RunOutsideFrame(Action action)
    {
        var previous = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(syncContext);
        try
        {
            action();
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(previous);
        }
    }

    public void RequestQuit() => QuitRequested = true;

    /// <summary>Saves what must survive (waiting for the writer) and leaves the world.</summary>
    public void Shutdown()
    {
        foreach (var part in parts)
        {
            part.Shutdown();
        }
        if (current == this)
        {
            current = null;
        }
    }
}
