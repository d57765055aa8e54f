/*
 * Pins the level table: sample rows, the rules between first and second stages, lookup by key
 * parts, and the separate list of first stages. Keys have the form level:stage, and 60 first
 * stages plus 17 second stages make 77 rows. Tem finds a row by key, while newTem takes a
 * zero-based position in lsData. Setting group refills the static dictionary but leaves lsData
 * alone, so one test changes state that the others read. The last two tests cover the charade
 * references and the JSON form of the level order.
 */
using System.Text.Json;
using Game.tables;

namespace Game.Tests.tables;

/// <summary>
/// The table is static and one test rebuilds it, so this class must not run beside other tests that
/// read it.
/// </summary>
[Collection(LevelTableSerialGroup.Name)]
public sealed class LevelTemplateTests
{
    /// <summary>
    /// Only levels of these types have a second stage.
    /// </summary>
    static readonly int[] StageTypes = [1, 2, 7];

    /// <summary>
    /// The JSON serializer skips public fields unless told otherwise, and level would then stay
    /// unfilled.
    /// </summary>
    static readonly JsonSerializerOptions WithFields = new() { IncludeFields = true };

    /// <summary>
    /// The cases cover each type from 1 to 12 except 4, and include the first and last rows.
    /// </summary>
    [Theory]
    // first row, and the Guess stage 2 after it
    [InlineData("1001:1", 1, 1, "pepper,doughnuts", "", "", true, "1010,35", "", "", "", "")]
    [InlineData("1001:2", 1, 1, "steak,yangchong", "", "", false, "", "", "", "", "")]
    [InlineData("1002:1", 2, 1, "caomei,lemon", "1001", "", true, "1010,70", "", "", "", "")]
    [InlineData("1018:2", 2, 1, "cake,dasuan", "1003", "", false, "", "", "", "", "")]
    [InlineData("1010:1", 3, 2, "", "", "1001", true, "1004,35", "", "", "", "")]
    [InlineData("1014:1", 5, 3, "", "", "", false, "1013,70", "1", "", "", "")]
    [InlineData("1006:1", 6, 3, "", "", "4;6;10;8;10", true, "1016,100", "", "", "", "")]
    [InlineData("1058:1", 6, 3, "", "", "3;4;6;5;4;8", false, "0,35", "", "", "", "")]
    [InlineData("1007:2", 7, 0, "", "", "1003", false, "", "", "", "", "")]
    [InlineData("1035:1", 7, 0, "", "", "1007", false, "0,70", "",
        "Dating_2:1901", "1003_1;1003_2;1003_3", "12002;12003")]
    [InlineData("1008:1", 8, 6, "", "", "1001", true, "1003,70", "1", "", "", "")]
    [InlineData("1009:1", 9, 14, "", "", "1002", true, "1003,100", "", "", "", "")]
    [InlineData("1004:1", 10, 3, "", "", "1001", true, "1016,35", "", "", "", "")]
    [InlineData("1011:1", 11, 4, "", "", "", true, "1004,70", "",
        "Dating_1:1501", "1002_1;1002_2;1002_3", "12002;12003")]
    [InlineData("1005:1", 12, 1, "qiaokeli,yangcong,banana,rou,chong,aoliao,0,0", "", "2", false, "1016,70", "",
        "Dating_0:1001", "1001_1;1001_2;1001_3", "12002;12003")]
    [InlineData("1038:1", 12, 1, "0,0,1,0,0,0,0,0", "", "3", false, "0,70", "1", "", "", "")]
    // last row
    [InlineData("1060:1", 12, 1, "0,0,0,0,1,0,0,0", "", "3", false, "0,100", "", "", "", "")]
    public void RowsHoldTheirCells(string key, int type, int target, string items, string finishTalk, string param,
        bool teaching, string skin, string furniture, string date, string plot, string plotSelect)
    {
        var row = LevelTemplate.Tem(key);

        Assert.NotNull(row);
        Assert.Equal(
            (key, type, target, items, finishTalk, param, teaching, skin, furniture, date, plot, plotSelect),
            (row.key, row.type, row.target, row.items, row.finishTalk, row.param, row.teaching, row.skin,
                row.furniture, row.date, row.plot, row.plotSelect));
    }

