using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>Blends camera poses and orthographic sizes from its clips onto the bound camera.</summary>
[TrackBindingType(typeof(Camera))]
[TrackClipType(typeof(CameraClipAsset))]
public sealed class CameraTrackTrack : TrackAsset
{
    /// <summary>Also writes the camera where the track has no clip (the blend of nothing: all zero).</summary>
    public bool blankValid;

    public override Playable CreateTrackMixer(PlayableGraph graph, GameObject go, int inputCount)
    {
        var mixer = ScriptPlayable<CameraTrackBehaviour>.Create(graph, inputCount);
        mixer.GetBehaviour().blankValid = blankValid;
        return mixer;
    }
}
