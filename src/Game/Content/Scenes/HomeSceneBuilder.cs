using System.Globalization;
using Engine;
using Game.Content.Entities.Furniture;
using Game.Content.Map;
using Game.Content.Roles;
using Game.meta;
using Game.shell;

namespace Game.Content.Scenes;

/// <summary>
/// The heroine's room: a floor (slot 12) and a front wall (slot 13) that carry the finishes, the window item as
/// the back walls (slot 5), one slot per furniture group placed where its change camera looks, the heroine on a
/// walkable floor, the numbered walk targets with their camera points, and the dating spots.
/// </summary>
public static class HomeSceneBuilder
{
    /// <summary>The overview's orthographic size; a furniture change zooms in to 5.</summary>
    public const float OverviewSize = 7.5f;

    /// <summary>The room's floor: x from the left wall to the front wall, z from the open front to the back wall.</summary>
    public static readonly Rect FloorArea = new(-2.53f, -8.4f, 10.33f, 9.89f);

    /// <summary>Slot positions and turns: each item stands where its group's change camera looks.</summary>
    static readonly (int number, Vector3 at, float yaw)[] Slots =
    [
        (0, new Vector3(1f, 0f, -4f), 0f),
        // Far enough into the room that its change camera and the overview show it above the furniture tray.
        (1, new Vector3(2.2f, 0f, -5.1f), -45f),
        (2, new Vector3(7.2f, 0f, -3.6f), -60f),
        (3, new Vector3(-1.6f, 0f, -6.5f), -90f),
        (4, new Vector3(1.25f, 0f, 0.5f), 0f),
        (5, new Vector3(-2.53f, 0f, -2.4f), 0f),
        (6, new Vector3(-1.6f, 0f, -1.9f), -45f),
        (7, new Vector3(3.4f, 0f, -2.7f), -45f),
        (8, new Vector3(-0.45f, 2.6f, 1.45f), 0f),
        (9, new Vector3(-2.25f, 0f, -4.6f), -90f),
        (10, new Vector3(5.2f, 0f, 1.2f), 0f),
        (11, new Vector3(6.8f, 0f, 1.46f), 0f),
        (12, Vector3.zero, 0f),
        (13, Vector3.zero, 0f),
    ];

    /// <summary>Walk targets: every level's spot, 10 the wardrobe (by the mirror), 11 the date (by the door).</summary>
    static readonly (int number, Vector3 at)[] Targets =
    [
        (0, new Vector3(0f, 0f, -2.2f)), (1, new Vector3(-0.6f, 0f, -3.6f)), (2, new Vector3(2.2f, 0f, -4f)),
        (3, new Vector3(-0.4f, 0f, -5.4f)), (4, new Vector3(5f, 0f, -4.6f)), (6, new Vector3(1.9f, 0f, -0.6f)),
        (14, new Vector3(4.6f, 0f, -0.6f)), (10, new Vector3(5.2f, 0f, 0.2f)), (11, new Vector3(6.7f, 0f, 0.5f)),
    ];

    /// <summary>The dates' plot ids; each spot holds the heroine's pose, the camera's pose and the walk-out camera point.</summary>
    static readonly string[] Plots = ["1001", "1002", "1003"];

