/*
 * Checks the eight opponents of TradeAICfg, their links to GoodsCfg and the equal rows of
 * TradeAITemplate. Row turns an opponent into a tuple so that whole rows compare by value, and
 * ColumnsOf reads the field order of either class.
 */
using System.Globalization;
using System.Reflection;
using Game.tables;

namespace Game.Tests.tables;

public class TradeAICfgTests
{
    [Fact]
    public void TableHolds8OpponentsInIdOrder()
    {
        Assert.Equal(Enumerable.Range(1001, 8).Select(k => k.ToString(CultureInfo.InvariantCulture)), TradeAICfg.Dic().Keys);
    }

    [Theory]
    [InlineData(1001, "1004,1005,1015,1017", 30, -50, -20, 20)]
    [InlineData(1003, "1007,1011,1014", 30, -5, 10, 60)]
    [InlineData(1004, "1013,1014,1016,1018", 30, 5, 15, 80)]
    [InlineData(1005, "1004,1005,1015,1017", 100, -600, -400, -400)]
    [InlineData(1006, "1001,1009,1013,1018", 30, -100, -30, 0)]
    public void PrintedRows(int key, string love, int bonus, int add, int passive, int active)
    {
        Assert.Equal((love, bonus, add, passive, active), Row(TradeAICfg.Tem(key.ToString(CultureInfo.InvariantCulture))!));
    }

    [Fact]
    public void LaterOpponentsLoveWhatTheFirstFourLoveAndEveryLovedGoodsExists()
    {
        for (int k = 1005; k <= 1008; k++)
        {
            // Pairs 1005 with 1001 and so on up to 1008 with 1004. Only the loved goods must
            // agree: add is -50 for 1001 but -600 for 1005.
            Assert.Equal(TradeAICfg.Tem(k - 4)!.lovegoods, TradeAICfg.Tem(k)!.lovegoods);
        }
        foreach (var r in TradeAICfg.Lis())
        {
            // Removing a goods row that an opponent still lists fails here.
            Assert.All(r.lovegoods.Split(','), id => Assert.NotNull(GoodsCfg.Tem(id)));
            // Equal neighbours are allowed, as in row 1005 with -600, -400 and -400.
            Assert.True(r.add <= r.passivetrade && r.passivetrade <= r.activetrade, $"{r.key}: thresholds out of order");
        }
        Assert.Same(TradeAICfg.Tem(1002), TradeAICfg.Tem("1002"));
        Assert.Null(TradeAICfg.Tem(1009));
    }

    [Fact]
    public void TheCopyHoldsTheSameRowsAndColumns()
    {
        // Row accepts only TradeAICfg, so the copy's tuple is written out and must keep the same
        // order of values.
        Assert.Equal(TradeAICfg.Lis().Select(r => (r.key, Row(r))),
            TradeAITemplate.Lis().Select(r => (r.key, (r.lovegoods, r.loveaddvalue, r.add, r.passivetrade, r.activetrade))));
        string[] columns = ["key", "lovegoods", "loveaddvalue", "add", "passivetrade", "activetrade"];
        Assert.Equal(columns, ColumnsOf(typeof(TradeAICfg)));
        Assert.Equal(columns, ColumnsOf(typeof(TradeAITemplate)));
    }

    static (string, int, int, int, int) Row(TradeAICfg r) => (r.lovegoods, r.loveaddvalue, r.add, r.passivetrade, r.activetrade);

    static IEnumerable<string> ColumnsOf(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name);
}
