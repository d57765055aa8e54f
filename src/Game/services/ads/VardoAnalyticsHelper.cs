using Engine;
using Game.shell;

namespace Game.services.ads;

/// <summary>
/// The publisher analytics facade on its own persistent object: missions, unlocked features, advertisement
/// events and the attribution milestones, each milestone a fixed event token.
/// </summary>
public sealed partial class VardoAnalyticsHelper : MonoBehaviour, IAttributionMilestones
{
    public const string ObjectName = "__VARDO_ANALYTICS_HELPER__";

    static VardoAnalyticsHelper()
    {
        ResetTokens();
        World.RegisterStaticReset(static () =>
        {
            Instance = null;
            ResetTokens();
        });
    }

    /// <summary>The helper created first; never cleared.</summary>
    public static VardoAnalyticsHelper? Instance { get; private set; }

    /// <summary>While false the gated operations send nothing.</summary>
    public bool VardoAnalyticsEnabled = true;

    /// <summary>Attribution tokens of the level-complete milestones, by completed level count.</summary>
    public static Dictionary<int, string> LevelCompleteTokens { get; private set; } = [];

    /// <summary>Attribution tokens of the rewarded-video milestones, by watch count.</summary>
    public static Dictionary<int, string> RewardedVideoTokens { get; private set; } = [];

    /// <summary>Attribution tokens of the room-upgrade milestones, by upgrade count.</summary>
    public static Dictionary<int, string> StoreMetaTokens { get; private set; } = [];

    /// <summary>Attribution token sent for every interstitial watched.</summary>
    public static string InterstitialToken { get; set; } = "";

    static void ResetTokens()
    {
        LevelCompleteTokens = new() { [10] = "k2vd7q", [15] = "w8nc4e", [20] = "p6jx3m", [25] = "f9rb1k" };
        RewardedVideoTokens = new() { [1] = "c4wq8d", [2] = "v7ps5y", [3] = "e1ux6g", [5] = "b8kq2w", [15] = "x3fh7r" };
        StoreMetaTokens = new()
        {
            [3] = "u2gw9p", [5] = "y5rk1e", [10] = "n8qa3v", [15] = "d4xe6j", [20] = "g7cw2q", [25] = "s9bn4f",
        };
        InterstitialToken = "j6dv4c";
    }

    /// <summary>Creates the helper's persistent object once.</summary>
    public static void Init()
    {
        if (Instance)
        {
            return;
        }
        new GameObject(ObjectName).AddComponent<VardoAnalyticsHelper>();
    }

    protected override void Awake()
    {
        if (Instance)
        {
            return;
        }
        Instance = this;
        ShellServices.Milestones = this;
        DontDestroyOnLoad(gameObject);
        VardoAnalyticsEnabled = true;
    }

    protected override void OnDestroy()
    {
        if (ReferenceEquals(ShellServices.Milestones, this))
        {
            ShellServices.Milestones = null;
        }
    }

    static IAnalyticsSdk Analytics => VendorServices.Analytics;

    // Level hooks.

    public void LevelStart(int level, int attempt, int score)
    {
        if (VardoAnalyticsEnabled)
        {
            SendMission(AnalyticsEvents.MissionStarted, level);
        }
    }

    public void LevelComplete(int level, int attempt, int score)
    {
    }

    /// <summary>A win sends the mission-completed event, anything else the mission-started event.</summary>
    public void LevelComplete(bool isWin, int levelCount)
    {
        if (isWin)
        {
            SendMission(AnalyticsEvents.MissionCompleted, levelCount, ("reward", null));
        }
        else
        {
            SendMission(AnalyticsEvents.MissionStarted, levelCount);
        }
    }

    public void LevelFail(int level, int attempt, int score)
    {
    }

    public void LevelRestart(int level, int attempt, int score)
    {
    }

    public void LevelHint(int level) => SendMission(AnalyticsEvents.MissionAbandoned, level);

    public void Att(string adType)
    {
    }

    static void SendMission(string eventName, int missionId, params (string Key, object? Value)[] more)
    {
        (string, object?)[] fields =
        [
            ("type", "Mission"), ("name", "MissionOne"), ("mission_id", missionId), ("attempt", 0), ("extra", null),
            ("gameplay", false), .. more,
        ];
        Analytics.LogEvent(eventName, fields);
    }

    // Attribution milestones.

    public void TrackAdjustCustomEvent(string eventToken)
    {
        if (VardoAnalyticsEnabled)
        {
            VendorServices.Attribution.TrackEvent(eventToken);
        }
    }

    public void TrackAdjustLevelCompleteEvent(int levelCount) => TrackMilestone(LevelCompleteTokens, levelCount);

    public void TrackAdjustInterstitialEvent(int watchCount) => TrackAdjustCustomEvent(InterstitialToken);

    public void TrackAdjustRewardedVideoEvent(int watchCount) => TrackMilestone(RewardedVideoTokens, watchCount);

    public void TrackAdjustStoreMetaEvent(int upgradeCount) => TrackMilestone(StoreMetaTokens, upgradeCount);

    void TrackMilestone(Dictionary<int, string> tokens, int count)
    {
        if (tokens.TryGetValue(count, out var token))
        {
            TrackAdjustCustomEvent(token);
        }
    }
}
