using System.Globalization;
using System.Text;
using System.Text.Json;
using Engine;
using Engine.UI;
using Game.Boot;
using Game.levels;
using Game.MiniFramework.Handle;
using Game.services.signin;
using Game.shell;
using Game.tables;

namespace Game.Tests.EndToEnd;

/// <summary>
/// A scripted player: a new player on the headless host who plays the level order through pointer input,
/// keeps a ledger of every coin and intimacy change it saw on a reward or purchase screen, and fails at the
/// first fault (an error logged, a day that does not end, an advance that is missing or doubled, a ledger
/// that does not match, a stored file that does not parse, a raw text key on screen).
/// </summary>
sealed class Player : IDisposable
{
    /// <summary>Start-up's own two steps, logged at the error level on purpose.</summary>
    static readonly HashSet<string> StartUpLines = new(StringComparer.Ordinal) { "Initialize App", "Initialize" };

    readonly string folder = Path.Combine(Path.GetTempPath(), "sweet-days-e2e-" + Guid.NewGuid().ToString("N"));
    readonly SettableClock wall = new(new DateTime(2026, 12, 1, 12, 0, 0, DateTimeKind.Local));
    readonly IHostDriver? driver;
    readonly SystemLanguage language;
    int logMark;

    /// <summary>A new player, headless, or with a driver of its frames (a window that draws every frame the script steps).</summary>
    public Player(IHostDriver? driver = null, SystemLanguage language = SystemLanguage.English)
    {
        this.driver = driver ?? DefaultDriver;
        this.language = language;
        Directory.CreateDirectory(folder);
        Host = Launch();
        // A new player's opening coins and intimacy.
        Host.RunFrames(1);
        ExpectedGold = UserData.Single.gold;
        ExpectedIntimacy = UserData.Single.intimacy;
        Lines.Add(string.Create(CultureInfo.InvariantCulture, $"  a new player starts with {ExpectedGold} coins and intimacy {ExpectedIntimacy}"));
    }

    public HeadlessHost Host { get; private set; }

    /// <summary>The driver of players made without one: a benchmark times the unchanged sixty-day run with it.</summary>
    public static IHostDriver? DefaultDriver { get; set; }

    /// <summary>Coins and intimacy as the screens the script used said they would be.</summary>
    public int ExpectedGold { get; private set; }

    public float ExpectedIntimacy { get; private set; }

    /// <summary>One line per day and one per event worth telling, for the test output.</summary>
    public List<string> Lines { get; } = [];

    public int Relaunches { get; private set; }

    double earlierRuns;

    /// <summary>Game seconds over all launches so far.</summary>
    public double GameTime => earlierRuns + Host.World.Clock.UnscaledTime;

    HeadlessHost Launch()
    {
        var host = new HeadlessHost(new GameSetup(), dataFolder: folder, language: language, wallClock: wall);
        driver?.Drive(host);
        logMark = 0;
        return host;
    }

    /// <summary>Quits and starts again on the same data folder; progress, coins and intimacy must come back.</summary>
    public void Relaunch()
    {
        int level = UserData.Single.currLevel, max = UserData.Single.maxUnlockLevel, gold = UserData.Single.gold;
        float intimacy = UserData.Single.intimacy;
        CheckErrors("before the quit");
        earlierRuns += Host.World.Clock.UnscaledTime;
        Host.Dispose();
        CheckStoredFiles();
        Host = Launch();
        Relaunches++;
        RunUntil(() => EngineObject.FindObjectOfType<ApplicationScene>() is { launched: true }, 2400, "start-up after the relaunch");
        Assert.True((level, max, gold) == (UserData.Single.currLevel, UserData.Single.maxUnlockLevel, UserData.Single.gold),
            $"progress after the relaunch: level {UserData.Single.currLevel} (was {level}), highest {UserData.Single.maxUnlockLevel} (was {max}), coins {UserData.Single.gold} (was {gold})");
        Assert.Equal(intimacy, UserData.Single.intimacy, 3);
        Lines.Add($"  relaunched on the same data folder at day {Day(level)}");
    }

    /// <summary>The calendar date the player's clock shows.</summary>
    public DateTime Today => wall.Now.Date;

    /// <summary>Moves the wall clock on by whole days, as a player who comes back tomorrow.</summary>
    public void NextCalendarDay(int days = 1) => wall.Now = wall.Now.AddDays(days);

