using Engine;
using Game.levels;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.minigames.Trade;

/// <summary>
/// One of the two traders at the table: the boy, whom the player moves, or the girl, whose moves her
/// opponent row decides. Each holds four goods, throws goods onto the table or presses "Add", "Agree" or
/// "Reject"; a move ends when the goods land or the press is done, and the turn passes to the other side.
/// </summary>
public sealed partial class TradeRole : MonoBehaviour
{
    /// <summary>A trader's move.</summary>
    public enum Operate
    {
        none = 0,
        place = 1,
        add = 2,
        agree = 3,
        reject = 4,
    }

    [NonSerialized] public RoleAni? ani;
    [NonSerialized] public Transform? hand;
    [NonSerialized] public Animator? handAni;
    [NonSerialized] public Transform? throwPoint;
    [NonSerialized] public Vector3 throwCenter;
    [NonSerialized] public Transform? addBtn;
    [NonSerialized] public Transform? rejectBtn;
    [NonSerialized] public Transform? agreeBtn;
    [NonSerialized] public Action<Operate>? handOverCall;
    [NonSerialized] public Operate operate;
    [NonSerialized] public Operate lastOperate;

    /// <summary>Price total of the goods this trader threw.</summary>
    [NonSerialized] public int selfPrice;

    /// <summary>The boy: price total of her goods. The girl: her valuation of his goods.</summary>
    [NonSerialized] public int otherPrice;

    /// <summary>The player's trader; set in the template.</summary>
    public bool isSelf;

    [NonSerialized] public TradeRole? other;
    [NonSerialized] public Rigidbody? throwThing;
    [NonSerialized] public bool isResult;
    [NonSerialized] public int addContinuousCnt;
    [NonSerialized] public List<Vector3> randomList = [];
    [NonSerialized] public int btnDownCnt;

    /// <summary>The game has ended; one for both traders.</summary>
    public static bool isGameover;

    [NonSerialized] List<GoodsCfg> _goodsPool = [];
    [NonSerialized] List<GoodsCfg>? _goodsList;
    [NonSerialized] TradeAICfg? _tradeAiTemplate;
    [NonSerialized] bool _isHanding;
    [NonSerialized] bool _isHandOver = true;

    static TradeRole() => World.RegisterStaticReset(static () => isGameover = false);

    /// <summary>The four goods in hand; null until dealt.</summary>
    public List<GoodsCfg>? goodsList => _goodsList;

    /// <summary>Her opponent row; only the girl's is set.</summary>
    public TradeAICfg? tradeAiTemplate
    {
        get => _tradeAiTemplate;
        set => _tradeAiTemplate = value;
    }

    /// <summary>A move is being carried out.</summary>
    public bool isHanding => _isHanding;

    /// <summary>The trader may not act now.</summary>
    public bool isHandOver => _isHandOver;

    /// <summary>The level this trader belongs to is running and has not ended.</summary>
    static bool LevelRunning => MapBase.IsPlaying;

    protected override void Awake()
    {
        ani = transform.Find("Role")?.GetComponent<RoleAni>();
        hand = transform.Find("Hand");
        // Her sleeve follows her outfit: the first outfit has its own hand model.
        var handName = !isSelf && UserData.Single.usedSkin != 1001 ? "Hand1" : "Hand";
        handAni = hand?.Find(handName)?.GetComponent<Animator>();
        handAni?.gameObject.SetActive(true);
        addBtn = transform.Find("Add");
        rejectBtn = transform.Find("Reject");
        agreeBtn = transform.Find("Agree");
        throwPoint = transform.Find("throwPoint");
        hand?.gameObject.SetActive(false);
    }

    protected override void Start()
    {
        isResult = false;
        isGameover = false;
        Deal();
    }

    /// <summary>
    /// Deals the first hand unless it is dealt already; the level calls it before opening its screen, so
    /// the hand (and the girl's row, which the screen sets with it) never waits on the first frame.
    /// </summary>
    public void Deal()
    {
        if (_goodsList is not null)
        {
            return;
        }
        if (throwPoint is null)
        {
            Debug.LogError("[Trade] " + name + " has no throwPoint");
        }
        throwCenter = transform.Find("Center")?.position ?? transform.position;
        _goodsPool = [.. GoodsCfg.Lis()];
        RefreshGoodList(0);
    }

