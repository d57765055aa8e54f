namespace Engine.Audio;

/// <summary>
/// One sound source in the mixer: a main voice playing <see cref="clip"/> plus any number of one-shot voices,
/// summed, filtered and scaled by <see cref="volume"/>. Game-thread calls and the mixer's render take the
/// mixer's lock.
/// </summary>
public sealed class MixerChannel
{
    /// <summary>One-shots beyond this many replace the oldest one.</summary>
    public const int MaxOneShots = 16;

    private enum MainState
    {
        Stopped,
        Delayed,
        Playing,
    }

    private readonly AudioMixer mixer;
    private Voice main = new() { gain = 1f };
    private MainState mainState;
    private long delayFrames;
    private bool paused;
    private Voice[] oneShots = new Voice[4];
    private int oneShotCount;
    private float volumeValue = 1f;
    private bool loopValue;
    private bool muteValue;
    private float? cutoff;
    private LowPassFilter filter;
    private float appliedVolume = 1f;
    private bool wasAudible;

    internal MixerChannel(AudioMixer mixer) => this.mixer = mixer;

    internal bool released { get; set; }

    /// <summary>The main voice's clip. Changing it stops the main voice (one-shots go on).</summary>
    public AudioClip? clip
    {
        get { lock (mixer.gate) { return main.clip; } }
        set
        {
            lock (mixer.gate)
            {
                if (ReferenceEquals(main.clip, value))
                {
                    return;
                }

                StopMain();
                main.clip = value;
            }
        }
    }

