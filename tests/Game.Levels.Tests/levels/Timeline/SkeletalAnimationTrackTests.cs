/*
 * Plays sequences of skeletal animation clips on a track and checks which animation entry reaches
 * the bound character, with what settings and when. The constructor builds two animations, the
 * track and the character; a test then places clips with Add, binds the character with Bound,
 * steps the director through times and reads the result through Current. Clip settings go in
 * through the template that Add returns, before the director plays.
 */
using Engine;
using Engine.Timeline;
using Game.levels.Timeline;

namespace Game.Tests.levels.Timeline;

public sealed class SkeletalAnimationTrackTests : CutSceneTest
{
    readonly SkeletalData data = new("girl") { defaultMix = 0.2f };
    readonly TimelineAsset asset = Sequence(6);
    readonly SkeletalAnimationTrack track;
    readonly SkeletalAnimation girl;

    public SkeletalAnimationTrackTests()
    {
        // The two channels never share a value, so the arm alone tells which animation shows and
        // at what time: 15 is "idle" at 1.5 s, 101 is "wave" at its 1 s end.
        data.Add("idle", 2f).Channel("arm", t => t * 10f);
        data.Add("wave", 1f).Channel("arm", t => 100f + t);
        track = asset.CreateTrack<SkeletalAnimationTrack>("spine");
        // Current reads the same index, 1, so the two must change together.
        track.trackIndex = 1;
        girl = new GameObject("Girl").AddComponent<SkeletalAnimation>();
        girl.skeletonData = data;
    }

    /// <summary>
    /// A null animation makes a clip without a reference, which is the empty clip.
    /// </summary>
    SkeletalAnimationBehaviour Add(string? animation, double start, double duration)
    {
        var clip = Place(track.CreateClip<SkeletalAnimationClip>(), start, duration);
        var template = ((SkeletalAnimationClip)clip.asset!).template;
        template.animationReference = animation is null ? null : new SkeletalAnimationReference(data, animation);
        return template;
    }

    PlayableDirector Bound(bool manual = true)
    {
        var director = Director(asset, manual);
        director.SetGenericBinding(track, girl);
        return director;
    }

    SkeletalTrackEntry? Current => girl.AnimationState.GetCurrent(1);

    [Fact]
    public void AClipSetsItsAnimationOnceWhenItsWeightRisesAndTheFrameShowsItAtOnce()
    {
        var b = Add("idle", 1, 3);
        b.loop = true;
        b.eventThreshold = 0.1f;
        b.drawOrderThreshold = 0.2f;
        b.attachmentThreshold = 0.3f;
        var clip = track.GetClips().Single();
        clip.clipIn = 0.25;
        clip.timeScale = 2;
        var director = Bound();

        // 0.5 lies before the clip's start at 1, so its weight is zero and no entry is set.
        PlayAt(director, 0.5);
        Assert.Null(Current);

        director.time = 1.25;
        var entry = Current!;
        var built = girl.meshVersion;
        // Local time 0.25 + 0.25 × 2 = 0.75, then times the speed.
        Assert.Equal(("idle", true, 1.5f, 2f), (entry.animation.name, entry.loop, entry.trackTime, entry.timeScale));
        // The last value, 0.2, is the data's defaultMix, because customDuration is left off.
        Assert.Equal((0.1f, 0.2f, 0.3f, 0.2f), (entry.eventThreshold, entry.drawOrderThreshold, entry.attachmentThreshold, entry.mixDuration));
        // 1.5 s of "idle" at 10 a second gives 15, and no host frame has run since the time was
        // set.
        Assert.Equal(15f, girl.MeshPose["arm"], 3);

        // These times all lie inside the clip, 1 to 4, so the weight never rises anew: the entry
        // stays and the mesh is not rebuilt.
        foreach (var t in new[] { 1.5, 2.0, 2.5, 3.0, 3.5 })
        {
            director.time = t;
        }
        Assert.Same(entry, Current);
        Assert.Equal(built, girl.meshVersion);

        // Going back before the start drops the weight to zero, so the return to 2 is a new rise
        // and sets a new entry.
        director.time = 0.5;
        director.time = 2;
        Assert.NotSame(entry, Current);
    }

    [Fact]
    public void AnOverlappingClipIsSetWhenItsBlendFirstGivesItWeightAndMixesOutTheFirst()
    {
        Add("idle", 0, 2);
        // customDuration makes the clip's own mixDuration count; it is not set here, so the 0.1
        // expected below is its default, not the data's 0.2.
        Add("wave", 1.5, 1.5).customDuration = true;
        var director = Bound();

        // The blend runs from 1.5 to 2, so at exactly 1.5 "wave" still has no weight and "idle"
        // stays current.
        PlayAt(director, 0.5, 1.5);
        var idle = Current!;
        Assert.Equal("idle", idle.animation.name);

        director.time = 1.75; // weight 0.5 on its first frame
        Assert.Equal(("wave", 0.1f), (Current!.animation.name, Current.mixDuration));
        Assert.Same(idle, Current.mixingFrom);
    }

    [Theory]
    [InlineData(false, 0.2f)]
    [InlineData(true, 0.4f)]
    public void AnEmptyClipMixesTheTrackToTheEmptyAnimation(bool customDuration, float mix)
    {
        Add("idle", 0, 1);
        var empty = Add(null, 1, 1);
        empty.customDuration = customDuration;
        // Set in both cases but used only with customDuration; without it the data's 0.2 applies.
        empty.mixDuration = 0.4f;
        var director = Bound();

        PlayAt(director, 0.5, 1.5);

        Assert.True(Current!.IsEmptyAnimation);
        Assert.Equal(mix, Current.mixDuration);
        Assert.Equal("idle", Current.mixingFrom!.animation.name);
    }

    [Fact]
    public void ANameWithoutAnAnimationOrABindingOfAnotherKindSetsNothing()
    {
        Add("no such animation", 0, 1);
        var director = Bound();
        PlayAt(director, 0.5);
        Assert.Null(Current);

        director.Stop();
        // This name exists in the data, so only the binding, an object without a skeleton, can
        // keep the entry from being set.
        Add("idle", 1, 1);
        director.SetGenericBinding(track, new GameObject("not a skeleton"));
        PlayAt(director, 0.5, 1.5);
        Assert.Null(Current);
    }

    [Fact]
    public void TheClipLastsAsLongAsItsAnimationAndLoopsOnlyWhenAskedTo()
    {
        var clip = new SkeletalAnimationClip();
        Assert.Equal(0, clip.duration);
        clip.template.animationReference = new SkeletalAnimationReference(data, "idle");
        Assert.Equal(2, clip.duration, 3);
        Assert.Equal(ClipCaps.Blending | ClipCaps.ClipIn | ClipCaps.SpeedMultiplier, clip.clipCaps);
        clip.template.loop = true;
        Assert.True(clip.clipCaps.HasFlag(ClipCaps.Looping));
    }

    [Fact]
    public void TheAnimationPlaysOnAfterItsClipEnds()
    {
        Add("wave", 0, 0.5);
        var director = Bound(manual: false);

        director.Play();
        // The clip ends at 0.5 s, but the entry's own time runs on past the animation's 1 s
        // length, where the pose holds at 100 + 1.
        Host.RunFor(1.2);

        Assert.Equal("wave", Current!.animation.name);
        Assert.True(Current.trackTime > 1.1f, $"track time {Current.trackTime}");
        Assert.Equal(101f, girl.MeshPose["arm"], 3); // held at its end, not looped
    }
}
