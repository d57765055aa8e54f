using Engine.Audio;

namespace Game.Content.Audio;

public static partial class Synth
{
    /// <summary>
    /// A held tone: rises over <paramref name="attack"/>, stays, and falls over <paramref name="release"/>, with
    /// a slow wobble of <paramref name="wobbleDepth"/> (fraction of the pitch) at <paramref name="wobbleHz"/>;
    /// the pitch glides from <paramref name="hz"/> to <paramref name="endHz"/>. A saw is rounded off above 1.5 kHz.
    /// </summary>
    public static AudioClip Drone(string name, float hz, float seconds, float attack = 0.05f, float release = 0.15f,
        float volume = 0.4f, SynthWave wave = SynthWave.Saw, float wobbleHz = 0f, float wobbleDepth = 0f, float? endHz = null)
    {
        var frames = Frames(seconds);
        var to = endHz ?? hz;
        return Make(name, frames, d =>
        {
            var phase = 0f;
            var smooth = OnePole(1500f);
            var soft = 0f;
            var (rise, fall) = HoldFrames(d.Length, attack, release);
            var pitch = hz;
            for (var i = 0; i < d.Length; i++)
            {
                if ((i & 63) == 0)
                {
                    // The glide and wobble are slow; a step every 64 frames is smooth enough.
                    var u = i / (float)d.Length;
                    pitch = (hz + ((to - hz) * u)) * (1f + (wobbleDepth * MathF.Sin(TwoPi * wobbleHz * i / Rate)));
                }

                var step = pitch / Rate;
                var sample = wave switch
                {
                    SynthWave.Saw => soft += smooth * (BlepSaw(phase, step) - soft),
                    SynthWave.Sine => MathF.Sin(TwoPi * phase),
                    _ => Oscillator(wave, phase, pitch),
                };
                d[i] = volume * Hold(i, d.Length, rise, fall) * sample;
                phase = Wrap(phase + step);
            }
        });
    }

    /// <summary>
    /// Held band-limited noise between <paramref name="lowHz"/> and <paramref name="highHz"/>, rising over
    /// <paramref name="attack"/> and falling over <paramref name="release"/>; <paramref name="flutterHz"/> above 0
    /// makes its loudness pulse (a motor, gurgling water).
    /// </summary>
    public static AudioClip Hiss(string name, float seconds, float lowHz, float highHz, float attack = 0.03f, float release = 0.15f,
        float volume = 0.3f, uint seed = 5, float flutterHz = 0f)
    {
        var frames = Frames(seconds);
        return Make(name, frames, d =>
        {
            var band = new BandNoise(seed, lowHz, highHz);
            var (rise, fall) = HoldFrames(d.Length, attack, release);
            var flutter = 1f;
            for (var i = 0; i < d.Length; i++)
            {
                if (flutterHz > 0f && (i & 63) == 0)
                {
                    flutter = 0.6f + (0.4f * MathF.Sin(TwoPi * flutterHz * i / Rate));
                }

                d[i] = band.Next() * flutter * Hold(i, d.Length, rise, fall);
            }

            Normalize(d, volume);
        });
    }

    /// <summary>Frames of the rise and the fall of <see cref="Hold"/>, each at least 1 and at most half the clip.</summary>
    private static (int rise, int fall) HoldFrames(int frames, float attack, float release) =>
        (Math.Clamp(FrameAt(attack), 1, Math.Max(1, frames / 2)), Math.Clamp(FrameAt(release), 1, Math.Max(1, frames / 2)));

    /// <summary>0 at both ends, 1 between a linear rise and a linear fall.</summary>
    private static float Hold(int i, int frames, int rise, int fall) =>
        Math.Min(1f, Math.Min(i / (float)rise, (frames - 1 - i) / (float)fall));
}
