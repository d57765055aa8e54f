/*
 * Assembles small food models from coloured primitives, one parameterless method per food. Each
 * method asks FoodKit's Root for a layer 8 object with a box collider, hangs parts under it,
 * either directly or through a tilted or offset node, and returns the root's game object. The
 * methods don't call one another and share just two colours, so a food can be reshaped alone. The
 * key given to Root repeats the last segment of the Content path. The size given to Root shapes
 * the collider and not the model, so it has to be changed by hand when the parts grow.
 */
using Engine;
using static Game.Content.Entities.Eat.FoodKit;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.Eat;

/// <summary>The foods she dislikes: vegetables, sour and hot things, and a fish.</summary>
public static class Disliked
{
    /// <summary>
    /// Shared by Apple, Chili, Lemon and Pepper, so a new value here recolours all four; Chili and
    /// Pepper also use it for their stems.
    /// </summary>
    static readonly Color Leaf = C(0.35f, 0.72f, 0.3f);
    static readonly Color Stem = C(0.5f, 0.35f, 0.2f);

    [Content("Entities/Eat/apple")]
    public static GameObject Apple()
    {
        // Root lifts the collider by half its height, so 0.34 gives a centre at 0.17 and a box
        // from 0 to 0.34. Part positions are therefore measured up from the ground.
        var root = Root("apple", new Vector3(0.3f, 0.34f, 0.3f));
        Ball("apple", root, new Vector3(0f, 0.14f, 0f), new Vector3(0.28f, 0.26f, 0.28f), C(0.55f, 0.82f, 0.3f), 0.8f);
        Can("stem", root, new Vector3(0f, 0.28f, 0f), new Vector3(0.015f, 0.04f, 0.015f), Stem);
        Ball("leaf", root, new Vector3(0.04f, 0.29f, 0f), new Vector3(0.07f, 0.02f, 0.04f), Leaf);
        return root.gameObject;
    }

    [Content("Entities/Eat/dasuan")]
    public static GameObject Garlic()
    {
        var root = Root("dasuan", new Vector3(0.3f, 0.32f, 0.3f));
        // Six cloves at 60 degree steps close the circle, so the count and the PI / 3 step change
        // together. Neighbours sit 0.06 apart but are 0.13 wide, which merges them into one ribbed
        // bulb.
        for (int i = 0; i < 6; i++)
        {
            float a = i * MathF.PI / 3f;
            Ball("clove", root, new Vector3(MathF.Cos(a) * 0.06f, 0.11f, MathF.Sin(a) * 0.06f), new Vector3(0.13f, 0.2f, 0.13f), C(0.98f, 0.95f, 0.9f), 0.5f);
        }
        Ball("core", root, new Vector3(0f, 0.13f, 0f), new Vector3(0.2f, 0.22f, 0.2f), C(0.96f, 0.92f, 0.88f), 0.5f);
        Part(PrimitiveType.Capsule, "tip", root, new Vector3(0f, 0.26f, 0f), new Vector3(0.04f, 0.05f, 0.04f), C(0.93f, 0.86f, 0.8f));
        return root.gameObject;
    }

    [Content("Entities/Eat/lajiao")]
    public static GameObject Chili()
    {
        var root = Root("lajiao", new Vector3(0.42f, 0.14f, 0.16f));
        // The pod is modelled upright along its own y axis, then this 80 degree turn lays it
        // almost flat along x. Offsets below are in that tilted space.
        var pod = Node("pod", root, new Vector3(0f, 0.06f, 0f), new Vector3(0f, 0f, 80f));
        Part(PrimitiveType.Capsule, "body", pod, new Vector3(0f, -0.02f, 0f), new Vector3(0.09f, 0.15f, 0.09f), C(0.9f, 0.12f, 0.1f), 0.9f);
        // Shifted 0.015 off the pod's axis and coloured like the body, so the end seems to bend.
        Ball("tipe", pod, new Vector3(0.015f, -0.16f, 0f), new Vector3(0.05f, 0.07f, 0.05f), C(0.9f, 0.12f, 0.1f), 0.9f);
        Can("cap", pod, new Vector3(0f, 0.14f, 0f), new Vector3(0.08f, 0.02f, 0.08f), Leaf);
        Can("stem", pod, new Vector3(0f, 0.18f, 0f), new Vector3(0.02f, 0.03f, 0.02f), Leaf);
        return root.gameObject;
    }

