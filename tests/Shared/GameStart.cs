using Engine;
using Game.Boot;
using Game.services.ads;
using Game.shell;

namespace Game.Tests;

/// <summary>The parts of the game's start-up a headless test brings up without running the start-up scene.</summary>
[Flags]
enum StartUp
{
    None = 0,

    /// <summary>The app-lifetime object that runs delays and scene loads.</summary>
    Persistence = 1,

    /// <summary>The level order.</summary>
    LevelOrder = 2,

    /// <summary>The settings take the system's language.</summary>
    SystemLanguage = 4,

    /// <summary>The run-time text table, waited for.</summary>
    Texts = 8,

    Analytics = 16,

    /// <summary>The advertising facade (the banner shows if one is ready).</summary>
    Ads = 32,
}

/// <summary>Brings up the game's own start-up services in a headless host, in the order start-up does.</summary>
static class GameStart
{
    /// <summary>
    /// Starts what <paramref name="parts"/> names with the engine's context current, runs <paramref name="then"/>
    /// in the same frame, and waits for the texts when they were asked for.
    /// </summary>
    public static void Run(HeadlessHost host, StartUp parts, Action? then = null)
    {
        host.Run(() =>
        {
            if (parts.HasFlag(StartUp.Persistence))
            {
                new GameObject("Persistence").AddComponent<Persistence>();
            }
            if (parts.HasFlag(StartUp.LevelOrder))
            {
                UserDataManager.Instance.InitRemoteLevel();
            }
            if (parts.HasFlag(StartUp.SystemLanguage))
            {
                ApplicationScene.UseSystemLanguage();
            }
            if (parts.HasFlag(StartUp.Texts))
            {
                Conf.Init(false, null);
            }
            if (parts.HasFlag(StartUp.Analytics))
            {
                ApplicationScene.StartAnalytics();
            }
            if (parts.HasFlag(StartUp.Ads))
            {
                AdsManager.Init();
            }
            then?.Invoke();
        });
        if (parts.HasFlag(StartUp.Texts))
        {
            host.RunUntil(() => Conf.isInitOk, 10, "the run-time texts");
        }
    }
}
