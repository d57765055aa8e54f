using Game.shell;

namespace Game.services.ads;

/// <summary>The advertisement tuning values, shaped as a remote configuration whose every getter is built in.</summary>
public static class VevezoSDK
{
    public const string interOpenAppResumeKey = "ads_interOpen_appResume";
    public const string interOpenDelayKey = "ads_interOpen_delay";
    public const string interOpenCooldownKey = "ads_interOpen_cooldown";
    public const string interOpenCooldownIntersKey = "ads_interOpen_cooldown_inters";
    public const string intMinLevelKey = "ads_int_minLevel";
    public const string intCoolDownIntKey = "ads_int_cooldownInt";
    public const string intCoolDownRvKey = "ads_int_cooldownRv";
    public const string testOptionsTitleKey = "test_options_title";
    public const string levelListKey = "levelList";
    public const string analyticsWhitelistPriorityLevelKey = "analytics_whitelist_prioritylevel";
    public const string analyticsAddWhitelistCountriesKey = "analytics_add_whitelistcountries";

    public static readonly string defaultLevelString = UserDataManager.LevelOrderJson;
    public static readonly string jsLevelString = UserDataManager.LevelOrderJson;

    public static float interOpenAppResume => 1f;

    public static float interOpenDelay => 2f;

    public static float interOpenCooldowm => 90f;

    /// <summary>Seconds after the app-open mark before an interstitial may show.</summary>
    public static float interOpenCooldowmInters => 60f;

    /// <summary>Added to 1000, the lowest highest-level at which interstitials show.</summary>
    public static float intMinLevel => 0f;

    /// <summary>Seconds after an interstitial before the next.</summary>
    public static float intCoolDownInt => 15f;

    /// <summary>Seconds after a rewarded video before an interstitial.</summary>
    public static float intCoolDownRv => 30f;

    public static string ABTestLabel => "QVL";

    public static string AnalyticsWhitelistPriorityLevel => "P1";

    public static List<string> AnalyticsAddWhitelistCountries => [];

    public static string LevelList => defaultLevelString;
}
