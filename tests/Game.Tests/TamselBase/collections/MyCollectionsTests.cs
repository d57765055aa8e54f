/*
 * Pins down the array, list and dictionary helpers of MyCollections and Extensions with small
 * literal inputs, most of them checked against exact results. Tests of random helpers first load
 * rolls through Rng.Script, call the helper, then read Rng.value: if the next scripted number is
 * still waiting, the helper took exactly the expected number of draws. Tests that read the error
 * log, or script rolls, create a HeadlessHost before the call under test, since the messages are
 * looked up in host.Log. Returned references are compared with Assert.Same where a refused
 * operation must hand back the input array itself.
 */
using Engine;
using Game.TamselBase.collections;
using Game.TamselBase.engine;

namespace Game.Tests.TamselBase.collections;

public class MyCollectionsTests
{
    /// <summary>
    /// Positions wrap in both directions and over more than one lap: with length 5, -6 gives 4
    /// because -6 + 2 * 5 = 4, where a plain remainder would give -1. Length 1 maps 9 to 0.
    /// </summary>
    [Theory]
    [InlineData(5, 7, 2)]
    [InlineData(5, 5, 0)]
    [InlineData(5, -1, 4)]
    [InlineData(5, -6, 4)]
    [InlineData(1, 9, 0)]
    public void PositionsWrapIntoTheArray(int length, int position, int expected) =>
        Assert.Equal(expected, new int[length].NextIndexInCircle(position));

    [Fact]
    public void WrappingIntoAnEmptyArrayIsLogged()
    {
        using var host = new HeadlessHost();
        // An empty array has no valid slot, so the result is -1 plus a logged error rather than an
        // exception; callers must check before indexing.
        Assert.Equal(-1, Array.Empty<int>().NextIndexInCircle(3));
        Assert.True(host.Log.Contains("NextIndexInCircle Caused: source array is null or empty", LogLevel.Error));
    }

    /// <summary>
    /// Null elements are printed as "-", which makes the unfilled slot left by InsertAt visible in
    /// the joined text.
    /// </summary>
    static string Joined(string?[]? items) => string.Join(",", items!.Select(s => s ?? "-"));

    [Fact]
    public void ArraysGainAndLoseOneSlotAsNewArrays()
    {
        using var host = new HeadlessHost();
        string?[] abc = ["a", "b", "c"];
        // InsertAt opens an empty slot at the index and shifts the rest right. An index equal to
        // the length is still valid and appends, so 3 works on three elements.
        Assert.Equal("a,-,b,c", Joined(abc.InsertAt(1)));
        Assert.Equal("a,b,c,-", Joined(abc.InsertAt(3)));
        // The upper limits differ by one: inserting at 4 and removing at 3 are the first indexes
        // past the end for three elements. Both return the same instance and log the same message,
        // hence the count of 2.
        Assert.Same(abc, abc.InsertAt(4));
        Assert.Same(abc, abc.RemoveAt(3));
        Assert.Equal(2, host.Log.Count("Index exceeds array length. Array is not modified"));
        Assert.Same(abc, abc.RemoveAt(-1));
        Assert.True(host.Log.Contains("Index is less than zero. Array is not modified", LogLevel.Error));
        Assert.Equal("a,c", Joined(abc.RemoveAt(1)));
        Assert.Empty(new[] { "a" }.RemoveAt(0)!);
        // The earlier successful calls returned copies, so the source still holds its three
        // elements.
        Assert.Equal("a,b,c", Joined(abc));
        // A null array comes back as null even when the index is negative too.
        Assert.Null(((int[]?)null).InsertAt(-1));
    }

    /// <summary>
    /// The negative weight counts as zero, so the total is 2 + 3 = 5. A roll of 0.39 lands at 1.95,
    /// inside the first 2, and gives index 1; 0.41 lands at 2.05 and gives index 3. A roll of 0.0
    /// must still skip the zero weight at index 0.
    /// </summary>
    [Theory]
    [InlineData(0.0, 1)]
    [InlineData(0.39, 1)]
    [InlineData(0.41, 3)]
    [InlineData(0.99, 3)]
    public void WeightedDrawsNeverPickAWeightOfZeroOrBelow(double roll, int expected)
    {
        using var host = new HeadlessHost();
        Rng.Script(roll);
        double[] weights = [0, 2, -5, 3];
        Assert.Equal(expected, weights.GetWeightedRandomIndex(w => w));
    }

