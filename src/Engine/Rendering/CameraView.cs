namespace Engine;

/// <summary>One camera's part of the draw list: its settings this frame and what it sees.</summary>
public sealed class CameraView
{
    public Camera Camera { get; internal set; } = null!;

    public float Depth { get; internal set; }

    public int CullingMask { get; internal set; }

    public CameraClearFlags ClearFlags { get; internal set; }

    public Color BackgroundColor { get; internal set; }

    public bool Orthographic { get; internal set; }

    public Matrix4x4 View { get; internal set; }

    public Matrix4x4 Projection { get; internal set; }

    public Vector3 Position { get; internal set; }

    /// <summary>Null draws to the screen.</summary>
    public RenderTexture? Target { get; internal set; }

    /// <summary>The viewport in pixels of the target, from the bottom left.</summary>
    public Rect Viewport { get; internal set; }

    /// <summary>What the camera sees, in draw order: render queue, then sorting order, then far to near for queues from 2500.</summary>
    public List<DrawItem> Items { get; } = [];

    public int Count(DrawKind kind)
    {
        var n = 0;
        foreach (var i in Items)
        {
            if (i.Kind == kind)
            {
                n++;
            }
        }
        return n;
    }

    /// <summary>True when an item from the object is in the list.</summary>
    public bool Draws(GameObject go)
    {
        foreach (var i in Items)
        {
            if (i.Renderer.gameObject == go)
            {
                return true;
            }
        }
        return false;
    }
}
