/*
 * Defines the settings and data that a particle system works on: when particles are emitted, where
 * they start, and the state each one carries. The emitter walks the burst list from the front once
 * per cycle and adds the steady rate on top, then asks the shape for a start position and
 * direction. The modules only store values; the stepping and the random draws happen in the system
 * that owns them.
 */
namespace Engine;

public enum ParticleSystemShapeType
{
    Sphere = 0,
    Hemisphere = 2,
    Cone = 4,
    Box = 5,
    Circle = 10,
}

public enum ParticleSystemSimulationSpace
{
    Local,
    World,
    Custom,
}

public enum ParticleSystemStopBehavior
{
    StopEmittingAndClear,
    StopEmitting,
}

/// <summary>A number of particles emitted at a time into each cycle.</summary>
public struct Burst
{
    public Burst(float time, short count)
    {
        this.time = time;
        this.count = count;
        cycleCount = 1;
        repeatInterval = 0.01f;
        probability = 1f;
    }

    public Burst(float time, MinMaxCurve count)
    {
        this.time = time;
        this.count = count;
        cycleCount = 1;
        repeatInterval = 0.01f;
        probability = 1f;
    }

    public float time { get; set; }

    public MinMaxCurve count { get; set; }

    public int cycleCount { get; set; }

    public float repeatInterval { get; set; }

    public float probability { get; set; }
}

/// <summary>How many particles a system emits: a rate over time plus bursts.</summary>
public sealed class EmissionModule
{
    /// <summary>
    /// Keep this in ascending time: the emitter stops at the first burst that is not yet due, so an
    /// earlier one placed behind it has to wait.
    /// </summary>
    internal readonly List<Burst> bursts = [];

    public bool enabled { get; set; } = true;

    public MinMaxCurve rateOverTime { get; set; } = 10f;

    public float rateOverTimeMultiplier
    {
        get => rateOverTime.constantMax;
        // The float converts to a constant, so writing here replaces a random range: 2 to 6 reads
        // as 6, and setting 6 leaves a fixed 6.
        set => rateOverTime = value;
    }

    public int burstCount
    {
        get => bursts.Count;
        set
        {
            // Shrinking drops bursts from the end, and a negative value counts as zero. Growing
            // appends bursts of 30 particles at time 0.
            while (bursts.Count > Math.Max(0, value))
            {
                bursts.RemoveAt(bursts.Count - 1);
            }
            while (bursts.Count < value)
            {
                bursts.Add(new Burst(0f, 30));
            }
        }
    }

    public void SetBursts(Burst[] newBursts)
    {
        bursts.Clear();
        bursts.AddRange(newBursts);
    }

    public void SetBurst(int index, Burst burst) => bursts[index] = burst;

    public Burst GetBurst(int index) => bursts[index];

    public int GetBursts(Burst[] into)
    {
        // Copies as many as fit and returns that number; slots beyond it keep their old contents.
        var n = Math.Min(into.Length, bursts.Count);
        bursts.CopyTo(0, into, 0, n);
        return n;
    }
}

/// <summary>Where new particles start and which way they fly (along the local z axis for a cone).</summary>
public sealed class ShapeModule
{
    public bool enabled { get; set; } = true;

    public ParticleSystemShapeType shapeType { get; set; } = ParticleSystemShapeType.Cone;

    /// <summary>Half-angle of a cone, in degrees.</summary>
    public float angle { get; set; } = 25f;

    public float radius { get; set; } = 1f;

    public Vector3 scale { get; set; } = Vector3.one;
}

/// <summary>One live particle.</summary>
public struct Particle
{
    /// <summary>
    /// In world space when the system simulates in World, otherwise in the local space of its
    /// transform.
    /// </summary>
    public Vector3 position { get; set; }

    public Vector3 velocity { get; set; }

    public float startLifetime { get; set; }

    public float remainingLifetime { get; set; }

    public float startSize { get; set; }

    public Color32 startColor { get; set; }

    /// <summary>Rotation about the view axis, in degrees.</summary>
    public float rotation { get; set; }

    public readonly float age => startLifetime - remainingLifetime;
}
