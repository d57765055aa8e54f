/*
 * Checks UserData against the preference store, the broadcast messages and the analytics tokens it
 * produces. The first access to UserData.Single on an empty store writes the first-run values, so
 * tests that count messages or tokens touch it first and then subscribe or clear the events.
 * Setters store their value and may raise further ones, such as the highest level, or send a
 * milestone token. Where a test opens a second PlayerDataHost, UserData.Single works on that newer
 * one.
 */
using Engine;
using Game.services.ads;
using Game.shell;

namespace Game.Tests.shell;

public sealed class UserDataTests : IDisposable
{
    readonly PlayerDataHost data = new();

    public void Dispose() => data.Dispose();

    /// <summary>
    /// A property and not a cached field, because the instance behind it can change during a test,
    /// when another host opens.
    /// </summary>
    static UserData User => UserData.Single;

    [Fact]
    public void AnEmptyStoreGetsExactlyTheFirstRunKeysOneGoldRefreshAndNoAttributionEvent()
    {
        // Subscribed before the first access, since that access sends the refresh being counted.
        var refreshes = data.Count(Define.Msg.REFRESH_GOLD);

        _ = UserData.Single;

        var p = data.Prefs;
        // Ordinal order compares character codes, so capitals come before small letters: IS_SHAKE
        // stands before IsFirst, and currTempLevel before currlevelId.
        Assert.Equal(
            ["Furniture_Data", "Gold", "IS_SHAKE", "IsFirst", "MAX_UNLOCK_LEVEL", "SKIN_CNT", "STOREMETA", "USED_SKIN",
                "currTempLevel", "currlevelId", "skin1001"],
            p.Keys.Order(StringComparer.Ordinal));
        // The fallback of -1 tells a stored 0 from a missing key.
        Assert.Equal(0, p.GetInt("Gold", -1));
        Assert.Equal(1001, p.GetInt("USED_SKIN"));
        Assert.Equal("1", p.GetString("skin1001"));
        Assert.Equal(1, p.GetInt("STOREMETA"));
        Assert.Equal(1001, p.GetInt("MAX_UNLOCK_LEVEL"));
        Assert.Equal(1001, p.GetInt("currlevelId"));
        Assert.Equal(1001, p.GetInt("currTempLevel"));
        Assert.Equal(1, p.GetInt("IS_SHAKE"));
        Assert.Equal(4, p.GetInt("SKIN_CNT"));
        Assert.Equal("1", p.GetString("IsFirst"));
        Assert.Equal(1, refreshes());
        Assert.Empty(PlayerDataHost.Tokens());
    }

    [Fact]
    public void ASecondRunWritesNothing()
    {
        var folder = data.Host.DataFolder;
        User.gold = 50;
        // Lets the first host write the coins to disk, where the second host will look for them.
        data.Host.RunFrames(1);

        using var second = new PlayerDataHost(folder);
        var refreshes = second.Count(Define.Msg.REFRESH_GOLD);
        // Taken before the first access to User on the second host, so a write caused by loading
        // would show up in the difference.
        var writesBefore = second.Prefs.WriteCount;

        Assert.Equal(50, User.gold);
        Assert.False(second.Prefs.Dirty);
        second.Host.RunFrames(1);
        Assert.Equal(writesBefore, second.Prefs.WriteCount);
        Assert.Equal(0, refreshes());
    }

    [Fact]
    public void AbsentKeysReadTheirDefaults()
    {
        Assert.Equal(1f, User.intimacy);
        Assert.Equal(1001, User.successLevelId);
        Assert.Equal(0, User.firstLevel);
        Assert.Equal(0, User.skinProcess);
        Assert.Equal(0, User.tipReward);
        Assert.Equal(0, User.watchReward);
        Assert.Equal(0, User.watchInterstitial);
        Assert.Equal(0, User.GetLevelStar(1001));
        Assert.False(User.hasFirstExpress);
        // Reading the default of 1 above must not store it.
        Assert.False(data.Prefs.HasKey("intimacy"));
    }

