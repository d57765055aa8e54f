namespace Engine.Timeline;

/// <summary>Keeps its bound object active while the play head is inside one of its clips, inactive elsewhere.</summary>
[TrackBindingType(typeof(GameObject))]
[TrackClipType(typeof(ActivationPlayableAsset))]
public sealed class ActivationTrack : TrackAsset
{
    public enum PostPlaybackState
    {
        /// <summary>Active when the sequence stops.</summary>
        Active,

        /// <summary>Inactive when the sequence stops.</summary>
        Inactive,

        /// <summary>Back to how it was before the sequence began.</summary>
        Revert,

        /// <summary>As the last frame left it.</summary>
        LeaveAsIs,
    }

    public PostPlaybackState postPlaybackState { get; set; } = PostPlaybackState.LeaveAsIs;

    public override Playable CreateTrackMixer(PlayableGraph graph, GameObject go, int inputCount)
    {
        var mixer = ScriptPlayable<ActivationMixerPlayable>.Create(graph, inputCount);
        mixer.GetBehaviour().postPlaybackState = postPlaybackState;
        return mixer;
    }
}
