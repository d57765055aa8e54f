using System.Diagnostics;
using System.Globalization;
using Game.levels;
using Game.meta;
using Game.Tests.EndToEnd;
using GuessLevel = Game.levels.Guess.Guess;

namespace Game.Bench;

/// <summary>
/// A new player's day 1 on the headless host, from start-up to the win screen, played by pointer by the
/// scripted player and its Guess solver: game seconds over wall seconds, in a fresh process (a child run, so
/// every method is compiled on the way) and warm (in this process, once a few playthroughs have let the runtime
/// optimise). Start with --headless.
/// </summary>
internal static class HeadlessFigures
{
    /// <summary>Playthroughs before the warm ones, while the runtime still compiles the hot methods again, optimised.</summary>
    const int WarmUp = 3;

    const int Warm = 5;

    public static void Run()
    {
        var cold = Child();
        var runs = new List<(double Game, double Wall)>();
        for (var i = 0; i < WarmUp + Warm; i++)
        {
            runs.Add(PlayDay1());
        }

        Console.WriteLine("game code measured: " + BuildKind.Current);
        Console.WriteLine("case                          game s    wall s   x real time");
        Print("cold (a fresh process)", cold);
        Print("first in this process", runs[0]);
        var warm = runs.Skip(WarmUp).OrderByDescending(r => r.Game / r.Wall).ToList();
        Print($"warm (median of {Warm} after {WarmUp})", warm[warm.Count / 2]);
    }

    static void Print(string name, (double Game, double Wall) run) =>
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"{name,-27} {run.Game,8:0.0}  {run.Wall,8:0.00}  {run.Game / run.Wall,11:0.0}"));

    static (double Game, double Wall) Child()
    {
        var self = typeof(HeadlessFigures).Assembly.Location;
        var start = new ProcessStartInfo(Environment.ProcessPath!, [self, "--headless-once"]) { RedirectStandardOutput = true };
        using var p = Process.Start(start)!;
        var lines = p.StandardOutput.ReadToEnd().Split('\n');
        p.WaitForExit();
        var line = lines.FirstOrDefault(l => l.StartsWith("day1 ", StringComparison.Ordinal))?.Split(' ');
        return line is { Length: 3 }
            ? (double.Parse(line[1], CultureInfo.InvariantCulture), double.Parse(line[2], CultureInfo.InvariantCulture))
            : (double.NaN, double.NaN);
    }

    /// <summary>One playthrough in this process (the last of <paramref name="times"/>), printed for the parent (--headless-once).</summary>
    public static void Once(int times = 1)
    {
        var (game, wall) = PlayDay1();
        for (var i = 1; i < times; i++)
        {
            (game, wall) = PlayDay1();
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"run {i + 1} {game / wall:0.0}x"));
        }

        Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"day1 {game:R} {wall:R}"));
    }

#pragma warning disable RS0030 // a benchmark measures wall time
    /// <summary>Start-up to day 1's win screen, played by the scripted player's own Guess solver; game and wall seconds, start-up included.</summary>
    static (double Game, double Wall) PlayDay1()
    {
        var watch = Stopwatch.StartNew();
        using var player = new Player();
        player.RunUntil(() => MapBase.ins is GuessLevel { isOver: false }, 60 * 600, "a new player goes straight into day 1");
        Solvers.For("Guess")!(player, true);
        player.RunUntil(() => Player.Shown<EndView>(), 60 * 60, "day 1's win screen");
        return (player.GameTime, watch.Elapsed.TotalSeconds);
    }
#pragma warning restore RS0030
}
