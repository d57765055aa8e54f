/*
 * Follows start-up from the loading bar, through the download and the wait for texts, to the
 * hand-over to a level or the home screen. FlowHost supplies the world: Boot starts the
 * application, frames then drive it, and its launched flag marks the hand-over. Tests that change
 * loading speed, content or stored downloads create the host with boot: false, because those
 * settings must be in place before start-up reads them. Progress is judged from what a player
 * would see, from recorded level events and from the log.
 */
using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.services.ads;
using Game.shell;
using Game.TamselBase.settings;
using Game.Tests.shell;

namespace Game.Tests.Boot;

public sealed class ApplicationSceneTests
{
    /// <summary>The loading bar, the text flag and the hand-over, frame by frame until the hand-over.</summary>
    static List<(float Bar, bool Texts, bool Launched)> RecordToLaunch(FlowHost flow)
    {
        var frames = new List<(float, bool, bool)>();
        // The flag is tested before each frame, so the frame that launches is the last one
        // recorded. The 1200-frame cap ends a start-up that never launches.
        for (int i = 0; i < 1200 && !(flow.App?.launched ?? false); i++)
        {
            flow.Host.RunFrames(1);
            // -1 marks a frame with no loading screen. Later tests compare bar values, so a screen
            // vanishing before the hand-over shows up as a fall.
            var bar = GameLoadingView.ins?.progressBar?.fillAmount ?? -1f;
            frames.Add((bar, flow.App!.isConfReady, flow.App.launched));
        }
        return frames;
    }

    /// <summary>
    /// Reads everything after "t=" as the number, so the time has to be the last field of an event.
    /// </summary>
    static float Seconds(string e) => float.Parse(e[(e.IndexOf("t=", StringComparison.Ordinal) + 2)..], CultureInfo.InvariantCulture);

    [Fact]
    public void AColdStartRunsTheBarToNinetyPercentWaitsForTheTextsAndLaunchesANewPlayerIntoLevel1001()
    {
        using var flow = new FlowHost(boot: false);
        // Texts arriving late keep the bar at 0.9 after the download.
        flow.Host.World.Systems.Get<AddressStore>().LoadFrames = 150;
        flow.Boot();
        var frames = RecordToLaunch(flow);

        var bars = frames.Select(f => f.Bar).ToList();
        // Pairs each frame's value with the next one's; equal neighbours are allowed, as the bar
        // may stand still.
        Assert.True(bars.Zip(bars.Skip(1)).All(p => p.Second >= p.First), "the bar never goes back");
        Assert.Contains(bars, b => b > 0.2f && b < 0.85f);
        int firstAtNinety = bars.IndexOf(0.9f);
        int launch = frames.FindIndex(f => f.Launched);
        // More than ten frames between reaching 0.9 and launching show a real wait, not just a
        // passing value.
        Assert.True(firstAtNinety >= 0 && firstAtNinety < launch - 10, "the bar waits at 0.9 for the texts");
        Assert.Equal(1f, bars[launch]);
        Assert.True(frames[launch].Texts);
        Assert.False(frames[launch - 1].Texts && frames[launch - 1].Launched);
        Assert.True(frames.Take(launch).All(f => !f.Launched));

        // A new player goes straight into the first level in the game scene, started 0.1 s after it was made.
        flow.Host.RunUntil(() => FlowHost.Events.Any(e => e.StartsWith("start", StringComparison.Ordinal)), 300, "the level starts");
        Assert.Equal("GameScene", SceneManager.GetActiveScene().name);
        Assert.Contains("Map/Guess", flow.Catalogue.RequestedKeys);
        var awake = Assert.Single(FlowHost.Events, e => e.StartsWith("awake Guess(Clone) cfg=0", StringComparison.Ordinal));
        var start = Assert.Single(FlowHost.Events, e => e.StartsWith("start Guess(Clone) cfg=1001", StringComparison.Ordinal));
        // The 0.1 s delay can only end on a frame, so it may run up to one frame of 1/60 s over,
        // about 0.117 s. The extra 0.001 at each end absorbs rounding in the logged times.
        Assert.InRange(Seconds(start) - Seconds(awake), 0.099f, 0.1f + 1f / 60f + 0.001f);
        Assert.Equal(4, Persistence.viewType);
        Assert.NotNull(UiHandle.GetWindow<TalkView>());

        flow.Host.RunFor(1.1);
        Assert.Null(GameLoadingView.ins);
        Assert.DoesNotContain(flow.Host.Log.Entries, e => e.Level == LogLevel.Exception);
    }

