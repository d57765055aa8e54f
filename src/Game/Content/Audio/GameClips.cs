using Engine;
using Engine.Audio;

namespace Game.Content.Audio;

/// <summary>
/// Every clip the sound table names, and the background tune, registered as content at "Audio/{name}".
/// Each is a recipe over <see cref="Synth"/>; nothing is synthesised until a clip's data is loaded.
/// </summary>
public static partial class GameClips
{
    public const string Folder = "Audio/";

    static readonly Dictionary<string, Func<string, AudioClip>> recipes = new(StringComparer.Ordinal);

    static GameClips()
    {
        AddInterface();
        AddThings();
        AddVoices();
    }

    /// <summary>The clip names that have a recipe.</summary>
    public static IReadOnlyCollection<string> Names => recipes.Keys;

    public static void Register(ContentRegistry registry)
    {
        ArgumentNullException.ThrowIfNull(registry);
        foreach (var name in recipes.Keys)
        {
            registry.Register(Folder + name, () => Make(name));
        }
    }

    // Samples already made in this process, shared by the clips of later worlds while any of them holds them.
    static readonly Dictionary<string, WeakReference<short[]>> made = new(StringComparer.Ordinal);

    /// <summary>A fresh clip of a known name (its data not yet made), kept as 16-bit samples once loaded.</summary>
    public static AudioClip Make(string name)
    {
        var recipe = recipes[name](name);
        return AudioClip.Create16(name, recipe.samples, recipe.channels, recipe.frequency, () => Samples(name, recipe));
    }

    /// <summary>The recipe's samples, synthesised once while they are in use anywhere in the process; the array is never written.</summary>
    static short[] Samples(string name, AudioClip recipe)
    {
        lock (made)
        {
            if (made.TryGetValue(name, out var kept) && kept.TryGetTarget(out var data))
            {
                return data;
            }
        }
        if (recipe.MakeData() is not { } floats)
        {
            return [];
        }
        var fresh = AudioClip.ToPcm16(floats);
        lock (made)
        {
            made[name] = new WeakReference<short[]>(fresh);
        }
        return fresh;
    }

    static void Add(string name, Func<string, AudioClip> recipe) => recipes.Add(name, recipe);

    static void AddInterface()
    {
        // A soft, short tick: a triangle blip with a breath of noise on its edge.
        Add("button", n => Synth.Layer(n,
            new SynthPart(Synth.Tone("tick", 1568f, 0.001f, 0.045f, 0.5f, SynthWave.Triangle), 0f),
            new SynthPart(Synth.NoiseBurst("edge", 0.015f, 2500f, 9000f, 0.12f, seed: 11), 0f)));

        // Rising pluck arpeggio that lands on a ringing bell chord.
        Add("win", n => Synth.Layer(n,
            new SynthPart(Synth.Tune("run", "C5 E5 G5 C6:2", 0.11f, SynthInstrument.Pluck, 0.5f), 0f),
            new SynthPart(Synth.Note("c", 84, 0.2f, SynthInstrument.Bell, 0.3f), 0.33f),
            new SynthPart(Synth.Note("e", 88, 0.2f, SynthInstrument.Bell, 0.22f), 0.36f),
            new SynthPart(Synth.Note("g", 91, 0.2f, SynthInstrument.Bell, 0.18f), 0.39f),
            new SynthPart(Synth.Chirp("sparkle", 2000f, 4200f, 0.25f, 0.08f), 0.42f)));

        // A gentle falling tune, the last note sagging.
        Add("fail", n => Synth.Layer(n,
            new SynthPart(Synth.Tune("fall", "G4 F#4 F4", 0.2f, SynthInstrument.Soft, 0.45f), 0f),
            new SynthPart(Synth.Drone("sag", 329.6f, 0.7f, 0.02f, 0.4f, 0.3f, SynthWave.Sine, 5f, 0.01f, endHz: 311f), 0.6f),
            new SynthPart(Synth.Note("low", 40, 0.9f, SynthInstrument.Soft, 0.25f), 0.6f)));

        Add("bg", n => BackgroundTune(n));
    }

    /// <summary>
    /// Sixteen seconds of a calm tune at 120 beats a minute: a soft pad over C, Am, F and G, a round bass and a
    /// plucked pentatonic melody, folded into a seamless loop.
    /// </summary>
    static AudioClip BackgroundTune(string name)
    {
        const float beat = 0.5f;
        return Synth.LoopTune(name, 32 * beat,
            new SynthTrack("C4:8 A3:8 F3:8 G3:8", beat, SynthInstrument.Soft, 0.16f),
            new SynthTrack("E4:8 C4:8 A3:8 B3:8", beat, SynthInstrument.Soft, 0.12f),
            new SynthTrack("G4:8 E4:8 C4:8 D4:8", beat, SynthInstrument.Soft, 0.1f),
            new SynthTrack("C3:2 G2:2 C3:2 G2:2 A2:2 E2:2 A2:2 E2:2 F2:2 C3:2 F2:2 C3:2 G2:2 D3:2 G2:2 B2:2", beat, SynthInstrument.Soft, 0.22f),
            new SynthTrack(
                "E5 G5 A5:2 G5 E5 D5:2 C5 E5 A5:2 G5:2 E5:2 " +
                "A5 G5 F5:2 C5 D5 F5:2 G5 A5 G5 D5 B4:2 R:2", beat, SynthInstrument.Pluck, 0.2f),
            new SynthTrack("R:2 E6:2 R:6 C6:2 R:6 A5:2 R:6 B5:2 R:4", beat, SynthInstrument.Bell, 0.06f));
    }
}
