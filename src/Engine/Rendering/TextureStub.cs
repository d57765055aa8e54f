namespace Engine;

// Stand-ins until the UI branch's image assets are merged; this file goes away then.
public enum FilterMode
{
    Point,
    Bilinear,
    Trilinear,
}

public enum TextureWrapMode
{
    Repeat,
    Clamp,
    Mirror,
    MirrorOnce,
}

public abstract class Texture : EngineObject
{
    public virtual int width { get; set; }

    public virtual int height { get; set; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; }
}

public class Texture2D : Texture
{
    public Texture2D(int width, int height)
    {
        this.width = width;
        this.height = height;
    }
}

public class Sprite : EngineObject
{
    public Texture2D? texture { get; set; }
}
