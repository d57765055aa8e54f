/*
 * Drives the face-drawing level from the opening camera moves to the win screen. OnStart chains
 * the camera moves and then asks for the controls; OnDown and OnUp only switch the state that
 * Update reads each frame. While down, Update casts rays along the pointer's path, paints through
 * PaintAt and raises procress; while up, it lowers it, and both are sent out as Update_Pro.
 * Nothing here ends the level when the bar is full: DrawOver has to be called for that, and it
 * sets isGameover, which stops Update.
 */
using Engine;
using Engine.EventSystems;
using Engine.Tweening;
using Game.MiniFramework.Base;
using Game.MiniFramework.Handle;
using Game.levels.Roles;
using Game.meta;
using Game.shell;
using Game.tables;

namespace Game.levels.Grimace;

/// <summary>
/// The sleeping-girl level: the player holds and drags on her face to draw with the pen; the bar fills
/// while drawing and drains while the finger is up. Confirm or a full bar wakes her; both end in the win screen.
/// </summary>
public class Grimace : MapBase
{
    public const string SleepEffect = "Particles/Prefabs/VKT530_Sleep1";
    public const string UnhappyEffect = "Particles/Prefabs/VKT530_Unhappy2";
    /// <summary>
    /// Together with an upward normal this gives the horizontal plane at height 2.23 on which the
    /// pen slides.
    /// </summary>
    static readonly Vector3 PenPlanePoint = new(0f, 2.23f, 0f);

    public enum UseMethodType
    {
        RaycastHitInfo = 0,
        WorldPoint = 1,
        NearestSurfacePoint = 2,
        DirectUV = 3,
    }

    /// <summary>A felt pen: a thin line with a soft edge on the face's canvas (256 pixels across); the map gives its ink.</summary>
    public PaintBrush brush = new() { radius = 5f, hardness = 0.45f };
    public UseMethodType useMethodType = UseMethodType.DirectUV;
    public bool erase;

    [NonSerialized] public RoleAni? ani_girl;
    [NonSerialized] public Transform? sleepEff;
    [NonSerialized] public Transform? emojEff;
    [NonSerialized] public Animator? handAni;
    [NonSerialized] public Transform? pen;
    [NonSerialized] public Paintable? inkCanvas;
    /// <summary>
    /// Set by the first ray that hits a collider, not by the press itself; playTime starts to run
    /// from then on.
    /// </summary>
    [NonSerialized] public bool isFristClick;
    [NonSerialized] public bool isDown;
    /// <summary>
    /// The pointer's place in the last drawn frame; zero means that no stroke is under way.
    /// </summary>
    [NonSerialized] public Vector3 oldMousePos;
    [NonSerialized] public float playTime;
    [NonSerialized] public float procress;
    /// <summary>
    /// The play time in seconds that brings her next reaction: it starts at 1, so passing 1 s
    /// triggers her and raises it to 2.
    /// </summary>
    [NonSerialized] public int UncomfortableCnt = 1;
    [NonSerialized] public float shakeTime;
    [NonSerialized] public bool isGameover;

    /// <summary>Rays cast by the drawing steps so far (one per 5 pixels of pointer travel).</summary>
    [NonSerialized] public int raysCast;

    protected override void Awake()
    {
        // EndView reads the played level from this reference, so it must be set before the win
        // screen opens.
        ins = this;
        pen = transform.Find("pen");
        ani_girl = transform.Find("Girl/Role")?.GetComponent<RoleAni>();
        inkCanvas = FindCanvas();
        emojEff = transform.Find("Main Camera/VKT530_3_Emoji4");
        handAni = transform.Find("Main Camera/VKT530_Quorral2_Hand_Danshou")?.GetComponent<Animator>();
    }

    /// <summary>The paintable on the object tagged "Role": the map's own first, then the scene's.</summary>
    Paintable? FindCanvas()
    {
        // The true includes inactive children, so a canvas that is still hidden is found as well.
        foreach (var p in GetComponentsInChildren<Paintable>(true))
        {
            if (p.CompareTag("Role"))
            {
                return p;
            }
        }
        return GameObject.FindWithTag("Role")?.GetComponent<Paintable>();
    }

    protected override void Start() => _ = LoadSleep();

