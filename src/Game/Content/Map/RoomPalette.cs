/*
 * Holds fixed RGBA colours with channels from 0 to 1 and alpha 1, so each is opaque. A colour
 * given to MapKit.Mat becomes part of its cache key with the gloss, so parts that agree in both
 * share one material, and a changed entry shows wherever it is used.
 */
using Engine;

namespace Game.Content.Map;

/// <summary>The colours of the levels' rooms: warm wood, cream and blush, with mint and butter accents.</summary>
internal static class RoomPalette
{
    public static readonly Color Wall = new(0.96f, 0.76f, 0.78f, 1f);
    public static readonly Color Wainscot = new(0.95f, 0.9f, 0.84f, 1f);
    public static readonly Color Floor = new(0.86f, 0.68f, 0.52f, 1f);
    public static readonly Color Rug = new(0.55f, 0.78f, 0.72f, 1f);
    public static readonly Color Wood = new(0.8f, 0.58f, 0.42f, 1f);
    /// <summary>
    /// Wood darkened to roughly three quarters per channel, for example 0.8 to 0.62 in red; change
    /// the two together to keep the contrast.
    /// </summary>
    public static readonly Color WoodDark = new(0.62f, 0.42f, 0.3f, 1f);
    public static readonly Color Cloth = new(1f, 0.97f, 0.93f, 1f);
    public static readonly Color Runner = new(1f, 0.7f, 0.76f, 1f);
    public static readonly Color Sky = new(0.68f, 0.86f, 1f, 1f);
    public static readonly Color Frame = new(1f, 1f, 1f, 1f);
    public static readonly Color Curtain = new(1f, 0.8f, 0.55f, 1f);
    public static readonly Color Mint = new(0.6f, 0.87f, 0.76f, 1f);
    public static readonly Color Butter = new(1f, 0.88f, 0.55f, 1f);
    public static readonly Color Lamp = new(1f, 0.93f, 0.75f, 1f);
    public static readonly Color Yes = new(0.45f, 0.82f, 0.5f, 1f);
    public static readonly Color No = new(0.95f, 0.4f, 0.42f, 1f);
    public static readonly Color Needle = new(0.35f, 0.22f, 0.35f, 1f);
    public static readonly Color Leaf = new(0.42f, 0.72f, 0.45f, 1f);
    public static readonly Color Pot = new(0.95f, 0.62f, 0.5f, 1f);
}
