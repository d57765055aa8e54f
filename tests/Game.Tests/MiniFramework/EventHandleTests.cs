/*
 * Checks the relays that turn pointer events on a UI object into callbacks, one relay component
 * per event kind. The constructor makes a layer with a fake raycaster, and tests place rectangular
 * targets under it, attach relays with EventHandle.Add and drive the pointer through the host.
 * Callbacks append to a shared log, so the assertions cover the order of events as well as their
 * arrival.
 */
using Engine;
using Engine.Tests.Input;
using Game.MiniFramework.Handle;

namespace Game.Tests.MiniFramework;

public sealed class EventHandleTests : IDisposable
{
    /// <summary>
    /// Lies within the 100 x 100 targets at the origin, and so within the larger ones too.
    /// </summary>
    static readonly Vector2 Inside = new(50, 50);

    readonly HeadlessHost host = new();
    readonly List<string> log = [];
    readonly Transform layer;

    public EventHandleTests() => layer = new GameObject("ui", typeof(FakeRaycaster)).transform;

    public void Dispose() => host.Dispose();

    [Fact]
    public void ASecondAddOfAKindReplacesTheCallbackOnTheSameRelay()
    {
        var button = FakeTarget.Create("button", layer, 0, 0, 100, 100);
        var first = EventHandle.Add<EventHandle.Click>(button.transform, _ => log.Add("first"));
        var second = EventHandle.Add<EventHandle.Click>(button.transform, _ => log.Add("second"));

        host.Tap(Inside);

        Assert.Same(first, second);
        Assert.Single(button.GetComponents<EventHandle.Click>());
        Assert.Equal(["second"], log);
    }

    [Fact]
    public void ClickRelaysRunTheGlobalHookFirstAndOtherKindsDoNot()
    {
        // Two hooks are added to show that both run, in the order they were added.
        EventBase.globalCall += () => log.Add("hook1");
        EventBase.globalCall += () => log.Add("hook2");
        var button = FakeTarget.Create("button", layer, 0, 0, 100, 100);
        EventHandle.Add<EventHandle.Down>(button.transform, go => log.Add("down " + go.name));
        EventHandle.Add<EventHandle.Up>(button.transform, go => log.Add("up " + go.name));
        EventHandle.Add<EventHandle.Click>(button.transform, go => log.Add("click " + go.name));

        // Press and release are sent apart to show that the down callback comes with the press,
        // before any release.
        host.Press(Inside);
        Assert.Equal(["down button"], log);
        host.Release(Inside);
        // The hooks appear once, right before the click callback; had the down or up relay called
        // them, they would show up earlier as well.
        Assert.Equal(["down button", "up button", "hook1", "hook2", "click button"], log);
    }

    [Fact]
    public void AnEventOnAChildReachesTheParentsRelayWithTheParent()
    {
        var parent = FakeTarget.Create("parent", layer, 0, 0, 300, 300);
        // The child covers the tapped point at a greater depth, yet the callback must receive the
        // object that holds the relay, not the one that was hit.
        FakeTarget.Create("child", parent.transform, 0, 0, 100, 100, depth: 1);
        EventHandle.Add<EventHandle.Click>(parent.transform, go => log.Add("click " + go.name));

        host.Tap(Inside);

        Assert.Equal(["click parent"], log);
    }

    [Fact]
    public void DragRelaysPassTheEventDataAndAnUnsetOneIgnoresItsEvents()
    {
        var item = FakeTarget.Create("item", layer, 0, 0, 400, 400);
        EventHandle.Add<EventHandle.BeginDrag>(item.transform, (go, e) => log.Add("begin " + go.name));
        EventHandle.Add<EventHandle.Drag>(item.transform, (go, e) => log.Add($"drag {e.delta.x}"));
        // Adding the component directly skips the step that sets a callback, so the end of the
        // drag meets an empty relay and must log no error.
        item.AddComponent<EventHandle.EndDrag>(); // never given a callback

        // 200 pixels over four frames make a delta of 50 in each.
        host.Drag(new Vector2(50, 50), new Vector2(250, 50), frames: 4);

        Assert.Equal("begin item", log[0]);
        Assert.Equal(["drag 50", "drag 50", "drag 50", "drag 50"], log.Skip(1));
        Assert.DoesNotContain(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
