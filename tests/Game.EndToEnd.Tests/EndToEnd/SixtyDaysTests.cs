using System.Globalization;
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
        bool lostOnce = false;
        try
        {
            for (int day = 1; day <= order.Length; day++)
            {
                Assert.True(order[day - 1] == UserData.Single.currLevel, $"day {day} should be level {order[day - 1]}, the player stands on {UserData.Single.currLevel}");
                var game = Player.MiniGame(order[day - 1]);
                bool loseFirst = !lostOnce && day > 4 && Solvers.CanLose(game);
                lostOnce |= loseFirst;
                script.PlayDay(day, attempt => day == SkippedDay ? Plan.Skip : loseFirst && attempt == 0 ? Plan.Lose : Plan.Win);
                if (RelaunchAfter.Contains(day))
                {
                    player.NextCalendarDay();
                    player.Relaunch();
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
                $"game time {player.GameTime:0} s, relaunches {player.Relaunches}, no solver yet: {string.Join(", ", script.Unsolved)}"));
        }
        Assert.True(lostOnce, "one day was lost on purpose and retried");
        player.CheckErrors("at the end");
    }

    static int EndViewNext(int[] order) => Game.meta.EndView.NextLevel(order, order[^1]);
}
