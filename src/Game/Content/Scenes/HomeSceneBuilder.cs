using Engine;
using Game.meta;

namespace Game.Content.Scenes;

/// <summary>The heroine's room, bare for now: floor, two walls, a window, a sofa and a rug, and the home component.</summary>
public static class HomeSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        SceneKit.MainCamera(ScenePalette.Sky, new Vector3(0.48f, 2.02f, -4.01f), new Vector3(0.48f, 1f, 2f), 60f);
        SceneKit.Sun();
        var room = new GameObject("Room").transform;
        SceneKit.Shape(PrimitiveType.Plane, "Ground", room, Vector3.zero, new Vector3(1f, 1f, 1f), ScenePalette.Floor, 0f);
        SceneKit.Shape(PrimitiveType.Cube, "Wall", room, new Vector3(0f, 4f, 4f), new Vector3(12f, 8f, 0.2f), ScenePalette.Wall, 0f);
        SceneKit.Shape(PrimitiveType.Cube, "SideWall", room, new Vector3(-4f, 4f, 0f), new Vector3(0.2f, 8f, 10f), ScenePalette.SideWall, 0f);
        SceneKit.Shape(PrimitiveType.Cube, "WindowFrame", room, new Vector3(1.6f, 2.3f, 3.88f), new Vector3(1.9f, 1.5f, 0.05f), ScenePalette.Frame);
        SceneKit.Shape(PrimitiveType.Cube, "Window", room, new Vector3(1.6f, 2.3f, 3.84f), new Vector3(1.7f, 1.3f, 0.05f), ScenePalette.Window, 0.8f);
        var sofa = new GameObject("Sofa").transform;
        sofa.SetParent(room, false);
        sofa.localPosition = new Vector3(-1.2f, 0f, 2.6f);
        SceneKit.Shape(PrimitiveType.Cube, "Seat", sofa, new Vector3(0f, 0.3f, 0f), new Vector3(2.2f, 0.5f, 0.9f), ScenePalette.Sofa);
        SceneKit.Shape(PrimitiveType.Cube, "Back", sofa, new Vector3(0f, 0.8f, 0.38f), new Vector3(2.2f, 0.7f, 0.25f), ScenePalette.Sofa);
        SceneKit.Shape(PrimitiveType.Cylinder, "Rug", room, new Vector3(0.5f, 0.01f, 1.2f), new Vector3(2.4f, 0.01f, 1.6f), ScenePalette.Rug, 0f);
        new GameObject("Home", typeof(Home));
    }
}
