/*
 * Pins the contents of the skin table behind SkinCfg and of its shorter twin SkinTemplate. Rows
 * come one at a time from Tem or as a list from Lis, and the tests check ids, the type and price
 * columns, the text cells and the order of fields. Nothing here writes to a row or keeps state, so
 * the tests can run in any order.
 */
using System.Reflection;
using Game.tables;

namespace Game.Tests.tables;

public class SkinCfgTests
{
    /// <summary>
    /// The second underscore-separated word of a part must match one of these with exact case:
    /// "Role01_skirt_06" gives "skirt".
    /// </summary>
    static readonly string[] partKinds = ["hair", "shoes", "short", "Tshirt", "skirt", "lianti", "maozi"];

    [Fact]
    public void ListingGivesThe22SkinsInIdOrder()
    {
        var keys = SkinCfg.Lis().Select(r => r.key);
        // Range takes a start and a count, so the ids must run from 1001 to 1022 without a gap.
        Assert.Equal(Enumerable.Range(1001, 22), keys);
    }

    [Fact]
    public void IntegerAndTextIdsNameTheSameRow()
    {
        Assert.Same(SkinCfg.Tem(1005), SkinCfg.Tem("1005"));
        Assert.Null(SkinCfg.Tem(1000));
        Assert.Null(SkinCfg.Tem(1023));
        Assert.Null(SkinCfg.Tem(0));
        Assert.Equal([1005], SkinCfg.Lis(1005).Select(r => r.key));
        // Each id starts with 10, so an empty result shows that Lis matches a whole id and not its
        // leading digits.
        Assert.Empty(SkinCfg.Lis(10));
    }

    [Fact]
    public void TypesAndPricesSortTheWaysASkinIsGot()
    {
        var rows = SkinCfg.Lis();
        Assert.Equal([1001], rows.Where(r => r.type == 0).Select(r => r.key));
        Assert.Equal([1022], rows.Where(r => r.type == 6).Select(r => r.key));
        Assert.Equal([1002, 1003, 1004], rows.Where(r => r.type == 4).Select(r => r.key));
        // This works in both directions: a type 5 row without a price fails, and so does a priced
        // row of another type.
        Assert.All(rows, r => Assert.Equal(r.type == 5, r.price > 0));
        Assert.All(rows, r => Assert.Equal(0, r.limit));
        // The prices are not sorted first, so they must already rise in row order.
        Assert.Equal([100, 200, 400, 600, 800], rows.Where(r => r.type == 5 && r.price < 1000).Select(r => r.price));
    }

    [Theory]
    [InlineData(1001, "Role01_hair,Role01_shoes,Role01_short,Role01_Tshirt", "skin_05", "skin_05_1")]
    [InlineData(1004, "Role01_skirt_06,Role01_shoes_22,Role01_hair_07,Role01_skirt_08", "skin_16", "skin_16_1")]
    [InlineData(1012, "Role01_shoes_06,Role01_lianti_03", "skin_12", "skin_12_1")]
    [InlineData(1021, "Role01_hair_12,Role01_maozi_01,Role01_shoes_27,Role01_skirt_11", "skin_21", "skin_21_1")]
    [InlineData(1022, "Role01_hair_13,Role01_shoes_21,Role01_short_08", "skin_22", "skin_05_1")]
    public void PrintedRows(int key, string res, string icon, string shadow)
    {
        var r = SkinCfg.Tem(key)!;
        Assert.Equal((res, icon, shadow), (r.res, r.icon, r.shadow));
    }

    [Fact]
    public void PartsAreRoleModelsAndShadowsFollowIcons()
    {
        foreach (var r in SkinCfg.Lis())
        {
            foreach (var part in r.res.Split(','))
            {
                var words = part.Split('_');
                // The prefix is tested first, so a stray comma, which yields an empty part, fails
                // with this message instead of an index error.
                Assert.True(words[0] == "Role01" && partKinds.Contains(words[1]), $"{r.key}: odd part {part}");
            }
            // Row 1022 has the icon skin_22 but shares the shadow of row 1001; elsewhere skin_12
            // gives skin_12_1.
            var shadow = r.key == 1022 ? "skin_05_1" : r.icon + "_1";
            Assert.Equal(shadow, r.shadow);
        }
        Assert.Equal(22, SkinCfg.Lis().Select(r => r.icon).Distinct().Count());
    }

    [Fact]
    public void TheCopyStopsBefore1021()
    {
        // The two tables have separate row classes, so rows are turned into tuples, which compare
        // by value. Taking 20 rows covers 1001 to 1020.
        Assert.Equal(
            SkinCfg.Lis().Take(20).Select(r => (r.key, r.type, r.limit, r.price, r.res, r.icon, r.shadow)),
            SkinTemplate.Lis().Select(r => (r.key, r.type, r.limit, r.price, r.res, r.icon, r.shadow)));
        Assert.Null(SkinTemplate.Tem(1021));
        Assert.Null(SkinTemplate.Tem(1022));
    }

    [Fact]
    public void ColumnsAreDeclaredInOrder()
    {
        string[] columns = ["key", "type", "limit", "price", "res", "icon", "shadow"];
        Assert.Equal(columns, ColumnsOf(typeof(SkinCfg)));
        Assert.Equal(columns, ColumnsOf(typeof(SkinTemplate)));
    }

    /// <summary>
    /// Reflection promises no order for fields, so they are sorted by metadata token, which follows
    /// their declaration.
    /// </summary>
    static IEnumerable<string> ColumnsOf(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name);
}
