using Engine.EventSystems;
using Raylib_cs;


namespace Engine.Raylib;

/// <summary>
/// Runs the game in a desktop window: a real clock, the mouse as the pointer, the world's draw list replayed
/// into a render target at the design aspect and letterboxed into the window, and the mixer on the sound device.
/// </summary>
public sealed class RaylibHost : IDisposable
{
    readonly RaylibHostOptions options;
    readonly RaylibInput input = new();
    readonly RaylibAudioOutput audio = new();
    RaylibRenderer? renderer;
    RenderTexture2D target;
    Letterbox box;
    int appliedFps = -1;
    int supersample = 1;
    bool lightPerVertex;
    bool windowOpen;
    bool focusSeen;
    bool drawListStale;
    (int Width, int Height)? bootStepScreen;

    public RaylibHost(IGameSetup setup, RaylibHostOptions? options = null)
    {
        ArgumentNullException.ThrowIfNull(setup);
        this.options = options ?? new RaylibHostOptions();
        Setup = setup;
    }

    public IGameSetup Setup { get; }

    public World? World { get; private set; }

    /// <summary>Opens the window, boots the game and runs until the window closes or the frame budget ends.</summary>
    /// <returns>The process exit code.</returns>
    public int Run()
    {
        if (!Start())
        {
            Console.Error.WriteLine("Window: could not open a window (no display or no OpenGL 3.3).");
            return NoWindowExitCode;
        }

        var frames = 0;
        while (!ShouldClose)
        {
            frames++;
            var last = options.Frames > 0 && frames >= options.Frames;
            Frame(last ? options.ScreenshotPath : null);
            options.AfterFrame?.Invoke(World!);
            if (last)
            {
                break;
            }
        }

        Stop();
        return screenshotFailed ? ScreenshotFailedExitCode : 0;
    }

    /// <summary>The exit code when the asked-for screenshot could not be written.</summary>
    public const int ScreenshotFailedExitCode = 1;

    bool screenshotFailed;

    /// <summary>Opens the window and boots the game; false when no window can be opened.</summary>
    public bool Start()
    {
        if (!HasDisplay(Environment.GetEnvironmentVariable))
        {
            return false;
        }

        StartupJitProfile.Start();
        // The game boots and steps its first frame while the window opens (most of which is waiting on the display
        // and the GL driver): nothing in them draws or asks the window anything. Frames run on this thread once both are done.
        var boot = Task.Run(Boot);
        if (!OpenWindow())
        {
            boot.Wait();
            return false;
        }

        var world = boot.GetAwaiter().GetResult();
        box = Fit();
        audio.Open(world);
        renderer = new RaylibRenderer(world, lightPerVertex);
        return true;
    }

    /// <summary>
    /// Shows a world booted by someone else (a scripted run on the headless host, with its fixed clock, wall
    /// clock and data folder): opens the window on first use and keeps it open for the next world, since a window
    /// opens only once a process. From then on <see cref="Frame"/> polls the mouse into that world's pointer,
    /// steps it one frame of its own clock and draws it. The owner shuts the world down; no sound plays, as
    /// the attached world's clock need not keep real time. False when no window can be opened.
    /// </summary>
    public bool Attach(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (!windowOpen && !OpenWindow())
        {
            return false;
        }

        renderer?.Dispose();
        if (target.Id != 0)
        {
            // A new target sizes the new world's screen to the window.
            RL.UnloadRenderTexture(target);
            target = default;
        }

        world.BuildDrawList = true;
        drawListStale = false;
        World = world;
        box = Fit();
        FitTarget(world);
        renderer = new RaylibRenderer(world, lightPerVertex);
        return true;
    }

    /// <summary>Draws the last stepped frame again, without stepping, and saves it as a PNG; false when it could not be written.</summary>
    public bool SaveScreenshot(string path) => DrawFrame(path);

    /// <summary>The last drawn frame's mesh draw calls and vertices (benchmarks).</summary>
    public (int Draws, int Vertices) LastMeshStats => renderer?.LastMeshStats ?? default;

    /// <summary>The last drawn frame's cameras into textures left as they were (benchmarks).</summary>
    internal int LastKeptTargets => renderer?.LastKeptTargets ?? 0;

    /// <summary>What the window holds on the GPU, with its own target (benchmarks).</summary>
    internal string MemoryDetail => Straight
        ? $"{renderer?.MemoryDetail}, drawn straight into the window"
        : $"{renderer?.MemoryDetail}, window target {target.Texture.Width} x {target.Texture.Height}";

    /// <summary>Draws still parts that look alike merged (the benchmark turns it off to compare).</summary>
    internal bool MergeStatic
    {
        get => renderer?.MergeStatic ?? true;
        set => renderer!.MergeStatic = value;
    }

    /// <summary>Keeps the arrays of still merged meshes after upload, so the drawn frame can be copied (benchmarks).</summary>
    internal bool KeepMergedArrays
    {
        get => renderer?.KeepMergedArrays ?? false;
        set => renderer!.KeepMergedArrays = value;
    }

