namespace Game.Content.Audio;

/// <summary>Oscillator shapes for tones and chirps, all soft-edged (a few harmonics, no aliasing).</summary>
public enum SynthWave
{
    Sine,
    Triangle,
    Square,
    Saw,
}
