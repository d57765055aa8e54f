namespace Engine.EventSystems;

public enum KeyboardKind
{
    /// <summary>A typed character.</summary>
    Character,

    Backspace,

    /// <summary>Enter or return: ends editing, or submits the selected object.</summary>
    Enter,
}

/// <summary>One keyboard input for the selected object (an input field reads these).</summary>
public readonly record struct KeyboardRecord(KeyboardKind Kind, char Character = '\0');

/// <summary>Where the event system reads this frame's keyboard records from.</summary>
public interface IKeyboardSource
{
    void Drain(List<KeyboardRecord> into);
}

/// <summary>A plain first-in first-out keyboard source; the world's default one is what hosts feed.</summary>
public sealed class KeyboardFeed : IKeyboardSource
{
    readonly List<KeyboardRecord> pending = [];

    public int Count => pending.Count;

    public void Enqueue(KeyboardRecord record) => pending.Add(record);

    public void Type(string text)
    {
        foreach (var ch in text)
        {
            Enqueue(ch is '\n' or '\r' ? new KeyboardRecord(KeyboardKind.Enter) : new KeyboardRecord(KeyboardKind.Character, ch));
        }
    }

    public void Backspace() => Enqueue(new KeyboardRecord(KeyboardKind.Backspace));

    public void Enter() => Enqueue(new KeyboardRecord(KeyboardKind.Enter));

    public void Drain(List<KeyboardRecord> into)
    {
        into.AddRange(pending);
        pending.Clear();
    }
}
