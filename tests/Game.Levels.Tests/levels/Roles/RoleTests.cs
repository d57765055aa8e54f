/*
 * Drives the Role component of the eating rigs and checks what each call leaves behind: raised
 * animator triggers, playing sounds, tears and sweat, the face texture, effects under the head and
 * food in the hand. Girl and Boy build the rigs through the fixture, and calls that change a role
 * go through f.Run. Time moves only when a test advances the host, so the order of checks matters:
 * a trigger must be read before a frame consumes it, while the face is read after a few frames.
 * Timed effects are checked just before and just after the moment they should change.
 */
using Engine;
using Game.Content.Roles;
using Game.levels.Roles;

namespace Game.Tests.levels.Roles;

public sealed class RoleTests : IDisposable
{
    readonly RoleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// Hands the girl over only after her outfit rebuild has ended, so that checks over aniArr
    /// cover the finished set of animators.
    /// </summary>
    Role Girl()
    {
        var role = f.Make(() => RoleRig.EatHeroine()).GetComponent<Role>()!;
        f.WaitDressed(role._ani!);
        return role;
    }

    Role Boy() => f.Make(() => RoleRig.EatBoy()).GetComponent<Role>()!;

    static bool Shown(Transform? t) => t!.gameObject.activeSelf;

    /// <summary>
    /// Runs three frames before reading the texture, so that a face change has reached the
    /// material. Calling it moves time on, so pending triggers have to be checked earlier.
    /// </summary>
    string Face(Role r)
    {
        f.Host.RunFrames(3);
        return r._ani!.faceMateria!.GetTexture("_MainTex")!.name;
    }

    /// <summary>
    /// Columns are the state, the trigger it raises, the voice or null for silence, tears, sweat
    /// and the face texture. The trigger has the state's own name except for miss, which raises
    /// "angry". The jisuan2 row holds while isSelectRight_2 is left unset.
    /// </summary>
    public static TheoryData<Role.STATE, string, string?, bool, bool, string> States => new()
    {
        { Role.STATE.CLOSE_EYES, "CLOSE_EYES", null, false, false, "Role01_01" },
        { Role.STATE.lookTarget, "lookTarget", null, false, false, "Role01_01" },
        { Role.STATE.vomit, "vomit", null, false, false, "Role01_01_03" },
        { Role.STATE.pepper, "pepper", null, false, false, "Role01_01_01" },
        { Role.STATE.miss, "angry", "SFX:001_girl_weep", true, false, "Role01_01" },
        { Role.STATE.happy, "happy", "SFX:001_girl_happy", false, false, "Role01_01" },
        { Role.STATE.good, "good", null, false, true, "Role01_01" },
        { Role.STATE.jisuan1, "jisuan1", "SFX:002_girl_unhappy", false, false, "Role01_01" },
        { Role.STATE.jisuan2, "jisuan2", "SFX:002_girl_weep", true, false, "Role01_01" },
    };

    [Theory]
    [MemberData(nameof(States))]
    public void EachStateFiresItsTriggerWithTheHeroinesVoiceTearsSweatAndFace(Role.STATE state, string trigger, string? sound, bool tears, bool sweat, string face)
    {
        var girl = Girl();
        Assert.False(Shown(girl._yanlei));
        f.Run(() => girl.state = state);

        Assert.Equal(state, girl.state);
        // No frame has run since the state was set, so the trigger is still pending on every
        // animator of the outfit.
        Assert.All(girl._ani!.aniArr!, a => Assert.True(a!.GetBool(trigger)));
        Assert.Equal(sound is null ? [] : [sound], f.Sounds());
        Assert.Equal((tears, sweat), (Shown(girl._yanlei), Shown(girl._han)));
        Assert.Equal(face, Face(girl));
    }

