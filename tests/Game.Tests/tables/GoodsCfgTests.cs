/*
 * Pins the goods table: its 20 ids in order, sample rows, the link between price and price range,
 * and the equality of its copy. Rows pass through the Row helper, which turns them into tuples so
 * that they compare by value. Column order is read by reflection for both classes.
 */
using System.Reflection;
using Game.tables;

namespace Game.Tests.tables;

public class GoodsCfgTests
{
    [Fact]
    public void ListingGivesThe20GoodsInIdOrder()
    {
        Assert.Equal(Enumerable.Range(1001, 20), GoodsCfg.Lis().Select(r => r.key));
    }

    [Fact]
    public void IntegerAndTextIdsNameThePhone()
    {
        // The number and its text form must lead to the same row object.
        Assert.Same(GoodsCfg.Tem(1014), GoodsCfg.Tem("1014"));
        Assert.Equal(("phone", "icon5", 85, "80,90"), Row(GoodsCfg.Tem(1014)!));
        Assert.Null(GoodsCfg.Tem(1021));
    }

    [Theory]
    [InlineData(1001, "Ting01", "icon1", 20, "15,20")]
    [InlineData(1004, "Ting04", "icon12", 25, "20,30")]
    [InlineData(1012, "Ting12", "icon20", 63, "58,68")]
    [InlineData(1013, "headset", "icon4", 70, "65,75")]
    [InlineData(1020, "toy6", "icon11", 47, "42,52")]
    public void PrintedRows(int key, string name, string icon, int price, string variable)
    {
        Assert.Equal((name, icon, price, variable), Row(GoodsCfg.Tem(key)!));
    }

    [Fact]
    public void SpreadsRunFiveEitherSideOfThePricePastTheFirstFour()
    {
        // Ids from 1005 on follow the rule, as 1014 with price 85 gives 80,90. Row 1001 breaks it
        // with price 20 and 15,20, which is why the first four are skipped.
        foreach (var r in GoodsCfg.Lis().Where(r => r.key > 1004))
        {
            Assert.Equal($"{r.price - 5},{r.price + 5}", r.variable);
        }
        // Twenty distinct icons over 20 rows means that no two goods share one.
        Assert.Equal(20, GoodsCfg.Lis().Select(r => r.icon).Distinct().Count());
        Assert.All(GoodsCfg.Lis(), r => Assert.InRange(r.price, 20, 85));
    }

    [Fact]
    public void TheCopyHoldsTheSameRowsAndColumns()
    {
        // The copy has its own row class, so Row cannot take it and the same tuple is spelled out.
        Assert.Equal(GoodsCfg.Lis().Select(r => (r.key, Row(r))),
            GoodsTemplate.Lis().Select(r => (r.key, (r.name, r.icon, r.price, r.variable))));
        string[] columns = ["key", "name", "icon", "price", "variable"];
        Assert.Equal(columns, ColumnsOf(typeof(GoodsCfg)));
        Assert.Equal(columns, ColumnsOf(typeof(GoodsTemplate)));
    }

    static (string, string, int, string) Row(GoodsCfg r) => (r.name, r.icon, r.price, r.variable);

    /// <summary>
    /// Sorting by metadata token restores declaration order, which GetFields does not promise.
    /// </summary>
    static IEnumerable<string> ColumnsOf(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name);
}
