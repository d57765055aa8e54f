using System.Globalization;
using Game.levels;
using Game.shell;
using Game.Tests.Desktop;
using Game.Tests.EndToEnd;
using Xunit.Abstractions;

namespace Game.Window.Tests;

/// <summary>
/// The first twelve days played in the real window on a virtual X server, by the same script as the headless
/// run: its taps and drags go through the window's pointer, one step of the fixed clock a window frame. Each day
/// leaves a screenshot in the test's output folder, checked as the smoke test checks its own.
/// </summary>
public sealed class TwelveDaysInTheWindowTests(ITestOutputHelper output)
{
    const int Days = 12;

    /// <summary>A little wider than the game's column, so the bars show beside it; drawn at its own size.</summary>
    const int Width = 420, Height = 640;

    const int SkippedDay = 3, RelaunchAfter = 10;

    [Fact]
    public void ANewPlayerPlaysTheFirstTwelveDaysInTheWindow()
    {
        using var display = VirtualDisplay.Start(out var why);
        if (display is null)
        {
            output.WriteLine("Skipped: " + why);
            return;
        }
        var shots = Path.Combine(AppContext.BaseDirectory, "window-days");
        if (Directory.Exists(shots))
        {
            Directory.Delete(shots, true);
        }
        Directory.CreateDirectory(shots);

        using var window = new GameWindow(Width, Height);
        using var player = new Player(window);
        var script = new Script(player);
        player.RunUntil(() => MapBase.ins is not null, 60 * 60, "a new player goes straight into day 1");
        var order = UserDataManager.Instance.level!;
        bool lostOnce = false;
        try
        {
            for (int day = 1; day <= Days; day++)
            {
                int level = order[day - 1];
                Assert.True(level == UserData.Single.currLevel, $"day {day} should be level {level}, the player stands on {UserData.Single.currLevel}");
                bool loseFirst = !lostOnce && day > 4 && Solvers.CanLose(Player.MiniGame(level));
                lostOnce |= loseFirst;
                window.ShootDay(Path.Combine(shots, $"day-{day:00}.png"), int.Parse(API.GetCfgLevel(level), CultureInfo.InvariantCulture));
                script.PlayDay(day, attempt => day == SkippedDay ? Plan.Skip : loseFirst && attempt == 0 ? Plan.Lose : Plan.Win);
                window.EndDay();
                if (day == RelaunchAfter)
                {
                    player.NextCalendarDay();
                    player.Relaunch();
                }
            }
        }
        finally
        {
            var report = string.Join("\n", [
                $"window on {display.Name}, {Width} x {Height}",
                .. player.Lines,
                string.Create(CultureInfo.InvariantCulture,
                    $"game time {player.GameTime:0} s, relaunches {player.Relaunches}, no solver yet: {string.Join(", ", script.Unsolved)}"),
                $"frames drawn {window.Drawn}, stepped without a draw {window.Undrawn}",
                "screenshots:",
                .. window.Shots.Select(s => "  " + s),
            ]);
            output.WriteLine(report);
            // Beside the pictures, for a run whose output is not shown.
            File.WriteAllText(Path.Combine(shots, "days.txt"), report + "\n");
        }

        Assert.Equal(Days, window.Shots.Count);
        foreach (var shot in window.Shots)
        {
            ScreenshotCheck.NotBlank(shot, Width, Height);
        }
        player.CheckErrors("at the end");
    }
}
