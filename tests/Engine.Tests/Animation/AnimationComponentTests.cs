/*
 * Tests the legacy Animation component: automatic play, wrap modes, and switching between clips.
 * Each test builds its component with Make, runs frames of 1/60 s on the inherited Host, and then
 * reads the play state and the x position that the Slide clips drive from 0 to 10.
 */
using LegacyAnimation = Engine.Animation;

namespace Engine.Tests.Animation;

public sealed class AnimationComponentTests : AnimationTest
{
    /// <summary>
    /// Needs at least one clip, as the first becomes the default. The object stays inactive until
    /// the clips and the flag are set, because activation is what starts automatic play.
    /// </summary>
    static LegacyAnimation Make(bool playAutomatically, params AnimationClip[] clips)
    {
        var go = new GameObject("Door");
        go.SetActive(false);
        var anim = go.AddComponent<LegacyAnimation>();
        anim.playAutomatically = playAutomatically;
        anim.clip = clips[0];
        foreach (var c in clips)
        {
            anim.AddClip(c, c.name);
        }
        go.SetActive(true);
        return anim;
    }

    [Fact]
    public void PlaysAutomaticallyAndStopsAtTheEndOfAOnceClip()
    {
        var anim = Make(true, Slide("open", 0.5f, WrapMode.Once));
        Assert.True(anim.isPlaying);
        // 15 frames are 0.25 s, half of the clip, so x is 5. The 20 frames that follow pass its
        // end at 0.5 s.
        Host.RunFrames(15);
        Assert.Equal(5f, anim.transform.localPosition.x, 3);
        Assert.Equal(0.5f, anim["open"]!.normalizedTime, 3);
        Host.RunFrames(20);
        Assert.False(anim.isPlaying);
        Assert.Equal(10f, anim.transform.localPosition.x); // the last pose stays
        Assert.Equal(0f, anim["open"]!.time); // and the state rewound
    }

    [Theory]
    [InlineData(WrapMode.Loop, true, 2.5f)]
    [InlineData(WrapMode.ClampForever, true, 10f)]
    [InlineData(WrapMode.Once, false, 10f)]
    public void TheWrapModeDecidesWhatFollowsTheEnd(WrapMode wrap, bool playing, float x)
    {
        var anim = Make(false, Slide("spin", 1f, WrapMode.Once));
        // Overrides the Once that the clip was made with. After 75 frames, or 1.25 s, Loop has
        // wrapped to 0.25 s and x is 2.5, while the other two modes hold 10.
        anim.wrapMode = wrap;
        Assert.False(anim.isPlaying);
        Assert.True(anim.Play("spin"));
        Host.RunFrames(75);
        Assert.Equal(playing, anim.isPlaying);
        Assert.Equal(x, anim.transform.localPosition.x, 3);
    }

    [Fact]
    public void PlayingOneStopsTheOthers()
    {
        var anim = Make(false, Slide("a", 1f, WrapMode.Loop), Slide("b", 1f, WrapMode.Loop));
        anim.Play("a");
        Host.RunFrames(10);
        anim.Play("b");
        Assert.True(anim.IsPlaying("b"));
        Assert.False(anim.IsPlaying("a"));
        Assert.Equal(2, anim.GetClipCount());
        Assert.Same(anim.clip, anim.GetClip("a"));
        // At half speed, 30 frames (0.5 s) move the state by 0.25 s.
        anim["b"]!.speed = 0.5f;
        Host.RunFrames(30);
        Assert.Equal(0.25f, anim["b"]!.time, 4);
        anim.Stop();
        Assert.False(anim.isPlaying);
        Assert.False(anim.Play("missing"));
    }
}
