/*
 * Holds a light's settings and keeps it listed with the current RenderSystem from OnEnable to
 * OnDisable.
 */
namespace Engine;

public enum LightType
{
    Spot,
    Directional,
    Point,
}

public enum LightShadows
{
    None,
    Hard,
    Soft,
}

/// <summary>A light for the "Lit" shader: directional (along the transform's forward) or point.</summary>
public class Light : Behaviour
{
    public LightType type { get; set; } = LightType.Directional;

    public Color color { get; set; } = Color.white;

    public float intensity { get; set; } = 1f;

    public float range { get; set; } = 10f;

    public float spotAngle { get; set; } = 30f;

    /// <summary>
    /// All 32 bits are set in -1, so by default the mask leaves no layer out.
    /// </summary>
    public int cullingMask { get; set; } = -1;

    public LightShadows shadows { get; set; }

    public float shadowStrength { get; set; } = 1f;

    /// <summary>
    /// Must stay paired with OnDisable, or a disabled light would remain registered.
    /// </summary>
    protected override void OnEnable() => RenderSystem.Current.Register(this);

    protected override void OnDisable() => RenderSystem.Current.Unregister(this);
}
