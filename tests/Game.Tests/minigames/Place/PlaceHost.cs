using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.minigames.Place;
using Game.shell;
using PlaceLevel = Game.minigames.Place.Place;

namespace Game.Tests.minigames.Place;

/// <summary>
/// A returning player's game on the headless host, whose current level is 1002 (two Place stages), run into
/// the level; every message the level and its screen exchange is written to <see cref="Events"/> as
/// "t=seconds what".
/// </summary>
sealed class PlaceHost : IDisposable
{
    readonly object owner = new();

    public PlaceHost(int level = 1002)
    {
        Host = new HeadlessHost(new GameSetup(), boot: false);
        Host.Run(() =>
        {
            PlayerPrefs.SetString("IsFirst", "1");
            PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), level);
            PlayerPrefs.SetInt("currlevelId", level);
            Host.World.Scenes.LoadNow(GameSetup.ApplicationScene);
        });
        Host.RunUntil(() => EngineObject.FindObjectOfType<ApplicationScene>() is { launched: true }, 1800, "start-up hands over");
        if (MapBase.ins is not PlaceLevel)
        {
            Host.Run(() => API.LoadNextLevel(null));
        }
        Host.RunUntil(() => MapBase.ins is PlaceLevel && View is { } v && v.gameObject.activeSelf, 1800, "level starts");
        logMark = Host.Log.Entries.Count;
        Host.Run(() =>
        {
            var bus = MsgHandle.Instance;
            foreach (var id in new[] { Define.Msg.ADD_EVIL, Define.Msg.Show_Evil_Eff, Define.Msg.Show_Guid })
            {
                var name = id.ToString();
                bus.Add<bool>(id, owner, v => Note(name + " " + (v ? "true" : "false")));
            }
            bus.Add(Define.Msg.FINISH_ITEM, owner, () => Note("FINISH_ITEM"));
            bus.Add(Define.Msg.Finish_Place, owner, () => Note("Finish_Place"));
            bus.Add<string>(Define.Msg.Show_Talk_Self, owner, key => Note("self " + key));
            bus.Add<string, Vector3>(Define.Msg.TALK_By_StringTemplete, owner, (key, _) => Note("talk " + key));
            bus.Add<string, Vector3>(Define.Msg.TALK_By_TalkTemplete, owner, (id, _) => Note("talkId " + id));
        });
    }

    readonly int logMark;

    public HeadlessHost Host { get; }

    /// <summary>The errors logged since the level started.</summary>
    public IEnumerable<string> Errors => Host.Log.Entries.Skip(logMark).Where(e => e.Level >= LogLevel.Error).Select(e => e.Message);

    public List<string> Events { get; } = [];

    public PlaceLevel Level => (PlaceLevel)MapBase.ins!;

    public static PlaceMainView? View => UiHandle.GetWindow<PlaceMainView>();

    void Note(string what) => Events.Add("t=" + Time.time.ToString("0.00", CultureInfo.InvariantCulture) + " " + what);

    /// <summary>The events without their times.</summary>
    public List<string> Plain => Events.Select(e => e[(e.IndexOf(' ', StringComparison.Ordinal) + 1)..]).ToList();

    public float TimeOf(string what) =>
        float.Parse(Events.Last(e => e.EndsWith(" " + what, StringComparison.Ordinal))[2..].Split(' ')[0], CultureInfo.InvariantCulture);

    /// <summary>Runs until the stage waits for an answer (the buttons are up).</summary>
    public void WaitForReady(int count = 1) =>
        Host.RunUntil(() => Plain.Count(e => e == "Finish_Place") >= count && Host.Frame > 0, 1200, "the stage is ready");

    /// <summary>Taps the yes or no button as a player would.</summary>
    public void Tap(bool yes)
    {
        var button = View!.btns!.Find(yes ? "Yes" : "No")!;
        Host.Tap(Host.ScreenPointOf(button.gameObject));
    }

    public void Dispose() => Host.Dispose();
}
