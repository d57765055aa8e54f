namespace Game.services.ads;

public static partial class AdsManager
{
    /// <summary>The placement of a rewarded-video request; the member names are sent as analytics placement texts.</summary>
    public enum ERewardVideoType
    {
        Data_Result_Claim = 4,
        Result_Claim = 3,
        Express_Get = 2,
        Furniture_Vedio_Equip = 7,
        Skin_Vedio_Equip = 6,
        SkinShowView_Vedio = 1,
        AppointmentSure = 5,
        SKIP = 8,
        Tip_Reward = 9,
        Juice_Select = 10,
        HomeFree = 11,
        Level_Skip = 12,
        bonus = 13,
        NewMonthSignIn = 14,
    }
}
