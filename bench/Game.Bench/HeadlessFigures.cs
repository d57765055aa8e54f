using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using GuessLevel = Game.levels.Guess.Guess;

namespace Game.Bench;

/// <summary>
/// A new player's day 1 on the headless host, from start-up to the win screen, played by pointer as a player
/// would: game seconds over wall seconds, in a fresh process (a child run, so every method is compiled on the
/// way) and warm (in this process, once a few playthroughs have let the runtime optimise). Start with --headless.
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

    static bool Shown<T>() where T : Game.MiniFramework.Ui.BaseView => UiHandle.GetWindow<T>() is { } v && v && v.gameObject.activeInHierarchy;

#pragma warning disable RS0030 // a benchmark measures wall time
    /// <summary>Start-up to day 1's win screen; game seconds and wall seconds, the host's start-up included.</summary>
    static (double Game, double Wall) PlayDay1()
    {
        var watch = Stopwatch.StartNew();
        using var host = new HeadlessHost(new GameSetup());
        var served = -1;
        for (var frames = 0; frames < 60 * 600; frames += 5)
        {
            if (Shown<EndView>())
            {
                var game = host.World.Clock.UnscaledTime;
                return (game, watch.Elapsed.TotalSeconds);
            }

            if (MapBase.ins is GuessLevel level && level && !level.isOver && level.proIndex != served
                && level.itemCon is { childCount: 2 } foods
                && MathF.Abs(foods.GetChild(0).localPosition.x + 0.5f) < 0.001f && MathF.Abs(foods.GetChild(1).localPosition.x - 0.5f) < 0.001f)
            {
                // Serve the food she says she will eat: liked after yes, disliked after no.
                served = level.proIndex;
                var food = Enumerable.Range(0, 2).Select(foods.GetChild).First(f => Game.tables.ItemCfg.Tem(f.name)!.state == level.npcSelectYes);
                var target = Camera.main!.WorldToScreenPoint(level.targetPoint!.position + new Vector3(0f, 0.1f, 0f));
                host.Drag(host.ScreenPointOf(food.gameObject), new Vector2(target.x, target.y), 12);
            }
            else if (UiHandle.GetWindow<PlotTapView>() is { } plot && plot && plot.gameObject.activeInHierarchy && plot.IsWaiting && plot.area is { } area)
            {
                host.Tap(area.gameObject);
            }
            else if (UiHandle.GetWindow<HomeView>() is { } home && home && home.gameObject.activeInHierarchy && !MaskView.IsRunning
                && home.node.begin is { } play && play.gameObject.activeInHierarchy)
            {
                host.Tap(play.gameObject);
            }

            host.RunFrames(5);
        }

        throw new TimeoutException("day 1 showed no win screen within ten game minutes");
    }
#pragma warning restore RS0030
}
