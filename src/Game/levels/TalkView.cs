using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.levels.Roles;
using Game.shell;
using Game.tables;

namespace Game.levels;

/// <summary>
/// The one speech bubble over every screen. It shows what the four talk messages ask for, each line for its
/// display time; close-all leaves it open, so it lives for the whole run.
/// </summary>
public sealed class TalkView : BaseView
{
    /// <summary>Seconds a line shows when none is given.</summary>
    public static float defaultTime = 3f;

    /// <summary>The widest text the bubble takes before wrapping.</summary>
    public const float MaxTextWidth = 789f;

    static readonly Vector3 offScreen = new(1000f, 1000f, 1000f);

    static TalkView? _ins;

    [NonSerialized]
    public Text? talkTex;

    [NonSerialized]
    public Transform? con;

    [NonSerialized]
    public float tempTime;

    [NonSerialized]
    public Vector3 talkPos;

    /// <summary>Seconds the bubble stays on screen; 0 when hidden.</summary>
    [NonSerialized]
    public float talkTime;

    static TalkView() => World.RegisterStaticReset(static () =>
    {
        _ins = null;
        defaultTime = 3f;
    });

    /// <summary>The open bubble screen, or null.</summary>
    public static TalkView? Ins => _ins ? _ins : null;

    /// <summary>Whether the bubble is on screen.</summary>
    public bool IsShowing => con is not null && con.gameObject.activeSelf && talkTime > 0f;

    protected override void Awake()
    {
        isEscrowOn = false;
        _ins = this;
        con = transform.Find("Talk");
        talkPos = con!.localPosition;
        talkTex = con.Find("Text")!.GetComponent<Text>();
        tempTime = defaultTime;
        var bus = MsgHandle.Instance;
        bus.Add<string, Vector3>(Define.Msg.TALK_By_StringTemplete, this, OnShowTalk);
        bus.Add<string, Vector3>(Define.Msg.TALK_By_TalkTemplete, this, OnShowTalkByTalk);
        bus.Add<string, Vector3, float>(Define.Msg.TALK_By_StringTemplete_WithTime, this, OnShowStringByTalkWithTime);
        bus.Add<string, Vector3, float>(Define.Msg.TALK_By_TalkTemplete_WithTime, this, OnShowTalkByTalkWithTime);
    }

    public override void Init(object[] args) => HideBubble();

    public override void Close()
    {
        HideBubble();
        base.Close();
    }

    protected override void OnDestroy()
    {
        var bus = MsgHandle.Instance;
        bus.Remove(Define.Msg.TALK_By_StringTemplete, this);
        bus.Remove(Define.Msg.TALK_By_TalkTemplete, this);
        bus.Remove(Define.Msg.TALK_By_StringTemplete_WithTime, this);
        bus.Remove(Define.Msg.TALK_By_TalkTemplete_WithTime, this);
        if (_ins == this)
        {
            _ins = null;
        }
        base.OnDestroy();
    }

    /// <summary>Hides the bubble at once, whatever time it had left.</summary>
    public static void CloseTalk()
    {
        if (Ins is { } view)
        {
            view.talkTime = 0f;
            view.HideBubble();
        }
    }

    public void OnShowTalk(string texId, Vector3 p) => Show(texId, p, defaultTime);

    public void OnShowStringByTalkWithTime(string texId, Vector3 p, float time) => Show(texId, p, DisplayTime(time));

    public void OnShowTalkByTalk(string texId, Vector3 p) => ShowTalkRow(texId, p, defaultTime);

    public void OnShowTalkByTalkWithTime(string texId, Vector3 p, float time) => ShowTalkRow(texId, p, DisplayTime(time));

    /// <summary>0 is the default time, a negative time lasts (in effect) until the next line.</summary>
    static float DisplayTime(float time) => time == 0f ? defaultTime : time < 0f ? 999f : time;

    void ShowTalkRow(string talkId, Vector3 p, float time)
    {
        var row = TalkCfg.Tem(talkId);
        if (row is null)
        {
            Debug.LogError("配置有误 =============" + talkId);
            return;
        }
        var pieces = row.talk.Split(';');
        Show(pieces[Rng.Range(0, pieces.Length)], p, time);
    }

