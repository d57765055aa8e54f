using System.Globalization;
using System.Text.Json;
using Brenvo;
using Engine;
using Game.tables;

namespace Game.shell;

/// <summary>
/// The order in which the player meets the levels (by default 1001 to 1060), plus the reference time of the
/// app-open advertisement cool-down and a gate for showing that advertisement.
/// </summary>
public sealed class UserDataManager : PleckSingleton<UserDataManager>
{
    /// <summary>The built-in level order: {"level":[1001,...,1060]}.</summary>
    public static readonly string LevelOrderJson =
        "{\"level\":[" + string.Join(",", Enumerable.Range(1001, 60).Select(i => i.ToString(CultureInfo.InvariantCulture))) + "]}";

    /// <summary>The level order; null until <see cref="InitRemoteLevel"/> runs.</summary>
    public int[]? level;

    /// <summary>Real seconds since start-up that the app-open cool-down counts from.</summary>
    public float AdsIntCooldownAppOpen;

    protected override void Start() => AdsIntCooldownAppOpen = Time.realtimeSinceStartup - 60f;

    /// <summary>Reads the level order; always the built-in one.</summary>
    public void InitRemoteLevel()
    {
        var parsed = ParseLevelOrder(LevelOrderJson) ?? ParseLevelOrder(LevelOrderJson);
        if (parsed is not null)
        {
            level = parsed.level;
        }
    }

    static jsLevelTemplate? ParseLevelOrder(string text)
    {
        try
        {
            using var doc = JsonDocument.Parse(text);
            var ids = doc.RootElement.GetProperty("level").EnumerateArray().Select(e => e.GetInt32()).ToArray();
            return new jsLevelTemplate { level = ids };
        }
        catch (Exception ex) when (ex is JsonException or InvalidOperationException or KeyNotFoundException or FormatException)
        {
            Debug.LogError($"Level order could not be read: {ex.Message}");
            return null;
        }
    }

    /// <summary>The index of the first element equal to <paramref name="obj"/>; 0 when absent.</summary>
    public static int getArrayIndex(int[]? arr, int obj)
    {
        int i = arr is null ? -1 : Array.IndexOf(arr, obj);
        return i < 0 ? 0 : i;
    }

    /// <summary>Whether the advertising SDK has an interstitial loaded.</summary>
    public bool adReady() => VendorServices.AdNetwork?.IsInterstitialReady ?? false;

    /// <summary>Calls back at once when a callback is given.</summary>
    public void initAppOpen(Action? callback) => callback?.Invoke();

    /// <summary>The app-open unit id from the advertising SDK's settings; empty while they are not loaded.</summary>
    public string interstitialAdUnit => VendorServices.AdNetwork?.AppOpenAdUnitId ?? "";

    /// <summary>Whether an app-open advertisement may show now.</summary>
    public bool canShowNoticePanel()
    {
        if (AdPlayState.IsPlayingInterstitial || AdPlayState.IsPlayingRewardedVideo)
        {
            Debug.Log(string.Format(CultureInfo.InvariantCulture,
                "[InterOpen] canShowNoticePanel: false | IsPlayingInterstitial: {0} IsPlayingRewardedVideo: {1}",
                AdPlayState.IsPlayingInterstitial, AdPlayState.IsPlayingRewardedVideo));
            return false;
        }
        var now = Time.realtimeSinceStartup;
        var sinceAppOpen = now - AdsIntCooldownAppOpen;
        var sinceInterstitial = now - AdPlayState.InterstitialClosedAt;
        var sinceReward = now - AdPlayState.RewardPaidAt;
        Debug.Log("PleckLog appOpenTimeInterval 90:" + Text(sinceAppOpen) + " interstitialTimeInterval 60:"
            + Text(sinceInterstitial) + " rvTimeInterval 30:" + Text(sinceReward));
        if (UserData.Single.currLevel <= 1001 || VendorServices.AdNetwork?.IsInitialized != true || sinceInterstitial <= 60f)
        {
            return false;
        }
        return sinceAppOpen > 90f && sinceReward > 30f && adReady();
    }

    static string Text(float f) => f.ToString(CultureInfo.InvariantCulture);
}
