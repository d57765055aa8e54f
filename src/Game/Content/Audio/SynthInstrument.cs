namespace Game.Content.Audio;

/// <summary>Voices for tunes.</summary>
public enum SynthInstrument
{
    /// <summary>Sine with a little second and third harmonic: a soft flute-like note.</summary>
    Soft,

    /// <summary>FM with an inharmonic modulator and a long ring.</summary>
    Bell,

    /// <summary>FM with a fast-closing brightness: a short plucked note.</summary>
    Pluck,
}
