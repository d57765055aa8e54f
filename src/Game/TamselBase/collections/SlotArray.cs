namespace Game.TamselBase.collections;

/// <summary>Insertion into the used slots of an array that has room for one more.</summary>
static class SlotArray
{
    /// <summary>0 &lt;= index &lt; size shifts the tail up and stores there; any other index appends.</summary>
    public static void InsertOrAppend<T>(T[] buffer, ref int size, int index, T item)
    {
        if (index >= 0 && index < size)
        {
            Array.Copy(buffer, index, buffer, index + 1, size - index);
        }
        else
        {
            index = size;
        }
        buffer[index] = item;
        size++;
    }
}
