/*
 * Checks buttons, canvas groups, toggles, sliders and scroll views by driving the pointer over
 * them on real canvases. The static helpers build each widget at a known place and size, and the
 * expected numbers are worked out from those sizes, so a change to a helper shifts the results of
 * its tests. Listeners record notifications in lists, which makes unwanted or repeated ones
 * visible. Tests that use the pointer run one frame after building the widgets and before the
 * first input.
 */
using Engine.EventSystems;
using Engine.UI;

namespace Engine.Tests.Input;

public sealed class WidgetTests : UiInputTest
{
    /// <summary>
    /// Buttons made with the default position cover the same area, x 100 to 300 and y 100 to 200.
    /// Several tests rely on that overlap to see which one is in front.
    /// </summary>
    static Button MakeButton(string name, Component parent, List<string> log, float x = 100, float y = 100)
    {
        var b = Rect(name, parent, x, y, 200, 100).gameObject.AddComponent<Button>();
        b.onClick.AddListener(() => log.Add(name));
        return b;
    }

    [Fact]
    public void AButtonClickFiresOnceAndNotWhileNotInteractable()
    {
        var log = new List<string>();
        var canvas = MakeCanvas("canvas");
        var button = MakeButton("ok", canvas, log);
        Host.RunFrames(1);

        Host.Tap(button.gameObject);
        button.interactable = false;
        Host.Tap(button.gameObject);

        Assert.Equal(["ok"], log);
    }

    /// <summary>
    /// Front covers back exactly. While its group is not interactable it still takes the hit, so
    /// back gets nothing; with raycasts off the same tap reaches back. A single "back" entry proves
    /// both.
    /// </summary>
    [Fact]
    public void ACanvasGroupAboveCanTurnInteractionOrRaycastsOff()
    {
        var log = new List<string>();
        var canvas = MakeCanvas("canvas");
        var back = MakeButton("back", canvas, log);
        var groupRoot = Fill("group", canvas);
        var front = MakeButton("front", groupRoot, log);
        var group = groupRoot.gameObject.AddComponent<CanvasGroup>();
        Host.RunFrames(1);

        group.interactable = false;
        Host.Tap(front.gameObject); // hit, but not interactable
        group.interactable = true;
        group.blocksRaycasts = false;
        Host.Tap(front.gameObject); // passes through to the button behind

        Assert.Equal(["back"], log);
    }

    [Fact]
    public void TheLaterSiblingIsInFront()
    {
        var log = new List<string>();
        var canvas = MakeCanvas("canvas");
        MakeButton("first", canvas, log);
        MakeButton("second", canvas, log);
        Host.RunFrames(1);

        Host.Tap(new Vector2(150, 150));

        Assert.Equal(["second"], log);
    }

    /// <summary>
    /// The rows swap the sort orders but not the creation order, so the order of creation cannot
    /// explain the winner.
    /// </summary>
    [Theory]
    [InlineData(10, 0, "high")]
    [InlineData(0, 10, "low")]
    public void TheCanvasWithTheHigherSortOrderBlocksTheOneBehind(int highOrder, int lowOrder, string winner)
    {
        var log = new List<string>();
        MakeButton("low", MakeCanvas("lowCanvas", lowOrder), log);
        MakeButton("high", MakeCanvas("highCanvas", highOrder), log);
        Host.RunFrames(1);

        Host.Tap(new Vector2(150, 150));

        Assert.Equal([winner], log);
    }

    /// <summary>
    /// The canvas wins over the world even with a sort order of -100. The second tap misses the
    /// button, and an empty part of the canvas lets it through to the ground.
    /// </summary>
    [Fact]
    public void ACanvasBlocksTheWorldRaycastBehindItButNotWhereItIsEmpty()
    {
        var log = new List<string>();
        var world = Layer("world"); // stands in for a camera's physics raycaster
        Box("ground", world, 0, 0, 1080, 1920, log: false).AddComponent<ClickLog>();
        MakeButton("ui", MakeCanvas("canvas", -100), log);
        Host.RunFrames(1);

        Host.Tap(new Vector2(150, 150));
        Host.Tap(new Vector2(800, 800));

        Assert.Equal(["ui"], log);
        Assert.Equal(["ground.Click"], Take());
    }

