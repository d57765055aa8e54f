using System.Collections;
using Engine;
using Game.MiniFramework.Resources;

namespace Game.shell;

/// <summary>
/// The game's one entry to the asset store by address: each address is loaded once and kept for the run,
/// a missing one kept as null; lists preload in one go; loaded assets are handed out synchronously.
/// </summary>
public class AAResourceManager
{
    static AAResourceManager? _instance;

    Dictionary<string, object?> _assetDic = new(StringComparer.Ordinal);

    static AAResourceManager() => World.RegisterStaticReset(() => _instance = null);

    public static AAResourceManager Instance
    {
        get
        {
            if (_instance is null)
            {
                _instance = new AAResourceManager();
                _instance.Init();
            }
            return _instance;
        }
    }

    static AssetCatalogue Catalogue => World.Current.Systems.Get<AssetCatalogue>();

    public void Init() => _assetDic = new Dictionary<string, object?>(StringComparer.Ordinal);

    /// <summary>The cached asset of the key, loaded first when absent; an empty load is cached too.</summary>
    public async Task<T?> LoadAssetAsync<T>(string key, Action<T?>? complete = null) where T : class
    {
        if (!_assetDic.TryGetValue(key, out var cached))
        {
            cached = await Catalogue.LoadAssetAsync<T>(key);
            _assetDic[key] = cached;
        }
        var asset = cached as T;
        complete?.Invoke(asset);
        return asset;
    }

    /// <summary>The cached asset, or null when it is not a <typeparamref name="T"/>; a key never loaded is an error.</summary>
    public T? GetAssetFromDic<T>(string key) where T : class
    {
        if (!_assetDic.TryGetValue(key, out var asset))
        {
            throw new KeyNotFoundException("[AAResourceManager] Trying to get unfetched asset: " + key);
        }
        return asset as T;
    }

    /// <summary>
    /// Loads every key not cached yet, all at once, then calls <paramref name="complete"/>. Keys the store
    /// does not know stay uncached. Run it on a component of the caller's.
    /// </summary>
    public IEnumerator PreloadAssets(List<string> keys, Action? complete = null)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var remaining = keys.Where(k => !_assetDic.ContainsKey(k)).ToList();
        var query = Catalogue.LoadResourceLocationsAsync(remaining);
        if (!query.isDone)
        {
            yield return query;
        }
        var results = new Dictionary<string, object?>(StringComparer.Ordinal);
        var loads = new List<AsyncOperation>();
        foreach (var location in query.Result ?? [])
        {
            var handle = Catalogue.LoadAssetAsync<object>(location);
            handle.Completed += h => results[location.PrimaryKey] = h.Result;
            loads.Add(handle);
        }
        if (loads.Any(l => !l.isDone))
        {
            yield return new WaitUntil(() => loads.All(l => l.isDone));
        }
        foreach (var key in remaining)
        {
            if (results.TryGetValue(key, out var asset))
            {
                _assetDic[key] = asset;
            }
        }
        complete?.Invoke();
    }

    /// <summary>Loads the scene at an address in single mode, activated when loaded.</summary>
    public AsyncOperation LoadSceneAsync(string key) => Catalogue.LoadSceneAsync(key, true, 100);

    /// <summary>
    /// Spawns the effect template at <paramref name="path"/> at a position and scale (relative to
    /// <paramref name="parent"/> when given); a positive duration removes it after that many seconds.
    /// </summary>
    public async Task<GameObject?> PlayEffect(string path, Vector3 worldPos, Vector3 scale, float duration, bool isRecovery = false, Transform? parent = null)
    {
        var template = await LoadAssetAsync<GameObject>(path);
        if (template is null)
        {
            Debug.LogError("[AAResourceManager] no effect at " + path);
            return null;
        }
        template.transform.position = worldPos;
        template.transform.localScale = scale;
        return ResourceManager.PlayEffect(template, duration, parent);
    }
}
