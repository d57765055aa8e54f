/*
 * Labels who asked for an interstitial; ShowInterstitial only records it, and values start at 1,
 * so the reset default matches no member.
 */
namespace Game.services.ads;

public static partial class AdsManager
{
    /// <summary>The placement of an interstitial request.</summary>
    public enum EInterstitialType
    {
        EndView = 1,
        Failed_Retry = 2,
        Failed_AutoRetry = 3,
        EndView_Back = 4,
        EndView_Next = 5,
        Express_NoThanks = 6,
        SkinView_NoThanks = 7,
        Appointment_NoThanks = 8,
        On_APP_OPEN = 9,
    }
}