    /// <summary>0..1, applied to the main voice and the one-shots alike.</summary>
    public float volume
    {
        get { lock (mixer.gate) { return volumeValue; } }
        set { lock (mixer.gate) { volumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); } }
    }

    public bool loop
    {
        get { lock (mixer.gate) { return loopValue; } }
        set { lock (mixer.gate) { loopValue = value; } }
    }

    /// <summary>Silences the channel; its voices keep advancing.</summary>
    public bool mute
    {
        get { lock (mixer.gate) { return muteValue; } }
        set { lock (mixer.gate) { muteValue = value; } }
    }

    /// <summary>Cutoff in Hz of a low-pass on the channel's output; null for none.</summary>
    public float? lowPassCutoff
    {
        get { lock (mixer.gate) { return cutoff; } }
        set
        {
            lock (mixer.gate)
            {
                cutoff = value is { } hz && float.IsNaN(hz) ? null : value;
            }
        }
    }

    /// <summary>True while the main voice plays or waits out its delay, or a one-shot sounds; false when paused.</summary>
    public bool isPlaying
    {
        get { lock (mixer.gate) { return !paused && HasVoices; } }
    }

    /// <summary>True while paused with something left to continue.</summary>
    public bool isPaused
    {
        get { lock (mixer.gate) { return paused && HasVoices; } }
    }

    /// <summary>Seconds into the main clip. Setting it moves the main voice (or where the next play starts).</summary>
    public float time
    {
        get
        {
            lock (mixer.gate)
            {
                return main.clip is { } c ? (float)(main.position / c.frequency) : 0f;
            }
        }
        set
        {
            lock (mixer.gate)
            {
                if (main.clip is { } c && !float.IsNaN(value))
                {
                    main.position = Math.Clamp(value * (double)c.frequency, 0.0, c.samples);
                }
            }
        }
    }

    private bool HasVoices => mainState != MainState.Stopped || oneShotCount > 0;

    /// <summary>Starts the main clip (from the start when it was already going), loading its data if needed.</summary>
    public void Play() => StartMain(0.0);

    /// <summary>Like <see cref="Play"/>, but silent for <paramref name="seconds"/> first; counts as playing meanwhile.</summary>
    public void PlayDelayed(float seconds) => StartMain(seconds);

    public void Pause()
    {
        lock (mixer.gate)
        {
            if (HasVoices)
            {
                paused = true;
            }
        }
    }

    public void UnPause()
    {
        lock (mixer.gate)
        {
            paused = false;
        }
    }

    /// <summary>Stops the main voice (back to the start) and every one-shot.</summary>
    public void Stop()
    {
        lock (mixer.gate)
        {
            StopMain();
            Array.Clear(oneShots, 0, oneShotCount);
            oneShotCount = 0;
            paused = false;
        }
    }

    /// <summary>Plays <paramref name="oneShot"/> once on its own voice, at <paramref name="volumeScale"/> times the channel volume.</summary>
    public void PlayOneShot(AudioClip oneShot, float volumeScale = 1f)
    {
        ArgumentNullException.ThrowIfNull(oneShot);
        if (!oneShot.LoadAudioData())
        {
            return;
        }

        lock (mixer.gate)
        {
            if (released)
            {
                return;
            }

            var voice = new Voice { clip = oneShot, gain = Math.Max(0f, volumeScale) };
            if (oneShotCount == MaxOneShots)
            {
                Array.Copy(oneShots, 1, oneShots, 0, oneShotCount - 1);
                oneShotCount--;
            }
            else if (oneShotCount == oneShots.Length)
            {
                Array.Resize(ref oneShots, Math.Min(MaxOneShots, oneShots.Length * 2));
            }

            oneShots[oneShotCount++] = voice;
        }
    }

    private void StartMain(double delaySeconds)
    {
        // Load outside the lock: a generator may take a moment and the mixer must not wait on it.
        var c = clip;
        if (c == null || !c.LoadAudioData())
        {
            return;
        }

        lock (mixer.gate)
        {
            if (released || !ReferenceEquals(main.clip, c))
            {
                return;
            }

            if (mainState != MainState.Stopped || paused)
            {
                main.position = 0.0;
            }

            var frames = double.IsNaN(delaySeconds) ? 0L : (long)Math.Round(Math.Max(0.0, delaySeconds) * AudioMixer.SampleRate);
            delayFrames = frames;
            mainState = frames > 0 ? MainState.Delayed : MainState.Playing;
            paused = false;
        }
    }

    private void StopMain()
    {
        mainState = MainState.Stopped;
        main.position = 0.0;
        delayFrames = 0;
    }

    /// <summary>Renders the next frames and adds them into <paramref name="output"/>. Called under the mixer's lock.</summary>
    /// <returns>True when the channel added anything.</returns>
    internal bool Render(Span<float> output, Span<float> scratch, int frames)
    {
        if (paused)
        {
            wasAudible = false;
            return false;
        }

        var sounding = HasVoices;
        if (!sounding && !(cutoff.HasValue && filter.HasTail))
        {
            filter.Reset();
            wasAudible = false;
            return false;
        }

        scratch = scratch[..(frames * 2)];
        scratch.Clear();
        RenderMain(scratch, frames);
        RenderOneShots(scratch, frames);

        if (cutoff is { } hz)
        {
            filter.SetCutoff(hz);
            filter.Process(scratch, frames);
        }
        else
        {
            filter.Reset();
        }

        // Ramp gain changes over the block so volume tweens and mutes do not click.
        var target = muteValue ? 0f : volumeValue;
        var from = wasAudible ? appliedVolume : target;
        AudioMixer.AddRamped(output, scratch, frames, from, target);
        appliedVolume = target;
        wasAudible = true;
        return true;
    }

    private void RenderMain(Span<float> scratch, int frames)
    {
        var start = 0;
        if (mainState == MainState.Delayed)
        {
            var wait = (int)Math.Min(delayFrames, frames);
            delayFrames -= wait;
            start = wait;
            if (delayFrames > 0)
            {
                return;
            }

            mainState = MainState.Playing;
        }

        if (mainState == MainState.Playing && !main.Render(scratch[(start * 2)..], frames - start, loopValue))
        {
            StopMain();
        }
    }

    private void RenderOneShots(Span<float> scratch, int frames)
    {
        var kept = 0;
        for (var i = 0; i < oneShotCount; i++)
        {
            if (oneShots[i].Render(scratch, frames, loop: false))
            {
                oneShots[kept++] = oneShots[i];
            }
        }

        Array.Clear(oneShots, kept, oneShotCount - kept);
        oneShotCount = kept;
    }
}
