using System.Globalization;
using Engine;
using Engine.Tweening;
using Game.levels.Roles;
using Game.services.ads;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The heroine's room: reads its layout from its children's names, fills the furniture slots, walks the heroine
/// to a target before a level, and moves the camera between the room view and the overview.
/// </summary>
public sealed partial class Home : MonoBehaviour
{
    /// <summary>The configured level whose row names a pending date; 0 when none.</summary>
    public static int isAppointmentOpen;

    /// <summary>Play an opening cut-scene first; nothing sets it yet.</summary>
    public static bool isOpeningPlot;

    public static Home? Ins;

    /// <summary>The seconds the camera takes to turn to the heroine when she arrives.</summary>
    public const float LookAtTime = 1f;

    static Home() => World.RegisterStaticReset(static () =>
    {
        isAppointmentOpen = 0;
        isOpeningPlot = false;
        Ins = null;
    });

    [NonSerialized] public Renderer? roofMat;
    [NonSerialized] public Transform? formerWal;
    [NonSerialized] public Material?[] formerWallMats = [];
    [NonSerialized] public Transform? behandWall;
    [NonSerialized] public Material?[] behandWallMats = [];
    [NonSerialized] public readonly Dictionary<int, Transform> things = [];
    [NonSerialized] public readonly Dictionary<int, Transform> cameraPoints = [];
    [NonSerialized] public readonly Dictionary<int, Vector3> agentTarget = [];
    [NonSerialized] public readonly Dictionary<string, Transform> datingData = [];
    [NonSerialized] public Transform? currDatingData;
    [NonSerialized] public Camera? homeCamera;
    [NonSerialized] public Vector3 roleBeginPos;
    [NonSerialized] public Vector3 roleBeginRota;
    [NonSerialized] public bool isRoleMoving;
    [NonSerialized] public NavMeshAgent? agent;
    [NonSerialized] public RoleAni? ani;
    [NonSerialized] public PlayableDirector? cutScenePlayer;

    Vector3 roleOldPos;
    Action? moveToTargetCall;

    viewchange? Morph => homeCamera ? homeCamera!.GetComponent<viewchange>() : null;

    protected override void Awake()
    {
        Ins = this;
        homeCamera = GameObject.FindWithTag("MainCamer")?.GetComponent<Camera>() ?? Camera.main;
        var girl = transform.Find("girl");
        agent = girl?.GetComponent<NavMeshAgent>();
        cutScenePlayer = girl?.GetComponent<PlayableDirector>();
        ani = girl?.Find("Role")?.GetComponent<RoleAni>();
        if (agent is not null)
        {
            roleBeginPos = agent.transform.position;
            roleBeginRota = agent.transform.eulerAngles;
        }
        roofMat = transform.Find("roof")?.GetComponentInChildren<Renderer>(true);
        ReadNumbered("furniture", t => things[Number(t)] = t);
        ReadNumbered("CameraPoint", t => cameraPoints[Number(t)] = t);
        ReadNumbered("Target", t => agentTarget[Number(t)] = t.position);
        if (things.TryGetValue(13, out var wall) && wall.childCount > 0)
        {
            formerWal = wall.GetChild(0);
        }

        ResetFurniture();
        if (GameObject.Find("DatingData") is { } spots)
        {
            for (int i = 0; i < spots.transform.childCount; i++)
            {
                datingData[spots.transform.GetChild(i).name] = spots.transform.GetChild(i);
            }
        }
        if (cutScenePlayer is not null)
        {
            cutScenePlayer.stopped += OnCutSceneStopped;
        }

        AdsManager.ShowBanner();
        Debug.Log("PLECKLOG HOME SHOWBANNER");
    }

    protected override void OnDestroy()
    {
        if (cutScenePlayer is not null)
        {
            cutScenePlayer.stopped -= OnCutSceneStopped;
        }

        if (Ins == this)
        {
            Ins = null;
        }
    }

    void ReadNumbered(string child, Action<Transform> add)
    {
        var parent = transform.Find(child);
        if (parent is null)
        {
            return;
        }

        for (int i = 0; i < parent.childCount; i++)
        {
            add(parent.GetChild(i));
        }
    }

