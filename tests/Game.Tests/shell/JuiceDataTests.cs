/*
 * Checks the juice ingredients: which are normal, which specials are still locked, and what
 * Extract draws for a slot. Only the unlocked keys are stored, as JSON in PlayerPrefs; the normal
 * and locked lists are worked out from the table and those keys. Each test has its own
 * PlayerDataHost and reaches the data through UserData.Single. Draws are random, so tests either
 * script Rng or repeat the draw many times.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public sealed class JuiceDataTests : IDisposable
{
    readonly PlayerDataHost data = new();

    public void Dispose() => data.Dispose();

    static JuiceData Juice => UserData.Single.juiceData;

    static readonly string[] Normal =
    [
        "aoliao", "banana", "bitebi", "fish", "hotDog", "jiangbing", "liulian", "money", "qiaokeli", "rou", "suan",
        "tusi", "xiangzhao", "xigua", "yangcong", "pepper",
    ];

    [Fact]
    public void WithNothingStoredTheListsComeFromTheTable()
    {
        Assert.Empty(Juice.unlocks);
        Assert.Equal(Normal, Juice.normalS);
        Assert.Equal(["chong", "ice"], Juice.locks);
        // Reading the lists must not write a record; it first appears with an unlock.
        Assert.False(PlayerPrefs.HasKey(JuiceData.StoreKey));
    }

    [Fact]
    public void UnlockingMovesTheKeyStoresItAndSurvivesARestart()
    {
        Juice.UnLock("ice");
        Assert.Equal(["ice"], Juice.unlocks);
        Assert.Equal(["chong"], Juice.locks);
        Assert.True(Juice.HasLock("ice"));
        Assert.Equal("{\"unlocks\":[\"ice\"]}", PlayerPrefs.GetString(JuiceData.StoreKey));

        var folder = data.Host.DataFolder;
        data.Host.RunFrames(1);
        // The second pass starts from what the first restart left behind, so a load that spoiled
        // the record would show up here.
        for (int run = 0; run < 2; run++)
        {
            using var next = new PlayerDataHost(folder);
            Assert.Equal(["ice"], Juice.unlocks);
            Assert.Equal(["chong"], Juice.locks);
            Assert.Equal(Normal, Juice.normalS);
        }
    }

    /// <summary>
    /// The result is in reverse order: from a, b, c, d without a and c it is d, then b. Callers
    /// that pick by index depend on that order.
    /// </summary>
    [Fact]
    public void RemoveOwnKeepsWhatIsNotHeldLastToFirst() =>
        Assert.Equal(["d", "b"], Juice.RemoveOwn(["a", "b", "c", "d"], ["a", "c"]));

    [Fact]
    public void ANormalSlotWithNothingUnlockedDrawsANormalIngredientNotLaidOut()
    {
        List<string> owns = ["banana", "fish", "rou"];
        // The draw is random, so it is repeated to make a wrong ingredient very likely to appear.
        for (int i = 0; i < 200; i++)
        {
            var draw = Juice.Extract("0", owns);
            Assert.Contains(draw.key, Normal);
            Assert.DoesNotContain(draw.key, owns);
            Assert.False(draw.isLock);
        }
    }

    [Fact]
    public void ASpecialSlotOffersALockedSpecialWhileOneIsLeft()
    {
        for (int i = 0; i < 50; i++)
        {
            // "ice" is already laid out, so "chong" is the only locked special left and each draw
            // must give it.
            var draw = Juice.Extract("1", ["ice"]);
            Assert.Equal(("chong", true), (draw.key, draw.isLock));
        }
        // A RandomJuice works out isLock from its key and the current locks.
        Assert.True(new JuiceData.RandomJuice("chong").isLock);
        Assert.False(new JuiceData.RandomJuice("banana").isLock);
    }

    [Fact]
    public void ANormalSlotOffersAnUnlockedSpecialSevenTimesInTen()
    {
        Juice.UnLock("ice");
        // The first number chooses the pool and the second the item in it. 0.69 is below the 0.7
        // limit and gives the unlocked special; 0.7 itself already falls to the normal
        // ingredients.
        Rng.Script(0.69, 0.0);
        var first = Juice.Extract("0", []);
        Assert.Equal(("ice", false), (first.key, first.isLock));
        Rng.Script(0.7, 0.1);
        Assert.Contains(Juice.Extract("0", []).key, Normal);
    }

    public static TheoryData<string[], string[], string> Exhausted => new()
    {
        // Both specials unlocked and laid out, then a special slot: the unlocked pool is empty.
        { ["ice", "chong"], ["ice", "chong"], "1" },
        // Every normal ingredient laid out, nothing unlocked: the normal pool is empty.
        { [], Normal, "0" },
        // Everything laid out.
        { ["ice", "chong"], [.. Normal, "ice", "chong"], "1" },
        { ["ice", "chong"], [.. Normal, "ice", "chong"], "0" },
    };

    [Theory]
    [MemberData(nameof(Exhausted))]
    public void ADrawFromAnEmptyPoolFallsBackInsteadOfFailing(string[] unlocked, string[] owns, string slot)
    {
        foreach (var key in unlocked)
        {
            Juice.UnLock(key);
        }
        var drawable = Normal.Concat(["ice", "chong"]).ToHashSet();
        // Locked specials are left out on purpose. In the case with all normals laid out and
        // nothing unlocked this is false, so a repeated ingredient is accepted.
        bool somethingFree = Normal.Concat(unlocked).Any(k => !owns.Contains(k));
        // Many seeds lead the draw through both the special and the normal branch.
        for (int seed = 0; seed < 300; seed++)
        {
            Rng.InitState(seed);
            // The spread turns the array into a fresh list, so a draw cannot change the data for
            // the next seed.
            var draw = Juice.Extract(slot, [.. owns]);
            Assert.Contains(draw.key, drawable);
            Assert.False(draw.isLock);
            if (somethingFree)
            {
                Assert.DoesNotContain(draw.key, owns);
            }
        }
    }

    [Fact]
    public void AnEmptyPoolIsNoted()
    {
        Juice.UnLock("ice");
        Juice.UnLock("chong");
        // With scripted numbers the draw goes straight to the empty unlocked pool, so the warning
        // is certain to be logged.
        Rng.Script(0.0, 0.0);
        var draw = Juice.Extract("1", ["ice", "chong"]);

        Assert.Contains(draw.key, Normal);
        Assert.True(data.Host.Log.Contains("its pool is empty; drew from the normal ingredients instead", LogLevel.Warning));
    }

    [Theory]
    [InlineData("{oops")]
    [InlineData("{\"unlocks\":\"ice\"}")]
    [InlineData("{\"unlocks\":[null]}")]
    public void AnUnreadableRecordIsKeptAsideLoggedAndStartedAfresh(string bad)
    {
        using var host = new PlayerDataHost();
        // Written before Juice is first read on this host, because that read is what loads the
        // record.
        PlayerPrefs.SetString(JuiceData.StoreKey, bad);

        Assert.Empty(Juice.unlocks);
        Assert.Equal(["chong", "ice"], Juice.locks);
        Assert.Equal(bad, PlayerPrefs.GetString("Juice_Data_unreadable"));
        // The bad text is moved to the other key and no new record takes its place until something
        // is unlocked.
        Assert.False(PlayerPrefs.HasKey(JuiceData.StoreKey));
        Assert.True(host.Host.Log.Contains("\"Juice_Data\" could not be read", LogLevel.Error));
    }
}
