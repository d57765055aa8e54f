/*
 * Checks the relays that pass physics contacts on to callbacks, for collisions and for triggers.
 * Pair builds a fixed sphere and a moving one that start apart; a test registers callbacks on one
 * of them, sets the thrown sphere's position by hand to make or break contact, and runs frames so
 * that physics can report it. The callbacks write to a shared log, whose order is what gets
 * asserted.
 */
using Engine;
using Game.MiniFramework.Resources;

namespace Game.Tests.MiniFramework;

public sealed class CollisionCheckTests : IDisposable
{
    readonly HeadlessHost host = new();
    readonly List<string> log = [];

    public void Dispose() => host.Dispose();

    // A dynamic body moving into a fixed sphere keeps touching it while it pushes.
    static (GameObject Thrown, GameObject Target) Pair(bool trigger)
    {
        // The target stays at the origin without a Rigidbody, five units from the thrown sphere,
        // so nothing touches until a test moves the latter.
        var target = new GameObject("target");
        target.AddComponent<SphereCollider>().isTrigger = trigger;
        var thrown = new GameObject("thrown");
        thrown.transform.position = new Vector3(5, 0, 0);
        thrown.AddComponent<SphereCollider>();
        var body = thrown.AddComponent<Rigidbody>();
        // With gravity on, the body would drop off the x axis and could miss the target.
        body.useGravity = false;
        body.velocity = new Vector3(-1, 0, 0);
        return (thrown, target);
    }

    [Fact]
    public void RegisteringAgainReplacesTheCallbacksOnTheOneRelay()
    {
        var (thrown, _) = Pair(trigger: false);
        var first = CollisionCheck.RegistCollision(thrown.transform, c => log.Add("first enter"), c => log.Add("first stay"), null);
        // The null stay callback matters: the ten frames of contact below would log "first stay"
        // if the earlier one survived.
        var second = CollisionCheck.RegistCollision(thrown.transform, c => log.Add("enter " + c.gameObject.name), null, null);
        Assert.Same(first, second);
        Assert.Single(thrown.GetComponents<CollisionCheck>());

        host.RunFrames(2);
        Assert.Empty(log);

        thrown.transform.position = new Vector3(0.5f, 0, 0);
        host.RunFrames(10);
        Assert.Equal(["enter target"], log);
    }

    [Fact]
    public void EachContactKindReachesItsOwnCallback()
    {
        var (thrown, _) = Pair(trigger: false);
        CollisionCheck.RegistCollision(thrown.transform, c => log.Add("enter"), c => log.Add("stay"), c => log.Add("exit"));
        thrown.transform.position = new Vector3(0.5f, 0, 0);
        host.RunFrames(3);
        // Moving the sphere back out by hand ends the contact, which brings the exit callback in
        // the next frames.
        thrown.transform.position = new Vector3(5, 0, 0);
        host.RunFrames(3);

        Assert.Equal("enter", log[0]);
        Assert.Equal("exit", log[^1]);
        Assert.All(log.Skip(1).SkipLast(1), l => Assert.Equal("stay", l));
        // Assert.All passes on an empty list, so this count proves that at least one stay came
        // between enter and exit.
        Assert.True(log.Count > 2);
    }

    [Fact]
    public void TheTriggerRelayPassesTheOtherCollider()
    {
        var (thrown, target) = Pair(trigger: true);
        // The relay sits on the target here, so the collider it hands over is the thrown one; the
        // null stay callback is skipped while they overlap.
        TriggerCheck.RegistTrigger(target.transform, c => log.Add("enter " + c.gameObject.name), null, c => log.Add("exit " + c.gameObject.name));
        thrown.transform.position = new Vector3(0.5f, 0, 0);
        host.RunFrames(3);
        thrown.transform.position = new Vector3(5, 0, 0);
        host.RunFrames(3);

        Assert.Equal(["enter thrown", "exit thrown"], log);
    }

    [Fact]
    public void NoObjectGivesNoRelay()
    {
        Assert.Null(CollisionCheck.RegistCollision(null, _ => { }, null, null));
        Assert.Null(TriggerCheck.RegistTrigger(null, _ => { }, null, null));
    }
}
