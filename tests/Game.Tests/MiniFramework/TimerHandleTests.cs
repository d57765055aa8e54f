/*
 * Checks the timers behind TimerHandle.Ins by feeding them time by hand through UpdateTimes, so
 * that a firing can be tied to the number of the call. Callbacks write to a log or list that is
 * compared with the expected schedule. The last test calls the same method from a component's
 * Update instead, to tie the timers to frame count and time scale. Several tests compare Count
 * with an absolute number, so they depend on the handle being empty when they start.
 */
using System.Globalization;
using Engine;
using Game.MiniFramework.Handle;
using Timer = Game.MiniFramework.Handle.Timer;

namespace Game.Tests.MiniFramework;

public sealed class TimerHandleTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    /// <summary>
    /// At most three decimals in the invariant culture: 1/60 becomes 0.017 and 0.5 stays 0.5
    /// whatever the machine's locale.
    /// </summary>
    static string F(float v) => v.ToString("0.###", CultureInfo.InvariantCulture);

    // Log entries: "frame:tick time" per firing, "frame:finish"; delayAfterFirst is set at the first firing.
    [Theory]
    [InlineData(0.5f, 4u, 0f, 0f, 0.25f, 10, true, "2:0.5 4:1 6:1.5 8:2 8:finish", 0)]
    [InlineData(0.01f, 10u, 0f, 0f, 1f / 60f, 11, true, "1:0.017 2:0.033 3:0.05 4:0.067 5:0.083 6:0.1 7:0.117 8:0.133 9:0.15 10:0.167 10:finish", 0)]
    [InlineData(0.5f, 4u, 1f, 0f, 0.25f, 12, true, "6:0.5 8:1 10:1.5 12:2 12:finish", 0)]
    [InlineData(0.5f, 4u, 0f, 0.5f, 0.25f, 12, true, "2:0.5 6:1 8:1.5 10:2 10:finish", 0)]
    [InlineData(0.1f, 3u, 0f, 0f, 0.25f, 5, true, "1:0.25 2:0.5 3:0.75 3:finish", 0)]
    [InlineData(0.5f, 0u, 0f, 0f, 0.25f, 8, true, "2:0.5 4:1 6:1.5 8:2", 1)]
    [InlineData(0.5f, 2u, 0f, 0f, 0.25f, 6, false, "4:finish", 0)]
    public void TimersFireOnTheirSchedule(float duration, uint loops, float delay, float delayAfterFirst, float dt,
        int frames, bool withTick, string expected, int left)
    {
        // Captured by the callbacks, so they log the step under way. In the first case steps of
        // 0.25 s reach 0.5 s at step 2, and the fourth loop ends at step 8, where finish follows
        // the last tick. With a duration of 0.1 s the same step spans two periods, yet the timer
        // fires once per call: 3 loops take steps 1, 2 and 3.
        int frame = 0;
        Timer? timer = null;
        Action<float>? tick = withTick
            ? t =>
            {
                log.Add($"{frame}:{F(t)}");
                if (delayAfterFirst > 0 && log.Count == 1)
                {
                    // A delay of 0.5 s set during the first firing is worth two steps of 0.25 s:
                    // the second firing moves from step 4 to step 6. Its tick still reads 1, as
                    // the delay is not counted. The timer variable is assigned by then, because
                    // firings come from UpdateTimes.
                    timer!.SetDelay(delayAfterFirst);
                }
            }
            : null;
        Action finish = () => log.Add($"{frame}:finish");
        timer = TimerHandle.Ins.Add(duration, loops, finish, tick)!.SetDelay(delay);
        for (frame = 1; frame <= frames; frame++)
        {
            TimerHandle.Ins.UpdateTimes(dt);
        }
        Assert.Equal(expected, string.Join(" ", log));
        // One timer is left only in the case with 0 loops, which means no end; the others are gone
        // once their last loop has fired.
        Assert.Equal(left, TimerHandle.Ins.Count);
    }

    [Fact]
    public void ALongDelayHoldsTheFirstFiringAndIsTakenOffTheTick()
    {
        var ticks = new List<(int Frame, float Time)>();
        int frame = 0;
        TimerHandle.Ins.Add(0.03f, 10, null, t => ticks.Add((frame, t)))!.SetDelay(2f);
        for (frame = 1; frame <= 122; frame++)
        {
            TimerHandle.Ins.UpdateTimes(1f / 60f);
        }
        // 2.03 s is first reached in frame 122 (2.0333 s).
        Assert.Single(ticks);
        Assert.Equal(122, ticks[0].Frame);
        // The tick is the elapsed 122 / 60 = 2.0333 s less the delay of 2 s, not the 0.03 s of the
        // period.
        Assert.Equal(0.0333f, ticks[0].Time, 3);
    }

    [Fact]
    public void NewerTimersAdvanceFirstAndTimersAddedInAPassWait()
    {
        TimerHandle.Ins.Add(0.5f, 1, () => log.Add("older"));
        TimerHandle.Ins.Add(0.5f, 1, () =>
        {
            log.Add("newer");
            TimerHandle.Ins.Add(0.1f, 1, () => log.Add("added"));
        });
        // Both timers are due in this one pass, and the one added last runs first. The timer added
        // by its callback needs only 0.1 s, so it would fire here too if it shared the step; it
        // first advances in the next pass.
        TimerHandle.Ins.UpdateTimes(0.5f);
        Assert.Equal(["newer", "older"], log);
        TimerHandle.Ins.UpdateTimes(0.5f);
        Assert.Equal(["newer", "older", "added"], log);
    }

    [Fact]
    public void RemoveByOwnerKeyTakesEveryTimerOfThatOwner()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        TimerHandle.Ins.Add(0.1f, 0, () => log.Add("a1"), null, a);
        TimerHandle.Ins.Add(0.1f, 0, () => log.Add("a2"), null, a);
        var kept = TimerHandle.Ins.Add(0.1f, 0, () => log.Add("b"), null, b)!;

        Assert.Equal(a.GetInstanceID(), TimerHandle.KeyOf(a));
        // Given a key, Remove takes both timers of that owner; given a timer, as below, it takes
        // that one. No time passes in this test, so Count changes only through Add and Remove.
        TimerHandle.Ins.Remove(a.GetInstanceID());
        Assert.Equal(1, TimerHandle.Ins.Count);
        Assert.Equal(b.GetInstanceID(), kept.hashCode);

        TimerHandle.Ins.Remove(kept);
        Assert.Equal(0, TimerHandle.Ins.Count);
    }

    [Fact]
    public void WithoutAnOwnerTheKeyComesFromTheCallbacksObject()
    {
        // The lambdas capture this variable and not the test object, so their target is a closure.
        // OnTick is an instance method whose target is the test itself, and so it gets another
        // key.
        var local = 0;
        var closure = TimerHandle.Ins.Add(1f, 1, () => local++)!;
        var method = TimerHandle.Ins.Add(1f, 1, null, OnTick)!;
        var other = TimerHandle.Ins.Add(1f, 1, () => local--)!;

        Assert.NotEqual(0, closure.hashCode);
        Assert.Equal(closure.hashCode, other.hashCode); // both lambdas share this method's closure
        Assert.Equal(TimerHandle.KeyOf(this), method.hashCode);
        Assert.NotEqual(closure.hashCode, method.hashCode);
        Assert.Equal(0, TimerHandle.KeyOf(null));
    }

    void OnTick(float t) => log.Add(F(t));

    [Fact]
    public void ATimerWithoutCallbacksIsRefusedWithAWarning()
    {
        Assert.Null(TimerHandle.Ins.Add(1f, 1, null, null));
        // The message says that a timer may not be without any callback. The refused call returns
        // null and adds nothing to the count.
        Assert.True(host.Log.Contains("计时器不允许没有任何回调！", LogLevel.Warning));
        Assert.Equal(0, TimerHandle.Ins.Count);
    }

    [Fact]
    public void InitDropsEveryTimerWithoutItsCallbacks()
    {
        TimerHandle.Ins.Add(0.1f, 1, () => log.Add("dropped"));
        TimerHandle.Init();
        // Ten times the duration: a timer that had been kept would surely have fired by now.
        TimerHandle.Ins.UpdateTimes(1f);
        Assert.Empty(log);
    }

    sealed class TimerDriver : MonoBehaviour
    {
        /// <summary>
        /// deltaTime is scaled by timeScale, so at scale 0 the timers are still called but given no
        /// time.
        /// </summary>
        protected override void Update() => TimerHandle.Ins.UpdateTimes(Time.deltaTime);
    }

    [Fact]
    public void DrivenByTheFrameTimersFollowGameTimeAndFreezeAtTimeScaleZero()
    {
        host.Run(() => _ = new GameObject("driver", typeof(TimerDriver)));
        var fired = new List<int>();
        TimerHandle.Ins.Add(0.04f, 0, null, _ => fired.Add(Time.frameCount));
        host.RunFrames(5);
        // With frames of 1/60 s, 0.04 s is passed in frame 3 (0.05 s) and 0.08 s in frame 5
        // (0.0833 s). Firings keep to multiples of the duration; counted afresh from the late
        // first firing, the second would come in frame 6.
        Assert.Equal([3, 5], fired);

        Time.timeScale = 0f;
        host.RunFrames(10);
        Assert.Equal([3, 5], fired);

        // 0.12 s of game time is reached 3 frames after the clock runs again.
        Time.timeScale = 1f;
        host.RunFrames(3);
        // frameCount goes on while time stands still: 5 + 10 + 3 = 18.
        Assert.Equal([3, 5, 18], fired);
    }
}
