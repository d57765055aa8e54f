/*
 * Builds a scene from code: ambient light, camera, event system and sun, then the floor, table and
 * props, and last the canvas. The ball's transform is passed on to ShowcaseUi so that the button
 * there can make it hop. Shape forwards to SceneKit with a default gloss and no parent unless one
 * is given.
 */
using Engine;
using Engine.EventSystems;
using Game.Content.Entities;
using Game.Content.Scenes;

namespace Game.Content.Showcase;

/// <summary>
/// A small scene built from engine parts to show the window works: a lit table with a few shapes under a
/// perspective camera, captions and a button on a canvas. Opened instead of the game with the desktop option --showcase.
/// </summary>
public static class ShowcaseScene
{
    public const string Name = "Showcase";

    public static void Build(Scene scene)
    {
        RenderSettings.ambientLight = SceneColors.AmbientLow;

        var camera = new GameObject("Main Camera").AddComponent<Camera>();
        camera.gameObject.tag = "MainCamera";
        camera.clearFlags = CameraClearFlags.SolidColor;
        camera.backgroundColor = SceneColors.Dawn;
        camera.fieldOfView = 40f;
        camera.transform.position = new Vector3(0f, 4.6f, -9.6f);
        // LookAt aims from the current position, so the position must be set first; here the view
        // tips down by about 22 degrees.
        camera.transform.LookAt(new Vector3(0f, 0.75f, 0f));
        _ = new GameObject("EventSystem", typeof(EventSystem));

        var sun = new GameObject("Sun").AddComponent<Light>();
        sun.type = LightType.Directional;
        sun.color = SceneColors.ShowcaseSun;
        sun.intensity = 0.7f;
        sun.transform.rotation = Quaternion.Euler(48f, -35f, 0f);

        Shape(PrimitiveType.Plane, "Floor", new Vector3(0f, 0f, 0f), new Vector3(2f, 1f, 2f), Palette.Lavender, gloss: 0f);

        var table = new GameObject("Table").transform;
        // The top is 0.16 thick around y 1, so it spans 0.92 to 1.08. A cylinder is 2 units tall
        // before scaling, so legs scaled to 0.46 and centred at 0.46 reach from the floor to 0.92.
        Shape(PrimitiveType.Cube, "Top", new Vector3(0f, 1f, 0f), new Vector3(3.3f, 0.16f, 2f), Palette.Peach, parent: table);
        foreach (var (x, z) in new[] { (-1.4f, -0.8f), (1.4f, -0.8f), (-1.4f, 0.8f), (1.4f, 0.8f) })
        {
            Shape(PrimitiveType.Cylinder, "Leg", new Vector3(x, 0.46f, z), new Vector3(0.16f, 0.46f, 0.16f), Palette.PeachDeep, parent: table);
        }

        // Props rest on the table top at 1.08: the ball's radius is 0.28, and 1.36 - 0.28 = 1.08.
        // Change a size and its height must change too.
        var ball = Shape(PrimitiveType.Sphere, "Ball", new Vector3(-0.95f, 1.36f, 0.1f), Vector3.one * 0.56f, Palette.Pink, gloss: 0.8f);
        var box = Shape(PrimitiveType.Cube, "Box", new Vector3(0.05f, 1.3f, 0.3f), Vector3.one * 0.46f, Palette.Sky);
        box.transform.rotation = Quaternion.Euler(0f, 30f, 0f);
        box.AddComponent<IdleBob>().bobHeight = 0f;
        var pill = Shape(PrimitiveType.Capsule, "Pill", new Vector3(1.0f, 1.45f, -0.1f), new Vector3(0.36f, 0.37f, 0.36f), Palette.Butter);
        pill.AddComponent<IdleBob>().degreesPerSecond = 0f;
        Shape(PrimitiveType.Cylinder, "Cup", new Vector3(0.75f, 1.2f, 0.6f), new Vector3(0.28f, 0.12f, 0.28f), Palette.Mint);

        ShowcaseUi.Build(ball.transform);
    }

    static GameObject Shape(PrimitiveType type, string name, Vector3 position, Vector3 scale, Color color, float gloss = 0.45f, Transform? parent = null) =>
        SceneKit.Shape(type, name, parent, position, scale, color, gloss);
}
