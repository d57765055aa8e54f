/*
 * Checks the order and timing in which CoroutineManager runs queued work. Each test queues lambdas
 * inside host.Run that append to a local log, then steps frames by hand and compares the log. The
 * host is created with boot: false, so the tests never wait for a game scene.
 */
using Engine;
using Game.Boot;
using Game.TamselBase.runtime;

namespace Game.Tests.TamselBase.runtime;

public class CoroutineRunnerTests
{
    static readonly string[] RoutineNames = ["a1", "a2", "a3"];

    [Fact]
    public void ImmediateRunsFirstThenOneActionPerQueueInFirstUseOrder()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var log = new List<string>();
        var frames = new List<string>();
        host.Run(() =>
        {
            var manager = CoroutineManager.Instance;
            foreach (var name in RoutineNames)
            {
                // Each pass of the foreach has its own name variable, so the three delayed lambdas
                // log a1, a2 and a3 rather than the last name three times.
                manager.QueueAction("a", () => log.Add(name));
            }
            manager.QueueAction("b", () => log.Add("b1"));
            manager.QueueAction("b", () => log.Add("b2"));
            manager.ImmediateAction(() => log.Add("i1"));
            manager.ImmediateAction(() => log.Add("i2"));
        });
        for (var i = 0; i < 4; i++)
        {
            host.RunFrames(1);
            frames.Add(string.Join(" ", log));
            log.Clear();
        }
        // Both immediate actions run in the first frame although they were queued last, followed
        // by one action from each queue. Queue b is empty after frame two, so frame three holds a3
        // alone.
        Assert.Equal(["i1 i2 a1 b1", "a2 b2", "a3", ""], frames);
    }

    [Fact]
    public void ClearedQueuesDropTheirActionsAndDisposeLeavesTheEmptyObject()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var log = new List<string>();
        host.Run(() =>
        {
            CoroutineManager.Instance.QueueAction("a", () => log.Add("a1"));
            CoroutineManager.Instance.QueueAction("b", () => log.Add("b1"));
            CoroutineManager.Instance.ClearQueue("a");
            // This stays queued behind b1, so the single frame below does not reach it and Dispose
            // then has to drop it.
            CoroutineManager.Instance.QueueAction("b", () => log.Add("b2"));
        });
        host.RunFrames(1);
        Assert.Equal(["b1"], log);
        host.Run(() => CoroutineManager.Instance.Dispose());
        host.RunFrames(2);
        Assert.Equal(["b1"], log);
        host.Run(() => Assert.Empty(GameObject.Find("CoroutineRunner")!.GetComponents<CoroutineRunner>()));
    }

    [Fact]
    public void ActionOneByOneRunsOnePerFrameStartingAtOnce()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var log = new List<int>();
        host.Run(() => CoroutineManager.Instance.DoAction([() => log.Add(1), () => log.Add(2), () => log.Add(3)]));
        // No RunFrames call has happened yet, so the first action must have run inside DoAction
        // itself.
        Assert.Equal([1], log);
        host.RunFrames(1);
        Assert.Equal([1, 2], log);
        host.RunFrames(1);
        Assert.Equal([1, 2, 3], log);
    }
}
