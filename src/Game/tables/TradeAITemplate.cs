/*
 * Projects the shared rows of TradeAIRows into a table of its own, so an edit to those rows
 * changes this table and TradeAICfg alike.
 */
using System.Globalization;

namespace Game.tables;

/// <summary>Second copy of the trade opponent table, with the same rows. Nothing reads it.</summary>
public sealed class TradeAITemplate : ConfigTable<TradeAITemplate>, ITableRow<TradeAITemplate>
{
    public int key;
    public string lovegoods = "";
    public int loveaddvalue;
    public int add;
    public int passivetrade;
    public int activetrade;

    /// <summary>
    /// The invariant culture keeps the key text the same under any regional setting: 1001 gives
    /// "1001".
    /// </summary>
    public static string KeyOf(TradeAITemplate row) => row.key.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<TradeAITemplate> Build() => TradeAIRows.All.Select(r => new TradeAITemplate
    {
        key = r.key, lovegoods = r.lovegoods, loveaddvalue = r.loveaddvalue, add = r.add,
        passivetrade = r.passivetrade, activetrade = r.activetrade,
    });
}
