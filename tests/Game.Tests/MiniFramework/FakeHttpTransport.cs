using Engine;

namespace Game.Tests.MiniFramework;

/// <summary>Records every GET and leaves it open until the test answers it.</summary>
sealed class FakeHttpTransport : IHttpTransport
{
    public List<HttpDownload> Requests { get; } = [];

    public IEnumerable<string> Urls => Requests.Select(r => r.url);

    public List<TimeSpan> Timeouts { get; } = [];

    public HttpDownload Get(string url, TimeSpan timeout)
    {
        var d = new HttpDownload(url);
        Requests.Add(d);
        Timeouts.Add(timeout);
        return d;
    }

    /// <summary>The one open request whose address ends with the suffix.</summary>
    public HttpDownload Open(string suffix) =>
        Requests.Single(r => !r.isDone && r.url.EndsWith(suffix, StringComparison.Ordinal));

    public void Answer(string suffix, byte[] body) => Open(suffix).Complete(200, body);
}
