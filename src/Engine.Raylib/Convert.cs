/*
 * Turns float colour channels into the bytes Raylib takes, as MeshCache does for vertex colours.
 */
namespace Engine.Raylib;

/// <summary>Value conversions between the engine and Raylib.</summary>
internal static class Convert
{
    /// <summary>
    /// Clamping before the cast makes out-of-range channels saturate rather than wrap: 1.2 gives
    /// 306, stored as 255.
    /// </summary>
    public static Raylib_cs.Color ToRaylib(Color c) => new(
        (byte)Math.Clamp((int)MathF.Round(c.r * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.g * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.b * 255f), 0, 255),
        (byte)Math.Clamp((int)MathF.Round(c.a * 255f), 0, 255));
}
