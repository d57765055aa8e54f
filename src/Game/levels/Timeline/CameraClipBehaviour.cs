using Engine;

namespace Game.levels.Timeline;

/// <summary>The running copy of a camera clip's pose.</summary>
public sealed class CameraClipBehaviour : PlayableBehaviour
{
    public float size;

    public Vector3 pos;

    public Vector3 rota;
}
