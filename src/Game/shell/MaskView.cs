using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;

namespace Game.shell;

/// <summary>
/// The full-screen transition: covers the screen, runs a callback while nothing can be seen, uncovers
/// it, runs an optional second callback and closes. Mode 1 is an iris (a black circle closing on one
/// scene point and opening on another), mode 2 a white fade. Close-all passes it by.
/// A request made while a transition runs waits and starts when that one has closed.
/// </summary>
public sealed class MaskView : BaseView
{
    public const int Iris = 1;
    public const int Fade = 2;
    public const float StrokeTime = 0.7f;
    public const float FadeHold = 0.2f;

    public static Transform? source;
    public static Transform? target;
    public static Action? call;
    public static Action? finishCall;

    static bool running;
    static readonly Queue<MaskRequest> pending = new();

    public Material? mat;

    static MaskView() => World.RegisterStaticReset(static () =>
    {
        source = null;
        target = null;
        call = null;
        finishCall = null;
        running = false;
        pending.Clear();
    });

    /// <summary>A transition is covering, covered or uncovering now.</summary>
    public static bool IsRunning => running;

    /// <summary>Requests waiting for the running transition.</summary>
    public static int PendingCount => pending.Count;

    /// <summary>Fade: a white veil fades in, <paramref name="call"/> runs, the veil fades out.</summary>
    public static void Create(Action? call, Action? finishCall) => Request(new MaskRequest(Fade, null, null, call, finishCall));

    /// <summary>Iris: closes on <paramref name="source"/>, runs <paramref name="call"/>, opens on <paramref name="target"/>.</summary>
    public static void Create(Transform? source, Action? call, Transform? target, Action? finishCall) =>
        Request(new MaskRequest(Iris, source, target, call, finishCall));

    static void Request(MaskRequest r)
    {
        if (running)
        {
            pending.Enqueue(r);
            return;
        }
        Begin(r);
    }

    static void Begin(MaskRequest r)
    {
        if (r.Mode == Iris)
        {
            source = r.Source;
            target = r.Target;
        }
        call = r.Call;
        finishCall = r.FinishCall;
        running = true;
        if (UiHandle.OpenWindow<MaskView>(-1, r.Mode) is null)
        {
            // No template: the callbacks still run, without a mask.
            Debug.LogError("MaskView: the mask screen could not be opened");
            call?.Invoke();
            finishCall?.Invoke();
            Finish(null);
        }
    }

    protected override void Awake()
    {
        isEscrowOn = false;
        var image = transform.Find("Mask")?.GetComponent<Image>();
        if (image is null)
        {
            Debug.LogError("MaskView: the template has no \"Mask\" image");
            return;
        }
        mat = OwnCircleMask(image);
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        var mode = args.Length > 0 && args[0] is int m ? m : 0;
        if (mat is null || (mode != Iris && mode != Fade))
        {
            Debug.LogError($"MaskView: unknown mode {(args.Length > 0 ? args[0] : "(none)")}; running the callbacks without a mask");
            call?.Invoke();
            finishCall?.Invoke();
            Finish(this);
            return;
        }
        if (mode == Iris)
        {
            StartIris(mat);
        }
        else
        {
            StartFade(mat);
        }
    }

    void StartIris(Material m)
    {
        m.SetFloat("_Alpha", 0f);
        m.SetFloat("_Radius", 3000f);
        m.SetColor("_Color", Color.black);
        PlayAni(ScreenPointOf(source, nameof(source)), false, () =>
        {
            call?.Invoke();
            // Taken after the call, which may have moved the camera.
            PlayAni(ScreenPointOf(target, nameof(target)), true, () =>
            {
                finishCall?.Invoke();
                Finish(this);
            });
        });
    }

    void StartFade(Material m)
    {
        m.SetFloat("_Alpha", 0f);
        m.SetColor("_Color", Color.white);
        m.SetFloat("_Radius", 0f);
        FadeTween(0f, 1f, 0f, () =>
        {
            call?.Invoke();
            FadeTween(1f, 0f, FadeHold, () =>
            {
                finishCall?.Invoke();
                Finish(this);
            });
        });
    }

