using Engine;
using Game.tables;

namespace Game.shell;

/// <summary>Owned skins, the skins that can be bought, and the skin offered next.</summary>
public sealed partial class UserData
{
    const string RandomSkinKey = "skin_random_id";

    /// <summary>True when the skin is owned.</summary>
    public bool CheckSkin(int key) => !string.IsNullOrEmpty(PlayerPrefs.GetString("skin" + Id(key), ""));

    /// <summary>Marks a skin owned and counts it; both counters rise even for a skin owned already.</summary>
    public void UnLock(int key)
    {
        PlayerPrefs.SetString("skin" + Id(key), "1");
        int count = GetInt(KEY.SKIN_CNT);
        StoreMetaCnt = StoreMetaCnt + 1;
        SetInt(KEY.SKIN_CNT, count + 1);
    }

    /// <summary>Whether some skin sold for coins can be bought now.</summary>
    public bool CheckCanBuysKINByMoney()
    {
        foreach (var row in SkinCfg.Lis())
        {
            if ((row.type == 3 || row.type == 5) && row.price <= gold && row.limit < maxUnlockLevel && !CheckSkin(row.key))
            {
                return true;
            }
        }
        return false;
    }

    /// <summary>The skin to offer next: the stored offer while it is not owned, else a new draw; 0 when none is left.</summary>
    public int GetRandomSinId()
    {
        int offered = PlayerPrefs.GetInt(RandomSkinKey, 0);
        if (offered != 0 && !CheckSkin(offered))
        {
            PlayerPrefs.SetInt(RandomSkinKey, offered);
            return offered;
        }
        var candidates = SkinCandidates();
        if (candidates.Count == 0)
        {
            return 0;
        }
        int id = candidates[Rng.Range(0, candidates.Count)];
        PlayerPrefs.SetInt(RandomSkinKey, id);
        return id;
    }

    /// <summary>
    /// Draws a new skin to offer after <paramref name="declined"/> was declined: another outfit than that one
    /// while any other is left, the declined one again only when it is the last; the stored offer stays when
    /// none is left. The declined outfit may be a level row's own, not the stored offer.
    /// </summary>
    public void ResetSkinId(int declined)
    {
        var candidates = SkinCandidates();
        if (candidates.Count > 1)
        {
            candidates.Remove(declined);
        }
        if (candidates.Count > 0)
        {
            PlayerPrefs.SetInt(RandomSkinKey, candidates[Rng.Range(0, candidates.Count)]);
        }
    }

    List<int> SkinCandidates() => SkinCfg.Lis().Where(r => r.type != 0 && !CheckSkin(r.key)).Select(r => r.key).ToList();
}
