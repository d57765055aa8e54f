namespace Engine;

/// <summary>The ears of the scene. Its volume and pause are global: they act on the whole mix.</summary>
public sealed class AudioListener : Behaviour
{
    /// <summary>0..1, scales everything heard.</summary>
    public static float volume
    {
        get => AudioSystem.Current.Mixer.listenerVolume;
        set => AudioSystem.Current.Mixer.listenerVolume = value;
    }

    /// <summary>Holds every source where it is; nothing sounds or advances until released.</summary>
    public static bool pause
    {
        get => AudioSystem.Current.Mixer.pause;
        set => AudioSystem.Current.Mixer.pause = value;
    }
}
