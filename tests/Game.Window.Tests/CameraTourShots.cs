using System.Globalization;
using Engine;
using Game.levels;
using Game.meta;
using Game.MiniFramework.Handle;
using Game.shell;
using Game.Tests.EndToEnd;
using Xunit.Abstractions;

namespace Game.Window.Tests;

/// <summary>
/// Pictures for reviewing the framing by eye, taken only when SWEET_DAYS_TOUR names a folder: a new player
/// plays the level order once through every mini-game in the window (SWEET_DAYS_TOUR_SIZE, default 540x960;
/// SWEET_DAYS_TOUR_LANG, default en; SWEET_DAYS_TOUR_DAYS, the most days to play), and the window is saved at each level's camera points, on the home menu,
/// during the walk to a level and at each furniture change.
/// </summary>
public sealed class CameraTourShots(ITestOutputHelper output)
{
    [Fact]
    public void CameraPointsAndRoomShotsInTheWindow()
    {
        var folder = Environment.GetEnvironmentVariable("SWEET_DAYS_TOUR");
        if (string.IsNullOrEmpty(folder))
        {
            output.WriteLine("Skipped: SWEET_DAYS_TOUR names no folder");
            return;
        }
        using var display = VirtualDisplay.Start(out var why);
        if (display is null)
        {
            output.WriteLine("Skipped: " + why);
            return;
        }
        Directory.CreateDirectory(folder);
        var size = (Environment.GetEnvironmentVariable("SWEET_DAYS_TOUR_SIZE") ?? "540x960").Split('x');
        var lang = Environment.GetEnvironmentVariable("SWEET_DAYS_TOUR_LANG") ?? "en";
        var language = lang == "ru" ? SystemLanguage.Russian : lang == "zh" ? SystemLanguage.ChineseSimplified : SystemLanguage.English;

        using var window = new GameWindow(int.Parse(size[0], CultureInfo.InvariantCulture), int.Parse(size[1], CultureInfo.InvariantCulture));
        var watch = new FramingWatch();
        var room = new RoomShots(window, folder, lang);
        var perLevel = new Dictionary<string, int>(StringComparer.Ordinal);
        watch.OnPoint = point =>
        {
            var level = point.Split(' ')[0];
            int n = perLevel[level] = perLevel.GetValueOrDefault(level) + 1;
            window.SaveNow(Path.Combine(folder, $"{level.ToLowerInvariant()}-{n}-{lang}.png"));
        };
        using var player = new Player(new Drivers(window, watch, room), language);
        var script = new Script(player);
        player.RunUntil(() => MapBase.ins is not null, 60 * 60, "a new player goes straight into day 1");
        var order = UserDataManager.Instance.level!;
        var games = order.Select(Player.MiniGame).ToHashSet(StringComparer.Ordinal);
        var played = new HashSet<string>(StringComparer.Ordinal);
        int days = int.Parse(Environment.GetEnvironmentVariable("SWEET_DAYS_TOUR_DAYS") ?? "60", CultureInfo.InvariantCulture);
        for (int day = 1; day <= Math.Min(days, order.Length) && played.Count < games.Count; day++)
        {
            played.Add(Player.MiniGame(order[day - 1]));
            // The home menu and the walk from it are seen once, before the second day.
            script.VisitHome = day == 2;
            script.PlayDay(day, _ => Plan.Win);
        }
        output.WriteLine(string.Join("\n", watch.Faults));
    }

    /// <summary>The window draws, then the framing watch and the room's shots look at the frame drawn.</summary>
    sealed class Drivers(GameWindow window, FramingWatch watch, RoomShots room) : IHostDriver
    {
        public void Drive(HeadlessHost host)
        {
            window.Drive(host);
            watch.Drive(host);
            room.Drive(host);
        }
    }

    /// <summary>Saves the home menu once, the walk to a level once, and each furniture change where its camera rests.</summary>
    sealed class RoomShots(GameWindow window, string folder, string lang) : IHostDriver
    {
        int menuFrames;
        int walkFrames;
        bool menuTaken;
        bool walkTaken;
        int changes;
        bool changeTaken;
        Vector3 lastCamera;
        int still;

        public void Drive(HeadlessHost host)
        {
            var inner = host.FrameRunner!;
            host.FrameRunner = () =>
            {
                inner();
                host.Run(Look);
            };
        }

        void Look()
        {
            if (Home.Ins is not { } home || !home || home.homeCamera is not { } cam || !cam)
            {
                return;
            }
            var at = cam.transform.position;
            still = at == lastCamera ? still + 1 : 0;
            lastCamera = at;
            bool menu = UiHandle.GetWindow<HomeView>() is { } view && view && view.gameObject.activeInHierarchy && !MaskView.IsRunning;
            menuFrames = menu ? menuFrames + 1 : 0;
            if (!menuTaken && menuFrames == 30)
            {
                menuTaken = true;
                Save("home-menu");
            }
            // The camera goes along with her, so the walk is taken a little way into it.
            walkFrames = home.isRoleMoving ? walkFrames + 1 : 0;
            if (!walkTaken && walkFrames == 40)
            {
                walkTaken = true;
                Save("walk");
            }
            if (home.IsChanging && still == 20 && !changeTaken)
            {
                changeTaken = true;
                Save("change-" + (++changes).ToString(CultureInfo.InvariantCulture));
            }
            changeTaken &= home.IsChanging;
        }

        void Save(string name) => window.SaveNow(Path.Combine(folder, $"{name}-{lang}.png"));
    }
}
