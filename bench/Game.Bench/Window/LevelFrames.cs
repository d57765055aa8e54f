using System.Diagnostics;
using System.Globalization;
using Engine;
using Engine.Raylib;
using Game.Boot;
using Game.levels;
using Game.shell;

namespace Game.Bench.Window;

/// <summary>
/// Frame figures of the real scenes in the window beside a bare Raylib loop drawing the same frame: each
/// mini-game day and the home room, uncapped at 540 x 960. Engine frames and bare frames alternate in blocks in
/// the one window and GL context: each engine block plays the scene on, then the bare loop draws that block's
/// last frame as the window drew it (the merged meshes included), so the two meet the same machine load, and the
/// figure to trust is the median of the per-block ratios. Start under xvfb-run with --levels [--quality low|high]
/// [--shots folder] [--scene 1004|home].
/// </summary>
internal static class LevelFrames
{
    const int Width = 540, Height = 960, Frames = 240;

    /// <summary>Blocks of each side, and frames in a block.</summary>
    const int Blocks = 32, BlockFrames = 10;

    /// <summary>The first twelve days (every mini-game a day plays) and the home room.</summary>
    public static readonly string[] AllScenes = [.. Enumerable.Range(1001, 12).Select(d => d.ToString(CultureInfo.InvariantCulture)), "home"];

