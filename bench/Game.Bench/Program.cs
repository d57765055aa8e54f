using BenchmarkDotNet.Running;
using Game.Bench.Window;

// --raylib runs the window benchmark alone (it needs a display: start it under xvfb-run).
if (args.Contains("--raylib"))
{
    BenchmarkRunner.Run<WindowBenchmarks>(args: [.. args.Where(a => a != "--raylib")]);
    return;
}

BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
