/*
 * Checks the component that dresses a character and passes animation commands to its body and
 * outfit parts. The heroine's outfit is rebuilt over several frames by a coroutine, so tests call
 * WaitDressed before they look at her parts. The rule behind most checks is that aniArr lists the
 * animators in child order, body first, all on one controller, so that one command moves the whole
 * figure alike. Other tests cover changing skins, faces whose textures load late, and characters
 * without an outfit or a face.
 */
using Engine;
using Game.Content.Roles;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.Tests.levels.Roles;

public sealed class RoleAniTests : IDisposable
{
    readonly RoleFixture f = new();

    public void Dispose() => f.Dispose();

    /// <summary>
    /// A skin row's res field is a comma-separated list of part names, and the parts hang under the
    /// heroine in that order.
    /// </summary>
    static string[] PartsOf(int skin) => SkinCfg.Tem(skin)!.res.Split(',');

    /// <summary>
    /// Checks that children and animators match index by index. For a res of "a,b" the children
    /// must be Role01, a(Clone) and b(Clone), in that order, with aniArr holding their three
    /// animators.
    /// </summary>
    static void AssertInStep(RoleAni ani, int skin)
    {
        var t = ani.transform;
        Assert.Equal(t.childCount, ani.aniArr!.Count);
        for (var i = 0; i < t.childCount; i++)
        {
            Assert.Same(t.GetChild(i).GetComponent<Animator>(), ani.aniArr[i]);
            Assert.Same(ani.controller, ani.aniArr[i]!.runtimeAnimatorController);
        }
        Assert.Equal("Role01", t.GetChild(0).name);
        Assert.Equal(PartsOf(skin).Select(p => p + "(Clone)"), Enumerable.Range(1, t.childCount - 1).Select(i => t.GetChild(i).name));
    }

    [Fact]
    public void ANewHeroineStartsWithHerBodyAloneThenWearsTheEquippedSkinWithEveryPartListening()
    {
        var ani = f.Make(() => RoleRig.Heroine()).GetComponent<RoleAni>()!;
        // The layer is set before the parts arrive, so the checks below show that parts added
        // later take over the heroine's layer, down to their deepest children.
        f.Run(() => ani.gameObject.layer = 5);
        Assert.Single(ani.aniArr!);
        Assert.NotNull(ani.ChangeSkinCoroutine);
        // The body stays hidden until the outfit is complete.
        Assert.False(ani.transform.GetChild(0).gameObject.activeSelf);

        // A command during the rebuild reaches the body only.
        f.Run(() => ani.SetTrigger("happy"));
        Assert.True(ani.aniArr![0]!.GetBool("happy"));

        f.WaitDressed(ani);
        Assert.True(ani.transform.GetChild(0).gameObject.activeSelf);
        AssertInStep(ani, 1001);
        for (var i = 1; i < ani.transform.childCount; i++)
        {
            var part = ani.transform.GetChild(i);
            Assert.NotNull(part.GetComponent<AniEvent>());
            Assert.All(part.GetComponentsInChildren<Transform>(true), c => Assert.Equal(5, c.gameObject.layer));
            Assert.Equal(Vector3.zero, part.localPosition);
        }
        Assert.NotNull(ani.head);
        Assert.Equal("Bip001_Head", ani.head!.name);
        Assert.NotNull(ani.faceMateria);
    }

    [Fact]
    public void AfterTheRebuildEveryCommandReachesTheBodyAndEveryPart()
    {
        var ani = f.Heroine();
        f.Run(() =>
        {
            ani.SetBool(RoleController.SelectOk, true);
            ani.SetInteger(RoleController.IdleType, 1);
        });
        Assert.All(ani.aniArr!, a => Assert.True(a!.GetBool(RoleController.SelectOk)));
        Assert.All(ani.aniArr!, a => Assert.Equal(1, a!.GetInteger(RoleController.IdleType)));

        // Both values are set before the wait, and half a second is enough for each animator to
        // reach the happy idle.
        f.Host.RunFor(0.5);
        Assert.All(ani.aniArr!, a => Assert.Equal("happyIdle", RoleFixture.StateOf(a!, "idle", "happyIdle")));

        f.Run(() => ani.SetTrigger("pepper"));
        f.Host.RunFor(0.3);
        Assert.All(ani.aniArr!, a => Assert.Equal("pepper", RoleFixture.StateOf(a!, "pepper", "happyIdle")));

        f.Run(() => ani.Play("Lose2", 0, 0f));
        Assert.All(ani.aniArr!, a => Assert.True(a!.GetCurrentAnimatorStateInfo(0).IsName("Lose2")));
    }

