/*
 * Plays the food-guessing level through GuessHost and checks message order, timing, the meter and
 * the passage from stage to stage. In a stage the foods slide in, one is dropped on the plate, the
 * tip and her answer follow, then her reaction, FINISH_ITEM and at last the meter step on the
 * screen, after which the next stage or the win screen comes. Tests call WaitForFoods before
 * serving, because a drag starts from the food's current place on screen. The messages noted in
 * play.Events and play.Plain build up over a test.
 */
using Engine;
using Game.levels.Roles;
using Game.meta;
using Game.minigames;
using Game.MiniFramework.Handle;
using GuessLevel = Game.levels.Guess.Guess;

namespace Game.Tests.levels.Guess;

public sealed class GuessLevelTests : IDisposable
{
    readonly GuessHost play = new();

    public void Dispose() => play.Dispose();

    [Fact]
    public void TwoStagesPlayedThroughEndInTheWinScreenAndNoThirdStage()
    {
        var level = play.Level;
        Assert.Equal(1001, level.cfgLevel);
        var view = GuessHost.View!;
        Assert.Equal(2, view.levelTotalProcess);
        Assert.Equal("DAY 1", view.levelTex!.text);
        Assert.True(UiHandle.GetWindow<SkipView>() is { } skip && skip.gameObject.activeSelf);

        for (int stage = 1; stage <= 2; stage++)
        {
            play.WaitForFoods();
            Assert.Equal(stage, level.proIndex);
            bool yes = level.npcSelectYes;
            // Serve what she expects: a liked food after yes, a disliked one after no.
            play.Serve(play.FoodLiked(yes));
            Assert.True(level.isOver);
            play.Host.RunUntil(() => view.pro!.proCnt == stage, 1500, "the stage is counted");
            var said = string.Join(" | ", play.Plain);
            Assert.Contains("SELECT_FINISH " + (yes ? "true" : "false"), said);
            Assert.Contains("talk " + (yes ? "10065" : "10066"), said);
            Assert.Contains("ADD_EVIL false", said);
            Assert.Contains("Show_Evil_Eff true", said);
            // Without clearing, the second pass could be satisfied by messages from the first
            // stage.
            play.Events.Clear();
        }

        Assert.True(view.isGameover);
        Assert.Null(UiHandle.GetWindow<EndView>());
        // Two runs bracket the pause: no window after 1.45 s, an open one after 1.55 s.
        play.Host.RunFor(1.45);
        Assert.Null(UiHandle.GetWindow<EndView>());
        play.Host.RunFor(0.1);
        Assert.True(UiHandle.GetWindow<EndView>() is { } win && win.gameObject.activeSelf);
        Assert.False(view.gameObject.activeSelf);
        play.Host.RunFor(5);
        Assert.Equal(2, level.proIndex);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void AServingRunsTheTipTheAnswerTheLookAndTheReactionInOrder(bool yes, bool serveLiked)
    {
        var level = play.Level;
        play.WaitForFoods();
        // The answer is overwritten once the foods are in place and before the drop, so the four
        // cases do not depend on her random choice.
        level.npcSelectYes = yes;
        // A serving is right when a yes meets a liked food or a no a disliked one. The messages
        // carry this in opposite senses: a right serving expects ADD_EVIL false and Show_Evil_Eff
        // true.
        bool right = yes == serveLiked;
        var served = play.FoodLiked(serveLiked);
        // Fetched now, as the served object is gone from itemCon when the stage ends.
        var servedRow = Game.tables.ItemCfg.Tem(served.name)!;
        play.Serve(served);
        play.Host.RunUntil(() => play.Plain.Any(e => e.StartsWith("ADD_EVIL", StringComparison.Ordinal)), 1200, "her reaction");
        play.Host.RunUntil(() => play.Plain.Contains("talk " + level.talkGroup[1]), 120, "her second line");
        Assert.Equal(Expected(yes, servedRow), level.role!.state);
        play.Host.RunUntil(() => play.Plain.Contains("FINISH_ITEM"), 600, "the stage ends");

        int row = yes ? (serveLiked ? 1 : 2) : (serveLiked ? 3 : 4);
        // Alternatives are split by ';' and their lines by '#'. With "a#b;c#d" and talkGroup[0]
        // equal to c, lines becomes c and d. Single throws if no alternative, or more than one,
        // opens with that line.
        var lines = Game.tables.TalkCfg.Tem(row.ToString(System.Globalization.CultureInfo.InvariantCulture))!.talk.Split(';')
            .Select(a => a.Split('#')).Single(a => a[0] == level.talkGroup[0]);
        var expected = new List<string>
        {
            // The screen voices her answer while the answer message is being delivered, so its line comes first.
            "SHOW_TIP true", "SHOW_TIP false", "talk " + (yes ? "10065" : "10066"), "SELECT_FINISH " + (yes ? "true" : "false"),
            "talk " + lines[0], "ADD_EVIL " + (right ? "false" : "true"), "talk " + lines[1],
        };
        var seen = play.Plain.Where(e => !e.StartsWith("Show_Guid", StringComparison.Ordinal) && e != "Hide_Guid").ToList();
        // Just the first seven messages are compared, so later ones such as FINISH_ITEM may
        // follow.
        Assert.Equal(expected, seen.Take(expected.Count).ToList());
        // param_a ends at -1 after a yes and 1 after a no, and the first serving leaves the streak
        // count at 0. recordState joins her answer with whether the food was liked, so a yes with
        // a disliked food is NpcY_N.
        Assert.Equal(yes ? -1 : 1, level.param_a);
        Assert.Equal(0, level.staCnt);
        Assert.Equal(yes ? (serveLiked ? GuessLevel.STA.NpcY_Y : GuessLevel.STA.NpcY_N) : (serveLiked ? GuessLevel.STA.NpcN_Y : GuessLevel.STA.NpcN_N), level.recordState);

        // The answer is said 2.5 s after the drop (0.5 s to the plate, 2 s of tip).
        Assert.Equal(play.TimeOf("SHOW_TIP true") + 2f, play.TimeOf("SHOW_TIP false"), 2);
        Assert.Equal(0, level.itemCon!.childCount);
        play.Host.RunUntil(() => play.Plain.Contains("Show_Evil_Eff " + (right ? "true" : "false")), 300, "the meter step");
    }

    /// <summary>Her state when the stage ends: happy after a liked yes or a disliked no, tears after a liked no, the food's reaction otherwise.</summary>
    static Role.STATE Expected(bool yes, Game.tables.ItemCfg served) =>
        (yes, served.state) switch
        {
            (true, true) or (false, false) => Role.STATE.happy,
            (false, true) => Role.STATE.miss,
            _ => served.ani == "pepper" ? Role.STATE.pepper : Role.STATE.vomit,
        };

    [Fact]
    public void ADropOutsideThePlateReturnsTheFoodAndItCanBeDraggedAgain()
    {
        var level = play.Level;
        play.WaitForFoods();
        var food = play.Food(0);
        var start = food.localPosition;
        var from = play.Host.ScreenPointOf(food.gameObject);
        play.Host.Drag(from, from + new Vector2(-150f, -200f), 6);
        // isHandleing stays set while the food flies back, and no other pick-up may happen
        // meanwhile; after the 0.3 s run below it must be clear again.
        Assert.True(level.isHandleing);
        Assert.False(level.isOver);
        // A press while it flies back picks nothing up.
        play.Host.Press(from);
        play.Host.Release(from);
        play.Host.RunFor(0.3);
        Assert.False(level.isHandleing);
        Assert.Null(level._curTrs);
        Assert.Equal(start, food.localPosition);

        play.Serve(food);
        Assert.True(level.isOver);
        play.Host.RunFor(0.6);
        Assert.True(Vector3.Distance(level.targetPoint!.position, food.position) < 0.0001f);
        Assert.Equal(5f, MathF.Abs(play.Food(1).localPosition.x), 3);
    }

    [Fact]
    public void TheTutorialStageGuidesTheFoodThatIsWrongForHerAnswer()
    {
        var level = play.Level;
        play.WaitForFoods();
        Assert.True(level.currLevelTemplete!.teaching);
        // After a yes the hand points to the disliked food and after a no to the liked one, the
        // reverse of a right serving. Child 0 is the left food, at x = -0.5, so Show_Guid true
        // means left.
        var guided = play.FoodLiked(!level.npcSelectYes);
        bool left = guided == play.Food(0);
        Assert.Contains("Show_Guid " + (left ? "true" : "false"), play.Plain);
        var view = GuessHost.View!;
        Assert.Equal(left, view.shouLeft!.gameObject.activeSelf);
        Assert.Equal(!left, view.shouRight!.gameObject.activeSelf);
        Assert.True(level.jiantou!.gameObject.activeSelf);

        play.Serve(guided);
        Assert.False(level.jiantou.gameObject.activeSelf);
        Assert.False(view.shouLeft.gameObject.activeSelf || view.shouRight.gameObject.activeSelf);
    }

    [Fact]
    public void AMissingMeterGlowStillStepsTheMeterAndStartsTheNextStage()
    {
        var content = play.Host.World.Systems.Get<ContentRegistry>();
        // Both glow templates now load as null, so whichever one the meter step asks for is
        // missing; the count and the next stage must come regardless.
        content.Register("Particles/Prefabs/emoji_lv", () => null);
        content.Register("Particles/Prefabs/emoji_hong", () => null);
        var level = play.Level;
        play.WaitForFoods();
        play.Serve(play.FoodLiked(level.npcSelectYes));
        play.Host.RunUntil(() => GuessHost.View!.pro!.proCnt == 1, 1500, "the stage is counted without its glow");
        play.Host.RunUntil(() => level.proIndex == 2, 600, "the second stage starts");
    }

    [Fact]
    public void AMeterStepWhileTheScreenIsHiddenStartsNoFurtherStage()
    {
        var level = play.Level;
        play.WaitForFoods();
        play.Serve(play.FoodLiked(level.npcSelectYes));
        play.Host.RunUntil(() => play.Plain.Contains("FINISH_ITEM"), 1200, "the stage ends");
        // The screen is hidden between the stage's end and the meter step, so the step is not
        // counted and no new stage follows from it.
        play.Host.Run(() => GuessHost.View!.gameObject.SetActive(false));
        play.Host.RunFor(5);
        Assert.Equal(1, level.proIndex);
        Assert.Equal(0, GuessHost.View!.pro!.proCnt);
    }

    [Fact]
    public void ClearingTheLevelResetsTheStreakRemovesTheFoodsAndIdlesHer()
    {
        var level = play.Level;
        play.WaitForFoods();
        play.Host.Run(() =>
        {
            // Values other than the resting ones are set first, so the checks show that Clear did
            // the reset.
            level.param_a = -1;
            level.role!.state = Role.STATE.happy;
            level.Clear();
        });
        // A frame passes so that a removal put off to the end of the frame is included in the
        // count.
        play.Host.RunFrames(1);
        Assert.Equal(0, level.param_a);
        Assert.Equal(Role.STATE.IDLE, level.role!.state);
        Assert.Equal(0, level.itemCon!.childCount);
    }

    [Fact]
    public void ASkipDuringThePauseBeforeTheWinScreenOpensOneResultAndAdvancesOnce()
    {
        var view = GuessHost.View!;
        for (int stage = 1; stage <= 2; stage++)
        {
            play.WaitForFoods();
            play.Serve(play.FoodLiked(play.Level.npcSelectYes));
            play.RunUntil(() => view.pro!.proCnt == stage, 1500, "the stage is counted");
        }
        Assert.True(view.isGameover);
        // 1.2 s falls inside the pause of about 1.5 s before the win screen, so the skip arrives
        // while that opening is still due.
        play.Host.RunFor(1.2);
        play.SkipAndExpectOneResult();
    }
}
