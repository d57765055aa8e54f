/*
 * Picks, searches, compares, reorders and resizes collections. Uniform picks and Shuffle draw from
 * Rng directly, while weighted picks and ExclusiveSample go through
 * MyCommonConstants.SystemRandom, which itself draws from Rng, so seeding that one source governs
 * both. Shared workers carry the logic: GetWeightedRandomIndex for weighted picks, FoldBy for
 * MaxBy and MinBy, ContentsMatch for keys and values. Shuffle, SwapInPlace, FillBy and GetOrAdd
 * change the collection they are given, whereas InsertAt and RemoveAt build a new array. Searches
 * report a miss as -1.
 */
using Engine;

namespace Game.TamselBase.collections;

/// <summary>Generic operations over arrays, lists, sequences and dictionaries.</summary>
public static class MyCollections
{
    public static T GetRandom<T>(this IList<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        // Range leaves out its upper bound, so three elements give index 0, 1 or 2; an empty list
        // has no valid index.
        return collection[Rng.Range(0, collection.Count)];
    }

    public static T GetRandom<T>(this IEnumerable<T> collection)
    {
        ArgumentNullException.ThrowIfNull(collection);
        // A lazy sequence runs twice, once to be counted and once to reach the element, so both
        // runs must agree.
        return collection.ElementAt(Rng.Range(0, collection.Count()));
    }

