using System.Globalization;
using Engine;
using Game.MiniFramework.Handle;

namespace Game.shell;

/// <summary>
/// The player's record. It keeps no copy of its values: every property reads the preferences store when read
/// and writes it when set, so a change is stored the moment it is made (and reaches disk within the frame).
/// </summary>
public sealed partial class UserData
{
    static UserData? _instanse;

    static UserData() => World.RegisterStaticReset(static () => _instanse = null);

    FurnitureData _furniture = null!;
    JuiceData _juiceData = null!;

    UserData()
    {
    }

    /// <summary>The record's integer keys; a member's store key is its name.</summary>
    public enum KEY
    {
        SKIN_CNT = 0,
        USED_SKIN = 1,
        Gold = 2,
        IS_SHAKE = 3,
        MAX_UNLOCK_LEVEL = 4,
        SKIN_PROCESS = 5,
        WATCH_REWARD = 6,
        WATCH_INTERSTITIAL = 7,
        TIP_REWARD = 8,
        STOREMETA = 9,
        HasFirstExpress = 10,
    }

    /// <summary>The one record; the first use on an empty store writes the first-run defaults.</summary>
    public static UserData Single
    {
        get
        {
            if (_instanse is not null)
            {
                return _instanse;
            }
            var record = new UserData();
            _instanse = record;
            record._furniture = FurnitureData.Single();
            record._juiceData = JuiceData.Single();
            if (string.IsNullOrEmpty(PlayerPrefs.GetString("IsFirst", "")))
            {
                record.WriteFirstRunDefaults();
            }
            RepairLevel();
            RepairHighestLevel();
            RepairCoins();
            return record;
        }
    }

    /// <summary>Wipes the whole preferences store and makes the record again, as on a first run.</summary>
    public static void Reset()
    {
        PlayerPrefs.DeleteAll();
        _instanse = null;
        _ = Single;
    }

    /// <summary>Fills in what a first run needs; keys a save already holds (coins, level) are kept.</summary>
    void WriteFirstRunDefaults()
    {
        var hasSkinCount = PlayerPrefs.HasKey(nameof(KEY.SKIN_CNT));
        if (!PlayerPrefs.HasKey(nameof(KEY.Gold)))
        {
            gold = 0;
        }
        if (!PlayerPrefs.HasKey(nameof(KEY.USED_SKIN)))
        {
            usedSkin = 1001;
            UnLock(usedSkin);
        }
        var first = FirstLevelId();
        if (!PlayerPrefs.HasKey(nameof(KEY.MAX_UNLOCK_LEVEL)))
        {
            maxUnlockLevel = first;
        }
        if (!PlayerPrefs.HasKey("currlevelId"))
        {
            currLevel = first;
            currTempLevel = first;
        }
        if (!PlayerPrefs.HasKey(nameof(KEY.IS_SHAKE)))
        {
            isShake = true;
        }
        if (!hasSkinCount)
        {
            SetInt(KEY.SKIN_CNT, 4);
        }
        PlayerPrefs.SetString("IsFirst", "1");
    }

    /// <summary>A stored level that is not in the level order (zero, negative, unknown) becomes the nearest entry.</summary>
    static void RepairLevel()
    {
        var stored = PlayerPrefs.GetInt("currlevelId", 0);
        var valid = NearestLevel(OrderOrDefault(), stored);
        if (valid != stored)
        {
            Debug.LogWarning($"UserData: stored level {Id(stored)} is not in the level order; playing on from {Id(valid)}");
            PlayerPrefs.SetInt("currlevelId", valid);
        }
    }

    /// <summary>
    /// A stored highest level that is not in the level order (hand-edited, damaged) becomes the nearest entry,
    /// and never stays below the current level.
    /// </summary>
    static void RepairHighestLevel()
    {
        const string key = nameof(KEY.MAX_UNLOCK_LEVEL);
        if (!PlayerPrefs.HasKey(key))
        {
            return;
        }
        var stored = PlayerPrefs.GetInt(key, 0);
        var valid = Math.Max(NearestLevel(OrderOrDefault(), stored), PlayerPrefs.GetInt("currlevelId", 0));
        if (valid != stored)
        {
            Debug.LogWarning($"UserData: stored highest level {Id(stored)} is not in the level order or below the current level; kept as {Id(valid)}");
            PlayerPrefs.SetInt(key, valid);
        }
    }

    /// <summary>A stored negative coin count is written back as zero, once, at load.</summary>
    static void RepairCoins()
    {
        var stored = GetInt(KEY.Gold);
        if (stored < 0)
        {
            Debug.LogWarning($"UserData: stored coins {Id(stored)} are below zero; kept as 0");
            SetInt(KEY.Gold, 0);
        }
    }

    /// <summary>The level itself when the order has it, else the entry closest to it (the first for zero or less).</summary>
    public static int NearestLevel(int[] order, int level)
    {
        if (order.Length == 0 || Array.IndexOf(order, level) >= 0)
        {
            return level;
        }
        if (level <= 0)
        {
            return order[0];
        }
        var best = order[0];
        foreach (var entry in order)
        {
            if (Math.Abs((long)entry - level) < Math.Abs((long)best - level))
            {
                best = entry;
            }
        }
        return best;
    }

    static int[] OrderOrDefault()
    {
        var order = UserDataManager.Instance;
        if (order.level is not { Length: > 0 })
        {
            order.InitRemoteLevel();
        }
        return order.level ?? [];
    }

