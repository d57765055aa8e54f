using System.Globalization;
using Engine;
using Game.levels;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.meta;

/// <summary>
/// The date scene's controller: walks the dialogue graph from its first node, lets the heroine say her lines,
/// takes the boy's answers from the HUD, and moves the favour score that sets both characters' moods; three
/// good answers end in a kiss. The end of the graph opens the result screen in its date mode.
/// </summary>
public sealed class Appointment : MonoBehaviour
{
    /// <summary>The idles by favour; the names are the animator triggers.</summary>
    public enum Idle
    {
        happyIdle = 0,
        normalIdle = 1,
        angryIdle = 2,
    }

    public const string KissEffect = "Particles/Prefabs/VKT530_Kiss6_Kiss";
    public const float FirstNodeDelay = 3f;
    public const float LineDelay = 0.5f;
    public const float NextNodeDelay = 3f;
    public const float AnswerLineDelay = 0.9f;
    public const float AnswerTakenDelay = 2.8f;
    public const float EndDelay = 4f;

    public static Appointment? ins;

    /// <summary>The date scene's name, as "Dating_0".</summary>
    public static string appointmentScee = "";

    /// <summary>The key of the graph's first node.</summary>
    public static int appointmentId;

    static Appointment() => World.RegisterStaticReset(static () =>
    {
        ins = null;
        appointmentScee = "";
        appointmentId = 0;
    });

    [NonSerialized] public RoleAni? girl;
    [NonSerialized] public RoleAni? boy;
    [NonSerialized] public Transform? kissPos;
    [NonSerialized] public GameObject? kissEff;
    [NonSerialized] public Idle currGirlIdle = Idle.normalIdle;
    [NonSerialized] public Idle currBoyIdle = Idle.normalIdle;

    int score;
    bool kissLoading;
    bool ending;

    /// <summary>The favour score; setting it also turns both characters to the idle it calls for.</summary>
    public int favorScore
    {
        get => score;
        set
        {
            score = value;
            IdleHandle(girl, true);
            IdleHandle(boy, false);
        }
    }

    /// <summary>Downloads what the date needs, then puts the date scene into the game scene.</summary>
    public static void Create()
    {
        var key = "Entities/Dating/" + appointmentScee;
        if (Persistence.Ins is not { } host || !host)
        {
            Debug.LogError("Appointment: no app object to load the date scene " + key + " on");
            return;
        }
        host.StartCoroutine(API.DownloadAADependecies([key, KissEffect], () =>
            _ = AAResourceManager.Instance.LoadAssetAsync<GameObject>(key, template =>
            {
                if (template is null)
                {
                    // Nothing to play: back home rather than an empty scene.
                    Debug.LogError("Appointment: no date scene at " + key + "; back to the room");
                    API.LoadSceneAnysc(API.Scene.HomeScene, API.LoadHomeUi);
                    return;
                }
                Instantiate(template);
            })));
    }

    /// <summary>Removes the finished date's scene.</summary>
    public static void Clear()
    {
        if (ins is { } date && date)
        {
            Destroy(date.gameObject);
        }

        ins = null;
    }

    protected override void Awake()
    {
        ins = this;
        girl = transform.Find("Girl")?.GetComponent<RoleAni>();
        boy = transform.Find("Boy")?.GetComponent<RoleAni>();
        kissPos = transform.Find("kiss_pos");
        StartCoroutine(AAResourceManager.Instance.PreloadAssets([KissEffect], () => UiHandle.OpenWindow<AppointmentView>(-1)));
    }

    protected override void Start() =>
        StaticUtils.DelayToDo(this, FirstNodeDelay, () => TalkHandle(appointmentId.ToString(CultureInfo.InvariantCulture)));

    protected override void OnDestroy()
    {
        if (ins == this)
        {
            ins = null;
        }
    }

