/*
 * Pins the talk table of TalkCfg, where each text id leads to a string of line numbers, and
 * compares it with the shorter TalkTemplate. Sample rows are matched as raw text, separators
 * included, and the other tests check numbering, use of '#', lookup by integer and listing.
 */
using Game.tables;

namespace Game.Tests.tables;

public sealed class TalkCfgTests
{
    [Theory]
    [InlineData("1", "10001#10002;10003#10004")]
    [InlineData("4", "10013#10014")]
    [InlineData("5", "10015;10016;10017;10018;10019")]
    [InlineData("13", "10048")]
    [InlineData("17", "10054")]
    [InlineData("24", "10061;10077;10078")]
    [InlineData("27", "10072;10073;10074;10075;10076")]
    [InlineData("34", "20506;20507;20508")]
    [InlineData("39", "20403;20404;20405")]
    [InlineData("40", "10130")]
    [InlineData("48", "12008")]
    [InlineData("49", "20701;20702")]
    [InlineData("50", "10027")]
    [InlineData("51", "10030;10031")]
    public void TalksHoldTheirLines(string key, string talk)
    {
        var row = TalkCfg.Tem(key);

        Assert.NotNull(row);
        Assert.Equal((key, talk), (row.key, row.talk));
    }

    [Fact]
    public void TalksAreNumbered1To51InOrder()
    {
        // Keys are compared in dictionary order, so "10" must follow "9"; sorting them as text
        // would put it after "1" and fail.
        Assert.Equal(Enumerable.Range(1, 51).Select(i => i.ToString(System.Globalization.CultureInfo.InvariantCulture)),
            TalkCfg.Dic().Keys);
    }

    [Fact]
    public void OnlyTalks1To4HoldLineSequences()
    {
        var sequences = TalkCfg.Dic().Values.Where(r => r.talk.Contains('#')).Select(r => r.key);

        Assert.Equal(["1", "2", "3", "4"], sequences);
    }

    [Fact]
    public void IntegerIdsFindTheTextKeyedRows()
    {
        Assert.Same(TalkCfg.Tem("3"), TalkCfg.Tem(3));
        Assert.Null(TalkCfg.Tem(52));
        Assert.Null(TalkCfg.Tem(0));
    }

    [Fact]
    public void ListingUnderAnIdTakesThatIdOnly()
    {
        // Keys "10" to "19" also start with 1, so a match on leading characters would return more
        // than this row.
        Assert.Equal(["1"], TalkCfg.Lis(1).Select(r => r.key));
        Assert.Equal(TalkCfg.Dic().Values, TalkCfg.Lis());
    }

    [Fact]
    public void TheOlderCopyLacksTheLastThreeTalks()
    {
        var copy = TalkTemplate.Dic().Values.Select(r => (r.key, r.talk));
        // The first 48 of 51 talks must agree in id and text, which leaves out 49, 50 and 51.
        var table = TalkCfg.Dic().Values.Take(48).Select(r => (r.key, r.talk));

        Assert.Equal(table, copy);
        Assert.Null(TalkTemplate.Tem("49"));
        Assert.Null(TalkTemplate.Tem(51));
    }
}
