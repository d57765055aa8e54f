namespace Engine;

/// <summary>
/// The named colours of the interface and of the engine's own overlays: soft pastels, ink and veils. The rooms',
/// props' and characters' colours are the game's own, beside its map and scene kits. A colour has one name and one value.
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

    // The showcase's buttons.
    public static readonly Color ShowcasePillFade = new(1f, 1f, 1f, 0.92f);
    public static readonly Color ShowcasePillHighlighted = new(0.97f, 0.97f, 0.97f, 1f);
    public static readonly Color ShowcasePillPressed = new(0.86f, 0.86f, 0.88f, 1f);

    // The emoji faces.
    public static readonly Color EmojiFeature = new(0.36f, 0.2f, 0.2f, 1f);
    public static readonly Color EmojiYellow = new(1f, 0.86f, 0.4f, 1f);
    public static readonly Color EmojiYellowRim = new(0.93f, 0.64f, 0.22f, 1f);
    public static readonly Color EmojiDevilSoft = new(0.74f, 0.56f, 0.93f, 1f);
    public static readonly Color EmojiDevilStrong = new(0.62f, 0.36f, 0.86f, 1f);
    public static readonly Color EmojiDevilRim = new(0.45f, 0.24f, 0.66f, 1f);
    public static readonly Color EmojiCheek = new(1f, 0.45f, 0.55f, 0.45f);
    public static readonly Color EmojiTongue = new(1f, 0.5f, 0.6f, 1f);
    public static readonly Color EmojiTear = new(0.45f, 0.72f, 1f, 0.95f);
    public static readonly Color EmojiGoldSoft = new(1f, 0.9f, 0.5f, 1f);
    public static readonly Color EmojiGoldBright = new(1f, 0.85f, 0.2f, 1f);
    public static readonly Color EmojiHorn = new(0.9f, 0.3f, 0.45f, 1f);

    // The menu icons.
    public static readonly Color MenuIconPink = new(1f, 0.72f, 0.8f, 1f);
    public static readonly Color MenuIconSeam = new(0.85f, 0.8f, 0.9f, 0.6f);
    public static readonly Color MenuIconWood = new(0.96f, 0.62f, 0.48f, 1f);
    public static readonly Color MenuIconBand = new(1f, 0.82f, 0.3f, 1f);
    public static readonly Color MenuIconLock = new(0.55f, 0.35f, 0.3f, 1f);
    public static readonly Color MenuIconHeart = new(1f, 0.62f, 0.72f, 1f);

    // The skin of hands drawn on the screens.
    public static readonly Color DrawnSkin = new(1f, 0.87f, 0.77f, 1f);

    // The sugar screen.
    public static readonly Color CuttSugarViewCrack = new(0.95f, 0.42f, 0.42f, 1f);

    // The end screen.
    public static readonly Color EndViewMask = new(0.5f, 0.46f, 0.55f, 0.82f);

    // The furniture screen.
    public static readonly Color FurnitureViewClear = new(1f, 1f, 1f, 0f);
    public static readonly Color FurnitureViewLocked = new(0.5f, 0.46f, 0.55f, 0.45f);

    // The message box.
    public static readonly Color MessageBoxOutline = new(0.1f, 0.05f, 0.15f, 0.6f);

    // The settings screen's share buttons.
    public static readonly Color SettingBlue = new(0.42f, 0.6f, 0.95f, 1f);
    public static readonly Color SettingRed = new(0.95f, 0.45f, 0.45f, 1f);

    // The shake screen.
    public static readonly Color ShakeMainViewPressure = new(0.98f, 0.45f, 0.45f, 1f);
    public static readonly Color ShakeMainViewBottle = new(0.86f, 0.56f, 0.24f, 1f);

    // The sign-in calendar.
    public static readonly Color SignInFutureBg = new(0.9f, 0.91f, 0.97f, 1f);
    public static readonly Color SignInGrey = new(0.78f, 0.76f, 0.8f, 1f);
    public static readonly Color SignInGreyDeep = new(0.62f, 0.6f, 0.66f, 1f);

    // The goods icons.
    public static readonly Color GoodsIconDark = new(0.3f, 0.22f, 0.32f, 1f);

    // The notice panel.
    public static readonly Color NoticeMask = new(0.2f, 0.14f, 0.26f, 0f);

    // The sign-in calendar's days.
    public static readonly Color SignInDimInk = new(0.4039292f, 0.4588235f, 0.6862745f, 1f);
    public static readonly Color SignInTodayInk = new(0.7019608f, 0.4862745f, 0.1882353f, 1f);

    // A pressed button.
    public static readonly Color ButtonPress = new(0.86f, 0.86f, 0.86f, 1f);

    // A shadow effect's colour by default.
    public static readonly Color DropShadow = new(0f, 0f, 0f, 0.5f);

    // The widgets' tints by default, multiplied over their graphic.
    public static readonly Color32 WidgetHighlighted = new(245, 245, 245, 255);
    public static readonly Color32 WidgetPressed = new(200, 200, 200, 255);
    public static readonly Color32 WidgetDisabled = new(200, 200, 200, 128);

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
