/*
 * Checks the transform shortcuts for rotating, looking, moving, scaling, following paths, shaking
 * and killing. Each test starts tweens on fresh transforms, runs a set number of frames and
 * compares the pose with one worked out by hand. Parents with an offset or a turn tell world-space
 * shortcuts from local ones, and update callbacks gather what happens between start and end.
 */
using Engine.Tweening;

namespace Engine.Tests.Tweening;

public sealed class ShortcutTests : TweenTest
{
    /// <summary>
    /// Compares orientations by the angle between them, because different Euler triples can mean
    /// the same rotation: -45 and 315, or 0 and 720.
    /// </summary>
    static void AssertRotation(Vector3 expectedEuler, Quaternion actual) =>
        Assert.True(Quaternion.Angle(Quaternion.Euler(expectedEuler), actual) < 0.01f,
            $"expected {expectedEuler}, got {actual.eulerAngles}");

    // From 0: FastBeyond360 interpolates the angle itself, Fast takes the short way round.
    [Theory]
    [InlineData(RotateMode.FastBeyond360, 720f, 15, 180f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 40, 120f)]
    [InlineData(RotateMode.FastBeyond360, 720f, 60, 0f)]
    [InlineData(RotateMode.Fast, 270f, 30, -45f)]
    [InlineData(RotateMode.Fast, 720f, 30, 0f)]
    [InlineData(RotateMode.LocalAxisAdd, 450f, 20, 150f)]
    public void LocalRotateByMode(RotateMode mode, float endZ, int frames, float expectedZ)
    {
        // With a linear ease, 720 degrees give 180 after 15 frames and 480, seen as 120, after 40.
        // Fast treats 270 as -90, so half way is -45, and does not move for 720. LocalAxisAdd adds
        // 450 * 20/60 = 150.
        var tr = MakeTransform();
        tr.DOLocalRotate(new Vector3(0, 0, endZ), 1f, mode).SetEase(Ease.Linear);
        Host.RunFrames(frames);
        AssertRotation(new Vector3(0, 0, expectedZ), tr.localRotation);
    }

    [Fact]
    public void RotatePastThreeSixtySpinsAndCountsTurns()
    {
        var tr = MakeTransform();
        int turns = 0;
        float lastZ = 0;
        tr.DOLocalRotate(new Vector3(0, 0, 720f), 1f, RotateMode.FastBeyond360).SetEase(Ease.Linear).OnUpdate(() =>
        {
            var z = tr.localEulerAngles.z;
            // The angle climbs by 12 degrees a frame and falls back only when it passes 360, so a
            // drop of more than 180 marks one full turn.
            if (z < lastZ - 180f)
            {
                turns++;
            }
            lastZ = z;
        });
        // One frame beyond the duration, so the wrap at the end of the second turn is counted too.
        Host.RunFrames(61);
        Assert.Equal(2, turns);
    }

    [Fact]
    public void WorldRotateAndQuaternionRotate()
    {
        var parent = MakeTransform("p");
        parent.rotation = Quaternion.Euler(0, 90, 0);
        var child = MakeTransform("c");
        child.SetParent(parent, false);
        // The target is a world rotation: under a parent turned by 90, a world yaw of 180 must end
        // as a local yaw of 90. Its ease is the default, so it is only compared at the end.
        child.DORotate(new Vector3(0, 180, 0), 1f);
        var other = MakeTransform("o");
        other.DORotateQuaternion(Quaternion.Euler(90, 0, 0), 1f).SetEase(Ease.Linear);
        Host.RunFrames(30);
        AssertRotation(new Vector3(45, 0, 0), other.rotation);
        Host.RunFrames(30);
        AssertRotation(new Vector3(0, 180, 0), child.rotation);
        AssertRotation(new Vector3(0, 90, 0), child.localRotation);
    }

    [Fact]
    public void LookAtTurnsToFaceThePoint()
    {
        var tr = MakeTransform();
        // Seen from the origin the point lies on the positive x axis, so forward has to become the
        // right vector.
        tr.DOLookAt(new Vector3(5, 0, 0), 0.5f);
        Host.RunFrames(30);
        Assert.True(Vector3.Distance(Vector3.right, tr.forward) < 1e-4f, tr.forward.ToString());
    }

    [Fact]
    public void MoveAndScaleShortcutsReachTheirEnds()
    {
        var parent = MakeTransform("p");
        parent.position = new Vector3(10, 0, 0);
        var tr = MakeTransform("a");
        tr.SetParent(parent, false);
        var local = MakeTransform("b");
        local.SetParent(parent, false);
        // The parent sits at x = 10, so a world target of 11 ends as local x = 1, while the local
        // move to z = -1 leaves the other child at world x = 10.
        tr.DOMove(new Vector3(11, 2, 3), 1f);
        tr.DOScaleY(3f, 1f);
        local.DOLocalMoveZ(-1f, 0.5f);
        Host.RunFrames(60);
        Assert.Equal(new Vector3(1, 2, 3), tr.localPosition);
        Assert.Equal(new Vector3(1, 3, 1), tr.localScale);
        Assert.Equal(new Vector3(10, 0, -1), local.position);
    }

