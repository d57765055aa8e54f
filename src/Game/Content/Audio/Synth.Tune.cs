using System.Globalization;
using System.Runtime.CompilerServices;
using Engine.Audio;

namespace Game.Content.Audio;

public static partial class Synth
{
    /// <summary>
    /// A tune from note names separated by spaces: "C5 E5 G5:2 R E5:0.5". A ":n" suffix holds a note for n
    /// beats (default 1); "R" or "-" is a rest. Each note rings on a little past its beat.
    /// </summary>
    public static AudioClip Tune(string name, string notes, float beatSeconds, SynthInstrument instrument = SynthInstrument.Soft, float volume = 0.45f) =>
        TuneOf(name, ParseNotes(notes, beatSeconds), instrument, volume);

    /// <summary>Notes as (MIDI number or -1 for a rest, seconds) from the text form of <see cref="Tune(string, string, float, SynthInstrument, float)"/>.</summary>
    private static List<(int midi, float seconds)> ParseNotes(string notes, float beatSeconds)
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

        return parsed;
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

    private static int FramesAt(float seconds, int rate) => Math.Max(1, (int)MathF.Round(Math.Max(0f, seconds) * rate));

    private static float Tail(SynthInstrument instrument) => instrument switch
    {
        SynthInstrument.Bell => 0.9f,
        SynthInstrument.Pluck => 0.35f,
        _ => 0.2f,
    };

    /// <summary>
    /// Adds one note into <paramref name="d"/> from frame <paramref name="first"/>, wrapping past the end when
    /// <paramref name="wrap"/> is set (for loops). The carrier turns as a rotating phasor and the envelopes decay
    /// by a fixed factor per frame, so a note costs a few multiplications a frame; only the brief bright onset of a
    /// bell or pluck needs a sine of its own.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void RenderNote(float[] d, int first, float seconds, float hz, SynthInstrument instrument, float volume, bool wrap = false, int rate = Rate)
    {
        var ring = FramesAt(seconds + Tail(instrument), rate);
        if (!wrap)
        {
            ring = Math.Min(ring, d.Length - first);
        }

        if (ring <= 0)
        {
            return;
        }

        var invFade = 1f / Math.Max(1, Math.Min(FramesAt(0.015f, rate), ring));
        var invAttack = 1f / Math.Max(1f, (instrument == SynthInstrument.Soft ? 0.02f : 0.003f) * rate);
        var held = (int)MathF.Round(seconds * rate);
        var (decay, brightDecay, brightness, ratio) = instrument switch
        {
            SynthInstrument.Bell => (0.55, 0.12, 1.8, 3.5),
            SynthInstrument.Pluck => (0.18, 0.04, 2.5, 1.0),
            _ => (Math.Max(seconds, 0.25), 1.0, 0.0, 1.0),
        };
        var ampStep = Math.Exp(-1.0 / (decay * rate));
        var brightStep = Math.Exp(-1.0 / (brightDecay * rate));
        var releaseStep = Math.Exp(-1.0 / (0.06 * rate));

        var (c, s) = (1.0, 0.0);
        var w = 2.0 * Math.PI * hz / rate;
        var (cw, sw) = (Math.Cos(w), Math.Sin(w));
        var (mc, ms) = (1.0, 0.0);
        var wm = w * ratio;
        var (mcw, msw) = (Math.Cos(wm), Math.Sin(wm));
        double amp = 1.0, bright = brightness, release = 1.0;
        for (var i = 0; i < ring; i++)
        {
            float value;
            if (instrument == SynthInstrument.Soft)
            {
                var sin2 = 2.0 * s * c;
                var sin3 = s * (3.0 - (4.0 * s * s));
                value = (float)((s + (0.25 * sin2) + (0.08 * sin3)) / 1.25);
            }
            else
            {
                // sin(x + m sin(kx)): the modulation dies away fast, after which the carrier alone sounds.
                var m = bright * (instrument == SynthInstrument.Pluck ? s : ms);
                value = Math.Abs(m) < 0.02 ? (float)((s * (1.0 - (0.5 * m * m))) + (m * c)) : (float)((s * Math.Cos(m)) + (c * Math.Sin(m)));
            }

            var gate = Math.Min(1f, i * invAttack) * Math.Min(1f, (ring - 1 - i) * invFade);
            var index = first + i;
            while (index >= d.Length)
            {
                index -= d.Length;
            }

            d[index] += volume * gate * (float)(amp * release) * value;

            (c, s) = ((c * cw) - (s * sw), (s * cw) + (c * sw));
            amp *= ampStep;
            if (instrument == SynthInstrument.Soft)
            {
                if (i >= held)
                {
                    release *= releaseStep;
                }
            }
            else
            {
                bright *= brightStep;
                if (instrument == SynthInstrument.Bell)
                {
                    (mc, ms) = ((mc * mcw) - (ms * msw), (ms * mcw) + (mc * msw));
                }
            }

            if ((i & 1023) == 1023)
            {
                // Keep the phasors on the unit circle against rounding drift.
                var k = 1.0 / Math.Sqrt((c * c) + (s * s));
                (c, s) = (c * k, s * k);
                k = 1.0 / Math.Sqrt((mc * mc) + (ms * ms));
                (mc, ms) = (mc * k, ms * k);
            }
        }
    }
}
