using Engine;
using Game.Content.Roles;
using Game.minigames.Trade;
using static Game.Content.Map.MapKit;
using static Game.Content.Map.MapColors;

namespace Game.Content.Map;

/// <summary>
/// The Trade map: a long table between the boy (near the camera) and the girl, each with a hand, a throw
/// point, the centre of the part of the table their goods land on, three buttons ("Add" blue, "Agree"
/// green, "Reject" red) and the two-point paths their hand takes to each button. The room and the people
/// are built at 1.8 times their size, so the table fills the camera's view from above.
/// </summary>
public static class Trade
{
    public const float Size = 1.8f;
    public const float TableTop = 0.75f * Size;
    public const float BoyEdge = -3.1f;
    public const float GirlEdge = 1.1f;
    static readonly float[] ButtonX = [-1.2f, 0f, 1.2f];

    [Content("Map/Trade")]
    public static GameObject Build()
    {
        var root = new GameObject("Trade");
        CameraNode(root.transform);
        var room = Node("room", root.transform, Vector3.zero);
        room.localScale = Vector3.one * Size;
        LevelRoom.Build(room);
        var floor = Node("floorCollider", root.transform, new Vector3(0f, -0.1f, 0f));
        floor.gameObject.AddComponent<BoxCollider>().size = new Vector3(20f, 0.2f, 20f);
        Table(root.transform);

        var boy = Trader(root.transform, "boy", isSelf: true, edge: BoyEdge, facing: 1f,
            RoleRig.Other(RoleLook.Boy), MapColors.TradeBoySleeve, Color.white);
        var girl = Trader(root.transform, "girl", isSelf: false, edge: GirlEdge, facing: -1f,
            RoleRig.Heroine(), MapColors.TradeGirlSleeve, Color.white);
        // Her second sleeve, for every outfit but the first.
        TraderHand.Build("Hand1", girl.Find("Hand")!, Palette.Lavender, Color.white);
        _ = boy;

        root.AddComponent<global::Game.minigames.Trade.Trade>();
        return root;
    }

    static void CameraNode(Transform root)
    {
        var cam = CameraRig(root, new Vector3(1f, 4.9f, -7.8f), Vector3.zero, 60f);
        cam.LookAt(new Vector3(0f, 2.4f, 1.6f));
        cam.gameObject.AddComponent<CameraTaps>();
    }

    static void Table(Transform root)
    {
        var table = Node("table", root, Vector3.zero);
        float depth = GirlEdge - BoyEdge, midZ = (GirlEdge + BoyEdge) * 0.5f;
        var top = Box("top", table, new Vector3(0f, TableTop - 0.08f, midZ), new Vector3(3.9f, 0.16f, depth), Wood, 0.35f);
        // Thick enough that a falling goods never passes through between two physics steps.
        var solid = top.AddComponent<BoxCollider>();
        solid.center = new Vector3(0f, -1f, 0f);
        solid.size = new Vector3(1f, 3f, 1f);
        Box("runner", table, new Vector3(0f, TableTop + 0.001f, midZ), new Vector3(3.96f, 0.01f, 0.5f), Runner, 0.15f);
        Box("trim", table, new Vector3(0f, TableTop + 0.002f, midZ), new Vector3(3.96f, 0.012f, 0.08f), Cloth, 0.15f);
        // Each side's goods come down on its own mat.
        foreach (var (z, colour) in new[] { (BoyEdge + 1.15f, MapColors.TradeMatBoy), (GirlEdge - 1.15f, MapColors.TradeMatGirl) })
        {
            Can("matRim", table, new Vector3(0.1f, TableTop + 0.003f, z), new Vector3(2.7f, 0.003f, 1.45f), Cloth, 0.1f);
            Can("mat", table, new Vector3(0.1f, TableTop + 0.005f, z), new Vector3(2.55f, 0.003f, 1.3f), colour, 0.1f);
        }
        foreach (var (x, z) in new[] { (-1.75f, BoyEdge + 0.2f), (1.75f, BoyEdge + 0.2f), (-1.75f, GirlEdge - 0.2f), (1.75f, GirlEdge - 0.2f) })
        {
            Can("leg", table, new Vector3(x, (TableTop - 0.16f) * 0.5f, z), new Vector3(0.16f, (TableTop - 0.16f) * 0.5f, 0.16f), WoodDark, 0.3f);
        }
    }

