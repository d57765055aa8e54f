using Engine;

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

    /// <summary>
    /// Copies the template at a resource path under <paramref name="parent"/> and fills every label whose object
    /// name begins with "@" (inactive ones too) with the text of that name as a key; null when there is no template.
    /// </summary>
    public static GameObject? InstantiateDump(string path, GameObject? parent)
    {
        var registry = World.Current.Systems.Get<ContentRegistry>();
        if (!registry.Has(path) || Resources.Load<GameObject>(path) is not { } template)
        {
            return null;
        }
        var copy = EngineObject.Instantiate(template, parent ? parent!.transform : null);
        foreach (var label in copy.GetComponentsInChildren<Engine.UI.Text>(true))
        {
            if (label.gameObject.name.StartsWith('@'))
            {
                label.text = GetString(label.gameObject.name, false);
            }
        }
        return copy;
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
        ShellServices.RequestStoreReview?.Invoke();
        PlayerPrefs.SetInt("first_rate_show", 1);
        PlayerPrefs.Save();
        return true;
    }

    public static bool IsDomesticAdPackage() => false;

    /// <summary>The advertising mediation SDK's own answer whether it has finished starting.</summary>
    public static bool IsAdsSdkInitialized() => VendorServices.AdNetwork?.IsInitialized ?? false;
}
