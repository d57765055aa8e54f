namespace Engine;

/// <summary>
/// An off-screen colour (and depth) target a camera can draw into. The engine keeps only its
/// description; the backend makes and owns the GPU side, keyed by <see cref="BackendHandle"/>.
/// </summary>
public class RenderTexture : Texture
{
    int widthField;
    int heightField;

    public RenderTexture(int width, int height, int depth, RenderTextureFormat format = RenderTextureFormat.Default)
    {
        widthField = Math.Max(1, width);
        heightField = Math.Max(1, height);
        this.depth = depth;
        this.format = format;
        name = "RenderTexture";
    }

    public override int width
    {
        get => widthField;
        set => Resize(value, heightField);
    }

    public override int height
    {
        get => heightField;
        set => Resize(widthField, value);
    }

    /// <summary>Depth buffer bits: 0, 16 or 24.</summary>
    public int depth { get; set; }

    public RenderTextureFormat format { get; set; }

    public int antiAliasing { get; set; } = 1;

    public bool useMipMap { get; set; }

    /// <summary>True after Create (or after the first camera drew into it) until Release.</summary>
    public bool IsCreated() => created && !IsDestroyed;

    /// <summary>Bumped whenever the description changes, so the backend knows to remake the target.</summary>
    public int version { get; private set; }

    /// <summary>The backend's GPU object for this target; the engine never looks inside.</summary>
    public object? BackendHandle { get; set; }

    [NonSerialized]
    bool created;

    [NonSerialized]
    internal bool temporaryInUse;

    public bool Create()
    {
        if (IsDestroyed)
        {
            return false;
        }
        created = true;
        return true;
    }

    public void Release()
    {
        created = false;
        version++;
    }

    public void DiscardContents()
    {
    }

    void Resize(int w, int h)
    {
        w = Math.Max(1, w);
        h = Math.Max(1, h);
        if (w == widthField && h == heightField)
        {
            return;
        }
        widthField = w;
        heightField = h;
        version++;
    }

    /// <summary>The target that reads and blits act on; null means the screen.</summary>
    public static RenderTexture? active
    {
        get => RenderTexturePool.Current.Active;
        set => RenderTexturePool.Current.Active = value;
    }

    /// <summary>A pooled target of this description, free for the caller until ReleaseTemporary.</summary>
    public static RenderTexture GetTemporary(int width, int height, int depthBuffer = 0,
        RenderTextureFormat format = RenderTextureFormat.Default) =>
        RenderTexturePool.Current.Get(width, height, depthBuffer, format);

    public static void ReleaseTemporary(RenderTexture? temp) => RenderTexturePool.Current.Return(temp);
}
