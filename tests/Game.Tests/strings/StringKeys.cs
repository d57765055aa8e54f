/*
 * Lists the expected keys of the string table family by family, so that tests can hold the table
 * against a second source. The families are joined into All in table order, which is not numeric:
 * 1201 to 1250 come last. Static fields are initialized from top to bottom, so each joined array
 * must stay below the arrays it spreads.
 */
using System.Globalization;

namespace Game.Tests.strings;

/// <summary>The string table's keys by family, in table order, written out independently of the table.</summary>
static class StringKeys
{
    public static readonly string[] Reminders = ["nextday", "thirdday", "fourthday"];

    /// <summary>
    /// Inside this class the name System means this array, so System.Globalization cannot be
    /// written out in an expression here; CultureInfo comes in through the using directive.
    /// </summary>
    public static readonly string[] System = ["1001", "1002", "1003", "1004", "1011", "1012", "1013", "1014", "1015", "1016", "1017", "1018"];

    /// <summary>
    /// These are 63 + 2 + 39 + 1 + 24 + 1 + 4 + 1 = 135 keys. Key 99999 stands between 10110 and
    /// 10111, as in the table.
    /// </summary>
    public static readonly string[] Lines =
    [
        .. Range(10001, 10063), "10065", "10066", .. Range(10072, 10110), "99999", .. Range(10111, 10134),
        "10144", .. Range(10146, 10149), "10159",
    ];

    public static readonly string[] Dates =
    [
        .. new[] { 11000, 11100, 11200, 11300, 11400, 11500, 11600, 11700, 11800, 11900, 12100 }
            .SelectMany(b => Range(b + 1, b + 18)),
        .. Range(12001, 12011),
    ];

    public static readonly string[] MiniGames =
    [
        .. Range(20101, 20106), .. Range(20201, 20247), .. Range(20301, 20335), .. Range(20401, 20410),
        .. Range(20501, 20508), .. Range(20601, 20607), .. Range(20701, 20702),
    ];

    public static readonly string[] Screens = [.. Range(1201, 1213)];

    public static readonly string[] Calendar = [.. Range(1214, 1250)];

    public static readonly string[] All = [.. Reminders, .. System, .. Lines, .. Dates, .. MiniGames, .. Screens, .. Calendar];

    /// <summary>Families 1-3, the rows this branch writes.</summary>
    public static readonly string[] OwnFamilies = [.. Reminders, .. System, .. Lines];

    /// <summary>The rows filled in Chinese and English only.</summary>
    public static readonly HashSet<string> ZhEnOnly =
        ["10126", "10127", "10131", "10132", "10133", "10134", "10147", "10159"];

    /// <summary>The rows that also carry Vietnamese and Italian.</summary>
    public static readonly HashSet<string> WithViIt = ["nextday", "thirdday", "fourthday", "10144"];

    public static string[] Family(string name) => name switch
    {
        "reminders" => Reminders,
        "system" => System,
        "lines" => Lines,
        "dates" => Dates,
        "minigames" => MiniGames,
        "screens" => Screens,
        "calendar" => Calendar,
        _ => throw new ArgumentOutOfRangeException(nameof(name)),
    };

    /// <summary>
    /// Both ends are included, so Range(1201, 1213) gives 13 keys.
    /// </summary>
    static IEnumerable<string> Range(int first, int last) =>
        Enumerable.Range(first, last - first + 1).Select(k => k.ToString(CultureInfo.InvariantCulture));
}
