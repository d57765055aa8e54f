/*
 * Checks how sequences place, loop, nest and complete their children. Tests compose tweens,
 * intervals and callbacks, step the host by frames, then compare transform values and the order of
 * entries in the shared Events list, which the callbacks fill through Log. Eases are set to linear
 * where a value is read midway, so that expected positions follow from simple proportions.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class SequenceTests : TweenTest
{
    static void Log(string e) => Events.Add(e);

    // 0..1 x to 2 (joined by y to 4 over 0.5), interval to 1.5, call-back, x back to 0 by 2;
    // scale inserted at 0.25..0.75 and a call-back at 0.75.
    static Sequence Build(Transform a) => DOTween.Sequence()
        .OnStart(() => Log("seq start"))
        .Append(a.DOMoveX(2f, 1f).SetEase(Ease.Linear).OnStart(() => Log("x start")).OnComplete(() => Log("x done")))
        .Join(a.DOMoveY(4f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Log("y done")))
        .AppendInterval(0.5f)
        .AppendCallback(() => Log("call 1.5"))
        .Append(a.DOMoveX(0f, 0.5f).SetEase(Ease.Linear).OnComplete(() => Log("x back")))
        .Insert(0.25f, a.DOScale(2f, 0.5f).SetEase(Ease.Linear))
        .InsertCallback(0.75f, () => Log("call 0.75"))
        .OnComplete(() => Log("seq done"));

    [Fact]
    public void AppendJoinIntervalInsertAndCallbacksRunOnTheTimeline()
    {
        var a = MakeTransform();
        var s = Build(a);
        Assert.Equal(2f, s.Duration());
        Host.RunFrames(30);
        // At 0.5 s x is half way to 2, y has just ended at 4, and the scale is half way through
        // its 0.25 to 0.75 window: 1.5.
        Assert.Equal((1f, 4f, 1.5f), (a.position.x, a.position.y, a.localScale.x));
        Assert.Equal(["seq start", "x start", "y done"], Events);
        Host.RunFrames(60);
        // Ordered by timeline position, not by the order in which the children were added: the
        // callback inserted last at 0.75 comes before the end of x at 1 s.
        Assert.Equal(["seq start", "x start", "y done", "call 0.75", "x done", "call 1.5"], Events);
        Assert.Equal((2f, 2f), (a.position.x, a.localScale.x));
        Host.RunFrames(15);
        Assert.Equal(1f, a.position.x, 4); // the second move starts from where the first ended
        Host.RunFrames(15);
        Assert.Equal(["seq start", "x start", "y done", "call 0.75", "x done", "call 1.5", "x back", "seq done"], Events);
        Assert.Equal(0f, a.position.x, 4);
        Assert.False(s.IsActive());
    }

    [Fact]
    public void CompletingJumpsEveryChildToItsEndWithoutInnerCallbacks()
    {
        var a = MakeTransform();
        var s = Build(a);
        Host.RunFrames(10);
        // Killed at 10/60 s with completion. The values are those at the end of the timeline, so x
        // is 0 and not 2, since its second move has the last word. Inner callbacks are skipped,
        // yet the sequence's own OnComplete still runs.
        s.Kill(true);
        Assert.Equal((0f, 4f, 2f), (a.position.x, a.position.y, a.localScale.x));
        Assert.DoesNotContain("call 0.75", Events);
        Assert.DoesNotContain("call 1.5", Events);
        Assert.Equal("seq done", Events[^1]);
    }

    /// <summary>
    /// Two loops of 1 s each. Restart after 75 frames is 0.25 into the second loop: 2.5, with the
    /// callback at 0 run once per loop. Yoyo after 90 frames is half way back at 5 and has passed 0
    /// only once; the second call comes when it returns there at 120.
    /// </summary>
    [Theory]
    [InlineData(LoopType.Restart, 75, 2.5f, 2)]
    [InlineData(LoopType.Restart, 120, 10f, 2)]
    [InlineData(LoopType.Yoyo, 90, 5f, 1)]
    [InlineData(LoopType.Yoyo, 120, 0f, 2)]
    public void SequencesLoop(LoopType type, int frames, float expected, int callbacksAtZero)
    {
        var a = MakeTransform();
        int calls = 0;
        DOTween.Sequence().InsertCallback(0f, () => calls++).Append(a.DOMoveX(10f, 1f).SetEase(Ease.Linear)).SetLoops(2, type);
        Host.RunFrames(frames);
        Assert.Equal(expected, a.position.x, 4);
        Assert.Equal(callbacksAtZero, calls);
    }

    [Fact]
    public void EndlessSequenceKeepsLooping()
    {
        var a = MakeTransform();
        int loops = 0;
        var s = DOTween.Sequence().Append(a.DOMoveX(1f, 0.5f).SetEase(Ease.Linear)).SetLoops(-1).OnStepComplete(() => loops++);
        // 315 frames are 5.25 s: ten full loops of 0.5 s and half of the eleventh, hence 0.5.
        Host.RunFrames(315);
        Assert.Equal(10, loops);
        Assert.Equal(0.5f, a.position.x, 4);
        Assert.True(s.IsActive());
    }

    [Fact]
    public void PrependPushesEverythingLater()
    {
        var a = MakeTransform();
        // Each prepend shifts what is already there, so the last one comes first: interval 0 to
        // 0.5, y from 0.5 to 1, x from 1 to 2 s.
        DOTween.Sequence()
            .Append(a.DOMoveX(2f, 1f).SetEase(Ease.Linear))
            .Prepend(a.DOMoveY(1f, 0.5f).SetEase(Ease.Linear))
            .PrependInterval(0.5f);
        Host.RunFrames(60);
        Assert.Equal((0f, 1f), (a.position.x, a.position.y));
        Host.RunFrames(30);
        Assert.Equal(1f, a.position.x, 4);
    }

    [Fact]
    public void NestedSequencePlaysInsideItsParent()
    {
        var a = MakeTransform();
        // Inside the parent the inner moves run at 0.5 to 1 s for x and 1 to 1.5 s for y. At 75
        // frames, 1.25 s, y is therefore half way.
        var inner = DOTween.Sequence().Append(a.DOMoveX(1f, 0.5f).SetEase(Ease.Linear)).Append(a.DOMoveY(1f, 0.5f).SetEase(Ease.Linear));
        DOTween.Sequence().AppendInterval(0.5f).Append(inner).OnComplete(() => Log("outer done"));
        Host.RunFrames(60);
        Assert.Equal((1f, 0f), (a.position.x, a.position.y));
        Host.RunFrames(15);
        Assert.Equal(0.5f, a.position.y, 4);
        Host.RunFrames(30);
        Assert.Equal(["outer done"], Events);
    }

    [Fact]
    public void ChildWhoseTargetWasDestroyedIsSkipped()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        DOTween.Sequence().Append(a.DOMoveX(1f, 0.5f)).Append(b.DOMoveX(1f, 0.5f)).OnComplete(() => Log("done"));
        Host.RunFrames(10);
        // Destroyed at frame 10, before its tween's turn at 0.5 s. The sequence must pass over
        // that child, finish and log no error.
        EngineObject.Destroy(b.gameObject);
        Host.RunFrames(60);
        Assert.Equal(1f, a.position.x);
        Assert.Equal(["done"], Events);
        AssertNoErrors();
    }

    [Fact]
    public void DelayedCallRunsOnTheRealClock()
    {
        int calls = 0;
        DOVirtual.DelayedCall(0.5f, () => calls++);
        // Scaled time stands still from here on, so the call can only come from unscaled time. It
        // is due at 30 frames: 29 are too few, 39 leave a margin.
        Time.timeScale = 0;
        Host.RunFrames(29);
        Assert.Equal(0, calls);
        Host.RunFrames(10);
        Assert.Equal(1, calls);
    }
}