    [Fact]
    public void AllWeightsZeroGiveNoPosition()
    {
        using var host = new HeadlessHost();
        var zeros = new List<double> { 0, 0 };
        // With nothing to draw, the index variant reports -1, while the element variant has no
        // element to return and throws.
        Assert.Equal(-1, zeros.GetWeightedRandomIndex(w => w));
        Assert.ThrowsAny<ArgumentOutOfRangeException>(() => zeros.GetWeightedRandom(w => w));
    }

    [Fact]
    public void SamplingTakesOneDrawPerExaminedElementAndKeepsTheOrder()
    {
        using var host = new HeadlessHost();
        var source = new List<string> { "a", "b", "c" };
        // Three of three must be taken even on rolls of 0.99. The fourth number is a marker:
        // reading it next proves that three draws were made.
        Rng.Script(0.99, 0.99, 0.99, 0.25);
        Assert.Equal(["a", "b", "c"], source.ExclusiveSample(3));
        Assert.Equal(0.25f, Rng.value);

        // Two of three are wanted, and 0.9 passes over "a". Two are then needed from the two left,
        // so "b" and "c" are taken, the latter despite its 0.7.
        Rng.Script(0.9, 0.1, 0.7);
        Assert.Equal(["b", "c"], source.ExclusiveSample(2));

        // A sample of zero examines no element, so the marker is still the next number.
        Rng.Script(0.25);
        Assert.Empty(source.ExclusiveSample(0));
        Assert.Equal(0.25f, Rng.value);

        // The result is not enumerated here, so the size check has to run in the call itself.
        // StartsWith is used because ArgumentOutOfRangeException can append the parameter name to
        // its message.
        var error = Assert.Throws<ArgumentOutOfRangeException>(() => source.ExclusiveSample(4));
        Assert.StartsWith("Cannot sample more elements than what the source collection contains", error.Message);
    }

    [Fact]
    public void ShufflingNElementsDrawsNMinusOneTimes()
    {
        using var host = new HeadlessHost();
        var list = new List<int> { 1, 2, 3, 4 };
        // Zero rolls leave every element where it is, and 0.5 remaining afterwards shows three
        // draws for four elements.
        Rng.Script(0, 0, 0, 0.5);
        list.Shuffle();
        Assert.Equal([1, 2, 3, 4], list);
        Assert.Equal(0.5f, Rng.value);

        // One element needs no draw, so the very first scripted number is still waiting.
        Rng.Script(0.99, 0.5);
        new List<int> { 7 }.Shuffle();
        Assert.Equal(0.99f, Rng.value);
    }

    [Fact]
    public void ASwapOutsideTheListChangesNothing()
    {
        var list = new List<int> { 1, 2, 3 };
        // Index 1 is valid and 9 is not, so an implementation that wrote the first slot before
        // reading the second would be caught by the next assertion.
        Assert.Throws<ArgumentOutOfRangeException>(() => list.SwapInPlace(1, 9));
        Assert.Equal([1, 2, 3], list);
    }

    [Fact]
    public void AmongEqualKeysTheLaterElementWins()
    {
        (int Key, string Name)[] max = [(1, "a"), (3, "b"), (3, "c"), (2, "d")];
        (int Key, string Name)[] min = [(2, "a"), (1, "b"), (1, "c")];
        // The helpers are called through their class so that the calls cannot bind to LINQ's
        // methods of the same name. "b" and "c" share the key, and the later one is expected.
        Assert.Equal("c", MyCollections.MaxBy(max, e => e.Key).Name);
        Assert.Equal("c", MyCollections.MinBy(min, e => e.Key).Name);

        using var host = new HeadlessHost();
        Assert.Null(MyCollections.MaxBy(Array.Empty<string>(), s => s.Length));
        Assert.True(host.Log.Contains("MaxBy Caused: source collection is null or empty", LogLevel.Error));
    }

