namespace Engine;

/// <summary>
/// Stands in for the advertising SDK. Each full-screen advertisement shows the engine's advertisement overlay for
/// <see cref="OverlaySeconds"/> of real time with a close control: a rewarded video watched to its end pays its
/// reward, one closed early does not. While an overlay shows, the game's clock and sounds are held. With <see cref="Instant"/> (the default in a world that draws nothing, that
/// is in tests) an advertisement completes within the show call, rewarded as <see cref="InstantRewardEarned"/>
/// says. Every call is recorded in the service event log as "ads".
/// </summary>
public sealed class SimulatedAdNetwork : IAdNetwork
{
    public const string Service = "ads";
    public const string AppOpenUnit = "sim-app-open";

    readonly World world;
    readonly ServiceEventLog log;
    readonly double createdAt;
    double interstitialReadyAt;

    public SimulatedAdNetwork(World world, ServiceEventLog log, bool instant)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(log);
        this.world = world;
        this.log = log;
        Instant = instant;
        createdAt = world.Clock.RealTime;
        if (!instant)
        {
            // In the window the SDK takes a moment to start and each interstitial a while to load.
            InitializeSeconds = 1;
            LoadSeconds = 8;
        }
        interstitialReadyAt = createdAt + LoadSeconds;
    }

    /// <summary>The network a world gets by default: instant where nothing is drawn.</summary>
    public static SimulatedAdNetwork For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new SimulatedAdNetwork(world, world.Systems.Get<ServiceEventLog>(), instant: !world.Options.BuildDrawList);
    }

    /// <summary>Advertisements complete within the show call, without an overlay.</summary>
    public bool Instant { get; set; }

    /// <summary>Whether an instant rewarded video pays its reward before it closes.</summary>
    public bool InstantRewardEarned { get; set; } = true;

    /// <summary>Real seconds an overlay runs before it finishes by itself.</summary>
    public float OverlaySeconds { get; set; } = 5f;

    /// <summary>Real seconds after creation before the SDK reports itself initialised.</summary>
    public double InitializeSeconds { get; set; }

    /// <summary>Real seconds an interstitial takes to load, at start and again after each one shown.</summary>
    public double LoadSeconds { get; set; }

    /// <summary>Whether the network has an interstitial, a rewarded video or a banner to give at all.</summary>
    public bool InterstitialFill { get; set; } = true;

    public bool RewardedFill { get; set; } = true;

    public bool BannerFill { get; set; } = true;

    /// <summary>The option handed over with the remote configuration; null before it.</summary>
    public bool? BidOptimization { get; private set; }

    /// <summary>The advertisement on screen, or null.</summary>
    public AdFormat? Showing { get; private set; }

    /// <summary>The overlay on screen, or null (always null when instant).</summary>
    public AdOverlay? Overlay { get; private set; }

    public int InterstitialsShown { get; private set; }

    public int RewardedVideosShown { get; private set; }

    double Now => world.Clock.RealTime;

    public bool IsInitialized => Now - createdAt >= InitializeSeconds;

    public bool IsInterstitialReady => InterstitialFill && IsInitialized && Showing is null && Now >= interstitialReadyAt;

    public bool IsRewardedVideoReady => RewardedFill && IsInitialized && Showing is null;

    public bool IsBannerReady => BannerFill && IsInitialized;

    public bool IsBannerShowing { get; private set; }

    public string AppOpenAdUnitId => IsInitialized ? AppOpenUnit : "";

    public void Configure(bool bidOptimization)
    {
        BidOptimization = bidOptimization;
        log.Record(Service, "configure", ("bid_optimization", bidOptimization));
    }

    public void ShowBanner()
    {
        if (!IsBannerReady)
        {
            return;
        }
        IsBannerShowing = true;
        log.Record(Service, "banner_show");
    }

    public void HideBanner()
    {
        IsBannerShowing = false;
        log.Record(Service, "banner_hide");
    }

    public bool ShowInterstitial(Action? closed)
    {
        bool ready = IsInterstitialReady;
        log.Record(Service, "interstitial_show", ("accepted", ready));
        if (!ready)
        {
            return false;
        }
        InterstitialsShown++;
        interstitialReadyAt = Now + LoadSeconds;
        Begin(AdFormat.Interstitial, null, closed);
        return true;
    }

    public bool ShowRewardedVideo(Action? rewarded, Action? closed)
    {
        bool ready = IsRewardedVideoReady;
        log.Record(Service, "rewarded_show", ("accepted", ready));
        if (!ready)
        {
            return false;
        }
        RewardedVideosShown++;
        Begin(AdFormat.RewardedVideo, rewarded, closed);
        return true;
    }

    void Begin(AdFormat format, Action? rewarded, Action? closed)
    {
        Showing = format;
        if (Instant)
        {
            End(format, format == AdFormat.RewardedVideo && InstantRewardEarned, rewarded, closed);
            return;
        }
        world.FullScreenPause = true;
        Overlay = AdOverlay.Create(format, OverlaySeconds, watched =>
            End(format, format == AdFormat.RewardedVideo && watched, rewarded, closed));
    }

    void End(AdFormat format, bool rewardEarned, Action? rewarded, Action? closed)
    {
        Showing = null;
        if (Overlay is not null)
        {
            Overlay = null;
            world.FullScreenPause = false;
        }
        if (rewardEarned)
        {
            log.Record(Service, "rewarded_reward");
            rewarded?.Invoke();
        }
        log.Record(Service, "closed", ("format", format.ToString()));
        closed?.Invoke();
    }
}
