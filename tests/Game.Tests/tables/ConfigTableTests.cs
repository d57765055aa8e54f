/*
 * Checks the table base class through two small private tables, one for the once-only build and
 * one for key lookup. SlowTable yields 20 rows slowly while eight threads ask for its dictionary
 * together, and its counter tells how many builds ran. GroupedTable holds fixed keys, against
 * which listing by parts and a lookup without parts are checked.
 */
using Game.tables;

namespace Game.Tests.tables;

public sealed class ConfigTableTests
{
    /// <summary>A table that counts its builds and is slow to build, so that racing first uses overlap.</summary>
    sealed class SlowTable : ConfigTable<SlowTable>, ITableRow<SlowTable>
    {
        public static int builds;
        public string key = "";

        public static string KeyOf(SlowTable row) => row.key;

        public static IEnumerable<SlowTable> Build()
        {
            // An iterator body runs only when enumerated, so this counts builds that were started,
            // not mere calls to Build.
            Interlocked.Increment(ref builds);
            for (int i = 0; i < 20; i++)
            {
                Thread.SpinWait(20_000);
                yield return new SlowTable { key = i.ToString(System.Globalization.CultureInfo.InvariantCulture) };
            }
        }
    }

    sealed class GroupedTable : ConfigTable<GroupedTable>, ITableRow<GroupedTable>
    {
        static readonly string[] SampleKeys = ["1:1", "1:2", "10:1", "2:1", "1:10", "1"];

        public string key = "";

        public static string KeyOf(GroupedTable row) => row.key;

        public static IEnumerable<GroupedTable> Build() =>
            SampleKeys.Select(k => new GroupedTable { key = k });
    }

    [Fact]
    public void RacingFirstUsesBuildTheTableOnceAndSeeEveryRow()
    {
        // This has to be the first use of SlowTable, because the flag and the counter are static
        // and nothing resets them.
        Assert.False(SlowTable.msIsInit);
        Assert.Equal(0, SlowTable.builds);

        const int racers = 8;
        var start = new Barrier(racers);
        var seen = new int[racers];
        var threads = Enumerable.Range(0, racers).Select(i => new Thread(() =>
        {
            // The eight threads are released together, so their first calls to Dic overlap during
            // the slow build.
            start.SignalAndWait();
            seen[i] = SlowTable.Dic().Count;
        })).ToList();
        threads.ForEach(t => t.Start());
        threads.ForEach(t => t.Join());

        Assert.Equal(1, SlowTable.builds);
        Assert.All(seen, count => Assert.Equal(20, count));
        Assert.True(SlowTable.msIsInit);
    }

    [Theory]
    [InlineData(new object[] { 1 }, "1:1,1:2,1:10,1")]
    [InlineData(new object[] { 1, 1 }, "1:1")]
    [InlineData(new object[] { "1", 10 }, "1:10")]
    [InlineData(new object[] { 10 }, "10:1")]
    [InlineData(new object[] { 3 }, "")]
    [InlineData(new object[0], "1:1,1:2,10:1,2:1,1:10,1")]
    public void ListingKeepsTableOrderAndEndsOnWholeParts(object[] parts, string keys)
    {
        // Parts match whole: 1 finds 1:10 and the bare key 1, but leaves out 10:1.
        Assert.Equal(keys, string.Join(",", GroupedTable.Lis(parts).Select(r => r.key)));
    }

    [Fact]
    public void ALookupNeedsAPart()
    {
        Assert.Throws<ArgumentException>(() => GroupedTable.Tem());
    }
}
