namespace Engine;

/// <summary>
/// Stands in for the store's review service: each step ends on the next frame and is logged as "review".
/// A test may take the store away or make the launch fail.
/// </summary>
public sealed class SimulatedStoreReviewSdk(ServiceEventLog log) : IStoreReviewSdk
{
    public const string Service = "review";

    /// <summary>False as on a device without the store: the ticket request ends with an error.</summary>
    public bool StoreAvailable { get; set; } = true;

    /// <summary>How the launch step ends.</summary>
    public ReviewErrorCode LaunchError { get; set; } = ReviewErrorCode.NoError;

    public ReviewOperation<ReviewInfo> RequestReviewFlow()
    {
        var op = new ReviewOperation<ReviewInfo>("RequestReviewFlow");
        var error = StoreAvailable ? ReviewErrorCode.NoError : ReviewErrorCode.PlayStoreNotFound;
        log.Record(Service, "requestReviewFlow", ("error", error.ToString()));
        NextFrame(() => op.Finish(error == ReviewErrorCode.NoError ? new ReviewInfo() : null, error));
        return op;
    }

    public ReviewOperation<bool> LaunchReviewFlow(ReviewInfo info)
    {
        ArgumentNullException.ThrowIfNull(info);
        var op = new ReviewOperation<bool>("LaunchReviewFlow");
        var error = LaunchError;
        log.Record(Service, "launchReviewFlow", ("error", error.ToString()));
        NextFrame(() => op.Finish(error == ReviewErrorCode.NoError, error));
        return op;
    }

    static void NextFrame(Action action) => World.Current.Scheduler.Delay(0, action, true, null);
}
