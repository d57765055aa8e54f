/*
 * Checks that player data written by one PlayerDataHost is read back by another on the same
 * folder. Two tests restart within the process: the first host is disposed at the end of its using
 * block, and UserData.Single then answers from the second. The last test starts a child process,
 * waits until it reports its change, kills it and reads the folder it left.
 */
using System.Diagnostics;
using Game.shell;

namespace Game.Tests.shell;

public sealed class UserDataPersistenceTests : IDisposable
{
    /// <summary>
    /// The GUID gives each test its own folder, so tests cannot read each other's data. The path is
    /// only composed here; whoever writes first creates it.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "sweet-days-persist-" + Guid.NewGuid().ToString("N"));

    public void Dispose()
    {
        if (Directory.Exists(folder))
        {
            Directory.Delete(folder, true);
        }
    }

    [Fact]
    public void CoinsLevelAndSkinsSurviveARestartOnTheSameDataFolder()
    {
        using (var first = new PlayerDataHost(folder))
        {
            var user = UserData.Single;
            user.gold = 250;
            user.currLevel = 1012;
            user.UnLock(1004);
            user.usedSkin = 1004;
            user.intimacy = 2.5f;
            user.furniture.Use("9:1");
            user.juiceData.UnLock("chong");
            // One frame gives the changed preferences their chance to be written before the host
            // goes away.
            first.Host.RunFrames(1);
        }

        using var second = new PlayerDataHost(folder);
        var again = UserData.Single;
        // The highest level was not set directly: moving currLevel to 1012 raised it as well.
        Assert.Equal((250, 1012, 1012, 1004), (again.gold, again.currLevel, again.maxUnlockLevel, again.usedSkin));
        Assert.True(again.CheckSkin(1004));
        Assert.Equal(2.5f, again.intimacy);
        Assert.Contains("9:1", again.furniture.useData);
        Assert.Equal(["chong"], again.juiceData.unlocks);
    }

    /// <summary>A folder left where an older writer kept its one temp file blocks no save of the running game.</summary>
    [Fact]
    public void AStaleTempFolderBesideThePreferencesBlocksNoSave()
    {
        // A non-empty directory now occupies the name prefs.json.tmp, so a writer that insisted on
        // that file name could not create its temp file.
        Directory.CreateDirectory(Path.Combine(folder, "prefs.json.tmp", "left-over"));
        using (var first = new PlayerDataHost(folder))
        {
            UserData.Single.gold = 250;
            first.Host.RunFrames(1);
            Assert.Equal(0, first.Prefs.FailedWriteCount);
            Assert.DoesNotContain(first.Host.Log.Entries, e => e.Level >= Engine.LogLevel.Error);
        }

        using var second = new PlayerDataHost(folder);
        Assert.Equal(250, UserData.Single.gold);
        // GetFiles lists files and not directories, so the left-over folder does not count here,
        // but a temp file that a save failed to remove would.
        Assert.Empty(Directory.GetFiles(folder, "*.tmp"));
    }

    [Fact]
    public async Task CoinsLevelAndSkinsSurviveAProcessKilledRightAfterTheChange()
    {
        Directory.CreateDirectory(folder);
        var start = new ProcessStartInfo(Environment.GetEnvironmentVariable("DOTNET_HOST_PATH") ?? "dotnet")
        {
            RedirectStandardInput = true,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        // The child runs this same test assembly as a program, and the environment variable set
        // next hands it the data folder.
        start.ArgumentList.Add(typeof(KilledAfterChange).Assembly.Location);
        start.Environment[KilledAfterChange.SwitchVariable] = folder;

        using (var child = Process.Start(start)!)
        {
            try
            {
                child.ErrorDataReceived += (_, _) => { };
                // Error output is drained and dropped, because a child that fills an unread pipe
                // would block before printing its line.
                child.BeginErrorReadLine();
                var line = await child.StandardOutput.ReadLineAsync().WaitAsync(TimeSpan.FromSeconds(60));
                Assert.Equal(KilledAfterChange.ChangedLine, line);
            }
            finally
            {
                // Sits in the finally block so that a timeout or a wrong line leaves no child
                // running. Waiting for the exit is also what makes ExitCode readable and ends the
                // child's hold on the folder.
                child.Kill(entireProcessTree: true);
                await child.WaitForExitAsync();
            }
            Assert.NotEqual(3, child.ExitCode);
        }

        using var fresh = new PlayerDataHost(folder);
        var user = UserData.Single;
        Assert.Equal(KilledAfterChange.Gold, user.gold);
        Assert.Equal(KilledAfterChange.Level, user.currLevel);
        Assert.Equal(KilledAfterChange.Level, user.maxUnlockLevel);
        Assert.True(user.CheckSkin(KilledAfterChange.Skin));
        Assert.Equal("1", fresh.Prefs.GetString("IsFirst"));
    }
}
