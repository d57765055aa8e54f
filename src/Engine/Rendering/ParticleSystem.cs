/*
 * Simulates particles on the CPU and holds their state for the renderer. Tick turns frame time
 * into a step; Step ages the live particles, waits out the start delay, then lets EmitOver fire
 * due bursts and the steady rate, both of which end in Spawn. Play, Stop and Pause only change
 * flags and counters that the next step reads, and pass the call on to child systems. The random
 * draws all advance one shared state, so adding, removing or reordering a draw changes each later
 * particle for the same seed.
 */
namespace Engine;

/// <summary>
/// A small CPU emitter, stepped in the Animate phase on game time. The usual "main" settings sit
/// directly on the system (<see cref="main"/> returns the system itself); emission and shape are
/// modules. Random starts come from the system's own seeded sequence, not the game's draws.
/// </summary>
public sealed class ParticleSystem : Component
{
    readonly List<Particle> particles = [];

    /// <summary>
    /// Stays true after a non-looping cycle has ended, until the last particle dies; emitting turns
    /// false at the end of the cycle.
    /// </summary>
    [NonSerialized]
    bool playing;

    [NonSerialized]
    bool emitting;

    [NonSerialized]
    bool paused;

    [NonSerialized]
    float delayLeft;

    /// <summary>
    /// Fraction of a particle owed by the rate, carried to the next step so that low rates still
    /// emit.
    /// </summary>
    [NonSerialized]
    float emitDebt;

    [NonSerialized]
    float cycleTime;

    /// <summary>
    /// Index of the next burst to consider in this cycle; bursts skipped by their probability count
    /// too.
    /// </summary>
    [NonSerialized]
    int burstsFired;

    /// <summary>
    /// Zero means not seeded yet, a value the generator never reaches from a non-zero state.
    /// </summary>
    [NonSerialized]
    uint rngState;

    public ParticleSystem main => this;

    public EmissionModule emission { get; private set; } = new();

    public ShapeModule shape { get; private set; } = new();

    public float duration { get; set; } = 5f;

    public bool loop { get; set; } = true;

    public MinMaxCurve startDelay { get; set; }

    public MinMaxCurve startLifetime { get; set; } = 5f;

    public MinMaxCurve startSpeed { get; set; } = 5f;

    public MinMaxCurve startSize { get; set; } = 1f;

    /// <summary>Start rotation in radians, as the classic engine keeps it.</summary>
    public MinMaxCurve startRotation { get; set; }

    public MinMaxGradient startColor { get; set; } = Color.white;

    public MinMaxCurve gravityModifier { get; set; }

    public ParticleSystemSimulationSpace simulationSpace { get; set; }

    public float simulationSpeed { get; set; } = 1f;

    public bool useUnscaledTime { get; set; }

    public bool playOnAwake { get; set; } = true;

    public int maxParticles { get; set; } = 1000;

    public uint randomSeed { get; set; } = 0x9E3779B9u;

    /// <summary>Seconds into the current cycle.</summary>
    public float time
    {
        get => cycleTime;
        // Moves only the clock: bursts already passed in this cycle do not fire again after moving
        // back.
        set => cycleTime = Mathf.Clamp(value, 0f, duration);
    }

    /// <summary>Playing: started and not stopped, or still running out a finished non-looping cycle.</summary>
    public bool isPlaying => playing && !paused;

    public bool isEmitting => playing && emitting && !paused;

    public bool isPaused => paused;

    /// <summary>
    /// Also needs the last particle gone, so after Stop a system with live particles is neither
    /// playing nor stopped.
    /// </summary>
    public bool isStopped => !playing && !paused && particles.Count == 0;

    public int particleCount => particles.Count;

    /// <summary>The live particles, for the draw list.</summary>
    internal List<Particle> ParticlesRaw => particles;

    public bool IsAlive() => playing || particles.Count > 0;

    public void Play(bool withChildren = true)
    {
        // Counters reset only on a fresh start. A paused system resumes with its cycle time,
        // remaining delay and owed fraction intact.
        if (!paused && !playing)
        {
            cycleTime = 0f;
            burstsFired = 0;
            emitDebt = 0f;
            delayLeft = startDelay.Evaluate(0f, NextUnit());
        }
        paused = false;
        playing = true;
        emitting = true;
        // Children are called with false because the search already covers nested systems, which
        // would otherwise be reached repeatedly.
        EachChild(withChildren, static c => c.Play(false));
    }

    public void Stop(bool withChildren = true, ParticleSystemStopBehavior stopBehavior = ParticleSystemStopBehavior.StopEmitting)
    {
        // Live particles go on ageing after this, since Step ages them before it looks at playing.
        // Clearing paused matters for the same reason, as a paused step returns at once.
        playing = false;
        emitting = false;
        paused = false;
        if (stopBehavior == ParticleSystemStopBehavior.StopEmittingAndClear)
        {
            particles.Clear();
        }
        EachChild(withChildren, c => c.Stop(false, stopBehavior));
    }

    public void Pause(bool withChildren = true)
    {
        if (playing || particles.Count > 0)
        {
            paused = true;
        }
        EachChild(withChildren, static c => c.Pause(false));
    }

