/*
 * Tests the Animator: transitions, exit times, Play, cross-fades, layers, speed, and what survives
 * switching off. Each test builds a controller in code, attaches it with Animate, and steps the
 * inherited Host by frames of 1/60 s. Expected values follow from frame counts: normalized time is
 * the seconds played divided by the clip length, and Slide turns the place within the clip into x
 * from 0 to 10.
 */
namespace Engine.Tests.Animation;

public sealed class AnimatorTests : AnimationTest
{
    /// <summary>
    /// A controller with three states that starts in Idle. The walk bool switches between Idle and
    /// Walk, the jump trigger enters Jump from any state, and Jump returns to Idle once its 0.5 s
    /// clip has played through.
    /// </summary>
    static RuntimeAnimatorController Locomotion() => RuntimeAnimatorController.Build("Loco")
        .Bool("walk").Trigger("jump")
        .State("Idle", Slide("idle", 1f, WrapMode.Loop))
        .State("Walk", Slide("walk", 1f, WrapMode.Loop))
        .State("Jump", Slide("jump", 0.5f, WrapMode.Once))
        .Transition("Idle", "Walk", t => t.If("walk"))
        .Transition("Walk", "Idle", t => t.IfNot("walk"))
        .Transition("Jump", "Idle", t => t.ExitTime(1f))
        .AnyState("Jump", t => t.If("jump"))
        .Done();

    [Fact]
    public void BoolsAndTriggersDriveTheStates()
    {
        var a = Animate(Locomotion());
        var seen = new List<string>();
        void Frames(int n)
        {
            Host.RunFrames(n);
            seen.Add(StateOf(a, "Idle", "Walk", "Jump"));
        }

        Frames(1);
        a.SetBool("walk", true);
        Frames(1);
        a.SetTrigger("jump");
        Frames(1);
        Assert.False(a.GetBool("jump")); // used up by the transition
        Frames(20);
        // 20 frames are 0.333 s, or 0.667 of the 0.5 s clip. A trigger still set would let the
        // any-state transition start the jump again and bring this back down.
        Assert.InRange(a.GetCurrentAnimatorStateInfo(0).normalizedTime, 0.6f, 0.7f); // not restarted
        // Cleared before the jump ends, so that Idle is still the current state when it is
        // recorded.
        a.SetBool("walk", false);
        Frames(11); // past the jump's end
        a.SetBool("walk", true);
        Frames(1);
        Assert.Equal(["Idle", "Walk", "Jump", "Jump", "Idle", "Walk"], seen);
    }

    /// <summary>
    /// The clip lasts 60 frames. An exit time of 0.51 is first crossed at frame 31 (31/60 = 0.517)
    /// and next at 1.51, frame 91. An exit time of 1.49 is reached at frame 90, so a condition that
    /// comes true after 100 frames acts on the next one, 101.
    /// </summary>
    [Theory]
    [InlineData(0.51f, 0, 31)] // condition already true: the first crossing
    [InlineData(0.51f, 40, 91)] // below 1 the exit time comes round every loop
    [InlineData(1.49f, 40, 90)] // from 1 up it holds once reached
    [InlineData(1.49f, 100, 101)]
    public void ExitTimeGatesATransition(float exitTime, int goAtFrame, int expectedFrame)
    {
        var controller = RuntimeAnimatorController.Build("C").Bool("go")
            .State("A", Slide("a", 1f, WrapMode.Loop)).State("B")
            .Transition("A", "B", t => t.ExitTime(exitTime).If("go"))
            .Done();
        var a = Animate(controller);
        var frame = 0;
        // The bound of 200 ends the loop when the transition does not happen, and the test then
        // fails on the frame number.
        while (frame < 200 && StateOf(a, "A", "B") != "B")
        {
            if (frame == goAtFrame)
            {
                a.SetBool("go", true);
            }
            Host.RunFrames(1);
            frame++;
        }
        Assert.Equal(expectedFrame, frame);
    }

