/*
 * Checks BetterList both as a list (growth, insertion, removal, sorting, enumeration) and in how
 * it shares its buffers through pools of arrays. An array that a list outgrows, trims away or
 * releases goes back to a pool and may serve the next list, so several tests compare arrays by
 * identity. Every test opens a HeadlessHost first, and the pool tests count on the pools being
 * empty at that point. Filled builds a list of 0 to count - 1, and Reserved takes an array and
 * gives it straight back.
 */
using Engine;
using Game.TamselBase.collections;

namespace Game.Tests.TamselBase.collections;

public class BetterListTests
{
    static BetterList<int> Filled(int count)
    {
        var list = new BetterList<int>();
        for (int i = 0; i < count; i++)
        {
            list.Add(i);
        }
        return list;
    }

    /// <summary>
    /// With nothing pooled, reserving 64 gives 128. When an array of 64 is waiting in a pool, the
    /// same request gets that one, as the test of idle pools shows.
    /// </summary>
    [Theory]
    [InlineData(100, 192)]
    [InlineData(64, 128)]
    [InlineData(0, 32)]
    public void ReservingOnANewListWithEmptyPools(int capacity, int length)
    {
        using var host = new HeadlessHost();
        var list = new BetterList<int>();
        list.Reserve(capacity);
        Assert.Equal(length, list.buffer!.Length);
    }

    [Theory]
    [InlineData(32, 64)]
    [InlineData(64, 128)]
    public void AFullListDoublesItsBuffer(int capacity, int grown)
    {
        using var host = new HeadlessHost();
        var list = Filled(capacity);
        Assert.Equal(capacity, list.buffer!.Length);
        // The buffer is exactly full here, so this one element forces the growth.
        list.Add(7);
        Assert.Equal(grown, list.buffer!.Length);
        Assert.Equal(7, list[capacity]);
    }

    [Fact]
    public void AnArrayGivenBackIsTakenByTheNextListThatFitsIt()
    {
        using var host = new HeadlessHost();
        var first = Filled(1);
        // The list already has an array of 32; reserving 40 gives that one back and takes one of
        // 64, so two arrays are pooled after Release.
        first.Reserve(40);
        var sixtyFour = first.buffer;
        first.Release();
        var second = new BetterList<int>();
        second.Add(1);
        // The oldest array of the first pool of 32 or more that holds one: the 32 given back on growth.
        Assert.Equal(32, second.buffer!.Length);
        // Growing again takes the pooled array of 64, and the element is copied across.
        second.Reserve(40);
        Assert.Same(sixtyFour, second.buffer);
        Assert.Equal(1, second[0]);
    }

    [Fact]
    public void TrimLeavesExactlyTheElementsAndGivesTheOldArrayBack()
    {
        using var host = new HeadlessHost();
        var list = Filled(5);
        var old = list.buffer;
        list.Trim();
        Assert.Equal(5, list.buffer!.Length);
        Assert.Equal([0, 1, 2, 3, 4], list.buffer);
        // A new list asks for a small buffer and gets the array that Trim gave back.
        var next = Filled(1);
        Assert.Same(old, next.buffer);
    }

    [Fact]
    public void AnArrayFromToArrayStaysUnchangedWhenThePoolReusesTheBuffer()
    {
        using var host = new HeadlessHost();
        var list = Filled(32);
        var copy = list.ToArray()!;
        Assert.NotSame(list.buffer, copy);
        list.Release();
        var other = new BetterList<int>();
        // This list takes over the released buffer and fills it with -1, so a copy that shared the
        // buffer would lose its numbers.
        other.Reserve(1);
        for (int i = 0; i < 32; i++)
        {
            other.Add(-1);
        }
        Assert.Equal(Enumerable.Range(0, 32), copy);
        // A list that never held anything gives null, not an empty array.
        Assert.Null(new BetterList<int>().ToArray());
    }

