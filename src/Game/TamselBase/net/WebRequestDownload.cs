/*
 * Drives a download as a chain of steps. Start opens the temporary file and calls Download, which
 * sends a request; Request sorts the answer by status and passes a 200 or 206 to ReadBody, which
 * loops until OnFinish or OnFailed ends it, while a 304 leads back to Download for the remaining
 * range. A non-null contentFile marks an open download, and requestId tells the current request
 * from older ones whose answers arrive late. Both are read and changed under lock_obj_, which is
 * reentrant, so the methods can nest and a callback can call back in on the same thread.
 */
using System.Collections;
using System.Diagnostics;
using System.Globalization;
using System.Net.Security;
using System.Security.Cryptography.X509Certificates;
using Engine;
using Game.TamselBase.files;
using Debug = Engine.Debug;

namespace Game.TamselBase.net;

/// <summary>
/// Downloads one file (base address + name) into a folder through "name.download", moved into place only
/// once the body arrived whole and its length checks. A failure after the server answered keeps the partial
/// file with a trailer of the server's time, so the next start asks If-Modified-Since and, on 304, fetches
/// only the rest by a Range request. Network and file work run on worker threads under one lock; the two
/// callbacks run there too.
/// </summary>
public sealed partial class WebRequestDownload : IDisposable
{
    public const int TIMEOUT_TIME = 30000;

    // Disk-full results of the platform's I/O errors.
    const int DiskFull = unchecked((int)0x80070070);
    const int HandleDiskFull = unchecked((int)0x80070027);

    readonly object lock_obj_ = new();
    readonly IHttpStreamTransport transport;
    readonly IWallClock clock;
    readonly Stopwatch requestWatch = new();

    ContentDownload? contentFile;
    Action<WebRequestDownload>? onDownloadError;
    /// <summary>
    /// Receives the bytes of this read, the average speed in KiB/s and the finished share from 0 to
    /// 1.
    /// </summary>
    Action<WebRequestDownload, long, float, float>? onDownloadUpdate;
    CancellationTokenSource? requestCancel;
    /// <summary>
    /// Raised by each new request and each failure. A task that holds an older number finds itself
    /// outdated after its await and leaves the shared state alone.
    /// </summary>
    int requestId;
    /// <summary>
    /// Volatile because isDone reads it without the lock, from the thread of the waiting routine.
    /// </summary>
    volatile bool done;

    /// <summary>
    /// Bytes received since Start, without those held from an earlier attempt. With 600 held, 200
    /// received and a total of 1000, progress is 0.8.
    /// </summary>
    public long completedSize;
    public ErrorCodeEnum errorCode;
    /// <summary>
    /// Ceiling in KiB/s for the average speed; a value below 1 sets no ceiling.
    /// </summary>
    public long speedLimit;
    /// <summary>
    /// Size of the whole file, taken from the answer; 0 switches off the length check in OnFinish.
    /// </summary>
    public long totalSize;
    /// <summary>
    /// The file name is appended directly, so a folder address needs its closing slash.
    /// </summary>
    public string url;

    public WebRequestDownload(string url, IHttpStreamTransport? transport = null)
    {
        this.url = url;
        this.transport = transport ?? VendorServices.HttpStream;
        clock = World.CurrentOrNull?.WallClock ?? new SystemWallClock();
    }

    /// <summary>How long a request may wait for its answer; tests shorten it.</summary>
    internal int TimeoutMilliseconds { get; set; } = TIMEOUT_TIME;

    /// <summary>
    /// Set anew by each request, so the range request that follows a 304 moves it forward.
    /// </summary>
    public DateTime beginTime { get; private set; }

    public bool isDone => done;

    public long length { get; private set; }

    public string? localName { get; private set; }

    public string? rootPath { get; private set; }

    public string? fullName =>
        string.IsNullOrEmpty(rootPath) || string.IsNullOrEmpty(localName) ? null : Path.Combine(rootPath, localName);

    /// <summary>Share of the file on disk; 0 while no download is open.</summary>
    public float progress
    {
        get
        {
            lock (lock_obj_)
            {
                return contentFile is null || totalSize == 0 ? 0f : (completedSize + contentFile.lastTimeCompletedLength) / (float)totalSize;
            }
        }
    }

