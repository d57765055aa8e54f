/*
 * Checks the charade questions: sample rows cell by cell, the run of keys, lookup by number or
 * text, and equality with the older copy. The central rule is that rightIndex selects, from the
 * two entries of selectItems, the one answer that belongs to the act named in the row. That rule
 * is tested over the whole table against a map from act to answer.
 */
using Game.tables;

namespace Game.Tests.tables;

public sealed class GuessTheActionCfgTests
{
    /// <summary>
    /// The cell is compared as raw text, so spacing and number format must match exactly.
    /// </summary>
    const string WideCamera = "(0,2,-17.32)|(18.1,0,0)|60";
    const string Turned = "(-0.3,0,0)|(0,-124.16,0)";
    const string Still = "(0,0,0)|(0,0,0)";

    [Theory]
    [InlineData(1001, "Caterpillar", "20211|20210", 1, "(0,2,-17.32)|(19,0,0)|60", "(-0.07,0,0)|(0,-124.16,0)")]
    [InlineData(1002, "Duck", "20222|20225", 0, WideCamera, Turned)]
    [InlineData(1004, "Kangaroo", "20229|20226", 1, WideCamera, Turned)]
    [InlineData(1005, "Riding", "20230|20233", 0, WideCamera, Still)]
    [InlineData(1007, "Yoga", "20215|20214", 1, WideCamera, Still)]
    [InlineData(1008, "Zombie", "20238|20240", 0, WideCamera, Turned)]
    [InlineData(1101, "Caterpillar", "20213|20210", 1, "(0,2,-17.32)|(19,0,0)|60", "(-0.07,0,0)|(0,-124.16,0)")]
    [InlineData(1110, "Duck", "20225|20222", 1, WideCamera, Turned)]
    [InlineData(1112, "Kangaroo", "20226|20228", 0, WideCamera, Turned)]
    [InlineData(1114, "Thief", "20236|20234", 1, WideCamera, Turned)]
    [InlineData(1116, "Zombie", "20241|20238", 1, WideCamera, Turned)]
    public void QuestionsHoldTheirCells(int key, string act, string selectItems, int rightIndex, string cameraInfo,
        string doActionPos)
    {
        var row = GuessTheActionCfg.Tem(key);

        // Checking for null first makes a missing key fail as an assertion instead of an error in
        // the next statement.
        Assert.NotNull(row);
        Assert.Equal((key, cameraInfo, act, doActionPos, selectItems, rightIndex),
            (row.key, row.cameraInfo, row.doActionName, row.doActionPos, row.selectItems, row.rightIndex));
    }

    [Fact]
    public void EveryQuestionMarksItsActsOneRightAnswer()
    {
        // An act keeps one right answer however many questions use it: Caterpillar is 20210 in
        // both 1001 and 1101. A new act in the table needs an entry here, or the lookup below
        // throws.
        var right = new Dictionary<string, string>
        {
            ["Caterpillar"] = "20210", ["Duck"] = "20222", ["Gorilla"] = "20218", ["Kangaroo"] = "20226",
            ["Riding"] = "20230", ["Thief"] = "20234", ["Yoga"] = "20214", ["Zombie"] = "20238",
        };

        Assert.All(GuessTheActionCfg.Dic().Values, r =>
        {
            var answers = r.selectItems.Split('|');
            Assert.Equal(2, answers.Length);
            // The index counts from zero. For 1001, 20211|20210 with index 1 gives 20210; for
            // 1112, 20226|20228 with index 0 gives 20226.
            Assert.Equal(right[r.doActionName], answers[r.rightIndex]);
        });
    }

    [Fact]
    public void QuestionsRun1001To1008Then1101To1116()
    {
        // The keys form two runs with a gap, 8 and then 16, so 24 rows in all.
        var expected = Enumerable.Range(1001, 8).Concat(Enumerable.Range(1101, 16));

        Assert.Equal(expected, GuessTheActionCfg.Lis().Select(r => r.key));
        // Dictionary keys are text while the key column is an integer, hence the conversion.
        Assert.Equal(expected.Select(k => k.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            GuessTheActionCfg.Dic().Keys);
    }

    [Fact]
    public void IntegerAndTextKeysFindTheSameQuestion()
    {
        Assert.Same(GuessTheActionCfg.Tem(1001), GuessTheActionCfg.Tem("1001"));
        // 1009 is just past the first run and 1100 just before the second, so both edges of the
        // gap are covered.
        Assert.Null(GuessTheActionCfg.Tem(1009));
        Assert.Null(GuessTheActionCfg.Tem(1100));
    }

    [Fact]
    public void TheOlderCopyHoldsTheSameRows()
    {
        var copy = GuessTheActionTemplate.Dic().Values
            .Select(r => (r.key, r.cameraInfo, r.doActionName, r.doActionPos, r.selectItems, r.rightIndex));
        var table = GuessTheActionCfg.Dic().Values
            .Select(r => (r.key, r.cameraInfo, r.doActionName, r.doActionPos, r.selectItems, r.rightIndex));

        // Sequence equality on tuples compares row order as well as cells.
        Assert.Equal(table, copy);
    }
}
