using Raylib_cs;
using RL = Raylib_cs.Raylib;

namespace Engine.Raylib;

/// <summary>One frame's mouse state in target pixels (bottom-left origin).</summary>
public readonly record struct PointerSample(float X, float Y, bool Pressed, bool Down, bool Released, bool OnGame);

/// <summary>Reads the mouse and keyboard once per frame and maps the mouse through the letterbox.</summary>
internal sealed class RaylibInput
{
    readonly List<int> typed = [];

    public PointerSample Pointer { get; private set; }

    /// <summary>Characters typed this frame; backspace is '\b' and enter '\n'.</summary>
    public IReadOnlyList<int> Typed => typed;

    public void Poll(Letterbox box)
    {
        var m = RL.GetMousePosition();
        var (x, y) = box.WindowToTarget(m.X, m.Y);
        Pointer = new PointerSample(
            x,
            y,
            RL.IsMouseButtonPressed(MouseButton.Left),
            RL.IsMouseButtonDown(MouseButton.Left),
            RL.IsMouseButtonReleased(MouseButton.Left),
            box.Contains(m.X, m.Y));

        typed.Clear();
        for (var c = RL.GetCharPressed(); c != 0; c = RL.GetCharPressed())
        {
            typed.Add(c);
        }

        if (RL.IsKeyPressed(KeyboardKey.Backspace) || RL.IsKeyPressedRepeat(KeyboardKey.Backspace))
        {
            typed.Add('\b');
        }

        if (RL.IsKeyPressed(KeyboardKey.Enter) || RL.IsKeyPressed(KeyboardKey.KpEnter))
        {
            typed.Add('\n');
        }
    }
}
