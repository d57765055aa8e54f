/*
 * Drives audio sources, filters and the listener through a headless host and checks them by what
 * the mixer reports: its last peak, channel count and frames mixed. MakeSource prepares a source
 * while its object is inactive; a test then plays it and runs world frames, which advance the
 * mixer. Clips hold a constant value or a sine, so the expected peak follows from the volumes by
 * plain multiplication. The mixer and the listener settings are reached through static members,
 * and the host is disposed after each test.
 */
using Engine.Audio;

namespace Engine.Tests.AudioComponents;

/// <summary>The audio components driven headless: the world moves the mixer on 1/60 s a frame.</summary>
public sealed class AudioSourceTests : IDisposable
{
    /// <summary>
    /// Sample frames in one world frame. This is integer division, so expected times are computed
    /// from this count and not from 1/60.
    /// </summary>
    const int FrameSamples = AudioMixer.SampleRate / 60;

    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    static AudioMixer Mixer => AudioSystem.Current.Mixer;

    /// <summary>
    /// The cast drops any fraction of a sample: 0.25 s gives a quarter of SampleRate, rounded down.
    /// </summary>
    static AudioClip Constant(float value, float seconds) =>
        AudioClip.Create("const", Enumerable.Repeat(value, (int)(seconds * AudioMixer.SampleRate)).ToArray(), 1, AudioMixer.SampleRate);

    static AudioClip Sine(float hz, float amplitude) =>
        AudioClip.Create(
            "sine",
            Enumerable.Range(0, AudioMixer.SampleRate).Select(i => amplitude * MathF.Sin(2f * MathF.PI * hz * i / AudioMixer.SampleRate)).ToArray(),
            1,
            AudioMixer.SampleRate);

    /// <summary>
    /// Sets playOnAwake and clip while the object is inactive, because adding a component to an
    /// active object wakes it at once. The source therefore wakes in the last SetActive call with
    /// both values in place; set any later, playOnAwake would miss the first enable.
    /// </summary>
    static AudioSource MakeSource(AudioClip? clip = null, bool playOnAwake = false)
    {
        var go = new GameObject("Speaker");
        go.SetActive(false);
        var source = go.AddComponent<AudioSource>();
        source.playOnAwake = playOnAwake;
        source.clip = clip;
        go.SetActive(true);
        return source;
    }

    /// <summary>
    /// The clip holds 0.5, and the expected peak is 0.5 * volume * scale * listener. The second row
    /// gives 0.5 * 0.5 * 0.8 * 0.5 = 0.1. The muted row expects silence, yet the source must still
    /// count as playing.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 1f, false, 0.5f)]
    [InlineData(0.5f, 0.8f, 0.5f, false, 0.1f)]
    [InlineData(1f, 0.25f, 1f, false, 0.125f)]
    [InlineData(1f, 1f, 1f, true, 0f)]
    public void OneShotSoundsAtSourceTimesScaleTimesListenerVolume(float volume, float scale, float listener, bool mute, float expected)
    {
        var source = MakeSource();
        source.volume = volume;
        source.mute = mute;
        AudioListener.volume = listener;

        source.PlayOneShot(Constant(0.5f, 0.5f), scale);
        host.RunFrames(1);

        Assert.True(source.isPlaying);
        Assert.Equal(expected, Mixer.lastPeak, 5);
    }

    [Fact]
    public void DelayedPlayCountsAsPlayingBeforeItSoundsThenEndsWithTheClip()
    {
        var source = MakeSource(Constant(0.4f, 0.25f));

        source.PlayDelayed(0.5f);
        Assert.True(source.isPlaying);

        // 30 frames at 1/60 s cover the delay, so the last mixed block is still silent and frame
        // 31 is the first with sound.
        host.RunFrames(30); // exactly the half-second delay
        Assert.True(source.isPlaying);
        Assert.Equal(0f, Mixer.lastPeak);

        host.RunFrames(1);
        Assert.Equal(0.4f, Mixer.lastPeak, 5);

        // 0.25 s fills frames 31 to 45. These 15 frames end on frame 46, one past the clip, so the
        // peak is back to 0.
        host.RunFrames(15); // the quarter-second clip has run out
        Assert.False(source.isPlaying);
        Assert.Equal(0f, Mixer.lastPeak);
    }

    [Fact]
    public void LowPassFilterAttenuatesAHighToneUntilDisabled()
    {
        var source = MakeSource(Sine(8000f, 0.5f));
        var filter = source.gameObject.AddComponent<AudioLowPassFilter>();
        filter.cutoffFrequency = 400f;
        source.Play();

        host.RunFrames(3);
        // The peak has to fall from 0.5 to under 0.02, which a tone at twenty times the cutoff
        // does only if the filter is really in the path.
        Assert.True(Mixer.lastPeak < 0.02f, $"filtered peak {Mixer.lastPeak}");

        filter.enabled = false;
        host.RunFrames(2);
        Assert.True(Mixer.lastPeak > 0.45f, $"unfiltered peak {Mixer.lastPeak}");
    }

