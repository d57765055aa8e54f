namespace Engine;

/// <summary>
/// Stands in for the web-games portal's SDK, logging what it is asked as "portal". Start-up completes at once
/// unless a test holds it; an ad break starts and ends at once with the scripted outcome.
/// </summary>
public sealed class SimulatedWebPortalSdk(ServiceEventLog log) : IWebPortalSdk
{
    public const string Service = "portal";

    Action? pendingInit;

    /// <summary>True to keep start-up pending until <see cref="FinishInit"/>.</summary>
    public bool HoldInit { get; set; }

    public PortalAdOutcome AdOutcome { get; set; } = PortalAdOutcome.Finished;

    public void Init(Action done)
    {
        log.Record(Service, "init");
        if (HoldInit)
        {
            pendingInit = done;
            return;
        }
        done();
    }

    public void FinishInit()
    {
        var done = pendingInit;
        pendingInit = null;
        done?.Invoke();
    }

    public void RefreshBanners() => log.Record(Service, "refreshBanners");

    public void RequestAd(PortalAdKind kind, Action started, Action<string> error, Action finished)
    {
        log.Record(Service, "adBreak", ("kind", kind.ToString()));
        if (AdOutcome == PortalAdOutcome.Error)
        {
            error("noAdPreloaded");
            return;
        }
        started();
        finished();
    }
}
