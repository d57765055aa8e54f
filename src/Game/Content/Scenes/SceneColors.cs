using Engine;

namespace Game.Content.Scenes;

/// <summary>The named colours of the home room, the showcase and the dates' scenes. A colour has one name and one value.</summary>
internal static class SceneColors
{
    // The home room and the showcase: a blush sky and a soft light.
    public static readonly Color Dawn = new(0.99f, 0.9f, 0.9f, 1f);
    public static readonly Color Ambient = new(0.62f, 0.58f, 0.66f, 1f);
    public static readonly Color AmbientLow = new(0.4f, 0.37f, 0.45f, 1f);
    public static readonly Color HomeFloor = new(0.93f, 0.82f, 0.72f, 1f);
    public static readonly Color HomeWall = new(0.98f, 0.86f, 0.88f, 1f);
    public static readonly Color HomeSideWall = new(0.9f, 0.84f, 0.97f, 1f);

    // The dates: a cinema foyer, a candle-lit restaurant and an evening fair.
    public static readonly Color CinemaWall = new(0.46f, 0.36f, 0.62f, 1f);
    public static readonly Color CinemaCarpet = new(0.78f, 0.42f, 0.52f, 1f);
    public static readonly Color CinemaScreen = new(0.85f, 0.93f, 1f, 1f);
    public static readonly Color DinnerWall = new(1f, 0.86f, 0.74f, 1f);
    public static readonly Color Parquet = new(0.8f, 0.6f, 0.46f, 1f);
    public static readonly Color Night = new(0.28f, 0.3f, 0.55f, 1f);
    public static readonly Color Dusk = new(0.72f, 0.7f, 0.95f, 1f);
    public static readonly Color Grass = new(0.6f, 0.84f, 0.6f, 1f);
    public static readonly Color Bulb = new(1f, 0.95f, 0.7f, 1f);
    public static readonly Color Berry = new(0.94f, 0.45f, 0.58f, 1f);
    public static readonly Color Teal = new(0.45f, 0.8f, 0.8f, 1f);

    // The express scene.
    public static readonly Color ExpressCard = new(0.86f, 0.68f, 0.5f, 1f);

    // The scenes' sun.
    public static readonly Color SceneSun = new(1f, 0.97f, 0.93f, 1f);

    // The showcase's sun.
    public static readonly Color ShowcaseSun = new(1f, 0.97f, 0.92f, 1f);
}
