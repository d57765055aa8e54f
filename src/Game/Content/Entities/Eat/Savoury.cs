/*
 * Models savoury foods from primitives, one independent method per food, each returning the game
 * object of a fresh FoodKit root. Flat foods are stacked upwards from the ground by hand-set
 * heights, while the ham, wing and corn are laid out along a straight axis inside a node that is
 * then tilted. Nothing computes one part's position from another, so a changed thickness or length
 * means moving its neighbours too. The collider comes from the size passed to Root and does not
 * follow the parts.
 */
using Engine;
using static Game.Content.Entities.Eat.FoodKit;
using static Game.Content.Map.MapKit;

namespace Game.Content.Entities.Eat;

/// <summary>The savoury foods she likes: burger, steak, ham, chicken wing and corn.</summary>
public static class Savoury
{
    static readonly Color Plate = C(1f, 1f, 1f);

    [Content("Entities/Eat/hamburg")]
    public static GameObject Burger()
    {
        var root = Root("hamburg", new Vector3(0.4f, 0.34f, 0.4f));
        // The y size of a Can works as a half height here: the bun covers 0.005 to 0.075 and the
        // patty 0.065 to 0.135. Each layer slightly overlaps the one below, which hides the seams.
        Can("bun", root, new Vector3(0f, 0.04f, 0f), new Vector3(0.34f, 0.035f, 0.34f), C(0.95f, 0.7f, 0.38f));
        Can("patty", root, new Vector3(0f, 0.1f, 0f), new Vector3(0.36f, 0.035f, 0.36f), C(0.45f, 0.25f, 0.14f));
        Can("cheese", root, new Vector3(0f, 0.14f, 0f), new Vector3(0.37f, 0.01f, 0.37f), C(1f, 0.8f, 0.2f), 0.6f, new Vector3(0f, 45f, 0f));
        Can("lettuce", root, new Vector3(0f, 0.16f, 0f), new Vector3(0.38f, 0.012f, 0.38f), C(0.45f, 0.82f, 0.35f));
        Can("tomato", root, new Vector3(0f, 0.18f, 0f), new Vector3(0.33f, 0.012f, 0.33f), C(0.93f, 0.25f, 0.22f), 0.6f);
        // A whole ball, not a dome: it is centred at 0.21, and its lower half disappears inside
        // the wider layers.
        Ball("top", root, new Vector3(0f, 0.21f, 0f), new Vector3(0.35f, 0.2f, 0.35f), C(0.96f, 0.68f, 0.34f), 0.5f);
        // Sprinkles fills a flat disc and ignores the dome, so the one height of 0.3 is set just
        // under the bun's crown at 0.31.
        Sprinkles(root, 0.3f, 0.1f, 0.015f, 8, C(1f, 0.97f, 0.85f));
        return root.gameObject;
    }

    [Content("Entities/Eat/steak")]
    public static GameObject Steak()
    {
        var root = Root("steak", new Vector3(0.44f, 0.14f, 0.36f));
        Can("plate", root, new Vector3(0f, 0.01f, 0f), new Vector3(0.44f, 0.01f, 0.44f), Plate, 0.6f);
        Can("meat", root, new Vector3(0f, 0.05f, 0f), new Vector3(0.32f, 0.03f, 0.24f), C(0.55f, 0.27f, 0.16f), 0.4f);
        for (int i = -1; i <= 1; i++)
        {
            // The meat ends at 0.08 and the bars reach 0.0845, so they stand just proud of it.
            // Each bar turns about its own centre, which keeps the three parallel, 0.07 apart in
            // x.
            Box("grill", root, new Vector3(i * 0.07f, 0.082f, 0f), new Vector3(0.02f, 0.005f, 0.2f), C(0.3f, 0.14f, 0.08f), 0.2f, new Vector3(0f, 30f, 0f));
        }
        Box("butter", root, new Vector3(0.03f, 0.095f, 0.02f), new Vector3(0.06f, 0.025f, 0.05f), C(1f, 0.92f, 0.5f), 0.7f);
        Ball("pea1", root, new Vector3(0.16f, 0.035f, -0.1f), Vector3.one * 0.035f, C(0.4f, 0.8f, 0.3f));
        Ball("pea2", root, new Vector3(0.19f, 0.035f, -0.07f), Vector3.one * 0.035f, C(0.4f, 0.8f, 0.3f));
        Can("carrot", root, new Vector3(-0.16f, 0.035f, -0.1f), new Vector3(0.05f, 0.012f, 0.05f), C(1f, 0.55f, 0.15f));
        return root.gameObject;
    }

