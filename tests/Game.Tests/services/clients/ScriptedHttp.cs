using System.Text;
using Engine;

namespace Game.Tests.services.clients;

/// <summary>A web client that answers each GET from a script, recording the addresses and headers asked.</summary>
public sealed class ScriptedHttp : IHttpTransport
{
    readonly Queue<Action<HttpDownload>> answers = new();

    public List<(string Url, IReadOnlyList<KeyValuePair<string, string>> Headers)> Requests { get; } = [];

    public ScriptedHttp Answer(long status, string body)
    {
        answers.Enqueue(d => d.Complete(status, Encoding.UTF8.GetBytes(body)));
        return this;
    }

    public ScriptedHttp Fail(string error)
    {
        answers.Enqueue(d => d.Fail(error));
        return this;
    }

    public HttpDownload Get(string url, TimeSpan timeout) => Get(url, timeout, []);

    public HttpDownload Get(string url, TimeSpan timeout, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        Requests.Add((url, headers));
        var download = new HttpDownload(url);
        if (answers.TryDequeue(out var answer))
        {
            answer(download);
        }
        return download;
    }

    /// <summary>The query fields of a request, in order, without the signature.</summary>
    public static List<string> Keys(string url) =>
        url[(url.IndexOf('?', StringComparison.Ordinal) + 1)..].Split('&').Select(p => p[..p.IndexOf('=', StringComparison.Ordinal)])
            .Where(k => k != "sign").ToList();
}
