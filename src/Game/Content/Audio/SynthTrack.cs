namespace Game.Content.Audio;

/// <summary>One voice of <see cref="Synth.LoopTune"/>: its notes, the length of a beat, its instrument and loudness.</summary>
public readonly record struct SynthTrack(string notes, float beatSeconds, SynthInstrument instrument = SynthInstrument.Soft, float volume = 0.45f);
