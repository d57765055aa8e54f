/*
 * Runs the stage loop from the screen's side. Init starts stage 1 on the Place level; when that
 * sends Finish_Place, OnShowTalkTex brings in the bar, and Answer passes one choice to the level.
 * OnShowEvilEff then plays the meter step, and OnFinishItem counts the stage and either starts the
 * next or ends the level. isSelect is the gate for answers, and pro.proCnt is the number of closed
 * stages, so the stage to start is that count plus one.
 */
using Engine;
using Engine.UI;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.minigames.Place;

/// <summary>
/// The Place level's screen: the day, the stage pips, the boy's self-talk bubble and the yes/no bar. It starts
/// each stage, forwards one answer per stage, paces the stages with the meter step and ends the level.
/// </summary>
public sealed class PlaceMainView : EatOrNotScreen
{
    [NonSerialized] public Text? selfAnswerTex;
    [NonSerialized] public Transform? btns;
    [NonSerialized] public Animator? btnAni;
    /// <summary>
    /// True means answers are locked; it opens on Finish_Place and closes on the first answer.
    /// </summary>
    [NonSerialized] public bool isSelect;
    [NonSerialized] public Place? place;
    /// <summary>
    /// Seconds the self-talk bubble has left; zero or less means no countdown is running.
    /// </summary>
    [NonSerialized] public float selfTalkTime;

    /// <summary>
    /// The bubble is the text's parent, so hiding it takes the background along.
    /// </summary>
    Transform? SelfAnswer => selfAnswerTex ? selfAnswerTex!.transform.parent : null;

    protected override void Awake()
    {
        BindStage(MyWidget.EvilPro.Type.SMAIL_ANGRY);
        selfAnswerTex = transform.Find("SelfAnswer/Text")?.GetComponent<Text>();
        btns = transform.Find("btns");
        btnAni = btns?.GetComponent<Animator>();
        if (btns?.Find("Yes") is { } yes)
        {
            EventHandle.Add<EventHandle.Click>(yes, _ => OnYes());
        }
        if (btns?.Find("No") is { } no)
        {
            EventHandle.Add<EventHandle.Click>(no, _ => OnNo());
        }
        Listen<string>(Define.Msg.Show_Talk_Self, OnShowSelfTalkTex);
        Listen(Define.Msg.Finish_Place, OnShowTalkTex);
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        // Null when the current map is not a Place; the screen then opens without starting a
        // stage.
        place = MapBase.ins as Place;
        // No answer counts until a stage asks for one.
        isSelect = true;
        StartStages(place);
        btns?.gameObject.SetActive(false);
        SelfAnswer?.gameObject.SetActive(false);
        // With no stage closed the count is 0, which gives stage 1.
        place?.ShowItems((pro?.proCnt ?? 0) + 1, MeterPosition);
        selfTalkTime = 0f;
        OpenSkip();
    }

    protected override void Update()
    {
        if (selfTalkTime <= 0f)
        {
            return;
        }
        // Switched on in each frame of the countdown; the frame that takes the time below zero
        // hides it again.
        SelfAnswer?.gameObject.SetActive(true);
        selfTalkTime -= Time.deltaTime;
        if (selfTalkTime < 0f)
        {
            SelfAnswer?.gameObject.SetActive(false);
        }
    }

    /// <summary>The stage is ready: she asks, and the answer bar comes in.</summary>
    public void OnShowTalkTex()
    {
        Common.PlaySoundEffect("SFX:002_girl_quorral");
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete, "23", talkPos);
        // Unlocked here and not in Init, so a press during the blindfold scene has no effect.
        isSelect = false;
        btns?.gameObject.SetActive(true);
        btnAni?.Play("btns_in", 0, 0f);
    }

    public void OnYes() => Answer(true);

    public void OnNo() => Answer(false);

    void Answer(bool yes)
    {
        if (isSelect)
        {
            return;
        }
        // Locked before the choice is passed on, so a second press, or a call back into this
        // method from MakeChoice, is dropped.
        isSelect = true;
        place?.MakeChoice(yes);
        btnAni?.Play(yes ? "btns_yes" : "btns_no", 0, 0f);
        OnHideGuid();
    }

    public void OnShowSelfTalkTex(string key)
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        // The fit has to measure the text set just below; a direct call at this point would
        // measure the previous line.
        StaticUtils.DelayToDo(this, 0f, FitBubble);
        if (!string.IsNullOrEmpty(key) && selfAnswerTex)
        {
            selfAnswerTex!.text = Common.GetString(key, false);
            // A new line during the countdown starts it again at 3 s.
            selfTalkTime = 3f;
        }
    }

    void FitBubble()
    {
        if (!selfAnswerTex || SelfAnswer is not RectTransform bubble)
        {
            return;
        }
        // The width stops at 789 plus 40 of margin, while the height follows the text. A text 300
        // wide and 60 high gives 340 by 110; one 1000 wide gives 829.
        bubble.sizeDelta = new Vector2(MathF.Min(selfAnswerTex!.preferredWidth, 789f) + 40f, selfAnswerTex.preferredHeight + 50f);
    }

    /// <summary>The meter step that closes a stage: up by a half for a right answer, down for a wrong one.</summary>
    public override void OnShowEvilEff(bool isSelectRight)
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        // Kept in the field because OnFinishItem reads it 1.5 s after the stage is counted.
        this.isSelectRight = isSelectRight;
        var icon = evilPro?.evilIcon;
        if (icon)
        {
            // Not awaited, so the meter step starts without waiting for the effect to load.
            _ = AAResourceManager.Instance.PlayEffect(MeterEffect, icon!.position, Vector3.one, 3f, true, icon);
        }
        Common.PlaySoundEffect("SFX:light");
        bool up = isAddEvil;
        if (!icon || evilPro is null)
        {
            // Without the meter the stage still closes.
            OnFinishItem();
            return;
        }
        // The tables are crossed against their names: a step up reads evilsDec, a step down
        // evilsAdd.
        Pulse(icon!, evilPro, up, up ? Define.evilsDec[MeterStep] : Define.evilsAdd[MeterStep]);
    }

    public override void OnFinishItem()
    {
        // After the last stage is counted, a further call must not raise the count or queue a
        // second ending.
        if (isGameover || pro is null)
        {
            return;
        }
        pro.proCnt += 1;
        // With three stages in the level, the third call makes the count 3 and ends it.
        isGameover = pro.proCnt >= levelTotalProcess;
        StaticUtils.DelayToDo(this, 1.5f, () =>
        {
            // In group B a wrong answer does not end the level: play goes on to the last stage and
            // EndView. Otherwise a wrong answer ends it at once with GameoverView, and EndView
            // needs the last stage answered right.
            if (Define.isGroupB)
            {
                if (isGameover)
                {
                    MapBase.End(() => UiHandle.OpenWindow<EndView>(-1));
                    return;
                }
            }
            else if (!isSelectRight || isGameover)
            {
                MapBase.End(() =>
                {
                    UiHandle.CloseAllWindows();
                    if (isSelectRight)
                    {
                        UiHandle.OpenWindow<EndView>(-1);
                    }
                    else
                    {
                        UiHandle.OpenWindow<GameoverView>(-1);
                    }
                });
                return;
            }
            // The bar goes while she picks the next food behind the blindfold.
            btns?.gameObject.SetActive(false);
            // The count was already raised above, so after the first stage this asks for stage 2.
            place?.ShowItems(pro.proCnt + 1, MeterPosition);
        });
    }
}
