/*
 * Turns each catalogue key into one furniture row, in the order of FurnitureCatalogue.Keys. The
 * inherited Dic runs Build on first use and stores the rows by key.
 */
namespace Game.tables;

/// <summary>The room's furniture: per group (slot) a chain of items of rising level, keyed "group:level".</summary>
public sealed class FurnitureCfg : ConfigTable<FurnitureCfg>, ITableRow<FurnitureCfg>
{
    public string key = "";
    public int group;
    public int level;
    public string res = "";
    public string icon = "";
    public string contact = "";
    /// <summary>
    /// Holds "0", not an empty text, when the item replaces nothing; otherwise the key of the level
    /// below.
    /// </summary>
    public string replace = "";
    public int type;
    public int priority;
    public int price;
    public int limit;
    public string camera = "";
    public string position = "";

    /// <summary>
    /// The colon in the key lets Lis(1) return group 1 alone: its prefix "1:" matches "1:2" but not
    /// "10:2".
    /// </summary>
    public static string KeyOf(FurnitureCfg row) => row.key;

    public static IEnumerable<FurnitureCfg> Build() => FurnitureCatalogue.Keys.Select(Make);

    static FurnitureCfg Make(string key)
    {
        var item = FurnitureCatalogue.Item(key);
        return new FurnitureCfg
        {
            key = item.key, group = item.group, level = item.level, res = item.res, icon = item.icon,
            contact = item.contact, replace = item.replace, type = item.type, priority = item.priority,
            price = item.price, limit = 0, camera = item.camera, position = "",
        };
    }
}
