/*
 * Drives the full-screen mask that covers the game, runs a call while nothing can be seen,
 * uncovers again and runs a finish call. MaskView.Create with two callbacks starts a plain fade;
 * with two transforms as well it starts an iris that closes on one point and opens on another. The
 * tests step the host in frames of 1/60 s and read the mask's progress from the _Alpha, _Radius
 * and centre properties of its material. A single MaskView serves the requests in turn and is
 * hidden, not destroyed, between them.
 */
using Engine;
using Engine.Tweening;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.Tests.shell;

public sealed class MaskViewTests : UiKitTest
{
    const int W = 1080;
    const int H = 1920;

    readonly List<string> log = [];

    public MaskViewTests()
        : base(W, H)
    {
    }

    /// <summary>
    /// Fetches the window anew on each use, so it is valid only after a MaskView has been opened;
    /// before that the null-forgiving operator hides a null.
    /// </summary>
    static MaskView View => UiHandle.GetWindow<MaskView>()!;

    static float Value(string property) => View.mat!.GetFloat(property);

    /// <summary>
    /// Expected progress of a 0.7 s tween, held at 1 once the time is over. After 21 frames, 0.35
    /// s, half the time is gone and OutCubic gives 1 - 0.5³ = 0.875.
    /// </summary>
    static float OutCubic(float seconds) => DOVirtual.EasedValue(0f, 1f, Math.Min(1f, seconds / 0.7f), Ease.OutCubic);

    /// <summary>Frames of 1/60 s until the mask has closed; fails after five seconds.</summary>
    int FramesUntilClosed()
    {
        var frames = 0;
        while (View.gameObject.activeSelf)
        {
            Host.RunFrames(1);
            Assert.True(++frames < 300, "the mask never closed");
        }
        return frames;
    }

