using System.Globalization;
using Brenvo;
using Engine;
using Game.shell;

namespace Game.services.ads;

/// <summary>
/// The one way to advertisements: the banner, gated interstitials, rewarded videos whose outcome reaches the
/// caller's close action exactly once, and the app-open advertisement at start-up.
/// </summary>
public static partial class AdsManager
{
    public const string ConsentScene = "GDPR";

    static readonly bool facadeStateResetRegistered = RegisterFacadeStateReset();

    /// <summary>Placement of the last interstitial that got past the gates and the busy test; recorded only.</summary>
    public static EInterstitialType InterstitialType { get; private set; }

    /// <summary>Wall-clock mark of the minimum gap between interstitials.</summary>
    public static DateTime LastInterstitialTime { get; private set; }

    /// <summary>Minimum wall-clock seconds between interstitials.</summary>
    public static int InterstitialGapTime { get; set; } = 22;

    public static Action? InterstitialStartHandle { get; private set; }

    public static Action? InterstitialCloseHandle { get; private set; }

    public static ERewardVideoType RewardVideoType { get; private set; }

    public static Action? RewardedVideoStartHandle { get; private set; }

    /// <summary>The close action of the last rewarded request, until it has been called.</summary>
    public static Action<bool>? RewardedVideoCloseHandle { get; private set; }

    /// <summary>Advertisements switched off: no banner and no app-open advertisement. Off by default.</summary>
    public static bool AdsSwitchedOff { get; set; }

    /// <summary>The mediation settings' interstitial unit id; empty while they are not loaded.</summary>
    public static string interstitialAdUnit => Network.AppOpenAdUnitId;

    static IAdNetwork Network => AdNetworks.Current;

    static float RealNow => Time.realtimeSinceStartup;

    static DateTime WallNow => World.Current.WallClock.Now;

    static bool Offline => Application.internetReachability == NetworkReachability.NotReachable;

    static VardoAnalyticsHelper? Analytics => VardoAnalyticsHelper.Instance ? VardoAnalyticsHelper.Instance : null;

    static bool RegisterFacadeStateReset()
    {
        World.RegisterStaticReset(static () =>
        {
            InterstitialType = default;
            LastInterstitialTime = default;
            InterstitialGapTime = 22;
            InterstitialStartHandle = null;
            InterstitialCloseHandle = null;
            RewardVideoType = default;
            RewardedVideoStartHandle = null;
            RewardedVideoCloseHandle = null;
            AdsSwitchedOff = false;
        });
        return true;
    }

    /// <summary>Start-up: marks the interstitial gap from now and shows the banner.</summary>
    public static void Init()
    {
        _ = facadeStateResetRegistered;
        LastInterstitialTime = WallNow;
        ShowBanner();
    }

    public static void ShowBanner()
    {
        if (!AdsSwitchedOff && Network.IsBannerReady)
        {
            Network.ShowBanner();
        }
    }

    public static void HideBanner()
    {
        Network.HideBanner();
        Analytics?.BannerHide("", "");
    }

    /// <summary>Restarts the minimum gap between interstitials.</summary>
    public static void ResetInterstitialTimer() => LastInterstitialTime = WallNow;

    public static bool IsRewardedVideoReady() => Network.IsRewardedVideoReady;

