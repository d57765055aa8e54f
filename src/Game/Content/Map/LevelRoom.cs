/*
 * Builds a furnished room corner from simple shapes under whatever parent the caller gives, and
 * separately a single chair. Build hangs everything on one "room" node and groups the window,
 * picture, plant and lamp on child nodes, so each group can be moved whole. Sizes are in the
 * parent's units: HandOverRig.Stage passes a parent scaled by two, which doubles the room. Thin
 * layers are told apart by small steps in depth, with smaller z nearer the viewer.
 */
using Engine;
using static Engine.Palette;
using static Game.Content.Map.MapColors;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>The cosy corner around a level's table: wall with a window, floor and rug, a lamp, a plant and a picture.</summary>
internal static class LevelRoom
{
    public static void Build(Transform root)
    {
        var room = Node("room", root, Vector3.zero);
        // The slab's top lies at y 0, which the boards, rug, pot and wainscot take as ground
        // level.
        Box("floor", room, new Vector3(0f, -0.05f, 1f), new Vector3(8f, 0.1f, 8f), Floor, 0.15f);
        for (int i = -3; i <= 3; i++)
        {
            Box("board", room, new Vector3(i * 0.6f, 0.001f, 1f), new Vector3(0.015f, 0.002f, 8f), WoodDark, 0.1f);
        }
        Can("rug", room, new Vector3(0f, 0.01f, 0.2f), new Vector3(2.4f, 0.005f, 1.9f), Rug, 0.05f);
        // Equally thick as the rug but 0.002 higher, so its top shows and the rug remains visible
        // as a border.
        Can("rugInner", room, new Vector3(0f, 0.012f, 0.2f), new Vector3(2.1f, 0.005f, 1.6f), Runner, 0.05f);
        Box("wall", room, new Vector3(0f, 2.5f, 2.6f), new Vector3(8f, 5f, 0.1f), Wall, 0.05f);
        Box("wainscot", room, new Vector3(0f, 0.45f, 2.54f), new Vector3(8f, 0.9f, 0.04f), Wainscot, 0.1f);
        // Centred at 0.92 and 0.05 high, the rail covers the wainscot's top edge at 0.9.
        Box("rail", room, new Vector3(0f, 0.92f, 2.52f), new Vector3(8f, 0.05f, 0.06f), Frame, 0.2f);

        var window = Node("window", room, new Vector3(0.7f, 2.05f, 2.52f));
        // The wall has no opening. This is a solid slab, and the smaller glass in front of it
        // leaves a border of 0.07 all round.
        Box("frame", window, Vector3.zero, new Vector3(1.1f, 1.2f, 0.04f), Frame, 0.3f);
        Box("glass", window, new Vector3(0f, 0f, -0.01f), new Vector3(0.96f, 1.06f, 0.03f), Sky, 0.6f);
        Box("mullionV", window, new Vector3(0f, 0f, -0.03f), new Vector3(0.05f, 1.06f, 0.02f), Frame, 0.3f);
        Box("mullionH", window, new Vector3(0f, 0.05f, -0.03f), new Vector3(0.96f, 0.05f, 0.02f), Frame, 0.3f);
        // The clouds lie between layers: their front at -0.03 clears the glass at -0.025 and stays
        // behind the mullions at -0.04.
        Ball("cloud", window, new Vector3(-0.2f, 0.3f, -0.02f), new Vector3(0.28f, 0.12f, 0.02f), Frame, 0.1f);
        Ball("cloud2", window, new Vector3(-0.06f, 0.33f, -0.02f), new Vector3(0.2f, 0.14f, 0.02f), Frame, 0.1f);
        Box("sill", window, new Vector3(0f, -0.63f, -0.08f), new Vector3(1.25f, 0.06f, 0.18f), Frame, 0.3f);
        foreach (var x in new[] { -0.68f, 0.68f })
        {
            Part(PrimitiveType.Capsule, "curtain", window, new Vector3(x, -0.05f, -0.08f), new Vector3(0.26f, 0.7f, 0.06f), Curtain, 0.1f);
        }
        // Reaches 0.85 to each side, just past the curtains' outer edges at 0.81.
        Box("rod", window, new Vector3(0f, 0.7f, -0.1f), new Vector3(1.7f, 0.03f, 0.03f), WoodDark, 0.4f);

        var picture = Node("picture", room, new Vector3(-0.85f, 2.1f, 2.53f));
        Box("frame", picture, Vector3.zero, new Vector3(0.55f, 0.45f, 0.03f), Butter, 0.3f);
        Box("paper", picture, new Vector3(0f, 0f, -0.01f), new Vector3(0.45f, 0.35f, 0.02f), Frame, 0.1f);
        Ball("heart", picture, new Vector3(-0.04f, 0.02f, -0.025f), new Vector3(0.1f, 0.1f, 0.02f), Runner, 0.3f);
        Ball("heart2", picture, new Vector3(0.04f, 0.02f, -0.025f), new Vector3(0.1f, 0.1f, 0.02f), Runner, 0.3f);
        // A square on its corner closes the two round lobes into a heart; its point falls near y
        // -0.1.
        Box("heartTip", picture, new Vector3(0f, -0.03f, -0.024f), new Vector3(0.1f, 0.1f, 0.02f), Runner, 0.3f, new Vector3(0f, 0f, 45f));

        var plant = Node("plant", room, new Vector3(-1.45f, 0f, 1.9f));
        Can("pot", plant, new Vector3(0f, 0.2f, 0f), new Vector3(0.32f, 0.2f, 0.32f), Pot, 0.3f);
        for (int i = 0; i < 7; i++)
        {
            // Angles are in radians: the seventh leaf is at 5.4, short of a full turn of about
            // 6.28, so it does not land on the first. Heights cycle through 0.55, 0.63 and 0.71.
            float a = i * 0.9f;
            Ball("leaf", plant, new Vector3(MathF.Cos(a) * 0.14f, 0.55f + (0.08f * (i % 3)), MathF.Sin(a) * 0.1f), new Vector3(0.16f, 0.3f, 0.1f), Leaf, 0.4f);
        }

        // A warm light from an unseen lamp above the table.
        var lamp = Node("lamp", room, new Vector3(0f, 2.45f, 0.35f));
        var light = new GameObject("lampLight").AddComponent<Light>();
        // Passing false keeps the light's local values instead of its world pose. With the offset
        // below it ends at (0, 2.15, 0.15) in the room.
        light.transform.SetParent(lamp, false);
        light.transform.localPosition = new Vector3(0f, -0.3f, -0.2f);
        light.type = LightType.Point;
        light.color = MapColors.LevelRoomLight;
        light.intensity = 0.45f;
        light.range = 4f;
    }

