/*
 * Exercises the tween engine by building tweens through DOTween or the transform shortcuts,
 * stepping a headless world by a counted number of frames, then comparing the animated value, the
 * callbacks and the tween's state with exact expectations. Frame counts stand for time, so 30
 * frames are half a second, and tests that check a value midway ask for a linear ease to keep the
 * arithmetic plain. Callback order is gathered in the inherited static Events list, which Dispose
 * empties, so each test that reads it starts from an empty list.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class TweenerTests : TweenTest
{
    // 0 -> 10 over 1 s, linear; frames are 1/60 s.
    [Theory]
    [InlineData(LoopType.Restart, 3, 90, 5f, true)]
    [InlineData(LoopType.Restart, 3, 180, 10f, false)]
    [InlineData(LoopType.Yoyo, 2, 75, 7.5f, true)]
    [InlineData(LoopType.Yoyo, 2, 120, 0f, false)]
    [InlineData(LoopType.Yoyo, 3, 180, 10f, false)]
    [InlineData(LoopType.Incremental, 3, 90, 15f, true)]
    [InlineData(LoopType.Incremental, 3, 135, 22.5f, true)]
    [InlineData(LoopType.Incremental, 3, 200, 30f, false)]
    [InlineData(LoopType.Restart, -1, 615, 2.5f, true)]
    [InlineData(LoopType.Yoyo, -1, 195, 7.5f, true)]
    [InlineData(LoopType.Incremental, -1, 615, 102.5f, true)]
    public void LoopsGiveExactValues(LoopType type, int loops, int frames, float expected, bool stillActive)
    {
        // Elapsed time splits into finished loops and a remainder. Yoyo at 75 frames is 1.25 s, a
        // quarter into the way back, so 7.5; Incremental at 135 frames is 2.25 s, two loops of 10
        // plus 2.5, so 22.5.
        float v = 0;
        // A loop count of -1 has no end, so those rows are still active after 615 frames, while
        // finite tweens are killed automatically when their last loop ends.
        var t = DOTween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetLoops(loops, type);
        Host.RunFrames(frames);
        Assert.Equal(expected, v, 4);
        Assert.Equal(stillActive, t.IsActive());
    }

    [Fact]
    public void StepCompleteFiresEachLoopAndCompleteOnceAtTheEnd()
    {
        float v = 0;
        int steps = 0, completes = 0;
        DOTween.To(() => v, x => v = x, 1f, 0.5f).SetLoops(3, LoopType.Yoyo)
            .OnStepComplete(() => steps++).OnComplete(() => completes++);
        // One loop lasts 30 frames, so frame 31 is just inside the second. All three loops end at
        // frame 90, and the last one counts as a step as well as the completion.
        Host.RunFrames(31);
        Assert.Equal((1, 0), (steps, completes));
        Host.RunFrames(200);
        Assert.Equal((3, 1), (steps, completes));
    }

    [Fact]
    public void StartsOnTheFrameAfterCreationAndIsAFunctionOfTime()
    {
        var tr = MakeTransform();
        Host.RunFrames(3);
        // Made after frame 3, the tween first advances on frame 4, where one frame of a 6-unit
        // move is 6/60 = 0.1. Until then it is uninitialized and has written nothing.
        var t = tr.DOMoveX(6f, 1f).SetEase(Ease.Linear);
        Assert.Equal(0f, tr.position.x);
        Assert.False(t.IsInitialized());
        Host.RunFrames(1);
        Assert.Equal(0.1f, tr.position.x, 5);
        Host.RunFrames(29);
        Assert.Equal(3f, tr.position.x, 5);
    }

    [Fact]
    public void TweenMadeInsideAFrameStartsNextFrame()
    {
        float v = 0;
        int madeOn = -1;
        // A zero-length call-back runs in the Animate phase of frame 1 and makes a tween there.
        DOTween.Sequence().AppendCallback(() =>
        {
            madeOn = Host.Frame;
            DOTween.To(() => v, x => v = x, 60f, 1f).SetEase(Ease.Linear);
        });
        // The callback runs during this frame, yet v stays 0 because a tween created while tweens
        // are being updated waits for the next one, where it reaches 60/60 = 1.
        Host.RunFrames(1);
        Assert.Equal((1, 0f), (madeOn, v));
        Host.RunFrames(1);
        Assert.Equal(1f, v, 4);
    }

    [Fact]
    public void OnCompleteRunsExactlyOnceOnTheFrameTimeReachesTheEnd()
    {
        float v = 0;
        var frames = new List<int>();
        // Auto-kill is off so the finished tween stays active and its state can still be queried;
        // with the default it would be inactive by the time of the asserts.
        var t = DOTween.To(() => v, x => v = x, 1f, 0.5f).SetAutoKill(false).OnComplete(() => frames.Add(Host.Frame));
        Host.RunFrames(29);
        Assert.Empty(frames);
        Host.RunFrames(100);
        // The list holds frame numbers, so a second completion in the 99 frames after frame 30
        // would show up as an extra entry.
        Assert.Equal([30], frames);
        Assert.True(t.IsComplete());
        Assert.True(t.IsActive());
        Assert.False(t.IsPlaying());
    }

    [Fact]
    public void CallbacksRunInOrder()
    {
        float v = 0;
        // A loop of 1/30 s is two frames, so loops end on frames 2 and 4. On an ending frame the
        // update comes before the step, and on the last one complete and then kill follow.
        DOTween.To(() => v, x => v = x, 1f, 1f / 30f).SetLoops(2)
            .OnStart(() => Events.Add("start")).OnUpdate(() => Events.Add("update"))
            .OnStepComplete(() => Events.Add("step")).OnComplete(() => Events.Add("complete")).OnKill(() => Events.Add("kill"));
        Host.RunFrames(10);
        Assert.Equal(["start", "update", "update", "step", "update", "update", "step", "complete", "kill"], Events);
    }

    [Fact]
    public void DelayHoldsTheStartValueAndDefersOnStart()
    {
        var tr = MakeTransform();
        bool started = false;
        tr.DOMoveY(10f, 1f).SetDelay(0.5f).SetEase(Ease.Linear).OnStart(() => started = true);
        Host.RunFrames(29);
        Assert.False(started);
        // The start value is read when the delay ends, not at creation. Frame 60 is 30 frames past
        // the delay, so y is halfway from 2 to 10, which is 6.
        tr.position = new Vector3(0, 2, 0); // moved during the delay: the tween starts from here
        Host.RunFrames(31);
        Assert.True(started);
        Assert.Equal(6f, tr.position.y, 4);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    public void FromJumpsToTheGivenValueAtOnceAndTweensBack(float delay)
    {
        var tr = MakeTransform();
        tr.position = new Vector3(1, 0, 0);
        int starts = 0;
        // From swaps the ends: 5 becomes the start and the current 1 the end. The jump happens in
        // the call itself, before a frame has run and even when a delay follows.
        tr.DOMoveX(5f, 1f).From().SetEase(Ease.Linear).SetDelay(delay).OnStart(() => starts++);
        Assert.Equal(5f, tr.position.x);
        if (delay > 0)
        {
            // For a 0.5 s delay this runs 29 frames, leaving the last delay frame to the call
            // below, so both rows enter the common checks with the full second still to play.
            Host.RunFrames((int)(delay * 60) - 1);
            Assert.Equal((5f, 0), (tr.position.x, starts));
            Host.RunFrames(1);
        }
        Host.RunFrames(30);
        Assert.Equal(3f, tr.position.x, 4);
        Host.RunFrames(30);
        Assert.Equal(1f, tr.position.x, 4);
        Assert.Equal(1, starts);
    }

    [Fact]
    public void RelativeEndIsAddedToTheStart()
    {
        var tr = MakeTransform();
        tr.localScale = new Vector3(2, 2, 2);
        // The end is the start plus the given vector, (2,2,2) + (1,0,-1) = (3,2,1). The default
        // ease does not matter because only the final frame is checked.
        tr.DOScale(new Vector3(1, 0, -1), 1f).SetRelative();
        Host.RunFrames(60);
        Assert.Equal(new Vector3(3, 2, 1), tr.localScale);
    }

    [Fact]
    public void TimeScaleZeroFreezesGameClockTweensButNotRealClockOnes()
    {
        float game = 0, real = 0;
        DOTween.To(() => game, x => game = x, 1f, 1f).SetEase(Ease.Linear);
        DOTween.To(() => real, x => real = x, 1f, 1f).SetEase(Ease.Linear).SetUpdate(true);
        Host.RunFrames(15);
        // Each stretch is 15 frames, or 0.25 s of real time. The game clock gains 0.25, 0 and then
        // 0.5 as the scale goes 1, 0, 2, while the tween set to ignore the scale gains 0.25 each
        // time, so they meet at 0.75.
        Time.timeScale = 0;
        Host.RunFrames(15);
        Assert.Equal(0.25f, game, 4);
        Assert.Equal(0.5f, real, 4);
        Time.timeScale = 2;
        Host.RunFrames(15);
        Assert.Equal(0.75f, game, 4);
        Assert.Equal(0.75f, real, 4);
    }

    [Fact]
    public void PauseAndPlayResumeWhereItStopped()
    {
        var tr = MakeTransform();
        tr.DOMoveX(10f, 1f).SetEase(Ease.Linear);
        Host.RunFrames(30);
        // The shortcut registers the transform as the tween's target, which is why it can be
        // paused by passing tr. The return value is the number of tweens affected.
        Assert.Equal(1, DOTween.Pause(tr));
        Host.RunFrames(60);
        Assert.Equal(5f, tr.position.x, 4);
        Assert.True(DOTween.IsTweening(tr));
        Assert.False(DOTween.IsTweening(tr, alsoCheckIfIsPlaying: true));
        DOTween.Play(tr);
        // The 60 paused frames add no time, so the tween has played 30 + 15 = 45 frames and stands
        // at 7.5.
        Host.RunFrames(15);
        Assert.Equal(7.5f, tr.position.x, 4);
    }

    [Theory]
    [InlineData(false, 4f, "kill")]
    [InlineData(true, 10f, "complete,kill")]
    public void KillWithOrWithoutCompleting(bool complete, float expected, string events)
    {
        var tr = MakeTransform();
        var t = tr.DOMoveX(10f, 1f).SetEase(Ease.Linear)
            .OnComplete(() => Events.Add("complete")).OnKill(() => Events.Add("kill"));
        Host.RunFrames(24);
        // After 24 frames the value is 10 * 0.4 = 4. A plain kill leaves it there, while
        // completing first writes the end value and raises OnComplete before OnKill.
        t.Kill(complete);
        Host.RunFrames(60);
        Assert.Equal(expected, tr.position.x, 4);
        Assert.Equal(events.Split(','), Events);
        Assert.False(t.IsActive());
        Assert.False(DOTween.IsTweening(tr));
    }

    [Fact]
    public void KillByTargetIdOrAllCountsWhatItKilled()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        a.DOMoveX(1f, 1f);
        a.DOScale(2f, 1f);
        b.DOMoveX(1f, 1f).SetId("intro");
        float v = 0;
        DOTween.To(() => v, x => v = x, 1f, 1f).SetId("intro");
        // Killing by target takes both tweens of a but not the one on b. The id then matches a
        // transform tween and a free value tween alike, which leaves nothing for KillAll.
        Assert.Equal(2, a.DOKill());
        Assert.Equal(2, DOTween.Kill("intro"));
        Assert.Equal(0, DOTween.KillAll());
        Assert.Equal(0, DOTween.TotalActiveTweens());
    }

    [Fact]
    public void KillUnderEndsTheTweensOfAStageWithoutCompletingThemAndLeavesTheRest()
    {
        var stage = MakeTransform("stage");
        var prop = MakeTransform("prop");
        prop.SetParent(stage, false);
        var outside = MakeTransform("outside");
        var ended = new List<string>();
        prop.DOMoveX(1f, 1f).OnComplete(() => ended.Add("prop"));
        float v = 0;
        // This tween has no transform as its target, so the link to prop is what places it under
        // the stage and lets KillUnder find it.
        DOTween.To(() => v, x => v = x, 1f, 1f).SetLink(prop.gameObject).OnComplete(() => ended.Add("linked"));
        var kept = outside.DOMoveX(1f, 1f);

        Assert.Equal(2, DOTween.KillUnder(stage.gameObject));
        Host.RunFor(1.5);
        Assert.Empty(ended);
        // No frame ran before the kill, so prop is still at its starting position.
        Assert.Equal(0f, prop.position.x);
        Assert.Equal(1f, outside.position.x);
        Assert.False(kept.IsActive());
    }

    /// <summary>
    /// Kills tweens while the engine is stepping through them: the first update kills its own tween
    /// and the later one on the same target, then other, whose OnKill calls KillAll from inside
    /// that kill. The sweep has to survive all of this without logging an error.
    /// </summary>
    [Fact]
    public void KillingInsideCallbacksIsSafe()
    {
        var tr = MakeTransform();
        float v = 0;
        Tween? other = null;
        var first = DOTween.To(() => v, x => v = x, 1f, 1f).SetTarget(tr).OnUpdate(() =>
        {
            DOTween.Kill(tr);
            other.Kill();
        });
        // Assigned after the first tween is built, which works because the lambda above captures
        // the variable and runs only once frames do.
        other = DOTween.To(() => v, x => v = x, 2f, 1f).OnKill(() => DOTween.KillAll());
        tr.DOMoveX(3f, 1f);
        Host.RunFrames(3);
        Assert.False(first.IsActive());
        Assert.False(other.IsActive());
        Assert.Equal(0, DOTween.TotalActiveTweens());
        AssertNoErrors();
    }

    [Fact]
    public void DestroyedTargetEndsTheTweenQuietly()
    {
        var tr = MakeTransform();
        int updates = 0;
        var t = tr.DOMoveX(10f, 1f).OnUpdate(() => updates++)
            .OnComplete(() => Events.Add("complete")).OnKill(() => Events.Add("kill"));
        Host.RunFrames(10);
        UnityLikeDestroy(tr.gameObject);
        Host.RunFrames(1);
        // Sampled after the frame that follows the destruction, so it makes no difference whether
        // that frame still raised an update; only later ones count.
        int seen = updates;
        Host.RunFrames(60);
        Assert.Equal(seen, updates);
        // A vanished target ends the tween through OnKill alone, without OnComplete and without a
        // warning or error in the log.
        Assert.Equal(["kill"], Events);
        Assert.False(t.IsActive());
        AssertNoErrors();
        Assert.DoesNotContain(Host.Log.Entries, e => e.Level == LogLevel.Warning);
    }

    static void UnityLikeDestroy(GameObject go) => EngineObject.Destroy(go);

    [Fact]
    public void KeepsRunningWhileTheTargetIsInactive()
    {
        var tr = MakeTransform();
        tr.DOLocalMoveZ(4f, 1f).SetEase(Ease.Linear);
        // Deactivating the object does not pause its tween: after 30 frames z is at half of 4.
        tr.gameObject.SetActive(false);
        Host.RunFrames(30);
        Assert.Equal(2f, tr.localPosition.z, 4);
    }

    [Fact]
    public void TweensOnOneTargetApplyInCreationOrder()
    {
        var tr = MakeTransform();
        tr.DOMoveX(10f, 1f);
        // Both tweens write x on every frame, and the one created later writes last, so its end
        // value is what remains.
        tr.DOMoveX(-10f, 1f);
        Host.RunFrames(60);
        Assert.Equal(-10f, tr.position.x);
    }

    [Fact]
    public void RestartRewindAndGoto()
    {
        float v = 0;
        var t = DOTween.To(() => v, x => v = x, 10f, 1f).SetEase(Ease.Linear).SetAutoKill(false);
        Host.RunFrames(30);
        // Goto moves to 0.8 s and leaves the tween paused, so the ten frames below change nothing.
        t.Goto(0.8f);
        Assert.Equal(8f, v, 4);
        Host.RunFrames(10);
        Assert.Equal(8f, v, 4);
        // Restart writes the start value at once and plays again, so six frames later v is 10 *
        // 0.1 = 1. Rewind also returns to the start but stays paused there.
        t.Restart();
        Assert.Equal(0f, v, 4);
        Host.RunFrames(6);
        Assert.Equal(1f, v, 4);
        t.Rewind();
        Host.RunFrames(6);
        Assert.Equal(0f, v, 4);
        Assert.False(t.IsPlaying());
        Assert.Equal(1f, t.Duration());
        Assert.Equal(0f, t.Elapsed());
    }

    [Fact]
    public void IntColourAndVector2TweensInterpolate()
    {
        int i = 0;
        var c = Color.black;
        var p = Vector2.zero;
        DOTween.To(() => i, x => i = x, 7, 1f).SetEase(Ease.Linear);
        DOTween.To(() => c, x => c = x, Color.white, 1f).SetEase(Ease.Linear);
        DOTween.To(() => p, x => p = x, new Vector2(4, -4), 1f).SetEase(Ease.Linear);
        var img = new GameObject("img").transform;
        var faded = new Color(1, 0, 0, 1);
        // Only the alpha is animated, so red keeps its 1. SetTarget ties the tween to img, which
        // is how IsTweening can find it.
        DOTween.ToAlpha(() => faded, x => faded = x, 0f, 1f).SetEase(Ease.Linear).SetTarget(img);
        Host.RunFrames(30);
        Assert.Equal(4, i); // 3.5 rounds away from zero
        Assert.Equal(0.5f, c.g, 4);
        Assert.Equal(new Vector2(2, -2), p);
        Assert.Equal((1f, 0.5f), (faded.r, faded.a));
        Assert.True(DOTween.IsTweening(img));
    }
}
