/*
 * Plays a two-stage Place level through its real screen and checks the food she keeps, the boy's
 * reaction, the messages sent and the result. Each test owns a fresh PlaceHost and calls
 * WaitForReady with the stage number before it taps, since taps count only once the answer buttons
 * are up. Messages are noted as text in game.Plain and never cleared between stages, so later
 * stages are told apart by count. The kept food is not fixed, so tests work out the right answer
 * from npcSelectYes.
 */
using Engine;
using Game.levels.Roles;
using Engine.UI;
using Game.meta;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.Tests.minigames.Place;

public sealed class PlaceLevelTests : IDisposable
{
    readonly PlaceHost game = new();

    public void Dispose() => game.Dispose();

    [Fact]
    public void TheLevelOpensItsScreenWithTwoPipsAndTheDayAndNoButtons()
    {
        var view = PlaceHost.View!;
        Assert.Equal(2, view.levelTotalProcess);
        Assert.Equal(2, view.pro!.totalProCnt);
        Assert.Equal(0, view.pro.proCnt);
        Assert.False(view.btns!.gameObject.activeSelf);
        Assert.Equal(4, Persistence.viewType);
        Assert.NotNull(UiHandle.GetWindow<SkipView>());
        var level = game.Level;
        Assert.True(level.role && level.selfRole && level.handAni && level.danbanAni && level.itemCon && level.targetPoint);
        Assert.True(level.selfRole!.isBoy);
        Assert.False(level.selfRole.gameObject.activeSelf);
    }

    [Fact]
    public void OnlyTheKeptFoodIsShownAndTheStageBecomesReadyWithHerLines()
    {
        game.WaitForReady();
        var level = game.Level;
        var foods = Enumerable.Range(0, level.itemCon!.childCount).Select(level.itemCon.GetChild).ToList();
        Assert.Equal(["caomei", "lemon"], foods.Select(f => f.name).Order(StringComparer.Ordinal));
        var shown = Assert.Single(foods, f => f.gameObject.activeSelf);
        Assert.Same(level._curTrs, shown);
        // The shown food's state in the item table must agree with her pick, as npcSelectYes
        // decides which answer is right.
        Assert.Equal(level.npcSelectYes, ItemCfg.Tem(shown.name)!.state);
        Assert.True((shown.position - level.targetPoint!.position).magnitude < 0.001f);

        var kept = level.npcSelectYes ? "9" : "10";
        // Lines with id 23 are left out, so they may come or not; the rest must match in this
        // order.
        Assert.Equal(["talkId 22", "talk 1001", "talkId " + kept, "Finish_Place", "Show_Guid " + (level.npcSelectYes ? "true" : "false")],
            game.Plain.Where(e => !e.StartsWith("talkId 23", StringComparison.Ordinal)).ToList());
        Assert.True(PlaceHost.View!.btns!.gameObject.activeSelf);
        // The tutorial stage points at the right answer.
        Assert.Equal(level.npcSelectYes, PlaceHost.View.shouLeft!.gameObject.activeSelf);
        Assert.Equal(!level.npcSelectYes, PlaceHost.View.shouRight!.gameObject.activeSelf);
    }

    [Fact]
    public void TheHandCoversTheViewWhileSheChoosesAndGoesAwayWhenTheFoodIsDown()
    {
        var hand = game.Level.handAni!.transform.Find("hand")!;
        // The hand's resting height is taken before the blindfold starts, to check later that it
        // goes back there.
        float away = hand.localPosition.y;
        game.Host.RunUntil(() => game.Host.Log.Contains("播放遮眼动作！"), 900, "the blindfold");
        // The log line marks the start of the move, so the hand gets 0.8 s to reach its covering
        // height near 0.01.
        game.Host.RunFor(0.8f);
        Assert.True(MathF.Abs(hand.localPosition.y - 0.01f) < 0.01f, "covering at " + hand.localPosition.y);
        game.WaitForReady();
        Assert.Equal(away, hand.localPosition.y, 3);
    }

