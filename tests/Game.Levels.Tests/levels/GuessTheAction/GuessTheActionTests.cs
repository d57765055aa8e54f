/*
 * Plays the first charade level on a headless host: the two-answer screen, right and wrong
 * answers, skips at awkward moments, the choice of success lines and the layout on a narrow
 * screen. The host class turns the game's messages into a plain text log, where "enter" marks a
 * stage's opening line, "talk" a reply to an answer and "Show_Select_Item" the offer of answers.
 * Tests first wait for the answers, then tap by button index, then read the log, the windows and
 * the level's stage number.
 */
using Engine;
using Game.levels.GuessTheAction;
using Game.meta;
using Game.minigames;
using Game.shell;
using Level = Game.levels.GuessTheAction.GuessTheAction;

namespace Game.Tests.levels.GuessTheAction;

/// <summary>A returning player on day 1007, the first charade level (two stages), with her lines logged.</summary>
sealed class GuessTheActionHost : LevelHost<Level, GuessTheActionView>
{
    public GuessTheActionHost(int screenWidth = 1080)
        : base(1007, "the charade starts", screenWidth: screenWidth)
    {
        ListenSaid(Define.Msg.TALK_By_StringTemplete, "talk");
        // The timed message carries a position and a duration as well. Only the key is noted,
        // under its own word, so opening lines can be told apart from replies.
        Listen((bus, owner) =>
            bus.Add<string, Vector3, float>(Define.Msg.TALK_By_StringTemplete_WithTime, owner, (key, _, _) => Note("enter " + key)));
        // WaitForAnswers counts these entries to know which stage has offered its answers.
        Listen(Define.Msg.Show_Select_Item);
    }

    /// <summary>Runs until the stage's answers have popped in.</summary>
    public void WaitForAnswers(int stage = 1) =>
        RunUntil(() => Plain.Count(e => e == "Show_Select_Item") >= stage && View is { } v && v.gameObject.activeSelf
            && v.btns[0].trs.localScale.x >= 1f && !MaskView.IsRunning, 900, "the answers of stage " + stage);

    public void Pick(int index) => Host.Tap(View!.btns[index].trs.gameObject);

    /// <summary>
    /// A window can exist while it is hidden, so being open also needs an active object.
    /// </summary>
    public static bool Open<T>() where T : Game.MiniFramework.Ui.BaseView => Window<T>() is { } w && w.gameObject.activeSelf;
}

