/*
 * Builds mono clips whose samples are known in advance, runs a mixer over a buffer and measures
 * what comes out, so that output can be worked out from input. Render returns interleaved stereo,
 * and Left cuts that down to one channel.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

/// <summary>Small clips and helpers for the mixer tests.</summary>
internal static class AudioTestClips
{
    public static AudioClip Constant(float value, int frames, int frequency = AudioMixer.SampleRate) =>
        AudioClip.Create("const", Enumerable.Repeat(value, frames).ToArray(), 1, frequency);

    /// <summary>Frame i holds i * step, so output values tell which frame played.</summary>
    public static AudioClip Ramp(int frames, float step, int frequency = AudioMixer.SampleRate) =>
        AudioClip.Create("ramp", Enumerable.Range(0, frames).Select(i => i * step).ToArray(), 1, frequency);

    /// <summary>
    /// The phase advances at the mixer's rate, so the default length is one second and a
    /// whole-number hz ends on a full cycle.
    /// </summary>
    public static AudioClip Sine(float hz, float amplitude, int frames = AudioMixer.SampleRate) =>
        AudioClip.Create(
            "sine",
            Enumerable.Range(0, frames).Select(i => amplitude * MathF.Sin(2f * MathF.PI * hz * i / AudioMixer.SampleRate)).ToArray(),
            1,
            AudioMixer.SampleRate);

    public static float[] Render(AudioMixer mixer, int frames)
    {
        // Stereo output takes two floats per frame: 100 frames need 200.
        var buffer = new float[frames * 2];
        mixer.Mix(buffer);
        return buffer;
    }

    public static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();

    public static double Rms(ReadOnlySpan<float> values)
    {
        var sum = 0.0;
        foreach (var v in values)
        {
            sum += v * (double)v;
        }

        // An empty span gives 0.0 / 0, which is NaN and not an exception.
        return Math.Sqrt(sum / values.Length);
    }
}
