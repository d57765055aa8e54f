using Engine;

namespace Game.shell;

/// <summary>
/// Whether an advertisement is playing and when the last ones ended: the advertisement facade keeps it, and the
/// app-open gate of the level order reads it.
/// </summary>
public static class AdPlayState
{
    static AdPlayState() => World.RegisterStaticReset(static () =>
    {
        IsPlayingInterstitial = false;
        IsPlayingRewardedVideo = false;
        InterstitialClosedAt = 0f;
        RewardPaidAt = 0f;
    });

    /// <summary>An interstitial is playing now.</summary>
    public static bool IsPlayingInterstitial { get; set; }

    /// <summary>A rewarded video is playing now.</summary>
    public static bool IsPlayingRewardedVideo { get; set; }

    /// <summary>Real seconds since start-up when the last interstitial closed; 0 before the first.</summary>
    public static float InterstitialClosedAt { get; set; }

    /// <summary>Real seconds since start-up when the last rewarded video paid out; 0 before the first.</summary>
    public static float RewardPaidAt { get; set; }
}
