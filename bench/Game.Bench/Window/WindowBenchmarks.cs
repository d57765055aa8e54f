using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;
using Engine.Raylib;
using Game.Boot;

namespace Game.Bench.Window;

/// <summary>
/// Window frames beside bare Raylib loops drawing the same thing, uncapped at 540 x 960 with the supersampling
/// the window chooses on this GL: the showcase through the backend against the showcase's primitives and text
/// drawn by hand, and day 1 through the backend against a loop drawing the meshes, materials and text of one
/// recorded day-1 frame. Runs in this process, since the window and its GL context belong to it; start under
/// xvfb-run with --raylib.
/// </summary>
[Config(typeof(Settings))]
[GroupBenchmarksBy(BenchmarkLogicalGroupRule.ByCategory)]
[CategoriesColumn]
public class WindowBenchmarks
{
    const int Width = 540, Height = 960;
    const int Day1 = 1001;

    RaylibHost? host;
    BareRaylibScene? bare;
    BareRecordedScene? bareDay1;

    sealed class Settings : ManualConfig
    {
        public Settings()
        {
            AddJob(Job.Default.WithToolchain(InProcessNoEmitToolchain.Instance).WithWarmupCount(3).WithIterationCount(15));
            WithOptions(ConfigOptions.DisableOptimizationsValidator);
        }
    }

    [GlobalSetup(Target = nameof(BareLoop))]
    public void SetupBare()
    {
        bare = new BareRaylibScene(Width, Height);
        for (var i = 0; i < 30; i++)
        {
            bare.Frame();
        }
    }

    [GlobalSetup(Target = nameof(Showcase))]
    public void SetupShowcase()
    {
        var data = Directory.CreateTempSubdirectory("sweet-days-bench-").FullName;
        host = new RaylibHost(new GameSetup(showcase: true), new RaylibHostOptions
        {
            WindowWidth = Width,
            WindowHeight = Height,
            DataFolder = data,
            Uncapped = true,
        });
        if (!host.Start())
        {
            throw new InvalidOperationException("No window could be opened: run the window benchmark under xvfb-run or on a desktop.");
        }

        for (var i = 0; i < 30; i++)
        {
            host.Frame();
        }
    }

    [GlobalSetup(Target = nameof(BareDay1))]
    public void SetupBareDay1()
    {
        // The day's window stays open: the bare loop draws in it.
        host = LevelFrames.OpenLevel(Day1, 0);
        var recorded = RecordedFrame.Capture(host.World!, host.MergePlan);
        bareDay1 = new BareRecordedScene(host.LightPerVertex);
        bareDay1.Load(recorded);
        for (var i = 0; i < 30; i++)
        {
            bareDay1.Frame();
        }
    }

    [GlobalSetup(Target = nameof(Day1Frame))]
    public void SetupDay1() => host = LevelFrames.OpenLevel(Day1, 0);

    [GlobalCleanup]
    public void Cleanup()
    {
        bare?.Dispose();
        bare = null;
        bareDay1?.Dispose();
        bareDay1 = null;
        host?.Stop();
        host?.Dispose();
        host = null;
    }

    [BenchmarkCategory("showcase")]
    [Benchmark(Baseline = true, Description = "bare Raylib loop, the showcase's primitives and text")]
    public void BareLoop() => bare!.Frame();

    [BenchmarkCategory("showcase")]
    [Benchmark(Description = "showcase frame through the Raylib backend")]
    public void Showcase() => host!.Frame();

    [BenchmarkCategory("day 1")]
    [Benchmark(Baseline = true, Description = "bare Raylib loop, one recorded day-1 frame's meshes, materials and text")]
    public void BareDay1() => bareDay1!.Frame();

    [BenchmarkCategory("day 1")]
    [Benchmark(Description = "day-1 frame through the Raylib backend")]
    public void Day1Frame() => host!.Frame();
}
