/*
 * Holds the literal goods values that GoodsCfg and GoodsTemplate each copy into rows of their own,
 * so an edit here reaches both tables.
 */
namespace Game.tables;

/// <summary>The trade goods rows shared by the goods table and its copy.</summary>
static class GoodsRows
{
    /// <summary>
    /// The variable text is a low and a high bound joined by a comma, with price inside them: 5
    /// from each end, as in 25 with "20,30", except in the first three rows, where 20 is the upper
    /// bound of "15,20".
    /// </summary>
    public readonly record struct Row(int key, string name, string icon, int price, string variable);

    /// <summary>
    /// Icon numbers do not follow the keys: 1004 has icon12 and 1013 has icon4.
    /// </summary>
    public static readonly Row[] All =
    [
        new(1001, "Ting01", "icon1", 20, "15,20"),
        new(1002, "Ting02", "icon2", 20, "15,20"),
        new(1003, "Ting03", "icon3", 20, "15,20"),
        new(1004, "Ting04", "icon12", 25, "20,30"),
        new(1005, "Ting05", "icon13", 40, "35,45"),
        new(1006, "Ting06", "icon14", 55, "50,60"),
        new(1007, "Ting07", "icon15", 52, "47,57"),
        new(1008, "Ting08", "icon16", 45, "40,50"),
        new(1009, "Ting09", "icon17", 40, "35,45"),
        new(1010, "Ting10", "icon18", 42, "37,47"),
        new(1011, "Ting11", "icon19", 38, "33,43"),
        new(1012, "Ting12", "icon20", 63, "58,68"),
        new(1013, "headset", "icon4", 70, "65,75"),
        new(1014, "phone", "icon5", 85, "80,90"),
        new(1015, "toy1", "icon6", 48, "43,53"),
        new(1016, "toy2", "icon7", 43, "38,48"),
        new(1017, "toy3", "icon8", 54, "49,59"),
        new(1018, "toy4", "icon9", 44, "39,49"),
        new(1019, "toy5", "icon10", 53, "48,58"),
        new(1020, "toy6", "icon11", 47, "42,52"),
    ];
}
