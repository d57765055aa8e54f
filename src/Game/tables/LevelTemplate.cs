namespace Game.tables;

/// <summary>
/// The sixty configured levels 1001 to 1060, one row per level and stage ("1001:1", "1001:2").
/// Guess, Place and GuessTheAction levels may have a second stage.
/// </summary>
public sealed class LevelTemplate : ConfigTable<LevelTemplate>, ITableRow<LevelTemplate>
{
    /// <summary>
    /// Level number, a colon and the stage. The suffix matters: newTem leaves out keys that contain
    /// ":2", so this text decides whether a row counts in the level order.
    /// </summary>
    public string key = "";
    /// <summary>Mini-game kind, an index into the map names: 1 Guess ... 12 GuessJuice.</summary>
    public int type;
    /// <summary>Home camera point the camera moves to when the level starts from home.</summary>
    public int target;
    /// <summary>
    /// Its form follows type. Types 1 and 2 list two food keys from ItemRows, one with state true
    /// and one with state false, in either order; type 12 lists eight entries joined by commas.
    /// Other types leave it empty.
    /// </summary>
    public string items = "";
    /// <summary>
    /// Filled on the type 2 rows alone, with ids from 1001 to 1004.
    /// </summary>
    public string finishTalk = "";
    /// <summary>
    /// Its form follows type too: type 6 holds five or six numbers joined by ";", types 3, 7, 8, 9,
    /// 10 and 12 hold one number, and types 1, 2, 5 and 11 leave it empty.
    /// </summary>
    public string param = "";
    /// <summary>
    /// True on the first row of each type except 12, and false on the later rows of a type.
    /// </summary>
    public bool teaching;
    /// <summary>Skin id and percent, "1010,35"; skin "0" means the next skin not owned.</summary>
    public string skin = "";
    /// <summary>
    /// Holds "1" on every sixth level from 1008 to 1056 and is empty on the others.
    /// </summary>
    public string furniture = "";
    /// <summary>Date scene and first dialogue node, "Dating_0:1001".</summary>
    public string date = "";
    /// <summary>
    /// Three ids joined by ";", filled on the ten rows that have a date. The part before "_" goes
    /// with the scene: Dating_0 has 1001, Dating_1 has 1002 and Dating_2 has 1003.
    /// </summary>
    public string plot = "";
    public string plotSelect = "";

    static readonly Lock stageGate = new();
    /// <summary>
    /// Set after lsData is complete. Because it is volatile, a thread that reads true without
    /// taking the lock also sees the finished list.
    /// </summary>
    static volatile bool staged;

    /// <summary>The stage-1 rows in table order, filled by the first <see cref="newTem"/> and never refilled.</summary>
    public static readonly List<LevelTemplate> lsData = [];

    public static int _group { get; private set; }

    /// <summary>Stores the value and builds the table again (new row objects, same rows); lsData keeps the first rows.</summary>
    public static int group
    {
        set
        {
            // Stored first, so code run by the rebuild already sees the new value. The result of
            // Dic is dropped here; the call is made for its effect.
            _group = value;
            Rebuild();
            Dic();
        }
    }

    public static string KeyOf(LevelTemplate row) => row.key;

    /// <summary>
    /// Puts <paramref name="row"/> under its key in place of the row there (a play-test row for a mini-game no
    /// shipped level plays) and returns the row it replaced, or null. <see cref="Restore"/> undoes it.
    /// </summary>
    public static LevelTemplate? StandIn(LevelTemplate row)
    {
        ArgumentNullException.ThrowIfNull(row);
        var rows = Dic();
        // Leaves null when the key is new, which Restore takes as the order to remove the key
        // again.
        rows.TryGetValue(row.key, out var replaced);
        rows[row.key] = row;
        return replaced;
    }

    /// <summary>Puts back under <paramref name="key"/> the row a stand-in replaced (null: none was there).</summary>
    public static void Restore(string key, LevelTemplate? replaced)
    {
        var rows = Dic();
        if (replaced is null)
        {
            rows.Remove(key);
        }
        else
        {
            rows[key] = replaced;
        }
    }

    /// <summary>The index-th stage-1 row in table order (0 is "1001:1", 59 is "1060:1").</summary>
    public static LevelTemplate newTem(int index)
    {
        var rows = Dic();
        // This check spares later calls the lock; the one inside the lock stops a thread that had
        // to wait from filling the list again.
        if (!staged)
        {
            lock (stageGate)
            {
                if (!staged)
                {
                    if (lsData.Count == 0)
                    {
                        foreach (var row in rows.Values)
                        {
                            // Skipping "1001:2" makes index 1 "1002:1", so positions count levels
                            // and not rows.
                            if (!row.key.Contains(":2", StringComparison.Ordinal))
                            {
                                lsData.Add(row);
                            }
                        }
                    }
                    staged = true;
                }
            }
        }
        // An index below 0 or past the last row throws ArgumentOutOfRangeException.
        return lsData[index];
    }

