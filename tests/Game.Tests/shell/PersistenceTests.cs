/*
 * Checks the component that lives through scene changes and drives shared work each frame: the
 * time spent per view, the timer list, delayed calls and scene loads with a callback. The tests
 * step the host frame by frame and record callbacks in log, so they can check the order as well as
 * the result. Timers and delayed calls follow game time and stand still while Time.timeScale is 0.
 */
using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class PersistenceTests : UiKitTest
{
    readonly List<string> log = [];

    /// <summary>
    /// View types 1, 2 and 3 add to the home, skin and furniture time; 0 and 4 add to none. The
    /// expected value is the sum of the same frame times, 30 × 1/60 = 0.5 s.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, 0f, 0f)]
    [InlineData(1, 1f, 0f, 0f)]
    [InlineData(2, 0f, 1f, 0f)]
    [InlineData(3, 0f, 0f, 1f)]
    [InlineData(4, 0f, 0f, 0f)]
    public void EachFrameCountsTheCurrentViewsTimeAndNoOther(int viewType, float home, float skin, float furniture)
    {
        Host.RunFrames(1);
        Persistence.viewType = viewType;
        var elapsed = 0f;
        for (var i = 0; i < 30; i++)
        {
            Host.RunFrames(1);
            elapsed += Time.deltaTime;
        }

        Assert.Equal(home * elapsed, Persistence.homeTime, 6);
        Assert.Equal(skin * elapsed, Persistence.skinTime, 6);
        Assert.Equal(furniture * elapsed, Persistence.furnitureTime, 6);
        Assert.Equal(0.5f, elapsed, 4);
    }

    [Fact]
    public void ItStartsAFreshTimerListAndTicksItOncePerFrame()
    {
        Assert.Same(Persistence.Ins, Kit.Persistence);
        Assert.Equal(0, TimerHandle.Ins.Count);
        var ticks = new List<int>();
        // The interval of 0.01 s is shorter than a frame of about 0.0167 s, yet the timer ticks
        // once a frame and does not catch up. Three ticks therefore fall on three frames in a row,
        // and the end callback follows once.
        TimerHandle.Ins.Add(0.01f, 3, () => log.Add("done"), _ => ticks.Add(Host.Frame));

        Host.RunFrames(5);

        Assert.Equal(3, ticks.Count);
        Assert.Equal([ticks[0], ticks[0] + 1, ticks[0] + 2], ticks);
        Assert.Equal(["done"], log);
    }

    /// <summary>
    /// Stopped time must not be made up later: after five frozen frames, two running frames give
    /// two ticks, not seven.
    /// </summary>
    [Fact]
    public void TimersStopWhileGameTimeIsStopped()
    {
        var ticks = 0;
        TimerHandle.Ins.Add(0.01f, 0, null, _ => ticks++);
        Time.timeScale = 0f;
        Host.RunFrames(5);
        Assert.Equal(0, ticks);

        Time.timeScale = 1f;
        Host.RunFrames(2);
        Assert.Equal(2, ticks);
    }

    [Fact]
    public void AClickThroughARelayGivesTheHapticBeforeTheControlsOwnCallback()
    {
        var view = UiHandle.UiRoot;
        var button = Engine.UI.KitParts.Button("button", view, new Vector2(300f, 200f), Color.white, "Go");
        // The counter runs on, so the callbacks log the difference from this reading. The haptic
        // has to fall between the press and the click callback.
        var before = UiKitHost.Haptics;
        EventHandle.Add<EventHandle.Click>(button, _ => log.Add($"click after {UiKitHost.Haptics - before} haptic"));
        EventHandle.Add<EventHandle.Down>(button, _ => log.Add($"down after {UiKitHost.Haptics - before} haptic"));
        Host.RunFrames(1);

        Host.Tap(button.gameObject);

        Assert.Equal(["down after 0 haptic", "click after 1 haptic"], log);
    }

    [Fact]
    public void LoadingTheActiveSceneCallsBackAtOnceAndLoadsNothing()
    {
        var marker = new GameObject("InTheActiveScene");
        var active = (API.Scene)SceneManager.GetActiveScene().buildIndex;

        // The callback is checked before any frame runs, so it must come from inside the call. The
        // marker would be destroyed if the scene were loaded again.
        Persistence.LoadScene(active, () => log.Add("back"));

        Assert.Equal(["back"], log);
        Host.RunFrames(3);
        Assert.False(marker.IsDestroyed);
    }

    /// <summary>
    /// Here the callback may not run inside the call. It looks for "Home" itself, which proves that
    /// the new scene's objects exist by then, while the old scene's object is destroyed and the
    /// Persistence object is kept.
    /// </summary>
    [Fact]
    public void LoadingAnotherSceneCallsBackAfterItsObjectsExistAndKeepsTheHost()
    {
        var old = new GameObject("OldSceneObject");

        // The home scene carries the object "Home".
        Persistence.LoadScene(API.Scene.HomeScene, () => log.Add($"back, marker {GameObject.Find("Home") is not null}"));
        Assert.Empty(log);

        Host.RunUntil(() => log.Count > 0, 30, "the scene load's callback");
        Assert.Equal(["back, marker True"], log);
        Assert.Equal((int)API.Scene.HomeScene, SceneManager.GetActiveScene().buildIndex);
        Assert.True(old.IsDestroyed);
        Assert.False(Kit.Persistence.IsDestroyed);
    }

    /// <summary>
    /// A wait of 0.1 s is six frames: after five nothing has run, after seven it has. With the time
    /// scale at 0 a whole second of host time adds nothing to the second wait, and 0.12 s of
    /// running time then completes it.
    /// </summary>
    [Fact]
    public void ADelayedCallWaitsItsGameTimeAndWaitsLongerWhileTimeIsStopped()
    {
        Persistence.DelayInvoke(0.1f, () => log.Add("waited"));
        Host.RunFrames(5);
        Assert.Empty(log);
        Host.RunFrames(2);
        Assert.Equal(["waited"], log);

        Persistence.DelayInvoke(0.1f, () => log.Add("frozen"));
        Time.timeScale = 0f;
        Host.RunFor(1);
        Assert.Single(log);
        Time.timeScale = 1f;
        Host.RunFor(0.12);
        Assert.Equal("frozen", log[^1]);
    }
}
