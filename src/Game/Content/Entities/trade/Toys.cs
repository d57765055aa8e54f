/*
 * Assembles six toys from simple shapes, each method starting with Root for the collider and rigid
 * body and then adding parts to the transform it returns. Heights count from the underside at y =
 * 0, and faces, lamps and windows look toward -z. Paired parts come from loops over side = -1 and
 * 1, which keeps left and right mirrored. Surface details are placed a few thousandths proud of
 * what they sit on, so moving or resizing a base part means moving its details too.
 */
using Engine;
using static Game.Content.Entities.trade.GoodsKit;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.trade;

/// <summary>The toys: a rubber duck, a beach ball, a robot, a teddy bear, a toy car and a puzzle cube.</summary>
public static class Toys
{
    static readonly Color White = C(1f, 1f, 1f);
    static readonly Color Dark = C(0.25f, 0.2f, 0.28f);

    [Content("Entities/trade/toy1")]
    public static GameObject Duck()
    {
        var root = Root("toy1", new Vector3(0.3f, 0.34f, 0.4f));
        var yellow = C(1f, 0.86f, 0.3f);
        Ball("body", root, new Vector3(0f, 0.1f, 0f), new Vector3(0.28f, 0.2f, 0.38f), yellow, 0.7f);
        Ball("tail", root, new Vector3(0f, 0.16f, 0.16f), new Vector3(0.1f, 0.1f, 0.08f), yellow, 0.7f);
        Ball("head", root, new Vector3(0f, 0.25f, -0.1f), Vector3.one * 0.17f, yellow, 0.7f);
        Ball("beak", root, new Vector3(0f, 0.23f, -0.2f), new Vector3(0.09f, 0.04f, 0.08f), C(1f, 0.55f, 0.25f), 0.6f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The eye's centre is about 0.091 from the head's centre, against a head radius of
            // 0.085, so nearly half of the eye is sunk in. A larger head would swallow it.
            Ball("eye", root, new Vector3(side * 0.05f, 0.28f, -0.17f), Vector3.one * 0.03f, Dark, 0.8f);
        }
        return root.gameObject;
    }

    [Content("Entities/trade/toy2")]
    public static GameObject BeachBall()
    {
        var root = Root("toy2", new Vector3(0.32f, 0.32f, 0.32f));
        var colours = new[] { C(1f, 0.45f, 0.5f), C(1f, 0.88f, 0.4f), C(0.45f, 0.7f, 1f), C(0.5f, 0.85f, 0.6f) };
        Ball("ball", root, new Vector3(0f, 0.16f, 0f), Vector3.one * 0.32f, White, 0.8f);
        for (int i = 0; i < 4; i++)
        {
            // Each stripe is a ball squashed to 0.07 across x and 0.325 otherwise, so it breaks
            // the 0.32 surface by 0.0025 as a band around the ball. Turns of 0, 45, 90 and 135
            // degrees suffice, because every band shows on both sides and makes eight stripes. The
            // loop count must not exceed the colours array.
            Ball("stripe", root, new Vector3(0f, 0.16f, 0f), new Vector3(0.07f, 0.325f, 0.325f), colours[i], 0.8f).transform.localRotation =
                Quaternion.Euler(0f, i * 45f, 0f);
        }
        // Covers the top point, where all four bands cross.
        Ball("cap", root, new Vector3(0f, 0.32f, 0f), new Vector3(0.07f, 0.02f, 0.07f), White, 0.8f);
        return root.gameObject;
    }

    [Content("Entities/trade/toy3")]
    public static GameObject Robot()
    {
        var root = Root("toy3", new Vector3(0.28f, 0.44f, 0.2f));
        var metal = C(0.72f, 0.82f, 0.95f);
        Box("legs", root, new Vector3(0f, 0.04f, 0f), new Vector3(0.16f, 0.08f, 0.12f), C(0.55f, 0.62f, 0.8f), 0.6f);
        Box("body", root, new Vector3(0f, 0.15f, 0f), new Vector3(0.24f, 0.16f, 0.16f), metal, 0.7f);
        Ball("light", root, new Vector3(0f, 0.16f, -0.082f), new Vector3(0.05f, 0.05f, 0.02f), C(1f, 0.45f, 0.5f), 0.9f);
        Box("head", root, new Vector3(0f, 0.3f, 0f), new Vector3(0.18f, 0.13f, 0.15f), metal, 0.7f);
        foreach (var side in new[] { -1f, 1f })
        {
            // The head's front is at z = -0.075 and the eye is centred at -0.077, so slightly more
            // than half its thickness stands out.
            Ball("eye", root, new Vector3(side * 0.04f, 0.31f, -0.077f), new Vector3(0.04f, 0.04f, 0.01f), C(0.35f, 0.85f, 1f), 0.9f);
            Box("arm", root, new Vector3(side * 0.15f, 0.14f, 0f), new Vector3(0.05f, 0.13f, 0.06f), C(0.55f, 0.62f, 0.8f), 0.6f);
        }
        Can("antenna", root, new Vector3(0f, 0.39f, 0f), new Vector3(0.012f, 0.03f, 0.012f), Dark, 0.5f);
        // Centred on the antenna's upper end at 0.42; its radius of 0.02 brings the robot to 0.44,
        // the collider's height.
        Ball("tip", root, new Vector3(0f, 0.42f, 0f), Vector3.one * 0.04f, C(1f, 0.85f, 0.35f), 0.9f);
        return root.gameObject;
    }

