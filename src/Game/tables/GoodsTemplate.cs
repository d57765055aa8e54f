using System.Globalization;

namespace Game.tables;

/// <summary>Second copy of the trade goods table, with the same rows. Nothing reads it.</summary>
public sealed class GoodsTemplate : ConfigTable<GoodsTemplate>, ITableRow<GoodsTemplate>
{
    public int key;
    public string name = "";
    public string icon = "";
    public int price;
    public string variable = "";

    public static string KeyOf(GoodsTemplate row) => row.key.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<GoodsTemplate> Build() => GoodsRows.All.Select(r => new GoodsTemplate
    {
        key = r.key, name = r.name, icon = r.icon, price = r.price, variable = r.variable,
    });
}
