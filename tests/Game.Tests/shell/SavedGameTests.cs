/*
 * Writes a prefs.json by hand, opens a PlayerDataHost on its folder and reads the result through
 * UserData.Single. The files hold damaged, missing or extreme values, and the tests check which
 * value the player record ends up with, what is logged and what is written back. The host must be
 * opened after the file is written and before UserData.Single is touched.
 */
using System.Globalization;
using Engine;
using Game.shell;

namespace Game.Tests.shell;

/// <summary>A saved game read back by the player record: what survives a bad entry, a lost key or an odd number.</summary>
public sealed class SavedGameTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no two cases share a save.
    /// </summary>
    readonly string folder = Directory.CreateTempSubdirectory("sweet-days-save-").FullName;

    public void Dispose() => Directory.Delete(folder, true);

    PlayerDataHost Load(string entries)
    {
        File.WriteAllText(Path.Combine(folder, "prefs.json"), "{" + entries + "}");
        return new PlayerDataHost(folder);
    }

    /// <summary>
    /// The value goes in as raw text, so a test can store a number too large for an int, or a
    /// quoted word under the integer type.
    /// </summary>
    static string Int(string key, string value) => $"\"{key}\":{{\"t\":\"i\",\"v\":{value}}}";

    [Fact]
    public void ASaveWithABadEntryAndNoIsFirstKeepsItsCoinsAndLevel()
    {
        using var data = Load(string.Join(",", Int("Gold", "8600"), Int("currlevelId", "1004"), Int("MAX_UNLOCK_LEVEL", "1004"),
            "\"intimacy\":{\"t\":\"f\",\"v\":1e300}", Int("SKIN_PROCESS", "\"lots\"")));
        var user = UserData.Single;

        // The float 1e300 does not fit and the word is no integer; intimacy falls back to 1 while
        // the sound entries keep their values.
        Assert.Equal((8600, 1004, 1004, 1f), (user.gold, user.currLevel, user.maxUnlockLevel, user.intimacy));
        user.intimacy += 1f;
        // An infinite value would not change by adding 1, so this proves that an ordinary number
        // is held.
        Assert.Equal(2f, user.intimacy);
        Assert.Single(data.Host.Log.Entries, e => e.Level == LogLevel.Error);
    }

    [Theory]
    [InlineData("2147483648", 0)] // refused, not cut to -2147483648
    [InlineData("-50", 0)]
    [InlineData("2147483600", int.MaxValue)] // the award saturates
    public void CoinsNeverWrapNorGoNegative(string stored, int afterAward)
    {
        using var data = Load(string.Join(",", Int("Gold", stored), "\"IsFirst\":{\"t\":\"s\",\"v\":\"1\"}"));
        var user = UserData.Single;
        Assert.True(user.gold >= 0);
        // Just the third row makes an award: 2147483600 + 100 would pass int.MaxValue, so the
        // total stops there.
        if (afterAward == int.MaxValue)
        {
            user.AddGold(100);
        }
        Assert.Equal(afterAward, user.gold);
    }

    /// <summary>
    /// The order runs from 1001 to 1060: lower values go to its start, higher ones to its end, and
    /// 1030 stays.
    /// </summary>
    [Theory]
    [InlineData(0, 1001)]
    [InlineData(-3, 1001)]
    [InlineData(999, 1001)]
    [InlineData(1075, 1060)]
    [InlineData(1030, 1030)]
    public void AStoredLevelOutsideTheOrderPlaysOnFromTheNearestEntry(int stored, int expected)
    {
        using var data = Load(string.Join(",", Int("currlevelId", stored.ToString(CultureInfo.InvariantCulture)),
            Int("MAX_UNLOCK_LEVEL", "1030"), "\"IsFirst\":{\"t\":\"s\",\"v\":\"1\"}"));
        Assert.Equal(expected, UserData.Single.currLevel);
    }

    public static TheoryData<string, int, int, int> DamagedEntries => new()
    {
        // key, stored value, current level, value kept
        { "MAX_UNLOCK_LEVEL", 999999, 1004, 1060 },
        { "MAX_UNLOCK_LEVEL", -7, 1001, 1001 },
        { "MAX_UNLOCK_LEVEL", 0, 1001, 1001 },
        { "MAX_UNLOCK_LEVEL", 0, 1010, 1010 }, // never below the level being played
        { "Gold", -50, 1004, 0 },
    };

    [Theory]
    [MemberData(nameof(DamagedEntries))]
    public void ADamagedEntryIsRepairedInTheStoreAtLoadWithOneLogLine(string key, int stored, int current, int kept)
    {
        var entries = string.Join(",", Int(key, stored.ToString(CultureInfo.InvariantCulture)),
            Int("currlevelId", current.ToString(CultureInfo.InvariantCulture)), "\"IsFirst\":{\"t\":\"s\",\"v\":\"1\"}");
        // Adds a valid unlock level, so that the entry under test is the one damaged value in the
        // save.
        if (key != "MAX_UNLOCK_LEVEL")
        {
            entries += "," + Int("MAX_UNLOCK_LEVEL", current.ToString(CultureInfo.InvariantCulture));
        }
        using (var data = Load(entries))
        {
            // Reading the property loads the record, and the load performs the repair.
            _ = UserData.Single;
            Assert.Equal(kept, data.Prefs.GetInt(key));
            Assert.Equal(current, data.Prefs.GetInt("currlevelId"));
            // One line at warning level or above, so a single repair is not reported twice.
            Assert.Single(data.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
            data.Host.RunFrames(1);
        }

        // Written back: the next launch has nothing to repair.
        using var next = new PlayerDataHost(folder);
        _ = UserData.Single;
        Assert.Equal(kept, next.Prefs.GetInt(key));
        Assert.DoesNotContain(next.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }
}
