using System.Globalization;
using Engine.Audio;

namespace Game.Content.Audio;

public static partial class Synth
{
    /// <summary>
    /// A tune from note names separated by spaces: "C5 E5 G5:2 R E5:0.5". A ":n" suffix holds a note for n
    /// beats (default 1); "R" or "-" is a rest. Each note rings on a little past its beat.
    /// </summary>
    public static AudioClip Tune(string name, string notes, float beatSeconds, SynthInstrument instrument = SynthInstrument.Soft, float volume = 0.45f)
    {
        ArgumentNullException.ThrowIfNull(notes);
        var parsed = new List<(int midi, float seconds)>();
        foreach (var token in notes.Split(' ', StringSplitOptions.RemoveEmptyEntries))
        {
            var colon = token.IndexOf(':');
            var pitch = colon < 0 ? token : token[..colon];
            var beats = 1f;
            if (colon >= 0 && !float.TryParse(token.AsSpan(colon + 1), NumberStyles.Float, CultureInfo.InvariantCulture, out beats))
            {
                throw new FormatException($"Bad note length: \"{token}\"");
            }

            var midi = pitch is "R" or "r" or "-" ? -1 : NoteNames.ToMidi(pitch);
            parsed.Add((midi, Math.Max(0f, beats) * beatSeconds));
        }

        return TuneOf(name, parsed, instrument, volume);
    }

    /// <summary>A tune from MIDI numbers, each <paramref name="noteSeconds"/> long; a negative number is a rest.</summary>
    public static AudioClip Tune(string name, IReadOnlyList<int> midiNotes, float noteSeconds, SynthInstrument instrument = SynthInstrument.Soft, float volume = 0.45f)
    {
        ArgumentNullException.ThrowIfNull(midiNotes);
        return TuneOf(name, midiNotes.Select(m => (m, noteSeconds)).ToList(), instrument, volume);
    }

    /// <summary>One note of <paramref name="instrument"/>, ringing out after <paramref name="seconds"/>.</summary>
    public static AudioClip Note(string name, int midi, float seconds, SynthInstrument instrument = SynthInstrument.Soft, float volume = 0.45f) =>
        TuneOf(name, [(midi, seconds)], instrument, volume);

    private static AudioClip TuneOf(string name, List<(int midi, float seconds)> notes, SynthInstrument instrument, float volume)
    {
        var total = notes.Sum(n => n.seconds) + Tail(instrument);
        return Make(name, Frames(total), d =>
        {
            var start = 0f;
            foreach (var (midi, seconds) in notes)
            {
                if (midi >= 0)
                {
                    RenderNote(d, FrameAt(start), seconds, NoteNames.MidiToHz(midi), instrument, volume);
                }

                start += seconds;
            }
        });
    }

    /// <summary>Angle of a <paramref name="hz"/> oscillator at frame <paramref name="i"/>, kept small for float precision.</summary>
    private static float Phase(float hz, int i) => TwoPi * (float)(hz * (double)i / Rate % 1.0);

    private static float Tail(SynthInstrument instrument) => instrument switch
    {
        SynthInstrument.Bell => 0.9f,
        SynthInstrument.Pluck => 0.35f,
        _ => 0.2f,
    };

    /// <summary>Adds one note into <paramref name="d"/> from frame <paramref name="first"/>.</summary>
    private static void RenderNote(float[] d, int first, float seconds, float hz, SynthInstrument instrument, float volume)
    {
        var ring = Math.Min(Frames(seconds + Tail(instrument)), d.Length - first);
        if (ring <= 0)
        {
            return;
        }

        var fadeFrames = Math.Max(1, Math.Min(Frames(0.015f), ring));
        var attack = instrument == SynthInstrument.Soft ? 0.02f : 0.003f;
        var fall = Math.Max(seconds, 0.25f);
        for (var i = 0; i < ring; i++)
        {
            var t = i / (float)Rate;
            var x = Phase(hz, i);
            float amp, s;
            switch (instrument)
            {
                case SynthInstrument.Bell:
                    amp = MathF.Exp(-t / 0.55f);
                    s = MathF.Sin(x + (1.8f * MathF.Exp(-t / 0.12f) * MathF.Sin(Phase(hz * 3.5f, i))));
                    break;
                case SynthInstrument.Pluck:
                    amp = MathF.Exp(-t / 0.18f);
                    s = MathF.Sin(x + (2.5f * MathF.Exp(-t / 0.04f) * MathF.Sin(x)));
                    break;
                default:
                    amp = MathF.Exp(-t / fall) * (t < seconds ? 1f : MathF.Exp(-(t - seconds) / 0.06f));
                    s = (MathF.Sin(x) + (0.25f * MathF.Sin(2f * x)) + (0.08f * MathF.Sin(3f * x))) / 1.25f;
                    break;
            }

            var gate = Math.Min(1f, t / attack) * Math.Min(1f, (ring - 1 - i) / (float)fadeFrames);
            d[first + i] += volume * gate * amp * s;
        }
    }
}
