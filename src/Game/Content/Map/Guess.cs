/*
 * Builds the Guess map in code for the "Map/Guess" content key and returns its root with the level
 * component attached. Build makes the table first, because the dial board and the arrow hang from
 * the node that Table returns. The plate, the baffle and the two empty marker nodes hang from the
 * root instead, but take their heights from the same TableTop, so everything on the table follows
 * one constant. The level component comes last, when the nodes it may look up are in place.
 */
using Engine;
using Game.Content.Roles;
using Game.Content.Entities;
using Game.shell;
using static Engine.Palette;
using static Game.Content.Map.MapColors;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The Guess map: the room corner, the table with its rising dial board, the plate (on the plate layer 9),
/// the baffle in front of her, the food row, the tutorial arrow, the heroine in her chair and the boy.
/// </summary>
public static class Guess
{
    /// <summary>
    /// Set here on the plate's hit box alone, not on the visible dish; a mask for this layer is 1
    /// &lt;&lt; 9 = 512.
    /// </summary>
    public const int PlateLayer = 9;
    public const float TableTop = EatTable.Top;

    [Content("Map/Guess")]
    public static GameObject Build()
    {
        var root = new GameObject("Guess");
        var camera = root.AddComponent<MapCamera>();
        // With the look-at point below, the view drops 1.08 over a distance of 4.45, which is
        // about 14 degrees downwards.
        camera.position = new Vector3(0f, 2.1f, -4.1f);
        camera.lookAt = new Vector3(0f, 1.02f, 0.35f);
        camera.fieldOfView = 50f;
        LevelRoom.Build(root.transform);

        var table = Table(root.transform);
        Board(table);
        Arrow(table);
        Plate(root.transform);
        // Empty marker over the middle of the plate: it repeats the plate's x and z, so move the
        // two together.
        Node("targetPoint", root.transform, new Vector3(0f, TableTop + 0.02f, 0.05f));
        // In front of the plate on the camera's side, and still on the table, whose front edge is
        // at z = -0.45.
        Node("itemCon", root.transform, new Vector3(0f, TableTop + 0.005f, -0.38f));
        Baffle(root.transform);

        // The rigs face their own +z: turned round, they face the camera.
        PlaceRig(RoleRig.EatHeroine(), root.transform, new Vector3(0f, 0f, 1.15f), 180f);
        // 145 degrees is 35 short of facing the camera, which turns him from the left towards the
        // middle of the table.
        PlaceRig(RoleRig.EatBoy(), root.transform, new Vector3(-1.15f, 0f, 1.5f), 145f);

        root.AddComponent<global::Game.levels.Guess.Guess>();
        return root;
    }


    static Transform Table(Transform root)
    {
        var table = EatTable.Build(root, skirt: true);
        Can("vase", table, new Vector3(-0.85f, TableTop + 0.12f, 0.6f), new Vector3(0.12f, 0.12f, 0.12f), Mint, 0.6f);
        foreach (var (x, c) in new[] { (-0.88f, Runner), (-0.82f, Butter) })
        {
            // A cylinder reaches its y scale both up and down, so the vase ends 0.24 above the
            // table and a stem runs from 0.22 to 0.38. The stem thus starts inside the vase and
            // ends in the flower.
            Can("stem", table, new Vector3(x, TableTop + 0.3f, 0.6f), new Vector3(0.01f, 0.08f, 0.01f), Leaf);
            Ball("flower", table, new Vector3(x, TableTop + 0.4f, 0.6f), Vector3.one * 0.09f, c, 0.4f);
        }
        return table;
    }

    /// <summary>The dial board: it rises ("shang") to show her answer and sinks ("xia") after she speaks.</summary>
    static void Board(Transform table)
    {
        var board = EatTable.Board(table, 0.78f, new Vector3(0.52f, 0.5f, 0.04f));
        var dummy = Node("Dummy001", board, new Vector3(0f, 0.28f, -0.01f));
        var dial = Node("dipan", dummy, Vector3.zero);
        // Turned 90 degrees so its flat side faces the camera. That side is at z = -0.01, and what
        // follows is stacked in front of it: marks at -0.012, labels at -0.015, needle at -0.025.
        // Changing one depth can hide a part behind another.
        Can("face", dial, Vector3.zero, new Vector3(0.42f, 0.01f, 0.42f), Cloth, 0.3f, new Vector3(90f, 0f, 0f));
        Ball("yes", dial, new Vector3(0.13f, 0.1f, -0.012f), new Vector3(0.11f, 0.11f, 0.01f), Yes, 0.4f);
        Ball("no", dial, new Vector3(-0.13f, 0.1f, -0.012f), new Vector3(0.11f, 0.11f, 0.01f), No, 0.4f);
        Label(dial, "YES", "10079", new Vector3(0.13f, -0.05f, -0.015f), Yes);
        Label(dial, "NO", "10080", new Vector3(-0.13f, -0.05f, -0.015f), No);
        // The origin is the hub, so turning this node about z sweeps the pointer. Unturned it
        // points straight up between the marks; about -52 degrees aims it at "yes", +52 at "no".
        var needle = Node("zhen", dial, new Vector3(0f, 0f, -0.025f));
        Box("pointer", needle, new Vector3(0f, 0.08f, 0f), new Vector3(0.025f, 0.17f, 0.01f), Needle, 0.5f);
        Ball("hub", needle, Vector3.zero, new Vector3(0.05f, 0.05f, 0.02f), Needle, 0.5f);
    }

