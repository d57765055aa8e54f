/*
 * Drives the SecretlyKiss level on a headless host and checks the intro, the progress bar, the
 * father's cone, the catch, the win and the skip. A test works on one host, built when Play is
 * first read, and advances simulated time through it. It then reads the level's fields, the open
 * windows and the host's log, where Plain holds the bare messages and Events the same ones with
 * their times. Several tests write level.pro or call OnObserve directly, to reach a state without
 * playing up to it.
 */
using Engine;
using Game.meta;
using Game.minigames;
using Game.MiniFramework.Handle;

namespace Game.Tests.minigames.SecretlyKiss;

public sealed class SecretlyKissLevelTests : IDisposable
{
    /// <summary>
    /// Stays null until a test needs it, which is why Dispose has to allow for null.
    /// </summary>
    SecretlyKissHost? host;

    /// <summary>
    /// Builds the host with its default arguments on first read and returns that same one
    /// afterwards. A test that wants other arguments must assign host before it reads Play.
    /// </summary>
    SecretlyKissHost Play => host ??= new SecretlyKissHost();

    public void Dispose() => host?.Dispose();

    /// <summary>
    /// False both when there is no such window and when its object is switched off. Asserting that
    /// GetWindow returns null is therefore the stricter check.
    /// </summary>
    static bool Open<T>() where T : Game.MiniFramework.Ui.BaseView => UiHandle.GetWindow<T>() is { } v && v.gameObject.activeSelf;

    [Fact]
    public void TheIntroTellsItsThreeLinesThenFadesIntoPlayWithTheScreenAndTheSkip()
    {
        host = new SecretlyKissHost(skipIntro: false);
        var level = host.Level;
        // The level counts as over while the intro runs, so play has not begun even though the
        // level already exists.
        Assert.True(level.isGameover);
        Assert.False(level.game!.activeSelf);
        // The gaps that time the father's looks. The first one, 5 s, plus 2 s puts his warning
        // mark at 7 s and the opening cone at about 9 s; the waits of 7.05, 7.1 and 9.2 s in the
        // tests below depend on it.
        Assert.Equal([5f, 4f, 6f, 4f, 5f], level.timeArr);
        Assert.False(level.isCanGuid);
        host.WaitForPlay();

        // Comparing the whole filtered list fixes the order of the lines and also rules out a
        // fourth.
        Assert.Equal(["talk 35 2", "talk 36 2", "talk 37 2"], host.Plain.Where(e => e.StartsWith("talk", StringComparison.Ordinal)));
        Assert.True(level.game.activeSelf);
        Assert.False(level.plot!.gameObject.activeSelf);
        var view = SecretlyKissHost.View!;
        Assert.True(view.gameObject.activeSelf);
        Assert.Equal("DAY 17", view.node!.levelText.text);
        Assert.Equal("0%", view.node.proText.text);
        Assert.True(Open<SkipView>());
        // Shut as authored: drawn, but with nothing to draw and no ray to cast.
        Assert.Equal("open 0 0", host.Cone);
        Assert.Empty(host.Errors);
    }

