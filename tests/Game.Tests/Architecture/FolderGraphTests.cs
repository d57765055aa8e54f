/*
 * Writes a small C# project into a temporary directory, runs FolderGraph.Build on it and checks
 * the resulting edges or the failure. The top directory of a file, Low or High, serves as its
 * folder. Sources must be written before Build, which reads whatever is on disk at that moment.
 * One test covers uses that are reached without being named, the other a name that cannot be
 * bound.
 */
namespace Game.Tests.Architecture;

/// <summary>The folder graph sees a use of another folder's type even where no name of that folder appears in the
/// file: members that foreach, await, deconstruction, collection initializers and queries call, operators,
/// conversions, indexers, values passed along, and doc comments.</summary>
public sealed class FolderGraphTests : IDisposable
{
    /// <summary>
    /// The test framework creates a new instance per test, so the random suffix gives tests
    /// separate directories.
    /// </summary>
    readonly string root = Path.Combine(Path.GetTempPath(), "folder-graph-" + Guid.NewGuid().ToString("N"));

    /// <summary>
    /// Delete throws if the directory is missing, so a test has to write at least one file.
    /// </summary>
    public void Dispose() => Directory.Delete(root, recursive: true);

    void Write(string path, string code)
    {
        var file = Path.Combine(root, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        // The shared namespace lets fixture files see one another without a using that would point
        // at a folder; the using line is there for INotifyCompletion.
        File.WriteAllText(file, "using System.Runtime.CompilerServices;\nnamespace Fixture;\n" + code);
    }

    FolderGraph Build() => FolderGraph.Build(root, "Fixture", path => path.Split('/')[0]);

    [Fact]
    public void UsesOfAHigherFolderThatNameNothingInItAreEdges()
    {
        // Thing has no Add, GetAwaiter or Deconstruct of its own, so the compiler must bind those
        // to the extensions in High. Holder exposes Amount and Bag through fields, letting other
        // Low files reach them without writing their names.
        Write("Low/Thing.cs", """
            public sealed class Thing : System.Collections.IEnumerable
            {
                public System.Collections.IEnumerator GetEnumerator() => throw null!;
            }
            public sealed class Holder
            {
                public Amount amount;
                public Bag bag = null!;
            }
            """);
        Write("High/Extensions.cs", """
            public static class ThingExtensions
            {
                public static Steps GetEnumerator(this Holder h) => default;
                public static Waiter GetAwaiter(this Thing t) => default;
                public static void Deconstruct(this Thing t, out int a, out int b) => (a, b) = (0, 0);
                public static void Add(this Thing t, int item) { }
                public static Thing Select(this Thing t, System.Func<int, int> f) => t;
            }
            public struct Steps { public readonly int Current => 0; public readonly bool MoveNext() => false; }
            public readonly struct Waiter : INotifyCompletion
            {
                public bool IsCompleted => true;
                public void GetResult() { }
                public void OnCompleted(System.Action next) { }
            }
            public readonly struct Amount
            {
                public static Amount operator +(Amount a, Amount b) => a;
                public static implicit operator int(Amount a) => 0;
            }
            public sealed class Bag { public int this[int i] => i; }
            public static class Sink { public static void Take(object o) { } }
            """);
        // Gives the cases a receiver inside Low: Pass takes the sum as a plain object, while
        // Take(int) forces Amount's implicit conversion.
        Write("Low/Sink.cs", "public static class LowSink { public static void Take(int i) { } public static void Pass(object o) { } }");
        // Each file reaches one higher type without naming it.
        var cases = new (string File, string Type, string Code)[]
        {
            ("Low/Steps.cs", "ThingExtensions", "static class A { static void F(Holder h) { foreach (var x in h) { } } }"),
            ("Low/Waiter.cs", "ThingExtensions", "static class A { static async System.Threading.Tasks.Task F(Thing t) => await t; }"),
            ("Low/Deconstruct.cs", "ThingExtensions", "static class A { static int F(Thing t) { var (a, b) = t; return a + b; } }"),
            ("Low/Add.cs", "ThingExtensions", "static class A { static object F() => new Thing { 1 }; }"),
            ("Low/Query.cs", "ThingExtensions", "static class A { static object F(Thing t) => from x in t select x + 1; }"),
            ("Low/Plus.cs", "Amount", "static class A { static void F(Holder h) => LowSink.Pass(h.amount + h.amount); }"),
            ("Low/Convert.cs", "Amount", "static class A { static void F(Holder h) => LowSink.Take(h.amount); }"),
            ("Low/Index.cs", "Bag", "static class A { static int F(Holder h) => h.bag[1]; }"),
            ("Low/Cref.cs", "Sink", "/// <summary>Like <see cref=\"Sink.Take\"/>.</summary>\nstatic class A { }"),
        };
        // The cases share one namespace, so the placeholder class name is made unique by file:
        // Low/Steps.cs declares UsesSteps. Duplicate names would merge or clash in the
        // compilation.
        foreach (var c in cases)
        {
            Write(c.File, c.Code.Replace("class A", "class Uses" + Path.GetFileNameWithoutExtension(c.File), StringComparison.Ordinal));
        }

        var graph = Build();

        // Only the expected pairs must be present; further edges are allowed. Low/Steps.cs, for
        // example, also reaches Steps through the enumerator, besides ThingExtensions, which
        // declares the extension method.
        var low = graph.Edges.Where(e => e.From == "Low").Select(e => (e.File, e.Type)).ToHashSet();
        var missed = cases.Where(c => !low.Contains((c.File, c.Type))).Select(c => $"{c.File} uses {c.Type}").ToList();
        Assert.True(missed.Count == 0, "unseen uses:\n" + string.Join("\n", missed));
        // Low/Sink.cs uses nothing but int and object, so being called by other files must not
        // give it an edge of its own.
        Assert.DoesNotContain(graph.Edges, e => e.File == "Low/Sink.cs");
    }

    [Fact]
    public void ANameThatDoesNotBindFailsRatherThanHideItsUse()
    {
        // Missing is declared nowhere, so Build collects it as unbound and throws after reading
        // the files instead of returning a graph.
        Write("Low/Broken.cs", "static class A { static void F() => Missing.Call(); }");
        // Constraint keywords bind to nothing by nature and are not reported.
        Write("Low/Constrained.cs", "static class B { static void F<T>() where T : unmanaged { } static void G<T>() where T : notnull { } }");

        var error = Assert.Throws<InvalidOperationException>(Build);

        Assert.Contains("Missing", error.Message, StringComparison.Ordinal);
        // Both files go through the same Build, so the keywords would appear in this message if
        // they were counted as unbound.
        Assert.DoesNotContain("unmanaged", error.Message, StringComparison.Ordinal);
        Assert.DoesNotContain("notnull", error.Message, StringComparison.Ordinal);
    }
}
