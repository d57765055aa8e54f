/*
 * Runs WebRequestDownload over a real HttpClientTransport against a LoopbackServer. A test queues
 * the server's replies, calls Run, which starts the download and blocks until it is done, and then
 * looks at the error code, the files, the recorded requests and the callbacks. Unfinished data
 * lies beside the final file under the name ending in .download: the bytes received so far,
 * followed by the server's file time as 32 digits. xUnit makes a new instance for each test, so
 * server, folder and queues are not shared between tests.
 */
using System.Collections.Concurrent;
using System.Globalization;
using System.Text;
using Engine;
using Game.Boot;
using Game.TamselBase.net;
using static Game.TamselBase.net.WebRequestDownload;

namespace Game.Tests.TamselBase.net;

public sealed class WebRequestDownloadTests : IDisposable
{
    const string Name = "pack.bin";
    const string LastModified = "Last-Modified: Tue, 15 Nov 1994 08:12:31 GMT\r\n";

    readonly HeadlessHost host = new(new GameSetup(), boot: false);
    readonly LoopbackServer server = new();
    readonly HttpClientTransport transport = new();
    /// <summary>
    /// Only named here, not created: the download or WritePartial makes it, so it may still be
    /// missing at the end.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sweet-days-download-" + Guid.NewGuid().ToString("N"));
    /// <summary>
    /// Concurrent queues, because the callbacks may come from another thread than the one waiting
    /// in Run.
    /// </summary>
    readonly ConcurrentQueue<ErrorCodeEnum> failures = new();
    /// <summary>
    /// Bytes is the amount added by one update and not a running total, so the amounts sum up to
    /// the size of the body.
    /// </summary>
    readonly ConcurrentQueue<(long Bytes, float Progress)> updates = new();

    string Final => Path.Combine(folder, Name);

    string Temp => Final + ".download";

    /// <summary>
    /// Returns for failed downloads as well, so each test checks the error code itself. The wait is
    /// limited to ten seconds, which turns a download that never ends into a failed test instead of
    /// a stuck run.
    /// </summary>
    WebRequestDownload Run(int timeoutMilliseconds = TIMEOUT_TIME, string? root = null, string name = Name)
    {
        var download = new WebRequestDownload(server.BaseUrl, transport) { TimeoutMilliseconds = timeoutMilliseconds };
        download.Start(root ?? folder, name, 0, (_, n, _, p) => updates.Enqueue((n, p)), d => failures.Enqueue(d.errorCode), 0);
        Assert.True(SpinWait.SpinUntil(() => download.isDone, 10000), "the download did not end");
        return download;
    }

    /// <summary>
    /// Builds the state an interrupted download leaves. The ticks are padded to 32 digits so that
    /// the trailer has a fixed length and can be cut from the end: "hello" makes a file of 37
    /// bytes, 5 of them data.
    /// </summary>
    void WritePartial(string data, DateTime serverTime)
    {
        Directory.CreateDirectory(folder);
        File.WriteAllText(Temp, data + serverTime.Ticks.ToString("D32", CultureInfo.InvariantCulture));
    }

    [Fact]
    public void AFreshDownloadIsMovedIntoPlaceAndEndsWithFullProgress()
    {
        var body = Enumerable.Range(0, 3000).Select(i => (byte)i).ToArray();
        server.Answer(200, "OK", body, LastModified);
        Directory.CreateDirectory(folder);
        // An older file already stands in the final place, so the move has to replace it.
        File.WriteAllText(Final, "older");
        var download = Run();
        Assert.Equal(ErrorCodeEnum.None, download.errorCode);
        Assert.Equal(body, File.ReadAllBytes(Final));
        Assert.False(File.Exists(Temp));
        Assert.Equal(3000, download.totalSize);
        // The closing update reports full progress and no new bytes.
        Assert.Equal((0L, 1f), updates.Last());
        Assert.Equal(3000, updates.Sum(u => u.Bytes));
        var request = server.Requests.Single();
        // Without a partial file there is no stored time, and the smallest DateTime is sent
        // instead, so any real file counts as newer.
        Assert.Contains("If-Modified-Since: Mon, 01 Jan 0001 00:00:00 GMT", request, StringComparison.Ordinal);
        Assert.DoesNotContain("Range:", request, StringComparison.Ordinal);
        Assert.Empty(failures);
    }