    [Fact]
    public void ProgressCountsAfterTheFirstFifthOfASecondFasterWhileDraggingAndDrainsSlowlyWhenReleased()
    {
        var level = Play.Level;
        Play.Progress.Clear();
        Play.Press();
        Assert.Equal(Game.minigames.SecretlyKiss.SecretlyKiss.State.kiss, level.state);
        // 0.15 s is still inside the first 0.2 s of the hold, so neither the bar nor the star
        // effect may have started.
        Play.Host.RunFor(0.15);
        Assert.Equal(0f, level.pro);
        Assert.DoesNotContain("SHOW_OR_HIDE_STAREFF true", Play.Plain);
        // Brings the hold to 0.15 + 1.1 = 1.25 s, which should leave the bar near 0.1 × 1.05 =
        // 0.105.
        Play.Host.RunFor(1.1);
        Assert.Contains("SHOW_OR_HIDE_STAREFF true", Play.Plain);
        // 0.2 s of the hold did not count; the rest counted at 0.1 a second.
        Assert.Equal(0.1f * (1.25f - 0.2f), level.pro, 2);
        float held = level.pro;

        Play.Wiggle(60);
        Assert.Equal(Game.minigames.SecretlyKiss.SecretlyKiss.State.SevereKiss, level.state);
        // Dragging fills at 0.2 a second, twice the still rate. The lower end of the range allows
        // for a few frames at less than that rate.
        Assert.InRange(level.pro - held, 0.2f * 0.95f, 0.2f * 1.001f);
        float dragged = level.pro;

        Play.Release();
        Assert.Equal(Game.minigames.SecretlyKiss.SecretlyKiss.State.None, level.state);
        Assert.Equal("SHOW_OR_HIDE_STAREFF false", Play.Plain[^1]);
        Play.Host.RunFor(1);
        // The drain is 0.02 a second and the release costs a frame of it too: 61 frames at 60 a
        // second take about 0.0203.
        Assert.Equal(dragged - (0.02f * (1f + (1f / 60f))), level.pro, 3);
        Assert.Equal(level.pro, Play.Progress[^1]);
        Assert.Equal($"{level.pro * 100f:f0}%", SecretlyKissHost.View!.node!.proText.text);

        // Released long enough, it stops at 0.
        level.pro = 0.01f;
        // A second drains 0.02, twice what is left, so without a floor the bar would end near
        // -0.01.
        Play.Host.RunFor(1);
        Assert.Equal(0f, level.pro);
        // One progress message every frame of play.
        Assert.True(Play.Progress.Count >= (int)((Time.time - Play.PlayStart - 0.1f) * 60f));
    }

    [Fact]
    public void AShortTapAddsNothingAndLettingGoAboveATenthShowsTheScaredPose()
    {
        var level = Play.Level;
        Play.Press();
        // Half of the 0.2 s a hold needs before it counts, so the bar stays at 0 and letting go
        // leads back to Idle.
        Play.Host.RunFor(0.1);
        Play.Release();
        Play.Host.RunFor(0.3);
        Assert.Equal(0f, level.pro);
        Assert.Equal(Game.minigames.SecretlyKiss.SecretlyKiss.AnitionFuse.Idle, level.currState);

        // Well above the tenth that decides the pose, so the same press and release now ends in
        // ScardIdle.
        level.pro = 0.5f;
        Play.Press();
        Play.Release();
        Assert.Equal(Game.minigames.SecretlyKiss.SecretlyKiss.AnitionFuse.ScardIdle, level.currState);
        Play.Host.RunFor(0.4);
        var scared = Game.minigames.SecretlyKiss.SecretlyKiss.data[2];
        // The boy is placed by his own transform but the girl by her parent's, so the two checks
        // read different levels of the hierarchy.
        Assert.True(Vector3.Distance(scared.boyPos, level.boy!.transform.localPosition) < 1e-3f);
        Assert.True(Vector3.Distance(scared.girlPos, level.girl!.transform.parent!.localPosition) < 1e-3f);
    }