public sealed class GuessTheActionTests : IDisposable
{
    readonly GuessTheActionHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void ATwoAnswerStageShowsTwoPlainButtonsAfterHerActWithTheDayAndTheSkip()
    {
        var view = GuessTheActionHost.View!;
        Assert.Equal("DAY 7", view.node!.levelText.text);
        // The buttons start at scale zero and grow, which is why WaitForAnswers watches the scale
        // before a test taps.
        Assert.Equal(0f, view.btns[0].trs.localScale.x);
        game.WaitForAnswers();
        Assert.Matches("^enter 2020[123]$", game.Plain.First(e => e.StartsWith("enter", StringComparison.Ordinal)));
        for (int i = 0; i < 4; i++)
        {
            var b = view.btns[i];
            // Buttons 0 and 1 are shown and 2 and 3 hidden. The next check passes over the hidden
            // pair, since only shown buttons need the new background.
            Assert.Equal(i < 2, b.trs.gameObject.activeSelf);
            Assert.True(i >= 2 || b.newBg!.gameObject.activeSelf);
            Assert.False(b.bg!.enabled);
        }
        Assert.Equal(Common.GetString("20211", false), view.btns[0].nTex!.text);
        // If the lookup merely gave back its key, both sides of the check above would be equal and
        // prove nothing. This rules that out.
        Assert.DoesNotContain("20211", view.btns[0].nTex!.text, StringComparison.Ordinal);
        Assert.True(GuessTheActionHost.Open<SkipView>());
        // Her act of the stage's charade plays on every part of her.
        var girl = game.Level.roleAni!;
        // Euler angles read from 0 to 360, so 360 is taken off to compare with a negative turn:
        // 235.84 becomes -124.16.
        Assert.Equal(-124.16f, girl.transform.GetChild(0).localEulerAngles.y - 360f, 1);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void ARightAnswerLeadsToStageTwoAndTheLastRightAnswerToTheWinScreen()
    {
        int before = UserData.Single.currLevel;
        game.WaitForAnswers();
        int right = GuessTheActionHost.View!.rightSelectIndex;
        game.Pick(right);
        // With two answers the other index is 1 minus the right one, so 0 gives 1 and 1 gives 0.
        // This second tap must leave no mark and no line.
        game.Pick(1 - right);
        var view = GuessTheActionHost.View!;
        Assert.True(view.btns[right].rightImg!.gameObject.activeSelf);
        Assert.False(view.btns[1 - right].errorImg!.gameObject.activeSelf);
        Assert.Matches("^talk 2020[789]$", game.Plain.Last());
        game.RunUntil(() => !view.gameObject.activeSelf, 120, "the screen closes after the pull-back");
        // Stage one has already logged one offer, so the wait must ask for two or it could be met
        // by the old entry.
        game.WaitForAnswers(2);
        Assert.Equal(2, game.Level.levelProindex);
        Assert.Matches("^enter 2024[234]$", game.Plain.Last(e => e.StartsWith("enter", StringComparison.Ordinal)));

        game.Pick(GuessTheActionHost.View!.rightSelectIndex);
        game.RunUntil(() => GuessTheActionHost.Open<EndView>(), 600, "the win screen");
        Assert.False(GuessTheActionHost.Open<GameoverView>());
        Assert.True(game.Level.isFinished);
        // The level number is compared with the one read before play, because winning moves the
        // player on by one step in the level order.
        Assert.Equal(LevelHost.NextInOrder(before), UserData.Single.currLevel);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void AWrongAnswerOpensTheFailScreenTwoSecondsLater()
    {
        game.WaitForAnswers();
        int wrong = 1 - GuessTheActionHost.View!.rightSelectIndex;
        game.Pick(wrong);
        game.Pick(1 - wrong);
        var view = GuessTheActionHost.View!;
        Assert.True(view.btns[wrong].errorImg!.gameObject.activeSelf);
        Assert.False(view.btns[1 - wrong].rightImg!.gameObject.activeSelf);
        Assert.Matches("^talk 2020[456]$", game.Plain.Last());
        float at = Time.time;
        game.RunUntil(() => GuessTheActionHost.Open<GameoverView>(), 300, "the fail screen");
        // The delay is measured in game time. The range allows 0.05 seconds below the two seconds
        // and 0.1 above, since a check can only land on a frame.
        Assert.InRange(Time.time - at, 1.95f, 2.1f);
        Assert.False(view.gameObject.activeSelf);
        Assert.False(GuessTheActionHost.Open<EndView>());
        game.Host.RunFor(3);
        // After three more seconds the level must still be on stage one, as a wrong answer may not
        // lead on to the next stage.
        Assert.Equal(1, game.Level.levelProindex);
    }

    [Fact]
    public void ASkipVideoStartedWhileTheFailScreenIsPendingEndsInTheWinScreenOnly()
    {
        game.WaitForAnswers();
        game.Pick(1 - GuessTheActionHost.View!.rightSelectIndex);
        // 0.3 seconds falls well inside the two-second wait, so the fail screen is still to come
        // when the skip starts.
        game.Host.RunFor(0.3);
        game.SkipAndExpectOneResult(asInTheWindow: true);
    }

    [Fact]
    public void ASkipInTheWaitBetweenStagesOpensOneResultAndAdvancesOnce()
    {
        int before = UserData.Single.currLevel;
        game.WaitForAnswers();
        game.Pick(GuessTheActionHost.View!.rightSelectIndex);
        game.RunUntil(() => !GuessTheActionHost.View!.gameObject.activeSelf, 120, "the screen closes");
        game.Host.Tap(LevelHost.Window<SkipView>()!.node.Skip!.gameObject);
        game.RunUntil(() => GuessTheActionHost.Open<EndView>(), 120, "the skip's win screen");
        // Six more seconds would let stage two open if the wait between stages were still running.
        // The stage number staying at 1 shows that the skip ended it.
        game.Host.RunFor(6);
        Assert.Equal(1, game.Level.levelProindex);
        Assert.False(GuessTheActionHost.Open<GuessTheActionView>());
        Assert.Equal(LevelHost.NextInOrder(before), UserData.Single.currLevel);
        Assert.Empty(game.Errors);
    }

    [Fact]
    public void TheSuccessLineNeverRepeatsTheOneShownLast()
    {
        game.Host.Run(() =>
        {
            // Forty calls give 39 neighbouring pairs. With so few lines to choose from, a plain
            // random pick would almost surely repeat one somewhere.
            for (int i = 0; i < 40; i++)
            {
                game.Level.PlaySuccessAniAndTalk();
            }
        });
        var lines = game.Plain.Where(e => e.StartsWith("talk", StringComparison.Ordinal)).ToList();
        Assert.Equal(40, lines.Count);
        Assert.All(lines.Zip(lines.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        // The memory is the run's, not the level's: a later level goes on from it.
        Assert.Equal(lines[^1], "talk " + game.Level.successTextIDs[Level.successTextIndex]);
    }

}

/// <summary>
/// The class above builds a host of the default 1080 width for each test, so this test makes its
/// own at 972.
/// </summary>
public sealed class GuessTheActionNarrowTests
{
    [Fact]
    public void ANarrowScreenShrinksTheAnswerCellsByItsFitRatio()
    {
        // 972 × 1920 is 0.9 of the design's 9:16.
        using var game = new GuessTheActionHost(screenWidth: 972);
        Assert.Equal(0.9f, Define.narrowFitRatio, 3);
        var cell = GuessTheActionHost.View!.glg!.cellSize;
        // Both sides shrink by the ratio although only the width is short, so the cell keeps its
        // shape.
        Assert.Equal(Game.Content.UI.Prefab.GuessTheActionView.Cell.x * 0.9f, cell.x, 1);
        Assert.Equal(Game.Content.UI.Prefab.GuessTheActionView.Cell.y * 0.9f, cell.y, 1);
    }
}
