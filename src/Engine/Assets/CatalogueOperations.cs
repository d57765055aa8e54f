namespace Engine;

/// <summary>Where an address's asset lives: the address itself, resolved by the catalogue.</summary>
public sealed class ResourceLocation(string primaryKey)
{
    public string PrimaryKey { get; } = primaryKey;

    public string InternalId => PrimaryKey;

    public override string ToString() => PrimaryKey;
}

/// <summary>A catalogue query that answers a frame or more after it was asked.</summary>
public sealed class CatalogueOperation<T> : AsyncOperation
{
    TaskCompletionSource<T>? tcs;

    internal CatalogueOperation()
    {
    }

    public T? Result { get; private set; }

    public AsyncOperationStatus Status { get; private set; }

    public bool IsDone => isDone;

    public Task<T> Task
    {
        get
        {
            if (tcs is null)
            {
                tcs = new TaskCompletionSource<T>();
                if (isDone)
                {
                    tcs.TrySetResult(Result!);
                }
            }
            return tcs.Task;
        }
    }

    public System.Runtime.CompilerServices.TaskAwaiter<T> GetAwaiter() => Task.GetAwaiter();

    internal void Finish(T result)
    {
        Result = result;
        Status = AsyncOperationStatus.Succeeded;
        Complete();
        tcs?.TrySetResult(result);
    }
}

/// <summary>
/// A dependency download: the bytes of the bundles that were missing when it started, fetched frame by
/// frame. Ends succeeded, or failed when the device is offline; release it once read.
/// </summary>
public sealed class DownloadHandle : AsyncOperation
{
    TaskCompletionSource<bool>? tcs;

    internal DownloadHandle(IReadOnlyList<string> bundles, long totalBytes)
    {
        Bundles = bundles;
        TotalBytes = totalBytes;
    }

    /// <summary>The bundles this download fetches.</summary>
    public IReadOnlyList<string> Bundles { get; }

    public long TotalBytes { get; }

    public long DownloadedBytes { get; internal set; }

    public AsyncOperationStatus Status { get; private set; }

    public bool IsDone => isDone;

    /// <summary>False once released.</summary>
    public bool IsValid { get; private set; } = true;

    /// <summary>Fraction of the bytes fetched, 0 to 1; 1 once done.</summary>
    public float PercentComplete => isDone ? 1f : TotalBytes <= 0 ? 0f : (float)((double)DownloadedBytes / TotalBytes);

    /// <summary>Completes with true when the download succeeded.</summary>
    public Task<bool> Task
    {
        get
        {
            if (tcs is null)
            {
                tcs = new TaskCompletionSource<bool>();
                if (isDone)
                {
                    tcs.TrySetResult(Status == AsyncOperationStatus.Succeeded);
                }
            }
            return tcs.Task;
        }
    }

    public void Release() => IsValid = false;

    internal void Report() => progress = PercentComplete;

    internal void Finish(bool succeeded)
    {
        Status = succeeded ? AsyncOperationStatus.Succeeded : AsyncOperationStatus.Failed;
        Complete();
        tcs?.TrySetResult(succeeded);
    }
}
