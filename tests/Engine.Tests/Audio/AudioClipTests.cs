/*
 * Checks how clips get, give up and hand out their samples. A clip made from a generator loads on
 * demand and can be unloaded and loaded again; a clip made from an array is loaded for good.
 * MakeData runs the generator without touching the load state. The last test compares a 16-bit
 * clip with its float source, both read back directly and played through a mixer.
 */
using Engine.Audio;

namespace Engine.Tests.Audio;

public class AudioClipTests
{
    /// <summary>
    /// The second half of the generated clip: frames 2 and 3, two channels each.
    /// </summary>
    static readonly float[] ExpectedSamples = [0.5f, 0.6f, 0.7f, 0.8f];

    [Fact]
    public void GeneratedClipLoadsUnloadsAndLoadsAgain()
    {
        var clip = AudioClip.Create("beep", 4, 2, 22_050, () => [0.1f, 0.2f, 0.3f, 0.4f, 0.5f, 0.6f, 0.7f, 0.8f]);

        Assert.Equal(AudioDataLoadState.Unloaded, clip.loadState);
        // Length counts frames, not samples: 4 / 22 050, though the data holds 8 floats.
        Assert.Equal(4 / 22_050f, clip.length);
        Assert.False(clip.GetData(new float[8], 0));

        Assert.True(clip.LoadAudioData());
        var data = new float[4];
        // The offset is in frames, so 2 skips 2 * 2 = 4 samples and starts at 0.5.
        Assert.True(clip.GetData(data, 2));
        Assert.Equal(ExpectedSamples, data);

        Assert.True(clip.UnloadAudioData());
        Assert.Equal(AudioDataLoadState.Unloaded, clip.loadState);
        Assert.True(clip.LoadAudioData());
        Assert.Equal(AudioDataLoadState.Loaded, clip.loadState);
    }

    [Fact]
    public void MadeDataIsTheGeneratorsOwnAndLeavesTheClipAsItWas()
    {
        float[] made = [0.1f, 0.2f];
        var clip = AudioClip.Create("beep", 2, 1, 22_050, () => made);

        // The very array is handed over, not a copy, so whoever changes it changes the generator's
        // array too.
        Assert.Same(made, clip.MakeData());
        Assert.Equal(AudioDataLoadState.Unloaded, clip.loadState);
        // A clip with fixed data has no generator to run, so the answer is null.
        Assert.Null(AudioClip.Create("fixed", [0.1f], 1, 44_100).MakeData());
    }

    [Fact]
    public void FixedDataClipStaysLoaded()
    {
        var clip = AudioClip.Create("fixed", [0.1f, 0.2f, 0.3f], 1, 44_100);

        Assert.Equal(3, clip.samples);
        // Refused, because without a generator the samples could not be made again.
        Assert.False(clip.UnloadAudioData());
        Assert.Equal(AudioDataLoadState.Loaded, clip.loadState);
    }

    /// <summary>
    /// Each breaks the promise of 4 samples in its own way: too few, none at all, or an exception.
    /// </summary>
    public static TheoryData<Func<float[]>> BadGenerators => new()
    {
        () => new float[3],
        () => null!,
        () => throw new InvalidOperationException("boom"),
    };

    [Theory]
    [MemberData(nameof(BadGenerators))]
    public void GeneratorThatFailsLeavesTheClipFailedAndUnplayable(Func<float[]> generator)
    {
        var clip = AudioClip.Create("bad", 4, 1, 44_100, generator);
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = clip;

        // Play triggers the load. The generator's exception must end up as the Failed state and
        // not escape to the caller.
        channel.Play();

        Assert.Equal(AudioDataLoadState.Failed, clip.loadState);
        Assert.False(channel.isPlaying);
        Assert.Null(clip.MakeData());
    }

    [Theory]
    [InlineData(1, 22_050)]
    [InlineData(2, 44_100)]
    public void ASixteenBitClipPlaysAndReadsBackTheFloatSamplesWithinOneStep(int channels, int frequency)
    {
        const int frames = 2000;
        // The first four samples sit at full scale, 1 and -1, where a 16-bit conversion could
        // overflow; the rest stay within 0.95.
        var floats = Enumerable.Range(0, frames * channels)
            .Select(i => i < 4 ? (i % 2 == 0 ? 1f : -1f) : 0.95f * MathF.Sin(i * 0.37f) * MathF.Cos(i * 0.011f))
            .ToArray();
        var exact = AudioClip.Create("float", floats, channels, frequency);
        var pcm = AudioClip.Create16("pcm", frames, channels, frequency, () => AudioClip.ToPcm16(floats));
        Assert.True(pcm.LoadAudioData());

        var back = new float[floats.Length];
        Assert.True(pcm.GetData(back, 0));
        for (var i = 0; i < floats.Length; i++)
        {
            Assert.True(MathF.Abs(back[i] - floats[i]) <= AudioClip.Pcm16Step, $"sample {i}: {back[i]} for {floats[i]}");
            // Rounding goes towards zero, so a converted sample is never louder than its source.
            Assert.True(MathF.Abs(back[i]) <= MathF.Abs(floats[i]), $"sample {i} grew");
        }

        Assert.Equal(floats, pcm.MakeData()!, (a, b) => MathF.Abs(a - b) <= AudioClip.Pcm16Step);

        static float[] Played(AudioClip clip)
        {
            var mixer = new AudioMixer();
            var channel = mixer.CreateChannel();
            channel.clip = clip;
            channel.Play();
            // Interleaved stereo for twice the clip's playing time, so the silence after the end
            // is compared too. At 22 050 Hz, 2000 frames last 4000 output frames, and the buffer
            // holds 8000 frames, or 16 000 floats.
            var output = new float[2 * 2 * frames * AudioMixer.SampleRate / clip.frequency];
            mixer.Mix(output);
            return output;
        }

        var heard = Played(pcm);
        var meant = Played(exact);
        // Without this, two silent outputs would count as a match.
        Assert.Contains(meant, v => MathF.Abs(v) > 0.5f);
        Assert.Equal(meant, heard, (a, b) => MathF.Abs(a - b) <= AudioClip.Pcm16Step);
    }
}
