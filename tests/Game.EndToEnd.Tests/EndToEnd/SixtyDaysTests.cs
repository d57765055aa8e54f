using System.Globalization;
using Game.services.signin;
using Game.shell;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A new player plays the whole level order, day 1 to 60, through pointer input only, and one day more after
/// the end of the order; quits and relaunches on the same data folder three times, a calendar day apart.
/// </summary>
public sealed class SixtyDaysTests(ITestOutputHelper output)
{
    /// <summary>Days after which the player quits, comes back the next calendar day and relaunches.</summary>
    static readonly int[] RelaunchAfter = [10, 25, 45];

    /// <summary>
    /// Days after which the player comes back the next calendar day without quitting: the next furniture screen
    /// goes back to the home menu, whose calendar signs the new day in (the first visit also turns the sound off).
    /// </summary>
    static readonly int[] NextDayAt = [15, 20, 33, 40, 52];

    /// <summary>A day skipped by the rewarded video although its mini-game can be played.</summary>
    const int SkippedDay = 3;

    [Fact]
    public void ANewPlayerPlaysAllSixtyDaysInOrderAndGoesOnAfterTheEnd()
    {
        using var player = new Player();
        var script = new Script(player);
        player.RunUntil(() => Game.levels.MapBase.ins is not null, 60 * 60, "a new player goes straight into day 1");
        var order = UserDataManager.Instance.level!;
        Assert.Equal(60, order.Length);
        // The first day of each mini-game that can be lost on purpose is lost once and retried.
        var lost = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            for (int day = 1; day <= order.Length; day++)
            {
                Assert.True(order[day - 1] == UserData.Single.currLevel, $"day {day} should be level {order[day - 1]}, the player stands on {UserData.Single.currLevel}");
                var game = Player.MiniGame(order[day - 1]);
                bool loseFirst = day > 4 && Solvers.CanLose(game) && lost.Add(game);
                script.PlayDay(day, attempt => day == SkippedDay ? Plan.Skip : loseFirst && attempt == 0 ? Plan.Lose : Plan.Win);
                if (RelaunchAfter.Contains(day))
                {
                    player.NextCalendarDay();
                    player.Relaunch();
                }
                else if (NextDayAt.Contains(day))
                {
                    player.NextCalendarDay();
                    script.VisitHome = true;
                }
            }
            // After the last day the order starts over, as the game decides.
            Assert.Equal(EndViewNext(order), UserData.Single.currLevel);
            script.PlayDay(order.Length + 1, _ => Plan.Win);
        }
        finally
        {
            output.WriteLine(string.Join("\n", player.Lines));
            output.WriteLine(string.Create(CultureInfo.InvariantCulture,
                $"game time {player.GameTime:0} s, relaunches {player.Relaunches}, no solver yet: {(script.Unsolved.Count == 0 ? "none" : string.Join(", ", script.Unsolved))}"));
        }
        Assert.Equal(order.Select(Player.MiniGame).Where(Solvers.CanLose).Distinct().Order(StringComparer.Ordinal), lost.Order(StringComparer.Ordinal));
        Assert.Empty(script.Unsolved);
        Assert.True(script.DateAccepted && script.DatesDeclined > 0, $"one date accepted and played, others declined ({script.DatesDeclined})");
        Assert.True(script.SwitchKept, "the sound switch was changed in the settings and kept over a relaunch");
        // Every calendar day the player came back on was signed once; the seventh opened the first chest once.
        int calendarDays = 1 + RelaunchAfter.Length + NextDayAt.Length;
        Assert.Equal(calendarDays, script.SignedDays.Count);
        Assert.Equal(calendarDays, MonthSignInDataManager.GetHasSignedInDayCountByMonth(player.Today.Year, player.Today.Month));
        Assert.Equal(1, script.CalendarCoins);
        player.CheckErrors("at the end");
    }

    static int EndViewNext(int[] order) => API.NextLevel(order, order[^1]);
}
