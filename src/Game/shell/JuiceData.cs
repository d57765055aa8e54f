using System.Text.Json;
using Engine;
using Game.tables;

namespace Game.shell;

/// <summary>
/// Which special juice ingredients the player has unlocked, and the draws of ingredients for the juice level.
/// Only the unlocked list is stored, as JSON under "Juice_Data"; the other lists come from the ingredient table.
/// </summary>
public sealed partial class JuiceData
{
    public const string StoreKey = "Juice_Data";

    static JuiceData? _ins;

    static JuiceData() => World.RegisterStaticReset(static () => _ins = null);

    /// <summary>The special ingredients unlocked, in the order of unlocking. Stored.</summary>
    public List<string> unlocks = [];

    /// <summary>Every normal ingredient, in table order. Not stored.</summary>
    public List<string> normalS = [];

    /// <summary>Every special ingredient not unlocked, in table order. Not stored.</summary>
    public List<string> locks = [];

    /// <summary>The one record, loaded on first use.</summary>
    public static JuiceData Single()
    {
        if (_ins is not null)
        {
            return _ins;
        }
        var text = PlayerPrefs.GetString(StoreKey, "");
        var data = string.IsNullOrEmpty(text) ? new JuiceData() : Parse(text) ?? new JuiceData();
        _ins = data;
        data.Init();
        return data;
    }

    static JuiceData? Parse(string text)
    {
        try
        {
            var members = StoredJson.Read(text, nameof(unlocks));
            return new JuiceData { unlocks = members[nameof(unlocks)] ?? [] };
        }
        catch (JsonException ex)
        {
            StoredJson.KeepAside(StoreKey, text, ex.Message);
            return null;
        }
    }

    /// <summary>Builds the normal and locked lists from the ingredient table.</summary>
    public void Init()
    {
        unlocks ??= [];
        normalS = [];
        locks = [];
        foreach (var row in JuceItemCfg.Dic().Values)
        {
            if (row.juType is 1 or 2)
            {
                normalS.Add(row.key);
            }
            else if (row.juType == 3 && !unlocks.Contains(row.key))
            {
                locks.Add(row.key);
            }
        }
    }

    /// <summary>Unlocks a special ingredient and stores the record.</summary>
    public void UnLock(string key)
    {
        locks.Remove(key);
        unlocks.Add(key);
        PlayerPrefs.SetString(StoreKey, ToJson());
    }

    /// <summary>True when the ingredient is unlocked.</summary>
    public bool HasLock(string key) => unlocks.Contains(key);

    /// <summary>The record as stored: {"unlocks":[...]}.</summary>
    public string ToJson() => StoredJson.Write((nameof(unlocks), unlocks));
}
