using Engine;

namespace Engine.Tests.Storage;

public class PrefsStoreTests : IDisposable
{
    readonly string folder = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));

    public PrefsStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }

    HeadlessHost Host() => new(dataFolder: folder);

    [Fact]
    public void ChangeReachesDiskWithinTheFrameAndSurvivesARestart()
    {
        using (var host = Host())
        {
            PlayerPrefs.SetInt("coins", 120);
            PlayerPrefs.SetFloat("volume", 0.5f);
            PlayerPrefs.SetString("name", "Mia 😄");
            host.RunFrames(1);
            Assert.False(host.World.Prefs.Dirty);
            var onDisk = File.ReadAllText(Path.Combine(folder, "prefs.json"));
            Assert.Contains("coins", onDisk, StringComparison.Ordinal);
        }
        using (Host())
        {
            Assert.Equal(120, PlayerPrefs.GetInt("coins"));
            Assert.Equal(0.5f, PlayerPrefs.GetFloat("volume"));
            Assert.Equal("Mia 😄", PlayerPrefs.GetString("name"));
            Assert.Equal(7, PlayerPrefs.GetInt("missing", 7));
            Assert.Equal(0, PlayerPrefs.GetInt("volume")); // another kind under that key
        }
    }

    [Fact]
    public void HasDeleteAndDeleteAll()
    {
        using var host = Host();
        PlayerPrefs.SetInt("a", 1);
        PlayerPrefs.SetInt("b", 2);
        Assert.True(PlayerPrefs.HasKey("a"));
        PlayerPrefs.DeleteKey("a");
        Assert.False(PlayerPrefs.HasKey("a"));
        PlayerPrefs.DeleteAll();
        host.RunFrames(1);
        Assert.False(PlayerPrefs.HasKey("b"));
        Assert.Equal("{}", File.ReadAllText(Path.Combine(folder, "prefs.json")));
    }

    [Fact]
    public void AWriteKilledBeforeItsRenameLeavesTheLastGoodStore()
    {
        using (var host = Host())
        {
            PlayerPrefs.SetInt("level", 1005);
            host.RunFrames(1);
        }
        // A process killed mid-write leaves only a partial temp file beside the store.
        File.WriteAllText(Path.Combine(folder, "prefs.json.tmp"), "{\"level\":{\"t\":\"i\",\"v\":10");
        using (var host = Host())
        {
            Assert.Equal(1005, PlayerPrefs.GetInt("level"));
            PlayerPrefs.SetInt("level", 1006);
            host.RunFrames(1);
        }
        using (Host())
        {
            Assert.Equal(1006, PlayerPrefs.GetInt("level"));
        }
    }

    [Theory]
    [InlineData("{\"level\":{\"t\":\"i\",\"v\":10")]
    [InlineData("not json at all")]
    [InlineData("{\"level\":{\"t\":\"q\",\"v\":1}}")]
    [InlineData("[1,2,3]")]
    public void CorruptFileIsKeptAsideLoggedAndTheGameStartsFresh(string corrupt)
    {
        File.WriteAllText(Path.Combine(folder, "prefs.json"), corrupt);
        using var host = Host();
        Assert.False(PlayerPrefs.HasKey("level"));
        var aside = Directory.GetFiles(folder, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(corrupt, File.ReadAllText(aside[0]));
        Assert.True(host.Log.Contains("kept it as", LogLevel.Error));
        PlayerPrefs.SetInt("level", 1001);
        host.RunFrames(1);
        Assert.Equal(1001, host.World.Prefs.GetInt("level"));
    }
}