    /// <summary>Draws straight into the window when the target has its size (the benchmark turns it off to compare pictures).</summary>
    internal bool StraightIntoWindow
    {
        get => straight;
        set
        {
            straight = value;
            if (World is { } world)
            {
                FitTarget(world);
            }
        }
    }

    bool straight = true;

    bool Straight => straight && box.FillsWindow;

    /// <summary>The merge plan the camera was last drawn with (benchmarks replay the meshes the window drew).</summary>
    internal StaticBatches? MergePlan(Camera camera) => renderer?.MergePlan(camera);

    /// <summary>The picture a render texture holds (benchmarks show it in the bare loop); null before the first draw.</summary>
    internal (int Width, int Height, Color32[] Pixels)? ReadTarget(RenderTexture rt) => renderer?.ReadTarget(rt);

    /// <summary>Draws the last stepped frame again without stepping the game (benchmarks compare draws of one frame).</summary>
    internal void Redraw(string? screenshotPath = null) => _ = DrawFrame(screenshotPath);

    /// <summary>The supersampling factor in use.</summary>
    public int Supersample => supersample;

    /// <summary>True when lit surfaces are lit per vertex (low quality, or auto on a software renderer).</summary>
    public bool LightPerVertex => lightPerVertex;

    /// <summary>True once the window was asked to close or the game quit.</summary>
    public bool ShouldClose => RL.WindowShouldClose() || World is not { } w || w.QuitRequested;

    /// <summary>One frame: input, the game's step, the draw, and a screenshot when a path is given.</summary>
    public void Frame(string? screenshotPath = null)
    {
        var world = World ?? throw new InvalidOperationException("Start the host first.");
        ApplyFrameRate(world);
        FitTarget(world);
        ReportFocus(world);
        input.Poll(box, PointerInputModule.Of(world));
        // The boot stepped the first frame at the asked window size; a window that came out otherwise steps it again.
        var steppedAtBoot = bootStepScreen == (world.ScreenWidth, world.ScreenHeight);
        bootStepScreen = null;
        if (!steppedAtBoot)
        {
            world.BuildDrawList = true;
            drawListStale = false;
            world.Step();
        }
        DrawFrame(screenshotPath);
    }

    /// <summary>
    /// One frame without the draw: the window's events and the mouse are read and the game steps, but no draw list
    /// is built and nothing is drawn. A later <see cref="SaveScreenshot"/> builds the list of this frame first.
    /// </summary>
    public void StepWithoutDrawing()
    {
        var world = World ?? throw new InvalidOperationException("Start the host first.");
        FitTarget(world);
        ReportFocus(world);
        // Drawing would read the window's events at its end; without it they are read here.
        RL.PollInputEvents();
        input.Poll(box, PointerInputModule.Of(world));
        world.BuildDrawList = false;
        drawListStale = true;
        bootStepScreen = null;
        world.Step();
    }

    /// <summary>Passes focus changes on; a window that never had the focus (a bare X server) is not held.</summary>
    void ReportFocus(World world)
    {
        var focused = RL.IsWindowFocused();
        focusSeen |= focused;
        if (focusSeen)
        {
            world.SetFocus(focused);
        }
    }

    /// <summary>Shuts the game down (saving its preferences); the window closes on Dispose.</summary>
    public void Stop() => World?.Shutdown();

    /// <summary>The exit code when no window can be opened, so callers can tell it from a failure of the game.</summary>
    public const int NoWindowExitCode = 3;

    /// <summary>
    /// False on a Linux session with neither an X nor a Wayland display: the window library would crash
    /// trying to reach one, before it could say so.
    /// </summary>
    internal static bool HasDisplay(Func<string, string?> environment) =>
        !OperatingSystem.IsLinux()
        || !string.IsNullOrEmpty(environment("DISPLAY"))
        || !string.IsNullOrEmpty(environment("WAYLAND_DISPLAY"));

    bool OpenWindow()
    {
        if (!HasDisplay(Environment.GetEnvironmentVariable))
        {
            return false;
        }

        RL.SetTraceLogLevel(TraceLogLevel.Warning);
        // No multisampling: the window only ever shows the supersampled target, scaled.
        RL.SetConfigFlags(ConfigFlags.ResizableWindow);
        RL.InitWindow(options.WindowWidth, options.WindowHeight, options.Title);
        if (!RL.IsWindowReady())
        {
            return false;
        }

        var gl = GlInfo.Renderer();
        supersample = ChooseSupersample(options.Supersample, gl);
        lightPerVertex = ShaderLibrary.LightsPerVertex(options.Supersample, gl);
        RL.SetWindowMinSize(180, 320);
        RL.SetExitKey(KeyboardKey.Null); // Escape belongs to the game
        if (!ButtonEdges.Install())
        {
            Debug.LogWarning("Window: mouse buttons are read once a frame; a click shorter than a frame may be missed");
        }
        windowOpen = true;
        return true;
    }

