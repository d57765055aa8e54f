using System.Globalization;

namespace Game.tables;

/// <summary>The goods of the barter level: model, icon, base value and the spread of that value.</summary>
public sealed class GoodsCfg : ConfigTable<GoodsCfg>, ITableRow<GoodsCfg>
{
    public int key;
    public string name = "";
    public string icon = "";
    public int price;
    public string variable = "";

    public static string KeyOf(GoodsCfg row) => row.key.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<GoodsCfg> Build() => GoodsRows.All.Select(r => new GoodsCfg
    {
        key = r.key, name = r.name, icon = r.icon, price = r.price, variable = r.variable,
    });
}
