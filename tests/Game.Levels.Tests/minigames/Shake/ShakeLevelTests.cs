/*
 * Checks the Shake level's scoring, bottle stages, hand-overs and both endings on a headless host.
 * She shakes first and scores ten, the player then swipes to add points and gives the bottle back,
 * and so on until the score reaches the last threshold. If it bursts in her hand the player wins,
 * and in his own he loses. Many tests write bottleLevelByScore directly and then call
 * BottleChangeStateByBottleLevelScore, which applies the score to the bottle and sends the
 * progress message. Swiping needs WaitForPlayersTurn first, because the level opens on her turn.
 */
using Engine;
using Engine.Tweening;
using Game.meta;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.Tests.minigames.Shake;

public sealed class ShakeLevelTests : IDisposable
{
    /// <summary>
    /// Built anew for each test, since xUnit creates an instance of the class per test. The default
    /// level has no tutorial to get in the way.
    /// </summary>
    readonly ShakeHost play = new();

    public void Dispose() => play.Dispose();

    /// <summary>
    /// A window can exist with its object switched off, so finding it is not enough to call it
    /// open.
    /// </summary>
    static bool Open<T>() where T : BaseView => UiHandle.GetWindow<T>() is { } v && v.gameObject.activeSelf;

    [Fact]
    public void TheDrinkStartsInHerHandWithTheGreetingAndTheThresholdsRiseFromAboveHerFirstTurn()
    {
        var level = play.Level;
        Assert.Equal("1003", play.Bottle.name);
        Assert.Same(level.aiHand, play.Bottle.transform.parent);
        Assert.True(level.isAIShaking);
        Assert.False(level.isPlayerCanAction);
        Assert.True(Open<SkipView>());
        Assert.Equal("DAY 19", ShakeHost.View!.node!.levelText.text);
        Assert.False(ShakeHost.View.node.GiveButton.gameObject.activeSelf);
        Assert.False(ShakeHost.View.node.Guid.gameObject.activeSelf);
        // Her first turn alone must not burst the bottle or even reach the first stage.
        var l = level.eachBottleLevels;
        Assert.Equal(5, l.Length);
        Assert.True(l[0] > 0f);
        for (int i = 1; i < 5; i++)
        {
            Assert.True(l[i] > l[i - 1]);
        }
        Assert.True(level.Threshold(0) > Game.minigames.Shake.Shake.aiShakeBottleAdditionScore);
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void HerTurnScoresTenOnceThenHandsTheBottleOverOnItsTimetable()
    {
        var level = play.Level;
        play.RunUntil(() => level.bottleLevelByScore > 0f, 600, "her first shake scores");
        float scored = Time.time;
        Assert.Equal(10f, level.bottleLevelByScore);
        // Her shaking fires the event again and again; it counts once per turn.
        play.Host.Run(() => Game.MiniFramework.Handle.MsgHandle.Instance.Dispatcher(Game.shell.Define.Msg.AIShakeAndAddScore));
        Assert.Equal(10f, level.bottleLevelByScore);
        // Clears the log so that the progress message comes first and her spoken line is Plain[1].
        play.Events.Clear();

        play.WaitForPlayersTurn();
        // Progress is the score divided by the last threshold. The text is formatted as the host
        // formats it, since the event is looked up by its exact wording.
        Assert.InRange(play.TimeOf("pro " + (10f / play.T(4)).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture)) - scored, 1.99f, 2.02f);
        Assert.Equal("say 20402 3", play.Plain[1]);
        Assert.InRange(Time.time - scored, 2.89f, 2.93f);
        Assert.Same(level.playerHand, play.Bottle.transform.parent);
        Assert.False(level.isAIShaking);
        // Handing over costs one point, so her ten become nine.
        Assert.Equal(9f, level.bottleLevelByScore);
        // The flag that made her turn count once is down again, which lets her next turn score.
        Assert.False(level.isAIStartAdditionScoreHasPlay);
        Assert.Empty(play.Errors);
    }

    /// <summary>
    /// The colour factor multiplies green and blue while red keeps its initial value, so at 0 red
    /// alone is left. Swell is the weight of blend shape 0.
    /// </summary>
    public static TheoryData<int, float, float, bool> Stages => new()
    {
        // stage, swell, colour factor, shaking
        { 0, 20f, 1f, false },
        { 1, 40f, 1f, false },
        { 2, 65f, 0.3f, true },
        { 3, 100f, 0f, true },
    };