    [Fact]
    public void TheFatherLooksOnTimeAloneOpeningHoldingAndClosingHisCone()
    {
        var level = Play.Level;
        Play.WatchCone(7.05);
        Assert.Equal("open 0 0", Play.Cone);
        // The warning mark shows once the first interval and 2 s have passed.
        Assert.NotNull(level.transform.Find("VKT530_Kiss6_Find(Clone)"));
        // Drops what was logged so far, so that index 0 below is the first step of the opening.
        Play.Events.Clear();
        Play.WatchCone(5);

        // Opening: ten ticks from 0 (the first redraw keeps it shut) to 10.8 and 63 degrees; two seconds
        // later ten quicker ticks from 12 and 70 down, then shut and hidden.
        var cone = Play.Plain;
        // Nine opening steps from 1.2 to 10.8, nine closing steps from 12 down to 2.4 and the
        // final hide make 19. A step changes the length by 1.2 and the angle by 7 degrees.
        Assert.Equal(19, cone.Count);
        Assert.Equal("cone open 1.2 7", cone[0]);
        Assert.Equal("cone open 10.8 63", cone[8]);
        Assert.Equal("cone open 12 70", cone[9]);
        // The last step down and the close come in the same frame.
        Assert.Equal("cone open 2.4 14", cone[17]);
        Assert.Equal("cone hidden", cone[18]);
        // An event reads "t=seconds what", so skipping two characters and cutting at the first
        // space leaves the seconds. The indices match those of cone, since both come from the same
        // log.
        var at = Play.Events.Select(e => float.Parse(e[2..].Split(' ')[0], System.Globalization.CultureInfo.InvariantCulture)).ToList();
        Assert.InRange(at[0] - Play.PlayStart, 9.03f, 9.1f);
        Assert.InRange(at[8] - at[0], 0.22f, 0.28f);
        Assert.InRange(at[9] - at[8], 2f, 2.04f);
        // Entries 9 to 17 are eight steps apart and the hide shares the last one's frame, which
        // gives about 0.02 s a step, against about 0.03 s while opening.
        Assert.InRange(at[18] - at[9], 0.14f, 0.17f);
        Assert.True(level.daddy!.GetCurrentAnimatorStateInfo(0).IsName("look") || level.daddy.GetCurrentAnimatorStateInfo(0).IsName("idle"));
        // The next look is the next interval (4 s) plus 2 after this one began.
        Assert.Equal(1, level.timeIndex);
        Assert.Empty(Play.Errors);
    }

    [Fact]
    public void SeenKissingTheCoupleIsCaughtHalfASecondLaterAndTheFailScreenFollowsThreeSecondsOn()
    {
        var level = Play.Level;
        // At 9.2 s the cone has begun to open, so a press now is soon found by the real cone and
        // needs no call to OnObserve.
        Play.Host.RunFor(9.2);
        Play.Press();
        Play.Host.RunUntil(() => level.isHandleing, 120, "the cone finds the kissing couple");
        // isHandleing marks a sighting that is not yet a catch. The half second is measured from
        // the frame in which it turns true.
        float seen = Time.time;
        Play.Host.RunUntil(() => level.isGameover, 60, "the catch");
        Assert.InRange(Time.time - seen, 0.49f, 0.52f);
        Assert.Equal("talk 38", Play.Plain.Last(e => e.StartsWith("talk", StringComparison.Ordinal)));
        Assert.Contains("Kiss_Gameover", Play.Plain);
        Assert.True(level.angryEff!.activeSelf);
        Assert.Equal(Game.minigames.SecretlyKiss.SecretlyKiss.AnitionFuse.Failed, level.currState);
        Assert.Equal("hidden", Play.Cone);
        Assert.False(SecretlyKissHost.View!.node!.proImage.transform.parent!.gameObject.activeSelf);
        // The fail screen is still to come although no timer is left here, so its delay does not
        // wait on TimerHandle at this point.
        Assert.Equal(0, TimerHandle.Ins.Count);

        // 2.9 s and then 0.2 s more put the two checks on either side of the 3 s mark.
        Play.Host.RunFor(2.9);
        Assert.False(Open<GameoverView>());
        Play.Host.RunFor(0.2);
        Assert.True(Open<GameoverView>());
        Assert.Null(UiHandle.GetWindow<EndView>());

        // Nothing moves after the end.
        float pro = level.pro;
        Play.Release();
        Play.Press();
        Play.Host.RunFor(1);
        Assert.Equal(pro, level.pro);
    }

    [Fact]
    public void LettingGoWithinHalfASecondOfBeingSeenIsForgivenAndHitsWhileReleasedAreIgnored()
    {
        var level = Play.Level;
        Play.Host.RunFor(9.2);
        // Stands in for a hit by the cone. Nobody is pressing, so no sighting may begin.
        level.OnObserve(null);
        Assert.False(level.isHandleing);

        Play.Press();
        level.OnObserve(null);
        Assert.True(level.isHandleing);
        // The release comes 0.3 s into the half-second window, and the next 0.3 s carries time
        // past its end, where a catch would have been decided.
        Play.Host.RunFor(0.3);
        Play.Release();
        Play.Host.RunFor(0.3);
        Assert.False(level.isHandleing);
        Assert.False(level.isGameover);
        // Longer than the 3 s a fail screen takes to appear, so a late one would show.
        Play.Host.RunFor(4);
        Assert.False(Open<GameoverView>());
    }

