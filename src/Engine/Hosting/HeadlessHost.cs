namespace Engine;

/// <summary>What a game gives a host: how to set up a fresh world and which scene to open first.</summary>
public interface IGameSetup
{
    /// <summary>Registers scenes, content and services on a fresh world.</summary>
    void Configure(World world);

    /// <summary>The build index of the first scene.</summary>
    int FirstScene => 0;
}

/// <summary>
/// Runs the same game as the desktop window on a fixed 1/60 s clock with a temporary data folder
/// and no window or audio device. Tests drive it frame by frame.
/// </summary>
public sealed partial class HeadlessHost : IDisposable
{
    readonly bool ownsDataFolder;

    public HeadlessHost(IGameSetup? setup = null, string? dataFolder = null, int seed = 0,
        SystemLanguage language = SystemLanguage.English, IWallClock? wallClock = null, bool boot = true,
        int screenWidth = 1080, int screenHeight = 1920)
    {
        ownsDataFolder = dataFolder is null;
        DataFolder = dataFolder ?? Path.Combine(Path.GetTempPath(), "sweet-days-test-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(DataFolder);
        Clock = new FixedClockSource(FrameSeconds);
        World = World.Create(new WorldOptions
        {
            Clock = Clock,
            WallClock = wallClock ?? new FixedWallClock(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Local)),
            DataPath = DataFolder,
            Seed = seed,
            Language = language,
            BuildDrawList = false,
            AwaitPrefsWrites = true,
            ScreenWidth = screenWidth,
            ScreenHeight = screenHeight,
        });
        Setup = setup;
        if (setup is not null)
        {
            World.RunOutsideFrame(() =>
            {
                setup.Configure(World);
                if (boot && World.Scenes.RegisteredCount > 0)
                {
                    World.Scenes.LoadNow(setup.FirstScene);
                }
            });
        }
    }

    public const double FrameSeconds = 1.0 / 60.0;

    public World World { get; }

    public IGameSetup? Setup { get; }

    public FixedClockSource Clock { get; }

    public string DataFolder { get; }

    public LogCapture Log => World.Log;

    /// <summary>Frames run so far.</summary>
    public int Frame => World.Clock.FrameCount;

    /// <summary>
    /// Runs one frame in place of a bare step, for a window that shows this world: it polls its input, steps
    /// the world and draws it. Null steps the world alone.
    /// </summary>
    public Action? FrameRunner { get; set; }

    public void RunFrames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            StepFrame();
        }
    }

    void StepFrame()
    {
        if (FrameRunner is { } run)
        {
            run();
        }
        else
        {
            World.Step();
        }
    }

    /// <summary>Runs whole frames until at least the given seconds of real time have passed.</summary>
    public void RunFor(double seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameSeconds - 1e-9);
        RunFrames(frames);
    }

    /// <summary>Runs frames until the condition holds; fails with the description when the budget runs out.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            StepFrame();
        }
        if (!condition())
        {
            throw new TimeoutException($"Not reached within {maxFrames} frames: {description}");
        }
    }

    /// <summary>Runs code with the engine's context current, as boot code and tests outside a frame need.</summary>
    public void Run(Action action) => World.RunOutsideFrame(action);

    public void Dispose()
    {
        World.Shutdown();
        if (ownsDataFolder)
        {
            try
            {
                Directory.Delete(DataFolder, true);
            }
            catch (IOException)
            {
            }
        }
    }
}
