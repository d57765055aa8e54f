/*
 * Models eight trade goods out of coloured primitives, one factory method per item. Each method
 * first calls Root, which makes the physics object, then hangs parts on the returned transform and
 * hands back its game object. Root centres the collider at half its height, so parts are placed
 * with y = 0 as the underside, and the size given to Root has to follow any change in the model's
 * outline. Decorated fronts face -z. The name given to Root matches the end of the Content path.
 */
using Engine;
using static Game.Content.Entities.trade.GoodsKit;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.trade;

/// <summary>The things worth more: a book, a watch, a hair bow, a mug, a flower pot, perfume, a headset and a phone.</summary>
public static class Things
{
    static readonly Color White = C(1f, 1f, 1f);

    [Content("Entities/trade/Ting06")]
    public static GameObject Book()
    {
        var root = Root("Ting06", new Vector3(0.32f, 0.1f, 0.42f));
        Box("cover", root, new Vector3(0f, 0.05f, 0f), new Vector3(0.32f, 0.1f, 0.42f), C(0.45f, 0.6f, 0.95f), 0.3f);
        // Shifted by 0.015 so the right edge lies at 0.165, just beyond the cover's 0.16. On the
        // other sides the pages stay inside the cover, so paper shows only opposite the spine.
        Box("pages", root, new Vector3(0.015f, 0.05f, 0f), new Vector3(0.3f, 0.08f, 0.4f), C(1f, 0.98f, 0.9f), 0.1f);
        Box("spine", root, new Vector3(-0.155f, 0.05f, 0f), new Vector3(0.03f, 0.1f, 0.42f), C(0.35f, 0.48f, 0.85f), 0.3f);
        Box("top", root, new Vector3(0f, 0.101f, 0f), new Vector3(0.32f, 0.01f, 0.42f), C(0.45f, 0.6f, 0.95f), 0.3f);
        // Heart and ribbon are centred at 0.108, a little above the top board's surface at 0.106,
        // so they are partly sunk and still stand clear of it. Equal heights would make the
        // surfaces flicker.
        Ball("heart", root, new Vector3(0.02f, 0.108f, 0.02f), new Vector3(0.1f, 0.01f, 0.09f), C(1f, 0.85f, 0.4f), 0.5f);
        Box("ribbon", root, new Vector3(0.08f, 0.108f, 0f), new Vector3(0.025f, 0.008f, 0.42f), C(1f, 0.5f, 0.6f), 0.5f);
        return root.gameObject;
    }

    [Content("Entities/trade/Ting07")]
    public static GameObject Watch()
    {
        var root = Root("Ting07", new Vector3(0.22f, 0.08f, 0.5f));
        Box("strap", root, new Vector3(0f, 0.02f, 0f), new Vector3(0.12f, 0.03f, 0.5f), C(0.95f, 0.6f, 0.72f), 0.3f);
        Can("case", root, new Vector3(0f, 0.045f, 0f), new Vector3(0.22f, 0.03f, 0.22f), C(1f, 0.82f, 0.4f), 0.9f);
        Can("face", root, new Vector3(0f, 0.076f, 0f), new Vector3(0.18f, 0.004f, 0.18f), White, 0.6f);
        // Each hand is offset by about half its length so that it starts at the dial's centre:
        // this one runs from z = 0 to 0.05, the minute hand from x = -0.0025 to 0.0625.
        Box("hour", root, new Vector3(0f, 0.082f, 0.025f), new Vector3(0.012f, 0.006f, 0.05f), C(0.3f, 0.25f, 0.35f), 0.5f);
        Box("minute", root, new Vector3(0.03f, 0.082f, 0f), new Vector3(0.065f, 0.006f, 0.01f), C(0.3f, 0.25f, 0.35f), 0.5f);
        return root.gameObject;
    }

