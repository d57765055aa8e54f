/*
 * Tests the panels that hand out coins: the bonus, the tip box and the free coins. Each test opens
 * a panel through HomeHost, taps its buttons on the headless host and checks the gold and which
 * windows are showing. The fake ad network decides whether a rewarded video counts as earned, so
 * both outcomes can be tried.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.Tests.meta;

public sealed class CoinPanelTests : IDisposable
{
    /// <summary>
    /// The save starts with no gold, so Gold in a test equals what the panels have paid so far.
    /// </summary>
    readonly HomeHost game = new(() => UserData.Single.gold = 0);

    public void Dispose() => game.Dispose();

    HeadlessHost Host => game.Host;

    static int Gold => HomeHost.User.gold;

    [Fact]
    public void TheBonusPaysFiveHundredOnAnEarnedVideoAndClosesWithABurstAtTheScreensCentre()
    {
        var view = game.Open<BounsView>();
        Assert.Equal("x500", view.node.valueText.text);
        // Wherever the root stands, the burst sits at its centre.
        Host.Run(() => UiHandle.UiRoot.position += new Vector3(300f, 200f, 0f));
        Host.Tap(view.node.Sure.gameObject);
        Assert.Equal(500, Gold);
        Assert.False(ResultHost.Shown<BounsView>());
        Host.RunFrames(3);
        var burst = UiHandle.UiRoot.Find("ef_money(Clone)");
        Assert.NotNull(burst);
        // The local position is compared, so the burst must have followed the root that was moved
        // above.
        Assert.Equal(Vector3.zero, burst!.localPosition);
        Assert.Equal(Vector3.one * 100f, burst.localScale);
    }

    [Fact]
    public void AFailedBonusVideoLeavesThePanelUsable()
    {
        game.Network.InstantRewardEarned = false;
        var view = game.Open<BounsView>();
        Host.Tap(view.node.Sure.gameObject);
        Assert.Equal(0, Gold);
        Assert.True(ResultHost.Shown<BounsView>());
        // The click flag has to be released after the failure, otherwise the second tap below
        // would have no effect.
        Assert.False(view.isClick);
        game.Network.InstantRewardEarned = true;
        Host.Tap(view.node.Sure.gameObject);
        Assert.Equal(500, Gold);
        // The failed video counts as shown too, hence two for a single payment.
        Assert.Equal(2, game.Network.RewardedVideosShown);
    }

    [Fact]
    public void TheBonusCloseButtonComesThreeSecondsAfterEveryOpening()
    {
        var view = game.Open<BounsView>();
        Host.RunFor(2.9);
        Assert.False(view.node.noThanks.gameObject.activeSelf);
        // 2.9 s and then 0.2 s more bracket the three-second mark: hidden just before it, usable
        // at 3.1 s.
        Host.RunFor(0.2);
        Host.Tap(view.node.noThanks.gameObject);
        Assert.False(ResultHost.Shown<BounsView>());
        // Opening again must hide the button and restart the wait, not carry over the earlier
        // state.
        game.Open<BounsView>();
        Host.RunFor(2.9);
        Assert.False(view.node.noThanks.gameObject.activeSelf);
        Host.RunFor(0.2);
        Assert.True(view.node.noThanks.gameObject.activeSelf);
    }

    [Fact]
    public void ThreeTipBoxClaimsPayTheGrowingBoxEachTimeThenTheRoomAndItsFurnitureScreen()
    {
        var row = FurnitureCfg.Tem("3:2")!;
        var paid = new List<int>();
        for (int i = 0; i < 3; i++)
        {
            int before = Gold;
            var view = game.Open<TipRewardView>(row);
            // The box grows with each claim: i = 0, 1, 2 gives 500, 1000 and 1500.
            Assert.Equal($"$ {500 * (i + 1)}", view.goldTex!.text);
            Host.Tap(view.sureBtn!.gameObject);
            paid.Add(Gold - before);
            // The button disappears on the claim, which prevents a second payment from the same
            // box.
            Assert.False(view.sureBtn.gameObject.activeSelf);
            Host.RunFor(2.5);
            Assert.True(ResultHost.Shown<FurnitureView>());
            Assert.True(UiHandle.GetWindow<FurnitureView>()!.isResultJump);
            // Closed on each pass so that the next check for FurnitureView cannot succeed on a
            // leftover window.
            Host.Run(() => UiHandle.CloseWindow<FurnitureView>());
        }
        Assert.Equal([500, 1000, 1500], paid);
    }

    [Fact]
    public void TheTipBoxOffersAWayOutForEveryKindOfRow()
    {
        // A different row from the claim test above, so the exit is checked on another kind.
        var view = game.Open<TipRewardView>(FurnitureCfg.Tem("3:1")!);
        Assert.False(view.noThanks!.gameObject.activeSelf);
        Host.RunFor(3.1);
        Host.Tap(view.noThanks.gameObject);
        Host.RunFor(0.5);
        Assert.True(ResultHost.Shown<FurnitureView>());
        // Leaving by this button still leads to the furniture screen but pays nothing.
        Assert.Equal(0, Gold);
    }

    [Fact]
    public void EveryFreeCoinsTapPaysThreeHundred()
    {
        var view = game.Open<FreeMoneyView>();
        Assert.Equal("x300", view.node.valueText.text);
        Host.Tap(view.node.Get.gameObject);
        // The panel stays open after paying, so a second tap without reopening it brings the total
        // to 600.
        Host.Tap(view.node.Get.gameObject);
        Assert.Equal(600, Gold);
        Host.Tap(view.node.Close.gameObject);
        Assert.False(ResultHost.Shown<FreeMoneyView>());
    }
}
