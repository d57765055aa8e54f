namespace Engine.Audio;

/// <summary>
/// The engine's software mixer: 44100 Hz interleaved stereo float. The backend pulls buffers with
/// <see cref="Mix"/> from its audio thread; without a device, <see cref="Advance"/> moves the same state on.
/// </summary>
public sealed class AudioMixer : IHeldWhilePaused
{
    public const int SampleRate = 44100;
    public const int OutputChannels = 2;

    /// <summary>Frames rendered per locked step, so game-thread calls never wait long.</summary>
    private const int BlockFrames = 512;

    /// <summary>Output up to this level passes untouched; above it a soft knee runs towards 1.</summary>
    private const float KneeStart = 0.8f;

    private readonly List<MixerChannel> channels = [];
    private readonly float[] channelScratch = new float[BlockFrames * OutputChannels];
    private readonly float[] advanceScratch = new float[BlockFrames * OutputChannels];
    private float listenerVolumeValue = 1f;
    private float appliedListenerVolume = 1f;
    private bool wasAudible;
    private bool pauseValue;
    private bool focusPauseValue;
    private double advanceRemainder;
    private long framesMixedValue;
    private float lastPeakValue;

    internal Lock gate { get; } = new();

    /// <summary>0..1, scales everything.</summary>
    public float listenerVolume
    {
        get { lock (gate) { return listenerVolumeValue; } }
        set { lock (gate) { listenerVolumeValue = float.IsNaN(value) ? 0f : Math.Clamp(value, 0f, 1f); } }
    }

    /// <summary>Holds every channel where it is: output is silent and nothing advances.</summary>
    public bool pause
    {
        get { lock (gate) { return pauseValue; } }
        set { lock (gate) { pauseValue = value; } }
    }

    /// <summary>Held while the window is in the background or a full-screen advertisement shows; kept apart from <see cref="pause"/>, which the game owns.</summary>
    public bool focusPause
    {
        get { lock (gate) { return focusPauseValue; } }
        set { lock (gate) { focusPauseValue = value; } }
    }

    public int channelCount
    {
        get { lock (gate) { return channels.Count; } }
    }

    /// <summary>Output frames rendered so far.</summary>
    public long framesMixed
    {
        get { lock (gate) { return framesMixedValue; } }
    }

    /// <summary>Peak absolute output sample of the last <see cref="Mix"/> or <see cref="Advance"/> call.</summary>
    public float lastPeak
    {
        get { lock (gate) { return lastPeakValue; } }
    }

    public MixerChannel CreateChannel()
    {
        var channel = new MixerChannel(this);
        lock (gate)
        {
            channels.Add(channel);
        }

        return channel;
    }

    /// <summary>Stops the channel and takes it out of the mix; later calls on it do nothing audible.</summary>
    public void ReleaseChannel(MixerChannel channel)
    {
        ArgumentNullException.ThrowIfNull(channel);
        channel.Stop();
        lock (gate)
        {
            channel.released = true;
            channels.Remove(channel);
        }
    }

    /// <summary>Renders the next <c>buffer.Length / 2</c> frames into an interleaved stereo buffer.</summary>
    public void Mix(Span<float> interleavedStereo)
    {
        var frames = interleavedStereo.Length / OutputChannels;
        interleavedStereo[(frames * OutputChannels)..].Clear();
        var peak = 0f;
        for (var done = 0; done < frames; done += BlockFrames)
        {
            var count = Math.Min(BlockFrames, frames - done);
            peak = Math.Max(peak, MixBlock(interleavedStereo.Slice(done * OutputChannels, count * OutputChannels), count));
        }

        lock (gate)
        {
            lastPeakValue = peak;
        }
    }

    /// <summary>Moves everything on by <paramref name="seconds"/> exactly as if that much had been mixed.</summary>
    public void Advance(double seconds)
    {
        if (!(seconds > 0))
        {
            return;
        }

        // The small allowance keeps steps such as 1/60 s from landing a hair short of a whole frame.
        var exact = (seconds * SampleRate) + advanceRemainder;
        var frames = (long)Math.Floor(exact + 1e-6);
        advanceRemainder = exact - frames;
        var peak = 0f;
        while (frames > 0)
        {
            var count = (int)Math.Min(BlockFrames, frames);
            peak = Math.Max(peak, MixBlock(advanceScratch.AsSpan(0, count * OutputChannels), count));
            frames -= count;
        }

        lock (gate)
        {
            lastPeakValue = peak;
        }
    }

    private float MixBlock(Span<float> output, int frames)
    {
        output.Clear();
        lock (gate)
        {
            framesMixedValue += frames;
            if (pauseValue || focusPauseValue)
            {
                wasAudible = false;
                return 0f;
            }

            var audible = false;
            foreach (var channel in channels)
            {
                audible |= channel.Render(output, channelScratch, frames);
            }

            if (!audible)
            {
                wasAudible = false;
                return 0f;
            }

            var target = listenerVolumeValue;
            var from = wasAudible ? appliedListenerVolume : target;
            appliedListenerVolume = target;
            wasAudible = true;
            return Finish(output, frames, from, target);
        }
    }

    /// <summary>Applies the listener gain, soft-clips into -1..1 and answers the block's peak.</summary>
    private static float Finish(Span<float> output, int frames, float from, float to)
    {
        var peak = 0f;
        var step = (to - from) / frames;
        for (var f = 0; f < frames; f++)
        {
            var gain = from == to ? to : from + (step * (f + 1));
            for (var c = 0; c < OutputChannels; c++)
            {
                var i = (f * OutputChannels) + c;
                var value = SoftClip(output[i] * gain);
                output[i] = value;
                peak = Math.Max(peak, Math.Abs(value));
            }
        }

        return peak;
    }

    internal static float SoftClip(float x)
    {
        var magnitude = Math.Abs(x);
        if (magnitude <= KneeStart)
        {
            return x;
        }

        if (float.IsNaN(x))
        {
            return 0f;
        }

        const float room = 1f - KneeStart;
        var shaped = KneeStart + (room * MathF.Tanh((magnitude - KneeStart) / room));
        return x < 0 ? -shaped : shaped;
    }

    /// <summary>output += source * gain, the gain moving linearly from <paramref name="from"/> to <paramref name="to"/>.</summary>
    internal static void AddRamped(Span<float> output, ReadOnlySpan<float> source, int frames, float from, float to)
    {
        if (from == to)
        {
            for (var i = 0; i < frames * OutputChannels; i++)
            {
                output[i] += source[i] * to;
            }

            return;
        }

        var step = (to - from) / frames;
        for (var f = 0; f < frames; f++)
        {
            var gain = from + (step * (f + 1));
            output[2 * f] += source[2 * f] * gain;
            output[(2 * f) + 1] += source[(2 * f) + 1] * gain;
        }
    }
}
