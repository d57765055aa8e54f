using Engine;
using Game.Content.Roles;
using static Engine.Palette;
using static Game.Content.Map.MapColors;
using static Game.Content.Map.MapKit;

namespace Game.Content.Map;

/// <summary>
/// The Place map: the Guess room corner and table, the plate board that rises and sinks, the food row, the
/// heroine across the table, the boy (shown only while the camera looks at the table), the camera rig the
/// level swings to the table and the boy, and the hand that covers the boy's eyes in front of the camera.
/// </summary>
public static class Place
{
    public const float TableTop = EatTable.Top;
    public static readonly Vector3 CameraAt = new(0f, 1.75f, -2.6f);
    public static readonly Vector3 BoyAt = new(-0.85f, 0f, -0.7f);

    [Content("Map/Place")]
    public static GameObject Build()
    {
        var root = new GameObject("Place");
        CameraRig(root.transform, CameraAt, Vector3.zero, 50f).LookAt(new Vector3(0f, 1.05f, 0.4f));
        LevelRoom.Build(root.transform);

        var table = Table(root.transform);
        Board(table);
        Node("targetPoint", root.transform, new Vector3(0f, TableTop + 0.03f, 0.05f));
        // The foods come at one and a half times their size; the row is scaled to fit the plate.
        Node("itemCon", root.transform, new Vector3(0f, TableTop + 0.005f, -0.3f)).localScale = Vector3.one * 0.5f;
        var baffle = Node("Baffle", root.transform, new Vector3(0f, TableTop, 0.72f));
        Box("panel", baffle, new Vector3(0f, 0.1f, 0f), new Vector3(1.2f, 0.2f, 0.03f), Mint, 0.3f);
        Box("trim", baffle, new Vector3(0f, 0.205f, 0f), new Vector3(1.2f, 0.02f, 0.045f), Frame, 0.3f);

        // The rigs face their own +z: turned round, they face the camera.
        PlaceRig(RoleRig.EatHeroine(), root.transform, new Vector3(0f, 0f, 1.15f), 180f);
        var boy = RoleRig.EatBoy("SelfRole");
        // At the table's front corner, out of the first view, turned to the camera's close shot of him.
        PlaceRig(boy, root.transform, BoyAt, 190f);
        boy.SetActive(false);

        PlaceHand.Build(root.transform, CameraAt);
        root.AddComponent<global::Game.minigames.Place.Place>();
        return root;
    }


    static Transform Table(Transform root)
    {
        var table = EatTable.Build(root, skirt: false);
        Can("mat", table, new Vector3(0f, TableTop + 0.004f, 0.05f), new Vector3(0.7f, 0.003f, 0.6f), Butter, 0.1f);
        Can("dish", table, new Vector3(0f, TableTop + 0.013f, 0.05f), new Vector3(0.5f, 0.01f, 0.5f), Frame, 0.7f);
        return table;
    }

    /// <summary>The plate board behind her hands: it rises ("shang") at a stage's start and sinks ("xia") after the answer.</summary>
    static void Board(Transform table)
    {
        // Right of her, wholly inside the first view.
        var board = EatTable.Board(table, 0.52f, new Vector3(0.5f, 0.46f, 0.04f));
        Ball("yes", board, new Vector3(-0.1f, 0.3f, -0.005f), new Vector3(0.13f, 0.13f, 0.01f), Yes, 0.4f);
        Ball("no", board, new Vector3(0.1f, 0.3f, -0.005f), new Vector3(0.13f, 0.13f, 0.01f), No, 0.4f);
    }
}
