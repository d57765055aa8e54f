/*
 * Follows the references that level rows make into the food, juice, trade, charade, skin,
 * furniture and dialogue tables. BrokenReferences walks the rows, picks the checks by level type,
 * then checks the columns common to all types, and returns one line of text per problem. One test
 * expects no problems in the real table, and another feeds it faulty rows to prove that it reports
 * them. Two further tests look at which dates and foods the levels use.
 */
using System.Globalization;
using Game.tables;

namespace Game.Tests.tables;

/// <summary>Every row that a level names in another table is there.</summary>
[Collection(LevelTableSerialGroup.Name)]
public sealed class LevelReferencesTests
{
    const int Guess = 1, Place = 2, Trade = 3, GuessTheAction = 7, GuessJuice = 12;

    [Fact]
    public void EveryLevelNamesOnlyRowsThatExist()
    {
        var broken = BrokenReferences(LevelTemplate.Dic().Values);
        // The list goes into the message, so one run shows every broken reference instead of only
        // the first.
        Assert.True(broken.Count == 0, "broken references:\n" + string.Join("\n", broken));
    }

    [Fact]
    public void TheCheckNamesEachBrokenReference()
    {
        // Only the columns under test are set. The rest must default to empty text, since a null
        // skin would pass the comparison with empty text and then throw on Split.
        LevelTemplate[] rows =
        [
            new() { key = "9001:1", type = Guess, items = "pepper,hotDog", skin = "1023,35" },
            new() { key = "9002:1", type = Place, items = "cake,ham", skin = "0,70", furniture = "9:6" },
            new() { key = "9003:1", type = GuessJuice, items = "ice,2,0,lemon", date = "Dating_0:1015" },
            new() { key = "9004:1", type = Trade, param = "1009", date = "Dating_1:1402" },
            new() { key = "9005:1", type = GuessTheAction, param = "1009" },
            new() { key = "9006:1", type = Guess, items = "cake" },
        ];
        // Messages come in row order and, within a row, in the order of the checks: type-specific
        // columns first, then skin, furniture and date. The skin 0 in row 9002:1 and the 0 among
        // the items of 9003:1 yield no message.
        Assert.Equal(
        [
            "9001:1 items: no food \"hotDog\"",
            "9001:1 skin: no skin 1023",
            "9002:1 items: two liked foods \"cake,ham\"",
            "9002:1 furniture: no item \"9:6\"",
            "9003:1 items: no juice ingredient \"2\"",
            "9003:1 items: no juice ingredient \"lemon\"",
            "9003:1 date: no dialogue node 1015",
            "9004:1 param: no trade opponent \"1009\"",
            "9004:1 date: 1402 is not the first node of a date",
            "9005:1 param: no charade \"1009\"",
            "9006:1 items: not two foods \"cake\"",
        ], BrokenReferences(rows));
    }

    [Fact]
    public void DatesStartTenOfTheElevenBlocksAndLeaveBlock14()
    {
        // The number after the colon is the first node, so Dating_0:1001 gives 1001.
        var firstNodes = LevelTemplate.Dic().Values.Where(r => r.date != "").Select(r => int.Parse(r.date.Split(':')[1], CultureInfo.InvariantCulture));
        // The levels do not start the dates in block order, so the nodes are sorted first; 1401 is
        // the one left out.
        Assert.Equal([1001, 1101, 1201, 1301, 1501, 1601, 1701, 1801, 1901, 2101], firstNodes.Order());
    }

    [Fact]
    public void FiveFoodsAreNamedByNoLevel()
    {
        var named = LevelTemplate.Dic().Values.Where(r => r.type is Guess or Place)
            .SelectMany(r => r.items.Split(',')).ToHashSet();
        // The result follows the order of the food table, not of the levels.
        Assert.Equal(["hamburg", "tang", "yumi", "mogu", "feiyu"], ItemCfg.Dic().Keys.Where(k => !named.Contains(k)));
    }

    /// <summary>
    /// Collects problems instead of stopping at the first; an empty list means that the rows
    /// passed.
    /// </summary>
    static List<string> BrokenReferences(IEnumerable<LevelTemplate> rows)
    {
        var broken = new List<string>();
        foreach (var row in rows)
        {
            void Broken(string column, string what) => broken.Add($"{row.key} {column}: {what}");

            // A type without a case gets no check of items or param, but still goes through the
            // common columns below.
            switch (row.type)
            {
                case Guess or Place:
                    var foods = row.items.Split(',');
                    foreach (var food in foods.Where(f => ItemCfg.Tem(f) == null))
                    {
                        Broken("items", $"no food \"{food}\"");
                    }
                    // The comparison of states is reached only with exactly two foods that both
                    // exist, so the lookups in it cannot give null. The pair must be one liked and
                    // one disliked: cake,ham is reported because both are liked.
                    if (foods.Length != 2)
                    {
                        Broken("items", $"not two foods \"{row.items}\"");
                    }
                    else if (foods.All(f => ItemCfg.Tem(f) != null) && ItemCfg.Tem(foods[0])!.state == ItemCfg.Tem(foods[1])!.state)
                    {
                        Broken("items", $"two {(ItemCfg.Tem(foods[0])!.state ? "liked" : "disliked")} foods \"{row.items}\"");
                    }
                    break;
                case GuessJuice:
                    // The entries 0 and 1 are not ingredient names and are passed over, while 2 is
                    // reported.
                    foreach (var entry in row.items.Split(',').Where(e => e is not ("0" or "1") && JuceItemCfg.Tem(e) == null))
                    {
                        Broken("items", $"no juice ingredient \"{entry}\"");
                    }
                    break;
                case Trade:
                    // Only the first comma-separated entry names the opponent, and it has to be a
                    // number before it is looked up.
                    var opponent = row.param.Split(',')[0];
                    if (!int.TryParse(opponent, out var id) || TradeAICfg.Tem(id) == null)
                    {
                        Broken("param", $"no trade opponent \"{opponent}\"");
                    }
                    break;
                case GuessTheAction:
                    if (GuessTheActionCfg.Tem(row.param) == null)
                    {
                        Broken("param", $"no charade \"{row.param}\"");
                    }
                    break;
            }
            if (row.skin != "")
            {
                // The skin id stands before the comma, as in 1010,35; an id of 0 needs no row.
                var skin = row.skin.Split(',')[0];
                if (skin != "0" && SkinCfg.Tem(skin) == null)
                {
                    Broken("skin", $"no skin {skin}");
                }
            }
            // Empty text and 1 are accepted without a lookup; other values must be furniture keys
            // such as 9:2.
            if (row.furniture is not ("" or "1") && FurnitureCfg.Tem(row.furniture) == null)
            {
                Broken("furniture", $"no item \"{row.furniture}\"");
            }
            if (row.date != "")
            {
                // A date without a colon gives an empty node, which goes through the lookup
                // instead of causing an index error.
                var node = row.date.Split(':').ElementAtOrDefault(1) ?? "";
                // Existence is tested first, so a date yields at most one message: 1015 is
                // missing, while 1402 exists but does not end in 01.
                if (AppointmentCfg.Tem(node) == null)
                {
                    Broken("date", $"no dialogue node {node}");
                }
                else if (!node.EndsWith("01", StringComparison.Ordinal))
                {
                    Broken("date", $"{node} is not the first node of a date");
                }
            }
        }
        return broken;
    }
}