    /// <summary>Every stored file parses: JSON as JSON, JSON lines line by line; nothing was set aside as corrupt.</summary>
    void CheckStoredFiles()
    {
        foreach (var file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
        {
            var name = Path.GetFileName(file);
            Assert.False(name.Contains("corrupt", StringComparison.OrdinalIgnoreCase), "a stored file was set aside: " + name);
            if (name.EndsWith(".json", StringComparison.Ordinal))
            {
                using var doc = JsonDocument.Parse(File.ReadAllText(file));
                Assert.NotNull(doc);
            }
            else if (name.EndsWith(".jsonl", StringComparison.Ordinal))
            {
                foreach (var line in File.ReadLines(file).Where(l => l.Length > 0))
                {
                    using var doc = JsonDocument.Parse(line);
                    Assert.NotNull(doc);
                }
            }
        }
    }

    public static string Day(int level) => API.GetCfgLevel(level)[2..].TrimStart('0');

    public void RunUntil(Func<bool> condition, int maxFrames, string description)
    {
        for (int i = 0; i < maxFrames; i++)
        {
            if (condition())
            {
                return;
            }
            Step(1);
        }
        if (!condition())
        {
            var tail = Host.Log.Entries.TakeLast(30).Select(l => $"  [{l.Level}] {l.Message}");
            throw new TimeoutException($"Not reached within {maxFrames} frames: {description}\nnow: {State()}\nlast log lines:\n{string.Join("\n", tail)}");
        }
    }

    /// <summary>
    /// Runs frames until the condition holds without checking the ledger, so that what a screen pays or raises
    /// as it opens can be read off it and booked before the next check; errors are still checked.
    /// </summary>
    public void RunUntilBeforeBooking(Func<bool> condition, int maxFrames, string description)
    {
        for (int i = 0; i < maxFrames && !condition(); i++)
        {
            Host.RunFrames(1);
        }
        CheckErrors("while playing");
        if (!condition())
        {
            throw new TimeoutException($"Not reached within {maxFrames} frames: {description}\nnow: {State()}");
        }
    }

    /// <summary>Runs frames, checking the ledger and the log as it goes.</summary>
    public void Step(int frames)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.RunFrames(1);
        }
        CheckErrors("while playing");
        CheckLedger();
    }

    public void RunFor(double seconds) => Step((int)Math.Ceiling(seconds / HeadlessHost.FrameSeconds - 1e-9));

    public void Tap(GameObject target)
    {
        Host.Tap(target);
        Step(1);
    }

    public void CheckErrors(string when)
    {
        var errors = Host.Log.Entries.Skip(logMark).Where(e => e.Level >= LogLevel.Error && !StartUpLines.Contains(e.Message)).ToList();
        logMark = Host.Log.Entries.Count;
        Assert.True(errors.Count == 0, $"error logged {when}: {string.Join(" | ", errors.Select(e => e.Message))}");
    }

    void CheckLedger()
    {
        // The messages describe the whole state, so they are built only when a check fails.
        var user = UserData.Single;
        if (user.gold != ExpectedGold)
        {
            Assert.Fail($"coins are {user.gold}, the screens the script saw add up to {ExpectedGold} ({State()})");
        }
        if (Math.Abs(user.intimacy - ExpectedIntimacy) >= 0.001f)
        {
            Assert.Fail($"intimacy is {user.intimacy}, the screens add up to {ExpectedIntimacy} ({State()})");
        }
    }

    /// <summary>Books what a screen said the next action pays (positive) or costs (negative).</summary>
    public void Book(int gold, float intimacy = 0f)
    {
        ExpectedGold += gold;
        ExpectedIntimacy += intimacy;
    }

    /// <summary>No visible label shows a table key instead of its text.</summary>
    public void CheckNoRawKeys()
    {
        var table = Conf.stringItems;
        if (table is null)
        {
            return;
        }
        foreach (var label in EngineObject.FindObjectsOfType<Text>().Where(t => t && t.gameObject.activeInHierarchy && t.enabled))
        {
            var text = label.text?.Trim() ?? "";
            if (text.Length == 0)
            {
                continue;
            }
            bool numeric = text.All(char.IsAsciiDigit);
            var row = table.Tem(text);
            bool raw = row is not null && row.text != text && !(numeric && text.Length <= 4)
                || text.Contains("{0}", StringComparison.Ordinal)
                || text.StartsWith("SFX:", StringComparison.Ordinal);
            Assert.False(raw, $"a raw key is visible: \"{text}\" on {PathOf(label.transform)}");
        }
    }

    static string PathOf(Transform t) => t.parent is null ? t.name : PathOf(t.parent) + "/" + t.name;

    public static bool Shown<T>() where T : Game.MiniFramework.Ui.BaseView => UiHandle.GetWindow<T>() is { } v && v && v.gameObject.activeInHierarchy;

    /// <summary>The scene, the level under way and the screens showing.</summary>
    public static string State()
    {
        var text = new StringBuilder(SceneManager.GetActiveScene().name);
        if (MapBase.ins is { } level && level)
        {
            text.Append(" level ").Append(level.cfgLevel.ToString(CultureInfo.InvariantCulture));
        }
        foreach (var view in UiHandle.Views.Where(v => v && v.gameObject.activeInHierarchy).Select(v => v.GetType().Name).Order(StringComparer.Ordinal))
        {
            text.Append(" +").Append(view);
        }
        if (EngineObject.FindObjectOfType<DialogBox>() is { } box && box)
        {
            text.Append(" +dialog");
        }
        if (Calendar is not null)
        {
            text.Append(" +calendar");
        }
        return text.ToString();
    }

    public static ZorvaMonthSignInView? Calendar =>
        EngineObject.FindObjectOfType<ZorvaMonthSignInView>() is { } sign && sign && sign.gameObject.activeInHierarchy ? sign : null;

    public static DialogBox? Dialog => EngineObject.FindObjectOfType<DialogBox>() is { } box && box && box.gameObject.activeInHierarchy ? box : null;

    public static LevelTemplate Row(int level) => LevelTemplate.Tem(API.GetCfgLevel(level), "1")!;

    public static string MiniGame(int level) => Define.mapName[Row(level).type];

    public void Dispose()
    {
        Host.Dispose();
        try
        {
            Directory.Delete(folder, true);
        }
        catch (IOException)
        {
        }
    }

    sealed class SettableClock(DateTime start) : IWallClock
    {
        public DateTime Now { get; set; } = start;
    }
}
