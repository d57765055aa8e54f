/*
 * Tests the table of date dialogues as a graph: each row is a node, its jump names the next nodes,
 * and "end" closes the date. Some tests compare rows with fixed values, others check the shape
 * shared by all blocks. Walk plays a date from a start node with given answers and returns the
 * visited keys, the favour and the number of answers, which the path tests then judge.
 */
using System.Globalization;
using System.Reflection;
using Game.tables;

namespace Game.Tests.tables;

public class AppointmentCfgTests
{
    /// <summary>
    /// A block number times 100 plus 1 to 14 gives its node keys, so block 10 holds 1001 to 1014.
    /// There is no block 20, which is why 2001 must find nothing.
    /// </summary>
    static readonly int[] blocks = [10, 11, 12, 13, 14, 15, 16, 17, 18, 19, 21];

    [Fact]
    public void TableHoldsElevenBlocksOfFourteenNodesInOrder()
    {
        var expected = blocks.SelectMany(b => Enumerable.Range(1, 14).Select(n => (b * 100 + n).ToString(CultureInfo.InvariantCulture)));
        Assert.Equal(expected, AppointmentCfg.Dic().Keys);
        Assert.Equal(154, AppointmentCfg.Dic().Count);
    }

    [Fact]
    public void Block10ReadsAsPrinted()
    {
        (int, string, string, bool)[] printed =
        [
            (1001, "11001:-1", "1002", true),
            (1002, "11002;11003", "1003:good;1004:bad", false),
            (1003, "11004:-1", "1005", true),
            (1004, "11005:-1", "1012", true),
            (1005, "11007;11006", "1007:bad;1006:good", false),
            (1006, "11008", "1008", true),
            (1007, "11009", "1008", true),
            (1008, "11014:-1", "1009", true),
            (1009, "11015;11016", "1010:good;1011:bad", false),
            (1010, "11017", "end", true),
            (1011, "11018", "end", true),
            (1012, "11011;11010", "1014:bad;1013:good", false),
            (1013, "11012", "1008", true),
            (1014, "11013", "end", true),
        ];
        var rows = AppointmentCfg.Lis().Take(14).Select(r => (r.key, r.talks, r.jump, r.isNpc));
        Assert.Equal(printed, rows);
    }

    [Theory]
    [InlineData(1202, "11203;11202", "1204:bad;1203:good")]
    [InlineData(2112, "12111;12110", "2114:bad;2113:good")]
    [InlineData(2101, "12101:-1", "2102")]
    [InlineData(1909, "11915;11916", "1910:good;1911:bad")]
    [InlineData(1309, "11316;11315", "1311:bad;1310:good")]
    public void OtherBlocksFollowTheSameShape(int key, string talks, string jump)
    {
        var row = AppointmentCfg.Tem(key)!;
        Assert.Equal(talks, row.talks);
        Assert.Equal(jump, row.jump);
    }

    [Theory]
    [InlineData(10, "GBGB")]
    [InlineData(11, "GGBG")]
    [InlineData(12, "BGGG")]
    [InlineData(13, "GGBB")]
    [InlineData(14, "GGGB")]
    [InlineData(15, "GBGB")]
    [InlineData(16, "GGBG")]
    [InlineData(17, "BGGG")]
    [InlineData(18, "GGBB")]
    [InlineData(19, "GGGB")]
    [InlineData(21, "GBGB")]
    public void AnswerNodesListGoodOrBadFirstByBlock(int block, string orders)
    {
        // Nodes 2, 5, 9 and 12 are the answer nodes of a block. In block 10 their jumps begin with
        // 1003:good, 1007:bad, 1010:good and 1014:bad, which reads GBGB.
        int[] answerNodes = [2, 5, 9, 12];
        var firsts = answerNodes.Select(n => AppointmentCfg.Tem(block * 100 + n)!.jump.Split(';')[0].EndsWith(":good", StringComparison.Ordinal) ? 'G' : 'B');
        Assert.Equal(orders, string.Concat(firsts));
    }

    [Fact]
    public void IntegerAndTextKeysNameTheSameNode()
    {
        Assert.Same(AppointmentCfg.Tem(1501), AppointmentCfg.Tem("1501"));
        Assert.Null(AppointmentCfg.Tem(2001));
        // Keys are matched as text, so a leading zero makes a different key although the number is
        // the same.
        Assert.Null(AppointmentCfg.Tem("01001"));
    }

    [Fact]
    public void GirlsNodesSayOneLineAndAnswerNodesOfferOneGoodAndOneBad()
    {
        foreach (var row in AppointmentCfg.Dic().Values)
        {
            if (row.isNpc)
            {
                Assert.DoesNotContain(';', row.talks);
                Assert.DoesNotContain(';', row.jump);
            }
            else
            {
                // The marks are sorted because either may come first; the comparison then demands
                // exactly one of each.
                var marks = row.jump.Split(';').Select(j => j.Split(':')[1]).Order();
                Assert.Equal(["bad", "good"], marks);
                Assert.Equal(2, row.talks.Split(';').Length);
            }
        }
    }

