/*
 * Checks the camera rig: timed paths through camera points, the choice of the current rig, the
 * looked-at point, and the fitting of the view to two points. CameraTween is static and takes no
 * rig, so a test first makes a HeadlessHost, then a rig with MakeRig, and only then starts a path.
 * Progress is read from the static isPlayMoveTween and index, from the callbacks and from the
 * rig's transform. Frames are stepped by hand at 60 a second, so arrival times can be checked to
 * the frame.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class CameraControllerTests
{
    static CameraController MakeRig(Vector3 position = default, Vector3 angles = default)
    {
        var go = new GameObject("Main Camera", typeof(Camera), typeof(CameraController));
        // The pose is set after the controller has been added, so anything the controller reads
        // while being added comes from the default pose.
        go.transform.position = position;
        go.transform.eulerAngles = angles;
        return go.GetComponent<CameraController>()!;
    }

    [Fact]
    public void AnEmptyPathEndsBeforeCameraTweenReturns()
    {
        using var host = new HeadlessHost();
        MakeRig();
        int calls = 0;
        CameraController.CameraTween(new List<CameraPoint>(), () => calls++);
        // No frame has run yet, so the end callback must have been called inside CameraTween
        // itself; a caller waiting for it is not left hanging by an empty path.
        Assert.Equal(1, calls);
        // The cast picks the list overload rather than the one that takes a single CameraPoint.
        CameraController.CameraTween((List<CameraPoint>?)null, () => calls++);
        Assert.Equal(2, calls);
        Assert.False(CameraController.isPlayMoveTween);
    }

    [Fact]
    public void APathReachesEachPointOnTimeAndEndsOnce()
    {
        using var host = new HeadlessHost();
        var rig = MakeRig(new Vector3(0, 0, -10));
        var cam = rig.transform;
        // The last argument is the step's duration in seconds: 1.5 s is 90 frames and the 1 s of
        // the next point is 60, so the path ends on frame 150.
        var p1 = new CameraPoint(new Vector3(0, -0.15f, -5.6f), new Vector3(22.79f, 0, 0), 60, 1.5f);
        var p2 = new CameraPoint(new Vector3(0, -0.69f, -4.32f), new Vector3(22.79f, 0, 0), 60, 1f);
        int ends = 0;
        var updateFrames = new List<int>();
        CameraController.CameraTween([p1, p2], () => ends++, () => updateFrames.Add(Time.frameCount));
        Assert.True(CameraController.isPlayMoveTween);

        host.RunFrames(89);
        // One frame early the camera must still be short of the point, which pins the arrival to
        // frame 90 and not merely to some time before it.
        Assert.NotEqual(p1.p, cam.position);
        host.RunFrames(1); // 1.5 s
        Assert.True(p1.p.Equals(cam.position));
        // The index moves on in the same frame that reaches the first point.
        Assert.Equal(1, CameraController.index);

        host.RunFrames(59);
        Assert.Equal(0, ends);
        host.RunFrames(1); // 2.5 s
        Assert.True(p2.p.Equals(cam.position));
        Assert.Equal(22.79f, cam.eulerAngles.x, 3);
        Assert.Equal(1, ends);
        Assert.False(CameraController.isPlayMoveTween);

        Assert.Equal(Enumerable.Range(1, 150), updateFrames); // once a frame, the last frame of each step included
        // Another second shows that a finished path does not call its end callback again.
        host.RunFor(1);
        Assert.Equal(1, ends);
    }

    [Fact]
    public void TheUpdateCallSeesThePoseOfItsFrame()
    {
        using var host = new HeadlessHost();
        var rig = MakeRig();
        var point = new CameraPoint(new Vector3(0, 0, 6), Vector3.zero, 60, 1f);
        var seen = new List<float>();
        // The callback runs once a frame, so seen[29] is the pose at t = 30/60: 1 - 0.5^2 = 0.75,
        // and 0.75 of 6 gives z = 4.5. A callback made before the move would see the pose of the
        // frame before.
        CameraController.CameraTween(point, null, () => seen.Add(rig.transform.position.z));
        host.RunFor(1);
        // Out-quad: y = 1 - (1 - t)^2.
        Assert.Equal(6f * (1f - MathF.Pow(1f - 30f / 60f, 2f)), seen[29], 4);
        Assert.Equal(6f, seen[^1]);
        Assert.Equal(new Vector3(0, 0, 0), rig.transform.eulerAngles);
    }

    [Fact]
    public void AnglesTurnTheShortWayRound()
    {
        using var host = new HeadlessHost();
        // From 350 to 10 degrees the short way is 20 degrees through zero; plain interpolation of
        // the numbers would sweep 340 degrees back through 180.
        var rig = MakeRig(Vector3.zero, new Vector3(0, 350, 0));
        var yaws = new List<float>();
        CameraController.CameraTween(new CameraPoint(Vector3.zero, new Vector3(0, 10, 0), 60, 1f), null,
            () => yaws.Add(rig.transform.eulerAngles.y));
        host.RunFor(1);
        // Yaw wraps at 360, so the short arc shows up as two ranges, just below 360 and just above
        // 0, each with 0.01 of tolerance.
        Assert.All(yaws, y => Assert.True(y >= 349.99f || y <= 10.01f, $"yaw {y} left the short arc"));
        Assert.Equal(10f, rig.transform.eulerAngles.y, 3);
    }

    [Fact]
    public void APathLeavesTheViewAlone()
    {
        using var host = new HeadlessHost();
        var rig = MakeRig();
        var camera = rig.mycamera!;
        // The point carries a view value of 30, yet the field of view must still read 60 at the
        // end: a path moves and turns the camera and does nothing else.
        CameraController.CameraTween(new CameraPoint(new Vector3(1, 2, 3), new Vector3(10, 20, 0), 30, 0.5f));
        host.RunFor(1);
        Assert.Equal(60f, camera.fieldOfView);
        Assert.False(camera.hasProjectionOverride);
        Assert.True(new Vector3(1, 2, 3).Equals(rig.transform.position));
    }

    [Fact]
    public void RemoveTweenStopsWhereTheCameraStands()
    {
        using var host = new HeadlessHost();
        var rig = MakeRig();
        int ends = 0;
        CameraController.CameraTween(new CameraPoint(new Vector3(0, 0, 10), Vector3.zero, 60, 1f), () => ends++);
        host.RunFor(0.5);
        // Called halfway through the 1 s step. The path is dropped, not completed, so the end
        // callback must not run even though the playing flag is cleared.
        rig.RemoveTween();
        var stopped = rig.transform.position;
        host.RunFor(1);
        Assert.Equal(stopped, rig.transform.position);
        Assert.Equal(0, ends);
        Assert.False(CameraController.isPlayMoveTween);
    }

    [Fact]
    public void TheRigMadeLastIsCurrentUntilResetToAnother()
    {
        using var host = new HeadlessHost();
        var home = MakeRig();
        var level = MakeRig();
        Assert.Same(level, CameraController.Instanse);
        CameraController.ResetToTrs(home.transform);
        Assert.Same(home, CameraController.Instanse);
        // ResetToTrs takes whatever controller the given transform has, so a plain object leaves
        // no current rig at all. Code that uses Instanse after such a call has to expect null.
        CameraController.ResetToTrs(new GameObject("plain").transform);
        Assert.Null(CameraController.Instanse);
    }

    [Fact]
    public void TowardPosTracksWhereTheCameraLooksOnThePlaneXZero()
    {
        using var host = new HeadlessHost();
        var rig = MakeRig(new Vector3(5, 0, 0));
        // The path ends at (5, 1, 0) with a yaw of -90, which looks along negative x, so the line
        // of sight meets the plane x = 0 at (0, 1, 0).
        CameraController.CameraTween(new CameraPoint(new Vector3(5, 1, 0), new Vector3(0, -90, 0), 60, 0.2f));
        host.RunFor(0.5);
        Assert.Equal(0f, rig.towardPos.x, 4);
        Assert.Equal(1f, rig.towardPos.y, 4);

        var before = rig.transform.localPosition;
        // Writing towardPos moves the rig by the same offset as the looked-at point: 2 along z for
        // both.
        rig.towardPos += new Vector3(0, 0, 2);
        Assert.True(before + new Vector3(0, 0, 2) == rig.transform.localPosition);
    }

    [Fact]
    public void AdatpScalesAnOrthographicViewToTheTwoPoints()
    {
        using var host = new HeadlessHost();
        var rig = MakeRig();
        var camera = rig.mycamera!;
        camera.orthographic = true;
        camera.orthographicSize = 5f;
        // An orthographic size is half the view's height, so half the width is size times aspect.
        // Points at 0.8 of that on either side give a scale of 0.8, and the size goes from 5 to 5
        // * 0.8 = 4.
        float halfWidth = 5f * camera.aspect;
        var cd = new CameraData
        {
            miP = new Vector3(-0.8f * halfWidth, 1, 10),
            maP = new Vector3(0.8f * halfWidth, 1, 10),
        };
        rig.Adatp(cd);
        Assert.Equal(0.8f, CameraController._resolutionScale, 4);
        Assert.Equal(4f, camera.orthographicSize, 4);

        // A second call with quite different points leaves the size at 4.
        rig.Adatp(new CameraData { miP = Vector3.zero, maP = new Vector3(1, 1, 1) });
        Assert.Equal(4f, camera.orthographicSize, 4);
    }

    [Fact]
    public void AdatpLowersAPerspectiveCameraEachCall()
    {
        using var host = new HeadlessHost();
        var rig = MakeRig(new Vector3(0, 3, -10));
        var cd = new CameraData { miP = new Vector3(-1, 0, 2), maP = new Vector3(1, 0, 2) };
        rig.Adatp(cd);
        rig.Adatp(cd);
        // Two calls with the same data take y from 3 to 2.6, so the lowering adds up and calling
        // Adatp again is not harmless repetition.
        Assert.Equal(2.6f, rig.transform.localPosition.y, 4);
        Assert.True(rig.transform.localPosition.z <= 0f);
    }

    [Fact]
    public void CameraDataClonesEveryField()
    {
        // The position, angle and view values all differ, so a clone that mixed up those fields
        // would fail.
        var cd = new CameraData { p = new Vector3(1, 2, 3), r = new Vector3(4, 5, 6), v = 7, miP = Vector3.one, maP = Vector3.up };
        var copy = cd.Clone();
        Assert.NotSame(cd, copy);
        Assert.Equal((cd.p, cd.r, cd.v, cd.miP, cd.maP), (copy.p, copy.r, copy.v, copy.miP, copy.maP));
        Assert.Equal(21.4f, new CameraData().v);
        Assert.Equal(1f, new CameraPoint().t);
    }
}
