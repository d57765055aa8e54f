/*
 * Checks RewardedOffer.Show against a simulated ad network whose video stays open until the test
 * ends it. Tap hands Show a getter and a setter for the busy field, plus callbacks that record
 * what was paid, started or missed, and the assertions read those fields back. The constructor has
 * to run the start-up steps first, because Network casts whatever AdNetworks.Current then holds.
 */
using Engine;
using Game.Boot;
using Game.services.ads;

namespace Game.Tests.services;

/// <summary>A reward paid by video behind a screen's busy flag, with the video held open as in the window.</summary>
public sealed class RewardedOfferTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(), boot: false);
    readonly List<string> paid = [];
    bool busy;
    int missed, started;

    public RewardedOfferTests()
    {
        GameStart.Run(host, StartUp.LevelOrder | StartUp.Texts | StartUp.Analytics | StartUp.Ads);
        // With Instant off a video waits for Overlay.Finish, which leaves room for further taps
        // while it plays.
        Network.Instant = false;
    }

    public void Dispose() => host.Dispose();

    static SimulatedAdNetwork Network => (SimulatedAdNetwork)AdNetworks.Current;

    /// <summary>Offers <paramref name="item"/> for a video, as a tap on its cell does.</summary>
    bool Tap(string item, bool staysBusyWhenEarned = false)
    {
        bool shown = false;
        host.Run(() => shown = RewardedOffer.Show(AdsManager.ERewardVideoType.HomeFree, () => busy, b => busy = b, () => paid.Add(item),
            () => started++, () => missed++, staysBusyWhenEarned));
        return shown;
    }

    [Theory]
    [InlineData(true, false, "sofa", 0, false)]
    [InlineData(false, false, "", 1, false)]
    [InlineData(true, true, "sofa", 0, true)]
    [InlineData(false, true, "", 1, false)]
    public void TapsWhileTheVideoPlaysStartNothingAndItsEndPaysOnlyTheFirstOfferAndOnlyIfEarned(bool watched,
        bool staysBusyWhenEarned, string paidFor, int notPaid, bool busyAfter)
    {
        Assert.True(Tap("sofa", staysBusyWhenEarned));
        Assert.True(busy);
        Assert.False(Tap("lamp", staysBusyWhenEarned));
        Assert.False(Tap("rug", staysBusyWhenEarned));
        Assert.Equal((1, 1), (Network.RewardedVideosShown, started));

        host.Run(() => Network.Overlay!.Finish(watched));
        host.RunFrames(2);
        // When watched and staysBusyWhenEarned are both true, busy stays set after the payment;
        // unwatched, the same argument still ends with busy false and one miss.
        Assert.Equal((paidFor, notPaid, busyAfter), (string.Concat(paid), missed, busy));
    }

    [Fact]
    public void AVideoThatCannotShowLeavesTheScreenFreeAndPaysNothing()
    {
        Network.RewardedFill = false;
        Assert.False(Tap("sofa"));
        // No fill does not count as a miss: neither the started nor the missed callback runs, and
        // busy stays clear so that the retry below can succeed.
        Assert.Equal((0, 0, 0, false), (started, paid.Count, missed, busy));
        Network.RewardedFill = true;
        Assert.True(Tap("sofa"));
    }
}