    public void Start(string root, string localFileName, long fullLength, Action<WebRequestDownload, long, float, float>? notify,
        Action<WebRequestDownload>? error, long speedLimit)
    {
        _ = fullLength; // the total comes from the response
        lock (lock_obj_)
        {
            // Must come before the fields are replaced: a download still running then reports
            // Abort to its own error callback and under its own name.
            Abort();
            this.speedLimit = speedLimit;
            localName = localFileName;
            rootPath = root;
            onDownloadUpdate = notify;
            onDownloadError = error;
            completedSize = 0;
            done = false;
            errorCode = ErrorCodeEnum.None;
            if (!string.IsNullOrEmpty(root) && !string.IsNullOrEmpty(localFileName) && ContainedPath.Resolve(root, localFileName) is null)
            {
                // Nothing is asked of the server for a name that would be written outside the folder.
                Debug.LogError("WebRequestDownload - refused \"" + localFileName + "\": it leaves the folder " + root);
                OnFailed(ErrorCodeEnum.DownloadError);
                return;
            }
            // The file is opened before the request because Download reads its lastModified for
            // the first header.
            contentFile = new ContentDownload(fullName, false, clock);
            Download(0);
        }
    }

    /// <summary>
    /// As an iterator it does nothing until the routine takes its first step; only then does Start
    /// run.
    /// </summary>
    public IEnumerator StartYield(string root, string localFileName, long fullLength, Action<WebRequestDownload, long, float, float>? notify,
        Action<WebRequestDownload>? error, long speedLimit)
    {
        Start(root, localFileName, fullLength, notify, error, speedLimit);
        yield return new WaitForWebRequestDownload(this);
    }

    /// <summary>
    /// Takes effect at once, unlike Cancel: the file is closed and the pending request cancelled
    /// before this returns. A download already being cancelled is left to end at its next read.
    /// </summary>
    public void Abort()
    {
        lock (lock_obj_)
        {
            if (contentFile is { state: ContentStateEnum.Downloading })
            {
                OnFailed(ErrorCodeEnum.Abort);
            }
        }
    }

    /// <summary>Stops the running download at its next read, keeping a resumable file.</summary>
    public void Cancel()
    {
        lock (lock_obj_)
        {
            if (contentFile is { state: ContentStateEnum.Downloading })
            {
                contentFile.state = ContentStateEnum.Canceling;
            }
            else
            {
                // With no open download there is no later read that could notice the request, so
                // the waiting routine is released here.
                done = true;
            }
        }
    }

    /// <summary>"bytes=N-": from N to the end, N of any size.</summary>
    internal static string RangeHeader(long from) => "bytes=" + from.ToString(CultureInfo.InvariantCulture) + "-";

    /// <summary>
    /// A range of 0 asks for the file on condition that it changed; any other value asks for the
    /// bytes from that offset on. The caller needs contentFile to be set.
    /// </summary>
    void Download(long range)
    {
        lock (lock_obj_)
        {
            beginTime = clock.Now;
            requestWatch.Restart();
            // Ends whatever request came before. After a 304 this is the request calling us, which
            // has its answer already and does nothing more.
            requestCancel?.Cancel();
            requestCancel = new CancellationTokenSource();
            var id = ++requestId;
            // The identity encoding asks for uncompressed bytes, so that Content-Length, the range
            // offset and the length on disk all count the same thing.
            var headers = new List<KeyValuePair<string, string>>
            {
                new("Accept-Encoding", "identity"),
                new("Connection", "close"),
            };
            if (range != 0)
            {
                headers.Add(new("Range", RangeHeader(range)));
            }
            else
            {
                headers.Add(new("If-Modified-Since", HttpDate(contentFile!.lastModified)));
            }
            // Not awaited: the outcome arrives through OnFinish or OnFailed. Up to its first real
            // wait the task runs on this thread with the lock held, which works because the lock
            // is reentrant.
            _ = Request(id, range != 0, headers, requestCancel.Token);
        }
    }