    /// <summary>
    /// Date rows come every sixth level, from 1005 to 1059. The number after Dating_ fixes the
    /// plot: 0 goes with 1001_1 to 1001_3, 1 with 1002 and 2 with 1003.
    /// </summary>
    [Theory]
    [InlineData("1005:1", "Dating_0:1001", "1001_1;1001_2;1001_3")]
    [InlineData("1011:1", "Dating_1:1501", "1002_1;1002_2;1002_3")]
    [InlineData("1017:1", "Dating_2:1801", "1003_1;1003_2;1003_3")]
    [InlineData("1023:1", "Dating_0:1101", "1001_1;1001_2;1001_3")]
    [InlineData("1029:1", "Dating_1:1601", "1002_1;1002_2;1002_3")]
    [InlineData("1035:1", "Dating_2:1901", "1003_1;1003_2;1003_3")]
    [InlineData("1041:1", "Dating_0:1201", "1001_1;1001_2;1001_3")]
    [InlineData("1047:1", "Dating_1:1701", "1002_1;1002_2;1002_3")]
    [InlineData("1053:1", "Dating_2:2101", "1003_1;1003_2;1003_3")]
    [InlineData("1059:1", "Dating_0:1301", "1001_1;1001_2;1001_3")]
    public void DateRowsNameTheirDateAndCutScenes(string key, string date, string plot)
    {
        var row = LevelTemplate.Tem(key)!;

        Assert.Equal((date, plot, "12002;12003"), (row.date, row.plot, row.plotSelect));
    }

    [Fact]
    public void OnlyTheTenDateRowsHaveDateCells()
    {
        // One filled cell of the three is enough to be picked, so a half-filled row would show up
        // as an extra key.
        var dated = LevelTemplate.Dic().Values
            .Where(r => r.date != "" || r.plot != "" || r.plotSelect != "")
            .Select(r => r.key);

        Assert.Equal(
            ["1005:1", "1011:1", "1017:1", "1023:1", "1029:1", "1035:1", "1041:1", "1047:1", "1053:1", "1059:1"],
            dated);
    }

    [Fact]
    public void StageOneRowsHoldTheMiniGamesInTheirNumbers()
    {
        // Only first stages are counted, so a level with two stages counts once; the totals add up
        // to 60.
        var byType = LevelTemplate.Dic().Values.Where(r => r.key.EndsWith(":1", StringComparison.Ordinal))
            .CountBy(r => r.type).OrderBy(p => p.Key).Select(p => (p.Key, p.Value));

        // 4 is Bubbles, which no level plays
        Assert.Equal(
            [(1, 6), (2, 5), (3, 5), (5, 5), (6, 6), (7, 6), (8, 5), (9, 5), (10, 6), (11, 5), (12, 6)],
            byType);
    }

    [Fact]
    public void StageTwoRowsFollowTheirStageOneRow()
    {
        // A list is needed because the test below relies on a row's position.
        var rows = LevelTemplate.Dic().Values.ToList();
        var second = rows.Where(r => r.key.EndsWith(":2", StringComparison.Ordinal)).ToList();

        Assert.Equal(17, second.Count);
        foreach (var row in second)
        {
            // A second stage has to stand directly after its first. Were it the very first row,
            // the index would be -1 and this would throw.
            var first = rows[rows.IndexOf(row) - 1];
            // The first four characters are the level id, so 1018:2 must follow 1018:1.
            Assert.Equal(row.key[..4] + ":1", first.key);
            Assert.Equal(first.type, row.type);
            Assert.Contains(row.type, StageTypes);
            // Skin and date are given on the first stage only.
            Assert.Equal(("", ""), (row.skin, row.date));
        }
    }

    [Fact]
    public void EveryLevelFrom1001To1060HasAStageOneRowInOrder()
    {
        var firstStages = LevelTemplate.Dic().Keys.Where(k => k.EndsWith(":1", StringComparison.Ordinal));

        Assert.Equal(Enumerable.Range(1001, 60).Select(id => $"{id}:1"), firstStages);
    }

    public static TheoryData<object[]> FirstRowKeys => new()
    {
        new object[] { 1001, 1 },
        new object[] { "1001", "1" },
        new object[] { 1001, "1" },
        new object[] { "1001:1" },
    };

    [Theory]
    [MemberData(nameof(FirstRowKeys))]
    public void IntegerAndTextPartsFindTheSameRow(object[] parts)
    {
        // Integer and text parts may be mixed; 1001 and 1 lead to the same object as the
        // ready-made key 1001:1.
        Assert.Same(LevelTemplate.Dic()["1001:1"], LevelTemplate.Tem(parts));
    }

