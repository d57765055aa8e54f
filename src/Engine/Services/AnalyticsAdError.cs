namespace Engine;

/// <summary>The analytics SDK's kinds of advertisement error.</summary>
public enum AnalyticsAdError
{
    Undefined,
    Unknown,
    Offline,
    NoFill,
    InternalError,
}
