using Engine;

namespace Game.Content.Entities.Eat;

/// <summary>
/// The root every food template starts from: named after its food, on the food layer (8) with a box
/// collider around the model, which stands on its origin.
/// </summary>
internal static class FoodKit
{
    public const int FoodLayer = 8;

    public static Transform Root(string key, Vector3 size)
    {
        var root = new GameObject(key);
        root.layer = FoodLayer;
        var box = root.AddComponent<BoxCollider>();
        box.size = size;
        box.center = new Vector3(0f, size.y * 0.5f, 0f);
        return root.transform;
    }

    public static Color C(float r, float g, float b) => new(r, g, b, 1f);

    /// <summary>Scatters small coloured bits over a disc of the given radius at a height.</summary>
    public static void Sprinkles(Transform parent, float y, float radius, float size, int count, params Color[] colors)
    {
        for (int i = 0; i < count; i++)
        {
            // A golden-angle spiral spreads the bits evenly without any randomness.
            float a = i * 2.39996f;
            float r = radius * MathF.Sqrt((i + 0.5f) / count);
            Map.MapKit.Box("sprinkle", parent, new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), new Vector3(size * 2.2f, size, size),
                colors[i % colors.Length], 0.6f, new Vector3(0f, a * 57.3f, 0f));
        }
    }
}
