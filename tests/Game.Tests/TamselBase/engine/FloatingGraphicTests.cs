/*
 * Tests a draggable button that moves to an edge of its parent, and the component that relays
 * pointer events to handlers. The FloatingGraphic tests build a small canvas through Floating, let
 * frames pass so that the delayed jump can happen, and read the edge callbacks from a list of
 * strings. The relay tests call the pointer methods directly and check the handlers' log straight
 * afterwards, with no frames in between.
 */
using Engine;
using Engine.EventSystems;
using Engine.UI;
using Game.TamselBase.engine;

namespace Game.Tests.TamselBase.engine;

public class FloatingGraphicTests
{
    /// <summary>
    /// Builds canvas, parent and button, and must be called inside host.Run. The offset and
    /// callbacks are set right after AddComponent, before the first frame runs the start hooks, so
    /// the snap on start already uses them. Each callback records the position it sees, which shows
    /// that the button has moved before the callback runs.
    /// </summary>
    static (FloatingGraphic Button, List<string> Edges) Floating(float width, float height, Vector2 at, Vector4 offset = default)
    {
        var canvas = new GameObject("Canvas", typeof(RectTransform), typeof(Canvas));
        var parent = new GameObject("Parent", typeof(RectTransform));
        var parentRect = (RectTransform)parent.transform;
        // Passing false keeps local values instead of world ones, so the positions given by the
        // tests are measured within the parent.
        parentRect.SetParent(canvas.transform, false);
        parentRect.sizeDelta = new Vector2(width, height);
        var go = new GameObject("Button", typeof(RectTransform));
        var rect = (RectTransform)go.transform;
        rect.SetParent(parentRect, false);
        rect.anchoredPosition = at;
        var button = go.AddComponent<FloatingGraphic>();
        button.offset = offset;
        var edges = new List<string>();
        button.OnAdhereLeft = r => edges.Add($"left {r.anchoredPosition.x} {r.anchoredPosition.y}");
        button.OnAdhereRight = r => edges.Add($"right {r.anchoredPosition.x} {r.anchoredPosition.y}");
        button.OnAdhereUp = r => edges.Add($"up {r.anchoredPosition.x} {r.anchoredPosition.y}");
        button.OnAdhereDown = r => edges.Add($"down {r.anchoredPosition.x} {r.anchoredPosition.y}");
        return (button, edges);
    }

    /// <summary>
    /// For 800 by 600 the edges lie 400 and 300 from the centre. At (-300, 100) the left edge is
    /// 100 away and the top 200, so x becomes -400 and y stays. At (350, -280) the bottom is 20
    /// away and the right 50. The exact centre goes down, and (-100, 100) in a 400 square, equally
    /// far from left and top, goes left. A left offset of 60 stops the button at -400 + 60 = -340.
    /// </summary>
    [Theory]
    [InlineData(800, 600, -300, 100, 0, "left -400 100")]
    [InlineData(800, 600, 350, -280, 0, "down 350 -300")]
    [InlineData(800, 600, 0, 0, 0, "down 0 -300")]
    [InlineData(400, 400, -100, 100, 0, "left -200 100")]
    [InlineData(800, 600, -300, 100, 60, "left -340 100")]
    public void AReleasedButtonSnapsToTheNearerEdgeOfItsQuarterOneFrameLater(
        float width, float height, float x, float y, float leftOffset, string expected)
    {
        using var host = new HeadlessHost();
        FloatingGraphic button = null!;
        List<string> edges = null!;
        host.Run(() => (button, edges) = Floating(width, height, new Vector2(x, y), new Vector4(leftOffset, 0, 0, 0)));
        // The snap on start happens within the first frame's start hooks; the jump waits one more frame.
        host.RunFrames(1);
        // After the first frame the snap has been requested but not carried out: no callback has
        // run and the position is unchanged.
        Assert.Empty(edges);
        Assert.Equal((x, y), (button.rectTransform.anchoredPosition.x, button.rectTransform.anchoredPosition.y));
        host.RunFrames(1);
        // Comparing the whole list also rules out a second callback for the same snap.
        Assert.Equal([expected], edges);
    }

