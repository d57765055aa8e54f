/*
 * Checks the level order, the app-open timing and the advert gate of UserDataManager on a fresh
 * PlayerDataHost per test. Advert state comes from FakeAdNetwork, which a test registers in the
 * host's systems when it needs a network to be present. Time passes through the host's RunFor, so
 * the cool-downs need no real waiting.
 */
using Engine;
using Game.services.ads;
using Game.shell;

namespace Game.Tests.shell;

public sealed class UserDataManagerTests : IDisposable
{
    readonly PlayerDataHost data = new();

    public void Dispose() => data.Dispose();

    static UserDataManager Order => UserDataManager.Instance;

    sealed class FakeAdNetwork : IAdNetworkStatus
    {
        public bool IsInitialized { get; set; } = true;

        public bool IsInterstitialReady { get; set; } = true;

        public string AppOpenAdUnitId { get; set; } = "app-open-unit";
    }

    [Fact]
    public void TheLevelOrderIsTheSixtyIdsFrom1001()
    {
        Assert.Equal(Enumerable.Range(1001, 60), Order.level!);
        Assert.Equal("{\"level\":[1001,1002,", UserDataManager.LevelOrderJson[..20]);
        Assert.EndsWith(",1059,1060]}", UserDataManager.LevelOrderJson, StringComparison.Ordinal);
    }

    /// <summary>
    /// An id that is not in the order gives 0, the same result as the first id 1001, so a caller
    /// cannot tell the two apart by the index.
    /// </summary>
    [Theory]
    [InlineData(1001, 0)]
    [InlineData(1060, 59)]
    [InlineData(1030, 29)]
    [InlineData(2000, 0)]
    [InlineData(0, 0)]
    public void ArrayIndexIsThePositionInTheOrderOrZero(int id, int index) =>
        Assert.Equal(index, UserDataManager.getArrayIndex(Order.level, id));

    [Fact]
    public void InitAppOpenCallsBackOnceAtOnce()
    {
        int calls = 0;
        Order.initAppOpen(() => calls++);
        Order.initAppOpen(null);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void TheAppOpenCooldownStartsSixtySecondsBeforeTheComponentStarts()
    {
        // Reads 0 because no frame has run yet; the component sets the value when it starts.
        Assert.Equal(0f, Order.AdsIntCooldownAppOpen);
        data.Host.RunFor(2);
        Assert.InRange(Order.AdsIntCooldownAppOpen, -60f, -59.95f); // set once, in the first frame
    }

    [Fact]
    public void WithoutAnAdNetworkNoAdIsReadyAndTheUnitIsEmpty()
    {
        Assert.False(Order.adReady());
        Assert.Equal("", Order.interstitialAdUnit);
    }

    [Fact]
    public void TheAppOpenGateOpensOnlyPastLevel1001AfterTheCooldowns()
    {
        var ads = new FakeAdNetwork();
        // Has to be registered before the gate is asked, since without a network adReady is false.
        data.Host.World.Systems.Set<IAdNetworkStatus>(ads);
        UserData.Single.currLevel = 1001;
        data.Host.RunFor(40);
        Assert.False(Order.canShowNoticePanel()); // 40 s: the interstitial cool-down has not passed

        data.Host.RunFor(25);
        Assert.False(Order.canShowNoticePanel()); // still on the first level
        Assert.True(data.Host.Log.Contains("PleckLog appOpenTimeInterval 90:"));

        // At 65 s the level is the last condition still closing the gate, so changing it alone
        // turns the answer to true. The later steps close the gate again by one condition at a
        // time.
        UserData.Single.currLevel = 1002;
        Assert.True(Order.canShowNoticePanel());
        Assert.Equal("app-open-unit", Order.interstitialAdUnit);

        ads.IsInterstitialReady = false;
        Assert.False(Order.canShowNoticePanel());
        ads.IsInterstitialReady = true;

        AdsManager.IsPlayingRewardedVideo = true;
        Assert.False(Order.canShowNoticePanel());
        Assert.True(data.Host.Log.Contains(
            "[InterOpen] canShowNoticePanel: false | IsPlayingInterstitial: False IsPlayingRewardedVideo: True"));
    }
}
