/*
 * Creates six small foods for trading, each by a method that asks Root for a named, throwable body
 * and then adds coloured parts to it. Positions are relative to that root, with the underside at
 * about y = 0. Toppings are half sunk into the layer below, so their heights depend on that
 * layer's top. Repeated decorations are spread by loops, either around a circle or from a list of
 * x and z pairs.
 */
using Engine;
using static Game.Content.Entities.trade.GoodsKit;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.trade;

/// <summary>The little goods: a wrapped sweet, a lollipop, a cookie, a cupcake, a doughnut and an apple.</summary>
public static class Treats
{
    static readonly Color White = C(1f, 1f, 1f);

    [Content("Entities/trade/Ting01")]
    public static GameObject Sweet()
    {
        var root = Root("Ting01", new Vector3(0.44f, 0.18f, 0.2f));
        Ball("sweet", root, new Vector3(0f, 0.09f, 0f), new Vector3(0.2f, 0.17f, 0.17f), C(1f, 0.5f, 0.66f), 0.8f);
        // Thicker than the sweet by 0.005 but only 0.09 long, so it surfaces as a band around the
        // middle.
        Ball("stripe", root, new Vector3(0f, 0.09f, 0f), new Vector3(0.09f, 0.175f, 0.175f), C(1f, 0.9f, 0.95f), 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Turned 90 degrees about z so the cylinder points along x, out of the sweet's end,
            // and runs into the wing. The wing's 12 degree tilt changes sign with side to mirror
            // the wrapper.
            Part(PrimitiveType.Cylinder, "twist", root, new Vector3(side * 0.14f, 0.09f, 0f), new Vector3(0.05f, 0.03f, 0.05f), C(1f, 0.5f, 0.66f), 0.8f, new Vector3(0f, 0f, 90f));
            Box("wing", root, new Vector3(side * 0.19f, 0.09f, 0f), new Vector3(0.06f, 0.15f, 0.03f), C(1f, 0.62f, 0.75f), 0.7f, new Vector3(0f, 0f, side * 12f));
        }
        return root.gameObject;
    }

    [Content("Entities/trade/Ting02")]
    public static GameObject Lollipop()
    {
        var root = Root("Ting02", new Vector3(0.3f, 0.06f, 0.5f));
        // Turned about x to lie flat along z, from -0.24 to 0. The candy begins at z = -0.05, so
        // the stick's end is hidden inside it.
        Can("stick", root, new Vector3(0f, 0.025f, -0.12f), new Vector3(0.03f, 0.12f, 0.03f), White, 0.3f, new Vector3(90f, 0f, 0f));
        Can("candy", root, new Vector3(0f, 0.03f, 0.1f), new Vector3(0.3f, 0.03f, 0.3f), C(0.6f, 0.55f, 1f), 0.8f);
        Ring("swirl", root, new Vector3(0f, 0.062f, 0.1f), 0.09f, 0.045f, 12, C(1f, 0.92f, 0.5f), 0.8f);
        Ball("core", root, new Vector3(0f, 0.062f, 0.1f), new Vector3(0.06f, 0.01f, 0.06f), C(1f, 0.55f, 0.7f), 0.8f);
        return root.gameObject;
    }

    [Content("Entities/trade/Ting03")]
    public static GameObject Cookie()
    {
        var root = Root("Ting03", new Vector3(0.34f, 0.07f, 0.34f));
        Can("dough", root, new Vector3(0f, 0.03f, 0f), new Vector3(0.34f, 0.03f, 0.34f), C(0.9f, 0.68f, 0.4f), 0.2f);
        // Pairs of x and z. The furthest chips lie about 0.1 from the centre, well within the
        // dough's radius of 0.17, and y = 0.06 below is the dough's upper surface, so each chip is
        // half embedded.
        var chips = new[] { (-0.07f, 0.05f), (0.06f, 0.08f), (0.08f, -0.05f), (-0.04f, -0.08f), (0f, 0f), (-0.1f, -0.01f) };
        foreach (var (x, z) in chips)
        {
            Ball("chip", root, new Vector3(x, 0.06f, z), new Vector3(0.045f, 0.025f, 0.045f), C(0.4f, 0.24f, 0.16f), 0.5f);
        }
        return root.gameObject;
    }

