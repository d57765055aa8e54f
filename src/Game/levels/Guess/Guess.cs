using Engine;
using Engine.Tweening;
using Game.MiniFramework.Handle;
using Game.levels.Roles;
using Game.shell;
using Game.tables;

namespace Game.levels.Guess;

/// <summary>
/// The blindfolded-guess level: each stage a dial shows whether she will eat what she is given, two foods
/// slide in and the player drags one onto the plate; she answers, looks, then eats or refuses it. The stages
/// are started and counted by <see cref="MainView"/>; the level always ends in the win screen.
/// </summary>
public partial class Guess : MapBase
{
    public const int FoodLayerMask = 1 << 8;
    public const int PlateLayerMask = 1 << 9;

    [NonSerialized] public Role? role;
    [NonSerialized] public Animator? danbanAni;
    [NonSerialized] public Transform? itemCon;
    [NonSerialized] public Transform? baffle;
    [NonSerialized] public Transform? targetPoint;
    [NonSerialized] public Transform? zhenTrs;
    [NonSerialized] public Transform? jiantou;
    [NonSerialized] public bool _mouseDown;
    [NonSerialized] public Transform? _curTrs;
    [NonSerialized] public Vector3 _currPos;
    [NonSerialized] public Vector3 _oldHitPos;
    [NonSerialized] public LevelTemplate? currLevelTemplete;
    [NonSerialized] public ItemCfg? currItemTemplete;
    [NonSerialized] public bool isOver;
    [NonSerialized] public bool npcSelectYes;
    [NonSerialized] public int proIndex;
    [NonSerialized] public bool isHandleing;
    [NonSerialized] public int param_a;
    [NonSerialized] public STA recordState = STA.NONE;
    [NonSerialized] public int staCnt = 1;
    [NonSerialized] public string[] talkGroup = new string[2];

    /// <summary>Her answer and the served food of a resolved stage; the names key <see cref="Define.gai"/>.</summary>
    public enum STA
    {
        NONE = 0,
        NpcY_Y = 1,
        NpcY_N = 2,
        NpcN_Y = 3,
        NpcN_N = 4,
    }

    bool Teaching => currLevelTemplete?.teaching ?? false;

    protected override void Awake()
    {
        ins = this;
        role = transform.Find("Role")?.GetComponent<Role>();
        danbanAni = transform.Find("table/Ting01_bg01/Ting01_bg02")?.GetComponent<Animator>();
        itemCon = transform.Find("itemCon");
        baffle = transform.Find("Baffle");
        targetPoint = transform.Find("targetPoint");
        zhenTrs = transform.Find("table/Ting01_bg01/Ting01_bg02/Dummy001/dipan/zhen");
        jiantou = transform.Find("table/candian");
        jiantou?.gameObject.SetActive(false);
    }

    public override void OnStart()
    {
        base.OnStart();
        UiHandle.OpenWindow<MainView>(-1);
    }

    public override void Clear()
    {
        param_a = 0;
        if (role)
        {
            role!.state = Role.STATE.IDLE;
        }
        DestroyFoods();
    }

    /// <summary>Starts stage <paramref name="index"/>; the meter's screen point is not needed here.</summary>
    public void ShowItems(int index, Vector3 screenPos)
    {
        _ = screenPos;
        isHandleing = false;
        isOver = false;
        currLevelTemplete = LevelTemplate.Tem(cfgLevel, index);
        proIndex = index;
        SetState(Role.STATE.CLOSE_EYES);
        StaticUtils.DelayToDo(this, 0.5f, () =>
        {
            danbanAni?.Play("shang");
            Common.PlaySoundEffect("SFX:platet");
            npcSelectYes = GetNpcSelect();
            if (zhenTrs is { } needle && needle)
            {
                needle.DOKill();
                needle.localRotation = Quaternion.identity;
            }
            StaticUtils.DelayToDo(this, 1f, TurnNeedle);
            StaticUtils.DelayToDo(this, 0.5f, BringFoods);
        });
    }

    void TurnNeedle()
    {
        if (!zhenTrs)
        {
            return;
        }
        float r = Rng.Range(10f, 50f);
        float angle = npcSelectYes ? -r : r;
        var needle = zhenTrs!;
        needle.DOLocalRotate(new Vector3(0f, 0f, angle), 2f).SetLink(gameObject).OnComplete(() =>
            needle.DOLocalRotate(new Vector3(0f, 0f, angle + 5f), 0.5f).SetEase(Ease.Linear)
                .SetLoops(-1, LoopType.Yoyo).SetLink(gameObject));
    }

    void BringFoods()
    {
        var names = (currLevelTemplete?.items ?? "").Split(',', StringSplitOptions.RemoveEmptyEntries);
        for (int i = 0; i < names.Length && i < 2; i++)
        {
            int slot = i;
            var food = names[i];
            _ = AAResourceManager.Instance.LoadAssetAsync<GameObject>(ItemCfg.ModelAddress(food), template =>
            {
                if (!this || template is null || !itemCon)
                {
                    if (template is null)
                    {
                        Debug.LogError("Guess: no food template for " + food);
                    }
                    return;
                }
                var copy = Instantiate(template, itemCon);
                copy.name = food;
                var t = copy.transform;
                if (slot == 0)
                {
                    // The left food is the first child, whichever arrived first.
                    t.SetAsFirstSibling();
                }
                t.localPosition = new Vector3(slot == 0 ? -5f : 5f, 0f, 0f);
                t.DOLocalMoveX(slot == 0 ? -0.5f : 0.5f, 1f).SetLink(copy).OnComplete(() => OnFoodArrived(food, slot));
            });
        }
    }

    void OnFoodArrived(string food, int slot)
    {
        if (!Teaching || ItemCfg.Tem(food) is not { } row || row.state == npcSelectYes)
        {
            return;
        }
        jiantou?.gameObject.SetActive(true);
        MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, slot == 0);
    }

    /// <summary>Yes or no for the coming stage.</summary>
    public bool GetNpcSelect() => EatOrNotRules.PickAnswer(param_a, staCnt, recordState.ToString());

    /// <summary>Line 1 of a fresh pick of talk row <paramref name="index"/>; 0 gives line 2 of the last pick.</summary>
    public string GetTalkId(int index) => EatOrNotRules.PickTalk(index, ref talkGroup);

    void SetState(Role.STATE s) => EatOrNotStage.SetState(role, s);

    void DestroyFoods() => EatOrNotStage.DestroyFoods(itemCon);
}
