namespace Game.Content.Audio;

public static partial class GameClips
{
    static void AddThings()
    {
        // A bright ding with a little shimmer, as a lamp comes on.
        Add("light", n => Synth.Layer(n,
            new SynthPart(Synth.Tune("ding", "E6 B6:3", 0.07f, SynthInstrument.Bell, 0.3f), 0f),
            new SynthPart(Synth.Chirp("shine", 2500f, 5000f, 0.3f, 0.06f), 0.05f)));

        // Porcelain: inharmonic partials that die fast, and a smaller second touch.
        Add("platet", n => Synth.Layer(n,
            new SynthPart(Clink("hit", 1f), 0f),
            new SynthPart(Clink("bounce", 1.06f), 0.085f, 0.45f)));

        // A knife through something soft onto a board.
        Add("cut", n => Synth.Layer(n,
            new SynthPart(Synth.NoiseBurst("slice", 0.07f, 1800f, 9000f, 0.35f, seed: 3), 0f),
            new SynthPart(Synth.Tone("board", 140f, 0.002f, 0.09f, 0.5f), 0.045f)));

        // Two things coming apart: a swell and a pop.
        Add("separate", n => Synth.Layer(n,
            new SynthPart(Synth.Chirp("pull", 260f, 900f, 0.14f, 0.4f, SynthWave.Triangle), 0f),
            new SynthPart(Synth.NoiseBurst("pop", 0.04f, 800f, 5000f, 0.3f, seed: 21), 0.12f)));

        Add("bubble01", n => Bubble(n, 380f, 1150f, 0.07f));
        Add("bubble02", n => Bubble(n, 460f, 1350f, 0.06f));
        Add("bubble03", n => Bubble(n, 320f, 980f, 0.085f));

        // A blender: a buzzing motor that spins up, with a churn of noise over it.
        Add("012_blender", n => Synth.Mix(n,
            Synth.Drone("motor", 95f, 1.4f, 0.15f, 0.25f, 0.22f, SynthWave.Saw, 7f, 0.02f, endHz: 130f),
            Synth.Hiss("churn", 1.4f, 300f, 2200f, 0.2f, 0.25f, 0.2f, seed: 8, flutterHz: 11f)));

        // Something flung through the air.
        Add("012_fly01", n => Whoosh(n, 0.35f, 9));
        Add("012_fly02", n => Whoosh(n, 0.42f, 13));

        // Water poured into a glass: a rushing hiss with bubbles rising through it.
        Add("012_pourwater", n => Synth.Layer(n,
            new SynthPart(Synth.Hiss("stream", 1.1f, 500f, 3500f, 0.08f, 0.3f, 0.22f, seed: 17, flutterHz: 6f), 0f),
            new SynthPart(Bubble("b1", 500f, 1400f, 0.05f), 0.15f, 0.5f),
            new SynthPart(Bubble("b2", 600f, 1700f, 0.05f), 0.38f, 0.45f),
            new SynthPart(Bubble("b3", 700f, 1900f, 0.05f), 0.6f, 0.4f),
            new SynthPart(Bubble("b4", 820f, 2200f, 0.05f), 0.8f, 0.35f)));

        // Three gulps.
        Add("012_drink", n => Synth.Concat(n, 0.12f, Gulp("g1", 1f), Gulp("g2", 0.95f), Gulp("g3", 0.9f)));
    }

    static Engine.Audio.AudioClip Clink(string name, float scale) => Synth.Layer(name,
        new SynthPart(Synth.Tone("p1", 2350f * scale, 0.001f, 0.28f, 0.35f), 0f),
        new SynthPart(Synth.Tone("p2", 3910f * scale, 0.001f, 0.18f, 0.25f), 0f),
        new SynthPart(Synth.Tone("p3", 5830f * scale, 0.001f, 0.1f, 0.18f), 0f),
        new SynthPart(Synth.NoiseBurst("tap", 0.01f, 4000f, 12000f, 0.15f, seed: 4), 0f));

    static Engine.Audio.AudioClip Bubble(string name, float fromHz, float toHz, float seconds) =>
        Synth.Chirp(name, fromHz, toHz, seconds, 0.45f);

    static Engine.Audio.AudioClip Whoosh(string name, float seconds, uint seed) => Synth.Layer(name,
        new SynthPart(Synth.Hiss("air", seconds, 250f, 2000f, seconds * 0.45f, seconds * 0.5f, 0.35f, seed), 0f),
        new SynthPart(Synth.Chirp("whistle", 500f, 900f, seconds, 0.05f), 0f));

    static Engine.Audio.AudioClip Gulp(string name, float pitch) => Synth.Layer(name,
        new SynthPart(Synth.Chirp("glug", 420f * pitch, 160f * pitch, 0.11f, 0.45f), 0f),
        new SynthPart(Synth.NoiseBurst("wet", 0.05f, 200f, 1200f, 0.12f, seed: 31), 0.02f));
}
