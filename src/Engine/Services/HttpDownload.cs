namespace Engine;

/// <summary>
/// One GET request in flight. A transport finishes it once, from any thread, with the body or an error;
/// the game reads it on the main thread.
/// </summary>
public sealed class HttpDownload : IDisposable
{
    readonly object gate = new();
    bool done;
    float progress;
    string? failure;
    byte[]? body;
    long status;
    Action? cancel;

    public HttpDownload(string url)
    {
        this.url = url;
    }

    public string url { get; }

    public bool isDone
    {
        get
        {
            lock (gate)
            {
                return done;
            }
        }
    }

    /// <summary>0 to 1; 1 once finished.</summary>
    public float downloadProgress
    {
        get
        {
            lock (gate)
            {
                return done ? 1f : progress;
            }
        }
    }

    /// <summary>The network error or the error status, null on success.</summary>
    public string? error
    {
        get
        {
            lock (gate)
            {
                return failure;
            }
        }
    }

    public long responseCode
    {
        get
        {
            lock (gate)
            {
                return status;
            }
        }
    }

    /// <summary>The body on success, else null.</summary>
    public byte[]? bytes
    {
        get
        {
            lock (gate)
            {
                return body;
            }
        }
    }

    public bool isDisposed { get; private set; }

    /// <summary>What the transport runs to abandon the request when it is released early.</summary>
    public void OnRelease(Action abandon)
    {
        lock (gate)
        {
            cancel = abandon;
        }
    }

    public void ReportProgress(float value)
    {
        lock (gate)
        {
            if (!done)
            {
                progress = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>Finishes with a status; a status of 400 or more is an error.</summary>
    public void Complete(long responseCode, byte[] content)
    {
        ArgumentNullException.ThrowIfNull(content);
        lock (gate)
        {
            if (done)
            {
                return;
            }
            done = true;
            status = responseCode;
            if (responseCode >= 400)
            {
                failure = "HTTP/1.1 " + responseCode.ToString(System.Globalization.CultureInfo.InvariantCulture);
            }
            else
            {
                body = content;
            }
        }
    }

    public void Fail(string message)
    {
        lock (gate)
        {
            if (done)
            {
                return;
            }
            done = true;
            failure = string.IsNullOrEmpty(message) ? "Unknown Error" : message;
        }
    }

    public void Dispose()
    {
        Action? abandon;
        lock (gate)
        {
            if (isDisposed)
            {
                return;
            }
            isDisposed = true;
            abandon = done ? null : cancel;
            cancel = null;
        }
        abandon?.Invoke();
    }
}
