/*
 * Boots the game with preferences for level 1003 and hands tests a running Grimace level. The
 * constructor writes the preferences, loads the application scene, waits for start-up and then for
 * the level's view, and only then subscribes to the message bus. Tests afterwards advance the host
 * and read the timed entries in Events. The instance owns the host, so disposing it ends the game.
 */
using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.levels.Grimace;
using Game.MiniFramework.Handle;
using Game.shell;
using GrimaceLevel = Game.levels.Grimace.Grimace;

namespace Game.Tests.levels.Grimace;

/// <summary>
/// A returning player's game on the headless host, run into level 1003 (Grimace), with the level's messages
/// written to <see cref="Events"/> as "t=seconds what".
/// </summary>
sealed class GrimaceHost : IDisposable
{
    /// <summary>
    /// Identity under which the bus subscriptions are registered.
    /// </summary>
    readonly object owner = new();

    public GrimaceHost(bool guideSeen = false)
    {
        Host = new HeadlessHost(new GameSetup(), boot: false);
        Host.Run(() =>
        {
            PlayerPrefs.SetString("IsFirst", "1");
            PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), 1003);
            PlayerPrefs.SetInt("currlevelId", 1003);
            // The preference is written before the scene loads, so the game already finds it at
            // start-up. When guideSeen is false the key is left unset.
            if (guideSeen)
            {
                PlayerPrefs.SetInt(GrimaceMainView.GuidePref, 1);
            }
        });
        Host.Run(() => Host.World.Scenes.LoadNow(GameSetup.ApplicationScene));
        Host.RunUntil(() => EngineObject.FindObjectOfType<ApplicationScene>() is { launched: true }, 1200, "start-up hands over");
        Host.RunFrames(2);
        // Start-up may already have entered the level; loading the next one is requested only if
        // it has not.
        if (MapBase.ins is not GrimaceLevel)
        {
            Host.Run(() => API.LoadNextLevel(null));
        }
        try
        {
            Host.RunUntil(() => MapBase.ins is GrimaceLevel && View is { } v && v.gameObject.activeSelf, 1800, "level 1003 starts");
        }
        catch (TimeoutException e)
        {
            // A bare timeout says little, so the message gains the current map and the last eight
            // log entries of warning level or above.
            throw new TimeoutException(e.Message + " ins=" + MapBase.ins + " log: " + string.Join(" | ", Host.Log.Entries.Where(x => x.Level >= LogLevel.Warning).TakeLast(8).Select(x => x.Message)));
        }
        Host.Run(() =>
        {
            // Subscribed after the level has started, so messages sent during loading are absent
            // from Events.
            var bus = MsgHandle.Instance;
            bus.Add<bool>(Define.Msg.ShowUi, owner, v => Note("ShowUi " + (v ? "true" : "false")));
            bus.Add<string>(Define.Msg.Show_Talk_Tex, owner, k => Note("talk " + k));
            bus.Add<string>(Define.Msg.Show_Talk_Self, owner, k => Note("self " + k));
        });
    }

    public HeadlessHost Host { get; }

    public List<string> Events { get; } = [];

    public GrimaceLevel Level => (GrimaceLevel)MapBase.ins!;

    public static GrimaceMainView? View => UiHandle.GetWindow<GrimaceMainView>();

    void Note(string what) => Events.Add("t=" + Time.time.ToString("0.00", CultureInfo.InvariantCulture) + " " + what);

    /// <summary>
    /// Takes the latest entry ending in the given text and throws if there is none. For "t=12.34
    /// talk x", dropping two characters and splitting at spaces leaves "12.34" to parse.
    /// </summary>
    public float TimeOf(string what) =>
        float.Parse(Events.Last(e => e.EndsWith(" " + what, StringComparison.Ordinal))[2..].Split(' ')[0], CultureInfo.InvariantCulture);

    /// <summary>Runs until the camera has come down over her face and the drawing controls are up.</summary>
    public void WaitForControls() => Host.RunUntil(() => View!.node.click!.gameObject.activeSelf, 600, "the drawing controls show");

    /// <summary>Her face's centre on screen.</summary>
    public Vector2 Face
    {
        get
        {
            var p = Camera.main!.WorldToScreenPoint(Level.inkCanvas!.transform.position);
            return new Vector2(p.x, p.y);
        }
    }

    public void Dispose() => Host.Dispose();
}
