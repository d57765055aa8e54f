using System.Globalization;

namespace Game.Content.Audio;

/// <summary>Note names ("C4", "F#5", "Bb3") and MIDI numbers; A4 = 69 = 440 Hz.</summary>
public static class NoteNames
{
    public static float MidiToHz(float midi) => 440f * MathF.Pow(2f, (midi - 69f) / 12f);

    /// <summary>MIDI number of a note name such as "C4", "F#5" or "Bb3". Throws <see cref="FormatException"/> otherwise.</summary>
    public static int ToMidi(string note)
    {
        ArgumentNullException.ThrowIfNull(note);
        var s = note.Trim();
        if (s.Length < 2)
        {
            throw new FormatException($"Not a note: \"{note}\"");
        }

        var semitone = char.ToUpperInvariant(s[0]) switch
        {
            'C' => 0,
            'D' => 2,
            'E' => 4,
            'F' => 5,
            'G' => 7,
            'A' => 9,
            'B' => 11,
            _ => throw new FormatException($"Not a note: \"{note}\""),
        };
        var i = 1;
        while (i < s.Length && s[i] is '#' or 'b')
        {
            semitone += s[i] == '#' ? 1 : -1;
            i++;
        }

        if (!int.TryParse(s.AsSpan(i), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var octave))
        {
            throw new FormatException($"Not a note: \"{note}\"");
        }

        return ((octave + 1) * 12) + semitone;
    }
}