    [Content("Entities/Eat/ham")]
    public static GameObject Ham()
    {
        var root = Root("ham", new Vector3(0.4f, 0.26f, 0.3f));
        // Holds the whole leg so that one angle tilts meat, glaze and bone together; the parts
        // stay lined up on the node's x axis.
        var leg = Node("leg", root, new Vector3(0f, 0.12f, 0f), new Vector3(0f, 0f, 20f));
        Ball("meat", leg, Vector3.zero, new Vector3(0.3f, 0.22f, 0.24f), C(0.9f, 0.45f, 0.42f), 0.5f);
        Ball("glaze", leg, new Vector3(-0.02f, 0.03f, 0f), new Vector3(0.26f, 0.18f, 0.2f), C(0.82f, 0.38f, 0.3f), 0.8f);
        // A Can stands along y, so 90 degrees about z lays it along x. It runs from 0.13, inside
        // the meat's 0.15 half width, to 0.25, the centre of the knob.
        Can("bone", leg, new Vector3(0.19f, 0f, 0f), new Vector3(0.04f, 0.06f, 0.04f), C(1f, 0.97f, 0.9f), 0.4f, new Vector3(0f, 0f, 90f));
        Ball("knob", leg, new Vector3(0.25f, 0f, 0f), Vector3.one * 0.06f, C(1f, 0.97f, 0.9f), 0.4f);
        return root.gameObject;
    }

    [Content("Entities/Eat/jichi")]
    public static GameObject ChickenWing()
    {
        var root = Root("jichi", new Vector3(0.4f, 0.2f, 0.24f));
        var wing = Node("wing", root, new Vector3(0f, 0.09f, 0f), new Vector3(0f, 0f, -15f));
        Ball("meat", wing, new Vector3(-0.04f, 0f, 0f), new Vector3(0.24f, 0.15f, 0.16f), C(0.86f, 0.52f, 0.2f), 0.7f);
        // Sits 0.03 higher than the meat and tops out at 0.085 against 0.075, so the darker crust
        // shows on the upper side.
        Ball("crisp", wing, new Vector3(-0.06f, 0.03f, 0f), new Vector3(0.18f, 0.11f, 0.14f), C(0.78f, 0.42f, 0.14f), 0.8f);
        Can("bone", wing, new Vector3(0.11f, 0f, 0f), new Vector3(0.03f, 0.05f, 0.03f), C(1f, 0.97f, 0.9f), 0.4f, new Vector3(0f, 0f, 90f));
        Ball("knob", wing, new Vector3(0.165f, 0f, 0f), Vector3.one * 0.05f, C(1f, 0.97f, 0.9f), 0.4f);
        return root.gameObject;
    }

    [Content("Entities/Eat/yumi")]
    public static GameObject Corn()
    {
        var root = Root("yumi", new Vector3(0.44f, 0.16f, 0.2f));
        // The cob is built upright and this quarter turn lays it along x, so y below means
        // distance along the cob.
        var cob = Node("cob", root, new Vector3(0f, 0.08f, 0f), new Vector3(0f, 0f, 90f));
        Part(PrimitiveType.Capsule, "kernels", cob, Vector3.zero, new Vector3(0.13f, 0.16f, 0.13f), C(1f, 0.82f, 0.2f), 0.7f);
        for (int i = 0; i < 8; i++)
        {
            // Runs from -0.11 to 0.107 for i = 0 to 7. The 0.031 step exceeds the 0.02 strip,
            // leaving 0.011 of cob between rows; the rows lie on the -z side.
            float y = -0.11f + (i * 0.031f);
            Ball("row", cob, new Vector3(0f, y, -0.055f), new Vector3(0.1f, 0.02f, 0.03f), C(1f, 0.88f, 0.35f), 0.8f);
        }
        Ball("husk1", cob, new Vector3(0.03f, -0.15f, 0f), new Vector3(0.07f, 0.16f, 0.1f), C(0.5f, 0.8f, 0.35f));
        Ball("husk2", cob, new Vector3(-0.03f, -0.15f, 0f), new Vector3(0.07f, 0.15f, 0.1f), C(0.42f, 0.72f, 0.3f));
        return root.gameObject;
    }
}
