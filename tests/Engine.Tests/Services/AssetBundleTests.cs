/*
 * Builds small bundles in memory, writes them to the headless host's data folder and opens them
 * through AssetBundle.LoadFromFile. The tests cover lookup by name, unloading, and the null result
 * plus logged error for files that cannot be opened.
 */
namespace Engine.Tests.Services;

public sealed class AssetBundleTests : IDisposable
{
    readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    string Write(byte[] bytes)
    {
        // The name depends only on the frame count, so a second write in the same frame would
        // replace the first file.
        var path = Path.Combine(host.World.DataPath, "bundle-" + host.World.Clock.FrameCount);
        Directory.CreateDirectory(host.World.DataPath);
        File.WriteAllBytes(path, bytes);
        return path;
    }

    [Fact]
    public void ABuiltBundleOpensAndLoadsItsAssetsByNameIgnoringCase()
    {
        var bundle = AssetBundle.LoadFromFile(Write(AssetBundleFormat.Build(("hero", "brave"), ("Map", "áé"))));

        Assert.NotNull(bundle);
        Assert.Equal("brave", bundle.LoadAsset<TextAsset>("HERO")?.text);
        Assert.Equal("áé", bundle.LoadAsset<TextAsset>("map")?.text);
        // Repeated loads must hand back one shared instance, not a new asset per call.
        Assert.Same(bundle.LoadAsset("hero"), bundle.LoadAsset("hero"));
        Assert.Null(bundle.LoadAsset("cape"));
    }

    [Fact]
    public void UnloadingWithItsAssetsDestroysThem()
    {
        var bundle = AssetBundle.LoadFromFile(Write(AssetBundleFormat.Build(("hero", "brave"))))!;
        var hero = bundle.LoadAsset("hero")!;

        bundle.Unload(true);

        Assert.True(hero.IsDestroyed);
        Assert.Null(bundle.LoadAsset("hero"));
    }

    public static TheoryData<byte[]> NotBundles()
    {
        // Four failures: an empty file, plain text, a bundle two bytes short and one with a single
        // extra byte, so trailing data is refused as well as truncation.
        var whole = AssetBundleFormat.Build(("hero", "brave"));
        byte[] longer = [.. whole, 0];
        return new TheoryData<byte[]>(Array.Empty<byte>(), "just some text"u8.ToArray(), whole[..^2], longer);
    }

    [Theory]
    [MemberData(nameof(NotBundles))]
    public void AFileThatIsNotAWholeBundleDoesNotOpen(byte[] bytes)
    {
        Assert.Null(AssetBundle.LoadFromFile(Write(bytes)));
        Assert.True(host.Log.Contains("not a bundle", LogLevel.Error));
    }

    [Fact]
    public void AMissingFileDoesNotOpen()
    {
        Assert.Null(AssetBundle.LoadFromFile(Path.Combine(host.World.DataPath, "none")));
        Assert.True(host.Log.Contains("Unable to open archive file", LogLevel.Error));
    }
}
