using Engine;
using GuessLevel = Game.levels.Guess.Guess;

namespace Game.Tests.levels.Guess;

public sealed class GuessAnswerTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly GuessLevel level;

    public GuessAnswerTests()
    {
        GuessLevel? made = null;
        host.Run(() => made = new GameObject("Guess").AddComponent<GuessLevel>());
        level = made!;
    }

    public void Dispose() => host.Dispose();

    bool Answer(int paramA, GuessLevel.STA record, int streak, params double[] draws)
    {
        bool yes = false;
        host.Run(() =>
        {
            level.param_a = paramA;
            level.recordState = record;
            level.staCnt = streak;
            Rng.Script(draws);
            yes = level.GetNpcSelect();
        });
        return yes;
    }

    [Theory]
    // The first stage: a fair coin.
    [InlineData(0, GuessLevel.STA.NONE, 1, new[] { 0.49 }, false)]
    [InlineData(0, GuessLevel.STA.NONE, 1, new[] { 0.5 }, true)]
    // After a yes, pair "10_1.5": d = -27, yes when r >= 23.
    [InlineData(-1, GuessLevel.STA.NpcY_Y, 0, new[] { 0.0, 0.225 }, false)]
    [InlineData(-1, GuessLevel.STA.NpcY_Y, 0, new[] { 0.0, 0.235 }, true)]
    // After a yes, pair "0_-1.5": d = 37, yes when r >= 87.
    [InlineData(-1, GuessLevel.STA.NpcY_N, 1, new[] { 0.75, 0.865 }, false)]
    [InlineData(-1, GuessLevel.STA.NpcY_N, 1, new[] { 0.75, 0.875 }, true)]
    // After a no, pair "-10_1": x = 15, yes when r >= 65.
    [InlineData(1, GuessLevel.STA.NpcN_Y, 0, new[] { 0.5, 0.645 }, false)]
    [InlineData(1, GuessLevel.STA.NpcN_Y, 0, new[] { 0.5, 0.655 }, true)]
    // A streak of a yes-pair: yes when r < p (p = 30 at streak 2); of a no-pair: yes when r > p.
    [InlineData(-1, GuessLevel.STA.NpcY_Y, 2, new[] { 0.285 }, true)]
    [InlineData(-1, GuessLevel.STA.NpcY_Y, 2, new[] { 0.295 }, false)]
    [InlineData(1, GuessLevel.STA.NpcN_N, 3, new[] { 0.605 }, true)]
    [InlineData(1, GuessLevel.STA.NpcN_N, 3, new[] { 0.595 }, false)]
    public void HerAnswerFollowsTheCoinThePairLeanAndTheStreakTable(int paramA, GuessLevel.STA record, int streak, double[] draws, bool yes) =>
        Assert.Equal(yes, Answer(paramA, record, streak, draws));

    [Fact]
    public void LineTwoComesFromTheAlternativeLineOneWasPickedFrom()
    {
        string first = "", second = "";
        host.Run(() =>
        {
            Rng.Script(0.9);
            first = level.GetTalkId(1);
            second = level.GetTalkId(0);
        });
        Assert.Equal(("10003", "10004"), (first, second));
    }
}
