/*
 * Covers the screen shown after a failed level: its ten-second countdown, the late retry button,
 * the video skip and the interstitial each retry asks for. Each test gets a ResultHost playing
 * level 1004, opens the screen and advances simulated time. A retry is recognised by MapBase.ins
 * becoming another object, and a skip by EndView showing with currLevel at 1005.
 */
using Engine.Tweening;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.services.ads;
using Game.shell;

namespace Game.Tests.meta;

public sealed class GameoverViewTests : IDisposable
{
    readonly ResultHost game = new(1004);

    public void Dispose() => game.Dispose();

    /// <summary>
    /// The seconds are rounded up, so 9.2 reads 10 and 0.4 still reads 1, while a whole 9 stays 9.
    /// Zero appears only when no time is left.
    /// </summary>
    [Theory]
    [InlineData(10f, "10")]
    [InlineData(9.2f, "10")]
    [InlineData(9f, "9")]
    [InlineData(0.4f, "1")]
    [InlineData(0f, "0")]
    public void TheCountdownShowsTheSecondsLeftRoundedUp(float left, string label) =>
        Assert.Equal(label, GameoverView.SecondsText(left));

    [Fact]
    public void TheCountdownRunsTheRingDownAndRetryComesAfterThreeSeconds()
    {
        var view = game.Open<GameoverView>();
        Assert.Equal("10", view.timeTex!.text);
        Assert.False(view.retry!.gameObject.activeSelf);

        // After 2.9 s, 7.1 s are left: the label rounds up to 8 and the ring stands at 7.1 / 10 =
        // 0.71. The next 0.2 s cross the three-second mark at which retry appears.
        game.Host.RunFor(2.9);
        Assert.False(view.retry.gameObject.activeSelf);
        Assert.Equal("8", view.timeTex.text);
        Assert.InRange(view.timeImg!.fillAmount, 0.7f, 0.72f);
        game.Host.RunFor(0.2);
        Assert.True(view.retry.gameObject.activeSelf);
    }

    /// <summary>Both ways of retrying load the same level again and close the screen; only the tap counts a restart.</summary>
    [Theory]
    [InlineData("tap retry", 4.0)]
    [InlineData("let it run out", 10.5)]
    public void ARetryLoadsTheSameLevelAgain(string how, double wait)
    {
        var first = MapBase.ins;
        var view = game.Open<GameoverView>();
        game.Host.RunFor(how == "tap retry" ? 3.2 : wait);
        if (how == "tap retry")
        {
            game.Host.Tap(view.retry!.gameObject);
            // A second request straight after the tap, made while the first retry is still under
            // way.
            game.Host.Run(view.OnRetry);
        }
        // Waits for a map that both exists and differs from the first, so neither the old map nor
        // a gap between the two ends the wait.
        game.Host.RunUntil(() => MapBase.ins is { } map && map != first, 300, "the level is loaded again");

        Assert.NotSame(first, MapBase.ins);
        Assert.Equal(1004, MapBase.ins!.cfgLevel);
        Assert.Equal(1004, UserData.Single.currLevel);
        Assert.False(ResultHost.Shown<GameoverView>());
        Assert.True(view.isClick);
    }

    [Fact]
    public void ARewardedSkipOpensTheWinScreenAsAWonLevel()
    {
        var before = MapBase.ins;
        var view = game.Open<GameoverView>();
        game.Host.RunFor(1);
        game.Host.Tap(view.transform.Find("Sure")!.gameObject);

        Assert.False(ResultHost.Shown<GameoverView>());
        Assert.True(ResultHost.Shown<EndView>());
        Assert.Equal(1005, UserData.Single.currLevel);
        Assert.False(view.tween.IsActive());
        // Longer than the whole ten-second countdown, so a tween that had survived the skip would
        // have reloaded the level by now.
        game.Host.RunFor(12);
        // The killed countdown never retries.
        Assert.Same(before, MapBase.ins);
    }

    [Fact]
    public void AFailEndsTheLevelOnceSoItsLateWinAfterTheVideoSkipChangesNothing()
    {
        var level = MapBase.ins!;
        // Ends the level through MapBase.End rather than opening the screen directly, because End
        // is what marks the level finished and turns away the later call.
        game.Host.Run(() => MapBase.End(() => UiHandle.OpenWindow<GameoverView>(-1), "fail"));
        var view = UiHandle.GetWindow<GameoverView>()!;
        game.Host.RunFor(1);
        game.Host.Tap(view.transform.Find("Sure")!.gameObject);
        game.Host.Run(() => MapBase.End(() => UiHandle.OpenWindow<EndView>(-1), "late win"));
        game.Host.RunFor(12);

        Assert.True(level.isFinished);
        Assert.True(ResultHost.Shown<EndView>());
        // One step up from 1004, made by the skip. The late win's callback is not run and the
        // level does not advance again.
        Assert.Equal(1005, UserData.Single.currLevel);
        Assert.True(game.Host.Log.Contains("[Level] 1004 already ended; ignored a second ending late win"));
    }

    [Fact]
    public void AVideoClosedEarlyLetsTheCountdownRunOn()
    {
        game.Network.Instant = false;
        var view = game.Open<GameoverView>();
        game.Host.RunFor(1);
        game.Host.Run(view.OnSure);
        Assert.True(view.isClick);
        // The countdown stands still while the video is open: three seconds have passed in all,
        // but only the first counted, so the label reads 9. After closing, one more second brings
        // it to 8.
        game.Host.RunFor(2);
        Assert.Equal("9", view.timeTex!.text);

        game.Host.Tap(game.Network.Overlay!.CloseButton.gameObject);
        Assert.False(view.isClick);
        game.Host.RunFor(1);
        Assert.Equal("8", view.timeTex.text);
        Assert.True(ResultHost.Shown<GameoverView>());
        Assert.Equal(1004, UserData.Single.currLevel);
    }

    [Theory]
    [InlineData("tap retry", AdsManager.EInterstitialType.Failed_Retry)]
    [InlineData("let it run out", AdsManager.EInterstitialType.Failed_AutoRetry)]
    public void EachWayOfRetryingAsksForItsOwnInterstitial(string how, AdsManager.EInterstitialType placement)
    {
        // With no ad to show, the test reads the requested placement from AdsManager instead of
        // looking for an ad on screen.
        game.Network.InterstitialFill = false;
        game.Host.RunFor(31);
        var view = game.Open<GameoverView>();
        // 3.2 s is just past the moment retry appears, and 10.2 s is just past the end of the
        // countdown.
        game.Host.RunFor(how == "tap retry" ? 3.2 : 10.2);
        if (how == "tap retry")
        {
            game.Host.Run(view.OnRetry);
        }
        Assert.Equal(placement, AdsManager.InterstitialType);
    }
}
