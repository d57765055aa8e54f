/*
 * Models sweet foods from primitives, each method creating its own FoodKit root and returning that
 * root's game object. Cakes and pudding are stacks of flat layers with hand-set heights, whereas
 * the doughnut, strawberry and candy place repeated parts by angle or by mirrored side. Scattered
 * details are computed from the loop index without randomness, so a food looks the same on each
 * build. Colours shared between foods are held in two static fields, and the rest are written
 * where they are used.
 */
using Engine;
using static Game.Content.Entities.Eat.FoodKit;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.Eat;

/// <summary>The sweet foods she likes: cake, doughnut, pudding, starry cake, candy and strawberry.</summary>
public static class Sweets
{
    static readonly Color Cream = C(1f, 0.96f, 0.88f);
    static readonly Color Pink = C(1f, 0.62f, 0.74f);

    [Content("Entities/Eat/cake")]
    public static GameObject Cake()
    {
        var root = Root("cake", new Vector3(0.4f, 0.36f, 0.4f));
        Can("sponge", root, new Vector3(0f, 0.1f, 0f), new Vector3(0.38f, 0.1f, 0.38f), C(1f, 0.84f, 0.6f));
        // Slightly wider than the layers around it, 0.39 against 0.38, so the cream shows as a
        // thin band between them.
        Can("cream", root, new Vector3(0f, 0.2f, 0f), new Vector3(0.39f, 0.02f, 0.39f), Cream, 0.5f);
        Can("top", root, new Vector3(0f, 0.26f, 0f), new Vector3(0.38f, 0.05f, 0.38f), Pink, 0.5f);
        // Height 0.31 is the upper face of the pink layer, 0.26 plus its 0.05 half height, so the
        // rim moves with that layer.
        Ring("rim", root, new Vector3(0f, 0.31f, 0f), 0.15f, 0.06f, 10, Cream);
        Ball("cherry", root, new Vector3(0f, 0.34f, 0f), Vector3.one * 0.09f, C(0.9f, 0.12f, 0.22f), 0.9f);
        return root.gameObject;
    }

    [Content("Entities/Eat/doughnuts")]
    public static GameObject Doughnut()
    {
        var root = Root("doughnuts", new Vector3(0.42f, 0.16f, 0.42f));
        // Dough, icing and sprinkles all hang under this node, so they lean by the same 18 degrees
        // and stay in register.
        var tilt = Node("tilt", root, new Vector3(0f, 0.07f, 0f), new Vector3(-18f, 0f, 0f));
        Ring("dough", tilt, Vector3.zero, 0.14f, 0.13f, 16, C(0.9f, 0.66f, 0.4f));
        Ring("icing", tilt, new Vector3(0f, 0.035f, 0f), 0.14f, 0.11f, 16, Pink, 0.7f);
        var bits = Node("sprinkles", tilt, Vector3.zero);
        for (int i = 0; i < 14; i++)
        {
            float a = i * MathF.PI * 2f / 14f;
            // The remainder picks both radius and colour: 0 gives 0.1 and white, 1 gives 0.135 and
            // blue, 2 gives 0.17 and yellow. The sprinkles thus spread over the width of the icing
            // in three rings.
            float r = 0.1f + (0.07f * (i % 3) / 2f);
            Box("sprinkle", bits, new Vector3(MathF.Cos(a) * r, 0.09f, MathF.Sin(a) * r), new Vector3(0.035f, 0.012f, 0.012f),
                (i % 3) switch { 0 => C(1f, 1f, 1f), 1 => C(0.4f, 0.75f, 1f), _ => C(1f, 0.9f, 0.3f) }, 0.6f, new Vector3(0f, i * 47f, 0f));
        }
        return root.gameObject;
    }

    [Content("Entities/Eat/buding")]
    public static GameObject Pudding()
    {
        var root = Root("buding", new Vector3(0.36f, 0.3f, 0.36f));
        Can("plate", root, new Vector3(0f, 0.01f, 0f), new Vector3(0.36f, 0.01f, 0.36f), C(1f, 1f, 1f), 0.6f);
        // The widths 0.27, 0.23 and 0.21 narrow upwards to suggest a moulded pudding, and each
        // layer starts a little below the top of the last.
        Can("base", root, new Vector3(0f, 0.1f, 0f), new Vector3(0.27f, 0.09f, 0.27f), C(1f, 0.85f, 0.42f), 0.8f);
        Can("mid", root, new Vector3(0f, 0.2f, 0f), new Vector3(0.23f, 0.03f, 0.23f), C(1f, 0.82f, 0.38f), 0.8f);
        Can("caramel", root, new Vector3(0f, 0.235f, 0f), new Vector3(0.21f, 0.02f, 0.21f), C(0.62f, 0.32f, 0.12f), 0.9f);
        Ball("cream", root, new Vector3(0f, 0.27f, 0f), new Vector3(0.09f, 0.06f, 0.09f), Cream, 0.5f);
        return root.gameObject;
    }