    /// <summary>
    /// The position is the point on the floor under the seat. At yaw 0 the back is on the +z side,
    /// so the sitter faces -z.
    /// </summary>
    public static void Chair(Transform parent, Vector3 position, float yaw)
    {
        var chair = Node("chair", parent, position, new Vector3(0f, yaw, 0f));
        Box("seat", chair, new Vector3(0f, 0.5f, 0f), new Vector3(0.6f, 0.07f, 0.5f), Wood, 0.3f);
        Box("cushion", chair, new Vector3(0f, 0.55f, 0f), new Vector3(0.54f, 0.05f, 0.44f), Mint, 0.2f);
        Box("back", chair, new Vector3(0f, 0.95f, 0.26f), new Vector3(0.6f, 0.8f, 0.06f), Wood, 0.3f);
        Ball("heart", chair, new Vector3(0f, 1.05f, 0.22f), new Vector3(0.16f, 0.14f, 0.04f), Runner, 0.4f);
        // The four corners lie 0.04 inside the seat's edges, which keeps the legs under it.
        foreach (var (x, z) in new[] { (-0.26f, -0.21f), (0.26f, -0.21f), (-0.26f, 0.21f), (0.26f, 0.21f) })
        {
            Can("leg", chair, new Vector3(x, 0.24f, z), new Vector3(0.05f, 0.24f, 0.05f), WoodDark, 0.3f);
        }
    }
}
