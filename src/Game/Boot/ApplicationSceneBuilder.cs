using Engine;
using Game.shell;

namespace Game.Boot;

/// <summary>The first scene: the start-up object and the app-lifetime object, nothing else.</summary>
public static class ApplicationSceneBuilder
{
    public static void Build(Scene scene)
    {
        _ = scene;
        _ = new GameObject("Persistence", typeof(Persistence));
        _ = new GameObject("ApplicationScene", typeof(ApplicationScene));
    }
}
