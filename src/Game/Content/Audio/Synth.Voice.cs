using Engine.Audio;

namespace Game.Content.Audio;

public static partial class Synth
{
    private const int VoiceBlock = 64;

    /// <summary>First three formants (Hz) of the vowels a voice blip can say.</summary>
    private static readonly Dictionary<char, (float f1, float f2, float f3)> Formants = new()
    {
        ['a'] = (850f, 1220f, 2810f),
        ['e'] = (550f, 2000f, 2750f),
        ['i'] = (310f, 2790f, 3310f),
        ['o'] = (500f, 900f, 2800f),
        ['u'] = (350f, 800f, 2700f),
    };

    /// <summary>
    /// A short vowel-ish exclamation: a buzzing source through three formant filters, gliding through
    /// <paramref name="vowels"/> (such as "a", "oa", "ui") while the pitch moves from <paramref name="pitchHz"/>
    /// to <paramref name="endPitchHz"/> (by default it falls a little, as speech does).
    /// </summary>
    public static AudioClip Voice(string name, string vowels, float pitchHz, float seconds, float volume = 0.5f, float? endPitchHz = null)
    {
        ArgumentNullException.ThrowIfNull(vowels);
        var path = vowels.ToLowerInvariant().Where(Formants.ContainsKey).Select(c => Formants[c]).ToArray();
        if (path.Length == 0)
        {
            throw new ArgumentException($"No vowels in \"{vowels}\"", nameof(vowels));
        }

        var endPitch = endPitchHz ?? pitchHz * 0.85f;
        return Make(name, Frames(seconds), d =>
        {
            var filters = new Formant[3];
            var phase = 0f;
            var attackFrames = Math.Min(Frames(0.015f), d.Length / 4);
            for (var block = 0; block < d.Length; block += VoiceBlock)
            {
                var (f1, f2, f3) = FormantsAt(path, block / (float)d.Length);
                filters[0].Tune(f1, 80f);
                filters[1].Tune(f2, 110f);
                filters[2].Tune(f3, 150f);

                // Vibrato and pitch glide move slowly: one step per block is smooth enough.
                var u = block / (float)d.Length;
                var vibrato = 1f + (0.015f * MathF.Sin(TwoPi * 5.5f * block / Rate));
                var step = (pitchHz + ((endPitch - pitchHz) * u)) * vibrato / Rate;
                var end = Math.Min(d.Length, block + VoiceBlock);
                var envelope = Envelope(block, attackFrames, d.Length, fall: 0.6f);
                var envelopeStep = (Envelope(end, attackFrames, d.Length, fall: 0.6f) - envelope) / (end - block);
                for (var i = block; i < end; i++)
                {
                    var source = BlepSaw(phase, step);
                    phase = Wrap(phase + step);
                    var voiced = filters[0].Next(source) + (0.6f * filters[1].Next(source)) + (0.3f * filters[2].Next(source));
                    d[i] = voiced * envelope;
                    envelope += envelopeStep;
                }
            }

            Normalize(d, volume);
        });
    }

    private static (float f1, float f2, float f3) FormantsAt((float f1, float f2, float f3)[] path, float u)
    {
        if (path.Length == 1)
        {
            return path[0];
        }

        var at = u * (path.Length - 1);
        var i = Math.Min((int)at, path.Length - 2);
        var w = at - i;
        var (a, b) = (path[i], path[i + 1]);
        return (a.f1 + ((b.f1 - a.f1) * w), a.f2 + ((b.f2 - a.f2) * w), a.f3 + ((b.f3 - a.f3) * w));
    }

    /// <summary>A sawtooth with its jump smoothed (polyBLEP) so high voices do not alias.</summary>
    private static float BlepSaw(float phase, float step)
    {
        var saw = (2f * phase) - 1f;
        if (phase < step)
        {
            var t = phase / step;
            saw -= (t + t) - (t * t) - 1f;
        }
        else if (phase > 1f - step)
        {
            var t = (phase - 1f) / step;
            saw -= (t * t) + t + t + 1f;
        }

        return saw;
    }

    /// <summary>A band-pass biquad with unit gain at its centre.</summary>
    private struct Formant
    {
        private float b0, b2, a1, a2;
        private float x1, x2, y1, y2;

        public void Tune(float hz, float bandwidth)
        {
            var w0 = TwoPi * Math.Min(hz, Rate * 0.45f) / Rate;
            var alpha = MathF.Sin(w0) * bandwidth / (2f * hz);
            var a0 = 1f + alpha;
            b0 = alpha / a0;
            b2 = -alpha / a0;
            a1 = -2f * MathF.Cos(w0) / a0;
            a2 = (1f - alpha) / a0;
        }

        public float Next(float x)
        {
            var y = (b0 * x) + (b2 * x2) - (a1 * y1) - (a2 * y2);
            x2 = x1;
            x1 = x;
            y2 = y1;
            y1 = y;
            return y;
        }
    }
}