    [Content("Entities/trade/Ting04")]
    public static GameObject Cupcake()
    {
        var root = Root("Ting04", new Vector3(0.3f, 0.36f, 0.3f));
        Can("case", root, new Vector3(0f, 0.08f, 0f), new Vector3(0.24f, 0.08f, 0.24f), C(0.55f, 0.8f, 1f), 0.4f);
        for (int i = 0; i < 8; i++)
        {
            // Steps of 45 degrees put eight pleats on the circle of radius 0.12, which is the
            // case's own wall; half of each pleat sticks out. A different count needs a different
            // divisor.
            float a = i * MathF.PI / 4f;
            Box("pleat", root, new Vector3(MathF.Cos(a) * 0.12f, 0.08f, MathF.Sin(a) * 0.12f), new Vector3(0.02f, 0.16f, 0.02f), White, 0.4f);
        }
        // Frosting, swirl and cherry overlap upward: 0.12 to 0.28, 0.22 to 0.32, then 0.295 to
        // 0.365. Raising one alone opens a gap.
        Ball("frosting", root, new Vector3(0f, 0.2f, 0f), new Vector3(0.3f, 0.16f, 0.3f), C(1f, 0.78f, 0.86f), 0.5f);
        Ball("swirl", root, new Vector3(0f, 0.27f, 0f), new Vector3(0.18f, 0.1f, 0.18f), C(1f, 0.86f, 0.91f), 0.5f);
        Ball("cherry", root, new Vector3(0f, 0.33f, 0f), Vector3.one * 0.07f, C(0.92f, 0.15f, 0.25f), 0.9f);
        return root.gameObject;
    }

    [Content("Entities/trade/Ting05")]
    public static GameObject Doughnut()
    {
        var root = Root("Ting05", new Vector3(0.4f, 0.12f, 0.4f));
        Ring("dough", root, new Vector3(0f, 0.05f, 0f), 0.13f, 0.12f, 16, C(0.92f, 0.68f, 0.42f));
        Ring("icing", root, new Vector3(0f, 0.08f, 0f), 0.13f, 0.1f, 16, C(0.62f, 0.42f, 0.32f), 0.7f);
        for (int i = 0; i < 10; i++)
        {
            // Ten sprinkles, 36 degrees apart, at the same 0.13 given to both Ring calls, so they
            // follow the icing. Colours cycle by i % 3, and as ten is no multiple of three,
            // neighbours 9 and 0 are both white. The i * 53 turn keeps the sprinkles from lining
            // up.
            float a = i * MathF.PI * 2f / 10f;
            Box("sprinkle", root, new Vector3(MathF.Cos(a) * 0.13f, 0.125f, MathF.Sin(a) * 0.13f), new Vector3(0.04f, 0.012f, 0.012f),
                (i % 3) switch { 0 => White, 1 => C(1f, 0.55f, 0.7f), _ => C(1f, 0.9f, 0.3f) }, 0.6f, new Vector3(0f, i * 53f, 0f));
        }
        return root.gameObject;
    }

    [Content("Entities/trade/Ting09")]
    public static GameObject Apple()
    {
        var root = Root("Ting09", new Vector3(0.3f, 0.34f, 0.3f));
        Ball("apple", root, new Vector3(0f, 0.14f, 0f), new Vector3(0.3f, 0.27f, 0.3f), C(0.95f, 0.25f, 0.3f), 0.8f);
        Ball("shine", root, new Vector3(-0.07f, 0.2f, -0.09f), new Vector3(0.06f, 0.05f, 0.03f), C(1f, 0.75f, 0.75f), 0.9f);
        // Spans 0.26 to 0.34: it starts below the apple's top at 0.275, so it looks rooted, and
        // ends at the collider's height. The leaf begins at x = 0.005, inside the stem.
        Can("stem", root, new Vector3(0f, 0.3f, 0f), new Vector3(0.02f, 0.04f, 0.02f), C(0.45f, 0.3f, 0.2f), 0.3f);
        Ball("leaf", root, new Vector3(0.05f, 0.31f, 0f), new Vector3(0.09f, 0.02f, 0.05f), C(0.42f, 0.78f, 0.42f), 0.5f);
        return root.gameObject;
    }
}
