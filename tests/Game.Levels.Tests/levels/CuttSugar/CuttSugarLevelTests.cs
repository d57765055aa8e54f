/*
 * Plays the CuttSugar level on a headless host through its intro, the guided freeze, breaking,
 * winning and skipping. Each test gets a fresh CuttSugarHost on level 1004, and most first wait
 * for the candy close-up, as the press area is hidden before it. Holding moves the needle along
 * the nodes and fills the crack bar, and letting go empties the bar. In the tutorial a hold brings
 * a warning at about 2 s and a freeze about a second later; outside it, the candy breaks at about
 * 4 s. The hold lengths below are chosen around these times, so changing one of them in the level
 * affects several tests.
 */
using Engine;
using Game.shell;
using Game.levels.CuttSugar;
using Game.meta;
using Game.MiniFramework.Handle;

namespace Game.Tests.levels.CuttSugar;

public sealed class CuttSugarLevelTests : IDisposable
{
    readonly CuttSugarHost play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void TheIntroHandsHerTheCandyAndOpensTheCloseUpWithThePressHint()
    {
        var level = play.Level;
        var view = CuttSugarHost.View!;
        Assert.Equal(1004, level.cfgLevel);
        Assert.Equal("Entities/CuttSugar/1001", level.entiPath);
        Assert.True(level.isCanGuid);
        Assert.Equal("DAY 4", view.levelTex!.text);
        // The press area stays hidden during the intro, so a touch can't start cutting before the
        // close-up.
        Assert.False(view.click!.gameObject.activeSelf);
        Assert.True(UiHandle.GetWindow<Game.minigames.SkipView>() is { } skip && skip.gameObject.activeSelf);

        play.WaitForCandy();
        // The press hint comes before StartCutSugar, the message that WaitForCandy waits for, so
        // both are noted by the time it returns.
        Assert.Equal(["talk 20501", "talk 20502", "guide 1 true", "StartCutSugar"], play.Plain);
        Assert.True(level.isGetd);
        Assert.Same(level.girlHand, level.giveEnti!.parent);
        Assert.True(view.click.gameObject.activeSelf);
        Assert.True(view.node!.slider.gameObject.activeSelf);
        Assert.True(view.clickTipsCG!.gameObject.activeSelf);
        Assert.True(level.lightCon!.activeSelf);
        Assert.False(level.sceneLight!.activeSelf);
        Assert.True(Vector3.Distance(new Vector3(-40f, 8f, 11f), level.enti!.position) < 0.001f);
        // The needle starts exactly on the first node.
        Assert.Equal(level.cutSugarModel!.m_Nodes[0].localPosition, level.cutSugarModel.tranYaQian!.localPosition);
    }

    [Fact]
    public void ATutorialHoldIsFrozenBeforeItCanBreakAndTheReleaseLiftsTheFreeze()
    {
        play.WaitForCandy();
        var level = play.Level;
        var view = CuttSugarHost.View!;
        // Drops the intro's notes, so the lists below hold only what the hold itself sends.
        play.Events.Clear();
        play.Press();
        play.Host.RunFor(1.9);
        // 1.9 s is just short of the warning, and the 0.2 s added below takes the hold past it.
        // Until then the press has only hidden hint 1.
        Assert.DoesNotContain("ShowOrHideRedLight true", play.Plain);
        Assert.Equal(["guide 1 false"], play.Plain);
        play.Host.RunFor(0.2);
        Assert.Contains("ShowOrHideRedLight true", play.Plain);
        Assert.True(view.redLight!.gameObject.activeSelf);
        Assert.True(level.isPauseGame);
        // The warning already sets isPauseGame while time still runs; time itself stops about a
        // second later.
        Assert.Equal(1f, Time.timeScale);
        play.Host.RunFor(1.1);
        Assert.Equal(0f, Time.timeScale);
        Assert.Contains("guide 2 true", play.Plain);
        Assert.True(view.releaseTipsCG!.gameObject.activeSelf);
        // Read only after time has stopped, since both values still change before that.
        var needle = level.cutSugarModel!.tranYaQian!.localPosition;
        float bar = view.node!.sliderImage.fillAmount;

        // Long past the break time the frozen candy holds: the needle and the bar stand still.
        play.Host.RunFor(3);
        // The finger has been down for 6.2 s by the host's clock, and outside the tutorial 4 s is
        // enough to break the candy.
        Assert.False(level.isGameover);
        Assert.Equal(needle, level.cutSugarModel.tranYaQian.localPosition);
        Assert.Equal(bar, view.node.sliderImage.fillAmount);

        play.Release();
        play.Host.RunFrames(1);
        Assert.Equal(1f, Time.timeScale);
        Assert.False(level.isPauseGame);
        Assert.Equal(0f, view.node.sliderImage.fillAmount);
        Assert.False(view.redLight.gameObject.activeSelf);
        Assert.False(view.guidGo!.activeSelf);
        // The press hint returns about one second after the release, so 1.05 s is just enough to
        // see it.
        play.Host.RunFor(1.05);
        Assert.Equal("guide 1 true", play.Plain[^1]);
        Assert.True(view.clickTipsCG!.gameObject.activeSelf);
    }