    /// <summary>The first id of the level order, read now if start-up has not read it yet.</summary>
    static int FirstLevelId()
    {
        var order = UserDataManager.Instance;
        if (order.level is not { Length: > 0 })
        {
            order.InitRemoteLevel();
        }
        return order.level is { Length: > 0 } ? order.level[0] : 1001;
    }

    public FurnitureData furniture => _furniture;

    public JuiceData juiceData => _juiceData;

    static IAttributionMilestones? Analytics => ShellServices.Milestones;

    static int GetInt(KEY key, int defaultValue = 0) => PlayerPrefs.GetInt(key.ToString(), defaultValue);

    static void SetInt(KEY key, int value) => PlayerPrefs.SetInt(key.ToString(), value);

    static string Id(int value) => value.ToString(CultureInfo.InvariantCulture);

    // Properties with side effects.

    /// <summary>The player's coins; never below zero.</summary>
    public int gold
    {
        get => Math.Max(0, GetInt(KEY.Gold));
        set
        {
            if (value < 0)
            {
                Debug.LogWarning($"UserData: coins cannot go below zero (asked {Id(value)}); kept at 0");
                value = 0;
            }
            SetInt(KEY.Gold, value);
            MsgHandle.Instance.Dispatcher(Define.Msg.REFRESH_GOLD);
        }
    }

    /// <summary>Pays an award; every coin award goes through here, so the total stops at the largest int rather than wrapping.</summary>
    public void AddGold(int amount) => gold = SaturatingAdd(gold, amount);

    /// <summary>The sum kept within 0 .. int.MaxValue.</summary>
    public static int SaturatingAdd(int total, int amount) => (int)Math.Clamp((long)total + amount, 0L, int.MaxValue);

    public float intimacy
    {
        get => PlayerPrefs.GetFloat("intimacy", 1f);
        set
        {
            PlayerPrefs.SetFloat("intimacy", value);
            MsgHandle.Instance.Dispatcher(Define.Msg.Refresh_Intimacy);
        }
    }

    /// <summary>The equipped skin; setting it also flushes the store to disk.</summary>
    public int usedSkin
    {
        get => GetInt(KEY.USED_SKIN);
        set
        {
            SetInt(KEY.USED_SKIN, value);
            PlayerPrefs.Save();
        }
    }

    public int maxUnlockLevel
    {
        get => GetInt(KEY.MAX_UNLOCK_LEVEL);
        set
        {
            Analytics?.TrackAdjustLevelCompleteEvent(value - 1001);
            SetInt(KEY.MAX_UNLOCK_LEVEL, value);
        }
    }

    /// <summary>The current level; moving it keeps the previous one and raises the highest level.</summary>
    public int currLevel
    {
        get => PlayerPrefs.GetInt("currlevelId", 0);
        set
        {
            currTempLevel = currLevel;
            if (maxUnlockLevel < value)
            {
                maxUnlockLevel = value;
            }
            PlayerPrefs.SetInt("currlevelId", value);
        }
    }

    public int watchInterstitial
    {
        get => GetInt(KEY.WATCH_INTERSTITIAL);
        set
        {
            SetInt(KEY.WATCH_INTERSTITIAL, value);
            Analytics?.TrackAdjustInterstitialEvent(value);
        }
    }

    public int watchReward
    {
        get => GetInt(KEY.WATCH_REWARD);
        set
        {
            SetInt(KEY.WATCH_REWARD, value);
            if (Array.IndexOf(Define.watch_inter_or_reward, value) >= 0)
            {
                Analytics?.TrackAdjustRewardedVideoEvent(value);
            }
        }
    }

    /// <summary>The unlock counter: one per skin unlock and one per furniture item placed.</summary>
    public int StoreMetaCnt
    {
        get => GetInt(KEY.STOREMETA);
        set
        {
            SetInt(KEY.STOREMETA, value);
            Analytics?.TrackAdjustStoreMetaEvent(value - 1);
        }
    }

    // Plain properties.

    public int currTempLevel
    {
        get => PlayerPrefs.GetInt("currTempLevel", 0);
        set => PlayerPrefs.SetInt("currTempLevel", value);
    }

    public int firstLevel
    {
        get => PlayerPrefs.GetInt("firstLevel", 0);
        set => PlayerPrefs.SetInt("firstLevel", value);
    }

    public int successLevelId
    {
        get => PlayerPrefs.GetInt("successLevelId", 1001);
        set => PlayerPrefs.SetInt("successLevelId", value);
    }

    public int skinProcess
    {
        get => GetInt(KEY.SKIN_PROCESS);
        set => SetInt(KEY.SKIN_PROCESS, value);
    }

    public int tipReward
    {
        get => GetInt(KEY.TIP_REWARD);
        set => SetInt(KEY.TIP_REWARD, value);
    }

    public bool isShake
    {
        get => GetInt(KEY.IS_SHAKE) == 1;
        set => SetInt(KEY.IS_SHAKE, value ? 1 : 0);
    }

    public bool hasFirstExpress
    {
        get => GetInt(KEY.HasFirstExpress) == 1;
        set => SetInt(KEY.HasFirstExpress, value ? 1 : 0);
    }

    public bool isCheckIns => maxUnlockLevel > 1004;

    public int GetLevelStar(int levelId) => PlayerPrefs.GetInt("QX_LevelStar" + Id(levelId), 0);
}
