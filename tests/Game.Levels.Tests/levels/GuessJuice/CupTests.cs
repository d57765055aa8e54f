/*
 * Checks how a Cup adds up recorded ingredients and turns their colours into the drink's solid and
 * fluid colours. Each test records rows on a fresh cup, then either reads its totals or calls Mix,
 * which scripts the random draw and passes back the three results of MixColors. State 1 puts a
 * colour among the solids, state 0 among the fluids.
 */
using Engine;
using Game.levels.GuessJuice;
using Game.tables;

namespace Game.Tests.levels.GuessJuice;

public sealed class CupTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly Cup cup;

    public CupTests()
    {
        Cup? made = null;
        host.Run(() => made = Cup.Create(new GameObject("Cap").transform));
        cup = made!;
    }

    public void Dispose() => host.Dispose();

    static JuceItemCfg Row(int score, int state, string color, string eff = "", string glass = "") =>
        new() { key = "k", juScore = score, juState = state, juColor = color, eff = eff, glasseff = glass };

    (Color solid, Color fluid, bool noPulp) Mix(double draw)
    {
        Color s = default, f = default;
        bool cut = false;
        host.Run(() =>
        {
            Rng.Script(draw);
            cup.MixColors(out s, out f, out cut);
        });
        return (s, f, cut);
    }

    [Fact]
    public void ScoresSumAndTheLaterSpecialWins()
    {
        cup.Record(Row(3, 1, "255,0,0", "ice", "IceFx"));
        cup.Record(Row(-8, 0, "0,255,0", "pepper", "PepperFx"));
        cup.Record(Row(5, 1, "0,0,255"));
        // 3 - 8 + 5 = 0. The third row has empty effect names and must leave the second row's
        // special in place.
        Assert.Equal(0, cup.juceScore);
        Assert.Equal(("pepper", "PepperFx"), (cup.specialAni, cup.specialEff));
        Assert.Equal(2, cup.solidColor.Count);
        Assert.Single(cup.fluidColor);
    }

    [Fact]
    public void OneSolidAndOneFluidGivePulpFromTheSolid()
    {
        cup.Record(Row(1, 0, "0,255,0"));
        cup.Record(Row(1, 1, "255,0,0"));
        var (solid, fluid, cut) = Mix(0.9);
        Assert.Equal(new Color(1f, 0f, 0f, 1f), solid);
        Assert.Equal(new Color(0f, 1f, 0f, 1f), fluid);
        Assert.False(cut);
    }

    [Theory]
    [InlineData(0.0, 0f)]
    [InlineData(0.99, 1f)]
    public void TwoOfAStateDrawThePulpAtRandom(double draw, float pulpRed)
    {
        cup.Record(Row(1, 1, "255,0,0"));
        cup.Record(Row(1, 1, "0,0,255"));
        var (solid, fluid, _) = Mix(draw);
        // The drawn solid becomes the pulp and the other the fluid: a draw of 0.0 takes the first,
        // red, so the fluid has no red; 0.99 takes the blue one and leaves red to the fluid.
        Assert.Equal(pulpRed == 0f ? 1f : 0f, solid.r);
        Assert.Equal(pulpRed, fluid.r);
    }

    [Fact]
    public void OnlyFluidsLeaveTheDrawnOneOutOfTheMix()
    {
        cup.Record(Row(1, 0, "200,0,0"));
        cup.Record(Row(1, 0, "0,200,0"));
        cup.Record(Row(1, 0, "0,0,100"));
        var (solid, fluid, _) = Mix(0.5);
        Assert.Equal(new Color(0f, 200f / 255f, 0f, 1f), solid);
        // A draw of 0.5 among three takes the middle colour as pulp. The fluid is the mean of the
        // other two: red 200 / 2 = 100, blue 100 / 2 = 50.
        Assert.Equal(new Color(100f / 255f, 0f, 50f / 255f, 1f), fluid);
    }

    [Fact]
    public void ASingleIngredientCutsThePulp()
    {
        cup.Record(Row(1, 1, "255,0,0"));
        var (solid, fluid, cut) = Mix(0.0);
        Assert.True(cut);
        Assert.Equal(fluid, solid);
    }
}
