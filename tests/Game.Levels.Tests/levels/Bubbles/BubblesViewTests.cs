using Engine;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.levels.Bubbles;

public sealed class BubblesViewTests : IDisposable
{
    readonly BubblesHost play = new();

    public void Dispose() => play.Dispose();

    [Theory]
    [InlineData(52, false)]
    [InlineData(160, true)] // the same line in huge letters is wider than the frame takes
    public void HerLineFitsItsFrameUpToTheWidestAndGoesAfterThreeSeconds(int fontSize, bool capped)
    {
        play.WaitForCloseUp();
        var view = BubblesHost.View!;
        var text = view.answerTex!;
        var frame = view.answer!.Frame!;
        play.Host.Run(() =>
        {
            text.fontSize = fontSize;
            // A narrow frame left by an earlier line: the new line must not keep its wrapping.
            frame.sizeDelta = new Vector2(300f, 120f);
        });
        play.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Tex, "10049"));
        play.Host.RunFrames(2);
        Assert.Equal("Looks fun, I'll give it a try", text.text);
        Assert.True(frame.gameObject.activeSelf);
        float width = capped ? AnswerLine.MaxWidth + 40f : text.preferredWidth + 40f;
        Assert.Equal(capped, text.preferredWidth > AnswerLine.MaxWidth);
        Assert.Equal(width, frame.sizeDelta.x, 0.01f);
        Assert.Equal(text.preferredHeight + 30f, frame.sizeDelta.y, 0.01f);

        // An empty key neither changes the line nor starts a new display time.
        play.Host.RunFor(2);
        play.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Tex, ""));
        play.Host.RunFor(1.1);
        Assert.Equal("Looks fun, I'll give it a try", text.text);
        Assert.False(frame.gameObject.activeSelf);
    }
}
