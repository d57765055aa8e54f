/*
 * Builds a still arrangement of ten small balls in a circle around a flat white disc. The three
 * public builders differ only in name and colour; Flash does the work. Nothing here moves or hides
 * the result, so its caller controls how long it shows.
 */
using Engine;
using static Game.Content.Map.MapKit;
using Game.Content.Map;

namespace Game.Content.Particles.Prefabs;

/// <summary>The flash of a pressed table button: a ring of sparks in the button's colour (blue, green, red).</summary>
public static class Tap
{
    [Content("Particles/Prefabs/VKT530_Tap_lan")]
    public static GameObject Blue() => Flash("VKT530_Tap_lan", MapColors.TapBlue);

    [Content("Particles/Prefabs/VKT530_Tap_lv")]
    public static GameObject Green() => Flash("VKT530_Tap_lv", MapColors.TapGreen);

    [Content("Particles/Prefabs/VKT530_Tap_hong")]
    public static GameObject Red() => Flash("VKT530_Tap_hong", MapColors.TapRed);

    static GameObject Flash(string name, Color colour)
    {
        var root = new GameObject(name);
        var sparks = Node("sparks", root.transform, new Vector3(0f, 0.03f, 0f));
        for (int i = 0; i < 10; i++)
        {
            // Ten equal steps of 36° around the circle; the sparks lie flat at radius 0.09.
            float a = i * MathF.PI * 2f / 10f;
            var spark = Ball("spark", sparks, new Vector3(MathF.Cos(a) * 0.09f, 0f, MathF.Sin(a) * 0.09f), Vector3.one * 0.022f, colour);
            // Replaces the material Ball assigned with an unlit one, so the spark keeps its full
            // colour whatever the lighting.
            spark.GetComponent<MeshRenderer>()!.sharedMaterial = Mat(colour, unlit: true);
        }
        // Lies 0.01 below the sparks' centres.
        var glow = Can("glow", root.transform, new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.002f, 0.12f), Color.white);
        glow.GetComponent<MeshRenderer>()!.sharedMaterial = Mat(Color.white with { a = 0.7f }, unlit: true);
        return root;
    }
}