    static void Label(Transform parent, string name, string key, Vector3 position, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.localPosition = position;
        var mesh = go.AddComponent<TextMesh>();
        // No text is set here, only the key. The component goes on after the TextMesh, so the mesh
        // is already there beside it.
        go.AddComponent<LocalizatioTexMesh>().stringID = key;
        mesh.fontSize = 40;
        mesh.characterSize = 0.018f;
        mesh.anchor = TextAnchor.MiddleCenter;
        mesh.alignment = TextAlignment.Center;
        mesh.fontStyle = FontStyle.Bold;
        mesh.color = color;
    }

    /// <summary>The tutorial arrow over the plate, bobbing; hidden until a guided stage.</summary>
    static void Arrow(Transform table)
    {
        var arrow = Node("candian", table, new Vector3(0f, TableTop + 0.3f, -0.05f));
        // The bobbing moves this child, so "candian" keeps its place over the plate.
        var bob = Node("bob", arrow, Vector3.zero);
        var idle = bob.gameObject.AddComponent<IdleBob>();
        idle.degreesPerSecond = 60f;
        idle.bobHeight = 0.06f;
        Box("shaft", bob, new Vector3(0f, 0.1f, 0f), new Vector3(0.05f, 0.12f, 0.05f), Runner, 0.5f);
        Box("head", bob, new Vector3(0f, 0f, 0f), new Vector3(0.1f, 0.1f, 0.1f), Runner, 0.5f, new Vector3(45f, 0f, 45f));
    }

    static void Plate(Transform root)
    {
        var plate = Node("plate", root, new Vector3(0f, TableTop, 0.05f));
        Can("mat", plate, new Vector3(0f, 0.003f, 0f), new Vector3(0.78f, 0.003f, 0.7f), Butter, 0.1f);
        Can("dish", plate, new Vector3(0f, 0.012f, 0f), new Vector3(0.56f, 0.01f, 0.56f), Frame, 0.7f);
        Ring("rim", plate, new Vector3(0f, 0.025f, 0f), 0.26f, 0.05f, 24, Runner, 0.6f);
        // A separate object, so that the plate layer and the collider stay off the visible parts.
        var hit = new GameObject("plateHit");
        hit.transform.SetParent(plate, false);
        hit.layer = PlateLayer;
        var box = hit.AddComponent<BoxCollider>();
        // Tall, so a food held above the plate counts as on it.
        box.size = new Vector3(0.8f, 0.7f, 0.8f);
        // Half the height, so the box stands on the table and reaches from y = 0.76 to 1.46.
        box.center = new Vector3(0f, 0.35f, 0f);
    }

    static void Baffle(Transform root)
    {
        var baffle = Node("Baffle", root, new Vector3(0f, TableTop, 0.72f));
        var colors = new[] { Mint, Butter, Mint };
        for (int i = 0; i < 3; i++)
        {
            // Gives x = -0.62, 0 and 0.62; panels 0.6 wide leave gaps of about 0.02. The matching
            // turns of 8, 0 and -8 degrees swing the outer ends back towards her. The trim needs
            // the same x and turn to stay on its panel.
            float x = (i - 1) * 0.62f;
            Box("panel", baffle, new Vector3(x, 0.15f, 0f), new Vector3(0.6f, 0.3f, 0.03f), colors[i], 0.3f, new Vector3(0f, (i - 1) * -8f, 0f));
            Box("trim", baffle, new Vector3(x, 0.305f, 0f), new Vector3(0.6f, 0.025f, 0.045f), Frame, 0.3f, new Vector3(0f, (i - 1) * -8f, 0f));
        }
        Ball("heart", baffle, new Vector3(-0.04f, 0.17f, -0.025f), new Vector3(0.1f, 0.1f, 0.02f), Runner, 0.4f);
        Ball("heart2", baffle, new Vector3(0.04f, 0.17f, -0.025f), new Vector3(0.1f, 0.1f, 0.02f), Runner, 0.4f);
        Box("heartTip", baffle, new Vector3(0f, 0.125f, -0.024f), new Vector3(0.1f, 0.1f, 0.02f), Runner, 0.4f, new Vector3(0f, 0f, 45f));
    }
}
