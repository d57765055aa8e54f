/*
 * Checks the mixer by rendering known clips and comparing samples, with no audio device involved.
 * A test makes a mixer, takes a channel from it, sets the channel up and then calls Render for
 * interleaved stereo output or Advance to move time without output. Left picks one side of what
 * Render returns. Constant clips show gain and timing, ramps show the play position, and sines
 * show the filter. Expected frame counts follow from a mixing rate of 44 100 Hz.
 */
using Engine.Audio;
using static Engine.Tests.Audio.AudioTestClips;

namespace Engine.Tests.Audio;

public class AudioMixerTests
{
    /// <summary>
    /// Source frames rise by 0.00004 and are played at half rate, so every second value lies midway
    /// between two of them.
    /// </summary>
    static readonly float[] ExpectedRampStart = [0f, 0.00002f, 0.00004f, 0.00006f];

    [Theory]
    [InlineData(1f, 0.2f)]
    [InlineData(0.5f, 0.1f)]
    [InlineData(0f, 0f)]
    public void OneShotIsScaledByItsScaleTheChannelAndTheListener(float listener, float expected)
    {
        var mixer = new AudioMixer { listenerVolume = listener };
        var channel = mixer.CreateChannel();
        channel.volume = 0.5f;
        // 0.8 * 0.5 for the scale * 0.5 for the channel = 0.2, and the listener volume scales that
        // again.
        channel.PlayOneShot(Constant(0.8f, 1000), 0.5f);

        var output = Render(mixer, 1200);

        for (var f = 0; f < 1000; f++)
        {
            Assert.Equal(expected, output[2 * f], 6);
            Assert.Equal(expected, output[(2 * f) + 1], 6);
        }

        // Index 2000 is frame 1000 in interleaved stereo, the first one after the clip.
        Assert.All(output[2000..], v => Assert.Equal(0f, v));
        Assert.False(channel.isPlaying);
    }

    [Fact]
    public void OneShotsSumWithTheMainVoiceAndOutliveLoopAndClipChanges()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Constant(0.1f, 10_000);
        channel.loop = true;
        channel.Play();
        channel.PlayOneShot(Constant(0.2f, 300));
        channel.PlayOneShot(Constant(0.3f, 100));

        var first = Render(mixer, 100);
        channel.loop = false;
        // Taking the clip away ends the main voice only. The 0.3 one-shot has just run out, so the
        // 0.2 one sounds alone for its remaining 200 frames.
        channel.clip = null;
        var second = Render(mixer, 300);