    [Content("Entities/trade/Ting08")]
    public static GameObject Bow()
    {
        var root = Root("Ting08", new Vector3(0.44f, 0.12f, 0.26f));
        var red = C(1f, 0.42f, 0.58f);
        // Mirrors loop and tail across x. A loop centred at 0.12 and 0.2 wide ends at 0.22, half
        // the collider's 0.44 width; side also flips the tail's 25 degree turn so both tails splay
        // symmetrically.
        foreach (var side in new[] { -1f, 1f })
        {
            Ball("loop", root, new Vector3(side * 0.12f, 0.06f, 0.02f), new Vector3(0.2f, 0.1f, 0.17f), red, 0.6f);
            Box("tail", root, new Vector3(side * 0.06f, 0.03f, -0.08f), new Vector3(0.05f, 0.02f, 0.14f), red, 0.6f, new Vector3(0f, side * 25f, 0f));
        }
        Ball("knot", root, new Vector3(0f, 0.07f, 0.02f), new Vector3(0.08f, 0.09f, 0.08f), C(0.95f, 0.3f, 0.48f), 0.6f);
        Ball("dot", root, new Vector3(-0.12f, 0.11f, 0.02f), new Vector3(0.03f, 0.01f, 0.03f), White, 0.6f);
        Ball("dot", root, new Vector3(0.14f, 0.11f, 0.04f), new Vector3(0.03f, 0.01f, 0.03f), White, 0.6f);
        return root.gameObject;
    }

    [Content("Entities/trade/Ting10")]
    public static GameObject Mug()
    {
        var root = Root("Ting10", new Vector3(0.34f, 0.3f, 0.26f));
        Can("cup", root, new Vector3(0f, 0.14f, 0f), new Vector3(0.24f, 0.14f, 0.24f), C(1f, 0.9f, 0.55f), 0.5f);
        Can("coffee", root, new Vector3(0f, 0.28f, 0f), new Vector3(0.2f, 0.005f, 0.2f), C(0.55f, 0.35f, 0.22f), 0.7f);
        // Centred at z = -0.12, the cup's radius, so half of the heart is buried in the wall and
        // the rest stands out.
        Ball("heart", root, new Vector3(0f, 0.15f, -0.12f), new Vector3(0.08f, 0.07f, 0.02f), C(1f, 0.5f, 0.6f), 0.5f);
        Part(PrimitiveType.Capsule, "handle", root, new Vector3(0.15f, 0.15f, 0f), new Vector3(0.05f, 0.07f, 0.05f), C(1f, 0.9f, 0.55f), 0.5f);
        return root.gameObject;
    }

    [Content("Entities/trade/Ting11")]
    public static GameObject FlowerPot()
    {
        var root = Root("Ting11", new Vector3(0.3f, 0.42f, 0.3f));
        Can("pot", root, new Vector3(0f, 0.08f, 0f), new Vector3(0.2f, 0.08f, 0.2f), C(0.95f, 0.6f, 0.45f), 0.3f);
        Can("rim", root, new Vector3(0f, 0.16f, 0f), new Vector3(0.24f, 0.02f, 0.24f), C(0.9f, 0.52f, 0.4f), 0.3f);
        Can("stem", root, new Vector3(0f, 0.24f, 0f), new Vector3(0.02f, 0.08f, 0.02f), C(0.4f, 0.7f, 0.4f), 0.3f);
        for (int i = 0; i < 5; i++)
        {
            // Five petals, 72 degrees apart on a circle of radius 0.07; i = 1 lands near x =
            // 0.022, z = 0.067. The divisor must equal the loop count or the flower gets a gap or
            // an overlap.
            float a = i * MathF.PI * 2f / 5f;
            Ball("petal", root, new Vector3(MathF.Cos(a) * 0.07f, 0.34f, MathF.Sin(a) * 0.07f), new Vector3(0.09f, 0.05f, 0.09f), C(1f, 0.55f, 0.75f), 0.5f);
        }
        Ball("heart", root, new Vector3(0f, 0.35f, 0f), new Vector3(0.07f, 0.06f, 0.07f), C(1f, 0.88f, 0.35f), 0.5f);
        return root.gameObject;
    }

