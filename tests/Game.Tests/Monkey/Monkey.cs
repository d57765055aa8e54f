using System.Globalization;
using System.Text;
using Engine;
using Engine.UI;
using Game.Boot;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.services.signin;
using Game.shell;

namespace Game.Tests.Monkey;

/// <summary>
/// Boots the real game on the headless host and plays it with seeded random taps, holds, drags, waits and
/// window resizes. It stops at the first fault: an error logged, coins that rise without a reward, or a state
/// whose scene and screens stay the same for a long game time while input goes in.
/// </summary>
sealed class Monkey : IDisposable
{
    /// <summary>Game seconds without a change of scene or screen that count as a trap.</summary>
    public const double StuckSeconds = 300;

    /// <summary>Start-up's own two steps, logged at the error level on purpose.</summary>
    static readonly HashSet<string> StartUpLines = new(StringComparer.Ordinal) { "Initialize App", "Initialize" };

    static readonly (int Width, int Height)[] Sizes = [(1080, 1920), (720, 1280), (1920, 1080), (1000, 1000)];

    readonly Draws draw;
    readonly List<string> recent = [];
    readonly HeadlessHost host;
    string state = "";
    double stateSince;
    int lastGold;
    int lastVideos;
    HashSet<string> shown = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> openings = new(StringComparer.Ordinal);
    readonly Dictionary<string, int> paidOpening = new(StringComparer.Ordinal);

    public Monkey(int seed, int startDay)
    {
        draw = new Draws(seed);
        host = new HeadlessHost(new GameSetup(), seed: seed, boot: false);
        host.Run(() =>
        {
            // Start on the given day, as a player who reached it would.
            var level = 1000 + startDay;
            PlayerPrefs.SetString("IsFirst", "1");
            PlayerPrefs.SetInt(nameof(UserData.KEY.MAX_UNLOCK_LEVEL), level);
            PlayerPrefs.SetInt("currlevelId", level);
            host.World.Scenes.LoadNow(GameSetup.ApplicationScene);
        });
    }

    /// <summary>The scenes, screens and days seen, for the report.</summary>
    public SortedSet<string> Seen { get; } = new(StringComparer.Ordinal);

    /// <summary>How often each source paid coins, for the report.</summary>
    public SortedDictionary<string, int> Paid { get; } = new(StringComparer.Ordinal);

    /// <summary>Runs the actions; null when nothing went wrong, else what went wrong and the actions before it.</summary>
    public string? Run(int actions)
    {
        for (int i = 0; i < actions; i++)
        {
            var action = Act();
            recent.Add(action);
            if (recent.Count > 25)
            {
                recent.RemoveAt(0);
            }
            if (Check() is { } fault)
            {
                return $"after action {i.ToString(CultureInfo.InvariantCulture)}: {fault}\nlast actions:\n  {string.Join("\n  ", recent)}";
            }
        }
        return null;
    }

    string Act()
    {
        var roll = draw.Next(100);
        var at = Point();
        switch (roll)
        {
            case < 55:
                host.Tap(at);
                return $"tap {Text(at)}";
            case < 65:
                var frames = draw.Next(10, 45);
                host.Press(at);
                host.RunFrames(frames);
                host.Release(at);
                return $"hold {Text(at)} for {frames.ToString(CultureInfo.InvariantCulture)} frames";
            case < 80:
                var to = RandomPoint();
                host.Drag(at, to, draw.Next(3, 30));
                return $"drag {Text(at)} -> {Text(to)}";
            case < 98:
                var wait = draw.Next(1, 60);
                host.RunFrames(wait);
                return $"wait {wait.ToString(CultureInfo.InvariantCulture)} frames";
            default:
                var (w, h) = Sizes[draw.Next(Sizes.Length)];
                host.World.ScreenWidth = w;
                host.World.ScreenHeight = h;
                host.RunFrames(1);
                return $"resize {w.ToString(CultureInfo.InvariantCulture)}x{h.ToString(CultureInfo.InvariantCulture)}";
        }
    }

    /// <summary>Half the time somewhere on screen, half the time on something that takes clicks, as a player aims.</summary>
    Vector2 Point()
    {
        if (draw.Next(2) == 0)
        {
            return RandomPoint();
        }
        var targets = EngineObject.FindObjectsOfType<EventBase>().Select(c => c.gameObject)
            .Concat(EngineObject.FindObjectsOfType<Button>().Select(c => c.gameObject))
            .Where(g => !g.IsDestroyed && g.activeInHierarchy)
            .OrderBy(g => g.GetInstanceID())
            .ToList();
        if (targets.Count == 0)
        {
            return RandomPoint();
        }
        try
        {
            return host.ScreenPointOf(targets[draw.Next(targets.Count)]);
        }
        catch (InvalidOperationException)
        {
            return RandomPoint();
        }
    }

    Vector2 RandomPoint() => new(draw.Next(host.World.ScreenWidth), draw.Next(host.World.ScreenHeight));

    static string Text(Vector2 p) => string.Create(CultureInfo.InvariantCulture, $"({p.x:0},{p.y:0})");

