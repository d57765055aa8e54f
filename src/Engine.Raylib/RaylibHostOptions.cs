namespace Engine.Raylib;

/// <summary>How the desktop window starts.</summary>
public sealed class RaylibHostOptions
{
    public string Title { get; init; } = "Sweet Days";

    public int WindowWidth { get; init; } = 540;

    public int WindowHeight { get; init; } = 960;

    /// <summary>The game's layout resolution; the window shows it letterboxed at this aspect.</summary>
    public int DesignWidth { get; init; } = 1080;

    public int DesignHeight { get; init; } = 1920;

    public string? DataFolder { get; init; }

    public SystemLanguage Language { get; init; } = SystemLanguage.English;

    public int Seed { get; init; }

    /// <summary>Stop after this many frames (smoke tests); 0 runs until the window closes.</summary>
    public int Frames { get; init; }

    /// <summary>Where to save a PNG of the window after the last frame, when <see cref="Frames"/> is set.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>Called after each frame <see cref="RaylibHost.Run"/> draws, outside the frame (start-up timing).</summary>
    public Action<World>? AfterFrame { get; init; }

    /// <summary>Draw as fast as the machine can rather than at the game's frame rate (benchmarks).</summary>
    public bool Uncapped { get; init; }

    /// <summary>
    /// How many times the window's size the scene is rendered before it is scaled down (1 or 2); 0 chooses:
    /// 1 on a software renderer, where every pixel costs CPU time, else 2 for windows up to 1100 px tall.
    /// It also picks the lighting: 1 (or 0 on a software renderer) lights per vertex, 2 per pixel.
    /// </summary>
    public int Supersample { get; init; }

    /// <summary>Colour of the bars beside or above the game.</summary>
    public Color BarColor { get; init; } = new(0.16f, 0.14f, 0.2f, 1f);
}