    [Content("Entities/trade/Ting12")]
    public static GameObject Perfume()
    {
        var root = Root("Ting12", new Vector3(0.26f, 0.4f, 0.18f));
        Box("glass", root, new Vector3(0f, 0.12f, 0f), new Vector3(0.24f, 0.24f, 0.15f), C(0.8f, 0.7f, 1f), 0.9f);
        // Slightly deeper than the glass (0.155 against 0.15), so it shows 0.0025 in front and
        // behind instead of vanishing inside. The label at z = -0.078 has to reach further still.
        Box("scent", root, new Vector3(0f, 0.1f, 0f), new Vector3(0.2f, 0.16f, 0.155f), C(0.68f, 0.55f, 0.95f), 0.9f);
        Box("label", root, new Vector3(0f, 0.13f, -0.078f), new Vector3(0.12f, 0.06f, 0.005f), C(1f, 0.85f, 0.45f), 0.5f);
        Can("neck", root, new Vector3(0f, 0.26f, 0f), new Vector3(0.06f, 0.02f, 0.06f), C(1f, 0.82f, 0.4f), 0.9f);
        Ball("cap", root, new Vector3(0f, 0.33f, 0f), new Vector3(0.12f, 0.11f, 0.12f), C(1f, 0.55f, 0.72f), 0.9f);
        return root.gameObject;
    }

    [Content("Entities/trade/headset")]
    public static GameObject Headset()
    {
        var root = Root("headset", new Vector3(0.46f, 0.14f, 0.4f));
        var band = C(0.4f, 0.42f, 0.55f);
        // The inclusive bound gives nine balls, so both ends of the half circle are filled: i = 0
        // sits at x = 0.17, i = 4 at x = 0 and z = 0.15, i = 8 at x = -0.17. The ends share their
        // x with the ear cups below.
        for (int i = 0; i <= 8; i++)
        {
            float a = MathF.PI * i / 8f;
            Ball("band", root, new Vector3(MathF.Cos(a) * 0.17f, 0.04f, (MathF.Sin(a) * 0.2f) - 0.05f), Vector3.one * 0.06f, band, 0.5f);
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Can("cup", root, new Vector3(side * 0.17f, 0.06f, -0.08f), new Vector3(0.15f, 0.06f, 0.15f), C(0.55f, 0.8f, 1f), 0.6f);
            Can("cushion", root, new Vector3(side * 0.17f, 0.125f, -0.08f), new Vector3(0.11f, 0.01f, 0.11f), C(1f, 0.95f, 0.98f), 0.3f);
        }
        return root.gameObject;
    }

    [Content("Entities/trade/phone")]
    public static GameObject Phone()
    {
        var root = Root("phone", new Vector3(0.24f, 0.05f, 0.44f));
        Box("body", root, new Vector3(0f, 0.022f, 0f), new Vector3(0.24f, 0.04f, 0.44f), C(0.98f, 0.72f, 0.82f), 0.6f);
        Box("screen", root, new Vector3(0f, 0.043f, 0.01f), new Vector3(0.2f, 0.004f, 0.36f), C(0.3f, 0.42f, 0.65f), 0.9f);
        // Layers rise in small steps to keep them visible: the body ends at 0.042, the screen at
        // 0.045, the glint at 0.047 and the app icons at 0.0485.
        Box("glint", root, new Vector3(-0.04f, 0.046f, 0.08f), new Vector3(0.03f, 0.002f, 0.18f), C(0.55f, 0.68f, 0.9f), 0.9f, new Vector3(0f, 20f, 0f));
        foreach (var (x, z, c) in new[] { (-0.05f, -0.1f, C(1f, 0.85f, 0.4f)), (0f, -0.1f, C(0.5f, 0.9f, 0.6f)), (0.05f, -0.1f, C(1f, 0.55f, 0.65f)) })
        {
            Box("app", root, new Vector3(x, 0.047f, z), new Vector3(0.035f, 0.003f, 0.035f), c, 0.6f);
        }
        // With a radius of 0.02 at z = -0.19 the button just touches the screen's lower edge at
        // -0.17 and stays within the body's -0.22.
        Can("button", root, new Vector3(0f, 0.043f, -0.19f), new Vector3(0.04f, 0.004f, 0.04f), C(1f, 0.9f, 0.95f), 0.6f);
        return root.gameObject;
    }
}
