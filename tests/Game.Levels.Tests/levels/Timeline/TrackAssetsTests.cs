/*
 * Plays event clips on a cutscene track and checks the one effect each has when it begins: a talk
 * message on the bus or a trigger on a role. The constructor subscribes to the talk message and
 * notes each one in talks, while FakeRole notes its triggers. Tests place clips with Add, then
 * play them through a director inside Host.Run or by running the host.
 */
using Engine;
using Engine.Timeline;
using Game.levels.Timeline;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.levels.Timeline;

public sealed class TrackAssetsTests : CutSceneTest
{
    sealed class FakeRole : MonoBehaviour, IRoleTrigger
    {
        public readonly List<string> Triggers = [];

        public void SetTrigger(string triggerName) => Triggers.Add(triggerName);
    }

    readonly TimelineAsset asset = Sequence(4);
    readonly CutSceneTrack track;
    readonly List<string> talks = [];

    public TrackAssetsTests()
    {
        track = asset.CreateTrack<CutSceneTrack>("events");
        Host.Run(() => MsgHandle.Instance.Add<string, Vector3, float>(
            Define.Msg.TALK_By_TalkTemplete_WithTime, this, (id, pos, time) => talks.Add($"{id} {pos} {time}")));
    }

    TrackAssets Add(TrackAssets.Type type, string? param, double start, double duration = 1)
    {
        var clip = Place(track.CreateClip<TrackAssets>(), start, duration);
        var a = (TrackAssets)clip.asset!;
        a.type = type;
        a.param = param;
        return a;
    }

    /// <summary>
    /// The param is an id and seconds split by a colon; a missing or unreadable number gives 0
    /// seconds, and the message still goes out.
    /// </summary>
    [Theory]
    [InlineData("24:3", "24 (0, 0, 0) 3")]
    [InlineData("24", "24 (0, 0, 0) 0")]
    [InlineData("24:x", "24 (0, 0, 0) 0")]
    public void ATalkClipSendsTheTalkMessageOnceWhenItBegins(string param, string expected)
    {
        Add(TrackAssets.Type.Talk, param, 1, 2);
        var director = Director(asset);

        // The clip covers 1 to 3, so 0.5 comes before it and the other three times fall inside;
        // one message must come of the three.
        Host.Run(() => PlayAt(director, 0.5, 1, 1.5, 2.5));

        Assert.Equal([expected.Replace("(0, 0, 0)", Vector3.zero.ToString())], talks);
    }

    [Fact]
    public void AnAniClipDrivesItsObjectOrElseTheRoleChildOfThePlayersObject()
    {
        var owner = new GameObject("Player");
        var role = new GameObject("Role");
        role.transform.SetParent(owner.transform, false);
        var child = role.AddComponent<FakeRole>();
        var named = new GameObject("Boy").AddComponent<FakeRole>();
        Add(TrackAssets.Type.Ani, "Wave", 0);
        Add(TrackAssets.Type.Ani, "Jump", 1).obj = ExposedReference<Transform>.Named("boy");
        // Nothing is registered under "gone", so this clip falls back to the "Role" child just as
        // the first one does with no reference.
        Add(TrackAssets.Type.Ani, "Sit", 2).obj = ExposedReference<Transform>.Named("gone");
        var director = Director(asset, owner: owner);
        director.SetReferenceValue("boy", named.transform);

        // The first and last clips are evaluated twice, yet each trigger is expected once.
        Host.Run(() => PlayAt(director, 0, 0.5, 1, 2, 2.5));

        Assert.Equal(["Wave", "Sit"], child.Triggers);
        Assert.Equal(["Jump"], named.Triggers);
    }

    [Fact]
    public void AClipWithNothingToDoLeavesTheRestOfTheSequencePlaying()
    {
        Add(TrackAssets.Type.Ani, "Wave", 0); // no "Role" child
        Add(TrackAssets.Type.Voice, "SFX:no_such_sound", 1);
        // The next three clips carry a valid talk param, so a talk line would show up if one of
        // them were handled as Talk.
        Add(TrackAssets.Type.Mask, "24:3", 2);
        Add(TrackAssets.Type.Dialog, "24:3", 2);
        Add(0, "24:3", 2);
        // This last clip begins at 3 s, so its message proves that the clips before it did not
        // break off the sequence.
        Add(TrackAssets.Type.Talk, "7", 3);
        var director = Director(asset, manual: false);
        var stops = new List<string>();
        director.stopped += d => stops.Add(d.playableAsset!.name);

        director.Play();
        // Just past the 4 s length, so the director ends by itself and raises stopped once.
        Host.RunFor(4.2);

        Assert.True(Host.Log.Contains("not found SoundEffect key:SFX:no_such_sound", LogLevel.Warning));
        Assert.Equal(["7 " + Vector3.zero + " 0"], talks);
        Assert.Equal(["seq"], stops);
    }
}
