/*
 * Checks what VardoAnalyticsHelper sends to two simulated services, attribution and analytics. The
 * constructor calls Init on a booted host, tests then call the helper through Helper, and the
 * recorded events are read back by Tokens, as attribution tokens, or by Analytics, as whole lines
 * of text. Because complete lists are compared, an extra, missing or reordered event fails a test
 * as surely as a wrong one.
 */
using Engine;
using Game.services.ads;
using static Game.services.ads.AdsManager;

namespace Game.Tests.services;

public sealed class VardoAnalyticsHelperTests : IDisposable
{
    readonly HeadlessHost host = new();

    /// <summary>
    /// Field initialisers run before the constructor body, so the host already exists when Init
    /// makes its object.
    /// </summary>
    public VardoAnalyticsHelperTests() => VardoAnalyticsHelper.Init();

    public void Dispose() => host.Dispose();

    static VardoAnalyticsHelper Helper => VardoAnalyticsHelper.Instance!;

    static List<string> Tokens() =>
        VendorServices.Events.Of(SimulatedAttributionSdk.Service).Select(e => (string)e["token"]!).ToList();

    static List<string> Analytics() => VendorServices.Events.Of(SimulatedAnalyticsSdk.Service).Select(e => e.ToString()).ToList();

    [Fact]
    public void InitMakesOnePersistentHelperAndALaterComponentDoesNotReplaceIt()
    {
        var first = Helper;
        // A second Init must leave the first helper in place, and so must a component added by
        // hand to another object.
        VardoAnalyticsHelper.Init();
        var second = new GameObject("other").AddComponent<VardoAnalyticsHelper>();

        Assert.Same(first, VardoAnalyticsHelper.Instance);
        Assert.Equal(VardoAnalyticsHelper.ObjectName, first.gameObject.name);
        Assert.Same(first.gameObject, GameObject.Find(VardoAnalyticsHelper.ObjectName));
        Assert.True(first.VardoAnalyticsEnabled);
        Assert.NotSame(first, second);
    }

    /// <summary>
    /// A null token means that the count sends nothing. Level 10 sends a token and level 11 none,
    /// while "inter" sends the same token for 0 and 123, so its count has no effect on the result.
    /// </summary>
    public static TheoryData<string, int, string?> Milestones => new()
    {
        { "level", 10, "k2vd7q" }, { "level", 15, "w8nc4e" }, { "level", 20, "p6jx3m" }, { "level", 25, "f9rb1k" },
        { "level", 11, null }, { "level", 0, null },
        { "reward", 1, "c4wq8d" }, { "reward", 2, "v7ps5y" }, { "reward", 3, "e1ux6g" }, { "reward", 5, "b8kq2w" },
        { "reward", 15, "x3fh7r" }, { "reward", 4, null }, { "reward", 16, null },
        { "inter", 0, "j6dv4c" }, { "inter", 123, "j6dv4c" },
        { "meta", 3, "u2gw9p" }, { "meta", 5, "y5rk1e" }, { "meta", 10, "n8qa3v" }, { "meta", 15, "d4xe6j" },
        { "meta", 20, "g7cw2q" }, { "meta", 25, "s9bn4f" }, { "meta", 0, null }, { "meta", 4, null },
    };

    static void Track(string kind, int count)
    {
        switch (kind)
        {
            case "level": Helper.TrackAdjustLevelCompleteEvent(count); break;
            case "reward": Helper.TrackAdjustRewardedVideoEvent(count); break;
            case "inter": Helper.TrackAdjustInterstitialEvent(count); break;
            // The default branch serves the "meta" rows, and would also take any misspelt kind.
            default: Helper.TrackAdjustStoreMetaEvent(count); break;
        }
    }

    [Theory]
    [MemberData(nameof(Milestones))]
    public void EachMilestoneSendsItsTokenAndOthersSendNothing(string kind, int count, string? token)
    {
        Track(kind, count);
        // Comparing the whole list also proves that a milestone sends its token just once.
        Assert.Equal(token is null ? [] : [token], Tokens());
    }

    [Fact]
    public void WhileSwitchedOffTheGatedOperationsSendNothing()
    {
        // The switch is turned off after Init, so it has to be consulted at the time of each call.
        Helper.VardoAnalyticsEnabled = false;

        Track("level", 10);
        Track("inter", 1);
        Helper.TrackAdjustCustomEvent("abc123");
        Helper.LevelStart(3, 0, 0);
        Helper.TrackRewardedVideoRewardUser(ERewardVideoType.HomeFree);
        Helper.TrackRewardedVideoShowFail(ERewardVideoType.HomeFree, AnalyticsAdError.Offline);
        // This reads the events of all services together, so neither the attribution nor the
        // analytics calls above may have left one.
        Assert.Empty(VendorServices.Events.Events);

        // These two calls are not gated: with the switch still off, each sends one analytics
        // event.
        Helper.BannerHide("", "");
        Helper.LevelHint(4);
        Assert.Equal(2, Analytics().Count);
    }