    [Fact]
    public void AReleaseBetweenTheWarningAndTheFreezeCancelsItAndAPressCancelsTheHint()
    {
        play.WaitForCandy();
        play.Events.Clear();
        // 2.5 s lies between the warning at 2 s and the freeze at about 3 s, so the release comes
        // while the freeze is pending.
        play.Hold(2.5);
        play.Host.RunFor(0.5);
        // This press comes 0.5 s after the release, before the hint that is due after one second.
        play.Hold(0.5);
        // Long enough for the second release to bring its hint, and for a freeze left from the
        // first hold to show itself.
        play.Host.RunFor(1.5);
        Assert.DoesNotContain("guide 2 true", play.Plain);
        Assert.Equal(1f, Time.timeScale);
        // The hint after the first release was cancelled by the second press; the second release brings it.
        Assert.Single(play.Plain, e => e == "guide 1 true");
    }

    [Fact]
    public void OutsideTheTutorialAFourSecondHoldBreaksTheCandyAndLeadsToTheFailScreen()
    {
        play.WaitForCandy();
        var level = play.Level;
        // Without the tutorial flag the hold is not frozen, so it can run on to the break.
        level.isCanGuid = false;
        play.Events.Clear();
        play.Hold(1.5);
        int index = level.currentPoinIndex;
        // The short hold has to pass at least one node, or there would be no freed piece to crack
        // apart below.
        Assert.True(index > 0);
        play.Press();
        // Just over the four seconds at which the candy breaks.
        play.Host.RunFor(4.02);
        Assert.True(level.isGameover);
        Assert.False(level.guideLine!.gameObject.activeSelf);
        play.Release();
        // Gives the pieces time to leave their places; a piece still at local zero has not moved.
        play.Host.RunFor(0.3);
        // The shape freed so far cracks apart.
        Assert.Contains(level.haveFinishPice, p => p.localPosition != Vector3.zero);

        // Pressing after the end does nothing.
        play.Hold(0.5);
        // A press that was accepted would have started a cutting animation on the needle.
        Assert.Equal("Idle", level.cutSugarModel!.yaQianAniStr);
        play.Host.RunUntil(() => UiHandle.GetWindow<GameoverView>() is { } v && v.gameObject.activeSelf, 600, "the fail screen");
        // One of three lines is spoken on failing, so the check accepts each of them.
        Assert.Contains(play.Plain, e => e is "talk 20506" or "talk 20507" or "talk 20508");
        Assert.Null(UiHandle.GetWindow<EndView>());
        Assert.False(CuttSugarHost.View!.gameObject.activeSelf);
    }