    [Fact]
    public void TheSameStateTwiceFiresOnceAndTheNextStateClearsTearsSweatAndFace()
    {
        var girl = Girl();
        f.Run(() => girl.state = Role.STATE.miss);
        f.Host.RunFrames(1);
        f.Run(() => girl.state = Role.STATE.miss);
        Assert.Equal(["SFX:001_girl_weep"], f.Sounds());
        // The frame in between consumed the first trigger, so a second firing would show here as a
        // raised flag.
        Assert.False(girl._ani!.aniArr![0]!.GetBool("angry"));

        f.Run(() =>
        {
            // The flag is set before the state because the voice and the tears are chosen as the
            // state changes: with it set, jisuan2 laughs without tears instead of weeping.
            girl.isSelectRight_2 = true;
            girl.state = Role.STATE.jisuan2;
        });
        Assert.False(Shown(girl._yanlei));
        // Sounds are listed oldest first and the weeping may still be playing, so only the last
        // entry belongs to the new state.
        Assert.Equal("SFX:002_girl_laugh", f.Sounds()[^1]);

        f.Run(() => girl.state = Role.STATE.good);
        Assert.True(Shown(girl._han));
        f.Run(() => girl.state = Role.STATE.pepper);
        Assert.False(Shown(girl._han));
        Assert.Equal("Role01_01_01", Face(girl));
        f.Run(() => girl.state = Role.STATE.IDLE);
        Assert.Equal("Role01_01", Face(girl));
    }

    [Fact]
    public void TheBoyOnlyGetsTriggersExceptForTheResultVoices()
    {
        var boy = Boy();
        // The boy's rig has no tears object, so Role must cope with null there whenever a state
        // changes.
        Assert.Null(boy._yanlei);
        Assert.Equal("Bip001 Head", boy._head!.name);
        Assert.Equal("Point_R", boy._handBone!.name);
        var face = Face(boy);

        f.Run(() => boy.state = Role.STATE.happy);
        f.Run(() => boy.state = Role.STATE.vomit);
        // The trigger for happy is still pending although vomit was set after it; a new state does
        // not withdraw the earlier one. Both states stay silent and leave his face alone, unlike
        // the girl's.
        Assert.True(boy._ani!.aniArr![0]!.GetBool("happy"));
        Assert.Empty(f.Sounds());
        Assert.Equal(face, Face(boy));

        f.Run(() => boy.state = Role.STATE.jisuan1);
        Assert.Equal(["SFX:002_girl_unhappy"], f.Sounds());
    }

    [Theory]
    [InlineData(false, "vomit", "VKT530_Vomit", "SFX:001_girl_vomit", 0.5)]
    [InlineData(true, "vomit", "VKT530_Vomit", "SFX:002_boy_vomit", 0.5)]
    [InlineData(false, "pepper", "VKT530_Pepper", "SFX:001_girl_pepper", 0.0)]
    [InlineData(true, "pepper", "VKT530_Pepper", "SFX:002_boy_pepper", 0.0)]
    public void AFoodReactionPlaysItsStateAndSoundAndShowsItsEffectForThreeSeconds(bool isBoy, string ani, string effect, string sound, double delay)
    {
        var role = isBoy ? Boy() : Girl();
        var eff = role._head!.Find(effect)!;
        // The second argument only has to be non-empty: "eff" names no object, and the effect that
        // appears is the one belonging to the reaction. The third has no influence here.
        f.Run(() => role.PlayConfigAni(ani, "eff", "ignored"));

        Assert.Equal(ani == "vomit" ? Role.STATE.vomit : Role.STATE.pepper, role.state);
        Assert.Equal([sound], f.Sounds());
        // The effect shows from the delay until three seconds later. For vomit the checks fall at
        // 0.55 s and 3.45 s, both shown, and at 3.55 s, hidden; for pepper at 0.05 s, 2.95 s and
        // 3.05 s.
        f.Host.RunFor(delay + 0.05);
        Assert.True(Shown(eff));

        // The state moving on does not cut the effect short.
        f.Run(() => role.state = Role.STATE.IDLE);
        f.Host.RunFor(2.9);
        Assert.True(Shown(eff));
        f.Host.RunFor(0.1);
        Assert.False(Shown(eff));
    }

    [Fact]
    public void AReactionWithoutAnEffectNameShowsNoEffectAndAnUnknownOneDoesNothing()
    {
        var girl = Girl();
        f.Run(() => girl.PlayConfigAni("vomit", "", ""));
        f.Host.RunFor(1);
        Assert.False(Shown(girl._vomitEff));
        Assert.Equal(Role.STATE.vomit, girl.state);

        // An unknown name leaves the earlier state in place and adds no sound to the one from
        // vomit.
        f.Run(() => girl.PlayConfigAni("sneeze", "eff", ""));
        Assert.Equal(Role.STATE.vomit, girl.state);
        Assert.Single(f.Sounds());
    }

