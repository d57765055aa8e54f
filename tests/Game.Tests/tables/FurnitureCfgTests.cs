/*
 * Pins the furniture table and its shorter copy to known contents. Rows are fetched by key or
 * listed by group and compared with literal values, and rules that span rows are then checked over
 * the whole list: free starting pieces, icons, neighbours and unbroken levels. The key list
 * printedOrder is the shared reference for both tables, the copy being compared with its first 58
 * entries. Reflection confirms that both row classes declare the same columns in the same order.
 */
using System.Reflection;
using Game.meta;
using Game.tables;

namespace Game.Tests.tables;

public class FurnitureCfgTests
{
    /// <summary>
    /// Keys are group:level in table order, which is not sorted: 12:2 comes before 10:2, and 9:3
    /// after 3:4. Moving a row in the table breaks the tests that compare against this list.
    /// </summary>
    static readonly string[] printedOrder =
    [
        "1:1", "5:1", "10:1", "11:1", "12:1", "13:1", "2:1", "3:1", "9:1", "8:1", "6:1", "7:1", "4:1", "12:2",
        "10:2", "5:2", "1:2", "2:2", "13:2", "11:2", "3:2", "4:2", "9:2", "8:2", "7:2", "12:3", "10:3", "5:3",
        "1:3", "2:3", "13:3", "11:3", "3:3", "4:3", "5:4", "1:4", "10:4", "11:4", "13:4", "2:4", "3:4", "9:3",
        "12:4", "8:3", "6:2", "7:3", "4:4", "5:5", "1:5", "10:5", "11:5", "13:5", "3:5", "9:4", "12:5", "8:4",
        "6:3", "4:5", "5:6", "1:6", "10:6", "11:6", "13:6", "3:6", "9:5", "12:6", "8:5", "6:4", "4:6",
    ];

    /// <summary>
    /// These are the last 11 entries of printedOrder, sorted by group here; 69 rows less these 11
    /// leave the 58 of the copy.
    /// </summary>
    static readonly string[] copyLacks =
        ["1:6", "3:6", "4:6", "5:6", "6:4", "8:5", "9:5", "10:6", "11:6", "12:6", "13:6"];

    [Fact]
    public void ListingEverythingGivesThe69RowsInPrintedOrder()
    {
        var keys = FurnitureCfg.Lis().Select(r => r.key).ToArray();
        Assert.Equal(69, keys.Length);
        Assert.Equal(printedOrder, keys);
        // The dictionary has to enumerate in table order too, not just hold the same keys.
        Assert.Equal(printedOrder, FurnitureCfg.Dic().Keys);
    }

    [Fact]
    public void Row11ReadsInFull()
    {
        var r = FurnitureCfg.Tem("1:1")!;
        // Comparing one tuple covers the 13 columns in a single assertion, and a failure shows the
        // whole row.
        Assert.Equal(
            ("1:1", 1, 1, "1_quorral_1", "", "", "0", 0, 0, 0, 0, "6.32,2.72,-9.18", ""),
            (r.key, r.group, r.level, r.res, r.icon, r.contact, r.replace, r.type, r.priority, r.price, r.limit, r.camera, r.position));
    }

    [Theory]
    [InlineData("4:4", "4_table_4", "4_table_4", "", "4:3", 3, 0, 3000, "7.32,6.52,-5.1")]
    [InlineData("9:1", "9_bookshelf_1", "9_bookshelf_1", "", "0", 3, 0, 100, "4.49,4.69,-9.43")]
    [InlineData("9:2", "9_bookshelf_2", "9_bookshelf_2", "9:1", "0", 3, 0, 1000, "1.82,6.57,-10.56")]
    [InlineData("9:3", "9_bookshelf_3", "9_bookshelf_3", "9:2", "9:2", 2, 0, 3000, "4.49,4.69,-9.43")]
    [InlineData("9:4", "9_bookshelf_4", "9_bookshelf_4", "9:3", "9:3", 2, 0, 3000, "1.82,6.57,-10.56")]
    [InlineData("8:1", "8_photo_1", "8_photo_1", "", "0", 3, 0, 200, "4.89,8.41,-5.99")]
    [InlineData("8:2", "8_photo_2", "8_photo_2", "8:1", "0", 2, 0, 1500, "4.89,8.41,-5.99")]
    [InlineData("8:5", "8_photo_5", "8_photo_5", "", "8:4", 3, 0, 3000, "4.89,8.41,-5.99")]
    [InlineData("12:6", "12_ground_6", "12_ground_6", "", "12:5", 2, 1, 3000, "6.35,4.87,-7.41")]
    [InlineData("13:1", "13_wall_1", "", "", "0", 0, 0, 0, "5.31,7.39,-6.37")]
    [InlineData("2:1", "2_trade_1", "2_trade_1", "", "0", 0, 0, 0, "10.14,2.39,-5.64")]
    [InlineData("5:4", "5_window_4", "5_window_4", "", "5:3", 3, 1, 2000, "3.18,7.92,-8.1")]
    [InlineData("7:3", "7_blanket_3", "7_blanket_3", "", "7:2", 2, 0, 3000, "7.46,3.89,-7.1")]
    public void RowsFollowTheirGroup(string key, string res, string icon, string contact, string replace,
        int type, int priority, int price, string camera)
    {
        // A missing key gives null, so a wrong key in the cases ends in a null reference error
        // here rather than a failed comparison.
        var r = FurnitureCfg.Tem(key)!;
        Assert.Equal((res, icon, contact, replace, type, priority, price, camera),
            (r.res, r.icon, r.contact, r.replace, r.type, r.priority, r.price, r.camera));
    }

