using Engine.Audio;

namespace Engine;

/// <summary>
/// Plays clips through the world's mixer on a channel of its own. Disabling the source stops it; destroying it
/// frees the channel. Playing needs the source active and enabled.
/// </summary>
public sealed class AudioSource : Behaviour
{
    AudioClip? clipValue;
    float volumeValue = 1f;
    bool loopValue;
    bool muteValue;

    [NonSerialized]
    MixerChannel? channel;

    [NonSerialized]
    float? lowPass;

    public AudioClip? clip
    {
        get => clipValue;
        set
        {
            clipValue = value;
            if (channel is not null)
            {
                channel.clip = value;
            }
        }
    }

    /// <summary>0..1.</summary>
    public float volume
    {
        get => volumeValue;
        set
        {
            volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f);
            if (channel is not null)
            {
                channel.volume = volumeValue;
            }
        }
    }

    public bool loop
    {
        get => loopValue;
        set
        {
            loopValue = value;
            if (channel is not null)
            {
                channel.loop = value;
            }
        }
    }

    /// <summary>Silences the source; it keeps advancing.</summary>
    public bool mute
    {
        get => muteValue;
        set
        {
            muteValue = value;
            if (channel is not null)
            {
                channel.mute = value;
            }
        }
    }

    /// <summary>Plays the clip whenever the source becomes enabled.</summary>
    public bool playOnAwake { get; set; } = true;

    /// <summary>True while the clip plays or waits out a delayed start, or a one-shot sounds; false when paused.</summary>
    public bool isPlaying => channel?.isPlaying ?? false;

    /// <summary>Seconds into the clip.</summary>
    public float time
    {
        get => channel?.time ?? 0f;
        set
        {
            if (channel is not null)
            {
                channel.time = value;
            }
        }
    }

    public void Play()
    {
        if (Playable(nameof(Play)))
        {
            channel!.Play();
        }
    }

    /// <summary>Plays after <paramref name="delay"/> seconds of sound time; counts as playing meanwhile.</summary>
    public void PlayDelayed(float delay)
    {
        if (Playable(nameof(PlayDelayed)))
        {
            channel!.PlayDelayed(delay);
        }
    }

    public void Pause() => channel?.Pause();

    public void UnPause() => channel?.UnPause();

    public void Stop() => channel?.Stop();

    /// <summary>Plays <paramref name="oneShot"/> once over whatever the source already plays.</summary>
    public void PlayOneShot(AudioClip? oneShot, float volumeScale = 1f)
    {
        if (oneShot is null)
        {
            Debug.LogWarning($"PlayOneShot on '{name}' was called with a null clip.");
            return;
        }

        if (Playable(nameof(PlayOneShot)))
        {
            channel!.PlayOneShot(oneShot, volumeScale);
        }
    }

    internal MixerChannel? Channel => channel;

    internal void SetLowPass(float? cutoffHz)
    {
        lowPass = cutoffHz;
        if (channel is not null)
        {
            channel.lowPassCutoff = cutoffHz;
        }
    }

    protected override void Awake()
    {
        channel = AudioSystem.Current.Mixer.CreateChannel();
        channel.clip = clipValue;
        channel.volume = volumeValue;
        channel.loop = loopValue;
        channel.mute = muteValue;
        if (GetComponent<AudioLowPassFilter>() is { isActiveAndEnabled: true } filter)
        {
            lowPass = filter.cutoffFrequency;
        }

        channel.lowPassCutoff = lowPass;
    }

    protected override void OnEnable()
    {
        if (playOnAwake && clipValue is not null)
        {
            channel?.Play();
        }
    }

    protected override void OnDisable() => channel?.Stop();

    protected override void OnDestroy()
    {
        if (channel is not null)
        {
            AudioSystem.Current.Mixer.ReleaseChannel(channel);
            channel = null;
        }
    }

    bool Playable(string what)
    {
        if (channel is null || !isActiveAndEnabled)
        {
            Debug.LogWarning($"Can not {what} on '{name}': the audio source is disabled or inactive.");
            return false;
        }

        return true;
    }
}
