using System.Globalization;
using Engine;
using Game.tables;

namespace Game.minigames.Trade;

public sealed partial class TradeRole
{
    /// <summary>
    /// Her move after the boy's: d is her gain (her valuation of his goods minus the price of hers),
    /// compared with her row's add (A), passive (P) and active (T) thresholds.
    /// </summary>
    public Operate Decide(Operate boysMove)
    {
        var row = _tradeAiTemplate;
        if (row is null && boysMove != Operate.none)
        {
            Debug.LogError("[Trade] the girl has no opponent row; she asks for more");
        }
        int a = row?.add ?? 0, p = row?.passivetrade ?? 0, t = row?.activetrade ?? 0;
        int d = otherPrice - selfPrice;
        switch (boysMove)
        {
            case Operate.none:
                return Operate.place;
            case Operate.place:
                if (d <= a)
                {
                    return Operate.add;
                }
                if (d < t)
                {
                    return Rng.Range(1, 11) < 5 ? Operate.place : Operate.add;
                }
                return Rng.Range(1, 11) < 8 ? Operate.agree : Operate.add;
            case Operate.add:
                return d <= a ? AskOrReject() : Operate.place;
            case Operate.agree:
                return d >= p ? Operate.agree : AskOrReject();
            default:
                return operate;
        }
    }

    /// <summary>She asks for more at most twice in a row; the third time she rejects.</summary>
    Operate AskOrReject()
    {
        if (addContinuousCnt < 2)
        {
            addContinuousCnt++;
            return Operate.add;
        }
        return Operate.reject;
    }

    /// <summary>Adds her valuation of the boy's goods <paramref name="id"/> to her side's <c>otherPrice</c> (run by the boy).</summary>
    public void NpcCalculateRolePrice(int id)
    {
        var girl = other;
        var row = GoodsCfg.Tem(id);
        if (girl is null || row is null)
        {
            return;
        }
        int k = Rng.Range(0, 4);
        int i = _goodsList?.FindIndex(g => g.key == id) ?? -1;
        var bounds = row.variable.Split(',');
        int min = bounds.Length > 0 && int.TryParse(bounds[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var lo) ? lo : 0;
        int max = bounds.Length > 1 && int.TryParse(bounds[1], NumberStyles.Integer, CultureInfo.InvariantCulture, out var hi) ? hi : min;
        int v = Rng.Range(min, max);
        if (i == k)
        {
            v = -(int)(v * 0.5f);
        }
        int love = 0;
        if (girl._tradeAiTemplate is { } her &&
            her.lovegoods.Split(',').Contains(id.ToString(CultureInfo.InvariantCulture), StringComparer.Ordinal))
        {
            love = her.loveaddvalue;
        }
        girl.otherPrice += row.price + v + love;
    }
}
