namespace Engine;

/// <summary>
/// Moves every enabled director on an active object in the Animate phase, after the animators, so a
/// sequence's poses win over an animator's own. Made on first use.
/// </summary>
public sealed class DirectorSystem : IEngineSystem
{
    readonly TickList<PlayableDirector> items = new();
    readonly World world;

    public DirectorSystem()
    {
        world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 60);
    }

    public static DirectorSystem Current => World.Current.Systems.Get<DirectorSystem>();

    public void Run(FramePhase phase) =>
        items.Run((scaled: world.Clock.Delta, unscaled: world.Clock.UnscaledDelta), static (d, t) =>
        {
            if (d && d.isActiveAndEnabled)
            {
                d.Tick(t.scaled, t.unscaled);
            }
        });

    internal void Add(PlayableDirector d) => items.Add(d);

    internal void Remove(PlayableDirector d) => items.Remove(d);
}
