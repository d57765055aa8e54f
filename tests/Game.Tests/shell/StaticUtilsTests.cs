/*
 * Tests the delay and repeat helpers of StaticUtils, which run as coroutines on a component, and
 * its check for empty text. A HeadlessHost steps the clock by hand at 60 frames a second, so the
 * tests can name the exact frame on which an action is due. A delay counts game time, which
 * Time.timeScale slows or halts, unless its last argument asks for real time.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class StaticUtilsTests
{
    /// <summary>
    /// An empty component, needed because a coroutine has to belong to one.
    /// </summary>
    sealed class Host_ : MonoBehaviour
    {
    }

    static Host_ MakeHost() => new GameObject("host").AddComponent<Host_>();

    [Fact]
    public void AZeroGameDelayRunsNextFrameAndAZeroRealDelayAtOnce()
    {
        using var host = new HeadlessHost();
        var mb = MakeHost();
        bool game = false, real = false;
        StaticUtils.DelayToDo(mb, 0f, () => game = true, false);
        StaticUtils.DelayToDo(mb, 0f, () => real = true, true);
        // The real-time action has already run inside the call, before any frame; the game-time
        // one waits for the next frame.
        Assert.True(real);
        Assert.False(game);
        host.RunFrames(1);
        Assert.True(game);
    }

    [Fact]
    public void AGameDelayFreezesAtTimeScaleZeroWhileARealOneEnds()
    {
        using var host = new HeadlessHost();
        var mb = MakeHost();
        bool game = false, real = false;
        Time.timeScale = 0f;
        StaticUtils.DelayToDo(mb, 1f, () => game = true);
        StaticUtils.DelayToDo(mb, 1f, () => real = true, true);
        // One second is 60 frames: after 59 the real delay is still open, and the next frame ends
        // it.
        host.RunFrames(59);
        Assert.False(real);
        host.RunFrames(1);
        Assert.True(real);
        host.RunFor(5);
        Assert.False(game);
        // The frozen delay has used up none of its second, so it needs a full one from here.
        Time.timeScale = 1f;
        host.RunFor(1);
        Assert.True(game);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(false, true)]
    [InlineData(true, false)]
    [InlineData(true, true)]
    public void AHostThatIsGoneOrSwitchedOffNeverRunsTheAction(bool realTime, bool destroy)
    {
        using var host = new HeadlessHost();
        var mb = MakeHost();
        bool ran = false;
        StaticUtils.DelayToDo(mb, 1f, () => ran = true, realTime);
        host.RunFor(0.5);
        if (destroy)
        {
            EngineObject.Destroy(mb.gameObject);
        }
        else
        {
            mb.gameObject.SetActive(false);
        }
        host.RunFor(0.5);
        // Switching the object on again must not revive the delay, which ended when the object was
        // switched off at half its time.
        mb.gameObject.SetActive(true);
        host.RunFor(2);
        Assert.False(ran);
    }

    /// <summary>
    /// Coroutines end with their object, not with the enabled flag of their component.
    /// </summary>
    [Fact]
    public void DisablingTheComponentAloneDoesNotStopTheDelay()
    {
        using var host = new HeadlessHost();
        var mb = MakeHost();
        bool ran = false;
        StaticUtils.DelayToDo(mb, 0.5f, () => ran = true);
        mb.enabled = false;
        host.RunFor(0.6);
        Assert.True(ran);
    }

    [Fact]
    public void TheHandleStopsTheDelay()
    {
        using var host = new HeadlessHost();
        var mb = MakeHost();
        bool ran = false;
        var handle = StaticUtils.DelayToDo(mb, 0.5f, () => ran = true);
        mb.StopCoroutine(handle);
        host.RunFor(1);
        Assert.False(ran);
    }

    [Fact]
    public void RepeatCallsOnItsScheduleAndEndsAfterTheLastWait()
    {
        using var host = new HeadlessHost();
        var mb = MakeHost();
        var calls = new List<(int N, int Frame)>();
        var routine = StaticUtils.RepeatToDo(mb, 1f, 0.5f, 3, n => calls.Add((n, Time.frameCount)));
        host.RunFrames(149);
        // The first call comes after 1 s, at frame 60, and the others 0.5 s or 30 frames apart.
        // The callback receives the call number, counted from 1.
        Assert.Equal([(1, 60), (2, 90), (3, 120)], calls);
        Assert.False(routine!.IsDone);
        // A last interval follows the third call, so the routine finishes at frame 150 and not at
        // 120.
        host.RunFrames(1);
        Assert.True(routine.IsDone);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void RepeatWithoutCountOnlyWaits(int count)
    {
        using var host = new HeadlessHost();
        var mb = MakeHost();
        int calls = 0;
        var routine = StaticUtils.RepeatToDo(mb, 0f, 1f, count, _ => calls++);
        Assert.False(routine!.IsDone);
        host.RunFrames(1);
        // With no calls to make, the 1 s interval is skipped: just the initial delay of zero is
        // waited for, which takes one frame.
        Assert.True(routine.IsDone);
        Assert.Equal(0, calls);
    }

    /// <summary>
    /// A single space counts as text.
    /// </summary>
    [Theory]
    [InlineData(null, true)]
    [InlineData("", true)]
    [InlineData(" ", false)]
    [InlineData("a", false)]
    public void IsNullOrEntry(string? text, bool expected) => Assert.Equal(expected, StaticUtils.IsNullOrEntry(text));
}
