using Engine.Audio;

namespace Game.Content.Audio;

public static partial class Synth
{
    /// <summary>
    /// A clip of exactly <paramref name="seconds"/> meant to loop: parts are laid at their start times and
    /// whatever rings past the end is folded back onto the start, so the seam cannot be heard.
    /// </summary>
    public static AudioClip Loop(string name, float seconds, params SynthPart[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var copy = parts.ToArray();
        var frames = Frames(seconds);
        return AudioClip.Create(name, frames, 1, Rate, () =>
        {
            var data = new float[frames];
            foreach (var part in copy)
            {
                AddWrapped(data, part);
            }

            Limit(data);
            return data;
        });
    }

    /// <summary>
    /// A loop of exactly <paramref name="seconds"/> played by several voices at once, each from a note text as
    /// <see cref="Tune(string, string, float, SynthInstrument, float)"/> reads it; notes that ring past the end
    /// sound on over the start. Made at half the mixer's rate: soft music needs no more, and a long loop costs
    /// half as much to make.
    /// </summary>
    public static AudioClip LoopTune(string name, float seconds, params SynthTrack[] tracks)
    {
        ArgumentNullException.ThrowIfNull(tracks);
        const int rate = Rate / 2;
        var parsed = tracks.Select(t => (t, notes: ParseNotes(t.notes, t.beatSeconds))).ToArray();
        var frames = FramesAt(seconds, rate);
        return AudioClip.Create(name, frames, 1, rate, () =>
        {
            var data = new float[frames];
            foreach (var (track, notes) in parsed)
            {
                var start = 0f;
                foreach (var (midi, length) in notes)
                {
                    if (midi >= 0)
                    {
                        var at = (int)MathF.Round(start * rate) % frames;
                        RenderNote(data, at, length, NoteNames.MidiToHz(midi), track.instrument, track.volume, wrap: true, rate);
                    }

                    start += length;
                }
            }

            Limit(data);
            return data;
        });
    }

    /// <summary>Adds a part into a circular buffer, resampled to the mixer's rate and folded to mono.</summary>
    private static void AddWrapped(float[] data, SynthPart part)
    {
        var clip = part.clip;
        if (Samples(clip) is not { } source)
        {
            return;
        }

        var first = FrameAt(part.startSeconds);
        var count = OutputFrames(clip);
        var step = clip.frequency / (double)Rate;
        for (var f = 0; f < count; f++)
        {
            var pos = f * step;
            var i0 = Math.Min((int)pos, clip.samples - 1);
            var i1 = Math.Min(i0 + 1, clip.samples - 1);
            var w = (float)(pos - i0);
            var sum = 0f;
            for (var c = 0; c < clip.channels; c++)
            {
                var a = source[(i0 * clip.channels) + c];
                var b = source[(i1 * clip.channels) + c];
                sum += a + ((b - a) * w);
            }

            data[(first + f) % data.Length] += part.gain * sum / clip.channels;
        }
    }
}
