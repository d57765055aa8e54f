using System.Globalization;

namespace Game.tables;

/// <summary>Older copy of the skin table, without the last two outfits. Nothing reads it.</summary>
public sealed class SkinTemplate : ConfigTable<SkinTemplate>, ITableRow<SkinTemplate>
{
    public int key;
    public int type;
    public int limit;
    public int price;
    public string res = "";
    public string icon = "";
    public string shadow = "";

    public static string KeyOf(SkinTemplate row) => row.key.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<SkinTemplate> Build() => SkinRows.All.Where(r => r.key <= 1020).Select(r => new SkinTemplate
    {
        key = r.key, type = r.type, limit = 0, price = r.price, res = r.res, icon = r.icon, shadow = r.shadow,
    });
}
