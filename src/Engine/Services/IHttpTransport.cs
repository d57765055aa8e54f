namespace Engine;

/// <summary>Sends GET requests; each answer is polled once a frame on the main thread.</summary>
public interface IHttpTransport
{
    /// <summary>Starts a GET of the address; the request fails when it takes longer than the time-out.</summary>
    HttpDownload Get(string url, TimeSpan timeout);

    /// <summary>The same with request headers; a transport that cannot send headers sends the plain GET.</summary>
    HttpDownload Get(string url, TimeSpan timeout, IReadOnlyList<KeyValuePair<string, string>> headers) => Get(url, timeout);
}
