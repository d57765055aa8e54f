using System.Text;

namespace Engine;

/// <summary>
/// A bundle file of our own format: the magic "SDBUNDLE", a format version, then named text assets.
/// Opening reads the whole file; assets are made on first load and kept until the bundle is unloaded.
/// </summary>
public sealed class AssetBundle
{
    internal static readonly byte[] Magic = Encoding.ASCII.GetBytes("SDBUNDLE");
    internal const int Version = 1;

    readonly Dictionary<string, string> texts;
    readonly Dictionary<string, TextAsset> loaded = new(StringComparer.OrdinalIgnoreCase);

    AssetBundle(string path, Dictionary<string, string> texts)
    {
        this.path = path;
        this.texts = texts;
    }

    public string path { get; }

    public bool isUnloaded { get; private set; }

    public IReadOnlyCollection<string> GetAllAssetNames() => texts.Keys;

    /// <summary>The bundle in the file, or null (logged) when the file is missing or not a bundle.</summary>
    public static AssetBundle? LoadFromFile(string path)
    {
        try
        {
            using var stream = File.OpenRead(path);
            var texts = AssetBundleFormat.Read(stream);
            if (texts is null)
            {
                Debug.LogError($"Failed to read data for the AssetBundle '{path}': not a bundle.");
                return null;
            }
            return new AssetBundle(path, texts);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError($"Unable to open archive file: {path} ({ex.Message})");
            return null;
        }
    }

    /// <summary>The asset of that name (names match ignoring case), or null.</summary>
    public EngineObject? LoadAsset(string name)
    {
        if (isUnloaded || !texts.TryGetValue(name, out var text))
        {
            return null;
        }
        if (!loaded.TryGetValue(name, out var asset) || asset.IsDestroyed)
        {
            asset = new TextAsset(text) { name = name };
            loaded[name] = asset;
        }
        return asset;
    }

    public T? LoadAsset<T>(string name) where T : EngineObject => LoadAsset(name) as T;

    /// <summary>Closes the bundle; with true, every asset loaded from it is destroyed as well.</summary>
    public void Unload(bool unloadAllLoadedObjects)
    {
        if (isUnloaded)
        {
            return;
        }
        isUnloaded = true;
        if (unloadAllLoadedObjects)
        {
            foreach (var asset in loaded.Values)
            {
                EngineObject.DestroyImmediate(asset);
            }
        }
        loaded.Clear();
    }
}
