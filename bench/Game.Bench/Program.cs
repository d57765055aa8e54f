using System.Runtime.CompilerServices;
using BenchmarkDotNet.Running;
using Game.Bench.Window;

// --raylib runs the window benchmark alone (it needs a display: start it under xvfb-run).
if (args.Contains("--raylib"))
{
    RunWindowBenchmarks([.. args.Where(a => a != "--raylib")]);
    return;
}

// --sixty times the headless sixty-day run against the game time it plays.
if (args.Contains("--sixty"))
{
    Game.Bench.SixtyDays.Run();
    return;
}

// --headless prints a new player's day 1 on the headless host against real time, cold and warm.
if (args.Contains("--headless"))
{
    Game.Bench.HeadlessFigures.Run();
    return;
}

if (args.Contains("--headless-once"))
{
    var times = Array.IndexOf(args, "--headless-once") is var t and >= 0 && t + 1 < args.Length ? int.Parse(args[t + 1], System.Globalization.CultureInfo.InvariantCulture) : 1;
    Game.Bench.HeadlessFigures.Once(times);
    return;
}

// --floor prints what an empty window, the target's blit and full-screen quads cost (under xvfb-run).
if (args.Contains("--floor"))
{
    FloorFigures.Run();
    return;
}

// --memory prints peak memory of day 1 against a bare window, each measured by a child run with --peak.
if (args.Contains("--memory"))
{
    MemoryFigures.Run();
    return;
}

// --startup times the first drawn frame against a hello window, and day 1's start for a new and a returning
// player (under xvfb-run); --player DIR also times a published player build.
if (args.Contains("--startup"))
{
    StartupFigures.Run(Array.IndexOf(args, "--player") is var pl and >= 0 && pl + 1 < args.Length ? args[pl + 1] : null);
    return;
}

if (Array.IndexOf(args, "--startup-child") is var sc and >= 0)
{
    StartupFigures.Child(args[(sc + 1)..]);
    return;
}

if (Array.IndexOf(args, "--seed-save") is var ss and >= 0 && ss + 2 < args.Length)
{
    LevelFrames.SeedSave(args[ss + 2], int.Parse(args[ss + 1], System.Globalization.CultureInfo.InvariantCulture));
    return;
}

if (Array.IndexOf(args, "--peak") is var pk and >= 0 && pk + 1 < args.Length)
{
    MemoryFigures.Peak(args[pk + 1], pk + 2 < args.Length ? args[pk + 2] : null);
    return;
}

// --levels prints frame figures of the twelve days and the home in the window beside a bare loop (under xvfb-run).
if (args.Contains("--levels"))
{
    var quality = Array.IndexOf(args, "--quality") is var q and >= 0 && q + 1 < args.Length ? args[q + 1] : "auto";
    var shots = Array.IndexOf(args, "--shots") is var sh and >= 0 && sh + 1 < args.Length ? args[sh + 1] : null;
    string[] scenes = Array.IndexOf(args, "--scene") is var d and >= 0 && d + 1 < args.Length ? args[d + 1].Split(',') : LevelFrames.AllScenes;
    LevelFrames.Run(quality switch { "low" => 1, "high" => 2, _ => 0 }, scenes, shots);
    return;
}

RunSwitcher(args);

// Apart from the modes above, so a measuring child never loads BenchmarkDotNet: its memory would count as the game's.
[MethodImpl(MethodImplOptions.NoInlining)]
static void RunWindowBenchmarks(string[] args) => BenchmarkRunner.Run<WindowBenchmarks>(args: args);

[MethodImpl(MethodImplOptions.NoInlining)]
static void RunSwitcher(string[] args) => BenchmarkSwitcher.FromAssembly(typeof(Program).Assembly).Run(args);