    [Theory]
    [MemberData(nameof(Stages))]
    public void AScoreAtAThresholdReachesItsStageAndJustBelowKeepsTheOneBefore(int stage, float swell, float colour, bool shaking)
    {
        var level = play.Level;
        var bottle = play.Bottle;
        var initial = bottle.bottleColorInit;
        play.Host.Run(() =>
        {
            // A hundredth below the threshold must still show the stage before, and the exact
            // threshold in the next step must show the new one, which makes the comparison
            // inclusive.
            level.bottleLevelByScore = play.T(stage) - 0.01f;
            level.BottleChangeStateByBottleLevelScore();
        });
        Assert.NotEqual(swell, bottle.bottleRenderer!.GetBlendShapeWeight(0));
        play.Host.Run(() =>
        {
            level.bottleLevelByScore = play.T(stage);
            level.BottleChangeStateByBottleLevelScore();
        });
        Assert.Equal(swell, bottle.bottleRenderer.GetBlendShapeWeight(0));
        var c = bottle.bottleRenderer.material!.color;
        Assert.Equal(initial.r, c.r, 4);
        Assert.Equal(initial.g * colour, c.g, 4);
        Assert.Equal(initial.b * colour, c.b, 4);
        Assert.Equal(shaking, bottle.tweenerJoggle is { } t && t.IsActive());
        if (shaking)
        {
            // The shake turns the bottle by up to 4 degrees at stage 2 and 6 at stage 3.
            float strength = stage == 3 ? 6f : 4f;
            float peak = 0f;
            for (int i = 0; i < 40; i++)
            {
                play.Host.RunFrames(1);
                var e = bottle.transform.localEulerAngles;
                foreach (var a in new[] { e.x, e.y, e.z })
                {
                    // Euler angles may read from 0 to 360, so 355 stands for -5 and counts as 5.
                    // Without this a small negative turn would look like a huge one.
                    peak = MathF.Max(peak, MathF.Abs(a > 180f ? a - 360f : a));
                }
            }
            // The lower bound proves that the bottle really moves, as an active tween alone would
            // not.
            Assert.InRange(peak, 0.5f, strength + 0.01f);
        }
        Assert.False(level.isFinished);
    }

    [Fact]
    public void ThePenaltyDroppingBelowAStageLowersTheSwellingButKeepsTheColourAndTheShake()
    {
        var level = play.Level;
        var bottle = play.Bottle;
        play.Host.Run(() =>
        {
            // Reaches stage 3 and then falls one point short of it, as the cost of a hand-over
            // would do.
            level.bottleLevelByScore = play.T(3);
            level.BottleChangeStateByBottleLevelScore();
            level.bottleLevelByScore = play.T(3) - 1f;
            level.BottleChangeStateByBottleLevelScore();
        });
        Assert.Equal(65f, bottle.bottleRenderer!.GetBlendShapeWeight(0));
        play.Host.Run(() =>
        {
            level.bottleLevelByScore = play.T(1);
            level.BottleChangeStateByBottleLevelScore();
        });
        Assert.Equal(40f, bottle.bottleRenderer.GetBlendShapeWeight(0));
        // Falling to stage 2 had changed the factor from 0 to 0.3. Stage 1 then leaves colour and
        // tween alone, although a bottle that first arrives there has its full colour and no
        // shake.
        Assert.Equal(bottle.bottleColorInit.g * 0.3f, bottle.bottleRenderer.material!.color.g, 4);
        Assert.True(bottle.tweenerJoggle!.IsActive());
        Assert.Equal("pro " + (play.T(1) / play.T(4)).ToString("0.###", System.Globalization.CultureInfo.InvariantCulture), play.Plain[^1]);
    }

    /// <summary>
    /// Exactly 20 pixels adds nothing and 21 adds a point, upwards or downwards alike.
    /// </summary>
    [Theory]
    [InlineData(20f, 0f)]
    [InlineData(21f, 1f)]
    [InlineData(-21f, 1f)]
    public void OnlyAMoveOfMoreThanTwentyPixelsCounts(float move, float added)
    {
        play.WaitForPlayersTurn();
        var level = play.Level;
        float before = level.bottleLevelByScore;
        play.Swipe(move);
        Assert.Equal(before + added, level.bottleLevelByScore);
    }

