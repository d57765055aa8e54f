using Microsoft.CodeAnalysis;
using Microsoft.CodeAnalysis.CSharp;
using Microsoft.CodeAnalysis.CSharp.Syntax;

namespace Game.Tests.Architecture;

/// <summary>Which folder of a project uses which: every name in the sources bound by the compiler, each use of a type
/// declared in another folder of the same project an edge. A use counts whether the type is named or only reached: the
/// type of every expression, the members a name, an indexer, an operator or a conversion binds to, and the methods
/// that foreach, await, deconstruction, collection initializers and queries call without naming them.</summary>
public sealed class FolderGraph
{
    /// <summary>One use of another folder's type: the folders, the file that uses it and the type it names.</summary>
    public sealed record Edge(string From, string To, string File, string Type);

    readonly List<Edge> edges = [];

    public IReadOnlyList<Edge> Edges => edges;

    /// <summary>Binds every file under <paramref name="projectDir"/> against the referenced assemblies (all but the
    /// one being read); <paramref name="folderOf"/> names the folder of a path relative to the project. Fails when a
    /// name does not bind, since it would hide its edge.</summary>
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
        var errors = new List<string>();
        foreach (var tree in trees)
        {
            var model = compilation.GetSemanticModel(tree);
            errors.AddRange(Unbound(model, tree.GetRoot()).Take(5));
            var file = Path.GetRelativePath(projectDir, tree.FilePath).Replace('\\', '/');
            var from = folderOf(file);
            var seen = new HashSet<(string, string)>();
            foreach (var type in Uses(model, tree.GetRoot()).Select(OutermostType).OfType<INamedTypeSymbol>().Distinct<INamedTypeSymbol>(SymbolEqualityComparer.Default))
            {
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
                        graph.edges.Add(new Edge(from, to, file, type.Name));
                    }
                }
            }
        }
        if (errors.Count > 0)
        {
            throw new InvalidOperationException($"{assemblyName} does not bind as read, so some uses would go unseen:\n" + string.Join("\n", errors.Take(20)));
        }
        return graph;
    }

    /// <summary>The names the compiler binds to nothing (a missing reference, a feature this compiler does not read):
    /// each would hide its edge. The nameof operator, a using alias's own name, the rule names of pragmas and the
    /// constraint keywords (unmanaged, notnull) bind to nothing by nature.</summary>
    static IEnumerable<string> Unbound(SemanticModel model, SyntaxNode root) => root.DescendantNodes(descendIntoTrivia: true)
        .OfType<SimpleNameSyntax>()
        .Where(name => name is not IdentifierNameSyntax { Identifier.Text: "nameof", Parent: InvocationExpressionSyntax }
            && name.Parent is not NameEqualsSyntax { Parent: UsingDirectiveSyntax }
            && name is not IdentifierNameSyntax { Identifier.Text: "unmanaged" or "notnull", Parent: TypeConstraintSyntax }
            && !name.Ancestors().OfType<DirectiveTriviaSyntax>().Any()
            && model.GetSymbolInfo(name) is { Symbol: null, CandidateSymbols.IsEmpty: true })
        .Select(name => $"{name.GetLocation().GetLineSpan()}: '{name}' binds to nothing");

    /// <summary>Every symbol a file uses, named or not; a type a doc comment refers to counts too.</summary>
    static IEnumerable<ISymbol?> Uses(SemanticModel model, SyntaxNode root)
    {
        foreach (var node in root.DescendantNodes(descendIntoTrivia: true))
        {
            switch (node)
            {
                case SimpleNameSyntax or ElementAccessExpressionSyntax or ImplicitElementAccessSyntax or ImplicitObjectCreationExpressionSyntax
                    or BinaryExpressionSyntax or AssignmentExpressionSyntax or PrefixUnaryExpressionSyntax or PostfixUnaryExpressionSyntax
                    or CastExpressionSyntax or AttributeSyntax or ConstructorInitializerSyntax or PrimaryConstructorBaseTypeSyntax
                    or SelectOrGroupClauseSyntax:
                    var info = model.GetSymbolInfo(node);
                    yield return info.Symbol ?? info.CandidateSymbols.FirstOrDefault();
                    break;
                case CommonForEachStatementSyntax loop:
                    var each = model.GetForEachStatementInfo(loop);
                    yield return each.GetEnumeratorMethod;
                    yield return each.MoveNextMethod;
                    yield return each.CurrentProperty;
                    yield return each.DisposeMethod;
                    break;
                case QueryClauseSyntax clause:
                    var query = model.GetQueryClauseInfo(clause);
                    yield return query.OperationInfo.Symbol;
                    yield return query.CastInfo.Symbol;
                    break;
                case AwaitExpressionSyntax wait:
                    var awaiting = model.GetAwaitExpressionInfo(wait);
                    yield return awaiting.GetAwaiterMethod;
                    yield return awaiting.GetResultMethod;
                    break;
                case InitializerExpressionSyntax { RawKind: (int)SyntaxKind.CollectionInitializerExpression } collection:
                    foreach (var element in collection.Expressions)
                    {
                        var add = model.GetCollectionInitializerSymbolInfo(element);
                        yield return add.Symbol ?? add.CandidateSymbols.FirstOrDefault();
                    }
                    break;
            }
            if (node is AssignmentExpressionSyntax { Left: TupleExpressionSyntax or DeclarationExpressionSyntax } deconstruction)
            {
                foreach (var method in Deconstructors(model.GetDeconstructionInfo(deconstruction)))
                {
                    yield return method;
                }
            }
            if (node is ExpressionSyntax expression)
            {
                var typeInfo = model.GetTypeInfo(expression);
                foreach (var part in Parts(typeInfo.Type).Concat(Parts(typeInfo.ConvertedType)))
                {
                    yield return part;
                }
                yield return model.GetConversion(expression).MethodSymbol;
            }
        }
    }

    static IEnumerable<IMethodSymbol?> Deconstructors(DeconstructionInfo info) =>
        info.Nested.SelectMany(Deconstructors).Prepend(info.Method);

    /// <summary>A type and the types it is made of: type arguments, array elements, tuple elements.</summary>
    static IEnumerable<ITypeSymbol> Parts(ITypeSymbol? type)
    {
        switch (type)
        {
            case null:
                yield break;
            case IArrayTypeSymbol array:
                foreach (var part in Parts(array.ElementType))
                {
                    yield return part;
                }
                yield break;
            case IPointerTypeSymbol pointer:
                foreach (var part in Parts(pointer.PointedAtType))
                {
                    yield return part;
                }
                yield break;
            case INamedTypeSymbol named:
                yield return named;
                foreach (var part in named.TypeArguments.SelectMany(Parts))
                {
                    yield return part;
                }
                yield break;
        }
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
