/*
 * Checks the animator controller behind the character rigs: which triggers lead out of rest, where
 * a motion ends, and whether clips, outfit models and bones carry the names they are looked up by.
 * Tests of live rigs build them through the fixture's Make, which instantiates a template inside
 * the running host, and then advance the host's clock so that transitions can happen. A trigger's
 * flag stays raised until a transition consumes it, so a flag that has dropped means the motion
 * was taken. The fixture holds one game world per test, and Dispose releases it.
 */
using Engine;
using Game.Content.Roles;
using Game.Content.Skin;
using Game.levels.Roles;
using Game.tables;

namespace Game.Tests.levels.Roles;

public sealed class RoleControllerTests : IDisposable
{
    readonly RoleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>The triggers the levels, the rooms, the dates and the skin preview set on characters.</summary>
    public static TheoryData<string> GameTriggers => new(
        "idle", "Idle", "CLOSE_EYES", "OPEN_EYES", "choise_yes", "choise_no", "lookTarget", "eatDelicious", "eatUnpalatable",
        "vomit", "pepper", "angry", "happy", "please", "good", "bad", "jisuan1", "jisuan2", "selectOver",
        "Bored", "Get", "Success", "Angry", "Uncomfortable", "Wake", "Confused", "Idle2", "Fail",
        "Caterpillar", "Duck", "Gorilla", "Kangaroo", "Riding", "Thief", "Yoga", "Zombie",
        "standTalk", "rightHandUp", "leftHandUp", "handDown", "Terrified", "Happy", "Sad", "fail", "success",
        "ChooseRight", "ChooseLeft", "Drink", "EatGood", "EatBad", "ice", "pain", "bubbles", "equip", "walk",
        "happyIdle", "normalIdle", "angryIdle", "happySpeak", "normalSpeak", "angrySpeak", "kissSpeak",
        "kiss", "SevereKiss", "scardIdle", "failed", "look",
        "isAIGiveBottle", "isPlayerGetBottle", "isAIGetDangerBottle", "isAIGetNormalBottle", "isAILose", "isAIWin",
        "isPlayerGiveBottle", "isInit", "isUp", "isDown");

    [Theory]
    [MemberData(nameof(GameTriggers))]
    public void EveryTriggerTheGameSetsLeadsAwayFromRest(string trigger)
    {
        var boy = f.Make(() => RoleRig.Other()).GetComponent<Animator>()!;
        // Two frames pass first, so the trigger meets a rig that has already been updated and not
        // one just created.
        f.Host.RunFrames(2);
        f.Run(() => boy.SetTrigger(trigger));
        f.Host.RunFor(0.3);
        // A flag still raised after 0.3 s means no transition from rest accepts this trigger.
        Assert.False(boy.GetBool(trigger), $"{trigger} was not taken");
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Theory]
    [InlineData("happy", "idle")]
    [InlineData("isAIGetNormalBottle", "aiShake")]
    [InlineData("rightHandUp", "rightHandUp")]
    public void AOneOffMotionReturnsToRestOrWhereItLeadsAndAHeldOneStays(string trigger, string after)
    {
        var boy = f.Make(() => RoleRig.Other()).GetComponent<Animator>()!;
        f.Run(() => boy.SetTrigger(trigger));
        // Three seconds outlast the one-off motions: happy is back in idle and isAIGetNormalBottle
        // has moved on to aiShake, while rightHandUp is still in the state of its own name.
        f.Host.RunFor(3);
        Assert.True(boy.GetCurrentAnimatorStateInfo(0).IsName(after));
    }

    [Fact]
    public void AStartingStateOfItsOwnIsWhereTheRigRestsAndExtraEventsAreFired()
    {
        var girl = f.Make(() => RoleRig.Heroine("sleep", [("Wake", 0.5f, "GetEnti")])).GetComponent<RoleAni>()!;
        f.WaitDressed(girl);
        // Build refuses a starting state it does not know instead of returning a controller
        // without a resting place.
        Assert.Throws<ArgumentException>(() => RoleController.Build(RoleSkeleton.Girl, "nap"));
        var heard = 0;
        f.Run(() => Game.MiniFramework.Handle.MsgHandle.Instance.Add(Game.shell.Define.Msg.GetEnti, this, () => heard++));
        Assert.True(girl.aniArr![0]!.GetCurrentAnimatorStateInfo(0).IsName("sleep"));
        f.Run(() => girl.SetTrigger("Wake"));
        f.Host.RunFor(3);
        Assert.True(girl.aniArr[1]!.GetCurrentAnimatorStateInfo(0).IsName("sleep"));
        // The expected count is one less than the number of animators, so five animators give four
        // messages for a single Wake. The outfit has to be finished first, because the count is
        // taken from aniArr.
        Assert.Equal(girl.aniArr.Count - 1, heard);
    }

    [Fact]
    public void EveryClipIsNamedAfterItsStateSoAResyncByClipNameFindsIt()
    {
        var controller = RoleController.Build(RoleSkeleton.Boy);
        var states = controller.layers[0].states.ToList();
        // The equal counts catch a motion that got no state or got two. The names must match
        // because a resync takes the clip's name and looks up a state by it.
        Assert.Equal(RoleMotions.All.Count, states.Count);
        Assert.All(states, s => Assert.Equal(s.name, s.motion!.name));
    }

    [Fact]
    public void EveryPartTheSkinTableNamesIsAnOutfitModelOnTheHeroinesBones()
    {
        var content = f.Host.World.Systems.Get<ContentRegistry>();
        var names = SkinParts.Names.ToList();
        // One res cell can list several parts and rows can share them, so rows "a,b" and "b,c"
        // count as three names, not four.
        Assert.Equal(SkinCfg.Dic().Values.SelectMany(r => r.res.Split(',')).Distinct().Count(), names.Count);
        foreach (var name in names)
        {
            var part = f.Run(() => content.Get(RoleAni.PartKey(name))) as GameObject;
            Assert.NotNull(part);
            Assert.NotNull(part!.GetComponent<Animator>());
            // Find follows the path from the part's own root, so this passes only if the head bone
            // sits at the same path as on the girl's skeleton.
            Assert.NotNull(part.transform.Find(RoleSkeleton.Girl.Head));
            Assert.True(part.GetComponentsInChildren<MeshRenderer>().Length > 0, name);
        }
    }

    [Fact]
    public void TheRigsAreCheapAndEveryBoneTheGameNamesIsThere()
    {
        var girl = f.Make(() => RoleRig.EatHeroine());
        var boy = f.Make(() => RoleRig.EatBoy());
        // Inactive renderers count too. The lower bound catches a rig that was built almost empty,
        // the upper one a rig that grew too costly.
        Assert.InRange(girl.GetComponentsInChildren<MeshRenderer>(true).Length, 10, 60);
        Assert.InRange(boy.GetComponentsInChildren<MeshRenderer>(true).Length, 10, 60);
        // Find matches each step of the path by exact name, so renaming or re-parenting a single
        // bone here makes it return null.
        Assert.NotNull(girl.transform.Find("Role/Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_L_Clavicle/Bip001_L_UpperArm/Bip001_L_Forearm/Bip001_L_Hand/location_L_Hand/p"));
        Assert.NotNull(girl.transform.Find("Role/Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_R_Clavicle/Bip001_R_UpperArm/Bip001_R_Forearm/Bip001_R_Hand/location_R_Hand/p"));
        Assert.Empty(girl.GetComponentsInChildren<Collider>(true));
        Assert.Empty(boy.GetComponentsInChildren<Collider>(true));
    }
}
