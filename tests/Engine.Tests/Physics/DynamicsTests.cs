/*
 * Tests the rigid body simulation: collision and trigger callbacks, resting contact, force modes
 * and gravity. The contact tests build boxes through Box, let the Host from WorldTest run frames,
 * and read the shared ContactLog or a Probe callback. The force and gravity tests switch automatic
 * simulation off and step by hand, so their results follow from exact step sizes.
 */
using Engine.Tests.Core;
using Engine.Tests.Maths;

namespace Engine.Tests.Physics;

public class DynamicsTests : WorldTest
{
    /// <summary>
    /// The log is static and would otherwise still hold the lines of an earlier test.
    /// </summary>
    public DynamicsTests() => ContactLog.Lines.Clear();

    static GameObject Box(string name, Vector3 position, Vector3 size, bool body)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        go.AddComponent<BoxCollider>().size = size;
        go.AddComponent<ContactLog>();
        // Without a Rigidbody the collider is static: it does not move and meets only objects that
        // have a body.
        if (body)
        {
            go.AddComponent<Rigidbody>();
        }
        return go;
    }

    [Fact]
    public void AFallingBoxLandsOnceStaysAndLeavesWhenLifted()
    {
        Box("Ground", Vector3.zero, new Vector3(10f, 1f, 10f), body: false);
        var crate = Box("Crate", new Vector3(0f, 3f, 0f), Vector3.one, body: true);
        var rb = crate.GetComponent<Rigidbody>()!;

        Host.RunUntil(() => ContactLog.Lines.Count > 0, 120, "the crate lands");
        // Both sides are told about the same contact, once each.
        Assert.Equal(["Ground.CollisionEnter:Crate", "Crate.CollisionEnter:Ground"], ContactLog.Lines);
        Host.RunFrames(60);

        // The stays of the two objects alternate, so Runs cannot collapse them. The check takes
        // the first two runs and then the next two raw lines.
        Assert.Equal(["Ground.CollisionEnter:Crate", "Crate.CollisionEnter:Ground", "Ground.CollisionStay:Crate", "Crate.CollisionStay:Ground"],
            ContactLog.Runs().Take(2).Concat(ContactLog.Lines.Skip(2).Take(2)));
        Assert.Equal(1, ContactLog.Count("Crate.CollisionEnter:Ground"));
        Assert.Equal(ContactLog.Count("Crate.CollisionStay:Ground"), ContactLog.Count("Ground.CollisionStay:Crate"));
        Assert.True(ContactLog.Count("Crate.CollisionStay:Ground") >= 50);
        // Half the ground's height plus half the crate's puts its centre at 1; the tolerance
        // allows a slight sink or gap.
        MathAssert.Near(1f, crate.transform.position.y, 0.011f); // resting on the top face at 0.5
        Assert.True(MathF.Abs(rb.velocity.y) < 0.25f);

        ContactLog.Lines.Clear();
        // Without gravity and with its speed cleared, the crate hangs where it is put and cannot
        // land again, so the exits are the only lines.
        rb.useGravity = false;
        rb.velocity = Vector3.zero;
        crate.transform.position = new Vector3(0f, 4f, 0f);
        Host.RunFrames(10);
        Assert.Equal(["Ground.CollisionExit:Crate", "Crate.CollisionExit:Ground"], ContactLog.Lines);
    }

    [Fact]
    public void CollisionTellsTheOtherSideAndTheContact()
    {
        Box("Ground", Vector3.zero, new Vector3(10f, 1f, 10f), body: false);
        var ball = new GameObject("Ball");
        ball.transform.position = new Vector3(0f, 2f, 0f);
        ball.AddComponent<SphereCollider>();
        var rb = ball.AddComponent<Rigidbody>();
        Collision? seen = null;
        // Only the first collision is kept; later ones leave seen unchanged.
        ball.AddComponent<Probe>().Enter = c => seen ??= c;

        Host.RunUntil(() => seen is not null, 120, "the ball lands");
        Assert.Equal("Ground", seen!.gameObject.name);
        // The ground has a collider but no body, so rigidbody is null while collider and transform
        // are still set.
        Assert.Null(seen.rigidbody);
        Assert.Same(seen.collider.transform, seen.transform);
        Assert.Equal(1, seen.contactCount);
        // The normal points from the other object towards this one, so up for a ball on the
        // ground.
        MathAssert.Near(Vector3.up, seen.GetContact(0).normal);
        Assert.Same(ball.GetComponent<SphereCollider>(), seen.GetContact(0).thisCollider);
        // Relative velocity is the other side's minus the ball's own. After a fall of 1 unit the
        // ball moves at about -4.4, so the value is positive.
        Assert.True(seen.relativeVelocity.y > 1f); // the ground comes up at a falling ball
        Host.RunFrames(3);
        Assert.True(rb.velocity.y > -0.25f);
        MathAssert.Near(1f, ball.transform.position.y, 0.011f);
    }

    sealed class Probe : MonoBehaviour, ICollisionEnterHandler
    {
        public Action<Collision>? Enter { get; set; }

        public void OnCollisionEnter(Collision collision) => Enter?.Invoke(collision);
    }

    [Fact]
    public void TriggersReportEnterStayExitWithoutPushing()
    {
        var zone = new GameObject("Zone");
        zone.AddComponent<SphereCollider>().isTrigger = true;
        zone.GetComponent<SphereCollider>()!.radius = 1f;
        zone.AddComponent<ContactLog>();
        var mover = Box("Mover", new Vector3(5f, 0f, 0f), Vector3.one, body: true);
        var rb = mover.GetComponent<Rigidbody>()!;
        // A kinematic body ignores gravity and moves only where MovePosition sends it, yet it
        // still sets off triggers.
        rb.isKinematic = true;
        Box("Wall", new Vector3(0f, -3f, 0f), Vector3.one, body: false); // static and far: never involved

        Host.RunFrames(3);
        // The box's left face is at 4.5 and the zone ends at 1, so nothing touches yet.
        Assert.Empty(ContactLog.Lines);

        rb.MovePosition(new Vector3(0.5f, 0f, 0f));
        Host.RunFrames(3);
        MathAssert.Near(new Vector3(0.5f, 0f, 0f), mover.transform.position);
        rb.MovePosition(new Vector3(5f, 0f, 0f));
        Host.RunFrames(2);

        // How many stays occur in between depends on the number of steps, so only the first four
        // entries and the last two are compared.
        Assert.Equal(
            ["Zone.TriggerEnter:Mover", "Mover.TriggerEnter:Zone", "Zone.TriggerStay:Mover", "Mover.TriggerStay:Zone",
             "Zone.TriggerExit:Mover", "Mover.TriggerExit:Zone"],
            ContactLog.Runs().Where((_, i) => i < 4).Concat(ContactLog.Lines.TakeLast(2)));
        Assert.DoesNotContain(ContactLog.Lines, l => l.Contains("Collision", StringComparison.Ordinal));
    }

    [Fact]
    public void TwoStaticCollidersNeverInteractAndSwitchedOffPairsEndSilently()
    {
        Box("A", Vector3.zero, Vector3.one, body: false);
        // The boxes overlap by half their width, but neither has a body, so the pair is not
        // reported.
        Box("B", new Vector3(0.5f, 0f, 0f), Vector3.one, body: false);
        Host.RunFrames(3);
        Assert.Empty(ContactLog.Lines);

        var trigger = Box("T", new Vector3(10f, 0f, 0f), Vector3.one, body: false);
        trigger.GetComponent<BoxCollider>()!.isTrigger = true;
        var visitor = Box("V", new Vector3(10.2f, 0f, 0f), Vector3.one, body: true);
        visitor.GetComponent<Rigidbody>()!.isKinematic = true;
        Host.RunFrames(2);
        Assert.Equal(1, ContactLog.Count("T.TriggerEnter:V"));
        // Deactivating an object ends its contacts without an exit callback, so code that counts
        // enters against exits must handle this case itself.
        visitor.SetActive(false);
        Host.RunFrames(2);
        Assert.DoesNotContain(ContactLog.Lines, l => l.Contains("Exit", StringComparison.Ordinal));
    }

    /// <summary>
    /// With force 10, mass 2 and a step of 0.5 s: Force gives 10 / 2 * 0.5 = 2.5, Acceleration 10 *
    /// 0.5 = 5, Impulse 10 / 2 = 5, and VelocityChange the full 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 2.5f)]
    [InlineData(ForceMode.Acceleration, 5f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void AddForceModesScaleByMassAndStepAsTheClassicEngineDoes(ForceMode mode, float expectedSpeed)
    {
        var go = new GameObject("Body");
        var rb = go.AddComponent<Rigidbody>();
        rb.mass = 2f;
        rb.useGravity = false;
        // The qualifier is needed because inside this namespace the bare name Physics means
        // Engine.Tests.Physics. With automatic stepping off, only the Simulate calls advance the
        // body.
        Engine.Physics.autoSimulation = false;

        rb.AddForce(new Vector3(10f, 0f, 0f), mode);
        Engine.Physics.Simulate(0.5f);
        MathAssert.Near(new Vector3(expectedSpeed, 0f, 0f), rb.velocity);
        // Position is moved with the velocity already updated in this step, so it is the new speed
        // times 0.5.
        MathAssert.Near(new Vector3(expectedSpeed * 0.5f, 0f, 0f), go.transform.position);

        Engine.Physics.Simulate(0.5f); // forces last one step; impulses are already in the velocity
        MathAssert.Near(new Vector3(expectedSpeed, 0f, 0f), rb.velocity);
    }

    [Fact]
    public void GravityAndKinematicBodies()
    {
        var falling = new GameObject("Falling").AddComponent<Rigidbody>();
        var held = new GameObject("Held").AddComponent<Rigidbody>();
        held.isKinematic = true;
        Engine.Physics.autoSimulation = false;
        // 50 steps of 0.02 s make one second, so the speed reaches 9.81.
        for (var i = 0; i < 50; i++)
        {
            Engine.Physics.Simulate(0.02f);
        }
        MathAssert.Near(-9.81f, falling.velocity.y, 1e-3f);
        // Each step uses the new velocity, which adds up to 9.81 * 0.02² * (50 * 51 / 2) = 5.003,
        // slightly more than the exact 4.905.
        MathAssert.Near(-0.5f * 9.81f * 1.02f, falling.position.y, 1e-2f); // semi-implicit Euler
        Assert.Equal(Vector3.zero, held.position);
    }
}