    [Fact]
    public void TappingAButtonInsideADraggedScrollViewDoesNotClickIt()
    {
        var log = new List<string>();
        var canvas = MakeCanvas("canvas");
        var (scroll, content) = MakeScrollView(canvas, 500, 2000);
        // The content hangs from the top of the view, so 1800 up from the bottom of its 2000 puts
        // the button 100 below the top, inside the 500 high view.
        var button = MakeButton("item", content, log, 0, 1800);
        Host.RunFrames(1);

        // Steps are 40 px and the drag begins after the first, so enough of the 200 px remains to
        // move the content by more than 100. The one click recorded comes from the plain tap that
        // follows.
        Host.Drag(button.gameObject, new Vector2(0, 200), frames: 5);
        Host.Tap(button.gameObject);

        Assert.Equal(["item"], log);
        Assert.True(content.anchoredPosition.y > 100f);
        Assert.False(scroll.dragging);
    }

    [Fact]
    public void TogglesInAGroupSwitchAndReportOnlyRealChanges()
    {
        var changes = new List<string>();
        var canvas = MakeCanvas("canvas");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var toggles = new Toggle[3];
        for (int i = 0; i < 3; i++)
        {
            // Toggles are 200 wide and 300 apart, so they do not overlap and a tap reaches just
            // one.
            var t = Rect($"t{i}", canvas, 100 + i * 300, 100, 200, 100).gameObject.AddComponent<Toggle>();
            t.group = group;
            var name = t.name;
            t.onValueChanged.AddListener(on => changes.Add($"{name}={on}"));
            toggles[i] = t;
        }
        toggles[0].isOn = true;
        Host.RunFrames(1);
        // Drops what the setup reported, so that the lists below hold only the effects of the
        // taps.
        changes.Clear();

        Host.Tap(toggles[1].gameObject);
        // The toggle that was on reports its switch off before the new one reports on.
        Assert.Equal(["t0=False", "t1=True"], changes);
        changes.Clear();

        Host.Tap(toggles[1].gameObject); // the only one on may not switch off
        Assert.Empty(changes);
        Assert.True(toggles[1].isOn);

        group.allowSwitchOff = true;
        Host.Tap(toggles[1].gameObject);
        Assert.Equal(["t1=False"], changes);
        Assert.False(group.AnyTogglesOn());

        // The silent setter raises no event, yet the group must still see this toggle as on.
        toggles[2].SetIsOnWithoutNotify(true);
        Assert.Equal(["t1=False"], changes);
        Assert.Same(toggles[2], group.GetFirstActiveToggle());
    }

    /// <summary>
    /// Neither toggle is switched on in code. The group picks a, the first one, by the end of the
    /// first frame.
    /// </summary>
    [Fact]
    public void AGroupWithoutSwitchOffStartsWithItsFirstToggleOn()
    {
        var canvas = MakeCanvas("canvas");
        var group = canvas.gameObject.AddComponent<ToggleGroup>();
        var a = Rect("a", canvas, 0, 0, 10, 10).gameObject.AddComponent<Toggle>();
        var b = Rect("b", canvas, 20, 0, 10, 10).gameObject.AddComponent<Toggle>();
        a.group = group;
        b.group = group;
        Host.RunFrames(1);

        Assert.True(a.isOn);
        Assert.False(b.isOn);
    }

    /// <summary>
    /// The slider starts at x = 40 and is 1000 wide, and both areas fill it, so a pointer at x
    /// stands for the fraction (x - 40) / 1000, or 1 minus that when the direction is reversed.
    /// </summary>
    static Slider MakeSlider(Canvas canvas, Slider.Direction direction)
    {
        var rt = Rect("slider", canvas, 40, 500, 1000, 40);
        var fillArea = Fill("fillArea", rt);
        var fill = Fill("fill", fillArea, graphic: true);
        var handleArea = Fill("handleArea", rt);
        var handle = Rect("handle", handleArea, 0, 0, 20, 40);
        var slider = rt.gameObject.AddComponent<Slider>();
        slider.direction = direction;
        slider.fillRect = fill;
        slider.handleRect = handle;
        return slider;
    }

