using Engine;

namespace Game.Content.Entities.Furniture;

/// <summary>The colours of one furniture level: each level up is a new pastel set, so a change reads at a glance.</summary>
internal readonly record struct FurnitureLook(Color Main, Color Accent, Color Wood, Color Soft)
{
    static readonly FurnitureLook[] looks =
    [
        new(new Color(0.93f, 0.86f, 0.76f, 1f), new Color(0.98f, 0.72f, 0.74f, 1f), new Color(0.82f, 0.62f, 0.46f, 1f), new Color(1f, 0.97f, 0.92f, 1f)),
        new(new Color(0.6f, 0.86f, 0.77f, 1f), new Color(1f, 0.87f, 0.52f, 1f), new Color(0.92f, 0.78f, 0.62f, 1f), new Color(0.95f, 1f, 0.97f, 1f)),
        new(new Color(1f, 0.7f, 0.77f, 1f), new Color(1f, 1f, 1f, 1f), new Color(0.9f, 0.72f, 0.62f, 1f), new Color(1f, 0.93f, 0.94f, 1f)),
        new(new Color(0.64f, 0.8f, 0.98f, 1f), new Color(1f, 0.72f, 0.8f, 1f), new Color(0.97f, 0.95f, 0.93f, 1f), new Color(0.93f, 0.97f, 1f, 1f)),
        new(new Color(0.77f, 0.69f, 0.95f, 1f), new Color(0.62f, 0.88f, 0.78f, 1f), new Color(0.74f, 0.56f, 0.5f, 1f), new Color(0.97f, 0.94f, 1f, 1f)),
        new(new Color(1f, 0.84f, 0.5f, 1f), new Color(1f, 0.6f, 0.68f, 1f), new Color(0.96f, 0.8f, 0.42f, 1f), new Color(1f, 0.98f, 0.9f, 1f)),
    ];

    /// <summary>The look of item level <paramref name="level"/> (1-based; later levels reuse the last).</summary>
    public static FurnitureLook Of(int level) => looks[Math.Clamp(level, 1, looks.Length) - 1];

    /// <summary>A colour darkened (below 1) or lightened by <paramref name="k"/>, keeping its alpha.</summary>
    public static Color Shade(Color c, float k) => new(c.r * k, c.g * k, c.b * k, c.a);
}