    [Content("Entities/Eat/mogu")]
    public static GameObject Mushroom()
    {
        var root = Root("mogu", new Vector3(0.32f, 0.3f, 0.32f));
        Can("stalk", root, new Vector3(0f, 0.08f, 0f), new Vector3(0.1f, 0.08f, 0.1f), C(1f, 0.96f, 0.88f));
        Ball("cap", root, new Vector3(0f, 0.18f, 0f), new Vector3(0.3f, 0.18f, 0.3f), C(0.72f, 0.5f, 0.36f), 0.5f);
        Ball("spot1", root, new Vector3(0.06f, 0.25f, -0.06f), Vector3.one * 0.04f, C(1f, 0.95f, 0.85f));
        Ball("spot2", root, new Vector3(-0.07f, 0.24f, -0.03f), Vector3.one * 0.035f, C(1f, 0.95f, 0.85f));
        return root.gameObject;
    }

    [Content("Entities/Eat/tudou")]
    public static GameObject Potato()
    {
        var root = Root("tudou", new Vector3(0.36f, 0.22f, 0.26f));
        Ball("potato", root, new Vector3(0f, 0.1f, 0f), new Vector3(0.34f, 0.2f, 0.24f), C(0.8f, 0.62f, 0.38f), 0.2f);
        // Off centre on purpose of outline: its top at 0.205 rises about 0.017 above the body at x
        // = 0.08, which breaks the even oval.
        Ball("bump", root, new Vector3(0.08f, 0.12f, 0f), new Vector3(0.16f, 0.17f, 0.2f), C(0.78f, 0.6f, 0.36f), 0.2f);
        Sprinkles(root, 0.19f, 0.1f, 0.012f, 5, C(0.55f, 0.4f, 0.22f));
        return root.gameObject;
    }

    [Content("Entities/Eat/yangchong")]
    public static GameObject Onion()
    {
        var root = Root("yangchong", new Vector3(0.3f, 0.36f, 0.3f));
        Ball("bulb", root, new Vector3(0f, 0.13f, 0f), new Vector3(0.27f, 0.25f, 0.27f), C(0.78f, 0.45f, 0.62f), 0.7f);
        // Narrower than the bulb but moved towards -z, where it reaches -0.14 against the bulb's
        // -0.135, so the paler skin shows on that side.
        Ball("skin", root, new Vector3(0f, 0.14f, -0.01f), new Vector3(0.2f, 0.24f, 0.26f), C(0.86f, 0.56f, 0.72f), 0.7f);
        Part(PrimitiveType.Capsule, "top", root, new Vector3(0f, 0.28f, 0f), new Vector3(0.05f, 0.06f, 0.05f), C(0.72f, 0.4f, 0.55f));
        return root.gameObject;
    }

    [Content("Entities/Eat/lemon")]
    public static GameObject Lemon()
    {
        var root = Root("lemon", new Vector3(0.36f, 0.24f, 0.26f));
        Ball("lemon", root, new Vector3(0f, 0.11f, 0f), new Vector3(0.3f, 0.21f, 0.22f), C(1f, 0.9f, 0.25f), 0.8f);
        // Centred on the end of the lemon, whose half width is 0.15, so half of each tip stays
        // sunk. The tips end at 0.18, half the collider's 0.36 width.
        Ball("tipL", root, new Vector3(-0.15f, 0.11f, 0f), new Vector3(0.06f, 0.06f, 0.06f), C(1f, 0.88f, 0.2f), 0.8f);
        Ball("tipR", root, new Vector3(0.15f, 0.11f, 0f), new Vector3(0.06f, 0.06f, 0.06f), C(1f, 0.88f, 0.2f), 0.8f);
        Ball("leaf", root, new Vector3(0.05f, 0.22f, 0f), new Vector3(0.09f, 0.02f, 0.05f), Leaf);
        return root.gameObject;
    }

