/*
 * Drives the API class through a running game: level id mapping, loading and starting levels,
 * scene changes, dependency downloads and the choice of home screen. The constructor brings a
 * FlowHost to the open home screen and clears the shared event list, so each test starts there and
 * sees just its own events. Actions are issued inside Host.Run and the host is then stepped until
 * a map, start or screen appears. Event texts such as "start Place(Clone) cfg=1002" show the order
 * in which a map wakes, starts and is cleared.
 */
using System.Collections;
using Engine;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class APITests : IDisposable
{
    readonly FlowHost flow;

    public APITests()
    {
        flow = new FlowHost(maxUnlockLevel: 1002);
        flow.RunToLaunch();
        Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is not null, 120, "the home screen opens");
        // The extra time lets the home screen settle before the events are cleared, so late
        // start-up events do not count towards a test.
        Host.RunFor(1.1);
        FlowHost.Events.Clear();
    }

    public void Dispose() => flow.Dispose();

    HeadlessHost Host => flow.Host;

    static List<string> Starts() => FlowHost.Events.Where(e => e.StartsWith("start", StringComparison.Ordinal)).ToList();

    /// <summary>
    /// The count is a total since the last clear, so waiting for a second level means asking for 2,
    /// not 1 again.
    /// </summary>
    void RunToStart(int count = 1) =>
        Host.RunUntil(() => Starts().Count >= count, 600, $"{count} level start(s)");

    /// <summary>
    /// The rows fit 1001 + (level - 1001) % 60. For 1125 that is 124 % 60 = 4, giving 1005; 1060
    /// stays as it is and 1061 wraps to 1001.
    /// </summary>
    [Theory]
    [InlineData(1001, "1001")]
    [InlineData(1009, "1009")]
    [InlineData(1010, "1010")]
    [InlineData(1060, "1060")]
    [InlineData(1061, "1001")]
    [InlineData(1120, "1060")]
    [InlineData(1125, "1005")]
    public void ALevelIdMapsOntoTheSixtyConfiguredLevels(int level, string expected) =>
        Assert.Equal(expected, API.GetCfgLevel(level));

    /// <summary>
    /// The last entry wraps to the first. An id missing from the order, such as 999, gives 1002,
    /// the same answer as for the first entry.
    /// </summary>
    [Theory]
    [InlineData(1001, 1002)]
    [InlineData(1059, 1060)]
    [InlineData(1060, 1001)]
    [InlineData(999, 1002)]
    public void TheCurrentLevelMovesToTheNextEntryOfTheOrder(int current, int next) =>
        Assert.Equal(next, API.NextLevel([.. Enumerable.Range(1001, 60)], current));

    [Fact]
    public void LoadLevelStoresTheUnmappedIdAndReadsTheConfiguredRowWithoutStartingIt()
    {
        Host.Run(() => API.LoadLevel(1065, null));
        Host.RunUntil(() => MapBase.ins is not null, 600, "the map exists");
        Host.RunFor(1);

        // The raw id 1065 is what gets saved, and it also raises the highest unlocked level from
        // 1002. Only the map's row is mapped: 64 % 60 = 4, so 1005.
        Assert.Equal(1065, UserData.Single.currLevel);
        Assert.Equal(1065, UserData.Single.maxUnlockLevel);
        Assert.Equal(1005, MapBase.ins!.cfgLevel);
        Assert.Equal("GuessJuice(Clone)", MapBase.ins.name);
        Assert.Contains("Map/GuessJuice", flow.Catalogue.RequestedKeys);
        // LoadLevel creates the map in the current scene and stops there; moving to the game scene
        // and starting the level are not part of it.
        Assert.Equal("HomeScene", SceneManager.GetActiveScene().name);
        Assert.Empty(Starts());
    }

    [Fact]
    public void LoadNextLevelClearsTheRunningLevelOnceBeforeTheNextMapIsAskedForAndStartsIt()
    {
        Host.Run(() => API.LoadNextLevel(() => FlowHost.Events.Add("called back")));
        RunToStart();
        // The map wakes with cfg=0 and has its row by the time it starts, so code that runs on
        // waking cannot rely on the level. The callback comes after the start. The " t=" tail is
        // cut off because times are not part of the check.
        Assert.Equal(["awake Place(Clone) cfg=0", "start Place(Clone) cfg=1002", "called back"],
            FlowHost.Events.Select(e => e.Split(" t=")[0]));
        var first = MapBase.ins!;

        int requestedBefore = flow.Catalogue.RequestedKeys.Count;
        Host.Run(() => UserData.Single.currLevel = 1003);
        int requestedAtClear = -1;
        Host.Run(() =>
        {
            API.LoadNextLevel(null);
            // Read in the same step as the call: an unchanged count shows that the old map was
            // cleared before the next template was requested.
            requestedAtClear = flow.Catalogue.RequestedKeys.Count;
        });
        Assert.Null(MapBase.ins);
        RunToStart(2);

        Assert.Equal(1, FlowHost.Events.Count(e => e.StartsWith("clear", StringComparison.Ordinal)));
        Assert.Equal(requestedBefore, requestedAtClear);
        Assert.Equal("Map/Grimace", flow.Catalogue.RequestedKeys[^1]);
        Assert.True(first.IsDestroyed);
        Assert.Equal("start Grimace(Clone) cfg=1003", Starts()[1].Split(" t=")[0]);
        Assert.Single(EngineObject.FindObjectsOfType<MapBase>());
    }

    [Fact]
    public void ASecondLoadNextLevelWhileOneIsUnderWayIsIgnored()
    {
        Host.Run(() =>
        {
            API.LoadNextLevel(null);
            API.LoadNextLevel(null);
        });
        Host.RunFrames(2);
        // This third call comes two frames into the load. With the second call above it makes the
        // two "already on its way" messages expected below.
        Host.Run(() => API.LoadNextLevel(null));
        RunToStart();
        // Gives a wrongly accepted second load time to show up as another start.
        Host.RunFor(2);

        Assert.Single(Starts());
        Assert.Single(EngineObject.FindObjectsOfType<MapBase>());
        Assert.Equal(2, Host.Log.Count("a level is already on its way"));
        Assert.False(API.IsLoadingNextLevel);
    }

    [Fact]
    public void AMissingMapIsLoggedNothingStartsAndTheNextLoadStillRuns()
    {
        // The real template is dropped and the key registered again with a factory that returns
        // null, so the key is known but yields no map.
        Host.World.Systems.Get<ContentRegistry>().Unload("Map/Place");
        var content = Host.World.Systems.Get<ContentRegistry>();
        content.Register("Map/Place", () => null);
        Host.Run(() => API.LoadNextLevel(() => FlowHost.Events.Add("called back")));
        Host.RunFor(3);

        Assert.True(Host.Log.Contains("the map template \"Map/Place\" is missing", LogLevel.Warning));
        Assert.Empty(FlowHost.Events);
        // The loading flag must be released on this failure path too; were it left set, the load
        // of level 1003 below would be ignored.
        Assert.False(API.IsLoadingNextLevel);

        Host.Run(() => UserData.Single.currLevel = 1003);
        Host.Run(() => API.LoadNextLevel(null));
        RunToStart();
    }

    [Fact]
    public void ALevelGoneWithItsSceneBeforeItsStartIsNotStarted()
    {
        Host.Run(() => API.LoadNextLevel(() => FlowHost.Events.Add("called back")));
        // Stops in the gap between the map's creation and its start. The scene change then removes
        // the map, and the pending start must notice that, log an error and skip the callback.
        Host.RunUntil(() => MapBase.ins is not null, 600, "the map exists");
        Host.Run(() => API.LoadSceneAnysc(API.Scene.HomeScene, null, []));
        Host.RunFor(1);

        Assert.Null(MapBase.ins);
        Assert.Empty(Starts());
        Assert.DoesNotContain("called back", FlowHost.Events);
        Assert.True(Host.Log.Contains("the level is gone before its start", LogLevel.Error));
    }

    [Fact]
    public void LoadSceneAnyscToTheActiveSceneCallsBackAtOnceAndToAnotherOnceLoaded()
    {
        var calls = new List<string>();
        Host.Run(() =>
        {
            API.LoadSceneAnysc(API.Scene.HomeScene, () => calls.Add("home " + SceneManager.GetActiveScene().name), []);
            calls.Add("returned");
        });
        // For the scene already active the callback runs inside the call, before "returned". For
        // another scene, below, it runs after the call has returned.
        Assert.Equal(["home HomeScene", "returned"], calls);
        Assert.False(UiHandle.GetWindow<HomeView>()!.gameObject.activeSelf);
        Assert.True(UiHandle.GetWindow<TalkView>()!.gameObject.activeSelf);

        Host.Run(() =>
        {
            API.LoadSceneAnysc(API.Scene.Express, () => calls.Add("express " + SceneManager.GetActiveScene().name), []);
            calls.Add("returned");
        });
        Host.RunFrames(3);
        Assert.Equal(["home HomeScene", "returned", "returned", "express Express"], calls);
    }

    static IEnumerator Download(List<string> keys, List<string> log)
    {
        // Records whether the loading screen still exists at the moment of the callback, not
        // merely that the callback ran.
        yield return API.DownloadAADependecies(keys, () => log.Add("called " + (GameLoadingView.ins is null ? "without" : "with") + " screen"));
    }

    [Fact]
    public void ANothingToFetchDownloadShowsNoScreenAndOneByteShowsItForASecondAndCallsBackOnceItHasGone()
    {
        flow.Catalogue.AddBundle("tiny", 1, "Test/Tiny");
        var log = new List<string>();
        Host.Run(() => Persistence.Ins!.StartCoroutine(Download(["Entities/Eat/pepper"], log)));
        Host.RunFrames(2);
        Assert.Equal(["called without screen"], log);

        Host.Run(() => Persistence.Ins!.StartCoroutine(Download(["Test/Tiny"], log)));
        Host.RunFrames(3);
        // The single entry is from the first download. The second has its bar full already, but
        // its callback waits until the screen has gone.
        Assert.Single(log);
        Assert.Equal(1f, GameLoadingView.ins!.progressBar!.fillAmount);
        Host.RunFor(1.05);
        Assert.Null(GameLoadingView.ins);
        Assert.Equal(["called without screen", "called without screen"], log);
    }

    [Fact]
    public void TheHomeSceneShowsAPendingDateFirstThenTheOpeningElseTheHomeScreen()
    {
        // Both are pending, and each call to LoadHomeUi uses up one: the first resets the date to
        // 0 and leaves the opening flag set, the second clears that flag. With neither left, the
        // third shows the home screen.
        Home.isAppointmentOpen = 1007;
        Home.isOpeningPlot = true;
        Host.Run(API.LoadHomeUi);
        Assert.Equal(0, Home.isAppointmentOpen);
        Assert.True(Home.isOpeningPlot);

        Host.Run(API.LoadHomeUi);
        Assert.False(Home.isOpeningPlot);

        // Windows are closed and viewType reset so that the active home screen and the value 1 can
        // come only from the last call.
        Host.Run(UiHandle.CloseAllWindows);
        Persistence.viewType = 0;
        Host.Run(API.LoadHomeUi);
        Assert.True(UiHandle.GetWindow<HomeView>()!.gameObject.activeSelf);
        Assert.Equal(1, Persistence.viewType);
    }

    [Fact]
    public void PlayOnTheHomeScreenLoadsTheCurrentLevel()
    {
        Host.Tap(UiHandle.GetWindow<HomeView>()!.node.begin.gameObject);
        RunToStart();
        Assert.Equal("GameScene", SceneManager.GetActiveScene().name);
        Assert.False(UiHandle.GetWindow<HomeView>()!.gameObject.activeSelf);
    }
}
