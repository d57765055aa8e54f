using System.Globalization;

namespace Game.tables;

/// <summary>The barter opponents: the goods each loves, its bonus for them and the thresholds of its decisions.</summary>
public sealed class TradeAICfg : ConfigTable<TradeAICfg>, ITableRow<TradeAICfg>
{
    public int key;
    public string lovegoods = "";
    public int loveaddvalue;
    public int add;
    public int passivetrade;
    public int activetrade;

    public static string KeyOf(TradeAICfg row) => row.key.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<TradeAICfg> Build() => TradeAIRows.All.Select(r => new TradeAICfg
    {
        key = r.key, lovegoods = r.lovegoods, loveaddvalue = r.loveaddvalue, add = r.add,
        passivetrade = r.passivetrade, activetrade = r.activetrade,
    });
}
