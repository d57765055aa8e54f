using System.Globalization;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.minigames.Trade;
using TradeLevel = Game.minigames.Trade.Trade;

namespace Game.Tests.EndToEnd;

static partial class Solvers
{
    /// <summary>
    /// On each of his turns, reading the meter (what he gave against what he got) and her mood: agrees once he
    /// got more than he gave and she will take it (she agreed, or her gain reaches her passive line); asks her
    /// to add while he is behind and she is not so short that she would refuse; else throws the dearest goods
    /// that keeps him ahead (the cheapest when none does). To lose, rejects the deal.
    /// </summary>
    [PlaysToLose]
    static void Trade(Player player, bool win)
    {
        var level = (TradeLevel)MapBase.ins!;
        int moves = 0;
        Until(player, "Trade", () => level && level.boy is { isHandOver: false } && level.girl is { isHanding: false } && !TradeRole.isGameover
            && UiHandle.GetWindow<TradeView>() is { llg: { } grid } && grid.gameObject.activeInHierarchy
            && Enumerable.Range(0, grid.transform.childCount).All(i => grid.transform.GetChild(i).localScale.x > 0.99f), () =>
        {
            var boy = level.boy!;
            var girl = level.girl!;
            var row = girl.tradeAiTemplate!;
            int ahead = boy.otherPrice - boy.selfPrice;
            int herGain = girl.otherPrice - girl.selfPrice;
            moves++;
            if (!win || moves > 40)
            {
                player.Host.Tap(boy.rejectBtn!.gameObject);
            }
            else if (ahead > 0 && (girl.lastOperate == TradeRole.Operate.agree || herGain >= row.passivetrade))
            {
                player.Host.Tap(boy.agreeBtn!.gameObject);
            }
            else if (ahead <= 0 && herGain > row.add)
            {
                player.Host.Tap(boy.addBtn!.gameObject);
            }
            else
            {
                var hand = boy.goodsList!;
                var goods = hand.Where(g => g.price < ahead).OrderByDescending(g => g.price).FirstOrDefault() ?? hand.MinBy(g => g.price)!;
                var cell = UiHandle.GetWindow<TradeView>()!.llg!.transform.Find(goods.key.ToString(CultureInfo.InvariantCulture))!;
                player.Host.Tap(cell.gameObject);
            }
            player.RunUntil(() => boy.isHandOver || TradeRole.isGameover || Over, 120, "his move starts");
        });
    }
}