    async Task LoadSleep()
    {
        var head = ani_girl ? ani_girl!.head : null;
        var effect = await AAResourceManager.Instance.PlayEffect(SleepEffect, Vector3.zero, Vector3.one, 1000f, false, head);
        if (!effect)
        {
            return;
        }
        // The map may be gone or the girl awake by the time the effect has loaded. DrawOver can
        // only destroy an effect already stored in sleepEff, so a late one is removed here.
        if (!this || isGameover)
        {
            Destroy(effect!);
            return;
        }
        sleepEff = effect!.transform;
        sleepEff.localPosition = new Vector3(-0.147f, 0.088f, 0f);
        sleepEff.localEulerAngles = Vector3.zero;
    }

    public override void OnStart()
    {
        base.OnStart();
        UiHandle.OpenWindow<GrimaceMainView>(-1);
        handAni?.gameObject.SetActive(true);
        StaticUtils.DelayToDo(this, 0.5f, () =>
        {
            emojEff?.gameObject.SetActive(true);
            MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Self, RandomTalk("24"));
        });
        // The second move starts only when the first reports its end, and the controls are asked
        // for after the second, so the player cannot draw during the flight.
        CameraController.CameraTween(new CameraPoint(new Vector3(1.36f, 5.22f, 7.02f), new Vector3(60f, 10.27f, 0f), 60f, 3f), () =>
        {
            handAni?.Play("shouhui");
            CameraController.CameraTween(new CameraPoint(new Vector3(1.9f, 3.05f, 9.47f), new Vector3(90f, 90f, 0f), 60f, 1f),
                () => MsgHandle.Instance.Dispatcher(Define.Msg.ShowUi, true));
        });
    }

    /// <summary>One alternative of a talk row, picked at random; empty when the row is missing.</summary>
    public static string RandomTalk(string row)
    {
        // A missing row becomes an empty string, which splits into one empty entry, so the random
        // index is still valid.
        var alternatives = (TalkCfg.Tem(row)?.talk ?? "").Split(';');
        return alternatives[Rng.Range(0, alternatives.Length)];
    }

    public void OnDown()
    {
        // Stops the lifting tween from OnUp, which would otherwise pull at the pen while Update
        // places it.
        pen?.DOKill();
        isDown = true;
    }

    public void OnUp()
    {
        pen?.DOLocalMoveZ(9f, 0.2f).SetLink(gameObject);
        isDown = false;
        // Forgets the last point, so that the next press starts a new line instead of joining up
        // with the old one.
        oldMousePos = Vector3.zero;
    }

    /// <summary>How fast the bar fills for the play time so far (each bound exclusive).</summary>
    public static float Rate(float playTime) => playTime > 10f ? 1.6f : playTime > 6f ? 0.8f : playTime > 3f ? 0.4f : 0.2f;

    protected override void Update()
    {
        if (isGameover)
        {
            return;
        }
        float dt = Time.deltaTime;
        // Counted before the finger is checked, so pauses between strokes also move the play time,
        // and with it Rate, onwards.
        if (isFristClick)
        {
            playTime += dt;
        }
        if (!isDown)
        {
            if (procress > 0f)
            {
                // A full bar drains in 2.5 s. The last step may end slightly below zero, where the
                // draining stops.
                procress -= 0.4f * dt;
                MsgHandle.Instance.Dispatcher(Define.Msg.Update_Pro, procress);
            }
            return;
        }
        if (playTime > UncomfortableCnt)
        {
            ani_girl?.SetTrigger("Uncomfortable");
            UncomfortableCnt += 1;
        }
        var pointer = PointerInputModule.Of(World.Current).PointerData;
        if (pointer is null || Camera.main is not { } cam)
        {
            return;
        }
        var current = new Vector3(pointer.position.x, pointer.position.y, 0f);
        if (pen)
        {
            var ray = cam.ScreenPointToRay(current);
            pen!.localPosition = Util.GetIntersectWithLineAndPlane(ray.origin, ray.direction, Vector3.up, PenPlanePoint);
        }
        // In the first frame of a stroke the distance is therefore 0, which gives a single ray and
        // a single dot.
        if (oldMousePos == Vector3.zero)
        {
            oldMousePos = current;
        }
        float d = Vector3.Distance(current, oldMousePos);
        // Splits the path into steps shorter than 5 pixels, so a fast drag leaves no gaps: 12
        // pixels give 3 rays, at 4, 8 and 12.
        int m = (int)MathF.Floor(d / 5f) + 1;
        bool drawn = false;
        for (int i = 1; i <= m; i++)
        {
            // Starts at i = 1 because the last frame already covered oldMousePos; i = m lands
            // exactly on the current point.
            var at = oldMousePos + ((current - oldMousePos) * i / m);
            raysCast++;
            if (Physics.Raycast(cam.ScreenPointToRay(at), out var hit))
            {
                isFristClick = true;
                drawn = true;
                PaintAt(hit);
            }
        }
        if (drawn)
        {
            if (d > 0f && procress < 1f)
            {
                shakeTime += dt;
                // Limits the vibration to about one per 0.1 s of moving strokes.
                if (shakeTime > 0.1f)
                {
                    shakeTime = 0f;
                    Common.PlayUIImpactFeedback(0);
                }
                // Drawing without a break from the first hit gives 3 × 0.2 = 0.6 after 3 s and the
                // other 0.4 in the next second, so the bar fills in about 4 s.
                procress += Rate(playTime) * dt;
            }
            else
            {
                // Holding still, or drawing on with a full bar, adds next to nothing but does not
                // drain it.
                procress += 0.00001f;
            }
            MsgHandle.Instance.Dispatcher(Define.Msg.Update_Pro, procress);
        }
        oldMousePos = current;
    }

    void PaintAt(RaycastHit hit)
    {
        if (!inkCanvas)
        {
            return;
        }
        var canvas = inkCanvas!;
        var stroke = brush;
        if (erase != brush.erase)
        {
            // A copy carries the map's erase flag, so the shared brush keeps its own setting.
            stroke = new PaintBrush { radius = brush.radius, color = brush.color, hardness = brush.hardness, erase = erase };
        }
        switch (useMethodType)
        {
            case UseMethodType.RaycastHitInfo:
                canvas.Paint(hit, stroke);
                break;
            case UseMethodType.WorldPoint:
            case UseMethodType.NearestSurfacePoint:
                canvas.PaintNearest(hit.point, stroke);
                break;
            default:
                if (hit.collider is not MeshCollider)
                {
                    Debug.LogWarning("Raycast may be unexpected if you do not use MeshCollider.");
                }
                // A hit elsewhere than the canvas has no coordinate on it.
                if (hit.collider is { } c && c.gameObject == canvas.gameObject)
                {
                    canvas.Paint(hit.textureCoord, stroke);
                }
                break;
        }
    }

    /// <summary>Wakes her: confused when the player stopped (true), angry when the bar filled (false).</summary>
    public void DrawOver(bool isInterrupt)
    {
        // The first call decides the ending; a confirm and a full bar close together cannot both
        // wake her.
        if (isGameover)
        {
            return;
        }
        if (sleepEff)
        {
            Destroy(sleepEff!.gameObject);
        }
        // Besides stopping Update, this tells a LoadSleep still waiting to throw its effect away.
        isGameover = true;
        ani_girl?.SetTrigger("Wake");
        pen?.gameObject.SetActive(false);
        StaticUtils.DelayToDo(this, 0.2f, () => _ = WakeUp(isInterrupt));
    }

    async Task WakeUp(bool isInterrupt)
    {
        if (isInterrupt)
        {
            Common.PlaySoundEffect("SFX:005_girl_wakeup1");
            ani_girl?.SetTrigger("Confused");
            StaticUtils.DelayToDo(this, 1f, () => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Tex, RandomTalk("25")));
        }
        else
        {
            Common.PlaySoundEffect("SFX:005_girl_wakeup2");
            ani_girl?.SetTrigger("Angry");
            var head = ani_girl ? ani_girl!.head : null;
            var effect = await AAResourceManager.Instance.PlayEffect(UnhappyEffect, Vector3.zero, Vector3.one, 10f, false, head);
            // If the map was destroyed during the load, neither the talk line nor the win screen
            // may follow.
            if (!this)
            {
                return;
            }
            if (effect)
            {
                effect!.transform.localPosition = new Vector3(-0.176f, 0.086f, 0.045f);
                effect.transform.localEulerAngles = new Vector3(-90f, 0f, 0f);
            }
            StaticUtils.DelayToDo(this, 1.5f, () => MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Tex, RandomTalk("26")));
        }
        if (CameraController.Instanse is { } rig && rig.GetComponent<Animator>() is { } wake)
        {
            wake.enabled = true;
        }
        // Counted from here, so in the angry case it starts after the effect has loaded; it leaves
        // time for the talk line, due at 1 or 1.5 s.
        StaticUtils.DelayToDo(this, 5f, () => Finish(() =>
        {
            // Has to come before EndView opens, or it would close the win screen too.
            UiHandle.CloseAllWindows();
            UiHandle.OpenWindow<EndView>(-1, isInterrupt ? 1 : 2);
        }));
    }
}