    /// <summary>Takes an answer's mark ("key:good" or "key:bad") and runs the node; "end" ends the date.</summary>
    public void TalkHandle(string id)
    {
        var parts = (id ?? "").Split(':');
        if (parts[0] == "end")
        {
            AppoinmentOver();
            return;
        }
        if (parts.Length > 1)
        {
            int add = parts[1] == "good" ? 1 : parts[1] == "bad" ? -1 : 0;
            if (add != 0)
            {
                favorScore += add;
                MsgHandle.Instance.Dispatcher(Define.Msg.Happy_Pro, add);
            }
        }
        var node = AppointmentCfg.Tem(parts[0]);
        if (node is null)
        {
            Debug.LogError("Appointment: no dialogue node " + parts[0] + "; the date ends");
            AppoinmentOver();
            return;
        }
        if (!node.isNpc)
        {
            MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_SELF_TALK, node.talks, node.jump);
            return;
        }
        var talks = node.talks.Split(';');
        var jumps = node.jump.Split(';');
        int r = Rng.Range(0, talks.Length);
        var line = talks[r].Split(':');
        var jump = jumps[Math.Min(r, jumps.Length - 1)];
        _ = SpeakHandle(girl);
        StaticUtils.DelayToDo(this, LineDelay, () =>
            MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete_WithTime, line[0], AppointmentView.talkPos, (float)LineTime(line)));
        if (jump == "end")
        {
            AppoinmentOver();
        }
        else
        {
            StaticUtils.DelayToDo(this, NextNodeDelay, () => TalkHandle(jump));
        }
    }

    /// <summary>The seconds after ":" in a line, 0 when there are none.</summary>
    static int LineTime(string[] line)
    {
        if (line.Length < 2)
        {
            return 0;
        }

        if (int.TryParse(line[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out int time))
        {
            return time;
        }

        Debug.LogWarning("Appointment: line " + string.Join(":", line) + " has no whole-second time; the bubble's default is used");
        return 0;
    }

    /// <summary>The boy says the chosen answer; its mark is taken when he has said it.</summary>
    public void BoyTalk(string talkId, string jumpTalkId)
    {
        _ = SpeakHandle(boy);
        StaticUtils.DelayToDo(this, AnswerLineDelay, () =>
        {
            TalkView.NextSpeaker(boy);
            MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete, talkId, AppointmentView.talkPos);
        });
        StaticUtils.DelayToDo(this, AnswerTakenDelay, () =>
        {
            if (ins is { } date && date)
            {
                date.TalkHandle(jumpTalkId);
            }
        });
    }

    /// <summary>The speaking motion by favour; at the top both kiss and the kiss effect shows at the kiss spot.</summary>
    public async Task SpeakHandle(RoleAni? role)
    {
        if (favorScore > 2)
        {
            girl?.SetTrigger("kissSpeak");
            boy?.SetTrigger("kissSpeak");
            if (kissEff is not null && kissEff)
            {
                kissEff.SetActive(true);
                return;
            }
            if (kissLoading || kissPos is null)
            {
                return;
            }

            kissLoading = true;
            // Parented to the spot at no offset, so the effect shows at the spot itself.
            var effect = await AAResourceManager.Instance.PlayEffect(KissEffect, Vector3.zero, Vector3.one, 0f, false, kissPos);
            kissLoading = false;
            if (effect is null)
            {
                return;
            }

            if (!this)
            {
                Destroy(effect);
                return;
            }
            effect.SetActive(true);
            kissEff = effect;
            return;
        }
        role?.SetTrigger(favorScore > 0 ? "happySpeak" : favorScore == 0 ? "normalSpeak" : "angrySpeak");
    }

    /// <summary>Turns a character to the idle of the score, once per change; no kiss effect at 0 or below.</summary>
    public void IdleHandle(RoleAni? role, bool isGirl)
    {
        var idle = favorScore > 0 ? Idle.happyIdle : favorScore == 0 ? Idle.normalIdle : Idle.angryIdle;
        if (favorScore <= 0 && kissEff is not null && kissEff)
        {
            kissEff.SetActive(false);
        }

        var current = isGirl ? currGirlIdle : currBoyIdle;
        if (idle == current)
        {
            return;
        }

        if (role is not null && role)
        {
            role.SetTrigger(idle.ToString());
            // After a speaking motion the rig rests in "idle", which follows this mood.
            role.SetInteger("idleType", idle == Idle.happyIdle ? 1 : idle == Idle.angryIdle ? 2 : 0);
        }
        if (isGirl)
        {
            currGirlIdle = idle;
        }
        else
        {
            currBoyIdle = idle;
        }
    }

    /// <summary>Opens the result screen in its date mode a few seconds later, once.</summary>
    public void AppoinmentOver()
    {
        if (ending)
        {
            return;
        }

        ending = true;
        StaticUtils.DelayToDo(this, EndDelay, () => UiHandle.OpenWindow<EndView>(-1, true, 0, "", "", "", ""));
    }
}
