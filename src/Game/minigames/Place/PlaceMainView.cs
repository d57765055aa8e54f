using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;
using Game.tables;

namespace Game.minigames.Place;

/// <summary>
/// The Place level's screen: the day, the stage pips, the boy's self-talk bubble and the yes/no bar. It starts
/// each stage, forwards one answer per stage, paces the stages with the meter step and ends the level.
/// </summary>
public sealed class PlaceMainView : BaseView
{
    /// <summary>Where her talk lines show: the local position of the child "Answer".</summary>
    public static Vector3 talkPos;

    [NonSerialized] public Transform? shouLeft;
    [NonSerialized] public Transform? shouRight;
    [NonSerialized] public Text? levelTex;
    [NonSerialized] public Text? selfAnswerTex;
    [NonSerialized] public Transform? btns;
    [NonSerialized] public Animator? btnAni;
    [NonSerialized] public MyWidget.ProcessItem? pro;
    [NonSerialized] public MyWidget.EvilPro? evilPro;
    [NonSerialized] public bool isAddEvil;
    [NonSerialized] public bool isSelect;
    [NonSerialized] public bool isSelectRight;
    [NonSerialized] public int levelTotalProcess;
    [NonSerialized] public Place? place;
    [NonSerialized] public float selfTalkTime;
    [NonSerialized] public bool isGameover;

    static readonly Define.Msg[] listened =
        [Define.Msg.ADD_EVIL, Define.Msg.Show_Evil_Eff, Define.Msg.Show_Talk_Self, Define.Msg.Finish_Place, Define.Msg.Show_Guid];

    static PlaceMainView() => World.RegisterStaticReset(static () => talkPos = Vector3.zero);

    Transform? SelfAnswer => selfAnswerTex ? selfAnswerTex!.transform.parent : null;

    protected override void Awake()
    {
        talkPos = transform.Find("Answer")?.localPosition ?? Vector3.zero;
        shouLeft = transform.Find("shouzhi_zuo");
        shouRight = transform.Find("shouzhi_you");
        levelTex = transform.Find("Level")?.GetComponent<Text>();
        selfAnswerTex = transform.Find("SelfAnswer/Text")?.GetComponent<Text>();
        btns = transform.Find("btns");
        btnAni = btns?.GetComponent<Animator>();
        if (transform.Find("pro") is { } pips)
        {
            pro = MyWidget.ProcessItem.Create(pips);
        }
        if (transform.Find("Slider") is { } slider)
        {
            evilPro = MyWidget.EvilPro.Create(slider, MyWidget.EvilPro.Type.SMAIL_ANGRY);
        }
        if (btns?.Find("Yes") is { } yes)
        {
            EventHandle.Add<EventHandle.Click>(yes, _ => OnYes());
        }
        if (btns?.Find("No") is { } no)
        {
            EventHandle.Add<EventHandle.Click>(no, _ => OnNo());
        }
        var bus = MsgHandle.Instance;
        bus.Add<bool>(Define.Msg.ADD_EVIL, this, OnAddEvil);
        bus.Add<bool>(Define.Msg.Show_Evil_Eff, this, OnShowEvilEff);
        bus.Add<string>(Define.Msg.Show_Talk_Self, this, OnShowSelfTalkTex);
        bus.Add(Define.Msg.Finish_Place, this, OnShowTalkTex);
        bus.Add<bool>(Define.Msg.Show_Guid, this, OnGuid);
    }

