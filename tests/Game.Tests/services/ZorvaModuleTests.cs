/*
 * Checks ZorvaModule, which decides whether the sign-in calendar may open by itself, opens and
 * closes it, and ties the ad banner to it. Each test gets a fresh SignInFixture at a fixed time,
 * prepares wins or signed days, opens the calendar through the fixture, and reads state back
 * inside the host. There are two ways out, the window's close button and CloseMonthSignIn, and
 * they treat the caller's callback differently.
 */
using Engine;
using Game.services.signin;

namespace Game.Tests.services;

public sealed class ZorvaModuleTests : IDisposable
{
    /// <summary>
    /// The Local kind makes DateTimeOffset apply the machine's own offset, so the expected seconds
    /// are worked out in local time.
    /// </summary>
    static readonly DateTime Today = new(2026, 12, 16, 10, 30, 0, DateTimeKind.Local);
    readonly SignInFixture game = new(Today);

    public void Dispose() => game.Dispose();

    ZorvaModule Module => game.Read(() => ZorvaModule.Instance);

    /// <summary>
    /// Only the row with level 1, today unsigned and no earlier opening gives true. Changing one
    /// condition, such as level 0, a signed day or an earlier opening, is enough for false.
    /// </summary>
    [Theory]
    [InlineData(0, false, false, false)]
    [InlineData(1, false, false, true)]
    [InlineData(3, true, false, false)]
    [InlineData(1, false, true, false)]
    public void TheCalendarMayOpenByItselfOnlyAfterAWinWhileTodayIsUnsigned(int minLevel, bool todaySigned, bool openedBefore, bool expected)
    {
        game.Host.Run(() => PlayerPrefs.SetInt("Pleck_MinLevel", minLevel));
        if (todaySigned)
        {
            game.Sign(2026, 12, 16);
        }
        if (openedBefore)
        {
            game.Open();
            // The calendar is closed again, so what blocks it is the memory of having been opened
            // and not a window still on screen.
            game.Host.Run(() => ZorvaModule.Instance.CloseMonthSignIn());
        }
        Assert.Equal(expected, game.Read(() => ZorvaModule.Instance.IsCanShowDailyRewards));
    }

    [Fact]
    public void OpeningHidesTheBannerStampsTheTimeAndIsRememberedForTheRun()
    {
        Assert.True(Module.showInProgress);
        var view = game.Open();

        Assert.True(view.IsOpened);
        Assert.Equal([view], Module.UIMgr!.Stack);
        Assert.False(game.Network.IsBannerShowing);
        Assert.Equal(new DateTimeOffset(Today).ToUnixTimeSeconds(), game.Read(() => Module.GetLastClaimTime()));
        Assert.False(Module.showInProgress);
        Assert.True(Module.todayShowed);

        // The date moving on changes nothing for this run.
        game.Wall.Now = Today.AddDays(1);
        game.Host.Run(() => ZorvaModule.Instance.CloseMonthSignIn());
        Assert.False(game.Read(() => ZorvaModule.Instance.IsCanShowDailyRewards));
    }

    [Fact]
    public void TheCloseButtonRunsTheCallbackThenShowsTheBanner()
    {
        var calls = new List<string>();
        // The banner state is captured inside the callback: False there and True afterwards proves
        // that the callback runs first.
        var view = game.Open(() => calls.Add("closed, banner " + game.Network.IsBannerShowing));

        game.Host.Tap(view.closeBtn!);
        game.Host.RunFrames(1);

        Assert.Equal(["closed, banner False"], calls);
        Assert.True(game.Network.IsBannerShowing);
        Assert.False(view.IsOpened);
        Assert.Empty(Module.UIMgr!.Stack);
    }

    [Fact]
    public void ClosingFromOutsideSkipsTheCallbackButShowsTheBanner()
    {
        var calls = 0;
        var view = game.Open(() => calls++);
        // Closing through the module must not run the caller's callback, yet it has to bring the
        // banner back.
        game.Host.Run(() => ZorvaModule.Instance.CloseMonthSignIn());

        Assert.Equal(0, calls);
        Assert.True(game.Network.IsBannerShowing);
        Assert.False(view.IsOpened);
    }

    [Fact]
    public void OpeningAgainReplacesTheCallbackAndStampsTheTimeAgain()
    {
        var calls = new List<string>();
        var view = game.Open(() => calls.Add("first"));
        game.Wall.Now = Today.AddMinutes(5);
        // The window is still open at this point, so the second call reuses it: the later callback
        // wins and the claim time moves on five minutes.
        game.Open(() => calls.Add("second"));

        game.Host.Tap(view.closeBtn!);
        game.Host.RunFrames(1);

        Assert.Equal(["second"], calls);
        Assert.Equal(new DateTimeOffset(Today.AddMinutes(5)).ToUnixTimeSeconds(), game.Read(() => Module.GetLastClaimTime()));
    }

    [Fact]
    public void UnwrittenSettingsReadTheirDefaults()
    {
        Assert.Equal(86400, game.Read(() => Module.GetIntervalTime()));
        Assert.True(game.Read(() => Module.FirstLogin()));
        // Two reads in separate runs must give the same module object.
        Assert.Same(Module, game.Read(() => ZorvaModule.Instance));
    }
}
