/*
 * Runs one retry scenario against two writers, ServiceEventLog and CatalogueMarks, through a pair
 * of delegates that hide their different file formats. Time is a local variable passed in as the
 * clock, so pauses pass without waiting, and attempts happen inside the write calls themselves.
 */
using System.Text.Json;

namespace Engine.Tests.Storage;

/// <summary>The service-event log and the download marks, when their file cannot be written for a while.</summary>
public sealed class SideLogRetryTests
{
    [Theory]
    [InlineData("events")]
    [InlineData("marks")]
    public void AFailedWriteIsLoggedOnceRetriedAfterAPauseAndNothingIsLost(string kind)
    {
        using var host = new HeadlessHost();
        var path = Path.Combine(host.DataFolder, "side-" + kind);
        // Both clock lambdas capture this variable, so changing it moves the writer's time at
        // once.
        double now = 0;
        Action<int> write;
        Func<List<string>> written;
        if (kind == "events")
        {
            var log = new ServiceEventLog(path, () => now);
            write = i => log.Record("analytics", "e" + i);
            written = () => File.ReadAllLines(path).Select(l => JsonDocument.Parse(l).RootElement.GetProperty("event").GetString()!).ToList();
        }
        else
        {
            var marks = new CatalogueMarks(path, () => now);
            write = i => marks.Add(["e" + i]);
            // Marks are sorted before comparing, so only their presence matters, whereas events
            // must keep their order.
            written = () => [.. JsonSerializer.Deserialize<string[]>(File.ReadAllText(path))!.Order(StringComparer.Ordinal)];
        }
        Directory.CreateDirectory(Path.Combine(path, "blocked"));
        // Writes fall at 0, 0.5 and so on to 4.5 s, and the clock stands at 5 afterwards.
        for (int i = 0; i < 10; i++)
        {
            write(i);
            now += 0.5;
        }
        Assert.Single(host.Log.Entries, e => e.Level >= LogLevel.Error);

        // Attempts at 0, 1 and 3 s failed; the next is due at 7 s, so a write at 5 s only waits.
        Directory.Delete(path, true);
        write(10);
        Assert.False(File.Exists(path));
        now = 7;
        // The retry is due now, so this write also carries the eleven entries that were held back.
        write(11);
        var all = Enumerable.Range(0, 12).Select(i => "e" + i);
        // Ordinal order puts e10 and e11 between e1 and e2, so the expected marks are sorted the
        // same way.
        Assert.Equal(kind == "events" ? all : all.Order(StringComparer.Ordinal), written());
        Assert.True(host.Log.Contains("are written to " + path + " again", LogLevel.Info));
        Assert.Single(host.Log.Entries, e => e.Level >= LogLevel.Error);
    }
}
