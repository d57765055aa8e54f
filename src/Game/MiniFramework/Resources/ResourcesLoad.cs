/*
 * Tries the stored copy first and the server second. Init makes the component, whose Awake
 * downloads the digest list into bundlesVer while requests made meanwhile wait in ServerloadList.
 * LoadResAsync goes on to LoadResAsy, which opens a current copy at once, queues behind a running
 * download, or starts LoadResFromServer. That routine ends in Downloaded, which checks, stores and
 * opens the bundle, then calls LoadNextRes for the oldest waiting request. The flag isLoadine
 * keeps downloads from overlapping, so it has to be cleared before the next one can start.
 */
using System.Collections;
using System.Globalization;
using System.Text;
using Engine;
using Game.MiniFramework.Base;
using Game.TamselBase.files;

namespace Game.MiniFramework.Resources;

/// <summary>
/// Downloads asset bundles from a web server one at a time, keeps each in the data folder once its
/// digest matches the server's "files.txt", and hands the asset inside to the caller. Nothing in the
/// game starts it.
/// </summary>
public sealed class ResourcesLoad : MonoBehaviour
{
    /// <summary>A request waiting for the running download.</summary>
    public sealed class ResLoad
    {
        /// <summary>
        /// The path as the caller gave it, because LoadResAsy adds the prefix again when the
        /// request leaves the queue.
        /// </summary>
        public string path = "";
        public Action<EngineObject?>? call;
        public Action<float>? proCall;
        public Action<string>? failCall;
    }

    const string DigestList = "files.txt";
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(10);

    public static ResourcesLoad? Ins;
    public static string url = "";
    public static string platform = "";

    bool isLoadine;
    readonly Dictionary<string, AssetBundle> loadedAssetBundle = [];
    readonly Dictionary<string, string> bundlesVer = [];
    readonly Queue<ResLoad> ServerloadList = new();

    static ResourcesLoad() => World.RegisterStaticReset(static () =>
    {
        Ins = null;
        url = "";
        platform = "";
    });

    /// <summary>Sets the server's base address and makes the loader.</summary>
    public static void Init(string u)
    {
        // Set before the component is added, because Awake starts a download whose address is
        // built from it.
        url = u;
        new GameObject("-ResManager-").AddComponent<ResourcesLoad>();
    }

    /// <summary>Asks the loader for the asset (always checking the digest); it reaches succCall as a T, or null.</summary>
    public static void LoadResAsync<T>(string path, Action<T?>? succCall, bool checkMd5, Action<float>? proCall, Action<string>? failCall)
        where T : class
    {
        _ = checkMd5; // stored copies are always checked
        if (!Ins)
        {
            return;
        }
        // The cast gives null for an asset of another type, so the caller sees the same null as
        // for a missing asset.
        Action<EngineObject?>? call = succCall is null ? null : asset => succCall(asset as T);
        Ins!.LoadResAsy(path, call, true, proCall, failCall);
    }

    protected override void Awake()
    {
        DontDestroyOnLoad(gameObject);
        Ins = this;
        platform = "";
        if (Application.internetReachability == NetworkReachability.NotReachable)
        {
            Debug.Log("<color=red>未连接网络</color>");
            return;
        }
        StartCoroutine(LoadResFromServer(DigestList, download =>
        {
            ReadDigestList(download.bytes ?? []);
            LoadNextRes(); // requests made meanwhile waited for the list
        }, null, null));
    }

    void ReadDigestList(byte[] bytes)
    {
        foreach (var raw in Encoding.UTF8.GetString(bytes).Split('\n'))
        {
            // A carriage return left on the line would become part of the digest, and no
            // comparison would match.
            var line = raw.EndsWith('\r') ? raw[..^1] : raw;
            if (line.Length == 0)
            {
                continue;
            }
            var parts = line.Split('|');
            if (parts.Length < 2)
            {
                Debug.LogWarning($"files.txt: skipped a line without '|': {line}");
                continue;
            }
            // The line "/resources/ui/main|abc" files "abc" under "/resources/ui/main". The name
            // has to be spelled as RelativePath builds it, later fields are ignored, and a
            // repeated name keeps its last digest.
            bundlesVer[parts[0]] = parts[1];
        }
    }

