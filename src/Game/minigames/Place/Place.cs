/*
 * Plays one eat-or-not stage as a chain of delayed steps. ShowItems loads up to two foods and
 * settles which one is kept, Blindfold covers the eyes and gives the hint, and PutDown lays the
 * kept food out and sends Finish_Place, on which the screen opens its answer bar. The steps hand
 * over through fields (npcSelectYes, _curTrs, currLevelTemplete), so these must keep their values
 * until the last delay of the stage has run. Awake has to come first, because it publishes the
 * instance and finds the children that the steps use.
 */
using Engine;
using Engine.Tweening;
using Game.levels;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.minigames.Place;

/// <summary>
/// The swapped eat-or-not level: she secretly keeps the good or the bad one of two foods while a hand covers
/// the boy's eyes, hints about it, and the player answers for the boy whether he eats it. The stages are
/// started and counted by <see cref="PlaceMainView"/>.
/// </summary>
public partial class Place : MapBase
{
    public const string EmojiKey = "Particles/Prefabs/VKT530_3_Emoji";

    [NonSerialized] public Role? role;
    [NonSerialized] public Role? selfRole;
    [NonSerialized] public Animator? handAni;
    [NonSerialized] public Animator? danbanAni;
    [NonSerialized] public Transform? itemCon;
    [NonSerialized] public Transform? baffle;
    [NonSerialized] public Transform? targetPoint;
    [NonSerialized] public Transform? _curTrs;
    [NonSerialized] public Vector3 windPos;
    /// <summary>
    /// Null when no row matches; the later steps then fall back to an empty hint and no teaching.
    /// </summary>
    [NonSerialized] public LevelTemplate? currLevelTemplete;
    [NonSerialized] public ItemCfg? currItemTemplete;
    /// <summary>
    /// Settled once per stage before the foods load, then read again by the delayed steps for the
    /// pose, the line and the guide.
    /// </summary>
    [NonSerialized] public bool npcSelectYes;
    [NonSerialized] public bool isSelectYes;
    [NonSerialized] public CameraPoint? oldCp;
    [NonSerialized] public GameObject? eff;
    public Transform? windTrs;
    [NonSerialized] public int param_a;
    [NonSerialized] public STA recordState = STA.NONE;
    [NonSerialized] public int staCnt = 1;
    [NonSerialized] public string[] talkGroup = new string[2];

    /// <summary>Her pick and the boy's answer of a resolved stage; the names key <see cref="Define.gai"/>.</summary>
    public enum STA
    {
        NONE = 0,
        NpcY_Y = 1,
        NpcY_N = 2,
        NpcN_Y = 3,
        NpcN_N = 4,
    }

    /// <summary>
    /// A child that is not found leaves its field null, and the steps that use it then skip that
    /// part. The instance is set here because the screen reads MapBase.ins as soon as it opens.
    /// </summary>
    protected override void Awake()
    {
        ins = this;
        role = transform.Find("Role")?.GetComponent<Role>();
        selfRole = transform.Find("SelfRole")?.GetComponent<Role>();
        handAni = transform.Find("VKT530_Quorral2_Hand")?.GetComponent<Animator>();
        danbanAni = transform.Find("table/Ting01_bg01/Ting01_bg02")?.GetComponent<Animator>();
        itemCon = transform.Find("itemCon");
        baffle = transform.Find("Baffle");
        targetPoint = transform.Find("targetPoint");
    }

    public override void OnStart()
    {
        base.OnStart();
        // Opening the screen is what starts play: its Init calls ShowItems for the first stage.
        UiHandle.OpenWindow<PlaceMainView>(-1);
    }

    /// <summary>
    /// Puts the answer parameter, both poses and the foods back; staCnt and recordState keep their
    /// values.
    /// </summary>
    public override void Clear()
    {
        param_a = 0;
        SetState(role, Role.STATE.IDLE);
        SetState(selfRole, Role.STATE.IDLE);
        DestroyFoods();
    }

