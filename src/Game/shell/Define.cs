using Engine;
using Game.TamselBase.settings;

namespace Game.shell;

/// <summary>
/// The game's constants and tuning values. The run-dependent values (the language name, the screen
/// ratio) and the lists and maps are taken together at first use and kept for the world.
/// </summary>
public static partial class Define
{
    public const int LEVEL_CNT = 60;

    static Taken? taken;

    static Define() => World.RegisterStaticReset(() => taken = null);

    static Taken Values => taken ??= new Taken();

    /// <summary>The settings language's name in lower case: "english", "chinese", "chinesetraditional", ...</summary>
    public static string Nationa => Values.Nationa;

    /// <summary>(screen width ÷ height) ÷ 0.5625: 1 on a 9:16 portrait screen, below 1 on a narrower one.</summary>
    public static float narrowFitRatio => Values.narrowFitRatio;

    /// <summary>Map names by a level row's type; index 0 is the empty text.</summary>
    public static string[] mapName => Values.mapName;

    /// <summary>Map name to the asset keys downloaded before the map.</summary>
    public static Dictionary<string, List<string>> mapPreReqs => Values.mapPreReqs;

    /// <summary>The publisher's pages by network; the addresses come from the settings asset.</summary>
    public static Dictionary<string, string> Url => Values.Url;

    /// <summary>Rewarded-video counts that send an attribution milestone.</summary>
    public static int[] watch_inter_or_reward => Values.watch_inter_or_reward;

    /// <summary>The heroine's answer percentages by record state, indexed by streak count minus 2.</summary>
    public static Dictionary<string, int[]> gai => Values.gai;

    public static float[] evilsAdd => Values.evilsAdd;

    public static float[] evilsDec => Values.evilsDec;

    /// <summary>The room camera's start point.</summary>
    public static CameraPoint startcpData => Values.startcpData;

    /// <summary>The pulled-back point from which the room camera is dragged.</summary>
    public static CameraPoint yuanPoint => Values.yuanPoint;

    /// <summary>Drag limits from <see cref="yuanPoint"/>: min and max along right, then along the tilted forward.</summary>
    public static float[] borderArray => Values.borderArray;

    public static readonly bool cutSugerNewGuid = true;
    public static readonly bool homeAndLevelRv = true;
    public static readonly bool isGroupB = true;
    public static readonly bool isA;
    public static readonly bool isVedioFree;
    public static readonly bool newInsert = true;
    public static readonly bool isShowZhen = true;

    /// <summary>The debug panel's test groups.</summary>
    public enum GroupTest
    {
        GroupA = 1220,
        Default = GroupA,
    }

    sealed class Taken
    {
        public readonly string Nationa;
        public readonly float narrowFitRatio;

        public readonly string[] mapName = MapNames();

        public readonly Dictionary<string, List<string>> mapPreReqs = new(StringComparer.Ordinal);
        public readonly Dictionary<string, string> Url = new(StringComparer.Ordinal);
        public readonly int[] watch_inter_or_reward = [1, 2, 3, 5, 15];

        public readonly Dictionary<string, int[]> gai = new(StringComparer.Ordinal)
        {
            ["NpcY_Y"] = [30, 60, 100, 100, 100],
            ["NpcN_N"] = [30, 60, 100, 100, 100],
            ["NpcY_N"] = [40, 80, 50, 50, 50],
            ["NpcN_Y"] = [40, 80, 50, 50, 50],
        };

        public readonly float[] evilsAdd = [-0.5f, -0.5f, -0.5f, -0.5f, -0.5f];
        public readonly float[] evilsDec = [0.5f, 0.5f, 0.5f, 0.5f, 0.5f];
        public readonly CameraPoint startcpData = new(new Vector3(0.48f, 2.02f, -4.01f), new Vector3(15f, 0f, 0f), 60f, 0.5f);
        public readonly CameraPoint yuanPoint = new(new Vector3(6.54f, 4.41f, -7.58f), new Vector3(30f, -45f, 0f), 60f, 1f);
        public readonly float[] borderArray = [-5f, 5f, -4f, 3f];

        public Taken()
        {
            var settings = SettingReader.ScriptableObject;
            Nationa = (settings?.Language ?? SystemLanguage.English).ToString().ToLowerInvariant();
            narrowFitRatio = (float)Screen.width / Screen.height / 0.5625f;
            foreach (var key in (string[])["Facebook", "Instagram", "YouTube", "Twitter", "Vardo"])
            {
                Url[key] = settings?.PublisherUrl(key) ?? "";
            }
            foreach (var game in MiniGames.All)
            {
                mapPreReqs[game.Name] = [game.Map];
            }
        }

        /// <summary>The mini-games' names at their type numbers; a number no mini-game has stays empty.</summary>
        static string[] MapNames()
        {
            var names = new string[MiniGames.All.Max(g => g.Type) + 1];
            Array.Fill(names, "");
            foreach (var game in MiniGames.All)
            {
                names[game.Type] = game.Name;
            }
            return names;
        }
    }
}
