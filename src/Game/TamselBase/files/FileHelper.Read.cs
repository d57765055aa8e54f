using System.Collections;
using System.Text;
using Engine;

namespace Game.TamselBase.files;

// Reads of local paths or URLs, blocking or across frames.
public static partial class FileHelper
{
    const double BlockingLimitSeconds = 10.0;
    static readonly TimeSpan RequestTimeout = TimeSpan.FromSeconds(60);

    static double RealSeconds => World.Current.Clock.Source.RealSeconds;

    public static string ReadFileAllText(string fullPath) => ReadFileAllText(fullPath, Encoding.UTF8);

    /// <summary>
    /// The whole text; the empty text when the file is missing, the request failed or took over 10 s. A file URL
    /// is read from the file it names.
    /// </summary>
    public static string ReadFileAllText(string fullPath, Encoding encoding)
    {
        if (IsWebAddress(fullPath))
        {
            var start = RealSeconds;
            using var request = VendorServices.Http.Get(fullPath, RequestTimeout);
            if (!WaitBlocking(request, start))
            {
                return "";
            }
            return Failed(request) ? "" : encoding.GetString(request.bytes!);
        }
        return LocalFileExists(fullPath, out var local) ? ReadLocalText(fullPath, local, encoding) : "";
    }

    public static IEnumerator ReadFileAllText(string fullPath, Action<string>? onFinished) =>
        ReadFileAllText(fullPath, Encoding.UTF8, onFinished);

    /// <summary>Across frames; <paramref name="onFinished"/> always gets the text, the empty text when the read failed.</summary>
    public static IEnumerator ReadFileAllText(string fullPath, Encoding encoding, Action<string>? onFinished)
    {
        if (IsWebAddress(fullPath))
        {
            using var request = VendorServices.Http.Get(fullPath, RequestTimeout);
            yield return new WaitUntil(() => request.isDone);
            onFinished?.Invoke(Failed(request) ? "" : encoding.GetString(request.bytes!));
            yield break;
        }
        if (!LocalFileExists(fullPath, out var local))
        {
            onFinished?.Invoke("");
            yield break;
        }
        yield return null;
        if (onFinished != null)
        {
            onFinished(ReadLocalText(fullPath, local, encoding));
        }
    }

    /// <summary>Whether the plain path or file URL names an existing file; logs when it does not.</summary>
    static bool LocalFileExists(string fullPath, out string local)
    {
        local = LocalPathOf(fullPath) ?? "";
        if (local.Length > 0 && File.Exists(local))
        {
            return true;
        }
        Debug.LogError("File not exist at: " + fullPath);
        return false;
    }

    static string ReadLocalText(string fullPath, string local, Encoding encoding)
    {
        try
        {
            return File.ReadAllText(local, encoding);
        }
        catch (Exception ex) when (ex is IOException or UnauthorizedAccessException)
        {
            Debug.LogError("File cannot be read at: " + fullPath + " (" + ex.Message + ")");
            return "";
        }
    }

    /// <summary>Spins until the request is done; false (the request dropped) once more than 10 s of real time passed.</summary>
    static bool WaitBlocking(HttpDownload request, double start)
    {
        while (!request.isDone)
        {
            if (RealSeconds - start > BlockingLimitSeconds)
            {
                return false;
            }
            Thread.Yield();
        }
        return true;
    }

    /// <summary>A request that answered with an error carries an error page, not the content: report it.</summary>
    static bool Failed(HttpDownload request)
    {
        if (string.IsNullOrEmpty(request.error))
        {
            return false;
        }
        Debug.LogError("Request failed: " + request.error + "\nurl:" + request.url);
        return true;
    }

    /// <summary>Decodes a URL's PNG or JPEG body; no texture for a plain path, a failed request or bytes that are no image.</summary>
    public static Texture2D? ReadTexture(string fullPath)
    {
        if (!IsUrl(fullPath))
        {
            return null;
        }
        var start = RealSeconds;
        using var request = VendorServices.Http.Get(fullPath, RequestTimeout);
        return WaitBlocking(request, start) ? TextureOf(request) : null;
    }

    public static IEnumerator ReadTexture(string fullPath, Action<Texture2D?>? onFinished)
    {
        if (!IsUrl(fullPath))
        {
            onFinished?.Invoke(null);
            yield break;
        }
        using var request = VendorServices.Http.Get(fullPath, RequestTimeout);
        yield return new WaitUntil(() => request.isDone);
        onFinished?.Invoke(TextureOf(request));
    }

    static Texture2D? TextureOf(HttpDownload request)
    {
        if (Failed(request))
        {
            return null;
        }
        var texture = new Texture2D(2, 2) { name = Path.GetFileNameWithoutExtension(request.url) };
        if (texture.LoadImage(request.bytes!))
        {
            return texture;
        }
        Debug.LogError("Not an image: " + request.url);
        return null;
    }

    /// <summary>The UTF-8 text of a shipped file; a path that is rooted or climbs out of the folder is refused.</summary>
    public static string ReadStreamingAssetsFileAllText(string path)
    {
        var full = ShippedPath(path);
        return full == null ? "" : ReadFileAllText(full);
    }

    public static IEnumerator ReadStreamingAssetsFileAllText(string path, Action<string>? onFinished)
    {
        var full = ShippedPath(path);
        if (full != null)
        {
            yield return ReadFileAllText(full, onFinished);
        }
    }

    public static Texture2D? ReadStreamingAssetsTexture(string path)
    {
        var full = ShippedPath(path);
        return full == null ? null : ReadTexture(full);
    }

    public static IEnumerator ReadStreamingAssetsTexture(string path, Action<Texture2D?>? onFinished)
    {
        var full = ShippedPath(path);
        yield return ReadTexture(full ?? "", onFinished);
    }

    static string? ShippedPath(string path)
    {
        var folder = Platform.STREAMING_ASSETS_PATH;
        if (IsUrl(folder))
        {
            return ContainedPath.IsPlain(path) ? folder.TrimEnd('/') + "/" + path.Replace('\\', '/') : Refused(path);
        }
        return ContainedPath.Resolve(folder, path) ?? Refused(path);
    }

    static string? Refused(string path)
    {
        Debug.LogError("Refused a path outside its folder: " + path);
        return null;
    }

    public static Dictionary<string, object>? ReadStreamingAssetsPlist(string path) =>
        (Dictionary<string, object>?)ReadStreamingAssetsPlistRoot(path);

    public static List<object>? ReadStreamingAssetsPlistArray(string path) => (List<object>?)ReadStreamingAssetsPlistRoot(path);

    static object? ReadStreamingAssetsPlistRoot(string path)
    {
        var text = ReadStreamingAssetsFileAllText(path);
        return text.Length == 0 ? null : PropertyList.Parse(Encoding.Default.GetBytes(text));
    }
}
