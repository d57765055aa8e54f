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
    readonly TickList<IAnimated> items = new();
    readonly World world;

    public AnimatorSystem()
    {
        world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 50);
    }

    public static AnimatorSystem Current => World.Current.Systems.Get<AnimatorSystem>();

    public int Count => items.Count;

    public void Run(FramePhase phase) =>
        items.Run((scaled: world.Clock.Delta, unscaled: world.Clock.UnscaledDelta),
            static (item, d) => item.Advance(item.DeltaFrom(d.scaled, d.unscaled)));

    internal void Add(IAnimated item) => items.Add(item);

    internal void Remove(IAnimated item) => items.Remove(item);
}
