namespace Game.tables;

/// <summary>
/// The juice level's ingredients: normal or locked, score, colour, and how each sits in the hand and the cup.
/// </summary>
public sealed class JuceItemCfg : ConfigTable<JuceItemCfg>, ITableRow<JuceItemCfg>
{
    public string key = "";
    public string glasseff = "";
    public string eff = "";
    public string face = "";
    public int juType;
    public int juScore;
    public int juState;
    public string juColor = "";
    public float scaleInCup;
    public string scaleInHand = "";
    public string pos1 = "";
    public string pos2 = "";
    public string pos3 = "";

    public static string KeyOf(JuceItemCfg row) => row.key;

    public static IEnumerable<JuceItemCfg> Build() => JuceItemRows.All.Select(r => new JuceItemCfg
    {
        key = r.key, glasseff = r.glasseff, eff = r.eff, face = r.face, juType = r.juType, juScore = r.juScore,
        juState = r.juState, juColor = r.juColor, scaleInCup = r.scaleInCup, scaleInHand = r.scaleInHand,
        pos1 = r.pos1, pos2 = r.pos2, pos3 = r.pos3,
    });
}