    public static void Build(Scene scene)
    {
        _ = scene;
        var start = Define.startcpData;
        var camera = SceneKit.MainCamera(SceneColors.Dawn, start.p, start.p + Vector3.forward, 60f);
        camera.gameObject.tag = "MainCamer";
        camera.transform.eulerAngles = start.r;
        camera.orthographicSize = OverviewSize;
        camera.gameObject.AddComponent<CameraController>();
        camera.gameObject.AddComponent<viewchange>();
        SceneKit.Sun();

        var floor = new GameObject("Floor", typeof(NavMeshSurface)).GetComponent<NavMeshSurface>()!;
        floor.navMeshData.walkableAreas.Add(new Rect(FloorArea.x + 0.35f, FloorArea.y + 0.3f, FloorArea.width - 0.7f, FloorArea.height - 0.65f));

        var home = new GameObject("Home");
        var slots = Child("furniture", home.transform);
        foreach (var (number, at, yaw) in Slots)
        {
            var slot = Child(number.ToString(CultureInfo.InvariantCulture), slots);
            slot.localPosition = at;
            slot.localEulerAngles = new Vector3(0f, yaw, 0f);
        }
        Finished(slots.Find("12")!, "Ground", new Vector3(FloorArea.center.x, -0.05f, FloorArea.center.y),
            new Vector3(FloorArea.width, 0.1f, FloorArea.height), Vector3.up, MapColors.Wainscot);
        Finished(slots.Find("13")!, "FrontWall", new Vector3(FloorArea.xMax + 0.1f, 2.25f, FloorArea.center.y),
            new Vector3(0.2f, 4.5f, FloorArea.height), Vector3.left, SceneColors.HomeWall);

        // The ceiling is lit as a ceiling (from the room, not the sun above it), with a cornice where it meets
        // the walls, so the walk's low shots show a ceiling above the walls rather than a dark band.
        var roof = Child("roof", home.transform);
        var ceiling = SceneKit.Shape(PrimitiveType.Cube, "Ceiling", roof, new Vector3(FloorArea.center.x, 4.55f, FloorArea.center.y),
            new Vector3(FloorArea.width + 0.4f, 0.1f, FloorArea.height + 0.2f), SceneColors.HomeWall, 0f);
        ceiling.GetComponent<MeshRenderer>()!.sharedMaterial = MapKit.Mat(Palette.Cream, 0f, unlit: true);
        MapKit.Box("CorniceBack", roof, new Vector3(FloorArea.center.x, 4.42f, FloorArea.yMax - 0.06f), new Vector3(FloorArea.width, 0.16f, 0.12f), MapColors.Wainscot, 0.1f);
        MapKit.Box("CorniceLeft", roof, new Vector3(FloorArea.x + 0.06f, 4.42f, FloorArea.center.y), new Vector3(0.12f, 0.16f, FloorArea.height), MapColors.Wainscot, 0.1f);

        var girl = new GameObject("girl", typeof(NavMeshAgent), typeof(PlayableDirector));
        girl.transform.SetParent(home.transform, false);
        girl.transform.position = new Vector3(0.1f, 0f, -0.5f);
        girl.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        girl.GetComponent<NavMeshAgent>()!.enabled = false;
        girl.GetComponent<PlayableDirector>()!.playOnAwake = false;
        RoleRig.Heroine().transform.SetParent(girl.transform, false);

        var targets = Child("Target", home.transform);
        var points = Child("CameraPoint", home.transform);
        foreach (var (number, at) in Targets)
        {
            string name = number.ToString(CultureInfo.InvariantCulture);
            Child(name, targets).position = at;
            var point = Child(name, points);
            point.position = new Vector3((at.x * 0.6f) + 0.2f, 2.3f, at.z - 4f);
            point.eulerAngles = new Vector3(16f, 0f, 0f);
        }
        DatingSpots();
        home.AddComponent<Home>();
    }

    /// <summary>A fixed slab whose face along <paramref name="face"/> shows the finish (material 1); the rest is trim.</summary>
    static void Finished(Transform slot, string name, Vector3 centre, Vector3 size, Vector3 face, Color trim)
    {
        var go = new GameObject(name);
        go.transform.SetParent(slot, false);
        go.transform.position = centre;
        go.AddComponent<MeshFilter>().sharedMesh = RoomSurfaces.Slab(face, size, name);
        go.AddComponent<MeshRenderer>().sharedMaterials = [MapKit.Mat(trim, 0.1f), RoomSurfaces.Finish(null)];
    }

    static void DatingSpots()
    {
        var spots = new GameObject("DatingData").transform;
        for (int i = 0; i < Plots.Length; i++)
        {
            var spot = Child(Plots[i], spots);
            var role = Child("role", spot);
            role.position = new Vector3(-0.6f + (i * 1.4f), 0f, -1.6f);
            role.eulerAngles = new Vector3(0f, 180f, 0f);
            var cam = Child("camera", spot);
            cam.position = role.position + new Vector3(0.2f, 1.6f, -3.4f);
            cam.eulerAngles = new Vector3(12f, 0f, 0f);
            var walk = Child("walk", spot);
            walk.position = new Vector3(5.4f, 2.4f, -3.6f);
            walk.eulerAngles = new Vector3(16f, 0f, 0f);
        }
    }

    static Transform Child(string name, Transform parent)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }
}
