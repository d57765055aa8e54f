using System.Collections;
using System.Globalization;
using Engine;
using Game.levels.Roles;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The heroine's room: reads its layout from its children's names, fills the furniture slots, walks the heroine
/// to a target before a level, and moves the camera between the room view and the overview.
/// </summary>
public sealed class Home : MonoBehaviour
{
    /// <summary>The configured level whose row names a pending date; 0 when none.</summary>
    public static int isAppointmentOpen;

    /// <summary>Play an opening cut-scene first; nothing sets it yet.</summary>
    public static bool isOpeningPlot;

    public static Home? Ins;

    static Home() => World.RegisterStaticReset(static () =>
    {
        isAppointmentOpen = 0;
        isOpeningPlot = false;
        Ins = null;
    });

    [NonSerialized] public Renderer? roofMat;
    [NonSerialized] public Transform? formerWal;
    [NonSerialized] public readonly Dictionary<int, Transform> things = [];
    [NonSerialized] public readonly Dictionary<int, Transform> cameraPoints = [];
    [NonSerialized] public readonly Dictionary<int, Vector3> agentTarget = [];
    [NonSerialized] public Camera? homeCamera;
    [NonSerialized] public Vector3 roleBeginPos;
    [NonSerialized] public Vector3 roleBeginRota;
    [NonSerialized] public bool isRoleMoving;
    [NonSerialized] public NavMeshAgent? agent;
    [NonSerialized] public RoleAni? ani;

    Vector3 roleOldPos;
    Action? moveToTargetCall;

    protected override void Awake()
    {
        Ins = this;
        homeCamera = GameObject.FindWithTag("MainCamer")?.GetComponent<Camera>() ?? Camera.main;
        var girl = transform.Find("girl");
        agent = girl?.GetComponent<NavMeshAgent>();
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
            formerWal = wall.GetChild(0);
        ResetFurniture();
    }

    protected override void OnDestroy()
    {
        if (Ins == this)
            Ins = null;
    }

    void ReadNumbered(string child, Action<Transform> add)
    {
        var parent = transform.Find(child);
        if (parent is null)
            return;
        for (int i = 0; i < parent.childCount; i++)
            add(parent.GetChild(i));
    }

    static int Number(Transform t) => int.Parse(t.name, NumberStyles.Integer, CultureInfo.InvariantCulture);

    /// <summary>Empties the model slots and places every item of the player's room.</summary>
    public void ResetFurniture()
    {
        foreach (var (number, slot) in things)
        {
            if (number is 12 or 13)
                continue;
            for (int i = slot.childCount - 1; i >= 0; i--)
                DestroyImmediate(slot.GetChild(i).gameObject);
        }
        foreach (var id in FurnitureData.Single().useData)
        {
            int colon = id.IndexOf(':', StringComparison.Ordinal);
            if (colon <= 0 || !int.TryParse(id.AsSpan(0, colon), NumberStyles.Integer, CultureInfo.InvariantCulture, out int group))
                continue;
            if (!things.TryGetValue(group, out var slot) || FurnitureCfg.Tem(id) is not { } row)
                continue;
            if (group is 12 or 13)
                continue;
            Place(slot, row.res);
            if (row.contact.Length > 0 && FurnitureCfg.Tem(row.contact) is { } companion)
                Place(slot, companion.res);
        }
    }

