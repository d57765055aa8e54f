namespace Engine;

/// <summary>
/// Stands in for the consent dialog: logs each request as "consent" and answers on the next frame, with the
/// error a test sets (none by default).
/// </summary>
public sealed class SimulatedConsentSdk(ServiceEventLog log) : IConsentSdk
{
    public const string Service = "consent";

    public ConsentError? Error { get; set; }

    public void ShowConsentDialogForExistingUser(Action<ConsentError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var error = Error;
        log.Record(Service, "showForExistingUser", ("error", error?.Code.ToString()));
        World.Current.Scheduler.Delay(0, () => done(error), true, null);
    }
}
