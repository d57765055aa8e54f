namespace Game.TamselBase.collections;

/// <summary>A minimal growable array: the pool directory of <see cref="BetterList{T}"/>.</summary>
public class BufferPoolNodeList<T>
{
    public T[]? buffer;
    int size;

    public void Add(T item)
    {
        if (buffer == null || size == buffer.Length)
        {
            EnsureCapacity();
        }
        buffer![size++] = item;
    }

    /// <summary>0 &lt;= index &lt; size shifts the tail up; any other index appends.</summary>
    public void Insert(int index, T item)
    {
        if (buffer == null || size == buffer.Length)
        {
            EnsureCapacity();
        }
        SlotArray.InsertOrAppend(buffer!, ref size, index, item);
    }

    public int Count() => size;

    public void EnsureCapacity()
    {
        var grown = new T[buffer == null ? 4 : buffer.Length * 2];
        if (buffer != null)
        {
            Array.Copy(buffer, grown, size);
        }
        buffer = grown;
    }
}