    [Fact]
    public void APartialFileResumesAfterNotModifiedWithARangeRequest()
    {
        var serverTime = new DateTime(2024, 3, 1, 10, 0, 0, DateTimeKind.Local);
        WritePartial("hello", serverTime);
        // Two requests are expected. The first asks whether the file has changed since the stored
        // time; after the 304, the second asks for the rest from byte 5, and 5 kept bytes plus 6
        // new ones make 11.
        server.NoContent(304, "Not Modified").Answer(206, "Partial Content", Encoding.ASCII.GetBytes(" world"));
        var download = Run();
        Assert.Equal(ErrorCodeEnum.None, download.errorCode);
        Assert.Equal("hello world", File.ReadAllText(Final));
        Assert.Equal(11, download.totalSize);
        var requests = server.Requests.ToArray();
        // The trailer holds local time while the header is in GMT; the "r" format of
        // DateTimeOffset does the conversion.
        Assert.Contains("If-Modified-Since: " + new DateTimeOffset(serverTime).ToString("r", CultureInfo.InvariantCulture), requests[0], StringComparison.Ordinal);
        Assert.Contains("Range: bytes=5-", requests[1], StringComparison.Ordinal);
        Assert.Equal(1f, updates.Last().Progress);
    }

    [Fact]
    public void NotModifiedToTheRangeRequestAborts()
    {
        WritePartial("hello", new DateTime(2024, 3, 1, 10, 0, 0, DateTimeKind.Local));
        // The second 304 brings no data to append, so the download ends with Abort instead of
        // asking again or moving the unfinished file into place.
        server.NoContent(304, "Not Modified").NoContent(304, "Not Modified");
        var download = Run();
        Assert.Equal(ErrorCodeEnum.Abort, download.errorCode);
        Assert.Equal([ErrorCodeEnum.Abort], failures);
        Assert.False(File.Exists(Final));
    }

    [Fact]
    public void NoAnswerTimesOutOnce()
    {
        server.Hang();
        var download = Run(timeoutMilliseconds: 300);
        Assert.Equal(ErrorCodeEnum.TimeOut, download.errorCode);
        // Exactly one entry: the failure callback must not come twice. No byte arrived, so no
        // partial file is left either.
        Assert.Equal([ErrorCodeEnum.TimeOut], failures);
        Assert.False(File.Exists(Temp));
        Assert.False(File.Exists(Final));
    }

    /// <summary>
    /// An empty 200 counts as a wrong length, 404 and 403 have codes of their own, and 500 becomes
    /// NoResponse. The last row announces 10 bytes and sends 4, so the connection breaks inside the
    /// body.
    /// </summary>
    [Theory]
    [InlineData(200, 0, 0, ErrorCodeEnum.UnmatchedLength)]
    [InlineData(404, 3, 3, ErrorCodeEnum.NotFound)]
    [InlineData(403, 3, 3, ErrorCodeEnum.Forbidden)]
    [InlineData(500, 3, 3, ErrorCodeEnum.NoResponse)]
    [InlineData(200, 4, 10, ErrorCodeEnum.DownloadError)]
    public void NoBadOrPartialFileIsEverPutInPlace(int status, int sent, int announced, ErrorCodeEnum expected)
    {
        server.Answer(status, "X", new byte[sent], LastModified, announced);
        var download = Run();
        Assert.Equal(expected, download.errorCode);
        Assert.Equal([expected], failures);
        Assert.False(File.Exists(Final));
    }

    [Fact]
    public void ABrokenBodyLeavesAResumableFileWithItsTrailer()
    {
        server.Answer(200, "OK", Encoding.ASCII.GetBytes("abcd"), LastModified, 10);
        Run();
        var kept = File.ReadAllText(Temp);
        // 4 bytes of data and 32 digits of trailer.
        Assert.Equal(36, kept.Length);
        Assert.StartsWith("abcd", kept, StringComparison.Ordinal);
        var ticks = long.Parse(kept[4..], CultureInfo.InvariantCulture);
        // The trailer keeps the Last-Modified time converted to local time, which a later resume
        // sends back.
        Assert.Equal(new DateTimeOffset(1994, 11, 15, 8, 12, 31, TimeSpan.Zero).LocalDateTime, new DateTime(ticks));
    }

    [Fact]
    public void ARedirectOffTheWebFailsOnceAndLeavesNoFile()
    {
        // The target is a file address and not a web one, so following it has to end as an
        // ordinary download error, reported once.
        server.Answer(302, "Found", [], "Location: file:///etc/passwd\r\n");
        var download = Run();
        Assert.Equal(ErrorCodeEnum.DownloadError, download.errorCode);
        Assert.Equal([ErrorCodeEnum.DownloadError], failures);
        Assert.False(File.Exists(Temp));
        Assert.False(File.Exists(Final));
    }

