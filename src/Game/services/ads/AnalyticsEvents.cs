/*
 * Holds the event names that VardoAnalyticsHelper passes as the first argument of each LogEvent
 * call, so the mission, feature, error and advertisement events are spelt in one place. The values
 * are compile-time constants sent as text, so changing one changes the name under which the event
 * is logged.
 */
namespace Game.services.ads;

/// <summary>The analytics SDK's event names.</summary>
public static class AnalyticsEvents
{
    /// <summary>
    /// Sent when a level starts, and also by LevelComplete when the level was not won.
    /// </summary>
    public const string MissionStarted = "mission_started";
    public const string MissionCompleted = "mission_completed";
    public const string MissionAbandoned = "mission_abandoned";
    public const string FeatureUnlocked = "feature_unlocked";
    public const string Error = "error";

    public const string InterstitialShow = "interstitial_show";
    public const string InterstitialClick = "interstitial_click";
    /// <summary>
    /// Sent by both InterEnd and InterHide, so the name alone doesn't tell the two apart.
    /// </summary>
    public const string InterstitialEnd = "interstitial_end";
    public const string InterstitialLoad = "interstitial_load";
    public const string InterstitialLoadFail = "interstitial_load_fail";
    public const string InterstitialShowFail = "interstitial_show_fail";

    public const string BannerHide = "banner_hide";
    public const string BannerLoad = "banner_load";
    public const string BannerLoadFail = "banner_load_fail";
    public const string BannerShow = "banner_show";
    public const string BannerShowFail = "banner_show_fail";

    public const string RewardedVideoLoad = "rewarded_video_load";
    public const string RewardedVideoLoadFail = "rewarded_video_load_fail";
    public const string RewardedVideoShow = "rewarded_video_show";
    public const string RewardedVideoShowFail = "rewarded_video_show_fail";
    public const string RewardedVideoEnd = "rewarded_video_end";
    public const string RewardedVideoCollect = "rewarded_video_collect";
    public const string RewardedVideoClick = "rewarded_video_click";
}
