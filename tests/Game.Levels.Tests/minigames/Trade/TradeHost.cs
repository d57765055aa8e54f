using Engine;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.minigames.Trade;
using Game.shell;
using Game.Tests.levels;
using TradeLevel = Game.minigames.Trade.Trade;

namespace Game.Tests.minigames.Trade;

/// <summary>
/// A returning player's game run into day 10, the barter tutorial (her row 1001), with the level's
/// messages logged: "talk ID", "ShowUi true|false", "Show_Guid true", "price SELF/OTHER", "refresh".
/// </summary>
sealed class TradeHost : LevelHost<TradeLevel, TradeView>
{
    public TradeHost(int level = 1010)
        : base(level, "the trade level opens")
    {
        ListenBool(Define.Msg.ShowUi, Define.Msg.Show_Guid);
        ListenSaid(Define.Msg.TALK_By_TalkTemplete, "talk");
        Listen((bus, owner) =>
        {
            bus.Add<TradeRole>(Define.Msg.Trade_Price, owner, r => Note($"price {r.selfPrice}/{r.otherPrice}"));
            bus.Add(Define.Msg.Trade_Item_Refresh, owner, () => Note("refresh"));
        });
    }

    public static TradeRole Boy => ((TradeLevel)MapBase.ins!).boy!;

    public static TradeRole Girl => ((TradeLevel)MapBase.ins!).girl!;

    /// <summary>Runs until the player may move: her move has ended and his hand is free.</summary>
    public void WaitForPlayer(string why = "the player's turn") =>
        RunUntil(() => !Boy.isHandOver && !Girl.isHanding && Window<Game.meta.GameoverView>() is null, 900, why);

    /// <summary>The list's cell showing goods <paramref name="id"/>.</summary>
    public static Transform Cell(int id) => View!.llg!.transform.Find(id.ToString(System.Globalization.CultureInfo.InvariantCulture))!;

    /// <summary>Taps one of the boy's table buttons ("Add", "Agree", "Reject") as a player would.</summary>
    public void Press(string button)
    {
        Note("press " + button);
        Host.Tap(Boy.transform.Find(button)!.gameObject);
    }

    /// <summary>Taps the goods cell in the list, as a player would.</summary>
    public void TapGoods(int id)
    {
        Note("tap " + id);
        Host.Tap(Cell(id).gameObject);
    }

    /// <summary>The state the trader's body plays now.</summary>
    public static bool Plays(TradeRole who, string state)
    {
        var animator = who.ani!.aniArr is { Count: > 0 } parts ? parts[0] : who.ani.GetComponent<Animator>();
        return animator!.GetCurrentAnimatorStateInfo(0).IsName(state);
    }

    public void Watch(Action<MsgHandle, object> add) => Listen(add);
}
