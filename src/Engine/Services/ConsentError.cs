namespace Engine;

/// <summary>Why the consent dialog could not show.</summary>
public sealed record ConsentError(ConsentErrorCode Code, string Message);

public enum ConsentErrorCode
{
    Unspecified,
    FormUnavailable,
    NotInConsentRegion,
    NetworkError,
}
