/*
 * Drives a ZorvaUIManager with three child windows and checks the order in which open, close,
 * focus and blur reach them, and what remains on its stack. Each window writes its callbacks to
 * one shared log, so an assertion on that list fixes both the events and their sequence. The
 * constructor builds the scene inside the host, and the tests change windows through Do, which
 * runs there too. Two further checks cover the static child listing and the clock format.
 */
using Engine;
using Engine.UI;
using Game.Boot;
using Game.services.signin;

namespace Game.Tests.services;

public sealed class ZorvaUIManagerTests : IDisposable
{
    readonly HeadlessHost host = new(new GameSetup(), boot: false);
    readonly List<string> log = [];
    ZorvaUIManager manager = null!;
    WindowA a = null!;
    WindowB b = null!;
    WindowC c = null!;

    public ZorvaUIManagerTests() => host.Run(() =>
    {
        manager = new GameObject("mgr", typeof(RectTransform)).AddComponent<ZorvaUIManager>();
        a = Window<WindowA>("A");
        b = Window<WindowB>("B");
        c = Window<WindowC>("C");
        // A and B keep the default and take part in the stack; C opts out, which gives the tests a
        // window that opens and closes without moving focus.
        c.IsStack = false;
    });

    public void Dispose() => host.Dispose();

    T Window<T>(string name) where T : Recorder
    {
        var go = new GameObject(name, typeof(RectTransform));
        go.transform.SetParent(manager.transform, false);
        go.SetActive(false);
        var window = go.AddComponent<T>();
        // Replaces the recorder's own list with the fixture's, so that events of different windows
        // land in one sequence.
        window.Log = log;
        return window;
    }

    abstract class Recorder : ZorvaUIBase
    {
        public List<string> Log = [];

        public override void OnOpen() => Log.Add(name + " open");

        public override void OnClose() => Log.Add(name + " close");

        public override void OnFocus(bool focused) => Log.Add(name + (focused ? " focus" : " blur"));
    }

    sealed class WindowA : Recorder;

    sealed class WindowB : Recorder;

    sealed class WindowC : Recorder;

    /// <summary>
    /// Never attached to an object, so looking it up by type finds nothing.
    /// </summary>
    sealed class NotThere : ZorvaUIBase;

    void Do(Action action) => host.Run(action);

    [Fact]
    public void TheTopWindowLosesAndRegainsFocus()
    {
        Do(() =>
        {
            manager.OpenUI<WindowA>();
            manager.OpenUI<WindowB>();
            manager.CloseUI<WindowB>();
        });
        // The newcomer opens before the old top is blurred, and on closing the window below
        // regains focus before the closing one hears of it.
        Assert.Equal(["A open", "B open", "A blur", "A focus", "B close"], log);
        Assert.Equal([a], manager.Stack);
        Assert.False(b.IsOpened);
    }

    [Fact]
    public void ClosingAWindowBelowTheTopChangesNoFocus()
    {
        Do(() =>
        {
            manager.OpenUI<WindowA>();
            manager.OpenUI<WindowB>();
            log.Clear();
            manager.CloseUI(a);
        });
        Assert.Equal(["A close"], log);
        Assert.Equal([b], manager.Stack);
    }

    [Fact]
    public void ReopeningTheTopWindowBlursTheOneBelowAgain()
    {
        Do(() =>
        {
            manager.OpenUI<WindowA>();
            manager.OpenUI<WindowB>();
            log.Clear();
            // B is already on top. It opens again and A is blurred a second time, but the stack
            // stays [a, b] with no duplicate entry.
            manager.OpenUI<WindowB>();
        });
        Assert.Equal(["B open", "A blur"], log);
        Assert.Equal([a, b], manager.Stack);
    }

    [Fact]
    public void AnUnstackedWindowNeverTouchesTheStack()
    {
        Do(() =>
        {
            manager.OpenUI<WindowA>();
            log.Clear();
            manager.OpenUI<WindowC>();
            manager.CloseUI<WindowC>();
        });
        Assert.Equal(["C open", "C close"], log);
        Assert.Equal([a], manager.Stack);
    }

    [Fact]
    public void ClosingAStackedWindowThatIsNotOpenStillDeactivatesAndClosesIt()
    {
        // B was never opened, so the stack is empty; the close callback still runs, and no focus
        // event follows.
        Do(() => manager.CloseUI(b));
        Assert.Equal(["B close"], log);
        Assert.False(manager.IsUICovered());
    }

    [Fact]
    public void CloseAllClosesTopFirstAndAMissingTypeIsNone()
    {
        Do(() =>
        {
            manager.OpenUI<WindowA>();
            manager.OpenUI<WindowB>();
            log.Clear();
            manager.CloseAll();
        });
        // Closing B first hands focus to A for a moment, although A is closed right after; with
        // nothing below A, its own close brings no focus event.
        Assert.Equal(["A focus", "B close", "A close"], log);
        Assert.False(manager.IsUICovered());
        Assert.Null(manager.GetUI<NotThere>());
        Assert.Null(manager.OpenUI<NotThere>());
    }

    [Fact]
    public void ChildListsKeepChildOrder()
    {
        Assert.Equal(["A", "B", "C"], ZorvaUIManager.GetChildGobList(manager.transform).Select(g => g.name));
        Assert.Equal<ZorvaUIBase?>([a, b, c], ZorvaUIManager.GetChildList<ZorvaUIBase>(manager.transform));
    }

    /// <summary>
    /// Hours are not wrapped at a day or cut to two digits: 3661 = 1 h + 1 min + 1 s, while 360000
    /// / 3600 gives 100 hours.
    /// </summary>
    [Theory]
    [InlineData(3661, "01:01:01")]
    [InlineData(59, "00:00:59")]
    [InlineData(360000, "100:00:00")]
    [InlineData(0, "00:00:00")]
    public void SecondsFormatAsAClock(int seconds, string expected) => Assert.Equal(expected, ZorvaUtils.FormatSeconds(seconds));
}
