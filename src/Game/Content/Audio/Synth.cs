using Engine.Audio;

namespace Game.Content.Audio;

/// <summary>
/// Procedural clip makers. Every clip is generated when its data is loaded (and again after an unload), at
/// the mixer's rate, mono unless layered from stereo parts, and kept inside -1..1. Output is deterministic:
/// noise comes from a fixed-seed xorshift.
/// </summary>
public static partial class Synth
{
    public const int Rate = AudioMixer.SampleRate;

    /// <summary>Highest peak a finished clip may reach; louder results are scaled down.</summary>
    public const float MaxPeak = 0.95f;

    private const float TwoPi = 2f * MathF.PI;

    /// <summary>A tone rising over <paramref name="attack"/> seconds, then falling to silence over <paramref name="decay"/>.</summary>
    public static AudioClip Tone(string name, float hz, float attack, float decay, float volume = 0.5f, SynthWave wave = SynthWave.Sine)
    {
        var frames = Frames(attack + decay);
        var attackFrames = Frames(attack);
        return Make(name, frames, d =>
        {
            var phase = 0f;
            var step = hz / Rate;
            for (var i = 0; i < d.Length; i++)
            {
                d[i] = volume * Envelope(i, attackFrames, d.Length) * Oscillator(wave, phase, hz);
                phase = Wrap(phase + step);
            }
        });
    }

    /// <summary>A sweep from <paramref name="fromHz"/> to <paramref name="toHz"/> (even steps in pitch), up or down.</summary>
    public static AudioClip Chirp(string name, float fromHz, float toHz, float seconds, float volume = 0.5f, SynthWave wave = SynthWave.Sine)
    {
        var frames = Frames(seconds);
        return Make(name, frames, d =>
        {
            var phase = 0f;
            var hz = (double)fromHz;
            var ratio = Math.Pow(toHz / (double)fromHz, 1.0 / d.Length);
            var attackFrames = Math.Min(Frames(0.005f), d.Length / 4);
            for (var i = 0; i < d.Length; i++)
            {
                d[i] = volume * Envelope(i, attackFrames, d.Length, fall: 1.2f) * Oscillator(wave, phase, (float)hz);
                phase = Wrap(phase + (float)(hz / Rate));
                hz *= ratio;
            }
        });
    }

    /// <summary>Noise kept between <paramref name="lowHz"/> and <paramref name="highHz"/>, with a quick attack and a fall.</summary>
    public static AudioClip NoiseBurst(string name, float seconds, float lowHz, float highHz, float volume = 0.4f, uint seed = 1)
    {
        var frames = Frames(seconds);
        return Make(name, frames, d =>
        {
            var band = new BandNoise(seed, lowHz, highHz);
            var attackFrames = Math.Min(Frames(0.004f), d.Length / 4);
            for (var i = 0; i < d.Length; i++)
            {
                d[i] = band.Next() * Envelope(i, attackFrames, d.Length, fall: 3f);
            }

            Normalize(d, volume);
        });
    }

    public static AudioClip Silence(string name, float seconds) => Make(name, Frames(seconds), _ => { });

    internal static int FrameAt(float seconds) => (int)MathF.Round(Math.Max(0f, seconds) * Rate);

    internal static int Frames(float seconds) => Math.Max(1, (int)MathF.Round(Math.Max(0f, seconds) * Rate));

    /// <summary>A mono clip at the mixer's rate whose samples <paramref name="render"/> writes on each load.</summary>
    private static AudioClip Make(string name, int frames, Action<float[]> render) =>
        AudioClip.Create(name, frames, 1, Rate, () =>
        {
            var data = new float[frames];
            render(data);
            Limit(data);
            return data;
        });

    /// <summary>Linear rise over the attack, then a curved fall that reaches exactly zero on the last frame.</summary>
    private static float Envelope(int i, int attackFrames, int frames, float fall = 2.5f)
    {
        if (i < attackFrames)
        {
            return i / (float)attackFrames;
        }

        var span = Math.Max(1, frames - 1 - attackFrames);
        var u = Math.Min(1f, (i - attackFrames) / (float)span);
        return (1f - u) * MathF.Exp(-fall * u);
    }

