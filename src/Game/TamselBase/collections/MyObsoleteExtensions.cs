/*
 * Forwards GetOrDefault calls to MyCollections.GetOrAdd, so asking for a missing key also stores
 * the default in the dictionary.
 */
namespace Game.TamselBase.collections;

public static class MyObsoleteExtensions
{
    [Obsolete("1.6.3: Use MyCollections.GetOrAdd instead")]
    public static TValue GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, TValue customDefault) =>
        source.GetOrAdd(key, customDefault);

    /// <summary>The generator runs on every call, also for a key that is present.</summary>
    [Obsolete("1.6.3: Use MyCollections.GetOrAdd instead")]
    public static TValue GetOrDefault<TKey, TValue>(this IDictionary<TKey, TValue> source, TKey key, Func<TValue> customDefaultGenerator)
    {
        // Checked here because the generator runs before GetOrAdd is entered and can check the
        // dictionary.
        ArgumentNullException.ThrowIfNull(customDefaultGenerator);
        return source.GetOrAdd(key, customDefaultGenerator());
    }
}
