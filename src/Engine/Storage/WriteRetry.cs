namespace Engine;

/// <summary>
/// The pause between attempts at a write that keeps failing: 1, 2, 4 ... up to 60 seconds. The first failure of
/// a run is logged as an error and the recovery as information; the attempts between are quiet.
/// </summary>
internal sealed class WriteRetry(string what, string path, Func<double> now)
{
    public const double FirstDelay = 1.0;
    public const double MaxDelay = 60.0;

    double delay;
    double retryAt;

    /// <summary>
    /// What a failed file write throws: also the argument fault that a write past the process's file-size limit
    /// (EFBIG) surfaces as.
    /// </summary>
    public static bool IsWriteFailure(Exception ex) =>
        ex is IOException or UnauthorizedAccessException or NotSupportedException or ArgumentException or System.Security.SecurityException;

    /// <summary>True from a failed attempt until one succeeds again.</summary>
    public bool Failing { get; private set; }

    /// <summary>Whether a write may be tried now: always while writing works, after the pause while it fails.</summary>
    public bool Due => !Failing || now() >= retryAt;

    /// <summary>Records a failed attempt and starts the next pause; true for the first failure of a run.</summary>
    public bool Failed(string reason)
    {
        delay = delay <= 0 ? FirstDelay : Math.Min(MaxDelay, delay * 2);
        retryAt = now() + delay;
        if (Failing)
        {
            return false;
        }
        Failing = true;
        Debug.LogError($"Could not write {what} to {path}: {reason}; keeping them in memory and retrying.");
        return true;
    }

    public void Succeeded()
    {
        if (!Failing)
        {
            return;
        }
        Failing = false;
        delay = 0;
        retryAt = 0;
        Debug.Log($"{char.ToUpperInvariant(what[0])}{what[1..]} are written to {path} again.");
    }
}
