/*
 * Exercises the static advertisement manager against a simulated network: when an interstitial may
 * show, how often callbacks fire, and what rewarded, app-open and banner calls leave behind. The
 * constructor installs a controlled wall clock and prepares the helpers and user data before Init.
 * Tests then make their calls inside host.Run and advance frames or time to let them finish. Two
 * clocks matter: engine real time moves with RunFor, while the wall clock is moved by assigning
 * wall.Now. The manager's timestamps and playing flags are static, so tests set them directly to
 * create a situation.
 */
using Engine;
using Game.Boot;
using Game.services.ads;
using Game.shell;
using static Game.services.ads.AdsManager;

namespace Game.Tests.services;

public sealed class AdsManagerTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(), boot: false);
    readonly FixedWallClock wall = new(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Local));
    /// <summary>
    /// Counts close callbacks. Interstitial() resets it first, so a value read after that call
    /// belongs to the latest request alone.
    /// </summary>
    int closes;

    public AdsManagerTests()
    {
        // Replaced before Init runs, so a wall-clock time noted during start-up comes from this
        // clock and not from the machine's.
        host.World.WallClock = wall;
        host.Run(() =>
        {
            FacebookEventHelper.Init();
            VardoAnalyticsHelper.Init();
            UserDataManager.Instance.InitRemoteLevel();
            Conf.Init(false, null);
            UserData.Single.maxUnlockLevel = 1002;
            Init();
        });
        host.RunFrames(1);
    }

    public void Dispose() => host.Dispose();

    /// <summary>
    /// Looked up on each use, so it follows whatever network is current; the cast throws if that is
    /// not the simulated one.
    /// </summary>
    static SimulatedAdNetwork Network => (SimulatedAdNetwork)AdNetworks.Current;

    /// <summary>Lets real and wall-clock time pass, so every cool-down from start-up is over.</summary>
    void Pass(double seconds)
    {
        // Both clocks must move by the same amount, because some gates measure engine real time
        // and another measures the wall clock. Advancing just one would leave a gate shut.
        host.RunFor(seconds);
        wall.Now = wall.Now.AddSeconds(seconds);
    }

    /// <summary>
    /// Requests one interstitial and names the outcome from two counters read straight after the
    /// call. A higher shown count gives "shown, closed n"; no show but a callback gives "closed at
    /// once n"; neither gives "silent". A caller that waits for its callback therefore goes on in
    /// the second case and hears nothing in the third.
    /// </summary>
    string Interstitial()
    {
        closes = 0;
        int shownBefore = Network.InterstitialsShown;
        host.Run(() => ShowInterstitial(EInterstitialType.EndView, null, () => closes++));
        return Network.InterstitialsShown > shownBefore ? $"shown, closed {closes}"
            : closes == 0 ? "silent" : $"closed at once {closes}";
    }

    /// <summary>
    /// Events are compared as their full text, so an assertion on the result covers the parameters
    /// as well as the name.
    /// </summary>
    static List<string> Analytics(string name) =>
        VendorServices.Events.Of(SimulatedAnalyticsSdk.Service).Where(e => e.Name == name).Select(e => e.ToString()).ToList();

    [Fact]
    public void RightAfterStartUpAnInterstitialDoesNothingAndNeverCallsBack()
    {
        Assert.Equal("silent", Interstitial());
        // The extra two seconds would expose a callback that was merely late.
        host.RunFor(2);
        Assert.Equal(0, closes);
        Assert.True(Network.IsBannerShowing);
    }

    /// <summary>
    /// Each row puts one obstacle in the way. The recent-reward, recent-interstitial and
    /// consent-scene rows drop the callback, while the other refusals call it at once. The reward
    /// wait is pinned from both sides: 30 s ago still blocks and 30.5 s ago does not.
    /// </summary>
    public static TheoryData<string, string> Gates => new()
    {
        { "nothing in the way", "shown, closed 1" },
        { "reward 30 s ago", "silent" },
        { "reward 30.5 s ago", "shown, closed 1" },
        { "interstitial 15 s ago", "silent" },
        { "consent scene", "silent" },
        { "interstitial playing", "closed at once 1" },
        { "offline", "closed at once 1" },
        { "last one 22 s ago on the wall clock", "closed at once 1" },
        { "wall clock moved back", "closed at once 1" },
        { "none loaded", "closed at once 1" },
    };

    [Theory]
    [MemberData(nameof(Gates))]
    public void TheInterstitialGatesHoldInTheirOrder(string situation, string expected)
    {
        // Gets past the start-up wait; without it even the row with nothing in the way would be
        // silent.
        Pass(100);
        var now = Time.realtimeSinceStartup;
        switch (situation)
        {
            case "reward 30 s ago": reward_startTime = now - 30f; break;
            case "reward 30.5 s ago": reward_startTime = now - 30.5f; break;
            case "interstitial 15 s ago": inters_startTime = now - 15f; break;
            case "consent scene":
                host.World.Scenes.Register(ConsentScene, _ => { });
                // The scene registered just above has the highest index, which is the count minus
                // one.
                host.Run(() => host.World.Scenes.LoadNow(host.World.Scenes.RegisteredCount - 1));
                break;
            case "interstitial playing": IsPlayingInterstitial = true; break;
            case "offline": Application.internetReachability = NetworkReachability.NotReachable; break;
            // Only the wall clock moves after the reset, so 22 s pass there while engine real time
            // gains none of them.
            case "last one 22 s ago on the wall clock": host.Run(ResetInterstitialTimer); wall.Now = wall.Now.AddSeconds(22); break;
            // The clock started at 12:00:00 and Pass took it to 12:01:40, so this sets it to
            // 11:58:20, earlier than any time it has shown so far.
            case "wall clock moved back": wall.Now = wall.Now.AddSeconds(-200); break;
            case "none loaded": Network.InterstitialFill = false; break;
        }
        try
        {
            int watched = UserData.Single.watchInterstitial;
            Assert.Equal(expected, Interstitial());
            // Only a shown interstitial raises the saved counter; both kinds of refusal leave it
            // alone.
            Assert.Equal(expected.StartsWith("shown", StringComparison.Ordinal) ? watched + 1 : watched, UserData.Single.watchInterstitial);
        }
        finally
        {
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    [Fact]
    public void AShownInterstitialPlaysTheOverlayAndCallsBackOnceWhenItCloses()
    {
        Pass(100);
        // With Instant off the overlay stays up for OverlaySeconds, which makes the state between
        // show and close observable.
        Network.Instant = false;
        int starts = 0;
        var shownAt = Time.realtimeSinceStartup;
        host.Run(() => ShowInterstitial(EInterstitialType.EndView_Next, () => starts++, () => closes++));

        Assert.True(IsPlayingInterstitial);
        Assert.NotNull(Network.Overlay);
        // The start callback has already run while the close callback is still waiting for the
        // overlay.
        Assert.Equal((1, 0), (starts, closes));
        Assert.Equal(EInterstitialType.EndView_Next, InterstitialType);

        host.RunFor(Network.OverlaySeconds + 0.1);
        Assert.Equal(1, closes);
        Assert.False(IsPlayingInterstitial);
        Assert.Null(Network.Overlay);
        // The cool-down is stamped at the close, not at the show, so the stamp lies one overlay
        // length after shownAt, with 0.02 s of tolerance.
        Assert.InRange(inters_startTime - shownAt, Network.OverlaySeconds, Network.OverlaySeconds + 0.02f);

        // The next one waits out the cool-down after this close.
        Pass(10);
        Assert.Equal("silent", Interstitial());
    }

    [Fact]
    public void ABusyRequestWhileAnInterstitialIsOnScreenClosesAtOnceAndTheFirstStillClosesOnce()
    {
        Pass(100);
        Network.Instant = false;
        int first = 0;
        host.Run(() => ShowInterstitial(EInterstitialType.EndView, null, () => first++));

        // The helper counts in closes and the first request counts in first, so this shows that
        // the refusal runs its own callback and leaves the pending one in place.
        Assert.Equal("closed at once 1", Interstitial());
        host.Tap(Network.Overlay!.CloseButton.gameObject);

        Assert.Equal(1, first);
        Assert.False(IsPlayingInterstitial);
    }

    /// <summary>
    /// A video that is not earned still answers its caller, with false. Only an earned one raises
    /// the saved counter, sends the collect event and stamps reward_startTime.
    /// </summary>
    [Theory]
    [InlineData(true, true, 1)]
    [InlineData(false, false, 0)]
    public void AnInstantRewardedVideoAnswersItsCallerExactlyOnce(bool earned, bool answer, int counted)
    {
        Network.InstantRewardEarned = earned;
        var answers = new List<bool>();
        bool taken = false;
        host.Run(() => taken = ShowRewardedVideo(ERewardVideoType.Result_Claim, null, answers.Add));
        // The further frames give a second, unwanted answer time to turn up.
        host.RunFrames(3);

        Assert.True(taken);
        Assert.Equal([answer], answers);
        Assert.Equal(counted, UserData.Single.watchReward);
        Assert.False(IsPlayingRewardedVideo);
        Assert.Equal(counted, Analytics(AnalyticsEvents.RewardedVideoCollect).Count);
        Assert.Equal(earned, reward_startTime > 0f);
    }

    [Fact]
    public void ARewardedVideoWatchedToItsEndPaysAndOneClosedEarlyDoesNot()
    {
        Network.Instant = false;
        var answers = new List<bool>();
        host.Run(() => ShowRewardedVideo(ERewardVideoType.SKIP, null, answers.Add));
        Assert.True(IsPlayingRewardedVideo);
        host.RunFor(2);
        // Closing by hand after 2 s comes before the overlay has run its length, so the answer is
        // false.
        host.Tap(Network.Overlay!.CloseButton.gameObject);
        Assert.Equal([false], answers);

        host.Run(() => ShowRewardedVideo(ERewardVideoType.SKIP, null, answers.Add));
        host.RunFor(Network.OverlaySeconds + 0.1);
        // The list keeps the answers of both videos in order: the early close first, then the full
        // view.
        Assert.Equal([false, true], answers);
        Assert.Equal(1, UserData.Single.watchReward);
        Assert.False(IsPlayingRewardedVideo);
    }

    [Fact]
    public void OfTwoRewardedRequestsBeforeTheFirstReportsOnlyTheSecondIsAnswered()
    {
        Network.Instant = false;
        var first = new List<bool>();
        var second = new List<bool>();
        bool secondTaken = true;
        host.Run(() =>
        {
            ShowRewardedVideo(ERewardVideoType.HomeFree, null, first.Add);
            // The overlay is still up, so the network refuses the second show; its action still replaces the first.
            secondTaken = ShowRewardedVideo(ERewardVideoType.bonus, null, second.Add);
        });
        host.RunFor(Network.OverlaySeconds + 0.1);

        // The return value tells whether this call started a video, not whether its callback will
        // run: the refused request gets the answer, and RewardVideoType holds its placement as
        // well.
        Assert.False(secondTaken);
        Assert.Empty(first);
        Assert.Equal([true], second);
        Assert.Equal(ERewardVideoType.bonus, RewardVideoType);
    }

    [Fact]
    public void OfflineARewardedVideoReturnsFalseSendsTheShowFailAndNeverAnswers()
    {
        Application.internetReachability = NetworkReachability.NotReachable;
        try
        {
            var answers = new List<bool>();
            bool taken = true;
            host.Run(() => taken = ShowRewardedVideo(ERewardVideoType.Level_Skip, null, answers.Add));
            host.RunFrames(1);
            // The toast is fetched before the two-second run below, because it destroys itself
            // within that time. The true argument makes the search include inactive objects.
            var toast = Assert.Single(Game.MiniFramework.Handle.UiHandle.UiRoot.GetComponentsInChildren<MessageBox>(true));
            Assert.Equal("No Internet Connection!", toast.transform.Find("Text")!.GetComponent<Engine.UI.Text>()!.text);
            host.RunFor(2);

            Assert.False(taken);
            Assert.Empty(answers);
            Assert.True(toast.IsDestroyed);
            Assert.Equal(0, Network.RewardedVideosShown);
            // The failure is reported although the network was never asked, which is why the
            // network is given as unknown and the error as Offline.
            Assert.Equal("analytics rewarded_video_show_fail placement=skip_Level_Skip network=unknown error=Offline level=null extra=null",
                Assert.Single(Analytics(AnalyticsEvents.RewardedVideoShowFail)));
        }
        finally
        {
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    [Fact]
    public void TheAppOpenAdvertisementShowsWithoutCountingAndItsCloseStartsTheCoolDown()
    {
        host.RunFor(1);
        host.Run(ShowAppOpenAd);

        Assert.Equal(1, Network.InterstitialsShown);
        Assert.Equal(0, UserData.Single.watchInterstitial);
        // The close happens within the call, so the stamp equals the current real time to three
        // decimals.
        Assert.Equal(Time.realtimeSinceStartup, inters_startTime, 3);
        Assert.False(IsPlayingInterstitial);
    }

    [Theory]
    [InlineData("switched off")]
    [InlineData("offline")]
    [InlineData("rewarded playing")]
    public void TheAppOpenAdvertisementStaysAwayWhen(string situation)
    {
        switch (situation)
        {
            case "switched off": AdsSwitchedOff = true; break;
            case "offline": Application.internetReachability = NetworkReachability.NotReachable; break;
            // Stands for "rewarded playing"; the flag is set directly, with no video behind it.
            default: IsPlayingRewardedVideo = true; break;
        }
        try
        {
            host.Run(ShowAppOpenAd);
            Assert.Equal(0, Network.InterstitialsShown);
        }
        finally
        {
            Application.internetReachability = NetworkReachability.ReachableViaLocalAreaNetwork;
        }
    }

    [Fact]
    public void WithAdvertisementsSwitchedOffInitShowsNoBannerAndHideSendsItsEvent()
    {
        // Init in the constructor has already put the banner up, so there is one to hide.
        host.Run(HideBanner);
        Assert.False(Network.IsBannerShowing);
        Assert.Equal("analytics banner_hide placement= network= level=null extra=null", Assert.Single(Analytics(AnalyticsEvents.BannerHide)));

        AdsSwitchedOff = true;
        // Init reads the switch, so running it again leaves the banner down. Once the switch is
        // cleared, ShowBanner works without a further Init.
        host.Run(Init);
        Assert.False(Network.IsBannerShowing);
        AdsSwitchedOff = false;
        host.Run(ShowBanner);
        Assert.True(Network.IsBannerShowing);
    }
}
