namespace Engine;

/// <summary>
/// Moves every enabled director on an active object in the Animate phase, after the animators, so a
/// sequence's poses win over an animator's own. Made on first use.
/// </summary>
public sealed class DirectorSystem : IEngineSystem
{
    readonly List<PlayableDirector?> items = [];
    readonly World world;
    bool holes;

    public DirectorSystem()
    {
        world = World.Current;
        world.Systems.Add(this, FramePhase.Animate, 60);
    }

    public static DirectorSystem Current => World.Current.Systems.Get<DirectorSystem>();

    public void Run(FramePhase phase)
    {
        var scaled = world.Clock.Delta;
        var unscaled = world.Clock.UnscaledDelta;
        var n = items.Count; // switched on during the pass: joins next frame
        for (var i = 0; i < n; i++)
        {
            if (items[i] is { } d && d && d.isActiveAndEnabled)
            {
                try
                {
                    d.Tick(scaled, unscaled);
                }
                catch (Exception ex)
                {
                    Debug.LogException(ex);
                }
            }
        }
        if (holes)
        {
            items.RemoveAll(static i => i is null);
            holes = false;
        }
    }

    internal void Add(PlayableDirector d)
    {
        if (!items.Contains(d))
        {
            items.Add(d);
        }
    }

    internal void Remove(PlayableDirector d)
    {
        var i = items.IndexOf(d);
        if (i >= 0)
        {
            items[i] = null;
            holes = true;
        }
    }
}