    /// <summary>
    /// The first row has equal lengths and equal distinct elements but different counts, so
    /// comparing sets or lengths alone would pass it wrongly. Null and empty count as equal
    /// contents.
    /// </summary>
    public static TheoryData<string[]?, string[]?, bool> Contents => new()
    {
        { ["a", "a", "b"], ["a", "b", "b"], false },
        { ["a", "b", "b"], ["b", "a", "b"], true },
        { ["a", "b"], ["b", "a"], true },
        { ["a"], ["a", "a"], false },
        { null, [], true },
        { [], ["a"], false },
    };

    [Theory]
    [MemberData(nameof(Contents))]
    public void ContentsMatchIgnoresOrderButCountsEachElement(string[]? first, string[]? second, bool expected) =>
        Assert.Equal(expected, first.ContentsMatch(second));

    [Fact]
    public void DictionaryContentsMatchTheirKeysOrValues()
    {
        var d = new Dictionary<string, int> { ["x"] = 1, ["y"] = 1 };
        Assert.True(d.ContentsMatchKeys(["y", "x"]));
        // The values are 1 and 1, so [1, 2] has the right length but the wrong counts.
        Assert.False(d.ContentsMatchValues([1, 2]));
        Assert.True(new Dictionary<string, int>().ContentsMatchKeys(null));
    }

    [Fact]
    public void DistinctByYieldsTheFirstOfEachKeyOnEveryEnumeration()
    {
        (int, string)[] source = [(1, "x"), (2, "x"), (3, "y"), (4, null!), (5, null!)];
        // The sequence is enumerated twice below, so the keys already seen must belong to one
        // enumeration; a shared set would leave the second pass empty. Null is a key like another:
        // element 4 is kept and 5 dropped.
        var distinct = Extensions.DistinctBy(source, e => e.Item2);
        Assert.Equal([(1, "x"), (3, "y"), (4, null!)], distinct.ToArray());
        Assert.Equal([(1, "x"), (3, "y"), (4, null!)], distinct.ToArray());
    }

    [Fact]
    public void GetOrAddRunsItsFactoryOnlyForAMissingKey()
    {
        var d = new Dictionary<string, int> { ["a"] = 1 };
        int factoryRuns = 0;
        // The factory's first result would also be 1, so this value alone proves nothing; the zero
        // count checked below does.
        Assert.Equal(1, d.GetOrAdd("a", _ => ++factoryRuns));
        Assert.Equal(5, d.GetOrAdd("b", (k, arg) => arg + factoryRuns, 5));
        Assert.Equal(0, factoryRuns);
#pragma warning disable CS0618 // the deprecated alias is what is tested
        // Unlike GetOrAdd, this alias runs its factory although "a" is present, which is why the
        // run count ends at 1. A missing key is stored with its default, so "c" holds 9
        // afterwards.
        Assert.Equal(1, d.GetOrDefault("a", () => ++factoryRuns));
        Assert.Equal(9, d.GetOrDefault("c", 9));
#pragma warning restore CS0618
        Assert.Equal((1, 9), (factoryRuns, d["c"]));
    }

    [Fact]
    public void EmptinessTestsDrawAtMostOneElement()
    {
        int drawn = 0;
        // The sequence has no end, so an emptiness test that counted its elements would hang; the
        // counter shows that one element was pulled.
        IEnumerable<int> Endless()
        {
            while (true)
            {
                drawn++;
                yield return drawn;
            }
        }
        Assert.False(Endless().IsNullOrEmpty());
        Assert.Equal(1, drawn);
        Assert.True(new List<int>().IsEmpty());
        // Null is not "not empty": the test returns false instead of throwing.
        Assert.False(((List<int>?)null).IsNotEmpty());
    }

    [Fact]
    public void SearchesByItemAndPredicate()
    {
        Assert.Equal(0, new[] { null, "x" }.IndexOfItem(null));
        Assert.Equal(1, new[] { "a", "x" }.IndexOfItem("x"));
        var list = new List<int> { 1, 4, 2, 4 };
        Assert.Equal((1, 3, -1), (list.FirstIndex(v => v == 4), list.LastIndex(v => v == 4), list.FirstIndex(v => v > 9)));
        Assert.Equal([1, 2], new[] { 0, 1, 2, 3 }.SubArray(1, 2));
        // The requested range runs past the two elements. ThrowsAny also accepts types derived
        // from ArgumentException.
        Assert.ThrowsAny<ArgumentException>(() => new[] { 0, 1 }.SubArray(1, 2));
    }
}
