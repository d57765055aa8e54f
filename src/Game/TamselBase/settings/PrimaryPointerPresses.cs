using Engine;
using Engine.EventSystems;

namespace Game.TamselBase.settings;

/// <summary>
/// Notes, at the start of each frame's input, whether the primary pointer went down and where, leaving the
/// pointer records for the event system as they were.
/// </summary>
internal sealed class PrimaryPointerPresses : IEngineSystem
{
    readonly List<PointerRecord> records = [];
    readonly World world;

    PrimaryPointerPresses(World world) => this.world = world;

    /// <summary>The primary pointer went down this frame.</summary>
    public bool Pressed { get; private set; }

    /// <summary>Where it first went down this frame, in screen pixels from the bottom left.</summary>
    public Vector2 Position { get; private set; }

    public static PrimaryPointerPresses Of(World world)
    {
        var presses = world.Systems.Find<PrimaryPointerPresses>();
        if (presses is null)
        {
            presses = new PrimaryPointerPresses(world);
            world.Systems.Set(presses);
            world.Systems.Add(presses, FramePhase.Input, -1000);
        }
        return presses;
    }

    public void Run(FramePhase phase)
    {
        Pressed = false;
        var queue = PointerInputModule.Of(world).Pointer;
        records.Clear();
        queue.Drain(records);
        foreach (var r in records)
        {
            if (r.Kind == PointerKind.Press && !Pressed)
            {
                Pressed = true;
                Position = r.Position;
            }
            queue.Enqueue(r);
        }
    }
}
