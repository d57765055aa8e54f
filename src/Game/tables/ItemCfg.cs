namespace Game.tables;

/// <summary>The foods of the eat-or-not levels: liked or not, and the reaction a disliked food brings.</summary>
public sealed class ItemCfg : ConfigTable<ItemCfg>, ITableRow<ItemCfg>
{
    public string key = "";
    public bool state;
    public string effPoint = "";
    public string eff = "";
    public string ani = "";
    public string face = "";

    public static string KeyOf(ItemCfg row) => row.key;

    /// <summary>The address of a food's model by its name, which is also its row's key.</summary>
    public static string ModelAddress(string food) => "Entities/Eat/" + food;

    public static IEnumerable<ItemCfg> Build() => ItemRows.All.Select(r => new ItemCfg
    {
        key = r.key, state = r.state, effPoint = r.effPoint, eff = r.eff, ani = r.ani, face = r.face,
    });
}
