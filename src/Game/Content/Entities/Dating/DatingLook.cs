/*
 * Keeps a set of fully opaque colours under names, so that a shade can be tuned in one place
 * instead of at the shapes that wear it.
 */
using Engine;

namespace Game.Content.Entities.Dating;

/// <summary>The date scenes' colours: soft evening pastels.</summary>
internal static class DatingLook
{
    /// <summary>
    /// The components are red, green, blue and alpha from 0 to 1, so 0.46 is about 117 on a scale
    /// of 255. The fields are static readonly because a constructed value cannot be const; they are
    /// set once, when the type is initialised.
    /// </summary>
    public static readonly Color CinemaWall = new(0.46f, 0.36f, 0.62f, 1f);
    public static readonly Color Carpet = new(0.78f, 0.42f, 0.52f, 1f);
    public static readonly Color Screen = new(0.85f, 0.93f, 1f, 1f);
    public static readonly Color DinnerWall = new(1f, 0.86f, 0.74f, 1f);
    public static readonly Color Parquet = new(0.8f, 0.6f, 0.46f, 1f);
    public static readonly Color Night = new(0.28f, 0.3f, 0.55f, 1f);
    public static readonly Color Dusk = new(0.72f, 0.7f, 0.95f, 1f);
    public static readonly Color Grass = new(0.6f, 0.84f, 0.6f, 1f);
    public static readonly Color Gold = new(1f, 0.8f, 0.38f, 1f);
    public static readonly Color Bulb = new(1f, 0.95f, 0.7f, 1f);
    public static readonly Color Berry = new(0.94f, 0.45f, 0.58f, 1f);
    public static readonly Color Teal = new(0.45f, 0.8f, 0.8f, 1f);
    public static readonly Color Lilac = new(0.75f, 0.65f, 0.95f, 1f);
    public static readonly Color Cream = new(1f, 0.97f, 0.92f, 1f);
    public static readonly Color Butter = new(1f, 0.9f, 0.55f, 1f);
    public static readonly Color Peach = new(1f, 0.75f, 0.6f, 1f);
    public static readonly Color Leaf = new(0.5f, 0.78f, 0.52f, 1f);
    public static readonly Color Ink = new(0.36f, 0.27f, 0.42f, 1f);
}