    string? Check()
    {
        if (host.Log.Entries.FirstOrDefault(e => e.Level >= LogLevel.Error && !StartUpLines.Contains(e.Message)) is { Message: not null } error
            && error.Level >= LogLevel.Error)
        {
            return $"{error.Level} logged: {error.Message}";
        }

        var screens = PayingScreens();
        foreach (var screen in screens.Where(x => !shown.Contains(x)))
        {
            openings[screen] = openings.GetValueOrDefault(screen) + 1;
        }
        var gold = UserData.Single.gold;
        var videos = ((SimulatedAdNetwork)AdNetworks.Current).RewardedVideosShown;
        var video = videos > lastVideos;
        lastVideos = videos;
        var before = shown;
        shown = screens;
        if (gold > lastGold)
        {
            var rise = gold - lastGold;
            var around = new HashSet<string>(before.Concat(screens), StringComparer.Ordinal);
            if (Source(rise, video, around) is not { } source)
            {
                return $"coins rose from {Number(lastGold)} to {Number(gold)} with no source (screens: {string.Join(", ", around.Order(StringComparer.Ordinal))})";
            }
            Paid[source.Name] = Paid.GetValueOrDefault(source.Name) + 1;
            if (source.OncePer is { } screen)
            {
                var opening = openings.GetValueOrDefault(screen);
                if (paidOpening.TryGetValue(screen, out var paid) && paid == opening)
                {
                    return $"one {screen} paid twice: coins rose again by {Number(rise)} to {Number(gold)} ({source.Name})";
                }
                paidOpening[screen] = opening;
            }
        }
        lastGold = gold;

        var now = State();
        Seen.Add(now);
        if (now != state)
        {
            state = now;
            stateSince = host.World.Clock.UnscaledTime;
        }
        else if (host.World.Clock.UnscaledTime - stateSince > StuckSeconds)
        {
            return $"no change of scene or screen for {StuckSeconds.ToString(CultureInfo.InvariantCulture)} s: {now}";
        }
        return null;
    }

    static string Number(int n) => n.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Which award a coin rise is: each source pays its own amount from its own screen (showing before or after
    /// the action), some only after a watched video; a source named with a screen pays once per opening of it.
    /// </summary>
    static (string Name, string? OncePer)? Source(int rise, bool video, HashSet<string> around)
    {
        if (around.Contains(nameof(BounsView)) && video && rise == Define.bonus)
        {
            return ("bonus", nameof(BounsView));
        }
        if (around.Contains(nameof(TipRewardView)) && rise == UserData.Single.tipReward)
        {
            return ("tip box", nameof(TipRewardView));
        }
        if (rise == Define.freeMoney && (around.Contains(nameof(HomeView)) && video || around.Contains(nameof(FreeMoneyView))))
        {
            return ("free coins", null);
        }
        if (around.Contains(Calendar))
        {
            return ("calendar chest", null);
        }
        if (around.Contains(nameof(EndView)) && UiHandle.GetWindow<EndView>() is { award: > 0 } end
            && rise % end.award == 0 && rise / end.award is >= 1 and <= 4)
        {
            return (end.isYuhui ? "date" : "result claim", nameof(EndView));
        }
        return null;
    }

    const string Calendar = "calendar";

    /// <summary>The screens that can pay coins, showing now.</summary>
    static HashSet<string> PayingScreens()
    {
        var screens = UiHandle.Views.Where(v => v && v.gameObject.activeInHierarchy
                && v is EndView or BounsView or TipRewardView or HomeView or FreeMoneyView)
            .Select(v => v.GetType().Name).ToHashSet(StringComparer.Ordinal);
        if (EngineObject.FindObjectOfType<ZorvaMonthSignInView>() is { } sign && sign && sign.gameObject.activeInHierarchy)
        {
            screens.Add(Calendar);
        }
        return screens;
    }

    /// <summary>The active scene, the day under way and the screens showing.</summary>
    static string State()
    {
        var text = new StringBuilder(SceneManager.GetActiveScene().name);
        if (MapBase.ins is { } level && level)
        {
            text.Append(" day ").Append(level.cfgLevel.ToString(CultureInfo.InvariantCulture));
        }
        foreach (var view in UiHandle.Views.Where(v => v && v.gameObject.activeInHierarchy).Select(v => v.GetType().Name).Order(StringComparer.Ordinal))
        {
            text.Append(" +").Append(view);
        }
        if (EngineObject.FindObjectOfType<DialogBox>() is { } box && box)
        {
            text.Append(" +dialog");
        }
        if (EngineObject.FindObjectOfType<ZorvaMonthSignInView>() is { } sign && sign && sign.gameObject.activeInHierarchy)
        {
            text.Append(" +calendar");
        }
        return text.ToString();
    }

    public void Dispose() => host.Dispose();

    /// <summary>The monkey's own seeded stream (splitmix64), apart from the game's draws.</summary>
    sealed class Draws(int seed)
    {
        ulong state = (ulong)seed * 0x9E3779B97F4A7C15UL + 1;

        public int Next(int max) => (int)(NextBits() % (ulong)Math.Max(1, max));

        public int Next(int min, int max) => min + Next(max - min);

        ulong NextBits()
        {
            var z = state += 0x9E3779B97F4A7C15UL;
            z = (z ^ (z >> 30)) * 0xBF58476D1CE4E5B9UL;
            z = (z ^ (z >> 27)) * 0x94D049BB133111EBUL;
            return z ^ (z >> 31);
        }
    }
}
