using Engine;

namespace Game.services.ads;

/// <summary>The advertisement facade's play state that the app-open gate reads.</summary>
public static partial class AdsManager
{
    static readonly bool playStateResetRegistered = RegisterPlayStateReset();

    /// <summary>An interstitial is playing now.</summary>
    public static bool IsPlayingInterstitial { get; set; }

    /// <summary>A rewarded video is playing now.</summary>
    public static bool IsPlayingRewardedVideo { get; set; }

    /// <summary>Real seconds since start-up when the last interstitial closed; 0 before the first.</summary>
    public static float inters_startTime { get; set; }

    /// <summary>Real seconds since start-up when the last rewarded video paid out; 0 before the first.</summary>
    public static float reward_startTime { get; set; }

    static bool RegisterPlayStateReset()
    {
        World.RegisterStaticReset(static () =>
        {
            IsPlayingInterstitial = false;
            IsPlayingRewardedVideo = false;
            inters_startTime = 0f;
            reward_startTime = 0f;
        });
        return true;
    }
}
