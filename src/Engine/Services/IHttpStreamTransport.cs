namespace Engine;

/// <summary>
/// GET with request headers whose answer comes back as soon as its headers arrive, the body still to be read:
/// for downloads too large to hold in memory. Works on any thread.
/// </summary>
public interface IHttpStreamTransport
{
    /// <summary>Sends the request; error statuses are ordinary responses, a network failure throws.</summary>
    Task<HttpStreamResponse> SendAsync(string url, IReadOnlyList<KeyValuePair<string, string>> headers, CancellationToken cancellation);
}
