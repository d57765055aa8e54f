/*
 * Stores named string, int and float settings in PlayerPrefs, with every setter passing its write
 * to one shared helper that also flushes.
 */
using Engine;

namespace Game.shell;

/// <summary>Named settings in the preferences, each saved at once.</summary>
public static class GameSetting
{
    public static void SetConfig(string name, string value) => Save(() => PlayerPrefs.SetString(name, value));

    public static void SetConfig(string name, int value) => Save(() => PlayerPrefs.SetInt(name, value));

    public static void SetConfig(string name, float value) => Save(() => PlayerPrefs.SetFloat(name, value));

    public static string GetConfig(string name, string defaultValue) =>
        PlayerPrefs.HasKey(name) ? PlayerPrefs.GetString(name, defaultValue) : defaultValue;

    /// <summary>
    /// An absent key returns the caller's default without being created.
    /// </summary>
    public static int GetConfig_Int(string name, int defaultValue) =>
        PlayerPrefs.HasKey(name) ? PlayerPrefs.GetInt(name, defaultValue) : defaultValue;

    public static float GetConfig_Float(string name, float defaultValue) =>
        PlayerPrefs.HasKey(name) ? PlayerPrefs.GetFloat(name, defaultValue) : defaultValue;

    /// <summary>
    /// The write must run before PlayerPrefs.Save, or the flush would miss the new value.
    /// </summary>
    static void Save(Action store)
    {
        store();
        PlayerPrefs.Save();
    }
}
