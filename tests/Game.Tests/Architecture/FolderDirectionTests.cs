namespace Game.Tests.Architecture;

/// <summary>Folders depend one way: each project's folders stand in layers, lowest first, and a folder uses only
/// folders of its own layer or below. A use the other way is a back edge and fails, unless it is listed as still open.</summary>
public sealed class FolderDirectionTests
{
    /// <summary>The engine's folders, lowest first; shared types live in the lowest folder that needs them.</summary>
    static readonly string[][] EngineLayers =
    [
        ["Core"],
        ["Storage"],
        ["Text"],
        ["Tweening"],
        ["Audio"],
        ["Assets"],
        ["Input"],
        ["Rendering"],
        ["Physics"],
        ["UI"],
        ["Animation"],
        ["Timeline"],
        ["Dialogue"],
        ["Navigation"],
        ["Services"],
        ["Hosting"],
    ];

    /// <summary>Back edges not yet straightened: the file, the higher folder's types it still names, and why.
    /// Any other use of a higher folder fails, and so does an entry here that no longer happens.
    /// None is open today: the core reaches the preferences store and the simulated browser through registrations it owns
    /// (World.RegisterPart, SystemRegistry.RegisterFallback), and gravity is the world's.</summary>
    static readonly (string File, string[] Types, string Why)[] OpenEngineBackEdges = [];

    /// <summary>The game's folders, lowest first. "levels" is the level kit (the files beside MapBase, Roles/, Timeline/);
    /// every mini-game folder under levels/ and minigames/ is one of the "mini-games", which never use each other.</summary>
    static readonly string[][] GameLayers =
    [
        ["TamselBase"],
        ["tables"],
        ["strings"],
        ["MiniFramework"],
        ["shell"],
        ["services"],
        ["levels"],
        ["mini-games"],
        ["meta"],
        ["Content"],
        ["Shipped"],
        ["Boot"],
    ];

    static readonly (string File, string[] Types, string Why)[] OpenGameBackEdges =
    [
    ];

    static readonly string[] LevelKitFolders = ["Roles", "Timeline"];

    [Fact]
    public void EngineFoldersDependOneWay() =>
        AssertOneWay(FolderGraph.Build(Path.Combine(ArchitectureTests.Root, "src/Engine"), "Engine", TopFolder), EngineLayers, OpenEngineBackEdges);

    [Fact]
    public void GameFoldersDependOneWay() =>
        AssertOneWay(FolderGraph.Build(Path.Combine(ArchitectureTests.Root, "src/Game"), "Game", GameFolder), GameLayers, OpenGameBackEdges);

    static string TopFolder(string path) => path.Contains('/', StringComparison.Ordinal) ? path[..path.IndexOf('/', StringComparison.Ordinal)] : "(project root)";

    static string GameFolder(string path)
    {
        var parts = path.Split('/');
        if (parts[0] is "levels" or "minigames" && parts.Length > 2)
        {
            return parts[0] == "levels" && LevelKitFolders.Contains(parts[1]) ? "levels" : "mini-games";
        }
        return TopFolder(path);
    }

    static void AssertOneWay(FolderGraph graph, string[][] layers, (string File, string[] Types, string Why)[] open)
    {
        var rank = layers.SelectMany((layer, i) => layer.Select(folder => (folder, i))).ToDictionary(x => x.folder, x => x.i);
        var unplaced = graph.Edges.SelectMany(e => new[] { e.From, e.To }).Where(f => !rank.ContainsKey(f)).Distinct().ToList();
        Assert.True(unplaced.Count == 0, "folders with no layer: " + string.Join(", ", unplaced));

        var back = graph.Edges.Where(e => rank[e.From] < rank[e.To]).Select(e => (e.File, e.Type, e.From, e.To)).ToList();
        var listed = open.SelectMany(o => o.Types.Select(t => (o.File, Type: t))).ToHashSet();
        var offenders = back.Where(e => !listed.Contains((e.File, e.Type)))
            .Select(e => $"{e.File} ({e.From}) uses {e.Type} ({e.To})")
            .ToList();
        var closed = listed.Where(l => !back.Any(e => e.File == l.File && e.Type == l.Type)).Select(l => $"{l.File} {l.Type}").ToList();
        Assert.True(offenders.Count == 0, "back edges:\n" + string.Join("\n", offenders));
        Assert.True(closed.Count == 0, "listed as open but straightened, take them off the list: " + string.Join(", ", closed));
    }
}
