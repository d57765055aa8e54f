/*
 * Sends a GET and hands back status, headers and an unread body stream as soon as the headers
 * arrive. It shares the client with the buffered Get, which also builds its message through
 * Request. Neither MaxBodyBytes nor a time-out applies on this path; the caller's cancellation
 * token bounds the wait.
 */
namespace Engine;

// Headers on requests and the streamed answer.
public sealed partial class HttpClientTransport : IHttpStreamTransport
{
    public async Task<HttpStreamResponse> SendAsync(string url, IReadOnlyList<KeyValuePair<string, string>> headers, CancellationToken cancellation)
    {
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            throw new HttpRequestException("not an http(s) address");
        }
        using var request = Request(uri, headers);
        var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cancellation).ConfigureAwait(false);
        try
        {
            var found = new Dictionary<string, string>(StringComparer.OrdinalIgnoreCase);
            // .NET keeps content headers such as Content-Length apart from the response's own, so
            // both sets are merged.
            foreach (var header in response.Headers.Concat(response.Content.Headers))
            {
                found[header.Key] = string.Join(", ", header.Value);
            }
            var body = await response.Content.ReadAsStreamAsync(cancellation).ConfigureAwait(false);
            // The response goes along as owner, so disposing the result releases it after the
            // body.
            return new HttpStreamResponse((int)response.StatusCode, response.Content.Headers.ContentLength ?? -1, found, body, response);
        }
        catch
        {
            // Until the hand-over succeeds nobody else owns the response.
            response.Dispose();
            throw;
        }
    }

    /// <summary>A GET carrying the headers; a content header such as Content-Type rides on an empty body.</summary>
    static HttpRequestMessage Request(Uri uri, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var request = new HttpRequestMessage(HttpMethod.Get, uri);
        foreach (var (name, value) in headers)
        {
            // Refused for content headers, which .NET accepts only on a content object.
            if (!request.Headers.TryAddWithoutValidation(name, value))
            {
                request.Content ??= new ByteArrayContent([]);
                request.Content.Headers.TryAddWithoutValidation(name, value);
            }
        }
        return request;
    }
}
