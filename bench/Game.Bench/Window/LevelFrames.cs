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
/// The same frame is drawn again with still parts unmerged, for its draw count and the pixels that differ, and
/// once more by a bare Raylib loop from the frame's recorded draw list (<see cref="BareRecordedScene"/>).
/// Start under xvfb-run with --levels [--quality low|high] [--shots folder] [--day 1001].
/// </summary>
internal static class LevelFrames
{
    const int Width = 540, Height = 960, Frames = 240;

    public static void Run(int supersample, IReadOnlyList<int> levels, string? shots = null)
    {
        var bare = BareFrameMs();
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"bare Raylib loop (showcase primitives): {bare:0.00} ms/frame"));
        Console.WriteLine("level  ms/frame  step ms  draw ms  unmerged draw ms  fps     bare ms  ratio  draws  unmerged  bare draws  vertices  supersample  kept targets  pixels differing unmerged");
        foreach (var level in levels)
        {
            var f = LevelFrameMs(level, supersample, shots ?? Directory.CreateTempSubdirectory("sweet-days-shots-").FullName);
            var bareMs = BareRecordedMs(f.Recorded, f.LightPerVertex, Path.Combine(shots ?? Path.GetTempPath(), $"day{level}-bare.png"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"{level}   {f.Ms,7:0.00}  {f.StepMs,7:0.00}  {f.DrawMs,7:0.00}  {f.UnmergedDrawMs,16:0.00}  {1000.0 / f.Ms,6:0.0}  {bareMs,7:0.00}  {f.Ms / bareMs,5:0.00}  {f.Draws,5}  {f.UnmergedDraws,8}  {f.Recorded.MeshDraws,10}  {f.Vertices,8}  {f.Supersample,11}  {f.KeptTargets,12}  {f.DifferingPixels}"));
        }
    }

    readonly record struct LevelFigures(double Ms, double StepMs, double DrawMs, double UnmergedDrawMs, int Draws, int UnmergedDraws, int Vertices, int Supersample, int KeptTargets, int DifferingPixels, RecordedFrame Recorded, bool LightPerVertex);

    /// <summary>The (median) frame time of a bare Raylib loop drawing a recorded frame in a window of the same size.</summary>
    internal static double BareRecordedMs(RecordedFrame recorded, bool lightPerVertex, string screenshotPath)
    {
        using var bare = new BareRecordedScene(recorded, Width, Height, lightPerVertex);
        for (var i = 0; i < 30; i++)
        {
            bare.Frame();
        }

        var ms = Time(() => bare.Frame());
        bare.Frame(screenshotPath);
        return ms;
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

    static LevelFigures LevelFrameMs(int level, int supersample, string shots)
    {
        using var host = OpenLevel(level, supersample);
        var ms = Time(() => host.Frame());
        var (draws, vertices) = host.LastMeshStats;
        var kept = host.LastKeptTargets;
        var drawMs = Time(() => host.Redraw()); // the same frame drawn again: the window's share without the game's step
        var stepMs = Time(() => host.World!.Step()); // the game's step alone, draw list included
        host.MergeStatic = false;
        var unmergedDrawMs = Time(() => host.Redraw());
        host.MergeStatic = true;
        for (var i = 0; i < StaticBatches.StableFrames + 1; i++)
        {
            host.Frame(); // merged again before the pictures are compared
        }

        var recorded = RecordedFrame.Capture(host.World!);
        var merged = Path.Combine(shots, $"day{level}-merged.png");
        var unmerged = Path.Combine(shots, $"day{level}-unmerged.png");
        host.Redraw(merged);
        host.MergeStatic = false;
        host.Redraw(unmerged);
        var unmergedDraws = host.LastMeshStats.Draws;
        host.MergeStatic = true;
        var differing = DifferingPixels(merged, unmerged);
        host.Stop();
        return new LevelFigures(ms, stepMs, drawMs, unmergedDrawMs, draws, unmergedDraws, vertices, host.Supersample, kept, differing, recorded, host.LightPerVertex);
    }

    /// <summary>
    /// A window on a level as a returning player whose current level it is: started, through its download and
    /// opening, then a few seconds into play.
    /// </summary>
    internal static RaylibHost OpenLevel(int level, int supersample)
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

        var host = new RaylibHost(new GameSetup(), new RaylibHostOptions
        {
            WindowWidth = Width,
            WindowHeight = Height,
            DataFolder = data,
            Uncapped = true,
            Supersample = supersample,
        });
        if (!host.Start())
        {
            host.Dispose();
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

        return host;
    }

    /// <summary>Pixels where any channel differs by more than a rounding step.</summary>
    static int DifferingPixels(string a, string b)
    {
        var ia = Raylib_cs.Raylib.LoadImage(a);
        var ib = Raylib_cs.Raylib.LoadImage(b);
        try
        {
            if (ia.Width != ib.Width || ia.Height != ib.Height)
            {
                return -1;
            }

            var n = 0;
            for (var y = 0; y < ia.Height; y++)
            {
                for (var x = 0; x < ia.Width; x++)
                {
                    var p = Raylib_cs.Raylib.GetImageColor(ia, x, y);
                    var q = Raylib_cs.Raylib.GetImageColor(ib, x, y);
                    if (Math.Abs(p.R - q.R) > 2 || Math.Abs(p.G - q.G) > 2 || Math.Abs(p.B - q.B) > 2)
                    {
                        n++;
                    }
                }
            }

            return n;
        }
        finally
        {
            Raylib_cs.Raylib.UnloadImage(ia);
            Raylib_cs.Raylib.UnloadImage(ib);
        }
    }

#pragma warning disable RS0030 // a benchmark measures wall time
    /// <summary>
    /// The median frame time of <see cref="Frames"/> frames: the machine is shared, and a median leaves out the
    /// frames another process's burst slowed, where a mean would carry them.
    /// </summary>
    internal static double Time(Action frame)
    {
        var times = new double[Frames];
        var watch = new Stopwatch();
        for (var i = 0; i < Frames; i++)
        {
            watch.Restart();
            frame();
            times[i] = watch.Elapsed.TotalMilliseconds;
        }

        Array.Sort(times);
        return times[Frames / 2];
    }
#pragma warning restore RS0030
}
