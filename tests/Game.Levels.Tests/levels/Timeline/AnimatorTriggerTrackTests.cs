/*
 * Checks that a timeline track raises each clip's trigger on the animator bound to it. The
 * constructor places Wave from 0 to 1 s and Jump from 1 to 2 s; a test then binds a target, starts
 * the director with PlayAt and moves on by assigning its time.
 */
using Engine;
using Engine.Timeline;
using Game.levels.Timeline;

namespace Game.Tests.levels.Timeline;

public sealed class AnimatorTriggerTrackTests : CutSceneTest
{
    readonly TimelineAsset asset = Sequence(3);
    readonly AnimatorTriggerTrack track;

    public AnimatorTriggerTrackTests()
    {
        track = asset.CreateTrack<AnimatorTriggerTrack>("triggers");
        foreach (var (trigger, start) in new[] { ("Wave", 0.0), ("Jump", 1.0) })
        {
            var clip = Place(track.CreateClip<AnimatorTriggerClip>(), start, 1);
            ((AnimatorTriggerClip)clip.asset!).template.TriggerName = trigger;
        }
    }

    static Animator Girl()
    {
        var animator = new GameObject("Girl").AddComponent<Animator>();
        // The controller has a single state and no transitions, so nothing consumes a trigger and
        // its flag stays up until it is reset.
        animator.runtimeAnimatorController = RuntimeAnimatorController.Build("girl").Trigger("Wave").Trigger("Jump").State("Idle").Done();
        return animator;
    }

    [Fact]
    public void EachClipSetsItsTriggerOnceWhenItBegins()
    {
        var girl = Girl();
        var director = Director(asset);
        director.SetGenericBinding(track, girl);

        PlayAt(director, 0.25);
        Assert.True(girl.GetBool("Wave"));
        Assert.False(girl.GetBool("Jump"));

        // Cleared by hand while the clip is still running: if the flag stays down at 0.75 s, the
        // clip fires on entry and not on each evaluation.
        girl.ResetTrigger("Wave");
        director.time = 0.75;
        Assert.False(girl.GetBool("Wave"));
        director.time = 1.25;
        Assert.True(girl.GetBool("Jump"));
    }

    [Fact]
    public void AnAnimatorBoundAfterTheStartOrABindingOfAnotherKindIsNotDriven()
    {
        var late = Girl();
        var director = Director(asset);
        director.SetGenericBinding(track, new GameObject("not an animator"));

        PlayAt(director, 0.25);
        director.SetGenericBinding(track, late);
        // Jump begins after the animator was bound, yet it is not raised either: the binding that
        // counts is the one present at the start.
        director.time = 1.25;

        Assert.False(late.GetBool("Wave"));
        Assert.False(late.GetBool("Jump"));
        Assert.Equal(PlayState.Playing, director.state);
    }
}
