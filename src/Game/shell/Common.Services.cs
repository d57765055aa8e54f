using Engine;
using Game.services.prompts;

namespace Game.shell;

// Texts, the haptic tick, the review prompt and the build's switches.
public static partial class Common
{
    /// <summary>
    /// The display text of a text key in the run's language, "" for an unknown key (or before the table is
    /// loaded). Text-mesh labels read English in every language but English and Chinese.
    /// </summary>
    public static string GetString(string key, bool isTextMesh)
    {
        if (Conf.stringItems?.Tem(key) is not { } row)
        {
            return "";
        }
        return isTextMesh && Define.Nationa is not ("english" or "chinese") ? row.text_en : row.text;
    }

    /// <summary>The lightest haptic tick when vibration is on; <paramref name="type"/> does not change it.</summary>
    public static void PlayUIImpactFeedback(int type)
    {
        _ = type;
        if (Voice.GetVibrator())
        {
            VendorServices.Haptics.Play(HapticPattern.Selection);
        }
    }

    /// <summary>Asks for a store review the first time only; true when it asked.</summary>
    public static bool ShowFirstTimeRate()
    {
        if (PlayerPrefs.GetInt("first_rate_show", 0) != 0)
        {
            return false;
        }
        InAppReview.Request();
        PlayerPrefs.SetInt("first_rate_show", 1);
        PlayerPrefs.Save();
        return true;
    }

    public static bool IsDomesticAdPackage() => false;

    /// <summary>The advertising mediation SDK's own answer whether it has finished starting.</summary>
    public static bool IsAdsSdkInitialized() => VendorServices.AdNetwork?.IsInitialized ?? false;
}
