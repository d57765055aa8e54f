using System.Collections;
using Engine;
using Game.levels;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.minigames.Shake;

/// <summary>
/// The shaken-bottle level: the player and the heroine pass a fizzy drink back and forth, shaking it in
/// turns. Every shake raises the pressure score, every hand-over lowers it a little, and whoever holds the
/// bottle when it bursts loses. Her turn is paced by her animation events; the player swipes
/// (<see cref="PlayerControl"/>) and hands the bottle back with the screen's button.
/// </summary>
public partial class Shake : MapBase
{
    public const string DrinkKey = "Entities/Shake/{0}";

    public const float waitForAIShakeBottleAni = 2f;
    public const float timeOfGiveAndGet = 0.4f;
    public const float waitForPlayerGetBottleToIdle = 0.5f;
    public const float aiShakeBottleAdditionScore = 10f;
    public const float changePunishOfBottleScore = 1f;
    public const float waitForPlayerReturnHoldIdle = 1f;
    public const float waitForPlayerEffict2 = 1f;
    public const float waitForPlayer_All_EffictS_Done = 4f;
    public const float waitForAIEffict1 = 1f;
    public const float waitForTopToDownEffict = 1f;
    public const float waitForAIEffict4 = 1f;
    public const float waitForAI_All_EffictS_Done = 2.5f;
    public const float bottleJoggleSoftByStrength = 4f;
    public const float bottleJoggleHardByStrength = 6f;

    /// <summary>The hand-over to her takes effect this long after the give button.</summary>
    public const float aiTakeDelay = 0.47f;

    public RoleAni? aiAni;
    public RoleAni? playerAni;

    /// <summary>The score thresholds L0..L4 of the bottle stages; stage i begins at L(i) + 10.</summary>
    public float[] eachBottleLevels = new float[5];

    public Transform? aiHand;
    public Transform? playerHand;
    public Transform? facePointForEffict;
    public Transform? headFirePointForEffict;
    public GameObject?[] pijiuEfficts = new GameObject?[6];
    public GameObject?[] xiangbinEfficts = new GameObject?[6];
    public GameObject?[] keleEfficts = new GameObject?[6];
    public GameObject?[] xuebiEfficts = new GameObject?[6];
    public float waitForAIEffict3 = 1f;

    [NonSerialized] public float bottleLevelByScore;
    [NonSerialized] public bool isAIShaking = true;
    [NonSerialized] public bool isPlayerCanAction;
    [NonSerialized] public bool isPlayerWin;
    [NonSerialized] public bool isFirstChange;
    [NonSerialized] public bool isPlayerFirstTouch;
    [NonSerialized] public bool isAIStartAdditionScoreHasPlay;
    [NonSerialized] public bool isAIPutTheBottleOnTheGroundHasPlay;
    [NonSerialized] public BottleControl? currentLevelsBottle;
    [NonSerialized] public PlayerControl? playerControl;
    [NonSerialized] public LevelTemplate? currLevelTemplete;

    /// <summary>Set once the bottle has burst: nothing scores or changes hands after that.</summary>
    [NonSerialized] bool burst;

    bool IsTeaching => currLevelTemplete?.teaching ?? false;

    /// <summary>Stage i's threshold: L(i) + the heroine's score per turn.</summary>
    public float Threshold(int stage) => eachBottleLevels[stage] + aiShakeBottleAdditionScore;

    protected override void Awake()
    {
        ins = this;
        isAIStartAdditionScoreHasPlay = false;
        isAIPutTheBottleOnTheGroundHasPlay = false;
        playerControl = transform.Find("Player/VKT530_Quorral2_Hand_Danshou")?.GetComponent<PlayerControl>();
        MsgHandle.Instance.Add(Define.Msg.AIShakeAndAddScore, this, AIStartAdditionScoreFunc);
        MsgHandle.Instance.Add(Define.Msg.AIPutBottleDown, this, AIPutTheBottleOnTheGroundFunc);
    }

    protected override void OnDisable()
    {
        MsgHandle.Instance.Remove(Define.Msg.AIShakeAndAddScore, this);
        MsgHandle.Instance.Remove(Define.Msg.AIPutBottleDown, this);
        base.OnDisable();
    }

    public override async void OnStart()
    {
        Persistence.viewType = 4;
        currLevelTemplete = LevelTemplate.Tem(cfgLevel, "1");
        var drink = currLevelTemplete?.param ?? "";
        if (EffectsOf(drink) is null)
        {
            Debug.LogError($"Shake: level {cfgLevel} names no drink of the four (\"{drink}\"); the beer is served");
            drink = "1001";
        }
        var template = await AAResourceManager.Instance.LoadAssetAsync<GameObject>(string.Format(System.Globalization.CultureInfo.InvariantCulture, DrinkKey, drink));
        if (!this)
        {
            return;
        }
        if (template is null)
        {
            Debug.LogError("Shake: no drink template for " + drink);
            return;
        }
        var bottle = Instantiate(template);
        bottle.name = drink;
        currentLevelsBottle = bottle.GetComponent<BottleControl>();
        if (currentLevelsBottle is null)
        {
            Debug.LogError("Shake: the drink " + drink + " has no BottleControl");
            return;
        }
        currentLevelsBottle.HoldTheBottle(aiHand);
        UiHandle.OpenWindow<ShakeMainView>(-1);
        Say("20401");
        // Her first turn: she starts shaking; its animation event scores.
        aiAni?.SetTrigger("aiShake");
    }