    [Fact]
    public void FilterAddedBeforeTheSourceAppliesWhenTheSourceWakes()
    {
        // MakeSource is not used here because the order matters: the object is active, so the
        // filter is awake before a source exists, and the source has to pick it up on its own.
        var go = new GameObject("Muffled");
        go.AddComponent<AudioLowPassFilter>().cutoffFrequency = 400f;
        var source = go.AddComponent<AudioSource>();
        source.clip = Sine(8000f, 0.5f);
        source.Play();

        host.RunFrames(3);
        Assert.True(Mixer.lastPeak < 0.02f, $"filtered peak {Mixer.lastPeak}");
    }

    [Fact]
    public void PauseHoldsTimeAndUnPauseContinues()
    {
        var source = MakeSource(Constant(0.3f, 2f));
        source.Play();
        host.RunFrames(6);
        var at = source.time;
        // Six frames are about 0.1 s of playback; the value comes from samples consumed, with a
        // tolerance of four decimals.
        Assert.Equal(6f * FrameSamples / AudioMixer.SampleRate, at, 4);

        source.Pause();
        host.RunFrames(10);
        Assert.False(source.isPlaying);
        // Compared without tolerance: ten paused frames must not move the position at all.
        Assert.Equal(at, source.time);

        source.UnPause();
        host.RunFrames(1);
        Assert.True(source.isPlaying);
        Assert.Equal(7f * FrameSamples / AudioMixer.SampleRate, source.time, 4);
    }

    [Fact]
    public void ListenerPauseHoldsEverySource()
    {
        var source = MakeSource(Constant(0.3f, 2f));
        source.Play();
        host.RunFrames(2);
        var at = source.time;

        // Pauses through the listener and not the source, so the source's position must freeze
        // without a call to its own Pause.
        AudioListener.pause = true;
        host.RunFrames(5);
        Assert.Equal(at, source.time);
        Assert.Equal(0f, Mixer.lastPeak);

        AudioListener.pause = false;
        host.RunFrames(1);
        Assert.True(source.time > at);
    }

    [Fact]
    public void PlayOnAwakeStartsOnEnableAndDisablingStops()
    {
        var source = MakeSource(Constant(0.3f, 2f), playOnAwake: true);
        Assert.True(source.isPlaying);

        source.enabled = false;
        Assert.False(source.isPlaying);

        // Play on a disabled source is refused with a warning and leaves no sound running.
        source.Play();
        Assert.False(source.isPlaying);
        Assert.True(host.Log.Contains("audio source is disabled", LogLevel.Warning));

        // Enabling starts playback again with no further Play call, since playOnAwake acts on
        // enable and not just on the first wake.
        source.enabled = true;
        Assert.True(source.isPlaying);
    }

    [Fact]
    public void DestroyingTheSourceFreesItsChannel()
    {
        // Counted relative to the start, so channels that already exist do not matter.
        var before = Mixer.channelCount;
        var source = MakeSource(Constant(0.3f, 2f), playOnAwake: true);
        Assert.Equal(before + 1, Mixer.channelCount);

        EngineObject.Destroy(source.gameObject);
        // Destroy takes effect at the end of the frame, so the channel count can be checked only
        // after one has run.
        host.RunFrames(1);

        Assert.Equal(before, Mixer.channelCount);
        Assert.Equal(0f, Mixer.lastPeak);
    }

    [Fact]
    public void InstantiatedCopyKeepsSettingsOnItsOwnChannel()
    {
        var original = MakeSource(Constant(0.5f, 2f));
        original.volume = 0.5f;
        original.loop = true;

        var copy = EngineObject.Instantiate(original.gameObject).GetComponent<AudioSource>()!;
        Assert.NotSame(original.Channel, copy.Channel);
        Assert.Equal(0.5f, copy.volume);
        Assert.True(copy.loop);

        copy.Play();
        // Playing the copy must leave the original silent, which shows that the two do not share
        // playback state.
        Assert.False(original.isPlaying);
        host.RunFrames(1);
        // 0.5 clip value * 0.5 volume = 0.25. If the original sounded as well, the peak would be
        // 0.5.
        Assert.Equal(0.25f, Mixer.lastPeak, 5);
    }

    [Fact]
    public void DeviceModeLeavesTheMixerToTheBackend()
    {
        var source = MakeSource(Constant(0.3f, 2f));
        source.Play();
        // In this mode world frames no longer mix, so framesMixed stands still until something
        // calls Mix directly.
        AudioSystem.Current.Mode = AudioDriveMode.Device;
        var mixed = Mixer.framesMixed;

        host.RunFrames(10);
        Assert.Equal(mixed, Mixer.framesMixed);

        // Plays the backend's part by pulling one world frame of stereo, two floats per sample
        // frame. The source's time must then equal that single block, which also proves that the
        // ten world frames before it added nothing.
        Mixer.Mix(new float[FrameSamples * 2]);
        Assert.Equal((float)FrameSamples / AudioMixer.SampleRate, source.time, 4);
    }
}
