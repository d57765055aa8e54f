/*
 * Pins the juice ingredient table: its keys in order, sample values, and the text format of
 * colours and placements. Some tests compare raw text, while another parses every row, so that
 * both exact spelling and usable numbers are held. The Shape helper splits a placement into groups
 * and counts the numbers in each.
 */
using System.Globalization;
using System.Reflection;
using Game.tables;

namespace Game.Tests.tables;

public class JuceItemCfgTests
{
    /// <summary>
    /// The order is not alphabetical throughout, since pepper stands last; the dictionary must
    /// enumerate in just this order.
    /// </summary>
    static readonly string[] keys =
    [
        "aoliao", "banana", "bitebi", "chong", "fish", "hotDog", "ice", "jiangbing", "liulian", "money",
        "qiaokeli", "rou", "suan", "tusi", "xiangzhao", "xigua", "yangcong", "pepper",
    ];

    [Fact]
    public void TableHolds18IngredientsInOrder()
    {
        Assert.Equal(keys, JuceItemCfg.Dic().Keys);
    }

    [Fact]
    public void NamesMatchExactly()
    {
        Assert.Equal(5, JuceItemCfg.Tem("hotDog")!.juScore);
        // Lookup is case-sensitive, so only the spelling with a capital D finds the row.
        Assert.Null(JuceItemCfg.Tem("hotdog"));
    }

    [Fact]
    public void OnlyTheWormAndTheIceAreLocked()
    {
        // Types 1 and 2 give 16 rows and type 3 gives two, which together account for the 18
        // ingredients, so no row has any other type.
        var normal = JuceItemCfg.Dic().Values.Where(r => r.juType is 1 or 2).Select(r => r.key).ToList();
        Assert.Equal(16, normal.Count);
        // The first and last keys of the table are both in the filtered list; the index ^1 means
        // the last element.
        Assert.Equal(("aoliao", "pepper"), (normal[0], normal[^1]));
        Assert.Equal(["chong", "ice"], JuceItemCfg.Lis().Where(r => r.juType == 3).Select(r => r.key));
    }

    [Theory]
    [InlineData("chong", "VKT530_Juice12_Worm", "pain", "3", -8, "158,221,110", 0.7f)]
    [InlineData("ice", "VKT530_Juice12_Ice", "ice", "2", 2, "187,255,255", 0.7f)]
    [InlineData("xiangzhao", "VKT530_Juice12_Soap", "bubbles", "2", -10, "255,237,125", 0.8f)]
    [InlineData("pepper", "FX_pepper", "pepper", "1", -8, "213,0,0", 0.8f)]
    [InlineData("aoliao", "", "", "", 4, "76,57,46", 0.4f)]
    [InlineData("fish", "", "", "2", -3, "208,222,232", 1f)]
    [InlineData("suan", "", "", "1", -7, "255,245,221", 0.4f)]
    public void PrintedValues(string key, string glasseff, string eff, string face, int score, string color, float scale)
    {
        var r = JuceItemCfg.Tem(key)!;
        // The closing 1 is the expected juState, the same for each case and therefore not a
        // parameter.
        Assert.Equal((glasseff, eff, face, score, color, scale, 1), (r.glasseff, r.eff, r.face, r.juScore, r.juColor, r.scaleInCup, r.juState));
    }

    [Fact]
    public void PlacementsKeepTheirTextAsPrinted()
    {
        var banana = JuceItemCfg.Tem("banana")!;
        // The cells stay text: trailing zeros such as 93.650 would be lost if the value were
        // parsed and written back.
        Assert.Equal("0.083,0.154,0.042:176.784,-134.6,93.650", banana.pos2);
        Assert.Equal("-0.047,0.2999,0.141:-167.67,-92.497,290.50", JuceItemCfg.Tem("jiangbing")!.pos3);
        Assert.Equal("-0.024,0.042,-0.033:63.996,-62.019,-61.352:1", JuceItemCfg.Tem("hotDog")!.scaleInHand);
        Assert.Equal("0.0014,0.383,-0.05:-224,46.674,214.727", JuceItemCfg.Tem("tusi")!.pos3);
        var pepper = JuceItemCfg.Tem("pepper")!;
        // Pepper uses the same four placements as banana, so a change to one has to be made to the
        // other.
        Assert.Equal((banana.scaleInHand, banana.pos1, banana.pos2, banana.pos3),
            (pepper.scaleInHand, pepper.pos1, pepper.pos2, pepper.pos3));
    }

    [Fact]
    public void EveryColourAndPlacementParses()
    {
        foreach (var r in JuceItemCfg.Lis())
        {
            // Text that is not a number throws here, before the check for three parts from 0 to
            // 255 is reached.
            var rgb = r.juColor.Split(',').Select(int.Parse).ToArray();
            Assert.True(rgb.Length == 3 && rgb.All(c => c is >= 0 and <= 255), $"{r.key}: colour {r.juColor}");
            // The hand placement has a third group with a single number: for hotDog, three
            // numbers, three numbers and then 1 give 3, 3, 1.
            Assert.Equal([3, 3, 1], Shape(r.scaleInHand));
            // The pos columns have two groups of three and no closing number.
            Assert.All(new[] { r.pos1, r.pos2, r.pos3 }, p => Assert.Equal([3, 3], Shape(p)));
            Assert.InRange(r.juScore, -10, 7);
            // Both effect columns are filled or both are empty. The face column is free of this
            // rule: fish has face 2 and no effect.
            Assert.Equal(r.eff == "", r.glasseff == "");
        }
    }

    [Fact]
    public void ColumnsAreDeclaredInOrder()
    {
        string[] columns =
        [
            "key", "glasseff", "eff", "face", "juType", "juScore", "juState", "juColor", "scaleInCup",
            "scaleInHand", "pos1", "pos2", "pos3",
        ];
        // Fields are sorted by metadata token because GetFields promises no order.
        var names = typeof(JuceItemCfg).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken).Select(f => f.Name);
        Assert.Equal(columns, names);
    }

    /// <summary>How many numbers each ":"-separated group holds; fails on a number that does not parse.</summary>
    static int[] Shape(string text) => text.Split(':')
        .Select(g => g.Split(',').Select(n => float.Parse(n, CultureInfo.InvariantCulture)).Count())
        .ToArray();
}
