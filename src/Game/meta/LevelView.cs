using System.Globalization;
using Engine;
using Engine.UI;
using Game.MiniFramework.Extends;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.services.ads;
using Game.shell;

namespace Game.meta;

/// <summary>
/// The developer panel: the 60 levels to play at once, a test-group selector that relaunches the game,
/// the graphics quality, the time scale, the coins, a field that plays a level or a mini-game by name and the
/// device identifier.
/// </summary>
public sealed partial class LevelView : BaseView
{
    public const float MaxTimeScale = 20f;

    public LoopLayoutGrid? llg;
    public InputField? timeScaleInput;
    public InputField? goldInput;
    public InputField? levelInput;
    public Dropdown? qualityDp;
    public Dropdown? groupDp;
    public Text? uidTex;
    public Item[] items = [];

    protected override void Awake()
    {
        llg = transform.Find("Scroll View/Viewport/Content")?.GetComponent<LoopLayoutGrid>();
        timeScaleInput = transform.Find("TimeScale")?.GetComponent<InputField>();
        goldInput = transform.Find("Gold")?.GetComponent<InputField>();
        levelInput = transform.Find("Level")?.GetComponent<InputField>();
        qualityDp = transform.Find("Quality")?.GetComponent<Dropdown>();
        groupDp = transform.Find("Group")?.GetComponent<Dropdown>();
        uidTex = transform.Find("uid")?.GetComponent<Text>();
        if (llg is not null)
        {
            llg.onCreateCellCall = OnCreanteCell;
            llg.onRefreshCellCall = OnRefreshCell;
        }
        if (transform.Find("Close") is { } close)
        {
            EventHandle.Add<EventHandle.Click>(close, _ => OnClose());
        }

        if (groupDp is not null)
        {
            groupDp.ClearOptions();
            groupDp.AddOptions([.. Enum.GetNames<Define.GroupTest>()]);
            groupDp.gameObject.SetActive(true);
        }
        qualityDp?.ClearOptions();
        qualityDp?.AddOptions([.. QualitySettings.names]);
        items = new Item[Define.LEVEL_CNT];

        // Preselected before the listeners are attached, so these choices trigger nothing.
        if (groupDp is not null)
        {
            var index = groupDp.options.FindIndex(o => o.text == GroupName());
            if (index >= 0)
            {
                groupDp.value = index;
            }
        }
        if (qualityDp is not null)
        {
            qualityDp.value = QualitySettings.GetQualityLevel();
        }

        groupDp?.onValueChanged.AddListener(_ =>
        {
            UiHandle.ClearAndReset();
            API.GameLaunch();
        });
        qualityDp?.onValueChanged.AddListener(i => QualitySettings.SetQualityLevel(i, true));
        timeScaleInput?.onValueChanged.AddListener(OnTimeScaleText);
        goldInput?.onValueChanged.AddListener(OnGoldText);
        levelInput?.onEndEdit.AddListener(text => PlayTyped(text));
    }

    public override void Init(object[] args)
    {
        base.Init(args);
        if (llg is not null)
        {
            llg.totalCount = Define.LEVEL_CNT;
            llg.Reset();
        }
        if (uidTex is not null)
        {
            uidTex.text = GameUtility.GetDeviceID();
        }
    }

    public void OnClose() => Close();

    public void OnCreanteCell(int index, Transform cell, int slot) => items[slot] = Item.Create(cell, index);

    public void OnRefreshCell(int index, Transform cell, int slot) => items[slot]?.Refresh(index);

    /// <summary>The group named by the configuration version, or the number itself when no group has it.</summary>
    static string GroupName()
    {
        var text = FacebookEventHelper.GetConfVersion();
        if (!int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var version))
        {
            return text;
        }
        return Enum.GetName(typeof(Define.GroupTest), version) ?? version.ToString(CultureInfo.InvariantCulture);
    }

    /// <summary>A decimal number sets the time scale (at most 20; the clock keeps it from going below 0).</summary>
    static void OnTimeScaleText(string text)
    {
        if (float.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out var scale))
        {
            Time.timeScale = Math.Min(MaxTimeScale, scale);
        }
    }

    static void OnGoldText(string text) =>
        UserData.Single.gold = int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var gold) ? gold : 0;
}