    protected override void OnDestroy()
    {
        var bus = MsgHandle.Instance;
        foreach (var id in listened)
        {
            bus.Remove(id, this);
        }
        base.OnDestroy();
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        place = MapBase.ins as Place;
        // No answer counts until a stage asks for one.
        isSelect = true;
        isGameover = false;
        OnHideGuid();
        var cfg = place ? place!.cfgLevel.ToString(CultureInfo.InvariantCulture) : "";
        levelTotalProcess = cfg.Length == 0 ? 0 : LevelTemplate.Dic().Keys.Count(k => k.Contains(cfg, StringComparison.Ordinal));
        btns?.gameObject.SetActive(false);
        SelfAnswer?.gameObject.SetActive(false);
        if (evilPro is not null)
        {
            evilPro.pro = 0f;
        }
        if (pro is not null)
        {
            pro.totalProCnt = levelTotalProcess;
            pro.proCnt = 0;
        }
        if (levelTex)
        {
            int day = UserDataManager.getArrayIndex(UserDataManager.Instance.level, UserData.Single.currLevel) + 1;
            levelTex!.text = string.Format(CultureInfo.InvariantCulture, Common.GetString("10106", false), day);
        }
        place?.ShowItems((pro?.proCnt ?? 0) + 1, MeterPosition);
        selfTalkTime = 0f;
        UiHandle.OpenWindow<SkipView>(-1);
    }

    Vector3 MeterPosition => evilPro?.Position ?? Vector3.zero;

    protected override void Update()
    {
        if (selfTalkTime <= 0f)
        {
            return;
        }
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
        isSelect = true;
        place?.MakeChoice(yes);
        btnAni?.Play(yes ? "btns_yes" : "btns_no", 0, 0f);
        OnHideGuid();
    }

    public void OnGuid(bool isTrue)
    {
        (isTrue ? shouLeft : shouRight)?.gameObject.SetActive(true);
    }

    public void OnHideGuid()
    {
        shouLeft?.gameObject.SetActive(false);
        shouRight?.gameObject.SetActive(false);
    }

    public void OnShowSelfTalkTex(string key)
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        StaticUtils.DelayToDo(this, 0f, FitBubble);
        if (!string.IsNullOrEmpty(key) && selfAnswerTex)
        {
            selfAnswerTex!.text = Common.GetString(key, false);
            selfTalkTime = 3f;
        }
    }

    void FitBubble()
    {
        if (!selfAnswerTex || SelfAnswer is not RectTransform bubble)
        {
            return;
        }
        bubble.sizeDelta = new Vector2(MathF.Min(selfAnswerTex!.preferredWidth, 789f) + 40f, selfAnswerTex.preferredHeight + 50f);
    }

    public void OnAddEvil(bool isAdd)
    {
        if (gameObject.activeInHierarchy)
        {
            isAddEvil = isAdd;
        }
    }

    /// <summary>The meter step that closes a stage: up by a half for a right answer, down for a wrong one.</summary>
    public void OnShowEvilEff(bool isSelectRight)
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        this.isSelectRight = isSelectRight;
        var icon = evilPro?.evilIcon;
        if (icon)
        {
            _ = AAResourceManager.Instance.PlayEffect("Particles/Prefabs/" + (isAddEvil ? "emoji_lv" : "emoji_hong"), icon!.position, Vector3.one, 3f, true, icon);
        }
        Common.PlaySoundEffect("SFX:light");
        bool up = isAddEvil;
        int step = Math.Clamp(levelTotalProcess - 1, 0, Define.evilsAdd.Length - 1);
        float by = up ? Define.evilsDec[step] : Define.evilsAdd[step];
        if (!icon || evilPro is null)
        {
            // Without the meter the stage still closes.
            OnFinishItem();
            return;
        }
        var meter = evilPro;
        var handle = icon!;
        handle.DOScale(1.2f, 0.3f).SetLink(gameObject).OnComplete(() =>
        {
            handle.DOScale(1f, 0.3f).SetLink(gameObject);
            if (up)
            {
                Common.PlayUIImpactFeedback(1);
            }
            meter.AddPro(by, OnFinishItem);
        });
    }

    /// <summary>Counts the stage, then starts the next one or, after the last, ends the level.</summary>
    public void OnFinishItem()
    {
        if (isGameover || pro is null)
        {
            return;
        }
        pro.proCnt += 1;
        isGameover = pro.proCnt >= levelTotalProcess;
        StaticUtils.DelayToDo(this, 1.5f, () =>
        {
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
            place?.ShowItems(pro.proCnt + 1, MeterPosition);
        });
    }
}
