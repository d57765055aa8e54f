using Engine;
using Game.Content.Roles;
using static Game.Content.Map.MapKit;
using static Engine.Palette;
using static Game.Content.Map.MapColors;

namespace Game.Content.Map;

/// <summary>
/// The SecretlyKiss map: the level room at three times size (the father's cone reaches 10.8 units), the
/// intro "Plot" with its own couple and father, and the playing set "Game" (shown after the intro): the
/// couple by the sofa, the father by the door with his warning mark and cross puff on his head bone, and
/// the layer-8 boxes his cone sees the couple by.
/// </summary>
public static class SecretlyKiss
{
    public const float Scale = 3f;
    public const int SeenLayer = 8;

    // The set is built in room metres; the root's scale makes them world units.
    static readonly Vector3 GamePlace = new(3.1f, 2.4f, 4.0f);
    public static readonly Vector3 DaddyPlace = new(1.6f, -2.4f, 2.9f);

    [Content("Map/SecretlyKiss")]
    public static GameObject Build()
    {
        var root = new GameObject("SecretlyKiss");
        root.transform.localScale = Vector3.one * Scale;
        var camera = root.AddComponent<MapCamera>();
        // Back far enough that her head by the sofa's end and the father's by the door stay inside the column.
        camera.position = new Vector3(0.6f, 2.8f, -3.8f) * Scale;
        camera.lookAt = new Vector3(0.6f, 0.8f, 0.8f) * Scale;
        camera.fieldOfView = 52f;
        LevelRoom.Build(root.transform);
        Sofa(root.transform);
        Door(root.transform);

        var game = Node("Game", root.transform, GamePlace, new Vector3(0f, 180f, 0f));
        var boy = RoleRig.Other(RoleLook.Boy, "Boy");
        var idle = global::Game.minigames.SecretlyKiss.SecretlyKiss.data[0];
        Place(boy.transform, game, idle.boyPos, idle.boyRot);
        Seen(boy.transform, 1.1f);
        var holder = Node("Girl", game, idle.girlPos, idle.girlRot);
        var girl = RoleRig.Heroine();
        girl.name = "Girl";
        PlaceRig(girl, holder, new Vector3(0f, 0f, 0.42f), 180f);
        Seen(girl.transform, 1f);

        var daddy = RoleRig.Other(RoleLook.Father, "Daddy");
        PlaceRig(daddy, game, DaddyPlace, 10f);
        var head = daddy.transform.Find(RoleSkeleton.Boy.Head)!;
        Node("VKT530_Kiss6_Find", head, new Vector3(0f, 0.42f, 0f));
        CrossPuff(head);
        game.gameObject.SetActive(false);

        SecretlyKissPlot.Build(root.transform);
        root.AddComponent<global::Game.minigames.SecretlyKiss.SecretlyKiss>();
        return root;
    }

    static void Place(Transform t, Transform parent, Vector3 position, Vector3 euler)
    {
        t.SetParent(parent, false);
        t.localPosition = position;
        t.localEulerAngles = euler;
    }

    /// <summary>What the cone's rays hit: a tall invisible box round a character, on layer 8.</summary>
    static void Seen(Transform rig, float height)
    {
        var box = new GameObject("seen") { layer = SeenLayer };
        box.transform.SetParent(rig, false);
        var c = box.AddComponent<BoxCollider>();
        c.center = new Vector3(0f, 1.1f * height, 0f);
        c.size = new Vector3(0.55f, 2.4f * height, 0.55f);
    }

    /// <summary>The red puff over his head when he catches them: two cross marks.</summary>
    static void CrossPuff(Transform head)
    {
        var puff = Node("VKT530_Unhappy2", head, new Vector3(0.16f, 0.36f, 0f));
        var red = MapColors.SecretlyKissRed;
        foreach (var (x, y, s) in new[] { (0f, 0f, 1f), (0.14f, 0.1f, 0.7f) })
        {
            var mark = Node("mark", puff, new Vector3(x, y, 0f));
            Box("a", mark, Vector3.zero, new Vector3(0.05f, 0.16f, 0.05f) * s, red, 0.4f, new Vector3(0f, 0f, 45f));
            Box("b", mark, Vector3.zero, new Vector3(0.05f, 0.16f, 0.05f) * s, red, 0.4f, new Vector3(0f, 0f, -45f));
        }
        puff.gameObject.SetActive(false);
    }

    static void Sofa(Transform root)
    {
        var sofa = Node("sofa", root, new Vector3(0.25f, 0f, 1.55f));
        var pink = MapColors.SecretlyKissPink;
        var pinkDeep = MapColors.SecretlyKissPinkDeep;
        Box("seat", sofa, new Vector3(0f, 0.28f, 0f), new Vector3(1.9f, 0.3f, 0.7f), pink, 0.15f);
        Box("back", sofa, new Vector3(0f, 0.65f, 0.3f), new Vector3(1.9f, 0.65f, 0.2f), pinkDeep, 0.15f);
        foreach (var x in new[] { -1f, 1f })
        {
            Box("arm", sofa, new Vector3(x, 0.45f, 0.02f), new Vector3(0.2f, 0.45f, 0.74f), pinkDeep, 0.15f);
        }
        Ball("cushion", sofa, new Vector3(-0.6f, 0.6f, 0.12f), new Vector3(0.35f, 0.3f, 0.12f), Butter, 0.3f);
        Ball("cushion2", sofa, new Vector3(0.6f, 0.6f, 0.12f), new Vector3(0.35f, 0.3f, 0.12f), Mint, 0.3f);
    }

    static void Door(Transform root)
    {
        var door = Node("door", root, new Vector3(1.9f, 0f, 2.5f));
        Box("frame", door, new Vector3(0f, 1.05f, 0f), new Vector3(0.95f, 2.1f, 0.06f), Frame, 0.3f);
        Box("panel", door, new Vector3(0f, 1f, -0.02f), new Vector3(0.8f, 1.95f, 0.05f), Wood, 0.3f);
        Ball("knob", door, new Vector3(-0.28f, 1f, -0.06f), Vector3.one * 0.07f, Butter, 0.6f);
    }
}
