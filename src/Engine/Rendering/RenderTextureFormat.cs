/*
 * Lists the formats a RenderTexture carries; the pool reuses only equal ones.
 */
namespace Engine;

public enum RenderTextureFormat
{
    ARGB32,
    Depth,
    ARGBHalf,
    RGB565,
    ARGB4444,
    ARGB1555,
    Default,
    DefaultHDR,
    RFloat,
    RHalf,
    R8,
}