    /// <summary>0 deals the first hand; otherwise the first entry <paramref name="id"/> is replaced by a new draw.</summary>
    public void RefreshGoodList(int id)
    {
        if (id == 0)
        {
            _goodsList = [];
            for (int i = 0; i < 4 && _goodsPool.Count > 0; i++)
            {
                _goodsList.Add(TakeFromPool());
            }
        }
        else if (_goodsList is not null)
        {
            if (_goodsPool.Count == 0)
            {
                _goodsPool = [.. GoodsCfg.Lis().Where(g => !_goodsList.Contains(g))];
            }
            int at = _goodsList.FindIndex(g => g.key == id);
            if (at < 0 || _goodsPool.Count == 0)
            {
                Debug.LogWarning($"[Trade] goods {id} is not in {name}'s hand");
                return;
            }
            _goodsList[at] = TakeFromPool();
        }
        if (isSelf)
        {
            MsgHandle.Instance.Dispatcher(Define.Msg.Trade_Item_Refresh);
        }
    }

    GoodsCfg TakeFromPool()
    {
        int i = Rng.Range(0, _goodsPool.Count);
        var row = _goodsPool[i];
        _goodsPool.RemoveAt(i);
        return row;
    }

    /// <summary>Carries out one move: the girl decides hers first; a throw uses <paramref name="goodsId"/> for the boy.</summary>
    public void Handle(int goodsId)
    {
        if (_isHandOver || !LevelRunning)
        {
            return;
        }
        _isHanding = true;
        _isHandOver = true;
        if (!isSelf)
        {
            operate = Decide(other ? other!.operate : Operate.none);
        }
        switch (operate)
        {
            case Operate.place:
                if (!isSelf)
                {
                    addContinuousCnt = 0;
                    goodsId = _goodsList is { Count: > 0 } hand ? hand[Rng.Range(0, hand.Count)].key : 0;
                }
                Throw(goodsId);
                break;
            case Operate.add:
            case Operate.agree:
            case Operate.reject:
                ShowClickHandle();
                break;
            default:
                // No move to make: give the turn back rather than leave it hanging.
                Debug.LogWarning("[Trade] " + name + " was asked to move without a move");
                _isHanding = false;
                _isHandOver = false;
                break;
        }
    }

    /// <summary>The click relay of the boy's three buttons.</summary>
    public void OnClick(GameObject button)
    {
        if (_isHandOver || button is null)
        {
            return;
        }
        switch (button.name)
        {
            case "Reject":
                operate = Operate.reject;
                break;
            case "Add":
                operate = Operate.add;
                break;
            case "Agree":
                operate = Operate.agree;
                break;
            default:
                return;
        }
        Handle(0);
    }

    /// <summary>Her opening: a greeting and her first line.</summary>
    public void Begin()
    {
        ani?.Play("Begin", 0, 0f);
        StaticUtils.DelayToDo(this, 0.1f, () =>
            MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete, "18", TradeView.beginTalkPos));
    }

    /// <summary>The start of play: the boy sits back and waits for her first move; she throws first.</summary>
    public void Ready()
    {
        if (isSelf)
        {
            ani?.gameObject.SetActive(false);
            hand?.gameObject.SetActive(true);
            foreach (var button in new[] { addBtn, rejectBtn, agreeBtn })
            {
                if (button)
                {
                    EventHandle.Add<EventHandle.Click>(button!, OnClick);
                }
            }
            return;
        }
        _isHandOver = false;
        hand?.gameObject.SetActive(true);
        MsgHandle.Instance.Dispatcher(Define.Msg.ShowUi, true);
        StaticUtils.DelayToDo(this, 0.5f, () => Handle(0));
    }

    /// <summary>The end of play: the boy shows himself again and both take their final pose.</summary>
    public void CancleReady()
    {
        ani?.gameObject.SetActive(true);
        var boy = isSelf ? this : other;
        bool success = boy is not null && (isSelf ? boy.selfPrice < boy.otherPrice : boy.otherPrice < boy.selfPrice);
        GameOver(success);
        hand?.gameObject.SetActive(false);
    }

    public void GameOver(bool isSuccess) => ani?.Play(isSuccess ? "Success" : "Lose", 0, 0f);
}
