/*
 * Checks which objects get pointer events, and in what order, as Host feeds in presses, moves,
 * taps and drags. A test lays boxes out on a layer, gives them components that record the calls
 * they receive, drives the pointer and compares the lines from Take with an expected list. The
 * order within those lists is part of what is tested. Box positions and the shared points must be
 * changed together, because they decide what is hit.
 */
using Engine.EventSystems;

namespace Engine.Tests.Input;

public sealed class PointerDispatchTests : InputTest
{
    /// <summary>
    /// With boxes 100 wide starting at x = 0 and x = 100, A falls in the first and B in the second,
    /// while Nowhere is outside even the 300 by 300 boxes.
    /// </summary>
    static readonly Vector2 A = new(50, 50);
    static readonly Vector2 B = new(150, 50);
    static readonly Vector2 Nowhere = new(500, 500);

    /// <summary>
    /// The child lies in front and takes the hit but has no click handler, so the click goes up to
    /// the parent and is recorded under its name.
    /// </summary>
    [Fact]
    public void TapOnChildWithoutHandlerBubblesToParentsClick()
    {
        var layer = Layer("ui");
        var parent = Box("parent", layer, 0, 0, 300, 300, log: false);
        parent.AddComponent<ClickLog>();
        Box("child", parent.transform, 0, 0, 100, 100, depth: 1, log: false);

        Host.Tap(A);

        Assert.Equal(["parent.Click"], Take());
    }

    [Fact]
    public void TapDeliversEnterDownUpClickInOrder()
    {
        var layer = Layer("ui");
        Box("a", layer, 0, 0, 100, 100);

        Host.Tap(A);
        Host.MoveTo(Nowhere);

        Assert.Equal(["a.Enter", "a.Down", "a.InitDrag", "a.Up", "a.Click", "a.Exit"], Take());
    }

    /// <summary>
    /// Box b has the same handlers and is under the pointer at release, yet it must record nothing:
    /// Up follows the press, not the position.
    /// </summary>
    [Fact]
    public void UpGoesToThePressedObjectAfterThePointerLeftItAndNothingClicks()
    {
        var layer = Layer("ui");
        foreach (var (n, x) in new[] { ("a", 0f), ("b", 100f) })
        {
            var box = Box(n, layer, x, 0, 100, 100, log: false);
            box.AddComponent<PressLog>();
            box.AddComponent<ClickLog>();
        }

        Host.Press(A);
        Host.MoveTo(B);
        Host.Release(B);

        Assert.Equal(["a.Down", "a.Up"], Take());
    }

    /// <summary>
    /// Enter runs from the hit child upwards. Moving from a to b leaves p alone because it contains
    /// both, so p exits only when the pointer leaves the whole tree.
    /// </summary>
    [Fact]
    public void EnterAndExitWalkTheHierarchyUpToTheSharedParent()
    {
        var layer = Layer("ui");
        var p = Box("p", layer, 0, 0, 200, 100);
        Box("a", p.transform, 0, 0, 100, 100, depth: 1);
        Box("b", p.transform, 100, 0, 100, 100, depth: 1);

        Host.MoveTo(A);
        Host.MoveTo(B);
        Host.MoveTo(Nowhere);

        Assert.Equal(["a.Enter", "p.Enter", "a.Exit", "b.Enter", "b.Exit", "p.Exit"], Take());
    }

    /// <summary>
    /// The limit is inclusive: in one step, 9 px stays a tap and 10 px already begins a drag.
    /// </summary>
    [Theory]
    [InlineData(9f, false)]
    [InlineData(10f, true)]
    public void DragStartsOnlyPastTheThreshold(float distance, bool drags)
    {
        var layer = Layer("ui");
        Box("a", layer, 0, 0, 100, 100);

        Host.Drag(A, A + new Vector2(distance, 0), frames: 1);

        var lines = Take();
        Assert.Equal(drags, lines.Contains("a.BeginDrag"));
        Assert.Equal(drags, lines.Contains("a.EndDrag"));
        Assert.Contains("a.InitDrag", lines);
        Assert.Contains("a.Click", lines); // press and release on the same object still click
    }

    /// <summary>
    /// The 100 px from A to B over 4 frames give steps of 25. The first step already passes the
    /// threshold and yields both BeginDrag and a Drag, hence four Drag lines.
    /// </summary>
    [Fact]
    public void DragSendsDeltasThenDropBeforeEndDrag()
    {
        var layer = Layer("ui");
        Box("a", layer, 0, 0, 100, 100);
        Box("b", layer, 100, 0, 100, 100);

        Host.Drag(A, B, frames: 4);

        var lines = Take().Where(l => l.Contains("Drag") || l.Contains("Drop")).ToList();
        Assert.Equal(["a.InitDrag", "a.BeginDrag", "a.Drag25", "a.Drag25", "a.Drag25", "a.Drag25", "b.Drop", "a.EndDrag"], lines);
    }

