using Engine;
using static Game.Content.Map.MapKit;
using Game.Content.Map;

namespace Game.Content.Entities.Shake;

/// <summary>
/// The four drinks of the shaken-bottle game ("Entities/Shake/1001" beer, "1002" champagne, "1003" cola,
/// "1004" lemon soda): a turned glass bottle ("bottle", whose blend shape 0 "swell" puffs its body out)
/// with a label band, its cap as the second child and "FirePoint" at the neck where the spray comes out.
/// </summary>
public static class Drinks
{
    /// <summary>Rings of the bottle from the base up: height and radius, and how far the swell pushes each out.</summary>
    static readonly (float h, float r, float swell)[] Profile =
    [
        (0.000f, 0.040f, 0.000f), (0.008f, 0.047f, 0.006f), (0.040f, 0.050f, 0.024f), (0.100f, 0.050f, 0.032f),
        (0.150f, 0.047f, 0.024f), (0.185f, 0.034f, 0.012f), (0.215f, 0.018f, 0.003f), (0.265f, 0.016f, 0f), (0.275f, 0.019f, 0f),
    ];

    const int Sides = 24;
    public const float NeckTop = 0.275f;

    [Content("Entities/Shake/1001")]
    public static GameObject Beer() => Bottle("1001", MapColors.DrinkBeerGlass, MapColors.DrinkBeerLabel, MapColors.DrinkBeerCap);

    [Content("Entities/Shake/1002")]
    public static GameObject Champagne() => Bottle("1002", MapColors.DrinkChampagneGlass, MapColors.DrinkChampagneLabel, MapColors.DrinkChampagneCap);

    [Content("Entities/Shake/1003")]
    public static GameObject Cola() => Bottle("1003", MapColors.DrinkColaGlass, MapColors.DrinkColaLabel, MapColors.DrinkColaCap);

    [Content("Entities/Shake/1004")]
    public static GameObject LemonSoda() => Bottle("1004", MapColors.DrinkLemonSodaGlass, MapColors.DrinkLemonSodaLabel, MapColors.DrinkLemonSodaCap);

    static GameObject Bottle(string key, Color glass, Color label, Color cap)
    {
        var root = new GameObject(key);
        var body = new GameObject("bottle");
        body.transform.SetParent(root.transform, false);
        var skinned = body.AddComponent<SkinnedMeshRenderer>();
        skinned.sharedMesh = BottleMesh();
        skinned.sharedMaterial = Mat(glass, 0.75f);

        var top = Node("cap", root.transform, new Vector3(0f, NeckTop, 0f));
        Can("lid", top, new Vector3(0f, 0.008f, 0f), new Vector3(0.046f, 0.008f, 0.046f), cap, 0.6f);
        Ball("dome", top, new Vector3(0f, 0.016f, 0f), new Vector3(0.042f, 0.012f, 0.042f), cap, 0.6f);

        var band = Node("label", body.transform, Vector3.zero);
        Can("band", band, new Vector3(0f, 0.085f, 0f), new Vector3(0.104f, 0.032f, 0.104f), label, 0.3f);
        Ball("heart", band, new Vector3(0f, 0.085f, -0.052f), new Vector3(0.03f, 0.03f, 0.01f), cap, 0.4f);
        // The band rides the swell: it is drawn bigger as the bottle grows.
        band.gameObject.AddComponent<global::Game.Content.Entities.Shake.SwellFollower>();

        Node("FirePoint", root.transform, new Vector3(0f, NeckTop + 0.01f, 0f));
        root.AddComponent<global::Game.minigames.Shake.BottleControl>();
        return root;
    }

    /// <summary>The turned bottle with a closed base; shape "swell" at weight 100 pushes each ring out by its swell.</summary>
    public static Mesh BottleMesh()
    {
        var vertices = new List<Vector3> { Vector3.zero };
        var swell = new List<Vector3> { Vector3.zero };
        foreach (var (h, r, s) in Profile)
        {
            for (int j = 0; j < Sides; j++)
            {
                float a = j * MathF.PI * 2f / Sides;
                var dir = new Vector3(MathF.Cos(a), 0f, MathF.Sin(a));
                vertices.Add((dir * r) + new Vector3(0f, h, 0f));
                swell.Add(dir * s);
            }
        }
        var triangles = new List<int>();
        void Face(int a, int b, int c, Vector3 outward)
        {
            var n = Vector3.Cross(vertices[b] - vertices[a], vertices[c] - vertices[a]);
            if (Vector3.Dot(n, outward) < 0f)
            {
                (b, c) = (c, b);
            }
            triangles.AddRange([a, b, c]);
        }
        for (int j = 0; j < Sides; j++)
        {
            Face(0, 1 + j, 1 + ((j + 1) % Sides), Vector3.down);
        }
        for (int i = 0; i + 1 < Profile.Length; i++)
        {
            for (int j = 0; j < Sides; j++)
            {
                int a = 1 + (i * Sides) + j;
                int b = 1 + (i * Sides) + ((j + 1) % Sides);
                int c = a + Sides;
                int d = b + Sides;
                var outward = vertices[a] with { y = 0f };
                Face(a, c, b, outward);
                Face(b, c, d, outward);
            }
        }
        var mesh = new Mesh { name = "bottle" };
        mesh.vertices = [.. vertices];
        mesh.triangles = [.. triangles];
        mesh.RecalculateNormals();
        mesh.AddBlendShapeFrame("swell", 100f, [.. swell], null, null);
        return mesh;
    }
}
