using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Raylib;
using Game.Boot;
using Game.levels;
using Game.shell;

namespace Game.Bench.Window;

/// <summary>
/// Figures for the real levels in the window: for each day, the frame time drawn uncapped at 540 x 960 once the
/// level has started, with the mesh draw calls and vertices of a frame, beside the bare Raylib loop's frame time.
/// Start under xvfb-run with --levels [--quality low|high].
/// </summary>
internal static class LevelFrames
{
    const int Width = 540, Height = 960, Frames = 240;

    public static void Run(int supersample, IReadOnlyList<int> levels)
    {
        var bare = BareFrameMs();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare Raylib loop (showcase primitives): {bare:0.00} ms/frame"));
        Console.WriteLine("level  ms/frame  fps     draws  vertices  supersample");
        foreach (var level in levels)
        {
            var (ms, draws, vertices, factor) = LevelFrameMs(level, supersample);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level}   {ms,7:0.00}  {1000.0 / ms,6:0.0}  {draws,5}  {vertices,8}  {factor}"));
        }
    }

    static double BareFrameMs()
    {
        using var bare = new BareRaylibScene(Width, Height);
        for (var i = 0; i < 30; i++)
        {
            bare.Frame();
        }

        return Time(() => bare.Frame());
    }

    static (double Ms, int Draws, int Vertices, int Supersample) LevelFrameMs(int level, int supersample)
    {
        var data = Directory.CreateTempSubdirectory("sweet-days-bench-").FullName;
        // A returning player whose current level is the one measured.
        using (var seed = new HeadlessHost(new GameSetup(), data, boot: false))
        {
            seed.Run(() =>
            {
                PlayerPrefs.SetString("IsFirst", "1");
                PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), level);
                PlayerPrefs.SetInt("currlevelId", level);
                PlayerPrefs.SetInt(nameof(UserData.KEY.USED_SKIN), 1001);
                PlayerPrefs.SetString("skin1001", "1");
                PlayerPrefs.Save();
            });
        }

        using var host = new RaylibHost(new GameSetup(), new RaylibHostOptions
        {
            WindowWidth = Width,
            WindowHeight = Height,
            DataFolder = data,
            Uncapped = true,
            Supersample = supersample,
        });
        if (!host.Start())
        {
            throw new InvalidOperationException("No window could be opened: run under xvfb-run or on a desktop.");
        }

        // Start-up, the level's download and its opening: until the level runs, then a few seconds more.
        var asked = false;
        for (var i = 0; i < 3000 && MapBase.ins is null; i++)
        {
            host.Frame();
            var launched = false;
            host.World!.RunOutsideFrame(() => launched = EngineObject.FindObjectOfType<ApplicationScene>() is { launched: true });
            if (!asked && launched)
            {
                asked = true;
                host.World.RunOutsideFrame(() => API.LoadNextLevel(null));
            }
        }

        for (var i = 0; i < 240; i++)
        {
            host.Frame();
        }

        var ms = Time(() => host.Frame());
        var (draws, vertices) = host.LastMeshStats;
        host.Stop();
        return (ms, draws, vertices, host.Supersample);
    }

#pragma warning disable RS0030 // a benchmark measures wall time
    static double Time(Action frame)
    {
        var watch = Stopwatch.StartNew();
        for (var i = 0; i < Frames; i++)
        {
            frame();
        }

        return watch.Elapsed.TotalMilliseconds / Frames;
    }
#pragma warning restore RS0030
}
