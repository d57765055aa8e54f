namespace Engine;

/// <summary>
/// Writes snapshots of the preferences on its own thread: the newest snapshot wins, each one goes to a temp
/// file of its own that is flushed to disk and renamed over the store, so a killed process leaves the last whole file.
/// </summary>
internal sealed class PrefsWriter(string filePath) : IDisposable
{
    readonly object gate = new();
    Thread? thread;
    byte[]? pending;
    long pendingGeneration;
    bool busy;
    bool stopping;
    readonly Queue<Result> results = new();

    /// <summary>What became of one snapshot: written, or the reason it was not.</summary>
    public readonly record struct Result(long Generation, string? Failure);

    /// <summary>The thread the last write ran on (tests check it is not the frame's).</summary>
    public int LastWriteThreadId { get; private set; }

    /// <summary>Hands over a snapshot; one still waiting is replaced, since this one holds all of it.</summary>
    public void Submit(byte[] bytes, long generation)
    {
        lock (gate)
        {
            if (stopping)
            {
                return;
            }
            pending = bytes;
            pendingGeneration = generation;
            if (thread is null)
            {
                thread = new Thread(Loop) { IsBackground = true, Name = "prefs writer" };
                thread.Start();
            }
            Monitor.PulseAll(gate);
        }
    }

    /// <summary>The outcomes since the last call, oldest first.</summary>
    public List<Result> TakeResults()
    {
        lock (gate)
        {
            var list = results.ToList();
            results.Clear();
            return list;
        }
    }

    /// <summary>Waits until nothing is pending or being written; false when the time ran out.</summary>
    public bool WaitIdle(TimeSpan timeout)
    {
        const int sliceMs = 20;
        var slices = Math.Max(1, (int)(timeout.TotalMilliseconds / sliceMs));
        lock (gate)
        {
            for (int i = 0; (pending is not null || busy) && i < slices; i++)
            {
                Monitor.Wait(gate, sliceMs);
            }
            return pending is null && !busy;
        }
    }

    void Loop()
    {
        while (true)
        {
            byte[] bytes;
            long generation;
            lock (gate)
            {
                while (pending is null && !stopping)
                {
                    Monitor.Wait(gate);
                }
                if (pending is null)
                {
                    return;
                }
                bytes = pending;
                generation = pendingGeneration;
                pending = null;
                busy = true;
            }
            var failure = Write(bytes);
            lock (gate)
            {
                LastWriteThreadId = Environment.CurrentManagedThreadId;
                results.Enqueue(new Result(generation, failure));
                busy = false;
                Monitor.PulseAll(gate);
            }
        }
    }

    /// <summary>Temp file, flush to disk, rename over the store; null when it worked, else why not.</summary>
    string? Write(byte[] bytes)
    {
        try
        {
            AtomicFile.Write(filePath, bytes);
            return null;
        }
        catch (Exception ex) when (WriteRetry.IsWriteFailure(ex))
        {
            return ex.Message;
        }
    }

    public void Dispose()
    {
        Thread? t;
        lock (gate)
        {
            stopping = true;
            Monitor.PulseAll(gate);
            t = thread;
        }
        t?.Join(TimeSpan.FromSeconds(5));
    }
}
