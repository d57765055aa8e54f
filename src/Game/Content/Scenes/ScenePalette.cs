/*
 * Fixed, opaque colours for rooms and skies. Sky, Ambient, Floor, Wall and SideWall hold the same
 * values as SceneColors' Dawn, Ambient, HomeFloor, HomeWall and HomeSideWall, but are separate
 * fields, so a change here does not reach those.
 */
using Engine;

namespace Game.Content.Scenes;

/// <summary>Colours of the scenes' rooms and skies.</summary>
internal static class ScenePalette
{
    public static readonly Color Sky = new(0.99f, 0.9f, 0.9f, 1f);
    public static readonly Color Ambient = new(0.62f, 0.58f, 0.66f, 1f);
    public static readonly Color Floor = new(0.93f, 0.82f, 0.72f, 1f);
    public static readonly Color Wall = new(0.98f, 0.86f, 0.88f, 1f);
    public static readonly Color SideWall = new(0.9f, 0.84f, 0.97f, 1f);
    public static readonly Color Window = new(0.72f, 0.87f, 0.98f, 1f);
    public static readonly Color Frame = new(1f, 1f, 1f, 1f);
    public static readonly Color Sofa = new(0.62f, 0.86f, 0.78f, 1f);
    public static readonly Color Rug = new(1f, 0.88f, 0.56f, 1f);
}
