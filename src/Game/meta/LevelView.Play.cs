using System.Globalization;
using Engine;
using Game.shell;
using Game.tables;

namespace Game.meta;

public sealed partial class LevelView
{
    /// <summary>The gift or prop a stand-in row names, by mini-game type, for the mini-games no shipped level plays.</summary>
    static readonly Dictionary<int, string> standInParams = new() { [4] = "1001" };

    static (string key, LevelTemplate? replaced)? standIn;

    static LevelView() => World.RegisterStaticReset(static () =>
    {
        if (standIn is { } s)
        {
            LevelTemplate.Restore(s.key, s.replaced);
        }
        standIn = null;
    });

    /// <summary>
    /// The level field: a level id plays that level; a mini-game name plays its first level, or, when no
    /// shipped level plays it, the player's current day with a stand-in row of that mini-game (kept until the
    /// next stand-in). Anything else is logged and plays nothing. Returns the level played, or 0.
    /// </summary>
    public static int PlayTyped(string text)
    {
        int level = LevelOf((text ?? "").Trim());
        if (level == 0)
        {
            Debug.Log("LevelView: no level or mini-game \"" + text + "\"");
            return 0;
        }
        Play(level);
        return level;
    }

    static int LevelOf(string text)
    {
        if (int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out var id))
        {
            return id > 1000 ? id : 0;
        }
        int type = Array.FindIndex(Define.mapName, n => n.Length > 0 && string.Equals(n, text, StringComparison.OrdinalIgnoreCase));
        if (type <= 0)
        {
            return 0;
        }
        foreach (var row in LevelTemplate.Dic().Values)
        {
            if (row.type == type && row.key.EndsWith(":1", StringComparison.Ordinal) && (standIn is null || row.key != standIn.Value.key)
                && int.TryParse(row.key.Split(':')[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var shipped))
            {
                return shipped;
            }
        }
        if (standIn is { } previous)
        {
            LevelTemplate.Restore(previous.key, previous.replaced);
        }
        int current = UserData.Single.currLevel;
        var key = API.GetCfgLevel(current) + ":1";
        var stand = new LevelTemplate
        {
            key = key,
            type = type,
            param = standInParams.GetValueOrDefault(type, ""),
            teaching = true,
        };
        standIn = (key, LevelTemplate.StandIn(stand));
        Debug.Log("LevelView: day " + key + " plays " + Define.mapName[type] + " on a stand-in row");
        return current;
    }
}
