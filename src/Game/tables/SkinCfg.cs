using System.Globalization;

namespace Game.tables;

/// <summary>The heroine's outfits: how each is got, its price, its body-part models and its sprites.</summary>
public sealed class SkinCfg : ConfigTable<SkinCfg>, ITableRow<SkinCfg>
{
    public int key;
    public int type;
    public int limit;
    public int price;
    public string res = "";
    public string icon = "";
    public string shadow = "";

    /// <summary>The icon's greyed copy, the whole outfit still to earn behind the part earned so far.</summary>
    public string GreyedIcon => icon + "_grey";

    public static string KeyOf(SkinCfg row) => row.key.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<SkinCfg> Build() => SkinRows.All.Select(r => new SkinCfg
    {
        key = r.key, type = r.type, limit = 0, price = r.price, res = r.res, icon = r.icon, shadow = r.shadow,
    });
}
