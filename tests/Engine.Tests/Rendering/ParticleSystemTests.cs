/*
 * Runs a particle system frame by frame and checks its particle count and its playing, emitting
 * and stopped states. Fountain gives each test a stopped, empty, non-looping system, which the
 * test may adjust before calling Play. The expected numbers rest on 60 frames per second.
 */
using Engine.Tests.Core;

namespace Engine.Tests.Rendering;

public class ParticleSystemTests : WorldTest
{
    static ParticleSystem Fountain()
    {
        var ps = new GameObject("Fountain").AddComponent<ParticleSystem>();
        Assert.True(ps.isPlaying); // plays on awake
        // The system is already playing, so it is stopped and cleared first; otherwise particles
        // from before the setup could enter the counts.
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        var main = ps.main;
        main.duration = 1f;
        main.loop = false;
        // Ten seconds outlasts these runs, so no particle dies of age unless a test shortens the
        // lifetime.
        main.startLifetime = 10f;
        main.startSpeed = 2f;
        ps.emission.rateOverTime = 60f;
        ps.emission.SetBursts([new Burst(0f, 5)]);
        return ps;
    }

    [Fact]
    public void EmitsBurstsAndRateThenStopsEmittingAfterItsDuration()
    {
        var ps = Fountain();
        ps.Play();
        Host.RunFrames(30);
        // Half a second at 60 per second gives 30 particles, and the burst at time 0 adds 5.
        Assert.Equal(35, ps.particleCount);
        Assert.True(ps.isEmitting);

        Host.RunFrames(40);
        Assert.False(ps.isEmitting);
        Assert.True(ps.isPlaying); // still running out its particles
        var settled = ps.particleCount;
        // A full second gives 60 + 5 = 65, with one either way allowed for frame rounding at the
        // end of the cycle.
        Assert.InRange(settled, 64, 66);
        Host.RunFrames(5);
        Assert.Equal(settled, ps.particleCount);

        ps.Clear();
        // The stopped state is reached in the next update, once emission is over and no particles
        // remain.
        Host.RunFrames(1);
        Assert.False(ps.isPlaying);
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void ParticlesAgeOutAndFallWithGravity()
    {
        var ps = Fountain();
        ps.main.startLifetime = 0.5f;
        ps.main.startSpeed = 0f;
        ps.main.gravityModifier = 1f;
        ps.emission.rateOverTime = 0f;
        ps.Play();
        Host.RunFrames(1);
        Assert.Equal(5, ps.particleCount);
        var buffer = new Particle[5];
        Host.RunFrames(20);
        ps.GetParticles(buffer);
        // The frame that emits the burst adds no gravity, so 20 frames of fall give -9.81 * 20 /
        // 60 = -3.27.
        Assert.All(buffer, p => Assert.Equal(-9.81f * 20f / 60f, p.velocity.y, 3));
        Host.RunFrames(15);
        // 36 frames are 0.6 seconds, past the lifetime of 0.5.
        Assert.Equal(0, ps.particleCount);
        Assert.True(ps.IsAlive()); // still inside its one-second cycle
        Host.RunFrames(30);
        Assert.False(ps.IsAlive());
        Assert.True(ps.isStopped);
    }

    [Fact]
    public void StopKeepsLiveParticlesUnlessAskedToClear()
    {
        var ps = Fountain();
        ps.Play();
        Host.RunFrames(10);
        var live = ps.particleCount;
        ps.Stop();
        Assert.False(ps.isEmitting);
        Host.RunFrames(10);
        Assert.Equal(live, ps.particleCount);
        ps.Stop(true, ParticleSystemStopBehavior.StopEmittingAndClear);
        Assert.Equal(0, ps.particleCount);
    }
}