    /// <summary>The effect set of a drink (beer, champagne, cola, lemon soda), or null for another key.</summary>
    public GameObject?[]? EffectsOf(string drink) => drink switch
    {
        "1001" => pijiuEfficts,
        "1002" => xiangbinEfficts,
        "1003" => keleEfficts,
        "1004" => xuebiEfficts,
        _ => null,
    };

    GameObject?[] Effects => EffectsOf(currLevelTemplete?.param ?? "") ?? pijiuEfficts;

    /// <summary>Her shaking starts scoring: +10 once per turn, then the hand-over sequence.</summary>
    public void AIStartAdditionScoreFunc()
    {
        if (isAIStartAdditionScoreHasPlay || !isAIShaking || burst || currentLevelsBottle is null)
        {
            return;
        }
        isAIStartAdditionScoreHasPlay = true;
        bottleLevelByScore += aiShakeBottleAdditionScore * Define.BottleChangeSpeed;
        Debug.Log("AIStartAdditionScore 方法后瓶子此时的分数  " + bottleLevelByScore);
        StartCoroutine(AIHandOver());
    }

    IEnumerator AIHandOver()
    {
        yield return new WaitForSeconds(waitForAIShakeBottleAni);
        BottleChangeStateByBottleLevelScore();
        if (isPlayerWin || burst)
        {
            yield break;
        }
        Debug.Log("要切递瓶子了");
        SayFor("20402", 3f);
        aiAni?.SetTrigger("isAIGiveBottle");
        playerAni?.SetTrigger("isPlayerGetBottle");
        yield return new WaitForSeconds(timeOfGiveAndGet);
        currentLevelsBottle?.HoldTheBottle(playerHand);
        isAIShaking = false;
        PunishOfChangeBottleFunc();
        isAIStartAdditionScoreHasPlay = false;
        yield return new WaitForSeconds(waitForPlayerGetBottleToIdle);
        if (IsTeaching && !isFirstChange)
        {
            isFirstChange = true;
            MsgHandle.Instance.Dispatcher(Define.Msg.ShowOrHideMovedHand, true);
        }
        isPlayerCanAction = true;
    }

    /// <summary>The player pressed during their turn.</summary>
    public void PlayerAction()
    {
        if (IsTeaching && !isPlayerFirstTouch)
        {
            isPlayerFirstTouch = true;
            MsgHandle.Instance.Dispatcher(Define.Msg.ShowOrHideMovedHand, false);
        }
        MsgHandle.Instance.Dispatcher(Define.Msg.ShowOrHideShakeBtn, true);
    }

    /// <summary>The player hands the bottle to her (the give button).</summary>
    public void GetBottleToAi()
    {
        // Only during the player's own turn: a late or repeated click must not hand the bottle over twice.
        if (!isPlayerCanAction || isAIShaking || burst)
        {
            return;
        }
        playerControl?.PlayerStateInit();
        isPlayerCanAction = false;
        playerAni?.SetTrigger("isPlayerGiveBottle");
        bool danger = bottleLevelByScore >= Threshold(2);
        SayFor(danger ? "20407" : "20406", 0.8f);
        aiAni?.SetTrigger(danger ? "isAIGetDangerBottle" : "isAIGetNormalBottle");
        StaticUtils.DelayToDo(this, aiTakeDelay, () =>
        {
            currentLevelsBottle?.HoldTheBottle(aiHand);
            isAIShaking = true;
            PunishOfChangeBottleFunc();
        });
    }

    public void PunishOfChangeBottleFunc() => bottleLevelByScore -= changePunishOfBottleScore * Define.BottleChangeSpeed;

    /// <summary>Her first put-down stops the bottle shaking.</summary>
    public void AIPutTheBottleOnTheGroundFunc()
    {
        if (isAIPutTheBottleOnTheGroundHasPlay)
        {
            return;
        }
        isAIPutTheBottleOnTheGroundHasPlay = true;
        currentLevelsBottle?.StopJoggle();
    }

    static void Say(string key) =>
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete, key, ShakeMainView.AISpeakPos_V3);

    static void SayFor(string key, float seconds) =>
        MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete_WithTime, key, ShakeMainView.AISpeakPos_V3, seconds);
}