    /// <summary>
    /// The press at 250 px gives 0.25, or 0.75 from right to left. The end at 750 px gives 0.75 or
    /// 0.25, which on the range 0 to 10 is 7.5 or 2.5.
    /// </summary>
    [Theory]
    [InlineData(Slider.Direction.LeftToRight, 0.25f, 7.5f)]
    [InlineData(Slider.Direction.RightToLeft, 0.75f, 2.5f)]
    public void DraggingASliderSetsItsValueAlongItsDirection(Slider.Direction direction, float atPress, float atEnd)
    {
        var canvas = MakeCanvas("canvas");
        var slider = MakeSlider(canvas, direction);
        slider.minValue = 0;
        slider.maxValue = 10;
        var values = new List<float>();
        slider.onValueChanged.AddListener(values.Add);
        Host.RunFrames(1);

        Host.Press(new Vector2(40 + 250, 520));
        Assert.Equal(atPress, slider.normalizedValue, 3);
        Host.MoveTo(new Vector2(40 + 254, 520)); // below the drag threshold: a slider follows at once
        Host.MoveTo(new Vector2(40 + 750, 520));
        Host.Release(new Vector2(40 + 750, 520));

        Assert.Equal(atEnd, slider.value, 3);
        // One report each for the press and the two moves; the release is at the last position and
        // adds none.
        Assert.Equal(3, values.Count);
        // The fill shows the value through its anchors: their distance is the filled fraction in
        // either direction.
        Assert.Equal(atEnd / 10f, slider.fillRect!.anchorMax.x - slider.fillRect.anchorMin.x, 3);
    }

    [Theory]
    [InlineData(0f, 10f, false, 12f, 10f)]
    [InlineData(0f, 10f, true, 3.6f, 4f)]
    [InlineData(10f, -10f, false, -20f, -10f)] // a range that runs downwards
    [InlineData(10f, -10f, false, 2.5f, 2.5f)]
    public void SliderValuesAreClampedAndRounded(float min, float max, bool whole, float set, float expected)
    {
        var slider = MakeSlider(MakeCanvas("canvas"), Slider.Direction.LeftToRight);
        slider.minValue = min;
        slider.maxValue = max;
        slider.wholeNumbers = whole;
        slider.value = set;

        Assert.Equal(expected, slider.value, 4);
        // The fraction also holds for a range that runs downwards: 2.5 between 10 and -10 is -7.5
        // / -20 = 0.375.
        Assert.Equal(Mathf.InverseLerp(min, max, expected), slider.normalizedValue, 4);
    }

    static (ScrollRect Scroll, RectTransform Content) MakeScrollView(Canvas canvas, float viewHeight, float contentHeight)
    {
        var view = Rect("view", canvas, 0, 0, 500, viewHeight);
        var content = Rect("content", view, 0, 0, 500, contentHeight, graphic: false);
        // Anchors and pivot sit at the top left, so anchoredPosition.y is 0 at the top and grows
        // as the content scrolls up, as far as content height minus view height. The position is
        // set after them because it is measured from them.
        content.anchorMin = new Vector2(0, 1);
        content.anchorMax = new Vector2(0, 1);
        content.pivot = new Vector2(0, 1);
        content.anchoredPosition = Vector2.zero;
        var scroll = view.gameObject.AddComponent<ScrollRect>();
        scroll.content = content;
        scroll.horizontal = false;
        return (scroll, content);
    }

    [Fact]
    public void DraggingAScrollViewMovesItsContentFromWhereTheDragBegan()
    {
        var (scroll, content) = MakeScrollView(MakeCanvas("canvas"), 500, 1500);
        scroll.movementType = ScrollRect.MovementType.Clamped;
        // Without inertia the content stays where the drag left it, so the position can be
        // compared exactly.
        scroll.inertia = false;
        Host.RunFrames(1);
        Assert.Equal(1f, scroll.verticalNormalizedPosition, 3);

        Host.Drag(new Vector2(250, 200), new Vector2(250, 500), frames: 10);

        // The drag begins once the pointer is 30 px along, so 270 px of it moves the content.
        Assert.Equal(270f, content.anchoredPosition.y, 2);
        // The scroll range is 1500 - 500 = 1000 and the top counts as 1, so 270 px of scrolling
        // gives 0.73.
        Assert.Equal(1f - 270f / 1000f, scroll.verticalNormalizedPosition, 3);
    }

