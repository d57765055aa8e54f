/*
 * Checks the guided SecretlyKiss level, in which hands prompt the player to hold, to move and to
 * let go. A test plays on its own host for level 1006 and compares the logged hand messages with
 * the hand objects on the screen. Being seen stops time here, so the later tests also check that
 * Time.timeScale returns to 1.
 */
using Engine;
using Game.MiniFramework.Handle;

namespace Game.Tests.minigames.SecretlyKiss;

/// <summary>Day 6 on the first pass: the guided SecretlyKiss level.</summary>
public sealed class SecretlyKissTutorialTests : IDisposable
{
    readonly SecretlyKissHost play = new(1006);

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheHandsAskToHoldThenToMoveAndAreTakenAwayByThePlayersMoves()
    {
        var level = play.Level;
        Assert.True(level.isCanGuid);
        play.Host.RunFor(1.1);
        Assert.Contains("hand click true", play.Plain);
        Assert.True(SecretlyKissHost.View!.node!.clickHand.gameObject.activeSelf);
        play.Press();
        Assert.Equal("hand click false", play.Plain[^1]);
        Assert.False(SecretlyKissHost.View.node.clickHand.gameObject.activeSelf);
        play.Host.RunFor(1.1);
        Assert.Equal("hand move true", play.Plain[^1]);
        play.Wiggle(3);
        Assert.True(level.isGuideing);
        Assert.Contains("hand move false", play.Plain);
        Assert.False(SecretlyKissHost.View.node.moveHand.gameObject.activeSelf);
        play.Release();
    }

    [Fact]
    public void BeingSeenInTheTutorialFreezesTimeUntilThePlayerLetsGoAndIsForgiven()
    {
        var level = play.Level;
        play.Press();
        play.Host.RunFor(0.3);
        level.OnObserve(null);
        Assert.Equal(0f, Time.timeScale);
        Assert.Equal("hand up true", play.Plain[^1]);
        Assert.True(SecretlyKissHost.View!.node!.upHand.gameObject.activeSelf);
        // The host keeps running frames while scaled time stands still. Six times the usual
        // half-second window passes without a catch.
        play.Host.RunFor(3);
        Assert.False(level.isGameover);

        play.Release();
        Assert.Equal(1f, Time.timeScale);
        Assert.Contains("hand up false", play.Plain);
        // With time running again, 0.6 s outlasts the half-second window, so a catch that had
        // merely been postponed would show.
        play.Host.RunFor(0.6);
        Assert.False(level.isHandleing);
        Assert.False(level.isGameover);
    }

    [Fact]
    public void ClosingTheScreenWhileTheTutorialHoldsTimeGivesTimeBack()
    {
        var level = play.Level;
        play.Press();
        play.Host.RunFor(0.3);
        level.OnObserve(null);
        Assert.Equal(0f, Time.timeScale);
        // The finger is still down, so closing the screen has to restore the scale by itself. The
        // value is static, and a 0 left behind would outlive the level.
        play.Host.Run(UiHandle.CloseAllWindows);
        Assert.Equal(1f, Time.timeScale);
    }
}
