/*
 * Checks the banner and rewarded-ad behaviour of FrolixAdsController against a simulated web
 * portal SDK. The tests build a HeadlessHost without booting the game, drive the controller's
 * static methods inside host.Run, then read back the banner component, the raised events, the log
 * and the SDK's recorded calls. Handlers and SDK settings are put in place before the call under
 * test, because Init and the ad break act on what they find at that moment.
 */
using Engine;
using Game.Boot;
using Game.services.ads;

namespace Game.Tests.services.clients;

public class FrolixAdsControllerTests
{
    /// <summary>
    /// Both rows are taller than wide: a 720 pixel width gives a 320x50 banner and 1080 gives
    /// 728x90. The width at which the size switches is not pinned here.
    /// </summary>
    [Theory]
    [InlineData(720, 1280, 320, 50)]
    [InlineData(1080, 1920, 728, 90)]
    public void ThePortraitBannerSizeFollowsTheScreenWidth(int width, int height, int bannerWidth, int bannerHeight)
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(() =>
        {
            // The screen size is set before Init because the banner's size is checked with no
            // frame run in between.
            World.Current.ScreenWidth = width;
            World.Current.ScreenHeight = height;
            FrolixAdsController.Init();
        });
        var banner = FrolixAdsController.Instance!.GetComponent<PortalBanner>()!;
        Assert.Equal(new Vector2Int(bannerWidth, bannerHeight), banner.size);
    }

    [Fact]
    public void ShowRaisesOnceAndHideLogsAndRaisesEveryTime()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var raised = new List<bool>();
        host.Run(() =>
        {
            // Subscribing before Init means a change raised by Init itself would also land in the
            // list and break the expected sequence.
            FrolixAdsController.OnBannerDisplayChanged += raised.Add;
            FrolixAdsController.Init();
        });
        host.RunFrames(1);
        Assert.False(FrolixAdsController.Instance!.gameObject.activeSelf);
        host.Run(() =>
        {
            FrolixAdsController.ShowBanner();
            FrolixAdsController.ShowBanner();
            FrolixAdsController.HideBanner();
            FrolixAdsController.HideBanner();
        });
        // Two shows raise a single true, while two hides raise false twice, so a listener must
        // tolerate repeated false.
        Assert.Equal([true, false, false], raised);
        Assert.Equal(2, host.Log.Entries.Count(e => e.Message == "[FrolixAdsController] HideBanner"));
        Assert.Equal(1, host.Log.Entries.Count(e => e.Message == "[FrolixAdsController] ShowBanner"));
        Assert.Equal(3, VendorServices.Events.Of(SimulatedWebPortalSdk.Service).Count(e => e.Name == "refreshBanners"));
    }

    [Fact]
    public void BeforeTheSdkIsReadyHideOnlyLogs()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var raised = new List<bool>();
        host.Run(() =>
        {
            ((SimulatedWebPortalSdk)VendorServices.WebPortal).HoldInit = true;
            FrolixAdsController.OnBannerDisplayChanged += raised.Add;
            FrolixAdsController.Init();
            FrolixAdsController.HideBanner();
            FrolixAdsController.ShowBanner();
        });
        // With the SDK's init held, ShowBanner raises nothing either; HideBanner leaves just its
        // log line.
        Assert.Empty(raised);
        Assert.True(host.Log.Contains("[FrolixAdsController] HideBanner"));
        Assert.False(FrolixAdsController.Initialized);
    }

    [Fact]
    public void ASecondControllerDestroysItself()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        host.Run(FrolixAdsController.Init);
        var first = FrolixAdsController.Instance;
        host.Run(FrolixAdsController.Init);
        // The frame lets the duplicate's destruction take effect before counting. The search
        // passes true to include inactive objects, since the controller's object is switched off
        // while no banner shows.
        host.RunFrames(1);
        Assert.Same(first, FrolixAdsController.Instance);
        Assert.Single(EngineObject.FindObjectsOfType<FrolixAdsController>(true));
    }

    [Theory]
    [InlineData(PortalAdOutcome.Finished, "started,completed")]
    [InlineData(PortalAdOutcome.Error, "error")]
    public void AdBreaksReachTheirCallbacks(PortalAdOutcome outcome, string expected)
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var calls = new List<string>();
        host.Run(() =>
        {
            ((SimulatedWebPortalSdk)VendorServices.WebPortal).AdOutcome = outcome;
            FrolixAdsController.BeginAdBreakRewarded(() => calls.Add("started"), () => calls.Add("completed"), () => calls.Add("error"));
        });
        // A failed ad reports error alone, without started before it. The controller was not
        // initialised first, so the static call works without Init.
        Assert.Equal(expected, string.Join(",", calls));
        Assert.Equal("Rewarded", VendorServices.Events.Of(SimulatedWebPortalSdk.Service).Single().Fields[0].Value);
    }
}
