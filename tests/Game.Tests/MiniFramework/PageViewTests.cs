/*
 * Drives a PageView through simulated pointer input and checks which page it reports, where the
 * content comes to rest and which toggle is lit. MakePager builds the canvas, scroll view, content
 * and toggle template, then runs a frame so the pager starts up. The fields scroll and dots are
 * filled there, so it has to run before Swipe or Toggles is of use. Page callbacks collect in
 * pages, beginning with the report of page 0 at startup.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Extends;

namespace Game.Tests.MiniFramework;

public sealed class PageViewTests : IDisposable
{
    readonly HeadlessHost host = new();
    /// <summary>
    /// Page numbers in the order they were reported; tests clear it when the startup reports would
    /// get in the way.
    /// </summary>
    readonly List<int> pages = [];
    ScrollRect scroll = null!;
    Transform dots = null!;

    public void Dispose() => host.Dispose();

    /// <summary>A 500 px wide pager at the screen's centre (540, 960) over content of the given width.</summary>
    PageView MakePager(float contentWidth, bool withToggles = true)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas), typeof(GraphicRaycaster));
        var view = Rect("Pager", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(500, 300));
        view.gameObject.AddComponent<Image>();
        var content = Rect("Content", view, new Vector2(0f, 0.5f), new Vector2(contentWidth, 300));
        // The pivot is on the content's left edge, so -250 lines that edge up with the left edge
        // of the 500 px view, which is page 0.
        content.anchoredPosition = new Vector2(-250, 0);
        scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.vertical = false;

        dots = Rect("Dots", canvas.transform, new Vector2(0.5f, 0.5f), new Vector2(300, 50));
        dots.gameObject.AddComponent<ToggleGroup>();
        var dot = Rect("Dot", dots, new Vector2(0.5f, 0.5f), new Vector2(20, 20)).gameObject.AddComponent<Toggle>();
        dot.isOn = false;
        // The template is kept inactive so that Toggles() leaves it out of the count.
        dot.gameObject.SetActive(false);

        var pager = view.gameObject.AddComponent<PageView>();
        pager.cacheTransform = content;
        pager.toggleTemplete = withToggles ? dot : null;
        pager.OnPageChanged = pages.Add;
        // The fields are set after AddComponent, so the pager can use them only once this frame
        // runs. The callback is already in place by then, which is why pages holds 0 on return.
        host.RunFrames(1);
        return pager;
    }

    static RectTransform Rect(string name, Transform parent, Vector2 pivot, Vector2 size)
    {
        var rt = (RectTransform)new GameObject(name, typeof(RectTransform)).transform;
        rt.SetParent(parent, false);
        rt.anchorMin = rt.anchorMax = new Vector2(0.5f, 0.5f);
        rt.pivot = pivot;
        rt.sizeDelta = size;
        rt.anchoredPosition = Vector2.zero;
        return rt;
    }

    List<Toggle> Toggles() => [.. dots.GetComponentsInChildren<Toggle>().Where(t => t.gameObject.activeSelf)];

    void Swipe(float dx) => host.Drag(new Vector2(540, 960), new Vector2(540 + dx, 960), frames: 10);

    /// <summary>
    /// Content of 1500 px has 1000 px of travel, so a page is 0.5 of the normalized position. A 200
    /// px swipe moves at most 0.2, short of the 0.25 halfway mark, so the page turn comes from the
    /// release rather than from the nearest page.
    /// </summary>
    [Theory]
    [InlineData(0, -200f, 1)]
    [InlineData(0, -100f, 0)] // snaps back
    [InlineData(0, -150f, 0)] // exactly 150 px is not a swipe
    [InlineData(0, 200f, 0)] // pulled past the first page
    [InlineData(1, 200f, 0)]
    [InlineData(1, 150f, 1)]
    [InlineData(2, -200f, 2)] // no page after the last
    public void ASwipeOfMoreThan150PixelsTurnsOnePage(int start, float dx, int expected)
    {
        var pager = MakePager(1500);
        pager.SetPageIndex(start);
        host.RunFor(3);
        // Drops the reports made during setup, leaving just what the swipe causes.
        pages.Clear();

        Swipe(dx);
        host.RunFor(3);

        List<int> changes = expected == start ? [] : [expected];
        Assert.Equal(changes, pages);
        Assert.Equal(expected * 0.5f, scroll.horizontalNormalizedPosition, 2);
        Assert.True(Toggles()[expected].isOn);
        Assert.Single(Toggles(), t => t.isOn);
    }

    /// <summary>
    /// 1300 px is 2.6 view widths, and the partly filled last page still counts, giving three
    /// toggles.
    /// </summary>
    [Fact]
    public void ThePagerShowsOneToggleAPageAndStartsOnPageZero()
    {
        MakePager(1300);

        Assert.Equal([0], pages);
        Assert.Equal(3, Toggles().Count);
        Assert.True(Toggles()[0].isOn);
        Assert.True(scroll.horizontal);
    }

    [Fact]
    public void TheSnapEasesTowardsThePageByTheFrameTime()
    {
        var pager = MakePager(1500);
        pager.SetPageIndex(2);
        host.RunFrames(1);

        // Each frame covers 4/60 of what is left.
        Assert.Equal(1f - (56f / 60f), scroll.horizontalNormalizedPosition, 3);
        Assert.Equal([0, 2], pages);
    }

    [Fact]
    public void ADraggedPagerFollowsTheNearestPageWhileHeld()
    {
        MakePager(1500);
        host.Press(new Vector2(780, 960));
        for (int i = 1; i <= 10; i++)
        {
            host.MoveTo(new Vector2(780 - 60 * i, 960));
        }

        Assert.Equal(0.54f, scroll.horizontalNormalizedPosition, 3);
        // 540 px of the drag (after the first step) moved the content: past the middle of the second page.
        Assert.Equal([0, 1], pages);
        // The pointer is 600 px left of where it was pressed, more than the 150 px limit, so the
        // release turns one page on from page 1.
        host.Release(new Vector2(180, 960));
        host.RunFor(3);
        Assert.Equal([0, 1, 2], pages);
    }

    [Fact]
    public void PullingFarPastTheLastPageKeepsTheLastPage()
    {
        var pager = MakePager(1500);
        pager.SetPageIndex(2);
        host.RunFor(3);
        pages.Clear();

        host.Press(new Vector2(785, 960));
        for (int i = 1; i <= 20; i++)
        {
            host.MoveTo(new Vector2(785 - 50 * i, 960));
        }
        // At 1.25 the position is 2.5 pages along, where rounding to the nearest page could pass
        // the last index, 2. The pull has to go beyond that for the checks below to mean anything.
        Assert.True(scroll.horizontalNormalizedPosition > 1.25f, $"pulled to {scroll.horizontalNormalizedPosition}");
        host.Release(new Vector2(-215, 960));
        host.RunFor(3);

        Assert.Empty(pages);
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
        Assert.Equal(1f, scroll.horizontalNormalizedPosition, 2);
    }

    /// <summary>
    /// Content as wide as the view or narrower makes a single page: page 0 is still reported, but
    /// no toggles appear and a swipe changes nothing, with or without a toggle template.
    /// </summary>
    [Theory]
    [InlineData(500f, true)]
    [InlineData(300f, false)]
    public void OnePageSwitchesScrollingOff(float contentWidth, bool withToggles)
    {
        MakePager(contentWidth, withToggles);

        Assert.False(scroll.horizontal);
        Assert.False(scroll.vertical);
        Assert.Equal([0], pages);
        Assert.Empty(Toggles());
        Swipe(-300);
        Assert.Equal([0], pages);
    }
}
