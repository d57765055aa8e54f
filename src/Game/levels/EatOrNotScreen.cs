using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.levels;

/// <summary>
/// What both eat-or-not screens show the same way: the day, the stage pips, the meter with its step that
/// closes a stage, the two guide hands and the place of her talk lines.
/// </summary>
public abstract class EatOrNotScreen : LevelScreen
{
    /// <summary>Where her talk lines show: the local position of the child "Answer".</summary>
    public static Vector3 talkPos;

    [NonSerialized] public Transform? shouLeft;
    [NonSerialized] public Transform? shouRight;
    [NonSerialized] public Text? levelTex;
    [NonSerialized] public MyWidget.ProcessItem? pro;
    [NonSerialized] public MyWidget.EvilPro? evilPro;
    [NonSerialized] public bool isAddEvil;
    [NonSerialized] public bool isSelectRight;
    [NonSerialized] public bool isGameover;
    [NonSerialized] public int levelTotalProcess;

    static EatOrNotScreen() => World.RegisterStaticReset(static () => talkPos = Vector3.zero);

    /// <summary>Finds the shared parts and listens to the stage messages; called from the screen's creation hook.</summary>
    protected void BindStage(MyWidget.EvilPro.Type meter)
    {
        talkPos = transform.Find("Answer")?.localPosition ?? Vector3.zero;
        shouLeft = transform.Find("shouzhi_zuo");
        shouRight = transform.Find("shouzhi_you");
        levelTex = transform.Find("Level")?.GetComponent<Text>();
        if (transform.Find("pro") is { } pips)
        {
            pro = MyWidget.ProcessItem.Create(pips);
        }
        if (transform.Find("Slider") is { } slider)
        {
            evilPro = MyWidget.EvilPro.Create(slider, meter);
        }
        Listen<bool>(Define.Msg.ADD_EVIL, OnAddEvil);
        Listen<bool>(Define.Msg.Show_Evil_Eff, OnShowEvilEff);
        Listen<bool>(Define.Msg.Show_Guid, OnGuid);
    }

    /// <summary>A fresh run of the level's stages: the count from the level table, pips and meter at zero, the day.</summary>
    protected void StartStages(MapBase? level)
    {
        isGameover = false;
        OnHideGuid();
        var cfg = level ? level!.cfgLevel.ToString(CultureInfo.InvariantCulture) : "";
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
        ShowDay(levelTex);
    }

    protected Vector3 MeterPosition => evilPro?.Position ?? Vector3.zero;

    /// <summary>The meter's step size for this level's number of stages.</summary>
    protected int MeterStep => Math.Clamp(levelTotalProcess - 1, 0, Define.evilsAdd.Length - 1);

    /// <summary>The effect over the meter's icon: green for a step towards good, red otherwise.</summary>
    protected string MeterEffect => "Particles/Prefabs/" + (isAddEvil ? "emoji_lv" : "emoji_hong");

    /// <summary>The icon swells and settles, then the meter moves by <paramref name="by"/> and the stage is counted.</summary>
    protected void Pulse(Transform icon, MyWidget.EvilPro meter, bool buzz, float by) =>
        icon.DOScale(1.2f, 0.3f).SetLink(gameObject).OnComplete(() =>
        {
            icon.DOScale(1f, 0.3f).SetLink(gameObject);
            if (buzz)
            {
                Common.PlayUIImpactFeedback(1);
            }
            meter.AddPro(by, OnFinishItem);
        });

    public void OnAddEvil(bool evil)
    {
        if (gameObject.activeInHierarchy)
        {
            isAddEvil = evil;
        }
    }

    public void OnGuid(bool left) => (left ? shouLeft : shouRight)?.gameObject.SetActive(true);

    public void OnHideGuid()
    {
        shouLeft?.gameObject.SetActive(false);
        shouRight?.gameObject.SetActive(false);
    }

    /// <summary>The meter step that closes a stage.</summary>
    public abstract void OnShowEvilEff(bool right);

    /// <summary>Counts the stage, then starts the next one or ends the level.</summary>
    public abstract void OnFinishItem();
}
