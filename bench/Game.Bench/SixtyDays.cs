using System.Diagnostics;
using System.Globalization;
using Engine;
using Game.Tests.EndToEnd;
using Xunit.Abstractions;

namespace Game.Bench;

/// <summary>
/// The headless sixty-day run (the test itself, linked in) timed against the game time it plays: wall seconds,
/// game seconds and how many times faster than real time, with the wall time split between the game's frames
/// and the rest (the script, its solvers and the checks the player makes on every step). Run with --sixty.
/// </summary>
internal sealed class SixtyDays : IHostDriver
{
    readonly Stopwatch stepping = new();
    long frames;

    public void Drive(HeadlessHost host)
    {
        var world = host.World;
        host.FrameRunner = () =>
        {
            stepping.Start();
            world.Step();
            stepping.Stop();
            frames++;
        };
    }

    public static void Run()
    {
        var timer = new SixtyDays();
        var lines = new Lines();
        Player.DefaultDriver = timer;
        var wall = new Stopwatch();
        wall.Start();
        try
        {
            new SixtyDaysTests(lines).ANewPlayerPlaysAllSixtyDaysInOrderAndGoesOnAfterTheEnd();
        }
        finally
        {
            wall.Stop();
            Player.DefaultDriver = null;
        }

        var game = timer.frames * HeadlessHost.FrameSeconds;
        var seconds = wall.Elapsed.TotalSeconds;
        var steps = timer.stepping.Elapsed.TotalSeconds;
        Console.WriteLine(string.Create(CultureInfo.InvariantCulture,
            $"sixty days headless: wall {seconds:0.0} s, game {game:0} s ({timer.frames} frames), {game / seconds:0.0}x real time (goal 100x); "
            + $"frames {steps:0.0} s ({steps * 1000.0 / timer.frames:0.000} ms each), script and checks {seconds - steps:0.0} s"));
    }

    /// <summary>The test's output, written to the console as it comes.</summary>
    sealed class Lines : ITestOutputHelper
    {
        public void WriteLine(string message) => Console.WriteLine(message);

        public void WriteLine(string format, params object[] args) => Console.WriteLine(string.Format(CultureInfo.InvariantCulture, format, args));
    }
}
