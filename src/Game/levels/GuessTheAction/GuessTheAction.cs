using System.Globalization;
using Engine;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;
using Game.tables;

namespace Game.levels.GuessTheAction;

/// <summary>
/// The charade level: in each stage she acts something out and the player names it among the answer
/// buttons. A right answer leads to the next stage (or the win screen after the last), a wrong one to the
/// fail screen.
/// </summary>
public class GuessTheAction : MapBase
{
    /// <summary>The success and fail lines shown last, for the whole run, so a line never shows twice in a row.</summary>
    public static int successTextIndex = -1;
    public static int failTextIndex = -1;

    [NonSerialized] public int levelProindex;
    [NonSerialized] public RoleAni? roleAni;
    [NonSerialized] public LevelTemplate? currLevelTemplete;
    [NonSerialized] public GuessTheActionCfg? currentAction;
    [NonSerialized] Transform? stageCamera;

    public readonly Dictionary<int, List<string>> enterTalks = new()
    {
        [1] = ["20201", "20202", "20203"],
        [2] = ["20242", "20243", "20244"],
        [3] = ["20245", "20246", "20247"],
    };

    public readonly List<string> successTextIDs = ["20207", "20208", "20209"];
    public readonly List<string> failTextIDs = ["20204", "20205", "20206"];

    static GuessTheAction() => World.RegisterStaticReset(static () =>
    {
        successTextIndex = -1;
        failTextIndex = -1;
    });

    protected override void Awake()
    {
        ins = this;
        roleAni = transform.Find("Girl/Role")?.GetComponent<RoleAni>();
        // The camera shots go through a rig on the scene's camera.
        if (CameraController.Instanse is null && Camera.main is { } cam)
        {
            stageCamera = cam.transform;
            cam.gameObject.AddComponent<CameraController>();
        }
    }

    protected override void OnDestroy()
    {
        if (stageCamera && stageCamera!.GetComponent<CameraController>() is { } rig)
        {
            Destroy(rig);
        }
        base.OnDestroy();
    }

    public override void OnStart()
    {
        Persistence.viewType = 4;
        Next();
    }

    public override void Clear()
    {
    }

    /// <summary>Starts the next stage; false when the level has no row for it.</summary>
    public bool Next()
    {
        levelProindex += 1;
        currLevelTemplete = LevelTemplate.Tem(cfgLevel.ToString(CultureInfo.InvariantCulture), levelProindex.ToString(CultureInfo.InvariantCulture));
        if (currLevelTemplete is null)
        {
            return false;
        }
        currentAction = GuessTheActionCfg.Tem(currLevelTemplete.param);
        if (currentAction is null)
        {
            Debug.LogError($"[GuessTheAction] no charade \"{currLevelTemplete.param}\" for stage {levelProindex} of {cfgLevel}");
            return false;
        }
        UiHandle.OpenWindow<GuessTheActionView>(-1);
        foreach (var animator in PartAnimators())
        {
            animator.cullingMode = AnimatorCullingMode.AlwaysAnimate;
        }
        int stage = levelProindex;
        StaticUtils.DelayToDo(this, 0.5f, () =>
        {
            if (enterTalks.TryGetValue(stage, out var talks))
            {
                var key = talks[Rng.Range(0, talks.Count)];
                MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete_WithTime, key, GuessTheActionView.beginTalkPos, 3f);
            }
            if (stage >= 2)
            {
                roleAni?.SetTrigger("Idle2");
            }
            StaticUtils.DelayToDo(this, 2f, () => MaskView.Create(Act, null));
        });
        return true;
    }

    /// <summary>Behind the fade: the stage's camera shot, her pose, the act, then the answers.</summary>
    void Act()
    {
        if (!this || currentAction is not { } action)
        {
            return;
        }
        var shot = action.cameraInfo.Split('|');
        if (shot.Length >= 3 && CameraController.Instanse is { } rig)
        {
            float fov = float.Parse(shot[2], NumberStyles.Float, CultureInfo.InvariantCulture);
            if (rig.mycamera is { } cam)
            {
                cam.fieldOfView = fov;
            }
            CameraController.CameraTween(new CameraPoint(ParseStringToVector3ByDouHao(shot[0]), ParseStringToVector3ByDouHao(shot[1]), fov, 0.1f));
        }
        var pose = action.doActionPos.Split('|');
        if (pose.Length >= 2)
        {
            Place(ParseStringToVector3ByDouHao(pose[0]), ParseStringToVector3ByDouHao(pose[1]));
        }
        roleAni?.SetTrigger(action.doActionName);
        MsgHandle.Instance.Dispatcher(Define.Msg.Show_Select_Item);
    }

    /// <summary>Right: the pose is undone, she drops the act and says a success line.</summary>
    public void PlaySuccessAniAndTalk()
    {
        Place(Vector3.zero, Vector3.zero);
        roleAni?.SetTrigger("Fail");
        Say(successTextIDs, ref successTextIndex);
    }

    public void PlayFailAniAndTalk() => Say(failTextIDs, ref failTextIndex);

    public void PlayRoleAni(string trigger) => roleAni?.SetTrigger(trigger);

    /// <summary>A line of the list other than the one shown last.</summary>
    static void Say(List<string> keys, ref int last)
    {
        int index = Rng.Range(0, keys.Count);
        while (keys.Count > 1 && index == last)
        {
            index = Rng.Range(0, keys.Count);
        }
        last = index;
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete, keys[index], GuessTheActionView.beginTalkPos);
    }

    void Place(Vector3 position, Vector3 euler)
    {
        if (!roleAni)
        {
            return;
        }
        var root = roleAni!.transform;
        for (int i = 0; i < root.childCount; i++)
        {
            var child = root.GetChild(i);
            child.localPosition = position;
            child.localEulerAngles = euler;
        }
    }

    IEnumerable<Animator> PartAnimators()
    {
        if (!roleAni)
        {
            yield break;
        }
        var root = roleAni!.transform;
        for (int i = 0; i < root.childCount; i++)
        {
            if (root.GetChild(i).GetComponent<Animator>() is { } animator)
            {
                yield return animator;
            }
        }
    }

    /// <summary>"(x,y,z)" with "." as the decimal point; a missing or unreadable number is 0.</summary>
    public static Vector3 ParseStringToVector3ByDouHao(string text)
    {
        var parts = (text ?? "").Replace("(", "", StringComparison.Ordinal).Replace(")", "", StringComparison.Ordinal).Split(',');
        float At(int i) => i < parts.Length && float.TryParse(parts[i], NumberStyles.Float, CultureInfo.InvariantCulture, out var v) ? v : 0f;
        return new Vector3(At(0), At(1), At(2));
    }
}
