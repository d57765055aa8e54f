/*
 * Checks the asset catalogue's downloads, loads and remembered bundles against a simulated
 * connection, and the format of the file that remembers them. MakeHost builds a world with three
 * bundles and three registered assets, and the Catalogue property then reads from whichever world
 * is current, so a host has to exist first. Downloads move only when the host runs frames, which
 * makes progress exact. Marks live in a folder on disk, so a second host on the same folder sees
 * what the first one fetched.
 */
namespace Engine.Tests.Assets;

public sealed class CatalogueTests : IDisposable
{
    /// <summary>
    /// A fresh name for each test instance keeps marks from leaking between tests, while two hosts
    /// within one test share them.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sweet-days-catalogue-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        // A test that never wrote to the folder may leave none to delete.
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// A needs shared and a_only, 600 bytes; B needs shared and b_only, 450. "Shipped" is
    /// registered but belongs to no bundle, so it costs nothing to load.
    /// </summary>
    HeadlessHost MakeHost()
    {
        var host = new HeadlessHost(dataFolder: folder);
        var catalogue = Catalogue;
        catalogue.BytesPerSecond = 6000; // 100 bytes a frame
        catalogue.AddBundle("shared", 300, "A", "B");
        catalogue.AddBundle("a_only", 300, "A");
        catalogue.AddBundle("b_only", 150, "B");
        var registry = host.World.Systems.Get<ContentRegistry>();
        registry.Register("A", () => "asset A");
        registry.Register("B", () => "asset B");
        registry.Register("Shipped", () => "shipped");
        return host;
    }

    static AssetCatalogue Catalogue => World.Current.Systems.Get<AssetCatalogue>();

    /// <summary>
    /// A and B together cost 300 + 300 + 150 = 750, as shared is counted once. A repeated key adds
    /// nothing, and neither does an unknown one.
    /// </summary>
    [Theory]
    [InlineData(new[] { "A" }, 600L)]
    [InlineData(new[] { "A", "B" }, 750L)]
    [InlineData(new[] { "B", "B" }, 450L)]
    [InlineData(new[] { "Shipped", "Unknown" }, 0L)]
    public void TheSizeCountsEachMissingBundleOnceAndAnswersNextFrame(string[] keys, long expected)
    {
        using var host = MakeHost();
        var size = Catalogue.GetDownloadSizeAsync(keys);
        Assert.False(size.IsDone);
        host.RunFrames(1);
        Assert.True(size.IsDone);
        Assert.Equal(expected, size.Result);
    }

    [Fact]
    public void ADownloadProgressesEachFrameAndIsRememberedInTheDataFolder()
    {
        using (var host = MakeHost())
        {
            var download = Catalogue.DownloadDependenciesAsync(["A"]);
            // The total is known at once, before a frame has run.
            Assert.Equal(600, download.TotalBytes);
            var seen = new List<float>();
            while (!download.IsDone)
            {
                host.RunFrames(1);
                seen.Add(download.PercentComplete);
            }
            // 600 bytes at 100 a frame take six frames, and the last one reports exactly 1.
            Assert.Equal([1 / 6f, 2 / 6f, 3 / 6f, 4 / 6f, 5 / 6f, 1f], seen);
            Assert.Equal(AsyncOperationStatus.Succeeded, download.Status);
            Assert.True(File.Exists(Path.Combine(folder, AssetCatalogue.MarksFile)));
        }
        // The first host is disposed by now, so what this one knows can only come from the marks
        // file. With shared and a_only marked, b_only is all that A and B still lack.
        using (var again = MakeHost())
        {
            Assert.True(Catalogue.IsDownloaded("shared"));
            Assert.Equal(["b_only"], Catalogue.MissingBundles(["A", "B"]));
        }
    }

    [Fact]
    public void ADownloadWithNothingToFetchIsDoneAtOnce()
    {
        using var host = MakeHost();
        var download = Catalogue.DownloadDependenciesAsync(["Shipped"]);
        Assert.True(download.IsDone);
        // With zero bytes to fetch, progress must read as complete and not as 0 / 0.
        Assert.Equal(1f, download.PercentComplete);
        Assert.Equal(AsyncOperationStatus.Succeeded, download.Status);
    }

    [Fact]
    public void OfflineADownloadFailsAndMarksNothing()
    {
        using var host = MakeHost();
        Catalogue.Offline = true;
        var download = Catalogue.DownloadDependenciesAsync(["B"]);
        host.RunFrames(1);
        Assert.True(download.IsDone);
        Assert.Equal(AsyncOperationStatus.Failed, download.Status);
        Assert.False(Catalogue.IsDownloaded("b_only"));

        // A load that needs a missing bundle also ends while offline, with a null result, so a
        // caller waiting on it does not hang.
        var load = Catalogue.LoadAssetAsync<string>("B");
        host.RunFrames(3);
        Assert.True(load.IsDone);
        Assert.Null(load.Result);
    }

