using Engine.EventSystems;

namespace Engine;

/// <summary>
/// Polling of the primary pointer (the mouse, a finger) for the current frame, read straight from the
/// records the host fed in, so a press counts anywhere on screen, over UI or not. Button 0 is the only one.
/// </summary>
public static class Input
{
    /// <summary>The pointer went down during this frame.</summary>
    public static bool GetMouseButtonDown(int button) => button == 0 && Module is { PressedThisFrame: true };

    /// <summary>The pointer is down at the end of this frame's input.</summary>
    public static bool GetMouseButton(int button) => button == 0 && Module is { Held: true };

    /// <summary>The pointer came up during this frame.</summary>
    public static bool GetMouseButtonUp(int button) => button == 0 && Module is { ReleasedThisFrame: true };

    /// <summary>The pointer's last screen position in window pixels, origin at the bottom left (z is 0).</summary>
    public static Vector3 mousePosition => Module is { } m ? new Vector3(m.PolledPosition.x, m.PolledPosition.y, 0f) : Vector3.zero;

    static PointerInputModule? Module => World.CurrentOrNull is { } w ? PointerInputModule.Of(w) : null;
}