    /// <summary>
    /// HTTP dates are in GMT and whole seconds, so 14:00:00.5 at an offset of +02:00 becomes
    /// 12:00:00 GMT. With no known time, or one the offset pushes out of range, the earliest date
    /// is sent, against which practically any file counts as changed.
    /// </summary>
    static string HttpDate(DateTime local)
    {
        if (local == DateTime.MinValue)
        {
            return DateTimeOffset.MinValue.ToString("r", CultureInfo.InvariantCulture);
        }
        try
        {
            return new DateTimeOffset(DateTime.SpecifyKind(local, DateTimeKind.Local)).ToString("r", CultureInfo.InvariantCulture);
        }
        catch (ArgumentOutOfRangeException)
        {
            return DateTimeOffset.MinValue.ToString("r", CultureInfo.InvariantCulture);
        }
    }

    /// <summary>
    /// Call it with the lock held, and again after each await, since an abort or a new start may
    /// have come in between. OnFinish leaves requestId alone and relies on the null contentFile to
    /// make this false.
    /// </summary>
    bool IsCurrent(int id) => id == requestId && contentFile is not null;

    async Task Request(int id, bool ranged, List<KeyValuePair<string, string>> headers, CancellationToken aborted)
    {
        HttpStreamResponse response;
        using (var timeout = new CancellationTokenSource(TimeoutMilliseconds))
        using (var either = CancellationTokenSource.CreateLinkedTokenSource(aborted, timeout.Token))
        {
            try
            {
                response = await transport.SendAsync(url + localName, headers, either.Token).ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (aborted.IsCancellationRequested)
            {
                // Cancelled from within this class, by an ended download, a newer request or
                // Dispose, so there is no failure to report here.
                return;
            }
            catch (OperationCanceledException)
            {
                lock (lock_obj_)
                {
                    if (IsCurrent(id))
                    {
                        // The only other source of this exception in the linked token is the
                        // timer, hence the timeout code.
                        OnFailed(ErrorCodeEnum.TimeOut);
                    }
                }
                return;
            }
#pragma warning disable CA1031 // whatever the peer sends (a redirect to a bad address throws UriFormatException), the download ends
            catch (Exception ex)
#pragma warning restore CA1031
            {
                Debug.LogError("WebRequestDownload - \"" + localName + "\" download failed!\nMessage:" + ex.Message);
                lock (lock_obj_)
                {
                    if (IsCurrent(id))
                    {
                        OnFailed(ErrorCodeEnum.DownloadError);
                    }
                }
                return;
            }
        }
        // Set under the lock but used after it, because an await is not allowed inside a lock.
        ContentDownload? reading = null;
        lock (lock_obj_)
        {
            if (!IsCurrent(id))
            {
                // The answer came too late for anyone to own it, so it is released here.
                response.Dispose();
                return;
            }
            switch (response.StatusCode)
            {
                case 200:
                    totalSize = length = response.ContentLength;
                    // A 200 carries the whole file, so held data must go before the first write;
                    // otherwise the new body would be placed behind the old bytes.
                    contentFile!.Restart();
                    contentFile.webResponse = response;
                    reading = contentFile;
                    break;
                case 206:
                    // The answer counts only the part sent: 1000 bytes held and 500 announced make
                    // a total of 1500. OpenFile has already left the stream at offset 1000.
                    totalSize = length = contentFile!.lastTimeCompletedLength + response.ContentLength;
                    contentFile.webResponse = response;
                    reading = contentFile;
                    break;
                case 304:
                    response.Dispose();
                    // A 304 to the conditional request means the held data is still current, so
                    // only the rest is fetched, for example with "bytes=1000-". A 304 to a range
                    // request would lead round in a circle and ends the download instead.
                    if (ranged)
                    {
                        OnFailed(ErrorCodeEnum.Abort);
                    }
                    else
                    {
                        Download(contentFile!.lastTimeCompletedLength);
                    }
                    break;
                default:
                    response.Dispose();
                    // The response was not attached to contentFile, so closing finds no server
                    // time and deletes the temporary file.
                    OnFailed(response.StatusCode switch
                    {
                        404 => ErrorCodeEnum.NotFound,
                        403 => ErrorCodeEnum.Forbidden,
                        _ => ErrorCodeEnum.NoResponse,
                    });
                    break;
            }
        }
        if (reading is not null)
        {
            await ReadBody(id, reading, aborted).ConfigureAwait(false);
        }
    }

    /// <summary>
    /// One buffer serves the whole body, which is sound only because each chunk is written before
    /// the next read begins.
    /// </summary>
    async Task ReadBody(int id, ContentDownload content, CancellationToken aborted)
    {
        while (true)
        {
            int n;
            try
            {
                // A stalled body ends like a broken one, after the same wait as for an answer.
                using var stall = CancellationTokenSource.CreateLinkedTokenSource(aborted);
                // The allowance starts afresh with each read, so a slow but steady body may take
                // longer in total.
                stall.CancelAfter(TimeoutMilliseconds);
                Task<int>? read;
                lock (lock_obj_)
                {
                    // The read starts under the lock so that Cancel and Abort cannot slip in
                    // between check and start, but it is awaited outside so that they are not
                    // blocked meanwhile.
                    read = IsCurrent(id) ? _BeginRead(stall.Token) : null;
                }
                if (read is null)
                {
                    return;
                }
                n = await read.ConfigureAwait(false);
            }
            catch (OperationCanceledException) when (aborted.IsCancellationRequested)
            {
                return;
            }
#pragma warning disable CA1031 // a body that breaks in any way fails the download rather than leaving it pending
            catch (Exception ex)
#pragma warning restore CA1031
            {
                // A stall also lands here, because its own timer fired and not the aborted token;
                // it is reported as DownloadError, not as TimeOut.
                ReadFailed(id, ex);
                return;
            }
            var backOff = false;
            lock (lock_obj_)
            {
                if (!IsCurrent(id))
                {
                    return;
                }
                // A read of zero bytes is how a stream signals its end.
                if (n == 0)
                {
                    OnFinish();
                    onDownloadUpdate?.Invoke(this, 0, 0f, 1f);
                    return;
                }
                try
                {
                    var file = content.fs ?? throw new IOException("WebRequestDownload - rs.FS==null  " + localName);
                    file.Write(content.buffer, 0, n);
                    file.Flush();
                }
                catch (IOException ex)
                {
                    ReadFailed(id, ex);
                    return;
                }
                completedSize += n;
                // An average since the request was sent, including the wait for the answer: 614400
                // bytes in 2 seconds give 300 KiB/s. The small floor avoids a division by zero.
                var speed = (float)(completedSize / 1024.0 / Math.Max(requestWatch.Elapsed.TotalSeconds, 1e-6));
                backOff = speedLimit >= 1 && speed > speedLimit;
                onDownloadUpdate?.Invoke(this, n, speed, (completedSize + content.lastTimeCompletedLength) / (float)totalSize);
            }
            if (backOff)
            {
#pragma warning disable RS0030 // the speed ceiling backs off on the worker thread, off the engine clock
                // Waits outside the lock so that others can get in. While over the limit each pass
                // adds at most 1024 bytes per 100 ms, about 10 KiB/s, which pulls the average down
                // until it is under the ceiling again.
                await Task.Delay(100, CancellationToken.None).ConfigureAwait(false);
#pragma warning restore RS0030
            }
        }
    }

    /// <summary>
    /// Begins the next read of up to <see cref="ContentDownload.BUFFER_SIZE"/> bytes into the buffer; null when
    /// no body is open, or when the download was cancelled, which then ends with <see cref="ErrorCodeEnum.Cancel"/>.
    /// </summary>
    public Task<int>? _BeginRead(CancellationToken cancellation)
    {
        lock (lock_obj_)
        {
            if (contentFile is not { responseStream: { } body } content)
            {
                return null;
            }
            if (content.state == ContentStateEnum.Canceling)
            {
                // A response is attached by now, so closing writes the trailer and the data can be
                // resumed.
                OnFailed(ErrorCodeEnum.Cancel);
                return null;
            }
            return body.ReadAsync(content.buffer.AsMemory(0, ContentDownload.BUFFER_SIZE), cancellation).AsTask();
        }
    }

    /// <summary>
    /// Accepts a server certificate exactly when the platform's standard validation found no fault (trusted
    /// chain, valid dates, matching host name); it never accepts one the platform refused.
    /// </summary>
    public static bool MyRemoteCertificateValidationCallback(object? sender, X509Certificate? certificate, X509Chain? chain,
        SslPolicyErrors sslPolicyErrors) => sslPolicyErrors == SslPolicyErrors.None;

    void ReadFailed(int id, Exception ex)
    {
        lock (lock_obj_)
        {
            // A read broken by an abort or a newer start is no failure of its own.
            if (IsCurrent(id))
            {
                Debug.LogError("WebRequestDownload - \"" + localName + "\" download failed!\nMessage:" + ex.Message + "\n" + ex.StackTrace);
                // A full disk is recognised by the result code of the exception, since the runtime
                // throws a plain IOException for it.
                OnFailed(ex.HResult is DiskFull or HandleDiskFull ? ErrorCodeEnum.SpaceNotEnough : ErrorCodeEnum.DownloadError);
            }
        }
    }

    /// <summary>Cancels a request still running and releases its cancellation source.</summary>
    public void Dispose()
    {
        lock (lock_obj_)
        {
            requestCancel?.Cancel();
            requestCancel?.Dispose();
            // Cleared because Cancel on a disposed source throws, and later calls reach it through
            // a null check.
            requestCancel = null;
        }
    }

    /// <summary>The body ended: the file goes into place only when its length is the announced one.</summary>
    void OnFinish()
    {
        lock (lock_obj_)
        {
            var content = contentFile!;
            // Taken out first, so that from here on IsCurrent is false and Abort finds nothing to
            // end.
            contentFile = null;
            requestCancel?.Cancel();
            long written;
            try
            {
                written = content.TrimToWritten();
            }
            catch (IOException ex)
            {
                Debug.LogError("WebRequestDownload - \"" + localName + "\" download failed!\nMessage:" + ex.Message);
                // A failed trim takes the same path as a wrong length.
                written = -1;
            }
            // With 1500 announced, 1499 written is refused. An empty file is refused even when no
            // total is known, which also covers a file that never opened.
            if (written <= 0 || (totalSize != 0 && written != totalSize))
            {
                // Not the file the server announced: it is neither placed nor kept for a resume.
                content.Discard();
                errorCode = ErrorCodeEnum.UnmatchedLength;
                onDownloadError?.Invoke(this);
                done = true;
                return;
            }
            // Has to be set before Close, which moves the file into place only in this state.
            content.state = ContentStateEnum.Completed;
            try
            {
                content.Close();
            }
            catch (IOException ex)
            {
                Debug.LogError("WebRequestDownload - \"" + localName + "\" cannot be moved into place: " + ex.Message);
            }
            // Also catches a move that failed and was only logged above.
            if (fullName is null || !File.Exists(fullName))
            {
                errorCode = ErrorCodeEnum.FileMissing;
                onDownloadError?.Invoke(this);
            }
            done = true;
        }
    }

    void OnFailed(ErrorCodeEnum code)
    {
        Debug.LogError("OnFailed: " + code);
        lock (lock_obj_)
        {
            requestCancel?.Cancel();
            if (contentFile is { } content)
            {
                content.state = ContentStateEnum.Failed;
                // Cleared before closing and before the callback, so an Abort from within the
                // callback does nothing.
                contentFile = null;
                try
                {
                    // Keeps the partial file with its trailer if a response was attached, and
                    // deletes it otherwise.
                    content.Close();
                }
                catch (IOException ex)
                {
                    Debug.LogError("WebRequestDownload - \"" + localName + "\" cannot be closed: " + ex.Message);
                }
            }
            requestId++;
            errorCode = code;
            Debug.LogError(url + localName + "\n==>ERROR_CODE:" + code);
            onDownloadError?.Invoke(this);
            // Set after the code and the callback, so a routine released by isDone finds errorCode
            // already filled in.
            done = true;
        }
    }
}