    [Fact]
    public void PlayWithATimeJumpsThere()
    {
        var controller = RuntimeAnimatorController.Build("C")
            .State("Idle").State("Move", Slide("move", 2f, WrapMode.Once)).Done();
        var a = Animate(controller);
        Host.RunFrames(3);
        a.Play("Move", 0, 0.5f);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        Host.RunFrames(1);
        // Play put the 2 s clip at 1 s and one frame added 1/60 s; dividing by 2 gives the
        // fraction of the clip, and 10 is the slide's range.
        Assert.Equal((1f + (1f / 60f)) / 2f * 10f, a.transform.localPosition.x, 4);
        // Advances the animator by 0.5 s without a host frame, which adds 0.25 to the normalized
        // time.
        a.Update(0.5f);
        Assert.Equal(0.75f + (1f / 120f), a.GetCurrentAnimatorStateInfo(0).normalizedTime, 5);
    }

    [Fact]
    public void PlayWithoutATimeCarriesOnOrStartsOver()
    {
        var controller = RuntimeAnimatorController.Build("C")
            .State("A", Slide("a", 1f, WrapMode.Loop)).State("B", Slide("b", 1f, WrapMode.Loop)).Done();
        var a = Animate(controller);
        Host.RunFrames(30);
        // A is already playing, so Play without a time leaves it at 0.5. B is not, and starts at
        // 0.
        a.Play("A");
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
        a.Play("B");
        Assert.Equal(0f, a.GetCurrentAnimatorStateInfo(0).normalizedTime);
        // An unknown name logs a warning and leaves B playing. The check below also shows that
        // IsName accepts the name with its layer in front.
        a.Play("Nowhere");
        Assert.True(Host.Log.Contains("State could not be found", LogLevel.Warning));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("Base Layer.B"));
    }

    /// <summary>
    /// Normalized time counts passes and is not wrapped: 75 frames are 1.25 s, or 2.5 passes of the
    /// 0.5 s clip. PingPong plays its second pass backwards, so 1.2 passes put the slide at 0.8 and
    /// x at 8.
    /// </summary>
    [Theory]
    [InlineData(WrapMode.Loop, 75, 2.5f, 5f, true)] // 1.25 s of a 0.5 s clip
    [InlineData(WrapMode.PingPong, 45, 1.5f, 5f, true)]
    [InlineData(WrapMode.PingPong, 36, 1.2f, 8f, true)]
    [InlineData(WrapMode.Once, 75, 2.5f, 10f, false)] // holds its end, time runs on
    public void StateTimeCountsPasses(WrapMode wrap, int frames, float normalized, float x, bool loop)
    {
        var controller = RuntimeAnimatorController.Build("C").State("S", Slide("s", 0.5f, wrap)).Done();
        var a = Animate(controller);
        Host.RunFrames(frames);
        var info = a.GetCurrentAnimatorStateInfo(0);
        Assert.Equal(normalized, info.normalizedTime, 3);
        Assert.Equal(0.5f, info.length);
        Assert.Equal(loop, info.loop);
        Assert.Equal(x, a.transform.localPosition.x, 2);
    }

    [Fact]
    public void ACrossFadeMixesTheTwoStates()
    {
        // Both clips hold a constant position, 0 and 10, so x shows the weight of B directly.
        var controller = RuntimeAnimatorController.Build("C").Trigger("go")
            .State("A", new AnimationClip("a", 1f, WrapMode.Loop).LocalPosition("", _ => Vector3.zero))
            .State("B", new AnimationClip("b", 1f, WrapMode.Loop).LocalPosition("", _ => new Vector3(10f, 0f, 0f)))
            .Transition("A", "B", t => t.If("go").Duration(0.5f))
            .Done();
        var a = Animate(controller);
        a.SetTrigger("go");
        Host.RunFrames(1); // the fade starts
        Assert.True(a.IsInTransition(0));
        // 15 frames after the fade began, 0.25 of its 0.5 has passed and x is halfway. A stays the
        // current state and B the next one until the fade is over.
        Host.RunFrames(15);
        Assert.Equal(5f, a.transform.localPosition.x, 3);
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("A"));
        Assert.True(a.GetNextAnimatorStateInfo(0).IsName("B"));
        Host.RunFrames(16);
        Assert.False(a.IsInTransition(0));
        Assert.True(a.GetCurrentAnimatorStateInfo(0).IsName("B"));
        Assert.Equal(10f, a.transform.localPosition.x);
    }

    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    public void SwitchingOffReturnsToTheDefaultState(bool deactivate, bool keep)
    {
        var a = Animate(Locomotion());
        a.keepAnimatorStateOnDisable = keep;
        a.SetBool("walk", true);
        Host.RunFrames(10);
        Assert.Equal("Walk", StateOf(a, "Idle", "Walk"));
        // Both ways of switching off and on again run without a frame in between. The reset covers
        // the parameters as well as the state, hence the check of walk at the end.
        if (deactivate)
        {
            a.gameObject.SetActive(false);
            a.gameObject.SetActive(true);
        }
        else
        {
            a.enabled = false;
            a.enabled = true;
        }
        Host.RunFrames(1);
        Assert.Equal(keep ? "Walk" : "Idle", StateOf(a, "Idle", "Walk"));
        Assert.Equal(keep, a.GetBool("walk"));
    }

    [Theory]
    [InlineData("animator speed", 0f)]
    [InlineData("speed parameter", 0f)]
    [InlineData("speed parameter", 2f)]
    [InlineData("switched off", 0f)]
    public void SpeedScalesTime(string how, float factor)
    {
        var controller = RuntimeAnimatorController.Build("C").Float("mul", 1f)
            .State("S", Slide("s", 1f, WrapMode.Loop), speedParameter: "mul").Done();
        var a = Animate(controller);
        // Six frames bring the state to 0.1 before the speed changes. The 30 frames that follow
        // add 0.5 times the factor, so a factor of 2 ends at 1.1.
        Host.RunFrames(6);
        switch (how)
        {
            case "animator speed":
                a.speed = factor;
                break;
            case "speed parameter":
                a.SetFloat("mul", factor);
                break;
            default:
                // Without this flag, switching off would return the animator to its default state
                // and the 0.1 already played would be lost.
                a.keepAnimatorStateOnDisable = true;
                a.enabled = false;
                break;
        }
        Host.RunFrames(30);
        Assert.Equal(0.1f + (0.5f * factor), a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Theory]
    [InlineData(AnimatorUpdateMode.Normal, 0f)]
    [InlineData(AnimatorUpdateMode.UnscaledTime, 0.5f)]
    public void TimeScaleZeroFreezesOnlyScaledAnimators(AnimatorUpdateMode mode, float expected)
    {
        var controller = RuntimeAnimatorController.Build("C").State("S", Slide("s", 1f, WrapMode.Loop)).Done();
        var a = Animate(controller);
        a.updateMode = mode;
        // Stops scaled time before the first frame. The 30 frames still last 0.5 s in unscaled
        // time, which is what the second case expects.
        Time.timeScale = 0f;
        Host.RunFrames(30);
        Assert.Equal(expected, a.GetCurrentAnimatorStateInfo(0).normalizedTime, 4);
    }

    [Fact]
    public void CopiesOfATemplateKeepTheirOwnState()
    {
        // Both copies come from one template and share its controller, but each has its own
        // parameters: setting walk on one leaves the other in Idle.
        var template = Host.World.Lifecycle.BuildTemplate(() => Animate(Locomotion()).gameObject);
        var one = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        var two = EngineObject.Instantiate(template).GetComponent<Animator>()!;
        one.SetBool("walk", true);
        Host.RunFrames(2);
        Assert.Equal("Walk", StateOf(one, "Idle", "Walk"));
        Assert.Equal("Idle", StateOf(two, "Idle", "Walk"));
        Assert.Same(template.GetComponent<Animator>()!.runtimeAnimatorController, two.runtimeAnimatorController);
    }

    [Fact]
    public void AWeightedLayerMixesOverTheBase()
    {
        // States added after Layer belong to that layer, so Over sits in "Top", at index 1 above
        // the base layer. With weight 0.25, x is 0.25 * 8 = 2; with weight 1 the layer covers the
        // base and x is 8.
        var controller = RuntimeAnimatorController.Build("C")
            .State("Base", new AnimationClip("b", 1f, WrapMode.Loop).LocalPosition("", _ => Vector3.zero))
            .Layer("Top", 0.25f)
            .State("Over", new AnimationClip("o", 1f, WrapMode.Loop).LocalPosition("", _ => new Vector3(8f, 0f, 0f)))
            .Done();
        var a = Animate(controller);
        Host.RunFrames(1);
        Assert.Equal(2f, a.transform.localPosition.x);
        a.SetLayerWeight(1, 1f);
        Host.RunFrames(1);
        Assert.Equal(8f, a.transform.localPosition.x);
        Assert.Equal(2, a.layerCount);
        Assert.Equal(1, a.GetLayerIndex("Top"));
    }
}
