/*
 * Pins the food table and its copy: key order, exact-case lookup, and the reaction that goes with
 * liking or disliking a food. A row's state decides which values its four reaction columns must
 * hold, with pepper as the one exception among the disliked. The copy declares two columns in
 * swapped order but has to hold the same rows.
 */
using System.Reflection;
using Game.tables;

namespace Game.Tests.tables;

public class ItemCfgTests
{
    const string HeadBone = "Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_Neck/Bip001_Head";

    [Fact]
    public void TableHolds21FoodsLikedOnesFirst()
    {
        string[] keys =
        [
            "cake", "doughnuts", "hamburg", "steak", "buding", "caomei", "ham", "jichi", "tang", "yumi", "xkcake",
            "apple", "dasuan", "lajiao", "mogu", "tudou", "yangchong", "lemon", "pepper", "banana", "feiyu",
        ];
        Assert.Equal(keys, ItemCfg.Dic().Keys);
        Assert.Equal(11, ItemCfg.Lis().Count(r => r.state));
    }

    [Fact]
    public void NamesMatchExactly()
    {
        Assert.Equal("pepper", ItemCfg.Tem("pepper")!.ani);
        Assert.Null(ItemCfg.Tem("Pepper"));
        // This name is a juice ingredient, not a food, so the two tables must not be mixed up.
        Assert.Null(ItemCfg.Tem("hotDog"));
    }

    [Fact]
    public void DislikedFoodsCarryTheirReactionAndLikedOnesOnlyDance()
    {
        foreach (var r in ItemCfg.Lis())
        {
            // The four columns are compared together, so a row cannot mix one reaction with
            // another's face.
            var reaction = (r.effPoint, r.eff, r.ani, r.face);
            if (r.state)
            {
                Assert.Equal(("", "", "dance", ""), reaction);
            }
            else if (r.key == "pepper")
            {
                Assert.Equal((HeadBone, "VKT530_Pepper", "pepper", "1"), reaction);
            }
            else
            {
                // Of the 21 foods 11 are liked; pepper has its own reaction, which leaves nine
                // here.
                Assert.Equal((HeadBone, "VKT530_Vomit", "vomit", "2"), reaction);
            }
        }
    }

    [Fact]
    public void ColumnsAreDeclaredInOrderAndTheCopySwapsFaceAndAni()
    {
        Assert.Equal(["key", "state", "effPoint", "eff", "ani", "face"], ColumnsOf(typeof(ItemCfg)));
        Assert.Equal(["key", "state", "effPoint", "eff", "face", "ani"], ColumnsOf(typeof(ItemTemplate)));
    }

    [Fact]
    public void TheCopyHoldsTheSameRows()
    {
        // Columns are read by name, so the swapped declaration order does not affect this
        // comparison.
        Assert.Equal(
            ItemCfg.Lis().Select(r => (r.key, r.state, r.effPoint, r.eff, r.ani, r.face)),
            ItemTemplate.Lis().Select(r => (r.key, r.state, r.effPoint, r.eff, r.ani, r.face)));
    }

    /// <summary>
    /// The metadata token gives declaration order, which is what reveals the swap of face and ani.
    /// </summary>
    static IEnumerable<string> ColumnsOf(Type t) =>
        t.GetFields(BindingFlags.Public | BindingFlags.Instance).OrderBy(f => f.MetadataToken).Select(f => f.Name);
}
