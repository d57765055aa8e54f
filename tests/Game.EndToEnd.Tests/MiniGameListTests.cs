/*
 * Checks the mini-game list in both directions and reports the mismatches together. The test first
 * asserts the list's numbering and names, then walks the entries, using reflection for level
 * classes, a headless host for templates, and the repository's files for solvers and README rows.
 * A second pass goes from level classes back to the list. Per-game problems collect in one list
 * that is asserted empty at the end, so one run shows them all.
 */
using Engine;
using Game.Boot;
using Game.levels;
using Game.shell;
using Game.tables;
using Game.Tests.EndToEnd;

namespace Game.Tests;

/// <summary>
/// The mini-game list against everything a mini-game needs: its level class in its folder, its map and screen
/// templates, its solver beside its tests, its README row; and no mini-game folder left out of the list.
/// </summary>
public class MiniGameListTests
{
    static string RepoRoot()
    {
        // Climbs from the test's output folder until a folder holds Game.sln; past the drive's
        // root the parent is null, which ends the loop and throws.
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.sln")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new FileNotFoundException("no Game.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>Non-abstract levels in a mini-game folder (Game.levels.Name or Game.minigames.Name) named as it.</summary>
    static IEnumerable<Type> FolderLevels() => typeof(MapBase).Assembly.GetTypes().Where(t =>
        !t.IsAbstract && t.IsSubclassOf(typeof(MapBase)) && t.Namespace is { } ns
        && (ns == "Game.levels." + t.Name || ns == "Game.minigames." + t.Name));

    [Fact]
    public void EachMiniGameHasItsLevelTemplatesSolverAndReadmeRow()
    {
        using var host = new HeadlessHost(new GameSetup(), boot: false);
        var content = host.World.Systems.Get<ContentRegistry>();
        string root = RepoRoot();
        var readme = File.ReadAllLines(Path.Combine(root, "README.md"));
        var played = LevelTemplate.Build().Select(r => r.type).ToHashSet();
        var faults = new List<string>();

        // Types must run 1, 2, 3 and so on in list order. Define.mapName has one extra leading
        // entry, so a game's Type is also its index there: the third game has Type 3 and sits at
        // mapName[3].
        Assert.Equal(Enumerable.Range(1, MiniGames.All.Count), MiniGames.All.Select(g => g.Type));
        Assert.Equal(["", .. MiniGames.All.Select(g => g.Name)], Define.mapName);
        foreach (var game in MiniGames.All)
        {
            // SingleOrDefault throws if both namespaces hold a level of this name; with none, the
            // game is skipped, since the later checks need the level's namespace.
            var level = FolderLevels().SingleOrDefault(t => t.Name == game.Name);
            if (level is null)
            {
                faults.Add($"{game.Name}: no level class Game.levels.{game.Name}.{game.Name} or Game.minigames.{game.Name}.{game.Name}");
                continue;
            }
            // The second namespace part, "levels" or "minigames", also names the folder in the
            // source and test paths below.
            string folder = level.Namespace!.Split('.')[1];
            GameObject? map = null;
            host.Run(() => map = content.Has(game.Map) ? content.Get(game.Map) as GameObject : null);
            if (map is null || map.GetComponent(level) is null)
            {
                faults.Add($"{game.Name}: no template {game.Map} carrying {level.FullName}");
            }
            if (!content.Has(game.ScreenTemplate) || level.Assembly.GetType(level.Namespace + "." + game.Screen) is null)
            {
                faults.Add($"{game.Name}: no template {game.ScreenTemplate} for a screen {level.Namespace}.{game.Screen}");
            }
            bool solver = Solvers.For(game.Name) is not null;
            string solverFile = Path.Combine(root, "tests", "Game.Levels.Tests", folder, game.Name, game.Name + "Solver.cs");
            // A solver is required only for games that LevelTemplate uses; any solver that exists
            // must still pass the next two checks.
            if (played.Contains(game.Type) && !solver)
            {
                faults.Add($"{game.Name}: days play it but it has no solver");
            }
            if (solver && !File.Exists(solverFile))
            {
                faults.Add($"{game.Name}: its solver is not in {solverFile}");
            }
            if (Solvers.CanLose(game.Name) && !game.CanLose)
            {
                faults.Add($"{game.Name}: its solver plays to lose a mini-game that cannot be lost");
            }
            string[] cells = [$"| {game.Name} | `src/Game/{folder}/{game.Name}/` |", $"`Content/Map/{game.Name}.cs`", $"`Content/UI/Prefab/{game.Screen}.cs`", $"`{folder}/{game.Name}/`"];
            // One README line must contain all four fragments, in any order.
            if (!readme.Any(line => cells.All(line.Contains)))
            {
                faults.Add($"{game.Name}: no README row with {string.Join(", ", cells)}");
            }
        }
        foreach (var level in FolderLevels().Where(t => MiniGames.Named(t.Name) is null))
        {
            faults.Add($"{level.FullName}: a mini-game folder with no entry in the list");
        }
        Assert.True(faults.Count == 0, string.Join(Environment.NewLine, faults));
    }
}