    void Show(string texId, Vector3 p, float time)
    {
        if (p == Vector3.zero)
        {
            p = talkPos;
        }
        transform.SetAsLastSibling();
        con!.localPosition = offScreen;
        con.gameObject.SetActive(true);
        var text = Common.GetString(texId, false);
        if (string.IsNullOrEmpty(text))
        {
            return;
        }
        talkTex!.text = text;
        tempTime = time;
        StaticUtils.DelayToDo(this, 0f, () => LayOut(p, time));
    }

    void LayOut(Vector3 p, float time)
    {
        var bubble = (RectTransform)con!;
        // Width first, so the height is measured with the text wrapped at the bubble's width.
        float width = Math.Min(talkTex!.preferredWidth, MaxTextWidth) + 40f;
        bubble.sizeDelta = new Vector2(width, bubble.sizeDelta.y);
        bubble.sizeDelta = new Vector2(width, talkTex.preferredHeight + 30f);
        talkTime = time;
        tempTime = defaultTime;
        bubble.localPosition = p;
        bubble.gameObject.SetActive(true);
        BubblePlacement.ResetTail(bubble.Find("Tail") as RectTransform, TailLift);
        asked = p;
        speaker = pendingSpeaker is { } next && next ? next : Speaker(p);
        pendingSpeaker = null;
        FollowSpeaker();
    }

    /// <summary>The head the shown line belongs to: the one on screen nearest the place its sender asked for.</summary>
    [NonSerialized]
    HeadMark? speaker;

    /// <summary>The place the shown line's sender asked for.</summary>
    [NonSerialized]
    Vector3 asked;

    /// <summary>The tail's offset from the bubble's lower edge, as the template draws it.</summary>
    const float TailLift = 4f;

    /// <summary>The character the next line belongs to, when it is not the heroine's; null, hers.</summary>
    [NonSerialized]
    HeadMark? pendingSpeaker;

    /// <summary>Makes the next line shown follow <paramref name="character"/>'s head instead of the heroine's.</summary>
    public static void NextSpeaker(Component? character)
    {
        if (Ins is { } view && character is not null && character)
        {
            view.pendingSpeaker = character.GetComponentInChildren<HeadMark>();
        }
    }

    /// <summary>Lines are the heroine's unless their sender says otherwise: hers when she is on screen, else the nearest head's.</summary>
    HeadMark? Speaker(Vector3 p)
    {
        return Camera.main is { } cam && cam && HeadMark.HeroineInView(cam) is { } heroine ? heroine : NearestHead(p);
    }

    HeadMark? NearestHead(Vector3 p)
    {
        if (Camera.main is not { } cam || !cam)
        {
            return null;
        }
        var asked = ToScreen(transform.TransformPoint(p));
        HeadMark? best = null;
        float bestDistance = float.MaxValue;
        foreach (var head in HeadMark.Active)
        {
            if (head.OnScreen(cam) is not var (c, _) || c.x < 0f || c.x > Screen.width || c.y < 0f || c.y > Screen.height)
            {
                continue;
            }
            float d = (c - asked).sqrMagnitude;
            if (d < bestDistance)
            {
                (best, bestDistance) = (head, d);
            }
        }
        return best;
    }

    Camera? UiCamera => GetComponentInParent<Canvas>()?.worldCamera;

    Vector2 ToScreen(Vector3 world) => RectTransformUtility.WorldToScreenPoint(UiCamera, world);

    /// <summary>Puts the bubble by its speaker's head; a line with no head on screen stays where it was asked.</summary>
    void FollowSpeaker()
    {
        if (speaker is { } head && Camera.main is { } cam && cam && con is RectTransform bubble)
        {
            BubblePlacement.Over(bubble, (RectTransform)transform, head, cam, bubble.Find("Tail") as RectTransform, TailLift);
        }
    }

    /// <summary>Whether the bubble has stepped back behind a result screen.</summary>
    bool covered;

    protected override void LateUpdate()
    {
        if (talkTime > 0f)
        {
            // A line shown while no head was in view goes to its speaker once one comes into view.
            if (speaker is null || !speaker)
            {
                speaker = Speaker(asked);
            }
            FollowSpeaker();
        }
        ResultCover.Follow(this, ref covered);
    }

    protected override void Update()
    {
        if (talkTime <= 0f)
        {
            return;
        }
        talkTime -= Time.deltaTime;
        if (talkTime <= 0f)
        {
            talkTime = 0f;
            HideBubble();
        }
    }

    void HideBubble()
    {
        if (con is not null)
        {
            con.gameObject.SetActive(false);
        }
    }
}
