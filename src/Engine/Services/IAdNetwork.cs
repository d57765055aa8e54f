namespace Engine;

/// <summary>
/// The advertising SDK as the game calls it: a banner, interstitials and rewarded videos. Callbacks come back on
/// the main thread; a show the network refuses answers false and calls nothing back.
/// </summary>
public interface IAdNetwork : IAdNetworkStatus
{
    bool IsBannerReady { get; }

    bool IsBannerShowing { get; }

    bool IsRewardedVideoReady { get; }

    /// <summary>The remote configuration handed over at start-up, with the bid-optimisation option.</summary>
    void Configure(bool bidOptimization);

    void ShowBanner();

    void HideBanner();

    /// <summary>Shows an interstitial; <paramref name="closed"/> runs once it is gone. False when none can show.</summary>
    bool ShowInterstitial(Action? closed);

    /// <summary>
    /// Shows a rewarded video; <paramref name="rewarded"/> runs when the reward is earned, <paramref name="closed"/>
    /// when the video is gone (after the reward, when there is one). False when none can show.
    /// </summary>
    bool ShowRewardedVideo(Action? rewarded, Action? closed);
}
