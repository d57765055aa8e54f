using System.Collections;
using System.Globalization;
using Engine;

namespace Game.TamselBase.net;

/// <summary>
/// A sample of the downloader: on start it fetches one bundle from the developer's content folder into the
/// data folder at up to 200 KiB/s, logging progress and the outcome. Nothing in the game adds it.
/// </summary>
public sealed class WebRequestDownloadTest : MonoBehaviour, IDisposable
{
    const long SpeedLimit = 200;

    /// <summary>The developer's content folder, ending with "/"; a setting of the sample.</summary>
    public string baseUrl = "";

    public string fileName = "sample.bundle";

    public WebRequestDownload? request;

    protected override void Start() => StartCoroutine(Run());

    protected override void OnDestroy() => Dispose();

    /// <summary>Ends a request still running when the sample goes away.</summary>
    public void Dispose() => request?.Dispose();

    IEnumerator Run()
    {
        request = new WebRequestDownload(baseUrl);
        yield return request.StartYield(Application.persistentDataPath, fileName, 0, OnProgress, OnError, SpeedLimit);
        Debug.LogError("----Finished");
    }

    static void OnProgress(WebRequestDownload download, long bytes, float speed, float progress) =>
        Debug.Log("---->" + bytes.ToString(CultureInfo.InvariantCulture) + "   " + speed.ToString(CultureInfo.InvariantCulture) + "KB/S  "
            + (progress * 100).ToString(CultureInfo.InvariantCulture) + "%");

    static void OnError(WebRequestDownload download) => Debug.LogError(download.errorCode.ToString());
}
