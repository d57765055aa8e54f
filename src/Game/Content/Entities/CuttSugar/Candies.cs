using Engine;

namespace Game.Content.Entities.CuttSugar;

/// <summary>The four candy shapes the CuttSugar levels name in their rows: a circle, a star, a heart and a flower.</summary>
public static class Candies
{
    [Content("Entities/CuttSugar/1001")]
    public static GameObject Circle() => CandyKit.Build("1001", Around(16, _ => 2.4f));

    [Content("Entities/CuttSugar/1002")]
    public static GameObject Star() => CandyKit.Build("1002", Around(10, i => i % 2 == 0 ? 3f : 1.35f));

    [Content("Entities/CuttSugar/1003")]
    public static GameObject Heart()
    {
        var points = new List<Vector2>();
        const int count = 20;
        for (int i = 0; i < count; i++)
        {
            // The classic heart curve, scaled to the candy and starting at its top dip.
            float t = MathF.PI * 2f * i / count;
            float x = 16f * MathF.Pow(MathF.Sin(t), 3f);
            float y = (13f * MathF.Cos(t)) - (5f * MathF.Cos(2f * t)) - (2f * MathF.Cos(3f * t)) - MathF.Cos(4f * t);
            points.Add(new Vector2(x, y - 2.5f) * 0.17f);
        }
        return CandyKit.Build("1003", points);
    }

    [Content("Entities/CuttSugar/1004")]
    public static GameObject Flower() => CandyKit.Build("1004", Around(20, i => 2.3f + (i % 4 == 0 ? 0.55f : i % 2 == 0 ? -0.3f : 0.2f)));

    /// <summary>Points round the centre, counter-clockwise from +x, at the radius each index gives.</summary>
    static List<Vector2> Around(int count, Func<int, float> radius)
    {
        var points = new List<Vector2>();
        for (int i = 0; i < count; i++)
        {
            float a = MathF.PI * 2f * i / count;
            points.Add(new Vector2(MathF.Cos(a), MathF.Sin(a)) * radius(i));
        }
        return points;
    }
}
