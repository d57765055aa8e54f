/*
 * Checks where layout groups and the content size fitter put their children and how large they
 * make them. The tests build a panel under a new canvas, set up a group and its children, then let
 * Host run one frame so that pending layout is done before a rect is read. Box turns a placement
 * into left, top, width and height, to be compared with sums worked out by hand. The fitter test
 * also rebuilds by a direct call, with no frame in between.
 */
using Engine.UI;

namespace Engine.Tests.UI;

public sealed class LayoutGroupTests : UiTest
{
    static RectTransform Panel(float w, float h)
    {
        var canvas = MakeCanvas();
        return MakeRect("Panel", canvas.transform, w, h);
    }

    /// <summary>
    /// A rect is measured from its own pivot, so a child's edge is its localPosition plus the
    /// rect's edge, taken from the matching parent edge. With centred pivots, a 100 x 50 child in
    /// the middle of a 400 x 200 parent gives left 0 - 50 + 200 = 150 and top 100 - (0 + 25) = 75.
    /// The rect needs a RectTransform as its parent.
    /// </summary>
    static (float X, float Y, float W, float H) Box(RectTransform rt)
    {
        // Edges relative to the parent's top left corner, y growing downwards, as layout sees them.
        var parent = (RectTransform)rt.parent!;
        var pr = parent.rect;
        var r = rt.rect;
        var left = rt.localPosition.x + r.xMin - pr.xMin;
        var top = pr.yMax - (rt.localPosition.y + r.yMax);
        // Rounding to two decimals absorbs float error, so that callers can compare whole tuples
        // for equality.
        return (MathF.Round(left, 2), MathF.Round(top, 2), MathF.Round(r.width, 2), MathF.Round(r.height, 2));
    }

    [Fact]
    public void VerticalGroupStacksChildrenWithPaddingSpacingAndSharedFlexibleRoom()
    {
        Host.Run(() =>
        {
            var panel = Panel(300f, 500f);
            var group = Add<VerticalLayoutGroup>(panel);
            group.padding = new RectOffset(10, 20, 30, 40);
            group.spacing = 5f;
            group.childForceExpandHeight = false;
            var a = MakeRect("A", panel);
            Add<LayoutElement>(a).preferredHeight = 100f;
            var b = MakeRect("B", panel);
            var eb = Add<LayoutElement>(b);
            eb.preferredHeight = 50f;
            eb.flexibleHeight = 1f;
            var hidden = MakeRect("Hidden", panel);
            // An inactive child takes neither height nor a gap, so the three active ones leave two
            // gaps of 5.
            hidden.gameObject.SetActive(false);
            var c = MakeRect("C", panel);
            Add<LayoutElement>(c).preferredHeight = 60f;
            Host.RunFrames(1);
            // 500 - 70 padding - 10 spacing - 210 preferred = 210 spare, all to B
            Assert.Equal((10f, 30f, 270f, 100f), Box(a));
            // B starts at 30 + 100 + 5 = 135 and is 50 + 210 = 260 tall, which puts C at 135 + 260
            // + 5 = 400. The width is 300 - 10 - 20 = 270.
            Assert.Equal((10f, 135f, 270f, 260f), Box(b));
            Assert.Equal((10f, 400f, 270f, 60f), Box(c));
            // The group's own preferred height leaves out the spare room that B received, so it
            // stays 290 in a 500 px panel.
            Assert.Equal(70f + 10f + 210f, group.preferredHeight, 3);
        });
    }

    [Fact]
    public void HorizontalGroupWithoutSizeControlAlignsChildrenByChildAlignment()
    {
        Host.Run(() =>
        {
            var panel = Panel(400f, 100f);
            var group = Add<HorizontalLayoutGroup>(panel);
            // With size control and forced expansion off, the group moves the children but leaves
            // them the sizes given below.
            group.childControlWidth = false;
            group.childControlHeight = false;
            group.childForceExpandWidth = false;
            group.childForceExpandHeight = false;
            group.spacing = 10f;
            group.childAlignment = TextAnchor.MiddleRight;
            var a = MakeRect("A", panel, 50f, 20f);
            var b = MakeRect("B", panel, 70f, 40f);
            Host.RunFrames(1);
            // The row is 50 + 10 + 70 = 130 wide, so it starts at 400 - 130 = 270 and B follows at
            // 330. Each child is centred by its own height: (100 - 20) / 2 = 40 and (100 - 40) / 2
            // = 30.
            Assert.Equal((270f, 40f, 50f, 20f), Box(a));
            Assert.Equal((330f, 30f, 70f, 40f), Box(b));
        });
    }