    /// <summary>
    /// The text is a placement name, an underscore and the enum name, so HomeFree gives
    /// "currency_HomeFree". A value outside the enum prints as its number, and with the placement
    /// "unknown" 99 gives "unknown_99".
    /// </summary>
    [Theory]
    [InlineData(ERewardVideoType.NewMonthSignIn, "unknown_NewMonthSignIn")]
    [InlineData(ERewardVideoType.Express_Get, "level_reward_Express_Get")]
    [InlineData(ERewardVideoType.Result_Claim, "currency_multiplier_Result_Claim")]
    [InlineData(ERewardVideoType.HomeFree, "currency_HomeFree")]
    [InlineData(ERewardVideoType.AppointmentSure, "premium_level_AppointmentSure")]
    [InlineData(ERewardVideoType.Skin_Vedio_Equip, "shop_unlock_Skin_Vedio_Equip")]
    [InlineData(ERewardVideoType.Level_Skip, "skip_Level_Skip")]
    [InlineData(ERewardVideoType.Juice_Select, "premium_choice_Juice_Select")]
    [InlineData((ERewardVideoType)99, "unknown_99")]
    public void RewardedPlacementTextIsThePlacementNameAndTheTypeName(ERewardVideoType type, string text)
    {
        Assert.Equal(text, VardoAnalyticsHelper.PlacementText(type));
        Helper.TrackRewardedVideoRewardUser(type);
        // Single also requires that the reward call sends exactly one event, whose placement must
        // equal the text computed directly.
        Assert.Equal(text, VendorServices.Events.Events.Single()["placement"]);
    }

    /// <summary>
    /// The text must match exactly: "204" is NoFill, but " 204" with a leading space is Unknown, as
    /// are words, the empty string and null.
    /// </summary>
    [Theory]
    [InlineData("-1001", AnalyticsAdError.Offline)]
    [InlineData("-1009", AnalyticsAdError.Offline)]
    [InlineData("-1000", AnalyticsAdError.Offline)]
    [InlineData("204", AnalyticsAdError.NoFill)]
    [InlineData("-5209", AnalyticsAdError.InternalError)]
    [InlineData("500", AnalyticsAdError.Unknown)]
    [InlineData("no fill", AnalyticsAdError.Unknown)]
    [InlineData(" 204", AnalyticsAdError.Unknown)]
    [InlineData("", AnalyticsAdError.Unknown)]
    [InlineData(null, AnalyticsAdError.Unknown)]
    public void AdErrorTextsMapToTheirKind(string? error, AnalyticsAdError kind) =>
        Assert.Equal(kind, VardoAnalyticsHelper.ToAdErrorType(error));

    [Fact]
    public void LevelHooksSendMissionEventsOrNothing()
    {
        // Only the level number gets through: the 2 and the 300 appear nowhere in the event, whose
        // attempt is 0.
        Helper.LevelStart(5, 2, 300);
        Helper.LevelComplete(5, 0, 0);
        Helper.LevelFail(1005, 0, 0);
        Helper.LevelRestart(5, 0, 0);
        Helper.LevelHint(6);

        // Five calls give two events. LevelStart reports mission 5 as started and LevelHint
        // reports mission 6 as abandoned; complete, fail and restart send nothing.
        Assert.Equal(
        [
            "analytics mission_started type=Mission name=MissionOne mission_id=5 attempt=0 extra=null gameplay=False",
            "analytics mission_abandoned type=Mission name=MissionOne mission_id=6 attempt=0 extra=null gameplay=False",
        ], Analytics());
    }

    [Fact]
    public void FailuresSendTheirEventThenAnErrorEvent()
    {
        Helper.TrackRewardedVideoLoadFail("204");
        Helper.TrackRewardedVideoShowFail(ERewardVideoType.SKIP, AnalyticsAdError.Offline);

        // The order matters here. A load failure repeats its own text, "204", as the error
        // message, whereas a show failure sends the fixed message "ShowFail" and keeps its kind,
        // Offline, in the first event only.
        Assert.Equal(
        [
            "analytics rewarded_video_load_fail network=unknown error=NoFill placement=no_placement level=null extra=null",
            "analytics error severity=error message=204 extra=null",
            "analytics rewarded_video_show_fail placement=skip_SKIP network=unknown error=Offline level=null extra=null",
            "analytics error severity=error message=ShowFail extra=null",
        ], Analytics());
    }

    [Fact]
    public void InterstitialAndBannerEventsPassTheirTextsThrough()
    {
        Helper.InterShow("home");
        Helper.InterHide("home", "net");
        // InterHide and InterEnd both report interstitial_end, so calling the two for one advert
        // yields two equal events.
        Helper.InterEnd("home", "net");
        Helper.InterLoadFail();
        Helper.BannerShowFail("bottom", "net");
        Helper.FeatureOnlock("Skin", "1003");

        // InterShow is given no network and reports null, while a load failure reports "unknown";
        // failures passed without an error kind show Undefined.
        Assert.Equal(
        [
            "analytics interstitial_show placement=home network=null level=null extra=null",
            "analytics interstitial_end placement=home network=net level=null extra=null",
            "analytics interstitial_end placement=home network=net level=null extra=null",
            "analytics interstitial_load_fail network=unknown error=Undefined level=null extra=null",
            "analytics banner_show_fail placement=bottom network=net error=Undefined level=null extra=null",
            "analytics feature_unlocked feature_name=Skin feature_type=1003 extra=null",
        ], Analytics());
    }
}
