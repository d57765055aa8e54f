using System.Collections;
using System.Globalization;
using Engine;
using Game.MiniFramework.Handle;
using Game.tables;

namespace Game.shell;

/// <summary>
/// The game flow: the hand-over from start-up, scene loads that close the screens, loading a level by number
/// into the active scene, loading and starting the current level, and what the home scene shows first. Every
/// wait runs on the app-lifetime object, so it survives scene changes. The level kit and the home are reached
/// through <see cref="FlowRoutes"/>.
/// </summary>
public static partial class API
{
    /// <summary>Seconds of game time between a level's creation and its start.</summary>
    public const float StartDelay = 0.1f;

    static bool nextLevelUnderWay;
    static int levelLoadSerial;

    static API() => World.RegisterStaticReset(static () =>
    {
        nextLevelUnderWay = false;
        levelLoadSerial = 0;
    });

    /// <summary>Whether a <see cref="LoadNextLevel"/> is on its way to the level's start.</summary>
    public static bool IsLoadingNextLevel => nextLevelUnderWay;

    /// <summary>The hand-over from start-up: the speech bubble, then a new player's first level or the home scene.</summary>
    public static void GameLaunch()
    {
        if (Levels("GameLaunch") is { } kit)
        {
            kit.OpenTalk();
        }
        if (UserData.Single.maxUnlockLevel == 1001)
        {
            LoadNextLevel(null);
        }
        else
        {
            LoadSceneAnysc(Scene.HomeScene, LoadHomeUi, []);
        }
    }

    /// <summary>Loads the scene (not when it is already active), closes the open screens, then calls back.</summary>
    public static void LoadSceneAnysc(Scene scene, Action? call, List<object>? p = null)
    {
        _ = p;
        Persistence.LoadScene(scene, () =>
        {
            UiHandle.CloseAllWindows();
            call?.Invoke();
        });
    }

    /// <summary>Enters the game scene, loads the current level and starts it 0.1 s later; then calls back.</summary>
    public static void LoadNextLevel(Action? call)
    {
        if (nextLevelUnderWay)
        {
            // One map at a time: the load under way brings the same current level.
            Debug.LogWarning("LoadNextLevel: a level is already on its way; this call is ignored");
            return;
        }
        nextLevelUnderWay = true;
        Levels("LoadNextLevel")?.CloseTalk();
        LoadSceneAnysc(Scene.GameScene, () =>
            LoadLevel(UserData.Single.currLevel,
                () => Persistence.DelayInvoke(StartDelay, () => StartLevel(call)),
                () => nextLevelUnderWay = false));
    }

    static void StartLevel(Action? call)
    {
        nextLevelUnderWay = false;
        if (Levels("LoadNextLevel")?.StartRunning() != true)
        {
            Debug.LogError("LoadNextLevel: the level is gone before its start; nothing starts");
            return;
        }
        call?.Invoke();
    }

    /// <summary>Loads a level (0: the current one) into the active scene without starting it; calls back once it exists.</summary>
    public static void LoadLevel(int level, Action? call) => LoadLevel(level, call, null);