    public void Clear(bool withChildren = true)
    {
        particles.Clear();
        EachChild(withChildren, static c => c.Clear(false));
    }

    /// <summary>Emits count particles at once, whether playing or not.</summary>
    public void Emit(int count)
    {
        // At the limit the remaining particles are dropped, not queued. A zero or negative count
        // does nothing.
        for (var i = 0; i < count && particles.Count < maxParticles; i++)
        {
            Spawn();
        }
    }

    public int GetParticles(Particle[] into)
    {
        // Hands out copies, so edits take effect only when passed back through SetParticles.
        var n = Math.Min(into.Length, particles.Count);
        particles.CopyTo(0, into, 0, n);
        return n;
    }

    public void SetParticles(Particle[] source, int size)
    {
        particles.Clear();
        // A size beyond the array is cut to its length. maxParticles is not applied here; above
        // it, Emit adds nothing until enough particles have died.
        for (var i = 0; i < Math.Min(size, source.Length); i++)
        {
            particles.Add(source[i]);
        }
    }

    /// <summary>Advances the system by t seconds at once (tests and pre-warming).</summary>
    public void Simulate(float t, bool withChildren = true, bool restart = true)
    {
        if (restart)
        {
            Clear(false);
            // Both flags must be false before Play, or it would resume without resetting its
            // counters. The random state is kept, so a restart continues the sequence.
            playing = false;
            paused = false;
            Play(false);
        }
        const float step = 1f / 60f;
        // Splits t into frame-sized steps so motion and emission come out close to live play: 0.04
        // s runs as two steps of 1/60 and one of about 0.0067. The small threshold ignores float
        // residue. simulationSpeed is not applied on this path.
        for (var left = t; left > 1e-6f; left -= step)
        {
            Step(MathF.Min(step, left));
        }
        EachChild(withChildren, c => c.Simulate(t, false, restart));
    }

    protected override void Awake()
    {
        // Zero is replaced by 1 because the generator's shifts and xors would turn zero into zero
        // for ever.
        rngState = randomSeed == 0 ? 1u : randomSeed;
        if (GetComponent<ParticleSystemRenderer>() is null)
        {
            gameObject.AddComponent<ParticleSystemRenderer>();
        }
    }

    protected override void OnEnable()
    {
        RenderSystem.Current.Register(this);
        // Disabling leaves the flags and particles alone, so a system that was playing carries on
        // from where it was instead of restarting.
        if (playOnAwake && !playing)
        {
            Clear(false);
            Play(false);
        }
    }

    protected override void OnDisable() => RenderSystem.Current.Unregister(this);

    internal void Tick() => Step((useUnscaledTime ? Time.unscaledDeltaTime : Time.deltaTime) * simulationSpeed);

    void Step(float dt)
    {
        if (paused || dt <= 0f)
        {
            return;
        }
        // Ageing comes before emission, so a new particle keeps its full lifetime and start
        // position for the step it is born in.
        AgeParticles(dt);
        if (!playing)
        {
            return;
        }
        if (delayLeft > 0f)
        {
            delayLeft -= dt;
            if (delayLeft > 0f)
            {
                return;
            }
            // Only the time left after the delay is emitted: with 0.01 s to wait and a step of
            // 0.016 s, 0.006 s remains.
            dt = -delayLeft;
            delayLeft = 0f;
        }
        if (emitting)
        {
            EmitOver(dt);
        }
        else if (particles.Count == 0)
        {
            playing = false;
        }
    }

    void EmitOver(float dt)
    {
        var end = cycleTime + dt;
        if (emission.enabled)
        {
            var bursts = emission.bursts;
            // Bursts at the very end of the cycle still fire, since the limit is inclusive and
            // capped at duration.
            while (burstsFired < bursts.Count && bursts[burstsFired].time <= MathF.Min(end, duration))
            {
                var b = bursts[burstsFired];
                if (NextUnit() <= b.probability)
                {
                    Emit(Math.Max(0, (int)MathF.Round(b.count.Evaluate(0f, NextUnit()))));
                }
                burstsFired++;
            }
            var rate = emission.rateOverTime.Evaluate(cycleTime / Math.Max(1e-6f, duration), NextUnit());
            // The span is cut at the end of the cycle. At 100 per second a step of 0.016 s owes
            // 1.6: one particle is emitted and 0.6 carried, so the next step owes 2.2 and emits
            // two.
            emitDebt += rate * (MathF.Min(end, duration) - cycleTime);
            var whole = (int)emitDebt;
            // Paid off before Emit runs, so particles refused at maxParticles do not build up into
            // a later flood.
            emitDebt -= whole;
            Emit(whole);
        }
        cycleTime = end;
        if (cycleTime >= duration)
        {
            if (loop)
            {
                // Keeps the overshoot so cycles do not drift: with a duration of 5, an end of 5.01
                // restarts at 0.01.
                cycleTime -= duration;
                burstsFired = 0;
            }
            else
            {
                cycleTime = duration;
                emitting = false;
            }
        }
    }

