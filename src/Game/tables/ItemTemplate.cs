namespace Game.tables;

/// <summary>Older copy of the food reaction table, with face declared before ani. Nothing reads it.</summary>
public sealed class ItemTemplate : ConfigTable<ItemTemplate>, ITableRow<ItemTemplate>
{
    public string key = "";
    public bool state;
    public string effPoint = "";
    public string eff = "";
    public string face = "";
    public string ani = "";

    public static string KeyOf(ItemTemplate row) => row.key;

    public static IEnumerable<ItemTemplate> Build() => ItemRows.All.Select(r => new ItemTemplate
    {
        key = r.key, state = r.state, effPoint = r.effPoint, eff = r.eff, face = r.face, ani = r.ani,
    });
}
