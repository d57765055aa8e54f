using System.Globalization;
using Engine;

namespace Game.services.ads;

/// <summary>Placement names of rewarded videos and the mapping of advertisement error texts.</summary>
public sealed partial class VardoAnalyticsHelper
{
    /// <summary>The analytics SDK's rewarded-video placement names; sent as text, so spelt exactly.</summary>
    public enum VardoRVPlacment
    {
        unknown = 0,
        currency_multiplier = 1,
        currency = 2,
        stats = 3,
        level_reward = 4,
        shop_unlock = 5,
        gacha = 6,
        revive = 7,
        skip = 8,
        power_up = 9,
        boost = 10,
        premium_level = 11,
        daily_reward = 12,
        energy = 13,
        hint = 14,
        meta = 15,
        retry = 16,
        premium_choice = 17,
    }

    public static VardoRVPlacment ToVardoRewardedVideoPlacement(AdsManager.ERewardVideoType type) => type switch
    {
        AdsManager.ERewardVideoType.SkinShowView_Vedio or AdsManager.ERewardVideoType.Express_Get
            or AdsManager.ERewardVideoType.Tip_Reward => VardoRVPlacment.level_reward,
        AdsManager.ERewardVideoType.Result_Claim => VardoRVPlacment.currency_multiplier,
        AdsManager.ERewardVideoType.Data_Result_Claim or AdsManager.ERewardVideoType.HomeFree
            or AdsManager.ERewardVideoType.bonus => VardoRVPlacment.currency,
        AdsManager.ERewardVideoType.AppointmentSure => VardoRVPlacment.premium_level,
        AdsManager.ERewardVideoType.Skin_Vedio_Equip or AdsManager.ERewardVideoType.Furniture_Vedio_Equip => VardoRVPlacment.shop_unlock,
        AdsManager.ERewardVideoType.SKIP or AdsManager.ERewardVideoType.Level_Skip => VardoRVPlacment.skip,
        AdsManager.ERewardVideoType.Juice_Select => VardoRVPlacment.premium_choice,
        _ => VardoRVPlacment.unknown,
    };

    /// <summary>"level_reward_Express_Get": the placement name, "_", and the type's member name (its number when it has none).</summary>
    public static string PlacementText(AdsManager.ERewardVideoType type) =>
        ToVardoRewardedVideoPlacement(type) + "_" + type.ToString();

    /// <summary>The error kind of an advertising error text; never fails.</summary>
    public static AnalyticsAdError ToAdErrorType(string? error)
    {
        if (!int.TryParse(error, NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out var code))
        {
            return AnalyticsAdError.Unknown;
        }
        return code switch
        {
            -1009 or -1001 or -1000 => AnalyticsAdError.Offline,
            204 => AnalyticsAdError.NoFill,
            -5209 => AnalyticsAdError.InternalError,
            _ => AnalyticsAdError.Unknown,
        };
    }
}