    /// <summary>
    /// A level id alone is no key, and 1008 has no second stage. 1000 and 1061 lie just outside the
    /// range, and the last three show that keys are matched as exact text, without trimming or
    /// dropping zeros.
    /// </summary>
    public static TheoryData<object[]> MissingKeys => new()
    {
        new object[] { "1001" },
        new object[] { 1001 },
        new object[] { 1008, 2 },
        new object[] { 1061, 1 },
        new object[] { 1000, 1 },
        new object[] { "01001:1" },
        new object[] { " 1001:1" },
        new object[] { "1001:1 " },
    };

    [Theory]
    [MemberData(nameof(MissingKeys))]
    public void KeysWithoutARowGiveNull(object[] parts)
    {
        Assert.Null(LevelTemplate.Tem(parts));
    }

    [Fact]
    public void CharadeStageTwoIsFoundByLevelAndStage()
    {
        Assert.Equal("1003", LevelTemplate.Tem(1007, 2)!.param);
    }

    [Fact]
    public void StageListHoldsTheSixtyStageOneRowsInOrder()
    {
        // The position starts at zero, so 0 is level 1001 and 59 is level 1060; 60 is one past the
        // end and throws.
        Assert.Equal("1001:1", LevelTemplate.newTem(0).key);
        Assert.Equal("1002:1", LevelTemplate.newTem(1).key);
        Assert.Equal("1060:1", LevelTemplate.newTem(59).key);
        Assert.Equal(Enumerable.Range(1001, 60).Select(id => $"{id}:1"), LevelTemplate.lsData.Select(r => r.key));
        Assert.Throws<ArgumentOutOfRangeException>(() => LevelTemplate.newTem(60));
    }

    [Theory]
    [InlineData("1001", 2)]
    [InlineData("1003", 1)]
    [InlineData("1056", 2)]
    [InlineData("1060", 1)]
    public void CountingKeysThatContainTheLevelIdGivesItsStages(string id, int stages)
    {
        // A key has a four-digit id, a colon and one stage digit, so a four-digit text can match
        // only the id: 1001 matches 1001:1 and 1001:2.
        Assert.Equal(stages, LevelTemplate.Dic().Keys.Count(k => k.Contains(id, StringComparison.Ordinal)));
    }

    [Fact]
    public void SettingGroupRebuildsTheRowsAndKeepsTheStageList()
    {
        // The stage list, the dictionary and the row are taken before the rebuild, so that each
        // can be compared with what exists after it.
        var listed = LevelTemplate.newTem(0);
        var dic = LevelTemplate.Dic();
        var before = LevelTemplate.Tem(1001, 1)!;

        // The assignment triggers the rebuild. The value stays at 7 for later tests, which is
        // harmless only while they do not depend on it.
        LevelTemplate.group = 7;

        var after = LevelTemplate.Tem(1001, 1)!;
        Assert.Equal(7, LevelTemplate._group);
        Assert.True(LevelTemplate.msIsInit);
        // The same dictionary object is refilled, so references held elsewhere see the new rows.
        Assert.Same(dic, LevelTemplate.Dic());
        Assert.Equal(77, dic.Count);
        // The row object is new though its cells are equal, so a row kept from before is no longer
        // the one in the table.
        Assert.NotSame(before, after);
        Assert.Equal((before.key, before.items, before.skin), (after.key, after.items, after.skin));
        // The stage list still holds the old objects, so newTem(0) and Tem(1001, 1) now return
        // different objects with the same key.
        Assert.Same(listed, LevelTemplate.newTem(0));
        Assert.Equal(60, LevelTemplate.lsData.Count);
    }

    [Fact]
    public void CharadeLevelsNameCharadeQuestions()
    {
        var questions = LevelTemplate.Dic().Values.Where(r => r.type == 7).Select(r => r.param).Distinct().Order();

        Assert.All(questions, q => Assert.NotNull(GuessTheActionCfg.Tem(q)));
        // The seven ids are text of equal length, so text order equals number order. Question 1008
        // exists in the charade table but is used by no level.
        Assert.Equal(["1001", "1002", "1003", "1004", "1005", "1006", "1007"], questions);
    }

    [Fact]
    public void TheLevelOrderRecordReadsItsLevelField()
    {
        var order = JsonSerializer.Deserialize<jsLevelTemplate>("{\"level\":[1001,1003,1002]}",
            WithFields)!;

        Assert.Equal([1001, 1003, 1002], order.level);
    }
}