    [Fact]
    public void LoadingAnAddressFetchesItsBundlesFirst()
    {
        using var host = MakeHost();
        var load = Catalogue.LoadAssetAsync<string>("B");
        host.RunFrames(4); // 450 bytes at 100 a frame
        Assert.False(load.IsDone);
        // The fifth frame brings in the last 50 bytes; the sixth leaves room for the load itself
        // to finish.
        host.RunFrames(2);
        Assert.True(load.IsDone);
        Assert.Equal("asset B", load.Result);
        Assert.True(Catalogue.IsDownloaded("shared"));
        // Holds the key as asked for, not the bundles fetched on its behalf.
        Assert.Equal(["B"], Catalogue.RequestedKeys);

        var shipped = Catalogue.LoadAssetAsync<string>("Shipped");
        host.RunFrames(1);
        Assert.Equal("shipped", shipped.Result);
    }

    [Fact]
    public void LocationsAreTheKnownKeysEachOnce()
    {
        using var host = MakeHost();
        var query = Catalogue.LoadResourceLocationsAsync(["B", "Unknown", "A", "B"]);
        Assert.True(query.IsDone);
        // Order is that of first appearance; the unknown key and the second B are dropped.
        Assert.Equal(["B", "A"], query.Result!.Select(l => l.PrimaryKey));
    }

    [Fact]
    public void AnUnreadableMarksFileIsSetAsideAndBundlesDownloadAgain()
    {
        Directory.CreateDirectory(folder);
        // Has to be in place before the host's catalogue looks for its marks.
        File.WriteAllText(Path.Combine(folder, AssetCatalogue.MarksFile), "{ broken");
        using var host = MakeHost();
        Assert.False(Catalogue.IsDownloaded("shared"));
        Assert.True(host.Log.Contains("unreadable", LogLevel.Error));
        // The bad file is kept under a new name, so its contents are not lost when marks are next
        // written.
        Assert.Single(Directory.GetFiles(folder, AssetCatalogue.MarksFile + ".corrupt-*"));
    }

    [Fact]
    public void ASceneLoadsByItsAddressInSingleMode()
    {
        using var host = MakeHost();
        host.World.Scenes.Register("Start", scene => _ = new GameObject("start"));
        host.World.Scenes.Register("HomeScene", scene => _ = new GameObject("home"));
        // Scene 0 is the first one registered, "Start"; its object must vanish when the next scene
        // replaces it.
        host.World.Scenes.LoadNow(0);
        var op = Catalogue.LoadSceneAsync("HomeScene");
        Assert.Equal(100, op.priority);
        host.RunUntil(() => op.isDone, 10, "the scene load");
        Assert.Equal("HomeScene", SceneManager.GetActiveScene().name);
        Assert.Null(GameObject.Find("start"));
    }
}

/// <summary>
/// Holds CatalogueMarks to the behaviour of System.Text.Json: the same bytes out, the same lists
/// in, and the same kind of exception for bad input. The names with accents, quotes and tabs are
/// there because the serializer escapes them.
/// </summary>
public sealed class CatalogueMarksFileTests
{
    /// <summary>The marks file keeps the framework serializer's bytes, and reads back what it read.</summary>
    public static TheoryData<string[]> Lists() => [[], ["base", "día <1> & \"two\"", "日本", "tab\there"]];

    [Theory]
    [MemberData(nameof(Lists))]
    public void WrittenAsTheSerializerWritesAndReadBack(string[] names)
    {
        var bytes = CatalogueMarks.Write(names);
        Assert.Equal(System.Text.Json.JsonSerializer.SerializeToUtf8Bytes(names), bytes);
        Assert.Equal(names, CatalogueMarks.Read(System.Text.Encoding.UTF8.GetString(bytes)));
    }

    /// <summary>
    /// A bare null reads as an empty list, while a null element keeps its place and is counted.
    /// White space around the array is allowed.
    /// </summary>
    [Theory]
    [InlineData("null", 0)]
    [InlineData(" [\"a\", null] ", 2)]
    public void NullsAreReadAsTheSerializerReadsThem(string json, int count) =>
        Assert.Equal(count, CatalogueMarks.Read(json).Count);

    /// <summary>
    /// Covers no input, a wrong root, a wrong element type, text after the array and an array left
    /// open. ThrowsAny also accepts types derived from JsonException.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("{}")]
    [InlineData("[1]")]
    [InlineData("[\"a\"] []")]
    [InlineData("[\"a\"")]
    public void AnythingElseIsRefused(string json) =>
        Assert.ThrowsAny<System.Text.Json.JsonException>(() => CatalogueMarks.Read(json));
}
