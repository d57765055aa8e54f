namespace Engine;

/// <summary>
/// Stands in for the consent dialog: logs each request as "consent" and answers on the next frame, with the
/// error a test sets (none by default). Where the world draws, a request without an error also shows the
/// consent form until the player answers it (one form at a time); the answer is logged.
/// </summary>
public sealed class SimulatedConsentSdk(ServiceEventLog log, bool drawn = false) : IConsentSdk
{
    public const string Service = "consent";

    public ConsentError? Error { get; set; }

    /// <summary>Whether a request shows the form; false where nothing is drawn (tests), which only log and answer.</summary>
    public bool Drawn { get; set; } = drawn;

    /// <summary>The form on screen, or null.</summary>
    public ConsentOverlay? Form { get; private set; }

    /// <summary>The consent dialog a world gets by default: drawn where the world draws.</summary>
    public static SimulatedConsentSdk For(World world)
    {
        ArgumentNullException.ThrowIfNull(world);
        return new SimulatedConsentSdk(world.Systems.Get<ServiceEventLog>(), drawn: world.Options.BuildDrawList);
    }

    public void ShowConsentDialogForExistingUser(Action<ConsentError?> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        var error = Error;
        log.Record(Service, "showForExistingUser", ("error", error?.Code.ToString()));
        if (error is null && Drawn && Form is null)
        {
            Form = ConsentOverlay.Create(accepted =>
            {
                Form = null;
                log.Record(Service, "answered", ("accepted", accepted));
            });
        }
        World.Current.Scheduler.Delay(0, () => done(error), true, null);
    }
}
