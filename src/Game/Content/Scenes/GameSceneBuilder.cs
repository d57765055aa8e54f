using Engine;

namespace Game.Content.Scenes;

/// <summary>The scene every level's map is loaded into: a camera and a sun; the map brings the rest.</summary>
public static class GameSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        SceneKit.MainCamera(SceneColors.Dawn, new Vector3(0f, 2f, -6f), new Vector3(0f, 1f, 0f));
        SceneKit.Sun();
    }
}