    /// <summary>
    /// The gated interstitial. Cool-downs, the level gate and the consent scene stop it silently; busy, offline,
    /// too soon or not loaded call <paramref name="myInterstitialClose"/> at once; else it runs when the ad closes.
    /// </summary>
    public static void ShowInterstitial(EInterstitialType from, Action? myInterstitialStart, Action? myInterstitialClose)
    {
        int maxLevel = UserData.Single.maxUnlockLevel;
        float threshold = VevezoSDK.intMinLevel + 1000f;
        var levelLine = "Pleck Show Inter" + Text(maxLevel) + "vevezo:" + Text(threshold);
        Debug.Log(levelLine);
        Debug.Log("Pleck ");
        Debug.Log(levelLine);
        if (threshold > maxLevel)
        {
            return;
        }
        float sinceReward = RealNow - reward_startTime;
        Debug.Log("Pleck Show Inter cool down rv" + Text(sinceReward) + "vevezo:" + Text(VevezoSDK.intCoolDownRv));
        if (sinceReward <= VevezoSDK.intCoolDownRv)
        {
            return;
        }
        float sinceInterstitial = RealNow - inters_startTime;
        Debug.Log("Pleck Show Inter cool down inter" + Text(sinceInterstitial) + "vevezo:" + Text(VevezoSDK.intCoolDownInt));
        if (sinceInterstitial <= VevezoSDK.intCoolDownInt)
        {
            return;
        }
        float sinceAppOpen = RealNow - PleckSingleton<UserDataManager>.Instance.AdsIntCooldownAppOpen;
        Debug.Log("Pleck Show InterOpen cool down " + Text(sinceAppOpen) + "vevezo:" + Text(VevezoSDK.interOpenCooldowmInters));
        if (sinceAppOpen <= VevezoSDK.interOpenCooldowmInters)
        {
            return;
        }
        Debug.Log("Pleck Show Inter end");
        if (SceneManager.GetActiveScene().name == ConsentScene)
        {
            return;
        }
        if (IsPlayingInterstitial || IsPlayingRewardedVideo)
        {
            Debug.Log("<color=red>插屏广告播放失败-插屏广告或激励视频广告播放中</color>");
            myInterstitialClose?.Invoke();
            return;
        }
        InterstitialType = from;
        if (Offline)
        {
            Debug.Log("<color=red>插屏广告播放失败—网络未连接</color>");
            myInterstitialClose?.Invoke();
            return;
        }
        if ((WallNow - LastInterstitialTime).TotalSeconds <= InterstitialGapTime)
        {
            myInterstitialClose?.Invoke();
            return;
        }
        bool ready = Network.IsInterstitialReady;
        if (ready)
        {
            Debug.Log("Pleck Show Inter ready to show");
            InterstitialStartHandle = myInterstitialStart;
            InterstitialCloseHandle = myInterstitialClose;
            ResetInterstitialTimer();
            UserData.Single.watchInterstitial += 1;
            Debug.Log("<color=red>插屏广告播放成功</color>");
            IsPlayingInterstitial = true;
            myInterstitialStart?.Invoke();
        }
        else
        {
            Debug.Log("Pleck Show Inter ready fail to show");
            myInterstitialClose?.Invoke();
        }
        if (!Network.ShowInterstitial(OnInterstitialClose) && ready)
        {
            // Refused after all: nothing is on screen, so nothing will report a close.
            IsPlayingInterstitial = false;
            InterstitialCloseHandle = null;
            myInterstitialClose?.Invoke();
        }
    }

    /// <summary>The network's close report of an interstitial or the app-open advertisement.</summary>
    public static void OnInterstitialClose()
    {
        var close = InterstitialCloseHandle;
        InterstitialCloseHandle = null;
        close?.Invoke();
        inters_startTime = RealNow;
        LastInterstitialTime = WallNow;
        IsPlayingInterstitial = false;
    }

    /// <summary>
    /// Requests a rewarded video. Offline: the "1014" toast and false, and the close action is never called.
    /// Otherwise the network's answer; the close action later gets true once for an earned reward, else false.
    /// </summary>
    public static bool ShowRewardedVideo(ERewardVideoType from, Action? myRewardedVideoStart, Action<bool>? myRewardedVideoClose)
    {
        Debug.Log("Pleck Show RewardedVideo");
        RewardedVideoStartHandle = myRewardedVideoStart;
        RewardedVideoCloseHandle = myRewardedVideoClose;
        RewardVideoType = from;
        if (Offline)
        {
            ShowOfflineToast();
            Analytics?.TrackRewardedVideoShowFail(from, AnalyticsAdError.Offline);
            return false;
        }
        if (Network.IsRewardedVideoReady)
        {
            IsPlayingRewardedVideo = true;
            myRewardedVideoStart?.Invoke();
        }
        bool taken = Network.ShowRewardedVideo(OnRewardedVideoComplete, OnRewardedVideoClose);
        if (!taken)
        {
            IsPlayingRewardedVideo = false;
        }
        return taken;
    }

    /// <summary>The network's reward report.</summary>
    public static void OnRewardedVideoComplete()
    {
        IsPlayingRewardedVideo = false;
        reward_startTime = RealNow;
        Analytics?.TrackRewardedVideoRewardUser(RewardVideoType);
        UserData.Single.watchReward += 1;
        var close = RewardedVideoCloseHandle;
        RewardedVideoCloseHandle = null;
        close?.Invoke(true);
        Debug.Log(string.Format(CultureInfo.InvariantCulture, "<color=red>{0}</color>", "激励视频播放完毕"));
    }

    /// <summary>The network's close report of a rewarded video.</summary>
    public static void OnRewardedVideoClose()
    {
        IsPlayingRewardedVideo = false;
        var close = RewardedVideoCloseHandle;
        RewardedVideoCloseHandle = null;
        close?.Invoke(false);
    }

    /// <summary>Start-up's app-open advertisement, shown through the interstitial unit without cool-downs.</summary>
    public static void ShowAppOpenAd()
    {
        if (AdsSwitchedOff || IsPlayingInterstitial || IsPlayingRewardedVideo || Offline)
        {
            return;
        }
        Network.ShowInterstitial(OnInterstitialClose);
    }

    static void ShowOfflineToast() => MessageBox.Create(Common.GetString("1014", false));

    static string Text(float value) => value.ToString(CultureInfo.InvariantCulture);

    static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
}
