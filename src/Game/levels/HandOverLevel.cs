using Engine;
using Engine.Tweening;
using Game.MiniFramework.Handle;
using Game.levels.Roles;
using Game.shell;
using Game.tables;

namespace Game.levels;

/// <summary>The values one gift level gives the shared hand-over intro.</summary>
/// <param name="Folder">The template folder; the row's first <c>param</c> field names the prop in it.</param>
/// <param name="PropScale">The uniform scale of the prop in the hands.</param>
/// <param name="FirstTalk">Her talk row after the first camera move.</param>
/// <param name="TakeTalk">Her talk row when she takes the prop.</param>
/// <param name="HeldEuler">The prop's local rotation in her hand.</param>
/// <param name="SecondPoint">The camera's look at her hand before the close-up.</param>
/// <param name="CloseUpLight">The map child that lights the close-up.</param>
public sealed record HandOverIntro(string Folder, float PropScale, string FirstTalk, string TakeTalk, Vector3 HeldEuler,
    CameraPoint SecondPoint, string CloseUpLight);

/// <summary>
/// A level that opens with the hand-over: the boy's hand reaches into the room with a prop, the bored heroine
/// takes it (her "Get" motion's event), and the camera looks at her hand before the level's close-up.
/// </summary>
public abstract class HandOverLevel : MapBase
{
    public const string GirlHandPath = "Role01/Bip001/Bip001_Pelvis/Bip001_Spine/Bip001_Spine1/Bip001_R_Clavicle/Bip001_R_UpperArm/Bip001_R_Forearm/Bip001_R_Hand/location_R_Hand";
    public const string BoyHandPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 R Clavicle/Bip001 R UpperArm/Bip001 R Forearm/Bip001 R Hand/Point_R";

    public static readonly CameraPoint FirstPoint = new(new Vector3(-0.06f, 4.12f, 5.06f), new Vector3(25f, 0f, 0f), 60f, 1f);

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
    [NonSerialized] public bool isGetd;
    [NonSerialized] CameraController? addedRig;

    /// <summary>This level's values of the intro.</summary>
    protected abstract HandOverIntro Intro { get; }

    /// <summary>Opens the level's close-up, 1 s after the camera reached her hand.</summary>
    protected abstract void OpenCloseUp();

    protected override void Awake()
    {
        ins = this;
        sceneLight = transform.Find("SceneLight")?.gameObject;
        lightCon = transform.Find(Intro.CloseUpLight)?.gameObject;
        girlAni = transform.Find("girl/Role")?.GetComponent<RoleAni>();
        girlHand = girlAni ? girlAni!.transform.Find(GirlHandPath) : null;
        boyAni = transform.Find("boy/Hand")?.GetComponent<Animator>();
        boyHand = boyAni ? boyAni!.transform.Find(BoyHandPath) : null;
        transform.Find("boy")?.gameObject.SetActive(false);
        MsgHandle.Instance.Add(Define.Msg.GetEnti, this, OnGetEnti);
        // The camera moves of the level go through a rig on the scene's camera.
        if (CameraController.Instanse is null && Camera.main is { } cam)
        {
            addedRig = cam.gameObject.AddComponent<CameraController>();
        }
    }

    protected override void OnDestroy()
    {
        MsgHandle.Instance.Remove(Define.Msg.GetEnti, this);
        if (addedRig)
        {
            Destroy(addedRig!);
        }
        base.OnDestroy();
    }

    /// <summary>Reads the level's row and loads the prop; the intro runs once it has loaded.</summary>
    protected void BeginHandOver()
    {
        currLevelTemplete = LevelTemplate.Tem(cfgLevel, 1);
        entiPath = Intro.Folder + (currLevelTemplete?.param ?? "").Split(',')[0];
        _ = AAResourceManager.Instance.LoadAssetAsync<GameObject>(entiPath, OnPropLoaded);
    }

