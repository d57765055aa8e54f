/*
 * Runs a GET in the background and buffers its whole body in memory for a polled HttpDownload. Get
 * checks the address, starts the time-out and returns at once, while Run reads the response and
 * finishes the download with a body or an error. All requests share one HttpClient, so the
 * transport has to outlive them.
 */
namespace Engine;

/// <summary>
/// GET over System.Net.Http with the platform's certificate validation (no custom callback), only for
/// http and https addresses, each request bounded by its time-out.
/// </summary>
public sealed partial class HttpClientTransport : IHttpTransport, IDisposable
{
    readonly HttpClient client;

    /// <summary>The largest body a request accepts by default: 16 MiB.</summary>
    public const long DefaultMaxBodyBytes = 16L * 1024 * 1024;

    /// <summary>A response body beyond this many bytes fails the request.</summary>
    public long MaxBodyBytes { get; init; } = DefaultMaxBodyBytes;

    public HttpClientTransport()
    {
        // The client's own limit stays off; each request carries its own time-out.
        client = new HttpClient { Timeout = System.Threading.Timeout.InfiniteTimeSpan };
    }

    public HttpDownload Get(string url, TimeSpan timeout) => Get(url, timeout, []);

    public HttpDownload Get(string url, TimeSpan timeout, IReadOnlyList<KeyValuePair<string, string>> headers)
    {
        var download = new HttpDownload(url);
        // A bad address comes back as an already failed download instead of an exception.
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            download.Fail("Cannot connect to destination host: not an http(s) address");
            return download;
        }
        // The clock starts here and covers the connection, the headers and the whole body.
        var cts = new CancellationTokenSource(timeout);
        download.OnRelease(() =>
        {
            try
            {
                // Runs when the download is disposed before it is done. Run may dispose the source
                // between that check and this call, hence the catch.
                cts.Cancel();
            }
            catch (ObjectDisposedException)
            {
                // finished meanwhile
            }
        });
        // Not awaited: Run turns its exceptions into a failed download, so the outcome reaches the
        // caller only there.
        _ = Run(Request(uri, headers), download, cts);
        return download;
    }

    async Task Run(HttpRequestMessage request, HttpDownload download, CancellationTokenSource cts)
    {
        try
        {
            using var sent = request;
            using var response = await client.SendAsync(request, HttpCompletionOption.ResponseHeadersRead, cts.Token).ConfigureAwait(false);
            var length = response.Content.Headers.ContentLength;
            // Refuses early on the stated length. A missing length compares as false and is left
            // to the count in the loop.
            if (length > MaxBodyBytes)
            {
                download.Fail(TooLarge());
                return;
            }
            using var body = new MemoryStream();
            await using (var stream = await response.Content.ReadAsStreamAsync(cts.Token).ConfigureAwait(false))
            {
                var buffer = new byte[81920];
                int read;
                while ((read = await stream.ReadAsync(buffer, cts.Token).ConfigureAwait(false)) > 0)
                {
                    // Checked before writing, so the buffer never passes the limit; a body of
                    // exactly MaxBodyBytes is accepted.
                    if (body.Length + read > MaxBodyBytes)
                    {
                        download.Fail(TooLarge());
                        return;
                    }
                    body.Write(buffer, 0, read);
                    // Without a positive stated length there is nothing to divide by, and progress
                    // stays at 0 until the end.
                    if (length is > 0)
                    {
                        download.ReportProgress((float)body.Length / length.Value);
                    }
                }
            }
            // Error statuses arrive here too; Complete turns 400 and above into an error and drops
            // the body.
            download.Complete((long)response.StatusCode, body.ToArray());
        }
        catch (OperationCanceledException)
        {
            // An early release cancels the same token, so it ends with this message as well.
            download.Fail("Request timeout");
        }
        catch (HttpRequestException ex)
        {
            download.Fail(ex.Message);
        }
        catch (IOException ex)
        {
            download.Fail(ex.Message);
        }
#pragma warning disable CA1031 // whatever the peer sends (a redirect to a bad address throws UriFormatException), the request ends
        catch (Exception ex)
#pragma warning restore CA1031
        {
            download.Fail("Cannot complete the request: " + ex.Message);
        }
        finally
        {
            cts.Dispose();
        }
    }

    string TooLarge() => $"Response body larger than {MaxBodyBytes.ToString(System.Globalization.CultureInfo.InvariantCulture)} bytes";

    public void Dispose() => client.Dispose();
}
