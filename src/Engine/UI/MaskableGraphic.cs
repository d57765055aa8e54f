namespace Engine.UI;

/// <summary>A graphic that masks above it can clip.</summary>
public abstract class MaskableGraphic : Graphic
{
    public bool maskable { get; set; } = true;

    /// <summary>Set by the UI frame: whether the last draw clipped this graphic away entirely.</summary>
    public bool isCulled { get; internal set; }
}
