/*
 * Holds the recipes for the characters' voices: words, eating, crying, laughing and screaming.
 * AddVoices runs from the static constructor and stores one recipe per clip name; Register and
 * Make then work from that table. Each recipe takes a name, a speaking pitch in Hz and sometimes a
 * take number counted from 1, and scales the pitch to suit the mood. Most lay vowels, hisses and
 * noise bursts over each other at start times in seconds, and fixed noise seeds are passed in.
 */
using Engine.Audio;

namespace Game.Content.Audio;

public static partial class GameClips
{
    // Speaking pitch of each character, in Hz.
    const float Girl1 = 330f;
    /// <summary>
    /// Each recipe multiplies the pitch it is given, so changing one of these constants moves all
    /// the clips of that character together. This one also voices the 012 gasps.
    /// </summary>
    const float Girl2 = 300f;
    const float Boy1 = 150f;
    const float Boy2 = 135f;

    /// <summary>
    /// Names must be unique across AddInterface, AddThings and AddVoices: Add uses Dictionary.Add,
    /// which throws on a duplicate, and inside the static constructor that makes the whole class
    /// unusable.
    /// </summary>
    static void AddVoices()
    {
        Add("001_girl_yes", n => Yes(n, Girl1));
        Add("001_girl_no", n => No(n, Girl1));
        Add("001_girl_eat", n => Eat(n, Girl1));
        Add("001_girl_pepper", n => Pepper(n, Girl1));
        Add("001_girl_weep", n => Weep(n, Girl1));
        Add("001_girl_happy", n => Giggle(n, Girl1));
        // The spelling is part of the content key, "Audio/001_boy_quorral", so a change here also
        // changes what callers must load.
        Add("001_boy_quorral", n => Quarrel(n, Boy1));
        Add("002_girl_quorral", n => Quarrel(n, Girl2));
        Add("002_girl_unhappy", n => Unhappy(n, Girl2));
        // A single clip with no number in its name, fixed to take 2: 300 Hz × 1.08 starts it at
        // 324 Hz.
        Add("002_girl_yeah", n => Yeah(n, Girl2, 2));
        Add("002_girl_weep", n => Weep(n, Girl2));
        Add("002_girl_laugh", n => Laugh(n, Girl2));
        Add("002_boy_yes", n => Yes(n, Boy2));
        Add("002_boy_no", n => No(n, Boy2));
        Add("002_boy_eat", n => Eat(n, Boy2));
        Add("002_boy_pepper", n => Pepper(n, Boy2));
        for (var k = 1; k <= 4; k++)
        {
            // The recipes run later, and a for loop has one k shared by all its lambdas. Without
            // this copy each would see the final 5, and Yeah would index past its four-entry
            // tables.
            var variant = k;
            Add("001_girl_yeah_" + k, n => Yeah(n, Girl1, variant));
            Add("001_boy_yeah_" + k, n => Yeah(n, Boy1, variant));
            Add("001_boy_scream_" + k, n => Scream(n, Boy1, variant));
            // The girl's screams are numbered 2 to 4, so "001_girl_scream_1" gets no recipe here.
            if (k >= 2)
            {
                Add("001_girl_scream_" + k, n => Scream(n, Girl1, variant));
            }
        }

        for (var k = 1; k <= 2; k++)
        {
            var variant = k;
            Add("001_girl_vomit_" + k, n => Vomit(n, Girl1, variant));
            Add("002_boy_vomit_" + k, n => Vomit(n, Boy2, variant));
            // The zero belongs to the name, giving "012_girl_gasp01" and "012_girl_gasp02".
            Add("012_girl_gasp0" + k, n => Gasp(n, Girl2, variant));
        }
    }

    /// <summary>"Ye-s": a rising vowel glide and a soft hiss.</summary>
    static AudioClip Yes(string name, float p) => Synth.Layer(name,
        new SynthPart(Synth.Voice("ye", "ie", p, 0.22f, 0.5f, p * 1.12f), 0f),
        new SynthPart(Synth.Hiss("s", 0.12f, 4500f, 10000f, 0.02f, 0.08f, 0.12f, seed: 2), 0.19f));