    [Fact]
    public void EatingHoldsTheFoodInTheHandFromAFewTenthsAndHidesItAtOneSecond()
    {
        var girl = Girl();
        var food = f.Run(() => new GameObject("pepper").transform);
        f.Run(() =>
        {
            food.position = new Vector3(3f, 0f, 0f);
            // Passing false makes this the unpleasant meal, which sets eatUnpalatable.
            girl.Eat(food, false);
        });
        Assert.Equal(Role.STATE.eatUnpalatable, girl.state);
        Assert.Equal(["SFX:001_girl_eat"], f.Sounds());

        f.Host.RunFor(0.4);
        Assert.Null(food.parent);
        // The state changes before the food is picked up, which shows that the pick-up at about
        // half a second does not depend on the role still being in the eating state.
        f.Run(() => girl.state = Role.STATE.miss);
        f.Host.RunFor(0.1);
        Assert.Same(girl._handBone, food.parent);
        // The food started three units away, so a zero local position means it was moved onto the
        // hand bone and not merely parented to it.
        Assert.Equal(Vector3.zero, food.localPosition);
        Assert.True(food.gameObject.activeSelf);
        // The three runs of 0.4, 0.1 and 0.5 s add up to the one second at which the food is
        // hidden.
        f.Host.RunFor(0.5);
        Assert.False(food.gameObject.activeSelf);
    }

    [Theory]
    [InlineData(true, "Success1")]
    [InlineData(false, "Lose1")]
    public void TheSelectionResultPicksTheResultPose(bool right, string pose)
    {
        var girl = Girl();
        f.Run(() => girl.isSelectRight = right);
        Assert.False(girl.isSelectOk);
        f.Host.RunFor(0.4);
        // StateOf returns whichever of the two names is current, or "(other)", so a failure tells
        // the wrong pose from no pose at all.
        Assert.All(girl._ani!.aniArr!, a => Assert.Equal(pose, RoleFixture.StateOf(a!, "Success1", "Lose1")));
    }

    [Theory]
    [InlineData("Lose2", "SFX:002_girl_weep", true)]
    [InlineData("Success2", "SFX:002_girl_laugh", false)]
    [InlineData("Lose1", "SFX:002_girl_unhappy", false)]
    [InlineData("Success1", "SFX:002_girl_yeah", false)]
    [InlineData("walk", null, false)]
    public void PlayAniJumpsToTheStateWithItsVoice(string name, string? sound, bool tears)
    {
        var girl = Girl();
        // The state good shows the sweat but has no voice, so hidden sweat and a single sound
        // afterwards are both the work of PlayAni.
        f.Run(() => girl.state = Role.STATE.good);
        f.Run(() => girl.PlayAni(name));
        // No frame runs in between, so PlayAni has to switch the state at once and not through a
        // transition.
        Assert.All(girl._ani!.aniArr!, a => Assert.True(a!.GetCurrentAnimatorStateInfo(0).IsName(name)));
        Assert.Equal(sound is null ? [] : [sound], f.Sounds());
        Assert.Equal((tears, false), (Shown(girl._yanlei), Shown(girl._han)));
    }

    [Fact]
    public void AnswersAndHide()
    {
        var girl = Girl();
        f.Run(() => girl.GiveAnswer(true));
        Assert.Equal(Role.STATE.choise_yes, girl.state);
        f.Run(() => girl.GiveAnswer(false));
        Assert.Equal(Role.STATE.choise_no, girl.state);
        f.Run(() => girl.LookTarget(false));
        Assert.Equal(Role.STATE.lookTarget, girl.state);

        // The pepper effect starts without delay and would stay for three seconds, so after two
        // frames only Hide can have ended it.
        f.Run(() => girl.PlayConfigAni("pepper", "eff", ""));
        f.Host.RunFrames(2);
        f.Run(girl.Hide);
        Assert.False(Shown(girl._pepperEff));
        Assert.False(girl.gameObject.activeSelf);
    }
}