    [Fact]
    public void OnlyADirectionChangeScoresAndTheSpeedRisesEverySecondHeldUntilRelease()
    {
        play.WaitForPlayersTurn();
        var level = play.Level;
        var control = level.playerControl!;
        float start = level.bottleLevelByScore;
        // The first move sets a direction and scores. The next two go 30 pixels further the same
        // way and add nothing.
        play.Swipe(30f, 60f, 90f);
        Assert.Equal(start + 1f, level.bottleLevelByScore);
        // From 90 back to 60 is a downward move of 30, so the direction changes and a second point
        // is due.
        play.Host.MoveTo(ShakeHost.Finger + new Vector2(0f, 60f));
        Assert.Equal(start + 2f, level.bottleLevelByScore);
        Assert.Equal("ShowOrHideShakeBtn true", play.Plain.First(e => e.StartsWith("ShowOrHideShakeBtn", StringComparison.Ordinal)));

        // Held still: the speed rises without scoring; the next change adds the raised speed.
        play.Host.RunFor(1.1);
        Assert.Equal(2f, control.bottleLevelUpSpeed);
        Assert.Equal(start + 2f, level.bottleLevelByScore);
        // From 60 up to 100 turns the direction again, and at speed 2 the change is worth two
        // points: 2 + 2 = 4.
        play.Host.MoveTo(ShakeHost.Finger + new Vector2(0f, 100f));
        Assert.Equal(start + 4f, level.bottleLevelByScore);
        Assert.DoesNotContain(play.Plain, e => e.StartsWith("talk 39", StringComparison.Ordinal));
        // The hold now passes two seconds, which raises the speed to 3 and brings the hurry-up
        // line.
        play.Host.RunFor(1.05);
        Assert.Equal(3f, control.bottleLevelUpSpeed);
        Assert.Single(play.Plain, e => e == "talk 39 1");

        play.Host.Release(ShakeHost.Finger);
        Assert.Equal(1f, control.bottleLevelUpSpeed);
        // The release has put the speed back to 1, so this swipe adds a single point to the four.
        play.Swipe(25f);
        Assert.Equal(start + 5f, level.bottleLevelByScore);
        // Long enough for the speed to climb to 3 once more, the point at which the line was said
        // before.
        play.Host.RunFor(2.1);
        // The hurry-up line comes once while the reader lives.
        Assert.Single(play.Plain, e => e == "talk 39 1");
    }

    [Theory]
    [InlineData(1.99f, "say 20406 0.8", "isAIGetNormalBottle")]
    [InlineData(2f, "say 20407 0.8", "isAIGetDangerBottle")]
    public void HandingOverWarnsFromStageThreeAndTheBottleReachesHerAJiffyLater(float stageTwoShare, string line, string trigger)
    {
        play.WaitForPlayersTurn();
        var level = play.Level;
        // The give button appears once the player has begun to shake, so a swipe must come before
        // Give.
        play.Swipe(30f);
        play.Host.Release(ShakeHost.Finger);
        // A share of 2 is exactly the third stage's threshold.
        level.bottleLevelByScore = stageTwoShare >= 2f ? play.T(2) : play.T(2) - 0.01f;
        float score = level.bottleLevelByScore;
        play.Events.Clear();
        play.Give();
        Assert.Contains(line, play.Plain);
        Assert.False(level.isPlayerCanAction);
        Assert.False(ShakeHost.View!.node!.GiveButton.gameObject.activeSelf);
        Assert.Equal(1f, level.playerControl!.bottleLevelUpSpeed);
        Assert.Same(level.playerHand, play.Bottle.transform.parent);
        // 0.45 s and then 0.05 s more enclose the moment the bottle changes hands, just under half
        // a second after the click. Until then it stays in the player's hand and she does not
        // shake.
        play.Host.RunFor(0.45);
        Assert.False(level.isAIShaking);
        play.Host.RunFor(0.05);
        Assert.Same(level.aiHand, play.Bottle.transform.parent);
        Assert.True(level.isAIShaking);
        Assert.Equal(score - 1f, level.bottleLevelByScore);
        // The triggered pose may already have passed into her shaking by now, so either state is
        // accepted.
        Assert.True(level.aiAni!.aniArr![0]!.GetCurrentAnimatorStateInfo(0).IsName(trigger)
            || level.aiAni.aniArr[0]!.GetCurrentAnimatorStateInfo(0).IsName("aiShake"));

        // A second click does nothing more.
        play.Host.Run(() => ShakeHost.View.OnGiveButtonClicked());
        Assert.Equal(score - 1f, level.bottleLevelByScore);
    }