    static string RelativePath(string name) => "/resources/" + name.ToLowerInvariant();

    static string LocalPath(string relativePath) => Util.DataPath + relativePath;

    static string ServerAddress(string relativePath) =>
        string.Format(CultureInfo.InvariantCulture, "{0}{1}/{2}", url, platform, relativePath);

    static string AssetName(string relativePath) => relativePath[(relativePath.LastIndexOf('/') + 1)..];

    /// <summary>
    /// Lower case because CheckDigest compares exactly, so a digest listed in upper case would not
    /// match.
    /// </summary>
    static string Digest(byte[] bytes) => CryptUtils.Md5(bytes).ToLowerInvariant();

    static string Seconds() => Time.realtimeSinceStartup.ToString(CultureInfo.InvariantCulture);

    /// <summary>Opens the stored copy when it is current, else downloads it (after the running download).</summary>
    public void LoadResAsy(string path, Action<EngineObject?>? call, bool checkMd5, Action<float>? proCall, Action<string>? failCall)
    {
        var relativePath = RelativePath(path);
        var localPath = LocalPath(relativePath);
        if (checkMd5 && IsCurrent(relativePath, localPath))
        {
            LoadLocalAssetBundle(relativePath, asset => call?.Invoke(asset));
            proCall?.Invoke(1f);
            // This request may itself have come from the queue, so the next one is started here or
            // the rest would go on waiting.
            LoadNextRes();
            return;
        }
        if (isLoadine)
        {
            ServerloadList.Enqueue(new ResLoad { path = path, call = call, proCall = proCall, failCall = failCall });
            return;
        }
        StartCoroutine(LoadResFromServer(relativePath,
            download => Downloaded(relativePath, localPath, download.bytes ?? [], call, checkMd5, failCall),
            proCall, failCall));
    }

    /// <summary>
    /// No published digest, no stored file and a file that can't be read all count as not current,
    /// which leads to a new download.
    /// </summary>
    bool IsCurrent(string relativePath, string localPath)
    {
        if (!bundlesVer.TryGetValue(relativePath, out var digest) || !File.Exists(localPath))
        {
            return false;
        }
        try
        {
            return Util.md5file(localPath) == digest;
        }
        catch (IOException)
        {
            return false;
        }
    }

    /// <summary>
    /// A null problem means success, and Store runs only when CheckDigest found nothing wrong.
    /// Progress has already reached 1 by now, so a caller can see full progress and still get
    /// failCall.
    /// </summary>
    void Downloaded(string relativePath, string localPath, byte[] bytes, Action<EngineObject?>? call, bool checkMd5, Action<string>? failCall)
    {
        if (checkMd5)
        {
            // Only a download that matches the published digest replaces the stored copy.
            var problem = CheckDigest(relativePath, bytes) ?? Store(localPath, bytes);
            if (problem is not null)
            {
                Debug.LogError("=============load error==============" + problem);
                failCall?.Invoke(problem);
                FailWaiting(problem);
                return;
            }
            // The bundle opened from the replaced file has to leave the cache, or
            // LoadLocalAssetBundle would go on serving the old asset.
            if (loadedAssetBundle.Remove(relativePath, out var old))
            {
                old.Unload(true);
            }
        }
        // A callback that asks for another asset can start its download here, ahead of the queue;
        // LoadNextRes then sees isLoadine and leaves the rest waiting.
        LoadLocalAssetBundle(relativePath, asset => call?.Invoke(asset));
        LoadNextRes();
    }

