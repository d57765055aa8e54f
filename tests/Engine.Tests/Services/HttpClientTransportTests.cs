/*
 * Runs HttpClientTransport against a small HTTP server on the loopback address, so no outside
 * network is needed. The constructor picks a port and starts Serve, which answers requests in the
 * background until Dispose closes the listener. Tests start downloads with Get and wait for them
 * through Finished.
 */
using System.Net;
using System.Net.Sockets;

namespace Engine.Tests.Services;

public sealed class HttpClientTransportTests : IDisposable
{
    readonly HttpListener listener = new();
    readonly HttpClientTransport transport = new();
    readonly string prefix;

    public HttpClientTransportTests()
    {
        // HttpListener needs a port number in its prefix, so a socket bound to port 0 lets the
        // system choose one, and it is released before the listener takes it.
        var probe = new TcpListener(IPAddress.Loopback, 0);
        probe.Start();
        var port = ((IPEndPoint)probe.LocalEndpoint).Port;
        probe.Stop();
        prefix = $"http://127.0.0.1:{port}/";
        listener.Prefixes.Add(prefix);
        listener.Start();
        // Not awaited: Serve returns to the constructor at its first wait for a request.
        _ = Serve();
    }

    public void Dispose()
    {
        transport.Dispose();
        listener.Close();
    }

    async Task Serve()
    {
        while (listener.IsListening)
        {
            HttpListenerContext context;
            try
            {
                context = await listener.GetContextAsync().ConfigureAwait(false);
            }
            catch (Exception ex) when (ex is HttpListenerException or ObjectDisposedException or InvalidOperationException)
            {
                // Closing the listener makes the pending wait throw, which is how the loop
                // normally ends.
                return;
            }
            var path = context.Request.Url!.AbsolutePath;
            var found = path is "/files.txt" or "/big" or "/big-chunked";
            context.Response.StatusCode = found ? 200 : 404;
            var body = path.StartsWith("/big", StringComparison.Ordinal) ? new byte[5000] : found ? "a|b\n"u8.ToArray() : [];
            if (path == "/big-chunked")
            {
                // Chunked sending announces no length, so the client can only find the body too
                // large while reading it.
                context.Response.SendChunked = true;
            }
            else if (path == "/big")
            {
                context.Response.ContentLength64 = body.Length;
            }
            await context.Response.OutputStream.WriteAsync(body).ConfigureAwait(false);
            context.Response.Close();
        }
    }

    static HttpDownload Finished(HttpDownload d)
    {
        // The wait is longer than the 10-second request timeout, so a stalled request can end with
        // its own error first.
        Assert.True(SpinWait.SpinUntil(() => d.isDone, TimeSpan.FromSeconds(20)), "the request did not finish");
        return d;
    }

    [Fact]
    public void AGetReturnsTheBodyAndAnErrorStatusIsAnError()
    {
        var ok = Finished(transport.Get(prefix + "files.txt", TimeSpan.FromSeconds(10)));
        var missing = Finished(transport.Get(prefix + "nothing", TimeSpan.FromSeconds(10)));

        Assert.Null(ok.error);
        Assert.Equal("a|b\n"u8.ToArray(), ok.bytes);
        Assert.Equal(1f, ok.downloadProgress);
        Assert.Equal("HTTP/1.1 404", missing.error);
        Assert.Null(missing.bytes);
    }

    [Theory]
    [InlineData("file:///etc/passwd")]
    [InlineData("ftp://example.test/x")]
    [InlineData("not an address")]
    public void OnlyWebAddressesAreFetched(string url)
    {
        // Finished is not used here: a refused address must already be done when Get returns.
        var d = transport.Get(url, TimeSpan.FromSeconds(10));

        Assert.True(d.isDone);
        Assert.NotNull(d.error);
        Assert.Null(d.bytes);
    }

    /// <summary>A body over the cap fails the request, whether its length is announced or not.</summary>
    [Theory]
    [InlineData("big", 4999, false)]
    [InlineData("big-chunked", 4999, false)]
    [InlineData("big", 5000, true)]
    public void ABodyBeyondTheCapFailsTheRequest(string path, long cap, bool completes)
    {
        using var capped = new HttpClientTransport { MaxBodyBytes = cap };
        var d = Finished(capped.Get(prefix + path, TimeSpan.FromSeconds(10)));
        // The body is 5000 bytes: a cap of 4999 fails it and a cap of 5000 lets it through, so the
        // limit is inclusive.
        Assert.Equal(completes ? null : "Response body larger than 4999 bytes", string.IsNullOrEmpty(d.error) ? null : d.error);
    }
}