    [Fact]
    public void DragsMoveByScreenPixelsOverTheCanvasScale()
    {
        using var host = new HeadlessHost();
        FloatingGraphic button = null!;
        List<string> edges = null!;
        host.Run(() =>
        {
            (button, edges) = Floating(800, 600, new Vector2(-400, 0));
            // The scale is set on the canvas at the root, so ten screen pixels become 10 / 2 = 5
            // units and the drag ends at -400 + 5 = -395.
            button.transform.root.GetComponent<Canvas>()!.scaleFactor = 2;
        });
        // Lets the snap on start finish first; otherwise it could move the button during the drag.
        host.RunFrames(2);
        host.Run(() =>
        {
            button.OnDrag(new PointerEventData(null) { delta = new Vector2(10, 0) });
            button.OnDrag(new PointerEventData(null) { delta = Vector2.zero });
            Assert.Equal(-395f, button.rectTransform.anchoredPosition.x);
            // Ending the drag asks for a new snap, which again needs one frame.
            button.OnEndDrag(new PointerEventData(null));
        });
        host.RunFrames(1);
        // The list already holds the entry from the snap on start, so the last one is read.
        Assert.Equal("left -400 0", edges[^1]);
    }
}

/// <summary>
/// Covers the relay on its own: one component per object, events passed on unchanged, and handlers
/// that can be replaced as a pair.
/// </summary>
public class EventTriggerListenerTests
{
    [Fact]
    public void TheRelayPassesAllNinePointerEventsWithItsObject()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var go = new GameObject("target");
            var relay = EventTriggerListener.Get(go);
            // A second Get must find the existing component; adding another would split the
            // handlers between two relays.
            Assert.Same(relay, EventTriggerListener.Get(go));
            var log = new List<string>();
            var data = new PointerEventData(null);
            // Checks by reference that the handler gets the relay's own object and the very event
            // data that was passed in.
            void Note(string kind, GameObject g, PointerEventData d)
            {
                Assert.Same(go, g);
                Assert.Same(data, d);
                log.Add(kind);
            }
            relay.OnClick += (g, d) => Note("click", g, d);
            // This event carries no arguments and fires on the same click as OnClick, after it, so
            // nine pointer calls leave ten entries.
            relay.OnEngineClick!.AddListener(() => log.Add("engine click"));
            relay.OnDown += (g, d) => Note("down", g, d);
            relay.OnEnter += (g, d) => Note("enter", g, d);
            relay.OnExit += (g, d) => Note("exit", g, d);
            relay.OnUp += (g, d) => Note("up", g, d);
            relay.OnDragging += (g, d) => Note("drag", g, d);
            relay.OnBeginDragging += (g, d) => Note("begin drag", g, d);
            relay.OnEndDragging += (g, d) => Note("end drag", g, d);
            relay.OnInitializePotentialDragging += (g, d) => Note("potential drag", g, d);

            relay.OnPointerEnter(data);
            relay.OnPointerDown(data);
            relay.OnInitializePotentialDrag(data);
            relay.OnBeginDrag(data);
            relay.OnDrag(data);
            relay.OnEndDrag(data);
            relay.OnPointerUp(data);
            relay.OnPointerClick(data);
            relay.OnPointerExit(data);

            Assert.Equal(["enter", "down", "potential drag", "begin drag", "drag", "end drag", "up", "click", "engine click", "exit"], log);
        });
    }

    [Fact]
    public void CommonClickReplacesBothPressHandlers()
    {
        using var host = new HeadlessHost();
        host.Run(() =>
        {
            var relay = EventTriggerListener.Get(new GameObject("target"));
            var log = new List<string>();
            relay.SetCommonClick((_, _) => log.Add("down 1"), (_, _) => log.Add("up 1"));
            // Setting the pair again replaces the first handlers instead of adding to them, unlike
            // subscribing with +=.
            relay.SetCommonClick((_, _) => log.Add("down 2"), (_, _) => log.Add("up 2"));
            var data = new PointerEventData(null);
            relay.OnPointerDown(data);
            relay.OnPointerUp(data);
            // The common click is built from press and release, so the click event itself adds
            // nothing to the log.
            relay.OnPointerClick(data);
            Assert.Equal(["down 2", "up 2"], log);
        });
    }
}
