/*
 * Checks how the CuttSugar view answers bus messages: the crack bar, the two hint panels, the
 * older blinking hint and the answer line. The constructor runs the intro to the candy close-up,
 * so each test starts with the press hint already showing. Messages are sent inside Host.Run and
 * their direct effects can be read at once, while blinking and hiding need RunFor to let time
 * pass.
 */
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.levels.CuttSugar;

public sealed class CuttSugarViewTests : IDisposable
{
    readonly CuttSugarHost play = new();

    public CuttSugarViewTests() => play.WaitForCandy();

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheCrackBarClampsItsFillAndTheHintPanelsFollowTheirKinds()
    {
        var view = CuttSugarHost.View!;
        play.Host.Run(() =>
        {
            var bus = MsgHandle.Instance;
            bus.Dispatcher(Define.Msg.Update_CutPro, 1.4f);
            // 1.4 is above the full bar, so the fill stops at 1.
            Assert.Equal(1f, view.node!.sliderImage.fillAmount);
            bus.Dispatcher(Define.Msg.Update_CutPro, 0.25f);
            Assert.Equal(0.25f, view.node.sliderImage.fillAmount);
            Assert.Equal(0.25f, view.node.slider.value, 4);

            bus.Dispatcher(Define.Msg.ShowCutSugerGuid, 2, true);
            // Kind 2 is the release hint, and it replaces the press hint left from the intro.
            Assert.True(view.guidGo!.activeSelf);
            Assert.True(view.releaseTipsCG!.gameObject.activeSelf);
            Assert.Equal(1f, view.releaseTipsCG.alpha);
            Assert.False(view.clickTipsCG!.gameObject.activeSelf);
            bus.Dispatcher(Define.Msg.ShowCutSugerGuid, 3, false);
            // Hiding kind 3 leaves the panel open, but hiding kind 1 below closes everything, even
            // though the hint on show is kind 2.
            Assert.True(view.guidGo.activeSelf);
            bus.Dispatcher(Define.Msg.ShowCutSugerGuid, 1, false);
            Assert.False(view.guidGo.activeSelf || view.releaseTipsCG.gameObject.activeSelf || view.clickTipsCG.gameObject.activeSelf);
        });
    }

    [Fact]
    public void TheOlderHintBlinksInTurnAndHidingStopsEveryLoop()
    {
        var view = CuttSugarHost.View!;
        play.Host.Run(() =>
        {
            // Sent twice on purpose: a second loop running beside the first would upset the turns
            // checked below, or outlive the single hide message.
            MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, true);
            MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, true);
        });
        play.Host.RunFor(0.25);
        Assert.Equal(1f, view.clickTipsCG!.alpha);
        Assert.Equal(0f, view.releaseTipsCG!.alpha);
        play.Host.RunFor(1.35);
        // After 1.6 s in all the two hints have changed places.
        Assert.Equal(0f, view.clickTipsCG.alpha);
        Assert.Equal(1f, view.releaseTipsCG.alpha);
        play.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, false));
        // Longer than a turn of the blinking, so a loop that survived the hide would have raised
        // one of the alphas again.
        play.Host.RunFor(3);
        Assert.False(view.isGuiding);
        Assert.Equal(0f, view.clickTipsCG.alpha);
        Assert.Equal(0f, view.releaseTipsCG.alpha);
        Assert.False(view.guidGo!.activeSelf);
    }

    [Fact]
    public void TheAnswerLineShowsForThreeSecondsInAFrameCappedInWidth()
    {
        var view = CuttSugarHost.View!;
        var frame = (RectTransform)view.answerTex!.transform.parent!;
        play.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Tex, "20507"));
        play.Host.RunFrames(2);
        Assert.Equal("Oh no! I was so close!", view.answerTex.text);
        Assert.True(frame.gameObject.activeSelf);
        // The frame is the text width, at most 789, plus 40: a text 500 wide gives 540, and one
        // 1000 wide gives 829.
        Assert.Equal(MathF.Min(view.answerTex.preferredWidth, 789f) + 40f, frame.sizeDelta.x, 2);
        play.Host.RunFor(3.1);
        Assert.False(frame.gameObject.activeSelf);
    }
}