    /// <summary>
    /// Steps are 20 px, so the first one starts the drag. The view takes it, and the button gets
    /// its Up at once and loses its click, although the pointer is still over it at release.
    /// </summary>
    [Fact]
    public void AnAncestorTakingTheDragReleasesThePressedChildWithoutAClick()
    {
        var layer = Layer("ui");
        var view = Box("view", layer, 0, 0, 300, 300, log: false);
        view.AddComponent<DragLog>();
        var button = Box("button", view.transform, 0, 0, 100, 100, depth: 1, log: false);
        button.AddComponent<PressLog>();
        button.AddComponent<ClickLog>();

        Host.Drag(A, A + new Vector2(0, 40), frames: 2);

        Assert.Equal(["button.Down", "view.BeginDrag", "button.Up", "view.Drag", "view.Drag", "view.EndDrag"], Take());
    }

    public static TheoryData<string> SwitchedOff => ["component disabled", "object inactive", "object destroyed"];

    [Theory]
    [MemberData(nameof(SwitchedOff))]
    public void ASwitchedOffObjectGetsNothing(string how)
    {
        var layer = Layer("ui");
        var a = Box("a", layer, 0, 0, 100, 100);
        switch (how)
        {
            case "component disabled":
                a.GetComponent<EventLog>()!.enabled = false;
                break;
            case "object inactive":
                a.SetActive(false);
                break;
            default:
                Host.Run(() => EngineObject.Destroy(a));
                // One frame runs so that a removal deferred to the end of the frame is done before
                // the tap.
                Host.RunFrames(1);
                break;
        }

        Host.Tap(A);

        Assert.Empty(Take());
    }

    /// <summary>
    /// The object goes inactive while held, so the release must skip it without an exception. No
    /// Exit is recorded either.
    /// </summary>
    [Fact]
    public void APressedObjectSwitchedOffBeforeReleaseGetsNoUpOrClick()
    {
        var layer = Layer("ui");
        var a = Box("a", layer, 0, 0, 100, 100);

        Host.Press(A);
        a.SetActive(false);
        Host.Release(A);

        Assert.Equal(["a.Enter", "a.Down", "a.InitDrag"], Take());
        Assert.False(Host.Log.Contains("Exception"));
    }

    [Fact]
    public void PressAndReleaseOnDifferentClickHandlersClickNeither()
    {
        var layer = Layer("ui");
        Box("a", layer, 0, 0, 100, 100, log: false).AddComponent<ClickLog>();
        Box("b", layer, 100, 0, 100, 100, log: false).AddComponent<ClickLog>();

        Host.Press(A);
        Host.Release(B);
        // This tap shows that the mismatched pair leaves nothing behind: b.Click appears once,
        // from here.
        Host.Tap(B);

        Assert.Equal(["b.Click"], Take());
    }

    [Fact]
    public void AThrowingHandlerIsLoggedAndTheOthersStillRun()
    {
        var layer = Layer("ui");
        var a = Box("a", layer, 0, 0, 100, 100, log: false);
        // Added ahead of the log so that, with handlers run in component order, the exception
        // comes before the handler that must still run.
        a.AddComponent<ThrowingClick>();
        a.AddComponent<ClickLog>();

        Host.Tap(A);

        Assert.Equal(["a.Click"], Take());
        Assert.True(Host.Log.Contains("handler failed", LogLevel.Exception));
    }

    [Fact]
    public void WithinOneRaycasterTheDeeperTargetIsInFront()
    {
        var layer = Layer("ui");
        Box("back", layer, 0, 0, 100, 100, depth: 1, log: false).AddComponent<ClickLog>();
        Box("front", layer, 0, 0, 100, 100, depth: 2, log: false).AddComponent<ClickLog>();

        Host.Tap(A);

        Assert.Equal(["front.Click"], Take());
    }

    /// <summary>
    /// The winner changes between the first two rows while the creation order stays the same, so
    /// the priority given to Layer decides.
    /// </summary>
    [Theory]
    [InlineData(5, 0, "high")]
    [InlineData(0, 5, "low")]
    [InlineData(0, int.MinValue, "high")] // a canvas ahead of a world raycaster
    public void TheRaycasterWithTheHigherPriorityBlocksTheOneBehind(int high, int low, string winner)
    {
        Box("high", Layer("highLayer", high), 0, 0, 100, 100, log: false).AddComponent<ClickLog>();
        Box("low", Layer("lowLayer", low), 0, 0, 100, 100, log: false).AddComponent<ClickLog>();

        Host.Tap(A);

        Assert.Equal([winner + ".Click"], Take());
    }

    [Fact]
    public void WorldHitsSortByDistance()
    {
        var world = Layer("world");
        var far = Box("far", world, 0, 0, 100, 100, log: false);
        far.GetComponent<FakeTarget>()!.distance = 20;
        far.AddComponent<ClickLog>();
        var near = Box("near", world, 0, 0, 100, 100, log: false);
        near.GetComponent<FakeTarget>()!.distance = 5;
        near.AddComponent<ClickLog>();

        Host.Tap(A);

        Assert.Equal(["near.Click"], Take());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AnObjectAppearingUnderAStillPointerIsEnteredOnlyWhenHoverIsRefreshedWhileIdle(bool refresh)
    {
        var layer = Layer("ui");
        // The pointer must be in place before the box exists, since a move afterwards could send
        // Enter whatever the flag says.
        Host.MoveTo(A);
        PointerInputModule.Of(Host.World).RefreshHoverWhenIdle = refresh;
        Box("a", layer, 0, 0, 100, 100);
        Host.RunFrames(1);

        Assert.Equal(refresh ? ["a.Enter"] : [], Take());
    }
}
