namespace Engine;

/// <summary>Where real elapsed time comes from: a fixed step headless, a stopwatch in a window.</summary>
public interface IClockSource
{
    /// <summary>Real seconds since the source started.</summary>
    double RealSeconds { get; }

    /// <summary>Called once per frame before sampling; a fixed source advances here.</summary>
    void BeginFrame();
}

/// <summary>Advances by a fixed step every frame: the tests' clock.</summary>
public sealed class FixedClockSource(double step = 1.0 / 60.0) : IClockSource
{
    long frames;

    public double Step { get; } = step;

    public double RealSeconds => frames * Step;

    public void BeginFrame() => frames++;

    /// <summary>Moves real time on without a frame (a stalled device, a long load).</summary>
    public void AdvanceFrames(long n) => frames += n;
}

/// <summary>The process's monotonic clock; the only place the engine reads real time.</summary>
public sealed class StopwatchClockSource : IClockSource
{
#pragma warning disable RS0030 // the clock service is where real time is read
    readonly long start = System.Diagnostics.Stopwatch.GetTimestamp();

    public double RealSeconds =>
        (System.Diagnostics.Stopwatch.GetTimestamp() - start) / (double)System.Diagnostics.Stopwatch.Frequency;
#pragma warning restore RS0030

    public void BeginFrame()
    {
    }
}

/// <summary>The calendar's wall clock; settable so tests can choose the date.</summary>
public interface IWallClock
{
    DateTime Now { get; }
}

public sealed class SystemWallClock : IWallClock
{
#pragma warning disable RS0030 // the wall clock service
    public DateTime Now => DateTime.Now;
#pragma warning restore RS0030
}

public sealed class FixedWallClock(DateTime now) : IWallClock
{
    public DateTime Now { get; set; } = now;
}

/// <summary>The frame clock: sampled once at the start of every frame.</summary>
public sealed class FrameClock(IClockSource source)
{
    double lastReal;
    float timeScale = 1f;

    public IClockSource Source { get; } = source;

    public float TimeScale
    {
        get => timeScale;
        set => timeScale = float.IsNaN(value) || value < 0 ? 0 : value;
    }

    /// <summary>Longest frame the game clock accepts, so a stall does not jump the game.</summary>
    public double MaximumDelta { get; set; } = 1.0 / 3.0;

    public double UnscaledDelta { get; private set; }

    /// <summary>Real seconds this frame took (capped like the others); it runs on while <see cref="Held"/>.</summary>
    public double RealDelta { get; private set; }

    public double Delta { get; private set; }

    public double GameTime { get; private set; }

    public double UnscaledTime { get; private set; }

    public double RealTime { get; private set; }

    public int FrameCount { get; private set; }

    /// <summary>While set, frames still run but no time passes, game or real.</summary>
    public bool Paused { get; set; }

    /// <summary>While set, frames still run and real time passes, but the game's time (scaled and unscaled) stands still.</summary>
    public bool Held { get; set; }

    double pausedSeconds;

    public void Sample()
    {
        Source.BeginFrame();
        var source = Source.RealSeconds;
        var d = source - pausedSeconds - lastReal;
        if (Paused)
        {
            pausedSeconds += Math.Max(0, d);
            d = 0;
        }
        RealTime = source - pausedSeconds;
        lastReal = RealTime;
        if (d < 0)
        {
            d = 0;
        }
        RealDelta = Math.Min(d, MaximumDelta);
        UnscaledDelta = Held ? 0 : RealDelta;
        Delta = UnscaledDelta * timeScale;
        GameTime += Delta;
        UnscaledTime += UnscaledDelta;
        FrameCount++;
    }
}
