using Engine;

namespace Game.TamselBase.engine;

public static partial class Extensions
{
    /// <summary>Lazy: each enumeration keeps its own set of seen keys and yields the first element of every key.</summary>
    public static IEnumerable<TSource> DistinctBy<TSource, TKey>(this IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
    {
        ArgumentNullException.ThrowIfNull(source);
        ArgumentNullException.ThrowIfNull(keySelector);
        return Distinct(source, keySelector);
    }

    static IEnumerable<TSource> Distinct<TSource, TKey>(IEnumerable<TSource> source, Func<TSource, TKey> keySelector)
    {
        var seen = new HashSet<KeyBox<TKey>>();
        foreach (var element in source)
        {
            if (seen.Add(new KeyBox<TKey>(keySelector(element))))
            {
                yield return element;
            }
        }
    }

    // A set cannot hold an absent key by itself; boxing lets null count as a key like any other.
    readonly record struct KeyBox<TKey>(TKey Key);

    public static T GetOrAddComponent<T>(this Component script) where T : Component
    {
        ArgumentNullException.ThrowIfNull(script);
        return script.GetComponent<T>() ?? script.gameObject.AddComponent<T>();
    }

    public static bool IsEmpty<T>(this ICollection<T>? list) => list == null || list.Count <= 0;

    public static bool IsNotEmpty<T>(this ICollection<T>? list) => list != null && list.Count > 0;

    public static T[] SubArray<T>(this T[] array, int offset, int length)
    {
        ArgumentNullException.ThrowIfNull(array);
        var result = new T[length];
        Array.Copy(array, offset, result, 0, length);
        return result;
    }
}
