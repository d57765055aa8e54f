/*
 * Runs the game headless for the flow tests, with a TestMap in place of each mini-game's map. The
 * constructor creates the host without booting it, registers the maps, writes the player's
 * progress and only then loads the application scene, so start-up already finds all of it. Tests
 * that pass boot: false call Boot themselves, and RunToLaunch then runs frames until start-up is
 * over. TestMap reports to the static Events list, which each new FlowHost empties.
 */
using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.shell;

namespace Game.Tests.shell;

/// <summary>
/// The game on the headless host with a stand-in map for every mini-game, so levels can load before their own
/// maps exist. Each map writes what happens to it into <see cref="Events"/> with the game time.
/// </summary>
sealed class FlowHost : IDisposable
{
    public static readonly List<string> Events = [];

    public FlowHost(int? maxUnlockLevel = null, int? currLevel = null, bool boot = true, bool maps = true)
    {
        // The list is static and outlives a host, so entries of an earlier test would otherwise
        // show up in this one.
        Events.Clear();
        Host = new HeadlessHost(new GameSetup(), boot: false);
        var content = Host.World.Systems.Get<ContentRegistry>();
        if (maps)
        {
            foreach (var game in MiniGames.All)
            {
                content.Register(game.Map, () => new GameObject(game.Name, typeof(TestMap)));
            }
        }
        Host.Run(() =>
        {
            if (maxUnlockLevel is { } max)
            {
                PlayerPrefs.SetString("IsFirst", "1");
                PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), max);
                // Without a current level the player stands on the highest unlocked one.
                PlayerPrefs.SetInt("currlevelId", currLevel ?? max);
            }
        });
        if (boot)
        {
            Boot();
        }
    }

    public HeadlessHost Host { get; }

    public AssetCatalogue Catalogue => Host.World.Systems.Get<AssetCatalogue>();

    public ApplicationScene? App => EngineObject.FindObjectOfType<ApplicationScene>();

    public void Boot() => Host.Run(() => Host.World.Scenes.LoadNow(GameSetup.ApplicationScene));

    /// <summary>Runs until start-up has handed over.</summary>
    public void RunToLaunch() => Host.RunUntil(() => App is { launched: true }, 1200, "start-up hands over");

    /// <summary>
    /// The invariant culture keeps the decimal point the same on each machine, so tests can compare
    /// whole event strings.
    /// </summary>
    public static string Stamp => Time.time.ToString("0.000", CultureInfo.InvariantCulture);

    public void Dispose() => Host.Dispose();

    public sealed class TestMap : MapBase
    {
        protected override void Awake()
        {
            base.Awake();
            Events.Add($"awake {name} cfg={cfgLevel.ToString(CultureInfo.InvariantCulture)} t={Stamp}");
        }

        public override void OnStart()
        {
            base.OnStart();
            Events.Add($"start {name} cfg={cfgLevel.ToString(CultureInfo.InvariantCulture)} t={Stamp}");
        }

        public override void Clear() => Events.Add($"clear {name}");
    }
}
