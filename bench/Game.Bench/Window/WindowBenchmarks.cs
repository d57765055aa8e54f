using BenchmarkDotNet.Attributes;
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Toolchains.InProcess.NoEmit;
using Engine.Raylib;
using Game.Boot;

namespace Game.Bench.Window;

/// <summary>
/// One frame of the showcase through the Raylib backend (input, the game's step, the draw list replayed, the
/// window shown) beside a bare Raylib loop drawing the same primitives and text, both uncapped at 540 x 960.
/// Runs in this process, since the window and its GL context belong to it; start under xvfb-run with --raylib.
/// </summary>
[Config(typeof(Settings))]
public class WindowBenchmarks
{
    const int Width = 540, Height = 960;

    RaylibHost? host;
    BareRaylibScene? bare;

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
        host = new RaylibHost(new GameSetup(), new RaylibHostOptions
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

    [GlobalCleanup]
    public void Cleanup()
    {
        bare?.Dispose();
        bare = null;
        host?.Stop();
        host?.Dispose();
        host = null;
    }

    [Benchmark(Baseline = true, Description = "bare Raylib loop, same primitives and text")]
    public void BareLoop() => bare!.Frame();

    [Benchmark(Description = "showcase frame through the Raylib backend")]
    public void Showcase() => host!.Frame();
}
