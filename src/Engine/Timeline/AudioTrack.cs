using Engine.Audio;

namespace Engine.Timeline;

/// <summary>Plays its clips' sounds on the bound audio source, each from where the play head enters it.</summary>
[TrackBindingType(typeof(AudioSource))]
[TrackClipType(typeof(AudioPlayableAsset))]
public sealed class AudioTrack : TrackAsset
{
    /// <summary>A clip for <paramref name="clip"/> lasting the sound's length.</summary>
    public TimelineClip CreateClip(AudioClip clip)
    {
        var c = CreateClip(new AudioPlayableAsset { clip = clip });
        c.displayName = clip.name;
        return c;
    }

    public override Playable CreateTrackMixer(PlayableGraph graph, GameObject go, int inputCount) =>
        ScriptPlayable<AudioTrackMixer>.Create(graph, inputCount);
}