    static int Number(Transform t) => int.Parse(t.name, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>Camera to the target's camera point, then the heroine walks there, then <paramref name="call"/>.</summary>
    public void SetTargetPos(int targetType, Action? call, Transform? cameraTarget = null)
    {
        cameraTarget ??= cameraPoints.GetValueOrDefault(targetType);
        moveToTargetCall = call;
        var point = cameraTarget is null ? null : new CameraPoint(cameraTarget.position, cameraTarget.eulerAngles, 60f, 1f);
        MoveCamera(point, () =>
        {
            if (agent is null || !agentTarget.TryGetValue(targetType, out var target))
            {
                Debug.LogError("Home: no walk target " + targetType.ToString(CultureInfo.InvariantCulture) + "; going on where she stands");
                OnEnterAgent(null);
                return;
            }
            isRoleMoving = true;
            roleOldPos = agent.transform.position;
            agent.enabled = true;
            agent.isStopped = false;
            agent.destination = target;
            ani?.SetTrigger("walk");
        });
    }

    protected override void Update()
    {
        if (!isRoleMoving || agent is null)
        {
            return;
        }

        var now = agent.transform.position;
        if (homeCamera is not null)
        {
            homeCamera.transform.position += new Vector3(now.x - roleOldPos.x, 0f, now.z - roleOldPos.z);
        }

        roleOldPos = now;
        if (!agent.pathPending && agent.remainingDistance < 0.2f)
        {
            OnEnterAgent(null);
        }
    }

    /// <summary>Ends a walk: she turns idle, the camera turns to her, and a fade runs the walk's callback in its middle.</summary>
    public void OnEnterAgent(Collider? other)
    {
        _ = other;
        isRoleMoving = false;
        if (agent is not null)
        {
            agent.isStopped = true;
            agent.enabled = false;
        }
        ani?.SetTrigger("idle");
        var call = moveToTargetCall;
        moveToTargetCall = null;
        if (homeCamera is null || ani is null)
        {
            MaskView.Create(call, null);
            return;
        }
        var cam = homeCamera.transform;
        var look = ani.transform.position + (Vector3.up * 0.9f);
        var offset = look - cam.position;
        // The camera drifts about 30 % of the way towards her while it turns.
        cam.DOLookAt(look, LookAtTime)
            .OnUpdate(() => cam.position += offset * (0.3f * Time.deltaTime))
            .SetLink(gameObject)
            .OnComplete(() => MaskView.Create(call, null));
    }

    /// <summary>Walks the heroine to the level's spot, then loads the level; 0 is the current level.</summary>
    public void BeginGame(int level)
    {
        var data = UserData.Single;
        if (level == 0)
        {
            level = data.currLevel;
        }

        data.currLevel = level;
        var row = LevelTemplate.Tem(API.GetCfgLevel(level) + ":1");
        SetTargetPos(row?.target ?? 0, () => API.LoadNextLevel(null));
    }

    /// <summary>Overview, tweened, with the projection morphed; then <paramref name="call"/>.</summary>
    public void Pull(Action? call)
    {
        ShowRoom(false);
        Morph?.Change(0.85f);
        MoveCamera(Define.yuanPoint, call);
    }

    /// <summary>Overview at once; the projection stays as it is.</summary>
    public void ResetToPull()
    {
        ShowRoom(false);
        Place(Define.yuanPoint);
    }

    /// <summary>Back to the room view; <paramref name="tweenTime"/> -1 tweens the camera, else places it at once.</summary>
    public void Reset(Action? call, bool isCameraOrthogonal, float tweenTime)
    {
        ani?.SetTrigger("idle");
        World.Current.Scheduler.Delay(0.7f, () => ShowRoom(true), false, this);
        // Morphs back only from the overview's projection, so a room view is never turned orthographic.
        if (isCameraOrthogonal && homeCamera is not null && homeCamera.orthographic)
        {
            Morph?.Change(0.8f);
        }

        if (agent is not null)
        {
            agent.enabled = true;
            agent.transform.position = roleBeginPos;
            agent.transform.eulerAngles = roleBeginRota;
        }
        if (tweenTime == -1f)
        {
            MoveCamera(Define.startcpData, call);
        }
        else
        {
            CameraController.Instanse?.RemoveTween();
            Place(Define.startcpData);
            call?.Invoke();
        }
    }

    /// <summary>Pans the overview camera by the pointer's movement, within the pan box.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (homeCamera is null)
        {
            return;
        }

        var cam = homeCamera.transform;
        cam.position = PanPosition(cam.position, cam.right, cam.forward, delta);
    }

    /// <summary>The camera position after a drag of <paramref name="delta"/> pixels, kept inside the pan box.</summary>
    public static Vector3 PanPosition(Vector3 position, Vector3 right, Vector3 forward, Vector2 delta)
    {
        var f = Quaternion.AngleAxis(-30f, right) * forward;
        var o = Define.yuanPoint.p;
        var p = position - (right * (delta.x * 0.01f)) - (f * (delta.y * 0.01f)) - o;
        var border = Define.borderArray;
        float a = Mathf.Clamp(Vector3.Dot(right, p), border[0], border[1]);
        float b = Mathf.Clamp(Vector3.Dot(f, p), border[2], border[3]);
        return o + (right * a) + (f * b);
    }

    /// <summary>Switches the home camera on or off.</summary>
    public void SetRoleActive(bool isActive)
    {
        if (homeCamera is not null)
        {
            homeCamera.enabled = isActive;
        }
    }

    void ShowRoom(bool show)
    {
        if (roofMat is not null)
        {
            roofMat.enabled = show;
        }

        if (formerWal is not null && formerWal)
        {
            formerWal.gameObject.SetActive(show);
        }
    }

    void Place(CameraPoint point)
    {
        if (homeCamera is null)
        {
            return;
        }

        homeCamera.transform.position = point.p;
        homeCamera.transform.localEulerAngles = point.r;
    }

    /// <summary>One camera glide through the rig; a newer move replaces one still under way.</summary>
    void MoveCamera(CameraPoint? point, Action? then)
    {
        if (homeCamera is null || point is null)
        {
            then?.Invoke();
            return;
        }
        CameraController.ResetToTrs(homeCamera.transform);
        CameraController.Instanse?.RemoveTween();
        CameraController.CameraTween(point, then);
    }
}
