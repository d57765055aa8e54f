namespace Engine;

/// <summary>
/// Every named colour of the game and of the engine's own overlays: soft pastels for the interface, the
/// rooms, the characters and the showcase. A colour has one name and one value.
/// </summary>
public static class Palette
{
    // The interface.
    public static readonly Color White = new(1f, 1f, 1f, 1f);
    public static readonly Color Cream = new(1f, 0.975f, 0.95f, 1f);
    public static readonly Color Blush = new(1f, 0.9f, 0.9f, 1f);
    public static readonly Color Ink = new(0.36f, 0.27f, 0.42f, 1f);
    public static readonly Color InkSoft = new(0.55f, 0.47f, 0.6f, 1f);
    public static readonly Color InkDeep = new(0.24f, 0.16f, 0.3f, 1f);
    public static readonly Color Pink = new(1f, 0.55f, 0.68f, 1f);
    public static readonly Color PinkDeep = new(0.93f, 0.38f, 0.55f, 1f);
    public static readonly Color PinkDark = new(0.8f, 0.24f, 0.45f, 1f);
    public static readonly Color Mint = new(0.6f, 0.87f, 0.77f, 1f);
    public static readonly Color MintDeep = new(0.45f, 0.82f, 0.68f, 1f);
    public static readonly Color MintDark = new(0.2f, 0.6f, 0.5f, 1f);
    public static readonly Color Lavender = new(0.78f, 0.72f, 0.95f, 1f);
    public static readonly Color Lilac = new(0.7f, 0.6f, 0.9f, 1f);
    public static readonly Color Sky = new(0.62f, 0.8f, 0.98f, 1f);
    public static readonly Color Butter = new(1f, 0.88f, 0.5f, 1f);
    public static readonly Color ButterPale = new(1f, 0.95f, 0.78f, 1f);
    public static readonly Color Gold = new(1f, 0.78f, 0.24f, 1f);
    public static readonly Color GoldDeep = new(0.88f, 0.58f, 0.1f, 1f);
    public static readonly Color Plum = new(0.62f, 0.42f, 0.86f, 1f);
    public static readonly Color Peach = new(0.98f, 0.8f, 0.66f, 1f);
    public static readonly Color PeachDeep = new(0.9f, 0.68f, 0.56f, 1f);
    public static readonly Color Veil = new(0.2f, 0.14f, 0.26f, 0.45f);

    /// <summary>The further dim of a panel's veil over another panel.</summary>
    public static readonly Color VeilStacked = new(0.2f, 0.14f, 0.26f, 0.86f);
    public static readonly Color Backdrop = new(0.14f, 0.11f, 0.19f, 0.96f);
    public static readonly Color ToastBack = new(0.24f, 0.17f, 0.3f, 0.88f);
    public static readonly Color Shadow = new(0.25f, 0.12f, 0.3f, 0.35f);
    public static readonly Color Track = new(0.42f, 0.33f, 0.5f, 0.35f);

    // The home room and the showcase: a blush sky and a soft light.
    public static readonly Color Dawn = new(0.99f, 0.9f, 0.9f, 1f);
    public static readonly Color Ambient = new(0.62f, 0.58f, 0.66f, 1f);
    public static readonly Color AmbientLow = new(0.4f, 0.37f, 0.45f, 1f);
    public static readonly Color HomeFloor = new(0.93f, 0.82f, 0.72f, 1f);
    public static readonly Color HomeWall = new(0.98f, 0.86f, 0.88f, 1f);
    public static readonly Color HomeSideWall = new(0.9f, 0.84f, 0.97f, 1f);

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

    /// <summary>The text colour that stands out on a backing: white on a deep colour, ink (deeper if need be) on a light one.</summary>
    public static Color InkOn(Color backing)
    {
        const float Small = 4.5f;
        if (Contrast(White, backing) >= Small)
        {
            return White;
        }
        if (Contrast(Ink, backing) >= Small)
        {
            return Ink;
        }
        return Contrast(White, backing) >= Contrast(InkDeep, backing) ? White : InkDeep;
    }

    /// <summary>The contrast ratio of two opaque colours by relative luminance (1 to 21), as the web's accessibility rule measures it.</summary>
    public static float Contrast(Color a, Color b)
    {
        var (la, lb) = (Luminance(a), Luminance(b));
        return (Math.Max(la, lb) + 0.05f) / (Math.Min(la, lb) + 0.05f);
    }

    static float Luminance(Color c) => (0.2126f * Linear(c.r)) + (0.7152f * Linear(c.g)) + (0.0722f * Linear(c.b));

    static float Linear(float channel) =>
        channel <= 0.03928f ? channel / 12.92f : MathF.Pow((channel + 0.055f) / 1.055f, 2.4f);

    /// <summary>A stable pick from a list by a name (the same name always gets the same colour).</summary>
    public static Color Pick(Color[] colours, string name, int salt = 0)
    {
        ArgumentNullException.ThrowIfNull(colours);
        ArgumentNullException.ThrowIfNull(name);
        return colours[Index(name, salt, colours.Length)];
    }

    /// <summary>A stable number in 0..<paramref name="count"/>-1 from a name.</summary>
    public static int Index(string name, int salt, int count)
    {
        ArgumentNullException.ThrowIfNull(name);
        unchecked
        {
            var h = 17 + salt;
            foreach (var ch in name)
            {
                h = (h * 31) + ch;
            }
            return (int)((uint)h % (uint)count);
        }
    }
}
