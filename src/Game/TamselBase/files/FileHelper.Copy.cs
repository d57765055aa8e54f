using System.Collections;
using Engine;

namespace Game.TamselBase.files;

// Copies of shipped files to writable places, and local bundles.
public static partial class FileHelper
{
    /// <summary>A web address stays as it is; a plain path is read from the file system.</summary>
    static string SourceAddress(string src) =>
        IsUrl(src) || src.Contains("///", StringComparison.Ordinal) ? src : "file:///" + src.TrimStart('/');

    static bool IsWebAddress(string address) => IsUrl(address) && !address.StartsWith("file:", StringComparison.OrdinalIgnoreCase);

    /// <summary>The file a plain path or a file URL names; null for a file URL that is malformed or names another host.</summary>
    static string? LocalPathOf(string address)
    {
        if (!address.StartsWith("file:", StringComparison.OrdinalIgnoreCase))
        {
            return address;
        }
        return Uri.TryCreate(address, UriKind.Absolute, out var uri) && uri.IsFile && !uri.IsUnc ? uri.LocalPath : null;
    }

    public static IEnumerator CopyStreamingAssetsToFile(string src, string dest)
    {
        src = SourceAddress(src);
        if (IsWebAddress(src))
        {
            using var request = VendorServices.Http.Get(src, RequestTimeout);
            yield return new WaitUntil(() => request.isDone);
            if (!string.IsNullOrEmpty(request.error))
            {
                Debug.LogError(request.error + "\nurl:" + request.url + "\nsrc :" + src + "\ndest:" + dest);
            }
            else
            {
                WriteBytesToFile(dest, request.bytes, request.bytes!.Length);
            }
        }
        else
        {
            CopyLocal(src, dest);
        }
        yield return null;
    }

    /// <summary>The blocking copy; a web request is given up after 10 s of real time.</summary>
    public static void SyncCopyStreamingAssetsToFile(string src, string dest)
    {
        src = SourceAddress(src);
        if (!IsWebAddress(src))
        {
            CopyLocal(src, dest);
            return;
        }
        var start = RealSeconds;
        using var request = VendorServices.Http.Get(src, RequestTimeout);
        if (!WaitBlocking(request, start))
        {
            Debug.LogError("Timed out:" + src + " src:" + src + " dest:" + dest);
        }
        else if (!string.IsNullOrEmpty(request.error))
        {
            Debug.LogError(request.error + ":" + request.url + " src:" + src + " dest:" + dest);
        }
        else
        {
            WriteBytesToFile(dest, request.bytes, request.bytes!.Length);
        }
    }

    static void CopyLocal(string src, string dest)
    {
        var local = LocalPathOf(src);
        if (local is not null && File.Exists(local))
        {
            var bytes = File.ReadAllBytes(local);
            WriteBytesToFile(dest, bytes, bytes.Length);
        }
        else
        {
            Debug.LogError("Not exist: " + src);
        }
    }

    /// <summary>Opens the bundle file <paramref name="name"/> in <paramref name="path"/>; names that climb out are refused.</summary>
    public static IEnumerator LoadAssetbundleFromLocal(string path, string name)
    {
        var full = ContainedPath.Resolve(path, name);
        if (full == null)
        {
            Refused(name);
            yield break;
        }
        yield return null;
        AssetBundle.LoadFromFile(full);
    }
}
