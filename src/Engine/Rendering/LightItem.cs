namespace Engine;

/// <summary>A light as the draw list carries it.</summary>
public struct LightItem
{
    public Light Light;
    public LightType Type;
    public Color Color;
    public float Intensity;
    public Vector3 Position;

    /// <summary>The way the light shines (the transform's forward).</summary>
    public Vector3 Direction;

    public float Range;
    public int CullingMask;
}