    void OnPropLoaded(GameObject? template)
    {
        // A level ended (a skip) before its prop arrived plays no intro.
        if (!this || isFinished)
        {
            return;
        }
        if (template is null || !boyHand)
        {
            Debug.LogError(GetType().Name + ": no prop template " + entiPath);
            return;
        }
        giveEnti = Instantiate(template, boyHand).transform;
        giveEnti.localPosition = Vector3.zero;
        giveEnti.localScale = Vector3.one * Intro.PropScale;
        StaticUtils.DelayToDo(this, 1.5f, FirstLook);
    }

    void FirstLook()
    {
        StaticUtils.DelayToDo(this, 0.5f, () =>
        {
            girlAni?.SetTrigger("Bored");
            Common.PlaySoundEffect("SFX:004_girl_unhappy");
        });
        CameraController.CameraTween(FirstPoint, () =>
        {
            Talk(Intro.FirstTalk);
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
                CameraController.CameraTween(Intro.SecondPoint, () => StaticUtils.DelayToDo(this, 1f, OpenCloseUp)));
        });
    }

    /// <summary>Her "Get" motion's event: she takes the prop (the first time only).</summary>
    public void OnGetEnti()
    {
        if (isGetd)
        {
            return;
        }
        isGetd = true;
        Talk(Intro.TakeTalk);
        if (giveEnti && girlHand)
        {
            giveEnti!.SetParent(girlHand, true);
            giveEnti.localRotation = Quaternion.Euler(Intro.HeldEuler);
            giveEnti.localPosition = Vector3.zero;
        }
    }

    /// <summary>Where the prop stands in the close-up, far from the room.</summary>
    public static readonly Vector3 CloseUpPropAt = new(-40f, 8f, 11f);

    /// <summary>
    /// Turns from the room to the close-up: the camera at <paramref name="at"/> turned by <paramref name="euler"/>,
    /// orthographic of <paramref name="orthographicSize"/> or, without one, in perspective; she rests, the close-up
    /// light takes over from the room's, and the prop shows at <see cref="CloseUpPropAt"/> turned by <paramref name="propEuler"/>.
    /// </summary>
    protected void TurnToCloseUp(Vector3 at, Vector3 euler, float? orthographicSize, Vector3 propEuler)
    {
        PlaceCamera(at, euler, orthographicSize);
        girlAni?.Play("Idle", 0, 0f);
        lightCon?.SetActive(true);
        sceneLight?.SetActive(false);
        if (enti)
        {
            enti!.position = CloseUpPropAt;
            enti.localRotation = Quaternion.Euler(propEuler);
            enti.gameObject.SetActive(true);
        }
    }

    /// <summary>Back from the close-up: the camera looks at her in the room again, under the room's light.</summary>
    protected void TurnToRoom()
    {
        lightCon?.SetActive(false);
        sceneLight?.SetActive(true);
        PlaceCamera(new Vector3(-0.1f, 4.07f, 3.97f), new Vector3(20f, 0f, 0f), null);
    }

    static void PlaceCamera(Vector3 at, Vector3 euler, float? orthographicSize)
    {
        if (CameraController.Instanse is not { } rig)
        {
            return;
        }
        rig.transform.position = at;
        rig.transform.localRotation = Quaternion.Euler(euler);
        if (rig.mycamera is { } cam)
        {
            cam.orthographic = orthographicSize is not null;
            if (orthographicSize is { } size)
            {
                cam.orthographicSize = size;
            }
            else
            {
                cam.fieldOfView = 60f;
            }
        }
    }

    /// <summary>Sends one alternative of a talk row, picked at random, as her line on the screen.</summary>
    protected static void Talk(string row)
    {
        var alternatives = (TalkCfg.Tem(row)?.talk ?? "").Split(';');
        var key = alternatives[Rng.Range(0, alternatives.Length)];
        MsgHandle.Instance.Dispatcher(Define.Msg.Show_Talk_Tex, key);
    }
}
