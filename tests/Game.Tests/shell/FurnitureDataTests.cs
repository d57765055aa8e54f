/*
 * Checks the player's furniture record: useData holds the placed items and getData the offered
 * ones, both as "group:level" ids. Each test gets its own PlayerDataHost and reaches the record
 * through UserData.Single, which starts it from a new player's state. Use moves an offer into the
 * placed list and tops the offers up to three, Get adds an offer, and RandomFurnitureId picks the
 * next candidate. The record is stored as JSON in PlayerPrefs, so the tests also cover reading it
 * back, damaged or incomplete.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public sealed class FurnitureDataTests : IDisposable
{
    readonly PlayerDataHost data = new();

    public void Dispose() => data.Dispose();

    static FurnitureData Furniture => UserData.Single.furniture;

    /// <summary>
    /// The order matters: the tests compare whole lists, and it is not sorted by group number.
    /// </summary>
    static readonly string[] NewPlayerPlaced =
        ["1:1", "5:1", "10:1", "11:1", "12:1", "13:1", "2:1", "3:1", "6:1", "7:1", "4:1"];

    /// <summary>The top item of every group: nothing is left to offer.</summary>
    static readonly string[] Completed =
        ["1:6", "2:4", "3:6", "4:6", "5:6", "6:4", "7:3", "8:5", "9:5", "10:6", "11:6", "12:6", "13:6"];

    [Fact]
    public void ANewPlayerHasTheStartingItemsPlacedAndTheFirstThreeCandidatesOffered()
    {
        Assert.Equal(NewPlayerPlaced, Furniture.useData);
        // Groups 9 and 8 have nothing placed, so their first level is offered; group 12 already
        // has level 1, so its offer is level 2.
        Assert.Equal(["9:1", "8:1", "12:2"], Furniture.getData);
        Assert.Equal(
            "{\"useData\":[\"1:1\",\"5:1\",\"10:1\",\"11:1\",\"12:1\",\"13:1\",\"2:1\",\"3:1\",\"6:1\",\"7:1\",\"4:1\"],"
                + "\"getData\":[\"9:1\",\"8:1\",\"12:2\"]}",
            PlayerPrefs.GetString(FurnitureData.StoreKey));
    }

    [Fact]
    public void PlacingAnOfferReplacesItsGroupInPlaceCountsItAndKeepsThreeOffers()
    {
        // 12:2 takes the position of 12:1 instead of going to the end, leaves the offers, and 10:2
        // fills the free third place. The count goes from 1 to 2.
        Furniture.Use("12:2");

        Assert.Equal(NewPlayerPlaced.Select(id => id == "12:1" ? "12:2" : id), Furniture.useData);
        Assert.Equal(["9:1", "8:1", "10:2"], Furniture.getData);
        Assert.Equal(2, UserData.Single.StoreMetaCnt);
        Assert.Equal(Furniture.ToJson(), PlayerPrefs.GetString(FurnitureData.StoreKey));
    }

    [Fact]
    public void PlacingAnItemOfAnEmptyGroupAppendsIt()
    {
        // Group 9 has no placed item to replace, so 9:1 goes to the end of the list.
        Furniture.Use("9:1");

        Assert.Equal([.. NewPlayerPlaced, "9:1"], Furniture.useData);
        Assert.Equal(3, Furniture.getData.Count);
        Assert.Equal("9:1", Furniture.GetUsedFurniture(9));
    }

    [Fact]
    public void PlacingOneOfFourOffersLeavesThreeAndAddsNone()
    {
        // Get appends a fourth offer. Using 8:1 brings the offers back to three, which is enough,
        // so no new one is drawn.
        Furniture.Get("5:2");
        Furniture.Use("8:1");
        Assert.Equal(["9:1", "12:2", "5:2"], Furniture.getData);
    }

    [Fact]
    public void UsingAnIdNeverOfferedPlacesNothingButMayAddAnOffer()
    {
        // Removing 12:2 leaves two offers. 1:2 is not among them, so it is neither placed nor
        // counted, but the call still tops the list up, and 12:2 is again the next candidate.
        Furniture.getData.RemoveAt(2);
        Furniture.Use("1:2");

        Assert.Equal(NewPlayerPlaced, Furniture.useData);
        Assert.Equal(["9:1", "8:1", "12:2"], Furniture.getData);
        Assert.Equal(1, UserData.Single.StoreMetaCnt);
    }

    [Fact]
    public void WithPriorityOnlyTheCandidatesThatJumpedAheadCanBeDrawn()
    {
        // Candidates of priority 1 (5:2, 1:2, 2:2, 11:2, 3:2) jump ahead of the priority-0 ones: k = 5.
        Furniture.getData.Clear();
        // The first argument limits the draw to the priority candidates, the second makes it
        // random. 0.999 lands on the last of the pool, which is 3:2 among the five priority ones
        // and 6:2 among all; without the random flag the first is taken and no scripted number is
        // used up.
        Rng.Script(0.999, 0.999);
        Assert.Equal("3:2", Furniture.RandomFurnitureId(true, true, false));
        Assert.Equal("6:2", Furniture.RandomFurnitureId(false, true, false));
        Assert.Equal("5:2", Furniture.RandomFurnitureId(true, false, false));
        Assert.Equal("9:1", Furniture.RandomFurnitureId(false, false, false));
    }

    [Fact]
    public void WithNoCandidateLeftAnOfferedIdIsAnsweredUnlessOffersAreIgnored()
    {
        // The spread makes a new list, so changes to the record cannot reach the shared Completed
        // array.
        Furniture.useData = [.. Completed];
        Furniture.getData = ["1:2", "3:3"];

        // Either offered id may come back, so the test checks membership and not one value.
        Assert.Contains(Furniture.RandomFurnitureId(true, true, false), Furniture.getData);
        Assert.Equal("", Furniture.RandomFurnitureId(true, true, true));

        Furniture.getData.Clear();
        Assert.Equal("", Furniture.RandomFurnitureId(false, false, false));
    }

    [Theory]
    [InlineData(12, "")]
    [InlineData(1, "1:1")]
    [InlineData(2, "2:1")]
    public void TheUsedItemOfAGroupMatchesTheWholeGroupNumber(int group, string expected)
    {
        // Group 12 must give an empty answer although both "1:1" and "2:1" share a digit with it;
        // a bare prefix or suffix match would fail here.
        Furniture.useData = ["1:1", "2:1"];
        Assert.Equal(expected, Furniture.GetUsedFurniture(group));
    }

    [Theory]
    [InlineData("1:1", true)]
    [InlineData("1:2", false)]
    [InlineData("10:3", true)]
    [InlineData("10:4", false)]
    [InlineData("9:1", false)]
    [InlineData("bad", false)]
    public void HasAtLeastComparesTheLevelOfTheGroupsItem(string id, bool expected)
    {
        // The item of group 10 stands first, so a prefix match on "1" would find 10:3 and wrongly
        // accept 1:2. Level 3 satisfies 10:3 but not 10:4, and an id without a colon gives false
        // instead of throwing.
        Furniture.useData = ["10:3", "1:1"];
        Assert.Equal(expected, Furniture.CheckHas(id));
    }

    [Theory]
    [InlineData(99, 1002, false)]
    [InlineData(100, 1002, true)]
    [InlineData(100, 0, false)]
    public void AnOfferCanBeBoughtWhenCoinsAndTheHighestLevelAllowIt(int gold, int maxLevel, bool expected)
    {
        // The cheapest offer, "9:1", costs 100.
        UserData.Single.gold = gold;
        // Both conditions must hold: 99 coins fail at level 1002, exactly 100 pass, and 100 coins
        // at level 0 fail again.
        UserData.Single.maxUnlockLevel = maxLevel;
        Assert.Equal(expected, Furniture.CheckCanBuyBuyMoney());
    }

    [Fact]
    public void TheStoredRecordIsReadBackOnTheNextRun()
    {
        Furniture.Use("12:2");
        Furniture.Get("5:2");
        var folder = data.Host.DataFolder;
        // The first host is still open when the second one reads the folder, so the record has to
        // be on disk after a frame and without a dispose.
        data.Host.RunFrames(1);

        using var second = new PlayerDataHost(folder);
        Assert.Equal(NewPlayerPlaced.Select(id => id == "12:1" ? "12:2" : id), Furniture.useData);
        Assert.Equal(["9:1", "8:1", "10:2", "5:2"], Furniture.getData);
    }

    [Theory]
    [InlineData("not json")]
    [InlineData("[\"1:1\"]")]
    [InlineData("{\"useData\":5}")]
    [InlineData("{\"useData\":[1,2],\"getData\":[]}")]
    public void AnUnreadableRecordIsKeptAsideLoggedAndStartedAfresh(string bad)
    {
        // A new host is used so that the bad text is in place before Furniture is first read on
        // it.
        using var host = new PlayerDataHost();
        PlayerPrefs.SetString(FurnitureData.StoreKey, bad);

        Assert.Equal(NewPlayerPlaced, Furniture.useData);
        Assert.Equal(bad, PlayerPrefs.GetString("Furniture_Data_unreadable"));
        Assert.Equal(Furniture.ToJson(), PlayerPrefs.GetString(FurnitureData.StoreKey));
        Assert.True(host.Host.Log.Contains("\"Furniture_Data\" could not be read", LogLevel.Error));
    }

    [Fact]
    public void AnAbsentListInTheStoredRecordReadsEmpty()
    {
        using var host = new PlayerDataHost();
        PlayerPrefs.SetString(FurnitureData.StoreKey, "{\"useData\":[\"1:2\"]}");

        // A missing getData counts as an empty list, not as damage: nothing is set aside, and the
        // offers are not topped up on loading.
        Assert.Equal(["1:2"], Furniture.useData);
        Assert.Empty(Furniture.getData);
        Assert.False(PlayerPrefs.HasKey("Furniture_Data_unreadable"));
    }
}
