using Engine;

namespace Game.Tests.services.clients;

/// <summary>
/// The real web client pointed at a loopback server: requests for the https origin go to the server's plain
/// http origin instead, so a client that insists on https can be driven against a peer of our own.
/// </summary>
public sealed class LoopbackHttps(string httpsOrigin, string loopbackOrigin) : IHttpTransport, IDisposable
{
    readonly HttpClientTransport real = new();

    public HttpDownload Get(string url, TimeSpan timeout) => Get(url, timeout, []);

    public HttpDownload Get(string url, TimeSpan timeout, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        ArgumentNullException.ThrowIfNull(url);
        return real.Get(url.StartsWith(httpsOrigin, StringComparison.Ordinal) ? loopbackOrigin + url[httpsOrigin.Length..] : url, timeout, headers);
    }

    public void Dispose() => real.Dispose();
}
