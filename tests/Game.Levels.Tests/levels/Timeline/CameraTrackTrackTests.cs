/*
 * Checks how camera clips on a timeline track are mixed into the size, position and angles of the
 * camera rig. The constructor makes the rig first, because the binding is read from
 * CameraController.Instanse, and binds its camera to the track. Tests add poses with Add, move the
 * director by hand or by host frames, and compare the rig through AssertPose.
 */
using Engine;
using Engine.Timeline;
using Game.levels.Timeline;
using Game.shell;

namespace Game.Tests.levels.Timeline;

public sealed class CameraTrackTrackTests : CutSceneTest
{
    static readonly (float Size, Vector3 Pos, Vector3 Rota) First = (4f, new(1f, 2f, -10f), new(10f, 350f, 0f));
    static readonly (float Size, Vector3 Pos, Vector3 Rota) Second = (8f, new(5f, -2f, -6f), new(30f, 10f, 0f));

    readonly CameraController rig;
    readonly CameraTrackTrack track;
    readonly PlayableDirector director;

    public CameraTrackTrackTests()
    {
        rig = new GameObject("Main Camera", typeof(Camera), typeof(CameraController)).GetComponent<CameraController>()!;
        var asset = Sequence(6);
        track = asset.CreateTrack<CameraTrackTrack>("camera");
        director = Director(asset);
        director.SetGenericBinding(track, CameraController.Instanse!.mycamera);
    }

    TimelineClip Add((float Size, Vector3 Pos, Vector3 Rota) pose, double start, double duration)
    {
        var clip = track.CreateClip<CameraClipAsset>();
        var asset = (CameraClipAsset)clip.asset!;
        (asset.size, asset.pos, asset.rota) = pose;
        return Place(clip, start, duration);
    }

    void AssertPose(float size, Vector3 pos, Vector3 rota)
    {
        Assert.Equal(size, rig.mycamera!.orthographicSize, 3);
        Assert.True(Vector3.Distance(pos, rig.transform.position) < 1e-3f, $"position {rig.transform.position}, wanted {pos}");
        // Comparing rotations by the angle between them makes equal turns match however they are
        // written, such as 350 and -10 degrees.
        Assert.True(Quaternion.Angle(Quaternion.Euler(rota), rig.transform.rotation) < 0.01f, $"angles {rig.transform.eulerAngles}, wanted {rota}");
    }

    [Theory]
    [InlineData(0.5, 1f, 0f)]
    [InlineData(1.25, 0.75f, 0.25f)] // the cross-fade runs from 1 to 2 s
    [InlineData(1.5, 0.5f, 0.5f)]
    [InlineData(3.5, 0f, 1f)]
    public void TheRigTakesTheWeightedSumOfTheClipsPoses(double time, float a, float b)
    {
        // The clips overlap between 1 and 2 s. At 1.25 s the weights are 0.75 and 0.25, so the
        // size is 0.75 * 4 + 0.25 * 8 = 5.
        Add(First, 0, 2);
        Add(Second, 1, 3);

        PlayAt(director, time);

        // At half and half the y angles 350 and 10 meet at 180, not at 0.
        AssertPose(a * First.Size + b * Second.Size, a * First.Pos + b * Second.Pos, a * First.Rota + b * Second.Rota);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void AnEaseInScalesThePoseAndAnEmptyStretchIsWrittenOnlyWhenBlankIsValid(bool blankValid)
    {
        track.blankValid = blankValid;
        Add(First, 1, 2).easeInDuration = 1;

        PlayAt(director, 1.5);
        // Half of the one-second ease has passed, and the weight of 0.5 is not scaled up to a full
        // one: the size is 2 and the y angle 175.
        AssertPose(First.Size / 2, First.Pos / 2, First.Rota / 2);

        // Stops at full weight before leaving the clip, which ends at 3 s. Otherwise the pose kept
        // at 4 s would be the half one.
        director.time = 2.5;
        director.time = 4;
        if (blankValid)
        {
            AssertPose(0f, Vector3.zero, Vector3.zero);
        }
        else
        {
            AssertPose(First.Size, First.Pos, First.Rota);
        }
    }

    [Fact]
    public void PlayingFrameByFrameMovesTheRigAndATrackWithoutACameraDoesNothing()
    {
        Add(First, 0, 1);
        Add(Second, 1, 5);
        var other = Sequence(6);
        var unbound = other.CreateTrack<CameraTrackTrack>();
        unbound.CreateClip<CameraClipAsset>();
        var idle = Director(other, manual: false);
        idle.SetGenericBinding(unbound, new GameObject("not a camera"));
        // Switches from stepping by hand to game time, so that the host's frames move the
        // director.
        director.timeUpdateMode = DirectorUpdateMode.GameTime;

        director.Play();
        idle.Play();
        Host.RunFor(0.5);
        AssertPose(First.Size, First.Pos, First.Rota);
        // The clips meet at 1 s without overlapping, so at 1.5 s the second pose has the full
        // weight.
        Host.RunFor(1);
        AssertPose(Second.Size, Second.Pos, Second.Rota);
        Assert.Equal(PlayState.Playing, idle.state);
    }
}