    [Content("Entities/Eat/xkcake")]
    public static GameObject StarryCake()
    {
        var root = Root("xkcake", new Vector3(0.4f, 0.34f, 0.4f));
        Can("layer1", root, new Vector3(0f, 0.07f, 0f), new Vector3(0.36f, 0.07f, 0.36f), C(0.42f, 0.36f, 0.78f));
        Can("layer2", root, new Vector3(0f, 0.17f, 0f), new Vector3(0.37f, 0.03f, 0.37f), C(0.55f, 0.78f, 1f), 0.5f);
        Can("layer3", root, new Vector3(0f, 0.24f, 0f), new Vector3(0.36f, 0.05f, 0.36f), C(0.3f, 0.24f, 0.6f), 0.6f);
        // Two colours alternate by index, six bits each. They straddle the top layer's upper face
        // at 0.29, and the 0.15 radius keeps them inside its 0.18.
        Sprinkles(root, 0.295f, 0.15f, 0.02f, 12, C(1f, 0.95f, 0.5f), C(1f, 1f, 1f));
        Ball("moon", root, new Vector3(0.04f, 0.33f, 0f), Vector3.one * 0.07f, C(1f, 0.92f, 0.45f), 0.8f);
        return root.gameObject;
    }

    [Content("Entities/Eat/tang")]
    public static GameObject Candy()
    {
        var root = Root("tang", new Vector3(0.44f, 0.2f, 0.2f));
        Ball("candy", root, new Vector3(0f, 0.1f, 0f), new Vector3(0.18f, 0.16f, 0.16f), C(1f, 0.45f, 0.6f), 0.9f);
        // Taller and deeper than the candy by 0.005 but only 0.06 wide, so it surfaces as a band
        // around the middle.
        Ball("stripe", root, new Vector3(0f, 0.1f, -0.005f), new Vector3(0.06f, 0.165f, 0.165f), C(1f, 1f, 1f), 0.9f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The side sign mirrors both position and turn. Each wrap spans 0.09 to 0.21 in x,
            // starting where the candy's 0.09 half width ends.
            Part(PrimitiveType.Cylinder, "wrap", root, new Vector3(side * 0.15f, 0.1f, 0f), new Vector3(0.12f, 0.06f, 0.12f),
                C(1f, 0.85f, 0.35f), 0.7f, new Vector3(0f, 0f, side * 90f));
        }
        return root.gameObject;
    }

    [Content("Entities/Eat/caomei")]
    public static GameObject Strawberry()
    {
        var root = Root("caomei", new Vector3(0.3f, 0.36f, 0.3f));
        Ball("berry", root, new Vector3(0f, 0.15f, 0f), new Vector3(0.26f, 0.3f, 0.26f), C(0.92f, 0.14f, 0.24f), 0.8f);
        Ball("tip", root, new Vector3(0f, 0.05f, 0f), new Vector3(0.14f, 0.12f, 0.14f), C(0.92f, 0.14f, 0.24f), 0.8f);
        for (int i = 0; i < 12; i++)
        {
            float a = i * 2.39996f;
            // As 7 and 12 share no factor, i * 7 % 12 visits each of 0 to 11 once, so neighbours
            // in the spiral land at scattered heights: i = 0 gives 0.08 and i = 1 gives about
            // 0.173. A new seed count must keep that property.
            float y = 0.08f + (0.16f * ((i * 7) % 12) / 12f);
            // Follows the berry's rounded side around its centre at 0.15; y = 0.08 gives about
            // 0.112. Heights must stay within 0.16 of that centre, or the root of a negative
            // number yields NaN.
            float r = 0.125f * MathF.Sqrt(1f - MathF.Pow((y - 0.15f) / 0.16f, 2f));
            Ball("seed", root, new Vector3(MathF.Cos(a) * r, y, MathF.Sin(a) * r), Vector3.one * 0.022f, C(1f, 0.9f, 0.45f), 0.5f);
        }
        for (int i = 0; i < 5; i++)
        {
            // Each strip passes through the centre and so makes two leaf points; five strips at 72
            // degree steps give ten points, 36 degrees apart.
            Box("leaf", root, new Vector3(0f, 0.29f, 0f), new Vector3(0.16f, 0.02f, 0.05f), C(0.3f, 0.72f, 0.3f), 0.3f,
                new Vector3(0f, i * 72f, 12f));
        }
        return root.gameObject;
    }
}
