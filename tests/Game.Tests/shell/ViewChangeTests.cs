/*
 * Checks viewchange, which morphs a camera between its orthographic and perspective projections.
 * Change starts the morph, and while frames run the camera carries a blended matrix as an
 * override. At the end the camera's mode flips, the override is dropped and IsChanging becomes
 * false. The timings rely on the host's frames of 1/60 s.
 */
using Engine;
using Game.shell;

namespace Game.Tests.shell;

public class ViewChangeTests
{
    static (Camera Camera, viewchange Morph) MakeCamera(bool orthographic)
    {
        var go = new GameObject("Main Camera", typeof(Camera), typeof(CameraController), typeof(viewchange));
        var camera = go.GetComponent<Camera>()!;
        camera.orthographic = orthographic;
        return (camera, go.GetComponent<viewchange>()!);
    }

    /// <summary>
    /// Reads the camera's own matrix in both modes and restores the mode. It has to run before
    /// Change, because during a morph projectionMatrix returns the override.
    /// </summary>
    static (Matrix4x4 Ortho, Matrix4x4 Pers) BothProjections(Camera camera)
    {
        bool mode = camera.orthographic;
        camera.orthographic = true;
        var ortho = camera.projectionMatrix;
        camera.orthographic = false;
        var pers = camera.projectionMatrix;
        camera.orthographic = mode;
        return (ortho, pers);
    }

    static void AssertMatrix(Matrix4x4 expected, Matrix4x4 actual)
    {
        for (int i = 0; i < 16; i++)
        {
            Assert.Equal(expected[i], actual[i], 4);
        }
    }

    /// <summary>
    /// Half the time does not mean half the blend in both directions: leaving orthographic uses
    /// 0.5, while leaving perspective uses its square root, about 0.7071.
    /// </summary>
    [Theory]
    [InlineData(true, 0.5f)]
    [InlineData(false, 0.70710678f)]
    public void HalfwayTheMatrixIsBetweenTheTwoProjections(bool fromOrtho, float expectedT)
    {
        using var host = new HeadlessHost();
        var (camera, morph) = MakeCamera(fromOrtho);
        var (ortho, pers) = BothProjections(camera);
        var from = fromOrtho ? ortho : pers;
        var to = fromOrtho ? pers : ortho;
        morph.Change(0.8f);
        host.RunFrames(24); // 0.4 s
        // The mode still has its old value here, as it changes at the end of the morph and not
        // midway.
        Assert.Equal(fromOrtho, camera.orthographic);
        var expected = new Matrix4x4();
        for (int i = 0; i < 16; i++)
        {
            expected[i] = from[i] + (to[i] - from[i]) * expectedT;
        }
        AssertMatrix(expected, camera.projectionMatrix);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void AtTheEndTheModeFlipsAndTheCameraComputesItsOwnProjection(bool fromOrtho)
    {
        using var host = new HeadlessHost();
        var (camera, morph) = MakeCamera(fromOrtho);
        morph.Change(0.8f);
        // 0.75 s is just short of the 0.8 s morph, and the further 0.1 s passes its end.
        host.RunFor(0.75);
        Assert.Equal(fromOrtho, camera.orthographic);
        Assert.True(camera.hasProjectionOverride);
        host.RunFor(0.1);
        Assert.Equal(!fromOrtho, camera.orthographic);
        Assert.False(camera.hasProjectionOverride);
        Assert.False(morph.IsChanging);
    }

    [Fact]
    public void ASecondRequestDuringAMorphIsIgnored()
    {
        using var host = new HeadlessHost();
        var (camera, morph) = MakeCamera(true);
        morph.Change(0.8f);
        host.RunFrames(10);
        morph.Change(0.8f);
        // About 0.87 s have passed since the first request, enough for it to finish. Had the
        // second one restarted the morph, the camera would still be orthographic here.
        host.RunFor(0.7);
        Assert.False(camera.orthographic);
        // Time enough for a queued second morph, which would have turned the camera back to
        // orthographic.
        host.RunFor(2);
        Assert.False(camera.orthographic);
        Assert.False(morph.IsChanging);
        Assert.False(camera.hasProjectionOverride);
    }

    [Fact]
    public void AMorphShorterThanAFrameRunsOnce()
    {
        using var host = new HeadlessHost();
        var (camera, morph) = MakeCamera(true);
        // Shorter than one frame, so the first step already overshoots the end and must still
        // finish cleanly, once.
        morph.Change(0.001f);
        host.RunFrames(1);
        Assert.False(camera.orthographic);
        host.RunFrames(5);
        Assert.False(camera.orthographic);
        Assert.False(morph.IsChanging);
    }

    [Fact]
    public void MatrixLerpClampsItsParameter()
    {
        using var host = new HeadlessHost();
        var (_, morph) = MakeCamera(true);
        var a = Matrix4x4.identity;
        var b = Matrix4x4.Scale(new Vector3(3, 3, 3));
        // 2 counts as 1 and -1 as 0. Halfway, the first cell is 1 + (3 - 1) * 0.5 = 2.
        AssertMatrix(b, morph.MatrixLerp(a, b, 2f));
        AssertMatrix(a, morph.MatrixLerp(a, b, -1f));
        Assert.Equal(2f, morph.MatrixLerp(a, b, 0.5f)[0, 0]);
        Assert.Same(viewchange.Instance, morph);
    }
}