    /// <summary>
    /// In the second case node 1002 leads by bad to 1004 and on to 1012, whose bad answer leads to
    /// 1014 and the end: two answers at -1 each give -2.
    /// </summary>
    [Theory]
    [InlineData("1001", new[] { "good", "good", "good" }, new[] { 1001, 1002, 1003, 1005, 1006, 1008, 1009, 1010 }, 3)]
    [InlineData("1001", new[] { "bad", "bad" }, new[] { 1001, 1002, 1004, 1012, 1014 }, -2)]
    [InlineData("1501", new[] { "good", "good", "bad" }, new[] { 1501, 1502, 1503, 1505, 1506, 1508, 1509, 1511 }, 1)]
    [InlineData("2101", new[] { "bad", "good", "good" }, new[] { 2101, 2102, 2104, 2112, 2113, 2108, 2109, 2110 }, 1)]
    public void ADateWalksTheAnswersItIsGiven(string start, string[] picks, int[] visits, int favour)
    {
        var walk = Walk(start, picks);
        Assert.Equal(visits, walk.visits);
        Assert.Equal(favour, walk.favour);
    }

    [Fact]
    public void TheFirstAnswerOfNode1012IsTheBadOne()
    {
        var first = AppointmentCfg.Tem("1012")!.jump.Split(';')[0];
        Assert.Equal("1014:bad", first);
    }

    public static TheoryData<int> Blocks() => [.. blocks];

    [Theory]
    [MemberData(nameof(Blocks))]
    public void EveryPathOfABlockStaysInsideAndEndsWithTwoOrThreeAnswers(int block)
    {
        string[] marks = ["good", "bad"];
        // Three picks with two marks give eight combinations. A path that ends after two answers
        // leaves its third pick unused.
        var paths = from a in marks from b in marks from c in marks select new[] { a, b, c };
        foreach (var picks in paths)
        {
            var walk = Walk((block * 100 + 1).ToString(CultureInfo.InvariantCulture), picks);
            // Integer division strips the node number: 1014 / 100 is 10.
            Assert.All(walk.visits, k => Assert.Equal(block, k / 100));
            Assert.InRange(walk.answers, 2, 3);
            // Only bad, bad ends after two answers, with -2; three good answers give 3.
            Assert.InRange(walk.favour, -2, 3);
        }
    }

    [Fact]
    public void ColumnsAreDeclaredInOrder()
    {
        // Reflection does not promise an order for GetFields, so the fields are sorted by metadata
        // token, which follows their declaration.
        var names = typeof(AppointmentCfg).GetFields(BindingFlags.Public | BindingFlags.Instance)
            .OrderBy(f => f.MetadataToken).Select(f => f.Name);
        Assert.Equal(["key", "talks", "jump", "isNpc"], names);
    }

    [Fact]
    public void TheCopyHoldsTheSameRows()
    {
        // The rows belong to two different types, so they are compared as tuples, by value and in
        // order.
        Assert.Equal(
            AppointmentCfg.Lis().Select(r => (r.key, r.talks, r.jump, r.isNpc)),
            AppointmentTemplate.Lis().Select(r => (r.key, r.talks, r.jump, r.isNpc)));
    }

    /// <summary>Follows the dialogue runner: picks the answer carrying each mark in turn.</summary>
    static (List<int> visits, int favour, int answers) Walk(string start, string[] picks)
    {
        var visits = new List<int>();
        int favour = 0, answers = 0;
        var id = start;
        while (true)
        {
            // An id is a plain key, a key with a mark such as "1003:good", or "end".
            var parts = id.Split(':');
            if (parts[0] == "end")
            {
                return (visits, favour, answers);
            }
            if (parts.Length > 1)
            {
                // The mark is counted on arrival at the node it leads to, one turn after the pick.
                // Any mark other than "good" costs a point.
                favour += parts[1] == "good" ? 1 : -1;
            }
            var row = AppointmentCfg.Tem(parts[0]);
            Assert.True(row != null, $"jump to missing node {parts[0]}");
            // A block has only 14 nodes, so reaching 20 visits means the jumps run in a circle;
            // without this limit the loop would not stop.
            Assert.True(visits.Count < 20, "date does not end");
            visits.Add(row.key);
            if (row.isNpc)
            {
                id = row.jump;
            }
            else
            {
                var mark = ":" + picks[answers++];
                // Answers are found by mark, not by position, since their order varies. Single
                // throws if no answer, or more than one, carries the mark.
                id = row.jump.Split(';').Single(j => j.EndsWith(mark, StringComparison.Ordinal));
            }
        }
    }
}