    /// <summary>A position drawn with probability weight / total; weights below 0 count as 0; -1 when no weight is above 0.</summary>
    public static int GetWeightedRandomIndex<T>(this IEnumerable<T> source, Func<T, double> weightSelector)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(weightSelector);
        // The first pass sums the weights and the second walks running sums up to the roll, so
        // source and selector must give the same values both times.
        double total = 0;
        foreach (var item in source)
        {
            total += Weight(item, weightSelector);
        }
        var roll = MyCommonConstants.SystemRandom.NextDouble() * total;
        double prefix = 0;
        int i = 0;
        foreach (var item in source)
        {
            prefix += Weight(item, weightSelector);
            // Weights 1, 0, 3 have total 4: a roll of 0.5 stops at position 0, a roll of 1 at
            // position 2. The strict comparison keeps weight 0 from being chosen, since it adds
            // nothing to a sum the roll has already reached.
            if (roll < prefix)
            {
                return i;
            }
            i++;
        }
        return -1;
    }

    /// <summary>
    /// Both passes share this clamp, so the total and the last running sum agree.
    /// </summary>
    static double Weight<T>(T item, Func<T, double> weightSelector)
    {
        var w = weightSelector(item);
        return w < 0 ? 0 : w;
    }

    public static T GetWeightedRandom<T>(this IList<T> source, Func<T, double> weightSelector)
    {
        // Needs at least one weight above 0; otherwise the indexer receives -1.
        var index = GetWeightedRandomIndex(source, weightSelector);
        return source[index];
    }

    public static T GetWeightedRandom<T>(this IEnumerable<T> source, Func<T, double> weightSelector) =>
        source.ElementAt(GetWeightedRandomIndex(source, weightSelector));

    /// <summary>Selection sampling: <paramref name="sampleNumber"/> distinct elements in the source's order, one draw per examined element.</summary>
    public static T[] ExclusiveSample<T>(this IList<T> source, int sampleNumber)
    {
        ArgumentNullException.ThrowIfNull(source);
        var count = source.Count;
        if (sampleNumber > count)
        {
            throw new ArgumentOutOfRangeException(nameof(sampleNumber), "Cannot sample more elements than what the source collection contains");
        }
        var result = new T[sampleNumber];
        int taken = 0;
        for (int j = 0; taken < sampleNumber && j < count; j++)
        {
            var u = MyCommonConstants.SystemRandom.NextDouble();
            // The chance is places left over elements left. For 2 out of 3 the first element has
            // 2/3; if it is skipped the next has 2/2, which a draw below 1 must pass, so the
            // result gets filled.
            if (u < (double)(sampleNumber - taken) / (count - j))
            {
                result[taken++] = source[j];
            }
        }
        return result;
    }

    public static IList<T> Shuffle<T>(this IList<T> source)
    {
        ArgumentNullException.ThrowIfNull(source);
        var count = source.Count;
        // Position i swaps with one from i to the end, so settled positions stay put; the last has
        // no partner left, and lists of 0 or 1 elements need no draw.
        for (int i = 0; i < count - 1; i++)
        {
            SwapInPlace(source, i, Rng.Range(i, count));
        }
        return source;
    }

    public static IList<T> SwapInPlace<T>(this IList<T> source, int index1, int index2)
    {
        ArgumentNullException.ThrowIfNull(source);
        // Both elements are read before either is written, so an index the list rejects throws
        // while the list is still unchanged.
        var first = source[index1];
        var second = source[index2];
        source[index1] = second;
        source[index2] = first;
        return source;
    }

    /// <summary>Wraps a position into the array; negative positions count back from the end.</summary>
    public static int NextIndexInCircle<T>(this T[]? array, int desiredPosition)
    {
        if (array == null || array.Length == 0)
        {
            Debug.LogError("NextIndexInCircle Caused: source array is null or empty");
            return -1;
        }
        var length = array.Length;
        // The remainder keeps the sign of desiredPosition, hence the added length: with length 5,
        // -1 goes to -1, 4, 4 and 7 goes to 2, 7, 2.
        return length == 1 ? 0 : ((desiredPosition % length) + length) % length;
    }

    public static int IndexOfItem<T>(this IEnumerable<T>? collection, T item)
    {
        if (collection == null)
        {
            Debug.LogError("IndexOfItem Caused: source collection is null");
            return -1;
        }
        int i = 0;
        foreach (var element in collection)
        {
            // The null test comes first because Equals is called on the element; a null item thus
            // finds the first null element.
            if (element is null ? item is null : ReferenceEquals(element, item) || element.Equals(item))
            {
                return i;
            }
            i++;
        }
        return -1;
    }

    /// <summary>
    /// The cast selects the sequence overload; without it the call would bind to this method again
    /// and never end.
    /// </summary>
    public static int FirstIndex<T>(this IList<T> source, Func<T, bool> predicate) => FirstIndex((IEnumerable<T>)source, predicate);

    public static int FirstIndex<T>(this IEnumerable<T> source, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(predicate);
        int i = 0;
        foreach (var element in source)
        {
            if (predicate(element))
            {
                return i;
            }
            i++;
        }
        return -1;
    }

    /// <summary>
    /// Walks back from the end, so the predicate does not run on elements before the last match.
    /// </summary>
    public static int LastIndex<T>(this IList<T> source, Func<T, bool> predicate)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(predicate);
        for (int i = source.Count - 1; i >= 0; i--)
        {
            if (predicate(source[i]))
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The element with the greatest key; among equal keys the later one.</summary>
    public static T? MaxBy<T, S>(this IEnumerable<T>? source, Func<T, S> selector) where S : IComparable<S> =>
        FoldBy(source, selector, keep: c => c > 0, "MaxBy Caused: source collection is null or empty");

    /// <summary>The element with the least key; among equal keys the later one.</summary>
    public static T? MinBy<T, S>(this IEnumerable<T>? source, Func<T, S> selector) where S : IComparable<S> =>
        FoldBy(source, selector, keep: c => c < 0, "MinBy Caused: source collection is null or empty");

    static T? FoldBy<T, S>(IEnumerable<T>? source, Func<T, S> selector, Func<int, bool> keep, string emptyError) where S : IComparable<S>
    {
        // This test opens its own enumerator and the loop below opens another, so the source must
        // be able to start again.
        if (IsNullOrEmpty(source))
        {
            Debug.LogError(emptyError);
            return default;
        }
        ArgumentNullException.ThrowIfNull(selector);
        using var e = source!.GetEnumerator();
        e.MoveNext();
        var best = e.Current;
        while (e.MoveNext())
        {
            var next = e.Current;
            // A tie compares as 0, which neither MaxBy nor MinBy keeps, so the later element wins:
            // for MaxBy, keys 3, 5, 5 end at the third element.
            if (!keep(selector(best).CompareTo(selector(next))))
            {
                best = next;
            }
        }
        return best;
    }

    /// <summary>The same elements, each as often, in any order.</summary>
    public static bool ContentsMatch<T>(this IEnumerable<T>? first, IEnumerable<T>? second)
    {
        var firstEmpty = IsNullOrEmpty(first);
        var secondEmpty = IsNullOrEmpty(second);
        // Null and empty count as equal here, so a null source matches an empty one.
        if (firstEmpty || secondEmpty)
        {
            return firstEmpty && secondEmpty;
        }
        var remaining = second!.ToList();
        var comparer = EqualityComparer<T>.Default;
        foreach (var element in first!)
        {
            var at = remaining.FindIndex(r => comparer.Equals(r, element));
            if (at < 0)
            {
                return false;
            }
            // A match is used up so that duplicates count: for 1, 1, 2 against 1, 2, 2 the second
            // 1 finds nothing and the result is false.
            remaining.RemoveAt(at);
        }
        return remaining.Count == 0;
    }

    /// <summary>
    /// A null dictionary is passed on as null keys, so it matches a null or empty check.
    /// </summary>
    public static bool ContentsMatchKeys<T1, T2>(this IDictionary<T1, T2>? source, IEnumerable<T1>? check) =>
        ContentsMatch(source?.Keys, check);

    public static bool ContentsMatchValues<T1, T2>(this IDictionary<T1, T2>? source, IEnumerable<T2>? check) =>
        ContentsMatch(source?.Values, check);

    /// <summary>
    /// Presence of the key decides, not its value, so a stored null is returned and not replaced.
    /// </summary>
    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, TValue value)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!source.ContainsKey(key))
        {
            source[key] = value;
        }
        return source[key];
    }

    public static TValue GetOrAdd<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, Func<TKey, TValue> valueFactory)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!source.ContainsKey(key))
        {
            // The factory runs just for a missing key; if it throws, nothing is stored by this
            // call.
            source[key] = valueFactory(key);
        }
        return source[key];
    }

    public static TValue GetOrAdd<TKey, TValue, TArg>(this IDictionary<TKey, TValue> source, TKey key, Func<TKey, TArg, TValue> valueFactory, TArg factoryArgument)
    {
        ArgumentNullException.ThrowIfNull(source);
        if (!source.ContainsKey(key))
        {
            source[key] = valueFactory(key, factoryArgument);
        }
        return source[key];
    }

    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T> action) =>
        ForEach(source, (item, _) => action(item));

    public static IEnumerable<T> ForEach<T, R>(this IEnumerable<T> source, Func<T, R> func) =>
        ForEach(source, (item, _) => func(item));

    public static IEnumerable<T> ForEach<T, R>(this IEnumerable<T> source, Func<T, int, R> func) =>
        ForEach(source, (item, i) => func(item, i));

    /// <summary>
    /// Runs the loop at once and returns source itself, so chaining on a lazy sequence enumerates
    /// it again.
    /// </summary>
    public static IEnumerable<T> ForEach<T>(this IEnumerable<T> source, Action<T, int> action)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(action);
        int i = 0;
        foreach (var item in source)
        {
            action(item, i++);
        }
        return source;
    }

    public static IEnumerable<T> SingleToEnumerable<T>(this T source)
    {
        yield return source;
    }

    /// <summary>
    /// Overwrites existing slots by position and adds none, so an empty list stays empty.
    /// </summary>
    public static IList<T> FillBy<T>(this IList<T> source, Func<int, T> valueFactory)
    {
        ArgumentNullException.ThrowIfNull(source);
        for (int i = 0; i < source.Count; i++)
        {
            source[i] = valueFactory(i);
        }
        return source;
    }

    /// <summary>A new array with T's default value at <paramref name="index"/>; the argument array itself on a bad index.</summary>
    public static T?[]? InsertAt<T>(this T?[]? array, int index)
    {
        // Tested before the null check, so a null array with a negative index is logged and
        // returned, while with other indexes it throws.
        if (index < 0)
        {
            Debug.LogError("Index is less than zero. Array is not modified");
            return array;
        }
        ArgumentNullException.ThrowIfNull(array);
        if (index > array.Length)
        {
            Debug.LogError("Index exceeds array length. Array is not modified");
            return array;
        }
        var result = new T?[array.Length + 1];
        Array.Copy(array, 0, result, 0, index);
        // The slot at index is skipped and keeps its default: a, b, c at index 1 becomes a,
        // default, b, c. An index equal to the length adds the slot at the end.
        Array.Copy(array, index, result, index + 1, array.Length - index);
        return result;
    }

    /// <summary>A new array without the element at <paramref name="index"/>; the argument array itself on a bad index.</summary>
    public static T[]? RemoveAt<T>(this T[]? array, int index)
    {
        if (index < 0)
        {
            Debug.LogError("Index is less than zero. Array is not modified");
            return array;
        }
        ArgumentNullException.ThrowIfNull(array);
        // An index equal to the length is refused, as no element is there; this also stops empty
        // arrays, so the new length cannot fall below 0.
        if (index >= array.Length)
        {
            Debug.LogError("Index exceeds array length. Array is not modified");
            return array;
        }
        var result = new T[array.Length - 1];
        Array.Copy(array, 0, result, 0, index);
        Array.Copy(array, index + 1, result, index, array.Length - index - 1);
        return result;
    }

    /// <summary>
    /// The static type picks the overload, so arrays and lists are answered from their size without
    /// opening an enumerator.
    /// </summary>
    public static bool IsNullOrEmpty<T>(this T[]? collection) => collection == null || collection.Length == 0;

    public static bool IsNullOrEmpty<T>(this IList<T>? collection) => collection == null || collection.Count == 0;

    /// <summary>Draws at most one element of the sequence.</summary>
    public static bool IsNullOrEmpty<T>(this IEnumerable<T>? collection)
    {
        if (collection == null)
        {
            return true;
        }
        using var e = collection.GetEnumerator();
        return !e.MoveNext();
    }

    public static bool NotNullOrEmpty<T>(this T[]? collection) => !IsNullOrEmpty(collection);

    public static bool NotNullOrEmpty<T>(this IList<T>? collection) => !IsNullOrEmpty(collection);

    /// <summary>
    /// Testing a lazy sequence runs its code up to the first element, and a later loop starts it
    /// anew.
    /// </summary>
    public static bool NotNullOrEmpty<T>(this IEnumerable<T>? collection) => !IsNullOrEmpty(collection);
}