    /// <summary>"No-o": a rounded vowel that falls.</summary>
    static AudioClip No(string name, float p) => Synth.Voice(name, "uoo", p * 1.05f, 0.32f, 0.5f, p * 0.8f);

    /// <summary>
    /// Indexed by take - 1, in step with yeahLength, so a fifth take needs an entry in both. Static
    /// field initialisers finish before the static constructor body, so both tables are filled
    /// before any recipe can run.
    /// </summary>
    static readonly float[] yeahPitch = [1f, 1.08f, 0.95f, 1.15f];
    static readonly float[] yeahLength = [0.38f, 0.45f, 0.34f, 0.5f];

    /// <summary>"Yeah!": y, e, a with the pitch lifting in delight; four takes that differ a little.</summary>
    static AudioClip Yeah(string name, float p, int take)
    {
        // Take must be 1 to 4. Take 4 at 330 Hz starts at 379.5 Hz and lifts by a quarter to about
        // 474 Hz over 0.5 s.
        var pitch = p * yeahPitch[take - 1];
        return Synth.Voice(name, take == 4 ? "ieaa" : "iea", pitch, yeahLength[take - 1], 0.55f, pitch * 1.25f);
    }

    /// <summary>A high, open "aah!" with the pitch climbing; each take a little different.</summary>
    static AudioClip Scream(string name, float p, int take)
    {
        // Higher takes are both higher and longer: at 150 Hz, take 1 starts at 297 Hz for 0.62 s
        // and take 4 at 333 Hz for 0.83 s.
        var pitch = p * (1.9f + (0.08f * take));
        return Synth.Voice(name, take % 2 == 0 ? "aa" : "eaa", pitch, 0.55f + (0.07f * take), 0.5f, pitch * 1.18f);
    }

    /// <summary>"Nom, nom" with a crunch after each bite.</summary>
    static AudioClip Eat(string name, float p) => Synth.Layer(name,
        new SynthPart(Synth.Voice("nom", "uo", p, 0.14f, 0.45f), 0f),
        new SynthPart(Synth.NoiseBurst("crunch", 0.06f, 900f, 5000f, 0.2f, seed: 6), 0.1f),
        new SynthPart(Synth.Voice("nom2", "uo", p * 0.95f, 0.16f, 0.45f), 0.24f),
        new SynthPart(Synth.NoiseBurst("crunch2", 0.06f, 800f, 4500f, 0.18f, seed: 7), 0.35f));

    /// <summary>A queasy "bleargh" falling away, over a gurgle.</summary>
    static AudioClip Vomit(string name, float p, int take) => Synth.Layer(name,
        new SynthPart(Synth.Voice("bleh", take == 1 ? "ueaa" : "uoa", p * 0.75f, 0.5f + (0.08f * take), 0.5f, p * 0.45f), 0f),
        new SynthPart(Synth.Hiss("gurgle", 0.45f, 150f, 900f, 0.05f, 0.2f, 0.18f, seed: 10 + (uint)take, flutterHz: 17f), 0.1f));

    /// <summary>Hot! Three quick panted "ha"s, each higher.</summary>
    static AudioClip Pepper(string name, float p)
    {
        var parts = new List<SynthPart>();
        for (var i = 0; i < 3; i++)
        {
            // Breaths start at 0, 0.22 and 0.44 s, each with its own seed so the noise is not the
            // same three times.
            parts.Add(new SynthPart(Synth.Hiss("breath", 0.09f, 1000f, 4500f, 0.02f, 0.05f, 0.15f, seed: 40 + (uint)i), i * 0.22f));
            // The vowel enters 0.05 s into its breath and lasts 0.13 s, ending 0.04 s before the
            // next one. At 330 Hz the three are 363, 396 and 429 Hz.
            parts.Add(new SynthPart(Synth.Voice("ha", "a", p * (1.1f + (0.1f * i)), 0.13f, 0.45f), (i * 0.22f) + 0.05f));
        }

        return Synth.Layer(name, [.. parts]);
    }

