/*
 * Verifies the camera's conversions between world, screen and viewport space, its pixel rectangle,
 * its projection override and the choice of main camera. Tests get their cameras from MakeCamera
 * and work on a 1080 by 1920 screen whose origin is the bottom left corner. In screen and viewport
 * points z carries the depth along the view direction in world units. Tolerances widen with depth
 * where rounding errors grow with it.
 */
using Engine.Tests.Core;
using Engine.Tests.Maths;

namespace Engine.Tests.Rendering;

public class CameraTests : WorldTest
{
    /// <summary>
    /// Both the orthographic size and the field of view are set whatever the mode, so a test can
    /// rely on 4 and 50 without knowing the engine's defaults.
    /// </summary>
    static Camera MakeCamera(bool orthographic, Vector3 position, Vector3 euler)
    {
        var go = new GameObject("Cam");
        go.transform.position = position;
        go.transform.eulerAngles = euler;
        var cam = go.AddComponent<Camera>();
        cam.orthographic = orthographic;
        cam.orthographicSize = 4f;
        cam.fieldOfView = 50f;
        return cam;
    }

    public static TheoryData<bool, float, float, float> ScreenPoints => new()
    {
        { false, 540f, 960f, 10f },
        { false, 0f, 0f, 3f },
        { false, 1080f, 1920f, 250f },
        { false, 200f, 1700f, 0.3f },
        { true, 540f, 960f, 10f },
        { true, 0f, 1920f, 2f },
        { true, 1000f, 100f, 500f },
    };

    [Theory]
    [MemberData(nameof(ScreenPoints))]
    public void ScreenAndWorldConversionsAgreeBothWays(bool orthographic, float x, float y, float depth)
    {
        // An off-origin camera turned about all three axes makes a swapped axis or a missing
        // translation show up, which an aligned camera could hide.
        var cam = MakeCamera(orthographic, new Vector3(1f, 2f, -10f), new Vector3(10f, 20f, 5f));
        var screen = new Vector3(x, y, depth);

        var world = cam.ScreenToWorldPoint(screen);
        MathAssert.Near(screen, cam.WorldToScreenPoint(world), 0.02f);

        // The ray through the screen point passes through the world point, along the view.
        var ray = cam.ScreenPointToRay(screen);
        // Projecting the offset onto the ray gives the nearest point along it; if that point
        // equals the world point, the ray passes through it.
        var along = Vector3.Dot(world - ray.origin, ray.direction);
        MathAssert.Near(world, ray.GetPoint(along), 1e-3f * MathF.Max(1f, depth));
        Assert.True(Vector3.Dot(ray.direction, cam.transform.forward) > 0f);
        // The ray starts on the near plane, not at the camera position, so distances measured
        // along it are shorter by that gap.
        MathAssert.Near(cam.nearClipPlane, Vector3.Dot(ray.origin - cam.transform.position, cam.transform.forward), 1e-3f);

        var viewport = cam.WorldToViewportPoint(world);
        MathAssert.Near(new Vector3(x / 1080f, y / 1920f, depth), viewport, 2e-3f * MathF.Max(1f, depth));
        MathAssert.Near(world, cam.ViewportToWorldPoint(viewport), 2e-3f * MathF.Max(1f, depth));
    }

    [Fact]
    public void KnownPointsLandWhereTheClassicConventionPutsThem()
    {
        var persp = MakeCamera(false, Vector3.zero, Vector3.zero);
        persp.fieldOfView = 60f;
        // Half of the 60 degree field of view at depth 10 gives a half height of about 5.774, so a
        // point that high lands on the top edge, y = 1920. The half width is that times 1080 /
        // 1920, about 3.248.
        var halfHeight = MathF.Tan(30f * Mathf.Deg2Rad) * 10f;
        MathAssert.Near(new Vector3(540f, 960f, 10f), persp.WorldToScreenPoint(new Vector3(0f, 0f, 10f)), 1e-2f);
        MathAssert.Near(new Vector3(540f, 1920f, 10f), persp.WorldToScreenPoint(new Vector3(0f, halfHeight, 10f)), 1e-2f);
        MathAssert.Near(new Vector3(1080f, 960f, 10f), persp.WorldToScreenPoint(new Vector3(halfHeight * 1080f / 1920f, 0f, 10f)), 1e-2f);
        MathAssert.Near(Vector3.forward, persp.ScreenPointToRay(new Vector3(540f, 960f, 0f)).direction);
        // Camera space looks down negative z, so a point 10 ahead in the world comes out at z =
        // -10.
        MathAssert.Near(new Vector3(0f, 0f, -10f), persp.worldToCameraMatrix.MultiplyPoint(new Vector3(0f, 0f, 10f)));

        var ortho = MakeCamera(true, new Vector3(0f, 0f, -5f), Vector3.zero);
        ortho.orthographicSize = 5f;
        // The orthographic size is half the view's height, so y = 5 is the top edge and x = 2.8125
        // the right edge. Depth is 5 because the camera stands at z = -5.
        MathAssert.Near(new Vector3(1080f, 1920f, 5f), ortho.WorldToScreenPoint(new Vector3(5f * 1080f / 1920f, 5f, 0f)), 1e-2f);
        MathAssert.Near(Vector3.forward, ortho.ScreenPointToRay(new Vector3(10f, 10f, 0f)).direction);
    }

