using Engine;

namespace Game.levels.Timeline;

/// <summary>
/// The camera track's mixer: the weighted sum of its clips' poses, not divided by the total weight, so an
/// ease-in from nothing scales the pose toward zero. Angles blend per component, without wrapping.
/// </summary>
public sealed class CameraTrackBehaviour : PlayableBehaviour
{
    public bool blankValid;

    public override void ProcessFrame(Playable playable, FrameData info, object? playerData)
    {
        var n = playable.GetInputCount();
        if (n < 1)
        {
            return;
        }
        var size = 0f;
        var pos = Vector3.zero;
        var rota = Vector3.zero;
        var total = 0f;
        for (var i = 0; i < n; i++)
        {
            var w = playable.GetInputWeight(i);
            if (playable.GetInput(i).GetBehaviour() is CameraClipBehaviour c)
            {
                size += w * c.size;
                pos += w * c.pos;
                rota += w * c.rota;
            }
            total += w;
        }
        if ((total > 0f || blankValid) && playerData is Camera camera && camera)
        {
            camera.orthographicSize = size;
            camera.transform.position = pos;
            camera.transform.eulerAngles = rota;
        }
    }
}
