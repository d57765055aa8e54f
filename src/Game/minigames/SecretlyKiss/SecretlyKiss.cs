using System.Globalization;
using Engine;
using Game.levels;
using Game.levels.Roles;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.minigames.SecretlyKiss;

/// <summary>
/// The kissing level: after the intro the couple kiss while the player holds the screen, and the father
/// now and then turns his head and sweeps the room with his vision cone. A full bar wins; being seen
/// kissing loses. <see cref="SecretlyKissView"/> forwards the pointer and draws the bar.
/// </summary>
public partial class SecretlyKiss : MapBase
{
    public const string HeadPath = "Bip001/Bip001 Pelvis/Bip001 Spine/Bip001 Spine1/Bip001 Neck/Bip001 Head";
    public const string FindEffectKey = "Particles/Prefabs/VKT530_Kiss6_Find";

    /// <summary>What the couple is doing.</summary>
    public enum State
    {
        None = 0,
        kiss = 1,
        SevereKiss = 2,
    }

    /// <summary>The poses of the couple.</summary>
    public enum AnitionFuse
    {
        Idle = 0,
        Kiss = 1,
        BigKiss = 2,
        ScardIdle = 3,
        Success = 4,
        Failed = 5,
    }

    /// <summary>The tutorial hand's steps.</summary>
    public enum Guid
    {
        click = 0,
        move = 1,
        up = 2,
    }

    [NonSerialized] public RoleAni? girl;
    [NonSerialized] public RoleAni? boy;
    [NonSerialized] public GameObject? game;
    [NonSerialized] public PlayableDirector? plot;
    [NonSerialized] public Animator? daddy;
    [NonSerialized] public Transform? head;
    [NonSerialized] public Transform? findEff;
    [NonSerialized] public GameObject? angryEff;
    [NonSerialized] public Circle? circle;

    [NonSerialized] public bool isGameover = true;
    [NonSerialized] public State state = State.None;
    [NonSerialized] public float pro;
    [NonSerialized] public bool isDown;
    [NonSerialized] public bool isDraging;
    [NonSerialized] public bool isAddPro;
    [NonSerialized] public bool isCanGuid;
    [NonSerialized] public bool isGuideing;
    [NonSerialized] public List<float> timeArr = [];
    [NonSerialized] public int timeIndex;
    [NonSerialized] public float spaceTime;
    [NonSerialized] public float dragSpaceTime;
    [NonSerialized] public float handHandleTime;
    [NonSerialized] public bool isHandleing;
    [NonSerialized] public AnitionFuse currState = AnitionFuse.Idle;
    [NonSerialized] public Coroutine? kissDelay;
    [NonSerialized] public Engine.Tweening.Tween? tween;
    [NonSerialized] public LevelTemplate? currLevelTemplate;

    /// <summary>Whether this level froze the game time for its tutorial (so only it lifts the freeze).</summary>
    [NonSerialized] bool frozeTime;

    Transform? GirlHolder => girl ? girl!.transform.parent : null;

    protected override void Awake()
    {
        ins = this;
        girl = transform.Find("Game/Girl/Girl")?.GetComponent<RoleAni>();
        boy = transform.Find("Game/Boy")?.GetComponent<RoleAni>();
        game = transform.Find("Game")?.gameObject;
        plot = transform.Find("Plot")?.GetComponent<PlayableDirector>();
        var dad = transform.Find("Game/Daddy");
        daddy = dad?.GetComponent<Animator>();
        head = dad?.Find(HeadPath);
        findEff = head?.Find("VKT530_Kiss6_Find");
        angryEff = head?.Find("VKT530_Unhappy2")?.gameObject;
        if (head)
        {
            circle = Circle.Create(head!, OnObserve);
        }
        if (plot)
        {
            plot!.stopped += OnPlotStop;
        }
    }

    public override void OnStart()
    {
        Persistence.viewType = 4;
        plot?.Play();
        currLevelTemplate = LevelTemplate.Tem(cfgLevel, "1");
        isCanGuid = (currLevelTemplate?.teaching ?? false) && cfgLevel == UserData.Single.currLevel;
        timeArr = ParseIntervals(currLevelTemplate?.param);
    }

    /// <summary>The look intervals of a ";" list; a part that is not a number is left out, and with none left every look comes 5 s apart.</summary>
    public static List<float> ParseIntervals(string? param)
    {
        var list = new List<float>();
        foreach (var part in (param ?? "").Split(';', StringSplitOptions.TrimEntries | StringSplitOptions.RemoveEmptyEntries))
        {
            if (float.TryParse(part, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && v >= 0f)
            {
                list.Add(v);
            }
            else
            {
                Debug.LogError($"SecretlyKiss: look interval \"{part}\" is not a number; left out");
            }
        }
        if (list.Count == 0)
        {
            Debug.LogError($"SecretlyKiss: no look intervals in \"{param}\"; every look comes 5 s apart");
            list.Add(5f);
        }
        return list;
    }

    public void OnPlotStop(PlayableDirector director)
    {
        MaskView.Create(() =>
        {
            if (!this)
            {
                return;
            }
            plot?.gameObject.SetActive(false);
            game?.SetActive(true);
        }, () =>
        {
            if (!this)
            {
                return;
            }
            UiHandle.OpenWindow<SecretlyKissView>(-1);
            isGameover = false;
        });
    }

    public void OnDown()
    {
        if (isGameover)
        {
            return;
        }
        isAddPro = false;
        Kiss();
        isDown = true;
        if (isCanGuid && !isGuideing)
        {
            handHandleTime = 0f;
            ShowHand(Guid.click, false);
        }
    }

    public void OnUp()
    {
        if (isGameover)
        {
            return;
        }
        isDown = false;
        isDraging = false;
        CancelKiss();
        handHandleTime = 0f;
        if (!isCanGuid)
        {
            return;
        }
        if (Define.cutSugerNewGuid && Time.timeScale == 0f)
        {
            Unfreeze();
            ShowHand(Guid.up, false);
        }
        if (!isGuideing)
        {
            ShowHand(Guid.move, false);
        }
    }

    public void OnDrag()
    {
        if (isGameover)
        {
            return;
        }
        isDraging = true;
        if (isCanGuid && !isGuideing)
        {
            ShowHand(Guid.move, false);
            isGuideing = true;
        }
    }

    /// <summary>Gives the game time back when this level froze it.</summary>
    public void Unfreeze()
    {
        if (frozeTime || Time.timeScale == 0f)
        {
            Time.timeScale = 1f;
        }
        frozeTime = false;
    }

    void Freeze()
    {
        Time.timeScale = 0f;
        frozeTime = true;
    }

    protected override void OnDisable()
    {
        // Never leave the game frozen behind a level that is going away.
        if (frozeTime)
        {
            Unfreeze();
        }
        base.OnDisable();
    }

    static void ShowHand(Guid hand, bool shown) => MsgHandle.Instance.Dispatcher(Define.Msg.SHOW_HAND_GUID, hand, shown);
}
