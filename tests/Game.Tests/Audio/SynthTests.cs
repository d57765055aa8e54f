/*
 * Tests the synthesiser by measuring the samples it produces: loudness, edges, length, pitch and
 * repeatability. Clips hold no samples until loaded, so most tests pass a new clip through Loaded,
 * then Data, and then compare the arrays or hand them to DominantHz. Pitch is estimated by
 * counting sign changes in a time window, which is why the pitch checks use tolerances. Note names
 * are also checked directly, as tunes are written with them.
 */
using Engine.Audio;
using Game.Content.Audio;

namespace Game.Tests.Audio;

public class SynthTests
{
    /// <summary>About the number and variety of clips the game makes.</summary>
    private static IEnumerable<AudioClip> Kit()
    {
        // Running through the enum's values brings a newly added wave under the audibility checks
        // without touching this list.
        foreach (var wave in Enum.GetValues<SynthWave>())
        {
            yield return Synth.Tone($"tone-{wave}", 660f, 0.01f, 0.25f, 0.6f, wave);
            yield return Synth.Chirp($"up-{wave}", 300f, 1200f, 0.3f, 0.5f, wave);
            yield return Synth.Chirp($"down-{wave}", 1500f, 200f, 0.4f, 0.5f, wave);
        }

        yield return Synth.Tone("low", 110f, 0.05f, 0.8f, 0.9f);
        yield return Synth.Tone("click", 2000f, 0.001f, 0.03f);
        yield return Synth.NoiseBurst("pop", 0.08f, 400f, 3000f, 0.6f);
        yield return Synth.NoiseBurst("whoosh", 0.5f, 200f, 1500f, 0.4f, seed: 7);
        yield return Synth.NoiseBurst("hiss", 0.3f, 3000f, 12000f, 0.3f, seed: 99);
        foreach (var instrument in Enum.GetValues<SynthInstrument>())
        {
            yield return Synth.Tune($"win-{instrument}", "C5 E5 G5 C6:2", 0.12f, instrument);
            yield return Synth.Tune($"lose-{instrument}", "G4 F#4 F4 E4:3", 0.18f, instrument, 0.6f);
            yield return Synth.Tune($"chord-{instrument}", [60, 64, 67, -1, 72], 0.05f, instrument, 0.9f);
        }

        foreach (var vowels in new[] { "a", "o", "ui", "ea", "oa" })
        {
            yield return Synth.Voice($"voice-{vowels}", vowels, 320f, 0.25f, 0.6f, endPitchHz: 420f);
        }

        yield return Synth.Voice("giggle", "iii", 600f, 0.35f);
        yield return Synth.Mix("coin", Synth.Tone("a", 988f, 0.005f, 0.1f, 0.9f), Synth.Tone("b", 1319f, 0.005f, 0.3f, 0.9f));
        yield return Synth.Concat("bubbles", 0.03f, Synth.Chirp("p1", 400f, 900f, 0.06f), Synth.Chirp("p2", 500f, 1100f, 0.06f));
    }

    [Fact]
    public void EveryKitClipIsAudibleInRangeAndStartsAndEndsQuietly()
    {
        // ToList runs the iterator once, so the count and the loop see the same clips. Thirteen
        // clips are fixed and each wave or instrument adds three, so six enum values in total give
        // 13 + 18 = 31.
        var clips = Kit().ToList();
        Assert.True(clips.Count >= 30);

        foreach (var clip in clips)
        {
            Assert.True(clip.LoadAudioData(), clip.name);
            var data = Data(clip);
            var peak = data.Max(Math.Abs);
            Assert.True(peak is > 0.05f and <= Synth.MaxPeak, $"{clip.name}: peak {peak}");
            // A clip that starts or stops far from zero makes an audible click, so both end
            // samples must be close to silence.
            Assert.True(Math.Abs(data[0]) < 0.05f && Math.Abs(data[^1]) < 0.05f, $"{clip.name}: clicks at an edge");
        }
    }

    /// <summary>
    /// Expected seconds, written as sums of the parts built in the test below. The tone is 0.01
    /// attack plus 0.3. The tune has 1 + 0.5 + 0.5 + 2 = 4 beats of 0.2 s and a 0.2 s tail, while
    /// the bell rings on for 0.9 s. The layer ends with the chirp, at 0.25 + 0.4 = 0.65, well after
    /// the tone's 0.31.
    /// </summary>
    public static TheoryData<string, float> Lengths => new()
    {
        { "tone", 0.31f },
        { "chirp", 0.4f },
        { "noise", 0.08f },
        { "tune", (4 * 0.2f) + 0.2f },
        { "bell", (3 * 0.1f) + 0.9f },
        { "concat", 0.31f + 0.05f + 0.4f },
        { "layer", 0.25f + 0.4f },
    };

