namespace Engine;

/// <summary>The full-screen advertisement formats.</summary>
public enum AdFormat
{
    Interstitial,
    RewardedVideo,
}