    static void LoadLevel(int level, Action? call, Action? noLevel)
    {
        if (level == 0)
        {
            level = UserData.Single.currLevel;
        }
        var cfg = GetCfgLevel(level);
        UserData.Single.currLevel = level;
        if (Levels("LoadLevel") is not { } kit)
        {
            noLevel?.Invoke();
            return;
        }
        kit.RemoveRunning();

        int serial = ++levelLoadSerial;
        var row = LevelTemplate.Tem(cfg, "1");
        int type = row?.type ?? 0;
        var mapName = type > 0 && type < Define.mapName.Length ? Define.mapName[type] : "";
        if (mapName.Length == 0)
        {
            Debug.LogError($"LoadLevel: level {cfg} names no mini-game (type {type.ToString(CultureInfo.InvariantCulture)}); no map is loaded");
            noLevel?.Invoke();
            GameDialog.DayNotPlayable();
            return;
        }
        var keys = new List<string>();
        if (Define.mapPreReqs.TryGetValue(mapName, out var preReqs))
        {
            keys.AddRange(preReqs);
        }
        var address = "Map/" + mapName;
        if (!World.Current.Systems.Get<ContentRegistry>().Has(address))
        {
            // A mini-game that is not built yet: no map to ask the address store for.
            Debug.LogWarning($"LoadLevel: level {cfg} plays {mapName}, whose map is not made yet");
            noLevel?.Invoke();
            GameDialog.DayNotPlayable();
            return;
        }
        if (Persistence.Ins is not { } host || !host)
        {
            Debug.LogError("LoadLevel: the app-lifetime object is missing; the first scene carries it");
            noLevel?.Invoke();
            return;
        }
        host.StartCoroutine(DownloadAADependecies(keys, () =>
            _ = AAResourceManager.Instance.LoadAssetAsync<GameObject>(address, template =>
            {
                if (serial != levelLoadSerial)
                {
                    // A later load took over while this one waited.
                    noLevel?.Invoke();
                    return;
                }
                if (template is null)
                {
                    Debug.LogWarning($"LoadLevel: the map template \"{address}\" is missing; level {cfg} cannot be played yet");
                    noLevel?.Invoke();
                    GameDialog.DayNotPlayable();
                    return;
                }
                var map = EngineObject.Instantiate(template);
                if (!kit.Adopt(map, int.Parse(cfg, CultureInfo.InvariantCulture)))
                {
                    Debug.LogError($"LoadLevel: the map template \"{address}\" has no level on its root");
                    EngineObject.Destroy(map);
                    noLevel?.Invoke();
                    GameDialog.DayNotPlayable();
                    return;
                }
                // The opening's short-lived garbage (the download, the copy of the template) sits in the young
                // generations: collected now, before play, the heap reuses that room instead of growing for play.
                GC.Collect(1, GCCollectionMode.Forced, blocking: true, compacting: false);
                call?.Invoke();
            })));
    }

    /// <summary>The configured level (1001 to 1060) of a level id, repeating every 60 levels.</summary>
    public static string GetCfgLevel(int level)
    {
        int n = (level - 1000) % Define.LEVEL_CNT;
        if (n == 0)
        {
            n = Define.LEVEL_CNT;
        }
        var digits = n.ToString(CultureInfo.InvariantCulture);
        return n < 10 ? "100" + digits : "10" + digits;
    }

    /// <summary>The level after <paramref name="current"/> in the order; after the last one the order starts over.</summary>
    public static int NextLevel(int[] order, int current)
    {
        ArgumentNullException.ThrowIfNull(order);
        if (order.Length == 0)
        {
            return current;
        }
        int next = UserDataManager.getArrayIndex(order, current) + 1;
        return order[next < order.Length ? next : 0];
    }

    /// <summary>
    /// Downloads what the keys need, with the loading screen while bytes come in, then calls back. Start it on
    /// the app-lifetime object. A loading screen already open (the start-up one) is used instead of a second,
    /// and the call waits until it has closed.
    /// </summary>
    public static IEnumerator DownloadAADependecies(List<string> keys, Action? call)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var catalogue = World.Current.Systems.Get<AssetCatalogue>();
        var size = catalogue.GetDownloadSizeAsync(keys);
        if (!size.IsDone)
        {
            yield return size;
        }
        if (size.Result >= 1)
        {
            if (!GameLoadingView.Reuse())
            {
                GameLoadingView.Create(null);
            }
            var download = catalogue.DownloadDependenciesAsync(keys);
            while (!download.IsDone)
            {
                GameLoadingView.SetProgress(download.PercentComplete);
                yield return null;
            }
            download.Release();
            GameLoadingView.SetProgress(1f);
            GameLoadingView.Remove(1f);
        }
        // What comes next shows only once the loading screen (this one or the start-up one) has gone.
        while (GameLoadingView.ins is not null)
        {
            yield return null;
        }
        call?.Invoke();
    }

    /// <summary>What the home scene shows first: a pending date, else the opening, else the home screen.</summary>
    public static void LoadHomeUi()
    {
        if (FlowRoutes.Current.HomeUi is { } show)
        {
            show();
        }
        else
        {
            Debug.LogError("LoadHomeUi: no home is installed; the home scene shows nothing");
        }
    }

    /// <summary>The level kit, or null with an error naming the caller when none is installed.</summary>
    static ILevelKit? Levels(string caller)
    {
        var kit = FlowRoutes.Current.Levels;
        if (kit is null)
        {
            Debug.LogError(caller + ": no level kit is installed; no level loads or starts");
        }
        return kit;
    }
}
