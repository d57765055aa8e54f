using Engine;
using PlaceLevel = Game.minigames.Place.Place;

namespace Game.Tests.minigames.Place;

public sealed class PlacePickTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly PlaceLevel level;

    public PlacePickTests()
    {
        PlaceLevel? made = null;
        host.Run(() => made = new GameObject("Place").AddComponent<PlaceLevel>());
        level = made!;
    }

    public void Dispose() => host.Dispose();

    [Fact]
    public void ANewLevelStartsWithNoAnswerAndNoStreak() =>
        Assert.Equal((0, PlaceLevel.STA.NONE, 1), (level.param_a, level.recordState, level.staCnt));

    [Theory]
    // No answer yet: a fair coin.
    [InlineData(0, PlaceLevel.STA.NONE, 1, new[] { 0.49 }, false)]
    [InlineData(0, PlaceLevel.STA.NONE, 1, new[] { 0.5 }, true)]
    // After a yes, pair "0_-1.5": only draws 87 to 99 keep the good food.
    [InlineData(-1, PlaceLevel.STA.NpcY_Y, 0, new[] { 0.75, 0.865 }, false)]
    [InlineData(-1, PlaceLevel.STA.NpcY_Y, 0, new[] { 0.75, 0.875 }, true)]
    // After a no, pair "10_1.5": x = 47.5, so d = 47 and only 97 to 99 keep the good food.
    [InlineData(1, PlaceLevel.STA.NpcN_N, 1, new[] { 0.0, 0.965 }, false)]
    [InlineData(1, PlaceLevel.STA.NpcN_N, 1, new[] { 0.0, 0.975 }, true)]
    // A streak: good-food pairs keep the good food when r < p, bad-food pairs when r > p (p = 60 at streak 3).
    [InlineData(-1, PlaceLevel.STA.NpcY_Y, 3, new[] { 0.585 }, true)]
    [InlineData(-1, PlaceLevel.STA.NpcY_Y, 3, new[] { 0.595 }, false)]
    [InlineData(1, PlaceLevel.STA.NpcN_N, 3, new[] { 0.605 }, true)]
    [InlineData(1, PlaceLevel.STA.NpcN_N, 3, new[] { 0.595 }, false)]
    public void HerPickFollowsTheCoinThePairLeanAndTheStreakTable(int paramA, PlaceLevel.STA record, int streak, double[] draws, bool good)
    {
        bool pick = !good;
        host.Run(() =>
        {
            level.param_a = paramA;
            level.recordState = record;
            level.staCnt = streak;
            Rng.Script(draws);
            pick = level.GetNpcSelect();
        });
        Assert.Equal(good, pick);
    }
}