    /// <summary>
    /// Makes new row objects, in level order with stage 2 right after stage 1; newTem numbers the
    /// levels by this order. The skin percent runs 35, 70, 100 over three successive levels and
    /// then starts again, and stage-2 rows have no skin. Rows of one type share one target, such as
    /// 3 for types 5, 6 and 10.
    /// </summary>
    public static IEnumerable<LevelTemplate> Build() =>
    [
        R("1001:1", 1, 1, "pepper,doughnuts", "", "", true, "1010,35", ""),
        R("1001:2", 1, 1, "steak,yangchong", "", "", false, "", ""),
        R("1002:1", 2, 1, "caomei,lemon", "1001", "", true, "1010,70", ""),
        R("1002:2", 2, 1, "ham,banana", "1002", "", false, "", ""),
        R("1003:1", 5, 3, "", "", "", true, "1010,100", ""),
        R("1004:1", 10, 3, "", "", "1001", true, "1016,35", ""),
        R("1005:1", 12, 1, "qiaokeli,yangcong,banana,rou,chong,aoliao,0,0", "", "2", false, "1016,70", "",
            "Dating_0:1001", "1001_1;1001_2;1001_3", "12002;12003"),
        R("1006:1", 6, 3, "", "", "4;6;10;8;10", true, "1016,100", ""),
        R("1007:1", 7, 0, "", "", "1001", true, "1003,35", ""),
        R("1007:2", 7, 0, "", "", "1003", false, "", ""),
        R("1008:1", 8, 6, "", "", "1001", true, "1003,70", "1"),
        R("1009:1", 9, 14, "", "", "1002", true, "1003,100", ""),
        R("1010:1", 3, 2, "", "", "1001", true, "1004,35", ""),
        R("1011:1", 11, 4, "", "", "", true, "1004,70", "",
            "Dating_1:1501", "1002_1;1002_2;1002_3", "12002;12003"),
        R("1012:1", 1, 1, "buding,lemon", "", "", false, "1004,100", ""),
        R("1012:2", 1, 1, "jichi,tudou", "", "", false, "", ""),
        R("1013:1", 10, 3, "", "", "1002", false, "1013,35", ""),
        R("1014:1", 5, 3, "", "", "", false, "1013,70", "1"),
        R("1015:1", 7, 0, "", "", "1005", false, "1013,100", ""),
        R("1015:2", 7, 0, "", "", "1006", false, "", ""),
        R("1016:1", 12, 1, "bitebi,liulian,xigua,money,1,0,0,0", "", "3", false, "1021,35", ""),
        R("1017:1", 6, 3, "", "", "5;4;6;4;5", false, "1021,70", "",
            "Dating_2:1801", "1003_1;1003_2;1003_3", "12002;12003"),
        R("1018:1", 2, 1, "pepper,doughnuts", "1002", "", false, "1021,100", ""),
        R("1018:2", 2, 1, "cake,dasuan", "1003", "", false, "", ""),
        R("1019:1", 9, 14, "", "", "1003", false, "0,35", ""),
        R("1020:1", 8, 6, "", "", "1002", false, "0,70", "1"),
        R("1021:1", 11, 4, "", "", "", false, "0,100", ""),
        R("1022:1", 3, 2, "", "", "1002", false, "0,35", ""),
        R("1023:1", 1, 1, "xkcake,pepper", "", "", false, "0,70", "",
            "Dating_0:1101", "1001_1;1001_2;1001_3", "12002;12003"),
        R("1023:2", 1, 1, "ham,banana", "", "", false, "", ""),
        R("1024:1", 10, 3, "", "", "1003", false, "0,100", ""),
        R("1025:1", 7, 0, "", "", "1003", false, "0,35", ""),
        R("1025:2", 7, 0, "", "", "1002", false, "", ""),
        R("1026:1", 5, 3, "", "", "", false, "0,70", "1"),
        R("1027:1", 12, 1, "hotDog,fish,jiangbing,xiangzhao,1,0,0,0", "", "3", false, "0,100", ""),
        R("1028:1", 6, 3, "", "", "4;2;6;5;8", false, "0,35", ""),
        R("1029:1", 2, 1, "caomei,apple", "1003", "", false, "0,70", "",
            "Dating_1:1601", "1002_1;1002_2;1002_3", "12002;12003"),
        R("1029:2", 2, 1, "steak,lajiao", "1004", "", false, "", ""),
        R("1030:1", 9, 14, "", "", "1001", false, "0,100", ""),
        R("1031:1", 11, 4, "", "", "", false, "0,35", ""),
        R("1032:1", 8, 6, "", "", "1003", false, "0,70", "1"),
        R("1033:1", 3, 2, "", "", "1002", false, "0,100", ""),
        R("1034:1", 1, 1, "pepper,ham", "", "", false, "0,35", ""),
        R("1034:2", 1, 1, "buding,lemon", "", "", false, "", ""),
        R("1035:1", 7, 0, "", "", "1007", false, "0,70", "",
            "Dating_2:1901", "1003_1;1003_2;1003_3", "12002;12003"),
        R("1035:2", 7, 0, "", "", "1004", false, "", ""),
        R("1036:1", 6, 3, "", "", "3;4;3;6;5", false, "0,100", ""),
        R("1037:1", 9, 14, "", "", "1004", false, "0,35", ""),
        R("1038:1", 12, 1, "0,0,1,0,0,0,0,0", "", "3", false, "0,70", "1"),
        R("1039:1", 5, 3, "", "", "", false, "0,100", ""),
        R("1040:1", 2, 1, "steak,lajiao", "1004", "", false, "0,35", ""),
        R("1040:2", 2, 1, "ham,banana", "1001", "", false, "", ""),
        R("1041:1", 11, 4, "", "", "", false, "0,70", "",
            "Dating_0:1201", "1001_1;1001_2;1001_3", "12002;12003"),
        R("1042:1", 3, 2, "", "", "1002", false, "0,100", ""),
        R("1043:1", 10, 3, "", "", "1004", false, "0,35", ""),
        R("1044:1", 8, 6, "", "", "1004", false, "0,70", "1"),
        R("1045:1", 1, 1, "cake,dasuan", "", "", false, "0,100", ""),
        R("1045:2", 1, 1, "xkcake,pepper", "", "", false, "", ""),
        R("1046:1", 5, 3, "", "", "", false, "0,35", ""),
        R("1047:1", 7, 0, "", "", "1006", false, "0,70", "",
            "Dating_1:1701", "1002_1;1002_2;1002_3", "12002;12003"),
        R("1047:2", 7, 0, "", "", "1001", false, "", ""),
        R("1048:1", 10, 3, "", "", "1001", false, "0,100", ""),
        R("1049:1", 12, 1, "0,0,1,0,0,0,0,0", "", "3", false, "0,35", ""),
        R("1050:1", 6, 3, "", "", "3;5;4;6;5", false, "0,70", "1"),
        R("1051:1", 2, 1, "jichi,yangchong", "1001", "", false, "0,100", ""),
        R("1051:2", 2, 1, "cake,dasuan", "1002", "", false, "", ""),
        R("1052:1", 8, 6, "", "", "1005", false, "0,35", ""),
        R("1053:1", 11, 4, "", "", "", false, "0,70", "",
            "Dating_2:2101", "1003_1;1003_2;1003_3", "12002;12003"),
        R("1054:1", 9, 14, "", "", "1002", false, "0,100", ""),
        R("1055:1", 3, 2, "", "", "1003", false, "0,35", ""),
        R("1056:1", 1, 1, "jichi,tudou", "", "", false, "0,70", "1"),
        R("1056:2", 1, 1, "buding,lemon", "", "", false, "", ""),
        R("1057:1", 10, 3, "", "", "1002", false, "0,100", ""),
        R("1058:1", 6, 3, "", "", "3;4;6;5;4;8", false, "0,35", ""),
        R("1059:1", 7, 0, "", "", "1005", false, "0,70", "",
            "Dating_0:1301", "1001_1;1001_2;1001_3", "12002;12003"),
        R("1059:2", 7, 0, "", "", "1002", false, "", ""),
        R("1060:1", 12, 1, "0,0,0,0,1,0,0,0", "", "3", false, "0,100", ""),
    ];

    /// <summary>
    /// Turns one line of the table into a row. The arguments items, finishTalk and param are
    /// neighbouring strings, so a value in the wrong place still compiles: "1001" is finishTalk in
    /// 1002:1 but param in 1004:1. The last three default to empty for rows without a date scene.
    /// </summary>
    static LevelTemplate R(string key, int type, int target, string items, string finishTalk, string param,
        bool teaching, string skin, string furniture, string date = "", string plot = "", string plotSelect = "") =>
        new()
        {
            key = key, type = type, target = target, items = items, finishTalk = finishTalk, param = param,
            teaching = teaching, skin = skin, furniture = furniture, date = date, plot = plot, plotSelect = plotSelect,
        };
}
