/*
 * Holds the opponent rows once, for TradeAICfg and TradeAITemplate to copy field by field into
 * their own objects.
 */
namespace Game.tables;

/// <summary>The trade opponent rows shared by the opponent table and its copy.</summary>
static class TradeAIRows
{
    public readonly record struct Row(int key, string lovegoods, int loveaddvalue, int add, int passivetrade, int activetrade);

    /// <summary>
    /// In each row add is below passivetrade, and passivetrade is at most activetrade; row 1005 has
    /// the last two equal at -400.
    /// </summary>
    public static readonly Row[] All =
    [
        new(1001, "1004,1005,1015,1017", 30, -50, -20, 20),
        new(1002, "1001,1009,1013,1018", 30, -40, -10, 30),
        new(1003, "1007,1011,1014", 30, -5, 10, 60),
        new(1004, "1013,1014,1016,1018", 30, 5, 15, 80),
        new(1005, "1004,1005,1015,1017", 100, -600, -400, -400),
        new(1006, "1001,1009,1013,1018", 30, -100, -30, 0),
        new(1007, "1007,1011,1014", 30, -40, -10, 30),
        new(1008, "1013,1014,1016,1018", 30, -5, 10, 60),
    ];
}
