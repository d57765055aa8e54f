using Engine;

namespace Game.shell;

/// <summary>The input of the rig's aspect adaptation: two world points that must stay in view.</summary>
[Serializable]
public class CameraData
{
    public Vector3 p;
    public Vector3 r;
    public float v = 21.4f;

    /// <summary>Kept in view against the top edge.</summary>
    public Vector3 miP;

    /// <summary>Kept in view against the right edge.</summary>
    public Vector3 maP;

    public CameraData Clone() => new() { p = p, r = r, v = v, miP = miP, maP = maP };
}