    [Fact]
    public void WithEverythingOnTheDeviceTheBarShowsNinetyAtOnceAndTheHandOverComesAfterFrameOne()
    {
        using var flow = new FlowHost(boot: false);
        // Fetches the start-up bundles before Boot, so that start-up finds nothing left to
        // download.
        flow.Host.Run(() => flow.Catalogue.DownloadDependenciesAsync(ApplicationScene.StartUpKeys));
        flow.Host.RunFor(3);
        Assert.Empty(flow.Catalogue.MissingBundles(ApplicationScene.StartUpKeys));
        flow.Boot();
        var frames = RecordToLaunch(flow);

        Assert.Equal(0.9f, frames[0].Bar);
        Assert.True(flow.Host.Frame >= 2);
        Assert.True(frames.Count <= 10, $"the hand-over took {frames.Count} frames");
    }

    [Fact]
    public void APlayerPastTheFirstLevelIsSentToTheHomeScreen()
    {
        using var flow = new FlowHost(maxUnlockLevel: 1002);
        flow.RunToLaunch();
        flow.Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is not null, 120, "the home screen opens");

        Assert.Equal("HomeScene", SceneManager.GetActiveScene().name);
        Assert.NotNull(Home.Ins);
        Assert.Equal(1, Persistence.viewType);
        // No level was created on the way: a level would have left an "awake" or "start" event.
        Assert.Empty(FlowHost.Events);
        Assert.NotNull(UiHandle.GetWindow<TalkView>());
    }

    [Fact]
    public void StartUpBringsUpTheServicesInOrder()
    {
        using var flow = new FlowHost();
        flow.RunToLaunch();
        // Read after the launch, when start-up has put its network in place; the cast fails if
        // another kind is in use.
        var network = (SimulatedAdNetwork)AdNetworks.Current;

        Assert.Equal(60, Application.targetFrameRate);
        Assert.NotNull(flow.App!.GetComponent<QendoSound2D>());
        Assert.Equal("DontDestroyOnLoad", flow.App.gameObject.scene.name);
        Assert.NotNull(VardoAnalyticsHelper.Instance);
        Assert.NotNull(FacebookEventHelper.Instance);
        Assert.True(network.BidOptimization);
        Assert.True(network.IsBannerShowing);
        Assert.True(flow.Host.Log.Contains("*** Authenticate: success = True"));
        Assert.True(flow.Host.Log.Contains("Initialize App", LogLevel.Error));
        Assert.Equal(SystemLanguage.English, SettingReader.ScriptableObject!.Language);
        // The app-open advertisement went out through the interstitial unit.
        Assert.Contains(VendorServices.Events.Of(SimulatedAdNetwork.Service), e => e.Name == "interstitial_show");
    }

    [Fact]
    public void TextsThatNeverLoadStopWaitingAfterTheTimeOutWithAnError()
    {
        using var flow = new FlowHost(boot: false);
        var content = flow.Host.World.Systems.Get<ContentRegistry>();
        // ToList copies the paths first, because Register changes the registry being listed. The
        // paths stay registered but now yield null, so the texts are looked up and never arrive.
        foreach (var path in content.Paths.Where(p => p.StartsWith("Conf/string_", StringComparison.Ordinal)).ToList())
        {
            content.Register(path, () => null);
        }
        flow.Boot();
        // After 5 s the download is done and only the texts hold the bar at 0.9.
        flow.Host.RunFor(5);
        Assert.False(flow.App!.launched);
        Assert.Equal(0.9f, GameLoadingView.ins?.progressBar?.fillAmount);

        flow.RunToLaunch();
        // The launch went ahead without texts, so the flag is still false and the time-out alone
        // ended the wait.
        Assert.False(flow.App.isConfReady);
        Assert.True(flow.Host.Log.Contains("the text table could not be loaded", LogLevel.Error));
        Assert.InRange(Time.realtimeSinceStartup, ApplicationScene.TextTimeout, ApplicationScene.TextTimeout + 0.1f);
    }

    [Fact]
    public void ALevelDownloadDuringTheStartUpScreenUsesThatScreen()
    {
        using var flow = new FlowHost(boot: false);
        flow.Boot();
        // The first map is left out of start-up's download, so the first level has to fetch it.
        flow.App!.aaKeys.Remove("Map/Guess");
        var startUpScreen = (GameLoadingView?)null;
        flow.Host.RunFrames(1);
        startUpScreen = GameLoadingView.ins;
        flow.RunToLaunch();

        var screens = new HashSet<GameLoadingView>();
        // The condition is polled while the host runs, so it also collects each loading screen
        // seen on the way. The set keeps distinct screens, and a second one would break the
        // comparison below.
        flow.Host.RunUntil(() =>
        {
            if (GameLoadingView.ins is { } screen)
            {
                screens.Add(screen);
            }
            return FlowHost.Events.Any(e => e.StartsWith("start", StringComparison.Ordinal));
        }, 600, "the level starts");
        // The level starts once that one screen has closed.
        Assert.Equal([startUpScreen!], screens);
        Assert.Null(GameLoadingView.ins);
        Assert.DoesNotContain(flow.Host.Log.Entries, e => e.Message.Contains("GameLoading already exist!", StringComparison.Ordinal));
    }

    [Fact]
    public void ALongStartUpDownloadOutlivesItsSelfRemovingScreenAndStillWaits()
    {
        using var flow = new FlowHost(boot: false);
        // 1 << 20 is 1,048,576 bytes a second, slow enough for the download to outlast the loading
        // screen, which has gone by 7.2 s.
        flow.Catalogue.BytesPerSecond = 1L << 20;
        flow.Boot();
        flow.Host.RunFor(7.2);

        Assert.Null(GameLoadingView.ins);
        Assert.False(flow.App!.launched);
        flow.RunToLaunch();
        Assert.True(Time.realtimeSinceStartup > 8.5f);
    }

    [Fact]
    public void TheDebugSwitchShowsTheDeviceIdInACancelOnlyDialog()
    {
        using var flow = new FlowHost();
        flow.RunToLaunch();
        var debug = GameObject.Find("debug")!.GetComponent<RuntimeDebug>()!;
        Assert.Equal(ApplicationScene.DebugSequence, debug.CommandPositions);

        // Points 10 units inside the edges of a 1080 x 1920 screen, with y counted from the
        // bottom: Top is 1910 and Bottom 10.
        var at = new Dictionary<RuntimeDebug.CommandPosEnum, Vector2>
        {
            [RuntimeDebug.CommandPosEnum.Left] = new(10f, 960f),
            [RuntimeDebug.CommandPosEnum.Right] = new(1070f, 960f),
            [RuntimeDebug.CommandPosEnum.Top] = new(540f, 1910f),
            [RuntimeDebug.CommandPosEnum.Bottom] = new(540f, 10f),
        };
        // Taps in the order the application itself defines, so a reordered sequence needs no
        // change here.
        foreach (var step in ApplicationScene.DebugSequence)
        {
            flow.Host.Tap(at[step]);
        }
        flow.Host.RunFrames(1);

        var box = Assert.Single(UiHandle.UiRoot.GetComponentsInChildren<DialogBox>(true));
        Assert.Equal(GameUtility.GetDeviceID(), box.message);
        // With no confirm action, the "sure" button must be hidden too, leaving Cancel as the only
        // way out.
        Assert.Null(box.onOk);
        Assert.False(box.transform.Find("btns/sure")!.gameObject.activeSelf);
        var cancel = box.transform.Find("btns/Cancel")!.gameObject;
        Assert.True(cancel.activeSelf);

        flow.Host.Tap(cancel);
        // The dialog is gone only after a frame has run, so the checks wait for one.
        flow.Host.RunFrames(1);
        Assert.True(box.IsDestroyed);
        Assert.Empty(UiHandle.UiRoot.GetComponentsInChildren<DialogBox>(true));
    }
}
