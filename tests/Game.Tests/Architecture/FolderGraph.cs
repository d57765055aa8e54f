using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Architecture;

/// <summary>Which folder of a project uses which: every name in the sources bound by the compiler, each use of a type
/// declared in another folder of the same project an edge.</summary>
public sealed class FolderGraph
{
    /// <summary>One use of another folder's type: the folders, the file that uses it and the type it names.</summary>
    public sealed record Edge(string From, string To, string File, string Type);

    readonly List<Edge> edges = [];

    public IReadOnlyList<Edge> Edges => edges;

    /// <summary>Binds every file under <paramref name="projectDir"/> against the referenced assemblies (all but the
    /// one being read); <paramref name="folderOf"/> names the folder of a path relative to the project.</summary>
    public static FolderGraph Build(string projectDir, string assemblyName, Func<string, string> folderOf)
    {
        var files = Directory.EnumerateFiles(projectDir, "*.cs", SearchOption.AllDirectories)
            .Where(f => !IsBuildOutput(Path.GetRelativePath(projectDir, f)))
            .ToList();
        var options = new CSharpParseOptions(LanguageVersion.Preview);
        var trees = files.Select(f => CSharpSyntaxTree.ParseText(File.ReadAllText(f), options, f)).ToList();
        var platform = ((string)AppContext.GetData("TRUSTED_PLATFORM_ASSEMBLIES")!).Split(Path.PathSeparator);
        var references = platform.Concat(Directory.EnumerateFiles(AppContext.BaseDirectory, "*.dll"))
            .Where(p => !Path.GetFileNameWithoutExtension(p).Equals(assemblyName, StringComparison.Ordinal))
            .DistinctBy(Path.GetFileName)
            .Select(p => MetadataReference.CreateFromFile(p));
        var globalUsings = CSharpSyntaxTree.ParseText(
            "global using System; global using System.Collections.Generic; global using System.IO; global using System.Linq;"
            + " global using System.Threading; global using System.Threading.Tasks; global using System.Net.Http;", options);
        var compilation = CSharpCompilation.Create(assemblyName, trees.Append(globalUsings), references,
            new CSharpCompilationOptions(OutputKind.DynamicallyLinkedLibrary, allowUnsafe: true, nullableContextOptions: NullableContextOptions.Enable));

        var graph = new FolderGraph();
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            var from = folderOf(Path.GetRelativePath(projectDir, tree.FilePath).Replace('\\', '/'));
            var seen = new HashSet<(string, string)>();
            foreach (var name in tree.GetRoot().DescendantNodes().OfType<SimpleNameSyntax>())
            {
                var info = model.GetSymbolInfo(name);
                var symbol = info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                var type = OutermostType(symbol);
                if (type is null)
                {
                    continue;
                }
                foreach (var declaration in type.DeclaringSyntaxReferences)
                {
                    var path = declaration.SyntaxTree.FilePath;
                    if (path.Length == 0)
                    {
                        continue;
                    }
                    var to = folderOf(Path.GetRelativePath(projectDir, path).Replace('\\', '/'));
                    if (to != from && seen.Add((to, type.Name)))
                    {
                        graph.edges.Add(new Edge(from, to, Path.GetRelativePath(projectDir, tree.FilePath).Replace('\\', '/'), type.Name));
                    }
                }
            }
        }
        return graph;
    }

    static bool IsBuildOutput(string relative) =>
        relative.StartsWith("obj" + Path.DirectorySeparatorChar, StringComparison.Ordinal)
        || relative.StartsWith("bin" + Path.DirectorySeparatorChar, StringComparison.Ordinal);

    static INamedTypeSymbol? OutermostType(ISymbol? symbol)
    {
        var type = symbol as INamedTypeSymbol ?? symbol?.ContainingType;
        while (type?.ContainingType is not null)
        {
            type = type.ContainingType;
        }
        return type is { Locations: [{ IsInSource: true }, ..] } ? type.OriginalDefinition : null;
    }
}
