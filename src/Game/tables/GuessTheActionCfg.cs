using System.Globalization;

namespace Game.tables;

/// <summary>
/// The charade questions: the act the character plays, the camera framing, and two answers of
/// which <see cref="rightIndex"/> names the right one.
/// </summary>
public sealed class GuessTheActionCfg : ConfigTable<GuessTheActionCfg>, ITableRow<GuessTheActionCfg>
{
    public int key;
    /// <summary>Camera position, rotation and field of view joined by "|": "(0,2,-17.32)|(19,0,0)|60".</summary>
    public string cameraInfo = "";
    /// <summary>Animation trigger fired on the acting character.</summary>
    public string doActionName = "";
    /// <summary>Local position and rotation joined by "|", given to every child of the acting character.</summary>
    public string doActionPos = "";
    /// <summary>The two answers' text keys joined by "|", in button order.</summary>
    public string selectItems = "";
    public int rightIndex;

    public static string KeyOf(GuessTheActionCfg row) => row.key.ToString(CultureInfo.InvariantCulture);

    public static IEnumerable<GuessTheActionCfg> Build()
    {
        foreach (var q in Rows)
        {
            var (cameraInfo, doActionPos) = Staging(q.act);
            yield return new GuessTheActionCfg
            {
                key = q.key, cameraInfo = cameraInfo, doActionName = q.act, doActionPos = doActionPos,
                selectItems = q.first + "|" + q.second, rightIndex = q.rightIndex,
            };
        }
    }

    /// <summary>Camera framing and child placement, which follow from the act alone.</summary>
    internal static (string cameraInfo, string doActionPos) Staging(string act) => act switch
    {
        "Caterpillar" => ("(0,2,-17.32)|(19,0,0)|60", "(-0.07,0,0)|(0,-124.16,0)"),
        "Riding" or "Yoga" => ("(0,2,-17.32)|(18.1,0,0)|60", "(0,0,0)|(0,0,0)"),
        "Duck" or "Gorilla" or "Kangaroo" or "Thief" or "Zombie" =>
            ("(0,2,-17.32)|(18.1,0,0)|60", "(-0.3,0,0)|(0,-124.16,0)"),
        _ => throw new ArgumentException("no staging for the act " + act, nameof(act)),
    };

    /// <summary>Question id, act, the two answers in button order and the right one's index; shared with the older copy.</summary>
    internal static readonly (int key, string act, string first, string second, int rightIndex)[] Rows =
    [
        (1001, "Caterpillar", "20211", "20210", 1),
        (1002, "Duck", "20222", "20225", 0),
        (1003, "Gorilla", "20218", "20219", 0),
        (1004, "Kangaroo", "20229", "20226", 1),
        (1005, "Riding", "20230", "20233", 0),
        (1006, "Thief", "20235", "20234", 1),
        (1007, "Yoga", "20215", "20214", 1),
        (1008, "Zombie", "20238", "20240", 0),
        (1101, "Caterpillar", "20213", "20210", 1),
        (1102, "Duck", "20222", "20224", 0),
        (1103, "Gorilla", "20218", "20221", 0),
        (1104, "Kangaroo", "20229", "20226", 1),
        (1105, "Riding", "20230", "20231", 0),
        (1106, "Thief", "20235", "20234", 1),
        (1107, "Yoga", "20216", "20214", 1),
        (1108, "Zombie", "20238", "20240", 0),
        (1109, "Caterpillar", "20211", "20210", 1),
        (1110, "Duck", "20225", "20222", 1),
        (1111, "Gorilla", "20218", "20219", 0),
        (1112, "Kangaroo", "20226", "20228", 0),
        (1113, "Riding", "20230", "20233", 0),
        (1114, "Thief", "20236", "20234", 1),
        (1115, "Yoga", "20214", "20215", 0),
        (1116, "Zombie", "20241", "20238", 1),
    ];
}