    World Boot()
    {
        // The window's size as asked for: the first frame fits the screen to the window as it opened.
        var fit = Letterbox.Fit(options.WindowWidth, options.WindowHeight, options.DesignWidth, options.DesignHeight);
        var world = World.Create(new WorldOptions
        {
            Clock = new StopwatchClockSource(),
            DataPath = options.DataFolder ?? DataPaths.DefaultDataFolder(out var noFolder)
                ?? throw new InvalidOperationException(noFolder),
            Language = options.Language,
            Seed = options.Seed,
            BuildDrawList = true,
            ScreenWidth = fit.TargetWidth,
            ScreenHeight = fit.TargetHeight,
        });
        World = world;
        // A desktop opens links in the system browser; the setup may still install another.
        world.Systems.Set<IUrlOpener>(new SystemUrlOpener());
        world.RunOutsideFrame(() =>
        {
            Setup.Configure(world);
            if (world.Scenes.RegisteredCount > 0)
            {
                world.Scenes.LoadNow(Setup.FirstScene);
            }
        });
        // The first frame steps here too, while the window is still opening: the frame thread only draws it.
        world.Step();
        bootStepScreen = (world.ScreenWidth, world.ScreenHeight);
        return world;
    }

    /// <summary>The supersampling factor for a setting (0 chooses) on a named GL renderer.</summary>
    internal static int ChooseSupersample(int setting, string renderer) =>
        setting is 1 or 2 ? setting : GlInfo.IsSoftware(renderer) ? 1 : 2;

    /// <summary>Small windows may render at twice their size and scale down, which smooths every edge.</summary>
    Letterbox Fit()
    {
        var fit = Letterbox.Fit(RL.GetScreenWidth(), RL.GetScreenHeight(), options.DesignWidth, options.DesignHeight);
        return supersample > 1 && fit.Height <= 1100 ? fit with { Supersample = supersample } : fit;
    }

    void ApplyFrameRate(World world)
    {
        var fps = options.Uncapped ? 0 : world.TargetFrameRate > 0 ? world.TargetFrameRate : 60;
        if (fps != appliedFps)
        {
            RL.SetTargetFPS(fps);
            appliedFps = fps;
        }
    }

    /// <summary>
    /// Keeps the render target matching the letterbox rectangle, so the game draws at the window's own pixel size;
    /// a target the size of the window is the window itself, and no texture is held for it.
    /// </summary>
    void FitTarget(World world)
    {
        box = Fit();
        world.ScreenWidth = box.TargetWidth;
        world.ScreenHeight = box.TargetHeight;
        if (Straight)
        {
            if (target.Id != 0)
            {
                RL.UnloadRenderTexture(target);
            }

            target = default;
            return;
        }

        if (target.Id != 0 && target.Texture.Width == box.TargetWidth && target.Texture.Height == box.TargetHeight)
        {
            return;
        }

        if (target.Id != 0)
        {
            RL.UnloadRenderTexture(target);
        }

        target = RL.LoadRenderTexture(box.TargetWidth, box.TargetHeight);
        RL.SetTextureFilter(target.Texture, TextureFilter.Bilinear);
    }

    /// <summary>The window's own framebuffer as a target: framebuffer 0, drawn into between BeginDrawing and EndDrawing.</summary>
    static RenderTexture2D WindowTarget(int width, int height) =>
        new() { Id = 0, Texture = new Raylib_cs.Texture2D { Width = width, Height = height } };

    /// <returns>False when a screenshot was asked for and could not be written.</returns>
    bool DrawFrame(string? screenshotPath)
    {
        if (drawListStale && World is { } world)
        {
            world.BuildDrawList = true;
            world.BuildDrawListNow();
            drawListStale = false;
        }

        if (Straight)
        {
            // No clear and no blit: the frame is drawn where it is shown.
            RL.BeginDrawing();
            renderer!.Render(WindowTarget(box.Width, box.Height));
            return EndFrame(screenshotPath);
        }

        renderer!.Render(target);

        RL.BeginDrawing();
        RL.ClearBackground(Convert.ToRaylib(options.BarColor));
        // Render textures are stored upside down: a negative source height flips them.
        var source = new Rectangle(0, 0, target.Texture.Width, -target.Texture.Height);
        var dest = new Rectangle(box.X, box.Y, box.Width, box.Height);
        RL.DrawTexturePro(target.Texture, source, dest, System.Numerics.Vector2.Zero, 0f, Raylib_cs.Color.White);
        return EndFrame(screenshotPath);
    }

    bool EndFrame(string? screenshotPath)
    {
        var saved = screenshotPath is null || Screenshot.SaveWindow(screenshotPath);
        screenshotFailed |= !saved;
        RL.EndDrawing();
        return saved;
    }

    public void Dispose()
    {
        renderer?.Dispose();
        renderer = null;
        audio.Dispose();
        if (target.Id != 0)
        {
            RL.UnloadRenderTexture(target);
            target = default;
        }

        if (windowOpen)
        {
            ButtonEdges.Uninstall();
            RL.CloseWindow();
            windowOpen = false;
        }
    }
}
