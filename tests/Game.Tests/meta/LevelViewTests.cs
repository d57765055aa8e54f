/*
 * Tests the level selection screen with its day list, typed fields and dropdowns. Tests that only
 * read or edit the screen use a MetaHost, while those that relaunch or start a level need a
 * FlowHost brought up to the home screen first. Open shows the screen and runs one frame. Level
 * starts are observed through the static FlowHost.Events list, and stored values through UserData,
 * PlayerPrefs and LevelTemplate.
 */
using Engine;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.Tests.shell;

namespace Game.Tests.meta;

public sealed class LevelViewTests
{
    static LevelView Open(HeadlessHost host)
    {
        var view = UiHandle.OpenWindow<LevelView>(-1)!;
        host.RunFrames(1);
        return view;
    }

    /// <summary>
    /// Numbers are held between 0 and 20, so 50 gives 20 and -2 gives 0. Text that is no number
    /// falls back to 1, yet NaN ends at 0.
    /// </summary>
    [Theory]
    [InlineData("50", 20f)]
    [InlineData("20", 20f)]
    [InlineData("0.5", 0.5f)]
    [InlineData("3", 3f)]
    [InlineData("", 1f)]
    [InlineData("fast", 1f)]
    [InlineData("-2", 0f)]
    [InlineData("NaN", 0f)]
    public void TheTimeScaleFieldTakesDecimalNumbersUpToTwenty(string text, float expected)
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        meta.Host.Run(() => view.timeScaleInput!.text = text);
        Assert.Equal(expected, Time.timeScale);
    }

    /// <summary>
    /// Empty or unreadable text stores 0 rather than keeping the earlier amount. Both UserData and
    /// PlayerPrefs are checked right after the edit, with no frame or closing in between.
    /// </summary>
    [Theory]
    [InlineData("250", 250)]
    [InlineData("", 0)]
    [InlineData("lots", 0)]
    [InlineData("-40", 0)] // coins never go below zero
    public void TheCoinFieldStoresEveryEditAtOnce(string text, int expected)
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);
        // Start from an edited field, so an empty text is a cleared one.
        meta.Host.Run(() => view.goldInput!.text = "99");
        meta.Host.Run(() => view.goldInput!.text = text);
        Assert.Equal(expected, UserData.Single.gold);
        Assert.Equal(expected, PlayerPrefs.GetInt("Gold"));
    }

    [Fact]
    public void OpeningListsTheSixtyDaysAndTheDeviceId()
    {
        using var meta = new MetaHost();
        var view = Open(meta.Host);

        Assert.Equal(60u, view.llg!.totalCount);
        Assert.Equal(GameUtility.GetDeviceID(), view.uidTex!.text);
        var first = view.items.First(i => i is not null && i.id == 0);
        Assert.Equal("1", first.idTex!.text);
        // The first entry of mapName is left out, so a cell showing it would fail.
        Assert.Contains(first.desTex!.text, Define.mapName.Skip(1));
        Assert.True(meta.Host.Log.Contains("PleckLog levelview refresh:1001ltkey:1001:1"));

        // Day sixty is checked on a cell made by hand, which avoids scrolling the list. Ids count
        // from 0, so 59 stands for level 1001 + 59 = 1060.
        var last = Game.meta.LevelView.Item.Create(new GameObject("Cell").transform, 0);
        meta.Host.Run(() => last.Refresh(59));
        Assert.Equal(59, last.id);
        Assert.True(meta.Host.Log.Contains("PleckLog levelview refresh:1060ltkey:1060:1"));
    }

    [Fact]
    public void TheDropdownsShowTheGroupsAndTheCurrentQualityWithoutActing()
    {
        using var meta = new MetaHost();
        meta.Host.Run(() => QualitySettings.SetQualityLevel(1));
        var view = Open(meta.Host);

        Assert.Equal(["GroupA", "Default"], view.groupDp!.options.Select(o => o.text));
        // The version 1.0.0 reads as 1000, no group's value: the first option stays.
        Assert.Equal(0, view.groupDp.value);
        Assert.Equal(QualitySettings.names, view.qualityDp!.options.Select(o => o.text));
        Assert.Equal(1, view.qualityDp.value);
        // The same screen is still open, so filling the dropdowns did not set off the relaunch
        // that choosing a group causes.
        Assert.Same(view, UiHandle.GetWindow<LevelView>());

        meta.Host.Run(() => view.qualityDp.value = 4);
        Assert.Equal(4, QualitySettings.GetQualityLevel());
    }

    [Fact]
    public void AVersionOfAGroupPreselectsIt()
    {
        using var meta = new MetaHost();
        // Read as a number, 1.2.2 becomes 1220, which is a value of Define.GroupTest, so that
        // group's name must be selected.
        Application.version = "1.2.2";
        // The version is static and outlives the test, so it is put back even when an assertion
        // fails.
        try
        {
            var view = Open(meta.Host);
            var name = Enum.GetName(typeof(Define.GroupTest), 1220);
            Assert.Equal(name, view.groupDp!.options[view.groupDp.value].text);
        }
        finally
        {
            Application.version = "1.0.0";
        }
    }

    [Fact]
    public void ChoosingAGroupTearsTheScreensDownAndRelaunches()
    {
        using var flow = new FlowHost(maxUnlockLevel: 1005);
        flow.RunToLaunch();
        flow.Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is not null, 120, "the home screen opens");
        var view = Open(flow.Host);

        // The dropdown starts at 0, so setting 1 is a real change and triggers its handler.
        flow.Host.Run(() => view.groupDp!.value = 1);
        flow.Host.RunFrames(1);

        // A destroyed view converts to false although the reference itself is not null.
        Assert.False(view);
        Assert.Null(UiHandle.GetWindow<LevelView>());
        flow.Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is not null, 600, "the relaunch opens the home screen");
    }

    [Fact]
    public void TappingDaySixtyPlaysLevel1060AndMakesItCurrent()
    {
        using var flow = new FlowHost(maxUnlockLevel: 1005);
        flow.RunToLaunch();
        flow.Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is not null, 120, "the home screen opens");
        var view = Open(flow.Host);
        // Drops events from the launch, so only a level started from here on can end the wait
        // below.
        FlowHost.Events.Clear();

        var cell = view.items.First(i => i is not null);
        // Points an existing cell at day sixty without scrolling. Opening it also raises
        // maxUnlockLevel from 1005 to 1060.
        flow.Host.Run(() => cell.Refresh(59));
        flow.Host.Run(cell.OpenLevel);
        flow.Host.RunUntil(() => FlowHost.Events.Any(e => e.StartsWith("start", StringComparison.Ordinal)), 600, "the level starts");

        Assert.Equal((1060, 1060), (UserData.Single.currLevel, UserData.Single.maxUnlockLevel));
        Assert.Contains(FlowHost.Events, e => e.StartsWith("start", StringComparison.Ordinal) && e.Contains("cfg=1060", StringComparison.Ordinal));
        Assert.False(view.gameObject.activeSelf);
    }

    [Fact]
    public void TheLevelFieldPlaysAMiniGameNoDayPlaysOnTheCurrentDayWithAStandInRow()
    {
        using var flow = new FlowHost(maxUnlockLevel: 1005);
        flow.RunToLaunch();
        flow.Host.RunUntil(() => UiHandle.GetWindow<HomeView>() is not null, 120, "the home screen opens");
        // The row is kept so that the end of the test can check by reference that this very object
        // is put back.
        var shipped = Game.tables.LevelTemplate.Tem(1005, 1);
        var view = Open(flow.Host);
        FlowHost.Events.Clear();

        // The spaces and lower case are deliberate: the name must still be found. No day has this
        // mini-game, so the current day's row is replaced by one of type 4 and the level remains
        // 1005.
        flow.Host.Run(() => view.levelInput!.onEndEdit.Invoke(" bubbles "));
        flow.Host.RunUntil(() => FlowHost.Events.Any(e => e.StartsWith("start", StringComparison.Ordinal)), 600, "the level starts");
        Assert.Contains(FlowHost.Events, e => e.StartsWith("start Bubbles(Clone) cfg=1005", StringComparison.Ordinal));
        Assert.Equal(1005, UserData.Single.currLevel);
        Assert.Equal((4, "1001"), (Game.tables.LevelTemplate.Tem(1005, 1)!.type, Game.tables.LevelTemplate.Tem(1005, 1)!.param));

        // A second stand-in puts the first day's row back.
        flow.Host.Run(() => UserData.Single.currLevel = 1007);
        flow.Host.Run(() => LevelView.PlayTyped("Bubbles"));
        Assert.Same(shipped, Game.tables.LevelTemplate.Tem(1005, 1));
        Assert.Equal(4, Game.tables.LevelTemplate.Tem(1007, 1)!.type);
    }

    /// <summary>
    /// Names match in any case and lead to a day that has the mini-game, such as cuttsugar to 1004.
    /// Unknown names, empty text and numbers that are no level id, such as 7, return 0.
    /// </summary>
    [Theory]
    [InlineData("Guess", 1001)]
    [InlineData("cuttsugar", 1004)]
    [InlineData("1012", 1012)]
    [InlineData("tea", 0)]
    [InlineData("", 0)]
    [InlineData("7", 0)]
    public void TheLevelFieldTakesALevelIdOrAMiniGameWithAShippedDay(string text, int expected)
    {
        using var meta = new MetaHost();
        int played = 0;
        meta.Host.Run(() => played = LevelView.PlayTyped(text));
        Assert.Equal(expected, played);
        // Neither a shipped day nor a refused text may leave a temporary type 4 row in the table.
        Assert.DoesNotContain(Game.tables.LevelTemplate.Dic().Values, r => r.type == 4);
    }
}