    [Fact]
    public void ShortHoldsRunTheNeedleRoundThePathAndFreeTheShape()
    {
        play.WaitForCandy();
        var level = play.Level;
        var model = level.cutSugarModel!;
        int nodes = model.m_Nodes.Count;
        // The limit of 40 holds makes a stuck needle fail at the assert below instead of looping
        // for ever.
        for (int i = 0; i < 40 && !level.isGameover; i++)
        {
            // 1.5 s stays under the warning at 2 s, and each release empties the bar, so the
            // tutorial never steps in.
            play.Hold(1.5);
            play.Host.RunFor(0.2);
            Assert.Equal(1f, Time.timeScale);
        }
        Assert.True(level.isGameover);
        Assert.Equal(nodes, level.currentPoinIndex);
        // The first node frees no piece, so a path of n nodes gives n - 1 pieces, while the index
        // ends at n.
        Assert.Equal(nodes - 1, level.haveFinishPice.Count);
        Assert.Contains("CutSugarShowFinishStar true", play.Plain);
        Assert.True(CuttSugarHost.View!.finishStar!.activeSelf);
        Assert.False(model.tranYaQian!.gameObject.activeSelf);
        Assert.True(level.finishLight!.activeSelf);
        Assert.DoesNotContain("ShowOrHideRedLight true", play.Plain);
        // Cut-line points lie at least 0.1 apart.
        for (int i = 1; i < level.finishPos.Count; i++)
        {
            // The small allowance covers float rounding for points that lie almost exactly 0.1
            // apart.
            Assert.True(Vector3.Distance(level.finishPos[i], level.finishPos[i - 1]) >= 0.1f - 1e-4f);
        }
        play.Host.RunUntil(() => UiHandle.GetWindow<EndView>() is { } v && v.gameObject.activeSelf, 900, "the win screen");
        Assert.Contains(play.Plain, e => e is "talk 20503" or "talk 20504" or "talk 20505");
        Assert.Null(UiHandle.GetWindow<GameoverView>());
        // Her happy hearts play, built from their address rather than logged as missing.
        Assert.NotNull(GameObject.Find("VKT530_Happy(Clone)"));
        Assert.DoesNotContain(play.Host.Log.Entries, e => e.Message.Contains("VKT530_Happy", StringComparison.Ordinal));
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void ReachingTheLastNodeDuringAPendingFreezeWaitsThereAndTheNextPressWins()
    {
        play.WaitForCandy();
        var level = play.Level;
        var model = level.cutSugarModel!;
        int count = model.m_Nodes.Count;
        var last = model.m_Nodes[count - 1];
        play.Host.Run(() =>
        {
            // currentPoinIndex is the node the needle is heading for, so this leaves only the last
            // stretch to travel.
            level.currentPoinIndex = count - 1;
            // 5 units from the last node: the needle gets there at 2.5 s, after the pending freeze began.
            model.tranYaQian!.localPosition = last.localPosition + level.moveLinePointOffset + new Vector3(5f, 0f, 0f);
        });
        play.Press();
        // Covers the warning at 2 s, the arrival at 2.5 s and the freeze at about 3 s, in that
        // order.
        play.Host.RunFor(3.5);
        Assert.Equal(0f, Time.timeScale);
        Assert.False(level.isGameover);
        // The index has gone past the last node, so the path is complete, yet the win is held back
        // while the freeze lasts.
        Assert.Equal(count, level.currentPoinIndex);
        Assert.Single(level.haveFinishPice, p => p == last.GetComponent<CuttSugarPoint>()!.finishRightPice);
        play.Release();
        play.Host.RunFrames(2);
        Assert.False(level.isGameover);
        play.Press();
        play.Host.RunFrames(1);
        // One frame is enough, because the needle has no way left to go and the press only has to
        // notice that the path is done.
        Assert.True(level.isGameover);
        // The winning press must not add the last piece a second time.
        Assert.Single(level.haveFinishPice);
        play.Release();
        play.Host.RunUntil(() => UiHandle.GetWindow<EndView>() is { } v && v.gameObject.activeSelf, 900, "the win screen");
    }

    [Fact]
    public void ASkipWhileTheCameraTurnsToHerHandEndsTheIntroWithTheLevel()
    {
        var level = play.Level;
        // Both conditions are needed: she already has the candy, and the camera is still moving.
        // The skip then falls between the hand-over and the close-up.
        play.RunUntil(() => level.isGetd && CameraController.isPlayMoveTween, 900, "the camera's turn to her hand");
        play.Host.RunFor(0.3);
        play.SkipAndExpectOneResult(seconds: 3);
        // The close-up never opens: no iris and no light switched on the finished map.
        Assert.False(MaskView.IsRunning);
        // The close-up candy is not created once the skip has ended the level.
        Assert.Null(level.enti);
        Assert.False(level.lightCon!.activeSelf);
        Assert.True(level.sceneLight!.activeSelf);

        play.Host.Run(LevelHost.Window<EndView>()!.OnBack);
        play.RunUntil(() => SceneManager.GetActiveScene().buildIndex == (int)API.Scene.HomeScene, 1800, "the home scene");
        // Steps still waiting from the finished level would run against the new scene during this
        // time and show up in Errors.
        play.Host.RunFor(3);
        Assert.Empty(play.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkipDuringHerLastLineOpensOneResultAndAdvancesOnce(bool asInTheWindow)
    {
        play.WaitForCandy();
        var level = play.Level;
        // Wins with the same short holds as above, in order to reach her closing line.
        for (int i = 0; i < 40 && !level.isGameover; i++)
        {
            play.Hold(1.5);
            play.Host.RunFor(0.2);
        }
        // The iris covers the skip button; her line after it starts the last wait.
        play.RunUntil(() => MaskView.IsRunning, 600, "the iris back to the room");
        play.RunUntil(() => play.Plain.Any(e => e is "talk 20503" or "talk 20504" or "talk 20505"), 600, "her happy line");
        // Puts the skip late in that wait, close to the moment when the level would end by itself,
        // where two results or a double advance are most likely.
        play.Host.RunFor(2.8);
        play.SkipAndExpectOneResult(asInTheWindow: asInTheWindow);
    }
}
