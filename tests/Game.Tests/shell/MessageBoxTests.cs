/*
 * Checks the short message that rises 200 units over 1.5 s and then destroys itself.
 * MessageBox.Create puts each toast under the UI root without listing it among the UiHandle views,
 * so several can be up at once and closing all windows leaves them alone.
 */
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class MessageBoxTests : UiKitTest
{
    [Fact]
    public void TwoToastsRiseIndependentlyAndRemoveThemselves()
    {
        var first = MessageBox.Create("No connection")!;
        var startY = first.transform.localPosition.y;
        Host.RunFrames(30);
        var second = MessageBox.Create("Saved")!;
        Host.RunFrames(1);
        var firstStarted = first.transform.localPosition.y;

        // With OutQuad, 74 of 90 frames put the first toast about 193.7 units up, and 44 of 90 put
        // the second about 147.8 up. Both are measured from startY, since every toast begins at
        // the same height.
        Host.RunFrames(44);
        // 75 frames = 1.25 s for the first (its tween began one frame after it was made), 0.75 s for the second.
        Assert.Equal(startY + (200f * DOVirtual.EasedValue(0f, 1f, 74f / 90f, Ease.OutQuad)), first.transform.localPosition.y, 2);
        Assert.Equal(startY + (200f * DOVirtual.EasedValue(0f, 1f, 44f / 90f, Ease.OutQuad)), second.transform.localPosition.y, 2);
        Assert.True(firstStarted > startY);
        Assert.Equal("Saved", second.transform.Find("Text")!.GetComponent<Text>()!.text);

        // The first toast is now 92 frames old, past its 91st, where the tween ends; the second is
        // only 62 frames old. Thirty more frames bring the second to 92 as well.
        Host.RunFrames(17);
        Assert.True(first.gameObject.IsDestroyed);
        Assert.False(second.gameObject.IsDestroyed);

        Host.RunFrames(30);
        Assert.True(second.gameObject.IsDestroyed);
    }

    [Fact]
    public void AToastSitsUnderTheUiRootAndIsNoScreen()
    {
        var toast = MessageBox.Create("Hello")!;
        UiHandle.CloseAllWindows();
        Host.RunFrames(1);

        Assert.Same(UiHandle.UiRoot, toast.transform.parent);
        Assert.Empty(UiHandle.Views);
        Assert.Equal("Hello", toast.transform.Find("Text")!.GetComponent<Text>()!.text);
    }
}
