using System.Globalization;
using System.Text.Json;
using Engine;
using Game.tables;

namespace Game.shell;

/// <summary>
/// The furniture of the heroine's room: the item placed in each group and the items offered to place next.
/// Stored as JSON under "Furniture_Data", written again after every change.
/// </summary>
public sealed class FurnitureData
{
    public const string StoreKey = "Furniture_Data";

    static FurnitureData? _ins;

    static FurnitureData() => World.RegisterStaticReset(static () => _ins = null);

    /// <summary>The placed ids; one per group, a replacement keeps its group's position.</summary>
    public List<string> useData = [];

    /// <summary>The offered ids, in the order offered, without duplicates.</summary>
    public List<string> getData = [];

    /// <summary>The one record, read from the store or made new on first use.</summary>
    public static FurnitureData Single()
    {
        if (_ins is not null)
        {
            return _ins;
        }
        var text = PlayerPrefs.GetString(StoreKey, "");
        _ins = string.IsNullOrEmpty(text) ? New() : Parse(text) ?? New();
        return _ins;
    }

    static FurnitureData? Parse(string text)
    {
        try
        {
            var members = StoredJson.Read(text, nameof(useData), nameof(getData));
            return new FurnitureData
            {
                useData = members[nameof(useData)] ?? [],
                getData = members[nameof(getData)] ?? [],
            };
        }
        catch (JsonException ex)
        {
            StoredJson.KeepAside(StoreKey, text, ex.Message);
            return null;
        }
    }

    /// <summary>A new player's record: every starting item placed and the first three candidates offered.</summary>
    public static FurnitureData New()
    {
        var data = new FurnitureData();
        foreach (var row in FurnitureCfg.Dic().Values)
        {
            if (row.type == 0)
            {
                data.useData.Add(row.key);
            }
        }
        for (int i = 0; i < 3; i++)
        {
            var id = data.RandomFurnitureId(false, false, false);
            if (id.Length > 0)
            {
                data.Get(id);
            }
        }
        data.Save();
        return data;
    }

    /// <summary>
    /// The next id to offer: an item one level above what its group has placed, not offered yet.
    /// With <paramref name="checkPriority"/> the candidates run from the highest priority down, and with
    /// <paramref name="isRandom"/> only the ones that jumped ahead (when any did) can be drawn. Empty when none fits.
    /// </summary>
    public string RandomFurnitureId(bool checkPriority, bool isRandom, bool ignoreGetData)
    {
        var placed = new Dictionary<int, int>();
        foreach (var id in useData)
        {
            if (TrySplit(id, out var group, out var level))
            {
                placed[group] = level;
            }
        }

        var candidates = new List<FurnitureCfg>();
        int k = 0;
        foreach (var row in FurnitureCfg.Lis())
        {
            if ((row.type != 2 && row.type != 3) || getData.Contains(row.key)
                || row.level != placed.GetValueOrDefault(row.group) + 1)
            {
                continue;
            }
            int at = checkPriority ? candidates.FindIndex(c => c.priority < row.priority) : -1;
            if (at >= 0)
            {
                candidates.Insert(at, row);
                k++;
            }
            else
            {
                candidates.Add(row);
            }
        }

        if (candidates.Count == 0)
        {
            return !ignoreGetData && getData.Count > 0 ? getData[Rng.Range(0, getData.Count)] : "";
        }
        if (!isRandom)
        {
            return candidates[0].key;
        }
        return candidates[Rng.Range(0, k > 0 ? k : candidates.Count)].key;
    }

    /// <summary>Offers an id; nothing when it is offered already.</summary>
    public void Get(string id)
    {
        if (getData.Contains(id))
        {
            return;
        }
        getData.Add(id);
        Save();
    }

    /// <summary>Places an offered item in its group; then, while two offers or fewer remain, offers one more.</summary>
    public void Use(string id)
    {
        int offered = getData.IndexOf(id);
        if (offered >= 0)
        {
            getData.RemoveAt(offered);
            var group = GroupText(id);
            int slot = useData.FindIndex(u => GroupText(u) == group);
            if (slot >= 0)
            {
                useData[slot] = id;
            }
            else
            {
                useData.Add(id);
            }
            UserData.Single.StoreMetaCnt += 1;
            Save();
        }
        if (getData.Count <= 2)
        {
            var next = RandomFurnitureId(false, false, true);
            if (next.Length > 0)
            {
                Get(next);
            }
        }
    }

    /// <summary>The placed id of a group, or the empty text.</summary>
    public string GetUsedFurniture(int group)
    {
        var g = group.ToString(CultureInfo.InvariantCulture);
        return useData.Find(u => GroupText(u) == g) ?? "";
    }

    /// <summary>Whether the group of <paramref name="id"/> has an item of at least its level placed.</summary>
    public bool CheckHas(string id)
    {
        var parts = id.Split(':');
        if (parts.Length < 2 || !int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var wanted))
        {
            return false;
        }
        // The group part must match whole: "1" is not the group of "10:1".
        var placed = useData.Find(u => GroupText(u) == parts[0]);
        return placed is not null && TrySplit(placed, out _, out var level) && level >= wanted;
    }

    /// <summary>Whether some offered item can be bought with coins now.</summary>
    public bool CheckCanBuyBuyMoney()
    {
        var user = UserData.Single;
        foreach (var id in getData)
        {
            var row = FurnitureCfg.Tem(id);
            if (row is not null && row.limit < user.maxUnlockLevel && row.price <= user.gold)
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The record as stored: {"useData":[...],"getData":[...]}.</summary>
    public string ToJson() => StoredJson.Write((nameof(useData), useData), (nameof(getData), getData));

    void Save() => PlayerPrefs.SetString(StoreKey, ToJson());

    static string GroupText(string id)
    {
        int colon = id.IndexOf(':', StringComparison.Ordinal);
        return colon < 0 ? id : id[..colon];
    }

    static bool TrySplit(string id, out int group, out int level)
    {
        level = 0;
        var parts = id.Split(':');
        return int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out group)
            && parts.Length > 1 && int.TryParse(parts[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out level);
    }
}
