/*
 * Checks the home screen's labels and buttons and where each button leads. Open starts a HomeHost
 * with a chosen level and win count and returns the shown HomeView, whose node gives access to the
 * buttons. Tests tap these or call the handlers, then look at which screens are shown, the coins
 * and the simulated ad network.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.meta;

public sealed class HomeViewTests : IDisposable
{
    HomeHost? game;

    HomeHost Game => game!;

    public void Dispose() => game?.Dispose();

    HomeView Open(int currLevel = 1003, int wins = 0)
    {
        game = new HomeHost(() =>
        {
            UserData.Single.currLevel = currLevel;
            // Set before the screen opens, because the calendar button's state is already checked
            // two frames after that.
            PlayerPrefs.SetInt("Pleck_MinLevel", wins);
        });
        var view = Game.Open<HomeView>();
        Game.Host.RunFrames(2);
        return view;
    }

    /// <summary>
    /// The day is the level minus 1000 and never less than 1, so 1003 reads DAY 3 and 999 still
    /// reads DAY 1.
    /// </summary>
    [Theory]
    [InlineData(1003, "DAY 3")]
    [InlineData(1001, "DAY 1")]
    [InlineData(999, "DAY 1")]
    public void TheStartButtonShowsTheDayOfTheCurrentLevel(int level, string day) =>
        Assert.Equal(day, Open(level).node.dayText.text);

    [Theory]
    [InlineData(0, false)]
    [InlineData(1, true)]
    public void TheCalendarButtonShowsOnlyAfterAFirstWin(int wins, bool shown)
    {
        var view = Open(wins: wins);
        Assert.Equal(shown, view.node.calendar.gameObject.activeSelf);
        Assert.True(view.node.free.gameObject.activeSelf);
        Assert.False(view.node.levelBtn.gameObject.activeSelf);
        Assert.True(ResultHost.Shown<GoldView>());
        Assert.True(ResultHost.Shown<FavorView>());
    }

    [Fact]
    public void FreeCoinsTakeOneVideoAtATimeAndPayOnlyAnEarnedOne()
    {
        var view = Open();
        int gold = HomeHost.User.gold;
        // Holds the first video open, so the direct OnFree call after the tap finds one in
        // progress and must not start another.
        Game.Network.Instant = false;
        Game.Host.Tap(view.node.free.gameObject);
        Game.Host.Run(view.OnFree);
        Assert.Equal(1, Game.Network.RewardedVideosShown);
        Game.Host.Run(() => Game.Network.Overlay!.Finish(false));
        Assert.Equal(gold, HomeHost.User.gold);
        // The flag has to clear after an unearned video too, or the next request would be refused.
        // The second video is earned and pays 300.
        Assert.False(view.isClickFree);

        Game.Host.Run(view.OnFree);
        Game.Host.Run(() => Game.Network.Overlay!.Finish(true));
        Assert.Equal(2, Game.Network.RewardedVideosShown);
        Assert.Equal(gold + 300, HomeHost.User.gold);
    }

    [Fact]
    public void TheRoomButtonPullsBackToTheOverviewThenOpensTheFurnitureScreen()
    {
        var view = Open();
        Game.Host.Tap(view.node.furnitureBtn.gameObject);
        Assert.False(ResultHost.Shown<HomeView>());
        Assert.False(HomeHost.Home.roofMat!.enabled);
        // HomeView closes and the roof disappears at once, but the furniture screen opens only
        // after the camera has pulled back, here within 1.1 s. The orthographic view is checked
        // half a second later.
        Game.Host.RunFor(1.1);
        Assert.True(ResultHost.Shown<FurnitureView>());
        Assert.False(UiHandle.GetWindow<FurnitureView>()!.isResultJump);
        Game.Host.RunFor(0.5);
        Assert.True(HomeHost.Home.homeCamera!.orthographic);
    }

    [Fact]
    public void TheWardrobeButtonWalksHerThereAndOpensTheWardrobe()
    {
        var view = Open();
        Game.Host.Tap(view.node.skinBtn.gameObject);
        // The wardrobe opens only once her walk is over, so the test waits for the screen instead
        // of a fixed time.
        Game.Host.RunUntil(() => ResultHost.Shown<SkinView>(), 900, "the wardrobe opens");
        Assert.False(ResultHost.Shown<HomeView>());
    }

    [Fact]
    public void TheSettingsButtonOpensTheSettings()
    {
        var view = Open();
        Game.Host.Tap(view.node.setting.gameObject);
        Assert.True(ResultHost.Shown<SettingView>());
    }
}