    [Theory]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, GridLayoutGroup.Corner.UpperLeft, 4, 110f, 0f)]
    [InlineData(GridLayoutGroup.Constraint.FixedColumnCount, GridLayoutGroup.Corner.UpperRight, 4, 0f, 0f)]
    [InlineData(GridLayoutGroup.Constraint.Flexible, GridLayoutGroup.Corner.UpperLeft, 4, 0f, 60f)]
    public void GridPlacesCellsInRows(GridLayoutGroup.Constraint constraint, GridLayoutGroup.Corner corner, int count,
        float secondX, float secondY)
    {
        Host.Run(() =>
        {
            var panel = Panel(215f, 400f);
            var grid = Add<GridLayoutGroup>(panel);
            grid.cellSize = new Vector2(100f, 50f);
            grid.spacing = new Vector2(10f, 10f);
            grid.constraint = constraint;
            grid.constraintCount = 2;
            grid.startCorner = corner;
            // Flexible fits one column per 110 px here, so the second cell goes down a row.
            if (constraint == GridLayoutGroup.Constraint.Flexible)
            {
                // Two cells and a gap need 210 px, which the 215 px panel would still hold, so it
                // has to be narrower for this case.
                panel.sizeDelta = new Vector2(150f, 400f);
            }
            var cells = Enumerable.Range(0, count).Select(i => MakeRect("Cell" + i, panel, 10f, 10f)).ToArray();
            Host.RunFrames(1);
            // The second cell tells the cases apart: one column step is 100 + 10 = 110 and one row
            // step is 50 + 10 = 60. From the upper right corner the first cell takes the right
            // column, which leaves x = 0 for the second.
            Assert.Equal((secondX, secondY, 100f, 50f), Box(cells[1]));
            Assert.Equal(100f, cells[3].rect.width, 3);
        });
    }

    [Fact]
    public void ContentSizeFitterGrowsAListToItsChildrenAndForceRebuildWorksAtOnce()
    {
        Host.Run(() =>
        {
            var content = Panel(300f, 10f);
            var group = Add<VerticalLayoutGroup>(content);
            group.spacing = 4f;
            group.childForceExpandHeight = false;
            var fitter = Add<ContentSizeFitter>(content);
            fitter.verticalFit = ContentSizeFitter.FitMode.PreferredSize;
            for (int i = 0; i < 3; i++)
            {
                Add<LayoutElement>(MakeRect("Row" + i, content)).preferredHeight = 40f;
            }
            // The height is read straight after this call, before a frame has run.
            LayoutRebuilder.ForceRebuildLayoutImmediate(content);
            Assert.Equal(3 * 40f + 2 * 4f, content.rect.height, 3);
            Add<LayoutElement>(MakeRect("Row3", content)).preferredHeight = 40f;
            // Here nothing asks for a rebuild: adding the row must itself mark the list for layout
            // in the next frame, giving 160 + 12 = 172.
            Host.RunFrames(1);
            Assert.Equal(4 * 40f + 3 * 4f, content.rect.height, 3);
        });
    }

    [Fact]
    public void IgnoreLayoutLeavesAChildWhereItIs()
    {
        Host.Run(() =>
        {
            var panel = Panel(300f, 300f);
            Add<VerticalLayoutGroup>(panel);
            var badge = MakeRect("Badge", panel, 20f, 20f);
            badge.anchoredPosition = new Vector2(7f, 7f);
            Add<LayoutElement>(badge).ignoreLayout = true;
            var row = MakeRect("Row", panel);
            Host.RunFrames(1);
            Assert.Equal(new Vector2(7f, 7f), badge.anchoredPosition);
            // The row fills all 300 px only if the badge is left out of the count, since a second
            // counted child would take a share of the height.
            Assert.Equal(300f, row.rect.height, 3);
        });
    }
}
