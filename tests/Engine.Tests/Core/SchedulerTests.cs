/*
 * Tests timed work on the world: coroutines, awaited waits and the scheduler's delayed and
 * repeating calls. A test starts the work, advances the host by frames or seconds, and compares
 * recorded steps with what should have run by then. Time.timeScale separates the game clock from
 * the real clock, and destroying or deactivating an owner shows when work ends early.
 */
using System.Collections;

namespace Engine.Tests.Core;

public class SchedulerTests : WorldTest
{
    /// <summary>
    /// An empty component, there because a coroutine is started on a MonoBehaviour. A nested type
    /// named just Host would hide the inherited Host property.
    /// </summary>
    sealed class Host_ : MonoBehaviour
    {
    }

    [Fact]
    public void RoutineRunsToFirstYieldAndStopsForGoodWhenItsObjectIsDeactivated()
    {
        var go = new GameObject("R");
        var mb = go.AddComponent<Host_>();
        var steps = new List<int>();
        mb.StartCoroutine(Steps());
        Assert.Equal([0], steps); // synchronous to the first yield
        Host.RunFrames(2);
        Assert.Equal([0, 1, 2], steps);
        go.SetActive(false);
        Host.RunFrames(2);
        go.SetActive(true);
        Host.RunFrames(3);
        // Three more active frames add no step: reactivating the object does not resume the
        // routine.
        Assert.Equal([0, 1, 2], steps);

        IEnumerator Steps()
        {
            for (int i = 0; ; i++)
            {
                steps.Add(i);
                yield return null;
            }
        }
    }

    [Fact]
    public void GameTimeWaitFreezesAtTimeScaleZeroWhileRealTimeWaitGoesOn()
    {
        var mb = new GameObject("W").AddComponent<Host_>();
        bool game = false, real = false;
        mb.StartCoroutine(GameWait());
        mb.StartCoroutine(RealWait());
        Time.timeScale = 0;
        // 0.9 s is short of both waits; the next 0.2 s brings real time to 1.1 s while game time
        // is still 0.
        Host.RunFor(0.9);
        Assert.False(game);
        Assert.False(real);
        Host.RunFor(0.2);
        Assert.True(real);
        Assert.False(game);
        Time.timeScale = 1;
        Host.RunFor(0.5);
        Assert.False(game);
        // Game time reaches 0.5 + 0.51 = 1.01 s, just past the wait. The time spent at scale 0
        // counted for nothing.
        Host.RunFor(0.51);
        Assert.True(game);

        IEnumerator GameWait()
        {
            yield return new WaitForSeconds(1f);
            game = true;
        }

        IEnumerator RealWait()
        {
            yield return new WaitForSecondsRealtime(1f);
            real = true;
        }
    }

    /// <summary>
    /// At 60 frames a second, 0.5 s is 30 frames and 1.5 s is 90. A wait of 0 still costs one
    /// frame, because the routine yields.
    /// </summary>
    [Theory]
    [InlineData(0f, 1)]
    [InlineData(0.5f, 30)]
    [InlineData(1.5f, 90)]
    public void WaitEndsOnFirstFrameWhoseTimeReachesIt(float seconds, int frames)
    {
        var mb = new GameObject("T").AddComponent<Host_>();
        int doneAt = -1;
        int start = Host.Frame;
        mb.StartCoroutine(W());
        // Two spare frames let a late finish show up as a wrong number; a wait that does not end
        // leaves doneAt at -1.
        Host.RunFrames(frames + 2);
        Assert.Equal(frames, doneAt - start);

        IEnumerator W()
        {
            yield return new WaitForSeconds(seconds);
            doneAt = Time.frameCount;
        }
    }

    [Fact]
    public void NestedRoutineAndStoppedHandle()
    {
        var mb = new GameObject("N").AddComponent<Host_>();
        var log = new List<string>();
        var outer = mb.StartCoroutine(Outer());
        Host.RunFrames(5);
        // Yielding the enumerator runs Inner to its end before Outer goes on, so "after" comes
        // last.
        Assert.Equal(["outer", "inner 0", "inner 1", "after"], log);
        mb.StopCoroutine(outer); // finished: harmless

        var stopped = mb.StartCoroutine(Forever());
        mb.StopCoroutine(stopped);
        Host.RunFrames(2);
        Assert.True(stopped!.IsStopped);

        IEnumerator Outer()
        {
            log.Add("outer");
            yield return Inner();
            log.Add("after");
        }

        IEnumerator Inner()
        {
            for (int i = 0; i < 2; i++)
            {
                log.Add($"inner {i}");
                yield return null;
            }
        }

        IEnumerator Forever()
        {
            while (true)
            {
                yield return null;
            }
        }
    }

    [Fact]
    public void StartingOnInactiveObjectLogsAndDoesNothing()
    {
        var go = new GameObject("I");
        var mb = go.AddComponent<Host_>();
        go.SetActive(false);
        // The refused start returns null, so callers cannot count on getting a handle.
        Assert.Null(mb.StartCoroutine(Empty()));
        Assert.True(Host.Log.Contains("inactive", LogLevel.Warning));

        static IEnumerator Empty()
        {
            yield break;
        }
    }

    [Fact]
    public void AwaitedDelaysRunOnTheGameClockAndEndWithTheirObject()
    {
        var go = new GameObject("A");
        var log = new List<string>();
        Host.Run(() =>
        {
            _ = Run("short", 0.5f, default);
            _ = Run("bound", 1f, go.GetCancellationTokenOnDestroy());
        });
        Host.RunFor(0.5);
        Assert.Equal(["short"], log);
        // The bound wait has 0.5 s left at this point. The further second would be enough to log
        // it if its token did not end it.
        EngineObject.Destroy(go);
        Host.RunFor(1.0);
        Assert.Equal(["short"], log);
        // A wait ended by its token must not appear in the log as an exception.
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level == LogLevel.Exception);

        async Task Run(string label, float seconds, CancellationToken token)
        {
            await Wait.Seconds(seconds, token);
            log.Add(label);
        }
    }

    [Fact]
    public void DelayedAndRepeatingCallsRespectOwnerAndTimeScale()
    {
        var owner = new GameObject("O");
        var calls = new List<string>();
        var s = World.Current.Scheduler;
        // The third argument selects real time and the last one is the owner, or null for none.
        // The real, game and owned calls share the same 0.5 s delay, so only clock and owner can
        // tell them apart.
        s.Delay(0.5, () => calls.Add("game"), false, null);
        s.Delay(0.5, () => calls.Add("real"), true, null);
        s.Delay(0.5, () => calls.Add("owned"), false, owner);
        var rep = s.Repeat(0.1, 0.1, () => calls.Add("tick"), false, null);
        // The owner is gone after the first frame, long before its call is due, so "owned" must
        // not appear.
        EngineObject.Destroy(owner);
        Time.timeScale = 0;
        Host.RunFor(0.6);
        Assert.Equal(["real"], calls);
        Time.timeScale = 1;
        Host.RunFor(0.25);
        // 0.25 s of game time holds ticks at 0.1 and 0.2 s; the game delay still needs another
        // 0.25 s.
        Assert.Equal(["real", "tick", "tick"], calls);
        rep.Cancel();
        Host.RunFor(0.5);
        // Game time has reached 0.75 s, so "game" has fired, while the cancelled repeat adds no
        // more ticks.
        Assert.Equal(["real", "tick", "tick", "game"], calls);
    }
}
