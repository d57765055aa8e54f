/*
 * Builds a furniture table from the same catalogue as FurnitureCfg but leaves out eleven keys. A
 * price or camera changed in the catalogue therefore changes here too, while the rows themselves
 * are separate instances stored in this type's own msData.
 */
namespace Game.tables;

/// <summary>Older copy of the furniture table, before the last eleven items. Nothing reads it.</summary>
public sealed class FurnitureTemplate : ConfigTable<FurnitureTemplate>, ITableRow<FurnitureTemplate>
{
    public string key = "";
    public int group;
    public int level;
    public string res = "";
    public string icon = "";
    public string contact = "";
    public string replace = "";
    public int type;
    public int priority;
    public int price;
    public int limit;
    public string camera = "";
    public string position = "";

    /// <summary>
    /// These are the top levels of every group but 2 and 7, so the chains that remain have no gaps.
    /// A key added to the catalogue also appears in this table unless it is listed here.
    /// </summary>
    static readonly HashSet<string> missing =
        ["1:6", "3:6", "4:6", "5:6", "6:4", "8:5", "9:5", "10:6", "11:6", "12:6", "13:6"];

    public static string KeyOf(FurnitureTemplate row) => row.key;

    public static IEnumerable<FurnitureTemplate> Build() =>
        FurnitureCatalogue.Keys.Where(k => !missing.Contains(k)).Select(Make);

    static FurnitureTemplate Make(string key)
    {
        var item = FurnitureCatalogue.Item(key);
        return new FurnitureTemplate
        {
            key = item.key, group = item.group, level = item.level, res = item.res, icon = item.icon,
            contact = item.contact, replace = item.replace, type = item.type, priority = item.priority,
            price = item.price, limit = 0, camera = item.camera, position = "",
        };
    }
}
