namespace Engine;

/// <summary>Base of images the backend can sample: size, filtering, wrapping and a change counter.</summary>
public abstract class Texture : EngineObject
{
    int updateCountField;

    public virtual int width { get; set; }

    public virtual int height { get; set; }

    public FilterMode filterMode { get; set; } = FilterMode.Bilinear;

    public TextureWrapMode wrapMode { get; set; } = TextureWrapMode.Repeat;

    public int anisoLevel { get; set; } = 1;

    public Vector2 texelSize => new(width > 0 ? 1f / width : 0f, height > 0 ? 1f / height : 0f);

    /// <summary>Bumped whenever the pixels change, so a backend knows to upload again.</summary>
    public uint updateCount => (uint)updateCountField;

    public void IncrementUpdateCount() => updateCountField++;
}
