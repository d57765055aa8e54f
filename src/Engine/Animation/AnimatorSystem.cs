namespace Engine;

/// <summary>Something the animation pass advances each frame.</summary>
internal interface IAnimated
{
    /// <summary>Seconds to advance this frame from the clock's scaled and unscaled deltas.</summary>
    double DeltaFrom(double scaled, double unscaled);

    void Advance(double dt);
}

/// <summary>
/// Advances every enabled animator and legacy animation on an active object, in the Animate phase
/// after tweens. Made on first use, when the first animator of a world is switched on.
/// </summary>
public sealed class AnimatorSystem : IEngineSystem
{
    readonly List<IAnimated?> items = [];
    readonly World world;
    bool holes;

    public AnimatorSystem()
    {
        world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 50);
    }

    public static AnimatorSystem Current => World.Current.Systems.Get<AnimatorSystem>();

    public int Count => items.Count(i => i is not null);

    public void Run(FramePhase phase)
    {
        var scaled = world.Clock.Delta;
        var unscaled = world.Clock.UnscaledDelta;
        var n = items.Count; // switched on during the pass: joins next frame
        for (var i = 0; i < n; i++)
        {
            var item = items[i];
            if (item is null)
            {
                continue;
            }
            try
            {
                item.Advance(item.DeltaFrom(scaled, unscaled));
            }
            catch (Exception ex)
            {
                Debug.LogException(ex);
            }
        }
        if (holes)
        {
            items.RemoveAll(static i => i is null);
            holes = false;
        }
    }

    internal void Add(IAnimated item)
    {
        if (!items.Contains(item))
        {
            items.Add(item);
        }
    }

    internal void Remove(IAnimated item)
    {
        var i = items.IndexOf(item);
        if (i >= 0)
        {
            items[i] = null;
            holes = true;
        }
    }
}
