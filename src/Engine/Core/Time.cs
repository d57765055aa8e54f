/*
 * Exposes the current world's clock as static properties that look the world up on each read, so
 * values follow whichever world is current.
 */
namespace Engine;

/// <summary>The current frame's times, read by game code.</summary>
public static class Time
{
    static FrameClock Clock => World.Current.Clock;

    public static float deltaTime => (float)Clock.Delta;

    public static float unscaledDeltaTime => (float)Clock.UnscaledDelta;

    public static float time => (float)Clock.GameTime;

    public static double timeAsDouble => Clock.GameTime;

    public static float unscaledTime => (float)Clock.UnscaledTime;

    public static double unscaledTimeAsDouble => Clock.UnscaledTime;

    public static float realtimeSinceStartup => (float)Clock.RealTime;

    public static double realtimeSinceStartupAsDouble => Clock.RealTime;

    public static int frameCount => Clock.FrameCount;

    /// <summary>
    /// Held here rather than on the clock, so it is shared by all worlds.
    /// </summary>
    public static float fixedDeltaTime { get; set; } = 0.02f;

    public static float timeScale
    {
        get => Clock.TimeScale;
        set => Clock.TimeScale = value;
    }

    /// <summary>
    /// Subtracted as doubles before narrowing: a float above 16384 moves in steps of about 0.002,
    /// which would make short spans jumpy.
    /// </summary>
    public static float timeSinceLevelLoad => (float)(Clock.GameTime - World.Current.Scenes.LevelLoadTime);

    /// <summary>The calendar clock.</summary>
    public static DateTime Now => World.Current.WallClock.Now;
}