    [Fact]
    public void ChangeSkinRebuildsTheOutfitAndTheNewPartsPickUpTheBodysPlaceInItsLoop()
    {
        var ani = f.Heroine();
        f.Host.RunFrames(2);
        var toggles = new List<bool>();
        f.Run(() =>
        {
            RoleAni.loadingToggle = toggles.Add;
            // 3.25 means three full loops and a quarter. After the rebuild each animator must
            // stand between 0.25 and 0.3, so only the place within the loop is kept, plus a few
            // frames of play.
            ani.Play("walk", 0, 3.25f);
            MsgHandle.Instance.Dispatcher(Define.Msg.CHANGE_SKIN, 1021);
        });
        f.WaitDressed(ani);

        AssertInStep(ani, 1021);
        // The loading sign goes on once and off once for the whole rebuild.
        Assert.Equal([true, false], toggles);
        Assert.Contains(ani.GetComponentsInChildren<Transform>(), t => t.name == "crown");
        var times = ani.aniArr!.Select(a => a!.GetCurrentAnimatorStateInfo(0)).ToList();
        Assert.All(times, s => Assert.True(s.IsName("walk")));
        Assert.All(times, s => Assert.InRange(s.normalizedTime, 0.25f, 0.3f));
        // Being near the right place is not enough: parts that differ from the body would visibly
        // drift apart from it.
        Assert.All(times, s => Assert.Equal(times[0].normalizedTime, s.normalizedTime, 4));
    }

