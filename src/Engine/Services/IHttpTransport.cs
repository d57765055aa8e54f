namespace Engine;

/// <summary>Sends GET requests; each answer is polled once a frame on the main thread.</summary>
public interface IHttpTransport
{
    /// <summary>Starts a GET of the address; the request fails when it takes longer than the time-out.</summary>
    HttpDownload Get(string url, TimeSpan timeout);
}