    /// <summary>Starts stage <paramref name="index"/> (from 1); <paramref name="targetScreenPos"/> is the meter handle's screen point.</summary>
    public async void ShowItems(int index, Vector3 targetScreenPos)
    {
        isSelectYes = false;
        windPos = new Vector3(targetScreenPos.x, targetScreenPos.y, 5f);
        currLevelTemplete = LevelTemplate.Tem(cfgLevel, index);
        await Wait.NextFrame();
        // The level may be destroyed during an await, so this test follows each one before
        // anything on the object is touched.
        if (!this)
        {
            return;
        }
        SetState(role, Role.STATE.please);
        TalkById("22");
        // Runs beside the 2 s wait below, so the plate comes up halfway through her request.
        StaticUtils.DelayToDo(this, 1f, () =>
        {
            Common.PlaySoundEffect("SFX:platet");
            danbanAni?.Play("shang", 0, 0f);
        });
        await Wait.Seconds(2f);
        if (!this)
        {
            return;
        }
        SetState(role, Role.STATE.IDLE);
        // A missing row or an empty list gives no names: the loop is skipped, yet the blindfold
        // and Finish_Place still follow. A third name and later ones are ignored.
        var names = (currLevelTemplete?.items ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        // Must come before the loop, since BringFood compares each food's state with this pick.
        npcSelectYes = GetNpcSelect();
        for (int i = 0; i < names.Length && i < 2; i++)
        {
            var template = await AAResourceManager.Instance.LoadAssetAsync<GameObject>(ItemCfg.ModelAddress(names[i]));
            if (!this || !itemCon)
            {
                return;
            }
            if (template is null)
            {
                Debug.LogError("Place: no food template for " + names[i]);
                // One missing model does not stop the stage; the other food is still brought in.
                continue;
            }
            BringFood(template, names[i], i);
        }
        // Counted from the last load: the eyes are covered at 0.2 s, the hint comes at 2.7 s, the
        // food is put down at 3.9 s, her line follows at 4.7 s and Finish_Place at 6.9 s.
        StaticUtils.DelayToDo(this, 0.2f, Blindfold);
    }

    void BringFood(GameObject template, string food, int slot)
    {
        var copy = Instantiate(template, itemCon);
        copy.name = food;
        var t = copy.transform;
        t.localScale = Vector3.one * 1.5f;
        t.localPosition = new Vector3(slot == 0 ? -5f : 5f, 0f, 0f);
        // Slot 0 slides from -5 to -0.5 and slot 1 from 5 to 0.5. The link ends the slide if the
        // copy is destroyed first.
        t.DOLocalMoveX(slot == 0 ? -0.5f : 0.5f, 1f).SetLink(copy);
        // A food without a table row cannot match and is hidden. If both rows match the pick, the
        // second overwrites the first as the kept food.
        if (ItemCfg.Tem(food) is { } row && row.state == npcSelectYes)
        {
            _curTrs = t;
            currItemTemplete = row;
        }
        else
        {
            // Only the kept food is ever seen.
            copy.SetActive(false);
        }
    }

    /// <summary>
    /// The three delays all count from this call, not from one another, so changing one does not
    /// shift the others.
    /// </summary>
    void Blindfold()
    {
        Debug.Log("播放遮眼动作！");
        handAni?.Play("Blind", 0, 0f);
        StaticUtils.DelayToDo(this, 0.3f, () => SetState(role, Role.STATE.lookTarget));
        StaticUtils.DelayToDo(this, 2.5f, () => Say(currLevelTemplete?.finishTalk ?? ""));
        StaticUtils.DelayToDo(this, 3.7f, PutDown);
    }

    void PutDown()
    {
        Debug.Log("开始放东西");
        handAni?.Play("Blind_end", 0, 0f);
        if (_curTrs && targetPoint)
        {
            // Ends a slide that is still running, which would otherwise go on writing the local x
            // after the food is placed.
            _curTrs!.DOKill();
            _curTrs!.position = targetPoint!.position;
        }
        SetState(role, npcSelectYes ? Role.STATE.good : Role.STATE.bad);
        StaticUtils.DelayToDo(this, 0.8f, () => TalkById(npcSelectYes ? "9" : "10"));
        StaticUtils.DelayToDo(this, 3f, () =>
        {
            // Goes out before the guide message, so the request for the answer bar precedes the
            // hint about which answer to give.
            MsgHandle.Instance.Dispatcher(Define.Msg.Finish_Place);
            if (currLevelTemplete?.teaching ?? false)
            {
                MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, npcSelectYes);
            }
        });
    }

    /// <summary>Yes or no for the coming stage.</summary>
    public bool GetNpcSelect() => EatOrNotRules.PickAnswer(param_a, staCnt, recordState.ToString());

    /// <summary>Line 1 of a fresh pick of talk row <paramref name="index"/>; 0 gives line 2 of the last pick.</summary>
    public string GetTalkId(int index) => EatOrNotRules.PickTalk(index, ref talkGroup);

    static void SetState(Role? who, Role.STATE s) => EatOrNotStage.SetState(who, s);

    void DestroyFoods() => EatOrNotStage.DestroyFoods(itemCon);

    static void Say(string key) => MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_StringTemplete, key, PlaceMainView.talkPos);

    static void TalkById(string id) => MsgHandle.Instance.Dispatcher(Define.Msg.TALK_By_TalkTemplete, id, PlaceMainView.talkPos);

    /// <summary>
    /// The second argument selects her half of the name and the first the boy's: ate false with
    /// good true gives NpcY_N.
    /// </summary>
    static STA Pair(bool ate, bool good) => good ? (ate ? STA.NpcY_Y : STA.NpcY_N) : (ate ? STA.NpcN_Y : STA.NpcN_N);
}
