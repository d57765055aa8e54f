namespace Game.shell;

public static partial class API
{
    /// <summary>The game's scenes by build index.</summary>
    public enum Scene
    {
        Application = 0,
        HomeScene = 1,
        GameScene = 2,
        Express = 3,
    }
}