    void AgeParticles(float dt)
    {
        var gravity = World.Current.Gravity * gravityModifier.Evaluate(0f, 0.5f);
        // Runs backwards because RemoveAt shifts later entries down; going forwards would skip the
        // one after each removal.
        for (var i = particles.Count - 1; i >= 0; i--)
        {
            var p = particles[i];
            p.remainingLifetime -= dt;
            if (p.remainingLifetime <= 0f)
            {
                particles.RemoveAt(i);
                continue;
            }
            // Velocity is updated first, so the move already includes this step's gravity. The
            // struct is a copy and must be written back to the list.
            p.velocity += gravity * dt;
            p.position += p.velocity * dt;
            particles[i] = p;
        }
    }

    void Spawn()
    {
        var (pos, dir) = ShapeStart();
        // The floor keeps a zero or negative lifetime from producing a particle that is born
        // expired.
        var lifetime = Math.Max(1e-3f, startLifetime.Evaluate(0f, NextUnit()));
        var p = new Particle
        {
            position = pos,
            velocity = dir * startSpeed.Evaluate(0f, NextUnit()),
            startLifetime = lifetime,
            remainingLifetime = lifetime,
            startSize = startSize.Evaluate(0f, NextUnit()),
            startColor = startColor.Evaluate(0f, NextUnit()),
            rotation = startRotation.Evaluate(0f, NextUnit()) * Mathf.Rad2Deg,
        };
        // Converted once at birth, after which the particle no longer follows the transform. The
        // position takes the translation; the velocity takes only rotation and scale.
        if (simulationSpace == ParticleSystemSimulationSpace.World)
        {
            var m = transform.localToWorldMatrix;
            p.position = m.MultiplyPoint3x4(p.position);
            p.velocity = m.MultiplyVector(p.velocity);
        }
        particles.Add(p);
    }

    (Vector3 Position, Vector3 Direction) ShapeStart()
    {
        if (!shape.enabled)
        {
            return (Vector3.zero, Vector3.forward);
        }
        switch (shape.shapeType)
        {
            case ParticleSystemShapeType.Sphere:
            case ParticleSystemShapeType.Hemisphere:
                var d = RandomDirection();
                // Mirrors the lower half upwards, which keeps the directions evenly spread without
                // drawing again.
                if (shape.shapeType == ParticleSystemShapeType.Hemisphere && d.z < 0f)
                {
                    d.z = -d.z;
                }
                // The distance is drawn evenly along the radius, so starts are denser near the
                // centre.
                return (d * shape.radius * NextUnit(), d);
            case ParticleSystemShapeType.Box:
                var b = new Vector3(NextUnit() - 0.5f, NextUnit() - 0.5f, NextUnit() - 0.5f);
                return (Vector3.Scale(b, shape.scale), Vector3.forward);
            case ParticleSystemShapeType.Circle:
                var a = NextUnit() * MathF.PI * 2f;
                var ring = new Vector3(MathF.Cos(a), MathF.Sin(a), 0f);
                // The square root spreads starts evenly over the disc's area; a plain draw would
                // crowd the centre.
                return (ring * shape.radius * MathF.Sqrt(NextUnit()), ring);
            default:
                // Cone: start on the base disc, fly outwards up to the half-angle from local z.
                var phi = NextUnit() * MathF.PI * 2f;
                var r = MathF.Sqrt(NextUnit());
                var radial = new Vector3(MathF.Cos(phi), MathF.Sin(phi), 0f);
                // The same r sets both start and tilt, so the centre flies straight and the rim
                // leans most. With an angle of 25, a draw of 0.25 gives r = 0.5: half-way out,
                // tilted 12.5 degrees.
                var tilt = Mathf.Clamp(shape.angle, 0f, 90f) * Mathf.Deg2Rad * r;
                var dir = radial * MathF.Sin(tilt) + Vector3.forward * MathF.Cos(tilt);
                return (radial * shape.radius * r, dir);
        }
    }

    Vector3 RandomDirection()
    {
        // An even z with an even angle covers the sphere evenly. The Max below guards the square
        // root against a slightly negative rounding result.
        var z = NextUnit() * 2f - 1f;
        var a = NextUnit() * MathF.PI * 2f;
        var s = MathF.Sqrt(MathF.Max(0f, 1f - z * z));
        return new Vector3(s * MathF.Cos(a), s * MathF.Sin(a), z);
    }

    float NextUnit()
    {
        if (rngState == 0)
        {
            rngState = randomSeed == 0 ? 1u : randomSeed;
        }
        var x = rngState;
        x ^= x << 13;
        x ^= x >> 17;
        x ^= x << 5;
        rngState = x;
        // Keeps the top 24 bits and divides by 2^24, which a float holds exactly, so the result is
        // at least 0 and always below 1.
        return (x >> 8) * (1f / 16777216f);
    }

    void EachChild(bool withChildren, Action<ParticleSystem> act)
    {
        if (!withChildren)
        {
            return;
        }
        // True includes inactive children; the test below leaves out this system, which its caller
        // has already handled.
        foreach (var c in gameObject.GetComponentsInChildren<ParticleSystem>(true))
        {
            if (c != this)
            {
                act(c);
            }
        }
    }
}
