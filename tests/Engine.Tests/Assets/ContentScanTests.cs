namespace Engine.Tests.Assets;

/// <summary>Factories the scan must find, or leave, in this assembly: the only [Content] methods it declares.</summary>
static class ScannedFactories
{
    [Content("scan/plain")]
    static string Plain() => "plain";

    [Content("scan/first")]
    [Content("scan/second")]
    public static string TwoPaths() => "two";

    // A static local function is a method of this class, so it counts; a lambda's closure class does not.
    public static Func<object> Local()
    {
        [Content("scan/local")]
        static object Made() => "local";
        return Made;
    }

    public static class Nested
    {
        [Content("scan/nested")]
        internal static string Inner() => "nested";
    }

    public sealed class Instance
    {
        [Content("scan/instance")]
        public string NotStatic() => "instance";
    }
}

public sealed class ContentScanTests
{
    [Fact]
    public void AnAssemblysStaticFactoriesAreRegisteredUnderEachOfTheirPaths()
    {
        using var host = new HeadlessHost();
        var registry = new ContentRegistry();
        registry.RegisterAssembly(typeof(ContentScanTests).Assembly);

        Assert.Equal(["scan/first", "scan/local", "scan/nested", "scan/plain", "scan/second"], registry.Paths.Order(StringComparer.Ordinal));
        Assert.Equal("two", registry.Get("scan/second"));
        Assert.Equal("local", registry.Get("scan/local"));
        Assert.Equal("nested", registry.Get("scan/nested"));
    }
}

public sealed class MethodAttributeRowTests
{
    public static TheoryData<string> Assemblies() => [typeof(ContentAttribute).Assembly.Location, typeof(MethodAttributeRowTests).Assembly.Location, typeof(object).Assembly.Location, typeof(System.Text.Json.JsonDocument).Assembly.Location];

    /// <summary>The rows read by hand are the framework reader's, in wide and narrow tables alike.</summary>
    [Theory]
    [MemberData(nameof(Assemblies))]
    public void TheAttributeRowsOfMethodsAreTheFrameworkReadersRows(string path)
    {
        using var pe = new System.Reflection.PortableExecutable.PEReader(File.OpenRead(path));
        var reader = System.Reflection.Metadata.PEReaderExtensions.GetMetadataReader(pe);
        var expected = reader.CustomAttributes.Select(reader.GetCustomAttribute)
            .Where(a => a.Parent.Kind == System.Reflection.Metadata.HandleKind.MethodDefinition)
            .Select(a => (System.Reflection.Metadata.Ecma335.MetadataTokens.GetToken(a.Parent), System.Reflection.Metadata.Ecma335.MetadataTokens.GetToken(a.Constructor)))
            .ToList();

        Assert.NotEmpty(expected);
        Assert.Equal(expected, ContentRegistry.MethodAttributes(pe.GetMetadata().GetContent().AsSpan()));
    }
}