    /// <summary>
    /// The hand-over takes 1 and her turn adds 10. Starting at the last level she ends 9 above it
    /// and the bottle holds; starting 1 higher she ends 10 above it and it bursts.
    /// </summary>
    [Theory]
    [InlineData(0f, false)]
    [InlineData(1f, true)]
    public void SheBurstsTheBottleExactlyWhenTheScoreAtHandOverWasAboveTheLastLevel(float overL4, bool bursts)
    {
        play.WaitForPlayersTurn();
        var level = play.Level;
        play.Swipe(30f);
        play.Host.Release(ShakeHost.Finger);
        level.bottleLevelByScore = level.eachBottleLevels[4] + overL4;
        play.Give();
        // Stops at whichever comes first, the burst or the player's next turn, so both rows share
        // one wait.
        play.RunUntil(() => level.isPlayerWin || level.isPlayerCanAction, 1200, "her turn ends");
        Assert.Equal(bursts, level.isPlayerWin);
        if (!bursts)
        {
            Assert.Same(level.playerHand, play.Bottle.transform.parent);
            return;
        }
        float burst = Time.time;
        Assert.Same(level.aiHand, play.Bottle.transform.parent);
        play.RunUntil(() => Open<EndView>(), 900, "the win screen");
        // The win screen follows the burst in her hand by about 6.5 s, half a second more than the
        // fail screen takes after a burst in his.
        Assert.InRange(Time.time - burst, 6.49f, 6.53f);
        Assert.Contains("say 20409 1", play.Plain);
        Assert.Contains("say 20410 2", play.Plain);
        Assert.NotNull(level.facePointForEffict!.Find("ShakeFoam_1003(Clone)"));
        Assert.Null(UiHandle.GetWindow<GameoverView>());
        Assert.Empty(play.Errors);
    }

    [Fact]
    public void BurstingItInHisOwnHandStopsInputAndTheFailScreenFollowsSixSecondsLater()
    {
        play.WaitForPlayersTurn();
        var level = play.Level;
        play.Host.Run(() =>
        {
            // One point below the last threshold is still stage 3, and the single point of the
            // next swipe reaches it exactly.
            level.bottleLevelByScore = play.T(4) - 1f;
            level.BottleChangeStateByBottleLevelScore();
        });
        Assert.Equal(100f, play.Bottle.bottleRenderer!.GetBlendShapeWeight(0));
        play.Swipe(30f);
        Assert.False(level.isPlayerCanAction);
        Assert.False(level.isPlayerWin);
        float burst = Time.time;
        Assert.Equal("ShowOrHideShakeBtn false", play.Plain.Last(e => e.StartsWith("ShowOrHideShakeBtn", StringComparison.Ordinal)));
        Assert.False(ShakeHost.View!.node!.GiveButton.gameObject.activeSelf);
        Assert.Equal(1f, ShakeHost.View.node.sliderImage.fillAmount);

        // The swelling goes down four a frame.
        var weight = play.Bottle.bottleRenderer!;
        float w0 = weight.GetBlendShapeWeight(0);
        play.Host.RunFrames(1);
        Assert.Equal(w0 - 4f, weight.GetBlendShapeWeight(0));

        float score = level.bottleLevelByScore;
        // From 30 above the press point to 60 below it is a large change of direction, which would
        // score if input were still accepted.
        play.Host.MoveTo(ShakeHost.Finger + new Vector2(0f, -60f));
        Assert.Equal(score, level.bottleLevelByScore);
        // Together with the frames already run this stays just short of a second. The 0.3 s after
        // it takes time past the start of her winning animation.
        play.Host.RunFor(0.95);
        Assert.False(level.aiAni!.aniArr![0]!.GetCurrentAnimatorStateInfo(0).IsName("isAIWin"));
        play.Host.RunFor(0.3);
        Assert.True(level.aiAni.aniArr[0]!.GetCurrentAnimatorStateInfo(0).IsName("isAIWin"));
        play.RunUntil(() => Open<GameoverView>(), 600, "the fail screen");
        Assert.InRange(Time.time - burst, 5.98f, 6.03f);
        Assert.Contains("say 20408", play.Plain);
        Assert.Null(UiHandle.GetWindow<EndView>());
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkipWhileTheBurstPlaysOutOpensTheWinScreenAloneAndTheFailScreenNeverFollows(bool asInTheWindow)
    {
        play.WaitForPlayersTurn();
        var level = play.Level;
        level.bottleLevelByScore = play.T(4) - 1f;
        play.Swipe(30f);
        Assert.False(level.isPlayerCanAction);
        // In the window the video plays for its seconds, longer than what is left of the burst, while the
        // pending fail screen waits on the held clock.
        play.Host.RunFor(asInTheWindow ? 3 : 1);
        var network = (SimulatedAdNetwork)AdNetworks.Current;
        network.Instant = !asInTheWindow;
        play.Host.Run(() => UiHandle.GetWindow<SkipView>()!.OnSkip(null!));
        play.RunUntil(() => Open<EndView>(), 300 + (int)(network.OverlaySeconds * 60), "the skip's win screen");
        // Longer than the whole 6 s delay, so a fail screen that was still pending would have
        // opened by now.
        play.Host.RunFor(7);
        Assert.Null(UiHandle.GetWindow<GameoverView>());
        Assert.True(level.isFinished);
    }
}
