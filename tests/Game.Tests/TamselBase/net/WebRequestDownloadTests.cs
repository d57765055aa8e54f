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
    readonly string folder = Path.Combine(Path.GetTempPath(), "sweet-days-download-" + Guid.NewGuid().ToString("N"));
    readonly ConcurrentQueue<ErrorCodeEnum> failures = new();
    readonly ConcurrentQueue<(long Bytes, float Progress)> updates = new();

    string Final => Path.Combine(folder, Name);

    string Temp => Final + ".download";

    WebRequestDownload Run(int timeoutMilliseconds = TIMEOUT_TIME)
    {
        var download = new WebRequestDownload(server.BaseUrl, transport) { TimeoutMilliseconds = timeoutMilliseconds };
        download.Start(folder, Name, 0, (_, n, _, p) => updates.Enqueue((n, p)), d => failures.Enqueue(d.errorCode), 0);
        Assert.True(SpinWait.SpinUntil(() => download.isDone, 10000), "the download did not end");
        return download;
    }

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
        File.WriteAllText(Final, "older");
        var download = Run();
        Assert.Equal(ErrorCodeEnum.None, download.errorCode);
        Assert.Equal(body, File.ReadAllBytes(Final));
        Assert.False(File.Exists(Temp));
        Assert.Equal(3000, download.totalSize);
        Assert.Equal((0L, 1f), updates.Last());
        Assert.Equal(3000, updates.Sum(u => u.Bytes));
        var request = server.Requests.Single();
        Assert.Contains("If-Modified-Since: Mon, 01 Jan 0001 00:00:00 GMT", request, StringComparison.Ordinal);
        Assert.DoesNotContain("Range:", request, StringComparison.Ordinal);
        Assert.Empty(failures);
    }

    [Fact]
    public void APartialFileResumesAfterNotModifiedWithARangeRequest()
    {
        var serverTime = new DateTime(2024, 3, 1, 10, 0, 0, DateTimeKind.Local);
        WritePartial("hello", serverTime);
        server.NoContent(304, "Not Modified").Answer(206, "Partial Content", Encoding.ASCII.GetBytes(" world"));
        var download = Run();
        Assert.Equal(ErrorCodeEnum.None, download.errorCode);
        Assert.Equal("hello world", File.ReadAllText(Final));
        Assert.Equal(11, download.totalSize);
        var requests = server.Requests.ToArray();
        Assert.Contains("If-Modified-Since: " + new DateTimeOffset(serverTime).ToString("r", CultureInfo.InvariantCulture), requests[0], StringComparison.Ordinal);
        Assert.Contains("Range: bytes=5-", requests[1], StringComparison.Ordinal);
        Assert.Equal(1f, updates.Last().Progress);
    }

    [Fact]
    public void NotModifiedToTheRangeRequestAborts()
    {
        WritePartial("hello", new DateTime(2024, 3, 1, 10, 0, 0, DateTimeKind.Local));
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
        Assert.Equal([ErrorCodeEnum.TimeOut], failures);
        Assert.False(File.Exists(Temp));
        Assert.False(File.Exists(Final));
    }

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
        Assert.Equal(36, kept.Length);
        Assert.StartsWith("abcd", kept, StringComparison.Ordinal);
        var ticks = long.Parse(kept[4..], CultureInfo.InvariantCulture);
        Assert.Equal(new DateTimeOffset(1994, 11, 15, 8, 12, 31, TimeSpan.Zero).LocalDateTime, new DateTime(ticks));
    }

    [Fact]
    public void RangesAboveTwoGibibytesKeepTheirOffset() =>
        Assert.Equal("bytes=3000000000-", RangeHeader(3_000_000_000));

    public void Dispose()
    {
        server.Dispose();
        transport.Dispose();
        host.Dispose();
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }
}
