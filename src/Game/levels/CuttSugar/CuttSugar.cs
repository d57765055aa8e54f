using Engine;
using Engine.Tweening;
using Game.MiniFramework.Handle;
using Game.levels.Roles;
using Game.shell;
using Game.tables;

namespace Game.levels.CuttSugar;

/// <summary>
/// The candy level: the boy hands the bored heroine a sugar candy, then the player holds the press area to run
/// the needle round the shape. A hold of 2 s lights the warning, a hold of 4 s breaks the candy (the loss);
/// reaching the end of the path frees the shape (the win). In the first pass the game freezes a long hold and
/// asks the player to let go instead.
/// </summary>
public partial class CuttSugar : MapBase
{
    public const string EntiFolder = "Entities/CuttSugar/";
    public const string GirlHandPath = "Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_R_Clavicle/Bip001_R_UpperArm/Bip001_R_Forearm/Bip001_R_Hand/location_R_Hand";
    public const string BoyHandPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Point_R";

    static readonly CameraPoint firstPoint = new(new Vector3(-0.06f, 4.12f, 5.06f), new Vector3(25f, 0f, 0f), 60f, 1f);
    static readonly CameraPoint secondPoint = new(new Vector3(-0.18f, 3.86f, 6.48f), new Vector3(30.87f, -4.03f, 0f), 60f, 1f);

    public Material? moveLineMa;

    [NonSerialized] public RoleAni? girlAni;
    [NonSerialized] public Transform? girlHand;
    [NonSerialized] public Animator? boyAni;
    [NonSerialized] public Transform? boyHand;
    [NonSerialized] public Transform? giveEnti;
    [NonSerialized] public Transform? enti;
    [NonSerialized] public string entiPath = "";
    [NonSerialized] public LevelTemplate? currLevelTemplete;
    [NonSerialized] public GameObject? lightCon;
    [NonSerialized] public GameObject? sceneLight;
    [NonSerialized] public GameObject? finishLight;
    [NonSerialized] public CuttSugarModel? cutSugarModel;
    [NonSerialized] public bool isCanGuid;
    [NonSerialized] public bool isPauseGame;
    [NonSerialized] public bool isGameover;
    [NonSerialized] public List<Transform> haveFinishPice = [];
    [NonSerialized] public Vector3 moveLinePointOffset = new(0f, 0.15f, 0f);
    [NonSerialized] public bool isGetd;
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
    [NonSerialized] CameraController? addedRig;

    protected override void Awake()
    {
        ins = this;
        sceneLight = transform.Find("SceneLight")?.gameObject;
        lightCon = transform.Find("CutSugarLight")?.gameObject;
        finishLight = transform.Find("FinishLight")?.gameObject;
        girlAni = transform.Find("girl/Role")?.GetComponent<RoleAni>();
        girlHand = girlAni ? girlAni!.transform.Find(GirlHandPath) : null;
        boyAni = transform.Find("boy/Hand")?.GetComponent<Animator>();
        boyHand = boyAni ? boyAni!.transform.Find(BoyHandPath) : null;
        transform.Find("boy")?.gameObject.SetActive(false);
        MsgHandle.Instance.Add(Define.Msg.GetEnti, this, OnGetSugar);
        // The camera moves of the level go through a rig on the scene's camera.
        if (CameraController.Instanse is null && Camera.main is { } cam)
        {
            addedRig = cam.gameObject.AddComponent<CameraController>();
        }
    }

    protected override void OnDestroy()
    {
        MsgHandle.Instance.Remove(Define.Msg.GetEnti, this);
        if (Time.timeScale == 0f)
        {
            // A level torn down during a tutorial freeze must not leave the game frozen.
            Time.timeScale = 1f;
        }
        if (addedRig)
        {
            Destroy(addedRig!);
        }
        base.OnDestroy();
    }

    public override void OnStart()
    {
        base.OnStart();
        UiHandle.OpenWindow<CuttSugarView>(-1);
        currLevelTemplete = LevelTemplate.Tem(cfgLevel, 1);
        entiPath = EntiFolder + (currLevelTemplete?.param ?? "").Split(',')[0];
        isCanGuid = (currLevelTemplete?.teaching ?? false) && cfgLevel == UserData.Single.currLevel;
        haveFinishPice = [];
        _ = AAResourceManager.Instance.LoadAssetAsync<GameObject>(entiPath, OnEntiLoaded);
    }

    void OnEntiLoaded(GameObject? template)
    {
        if (!this)
        {
            return;
        }
        if (template is null || !boyHand)
        {
            Debug.LogError("CuttSugar: no candy template " + entiPath);
            return;
        }
        giveEnti = Instantiate(template, boyHand).transform;
        giveEnti.localPosition = Vector3.zero;
        giveEnti.localScale = Vector3.one * 0.007f;
        StaticUtils.DelayToDo(this, 1.5f, IntroCamera);
    }

    void IntroCamera()
    {
        StaticUtils.DelayToDo(this, 0.5f, () =>
        {
            girlAni?.SetTrigger("Bored");
            Common.PlaySoundEffect("SFX:004_girl_unhappy");
        });
        CameraController.CameraTween(firstPoint, () =>
        {
            Talk("31");
            StaticUtils.DelayToDo(this, 1.8f, BoyReaches);
        });
    }

    void BoyReaches()
    {
        transform.Find("boy")?.gameObject.SetActive(true);
        if (boyAni)
        {
            var hand = boyAni!.transform;
            hand.DOLocalMoveZ(6f, 0.9f).SetLink(gameObject).OnComplete(() =>
                hand.DOLocalMoveZ(1f, 0.9f).SetDelay(2f).SetLink(gameObject));
        }
        StaticUtils.DelayToDo(this, 0.5f, () =>
        {
            girlAni?.SetTrigger("Get");
            StaticUtils.DelayToDo(this, 1.9f, () =>
                CameraController.CameraTween(secondPoint, () => StaticUtils.DelayToDo(this, 1f, ShowSugarModel)));
        });
    }

    /// <summary>Her "Get" animation's event: she takes the candy (the first time only).</summary>
    public void OnGetSugar()
    {
        if (isGetd)
        {
            return;
        }
        isGetd = true;
        Talk("32");
        if (giveEnti && girlHand)
        {
            giveEnti!.SetParent(girlHand, true);
            giveEnti.localRotation = Quaternion.Euler(180f, 0f, 0f);
            giveEnti.localPosition = Vector3.zero;
        }
    }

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
        if (CameraController.Instanse is { } rig)
        {
            rig.transform.position = new Vector3(-40f, 16.6f, -28f);
            rig.transform.localRotation = Quaternion.Euler(15f, 0f, 0f);
            if (rig.mycamera is { } cam)
            {
                cam.orthographic = false;
                cam.fieldOfView = 60f;
            }
        }
        girlAni?.Play("Idle", 0, 0f);
        lightCon?.SetActive(true);
        sceneLight?.SetActive(false);
        finishLight?.SetActive(false);
        if (enti)
        {
            enti!.position = new Vector3(-40f, 8f, 11f);
            enti.localRotation = Quaternion.Euler(60f, 180f, 0f);
            enti.localScale = Vector3.one;
            enti.gameObject.SetActive(true);
        }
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

    /// <summary>Sends one alternative of a talk row, picked at random, as her line on the screen.</summary>
    static void Talk(string row)
    {
        var alternatives = (TalkCfg.Tem(row)?.talk ?? "").Split(';');
        var key = alternatives[Rng.Range(0, alternatives.Length)];
        MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Tex, key);
    }
}
