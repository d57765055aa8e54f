namespace Engine;

/// <summary>The ads mediation SDK's privacy consent flow.</summary>
public interface IConsentSdk
{
    /// <summary>
    /// Shows the consent dialog for a user who has already started the game; <paramref name="done"/> runs
    /// on the main thread with null when the dialog showed, else with what went wrong.
    /// </summary>
    void ShowConsentDialogForExistingUser(Action<ConsentError?> done);
}
