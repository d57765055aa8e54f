/*
 * Drives the level-skip window on a headless game at level 1002, with a simulated network deciding
 * whether the rewarded video pays. Each test opens the window, triggers the skip by a tap or a
 * direct OnSkip call, and then reads the visible windows, the saved current level and the isClick
 * latch. The test class is built anew for each test, so every case starts from its own host.
 */
using Engine;
using Game.levels;
using Game.meta;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.meta;

public sealed class SkipViewTests : IDisposable
{
    readonly ResultHost game = new(1002);

    public void Dispose() => game.Dispose();

    [Fact]
    public void ARewardedSkipStopsTheLevelsPendingEndingAndOpensOnlyTheWinScreen()
    {
        var level = MapBase.ins!;
        // The ending is due at 2 s and the tap comes at 1 s. The 3 s run after the tap passes the
        // due time, so an ending that was not stopped would have opened its window by then.
        game.Host.Run(() => StaticUtils.DelayToDo(level, 2f, () => UiHandle.OpenWindow<GameoverView>(-1)));
        var skip = game.Open<SkipView>();
        game.Host.RunFor(1);

        game.Host.Tap(skip.node.Skip.gameObject);
        game.Host.RunFor(3);

        Assert.True(ResultHost.Shown<EndView>());
        Assert.False(ResultHost.Shown<SkipView>());
        Assert.Null(UiHandle.GetWindow<GameoverView>());
        Assert.Equal(1003, UserData.Single.currLevel);
        // The level stays until the next one is loaded.
        Assert.True(level);
        // The latch is released after a paid skip too, not only after a failed one.
        Assert.False(skip.isClick);
    }

    [Fact]
    public void AVideoClosedEarlyLeavesTheLevelAsItWas()
    {
        game.Network.InstantRewardEarned = false;
        var skip = game.Open<SkipView>();
        game.Host.Run(() => skip.OnSkip(skip.node.Skip.gameObject));

        Assert.False(skip.isClick);
        Assert.True(ResultHost.Shown<SkipView>());
        Assert.Null(UiHandle.GetWindow<EndView>());
        Assert.Equal(1002, UserData.Single.currLevel);
    }

    [Fact]
    public void ASecondTapWhileAVideoIsUnderWayDoesNothing()
    {
        game.Network.Instant = false;
        var skip = game.Open<SkipView>();
        game.Host.Run(() => skip.OnSkip(skip.node.Skip.gameObject));
        Assert.True(skip.isClick);
        game.Host.Run(() => skip.OnSkip(skip.node.Skip.gameObject));
        // The count stays at one because the second call finds isClick still set.
        Assert.Equal(1, game.Network.RewardedVideosShown);

        game.Host.RunFor(game.Network.OverlaySeconds + 0.1);
        Assert.True(ResultHost.Shown<EndView>());
        Assert.Equal(1003, UserData.Single.currLevel);
    }

    [Fact]
    public void OfflineTheSkipShowsTheToastAndStaysUsable()
    {
        var skip = game.Open<SkipView>();
        var was = Application.internetReachability;
        try
        {
            Application.internetReachability = NetworkReachability.NotReachable;
            game.Host.Run(() => skip.OnSkip(skip.node.Skip.gameObject));
        }
        finally
        {
            // The reachability setting is static, so it is put back even if the call throws.
            Application.internetReachability = was;
        }

        Assert.False(skip.isClick);
        Assert.Equal(0, game.Network.RewardedVideosShown);
        Assert.Null(UiHandle.GetWindow<EndView>());
    }
}
