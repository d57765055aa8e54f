namespace Engine;

/// <summary>A response whose body is read as a stream; disposing it closes the connection.</summary>
public sealed class HttpStreamResponse(int statusCode, long contentLength, IReadOnlyDictionary<string, string> headers, Stream body, IDisposable? owner = null)
    : IDisposable
{
    public int StatusCode { get; } = statusCode;

    /// <summary>The stated body length, -1 when the response states none.</summary>
    public long ContentLength { get; } = contentLength;

    /// <summary>Response and content headers by name (any case), several values joined by ", ".</summary>
    public IReadOnlyDictionary<string, string> Headers { get; } = headers;

    public Stream Body { get; } = body;

    public string? Header(string name) => Headers.TryGetValue(name, out var value) ? value : null;

    public void Dispose()
    {
        Body.Dispose();
        owner?.Dispose();
    }
}
