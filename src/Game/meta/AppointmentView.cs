/*
 * Offers the boy's answers, passes the tapped one to the running date and fills the favour bar.
 * Awake caches the children of "con" as answer slots and subscribes to two messages.
 * SHOW_SELF_TALK brings two semicolon-separated strings, which become talks and jumps, parallel
 * arrays that a later tap indexes. isClick joins the two halves: a new set of answers clears it
 * and an accepted tap sets it, so one set gets one reply. OnDestroy must drop both subscriptions,
 * which are keyed by this view.
 */
using Engine;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.meta;

/// <summary>The date's HUD: the boy's answers to choose from and the favour bar.</summary>
public sealed class AppointmentView : BaseView
{
    public const float HideDelay = 0.8f;

    /// <summary>A bar step per answer.</summary>
    public const float BarStep = 0.33f;

    /// <summary>Where every line of the date shows: the local position of the view's "Talk".</summary>
    public static Vector3 talkPos;

    /// <summary>
    /// talkPos is static and outlives the view that wrote it, so it is registered to go back to
    /// zero with the world's static reset.
    /// </summary>
    static AppointmentView() => World.RegisterStaticReset(static () => talkPos = Vector3.zero);

    [NonSerialized] public Transform? con;
    [NonSerialized] public List<Transform> ansTrs = [];
    [NonSerialized] public Image? sliderValue;
    [NonSerialized] public string[] talks = [];
    [NonSerialized] public string[] jumps = [];
    [NonSerialized] public bool isClick;

    protected override void Awake()
    {
        con = transform.Find("con");
        sliderValue = transform.Find("Slider/value")?.GetComponent<Image>();
        if (con is not null)
        {
            for (int i = 0; i < con.childCount; i++)
            {
                var item = con.GetChild(i);
                ansTrs.Add(item);
                EventHandle.Add<EventHandle.Click>(item, OnClickItem);
            }
        }
        if (transform.Find("Talk") is { } talk)
        {
            talkPos = talk.localPosition;
        }

        var bus = MsgHandle.Instance;
        bus.Add<string, string>(Define.Msg.SHOW_SELF_TALK, this, OnSelfTalk);
        bus.Add<int>(Define.Msg.Happy_Pro, this, OnUpdateRpo);
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        isClick = false;
        con?.gameObject.SetActive(false);
        if (sliderValue is not null)
        {
            sliderValue.fillAmount = 0f;
        }
    }

    protected override void OnDestroy()
    {
        var bus = MsgHandle.Instance;
        bus.Remove(Define.Msg.SHOW_SELF_TALK, this);
        bus.Remove(Define.Msg.Happy_Pro, this);
        base.OnDestroy();
    }

    /// <summary>Shows the answers; a bad one carries its mark.</summary>
    public void OnSelfTalk(string str, string jump)
    {
        isClick = false;
        talks = (str ?? "").Split(';');
        jumps = (jump ?? "").Split(';');
        con?.gameObject.SetActive(true);
        for (int i = 0; i < ansTrs.Count; i++)
        {
            var item = ansTrs[i];
            // A slot needs an entry in both arrays: with talks "a;b;c" and jumps "1;2", only the
            // first two slots show.
            bool has = i < talks.Length && i < jumps.Length;
            item.gameObject.SetActive(has);
            if (!has)
            {
                continue;
            }

            if (item.Find("Text")?.GetComponent<Text>() is { } text)
            {
                text.text = Common.GetString(talks[i], false);
            }

            item.Find("select")?.gameObject.SetActive(jumps[i].Contains("bad", StringComparison.Ordinal));
        }
    }

    /// <summary>Takes the tapped answer once; the panel hides a moment later.</summary>
    public void OnClickItem(GameObject item)
    {
        if (isClick || item is null)
        {
            return;
        }

        // The object's name is read as the answer's index, while OnSelfTalk fills the slots by
        // sibling position, so the children of "con" must be named 0, 1, 2 in that order. With two
        // answers on show, the name "2" is out of range: it is logged and isClick stays false, so
        // another tap still counts.
        if (!int.TryParse(item.name, System.Globalization.NumberStyles.Integer, System.Globalization.CultureInfo.InvariantCulture, out int i)
            || i < 0 || i >= talks.Length || i >= jumps.Length)
        {
            Debug.LogWarning("AppointmentView: " + item.name + " is not an answer on show");
            return;
        }
        isClick = true;
        if (Appointment.ins is { } date && date)
        {
            date.BoyTalk(talks[i], jumps[i]);
        }

        // The answers stay visible during the delay, but isClick is already set, so further taps
        // on them are ignored until OnSelfTalk or Init clears it.
        StaticUtils.DelayToDo(this, HideDelay, () => con?.gameObject.SetActive(false));
    }

    /// <summary>Moves the favour bar a step per answer, within empty and full.</summary>
    public void OnUpdateRpo(int add)
    {
        if (sliderValue is not null)
        {
            // Three answers of +1 bring an empty bar to 0.99, and a fourth is cut from 1.32 to 1;
            // a negative add lowers the bar.
            sliderValue.fillAmount = Mathf.Clamp01(sliderValue.fillAmount + (add * BarStep));
        }
    }
}
