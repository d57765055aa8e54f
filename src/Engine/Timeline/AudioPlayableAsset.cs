using Engine.Audio;

namespace Engine.Timeline;

/// <summary>A sound played by an audio track.</summary>
public sealed class AudioPlayableAsset : PlayableAsset, ITimelineClipAsset
{
    public AudioClip? clip { get; set; }

    /// <summary>Repeats the sound for as long as the clip lasts.</summary>
    public bool loop { get; set; }

    public override double duration => clip is { length: > 0f } c ? c.length : base.duration;

    public ClipCaps clipCaps => ClipCaps.ClipIn | ClipCaps.SpeedMultiplier | ClipCaps.Blending | (loop ? ClipCaps.Looping : ClipCaps.None);

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        var p = ScriptPlayable<AudioClipBehaviour>.Create(graph);
        p.GetBehaviour().clip = clip;
        p.GetBehaviour().loop = loop;
        return p;
    }
}

/// <summary>Runtime side of an audio clip.</summary>
public sealed class AudioClipBehaviour : PlayableBehaviour
{
    public AudioClip? clip { get; set; }

    public bool loop { get; set; }
}