    [Fact]
    public void BadPositionsAreAbsorbed()
    {
        using var host = new HeadlessHost();
        var empty = new BetterList<string>();
        Assert.Equal((-1, false, false, null), (empty.IndexOf("a"), empty.Contains("a"), empty.Remove("a"), empty.Pop()));
        var list = new BetterList<string>();
        list.Add("a");
        // A position below zero appends, as does one equal to size: "b" and then "c" go to the
        // end, and "z" at 0 goes to the front.
        list.Insert(-1, "b");
        list.Insert(list.size, "c");
        list.Insert(0, "z");
        Assert.Equal(["z", "a", "b", "c"], list);
        list.RemoveAt(list.size);
        Assert.Equal(4, list.size);
        // InsertRange is stricter than Insert: position 5 in a list of four throws.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.InsertRange(5, ["x"], 1));

        var one = new BetterList<string>();
        one.Add("a");
        one.RemoveAt(0);
        // The freed slot is set back to null, so the buffer does not keep a removed object alive.
        Assert.Equal((0, null), (one.size, one.buffer![0]));
        one.Add("b");
        one.Clear();
        one.Add("c");
        Assert.Equal("c", one.buffer[0]);
    }

    [Fact]
    public void InsertRangeMovesTheTailAndCutsAtTheCollectionsEnd()
    {
        using var host = new HeadlessHost();
        var list = Filled(3);
        // Five are asked for but the collection has two, so [0, 1, 2] becomes [0, 10, 11, 1, 2].
        // The next call goes to position 0 and takes one element from index 1 of its source, which
        // is 21.
        list.InsertRange(1, [10, 11], 5);
        list.InsertRange(0, 1, [20, 21, 22], 1);
        Assert.Equal([21, 0, 10, 11, 1, 2], list);
    }

    [Fact]
    public void SortingKeepsEqualKeysInTheirOrder()
    {
        using var host = new HeadlessHost();
        var list = new BetterList<(int Key, string Name)>();
        foreach (var e in new[] { (3, "a"), (1, "b"), (3, "c"), (2, "d"), (1, "e"), (0, "f") })
        {
            list.Add(e);
        }
        list.Sort((l, r) => l.Key - r.Key);
        Assert.Equal(["f", "b", "e", "d", "a", "c"], list.ToArray()!.Select(e => e.Name));
    }

    [Fact]
    public void AnElementAddedDuringEnumerationIsYielded()
    {
        using var host = new HeadlessHost();
        var list = Filled(2);
        var seen = new List<int>();
        using var e = list.GetEnumerator();
        while (e.MoveNext())
        {
            seen.Add(e.Current);
            // The enumerator goes by the list's current size, so 9, added while 0 is being
            // visited, still comes at the end.
            if (e.Current == 0)
            {
                list.Add(9);
            }
        }
        Assert.Equal([0, 1, 9], seen);
        Assert.Throws<NotSupportedException>(e.Reset);
    }

    [Fact]
    public void IdlePoolsOfOtherLengthsAreEmptiedAfter12000Frames()
    {
        using var host = new HeadlessHost();
        BetterList<int> list = null!;
        int[] thirtyThree = null!;
        int[] sixtyFour = null!;
        host.Run(() =>
        {
            // Growing to 33 elements takes an array of 64. Trim swaps it for one of exactly 33 and
            // pools the 64, Release pools the 33, and Reserved(64) then picks up that same 64.
            list = Filled(33);
            list.Trim();
            thirtyThree = list.buffer!;
            list.Release();
            sixtyFour = new BetterList<int>().Reserved(64);
        });
        Assert.Equal((33, 64), (thirtyThree.Length, sixtyFour.Length));

        // The cleaner looks at one pool per frame, and only in frames where some list looks up the pool.
        for (int frame = 0; frame < 12003; frame++)
        {
            host.Run(() => new BetterList<int>().Reserved(0));
            host.RunFrames(1);
        }
        host.Run(() =>
        {
            var again = Filled(33);
            // This list grew into the pooled 64 again, so Trim has to give it back before the last
            // check can find it. The array of 33 must be a new one, since its pool was emptied,
            // while the pool of 64 keeps its array.
            again.Trim();
            Assert.NotSame(thirtyThree, again.buffer);
            var doubled = new BetterList<int>();
            doubled.Reserve(40);
            Assert.Same(sixtyFour, doubled.buffer);
        });
    }
}

static class BetterListTestExtensions
{
    /// <summary>Reserves, hands the buffer back to the pool and returns it.</summary>
    public static int[] Reserved(this BetterList<int> list, int capacity)
    {
        list.Reserve(capacity);
        // Read before Release, which gives the buffer up. The returned array belongs to the pool
        // from then on, so use it for comparing only.
        var buffer = list.buffer!;
        list.Release();
        return buffer;
    }
}
