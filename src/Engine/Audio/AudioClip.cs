namespace Engine.Audio;

/// <summary>
/// A piece of sound: interleaved float samples (-1..1) at its own rate, mono or stereo. The data comes either
/// fixed (always loaded; unloading is refused) or from a generator that runs on every load, so a generated
/// clip can drop its data and make it again later. A generator may make 16-bit samples, kept at half the
/// size of floats; they read back as floats within one step of 1/32767.
/// </summary>
public sealed class AudioClip
{
    /// <summary>A 16-bit sample's value as a float: full scale is 32767.</summary>
    public const float Pcm16Step = 1f / short.MaxValue;

    private readonly Func<float[]>? generator;
    private readonly Func<short[]>? generator16;
    private readonly Lock gate = new();

    // float[] or short[], or null while unloaded.
    private volatile Array? data;
    private volatile AudioDataLoadState state;

    private AudioClip(string name, int lengthSamples, int channels, int frequency, float[]? data, Func<float[]>? generator, Func<short[]>? generator16 = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentOutOfRangeException.ThrowIfNegative(lengthSamples);
        ArgumentOutOfRangeException.ThrowIfLessThan(channels, 1);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(channels, 2);
        ArgumentOutOfRangeException.ThrowIfLessThan(frequency, 1);
        this.name = name;
        samples = lengthSamples;
        this.channels = channels;
        this.frequency = frequency;
        this.generator = generator;
        this.generator16 = generator16;
        this.data = data;
        state = data != null ? AudioDataLoadState.Loaded : AudioDataLoadState.Unloaded;
    }

    public string name { get; }

    /// <summary>Sample rate in Hz.</summary>
    public int frequency { get; }

    /// <summary>1 (mono) or 2 (interleaved stereo).</summary>
    public int channels { get; }

    /// <summary>Length in sample frames.</summary>
    public int samples { get; }

    /// <summary>Length in seconds.</summary>
    public float length => samples / (float)frequency;

    public AudioDataLoadState loadState => state;

    /// <summary>True for a generated clip, whose data can be unloaded and made again.</summary>
    public bool isGenerated => generator != null || generator16 != null;

    /// <summary>The loaded samples (float[] or short[]), or null while unloaded. The mixer reads this from its own thread.</summary>
    internal Array? Data => data;

    /// <summary>A clip whose data is made by <paramref name="generator"/> on every load.</summary>
    public static AudioClip Create(string name, int lengthSamples, int channels, int frequency, Func<float[]> generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        return new AudioClip(name, lengthSamples, channels, frequency, null, generator);
    }

    /// <summary>A clip whose data is made by <paramref name="generator"/> on every load as 16-bit samples.</summary>
    public static AudioClip Create16(string name, int lengthSamples, int channels, int frequency, Func<short[]> generator)
    {
        ArgumentNullException.ThrowIfNull(generator);
        return new AudioClip(name, lengthSamples, channels, frequency, null, null, generator);
    }

    /// <summary>
    /// Float samples as 16-bit ones, cut toward zero to a step so that no sample grows past a limiter's ceiling;
    /// beyond -1..1 they are clipped.
    /// </summary>
    public static short[] ToPcm16(ReadOnlySpan<float> samples)
    {
        var result = new short[samples.Length];
        for (var i = 0; i < samples.Length; i++)
        {
            result[i] = (short)(Math.Clamp(samples[i], -1f, 1f) * short.MaxValue);
        }

        return result;
    }

    /// <summary>A clip over fixed data (length taken from the data); it stays loaded.</summary>
    public static AudioClip Create(string name, float[] data, int channels, int frequency)
    {
        ArgumentNullException.ThrowIfNull(data);
        if (channels is < 1 or > 2 || data.Length % channels != 0)
        {
            throw new ArgumentException("Sample data does not divide into whole frames.", nameof(data));
        }

        return new AudioClip(name, data.Length / channels, channels, frequency, data, null);
    }

    /// <summary>
    /// Makes the data available. True when it is loaded afterwards. A generator that throws or returns data of
    /// the wrong size leaves the clip Failed; a later call tries again.
    /// </summary>
    public bool LoadAudioData()
    {
        lock (gate)
        {
            if (state == AudioDataLoadState.Loaded)
            {
                return true;
            }

            if (!isGenerated)
            {
                return false;
            }

            state = AudioDataLoadState.Loading;
            Array? made = generator16 != null ? Make16() : MakeData();
            if (made == null)
            {
                state = AudioDataLoadState.Failed;
                return false;
            }

            data = made;
            state = AudioDataLoadState.Loaded;
            return true;
        }
    }

    /// <summary>
    /// Runs a generated clip's generator and hands back its samples without keeping them, so a caller that
    /// builds on them makes no copy (16-bit ones come as floats). Null for a fixed clip, or when the generator
    /// throws or gives the wrong size.
    /// </summary>
    public float[]? MakeData()
    {
        if (generator16 != null)
        {
            if (Make16() is not { } pcm)
            {
                return null;
            }

            var floats = new float[pcm.Length];
            ToFloats(pcm, floats);
            return floats;
        }

        return generator == null ? null : Run(generator);
    }

    private short[]? Make16() => Run(generator16!);

    /// <summary>A generator's samples; null when it throws or gives the wrong size.</summary>
    private T[]? Run<T>(Func<T[]> make)
    {
        T[]? made;
        try
        {
            made = make();
        }
        catch (Exception)
        {
            return null;
        }

        return made != null && made.Length == samples * channels ? made : null;
    }

    private static void ToFloats(ReadOnlySpan<short> pcm, Span<float> destination)
    {
        for (var i = 0; i < destination.Length; i++)
        {
            destination[i] = pcm[i] * Pcm16Step;
        }
    }

    /// <summary>
    /// Drops a generated clip's data; voices playing it stop. Fixed-data clips have nowhere to load again
    /// from, so they keep their data and answer false.
    /// </summary>
    public bool UnloadAudioData()
    {
        lock (gate)
        {
            if (!isGenerated)
            {
                return false;
            }

            data = null;
            state = AudioDataLoadState.Unloaded;
            return true;
        }
    }

    /// <summary>
    /// Copies interleaved samples from frame <paramref name="offsetSamples"/> into <paramref name="destination"/>
    /// (as many as fit). False when the data is not loaded.
    /// </summary>
    public bool GetData(Span<float> destination, int offsetSamples)
    {
        var current = data;
        if (current == null || offsetSamples < 0 || offsetSamples > samples)
        {
            return false;
        }

        var start = offsetSamples * channels;
        var count = Math.Min(destination.Length, current.Length - start);
        if (current is short[] pcm)
        {
            ToFloats(pcm.AsSpan(start, count), destination[..count]);
        }
        else
        {
            ((float[])current).AsSpan(start, count).CopyTo(destination);
        }

        return true;
    }

    public override string ToString() => name;
}
