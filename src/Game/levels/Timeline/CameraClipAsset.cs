using Engine;
using Engine.Timeline;

namespace Game.levels.Timeline;

/// <summary>One camera pose of the camera track.</summary>
public sealed class CameraClipAsset : PlayableAsset, ITimelineClipAsset
{
    /// <summary>Orthographic size.</summary>
    public float size;

    /// <summary>World position.</summary>
    public Vector3 pos;

    /// <summary>World Euler angles in degrees.</summary>
    public Vector3 rota;

    public ClipCaps clipCaps => ClipCaps.Blending;

    public override Playable CreatePlayable(PlayableGraph graph, GameObject owner)
    {
        var playable = ScriptPlayable<CameraClipBehaviour>.Create(graph);
        var b = playable.GetBehaviour();
        b.size = size;
        b.pos = pos;
        b.rota = rota;
        return playable;
    }
}
