namespace Engine;

/// <summary>The world part of a frame's draw list: cameras by depth and the lights. Reused each frame.</summary>
public sealed class WorldFrame
{
    readonly List<CameraView> pool = [];

    public int FrameCount { get; internal set; }

    /// <summary>The cameras that draw this frame, lowest depth first.</summary>
    public List<CameraView> Cameras { get; } = [];

    public List<LightItem> Lights { get; } = [];

    public Color AmbientLight { get; internal set; }

    public CameraView? For(Camera camera)
    {
        foreach (var v in Cameras)
        {
            if (v.Camera == camera)
            {
                return v;
            }
        }
        return null;
    }

    internal void Reset()
    {
        Cameras.Clear();
        Lights.Clear();
    }

    internal CameraView NextView()
    {
        var i = Cameras.Count;
        if (i == pool.Count)
        {
            pool.Add(new CameraView());
        }
        var v = pool[i];
        v.Items.Clear();
        Cameras.Add(v);
        return v;
    }
}
