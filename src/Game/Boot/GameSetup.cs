using Engine;
using Game.Content.Showcase;

namespace Game.Boot;

/// <summary>Sets up a fresh world for the game: content, scenes and services. Both hosts use it.</summary>
public sealed class GameSetup : IGameSetup
{
    /// <summary>Scene build indices.</summary>
    public const int ApplicationScene = 0;

    public void Configure(World world)
    {
        var content = world.Systems.Get<ContentRegistry>();
        content.RegisterAssembly(typeof(GameSetup).Assembly);
        Game.Content.Conf.StringAssets.Register(content);
        Game.Content.Audio.GameClips.Register(content);
        Game.shell.GameCatalogue.Configure(world.Systems.Get<AssetCatalogue>());
        AdNetworks.Install(world, SimulatedAdNetwork.For(world));
        world.Scenes.Register(ShowcaseScene.Name, ShowcaseScene.Build);
    }
}
