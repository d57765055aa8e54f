using System.Globalization;
using System.Numerics;
using System.Text;
using Engine;
using Game.TamselBase.settings;

namespace Game.services.clients;

/// <summary>
/// Tuning values a remote-configuration service may change: a stored "rmtcfg_" preference wins, then the
/// default from the shipped list "store/remoteconfig.plist", else there is none. The list is read once a run;
/// a missing or malformed list is logged once and leaves what was read before the fault.
/// </summary>
public sealed class UserRemoteConfig
{
    public const string localConfigFile = "store/remoteconfig.plist";
    public const string prefPrefix = "rmtcfg_";
    public const string remoteConfigInitKey = "rmtcfg_inited";

    static Dictionary<string, string>? defaultValueDict;

    static UserRemoteConfig() => World.RegisterStaticReset(static () => defaultValueDict = null);

    public static bool IsInited => PlayerPrefs.GetInt(remoteConfigInitKey, 0) == 1;

    public static void ReadLocalConfigInfo()
    {
        if (defaultValueDict is not null)
        {
            return;
        }
        var defaults = defaultValueDict = [];
        try
        {
            var text = ShippedFiles.ReadAllText(localConfigFile);
            if (PropertyList.Parse(Encoding.UTF8.GetBytes(text)) is not List<object> root)
            {
                throw new FormatException("the root is not an array");
            }
            foreach (var element in root)
            {
                if (element is not Dictionary<string, object> entry)
                {
                    throw new FormatException("an element is not a dictionary");
                }
                var id = Text(entry, "ConfigId");
                var value = Text(entry, "DefaultValue");
                if (!defaults.TryAdd(id, value))
                {
                    throw new FormatException($"the key \"{id}\" occurs twice");
                }
            }
        }
        catch (FormatException ex)
        {
            Debug.LogError($"UserRemoteConfig: \"{localConfigFile}\" cannot be read: {ex.Message}");
        }
    }

    static string Text(Dictionary<string, object> entry, string name) =>
        entry.TryGetValue(name, out var value) ? value as string ?? throw new FormatException($"\"{name}\" is not a text")
            : throw new FormatException($"an element has no \"{name}\"");

    public static string? GetRemoteConfigValue(string key)
    {
        if (defaultValueDict is null)
        {
            ReadLocalConfigInfo();
        }
        var stored = PlayerPrefs.GetString(prefPrefix + key, "");
        if (stored.Length > 0)
        {
            Debug.Log($"UserRemoteConfig: remote value for {key}: {stored}");
            return stored;
        }
        if (defaultValueDict!.TryGetValue(key, out var local))
        {
            Debug.Log($"UserRemoteConfig: local value for {key}: {local}");
            return local;
        }
        Debug.Log($"UserRemoteConfig: no value for {key}");
        return null;
    }

    public static int GetRemoteConfigIntValue(string key) => Number<int>(key, "int", NumberStyles.Integer);

    public static float GetRemoteConfigFloatValue(string key) => Number<float>(key, "float", NumberStyles.Float);

    /// <summary>The number under <paramref name="key"/>, 0 when there is none.</summary>
    static T Number<T>(string key, string kind, NumberStyles styles) where T : struct, INumberBase<T>
    {
        Debug.Log("UserRemoteConfig: " + kind + " value of " + key);
        var value = GetRemoteConfigValue(key);
        if (value is null)
        {
            return T.Zero;
        }
        if (T.TryParse(value, styles, CultureInfo.InvariantCulture, out var number))
        {
            return number;
        }
        throw NotANumber(key, value);
    }

    // A value that is no number is a fault of the configuration, not a 0 the caller could mistake for a real one.
    static FormatException NotANumber(string key, string value) => new($"UserRemoteConfig: the value of {key} is not a number: {value}");
}
