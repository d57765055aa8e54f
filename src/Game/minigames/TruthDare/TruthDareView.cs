using Engine;
using Engine.UI;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.shell;

namespace Game.minigames.TruthDare;

/// <summary>
/// The truth-or-dare screen: a line at the top or the bottom for a while, the truth-or-dare panel and the
/// answer buttons, each reporting the player's press back to the tree step that waits for it.
/// </summary>
public sealed class TruthDareView : LineScreen
{
    public static TruthDareView? Instance;

    public GameObject? RootModeSelect;
    public Button? Btn_ModeTruth;
    public Button? Btn_ModeDare;
    public Button? Obj_SelectBtn;

    [NonSerialized] public List<Button> List_Select = [];
    [NonSerialized] public Action<int>? onModeEvent;

    static TruthDareView() => World.RegisterStaticReset(static () => Instance = null);

    protected override void Awake()
    {
        closeIsDestroy = true;
        Instance = this;
        if (Btn_ModeTruth)
        {
            EventHandle.Add<EventHandle.Click>(Btn_ModeTruth!.transform, _ => ButtonEvent_Truth());
        }
        if (Btn_ModeDare)
        {
            EventHandle.Add<EventHandle.Click>(Btn_ModeDare!.transform, _ => ButtonEvent_Dare());
        }
    }

    protected override void OnDestroy()
    {
        if (Instance == this)
        {
            Instance = null;
        }
        base.OnDestroy();
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        OpenSkip();
    }

    protected override void Start()
    {
        if (TruthDare.Instance is { } level && level)
        {
            level.Begin();
        }
    }

    /// <summary>Shows the truth-or-dare panel; the chosen mode goes to <paramref name="onMode"/>.</summary>
    public void CreatMode(Action<int>? onMode)
    {
        onModeEvent = onMode;
        RootModeSelect?.SetActive(true);
    }

    public void ButtonEvent_Truth() => PickMode(0);

    public void ButtonEvent_Dare() => PickMode(1);

    void PickMode(int mode)
    {
        // The callback belongs to the one waiting step; a later press has nobody to tell.
        var callback = onModeEvent;
        onModeEvent = null;
        callback?.Invoke(mode);
        RootModeSelect?.SetActive(false);
    }

    /// <summary>Adds an answer button; pressing any answer removes them all, then reports its index.</summary>
    public void CreatSelect(int index, string textKey, Action<int>? callback)
    {
        if (!Obj_SelectBtn)
        {
            return;
        }
        var template = Obj_SelectBtn!.gameObject;
        var copy = Instantiate(template, template.transform.parent);
        copy.name = "Select" + index.ToString(System.Globalization.CultureInfo.InvariantCulture);
        copy.SetActive(true);
        var button = copy.GetComponent<Button>()!;
        List_Select.Add(button);
        if (copy.GetComponentInChildren<Text>() is { } caption)
        {
            caption.text = Common.GetString(textKey, false);
        }
        EventHandle.Add<EventHandle.Click>(copy.transform, _ =>
        {
            ClearSelect();
            callback?.Invoke(index);
        });
    }

    public void ClearSelect()
    {
        foreach (var button in List_Select)
        {
            if (button)
            {
                Destroy(button.gameObject);
            }
        }
        List_Select.Clear();
    }
}
