using Engine;

namespace Game.shell;

/// <summary>Drawing the ingredients of the juice level's random slots.</summary>
public sealed partial class JuiceData
{
    /// <summary>One draw: the ingredient and whether it must be unlocked before use.</summary>
    public sealed class RandomJuice
    {
        public bool isLock;
        public string key;

        public RandomJuice(string key, bool isLock)
        {
            this.key = key;
            this.isLock = isLock;
        }

        /// <summary>Locked when the record still holds the key among its locked ingredients.</summary>
        public RandomJuice(string key)
            : this(key, Single().locks.Contains(key))
        {
        }
    }

    /// <summary>
    /// Draws an ingredient that <paramref name="owns"/> does not hold: "0" asks for a normal slot, any other
    /// text for a special slot, which offers a locked special while one is left.
    /// </summary>
    public RandomJuice Extract(string type, List<string>? owns)
    {
        var u = RemoveOwn(unlocks, owns);
        var n = RemoveOwn(normalS, owns);
        List<string> pool;
        bool isLock = false;
        if (type == "0")
        {
            pool = u.Count > 0 && Rng.Range(0, 10) < 7 ? u : n;
        }
        else
        {
            var l = RemoveOwn(locks, owns);
            if (l.Count > 0)
            {
                pool = l;
                isLock = true;
            }
            else
            {
                pool = Rng.Range(0, 10) <= 4 ? u : n;
            }
        }
        return pool.Count > 0 ? Random(pool, isLock) : Fallback(type, u, n);
    }

    /// <summary>
    /// The chosen pool is empty (everything in it is laid out already): draw from the unlocked, then the
    /// normal ingredients, and as a last resort from every ingredient, even one laid out.
    /// </summary>
    RandomJuice Fallback(string type, List<string> u, List<string> n)
    {
        var (pool, from) = u.Count > 0 ? (u, "unlocked") : n.Count > 0 ? (n, "normal") : ([.. normalS, .. unlocks], "every");
        Debug.LogWarning($"Juice draw for slot \"{type}\": its pool is empty; drew from the {from} ingredients instead.");
        return Random(pool, false);
    }

    /// <summary>The elements of <paramref name="source"/> that <paramref name="own"/> does not hold, last to first.</summary>
    public List<string> RemoveOwn(List<string> source, List<string>? own)
    {
        var result = new List<string>(source.Count);
        for (int i = source.Count - 1; i >= 0; i--)
        {
            if (own is null || !own.Contains(source[i]))
            {
                result.Add(source[i]);
            }
        }
        return result;
    }

    /// <summary>A uniformly drawn element of <paramref name="source"/>; the empty key when there is none.</summary>
    public RandomJuice Random(List<string> source, bool isLock)
    {
        if (source.Count == 0)
        {
            Debug.LogError("Juice draw from an empty list of ingredients.");
            return new RandomJuice("", isLock);
        }
        return new RandomJuice(source[Rng.Range(0, source.Count)], isLock);
    }
}