    /// <summary>
    /// currTempLevel receives the level that was left, here 1010, while the highest level follows
    /// upwards. The token belongs to reaching 1011; the list still holds one entry after 1012, so
    /// that step adds nothing.
    /// </summary>
    [Fact]
    public void MovingTheLevelPastTheHighestSendsTheMilestoneOnce()
    {
        User.maxUnlockLevel = 1010;
        User.currLevel = 1010;

        User.currLevel = 1011;
        Assert.Equal(1011, User.maxUnlockLevel);
        Assert.Equal(1010, User.currTempLevel);
        Assert.Equal(["k2vd7q"], PlayerDataHost.Tokens());

        User.currLevel = 1012;
        Assert.Equal(1012, User.maxUnlockLevel);
        Assert.Equal(["k2vd7q"], PlayerDataHost.Tokens());
    }

    [Fact]
    public void MovingTheLevelBelowTheHighestKeepsItAndSendsNothing()
    {
        User.maxUnlockLevel = 1020;
        User.currLevel = 1015;
        // Drops whatever the two preparing assignments sent, so the final check covers the
        // downward move alone.
        VendorServices.Events.Clear();

        User.currLevel = 1003;

        Assert.Equal(1020, User.maxUnlockLevel);
        Assert.Equal(1015, User.currTempLevel);
        Assert.Equal(1003, User.currLevel);
        Assert.Empty(PlayerDataHost.Tokens());
    }

    /// <summary>
    /// Each row holds the store key, the value assigned and the token expected, with null for a
    /// value that sends nothing. Neighbouring values such as 4 and 5 show that a token depends on
    /// the exact count.
    /// </summary>
    public static TheoryData<string, int, string?> Milestones => new()
    {
        { "WATCH_REWARD", 4, null },
        { "WATCH_REWARD", 5, "b8kq2w" },
        { "WATCH_REWARD", 1, "c4wq8d" },
        { "WATCH_REWARD", 16, null },
        { "STOREMETA", 4, "u2gw9p" },
        { "STOREMETA", 3, null },
        { "STOREMETA", 26, "s9bn4f" },
        { "WATCH_INTERSTITIAL", 7, "j6dv4c" },
        { "MAX_UNLOCK_LEVEL", 1026, "f9rb1k" },
        { "MAX_UNLOCK_LEVEL", 1001, null },
    };

    [Theory]
    [MemberData(nameof(Milestones))]
    public void CountersStoreTheirValueAndSendTheirMilestoneTokens(string storeKey, int value, string? token)
    {
        _ = User;
        // Runs after the first access, so that events from loading cannot mix with those of the
        // setter under test.
        VendorServices.Events.Clear();

        switch (storeKey)
        {
            case "WATCH_REWARD": User.watchReward = value; break;
            case "STOREMETA": User.StoreMetaCnt = value; break;
            case "WATCH_INTERSTITIAL": User.watchInterstitial = value; break;
            default: User.maxUnlockLevel = value; break;
        }

        Assert.Equal(token is null ? [] : [token], PlayerDataHost.Tokens());
        Assert.Equal(value, data.Prefs.GetInt(storeKey));
    }

    [Fact]
    public void CoinsAndIntimacyBroadcastTheirRefresh()
    {
        // Creates the first-run data now; its own gold refresh would otherwise make the count 2.
        _ = User;
        var gold = data.Count(Define.Msg.REFRESH_GOLD);
        var intimacy = data.Count(Define.Msg.Refresh_Intimacy);

        User.gold = -5;
        User.intimacy = 1.5f;

        Assert.Equal((1, 1), (gold(), intimacy()));
        // Coins never go below zero.
        Assert.Equal((0, 1.5f), (User.gold, User.intimacy));
    }

    /// <summary>
    /// Skin 1001 is owned from the first run, yet UnLock does not check for that: SKIN_CNT goes
    /// from 4 to 5 and STOREMETA from 1 to 2.
    /// </summary>
    [Fact]
    public void UnlockingAnOwnedSkinStillRaisesBothCounters()
    {
        User.UnLock(1001);

        Assert.True(User.CheckSkin(1001));
        Assert.Equal(5, data.Prefs.GetInt("SKIN_CNT"));
        Assert.Equal(2, User.StoreMetaCnt);
    }

