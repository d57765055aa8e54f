namespace Engine;

/// <summary>
/// The simulated remote catalogue behind the address store: addresses belong to bundles of a known size;
/// a bundle not yet on the device downloads frame by frame at <see cref="BytesPerSecond"/> of real time
/// and is then marked downloaded in the data folder, so a later run finds it there. Addresses outside
/// every bundle ship with the game and need no download.
/// </summary>
public sealed class AssetCatalogue
{
    public const string MarksFile = "catalogue-downloads.json";

    readonly Dictionary<string, long> bundleSizes = new(StringComparer.Ordinal);
    readonly Dictionary<string, List<string>> addressBundles = new(StringComparer.Ordinal);
    readonly List<string> requested = [];
    CatalogueMarks? marks;

    static World World => World.Current;

    static AddressStore Store => World.Systems.Get<AddressStore>();

    CatalogueMarks Marks => marks ??= new CatalogueMarks(Path.Combine(World.DataPath, MarksFile));

    /// <summary>Simulated download speed, bytes per real second.</summary>
    public long BytesPerSecond { get; set; } = 8L << 20;

    /// <summary>Downloads fail while set, as they do when the device has no connection.</summary>
    public bool Offline { get; set; }

    /// <summary>Every asset load asked of the store through the catalogue, in order.</summary>
    public IReadOnlyList<string> RequestedKeys => requested;

    /// <summary>Declares a bundle of <paramref name="bytes"/> that the given addresses depend on.</summary>
    public void AddBundle(string bundle, long bytes, params string[] addresses)
    {
        ArgumentNullException.ThrowIfNull(addresses);
        bundleSizes[bundle] = Math.Max(0, bytes);
        foreach (var a in addresses)
        {
            if (!addressBundles.TryGetValue(a, out var list))
            {
                addressBundles[a] = list = [];
            }
            if (!list.Contains(bundle))
            {
                list.Add(bundle);
            }
        }
    }

    public IReadOnlyList<string> BundlesOf(string address) =>
        addressBundles.TryGetValue(address, out var list) ? list : [];

    public bool IsDownloaded(string bundle) => !bundleSizes.ContainsKey(bundle) || Marks.Contains(bundle);

    /// <summary>Forgets every download, as a fresh install would.</summary>
    public void ClearDownloads() => Marks.Clear();

    /// <summary>The bundles the keys need that are not on the device yet, each once, in first-use order.</summary>
    public IReadOnlyList<string> MissingBundles(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var result = new List<string>();
        foreach (var key in keys)
        {
            foreach (var b in BundlesOf(key))
            {
                if (!result.Contains(b) && !IsDownloaded(b))
                {
                    result.Add(b);
                }
            }
        }
        return result;
    }

    /// <summary>Bytes still to download for the keys, answered next frame.</summary>
    public CatalogueOperation<long> GetDownloadSizeAsync(IEnumerable<string> keys)
    {
        var size = MissingBundles(keys).Sum(b => bundleSizes[b]);
        return AnswerNextFrame(size);
    }

    public CatalogueOperation<long> GetDownloadSizeAsync(string key) => GetDownloadSizeAsync([key]);

    /// <summary>Downloads the union of the keys' missing bundles; with nothing to fetch it is done at once.</summary>
    public DownloadHandle DownloadDependenciesAsync(IEnumerable<string> keys)
    {
        var bundles = MissingBundles(keys);
        var handle = new DownloadHandle(bundles, bundles.Sum(b => bundleSizes[b]));
        if (handle.TotalBytes == 0)
        {
            Marks.Add(bundles);
            handle.Finish(true);
            return handle;
        }
        var world = World;
        double elapsed = 0;
        void Tick()
        {
            if (Offline || Application.internetReachability == NetworkReachability.NotReachable)
            {
                Debug.LogWarning($"Download of {string.Join(", ", bundles)} failed: no connection");
                handle.Finish(false);
                return;
            }
            // Bytes follow the real time spent, so rounding never piles up from frame to frame.
            elapsed += world.Clock.UnscaledDelta;
            var bytes = (long)Math.Floor(elapsed * BytesPerSecond + 1e-6);
            handle.DownloadedBytes = Math.Min(handle.TotalBytes, Math.Max(handle.DownloadedBytes + 1, bytes));
            handle.Report();
            if (handle.DownloadedBytes >= handle.TotalBytes)
            {
                Marks.Add(bundles);
                handle.Finish(true);
                return;
            }
            world.Scheduler.Delay(0, Tick, true, null);
        }
        world.Scheduler.Delay(0, Tick, true, null);
        return handle;
    }

    /// <summary>The locations of the keys the store knows, each once; the catalogue is local, so it answers at once.</summary>
    public CatalogueOperation<IList<ResourceLocation>> LoadResourceLocationsAsync(IEnumerable<string> keys)
    {
        ArgumentNullException.ThrowIfNull(keys);
        var seen = new HashSet<string>(StringComparer.Ordinal);
        IList<ResourceLocation> locations = [.. keys.Where(k => Store.Exists(k) && seen.Add(k)).Select(k => new ResourceLocation(k))];
        var op = new CatalogueOperation<IList<ResourceLocation>>();
        op.Finish(locations);
        return op;
    }

    /// <summary>Loads an asset by address, downloading its missing bundles first; null when that fails.</summary>
    public AssetHandle<T> LoadAssetAsync<T>(string key) where T : class
    {
        requested.Add(key);
        var missing = MissingBundles([key]);
        if (missing.Count == 0)
        {
            return Store.LoadAssetAsync<T>(key);
        }
        var handle = new AssetHandle<T>(key);
        DownloadDependenciesAsync([key]).AddCompleted(op =>
        {
            if (((DownloadHandle)op).Status != AsyncOperationStatus.Succeeded)
            {
                Debug.LogError($"Loading \"{key}\" failed: its download did not finish");
                handle.Finish(null);
                return;
            }
            Store.LoadAssetAsync<T>(key).Completed += loaded => handle.Finish(loaded.Result);
        });
        return handle;
    }

    public AssetHandle<T> LoadAssetAsync<T>(ResourceLocation location) where T : class
    {
        ArgumentNullException.ThrowIfNull(location);
        return LoadAssetAsync<T>(location.PrimaryKey);
    }

    /// <summary>Loads the scene at an address in single mode.</summary>
    public AsyncOperation LoadSceneAsync(string key, bool activateOnLoad = true, int priority = 100)
    {
        var op = SceneManager.LoadSceneAsync(key);
        op.allowSceneActivation = activateOnLoad;
        op.priority = priority;
        return op;
    }

    static CatalogueOperation<TResult> AnswerNextFrame<TResult>(TResult value)
    {
        var op = new CatalogueOperation<TResult>();
        World.Scheduler.Delay(0, () => op.Finish(value), true, null);
        return op;
    }
}