    [Fact]
    public void LinearPathMovesAtConstantSpeedFromTheCurrentPosition()
    {
        var tr = MakeTransform();
        // The start point is added to the two given ones, making 20 units in 2 s. Speed is 10
        // units a second over both legs: 5 after 30 frames, and 15 after 90, which is 5 up the
        // second leg.
        tr.DOPath([new Vector3(10, 0, 0), new Vector3(10, 10, 0)], 2f).SetEase(Ease.Linear);
        Host.RunFrames(30);
        Assert.Equal(new Vector3(5, 0, 0), tr.position);
        Host.RunFrames(60);
        Assert.Equal(new Vector3(10, 5, 0), tr.position);
        Host.RunFrames(30);
        Assert.Equal(new Vector3(10, 10, 0), tr.position);
    }

    [Fact]
    public void CurvedPathPassesThroughItsPoints()
    {
        var tr = MakeTransform();
        var samples = new List<Vector3>();
        // One sample is taken per frame, so index 59 is the pose after 60 frames, half of the 2 s,
        // and index 29 the one after a quarter.
        tr.DOPath([new Vector3(10, 0, 0), new Vector3(10, 10, 0)], 2f, PathType.CatmullRom).SetEase(Ease.Linear)
            .OnUpdate(() => samples.Add(tr.position));
        Host.RunFrames(120);
        // The path is symmetric, so half way along it is the middle point; elsewhere it bows off the corner.
        Assert.True(Vector3.Distance(new Vector3(10, 0, 0), samples[59]) < 1e-3f, samples[59].ToString());
        // A straight first leg would keep y at 0; the negative value shows that the curve swings
        // out below it.
        Assert.True(samples[29].y < -0.1f, samples[29].ToString());
        Assert.Equal(new Vector3(10, 10, 0), tr.position);
    }

    [Fact]
    public void ShakesAndPunchesMoveThenSettleBack()
    {
        var a = MakeTransform("a");
        a.localPosition = new Vector3(1, 2, 3);
        var b = MakeTransform("b");
        var c = MakeTransform("c");
        var d = MakeTransform("d");
        float maxOffset = 0, maxScale = 0, maxAngle = 0;
        a.DOShakePosition(0.5f, 2f).OnUpdate(() => maxOffset = Math.Max(maxOffset, Vector3.Distance(a.localPosition, new Vector3(1, 2, 3))));
        b.DOPunchScale(new Vector3(0.5f, 0.5f, 0.5f), 0.5f).OnUpdate(() => maxScale = Math.Max(maxScale, b.localScale.x));
        c.DOShakeRotation(0.5f, 30f).OnUpdate(() => maxAngle = Math.Max(maxAngle, Quaternion.Angle(Quaternion.identity, c.localRotation)));
        d.DOShakeScale(0.5f, 0.3f);
        // The effects last 30 frames; the extra one makes sure that they have ended and put back
        // the starting values.
        Host.RunFrames(31);
        Assert.InRange(maxOffset, 0.5f, 2f * 1.74f);
        // The punch adds 0.5 to a scale of 1, so the peak should come close to 1.5 and pass it by
        // no more than rounding.
        Assert.InRange(maxScale, 1.4f, 1.5001f);
        Assert.InRange(maxAngle, 5f, 60f);
        Assert.Equal(new Vector3(1, 2, 3), a.localPosition);
        Assert.Equal(Vector3.one, b.localScale);
        AssertRotation(Vector3.zero, c.localRotation);
        Assert.Equal(Vector3.one, d.localScale);
        Assert.Equal(3f, a.localPosition.z); // a float strength leaves z alone
    }

    [Fact]
    public void DoKillOnAComponentKillsItsTweensOnly()
    {
        var a = MakeTransform("a");
        var b = MakeTransform("b");
        a.DOMoveX(1f, 1f);
        b.DOMoveX(1f, 1f).OnKill(() => Events.Add("b killed"));
        Host.RunFrames(10);
        // The return value counts the tweens killed. Completion moves this transform to its end at
        // once, while the other tween goes on and its kill callback stays silent.
        Assert.Equal(1, a.DOKill(complete: true));
        Assert.Equal(1f, a.position.x);
        Assert.True(DOTween.IsTweening(b));
        Assert.Empty(Events);
    }
}