    /// <summary>One side of the table; <paramref name="facing"/> is +1 for the boy (looking along +z) and -1 for her.</summary>
    static Transform Trader(Transform root, string name, bool isSelf, float edge, float facing, GameObject rig, Color sleeve, Color cuff)
    {
        var trader = Node(name, root, new Vector3(0f, TableTop, 0f));
        trader.gameObject.SetActive(false);
        PlaceRig(rig, trader, new Vector3(0f, -TableTop, edge - (0.8f * facing)), facing > 0f ? 0f : 180f);
        rig.transform.localScale = Vector3.one * Size;

        var hand = Node("Hand", trader, new Vector3(0.4f * facing, 0.35f, edge - (0.5f * facing)));
        hand.localRotation = Quaternion.LookRotation(new Vector3(0f, 0f, facing));
        TraderHand.Build("Hand", hand, sleeve, cuff);

        Node("throwPoint", trader, new Vector3(0f, 0.45f, edge + (0.3f * facing)));
        Node("Center", trader, new Vector3(0.1f, 0f, edge + (1.15f * facing)));

        // Seen from the camera the boy's buttons run Add, Agree, Reject from the left; hers face her.
        var names = new[] { ("Add", MapColors.TradeAddBlue), ("Agree", MapColors.TradeAgreeGreen), ("Reject", MapColors.TradeRejectRed) };
        for (int i = 0; i < names.Length; i++)
        {
            var (button, colour) = names[i];
            float x = ButtonX[i] * facing;
            float z = edge + (0.32f * facing);
            Button(trader, button, new Vector3(x, 0f, z), colour);
            var path = Node(button + "Point", trader, Vector3.zero);
            Node("from", path, new Vector3(x + (0.25f * facing), 0.4f, edge - (0.6f * facing)));
            Node("to", path, new Vector3(x, 0.12f, z));
        }
        var role = trader.gameObject.AddComponent<TradeRole>();
        role.isSelf = isSelf;
        trader.gameObject.SetActive(true);
        return trader;
    }

    /// <summary>A round push button in its socket; the cap rests at local y 0.023 and sinks when pressed.</summary>
    static void Button(Transform trader, string name, Vector3 at, Color colour)
    {
        Can(name + "Socket", trader, at + new Vector3(0f, 0.012f, 0f), new Vector3(0.5f, 0.012f, 0.5f), Color.white, 0.4f);
        var cap = Node(name, trader, at + new Vector3(0f, 0.023f, 0f));
        Can("cap", cap, new Vector3(0f, 0.02f, 0f), new Vector3(0.4f, 0.03f, 0.4f), colour, 0.6f);
        var mark = Node("mark", cap, new Vector3(0f, 0.055f, 0f));
        switch (name)
        {
            case "Add":
                Box("bar", mark, Vector3.zero, new Vector3(0.2f, 0.012f, 0.055f), Color.white, 0.4f);
                Box("bar2", mark, Vector3.zero, new Vector3(0.055f, 0.012f, 0.2f), Color.white, 0.4f);
                break;
            case "Agree":
                Box("short", mark, new Vector3(-0.05f, 0f, -0.015f), new Vector3(0.1f, 0.012f, 0.05f), Color.white, 0.4f, new Vector3(0f, 45f, 0f));
                Box("long", mark, new Vector3(0.035f, 0f, 0.02f), new Vector3(0.19f, 0.012f, 0.05f), Color.white, 0.4f, new Vector3(0f, -45f, 0f));
                break;
            default:
                Box("bar", mark, Vector3.zero, new Vector3(0.21f, 0.012f, 0.05f), Color.white, 0.4f, new Vector3(0f, 45f, 0f));
                Box("bar2", mark, Vector3.zero, new Vector3(0.21f, 0.012f, 0.05f), Color.white, 0.4f, new Vector3(0f, -45f, 0f));
                break;
        }
        var box = cap.gameObject.AddComponent<BoxCollider>();
        box.center = new Vector3(0f, 0.03f, 0f);
        box.size = new Vector3(0.42f, 0.09f, 0.42f);
    }
}
