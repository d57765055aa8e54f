using Engine;

namespace Game.Content.Map;

/// <summary>The named colours of the levels' rooms, their props and the characters. A colour has one name and one value.</summary>
internal static class MapColors
{
    // The levels' rooms: warm wood, cream and blush.
    public static readonly Color Wall = new(0.96f, 0.76f, 0.78f, 1f);
    public static readonly Color Wainscot = new(0.95f, 0.9f, 0.84f, 1f);
    public static readonly Color Floor = new(0.86f, 0.68f, 0.52f, 1f);
    public static readonly Color Rug = new(0.55f, 0.78f, 0.72f, 1f);
    public static readonly Color Wood = new(0.8f, 0.58f, 0.42f, 1f);
    public static readonly Color WoodDark = new(0.62f, 0.42f, 0.3f, 1f);
    public static readonly Color Cloth = new(1f, 0.97f, 0.93f, 1f);
    public static readonly Color Runner = new(1f, 0.7f, 0.76f, 1f);
    public static readonly Color Frame = new(1f, 1f, 1f, 1f);
    public static readonly Color Curtain = new(1f, 0.8f, 0.55f, 1f);
    public static readonly Color Lamp = new(1f, 0.93f, 0.75f, 1f);
    public static readonly Color Yes = new(0.45f, 0.82f, 0.5f, 1f);
    public static readonly Color No = new(0.95f, 0.4f, 0.42f, 1f);
    public static readonly Color Needle = new(0.35f, 0.22f, 0.35f, 1f);
    public static readonly Color Leaf = new(0.42f, 0.72f, 0.45f, 1f);
    public static readonly Color Pot = new(0.95f, 0.62f, 0.5f, 1f);

    // The characters.
    public static readonly Color Skin = new(1f, 0.87f, 0.78f, 1f);
    public static readonly Color BoySkin = new(0.98f, 0.82f, 0.7f, 1f);
    public static readonly Color Tear = new(0.6f, 0.82f, 1f, 1f);
    public static readonly Color Vomit = new(0.62f, 0.86f, 0.42f, 1f);
    public static readonly Color Flame = new(1f, 0.55f, 0.3f, 1f);
    public static readonly Color FlameCore = new(1f, 0.85f, 0.4f, 1f);

    public static readonly Color[] Hair =
    [
        new(0.45f, 0.3f, 0.24f, 1f), // cocoa
        new(0.95f, 0.78f, 0.5f, 1f), // honey
        new(0.98f, 0.62f, 0.72f, 1f), // strawberry
        new(0.72f, 0.6f, 0.9f, 1f), // lavender
        new(0.28f, 0.22f, 0.26f, 1f), // ink
        new(0.78f, 0.42f, 0.3f, 1f), // auburn
        new(0.55f, 0.82f, 0.78f, 1f), // mint
    ];

    public static readonly Color[] Outfits =
    [
        new(1f, 0.7f, 0.76f, 1f), // rose
        new(0.66f, 0.82f, 1f, 1f), // sky
        new(0.72f, 0.92f, 0.78f, 1f), // mint
        new(1f, 0.9f, 0.6f, 1f), // butter
        new(0.82f, 0.72f, 0.98f, 1f), // lilac
        new(1f, 0.78f, 0.6f, 1f), // peach
        new(0.88f, 0.88f, 0.9f, 1f), // white, a shade below full so a lit white top keeps its folds
        new(0.56f, 0.62f, 0.86f, 1f), // denim
        new(0.94f, 0.5f, 0.58f, 1f), // cherry
    ];
}
