/*
 * Holds the interface's shared colours as red, green, blue and alpha from 0 to 1. KitSprites
 * paints the golds and pinks into its coin and heart, while KitParts uses Shadow as a tint.
 */
using Engine;

namespace Game.Content.UI.Art;

/// <summary>The interface's soft pastel colours.</summary>
public static class KitPalette
{
    public static readonly Color Cream = new(1f, 0.975f, 0.95f, 1f);
    public static readonly Color Blush = new(1f, 0.9f, 0.9f, 1f);
    public static readonly Color Ink = new(0.36f, 0.27f, 0.42f, 1f);
    public static readonly Color InkSoft = new(0.55f, 0.47f, 0.6f, 1f);
    public static readonly Color Pink = new(1f, 0.55f, 0.68f, 1f);
    public static readonly Color PinkDeep = new(0.93f, 0.38f, 0.55f, 1f);
    public static readonly Color Mint = new(0.45f, 0.82f, 0.68f, 1f);
    public static readonly Color Lavender = new(0.78f, 0.72f, 0.95f, 1f);
    public static readonly Color Lilac = new(0.7f, 0.6f, 0.9f, 1f);
    public static readonly Color Sky = new(0.62f, 0.8f, 0.98f, 1f);
    public static readonly Color Butter = new(1f, 0.88f, 0.5f, 1f);
    public static readonly Color Gold = new(1f, 0.78f, 0.24f, 1f);
    public static readonly Color GoldDeep = new(0.88f, 0.58f, 0.1f, 1f);
    public static readonly Color Plum = new(0.62f, 0.42f, 0.86f, 1f);
    /// <summary>
    /// An alpha below 1 lets what lies beneath show through, here a little over half of it.
    /// </summary>
    public static readonly Color Veil = new(0.2f, 0.14f, 0.26f, 0.45f);
    public static readonly Color ToastBack = new(0.24f, 0.17f, 0.3f, 0.88f);
    /// <summary>
    /// Tints the white blurred sprite in KitParts.DropShadow, so this alpha further weakens the
    /// blur's own.
    /// </summary>
    public static readonly Color Shadow = new(0.25f, 0.12f, 0.3f, 0.35f);
    public static readonly Color Track = new(0.42f, 0.33f, 0.5f, 0.35f);
}
