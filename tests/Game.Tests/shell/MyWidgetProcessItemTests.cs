/*
 * Checks the row of progress pips: totalProCnt builds one pip for each step from a hidden template
 * item, and proCnt then switches two children of each pip to show it as filled, next or empty. The
 * total must be set first, because proCnt works on the pips it made.
 */
using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class MyWidgetProcessItemTests : UiKitTest
{
    readonly GameObject row;
    readonly MyWidget.ProcessItem pips;

    public MyWidgetProcessItemTests()
    {
        row = EngineObject.Instantiate(Resources.Load<GameObject>("UI/Prefab/ProcessItem")!, UiHandle.UiRoot);
        pips = MyWidget.ProcessItem.Create(row.transform);
    }

    [Fact]
    public void SettingTheTotalTwiceLeavesOnlyTheSecondSetOfActivePips()
    {
        pips.totalProCnt = 3;
        // Keeps hold of the first set, since setting the total again puts new pips in trsArr.
        var first = pips.trsArr;
        pips.totalProCnt = 5;
        // The old pips are gone only after a frame has run; counting the children earlier could
        // still include them.
        Kit.Host.RunFrames(1);

        Assert.Equal(5, pips.con!.childCount);
        Assert.All(first, p => Assert.True(p.IsDestroyed));
        Assert.All(pips.trsArr, p => Assert.True(p.gameObject.activeSelf));
        Assert.Equal(Enumerable.Range(0, 5), pips.trsArr.Select(p => p.GetSiblingIndex()));
        Assert.False(pips.item!.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(0, "N....")]
    [InlineData(2, "FFN..")]
    [InlineData(4, "FFFFN")]
    [InlineData(5, "FFFFF")]
    public void ProgressFillsTheFirstPipsAndMarksOnlyTheNextOne(int progress, string expected)
    {
        pips.totalProCnt = 5;
        // Starting from 3, shown as "FFFN.", means that the rows 0 and 2 must also clear fills and
        // move the marker back. At 5 there is no next pip, so no marker shows.
        pips.proCnt = 3;

        pips.proCnt = progress;

        // Child 0 is the fill and child 1 the marker for the next step. Both on at once would give
        // '?', which matches no expected row.
        var shown = string.Concat(pips.trsArr.Select(p =>
            (p.GetChild(0).gameObject.activeSelf, p.GetChild(1).gameObject.activeSelf) switch
            {
                (true, false) => 'F',
                (false, true) => 'N',
                (false, false) => '.',
                _ => '?',
            }));
        Assert.Equal(expected, shown);
        Assert.Equal(progress, pips.proCnt);
    }
}
