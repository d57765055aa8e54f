/*
 * Checks what a script that polls Input in its Update sees on each frame, as opposed to the events
 * sent to handlers. The Poller turns every frame into one line of text, and the tests compare
 * those lines with the pointer input they fed in. Host.Press, MoveTo and Release each advance a
 * frame, whereas calls on the module's Pointer queue wait for the next RunFrames, which lets a
 * test put several inputs into one frame.
 */
using Engine.EventSystems;
using Engine.UI;

namespace Engine.Tests.Input;

public sealed class PointerPollingTests : UiInputTest
{
    /// <summary>Writes what Input reports in its Update, one line a frame.</summary>
    sealed class Poller : MonoBehaviour
    {
        public readonly List<string> Frames = [];

        /// <summary>
        /// A flag that is set adds its word in front of the pointer's y, so a first pressed frame
        /// at y = 100 reads "down held 100".
        /// </summary>
        protected override void Update() => Frames.Add(
            $"{(Engine.Input.GetMouseButtonDown(0) ? "down " : "")}{(Engine.Input.GetMouseButton(0) ? "held " : "")}" +
            $"{(Engine.Input.GetMouseButtonUp(0) ? "up " : "")}{Engine.Input.mousePosition.y}".Trim());
    }

    sealed class Swallow : MonoBehaviour, IPointerDownHandler, IPointerUpHandler
    {
        public int Downs;

        public void OnPointerDown(PointerEventData eventData) => Downs++;

        public void OnPointerUp(PointerEventData eventData)
        {
        }
    }

    [Fact]
    public void PressHoldMoveAndReleaseAreSeenFrameByFrameEvenOverAButtonThatTakesThePress()
    {
        var canvas = MakeCanvas("ui");
        var button = Fill("button", canvas, graphic: true).gameObject.AddComponent<Swallow>();
        var poller = new GameObject("poller").AddComponent<Poller>();
        Host.RunFrames(1);
        // Drops the line from the setup frame, so that the five expected lines match the five
        // frames that follow.
        poller.Frames.Clear();

        Host.Press(new Vector2(500, 100));
        Host.RunFrames(1);
        Host.MoveTo(new Vector2(500, 160));
        Host.Release(new Vector2(500, 170));
        Host.RunFrames(1);

        Assert.Equal(1, button.Downs);
        Assert.Equal(["down held 100", "held 100", "held 160", "up 170", "170"], poller.Frames);
    }

    /// <summary>
    /// With both inputs in one frame, down and up are reported together, held is not, and the
    /// position is the last one queued, 30.
    /// </summary>
    [Fact]
    public void APressAndReleaseInOneFrameReportBothAndUnknownButtonsNothing()
    {
        var poller = new GameObject("poller").AddComponent<Poller>();
        var queue = PointerInputModule.Of(Host.World).Pointer;
        queue.Press(new Vector2(10, 20));
        queue.Release(new Vector2(10, 30));
        Host.RunFrames(1);
        Assert.Equal("down up 30", poller.Frames[^1]);
        Assert.False(Engine.Input.GetMouseButtonDown(1));

        // A release with no press before it is not a release of the button.
        queue.Release(new Vector2(10, 40));
        Host.RunFrames(1);
        Assert.Equal("40", poller.Frames[^1]);
    }
}
