/*
 * Checks the screen of the guided Shake level: the swipe hint, the give button and the first time
 * she puts the bottle down. A test reaches the state it needs by waiting for the player's turn or
 * by setting the score, then acts by finger, by handler or by a bus message. The results are read
 * from the host's log, the screen's objects and the bottle's parent.
 */
using Engine;
using Engine.Tweening;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.minigames.Shake;

/// <summary>Day 9: the guided Shake level and its screen.</summary>
public sealed class ShakeScreenTests : IDisposable
{
    readonly ShakeHost play = new(1009);

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheSwipeHintComesWithTheFirstHandOverAndGoesWithTheFirstPressOnlyOnce()
    {
        var level = play.Level;
        var view = ShakeHost.View!;
        play.WaitForPlayersTurn();
        Assert.Contains("ShowOrHideMovedHand true", play.Plain);
        Assert.True(view.node!.Guid.gameObject.activeSelf);
        Assert.False(view.node.GiveButton.gameObject.activeSelf);

        play.Swipe(30f);
        Assert.False(view.node.Guid.gameObject.activeSelf);
        Assert.True(view.node.GiveButton.gameObject.activeSelf);
        play.Host.Release(ShakeHost.Finger);
        play.Give();
        Assert.False(view.node.GiveButton.gameObject.activeSelf);
        // A second hand-over is needed to show that the hint does not return; the log must then
        // hold one showing and one hiding.
        play.RunUntil(() => level.isPlayerCanAction, 1200, "the second turn");
        play.Swipe(30f);
        Assert.Single(play.Plain, e => e == "ShowOrHideMovedHand true");
        Assert.Single(play.Plain, e => e == "ShowOrHideMovedHand false");
    }

    [Fact]
    public void AClickOnTheHiddenScreensButtonHandsNothingOver()
    {
        play.WaitForPlayersTurn();
        var level = play.Level;
        play.Swipe(30f);
        float score = level.bottleLevelByScore;
        play.Host.Run(UiHandle.CloseAllWindows);
        // Calls the handler directly, since the window is closed and its button cannot be tapped.
        play.Host.Run(() => ShakeHost.View!.OnGiveButtonClicked());
        play.Host.RunFor(1);
        Assert.True(level.isPlayerCanAction);
        // A hand-over would cost a point and move the bottle to her hand, so an unchanged score
        // and parent rule it out.
        Assert.Equal(score, level.bottleLevelByScore);
        Assert.Same(level.playerHand, play.Bottle.transform.parent);
    }

    [Fact]
    public void HerFirstPutDownStopsTheShakingAndLaterOnesDoNothing()
    {
        var level = play.Level;
        var bottle = play.Bottle;
        play.Host.Run(() =>
        {
            level.bottleLevelByScore = play.T(3);
            level.BottleChangeStateByBottleLevelScore();
        });
        // Keeps its own reference to the tween, because the bottle sets its field to null when the
        // shake is stopped.
        var shake = bottle.tweenerJoggle!;
        play.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.AIPutBottleDown));
        Assert.False(shake.IsActive());
        Assert.Null(bottle.tweenerJoggle);
        Assert.Same(level.transform, bottle.transform.parent);
        Assert.Equal(Vector3.zero, bottle.transform.localEulerAngles);

        play.Host.Run(() =>
        {
            // Puts the bottle back in her hand and applies the stage again, which starts a new
            // shake. The second put-down message must then leave both that shake and the bottle's
            // parent as they are.
            bottle.HoldTheBottle(level.aiHand);
            level.BottleChangeStateByBottleLevelScore();
            MsgHandle.Instance.Dispatcher(Define.Msg.AIPutBottleDown);
        });
        Assert.True(bottle.tweenerJoggle!.IsActive());
        Assert.Same(level.aiHand, bottle.transform.parent);
    }
}
