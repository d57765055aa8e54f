/*
 * Prepares one world for either the game or the engine showcase. FirstScene gives the index of the
 * scene to open, and Configure fills the world: content first, then the ad network and shell
 * hooks, the routes between flows, and last a builder for each scene name. Those builders are
 * handed over as delegates here, not called.
 */
using Engine;
using Game.Content.Scenes;
using Game.levels;
using Game.meta;
using Game.services.ads;
using Game.services.prompts;
using Game.shell;

namespace Game.Boot;

/// <summary>Sets up a fresh world for the game: content, scenes and services. Both hosts use it.</summary>
/// <param name="showcase">Open the engine showcase instead of the game.</param>
public sealed class GameSetup(bool showcase = false) : IGameSetup
{
    /// <summary>Scene build indices.</summary>
    public const int ApplicationScene = (int)API.Scene.Application;

    /// <summary>The engine showcase, after the game's own scenes.</summary>
    public const int Showcase = 4;

    public int FirstScene => showcase ? Showcase : ApplicationScene;

    public void Configure(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        var content = world.Systems.Get<ContentRegistry>();
        // Passes the assembly holding this class, which also holds builders marked [Content], such
        // as AttackArea.Build. The Register calls below add content keyed in code, such as
        // "Audio/" plus a clip name.
        content.RegisterAssembly(typeof(GameSetup).Assembly);
        Game.Content.Conf.StringAssets.Register(content);
        Game.Content.Audio.GameClips.Register(content);
        Game.Content.Skin.SkinParts.Register(content);
        Game.Content.Skin.SkinIcons.Register(content);
        Game.Content.Entities.Furniture.FurnitureModels.Register(content);
        GameCatalogue.Configure(world.Systems.Get<AssetCatalogue>());
        // ApplicationScene later reaches the ad network through AdNetworks.Current.
        AdNetworks.Install(world, SimulatedAdNetwork.For(world));
        ShellServices.HideBanner = AdsManager.HideBanner;
        ShellServices.RequestStoreReview = InAppReview.Request;
        world.Prefs.SaveFailing = GameDialog.SaveFailing;
        world.Systems.Set(new FlowRoutes { Levels = new LevelKit(), HomeUi = Home.ShowFirst });
        world.Systems.Set<IEndRoutes>(new EndRoutes());
        // Counting from 0, the showcase is registered at place 4, the value of Showcase, so keep
        // the constant and this order in step.
        world.Scenes.Register(nameof(API.Scene.Application), ApplicationSceneBuilder.Build);
        world.Scenes.Register(nameof(API.Scene.HomeScene), HomeSceneBuilder.Build);
        world.Scenes.Register(nameof(API.Scene.GameScene), GameSceneBuilder.Build);
        world.Scenes.Register(nameof(API.Scene.Express), ExpressSceneBuilder.Build);
        world.Scenes.Register(Game.Content.Showcase.ShowcaseScene.Name, Game.Content.Showcase.ShowcaseScene.Build);
    }
}
