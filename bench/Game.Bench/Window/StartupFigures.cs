using System.Diagnostics;
using System.Globalization;
using Engine.Raylib;
using Game.Boot;
using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Game.Bench.Window;

/// <summary>
/// Start-up in the window, each case a process of its own timed from its launch: the first drawn frame of a
/// hello-world Raylib window against the game's; then, for a new player and for the same player coming back,
/// when the loading screen's hold ends and when day 1 takes taps. With --player DIR the player build in DIR
/// (a self-contained publish) is timed the same way, in turns with the hello window, from the marks it prints
/// when started with --startup-marks. Says whether the game's code it ran was compiled ahead (ReadyToRun). Start under
/// xvfb-run with --startup.
/// </summary>
#pragma warning disable RS0030 // a benchmark measures wall time
internal static class StartupFigures
{
    const int Width = 540, Height = 960, Runs = 7;

    public static void Run(string? player)
    {
        var self = typeof(StartupFigures).Assembly.Location;
        string[] hello = [self, "--startup-child", "hello"];
        Console.WriteLine($"game code measured: {BuildKind.Of(typeof(GameSetup).Assembly.Location)}; hello window: a child of this bench build");
        Measure("game", data => Child(Environment.ProcessPath!, [self, "--startup-child", "game", data]), hello);

        if (player is not null)
        {
            var exe = Path.Combine(player, OperatingSystem.IsWindows() ? "Game.Desktop.exe" : "Game.Desktop");
            Console.WriteLine($"player build {player}: {BuildKind.Of(Path.Combine(player, "Game.dll"))}, started as {exe} --startup-marks");
            Measure("player build", data => Child(exe, ["--startup-marks", "--data-dir", data, "--size", F($"{Width}x{Height}")]), hello);
        }
    }

    /// <summary>
    /// Hello window and game in turns, so a busy spell of the machine falls on both; the ratio is the median of
    /// each pair's. The first game run starts on a new data folder, the rest return to it.
    /// </summary>
    static void Measure(string name, Func<string, Dictionary<string, double>> launch, string[] hello)
    {
        var data = Directory.CreateTempSubdirectory("sweet-days-startup-").FullName;
        var hellos = new List<double>();
        var games = new List<Dictionary<string, double>>();
        for (var i = 0; i < Runs; i++)
        {
            hellos.Add(Child(Environment.ProcessPath!, hello)["first-frame"]);
            games.Add(launch(data));
        }
        var fresh = games[0];
        var returning = games.Skip(1).ToList();
        var ratios = hellos.Zip(games, (h, g) => g["first-frame"] / h).Order().ToList();
        var helloMedian = hellos.Order().ToList()[Runs / 2];
        var game = games.Select(g => g["first-frame"]).Order().ToList()[Runs / 2];
        Console.WriteLine(F($"first drawn frame, {Runs} runs each in turns: hello window median {helloMedian:0.000} s, {name} median {game:0.000} s, ratio {ratios[Runs / 2]:0.00} (median of the pairs', {ratios[0]:0.00} to {ratios[^1]:0.00})"));
        var booted = fresh.TryGetValue("booted", out var b) ? F($", window and boot to {b:0.000} s") : "";
        Console.WriteLine(F($"  of the {name}'s first frame: runtime to main {fresh["main"]:0.000} s{booted}, first step and draw to {fresh["first-frame"]:0.000} s"));
        Print("new player", fresh);
        var back = returning.OrderBy(r => r["interactive"] - r["hold-end"]).ToList()[returning.Count / 2];
        Print($"returning (median of {returning.Count})", back);
        Directory.Delete(data, true);
    }

    static void Print(string name, Dictionary<string, double> marks) =>
        Console.WriteLine(F($"{name,-24} first frame {marks["first-frame"]:0.000} s, hold from {marks["launched"]:0.000} to {marks["hold-end"]:0.000} s, day 1 takes taps at {marks["interactive"]:0.000} s: {marks["interactive"] - marks["hold-end"]:0.000} s after the hold"));

    static string F(FormattableString s) => s.ToString(CultureInfo.InvariantCulture);

    /// <summary>Runs a child case; each line it prints is a mark, timed as it arrives from the child's launch.</summary>
    static Dictionary<string, double> Child(string exe, string[] args)
    {
        var marks = new Dictionary<string, double>(StringComparer.Ordinal);
        var info = new ProcessStartInfo(exe, args)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        var watch = Stopwatch.StartNew();
        using var p = Process.Start(info)!;
        p.OutputDataReceived += (_, e) =>
        {
            if (e.Data is { } line && line.StartsWith("mark ", StringComparison.Ordinal))
            {
                lock (marks)
                {
                    marks[line[5..]] = watch.Elapsed.TotalSeconds;
                }
            }
        };
        p.ErrorDataReceived += (_, _) => { }; // the game's log, not read
        p.BeginOutputReadLine();
        p.BeginErrorReadLine();
        if (!p.WaitForExit(TimeSpan.FromSeconds(120)))
        {
            p.Kill(entireProcessTree: true);
            p.WaitForExit();
        }
        var missing = (args.Contains("hello") ? ["first-frame"] : StartupMarks.Names).Where(m => !marks.ContainsKey(m)).ToList();
        return missing.Count == 0
            ? marks
            : throw new InvalidOperationException($"{exe} exited with {p.ExitCode} before it printed mark {string.Join(", ", missing)}");
    }

    static void Mark(string name) => Console.WriteLine("mark " + name);

    /// <summary>One case in this process (--startup-child): the hello window, or the game on a data folder.</summary>
    public static void Child(string[] args)
    {
        if (args[0] == "hello")
        {
            RL.SetTraceLogLevel(TraceLogLevel.Warning);
            RL.InitWindow(Width, Height, "Hello");
            RL.BeginDrawing();
            RL.ClearBackground(Raylib_cs.Color.White);
            RL.DrawText("Hello", 20, 20, 20, Raylib_cs.Color.Black);
            RL.EndDrawing();
            Mark("first-frame");
            RL.CloseWindow();
            return;
        }

        using var host = new RaylibHost(new GameSetup(), new RaylibHostOptions { WindowWidth = Width, WindowHeight = Height, DataFolder = args[1] });
        Mark("main");
        if (!host.Start())
        {
            throw new InvalidOperationException("No window could be opened: run under xvfb-run or on a desktop.");
        }
        Mark("booted");
        var marks = new StartupMarks();
        var watch = Stopwatch.StartNew();
        while (!marks.Done && watch.Elapsed.TotalSeconds < 60)
        {
            host.Frame();
            if (marks.AfterFrame(host.World!) is { } mark)
            {
                Mark(mark);
            }
        }
        host.Stop();
    }
}
#pragma warning restore RS0030
