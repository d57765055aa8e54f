using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.EventSystems;
using Engine.UI;
using Game.meta;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;
using Game.tables;

namespace Game.levels.Guess;

/// <summary>
/// The Guess level's screen: forwards the press area to the level, shows the day, the stage pips, the guide
/// hands and the waiting prompt, voices her answer, and paces the stages with the meter step.
/// </summary>
public sealed class MainView : BaseView
{
    /// <summary>Where the level's talk lines show: the local position of the child "Answer".</summary>
    public static Vector3 talkPos;

    [NonSerialized] public Transform? shouLeft;
    [NonSerialized] public Transform? shouRight;
    [NonSerialized] public Transform? tip;
    [NonSerialized] public Text? levelTex;
    [NonSerialized] public MyWidget.ProcessItem? pro;
    [NonSerialized] public MyWidget.EvilPro? evilPro;
    [NonSerialized] public bool isAddEvil;
    [NonSerialized] public bool isSelectRight;
    [NonSerialized] public bool isGameover;
    [NonSerialized] public int levelTotalProcess;
    [NonSerialized] public Guess? guess;

    static MainView() => World.RegisterStaticReset(static () => talkPos = Vector3.zero);

    protected override void Awake()
    {
        talkPos = transform.Find("Answer")?.localPosition ?? Vector3.zero;
        shouLeft = transform.Find("shouzhi_zuo");
        shouRight = transform.Find("shouzhi_you");
        tip = transform.Find("Tip");
        levelTex = transform.Find("Level")?.GetComponent<Text>();
        if (transform.Find("pro") is { } pips)
        {
            pro = MyWidget.ProcessItem.Create(pips);
        }
        if (transform.Find("Slider") is { } slider)
        {
            evilPro = MyWidget.EvilPro.Create(slider, MyWidget.EvilPro.Type.DEVIL_ANGEL);
        }
        if (transform.Find("clickArea") is { } area)
        {
            EventHandle.Add<EventHandle.PointerDown>(area, (_, _) => OnDown());
            EventHandle.Add<EventHandle.PointerUp>(area, (_, _) => OnUp());
        }
        tip?.gameObject.SetActive(false);
        var bus = MsgHandle.Instance;
        bus.Add<bool>(Define.Msg.SHOW_TIP, this, OnShowTip);
        bus.Add<bool>(Define.Msg.SELECT_FINISH, this, SelectFinish);
        bus.Add<bool>(Define.Msg.ADD_EVIL, this, OnAddEvil);
        bus.Add<bool>(Define.Msg.Show_Evil_Eff, this, OnShowEvilEff);
        bus.Add<bool>(Define.Msg.Show_Guid, this, OnGuid);
        bus.Add(Define.Msg.Hide_Guid, this, OnHideGuid);
    }

    protected override void OnDestroy()
    {
        var bus = MsgHandle.Instance;
        foreach (var id in new[] { Define.Msg.SHOW_TIP, Define.Msg.SELECT_FINISH, Define.Msg.ADD_EVIL, Define.Msg.Show_Evil_Eff, Define.Msg.Show_Guid, Define.Msg.Hide_Guid })
        {
            bus.Remove(id, this);
        }
        base.OnDestroy();
    }

    public override void Init(object[] args)
    {
        guess = MapBase.ins as Guess;
        isGameover = false;
        OnHideGuid();
        tip?.gameObject.SetActive(false);
        var cfg = guess ? guess!.cfgLevel.ToString(CultureInfo.InvariantCulture) : "";
        levelTotalProcess = cfg.Length == 0 ? 0 : LevelTemplate.Dic().Keys.Count(k => k.Contains(cfg, StringComparison.Ordinal));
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
        guess?.ShowItems((pro?.proCnt ?? 0) + 1, MeterPosition);
        UiHandle.OpenWindow<SkipView>(-1);
    }

    Vector3 MeterPosition => evilPro?.Position ?? Vector3.zero;

    public void OnDown() => guess?.OnMouseDown();

    public void OnUp() => guess?.OnMouseUp();

    public void OnShowTip(bool show)
    {
        tip?.gameObject.SetActive(show);
        if (show)
        {
            Common.PlaySoundEffect("SFX:001_boy_quorral");
        }
    }

    public void SelectFinish(bool yes)
    {
        Common.PlaySoundEffect(yes ? "SFX:001_girl_yes" : "SFX:001_girl_no");
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete, yes ? "10065" : "10066", talkPos);
    }

    public void OnAddEvil(bool evil)
    {
        if (gameObject.activeSelf)
        {
            isAddEvil = evil;
        }
    }

    /// <summary>The meter step that closes a stage.</summary>
    public void OnShowEvilEff(bool right)
    {
        if (!gameObject.activeInHierarchy)
        {
            return;
        }
        isSelectRight = right;
        Common.PlaySoundEffect("SFX:light");
        _ = MeterStep();
    }

    async Task MeterStep()
    {
        var icon = evilPro?.evilIcon;
        var at = icon ? icon!.position : Vector3.zero;
        var effect = await AAResourceManager.Instance.PlayEffect("Particles/Prefabs/" + (isAddEvil ? "emoji_lv" : "emoji_hong"), at, Vector3.one, 3f);
        if (!this || !icon || evilPro is null)
        {
            return;
        }
        // A missing glow only loses the sparkle: the meter still steps and the stage still closes.
        if (effect)
        {
            effect!.transform.SetParent(icon, false);
            effect.transform.localPosition = Vector3.zero;
        }
        var meter = evilPro;
        var handle = icon!;
        int step = Math.Clamp(levelTotalProcess - 1, 0, Define.evilsAdd.Length - 1);
        bool evil = isAddEvil;
        handle.DOScale(1.2f, 0.3f).SetLink(gameObject).OnComplete(() =>
        {
            handle.DOScale(1f, 0.3f).SetLink(gameObject);
            if (evil)
            {
                Common.PlayUIImpactFeedback(1);
            }
            meter.AddPro(evil ? Define.evilsAdd[step] : Define.evilsDec[step], OnFinishItem);
        });
    }

    public void OnGuid(bool left)
    {
        if (left)
        {
            shouLeft?.gameObject.SetActive(true);
        }
        else
        {
            shouRight?.gameObject.SetActive(true);
        }
    }

    public void OnHideGuid()
    {
        shouLeft?.gameObject.SetActive(false);
        shouRight?.gameObject.SetActive(false);
    }

    /// <summary>Counts the stage, then starts the next one or, after the last, opens the win screen.</summary>
    public void OnFinishItem()
    {
        if (!gameObject.activeInHierarchy || isGameover || pro is null)
        {
            return;
        }
        pro.proCnt += 1;
        if (pro.proCnt >= levelTotalProcess)
        {
            isGameover = true;
        }
        StaticUtils.DelayToDo(this, 1.5f, () =>
        {
            if (isGameover)
            {
                MapBase.End(() =>
                {
                    UiHandle.CloseAllWindows();
                    UiHandle.OpenWindow<EndView>(-1);
                });
            }
            else
            {
                guess?.ShowItems(pro.proCnt + 1, MeterPosition);
            }
        });
    }
}
