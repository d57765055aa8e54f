using Game.shell;
using Xunit.Abstractions;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A new player plays the level order until every mini-game of it has been played once, while every camera
/// point of every level is checked for the faces it frames and the speech bubbles it shows.
/// </summary>
public sealed class FramingTests(ITestOutputHelper output)
{
    [Fact]
    public void EveryCameraPointOfEveryLevelKeepsTheFacesInFrameAndClearOfTheBars()
    {
        var watch = new FramingWatch();
        using var player = new Player(watch);
        var script = new Script(player);
        player.RunUntil(() => Game.levels.MapBase.ins is not null, 60 * 60, "a new player goes straight into day 1");
        var order = UserDataManager.Instance.level!;
        var games = order.Select(Player.MiniGame).ToHashSet(StringComparer.Ordinal);
        var played = new HashSet<string>(StringComparer.Ordinal);
        try
        {
            for (int day = 1; day <= order.Length && played.Count < games.Count; day++)
            {
                played.Add(Player.MiniGame(order[day - 1]));
                script.PlayDay(day, _ => Plan.Win);
            }
        }
        finally
        {
            output.WriteLine(string.Join("\n", player.Lines));
            output.WriteLine("camera points checked: " + string.Join(", ", watch.Points.Select(p => $"{p.Key} {p.Value}")));
            if (watch.Faults.Count > 0)
            {
                // Every face at every camera point, to retune the points by.
                output.WriteLine(string.Join("\n", watch.Notes));
            }
        }
        Assert.Empty(script.Unsolved);
        Assert.True(watch.Faults.Count == 0, string.Join("\n", watch.Faults));
    }
}
