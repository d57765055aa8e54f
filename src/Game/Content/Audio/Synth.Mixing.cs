using Engine.Audio;

namespace Game.Content.Audio;

public static partial class Synth
{
    /// <summary>Parts laid over each other at their start times; stereo when any part is stereo.</summary>
    public static AudioClip Layer(string name, params SynthPart[] parts)
    {
        ArgumentNullException.ThrowIfNull(parts);
        var copy = parts.ToArray();
        var channels = copy.Any(p => p.clip.channels == 2) ? 2 : 1;
        var frames = Math.Max(1, copy.Select(p => FrameAt(p.startSeconds) + OutputFrames(p.clip)).DefaultIfEmpty(0).Max());
        return AudioClip.Create(name, frames, channels, Rate, () =>
        {
            var data = new float[frames * channels];
            foreach (var part in copy)
            {
                AddPart(data, channels, part);
            }

            Limit(data);
            return data;
        });
    }

    /// <summary>Clips played together from the start.</summary>
    public static AudioClip Mix(string name, params AudioClip[] clips) =>
        Layer(name, clips.Select(c => new SynthPart(c, 0f)).ToArray());

    /// <summary>Clips one after another.</summary>
    public static AudioClip Concat(string name, params AudioClip[] clips) => Concat(name, 0f, clips);

    /// <summary>Clips one after another with <paramref name="gapSeconds"/> of silence between them.</summary>
    public static AudioClip Concat(string name, float gapSeconds, params AudioClip[] clips)
    {
        ArgumentNullException.ThrowIfNull(clips);
        var parts = new SynthPart[clips.Length];
        var at = 0;
        for (var i = 0; i < clips.Length; i++)
        {
            parts[i] = new SynthPart(clips[i], at / (float)Rate);
            at += OutputFrames(clips[i]) + FrameAt(gapSeconds);
        }

        return Layer(name, parts);
    }

    /// <summary>Frames a clip lasts at the mixer's rate.</summary>
    private static int OutputFrames(AudioClip clip) => (int)Math.Round(clip.samples * (double)Rate / clip.frequency);

    /// <summary>A part's clip's samples, the clip left loaded or not as it was; null when it cannot be made.</summary>
    private static float[]? Samples(AudioClip clip)
    {
        if (clip.loadState != AudioDataLoadState.Loaded)
        {
            // Made for this mix alone: no loaded copy to take them from and none to drop afterwards.
            return clip.MakeData();
        }

        var source = new float[clip.samples * clip.channels];
        clip.GetData(source, 0);
        return source;
    }

    /// <summary>Adds one part into <paramref name="data"/>, resampled to the mixer's rate. A part that cannot load adds nothing.</summary>
    private static void AddPart(float[] data, int channels, SynthPart part)
    {
        var clip = part.clip;
        if (Samples(clip) is not { } source)
        {
            return;
        }

        var first = FrameAt(part.startSeconds);
        var count = Math.Min(OutputFrames(clip), (data.Length / channels) - first);
        var step = clip.frequency / (double)Rate;
        for (var f = 0; f < count; f++)
        {
            var pos = f * step;
            var i0 = Math.Min((int)pos, clip.samples - 1);
            var i1 = Math.Min(i0 + 1, clip.samples - 1);
            var w = (float)(pos - i0);
            for (var c = 0; c < channels; c++)
            {
                var sc = Math.Min(c, clip.channels - 1);
                var a = source[(i0 * clip.channels) + sc];
                var b = source[(i1 * clip.channels) + sc];
                data[((first + f) * channels) + c] += part.gain * (a + ((b - a) * w));
            }
        }
    }
}