    [Fact]
    public void AFullBarWhileHeldWinsOnThatFrameAndTheWinScreenOpensThreeSecondsLater()
    {
        var level = Play.Level;
        // The missing 0.01 takes 0.1 s at 0.1 a second, after the 0.2 s that do not count: about
        // 18 frames, well within the limit of 60.
        level.pro = 0.99f;
        Play.Press();
        Play.Host.RunUntil(() => level.isGameover, 60, "the bar fills");
        Assert.True(level.pro >= 1f);
        Assert.Equal(level.pro, Play.Progress[^1]);
        Assert.Equal(Game.minigames.SecretlyKiss.SecretlyKiss.AnitionFuse.Success, level.currState);
        float won = Time.time;
        // A hit after the win must not start a sighting, or a catch could follow a level already
        // won.
        level.OnObserve(null);
        Assert.False(level.isHandleing);
        Play.Host.RunUntil(() => Open<EndView>(), 400, "the win screen");
        Assert.InRange(Time.time - won, 2.99f, 3.02f);
        Assert.Null(UiHandle.GetWindow<GameoverView>());
    }

    [Fact]
    public void AWinInsideTheCatchWindowOpensNoFailScreen()
    {
        var level = Play.Level;
        // The missing 0.005 takes 0.05 s after the uncounted 0.2 s, so the win falls about 0.25 s
        // into the half-second catch window.
        level.pro = 0.995f;
        Play.Press();
        level.OnObserve(null);
        Assert.True(level.isHandleing);
        Play.Host.RunFor(4);
        Assert.True(Open<EndView>());
        Play.Host.RunFor(3);
        Assert.Null(UiHandle.GetWindow<GameoverView>());
        Assert.DoesNotContain("talk 38", Play.Plain);
        // A catch sends this message as well as a win, so a single one shows that the level ended
        // once.
        Assert.Single(Play.Plain, e => e == "Kiss_Gameover");
    }

    [Fact]
    public void ALookWaitingOutItsTwoSecondsWhenPlayEndsOpensNoCone()
    {
        var level = Play.Level;
        Play.Host.RunFor(7.1);
        Assert.Equal("open 0 0", Play.Cone);
        // With the bar already full, the press itself wins, while the look that began at 7 s is
        // still waiting to open its cone.
        level.pro = 1f;
        Play.Press();
        Assert.True(level.isGameover);
        // Carries play time from 7.1 s to about 9.6 s, past the 9 s at which the cone would have
        // opened.
        Play.Host.RunFor(2.5);
        Assert.Equal("hidden", Play.Cone);
        Assert.Equal(0, TimerHandle.Ins.Count);
        Assert.Empty(Play.Errors);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ASkipAfterTheCatchOpensTheWinScreenAloneAndTheFailScreenNeverFollows(bool asInTheWindow)
    {
        var level = Play.Level;
        Play.Press();
        level.OnObserve(null);
        // Passes the half-second window, so the couple is caught and the fail screen is due three
        // seconds later.
        Play.Host.RunFor(0.6);
        Assert.True(level.isGameover);
        // In the window the video plays for its seconds while the pending fail screen waits on the held clock.
        var network = (SimulatedAdNetwork)AdNetworks.Current;
        network.Instant = !asInTheWindow;
        Play.Host.Run(() => UiHandle.GetWindow<SkipView>()!.OnSkip(null!));
        // The limit is in frames: 300, plus 60 for each second of the video.
        Play.Host.RunUntil(() => Open<EndView>(), 300 + (int)(network.OverlaySeconds * 60), "the skip's win screen");
        Play.Host.RunFor(4);
        Assert.Null(UiHandle.GetWindow<GameoverView>());
    }
}
