/*
 * Plays the juice level on a headless host through card taps: both turns to the win screen, two
 * taps in quick succession, and a skip during the pour. xUnit makes a new instance for each test,
 * so each gets a fresh host that Dispose tears down. A turn has a fixed order: wait for the strip,
 * tap two cards, then wait for juiceCnt to rise.
 */
namespace Game.Tests.levels.GuessJuice;

public sealed class GuessJuiceLevelTests : IDisposable
{
    readonly GuessJuiceHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TwoTurnsOfPicksBlendAJuiceAndEndInTheWinScreen()
    {
        Assert.Contains("49", game.Talks);
        for (int turn = 0; turn < 2; turn++)
        {
            game.Host.RunUntil(() => GuessJuiceHost.View!.selectRectTransform!.gameObject.activeSelf, 600, "the strip is offered");
            game.TapCard();
            game.TapCard();
            Assert.False(GuessJuiceHost.View!.selectRectTransform!.gameObject.activeSelf);
            game.Host.RunUntil(() => game.Level.cup!.juiceCnt == turn + 1, 600, "the boy chooses");
        }
        game.Host.RunUntil(() => GuessJuiceHost.Won, 3000, "the win screen");
        // The closing line follows the score of the cards that happened to be drawn: above zero
        // gives 50, otherwise 51.
        Assert.Contains(game.Level.cup!.juceScore > 0 ? "50" : "51", game.Talks);
        Assert.True(game.Level.isGet);
    }

    [Fact]
    public void ASecondTapWhileOneIsHandledIsIgnored()
    {
        var view = GuessJuiceHost.View!;
        game.Host.Tap(view.content!.GetChild(0).gameObject);
        game.Host.Tap(view.content.GetChild(1).gameObject);
        Assert.Equal(1, view.fingerIndex);
    }

    [Fact]
    public void ASkipWhileTheJuicePoursOpensOneResultAndAdvancesOnce()
    {
        for (int turn = 0; turn < 2; turn++)
        {
            game.RunUntil(() => GuessJuiceHost.View!.selectRectTransform!.gameObject.activeSelf, 600, "the strip is offered");
            game.TapCard();
            game.TapCard();
            game.RunUntil(() => game.Level.cup!.juiceCnt == turn + 1, 600, "the boy chooses");
        }
        // The pour runs on the engine's scheduler and tweens, outside the level's own routines.
        var jug = game.Level.cup!.cup!;
        // 275 degrees is the same tilt as -85, and half a degree of tolerance catches the jug near
        // it.
        game.RunUntil(() => MathF.Abs(jug.localEulerAngles.z - 275f) < 0.5f, 1200, "the juice pours");
        game.Host.RunFor(1);
        game.SkipAndExpectOneResult(14);
    }
}
