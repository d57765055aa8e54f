namespace Game.tables;

/// <summary>The level order as stored in JSON: {"level":[1001,1002,...]}.</summary>
public sealed class jsLevelTemplate
{
    public int[] level = [];
}
