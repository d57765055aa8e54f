using System.Globalization;
using Engine;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.tables;

namespace Game.minigames.Trade;

/// <summary>
/// The barter level: the boy (the player) and the girl take turns throwing goods onto the table or
/// pressing "Add", "Agree" or "Reject", until both agree in a row (the prices decide) or one rejects.
/// </summary>
public sealed class Trade : MapBase
{
    /// <summary>Where the camera looks down on the table once the opening is over.</summary>
    public static readonly CameraPoint TableCamera = new(new Vector3(0f, 6.44f, -2.49f), new Vector3(75f, 0f, 0f), 60f, 1f);

    [NonSerialized] public TradeRole? girl;
    [NonSerialized] public TradeRole? boy;
    [NonSerialized] public LevelTemplate? currLevelTemplete;
    [NonSerialized] public bool isSHouGuide;

    protected override void Awake()
    {
        ins = this;
        girl = transform.Find("girl")?.GetComponent<TradeRole>();
        boy = transform.Find("boy")?.GetComponent<TradeRole>();
        if (boy is null || girl is null)
        {
            Debug.LogError("[Trade] the map has no boy or no girl trader");
            return;
        }
        boy.handOverCall = SelfHandleOver;
        girl.handOverCall = NpcHandleOver;
        boy.other = girl;
        girl.other = boy;
    }

    public override void OnStart()
    {
        Persistence.viewType = 4;
        // Both hands are dealt before the screen opens: it reads the boy's hand and sets her row with it.
        boy?.Deal();
        girl?.Deal();
        UiHandle.OpenWindow<TradeView>(-1);
        girl?.Begin();
        StaticUtils.DelayToDo(this, 1.5f, () => CameraController.CameraTween(TableCamera, () =>
        {
            girl?.Ready();
            boy?.Ready();
        }));
    }

    /// <summary>The screen's row of this level (stage 1): gives the girl her opponent row.</summary>
    public void Init(LevelTemplate? row)
    {
        currLevelTemplete = row;
        var first = (row?.param ?? "").Split(',')[0];
        if (!int.TryParse(first, NumberStyles.Integer, CultureInfo.InvariantCulture, out var key) || TradeAICfg.Tem(key) is not { } ai)
        {
            Debug.LogError($"[Trade] level {cfgLevel} names no trade opponent (param \"{row?.param}\")");
            return;
        }
        if (girl)
        {
            girl!.tradeAiTemplate = ai;
        }
    }

    /// <summary>The boy's move ended: she answers at once.</summary>
    public void SelfHandleOver(TradeRole.Operate move)
    {
        _ = move;
        girl?.Handle(0);
    }

    /// <summary>Her move ended: the player may act; the tutorial shows its guide after her first move.</summary>
    public void NpcHandleOver(TradeRole.Operate move)
    {
        _ = move;
        if ((currLevelTemplete?.teaching ?? false) && !isSHouGuide)
        {
            isSHouGuide = true;
            MsgHandle.Instance.Dispatcher(Define.Msg.Show_Guid, true);
        }
    }

    /// <summary>The player tapped goods <paramref name="id"/> in the list.</summary>
    public void ThrowGoods(int id)
    {
        // While the boy may not act his move must stay what it was: her next decision reads it.
        if (boy is null || boy.isHandOver || (girl && girl!.isHanding))
        {
            return;
        }
        boy.operate = TradeRole.Operate.place;
        boy.Handle(id);
    }

    public override void Clear()
    {
    }
}