    [Theory]
    [MemberData(nameof(Lengths))]
    public void ClipsLastAsLongAsTheirParts(string kind, float seconds)
    {
        var tone = Synth.Tone("t", 440f, 0.01f, 0.3f);
        var chirp = Synth.Chirp("c", 200f, 800f, 0.4f);
        // The last arm takes any other kind, which among the rows above is "layer".
        var clip = kind switch
        {
            "tone" => tone,
            "chirp" => chirp,
            "noise" => Synth.NoiseBurst("n", 0.08f, 100f, 4000f),
            "tune" => Synth.Tune("u", "C5 D5:0.5 R:0.5 E5:2", 0.2f),
            "bell" => Synth.Tune("b", [72, 76, 79], 0.1f, SynthInstrument.Bell),
            "concat" => Synth.Concat("k", 0.05f, tone, chirp),
            _ => Synth.Layer("l", new SynthPart(tone, 0f), new SynthPart(chirp, 0.25f)),
        };

        // Lengths are compared as whole samples, so a part rounded differently by even one sample
        // fails.
        Assert.Equal((int)MathF.Round(seconds * Synth.Rate), clip.samples);
        Assert.True(clip.LoadAudioData());
        Assert.Equal(clip.samples * clip.channels, Data(clip).Length);
    }

    /// <summary>
    /// Expected pitch for each kind; 523.25 Hz is C5, MIDI note 72. The test's last arm serves
    /// "low".
    /// </summary>
    public static TheoryData<string, float> Pitches => new()
    {
        { "sine", 440f },
        { "triangle", 440f },
        { "square", 440f },
        { "soft", 523.25f },
        { "pluck", 523.25f },
        { "low", 110f },
    };

    [Theory]
    [MemberData(nameof(Pitches))]
    public void ToneSitsAtItsPitch(string kind, float hz)
    {
        var clip = kind switch
        {
            "sine" => Synth.Tone("s", 440f, 0.01f, 0.5f),
            "triangle" => Synth.Tone("t", 440f, 0.01f, 0.5f, wave: SynthWave.Triangle),
            "square" => Synth.Tone("q", 440f, 0.01f, 0.5f, wave: SynthWave.Square),
            "soft" => Synth.Note("n", 72, 0.5f),
            "pluck" => Synth.Tune("p", "C5", 0.5f, SynthInstrument.Pluck),
            _ => Synth.Tone("l", 110f, 0.01f, 1f),
        };

        // The window skips the attack and ends before the shortest clip, 0.5 s, does. Over 0.3 s
        // one miscounted crossing shifts the result by 1 / 0.6, about 1.7 Hz, which still fits the
        // 2% allowed at 110 Hz (2.2 Hz).
        Assert.InRange(DominantHz(Loaded(clip), 0.1f, 0.4f), hz * 0.98f, hz * 1.02f);
    }

    [Fact]
    public void TuneFollowsItsNotesAndNamesMatchMidiNumbers()
    {
        var named = Data(Loaded(Synth.Tune("named", "C5 G5", 0.3f)));
        var numbered = Data(Loaded(Synth.Tune("numbered", [72, 79], 0.3f)));

        Assert.Equal(named, numbered);
        // Each note lasts 0.3 s, so the two windows sit 0.05 s inside the first and second note,
        // away from the change between them. C5 is about 523 Hz and G5 about 784 Hz.
        Assert.InRange(DominantHz(named, 0.05f, 0.25f), 513f, 533f);
        Assert.InRange(DominantHz(named, 0.35f, 0.55f), 768f, 800f);
    }

    [Theory]
    [InlineData(300f, 1200f)]
    [InlineData(1200f, 300f)]
    public void ChirpMovesTowardsItsEndPitch(float from, float to)
    {
        var data = Data(Loaded(Synth.Chirp("c", from, to, 0.4f)));

        // A window of 0.06 s resolves only about 8 Hz per crossing, and the pitch moves during it,
        // so the limits are loose. For 300 to 1200 Hz the late pitch must be over 2.5 times the
        // early one; the falling chirp must drop by the same factor.
        var early = DominantHz(data, 0.02f, 0.08f);
        var late = DominantHz(data, 0.32f, 0.38f);

        Assert.InRange(early, Math.Min(from, to) * 0.9f, Math.Max(from, to));
        Assert.True(to > from ? late > early * 2.5f : late < early / 2.5f, $"{early} Hz -> {late} Hz");
    }

