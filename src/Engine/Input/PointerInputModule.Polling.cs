namespace Engine.EventSystems;

// The raw button state of the frame, read through Input: what the pointer did, wherever it was,
// whatever it was over and whether any event system is listening.
public sealed partial class PointerInputModule
{
    bool polledHeld;

    internal bool PressedThisFrame { get; private set; }

    internal bool ReleasedThisFrame { get; private set; }

    internal bool Held => polledHeld;

    internal Vector2 PolledPosition { get; private set; }

    void Poll(List<PointerRecord> frame)
    {
        PressedThisFrame = false;
        ReleasedThisFrame = false;
        foreach (var r in frame)
        {
            PolledPosition = r.Position;
            switch (r.Kind)
            {
                case PointerKind.Press:
                    PressedThisFrame = true;
                    polledHeld = true;
                    break;
                case PointerKind.Release:
                    ReleasedThisFrame |= polledHeld;
                    polledHeld = false;
                    break;
            }
        }
    }
}
