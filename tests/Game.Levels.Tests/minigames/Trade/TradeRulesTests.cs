/*
 * Checks the rules of TradeRole and the meter without loading the level. Pair makes two linked
 * traders on a bare host and gives her a row of the AI table; a test then sets prices or hands,
 * scripts the random draws and calls one rule directly. Draws are used up in order, so Rng.Script
 * has to come right before the call that draws.
 */
using Engine;
using Game.minigames.Trade;
using Game.tables;
using static Game.minigames.Trade.TradeRole;

namespace Game.Tests.minigames.Trade;

/// <summary>Her decisions, her valuation of his goods, the landing slots and the meter, on a bare world.</summary>
public sealed class TradeRulesTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    (TradeRole boy, TradeRole girl) Pair(int row = 1001)
    {
        // Both traders must exist before they are linked. Only she gets a table row, since she is
        // the one who decides.
        TradeRole boy = null!, girl = null!;
        host.Run(() =>
        {
            boy = new GameObject("boy").AddComponent<TradeRole>();
            boy.isSelf = true;
            girl = new GameObject("girl").AddComponent<TradeRole>();
            boy.other = girl;
            girl.other = boy;
            girl.tradeAiTemplate = TradeAICfg.Tem(row);
        });
        return (boy, girl);
    }

    /// <summary>Row 1001: add -50, passive -20, active 20. Draws are unit values for the 1..10 roll.</summary>
    [Theory]
    [InlineData(Operate.none, -500, null, Operate.place)]
    [InlineData(Operate.place, -50, null, Operate.add)]
    [InlineData(Operate.place, -49, 0.3, Operate.place)]
    [InlineData(Operate.place, 19, 0.4, Operate.add)]
    [InlineData(Operate.place, 20, 0.6, Operate.agree)]
    [InlineData(Operate.place, 300, 0.7, Operate.add)]
    [InlineData(Operate.add, -50, null, Operate.add)]
    [InlineData(Operate.add, -49, null, Operate.place)]
    [InlineData(Operate.agree, -20, null, Operate.agree)]
    [InlineData(Operate.agree, -21, null, Operate.add)]
    public void HerMoveFollowsTheBoysMoveAndHerGain(Operate boysMove, int gain, double? roll, Operate expected)
    {
        var (_, girl) = Pair();
        host.Run(() =>
        {
            // Her own price is still 0, so this sets her gain directly.
            girl.otherPrice = gain;
            if (roll is { } r)
            {
                // Scripted only where chance decides. In the middle range a draw of 0.3 gives
                // place and 0.4 gives add; from a gain of 20 up, 0.6 gives agree and 0.7 gives
                // add.
                Rng.Script(r);
            }
            Assert.Equal(expected, girl.Decide(boysMove));
        });
    }

    [Theory]
    [InlineData(Operate.add, -60)]
    [InlineData(Operate.agree, -30)]
    public void SheAsksForMoreTwiceInARowThenRejects(Operate boysMove, int gain)
    {
        var (_, girl) = Pair();
        host.Run(() =>
        {
            girl.otherPrice = gain;
            // The gains lie under her lines, -60 below -50 and -30 below -20, so she wants more
            // each time. The count is not reset by a rejection, so the fourth answer is a
            // rejection too.
            Assert.Equal([Operate.add, Operate.add, Operate.reject, Operate.reject],
                Enumerable.Range(0, 4).Select(_ => girl.Decide(boysMove)).ToList());
        });
    }

    /// <summary>The phone (85, "80,90") at hand position 2; the first draw is k in 0..3, the second the spread.</summary>
    [Theory]
    [InlineData(1001, 0.0, 0.0, 165)]
    [InlineData(1001, 0.0, 0.99, 174)]
    [InlineData(1001, 0.5, 0.0, 45)]
    [InlineData(1001, 0.5, 0.99, 41)]
    [InlineData(1003, 0.0, 0.0, 195)]
    public void HerValueOfTheBoysGoodsIsItsPriceASpreadAndHerLove(int row, double k, double spread, int expected)
    {
        // With k drawn at 0, 165 is 85 + 80 and 174 is 85 + 89. With k drawn at 0.5, half the
        // spread comes off instead: 85 - 40 is 45 and 85 - 44 is 41. Row 1003 adds 30 to the 165.
        var (boy, girl) = Pair(row);
        host.Run(() =>
        {
            // A hand of four with the phone third.
            boy.Deal();
            boy.goodsList![2] = GoodsCfg.Tem(1014)!;
            Rng.Script(k, spread);
            boy.NpcCalculateRolePrice(1014);
        });
        Assert.Equal(expected, girl.otherPrice);
    }

    [Fact]
    public void LandingSlotsAreDrawnWithoutReplacementAndRefilledAfterSix()
    {
        var (boy, _) = Pair();
        var impulses = new List<Vector3>();
        host.Run(() =>
        {
            boy.throwCenter = new Vector3(0.5f, 0f, -2f);
            boy.transform.position = new Vector3(0f, 1f, -3f);
            for (int i = 0; i < 7; i++)
            {
                // The first slot left, no jitter in x, the most in z.
                Rng.Script(0, 0, 1);
                impulses.Add(boy.NextImpulse());
            }
        });
        float third = 0.6666667f;
        // Each impulse is the landing point minus the thrower's position, with a fixed 3 upwards.
        // The first is x 0.5 - 1.1 = -0.6 and z -2 - 0.5 + 0.5 + 3 = 1. The seventh equals the
        // first because the six slots are used up and refilled.
        var expected = new[]
        {
            (-1.1f, -0.5f), (-1.1f, 0f), (third - 1.1f, -0.5f), (third - 1.1f, 0f), ((2 * third) - 1.1f, -0.5f), ((2 * third) - 1.1f, 0f), (-1.1f, -0.5f),
        }.Select(s => new Vector3(0.5f + s.Item1, 3f, -2f + s.Item2 + 0.5f + 3f)).ToList();
        for (int i = 0; i < 7; i++)
        {
            Assert.True((expected[i] - impulses[i]).magnitude < 1e-4f, $"throw {i}: {impulses[i]} not {expected[i]}");
        }
    }

    /// <summary>
    /// Each step is worth a sixth: 70 is 40 for the first and half of 60 for the second, so 1/6 +
    /// 1/12 = 1/4. Beyond 190 each further 90 adds another sixth, and negative differences mirror
    /// the positive ones.
    /// </summary>
    [Theory]
    [InlineData(0, 0f)]
    [InlineData(20, 1f / 12f)]
    [InlineData(40, 1f / 6f)]
    [InlineData(70, 0.25f)]
    [InlineData(100, 1f / 3f)]
    [InlineData(190, 0.5f)]
    [InlineData(280, 2f / 3f)]
    [InlineData(-40, -1f / 6f)]
    [InlineData(-280, -2f / 3f)]
    public void TheMeterMovesASixthForFortyThenSixtyThenNinety(int d, float expected) =>
        Assert.Equal(expected, TradeView.MeterValue(d), 5);
}