    /// <summary>
    /// Covering takes 0.7 s, which is 42 frames, so alpha is fully 1 at frame 48. CloseAllWindows
    /// is called halfway through the covering and must neither hide the mask nor change its timing.
    /// </summary>
    [Fact]
    public void AFadeWithNoCallbacksCoversUncoversAndClosesAt1Point6SecondsDespiteCloseAll()
    {
        MaskView.Create(null, null);
        Assert.Equal(("CircleMask", 1f), (View.mat!.shader.name, Value("_ScreenPixels")));
        Assert.Same(View.mat, View.transform.Find("Mask")!.GetComponent<Engine.UI.Image>()!.material);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), View.mat!.GetColor("_Color"));
        Assert.Equal((0f, 0f), (Value("_Alpha"), Value("_Radius")));

        Host.RunFrames(21);
        Assert.Equal(OutCubic(21f / 60f), Value("_Alpha"), 3);
        UiHandle.CloseAllWindows();
        Host.RunFrames(27);
        Assert.Equal(1f, Value("_Alpha"));
        Assert.True(View.gameObject.activeSelf);

        // The helper counts only its own frames, so the 21 + 27 = 48 already run are added. The
        // total of 96 frames is 1.6 s.
        var closedAfter = 48 + FramesUntilClosed();

        Assert.Equal(96, closedAfter);
        Assert.Equal(0f, Value("_Alpha"));
        Assert.False(MaskView.IsRunning);
    }

    /// <summary>
    /// Alpha is read inside the callbacks, so the log proves both the order of the calls and that
    /// each one comes at the end of its phase: 1 for fully covered, 0 for fully clear.
    /// </summary>
    [Fact]
    public void TheFadeRunsItsCallWhenOpaqueAndItsFinishCallWhenClear()
    {
        MaskView.Create(() => log.Add($"call at alpha {Value("_Alpha")}"), () => log.Add($"finish at alpha {Value("_Alpha")}"));

        FramesUntilClosed();

        Assert.Equal(["call at alpha 1", "finish at alpha 0"], log);
    }

    static CameraController Rig()
    {
        var go = new GameObject("Main Camera", typeof(Camera), typeof(CameraController));
        go.transform.position = new Vector3(0f, 0f, -10f);
        return go.GetComponent<CameraController>()!;
    }

    /// <summary>
    /// While closing, the radius shrinks from the farthest corner's distance to 0 as alpha rises to
    /// 1. While opening, the radius grows again and alpha stays at 1.
    /// </summary>
    [Fact]
    public void TheIrisClosesOnTheSourceAndOpensOnTheTargetProjectedAfterTheCall()
    {
        var rig = Rig();
        var camera = rig.mycamera!;
        var source = new GameObject("gift").transform;
        source.position = new Vector3(1f, 2f, 0f);
        var target = new GameObject("hand").transform;
        target.position = new Vector3(-1f, -1f, 0f);
        // Taken before the mask starts, because the call later moves the camera and the same world
        // point would then project elsewhere.
        var sourcePoint = camera.WorldToScreenPoint(source.position);

        MaskView.Create(source, () =>
        {
            rig.transform.position = new Vector3(3f, 0f, -10f);
            log.Add($"call at radius {Value("_Radius")} alpha {Value("_Alpha")}");
        }, target, () => log.Add("finish"));

        Assert.Equal(new Color(0f, 0f, 0f, 1f), View.mat!.GetColor("_Color"));
        Assert.Equal((sourcePoint.x, sourcePoint.y), (Value("_CenterX"), Value("_CenterY")));
        var r = MaskView.FarthestCorner(sourcePoint);
        Host.RunFrames(21);
        var p = OutCubic(21f / 60f);
        Assert.Equal(r * (1f - p), Value("_Radius"), 1);
        Assert.Equal(p, Value("_Alpha"), 3);

        Host.RunUntil(() => log.Count > 0, 60, "the covered moment");
        Assert.Equal(["call at radius 0 alpha 1"], log);
        // The camera moved inside the call: the opening centre is the target's new screen point.
        var targetPoint = camera.WorldToScreenPoint(target.position);
        Assert.Equal((targetPoint.x, targetPoint.y), (Value("_CenterX"), Value("_CenterY")));

        // The opening is timed from the frame in which the call ran, with no pause between: 21
        // frames later the radius is 0.875 of the new farthest distance.
        Host.RunFrames(21);
        Assert.Equal(MaskView.FarthestCorner(targetPoint) * OutCubic(21f / 60f), Value("_Radius"), 1);
        Assert.Equal(1f, Value("_Alpha"));

        FramesUntilClosed();
        Assert.Equal(["call at radius 0 alpha 1", "finish"], log);
    }

    /// <summary>
    /// The radius must reach the corner farthest from the centre, even when the centre lies off
    /// screen. For (-500, 300) that corner is (1080, 1920): the offsets 1580 and 1620 give about
    /// 2262.92. The z of 5 must have no effect.
    /// </summary>
    [Theory]
    [InlineData(540f, 960f, 1101.454f)]
    [InlineData(0f, 0f, 2202.907f)]
    [InlineData(-500f, 300f, 2262.918f)]
    [InlineData(1080f, 2500f, 2723.307f)]
    public void TheOpenCircleReachesTheFarthestCornerWhereverItsCentreLies(float x, float y, float expected)
    {
        Assert.Equal(expected, MaskView.FarthestCorner(new Vector3(x, y, 5f)), 2);
    }

    /// <summary>
    /// The second request arrives 10 frames into the first and is held, so its callbacks must not
    /// replace those of the running mask. It starts within two frames of the first one closing, on
    /// the same view, which is why one entry is left in UiHandle.Views.
    /// </summary>
    [Fact]
    public void ASecondRequestWhileOneRunsWaitsAndEachCallRunsOnce()
    {
        MaskView.Create(() => log.Add("first call"), () => log.Add("first finish"));
        Host.RunFrames(10);
        MaskView.Create(() => log.Add("second call"), () => log.Add("second finish"));
        Assert.Equal(1, MaskView.PendingCount);

        FramesUntilClosed();
        Assert.Equal(["first call", "first finish"], log);
        Host.RunFrames(2);
        Assert.True(View.gameObject.activeSelf);
        FramesUntilClosed();

        Assert.Equal(["first call", "first finish", "second call", "second finish"], log);
        Assert.Single(UiHandle.Views);
    }

    /// <summary>
    /// A reused mask must start again from alpha 0, and the earlier request's null callbacks must
    /// not carry over to the new one.
    /// </summary>
    [Fact]
    public void ARequestAfterAnEarlierOneClosedReusesTheHiddenMask()
    {
        MaskView.Create(null, null);
        var first = View;
        FramesUntilClosed();

        MaskView.Create(() => log.Add("again"), null);
        Assert.Same(first, View);
        Assert.Equal(0f, Value("_Alpha"));
        FramesUntilClosed();
        Assert.Equal(["again"], log);
    }

    /// <summary>
    /// The window is opened directly, bypassing Create, so the static callbacks are set by hand
    /// first. Both must still run at once, without any frame passing, or whatever waits on them
    /// would never go on.
    /// </summary>
    [Theory]
    [InlineData(0)]
    [InlineData(3)]
    public void AnUnknownModeLogsRunsTheCallWithoutAMaskAndLeavesNothingCovering(int mode)
    {
        MaskView.call = () => log.Add("call");
        MaskView.finishCall = () => log.Add("finish");

        UiHandle.OpenWindow<MaskView>(-1, mode);

        Assert.Equal(["call", "finish"], log);
        Assert.False(View.gameObject.activeSelf);
        Assert.True(Host.Log.Contains("unknown mode", LogLevel.Error));
    }

    /// <summary>
    /// The four-argument form selects the iris even when both transforms are null. With no camera
    /// to project through, the centre falls back to half the screen, (540, 960), and both callbacks
    /// still run.
    /// </summary>
    [Fact]
    public void AnIrisWithoutACameraRigStillCompletesAroundTheScreensCentre()
    {
        MaskView.Create(null, () => log.Add("call"), null, () => log.Add("finish"));

        Assert.Equal((W / 2f, H / 2f), (Value("_CenterX"), Value("_CenterY")));
        FramesUntilClosed();
        Assert.Equal(["call", "finish"], log);
        Assert.True(Host.Log.Contains("no camera rig", LogLevel.Error));
    }
}
