using Engine;

namespace Game.TamselBase.collections;

/// <summary>
/// A list over a plain array whose first <see cref="size"/> slots are in use. Arrays come from, and go back to,
/// a pool shared by every list of the same element type; main thread only.
/// </summary>
public partial class BetterList<T> : IEnumerable<T>
{
    public T[]? buffer;
    public int size;

    public delegate int CompareFunc(T left, T right);

    public T this[int index]
    {
        get => Storage()[index];
        set => Storage()[index] = value;
    }

    T[] Storage() => buffer ?? throw new ArgumentOutOfRangeException(nameof(buffer), "The list has no buffer");

    public void Add(T item)
    {
        if (buffer == null || size == buffer.Length)
        {
            ResizeBuffer(true, 1);
        }
        buffer![size++] = item;
    }

    public void AddRange(T[] collection, int rangeCount) => InsertRange(size, collection, rangeCount);

    /// <summary>0 &lt;= index &lt; size inserts there; any other index appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer == null || size == buffer.Length)
        {
            ResizeBuffer(true, 1);
        }
        SlotArray.InsertOrAppend(buffer!, ref size, index, item);
    }

    public void InsertRange(int index, T[] collection, int rangeCount) => InsertRange(index, 0, collection, rangeCount);

    /// <summary>At most <paramref name="rangeCount"/> elements of the collection from <paramref name="collectionStartIndex"/> on, cut at its end.</summary>
    public void InsertRange(int index, int collectionStartIndex, T[] collection, int rangeCount)
    {
        if (collection == null)
        {
            return;
        }
        ArgumentOutOfRangeException.ThrowIfNegative(index);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(index, size);
        ArgumentOutOfRangeException.ThrowIfNegative(collectionStartIndex);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(collectionStartIndex, collection.Length);
        var count = Math.Min(rangeCount, collection.Length - collectionStartIndex);
        if (count <= 0)
        {
            return;
        }
        if (buffer == null || buffer.Length < size + count)
        {
            ResizeBuffer(true, size + count);
        }
        if (index < size)
        {
            Array.Copy(buffer!, index, buffer!, index + count, size - index);
        }
        Array.Copy(collection, collectionStartIndex, buffer!, index, count);
        size += count;
    }

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item) => buffer == null ? -1 : Array.IndexOf(buffer, item, 0, size);

    public bool Remove(T item)
    {
        var at = IndexOf(item);
        if (at < 0)
        {
            return false;
        }
        RemoveAt(at);
        return true;
    }

    public void RemoveAt(int index)
    {
        if (index < 0 || buffer == null || index >= size)
        {
            return;
        }
        size--;
        Array.Copy(buffer, index + 1, buffer, index, size - index);
        buffer[size] = default!;
    }

    public T? Pop()
    {
        if (buffer == null || size == 0)
        {
            return default;
        }
        size--;
        var item = buffer[size];
        buffer[size] = default!;
        return item;
    }

    /// <summary>Forgets the elements but keeps the buffer and its slots.</summary>
    public void Clear() => size = 0;

    public void Release()
    {
        size = 0;
        RecycleBuffer(buffer);
        buffer = null;
    }

    /// <summary>Shrinks the buffer to exactly size slots (none for an empty list).</summary>
    public void Trim()
    {
        if (size <= 0)
        {
            RecycleBuffer(buffer);
            buffer = null;
        }
        else if (buffer != null && size < buffer.Length)
        {
            ResizeBuffer(false, size);
        }
    }

    /// <summary>A copy of the elements, null for an empty list. Never the buffer: the pool hands that to other lists later.</summary>
    public T[]? ToArray()
    {
        Trim();
        return buffer == null ? null : (T[])buffer.Clone();
    }

    public void Reserve(int capacity)
    {
        if (buffer != null && buffer.Length >= capacity)
        {
            return;
        }
        ResizeBuffer(true, capacity);
    }

    /// <summary>An exchange sort of the first size elements; only a positive comparison swaps, so equal elements keep their order.</summary>
    public void Sort(CompareFunc comparer)
    {
        ArgumentNullException.ThrowIfNull(comparer);
        int start = 0;
        int last = size - 1;
        bool changed = true;
        while (changed && start < last)
        {
            changed = false;
            for (int i = start; i < last; i++)
            {
                if (comparer(buffer![i], buffer[i + 1]) > 0)
                {
                    (buffer[i], buffer[i + 1]) = (buffer[i + 1], buffer[i]);
                    changed = true;
                }
                else if (!changed)
                {
                    start = i == 0 ? 0 : i - 1;
                }
            }
        }
    }

    /// <summary>Reads buffer and size afresh at each step, so elements added meanwhile are yielded too.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        if (buffer == null)
        {
            yield break;
        }
        for (int i = 0; i < size; i++)
        {
            yield return buffer![i];
        }
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    static int CurrentFrame => Time.frameCount;
}
