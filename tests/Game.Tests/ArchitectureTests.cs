/*
 * Guards the boundaries between engine, game, mini-games and rendering backend. Some checks read
 * the reference lists of built assemblies; the others search source and project files as text, so
 * a mention in a comment counts as a use. Paths start from Root, pass through Sources and
 * Relative, and end in a list of offenders that must be empty, so a failure names the files.
 */
using System.Text.RegularExpressions;
using Game.Boot;

namespace Game.Tests;

/// <summary>The layers stay apart: checked on the built assemblies and on the source tree.</summary>
public sealed partial class ArchitectureTests
{
    /// <summary>
    /// These serve both as directory names under src/Game and as namespace segments in the
    /// mini-game check, so the two must stay spelled alike.
    /// </summary>
    static readonly string[] GameAreas = ["levels", "minigames"];

    internal static readonly string Root = FindRoot();

    /// <summary>Shared level kit folders beside the mini-games; everything else under levels/ and minigames/ is a mini-game.</summary>
    static readonly string[] KitFolders = ["Roles", "Timeline"];

    /// <summary>
    /// Climbs from the test output directory until a directory holds Game.sln. Past the drive root
    /// Parent is null, which ends the loop and throws; as Root is a static field, that surfaces as
    /// a type initialization error.
    /// </summary>
    static string FindRoot()
    {
        var dir = new DirectoryInfo(AppContext.BaseDirectory);
        while (dir is not null && !File.Exists(Path.Combine(dir.FullName, "Game.sln")))
        {
            dir = dir.Parent;
        }
        return dir?.FullName ?? throw new FileNotFoundException("no Game.sln above " + AppContext.BaseDirectory);
    }

    /// <summary>
    /// The separators on both sides make only whole directory names count, so a folder called
    /// objects is kept while obj is dropped.
    /// </summary>
    static IEnumerable<string> Sources(params string[] under) =>
        under.SelectMany(u => Directory.EnumerateFiles(Path.Combine(Root, u), "*.cs", SearchOption.AllDirectories))
            .Where(f => !f.Contains($"{Path.DirectorySeparatorChar}obj{Path.DirectorySeparatorChar}", StringComparison.Ordinal)
                && !f.Contains($"{Path.DirectorySeparatorChar}bin{Path.DirectorySeparatorChar}", StringComparison.Ordinal));

    /// <summary>
    /// Forward slashes let the same prefixes match on Windows too.
    /// </summary>
    static string Relative(string path) => Path.GetRelativePath(Root, path).Replace('\\', '/');

    [Fact]
    public void TheEngineNeverReferencesTheGame()
    {
        var engine = typeof(Engine.World).Assembly;
        Assert.DoesNotContain(engine.GetReferencedAssemblies(), a => a.Name is "Game" or "Game.Desktop");
        // The compiler leaves unused references out of an assembly, so the source text is searched
        // as well.
        var offenders = Sources("src/Engine").Where(f => GameNamespace().IsMatch(File.ReadAllText(f))).Select(Relative);
        Assert.Empty(offenders);
    }

    [Fact]
    public void OnlyTheRaylibBackendAndTheBenchUseRaylib()
    {
        // The trailing slash keeps a sibling whose name merely starts the same way from being
        // allowed.
        string[] allowed = ["src/Engine.Raylib/", "bench/"];
        foreach (var assembly in new[] { typeof(Engine.World).Assembly, typeof(GameSetup).Assembly })
        {
            Assert.DoesNotContain(assembly.GetReferencedAssemblies(), a => a.Name!.StartsWith("Raylib", StringComparison.Ordinal));
        }
        var projects = Directory.EnumerateFiles(Root, "*.csproj", SearchOption.AllDirectories)
            .Where(f => File.ReadAllText(f).Contains("Include=\"Raylib", StringComparison.Ordinal));
        var sources = Sources("src", "tests", "bench").Where(f => RaylibUse().IsMatch(File.ReadAllText(f)));
        var offenders = projects.Concat(sources).Select(Relative).Where(f => !allowed.Any(a => f.StartsWith(a, StringComparison.Ordinal)));
        Assert.Empty(offenders);
    }

    [Fact]
    public void NoMiniGameReferencesAnother()
    {
        var games = GameAreas
            .SelectMany(area => Directory.EnumerateDirectories(Path.Combine(Root, "src/Game", area)).Select(d => (area, name: Path.GetFileName(d))))
            .Where(g => !KitFolders.Contains(g.name))
            .ToList();
        var offenders = new List<string>();
        foreach (var (area, name) in games)
        {
            foreach (var file in Sources($"src/Game/{area}/{name}"))
            {
                var text = File.ReadAllText(file);
                // A game may name its own namespace, so it is skipped here.
                foreach (var other in games.Where(o => o.name != name))
                {
                    // The closing word boundary stops a short name from matching a longer one that
                    // begins with it.
                    if (Regex.IsMatch(text, $@"\bGame\.{other.area}\.{other.name}\b"))
                    {
                        offenders.Add($"{Relative(file)} -> Game.{other.area}.{other.name}");
                    }
                }
            }
        }
        Assert.Empty(offenders);
    }

    [Fact]
    public void GameContentDoesNotDependOnTheShowcase()
    {
        // The boot code registers the showcase scene; nothing else in the game reaches into it.
        var offenders = Sources("src/Game")
            .Where(f => !Relative(f).StartsWith("src/Game/Content/Showcase/", StringComparison.Ordinal)
                && !Relative(f).StartsWith("src/Game/Boot/", StringComparison.Ordinal))
            .Where(f => File.ReadAllText(f).Contains("Game.Content.Showcase", StringComparison.Ordinal))
            .Select(Relative);
        Assert.Empty(offenders);
    }

    /// <summary>
    /// The first branch needs a dot or semicolon after Game, so "using GameKit;" passes; the second
    /// finds qualified names inside code.
    /// </summary>
    [GeneratedRegex(@"^\s*using\s+(static\s+)?Game(\.|;)|\bGame\.(levels|meta|minigames|shell|Content|MiniFramework|services|tables|Boot)\.", RegexOptions.Multiline)]
    private static partial Regex GameNamespace();

    /// <summary>
    /// Test sources are searched too, this one included. The pattern's own text does not match,
    /// because the letter b of its escape stands directly before the name and leaves no word
    /// boundary.
    /// </summary>
    [GeneratedRegex(@"\bRaylib_cs\b")]
    private static partial Regex RaylibUse();
}