    [Fact]
    public void TheSameSkinAgainRebuildsAnUnknownOneIsIgnoredAndANewOneMidRebuildWins()
    {
        var ani = f.Heroine();
        // Wearing the same skin again gives parts with the same names, so only the instance id can
        // tell a rebuilt part from the old one.
        var before = ani.transform.GetChild(1).GetInstanceID();

        f.Run(() => ani.OnChangeSki(987654));
        // No coroutine means that the unknown id did not even start a rebuild, and she keeps the
        // parts she wears.
        Assert.Null(ani.ChangeSkinCoroutine);
        Assert.Equal(before, ani.transform.GetChild(1).GetInstanceID());

        f.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.CHANGE_SKIN, 1001));
        f.WaitDressed(ani);
        AssertInStep(ani, 1001);
        Assert.NotEqual(before, ani.transform.GetChild(1).GetInstanceID());

        f.Run(() =>
        {
            // The second change comes while the first is still being built. The three extra frames
            // after dressing would reveal parts of 1012 that arrive late.
            ani.OnChangeSki(1012);
            ani.OnChangeSki(1002);
        });
        f.WaitDressed(ani);
        f.Host.RunFrames(3);
        AssertInStep(ani, 1002);
    }

    [Fact]
    public void EveryHeroineInTheSceneFollowsTheEquippedSkinUntilSheIsGone()
    {
        var a = f.Heroine();
        var b = f.Heroine();
        f.Run(() => EngineObject.Destroy(b.gameObject));
        f.Host.RunFrames(1);

        f.Run(() => MsgHandle.Instance.Dispatcher(Define.Msg.CHANGE_SKIN, 1018));
        f.WaitDressed(a);
        AssertInStep(a, 1018);
        // The destroyed heroine must be gone from the listener list itself, or the next change of
        // skin would still reach her.
        Assert.DoesNotContain(MsgHandle.Instance.ListenerDictionary[Define.Msg.CHANGE_SKIN], l => ReferenceEquals(l.Owner, b));
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= LogLevel.Error);
    }

    /// <summary>
    /// The heroine has no texture of her own for cold and amazed: both show Role01_01, the same as
    /// normal.
    /// </summary>
    [Theory]
    [InlineData(RoleAni.Face.normal, "Role01_01")]
    [InlineData(RoleAni.Face.hot, "Role01_01_01")]
    [InlineData(RoleAni.Face.nausea, "Role01_01_03")]
    [InlineData(RoleAni.Face.shy, "Role01_01_hongzhong")]
    [InlineData(RoleAni.Face.cold, "Role01_01")]
    [InlineData(RoleAni.Face.amazed, "Role01_01")]
    public void TheHeroinesFaceTextureFollowsHerMood(RoleAni.Face face, string texture)
    {
        var ani = f.Heroine();
        // Another face is set first, so the expected texture cannot simply be left over from the
        // start. Shy begins from hot, and the others begin from shy.
        f.Run(() => ani.SetFace(RoleAni.Face.shy == face ? RoleAni.Face.hot : RoleAni.Face.shy));
        f.Host.RunFrames(3);
        f.Run(() => ani.SetFace(face));
        f.Host.RunFrames(3);
        Assert.Equal(texture, ani.faceMateria!.GetTexture("_MainTex")!.name);
        // The renderer must hold this very material, or a texture set on it would not show on her
        // face.
        Assert.Same(ani.faceMateria, ani.transform.Find("Role01/Role01_01")!.GetComponent<Renderer>()!.sharedMaterial);
    }

    [Fact]
    public void TheLastFaceAskedForWinsEvenWhenAnEarlierTextureArrivesLater()
    {
        var ani = f.Heroine();
        // Normal is loaded ahead of time, so that it can overtake nausea below. The late nausea
        // texture must then be dropped.
        f.Run(() => ani.SetFace(RoleAni.Face.normal));
        f.Host.RunFrames(3);
        f.Run(() =>
        {
            ani.SetFace(RoleAni.Face.nausea); // not loaded yet: arrives next frame
            ani.SetFace(RoleAni.Face.normal); // already loaded: applied at once
        });
        f.Host.RunFrames(3);
        Assert.Equal("Role01_01", ani.faceMateria!.GetTexture("_MainTex")!.name);
    }

    [Theory]
    [InlineData(RoleAni.Face.hot, "Role04_penghuo01")]
    [InlineData(RoleAni.Face.nausea, "Role04_outu01")]
    [InlineData(RoleAni.Face.shy, "Role04_03")]
    [InlineData(RoleAni.Face.cold, "Role04_cold01")]
    [InlineData(RoleAni.Face.amazed, "Role04_jingya01")]
    public void TheOtherCharactersUseTheBoysFaces(RoleAni.Face face, string texture)
    {
        var ani = f.Make(() => RoleRig.Other(RoleLook.Father)).GetComponent<RoleAni>()!;
        // A character without outfit parts has a single animator, found on its own object and not
        // on a child.
        Assert.Equal([ani.GetComponent<Animator>()], ani.aniArr!);
        Assert.Equal("Bip001 Head", ani.head!.name);
        f.Run(() => ani.SetFace(face));
        f.Host.RunFrames(3);
        Assert.Equal(texture, ani.faceMateria!.GetTexture("_MainTex")!.name);
    }

    [Fact]
    public void ACharacterWithoutAFaceIgnoresFacesAndCommandsBeforeItExistsDoNothing()
    {
        // Made with new and not added to an object, so it has no animators to command. The calls
        // must return without throwing.
        var idle = new RoleAni();
        idle.SetTrigger("happy");
        idle.SetBool("selectOk", true);

        var ani = f.Make(() =>
        {
            var go = new GameObject("Role", typeof(Animator));
            go.AddComponent<RoleAni>();
            return go;
        }).GetComponent<RoleAni>()!;
        Assert.Null(ani.faceMateria);
        f.Run(() => ani.SetFace(RoleAni.Face.hot));
        f.Host.RunFrames(3);
        Assert.DoesNotContain(f.Host.Log.Entries, e => e.Level >= LogLevel.Warning);
    }

    [Fact]
    public void AHeroineSwitchedOffMidRebuildFinishesDressingWhenSwitchedBackOn()
    {
        var ani = f.Make(() => RoleRig.Heroine()).GetComponent<RoleAni>()!;
        // She is switched off while her parts are still loading. The rebuild has to finish after
        // she is back on, or her body would stay hidden.
        f.Run(() => ani.gameObject.SetActive(false));
        f.Host.RunFrames(5);
        f.Run(() => ani.gameObject.SetActive(true));
        f.WaitDressed(ani);
        Assert.True(ani.transform.GetChild(0).gameObject.activeSelf);
        AssertInStep(ani, 1001);

        var live = f.Run(() => RoleRig.EatHeroine()).GetComponentInChildren<RoleAni>()!;
        f.WaitDressed(live);
        AssertInStep(live, 1001);
    }

    /// <summary>
    /// In these cases the kind is the piece after the first underscore: Role01_hair_01 gives hair,
    /// and Role01_Tshirt, which has no number, gives Tshirt.
    /// </summary>
    [Theory]
    [InlineData("Role01_hair_01", "Skin/hair/Role01_hair_01")]
    [InlineData("Role01_Tshirt", "Skin/Tshirt/Role01_Tshirt")]
    [InlineData("Role01_maozi_01", "Skin/maozi/Role01_maozi_01")]
    public void APartsTemplateKeyIsItsKindAndName(string part, string key) => Assert.Equal(key, RoleAni.PartKey(part));
}
