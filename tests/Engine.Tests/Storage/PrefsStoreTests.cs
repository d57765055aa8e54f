/*
 * Exercises the preference store through PlayerPrefs on a headless host, and once directly on
 * PrefsStore. Every test has its own temporary folder, and opening a second host on that folder
 * plays the part of a restart. The tests follow a value from a change in memory, through the write
 * made as frames run, to prefs.json and back. They also cover damaged files, refused values, and
 * writes that fail and are retried with growing pauses.
 */
namespace Engine.Tests.Storage;

public class PrefsStoreTests : IDisposable
{
    /// <summary>
    /// A fresh name per test instance keeps tests from reading each other's stores.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "prefs-test-" + Guid.NewGuid().ToString("N"));

    public PrefsStoreTests() => Directory.CreateDirectory(folder);

    public void Dispose()
    {
        // Deletes recursively, because tests leave set-aside copies and blocking folders behind.
        Directory.Delete(folder, true);
        GC.SuppressFinalize(this);
    }

    /// <summary>
    /// Each call loads the store again from the same folder, so the previous host has to be
    /// disposed first for a true restart.
    /// </summary>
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
            // One frame is enough to clear the dirty flag; the file is then read while the host is
            // still open, so the save does not depend on shutdown.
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
        // Deletions are saved by the frame like any other change, and an empty store is written as
        // an empty object, not removed.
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
            // The value comes from prefs.json; the partial temp file is not taken for a newer
            // store.
            Assert.Equal(1005, PlayerPrefs.GetInt("level"));
            // A second save must also succeed with the leftover temp file in the way.
            PlayerPrefs.SetInt("level", 1006);
            host.RunFrames(1);
        }
        using (Host())
        {
            Assert.Equal(1006, PlayerPrefs.GetInt("level"));
        }
    }

    /// <summary>
    /// In order: JSON cut off mid-number, text that is no JSON, a lone entry of unknown kind, and
    /// valid JSON whose root is an array. Each leaves nothing to load.
    /// </summary>
    [Theory]
    [InlineData("{\"level\":{\"t\":\"i\",\"v\":10")]
    [InlineData("not json at all")]
    [InlineData("{\"level\":{\"t\":\"q\",\"v\":1}}")]
    [InlineData("[1,2,3]")]
    public void CorruptFileIsKeptAsideLoggedAndTheGameStartsFresh(string corrupt)
    {
        File.WriteAllText(Path.Combine(folder, "prefs.json"), corrupt);
        using var host = Host();
        // Found and logged as the world is made, before anything reads a preference.
        var aside = Directory.GetFiles(folder, "prefs.json.corrupt-*");
        Assert.Single(aside);
        Assert.Equal(corrupt, File.ReadAllText(aside[0]));
        Assert.True(host.Log.Contains("kept it as", LogLevel.Error));
        Assert.False(PlayerPrefs.HasKey("level"));
        PlayerPrefs.SetInt("level", 1001);
        host.RunFrames(1);
        Assert.Equal(1001, host.World.Prefs.GetInt("level"));
    }
    string StorePath => Path.Combine(folder, "prefs.json");

    /// <summary>
    /// Counts entries at Error level or above over the host's whole log, including those made while
    /// the world was created.
    /// </summary>
    static int Errors(HeadlessHost host) => host.Log.Entries.Count(e => e.Level >= LogLevel.Error);

    [Fact]
    public void OneMalformedEntryIsDroppedAndNamedTheRestLoadsAndTheWholeFileIsKeptAside()
    {
        // Four good entries and seven bad ones, each bad for its own reason: e is one more than
        // the largest int, 2147483647, and f is a valid double but too large for a float.
        const string file = """
            {"coins":{"t":"i","v":8600},"level":{"t":"i","v":1004},"name":{"t":"s","v":"Mia"},"vol":{"t":"f","v":0.5},
             "a":{"t":"i","v":"ten"},"b":{"t":"i","v":2.5},"c":{"t":"i"},"d":{"t":"q","v":1},"e":{"t":"i","v":2147483648},
             "f":{"t":"f","v":1e300},"g":7}
            """;
        File.WriteAllText(StorePath, file);
        using (var host = Host())
        {
            Assert.Equal((8600, 1004, "Mia", 0.5f), (PlayerPrefs.GetInt("coins"), PlayerPrefs.GetInt("level"), PlayerPrefs.GetString("name"), PlayerPrefs.GetFloat("vol")));
            foreach (var bad in new[] { "a", "b", "c", "d", "e", "f", "g" })
            {
                Assert.False(PlayerPrefs.HasKey(bad), bad);
            }
            // All seven problems share one log entry instead of one each.
            var line = Assert.Single(host.Log.Entries, e => e.Level == LogLevel.Error).Message;
            Assert.Contains("'a' (not a whole number), 'b' (not a whole number), 'c' (no value), 'd' (unknown kind 'q'), 'e' (does not fit an int), 'f' (not a finite number), 'g' (not an entry)", line, StringComparison.Ordinal);
            Assert.Equal(file, File.ReadAllText(Assert.Single(Directory.GetFiles(folder, "prefs.json.corrupt-*"))));
            host.RunFrames(1);
        }
        // The well-formed rest was written back.
        using (var host = Host())
        {
            // Only coins, level, name and vol were saved, so the second load finds nothing to
            // complain about.
            Assert.Equal(4, host.World.Prefs.Count);
            Assert.Equal(0, Errors(host));
        }
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void ANonFiniteFloatIsRefusedAndTheStoreStillSavesAndShutsDown(float value)
    {
        using (var host = Host())
        {
            PlayerPrefs.SetFloat("intimacy", 3f);
            PlayerPrefs.SetFloat("intimacy", value);
            // The refused value leaves 3 in place, so this stores 3 + 1 = 4. Had NaN or an
            // infinity been kept, adding 1 would not have made it finite, and this set would have
            // been refused too.
            PlayerPrefs.SetFloat("intimacy", PlayerPrefs.GetFloat("intimacy") + 1f);
            host.RunFrames(1);
            Assert.Equal(1, Errors(host));
            Assert.True(host.Log.Contains("refused", LogLevel.Error));
        }
        using (Host())
        {
            Assert.Equal(4f, PlayerPrefs.GetFloat("intimacy"));
        }
    }

    /// <summary>The store's file is a folder: nothing can be written until it is fixed.</summary>
    [Theory]
    [InlineData("prefs.json")]
    public void AFailingWriteIsLoggedOnceRetriedWithBackOffAndNothingIsLostOnceItWorksAgain(string blocked)
    {
        // A non-empty folder standing where the file belongs makes every write fail until it is
        // deleted.
        var blocker = Path.Combine(folder, blocked, "x");
        Directory.CreateDirectory(blocker);
        var told = 0;
        using (var host = Host())
        {
            host.World.Prefs.SaveFailing = () => told++;
            for (int i = 0; i < 30; i++)
            {
                PlayerPrefs.SetInt("coins", i); // a change every frame
                // 30 rounds of 20 frames make 600 frames, or 10 seconds at 60 frames a second.
                // After the failure at 7 s the next attempt is due at 15 s, so the count stays at
                // four.
                host.RunFrames(20);
            }
            Assert.True(host.World.Prefs.Failing);
            // The callback fires once for the whole outage, as does the logged error, not once per
            // attempt.
            Assert.Equal(1, told);
            Assert.Equal(1, Errors(host));
            Assert.Equal(29, PlayerPrefs.GetInt("coins"));

            // Ten seconds of changes made four attempts (at 0, 1, 3 and 7 s), not one a frame.
            Assert.Equal(4, host.World.Prefs.FailedWriteCount);
            Directory.Delete(Path.Combine(folder, blocked), true);
            // 70 seconds is more than the longest pause of 60, so a retry is certain to fall
            // inside it, and no new change is needed to trigger it.
            host.RunFor(70);
            Assert.False(host.World.Prefs.Failing);
            Assert.True(host.Log.Contains("written to", LogLevel.Info));
        }
        using (var host = Host())
        {
            Assert.Equal(29, PlayerPrefs.GetInt("coins"));
        }
    }

    [Fact]
    public void TheRetryPauseDoublesUpToItsCap()
    {
        Directory.CreateDirectory(Path.Combine(folder, "prefs.json", "x"));
        using var host = Host();
        var prefs = host.World.Prefs;
        PlayerPrefs.SetInt("coins", 1);
        var failedAt = new List<int>();
        // 200 simulated seconds hold nine attempts, at about 0, 1, 3, 7, 15, 31, 63, 123 and 183
        // s, which gives the eight gaps checked below.
        for (int frame = 0; frame < 60 * 200; frame++)
        {
            // Comparing the count before and after a single frame tells on which frame an attempt
            // failed.
            var failed = prefs.FailedWriteCount;
            host.RunFrames(1);
            if (prefs.FailedWriteCount > failed)
            {
                failedAt.Add(host.Frame);
            }
        }
        // Pairs each failure with the next and turns frames into seconds; rounding absorbs an
        // attempt landing a frame late.
        var gaps = failedAt.Zip(failedAt.Skip(1), (a, b) => (int)Math.Round((b - a) / 60.0)).ToList();
        Assert.Equal([1, 2, 4, 8, 16, 32, 60, 60], gaps.Take(8));
        Assert.Equal(1, Errors(host));
    }

    [Fact]
    public void OffTheHeadlessHostTheWriteRunsOnItsOwnThreadAndQuittingWaitsForIt()
    {
        var store = new PrefsStore(StorePath);
        try
        {
            store.Load();
            store.SetInt("coins", 77);
            store.FlushIfDirty();
            // The flag clears once the write is handed over, so it does not show that the file is
            // complete. Flush below waits for that, for up to 10 seconds.
            Assert.False(store.Dirty);
            store.SetString("name", "Mia");
            store.Flush(TimeSpan.FromSeconds(10));
            Assert.NotEqual(0, store.LastWriteThreadId);
            Assert.NotEqual(Environment.CurrentManagedThreadId, store.LastWriteThreadId);
        }
        finally
        {
            store.Dispose();
        }
        // A separate store has nothing in memory, so both values must come from the file,
        // including the one set after the first flush.
        var again = new PrefsStore(StorePath);
        again.Load();
        Assert.Equal((77, "Mia"), (again.GetInt("coins"), again.GetString("name")));
        again.Dispose();
    }
}
