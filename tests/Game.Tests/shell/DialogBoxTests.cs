/*
 * Checks the DialogBox message window: which buttons appear, which presses close it, and how it
 * stands apart from the UI manager's screens. Show creates a box whose actions write "ok" or
 * "cancel" to the log field, then runs a frame so that it can take taps. The tests tap the buttons
 * and compare the log and whether the box's object is destroyed, again after a frame or more.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class DialogBoxTests : UiKitTest
{
    readonly List<string> log = [];

    DialogBox Show(bool ok, bool cancel)
    {
        // A null action stands for a button that is not wanted, so the two flags cover all four
        // combinations.
        var box = DialogBox.Create("Device id: 42", ok ? () => log.Add("ok") : null, cancel ? () => log.Add("cancel") : null)!;
        Host.RunFrames(1);
        return box;
    }

    static GameObject Button(DialogBox box, string name) => box.transform.Find("btns/" + name)!.gameObject;

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void ItShowsItsMessageAndOnlyTheButtonsWithAnAction(bool ok, bool cancel)
    {
        var box = Show(ok, cancel);

        Assert.Equal("Device id: 42", box.transform.Find("Text")!.GetComponent<Text>()!.text);
        Assert.Equal(ok, Button(box, "sure").activeSelf);
        Assert.Equal(cancel, Button(box, "Cancel").activeSelf);
        Assert.Same(UiHandle.UiRoot, box.transform.parent);
    }

    [Fact]
    public void ACancelOnlyBoxClosesOnCancel()
    {
        var box = Show(ok: false, cancel: true);

        Host.Tap(Button(box, "Cancel"));
        // The action is called by the tap, but the object's destruction is checked only after a
        // frame has passed.
        Host.RunFrames(1);

        Assert.Equal(["cancel"], log);
        Assert.True(box.gameObject.IsDestroyed);
    }

    [Theory]
    [InlineData("sure", "ok")]
    [InlineData("Cancel", "cancel")]
    public void ABoxWithBothActionsClosesAfterEitherButton(string button, string expected)
    {
        var box = Show(ok: true, cancel: true);

        Host.Tap(Button(box, button));
        Host.RunFrames(1);

        Assert.Equal([expected], log);
        Assert.True(box.gameObject.IsDestroyed);
    }

    [Fact]
    public void AnOkOnlyBoxCallsOnEveryPressAndStays()
    {
        var box = Show(ok: true, cancel: false);

        Host.Tap(Button(box, "sure"));
        // With no cancel action the sure button leaves the box open, so a second tap reaches it
        // and the action runs twice; in a box with both actions the first tap would have closed
        // it.
        Host.Tap(Button(box, "sure"));
        Host.RunFrames(2);

        Assert.Equal(["ok", "ok"], log);
        Assert.False(box.gameObject.IsDestroyed);
    }

    [Fact]
    public void ItIsNoScreenOfTheManagerAndCloseAllPassesItBy()
    {
        var box = Show(ok: true, cancel: true);

        UiHandle.CloseAllWindows();
        Host.RunFrames(1);

        // The box hangs under the UI root but is not among the manager's views, so CloseAllWindows
        // does not find it and its owner has to close it.
        Assert.Empty(UiHandle.Views);
        Assert.True(box.gameObject.activeSelf);
    }

    [Fact]
    public void TheBackdropTakesTapsMeantForWhatIsBehindIt()
    {
        var behind = Engine.UI.KitParts.Button("behind", UiHandle.UiRoot, new Vector2(1080f, 1920f), Color.white, "");
        // As first sibling the button lies beneath whatever is added later, and at 1080 x 1920 it
        // covers the tapped point, so only the box's backdrop can keep the tap from it.
        behind.SetAsFirstSibling();
        EventHandle.Add<EventHandle.Click>(behind, _ => log.Add("behind"));
        Show(ok: false, cancel: true);

        Host.Tap(new Vector2(100f, 100f));

        // An empty log shows two things: the tap did not reach the button behind, and it did not
        // count as a cancel either.
        Assert.Empty(log);
    }
}