    [Fact]
    public void ASecondTapInTheSameStageDoesNothing()
    {
        game.WaitForReady();
        // The first tap settles the stage: a later one that counted would add a second "self" line
        // or turn isSelectYes to false.
        game.Tap(true);
        game.Tap(false);
        game.Tap(true);
        game.Host.RunFor(1.5f);
        Assert.Equal(["self 10053"], game.Plain.Where(e => e.StartsWith("self", StringComparison.Ordinal)));
        Assert.True(game.Level.isSelectYes);
        Assert.False(PlaceHost.View!.shouLeft!.gameObject.activeSelf || PlaceHost.View.shouRight!.gameObject.activeSelf);
    }

    [Fact]
    public void AnAnswerTappedDuringTheSecondStagesBlindfoldIsIgnored()
    {
        game.WaitForReady();
        game.Tap(game.Level.npcSelectYes);
        // The first stage logged this line too, so the second occurrence marks the second stage's
        // blindfold.
        game.Host.RunUntil(() => game.Host.Log.Entries.Count(e => e.Message.Contains("播放遮眼动作！", StringComparison.Ordinal)) >= 2, 1800, "the second blindfold");
        Assert.False(PlaceHost.View!.btns!.gameObject.activeSelf);
        // Even a click that reaches the screen before her pick counts for nothing.
        PlaceHost.View.OnYes();
        PlaceHost.View.OnNo();
        game.Host.RunFor(0.5f);
        // The single line comes from the first stage's answer; the two direct calls must add none.
        Assert.Equal(1, game.Plain.Count(e => e.StartsWith("self", StringComparison.Ordinal)));

        game.WaitForReady(2);
        Assert.True(PlaceHost.View.btns.gameObject.activeSelf);
        game.Tap(true);
        game.Host.RunFor(1.5f);
        // The second line shows that the ignored clicks did not use up the stage's answer.
        Assert.Equal(2, game.Plain.Count(e => e.StartsWith("self", StringComparison.Ordinal)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TwoRightOrTwoWrongAnswersBothEndInTheWinScreenWithTheMeterAtPlusOrMinusOne(bool right)
    {
        for (int stage = 1; stage <= 2; stage++)
        {
            game.WaitForReady(stage);
            var level = game.Level;
            bool good = level.npcSelectYes;
            // With right set the answer equals her pick, otherwise it is the opposite; if she kept
            // bad food, a wrong run taps yes.
            bool answer = right ? good : !good;
            game.Tap(answer);
            // Waiting for the effect message of this stage first makes the last ADD_EVIL below the
            // one for this answer, not the previous one.
            game.Host.RunUntil(() => game.Plain.Count(e => e.StartsWith("Show_Evil_Eff", StringComparison.Ordinal)) >= stage, 1200, "the stage's meter step");
            Assert.Equal("ADD_EVIL " + (right ? "true" : "false"), game.Plain.Last(e => e.StartsWith("ADD_EVIL", StringComparison.Ordinal)));
            // param_a records which button was tapped, -1 for yes and 1 for no, whether or not it
            // was right.
            Assert.Equal(answer ? -1 : 1, level.param_a);
        }
        game.Host.RunUntil(() => UiHandle.GetWindow<EndView>() is { } v && v.gameObject.activeSelf, 600, "the win screen");
        // Two right answers bring the meter to 1 and two wrong ones to -1, and both ends open the
        // win screen.
        Assert.Equal(right ? 1f : -1f, PlaceHost.View!.evilPro!.pro, 3);
        Assert.Equal(2, PlaceHost.View.pro!.proCnt);
        Assert.True(PlaceHost.View.isGameover);
        Assert.Null(UiHandle.GetWindow<GameoverView>());
        Assert.Empty(game.Errors);
        Assert.True(game.Host.Log.Contains("开始放东西"));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void TheBoyReactsToWhatHeDidWithTheKeptFood(bool eat)
    {
        game.WaitForReady();
        var level = game.Level;
        bool good = level.npcSelectYes;
        game.Tap(eat);
        game.Host.RunUntil(() => game.Plain.Any(e => e.StartsWith("ADD_EVIL", StringComparison.Ordinal)), 900, "the reaction");
        // The flag says whether the answer was right: eating good food and refusing bad food both
        // give true.
        float start = game.TimeOf("ADD_EVIL " + (eat == good ? "true" : "false"));
        Assert.True(level.selfRole!.gameObject.activeSelf);
        // Her verdict lines: right answers draw from rows 5 and 7, wrong ones from 6 and 8.
        var verdicts = game.Plain.SkipWhile(e => e != "Finish_Place").Where(e => e.StartsWith("talk ", StringComparison.Ordinal)).ToList();
        var rows = eat == good ? new[] { "5", "7" } : ["6", "8"];
        for (int i = 0; i < 2; i++)
        {
            // Cutting the five characters of "talk " leaves the spoken text, which must be one of
            // the row's variants split by semicolons.
            Assert.Contains(verdicts[i][5..], TalkCfg.Tem(rows[i])!.talk.Split(';'));
        }
        if (!eat)
        {
            // Refusing good food leaves him with the miss state and refusing bad food makes him
            // happy, at once in both cases.
            Assert.Equal(good ? Role.STATE.miss : Role.STATE.happy, level.selfRole.state);
        }
        else if (good)
        {
            // After eating good food the happy state comes with a delay, so the check waits until
            // 1.25 s after the message.
            game.Host.RunUntil(() => Time.time >= start + 1.25f, 200, "1.2 s after the bite");
            Assert.Equal(Role.STATE.happy, level.selfRole.state);
        }
        game.Host.RunUntil(() => game.Plain.Contains("FINISH_ITEM"), 900, "the reaction ends");
        game.Host.RunUntil(() => !level.selfRole.gameObject.activeSelf, 600, "the boy is hidden again");
        // The first letter of the state tells whether she kept good food and the last whether he
        // ate: bad food eaten gives NpcN_Y.
        Assert.Equal(eat ? (good ? Game.minigames.Place.Place.STA.NpcY_Y : Game.minigames.Place.Place.STA.NpcN_Y)
            : (good ? Game.minigames.Place.Place.STA.NpcY_N : Game.minigames.Place.Place.STA.NpcN_N), level.recordState);
        Assert.Equal(0, level.staCnt);
    }

    [Fact]
    public void TheSelfTalkBubbleShowsForThreeSecondsAndAnEmptyKeyOnlyResizesIt()
    {
        var view = PlaceHost.View!;
        var bubble = view.selfAnswerTex!.transform.parent!;
        // An empty key must leave the hidden bubble hidden.
        game.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Self, ""));
        game.Host.RunFrames(2);
        Assert.False(bubble.gameObject.activeSelf);
        game.Host.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Self, "10053"));
        game.Host.RunFrames(2);
        Assert.True(bubble.gameObject.activeSelf);
        Assert.Equal(Common.GetString("10053", false), view.selfAnswerTex!.text);
        var size = ((RectTransform)bubble).sizeDelta;
        Assert.True(size.x <= 789f + 40f && size.x > 40f && size.y > 50f);
        // The bubble is still up after 2.5 s and gone after 3.2 s, which brackets its three
        // seconds.
        game.Host.RunFor(2.5f);
        Assert.True(bubble.gameObject.activeSelf);
        game.Host.RunFor(0.7f);
        Assert.False(bubble.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void ASkipDuringThePauseBeforeTheOutcomeOpensOneResultAndAdvancesOnce(bool right)
    {
        // Wrong answers may end the game before the second stage, so the loop also stops on
        // isGameover instead of waiting for a stage that never comes.
        for (int stage = 1; stage <= 2 && !PlaceHost.View!.isGameover; stage++)
        {
            game.WaitForReady(stage);
            game.Tap(right ? game.Level.npcSelectYes : !game.Level.npcSelectYes);
            game.RunUntil(() => PlaceHost.View!.pro!.proCnt == stage, 1200, "the stage is counted");
        }
        // Two right answers must have ended the game by now; after wrong ones either state is
        // accepted.
        Assert.True(PlaceHost.View!.isGameover || !right);
        // The stage is already counted but no result is open yet, so this wait puts the skip into
        // the pause between the two.
        game.Host.RunFor(1.2);
        game.SkipAndExpectOneResult();
    }
}