    string? CheckDigest(string relativePath, byte[] bytes)
    {
        if (!bundlesVer.TryGetValue(relativePath, out var expected))
        {
            return $"no digest for {relativePath} in {DigestList}";
        }
        var actual = Digest(bytes);
        return actual == expected ? null : $"digest mismatch for {relativePath}: {DigestList} has {expected}, the download is {actual}";
    }

    static string? Store(string localPath, byte[] bytes)
    {
        Debug.Log("loadResources........................ 写入本地！");
        // Written beside the target and then moved over it, so a write that stops halfway leaves
        // the previous copy as it was.
        var temp = localPath + ".download";
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(localPath)!);
            File.WriteAllBytes(temp, bytes);
            File.Move(temp, localPath, overwrite: true);
            return null;
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            TryDelete(temp);
            return $"cannot store {localPath}: {ex.Message}";
        }
    }

    /// <summary>
    /// Logs instead of throwing, so Store can still return the reason the write failed.
    /// </summary>
    static void TryDelete(string path)
    {
        try
        {
            File.Delete(path);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogWarning($"cannot remove {path}: {ex.Message}");
        }
    }

    /// <summary>The download routine: one GET with a time-out, progress once a frame when asked for.</summary>
    public IEnumerator LoadResFromServer(string relativePath, Action<HttpDownload> call, Action<float>? proCall, Action<string>? failCall)
    {
        var address = ServerAddress(relativePath);
        Debug.Log("loadResources........................ 开始下载！" + address + ":::" + Seconds());
        // Set before the first yield, so a request that needs a download while this one runs goes
        // to the queue.
        isLoadine = true;
        using var download = VendorServices.Http.Get(address, RequestTimeout);
        if (proCall is null)
        {
            yield return new WaitUntil(() => download.isDone);
        }
        else
        {
            while (!download.isDone)
            {
                proCall(download.downloadProgress);
                yield return null;
            }
        }
        if (download.error is { } error)
        {
            // isLoadine is still true during this callback, so a download asked for in it is
            // queued and then failed by FailWaiting with the same error.
            failCall?.Invoke(error);
            Debug.LogError("=============load error==============" + error);
            isLoadine = false;
            FailWaiting(error);
            yield break;
        }
        proCall?.Invoke(1f);
        Debug.Log("loadResources........................ 下载完成！" + Seconds());
        // Cleared first because the callback leads to LoadNextRes, which does nothing while the
        // flag is set. The download is disposed when the routine ends, so the callback has to read
        // the bytes before it returns.
        isLoadine = false;
        call(download);
    }

    /// <summary>Opens the stored bundle once and hands over the asset named after the path's last part, or null.</summary>
    public void LoadLocalAssetBundle(string relativePath, Action<EngineObject?> call)
    {
        ArgumentNullException.ThrowIfNull(call);
        if (!loadedAssetBundle.TryGetValue(relativePath, out var bundle))
        {
            bundle = AssetBundle.LoadFromFile(LocalPath(relativePath));
            // A bundle that fails to open is not cached, so this request gets null and the next
            // one tries the file again.
            if (bundle is not null)
            {
                loadedAssetBundle[relativePath] = bundle;
            }
        }
        call(bundle?.LoadAsset(AssetName(relativePath)));
    }

    /// <summary>Starts the oldest waiting request, once no download is running.</summary>
    public void LoadNextRes()
    {
        if (isLoadine || ServerloadList.Count == 0)
        {
            return;
        }
        var next = ServerloadList.Dequeue();
        // LoadResAsy calls back here when the stored copy is current, so one call can work through
        // several requests until one needs a download.
        LoadResAsy(next.path, next.call, true, next.proCall, next.failCall);
    }

    /// <summary>A failed download fails everything that was waiting behind it.</summary>
    void FailWaiting(string error)
    {
        // Copied and cleared before the callbacks run, so a request made in one of them is not
        // failed by this error.
        var waiting = ServerloadList.ToArray();
        ServerloadList.Clear();
        foreach (var request in waiting)
        {
            request.failCall?.Invoke(error);
        }
    }
}