    /// <summary>Two short sobs and a long falling "uuu".</summary>
    static AudioClip Weep(string name, float p) => Synth.Layer(name,
        new SynthPart(Synth.Voice("sob1", "ui", p * 1.2f, 0.15f, 0.4f, p * 1.05f), 0f),
        new SynthPart(Synth.Voice("sob2", "ui", p * 1.22f, 0.15f, 0.4f, p * 1.05f), 0.2f),
        new SynthPart(Synth.Voice("cry", "uu", p * 1.25f, 0.45f, 0.45f, p * 0.9f), 0.42f));

    /// <summary>"Hi-hi-hi-hi", climbing.</summary>
    static AudioClip Giggle(string name, float p)
    {
        var parts = new List<SynthPart>();
        for (var i = 0; i < 4; i++)
        {
            // A new "hi" starts every 0.11 s and lasts 0.08 s, which leaves a short gap that keeps
            // the syllables apart. The factor climbs from 1.5 to 1.74.
            parts.Add(new SynthPart(Synth.Voice("hi", "ei", p * (1.5f + (0.08f * i)), 0.08f, 0.4f), i * 0.11f));
        }

        return Synth.Layer(name, [.. parts]);
    }

    /// <summary>"Ha-ha-ha", each a touch lower, each with its breath.</summary>
    static AudioClip Laugh(string name, float p)
    {
        var parts = new List<SynthPart>();
        for (var i = 0; i < 3; i++)
        {
            parts.Add(new SynthPart(Synth.NoiseBurst("h", 0.04f, 800f, 4000f, 0.12f, seed: 50 + (uint)i), i * 0.16f));
            // Starts halfway through the 0.04 s puff, so breath and vowel join into one "ha". At
            // 300 Hz the three fall through 390, 372 and 354 Hz.
            parts.Add(new SynthPart(Synth.Voice("ha", "a", p * (1.3f - (0.06f * i)), 0.11f, 0.45f), (i * 0.16f) + 0.02f));
        }

        return Synth.Layer(name, [.. parts]);
    }

    /// <summary>
    /// One entry per syllable, in spoken order, with the pitch as a factor of the speaker's own: at
    /// 150 Hz they run 165, 195, 150, 187.5 and 142.5 Hz. Adding an entry lengthens both quarrel
    /// clips.
    /// </summary>
    static readonly (string Vowels, float Pitch)[] quarrel = [("a", 1.1f), ("o", 1.3f), ("e", 1f), ("a", 1.25f), ("o", 0.95f)];

    /// <summary>A cross, quick string of syllables going up and down.</summary>
    static AudioClip Quarrel(string name, float p) =>
        Synth.Concat(name, 0.035f, quarrel.Select((s, i) => Synth.Voice("word" + i, s.Vowels, p * s.Pitch, 0.11f, 0.45f)).ToArray());

    /// <summary>"Hmph": a puff of breath and a low falling hum.</summary>
    static AudioClip Unhappy(string name, float p) => Synth.Layer(name,
        new SynthPart(Synth.NoiseBurst("puff", 0.06f, 300f, 1500f, 0.15f, seed: 60), 0f),
        new SynthPart(Synth.Voice("mm", "uo", p * 0.9f, 0.3f, 0.45f, p * 0.7f), 0.03f));

    /// <summary>A sharp intake of breath, then a small "ah!".</summary>
    static AudioClip Gasp(string name, float p, int take) => Synth.Layer(name,
        new SynthPart(Synth.Hiss("in", 0.2f + (0.03f * take), 700f, 4000f, 0.14f, 0.04f, 0.2f, seed: 70 + (uint)take), 0f),
        new SynthPart(Synth.Voice("ah", "a", p * (1.35f + (0.1f * take)), 0.12f, 0.4f, p * 1.6f), 0.17f + (0.03f * take)));
}
