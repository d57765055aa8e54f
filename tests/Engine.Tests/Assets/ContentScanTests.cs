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