    [Fact]
    public void Type0ItemsAreFreeStartingPiecesOfElevenGroups()
    {
        // There are 13 groups with a level 1 row each; leaving out groups 8 and 9, whose first
        // pieces have type 3 and a price, gives 11.
        var starting = FurnitureCfg.Lis().Where(r => r.type == 0).ToList();
        Assert.Equal(11, starting.Count);
        Assert.All(starting, r => Assert.Equal((1, 0), (r.level, r.price)));
        Assert.DoesNotContain(starting, r => r.group is 8 or 9);
        // Type 1, a non-zero limit and a filled position occur in no row, so adding the first such
        // row means changing this line.
        Assert.DoesNotContain(FurnitureCfg.Lis(), r => r.type == 1 || r.limit != 0 || r.position != "");
    }

    [Fact]
    public void OnlySixStartingItemsLackAnIconAndOnlySixKeepANeighbour()
    {
        // The expected keys stand in table order, as the filter keeps the order of Lis.
        Assert.Equal(["1:1", "5:1", "10:1", "11:1", "12:1", "13:1"],
            FurnitureCfg.Lis().Where(r => r.icon == "").Select(r => r.key));
        Assert.All(FurnitureCfg.Lis().Where(r => r.icon != ""), r => Assert.Equal(r.res, r.icon));
        // A filled contact holds the key one level down in the same group, as 9:3 holds 9:2. Level
        // 1 has nothing below it, and level 5 of both groups is left empty.
        Assert.Equal(["9:2", "8:2", "9:3", "8:3", "9:4", "8:4"],
            FurnitureCfg.Lis().Where(r => r.contact != "").Select(r => r.key));
    }

    [Theory]
    [InlineData(7, 3)]
    [InlineData(2, 4)]
    [InlineData(6, 4)]
    [InlineData(8, 5)]
    [InlineData(9, 5)]
    [InlineData(1, 6)]
    [InlineData(13, 6)]
    public void EachGroupIsAnUnbrokenChainOfLevels(int group, int top)
    {
        // Sorting first makes this a test of the set of levels, not of row order. A gap, a
        // duplicate or an extra level fails: group 7 with top 3 must give exactly 1, 2, 3.
        var levels = FurnitureCfg.Lis(group).Select(r => r.level).Order();
        Assert.Equal(Enumerable.Range(1, top), levels);
        // Lis picks rows by key, so this proves that the group column agrees with the key, and
        // that group 1 does not draw in 10 to 13.
        Assert.All(FurnitureCfg.Lis(group), r => Assert.Equal(group, r.group));
    }

    [Fact]
    public void GroupNumbersAreTheRoomSlots()
    {
        Assert.Equal(Furniture.Group.Book, (Furniture.Group)FurnitureCfg.Tem("9:2")!.group);
        Assert.Equal(Furniture.Group.Wall, (Furniture.Group)FurnitureCfg.Tem("13:4")!.group);
        // A cast from int to an enum succeeds for any number, so IsDefined is needed to catch a
        // group without a slot.
        Assert.All(FurnitureCfg.Lis(), r => Assert.True(Enum.IsDefined((Furniture.Group)r.group)));
        Assert.Equal(14, Enum.GetValues<Furniture.Group>().Length);
        Assert.Equal(12, (int)Furniture.Group.Ground);
    }

    [Fact]
    public void LookupsByPartsAndPrefix()
    {
        // Both forms must return the very same row object, not an equal one.
        Assert.Same(FurnitureCfg.Tem("9:2"), FurnitureCfg.Tem(9, 2));
        Assert.Null(FurnitureCfg.Tem("9:6"));
        Assert.Null(FurnitureCfg.Tem("14:1"));
        // Empty text counts as a part and simply finds no row, whereas a lookup with no part at
        // all throws.
        Assert.Null(FurnitureCfg.Tem(""));
        Assert.Equal(["1:1", "1:2", "1:3", "1:4", "1:5", "1:6"], FurnitureCfg.Lis(1).Select(r => r.key));
    }

    [Fact]
    public void ColumnsAreDeclaredInOrder()
    {
        string[] columns =
            ["key", "group", "level", "res", "icon", "contact", "replace", "type", "priority", "price", "limit", "camera", "position"];
        Assert.Equal(columns, ColumnsOf(typeof(FurnitureCfg)));
        Assert.Equal(columns, ColumnsOf(typeof(FurnitureTemplate)));
    }

    [Fact]
    public void TheCopyIsTheFirst58Rows()
    {
        var copy = FurnitureTemplate.Lis();
        Assert.Equal(58, copy.Count);
        // Take(58) ends at 4:5, so the copy must stop just before 5:6.
        Assert.Equal(printedOrder.Take(58), copy.Select(r => r.key));
        Assert.All(copyLacks, k => Assert.Null(FurnitureTemplate.Tem(k)));
        // The two tables have different row classes, so both are projected to tuples, which
        // compare by value.
        Assert.Equal(
            FurnitureCfg.Lis().Take(58).Select(r => (r.key, r.group, r.level, r.res, r.icon, r.contact, r.replace, r.type, r.priority, r.price, r.limit, r.camera, r.position)),
            copy.Select(r => (r.key, r.group, r.level, r.res, r.icon, r.contact, r.replace, r.type, r.priority, r.price, r.limit, r.camera, r.position)));
    }

    /// <summary>
    /// Reflection does not promise an order for fields, so they are sorted by metadata token, which
    /// follows declaration order within a class. Static fields are left out by the binding flags.
    /// </summary>
    static IEnumerable<string> ColumnsOf(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name);
}