    static void Place(Transform slot, string res)
    {
        var model = Resources.Load<GameObject>(string.Format(CultureInfo.InvariantCulture, "Entities/Furniture/{0}", res));
        if (model is null)
            return;
        var item = Instantiate(model, slot);
        item.transform.localPosition = Vector3.zero;
    }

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
                Arrive();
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
            return;
        var now = agent.transform.position;
        if (homeCamera is not null)
            homeCamera.transform.position += new Vector3(now.x - roleOldPos.x, 0f, now.z - roleOldPos.z);
        roleOldPos = now;
        if (!agent.pathPending && agent.remainingDistance < 0.2f)
            OnEnterAgent(null);
    }

    /// <summary>Ends a walk: the heroine stops and the next screen follows.</summary>
    public void OnEnterAgent(Collider? other)
    {
        _ = other;
        Arrive();
    }

    void Arrive()
    {
        isRoleMoving = false;
        if (agent is not null)
        {
            agent.isStopped = true;
            agent.enabled = false;
        }
        ani?.SetTrigger("idle");
        var call = moveToTargetCall;
        moveToTargetCall = null;
        call?.Invoke();
    }

    /// <summary>Walks the heroine to the level's spot, then loads the level; 0 is the current level.</summary>
    public void BeginGame(int level)
    {
        var data = UserData.Single;
        if (level == 0)
            level = data.currLevel;
        data.currLevel = level;
        var row = LevelTemplate.Tem(API.GetCfgLevel(level) + ":1");
        SetTargetPos(row?.target ?? 0, () => API.LoadNextLevel(null));
    }

    /// <summary>Overview, tweened; then <paramref name="call"/>.</summary>
    public void Pull(Action? call)
    {
        ShowRoom(false);
        MoveCamera(Define.yuanPoint, call);
    }

    /// <summary>Overview at once.</summary>
    public void ResetToPull()
    {
        ShowRoom(false);
        Place(Define.yuanPoint);
    }

    /// <summary>Back to the room view; <paramref name="tweenTime"/> -1 tweens the camera, else places it at once.</summary>
    public void Reset(Action? call, bool isCameraOrthogonal, float tweenTime)
    {
        _ = isCameraOrthogonal;
        ani?.SetTrigger("idle");
        World.Current.Scheduler.Delay(0.7f, () => ShowRoom(true), false, this);
        if (agent is not null)
        {
            agent.enabled = true;
            agent.transform.position = roleBeginPos;
            agent.transform.eulerAngles = roleBeginRota;
        }
        if (tweenTime == -1f)
            MoveCamera(Define.startcpData, call);
        else
        {
            Place(Define.startcpData);
            call?.Invoke();
        }
    }

    /// <summary>Pans the overview camera by the pointer's movement, within the pan box.</summary>
    public void OnDrag(Vector2 delta)
    {
        if (homeCamera is null)
            return;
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
            homeCamera.enabled = isActive;
    }

    void ShowRoom(bool show)
    {
        if (roofMat is not null)
            roofMat.enabled = show;
        formerWal?.gameObject.SetActive(show);
    }

    void Place(CameraPoint point)
    {
        if (homeCamera is null)
            return;
        homeCamera.transform.position = point.p;
        homeCamera.transform.eulerAngles = point.r;
    }

    void MoveCamera(CameraPoint? point, Action? then)
    {
        if (homeCamera is null || point is null)
        {
            then?.Invoke();
            return;
        }
        StartCoroutine(CameraTween(homeCamera.transform, point, then));
    }

    static IEnumerator CameraTween(Transform cam, CameraPoint point, Action? then)
    {
        var fromP = cam.position;
        var fromR = cam.rotation;
        var toR = Quaternion.Euler(point.r);
        for (float t = 0f; t < point.t; t += Time.deltaTime)
        {
            float k = t / point.t;
            cam.position = Vector3.Lerp(fromP, point.p, k);
            cam.rotation = Quaternion.Slerp(fromR, toR, k);
            yield return null;
        }
        cam.position = point.p;
        cam.rotation = toR;
        then?.Invoke();
    }

    /// <summary>
    /// Starts the pending date; dates are not built yet, so it clears the mark and opens the home menu, whose
    /// play button goes on to the next level.
    /// </summary>
    public void AppiontmentBegin()
    {
        Debug.LogWarning("Home: dates are not playable yet; the pending date " + isAppointmentOpen.ToString(CultureInfo.InvariantCulture) + " is dropped");
        isAppointmentOpen = 0;
        Game.MiniFramework.Handle.UiHandle.OpenWindow<HomeView>(-1);
    }

    /// <summary>Plays an opening cut-scene; the openings are not built yet, so it only clears the flag.</summary>
    public void OpeningPlot()
    {
        Debug.LogWarning("Home: the opening cut-scenes are not playable yet");
        isOpeningPlot = false;
    }
}
