/*
 * Derives the full values of a furniture item from its "group:level" key, so that the furniture
 * tables share one source. Keys lists the items in table order, and each table passes them one at
 * a time to Item. Item reads the group's word, camera and offers, then applies the exception sets
 * for icon, contact, replace and camera. A new level needs both an offer in its group and an entry
 * in Keys: an offer without a key yields no row, and a key without an offer throws.
 */
using System.Globalization;

namespace Game.tables;

/// <summary>The furniture rows' values, made from each group's word, camera point and offers.</summary>
static class FurnitureCatalogue
{
    /// <summary>
    /// Item passes type, priority, price and camera by position, so reordering the neighbouring
    /// ints here would swap their values without a compile error.
    /// </summary>
    public readonly record struct Values(string key, int group, int level, string res, string icon,
        string contact, string replace, int type, int priority, int price, string camera);

    /// <summary>Group word, camera point, and per level the type, priority and price.</summary>
    static readonly Dictionary<int, (string word, string camera, (int type, int priority, int price)[] offers)> groups = new()
    {
        [1] = ("quorral", "6.32,2.72,-9.18", [(0, 0, 0), (3, 1, 500), (3, 0, 1500), (2, 0, 2500), (3, 0, 3000), (2, 0, 3000)]),
        [2] = ("trade", "10.14,2.39,-5.64", [(0, 0, 0), (2, 1, 1000), (2, 0, 2000), (2, 0, 2500)]),
        [3] = ("sofa", "2.36,4.52,-11.68", [(0, 0, 0), (3, 1, 1000), (3, 0, 2000), (3, 0, 2500), (3, 0, 3000), (2, 0, 3000)]),
        [4] = ("table", "7.32,6.52,-5.1", [(0, 0, 0), (2, 0, 1000), (2, 0, 2000), (3, 0, 3000), (2, 0, 3000), (3, 0, 3000)]),
        [5] = ("window", "3.18,7.92,-8.1", [(0, 0, 0), (2, 1, 500), (2, 1, 1500), (3, 1, 2000), (2, 1, 3000), (3, 1, 3000)]),
        [6] = ("rest", "4.83,5.7,-8.25", [(0, 0, 0), (3, 0, 3000), (3, 0, 3000), (2, 0, 3000)]),
        [7] = ("blanket", "7.46,3.89,-7.1", [(0, 0, 0), (3, 0, 1500), (2, 0, 3000)]),
        [8] = ("photo", "4.89,8.41,-5.99", [(3, 0, 200), (2, 0, 1500), (2, 0, 3000), (2, 0, 3000), (3, 0, 3000)]),
        [9] = ("bookshelf", BookOddCamera, [(3, 0, 100), (3, 0, 1000), (2, 0, 3000), (2, 0, 3000), (3, 0, 3000)]),
        [10] = ("mirror", "10.26,5.49,-3", [(0, 0, 0), (3, 0, 300), (3, 0, 1500), (3, 0, 2500), (2, 0, 3000), (3, 0, 3000)]),
        [11] = ("door", "11.1,4.87,-2.66", [(0, 0, 0), (2, 1, 1000), (2, 0, 2000), (2, 0, 2500), (3, 0, 3000), (2, 0, 3000)]),
        [12] = ("ground", "6.35,4.87,-7.41", [(0, 0, 0), (2, 0, 300), (2, 1, 1500), (3, 1, 3000), (3, 1, 3000), (2, 1, 3000)]),
        [13] = ("wall", "5.31,7.39,-6.37", [(0, 0, 0), (3, 0, 1000), (3, 1, 2000), (3, 0, 2500), (2, 0, 3000), (3, 0, 3000)]),
    };

    /// <summary>
    /// Being a constant, this can be used by the groups initializer above it; a static readonly
    /// field declared here would still be null at that point.
    /// </summary>
    const string BookOddCamera = "4.49,4.69,-9.43";

    /// <summary>Groups whose even levels stand elsewhere and are shown from this camera point.</summary>
    static readonly Dictionary<int, string> evenLevelCameras = new()
    {
        [9] = "1.82,6.57,-10.56",
    };

    /// <summary>Table order, which decides the first offer among equal candidates.</summary>
    public static readonly string[] Keys =
    [
        "1:1", "5:1", "10:1", "11:1", "12:1", "13:1", "2:1", "3:1", "9:1", "8:1", "6:1", "7:1", "4:1",
        "12:2", "10:2", "5:2", "1:2", "2:2", "13:2", "11:2", "3:2", "4:2", "9:2", "8:2", "7:2",
        "12:3", "10:3", "5:3", "1:3", "2:3", "13:3", "11:3", "3:3", "4:3",
        "5:4", "1:4", "10:4", "11:4", "13:4", "2:4", "3:4", "9:3", "12:4", "8:3", "6:2", "7:3", "4:4",
        "5:5", "1:5", "10:5", "11:5", "13:5", "3:5", "9:4", "12:5", "8:4", "6:3", "4:5",
        "5:6", "1:6", "10:6", "11:6", "13:6", "3:6", "9:5", "12:6", "8:5", "6:4", "4:6",
    ];

    /// <summary>Starting items whose cell shows no icon.</summary>
    static readonly HashSet<string> noIcon = ["1:1", "5:1", "10:1", "11:1", "12:1", "13:1"];

    /// <summary>Items whose previous level stays in the slot beside them.</summary>
    static readonly HashSet<string> keepsPrevious = ["9:2", "9:3", "9:4", "8:2", "8:3", "8:4"];

    /// <summary>Level-2 items that follow nothing.</summary>
    static readonly HashSet<string> replacesNothing = ["9:2", "8:2"];

    public static Values Item(string key)
    {
        // A key without a colon gives -1 here, and the slice on the next line then throws.
        var colon = key.IndexOf(':', StringComparison.Ordinal);
        var group = int.Parse(key.AsSpan(0, colon), CultureInfo.InvariantCulture);
        var level = int.Parse(key.AsSpan(colon + 1), CultureInfo.InvariantCulture);
        var (word, camera, offers) = groups[group];
        // Levels count from 1 and offers from 0: "5:3" takes offers[2], which is type 2, priority
        // 1, price 1500.
        var offer = offers[level - 1];
        var res = string.Create(CultureInfo.InvariantCulture, $"{group}_{word}_{level}");
        // For level 1 this gives a key such as "5:0" that names no row. It is never handed out,
        // because replace becomes "0" at level 1 and keepsPrevious holds no level-1 key.
        var previous = string.Create(CultureInfo.InvariantCulture, $"{group}:{level - 1}");
        // Only group 9 has an entry, so "9:2" and "9:4" get the other camera point, while "9:1",
        // "9:3" and "9:5" keep the group's own.
        if (level % 2 == 0 && evenLevelCameras.TryGetValue(group, out var evenCamera))
        {
            camera = evenCamera;
        }
        // Contact and replace are decided separately. "9:2" has contact "9:1" and replace "0";
        // "9:3" has "9:2" in both; "9:5" has an empty contact and replace "9:4".
        return new Values(
            key, group, level, res,
            icon: noIcon.Contains(key) ? "" : res,
            contact: keepsPrevious.Contains(key) ? previous : "",
            replace: level == 1 || replacesNothing.Contains(key) ? "0" : previous,
            offer.type, offer.priority, offer.price,
            camera);
    }
}