    [Content("Entities/trade/toy4")]
    public static GameObject Teddy()
    {
        var root = Root("toy4", new Vector3(0.3f, 0.42f, 0.24f));
        var fur = C(0.82f, 0.6f, 0.42f);
        var muzzle = C(1f, 0.88f, 0.74f);
        Ball("body", root, new Vector3(0f, 0.12f, 0f), new Vector3(0.24f, 0.24f, 0.2f), fur, 0.3f);
        // Reaches z = -0.11 while the body ends at -0.1, so only a shallow patch of the lighter
        // colour shows.
        Ball("belly", root, new Vector3(0f, 0.12f, -0.08f), new Vector3(0.14f, 0.15f, 0.06f), muzzle, 0.3f);
        Ball("head", root, new Vector3(0f, 0.3f, 0f), Vector3.one * 0.2f, fur, 0.3f);
        Ball("muzzle", root, new Vector3(0f, 0.28f, -0.09f), new Vector3(0.09f, 0.07f, 0.05f), muzzle, 0.3f);
        Ball("nose", root, new Vector3(0f, 0.3f, -0.115f), Vector3.one * 0.03f, Dark, 0.8f);
        foreach (var side in new[] { -1f, 1f })
        {
            // Ear and head centres are about 0.12 apart and their radii add up to 0.135, so the
            // ears stay attached.
            Ball("ear", root, new Vector3(side * 0.08f, 0.39f, 0f), Vector3.one * 0.07f, fur, 0.3f);
            Ball("eye", root, new Vector3(side * 0.045f, 0.33f, -0.09f), Vector3.one * 0.025f, Dark, 0.8f);
            Ball("arm", root, new Vector3(side * 0.13f, 0.15f, -0.02f), new Vector3(0.07f, 0.12f, 0.07f), fur, 0.3f);
            Ball("foot", root, new Vector3(side * 0.07f, 0.03f, -0.06f), new Vector3(0.08f, 0.06f, 0.1f), fur, 0.3f);
        }
        Ball("bow", root, new Vector3(0f, 0.22f, -0.08f), new Vector3(0.09f, 0.035f, 0.03f), C(1f, 0.45f, 0.6f), 0.6f);
        return root.gameObject;
    }

    [Content("Entities/trade/toy5")]
    public static GameObject Car()
    {
        var root = Root("toy5", new Vector3(0.26f, 0.22f, 0.44f));
        Box("body", root, new Vector3(0f, 0.08f, 0f), new Vector3(0.24f, 0.08f, 0.42f), C(1f, 0.45f, 0.45f), 0.7f);
        Box("cabin", root, new Vector3(0f, 0.16f, 0.03f), new Vector3(0.2f, 0.08f, 0.2f), C(1f, 0.55f, 0.55f), 0.7f);
        Box("window", root, new Vector3(0f, 0.165f, -0.072f), new Vector3(0.17f, 0.06f, 0.01f), C(0.6f, 0.82f, 1f), 0.9f);
        foreach (var (x, z) in new[] { (-0.12f, -0.13f), (0.12f, -0.13f), (-0.12f, 0.13f), (0.12f, 0.13f) })
        {
            // The 90 degree turn about z lays the cylinder's axis along x, like an axle. At height
            // 0.05 with a diameter of 0.1 the wheel just touches the ground.
            Can("wheel", root, new Vector3(x, 0.05f, z), new Vector3(0.1f, 0.025f, 0.1f), Dark, 0.4f, new Vector3(0f, 0f, 90f));
        }
        foreach (var side in new[] { -1f, 1f })
        {
            Ball("lamp", root, new Vector3(side * 0.07f, 0.09f, -0.21f), new Vector3(0.04f, 0.03f, 0.01f), C(1f, 0.95f, 0.6f), 0.9f);
        }
        return root.gameObject;
    }

    [Content("Entities/trade/toy6")]
    public static GameObject PuzzleCube()
    {
        var root = Root("toy6", new Vector3(0.3f, 0.3f, 0.3f));
        // Only the top, the -z front and the +x side get tiles; the remaining faces show this dark
        // core. Tiles 0.085 wide at a spacing of 0.095 leave dark lines of 0.01 between them.
        Box("core", root, new Vector3(0f, 0.15f, 0f), Vector3.one * 0.3f, Dark, 0.5f);
        var faces = new[] { C(1f, 0.45f, 0.5f), C(1f, 0.88f, 0.4f), C(0.45f, 0.7f, 1f), C(0.5f, 0.85f, 0.6f), C(1f, 0.65f, 0.35f), White };
        int n = 0;
        for (int i = -1; i <= 1; i++)
        {
            for (int j = -1; j <= 1; j++)
            {
                var tile = new Vector3(0.085f, 0.01f, 0.085f);
                // The inner loop has three steps, so (n + 1) % 3 depends on j alone: j = -1, 0, 1
                // give colours 1, 2, 0, which makes stripes along x.
                Box("top", root, new Vector3(i * 0.095f, 0.302f, j * 0.095f), tile, faces[(n + 1) % 3], 0.6f);
                // Because a row holds an odd number of tiles, n % 2 also alternates from row to
                // row and yields a checkerboard, of colours 2 and 3 here and 4 and 5 on the side.
                Box("front", root, new Vector3(i * 0.095f, 0.15f + (j * 0.095f), -0.152f), new Vector3(0.085f, 0.085f, 0.01f), faces[2 + (n % 2)], 0.6f);
                Box("side", root, new Vector3(0.152f, 0.15f + (j * 0.095f), i * 0.095f), new Vector3(0.01f, 0.085f, 0.085f), faces[4 + (n % 2)], 0.6f);
                // Runs from 0 to 8 and advances once per pair of i and j, after all three faces
                // have used it; moving it up would shift their colours.
                n++;
            }
        }
        return root.gameObject;
    }
}
