using Game.shell;

namespace Game.services.ads;

/// <summary>The advertisement facade's play state, kept in <see cref="AdPlayState"/> for the app-open gate.</summary>
public static partial class AdsManager
{
    /// <summary>An interstitial is playing now.</summary>
    public static bool IsPlayingInterstitial
    {
        get => AdPlayState.IsPlayingInterstitial;
        set => AdPlayState.IsPlayingInterstitial = value;
    }

    /// <summary>A rewarded video is playing now.</summary>
    public static bool IsPlayingRewardedVideo
    {
        get => AdPlayState.IsPlayingRewardedVideo;
        set => AdPlayState.IsPlayingRewardedVideo = value;
    }

    /// <summary>Real seconds since start-up when the last interstitial closed; 0 before the first.</summary>
    public static float inters_startTime
    {
        get => AdPlayState.InterstitialClosedAt;
        set => AdPlayState.InterstitialClosedAt = value;
    }

    /// <summary>Real seconds since start-up when the last rewarded video paid out; 0 before the first.</summary>
    public static float reward_startTime
    {
        get => AdPlayState.RewardPaidAt;
        set => AdPlayState.RewardPaidAt = value;
    }
}