    public static void Run(int supersample, IReadOnlyList<string> scenes, string? shots = null)
    {
        Console.WriteLine($"load before: {Load()}");
        Console.WriteLine("the engine's frame: input, the game's step, the draw list, the draw and the swap; the bare loop's: the draw and the swap");
        foreach (var scene in scenes)
        {
            var f = Measure(scene, supersample, shots ?? Directory.CreateTempSubdirectory("sweet-days-shots-").FullName);
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"scene={scene} frame_ms={f.FrameMs:0.00} bare_ms={f.BareMs:0.00} ratio={f.Ratio:0.00} draws={f.Draws} vertices={f.Vertices} fps={1000.0 / f.FrameMs:0.0}"));
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"  scene={scene} block ratios {string.Join(' ', f.Ratios.Select(r => r.ToString("0.00", CultureInfo.InvariantCulture)))}; draws while it opened {f.OpeningDraws}; bare draws {f.BareDraws}; supersample {f.Supersample}; kept texture cameras {f.KeptTargets}; load {Load()}"));
            Console.WriteLine($"  scene={scene} the bare loop leaves out: {f.LeftOut}");
            Console.WriteLine($"  scene={scene} same frame {f.Checks}");
        }

        Console.WriteLine($"load after: {Load()}");
    }

    /// <summary>The machine's load averages, as uptime prints them.</summary>
    static string Load()
    {
        try
        {
            return string.Join(' ', File.ReadAllText("/proc/loadavg").Split(' ').Take(3));
        }
        catch (IOException)
        {
            return "unknown";
        }
    }

    readonly record struct SceneFigures(double FrameMs, double BareMs, double Ratio, double[] Ratios, int Draws, int Vertices,
        int OpeningDraws, int BareDraws, int Supersample, int KeptTargets, string LeftOut, string Checks);

    static SceneFigures Measure(string scene, int supersample, string shots)
    {
        var opening = 0;
        using var host = scene == "home"
            ? Open(null, supersample, d => opening = Math.Max(opening, d))
            : Open(int.Parse(scene, CultureInfo.InvariantCulture), supersample, d => opening = Math.Max(opening, d));
        using var bare = new BareRecordedScene(host.LightPerVertex);
        var engine = new List<double>();
        var drawn = new List<double>();
        var ratios = new double[Blocks];
        int draws = 0, vertices = 0, kept = 0, frames = 0, keptAll = 0;
        RecordedFrame? recorded = null;
        for (var b = 0; b < Blocks; b++)
        {
            var e = Times(BlockFrames, () =>
            {
                host.Frame();
                var (d, v) = host.LastMeshStats;
                (draws, vertices, kept) = (Math.Max(draws, d), Math.Max(vertices, v), Math.Max(kept, host.LastKeptTargets));
                frames++;
                keptAll += host.LastKeptTargets >= (recorded?.TextureCameras ?? int.MaxValue) ? 1 : 0;
            });
            recorded = RecordedFrame.Capture(host.World!, host.MergePlan,
                rt => host.ReadTarget(rt) is var (w, h, pixels) ? new RecordedFrame.TextureData(w, h, pixels) : null);
            bare.Load(recorded);
            for (var i = 0; i < 3; i++)
            {
                bare.Frame();
            }

            var r = Times(BlockFrames, () => bare.Frame());
            ratios[b] = Median(e) / Median(r);
            engine.AddRange(e);
            drawn.AddRange(r);
        }

        // The engine frame's two halves: the game's step (the draw list included) alone, and the same frame drawn again.
        var stepMs = Median(Times(60, () => host.World!.Step()));
        var drawMs = Median(Times(60, () => host.Redraw()));
        var bareAgainMs = Median(Times(60, () => bare.Frame()));
        var render = host.World!.Systems.Get<RenderSystem>();
        var listMs = Median(Times(60, () => host.World.RunOutsideFrame(() => render.Build())));
        var window = Path.Combine(shots, $"{scene}-window.png");
        host.Redraw(window);
        bare.Frame(Path.Combine(shots, $"{scene}-bare.png"));
        // The same frame drawn without merging, and through a target of its own: the pictures the shortcuts must keep.
        host.MergeStatic = false;
        host.Redraw(Path.Combine(shots, $"{scene}-unmerged.png"));
        var unmergedDraws = host.LastMeshStats.Draws;
        host.MergeStatic = true;
        host.StraightIntoWindow = false;
        host.Redraw(Path.Combine(shots, $"{scene}-through-target.png"));
        host.StraightIntoWindow = true;
        render.OpaqueFrontToBack = false;
        host.World.RunOutsideFrame(() => render.Build());
        host.Redraw(Path.Combine(shots, $"{scene}-list-order.png"));
        render.OpaqueFrontToBack = true;
        var checks = string.Create(CultureInfo.InvariantCulture, $"step alone {stepMs:0.00} ms (its world draw list {listMs:0.00} ms), drawn again {drawMs:0.00} ms against the bare loop's {bareAgainMs:0.00} ms; ") + $"unmerged {unmergedDraws} draws, {DifferingPixels(window, Path.Combine(shots, $"{scene}-unmerged.png"))} pixels differ; "
            + $"through a target {DifferingPixels(window, Path.Combine(shots, $"{scene}-through-target.png"))} pixels differ; "
            + $"opaque in list order {DifferingPixels(window, Path.Combine(shots, $"{scene}-list-order.png"))} pixels differ";
        host.Stop();
        var leftOut = string.Join(", ", recorded!.LeftOutByKind.Select(k => $"{k.Value} {k.Key}"));
        return new SceneFigures(Median(engine), Median(drawn), Median(ratios), ratios, draws, vertices, Math.Max(opening, draws),
            recorded.MeshDraws, host.Supersample, kept,
            $"{recorded.TextureCameras} cameras into textures{(recorded.TextureCameras > 0 ? $" (the window kept all their pictures in {keptAll} of {frames} frames; it shows {recorded.CopiedPictures} of them, copied as textures)" : "")}{(leftOut.Length > 0 ? ", " + leftOut : "")}", checks);
    }

    /// <summary>Pixels where any channel differs by more than a rounding step (-1 when the sizes differ).</summary>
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

    static double Median(IEnumerable<double> values)
    {
        var sorted = values.Order().ToArray();
        return sorted.Length == 0 ? double.NaN : sorted.Length % 2 == 1 ? sorted[sorted.Length / 2] : (sorted[(sorted.Length / 2) - 1] + sorted[sorted.Length / 2]) / 2;
    }

    /// <summary>
    /// A window on a level, as below; with <paramref name="data"/>, on a save seeded there already. With
    /// <paramref name="copyable"/>, merged meshes keep their arrays so that the drawn frame can be copied for a bare loop.
    /// </summary>
    internal static RaylibHost OpenLevel(int level, int supersample, Action<string>? mark = null, string? data = null, bool copyable = true) =>
        Open(level, supersample, null, mark, data, copyable);

    /// <summary>
    /// A window on a level as a returning player whose current level it is: started, through its download and
    /// opening, then a few seconds into play.
    /// </summary>
    /// <remarks>With no level, the home room of a returning player past day 1, once its screen is up.</remarks>
    static RaylibHost Open(int? level, int supersample, Action<int>? drawsSinceShown, Action<string>? mark = null, string? data = null, bool copyable = true)
    {
        if (data is null)
        {
            data = Directory.CreateTempSubdirectory("sweet-days-bench-").FullName;
            SeedSave(data, level);
        }

        mark?.Invoke("boot and window");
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

        host.KeepMergedArrays = copyable;

        // Start-up, the level's download and its opening (or the home screen): until it runs, then a few seconds more.
        mark?.Invoke("loading screen");
        var asked = false;
        for (var i = 0; i < 3000 && !Shown(level); i++)
        {
            host.Frame();
            mark?.Invoke(asked ? "level's download and opening" : "loading screen");
            var launched = false;
            host.World!.RunOutsideFrame(() => launched = EngineObject.FindObjectOfType<ApplicationScene>() is { launched: true });
            if (level is not null && !asked && launched)
            {
                asked = true;
                host.World.RunOutsideFrame(() => API.LoadNextLevel(null));
            }
        }

        for (var i = 0; i < 240; i++)
        {
            host.Frame();
            mark?.Invoke(i < 60 ? "first second shown" : "playing");
            drawsSinceShown?.Invoke(host.LastMeshStats.Draws);
        }

        return host;
    }

    /// <summary>Writes the save of a returning player whose current level is <paramref name="level"/> (the home: past day 1).</summary>
    internal static void SeedSave(string data, int? level)
    {
        using var seed = new HeadlessHost(new GameSetup(), data, boot: false);
        seed.Run(() =>
        {
            PlayerPrefs.SetString("IsFirst", "1");
            PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), level ?? 1002);
            PlayerPrefs.SetInt("currlevelId", level ?? 1002);
            PlayerPrefs.SetInt(nameof(UserData.KEY.USED_SKIN), 1001);
            PlayerPrefs.SetString("skin1001", "1");
            PlayerPrefs.Save();
        });
    }

    static bool Shown(int? level) => level is not null
        ? MapBase.ins is not null
        : Game.meta.Home.Ins is not null && GameLoadingView.ins is null;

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
    /// <summary>Each frame's time in milliseconds.</summary>
    static List<double> Times(int frames, Action frame)
    {
        var times = new List<double>(frames);
        var watch = new Stopwatch();
        for (var i = 0; i < frames; i++)
        {
            watch.Restart();
            frame();
            times.Add(watch.Elapsed.TotalMilliseconds);
        }

        return times;
    }
#pragma warning restore RS0030
}
