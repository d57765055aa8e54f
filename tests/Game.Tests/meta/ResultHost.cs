using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.Tests.meta;

/// <summary>
/// A headless game in the middle of a level: the app-lifetime object, the texts, analytics and ads are up,
/// every mini-game has a stand-in map, and a level of the chosen configured id is running.
/// </summary>
sealed class ResultHost : IDisposable
{
    public ResultHost(int level = 1001)
    {
        Host = new HeadlessHost(new GameSetup(), boot: false);
        var content = Host.World.Systems.Get<ContentRegistry>();
        foreach (var name in Define.mapName.Where(n => n.Length > 0))
        {
            content.Register("Map/" + name, () => new GameObject(name, typeof(MapBase)));
        }
        GameStart.Run(Host, StartUp.Persistence | StartUp.LevelOrder | StartUp.Texts | StartUp.Analytics | StartUp.Ads, () => _ = UserData.Single);
        Host.Run(() => Host.World.Scenes.LoadNow((int)API.Scene.GameScene));
        Play(level);
    }

    public HeadlessHost Host { get; }

    public static UserData User => UserData.Single;

    public SimulatedAdNetwork Network => (SimulatedAdNetwork)AdNetworks.Current;

    /// <summary>Makes the level the running one and the player's current level.</summary>
    public MapBase Play(int level)
    {
        MapBase map = null!;
        Host.Run(() =>
        {
            User.currLevel = level;
            var row = LevelTemplate.Tem(level.ToString(CultureInfo.InvariantCulture), "1")!;
            map = new GameObject(Define.mapName[row.type], typeof(MapBase)).GetComponent<MapBase>()!;
            map.cfgLevel = level;
        });
        return map;
    }

    public T Open<T>(params object[] args) where T : Game.MiniFramework.Ui.BaseView
    {
        T? view = null;
        Host.Run(() => view = UiHandle.OpenWindow<T>(-1, args));
        Assert.NotNull(view);
        return view!;
    }

    public static bool Shown<T>() where T : Game.MiniFramework.Ui.BaseView =>
        UiHandle.GetWindow<T>() is { } v && v && v.gameObject.activeInHierarchy;

    /// <summary>The screens the framework could not find a template for, in the order they were asked.</summary>
    public List<string> Missing() => Host.Log.Entries
        .Where(e => e.Message.StartsWith("can't find the asset [UI/Prefab/", StringComparison.Ordinal))
        .Select(e => e.Message["can't find the asset [UI/Prefab/".Length..].TrimEnd(']'))
        .ToList();

    /// <summary>The screens a result led to: those open now that follow a win, and those with no template yet; sorted.</summary>
    public List<string> Opened() => Missing()
        .Concat(UiHandle.Views.Where(v => v && v.gameObject.activeInHierarchy && v is SkinShowView or BounsView).Select(v => v.GetType().Name))
        .Distinct().Order(StringComparer.Ordinal).ToList();

    /// <summary>How many interstitials were asked for so far, shown or not.</summary>
    public int InterstitialRequests => Host.Log.Entries.Count(e => e.Message == "Pleck ");

    public int ActiveScene => SceneManager.GetActiveScene().buildIndex;

    public void Dispose() => Host.Dispose();
}
