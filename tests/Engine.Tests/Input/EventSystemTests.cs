/*
 * Tests which EventSystem is current in a world and how it handles selection, pointer queries and
 * click counts. A world supplies one by itself, which outlives scene loads but gives way to one
 * the game adds. Input is simulated through the host, and the components on the boxes write what
 * they receive to the shared log. Code that reads EventSystem.current runs inside Host.Run.
 */
using Engine.EventSystems;

namespace Engine.Tests.Input;

public sealed class EventSystemTests : InputTest
{
    [Fact]
    public void AWorldMakesItsOwnEventSystemThatSurvivesSceneLoads()
    {
        EventSystem? first = null;
        Host.Run(() => first = EventSystem.current);

        Assert.NotNull(first);
        Host.Run(() =>
        {
            var index = Host.World.Scenes.Register("next", _ => { });
            Host.World.Scenes.LoadNow(index);
        });
        Host.RunFrames(1);
        Host.Run(() => Assert.Same(first, EventSystem.current));
    }

    [Fact]
    public void DisablingTheEventSystemStopsPointerInput()
    {
        var layer = Layer("ui");
        // log: false leaves out the EventLog, so the ClickLog is the only component here that
        // could write a line.
        Box("a", layer, 0, 0, 100, 100, log: false).AddComponent<ClickLog>();
        Host.Run(() => EventSystem.current!.enabled = false);

        Host.Tap(new Vector2(50, 50));
        Assert.Empty(Take());

        // A disabled system no longer counts as current.
        Host.Run(() => Assert.Null(EventSystem.current));
    }

    [Fact]
    public void TheGamesOwnEventSystemReplacesTheStandIn()
    {
        EventSystem? auto = null;
        Host.Run(() => auto = EventSystem.current);
        var own = new GameObject("Events").AddComponent<EventSystem>();
        Host.RunFrames(1);

        Host.Run(() => Assert.Same(own, EventSystem.current));
        // The automatic one is destroyed, not just disabled, so two systems do not handle the same
        // input.
        Assert.True(auto!.IsDestroyed);
    }

    [Fact]
    public void SelectingSendsDeselectToTheOldThenSelectToTheNew()
    {
        var a = new GameObject("a", typeof(EventLog));
        var b = new GameObject("b", typeof(EventLog));
        Host.Run(() =>
        {
            var es = EventSystem.current!;
            es.SetSelectedGameObject(a);
            // Selecting the object that is already selected sends nothing, hence a single a.Select
            // in the log.
            es.SetSelectedGameObject(a);
            es.SetSelectedGameObject(b);
            Assert.Same(b, es.currentSelectedGameObject);
        });

        Assert.Equal(["a.Select", "a.Deselect", "b.Select"], Take());
    }

    [Fact]
    public void PressingElsewhereDeselectsAndEnterSubmitsTheSelection()
    {
        var layer = Layer("ui");
        var a = Box("a", layer, 0, 0, 100, 100);
        Host.Run(() => EventSystem.current!.SetSelectedGameObject(a));
        Host.PressEnter();
        // (500, 500) lies outside the 100 by 100 box, so the tap clears the selection and sends a
        // no pointer events.
        Host.Tap(new Vector2(500, 500));

        Assert.Equal(["a.Select", "a.Submit", "a.Deselect"], Take());
    }

    [Fact]
    public void PointerOverReportsWhetherAnythingIsHit()
    {
        var layer = Layer("ui");
        Box("a", layer, 0, 0, 100, 100);

        Host.MoveTo(new Vector2(50, 50));
        Host.Run(() => Assert.True(EventSystem.current!.IsPointerOverGameObject()));
        Assert.Equal("a", Host.ObjectAt(new Vector2(50, 50))?.name);

        Host.MoveTo(new Vector2(500, 50));
        // The box ends at x = 100, so nothing lies under x = 500.
        Host.Run(() => Assert.False(EventSystem.current!.IsPointerOverGameObject()));
    }

    [Fact]
    public void QuickSecondTapCountsAsADoubleClick()
    {
        var layer = Layer("ui");
        var a = Box("a", layer, 0, 0, 100, 100);
        var counts = new List<int>();
        a.AddComponent<ClickCounter>().Seen = counts;

        Host.Tap(new Vector2(50, 50));
        Host.Tap(new Vector2(50, 50));
        // One second is too long for a double click, so the third tap counts from 1 again.
        Host.RunFor(1);
        Host.Tap(new Vector2(50, 50));

        Assert.Equal([1, 2, 1], counts);
    }

    sealed class ClickCounter : MonoBehaviour, IPointerClickHandler
    {
        [NonSerialized]
        public List<int> Seen = [];

        public void OnPointerClick(PointerEventData eventData) => Seen.Add(eventData.clickCount);
    }
}
