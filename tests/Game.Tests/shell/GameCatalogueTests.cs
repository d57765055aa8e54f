/*
 * Checks what the asset catalogue has to download on a fresh install and on the run after it. Two
 * hosts are opened one after the other on the same data folder: the first downloads the start
 * keys, and the second must find them already there. Maps outside the start keys stay separate
 * downloads.
 */
using Engine;
using Game.Boot;
using Game.shell;

namespace Game.Tests.shell;

public sealed class GameCatalogueTests : IDisposable
{
    static readonly string[] startKeys =
    [
        "Map/Guess", "Entities/Wall/13_wall_1", "Skin/face/Role01_01", "Skin/hair/Role01_hair", "Skin/shoes/Role01_shoes",
        "Skin/short/Role01_short", "Skin/Tshirt/Role01_Tshirt", "Audio/platet", "Entities/Eat/pepper", "Entities/Eat/doughnuts",
    ];

    /// <summary>
    /// A unique folder per test instance guarantees an empty download cache, which the first size
    /// check depends on.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sweet-days-gamecat-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    static long SizeOf(HeadlessHost host, IEnumerable<string> keys)
    {
        // The answer is asynchronous, so frames must run before Result can be read.
        var op = host.World.Systems.Get<AssetCatalogue>().GetDownloadSizeAsync(keys);
        host.RunUntil(() => op.IsDone, 5, "the size answer");
        return op.Result;
    }

    [Fact]
    public void AFreshInstallDownloadsTheStartAssetsOnceAndEachMapApart()
    {
        // The block disposes the first host before the second opens the same folder.
        using (var host = new HeadlessHost(new GameSetup(), dataFolder: folder, boot: false))
        {
            var catalogue = host.World.Systems.Get<AssetCatalogue>();
            Assert.True(SizeOf(host, startKeys) > 0);
            foreach (var map in Define.mapName.Skip(1))
            {
                Assert.Single(catalogue.BundlesOf("Map/" + map));
            }
            var download = catalogue.DownloadDependenciesAsync(startKeys);
            host.RunUntil(() => download.IsDone, 600, "the start-up download");
            Assert.Equal(AsyncOperationStatus.Succeeded, download.Status);
            Assert.True(download.Bundles.Count >= 2, "the start keys share bundles");
        }
        using var again = new HeadlessHost(new GameSetup(), dataFolder: folder, boot: false);
        Assert.Equal(0, SizeOf(again, startKeys));
        // Shows that the zero above comes from the start download alone, since Map/Place still has
        // a size to fetch.
        Assert.True(SizeOf(again, ["Map/Place"]) > 0);
    }
}