    [Content("Entities/Eat/pepper")]
    public static GameObject Pepper()
    {
        var root = Root("pepper", new Vector3(0.3f, 0.34f, 0.3f));
        // The three lobes overlap near the middle, and their slightly different reds keep them
        // readable as separate bulges.
        Ball("lobe1", root, new Vector3(-0.05f, 0.13f, 0f), new Vector3(0.17f, 0.24f, 0.2f), C(0.93f, 0.2f, 0.15f), 0.9f);
        Ball("lobe2", root, new Vector3(0.05f, 0.13f, 0f), new Vector3(0.17f, 0.24f, 0.2f), C(0.95f, 0.24f, 0.16f), 0.9f);
        Ball("lobe3", root, new Vector3(0f, 0.13f, 0.05f), new Vector3(0.2f, 0.23f, 0.16f), C(0.9f, 0.18f, 0.14f), 0.9f);
        Can("cap", root, new Vector3(0f, 0.25f, 0f), new Vector3(0.08f, 0.015f, 0.08f), Leaf);
        Can("stem", root, new Vector3(0f, 0.29f, 0f), new Vector3(0.022f, 0.04f, 0.022f), Leaf);
        return root.gameObject;
    }

    [Content("Entities/Eat/banana")]
    public static GameObject Banana()
    {
        var root = Root("banana", new Vector3(0.44f, 0.18f, 0.2f));
        var bunch = Node("curve", root, new Vector3(0f, 0.06f, 0f));
        for (int i = 0; i < 5; i++)
        {
            float x = -0.16f + (i * 0.08f);
            // A parabola around the middle piece lifts the ends: i = 0 to 4 gives 0.06, 0.015, 0,
            // 0.015 and 0.06. The 2s are the middle index, so another piece count needs another
            // value.
            float y = 0.06f * MathF.Pow((i - 2) / 2f, 2f);
            Ball("piece", bunch, new Vector3(x, y, 0f), new Vector3(0.11f, 0.09f, 0.1f), C(1f, 0.88f, 0.3f), 0.6f);
        }
        Ball("endL", bunch, new Vector3(-0.21f, 0.07f, 0f), Vector3.one * 0.03f, C(0.45f, 0.32f, 0.18f));
        Can("stalk", bunch, new Vector3(0.21f, 0.08f, 0f), new Vector3(0.025f, 0.03f, 0.025f), C(0.55f, 0.62f, 0.25f), 0.3f, new Vector3(0f, 0f, -50f));
        return root.gameObject;
    }

    [Content("Entities/Eat/feiyu")]
    public static GameObject Fish()
    {
        var root = Root("feiyu", new Vector3(0.44f, 0.18f, 0.2f));
        Ball("body", root, new Vector3(0f, 0.08f, 0f), new Vector3(0.3f, 0.14f, 0.12f), C(0.6f, 0.72f, 0.82f), 0.8f);
        Ball("belly", root, new Vector3(0f, 0.06f, -0.01f), new Vector3(0.24f, 0.09f, 0.11f), C(0.85f, 0.9f, 0.95f), 0.8f);
        // Turned 45 degrees to stand on a corner; the inner corner reaches x = 0.113, inside the
        // body's end at 0.15, so no gap opens.
        Box("tail", root, new Vector3(0.18f, 0.08f, 0f), new Vector3(0.09f, 0.1f, 0.02f), C(0.5f, 0.62f, 0.74f), 0.5f, new Vector3(0f, 0f, 45f));
        Ball("eye", root, new Vector3(-0.1f, 0.1f, -0.055f), Vector3.one * 0.03f, C(0.15f, 0.12f, 0.15f), 0.9f);
        return root.gameObject;
    }
}
