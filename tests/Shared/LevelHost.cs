using System.Globalization;
using Engine;
using Game.Boot;
using Game.levels;
using Game.meta;
using Game.minigames;
using Game.MiniFramework.Handle;
using Game.MiniFramework.Ui;
using Game.shell;

namespace Game.Tests.levels;

/// <summary>
/// The headless game run into one level, as every level's tests need it: a new player (who goes straight
/// into day 1) or a returning player whose current level is set before start-up, a timed log of the
/// messages a test listens to ("t=seconds what"), the errors logged since the start, and a log dump when a
/// wait runs out.
/// </summary>
class LevelHost : IDisposable
{
    /// <summary>The owner of every bus listener the host adds.</summary>
    protected readonly object owner = new();

    /// <summary>Starts the game and runs it until <paramref name="started"/> holds.</summary>
    /// <param name="level">The current level of a returning player; 0 for a new player.</param>
    /// <param name="started">The level is ready for the test (its map and screen exist).</param>
    /// <param name="description">What the host waits for, named in the log dump when the wait times out.</param>
    /// <param name="skin">The outfit a returning player wears.</param>
    /// <param name="maxFrames">The frames the start may take before the host gives up.</param>
    /// <param name="language">The language the game runs in.</param>
    /// <param name="setUp">
    /// Runs with the engine's context current before the level starts (stored preferences, listeners for the
    /// level's first messages); for a returning player before start-up, for a new player right after boot.
    /// </param>
    public LevelHost(int level, Func<bool> started, string description, int skin = 1001, int maxFrames = 2400,
        SystemLanguage language = SystemLanguage.English, Action<LevelHost>? setUp = null, int screenWidth = 1080, int screenHeight = 1920)
    {
        Host = new HeadlessHost(new GameSetup(), boot: level == 0, language: language, screenWidth: screenWidth, screenHeight: screenHeight);
        if (level == 0 && setUp is not null)
        {
            Host.Run(() => setUp(this));
        }
        if (level != 0)
        {
            Host.Run(() =>
            {
                setUp?.Invoke(this);
                PlayerPrefs.SetString("IsFirst", "1");
                PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), level);
                PlayerPrefs.SetInt("currlevelId", level);
                PlayerPrefs.SetInt(nameof(UserData.KEY.USED_SKIN), skin);
                PlayerPrefs.SetString("skin" + skin.ToString(CultureInfo.InvariantCulture), "1");
                Host.World.Scenes.LoadNow(GameSetup.ApplicationScene);
            });
            RunUntil(() => EngineObject.FindObjectOfType<ApplicationScene>() is { launched: true }, maxFrames, "start-up hands over");
            if (MapBase.ins is null)
            {
                Host.Run(() => API.LoadNextLevel(null));
            }
        }
        RunUntil(started, maxFrames, description);
        logMark = Host.Log.Entries.Count;
    }

    readonly int logMark;

    public HeadlessHost Host { get; }

    public List<string> Events { get; } = [];

    /// <summary>The events without their times.</summary>
    public List<string> Plain => Events.Select(e => e[(e.IndexOf(' ', StringComparison.Ordinal) + 1)..]).ToList();

    /// <summary>The errors and exceptions logged since the level started.</summary>
    public IEnumerable<string> Errors => Host.Log.Entries.Skip(logMark).Where(e => e.Level >= LogLevel.Error).Select(e => e.Message);

    /// <summary>Appends "t=seconds what" at the current game time.</summary>
    public void Note(string what) => Events.Add("t=" + Time.time.ToString("0.00", CultureInfo.InvariantCulture) + " " + what);

    /// <summary>The game time of the last event equal to <paramref name="what"/>.</summary>
    public float TimeOf(string what) =>
        float.Parse(Events.Last(e => e.EndsWith(" " + what, StringComparison.Ordinal))[2..].Split(' ')[0], CultureInfo.InvariantCulture);

    /// <summary>Logs every dispatch of the given bool messages as "NAME true|false".</summary>
    public void ListenBool(params Define.Msg[] ids) => Host.Run(() =>
    {
        foreach (var id in ids)
        {
            var name = id.ToString();
            MsgHandle.Instance.Add<bool>(id, owner, v => Note(name + " " + (v ? "true" : "false")));
        }
    });

    /// <summary>Logs every dispatch of the given parameterless messages by name.</summary>
    public void Listen(params Define.Msg[] ids) => Host.Run(() =>
    {
        foreach (var id in ids)
        {
            var name = id.ToString();
            MsgHandle.Instance.Add(id, owner, () => Note(name));
        }
    });

    /// <summary>Logs every line the given talk message asks for as "<paramref name="label"/> key".</summary>
    public void ListenSaid(Define.Msg id, string label) =>
        Host.Run(() => MsgHandle.Instance.Add<string, Vector3>(id, owner, (key, _) => Note(label + " " + key)));

    /// <summary>Adds bus listeners with the engine's context current.</summary>
    public void Listen(Action<MsgHandle, object> add) => Host.Run(() => add(MsgHandle.Instance, owner));

    /// <summary>The level after <paramref name="level"/> in the level order.</summary>
    public static int NextInOrder(int level)
    {
        var order = UserDataManager.Instance.level!;
        return order[UserDataManager.getArrayIndex(order, level) + 1];
    }

    /// <summary>The open screen of a type, if any.</summary>
    public static T? Window<T>() where T : BaseView => UiHandle.GetWindow<T>();

    public Vector2 ScreenOf(Vector3 world)
    {
        var p = Camera.main!.WorldToScreenPoint(world);
        return new Vector2(p.x, p.y);
    }

    /// <summary>Runs frames until the condition holds; on time-out the failure carries the last log lines.</summary>
    public void RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        try
        {
            Host.RunUntil(condition, maxFrames, description);
        }
        catch (TimeoutException e)
        {
            var tail = Host.Log.Entries.TakeLast(40).Select(l => $"  [{l.Level}] {l.Message}");
            throw new TimeoutException(e.Message + "\nLast log lines:\n" + string.Join("\n", tail), e);
        }
    }

    /// <summary>
    /// Taps the in-level skip button, then runs on for <paramref name="seconds"/>, past every ending the level had
    /// scheduled itself. The skip must open the win screen as soon as its video is over, and nothing after it may
    /// open another result or a fail screen or move the level order on a second time. The video completes at once,
    /// or, <paramref name="asInTheWindow"/>, plays its seconds of real time over the game, whose clock stands still
    /// meanwhile: no result of the level's own opens under it.
    /// </summary>
    public void SkipAndExpectOneResult(double seconds = 10, bool asInTheWindow = false)
    {
        int before = UserData.Single.currLevel;
        int expected = API.NextLevel(UserDataManager.Instance.level ?? [], before);
        var skip = Window<SkipView>();
        Assert.True(skip is { } s && s.gameObject.activeInHierarchy, "the skip button is up");
        Assert.False(Shown<EndView>(), "no result before the skip");
        var network = (SimulatedAdNetwork)AdNetworks.Current;
        network.Instant = !asInTheWindow;
        int mark = Host.Log.Entries.Count;
        Host.Tap(skip!.node.Skip.gameObject);
        if (asInTheWindow)
        {
            Assert.True(network.Overlay is not null, "the video plays");
            float heldAt = Time.time;
            for (int frame = 0; network.Overlay is not null; frame++)
            {
                Assert.True(frame * HeadlessHost.FrameSeconds <= network.OverlaySeconds + 0.1, "the video ends by itself");
                Assert.False(Shown<GameoverView>() || Shown<EndView>(), "no result opens under the video");
                Host.RunFrames(1);
            }
            Assert.Equal(heldAt, Time.time);
        }
        Host.RunFrames(1);
        Assert.True(Shown<EndView>(), "the skip opens the win screen");
        Assert.Equal(expected, UserData.Single.currLevel);

        int results = 1, fails = 0;
        bool won = true, lost = false;
        for (int frame = 0; frame < seconds / HeadlessHost.FrameSeconds; frame++)
        {
            Host.RunFrames(1);
            bool nowWon = Shown<EndView>(), nowLost = Shown<GameoverView>();
            results += nowWon && !won ? 1 : 0;
            fails += nowLost && !lost ? 1 : 0;
            (won, lost) = (nowWon, nowLost);
        }
        Assert.Equal((1, 0), (results, fails));
        Assert.Equal(expected, UserData.Single.currLevel);
        Assert.Empty(Host.Log.Entries.Skip(mark).Where(e => e.Level >= LogLevel.Error).Select(e => e.Message));
    }

    static bool Shown<T>() where T : BaseView => Window<T>() is { } v && v && v.gameObject.activeInHierarchy;

    public virtual void Dispose() => Host.Dispose();
}

/// <summary>
/// A <see cref="LevelHost"/> for one mini-game's level and its in-level screen: the test starts once that level
/// runs, <paramref name="ready"/> holds for it and (unless <paramref name="screenUp"/> is false) its screen is up.
/// Each mini-game's host derives from it and is named after it.
/// </summary>
class LevelHost<TLevel, TScreen>(int level, string description, Func<TLevel, bool>? ready = null, bool screenUp = true,
    int maxFrames = 2400, Action<LevelHost>? setUp = null, int screenWidth = 1080)
    : LevelHost(level, () => MapBase.ins is TLevel map && (ready is null || ready(map)) && (!screenUp || (View is { } v && v.gameObject.activeSelf)),
        description, maxFrames: maxFrames, setUp: setUp, screenWidth: screenWidth)
    where TLevel : MapBase
    where TScreen : BaseView
{
    /// <summary>The running level.</summary>
    public TLevel Level => (TLevel)MapBase.ins!;

    /// <summary>The level's screen, if open.</summary>
    public static TScreen? View => Window<TScreen>();
}
