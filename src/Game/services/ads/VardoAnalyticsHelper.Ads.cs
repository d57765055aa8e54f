/*
 * Turns advertisement callbacks into analytics events, each sent through Analytics.LogEvent with a
 * name from AnalyticsEvents and a list of key and value pairs. Rewarded-video methods check
 * VardoAnalyticsEnabled, either in SendRewarded or themselves, while the feature, interstitial and
 * banner methods send whatever the flag says. SendRewarded and SendAd append the null "level" and
 * "extra" fields, so callers pass only what differs.
 */
using Engine;

namespace Game.services.ads;

/// <summary>Advertisement events: rewarded videos (gated), interstitials and banners (not gated).</summary>
public sealed partial class VardoAnalyticsHelper
{
    // Rewarded videos.

    public void TrackRewardedVideoLoaded(AdsManager.ERewardVideoType type, string network) =>
        SendRewarded(AnalyticsEvents.RewardedVideoLoad, ("placement", PlacementText(type)), ("network", network));

    /// <summary>
    /// Takes no placement, so a fixed "no_placement" is sent. The error text is logged twice: as a
    /// kind in the load-fail event, then unchanged as the message of a general error event. For
    /// example "204" becomes NoFill, while text that isn't a whole number becomes Unknown.
    /// </summary>
    public void TrackRewardedVideoLoadFail(string error)
    {
        if (!VardoAnalyticsEnabled)
        {
            return;
        }
        Analytics.LogEvent(AnalyticsEvents.RewardedVideoLoadFail, ("network", "unknown"), ("error", ToAdErrorType(error)),
            ("placement", "no_placement"), ("level", null), ("extra", null));
        SendError(error);
    }

    public void TrackRewardedVideoShow(AdsManager.ERewardVideoType type, string network) =>
        SendRewarded(AnalyticsEvents.RewardedVideoShow, ("placement", PlacementText(type)), ("network", network));

    /// <summary>
    /// The error kind arrives already mapped, and the general error event that follows carries only
    /// the fixed text "ShowFail".
    /// </summary>
    public void TrackRewardedVideoShowFail(AdsManager.ERewardVideoType type, AnalyticsAdError error)
    {
        if (!VardoAnalyticsEnabled)
        {
            return;
        }
        Analytics.LogEvent(AnalyticsEvents.RewardedVideoShowFail, ("placement", PlacementText(type)), ("network", "unknown"),
            ("error", error), ("level", null), ("extra", null));
        SendError("ShowFail");
    }

    public void TrackRewardedVidoeStop(AdsManager.ERewardVideoType type, string network) =>
        SendRewarded(AnalyticsEvents.RewardedVideoEnd, ("placement", PlacementText(type)), ("network", network));

    /// <summary>
    /// Sends "reward" as null in place of the network, since the caller gives only the type.
    /// </summary>
    public void TrackRewardedVideoRewardUser(AdsManager.ERewardVideoType type) =>
        SendRewarded(AnalyticsEvents.RewardedVideoCollect, ("placement", PlacementText(type)), ("reward", null));

    public void TrackRewardedVideoClick(AdsManager.ERewardVideoType type, string network) =>
        SendRewarded(AnalyticsEvents.RewardedVideoClick, ("placement", PlacementText(type)), ("network", network));

    /// <summary>
    /// Silently sends nothing while the flag is false. The caller's fields keep their order and
    /// come before the two null ones.
    /// </summary>
    void SendRewarded(string eventName, params (string Key, object? Value)[] fields)
    {
        if (VardoAnalyticsEnabled)
        {
            Analytics.LogEvent(eventName, [.. fields, ("level", null), ("extra", null)]);
        }
    }

    /// <summary>
    /// Has no check of its own and, being static, can't read the instance's flag, so both callers
    /// test it first.
    /// </summary>
    static void SendError(string message) =>
        Analytics.LogEvent(AnalyticsEvents.Error, ("severity", "error"), ("message", message), ("extra", null));

    // Features, interstitials and banners.

    public void FeatureOnlock(string name, string type) =>
        Analytics.LogEvent(AnalyticsEvents.FeatureUnlocked, ("feature_name", name), ("feature_type", type), ("extra", null));

    /// <summary>
    /// The only SendAd caller without a network; the field is still sent, as null.
    /// </summary>
    public void InterShow(string placement) => SendAd(AnalyticsEvents.InterstitialShow, placement, null);

    public void InterClick(string placement, string network) => SendAd(AnalyticsEvents.InterstitialClick, placement, network);

    public void InterEnd(string placement, string network) => SendAd(AnalyticsEvents.InterstitialEnd, placement, network);

    /// <summary>
    /// Sends the same event as InterEnd, so calling both for one interstitial logs two ends.
    /// </summary>
    public void InterHide(string placement, string network) => SendAd(AnalyticsEvents.InterstitialEnd, placement, network);

    public void InterLoad(string placement, string network) => SendAd(AnalyticsEvents.InterstitialLoad, placement, network);

    /// <summary>
    /// No placement is known here, so this bypasses SendAd and the event has no "placement" field.
    /// </summary>
    public void InterLoadFail() =>
        Analytics.LogEvent(AnalyticsEvents.InterstitialLoadFail, ("network", "unknown"), ("error", AnalyticsAdError.Undefined),
            ("level", null), ("extra", null));

    public void InterShowFail(string placement, string network) =>
        SendAd(AnalyticsEvents.InterstitialShowFail, placement, network, ("error", AnalyticsAdError.Undefined));

    public void BannerHide(string placement, string network) => SendAd(AnalyticsEvents.BannerHide, placement, network);

    public void BannerLoad(string placement, string network) => SendAd(AnalyticsEvents.BannerLoad, placement, network);

    public void BannerLoadFail() =>
        Analytics.LogEvent(AnalyticsEvents.BannerLoadFail, ("network", "unknown"), ("error", AnalyticsAdError.Undefined),
            ("level", null), ("extra", null));

    public void BannerShow(string placement, string network) => SendAd(AnalyticsEvents.BannerShow, placement, network);

    public void BannerShowFail(string placement, string network) =>
        SendAd(AnalyticsEvents.BannerShowFail, placement, network, ("error", AnalyticsAdError.Undefined));

    /// <summary>
    /// Extra fields go between "network" and "level": InterShowFail yields placement, network,
    /// error, level, extra. With none given, the event has just the four standard fields.
    /// </summary>
    static void SendAd(string eventName, string placement, string? network, params (string Key, object? Value)[] more) =>
        Analytics.LogEvent(eventName, [("placement", placement), ("network", network), .. more, ("level", null), ("extra", null)]);
}
