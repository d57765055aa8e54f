using Engine;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.levels.CuttSugar;

/// <summary>
/// The candy level: the boy hands the bored heroine a sugar candy, then the player holds the press area to run
/// the needle round the shape. A hold of 2 s lights the warning, a hold of 4 s breaks the candy (the loss);
/// reaching the end of the path frees the shape (the win). In the first pass the game freezes a long hold and
/// asks the player to let go instead.
/// </summary>
public partial class CuttSugar : HandOverLevel
{
    public const string EntiFolder = "Entities/CuttSugar/";

    static readonly HandOverIntro intro = new(EntiFolder, 0.007f, "31", "32", new Vector3(180f, 0f, 0f),
        new CameraPoint(new Vector3(-0.18f, 3.86f, 6.48f), new Vector3(26f, -4.03f, 0f), 60f, 1f), "CutSugarLight");

    public Material? moveLineMa;

    [NonSerialized] public GameObject? finishLight;
    [NonSerialized] public CuttSugarModel? cutSugarModel;
    [NonSerialized] public bool isCanGuid;
    [NonSerialized] public bool isPauseGame;
    [NonSerialized] public bool isGameover;
    [NonSerialized] public List<Transform> haveFinishPice = [];
    [NonSerialized] public Vector3 moveLinePointOffset = new(0f, 0.15f, 0f);
    [NonSerialized] public float startDownTime;
    [NonSerialized] public bool isClickDown;
    [NonSerialized] public int currentPoinIndex;
    [NonSerialized] public CuttSugarPoint? currentMoveToPoint;
    [NonSerialized] public Vector3 currentMovePos;
    [NonSerialized] public Vector3 newPos;
    [NonSerialized] public List<Vector3> finishPos = [];
    [NonSerialized] public Vector3 currentPos;
    [NonSerialized] public Vector3 lastPos;
    [NonSerialized] public Coroutine? pendingFreeze;
    [NonSerialized] public Coroutine? pendingHint;
    [NonSerialized] public LineRenderer? guideLine;

    protected override HandOverIntro Intro => intro;

    protected override void Awake()
    {
        base.Awake();
        finishLight = transform.Find("FinishLight")?.gameObject;
    }

    protected override void OnDestroy()
    {
        if (Time.timeScale == 0f)
        {
            // A level torn down during a tutorial freeze must not leave the game frozen.
            Time.timeScale = 1f;
        }
        base.OnDestroy();
    }

    public override void OnStart()
    {
        base.OnStart();
        UiHandle.OpenWindow<CuttSugarView>(-1);
        haveFinishPice = [];
        BeginHandOver();
        isCanGuid = (currLevelTemplete?.teaching ?? false) && cfgLevel == UserData.Single.currLevel;
    }

    protected override void OpenCloseUp() => ShowSugarModel();

    /// <summary>Cuts from her hand to the candy close-up.</summary>
    public void ShowSugarModel()
    {
        var template = AAResourceManager.Instance.GetAssetFromDic<GameObject>(entiPath);
        if (template is null)
        {
            return;
        }
        var copy = Instantiate(template, transform);
        copy.SetActive(false);
        enti = copy.transform;
        cutSugarModel = enti.Find("MovePath")?.GetComponent<CuttSugarModel>();
        cutSugarModel?.ResetData();
        MaskView.Create(giveEnti, ShowCloseUp, enti, null);
    }

    void ShowCloseUp()
    {
        if (enti)
        {
            enti!.localScale = Vector3.one;
        }
        TurnToCloseUp(new Vector3(-40f, 16.6f, -28f), new Vector3(15f, 0f, 0f), null, new Vector3(60f, 180f, 0f));
        finishLight?.SetActive(false);
        if (isCanGuid)
        {
            if (Define.cutSugerNewGuid)
            {
                MsgHandle.Instance.Dispatcher(Define.Msg.ShowCutSugerGuid, 1, true);
            }
            else
            {
                MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, true);
            }
        }
        MsgHandle.Instance.Dispatcher(Define.Msg.StartCutSugar);
    }
}