    /// <summary>
    /// The range is again 1000, while the drag moves 1900 after its first step. Clamped stops at
    /// the end, Elastic goes past it and returns, and Unrestricted stays where it was pulled.
    /// </summary>
    [Theory]
    [InlineData(ScrollRect.MovementType.Clamped, 1000f)]
    [InlineData(ScrollRect.MovementType.Elastic, 1000f)]
    [InlineData(ScrollRect.MovementType.Unrestricted, 1900f)] // the drag begins after the first 100 px step
    public void DraggingPastTheEndStopsOrSpringsBack(ScrollRect.MovementType type, float settled)
    {
        var (scroll, content) = MakeScrollView(MakeCanvas("canvas"), 500, 1500);
        scroll.movementType = type;
        scroll.inertia = false;
        Host.RunFrames(1);

        Host.Drag(new Vector2(250, 0), new Vector2(250, 2000), frames: 20);
        if (type == ScrollRect.MovementType.Elastic)
        {
            Assert.InRange(content.anchoredPosition.y, 1001f, 1990f); // pulled past the end, with resistance
        }
        // Gives the elastic type time to spring back; the other two must not move meanwhile.
        Host.RunFor(2);

        Assert.Equal(settled, content.anchoredPosition.y, 1);
    }

    [Fact]
    public void AFlungScrollViewCoastsAndSlowsDownUntilStopped()
    {
        // The content is very tall so that coasting does not run into its end, which would disturb
        // the speed.
        var (scroll, content) = MakeScrollView(MakeCanvas("canvas"), 500, 20000);
        Host.RunFrames(1);

        Host.Drag(new Vector2(250, 100), new Vector2(250, 400), frames: 5);
        // Position and speed are read before more frames run, as the values that the coasting is
        // compared with.
        var atRelease = content.anchoredPosition.y;
        var speedAtRelease = scroll.velocity.y;
        Host.RunFrames(10);

        Assert.True(speedAtRelease > 0f);
        Assert.True(content.anchoredPosition.y > atRelease);
        Assert.InRange(scroll.velocity.y, 0.01f, speedAtRelease);

        scroll.StopMovement();
        var stoppedAt = content.anchoredPosition.y;
        Host.RunFrames(3);
        Assert.Equal(stoppedAt, content.anchoredPosition.y);
    }

    /// <summary>
    /// Position 0 is the bottom, which is 1500 - 500 = 1000 px of scrolling. Reports from the first
    /// frame are cleared, so the single entry belongs to the change made in code.
    /// </summary>
    [Fact]
    public void SettingTheNormalisedPositionMovesTheContentAndReportsIt()
    {
        var (scroll, content) = MakeScrollView(MakeCanvas("canvas"), 500, 1500);
        var seen = new List<Vector2>();
        scroll.onValueChanged.AddListener(seen.Add);
        Host.RunFrames(1);
        seen.Clear();

        scroll.verticalNormalizedPosition = 0f;
        Host.RunFrames(1);

        Assert.Equal(1000f, content.anchoredPosition.y, 2);
        Assert.Single(seen);
        Assert.Equal(0f, seen[0].y, 3);
    }

    [Fact]
    public void TappingAButtonUsesItsSelectionAndPressingElsewhereDropsIt()
    {
        var log = new List<string>();
        var button = MakeButton("ok", MakeCanvas("canvas"), log);
        Host.RunFrames(1);

        Host.Tap(button.gameObject);
        Host.Run(() => Assert.Same(button.gameObject, EventSystem.current!.currentSelectedGameObject));
        // This point is outside the button, and pressing where there is nothing to select clears
        // the selection.
        Host.Tap(new Vector2(900, 1800));
        Host.Run(() => Assert.Null(EventSystem.current!.currentSelectedGameObject));
    }
}