        Assert.All(Left(first), v => Assert.Equal(0.6f, v, 6));
        Assert.All(Left(second)[..200], v => Assert.Equal(0.2f, v, 6));
        Assert.All(Left(second)[200..], v => Assert.Equal(0f, v));
    }

    [Fact]
    public void DelayedPlayCountsAsPlayingAndStartsOnTheExactFrame()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Constant(0.5f, 1000);
        // 0.1 s is 4410 frames. After 4000 silent ones, 410 remain, so sound starts at index 410
        // of the next block.
        channel.PlayDelayed(0.1f);

        Assert.True(channel.isPlaying);
        var silent = Render(mixer, 4000);
        Assert.True(channel.isPlaying);
        // The delay does not count as clip time.
        Assert.Equal(0f, channel.time);
        var edge = Render(mixer, 420);

        Assert.All(silent, v => Assert.Equal(0f, v));
        var left = Left(edge);
        Assert.All(left[..410], v => Assert.Equal(0f, v));
        Assert.All(left[410..], v => Assert.Equal(0.5f, v));
    }

    /// <summary>
    /// Bounds are for the ratio of output to input level: a tone well below the cutoff passes
    /// almost whole, one far above it keeps at most 2 %.
    /// </summary>
    [Theory]
    [InlineData(100f, 0.9, 1.05)]
    [InlineData(10_000f, 0.0, 0.02)]
    public void LowPassAt500HzKeepsLowTonesAndCutsHighOnes(float toneHz, double minRatio, double maxRatio)
    {
        const float amplitude = 0.5f;
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Sine(toneHz, amplitude);
        channel.loop = true;
        channel.lowPassCutoff = 500f;
        channel.Play();

        // Lets the filter settle, so its start-up does not colour the measurement.
        mixer.Advance(0.05);
        var output = Left(Render(mixer, 8820));

        // A sine's RMS is its amplitude / sqrt(2). 8820 frames hold 20 whole cycles of 100 Hz, so
        // no partial cycle skews the result.
        var ratio = Rms(output) / (amplitude / Math.Sqrt(2));
        Assert.InRange(ratio, minRatio, maxRatio);
    }

    [Fact]
    public void WithoutCutoffTheFilterIsOff()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Sine(10_000f, 0.5f);
        channel.lowPassCutoff = 500f;
        // Setting null after a value must remove the filter; a 500 Hz cutoff left in place would
        // nearly silence this tone.
        channel.lowPassCutoff = null;
        channel.Play();

        var output = Left(Render(mixer, 4410));

        Assert.Equal(0.5 / Math.Sqrt(2), Rms(output), 2);
    }

    [Fact]
    public void LoopWrapsToTheStartAndEndsWhenLoopIsTurnedOff()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Ramp(100, 0.001f);
        channel.loop = true;
        channel.Play();

        var looped = Left(Render(mixer, 250));
        // 250 frames are two passes of 100 and a half, so the position is 50, not 250.
        Assert.Equal(50f / AudioMixer.SampleRate, channel.time, 6);
        // Turning the loop off lets the current pass finish: frames 50 to 99 still sound, then the
        // voice stops and time goes back to 0.
        channel.loop = false;
        var tail = Left(Render(mixer, 100));

        for (var f = 0; f < 250; f++)
        {
            Assert.Equal((f % 100) * 0.001f, looped[f], 6);
        }

        Assert.Equal(0.099f, tail[49], 6);
        Assert.All(tail[50..], v => Assert.Equal(0f, v));
        Assert.False(channel.isPlaying);
        Assert.Equal(0f, channel.time);
    }

    [Fact]
    public void PauseHoldsThePlaceAndUnPauseContinues()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Ramp(1000, 0.0005f);
        channel.Play();
        Render(mixer, 100);

        channel.Pause();
        var paused = Render(mixer, 200);
        Assert.False(channel.isPlaying);
        Assert.True(channel.isPaused);
        // The 200 frames rendered during the pause leave the position at 100, and playback goes on
        // from there.
        Assert.Equal(100f / AudioMixer.SampleRate, channel.time, 6);

        channel.UnPause();
        var resumed = Left(Render(mixer, 10));

        Assert.All(paused, v => Assert.Equal(0f, v));
        Assert.True(channel.isPlaying);
        Assert.Equal(100 * 0.0005f, resumed[0], 6);
    }

    [Fact]
    public void StopSilencesTheMainVoiceAndOneShotsAndRewinds()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Constant(0.3f, 5000);
        channel.Play();
        channel.PlayOneShot(Constant(0.3f, 5000));
        Render(mixer, 100);

        // Ends both kinds of voice, unlike clearing the clip, which leaves one-shots running.
        channel.Stop();

        Assert.False(channel.isPlaying);
        Assert.Equal(0f, channel.time);
        Assert.All(Render(mixer, 100), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void PlayRestartsAPlayingClipButStartsAStoppedOneWhereTimeWasSet()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Ramp(1000, 0.0005f);
        // Set while stopped, the position is kept by Play, so the first sample is 200 * 0.0005 =
        // 0.1.
        channel.time = 200f / AudioMixer.SampleRate;
        channel.Play();
        var fromSeek = Left(Render(mixer, 100));

        // The channel is already playing, so this call starts over from frame 0.
        channel.Play();
        var restarted = Left(Render(mixer, 1));

        Assert.Equal(200 * 0.0005f, fromSeek[0], 5);
        Assert.Equal(0f, restarted[0]);
    }

    [Fact]
    public void ClipAtHalfRatePlaysForItsOwnDurationWithInterpolatedFrames()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Ramp(22_050, 0.00004f, frequency: 22_050);
        channel.Play();

        var start = Left(Render(mixer, 4));
        // The four rendered frames are taken off, so the clock stands at 0.99 s of a clip that
        // lasts 1 s. The last 0.01 s then ends it.
        mixer.Advance(0.99 - (4.0 / AudioMixer.SampleRate));
        Assert.True(channel.isPlaying);
        Assert.Equal(0.99f, channel.time, 4);
        mixer.Advance(0.01);

        Assert.False(channel.isPlaying);
        Assert.Equal(ExpectedRampStart, start, new FloatTolerance(1e-9f));
    }

    [Fact]
    public void ClipAtHalfRateSoundsForExactlyTwiceItsFrames()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Constant(0.5f, 22_050, frequency: 22_050);
        channel.Play();

        var output = Left(Render(mixer, 44_200));

        // The step halfway past the last source frame must still sound; stopping at that frame
        // itself would give 44 099.
        Assert.Equal(44_100, output.Count(v => v != 0f));
        Assert.Equal(0f, output[44_100]);
    }

    [Fact]
    public void MonoGoesToBothSidesAndStereoKeepsItsSides()
    {
        var mixer = new AudioMixer();
        var mono = mixer.CreateChannel();
        mono.PlayOneShot(Constant(0.1f, 10));
        var stereo = mixer.CreateChannel();
        stereo.PlayOneShot(AudioClip.Create("lr", [0.2f, -0.3f, 0.2f, -0.3f], 2, AudioMixer.SampleRate));

        var output = Render(mixer, 2);

        // The mono 0.1 is added to both sides: 0.1 + 0.2 on the left, 0.1 - 0.3 on the right.
        Assert.Equal(new[] { 0.3f, -0.2f, 0.3f, -0.2f }, output, new FloatTolerance(1e-6f));
    }

    [Fact]
    public void MuteSilencesButKeepsTimeMoving()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Constant(0.5f, 10_000);
        channel.mute = true;
        channel.Play();

        var output = Render(mixer, 1000);

        Assert.All(output, v => Assert.Equal(0f, v));
        Assert.True(channel.isPlaying);
        // The position moves on as if heard, so unmuting would join the clip where it would have
        // been.
        Assert.Equal(1000f / AudioMixer.SampleRate, channel.time, 6);
    }

    [Fact]
    public void GlobalPauseFreezesEverything()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Constant(0.5f, 10_000);
        channel.PlayDelayed(0.01f);
        mixer.pause = true;

        // A whole second passes, far more than the 0.01 s delay, and none of it may be used up.
        mixer.Advance(1.0);
        Assert.Equal(0f, mixer.lastPeak);
        mixer.pause = false;
        var output = Left(Render(mixer, 500));

        // The full delay of 441 frames is still to come after the pause.
        Assert.All(output[..441], v => Assert.Equal(0f, v));
        Assert.All(output[441..], v => Assert.Equal(0.5f, v));
    }

    [Fact]
    public void LoudSumsAreSoftClippedIntoRange()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        for (var i = 0; i < 8; i++)
        {
            // Four voices of 0.9 and four of -0.2 add up to 2.8, well beyond full scale.
            channel.PlayOneShot(Constant(i % 2 == 0 ? 0.9f : -0.2f, 100));
        }

        var output = Render(mixer, 100);

        Assert.All(output, v => Assert.InRange(v, 0.8f, 1f));
        // Each frame is the same, so the first sample is also the peak.
        Assert.Equal(output[0], mixer.lastPeak);
    }

    [Fact]
    public void AdvanceMovesStateExactlyAsMixDoes()
    {
        static (AudioMixer mixer, MixerChannel channel) Make()
        {
            var m = new AudioMixer();
            var c = m.CreateChannel();
            c.clip = Sine(440f, 0.5f, 3000);
            c.loop = true;
            c.lowPassCutoff = 2000f;
            c.PlayDelayed(0.003f);
            return (m, c);
        }

        var (mixed, mixedChannel) = Make();
        var (advanced, advancedChannel) = Make();
        // 9 * 735 = 6615 frames, more than two passes of the 3000-frame loop.
        for (var i = 0; i < 9; i++)
        {
            Render(mixed, 735);
        }

        // 50 * 0.003 s is also 6615 frames, but each step is 132.3. Advance has to carry the
        // fraction over, since dropping it would lose 15 frames.
        for (var i = 0; i < 50; i++)
        {
            advanced.Advance(0.003);
        }

        Assert.Equal(mixed.framesMixed, advanced.framesMixed);
        Assert.Equal(mixedChannel.time, advancedChannel.time);
        // Equal output from here on shows that the filter's memory and the loop position match as
        // well, not just the clocks.
        Assert.Equal(Render(mixed, 300), Render(advanced, 300));
    }

    [Fact]
    public void UnloadingAClipWhilePlayingStopsItsVoicesQuietlyAndPlayLoadsItAgain()
    {
        var runs = 0;
        var clip = AudioClip.Create("gen", 5000, 1, AudioMixer.SampleRate, () =>
        {
            runs++;
            return Enumerable.Repeat(0.25f, 5000).ToArray();
        });
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = clip;
        channel.Play();
        channel.PlayOneShot(clip);
        Render(mixer, 100);

        // Both voices lose their data in mid-play and must fall silent without an error.
        Assert.True(clip.UnloadAudioData());
        var afterUnload = Render(mixer, 100);
        Assert.False(channel.isPlaying);
        channel.Play();
        var replayed = Left(Render(mixer, 10));

        Assert.All(afterUnload, v => Assert.Equal(0f, v));
        Assert.Equal(AudioDataLoadState.Loaded, clip.loadState);
        // Once for the first Play, shared by the one-shot, and once for the Play after the unload.
        Assert.Equal(2, runs);
        Assert.All(replayed, v => Assert.Equal(0.25f, v));
    }

    [Fact]
    public void ReleasedChannelLeavesTheMix()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Constant(0.5f, 10_000);
        channel.Play();

        mixer.ReleaseChannel(channel);
        // Play on a released channel has no effect; it does not put the channel back into the mix.
        channel.Play();

        Assert.Equal(0, mixer.channelCount);
        Assert.False(channel.isPlaying);
        Assert.All(Render(mixer, 100), v => Assert.Equal(0f, v));
    }

    [Fact]
    public void VolumeChangesRampAcrossABlockInsteadOfJumping()
    {
        var mixer = new AudioMixer();
        var channel = mixer.CreateChannel();
        channel.clip = Constant(0.5f, 10_000);
        channel.Play();
        // Brings the channel to its steady level first, so the next block shows only the volume
        // change.
        Render(mixer, 512);

        channel.volume = 0f;
        var output = Left(Render(mixer, 512));

        Assert.True(output[0] > 0.49f);
        Assert.Equal(0f, output[^1]);
        // No sample may exceed the one before it: the fade runs evenly down from about 0.5 to 0
        // within the block, which avoids a click.
        Assert.All(output.Zip(output.Skip(1)), p => Assert.True(p.Second <= p.First));
    }

    [Fact]
    public async Task GameThreadCallsWhileTheAudioThreadMixesAreSafe()
    {
        var mixer = new AudioMixer();
        var clip = Constant(0.2f, 300);
        var done = false;
        var audio = Task.Run(() =>
        {
            var buffer = new float[256];
            // The volatile read and write make sure this loop sees the flag change; a plain read
            // could be kept in a register and spin for ever.
            while (!Volatile.Read(ref done))
            {
                mixer.Mix(buffer);
                Assert.All(buffer, v => Assert.InRange(v, -1f, 1f));
            }
        });

        for (var i = 0; i < 3000; i++)
        {
            var channel = mixer.CreateChannel();
            channel.clip = clip;
            channel.loop = i % 2 == 0;
            channel.lowPassCutoff = i % 3 == 0 ? 800f : null;
            channel.Play();
            channel.PlayOneShot(clip, 0.5f);
            _ = channel.isPlaying;
            // Every fourth channel is kept, so 3000 / 4 = 750 must remain at the end.
            if (i % 4 != 0)
            {
                mixer.ReleaseChannel(channel);
            }
        }

        Volatile.Write(ref done, true);
        // An exception or failed assertion on the mixing task surfaces here, so the await is part
        // of the test.
        await audio;
        Assert.Equal(750, mixer.channelCount);
    }
}