    [Fact]
    public void ViewportRectAndTargetTextureSetThePixelRect()
    {
        var cam = MakeCamera(false, Vector3.zero, Vector3.zero);
        cam.rect = new Rect(0.5f, 0f, 0.5f, 0.5f);
        Assert.Equal(new Rect(540f, 0f, 540f, 960f), cam.pixelRect);
        // The view's centre maps to the centre of the pixel rectangle: 540 + 270 = 810 across and
        // 480 up.
        MathAssert.Near(new Vector3(810f, 480f, 10f), cam.WorldToScreenPoint(new Vector3(0f, 0f, 10f)), 1e-2f);

        // The full rectangle is restored first, so the pixel size below is the texture's whole 200
        // by 100 and the aspect is 2.
        cam.rect = new Rect(0f, 0f, 1f, 1f);
        cam.targetTexture = new RenderTexture(200, 100, 16, RenderTextureFormat.ARGB32);
        Assert.Equal((200, 100), (cam.pixelWidth, cam.pixelHeight));
        MathAssert.Near(2f, cam.aspect);
    }

    [Fact]
    public void ProjectionOverrideTakesEffectUntilReset()
    {
        var cam = MakeCamera(false, Vector3.zero, Vector3.zero);
        var computed = cam.projectionMatrix;
        var point = new Vector3(1f, 1f, 10f);
        var before = cam.WorldToScreenPoint(point);

        cam.projectionMatrix = Matrix4x4.Ortho(-2f, 2f, -2f, 2f, 0.1f, 100f);
        Assert.True(cam.hasProjectionOverride);
        // In a view from -2 to 2 a coordinate of 1 lies three quarters across: 0.75 * 1080 = 810
        // and 0.75 * 1920 = 1440.
        MathAssert.Near(new Vector3(810f, 1440f, 10f), cam.WorldToScreenPoint(point), 1e-2f);
        cam.fieldOfView = 20f; // ignored while overridden
        MathAssert.Near(new Vector3(810f, 1440f, 10f), cam.WorldToScreenPoint(point), 1e-2f);

        // The field of view must be back at 50 before the reset, because the matrix is then
        // computed from the current settings and compared with the first one.
        cam.fieldOfView = 50f;
        cam.ResetProjectionMatrix();
        Assert.False(cam.hasProjectionOverride);
        Assert.Equal(computed, cam.projectionMatrix);
        MathAssert.Near(before, cam.WorldToScreenPoint(point), 1e-2f);
    }

    [Fact]
    public void MainIsTheFirstEnabledCameraTaggedMainCamera()
    {
        var other = MakeCamera(false, Vector3.zero, Vector3.zero);
        // An enabled camera without the tag doesn't count as main.
        Assert.Null(Camera.main);
        var a = MakeCamera(false, Vector3.zero, Vector3.zero);
        a.tag = "MainCamera";
        var b = MakeCamera(false, Vector3.zero, Vector3.zero);
        b.tag = "MainCamera";
        Assert.Same(a, Camera.main);
        a.enabled = false;
        Assert.Same(b, Camera.main);
        // The list follows creation order and leaves out the disabled camera, though untagged ones
        // stay in it.
        Assert.Equal([other, b], Camera.allCameras);
        b.gameObject.SetActive(false);
        Assert.Null(Camera.main);
    }
}
