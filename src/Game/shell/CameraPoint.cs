using Engine;

namespace Game.shell;

/// <summary>One stop of a camera path: world position, world angles, view value and glide time.</summary>
[Serializable]
public class CameraPoint
{
    public Vector3 p;

    /// <summary>World rotation angles in degrees, about x, y and z.</summary>
    public Vector3 r;

    /// <summary>Field of view or orthographic size; carried with the point, never applied by a path.</summary>
    public float v;

    /// <summary>Seconds to glide from the previous pose to this point.</summary>
    public float t = 1f;

    public CameraPoint()
    {
    }

    public CameraPoint(Vector3 p, Vector3 r, float v, float t)
    {
        this.p = p;
        this.r = r;
        this.v = v;
        this.t = t;
    }
}
