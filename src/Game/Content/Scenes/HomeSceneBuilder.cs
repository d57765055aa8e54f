using System.Globalization;
using Engine;
using Game.Content.Roles;
using Game.meta;

namespace Game.Content.Scenes;

/// <summary>
/// The heroine's room: floor and walls in the furniture slots 12 and 13, the other slots filled from the
/// player's furniture, the heroine on a walkable floor, and the numbered walk targets with their camera points.
/// </summary>
public static class HomeSceneBuilder
{
    /// <summary>Walk targets: every level's spot, 10 the wardrobe, 11 the date.</summary>
    static readonly (int number, Vector3 at)[] Targets =
    [
        (0, new Vector3(0.5f, 0f, 1.2f)), (1, new Vector3(-1.2f, 0f, 1.6f)), (2, new Vector3(2.2f, 0f, 2.2f)),
        (3, new Vector3(-2.6f, 0f, 0.4f)), (4, new Vector3(2.8f, 0f, 0.2f)), (6, new Vector3(1.4f, 0f, 2.8f)),
        (14, new Vector3(-0.4f, 0f, 2.8f)), (10, new Vector3(-2.8f, 0f, 2.6f)), (11, new Vector3(1.6f, 0f, -0.8f)),
    ];

    public static void Build(Scene scene)
    {
        _ = scene;
        var camera = SceneKit.MainCamera(Palette.Dawn, new Vector3(0.48f, 2.02f, -4.01f), new Vector3(0.48f, 1f, 2f), 60f);
        camera.gameObject.tag = "MainCamer";
        camera.transform.eulerAngles = new Vector3(15f, 0f, 0f);
        SceneKit.Sun();

        var floor = new GameObject("Floor", typeof(NavMeshSurface)).GetComponent<NavMeshSurface>()!;
        floor.navMeshData.walkableAreas.Add(new Rect(-3.6f, -3.5f, 7.4f, 7.2f));

        var home = new GameObject("Home");
        var slots = Child("furniture", home.transform);
        for (int i = 0; i < 14; i++)
            Child(i.ToString(CultureInfo.InvariantCulture), slots);
        var ground = slots.Find("12")!;
        SceneKit.Shape(PrimitiveType.Plane, "Ground", ground, Vector3.zero, new Vector3(1f, 1f, 1f), Palette.HomeFloor, 0f);
        var walls = slots.Find("13")!;
        var side = Child("Walls", walls);
        SceneKit.Shape(PrimitiveType.Cube, "SideWall", side, new Vector3(-4f, 4f, 0f), new Vector3(0.2f, 8f, 10f), Palette.HomeSideWall, 0f);
        SceneKit.Shape(PrimitiveType.Cube, "BackWall", side, new Vector3(0f, 4f, 4f), new Vector3(12f, 8f, 0.2f), Palette.HomeWall, 0f);
        // Fixed pieces until the furniture models arrive.
        var window = Child("Room", home.transform);
        SceneKit.Shape(PrimitiveType.Cube, "WindowFrame", window, new Vector3(1.6f, 2.3f, 3.88f), new Vector3(1.9f, 1.5f, 0.05f), Palette.Frame);
        SceneKit.Shape(PrimitiveType.Cube, "Window", window, new Vector3(1.6f, 2.3f, 3.84f), new Vector3(1.7f, 1.3f, 0.05f), Palette.Sky, 0.8f);
        var sofa = Child("Sofa", window);
        sofa.localPosition = new Vector3(-1.2f, 0f, 2.6f);
        SceneKit.Shape(PrimitiveType.Cube, "Seat", sofa, new Vector3(0f, 0.3f, 0f), new Vector3(2.2f, 0.5f, 0.9f), Palette.Mint);
        SceneKit.Shape(PrimitiveType.Cube, "Back", sofa, new Vector3(0f, 0.8f, 0.38f), new Vector3(2.2f, 0.7f, 0.25f), Palette.Mint);
        SceneKit.Shape(PrimitiveType.Cylinder, "Rug", window, new Vector3(0.5f, 0.01f, 1.2f), new Vector3(2.4f, 0.01f, 1.6f), Palette.Butter, 0f);

        var roof = Child("roof", home.transform);
        SceneKit.Shape(PrimitiveType.Cube, "Ceiling", roof, new Vector3(0f, 8.1f, 0f), new Vector3(12f, 0.2f, 10f), Palette.HomeWall, 0f);

        var girl = new GameObject("girl", typeof(NavMeshAgent));
        girl.transform.SetParent(home.transform, false);
        girl.transform.position = new Vector3(0.5f, 0f, -0.6f);
        girl.transform.eulerAngles = new Vector3(0f, 180f, 0f);
        girl.GetComponent<NavMeshAgent>()!.enabled = false;
        RoleRig.Heroine().transform.SetParent(girl.transform, false);

        var targets = Child("Target", home.transform);
        var points = Child("CameraPoint", home.transform);
        foreach (var (number, at) in Targets)
        {
            string name = number.ToString(CultureInfo.InvariantCulture);
            Child(name, targets).position = at;
            var point = Child(name, points);
            point.position = new Vector3(at.x * 0.5f, 2.2f, at.z - 4.2f);
            point.eulerAngles = new Vector3(16f, 0f, 0f);
        }
        home.AddComponent<Home>();
    }

    static Transform Child(string name, Transform parent)
    {
        var t = new GameObject(name).transform;
        t.SetParent(parent, false);
        return t;
    }
}