    /// <summary>One iris stroke on screen point <paramref name="p"/>: closing, or opening when <paramref name="isEnlarge"/>.</summary>
    public void PlayAni(Vector3 p, bool isEnlarge, Action? overCall)
    {
        var r = FarthestCorner(p);
        if (isEnlarge)
        {
            IrisTween(0f, r, p, overCall);
        }
        else
        {
            IrisTween(r, 0f, p, overCall);
        }
    }

    /// <summary>Tweens the clear circle's radius around <paramref name="center"/>; a shrinking circle also raises the opacity.</summary>
    public void IrisTween(float frontRedius, float lastRedius, Vector3 center, Action? overCall)
    {
        if (mat is null)
        {
            return;
        }
        var m = mat;
        m.SetFloat("_CenterX", center.x);
        m.SetFloat("_CenterY", center.y);
        DOVirtual.Float(0f, 1f, StrokeTime, p =>
            {
                p = Mathf.Clamp01(p);
                m.SetFloat("_Radius", frontRedius + ((lastRedius - frontRedius) * p));
                if (frontRedius > lastRedius)
                {
                    m.SetFloat("_Alpha", p);
                }
            })
            .SetEase(Ease.OutCubic)
            .SetLink(gameObject)
            .OnComplete(() => overCall?.Invoke());
    }

    /// <summary>Tweens the veil's opacity after <paramref name="delay"/> seconds.</summary>
    public void FadeTween(float aplhaOld, float alphaNew, float delay, Action? overCall)
    {
        if (mat is null)
        {
            return;
        }
        var m = mat;
        DOVirtual.Float(aplhaOld, alphaNew, StrokeTime, a => m.SetFloat("_Alpha", a))
            .SetEase(Ease.OutCubic)
            .SetDelay(delay)
            .SetLink(gameObject)
            .OnComplete(() => overCall?.Invoke());
    }

    /// <summary>
    /// Gives the image its own circle-mask material (a copy of the template's when it has one), so the
    /// animated values never touch a shared material; the circle is written in screen pixels.
    /// </summary>
    internal static Material OwnCircleMask(Image image)
    {
        var shared = image.material;
        var own = shared?.shader?.name == "CircleMask" ? new Material(shared) : new Material(Shader.Find("CircleMask")!);
        own.SetFloat("_ScreenPixels", 1f);
        image.material = own;
        return own;
    }

    /// <summary>The distance from a screen point to the farthest screen corner, so the open circle clears everything.</summary>
    public static float FarthestCorner(Vector3 p)
    {
        float w = Screen.width, h = Screen.height;
        var r = 0f;
        foreach (var (x, y) in (ReadOnlySpan<(float, float)>)[(0f, 0f), (0f, h), (w, 0f), (w, h)])
        {
            r = Math.Max(r, Vector2.Distance(new Vector2(p.x, p.y), new Vector2(x, y)));
        }
        return r;
    }

    static Vector3 ScreenPointOf(Transform? t, string what)
    {
        var camera = CameraController.Instanse?.mycamera;
        if (t is null || !t || camera is null)
        {
            Debug.LogError($"MaskView: no {(camera is null ? "camera rig" : what)} for the iris; using the screen's centre");
            return new Vector3(Screen.width * 0.5f, Screen.height * 0.5f, 0f);
        }
        return camera.WorldToScreenPoint(t.position);
    }

    static void Finish(MaskView? view)
    {
        if (view is not null && view)
        {
            view.Close();
        }
        running = false;
        BeginNextSoon();
    }

    /// <summary>The next waiting request starts on the next frame, once this open has fully returned.</summary>
    static void BeginNextSoon()
    {
        if (pending.Count == 0)
        {
            return;
        }
        running = true;
        World.Current.Scheduler.Delay(0, () => Begin(pending.Dequeue()), true, null);
    }

    protected override void OnDestroy()
    {
        base.OnDestroy();
        // Destroyed mid-transition (its tweens die with it): later requests must not wait for ever.
        if (running && UiHandle.GetWindow<MaskView>() is null)
        {
            running = false;
            BeginNextSoon();
        }
    }

    readonly record struct MaskRequest(int Mode, Transform? Source, Transform? Target, Action? Call, Action? FinishCall);
}