    /// <summary>
    /// Octaves are 12 apart with C4 at 60, so c#5 is 60 + 12 + 1 = 73 and Bb3 is 59 - 1 = 58. In
    /// "C-1" the minus belongs to the octave, and a lower-case letter is accepted.
    /// </summary>
    [Theory]
    [InlineData("A4", 69)]
    [InlineData("C4", 60)]
    [InlineData("c#5", 73)]
    [InlineData("Bb3", 58)]
    [InlineData("C-1", 0)]
    public void NoteNamesGiveMidiNumbers(string name, int midi)
    {
        Assert.Equal(midi, NoteNames.ToMidi(name));
    }

    /// <summary>
    /// The rows are an unknown letter, a missing octave and an octave that is not a number.
    /// </summary>
    [Theory]
    [InlineData("H4")]
    [InlineData("C")]
    [InlineData("C#x")]
    public void BadNoteNamesAreRejected(string name)
    {
        Assert.Throws<FormatException>(() => NoteNames.ToMidi(name));
        // Tune must throw as it is called, not later when the clip is loaded.
        Assert.Throws<FormatException>(() => Synth.Tune("t", "C4 " + name, 0.1f));
    }

    [Fact]
    public void ClipsAreMadeOnLoadAndTheSameEveryTime()
    {
        var noise = Synth.NoiseBurst("n", 0.1f, 200f, 5000f, seed: 3);
        Assert.Equal(AudioDataLoadState.Unloaded, noise.loadState);

        var first = Data(Loaded(noise));
        Assert.True(noise.UnloadAudioData());
        // The unload in between forces the samples to be made again, so equality shows that the
        // noise depends on its seed and settings alone.
        var again = Data(Loaded(noise));
        var otherSeed = Data(Loaded(Synth.NoiseBurst("m", 0.1f, 200f, 5000f, seed: 4)));

        Assert.Equal(first, again);
        Assert.NotEqual(first, otherSeed);
    }

    [Fact]
    public void ConcatPlacesClipsEndToEndAndLeavesPartsAsItFoundThem()
    {
        var a = Synth.Tone("a", 300f, 0.01f, 0.05f, 0.3f);
        var b = Synth.Chirp("b", 500f, 700f, 0.05f, 0.3f);
        var joined = Data(Loaded(Synth.Concat("ab", a, b)));

        // Checked before the next line loads both parts: joining may read their samples but must
        // leave them unloaded.
        Assert.Equal(AudioDataLoadState.Unloaded, a.loadState);
        var expected = Data(Loaded(a)).Concat(Data(Loaded(b))).ToArray();
        Assert.Equal(expected, joined);
    }

    [Fact]
    public void LayerWithAStereoPartIsStereoAndKeepsMonoOnBothSides()
    {
        // Stereo data alternates left and right, so these four values are two samples per channel.
        // The mono part at gain 0.5 adds 0.05 to both sides, giving 0.2 + 0.05 = 0.25 and -0.2 +
        // 0.05 = -0.15.
        var stereo = AudioClip.Create("lr", [0.2f, -0.2f, 0.2f, -0.2f], 2, Synth.Rate);
        var mono = AudioClip.Create("m", [0.1f, 0.1f], 1, Synth.Rate);

        var layered = Loaded(Synth.Layer("both", new SynthPart(stereo, 0f), new SynthPart(mono, 0f, 0.5f)));

        Assert.Equal(2, layered.channels);
        Assert.Equal(new[] { 0.25f, -0.15f, 0.25f, -0.15f }, Data(layered).Select(v => MathF.Round(v, 5)));
    }

    /// <summary>
    /// Returns the clip it was given, so that loading can be written inline.
    /// </summary>
    private static AudioClip Loaded(AudioClip clip)
    {
        Assert.True(clip.LoadAudioData());
        return clip;
    }

    /// <summary>
    /// Does not load the clip itself; callers load it first, or GetData has no samples to give.
    /// </summary>
    private static float[] Data(AudioClip clip)
    {
        var data = new float[clip.samples * clip.channels];
        Assert.True(clip.GetData(data, 0));
        return data;
    }

    private static float DominantHz(AudioClip clip, float from, float to) => DominantHz(Data(clip), from, to);

    /// <summary>Pitch from the zero-crossing rate between two times.</summary>
    private static float DominantHz(float[] mono, float from, float to)
    {
        var crossings = 0;
        var last = 0f;
        // Time turns straight into an array index, which is right only for one channel.
        for (var i = (int)(from * Synth.Rate); i < (int)(to * Synth.Rate); i++)
        {
            // Zeros carry no sign, so they are skipped and the last sign is kept: +, 0, - counts
            // as one crossing.
            if (mono[i] == 0f)
            {
                continue;
            }

            if (last != 0f && (mono[i] > 0f) != (last > 0f))
            {
                crossings++;
            }

            last = mono[i];
        }

        // A wave crosses zero twice per cycle: 264 crossings in 0.3 s give 264 / 2 / 0.3 = 440 Hz.
        return crossings / 2f / (to - from);
    }
}
