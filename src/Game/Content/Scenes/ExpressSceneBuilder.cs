using Engine;

namespace Game.Content.Scenes;

/// <summary>The parcel scene, empty until the parcel screens exist: a camera and a sun.</summary>
public static class ExpressSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        SceneKit.MainCamera(Palette.Dawn, new Vector3(0f, 2f, -6f), new Vector3(0f, 1f, 0f));
        SceneKit.Sun();
    }
}
