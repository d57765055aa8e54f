using System.Globalization;
using Engine;
using Engine.Tweening;
using Engine.UI;
using Game.levels;
using Game.MiniFramework.Extends;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.minigames.Trade;

/// <summary>
/// The barter screen: the day, the boy's four goods in a list from which a tap throws one, the price meter
/// of what he gave against what he got, and the tutorial's finger; it holds the girl's two talk places.
/// </summary>
public sealed class TradeView : LevelScreen
{
    /// <summary>Where her button lines show: the local position of "Answer".</summary>
    public static Vector3 talkPos;

    /// <summary>Where her opening line and the verdict show: the local position of "Answer2".</summary>
    public static Vector3 beginTalkPos;

    [NonSerialized] public LoopLayoutGrid? llg;
    [NonSerialized] public Text? levleTex;
    [NonSerialized] public Slider? proSlider;
    [NonSerialized] public Transform? shouzhi;
    [NonSerialized] public LevelTemplate? currLevelTemplete;
    [NonSerialized] public List<GoodsCfg>? goodsList;
    [NonSerialized] public Trade? trade;

    static TradeView() => World.RegisterStaticReset(static () =>
    {
        talkPos = Vector3.zero;
        beginTalkPos = Vector3.zero;
    });

    Transform? ScrollView => llg ? llg!.transform.parent?.parent : null;

    Transform? Meter => proSlider ? proSlider!.transform.parent : null;

    protected override void Awake()
    {
        talkPos = transform.Find("Answer")?.localPosition ?? Vector3.zero;
        beginTalkPos = transform.Find("Answer2")?.localPosition ?? Vector3.zero;
        llg = transform.Find("Scroll View/Viewport/Content")?.GetComponent<LoopLayoutGrid>();
        levleTex = transform.Find("LevelTex")?.GetComponent<Text>();
        proSlider = transform.Find("pro/Slider")?.GetComponent<Slider>();
        shouzhi = transform.Find("shouzhi_zuo");
        if (llg)
        {
            llg!.onCreateCellCall = OnCreateCall;
            llg.onRefreshCellCall = OnRefreshCall;
        }
        Listen(Define.Msg.Trade_Item_Refresh, OnRefreshItem);
        Listen<bool>(Define.Msg.ShowUi, OnShowUi);
        Listen<TradeRole>(Define.Msg.Trade_Price, OnTradePrice);
        Listen<bool>(Define.Msg.Show_Guid, OnShowGuide);
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        trade = MapBase.ins as Trade;
        shouzhi?.gameObject.SetActive(false);
        ScrollView?.gameObject.SetActive(false);
        Meter?.gameObject.SetActive(false);
        if (proSlider)
        {
            proSlider!.value = 0f;
        }
        int cfgLevel = trade ? trade!.cfgLevel : 0;
        currLevelTemplete = LevelTemplate.Tem(cfgLevel, 1);
        ShowDay(levleTex);
        OnRefreshItem();
        if (goodsList is not null && llg)
        {
            llg!.totalCount = (uint)goodsList.Count;
            llg.Reset();
        }
        else if (trade)
        {
            Debug.LogError("[Trade] the boy's hand is not dealt when the screen opens");
        }
        // Her row does not depend on the hand: she gets it whatever the list shows.
        trade?.Init(currLevelTemplete);
        OpenSkip();
    }

    public void OnRefreshItem() => goodsList = trade && trade!.boy ? trade.boy!.goodsList : null;

    public void OnRefreshCall(int index, Transform cell, int cellIndex)
    {
        _ = cellIndex;
        if (goodsList is null || index < 0 || index >= goodsList.Count)
        {
            return;
        }
        var row = goodsList[index];
        cell.name = row.key.ToString(CultureInfo.InvariantCulture);
        var image = cell.Find("icon")?.GetComponent<Image>() ?? cell.GetComponent<Image>();
        if (image)
        {
            image!.sprite = Uti.GetSprite(row.icon);
        }
    }

    public void OnCreateCall(int index, Transform cell, int cellIndex)
    {
        _ = index;
        _ = cellIndex;
        EventHandle.Add<EventHandle.Click>(cell, _ => OnTapGoods(cell));
    }

    void OnTapGoods(Transform cell)
    {
        if (trade is null || !trade || trade.boy is null || trade.boy.isHandOver)
        {
            return;
        }
        if (!int.TryParse(cell.name, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            Debug.LogError("[Trade] a goods cell without a goods id: " + cell.name);
            return;
        }
        shouzhi?.gameObject.SetActive(false);
        Common.PlayUIImpactFeedback(0);
        trade.ThrowGoods(id);
        cell.DOKill();
        cell.DOScale(0f, 0.2f).SetLink(gameObject).OnComplete(() =>
        {
            if (goodsList is not null && llg)
            {
                llg!.totalCount = (uint)goodsList.Count;
                llg.Reset();
            }
            cell.DOScale(1.1f, 0.2f).SetLink(gameObject).OnComplete(() => cell.DOScale(1f, 0.2f).SetLink(gameObject));
        });
    }

    public void OnShowUi(bool shown)
    {
        ScrollView?.gameObject.SetActive(shown);
        Meter?.gameObject.SetActive(shown);
    }

    public void OnTradePrice(TradeRole role)
    {
        if (role is null)
        {
            return;
        }
        SetProProcess(MeterValue(role.selfPrice - role.otherPrice));
    }

    /// <summary>
    /// The meter's value for d = what the boy gave minus what he got: 0 at d = 0, a sixth of the way at 40,
    /// a third at 100, then a sixth more for every 90, with no upper bound.
    /// </summary>
    public static float MeterValue(int d)
    {
        if (d == 0)
        {
            return 0f;
        }
        float m = Math.Abs(d);
        float f = m <= 40f ? m / 40f * (1f / 6f)
            : m <= 100f ? (1f / 6f) + ((m - 40f) / 60f * (1f / 6f))
            : (1f / 3f) + ((m - 100f) / 90f * (1f / 6f));
        return Math.Sign(d) * f;
    }

    public void SetProProcess(float value)
    {
        if (proSlider is null || !proSlider)
        {
            return;
        }
        var slider = proSlider;
        DOTween.To(() => slider.value, v => slider.value = v, value, 0.3f).SetLink(gameObject)
            .OnComplete(() => Common.PlayUIImpactFeedback(0));
    }

    public void OnShowGuide(bool shown)
    {
        _ = shown;
        shouzhi?.gameObject.SetActive(true);
    }
}