    /// <summary>A name that would land outside the folder fails at once: nothing is asked, nothing is written.</summary>
    [Theory]
    [InlineData("../planted.bin")]
    [InlineData("sub/../../planted.bin")]
    [InlineData("ABSOLUTE")]
    public void ANameThatLeavesTheFolderIsRefused(string name)
    {
        // The root below is the folder inner, one level deeper, so all three names lead to this
        // same path. ABSOLUTE is a marker, because attribute arguments must be constants and this
        // path differs on each run.
        var planted = Path.Combine(folder, "planted.bin");
        server.Answer(200, "OK", Encoding.ASCII.GetBytes("planted"));
        var download = Run(root: Path.Combine(folder, "inner"), name: name == "ABSOLUTE" ? planted : name);
        Assert.Equal(ErrorCodeEnum.DownloadError, download.errorCode);
        Assert.Equal([ErrorCodeEnum.DownloadError], failures);
        Assert.False(File.Exists(planted));
        Assert.False(File.Exists(planted + ".download"));
        Assert.Empty(server.Requests);
        // The queued reply was not used up by the refused attempt, so this run receives it. It
        // also shows that a name with a subfolder is allowed as long as it stays inside.
        Assert.Equal(ErrorCodeEnum.None, Run(root: Path.Combine(folder, "inner"), name: "sub/ok.bin").errorCode);
    }

    [Fact]
    public void TheSampleFetchesItsBundleIntoTheDataFolder()
    {
        server.Answer(200, "OK", Encoding.ASCII.GetBytes("bundle"));
        WebRequestDownloadTest? sample = null;
        host.Run(() =>
        {
            sample = new GameObject("sample").AddComponent<WebRequestDownloadTest>();
            sample.baseUrl = server.BaseUrl;
        });
        // Frames alone would pass faster than the network answers, so each one is followed by a
        // pause of about 10 ms. The limit of 1000 rounds ends the loop if the sample never
        // finishes.
        for (int i = 0; i < 1000 && !host.Log.Contains("----Finished", LogLevel.Error); i++)
        {
            host.RunFrames(1);
            SpinWait.SpinUntil(() => false, 10);
        }
        Assert.True(host.Log.Contains("----Finished", LogLevel.Error));
        Assert.Equal(ErrorCodeEnum.None, sample!.request!.errorCode);
        host.Run(() => Assert.Equal("bundle", File.ReadAllText(Path.Combine(Application.persistentDataPath, sample.fileName))));
        Assert.True(host.Log.Contains("100%"));
    }

    /// <summary>The certificate check is the platform's: any fault it found refuses the certificate.</summary>
    [Theory]
    [InlineData(System.Net.Security.SslPolicyErrors.None, true)]
    [InlineData(System.Net.Security.SslPolicyErrors.RemoteCertificateChainErrors, false)]
    [InlineData(System.Net.Security.SslPolicyErrors.RemoteCertificateNameMismatch, false)]
    [InlineData(System.Net.Security.SslPolicyErrors.RemoteCertificateNotAvailable, false)]
    public void ACertificateIsAcceptedOnlyWhenThePlatformFoundNoFault(System.Net.Security.SslPolicyErrors errors, bool accepted) =>
        Assert.Equal(accepted, MyRemoteCertificateValidationCallback(this, null, null, errors));

#pragma warning disable SYSLIB0014 // the helpers serve the platform's web request, which only this factory makes
    /// <summary>
    /// WebRequest itself throws on a status such as 404; the helpers hand back the response that
    /// the exception carries. Both forms are covered, the blocking call and the Begin and End pair.
    /// </summary>
    [Fact]
    public void AnErrorStatusComesBackAsAResponseAndOtherFailuresAreThrown()
    {
        server.Answer(404, "Not Found", Encoding.ASCII.GetBytes("gone")).Answer(403, "Forbidden", []);
        using (var response = (System.Net.HttpWebResponse)System.Net.WebRequest.Create(server.BaseUrl + "a").BetterGetResponse())
        {
            Assert.Equal(System.Net.HttpStatusCode.NotFound, response.StatusCode);
        }
        var request = System.Net.WebRequest.Create(server.BaseUrl + "b");
        using (var response = (System.Net.HttpWebResponse)request.BetterEndGetResponse(request.BeginGetResponse(null, null)))
        {
            Assert.Equal(System.Net.HttpStatusCode.Forbidden, response.StatusCode);
        }
        // Opens a port and closes it again to get one where nothing listens. The refused
        // connection has no response to hand back, so the exception must come through.
        var closed = new System.Net.Sockets.TcpListener(System.Net.IPAddress.Loopback, 0);
        closed.Start();
        var port = ((System.Net.IPEndPoint)closed.LocalEndpoint).Port;
        closed.Stop();
        Assert.Throws<System.Net.WebException>(() => System.Net.WebRequest.Create($"http://127.0.0.1:{port}/").BetterGetResponse());
    }
#pragma warning restore SYSLIB0014

    /// <summary>
    /// The offset is above int.MaxValue (2147483647), so it has to stay a long all the way into the
    /// header.
    /// </summary>
    [Fact]
    public void RangesAboveTwoGibibytesKeepTheirOffset() =>
        Assert.Equal("bytes=3000000000-", RangeHeader(3_000_000_000));

    public void Dispose()
    {
        server.Dispose();
        transport.Dispose();
        host.Dispose();
        // Missing when a test wrote nothing, and Directory.Delete would throw then.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }
}