    /// <summary>One cycle of <paramref name="wave"/> at <paramref name="phase"/> (0..1), harmonics kept below Nyquist.</summary>
    private static float Oscillator(SynthWave wave, float phase, float hz)
    {
        var x = TwoPi * phase;
        if (wave == SynthWave.Sine)
        {
            return MathF.Sin(x);
        }

        var sum = 0f;
        for (var k = 1; k <= 7 && k * hz < Rate * 0.45f; k++)
        {
            sum += wave switch
            {
                SynthWave.Triangle => k % 2 == 1 ? (((k / 2) % 2 == 0 ? 1f : -1f) * MathF.Sin(k * x) / (k * k)) : 0f,
                SynthWave.Square => k % 2 == 1 ? MathF.Sin(k * x) / k : 0f,
                _ => (k % 2 == 1 ? 1f : -1f) * MathF.Sin(k * x) / k,
            };
        }

        return wave switch
        {
            SynthWave.Triangle => sum * 0.81f,
            SynthWave.Square => sum * 0.85f,
            _ => sum * 0.55f,
        };
    }

    private static float Wrap(float phase) => phase >= 1f ? phase - MathF.Floor(phase) : phase;

    /// <summary>Coefficient of a one-pole smoother with the given corner frequency.</summary>
    private static float OnePole(float hz) => 1f - MathF.Exp(-TwoPi * Math.Clamp(hz, 1f, Rate * 0.45f) / Rate);

    /// <summary>Scales so the peak is <paramref name="peak"/> (silence stays silence).</summary>
    private static void Normalize(float[] data, float peak)
    {
        var max = PeakOf(data);
        if (max > 0f)
        {
            var scale = peak / max;
            for (var i = 0; i < data.Length; i++)
            {
                data[i] *= scale;
            }
        }
    }

    /// <summary>Replaces anything non-finite with silence and scales down a clip that peaks above <see cref="MaxPeak"/>.</summary>
    private static void Limit(float[] data)
    {
        for (var i = 0; i < data.Length; i++)
        {
            if (!float.IsFinite(data[i]))
            {
                data[i] = 0f;
            }
        }

        if (PeakOf(data) > MaxPeak)
        {
            Normalize(data, MaxPeak);
            // Rounding in the scale may leave the peak a hair above the limit.
            for (var i = 0; i < data.Length; i++)
            {
                data[i] = Math.Clamp(data[i], -MaxPeak, MaxPeak);
            }
        }
    }

    private static float PeakOf(float[] data)
    {
        var max = 0f;
        foreach (var v in data)
        {
            max = Math.Max(max, Math.Abs(v));
        }

        return max;
    }

    /// <summary>Seeded white noise kept between two corner frequencies: one one-pole high-pass, then two one-pole low-passes.</summary>
    private struct BandNoise(uint seed, float lowHz, float highHz)
    {
        XorShift32 noise = new(seed);
        readonly float highPass = OnePole(lowHz);
        readonly float lowPass = OnePole(highHz);
        float hpLow;
        float lp1;
        float lp2;

        public float Next()
        {
            var white = noise.NextFloat();
            hpLow += highPass * (white - hpLow);
            lp1 += lowPass * ((white - hpLow) - lp1);
            lp2 += lowPass * (lp1 - lp2);
            return lp2;
        }
    }

    /// <summary>Tiny deterministic noise source.</summary>
    private struct XorShift32(uint seed)
    {
        private uint state = seed == 0 ? 0x9E3779B9u : seed;

        /// <summary>Next value in -1..1.</summary>
        public float NextFloat()
        {
            state ^= state << 13;
            state ^= state >> 17;
            state ^= state << 5;
            return (state / (float)uint.MaxValue * 2f) - 1f;
        }
    }
}
