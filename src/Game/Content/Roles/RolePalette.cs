using Engine;

namespace Game.Content.Roles;

/// <summary>The characters' soft pastel colours.</summary>
public static class RolePalette
{
    public static readonly Color Skin = new(1f, 0.87f, 0.78f, 1f);
    public static readonly Color BoySkin = new(0.98f, 0.82f, 0.7f, 1f);
    public static readonly Color Cream = new(1f, 0.96f, 0.9f, 1f);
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

    public static readonly Color[] Cloth =
    [
        new(1f, 0.7f, 0.76f, 1f), // rose
        new(0.66f, 0.82f, 1f, 1f), // sky
        new(0.72f, 0.92f, 0.78f, 1f), // mint
        new(1f, 0.9f, 0.6f, 1f), // butter
        new(0.82f, 0.72f, 0.98f, 1f), // lilac
        new(1f, 0.78f, 0.6f, 1f), // peach
        new(0.98f, 0.98f, 0.98f, 1f), // white
        new(0.56f, 0.62f, 0.86f, 1f), // denim
        new(0.94f, 0.5f, 0.58f, 1f), // cherry
    ];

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