    /// <summary>
    /// The offer is drawn at random and then kept in skin_random_id, which is why repeated calls
    /// agree until that skin is owned. With all of 1002 to 1022 owned the method returns 0 but
    /// leaves the stored id alone, and ResetSkinId has nothing to draw and leaves it too.
    /// </summary>
    [Fact]
    public void TheOfferedSkinStaysUntilOwnedAndIsZeroWhenEverySkinIsOwned()
    {
        var offered = User.GetRandomSinId();
        Assert.InRange(offered, 1002, 1022);
        for (int i = 0; i < 5; i++)
        {
            Assert.Equal(offered, User.GetRandomSinId());
        }

        User.UnLock(offered);
        var next = User.GetRandomSinId();
        Assert.NotEqual(offered, next);
        Assert.NotEqual(0, next);

        for (int id = 1002; id <= 1022; id++)
        {
            User.UnLock(id);
        }
        Assert.Equal(0, User.GetRandomSinId());
        Assert.Equal(next, data.Prefs.GetInt("skin_random_id"));
        User.ResetSkinId(next);
        Assert.Equal(next, data.Prefs.GetInt("skin_random_id"));
    }

    [Fact]
    public void ResetSkinIdDrawsAnUnownedSkin()
    {
        // Owning 1002 to 1021 leaves 1022 as the one candidate, which makes the random draw
        // predictable.
        for (int id = 1002; id <= 1021; id++)
        {
            User.UnLock(id);
        }
        User.ResetSkinId(1022);
        Assert.Equal(1022, data.Prefs.GetInt("skin_random_id"));
    }

    /// <summary>
    /// The rows sit on both sides of the limit: 99 coins are too few, 100 are enough at highest
    /// level 1002, and 100 coins do not help at level 0.
    /// </summary>
    [Theory]
    [InlineData(99, 1002, false)]
    [InlineData(100, 1002, true)]
    [InlineData(100, 0, false)]
    public void ASkinCanBeBoughtWhenCoinsAndTheHighestLevelAllowIt(int gold, int maxLevel, bool expected)
    {
        User.gold = gold;
        User.maxUnlockLevel = maxLevel;
        Assert.Equal(expected, User.CheckCanBuysKINByMoney());

        // Unlocking a skin raises the counters, and the coins and level that sufficed in the
        // second row no longer do.
        User.UnLock(1005);
        Assert.False(User.CheckCanBuysKINByMoney());
    }

    [Fact]
    public void TheEquippedSkinReachesDiskAtOnce()
    {
        User.usedSkin = 1007;

        // The file is read without running a frame first, so the setter itself must have saved.
        var text = File.ReadAllText(data.Prefs.FilePath);
        Assert.Contains("\"USED_SKIN\":{\"t\":\"i\",\"v\":1007}", text, StringComparison.Ordinal);
    }

    [Fact]
    public void WithoutTheAnalyticsHelperTheCountersSendNothing()
    {
        using var bare = new PlayerDataHost(analytics: false);

        // The values 5, 4 and 1011 do send tokens when the helper is present, so the empty list
        // below comes from its absence.
        User.watchReward = 5;
        User.StoreMetaCnt = 4;
        User.currLevel = 1011;
        User.watchInterstitial = 1;

        Assert.Empty(PlayerDataHost.Tokens());
        Assert.Equal(1011, User.maxUnlockLevel);
    }

    [Fact]
    public void ADestroyedAnalyticsHelperHearsNoMilestonesUntilAnotherStarts()
    {
        data.Host.Run(() => EngineObject.DestroyImmediate(VardoAnalyticsHelper.Instance!.gameObject));
        User.currLevel = 1011;
        Assert.Empty(PlayerDataHost.Tokens());

        data.Host.Run(VardoAnalyticsHelper.Init);
        User.currLevel = 1016;
        // One token for 1016 and none for 1011: a milestone passed while no helper was there is
        // lost, not sent later.
        Assert.Equal(["w8nc4e"], PlayerDataHost.Tokens());
    }

    [Fact]
    public void ResetWipesTheStoreAndWritesTheFirstRunDefaultsAgain()
    {
        User.gold = 900;
        // This key is not among the first-run keys, so its absence afterwards shows that the whole
        // store was wiped and not just overwritten.
        PlayerPrefs.SetInt("first_rate_show", 1);

        UserData.Reset();

        Assert.Equal(0, User.gold);
        Assert.False(PlayerPrefs.HasKey("first_rate_show"));
        Assert.Equal("1", PlayerPrefs.GetString("IsFirst"));
        Assert.Equal(1001, User.currLevel);
    }
}
