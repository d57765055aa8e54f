using Engine.Audio;

namespace Engine;

/// <summary>
/// The world's audio service: the mixer every source plays through, and the end-of-frame step that moves it on
/// when no device pulls it. Headless runs therefore keep sound on the game's fixed clock, so timing is exact.
/// </summary>
public sealed class AudioSystem : IEngineSystem
{
    readonly World world;

    AudioSystem(World world)
    {
        this.world = world;
        Mixer = world.Systems.Get<AudioMixer>();
    }

    public AudioMixer Mixer { get; }

    public AudioDriveMode Mode { get; set; } = AudioDriveMode.FrameClock;

    /// <summary>The world's audio service, made and joined to the frame on first use.</summary>
    public static AudioSystem Of(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        if (world.Systems.Find<AudioSystem>() is { } existing)
        {
            return existing;
        }

        var made = new AudioSystem(world);
        world.Systems.Set(made);
        world.Systems.Add(made, FramePhase.EndOfFrame);
        return made;
    }

    public static AudioSystem Current => Of(World.Current);

    public void Run(FramePhase phase)
    {
        if (phase == FramePhase.EndOfFrame && Mode == AudioDriveMode.FrameClock)
        {
            Mixer.Advance(world.Clock.UnscaledDelta);
        }
    }
}
