using Engine.EventSystems;
using Raylib_cs;


namespace Engine.Raylib;

/// <summary>
/// Reads the mouse and keyboard once per frame and queues them for the event system as pointer and keyboard
/// records. The mouse goes through the letterbox into target pixels with a bottom-left origin; a press on a
/// bar is ignored, but a release always ends a press that began on the game. Button presses and releases come
/// from the edges the window reported since the last frame, in order, so a click inside one frame still counts.
/// </summary>
internal sealed class RaylibInput
{
    Vector2 last = new(float.NaN, float.NaN);
    bool held;
    readonly List<(int Button, bool Down)> edges = [];

    public void Poll(Letterbox box, PointerInputModule module)
    {
        var m = RL.GetMousePosition();
        var (x, y) = box.WindowToTarget(m.X, m.Y);
        var at = new Vector2(x, y);
        var pointer = module.Pointer;
        if (at != last)
        {
            pointer.Move(at);
            last = at;
        }

        if (ButtonEdges.Installed)
        {
            edges.Clear();
            ButtonEdges.Drain(edges);
            foreach (var (button, down) in edges)
            {
                if (button != (int)MouseButton.Left)
                {
                    continue;
                }
                if (down && !held && box.Contains(m.X, m.Y))
                {
                    pointer.Press(at);
                    held = true;
                }
                else if (!down && held)
                {
                    pointer.Release(at);
                    held = false;
                }
            }
        }
        else if (RL.IsMouseButtonPressed(MouseButton.Left) && box.Contains(m.X, m.Y))
        {
            pointer.Press(at);
            held = true;
        }

        // A release the window never reported (focus lost mid-press) still ends the press.
        if (held && (RL.IsMouseButtonReleased(MouseButton.Left) || !RL.IsMouseButtonDown(MouseButton.Left)))
        {
            pointer.Release(at);
            held = false;
        }

        var wheel = RL.GetMouseWheelMoveV();
        if (wheel.X != 0 || wheel.Y != 0)
        {
            pointer.Scroll(at, new Vector2(wheel.X, wheel.Y));
        }

        var keyboard = module.Keyboard;
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            if (c is < 32 or > 0x10FFFF or (>= 0xD800 and <= 0xDFFF))
            {
                continue;
            }

            foreach (var ch in char.ConvertFromUtf32(c))
            {
                keyboard.Enqueue(new KeyboardRecord(KeyboardKind.Character, ch));
            }
        }

        if (RL.IsKeyPressed(KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            keyboard.Backspace();
        }

        if (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter))
        {
            keyboard.Enter();
        }
    }
}
