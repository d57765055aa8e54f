using Engine;
using Game.TamselBase.settings;

namespace Game.shell;

/// <summary>One tracked sound effect of <see cref="QendoSound2D"/> and the audio source it plays on.</summary>
public sealed class PlayingEffectInfo
{
    public AudioSource Source = null!;

    /// <summary>Real seconds since start-up when its current playback began.</summary>
    public float StartTime;

    /// <summary>One of the permanent sources: never destroyed, kept in the table after a stop.</summary>
    public bool IsInPool;

    /// <summary>The effect id it stands under in the table.</summary>
    public int KeyEffectId;

    public bool IsPause;

    /// <summary>The record it was created with; its fade-out applies to a faded stop.</summary>
    public SoundBaseInfo SoundInfo = null!;
}
