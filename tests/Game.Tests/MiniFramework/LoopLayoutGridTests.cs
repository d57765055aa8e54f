/*
 * Checks a scrolling grid that keeps only enough cells for the view plus one spare row or column
 * and reuses them as the content moves. GridScene supplies a 300 x 400 view with 100 x 100 cells
 * and records the create and refresh callbacks by slot. Tests set the count through Reset, move
 * the content directly, by dragging or with GoToCell, run frames, then compare positions and the
 * log. Cell positions are measured from the content's centre, while the content's own y is 200 at
 * the top of a vertical list and grows as it scrolls towards the end.
 */
using Engine;
using Game.MiniFramework.Extends;

namespace Game.Tests.MiniFramework;

public sealed class LoopLayoutGridTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The position given to a cell that has no item to show.
    /// </summary>
    static Vector2 Parked => LoopLayoutGrid.UN_DEFINE_POS;

    [Fact]
    public void ThreeColumnsOfTenItemsMakeFourRowsWithTheTailParked()
    {
        var scene = new GridScene();
        scene.Reset(10);

        // Ten items in three columns need four rows, so 400 high; the top row's centre is then 200
        // - 50 = 150 above the content's centre.
        Assert.Equal(400f, scene.Content.rect.height);
        Assert.Equal(new Vector2(-100, 150), scene.PositionOf(0));
        Assert.Equal(new Vector2(0, 150), scene.PositionOf(1));
        Assert.Equal(new Vector2(-100, 50), scene.PositionOf(3));
        Assert.Equal(new Vector2(-100, -150), scene.PositionOf(9));
        // The bottom row is built first: item 9 and two cells without an item.
        Assert.Equal(
            ["create 9 @0", "refresh 9 @0", "create 10 @1", "create 11 @2", "create 6 @3", "refresh 6 @3"],
            scene.Log.Take(6));
        // Four full rows of three are built although there are ten items, which leaves slots 1 and
        // 2 of the bottom row parked.
        Assert.Equal(12, scene.Cells().Count);
        Assert.Equal(Parked, scene.Slots[1].anchoredPosition);
        Assert.Equal(Parked, scene.Slots[2].anchoredPosition);
        Assert.Equal(12, scene.Log.Count(l => l.StartsWith("create", StringComparison.Ordinal)));
        // Cells without an item get a create callback but no refresh, hence 12 against 10.
        Assert.Equal(10, scene.Log.Count(l => l.StartsWith("refresh", StringComparison.Ordinal)));
    }

    [Fact]
    public void ItemsRunningDownColumnsFillTheVisibleHeightFirst()
    {
        var scene = new GridScene(corner: LoopLayoutGrid.Corner.UpperLeft_V);
        scene.Reset(10);

        // Columns hold four items here: 0 to 3 fill the first, 4 starts the second, and 9 is the
        // second item of the third, at (100, 50).
        Assert.Equal(400f, scene.Content.rect.height);
        for (int i = 0; i < 4; i++)
        {
            Assert.Equal(new Vector2(-100, 150 - 100 * i), scene.PositionOf(i));
        }
        Assert.Equal(new Vector2(0, 150), scene.PositionOf(4));
        Assert.Equal(new Vector2(100, 50), scene.PositionOf(9));
    }

    /// <summary>
    /// The corner's name fixes where item 0 goes, and its suffix the way to item 1: _H steps 100
    /// sideways, _V steps 100 up or down, away from the corner.
    /// </summary>
    [Theory]
    [InlineData(LoopLayoutGrid.Corner.UpperRight_H, 100f, 150f, 0f, 150f)]
    [InlineData(LoopLayoutGrid.Corner.LowerLeft_H, -100f, -150f, 0f, -150f)]
    [InlineData(LoopLayoutGrid.Corner.LowerRight_V, 100f, -150f, 100f, -50f)]
    [InlineData(LoopLayoutGrid.Corner.UpperRight_V, 100f, 150f, 100f, 50f)]
    public void TheStartCornerPlacesItemZeroAndTheOrderOfTheNext(LoopLayoutGrid.Corner corner,
        float x0, float y0, float x1, float y1)
    {
        var scene = new GridScene(corner: corner);
        scene.Reset(12);

        Assert.Equal(new Vector2(x0, y0), scene.PositionOf(0));
        Assert.Equal(new Vector2(x1, y1), scene.PositionOf(1));
    }

    [Fact]
    public void AHorizontalListGrowsToTheRight()
    {
        var scene = new GridScene(LoopLayoutGrid.Match.Width);
        scene.Reset(10);

        // Four rows fit the height; ten items run along rows of (at most) three whole visible cells.
        Assert.Equal(300f, scene.Content.rect.width);
        Assert.Equal(new Vector2(-100, 150), scene.PositionOf(0));
        Assert.Equal(new Vector2(0, 150), scene.PositionOf(1));
        Assert.Equal(new Vector2(-100, 50), scene.PositionOf(3));
    }

    [Fact]
    public void ScrollingAHorizontalListOneColumnMovesTheLeftColumnToTheRight()
    {
        var scene = new GridScene(LoopLayoutGrid.Match.Width);
        // Four columns of four cells are kept, three in view and one spare, out of a width of 10 x
        // 100 = 1000.
        scene.Reset(40); // 4 rows by 10 columns
        host.RunFrames(1);
        Assert.Equal(1000f, scene.Content.rect.width);
        Assert.Equal(16, scene.Cells().Count);
        scene.Log.Clear();

        // The content starts at x = -150, so this is a scroll of exactly one column.
        scene.Content.anchoredPosition = new Vector2(-250, 0);
        host.RunFrames(1);

        // Each left cell jumps the four columns of the block: the row that began with item 30 now
        // shows 34 in that slot, and the top row's 0 becomes 4.
        Assert.Equal(["refresh 34 @0", "refresh 24 @4", "refresh 14 @8", "refresh 4 @12"], scene.Log);
        // Column 4 of a content 1000 wide has its centre at -500 + 450 = -50.
        Assert.Equal(new Vector2(-50, 150), scene.PositionOf(4));
    }

    [Fact]
    public void ACopyOfAScreenTemplateFillsItsOwnContentFromItsOwnCellTemplate()
    {
        // The whole canvas becomes the template, so the copy has to point at its own content and
        // cell, not at those of the template.
        var template = host.World.Lifecycle.BuildTemplate(() => new GridScene().View.parent!.gameObject);
        var copy = EngineObject.Instantiate(template);
        var grid = copy.GetComponentInChildren<LoopLayoutGrid>(true)!;
        var cells = new List<Transform>();
        // The callback is set on the copy's grid, so only cells made by that grid are collected.
        grid.onCreateCellCall = (_, cell, _) => cells.Add(cell);

        grid.totalCount = 10;
        grid.Reset();

        Assert.Equal(12, cells.Count);
        Assert.All(cells, c => Assert.Same(grid.transform, c.parent));
        Assert.NotSame(grid.template, template.GetComponentInChildren<LoopLayoutGrid>(true)!.template);
    }

    [Fact]
    public void ASecondResetWithTheSameCountRefreshesEveryItemAndCreatesNothing()
    {
        var scene = new GridScene();
        scene.Reset(10);
        scene.Log.Clear();

        scene.Reset(10);

        // Twelve cells exist, but the two parked ones raise no refresh.
        Assert.Equal(10, scene.Log.Count);
        Assert.All(scene.Log, l => Assert.StartsWith("refresh", l, StringComparison.Ordinal));
        Assert.Equal(Enumerable.Range(0, 10), scene.Log.Select(l => int.Parse(l.Split(' ')[1], System.Globalization.CultureInfo.InvariantCulture)).Order());
    }

    [Fact]
    public void AShorterListDestroysTheCellsPastItsBlock()
    {
        var scene = new GridScene();
        scene.Reset(10);
        scene.Log.Clear();

        // Four items need two rows, so six of the twelve cells stay; the frame that follows lets
        // the destruction of the others complete.
        scene.Reset(4);
        host.RunFrames(1);

        Assert.Equal(200f, scene.Content.rect.height);
        Assert.Equal(6, scene.Cells().Count);
        Assert.DoesNotContain(scene.Log, l => l.StartsWith("create", StringComparison.Ordinal));
    }

    /// <summary>
    /// The length is rows x (cell + spacing) - spacing, so with no rows a spacing of 10 leaves -10.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(10f, -10f)]
    public void AnEmptyListDestroysEveryCell(float spacing, float length)
    {
        var scene = new GridScene();
        scene.Grid.spacing = new Vector2(spacing, spacing);
        scene.Reset(10);

        scene.Reset(0);
        host.RunFrames(1);

        Assert.Empty(scene.Cells());
        Assert.Equal(length, scene.Content.rect.height);
    }

    [Fact]
    public void ScrollingOneRowMovesOnlyTheRowThatLeftToTheBottomOfTheBlock()
    {
        var scene = new GridScene();
        scene.Reset(30);
        host.RunFrames(1);
        // Four visible rows and a spare one, three cells each.
        Assert.Equal(15, scene.Cells().Count);
        scene.Log.Clear();

        scene.Content.anchoredPosition = new Vector2(0, 300); // one row towards the end
        host.RunFrames(1);

        // The top row's three slots moved five rows down, to items 15 to 17.
        Assert.Equal(["refresh 15 @9", "refresh 16 @10", "refresh 17 @11"], scene.Log);
        // Item 15 is in row 5 of a content 1000 high: 500 - 550 = -50.
        Assert.Equal(new Vector2(-100, -50), scene.PositionOf(15));
        // With the content at rest, further frames must not refresh anything.
        host.RunFrames(3);
        Assert.Equal(3, scene.Log.Count);
    }

    [Fact]
    public void AFastScrollMovesStaleSlotsByWholeBlocksAndKeepsThemInTheGrid()
    {
        var scene = new GridScene();
        scene.Reset(60); // 20 rows
        host.RunFrames(1);

        // The content is 2000 high and the view 400, so the end lies 1600 beyond the start at 200.
        scene.Content.anchoredPosition = new Vector2(0, 200 + 1600); // the end of the list in one frame
        host.RunFrames(1);

        // Rows 0 to 3 are in view: items 48 to 59 are all shown where they belong.
        for (int item = 48; item < 60; item++)
        {
            // Rows count from the bottom here: item 48 gives 19 - 16 = 3 and y = -650, item 59
            // gives row 0 and y = -950.
            var row = 19 - item / 3;
            Assert.Equal(new Vector2(-100 + 100 * (item % 3), -950 + 100 * row), scene.PositionOf(item));
        }
        // The centres of the 20 rows run from -950 to 950, so a cell moved by one block too many
        // falls outside.
        Assert.All(scene.Cells(), c => Assert.InRange(c.anchoredPosition.y, -950f, 950f));
    }

    [Fact]
    public void ASixtyRowListDraggedAndFlungKeepsFiveCellsAndEveryVisibleRowDrawn()
    {
        var scene = new GridScene();
        // Cells as wide as the view leave a single column, so 60 items make 60 rows and five cells
        // are enough.
        scene.Grid.cellSize = new Vector2(300, 100);
        scene.Reset(60);
        host.RunFrames(1);
        var cells = scene.Cells();
        Assert.Equal(5, cells.Count);

        var frames = 0;
        void Check()
        {
            frames++;
            // Comparing the lists shows that scrolling neither creates, destroys nor reorders
            // cells.
            Assert.Equal(cells, scene.Cells());
            var y = scene.Content.anchoredPosition.y;
            // The view covers y - 200 to y + 200, measured down from the content's top: at 560
            // that is 360 to 760, so rows 3 to 7. The limits keep the range within the list if the
            // content is pulled past an end.
            var first = Math.Max(0, (int)MathF.Floor((y - 200f) / 100f));
            var last = Math.Min(59, (int)MathF.Ceiling((y + 200f) / 100f) - 1);
            for (int item = first; item <= last; item++)
            {
                Assert.Equal(new Vector2(0, -2950 + 100 * (59 - item)), scene.PositionOf(item));
            }
        }

        var from = new Vector2(540, 780);
        host.Press(from);
        for (int i = 1; i <= 30; i++)
        {
            host.MoveTo(from + new Vector2(0, 12 * i));
            Check();
        }
        host.Release(from + new Vector2(0, 360));
        for (int i = 0; i < 120; i++)
        {
            host.RunFrames(1);
            Check();
        }

        // The drag covers 30 x 12 = 360 pixels, which takes the content from 200 to 560 at most;
        // only the glide after the release can carry it past 600.
        Assert.True(scene.Content.anchoredPosition.y > 600f, $"scrolled to {scene.Content.anchoredPosition.y}");
        // 30 drag frames and 120 free ones, so the check ran on every frame.
        Assert.Equal(150, frames);
    }

    [Fact]
    public void GoToCellOutOfRangeChangesNothingAndKeepsTheRunningGlidesCallback()
    {
        var scene = new GridScene();
        scene.Reset(30);
        var calls = new List<string>();
        scene.Grid.GoToCell(15, 0.1f, () => calls.Add("first"));

        // Valid cells are 0 to 29. A time of 0 would move the content at once, so checking its
        // position before any frame runs shows that both calls were refused.
        scene.Grid.GoToCell(-1, 0f, () => calls.Add("low"));
        scene.Grid.GoToCell(30, 0f, () => calls.Add("high"));
        Assert.Equal(new Vector2(0, 200), scene.Content.anchoredPosition);
        host.RunFor(0.5);

        Assert.Equal(["first"], calls);
        // The target row is centred in the view: item 15 is in row 5, whose centre lies 5 x 100 +
        // 50 = 550 below the content's top.
        Assert.Equal(new Vector2(0, 550), scene.Content.anchoredPosition);
    }

    [Fact]
    public void GoToCellWithoutATimeJumpsAndRebuildsWithoutTheCallback()
    {
        var scene = new GridScene();
        scene.Reset(30);
        scene.Log.Clear();
        var called = false;

        scene.Grid.GoToCell(15, 0f, () => called = true);

        Assert.Equal(new Vector2(0, 550), scene.Content.anchoredPosition);
        Assert.Equal(new Vector2(-100, -50), scene.PositionOf(15));
        Assert.Equal(15, scene.Log.Count); // the rebuild refreshes every slot
        // Enough frames for a late callback to show up, had the jump left one pending.
        host.RunFrames(30);
        Assert.False(called);
    }

    [Fact]
    public void GoToCellGlidesLinearlyAndCallsBackOnce()
    {
        var scene = new GridScene();
        scene.Reset(30);
        var calls = 0;
        scene.Grid.GoToCell(15, 0.3f, () => calls++);

        // At 18 frames for 0.3 s, 17 frames stop just short of the end, so the callback must still
        // be waiting.
        var ys = new List<float>();
        for (int i = 0; i < 17; i++)
        {
            host.RunFrames(1);
            ys.Add(scene.Content.anchoredPosition.y);
        }
        Assert.Equal(0, calls);
        for (int i = 0; i < ys.Count; i++)
        {
            // Equal steps of 350 / 18 from 200 to 550, compared to two decimals because the frame
            // times are summed as floats.
            Assert.Equal(200f + 350f * (i + 1) / 18f, ys[i], 2);
        }
        // Two frames rather than one, so rounding in the summed time cannot leave the glide
        // unfinished.
        host.RunFrames(2);
        Assert.Equal(1, calls);
        Assert.Equal(550f, scene.Content.anchoredPosition.y);
        host.RunFrames(30);
        Assert.Equal(1, calls);
    }

    [Fact]
    public void AGlideWhoseFramesAddUpExactlyToItsTimeStillCallsBack()
    {
        var scene = new GridScene();
        scene.Reset(30);
        host.RunFrames(1);
        var dt = 0f;
        // The frame time is taken from the running engine, and doubling a float is exact, so two
        // frames add up to precisely the glide's time. A glide that ended only once its time was
        // exceeded would fail here.
        host.Run(() => dt = Time.deltaTime);
        var calls = 0;

        scene.Grid.GoToCell(15, dt * 2f, () => calls++);
        host.RunFrames(1);
        Assert.Equal(0, calls);
        host.RunFrames(1);

        Assert.Equal(1, calls);
        Assert.Equal(550f, scene.Content.anchoredPosition.y);
    }

    /// <summary>
    /// Centring alone would give 950 for item 29 and 50 for item 0; the content is held between 200
    /// and 1000 - 200 = 800 instead.
    /// </summary>
    [Theory]
    [InlineData(29, 800f)] // past the end: the content's bottom edge meets the view's
    [InlineData(0, 200f)] // the first row stays at the top
    public void GoToCellHoldsTheContentAtItsEdges(int cell, float y)
    {
        var scene = new GridScene();
        scene.Reset(30);

        scene.Grid.GoToCell(cell, 0f, null);

        Assert.Equal(new Vector2(0, y), scene.Content.anchoredPosition);
        Assert.NotNull(scene.PositionOf(cell));
    }
}
