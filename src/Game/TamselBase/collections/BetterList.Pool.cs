/*
 * Resizes list buffers by trading arrays with a shared store. ResizeBuffer asks
 * GetCachedBufferPoolNode for an entry, takes an idle array from it or allocates one, copies the
 * elements and files the old array through RecycleBuffer. The entries stand in _bufferMap in
 * ascending order of length, one for each length, and the binary search in Search depends on that
 * order. Each lookup also gives CleanOldBuffer a chance to drop arrays that have long been idle.
 */
using Engine;

namespace Game.TamselBase.collections;

// The pool shared by every list of one element type: idle arrays filed by exact length.
public partial class BetterList<T>
{
    public class BufferPoolNode
    {
        public int bufferLength;
        public int lastUsedFrame;
        public LinkedList<T[]?> bufferPool = new();
    }

    public class PoolNodeCompare : IComparer<BufferPoolNode>
    {
        public int Compare(BufferPoolNode? x, BufferPoolNode? y) => x!.bufferLength - y!.bufferLength;
    }

    const int collectCondition = 12000;

    static int collectIndex;
    static int lastCleanFrame;
    /// <summary>
    /// The key Search compares with; its bufferLength has to be set before each call.
    /// </summary>
    static readonly BufferPoolNode cachedSerchNode = new();
    static readonly PoolNodeCompare poolCompare = new();
    /// <summary>
    /// Spare list links without arrays, which AppendBufferNode uses again instead of allocating new
    /// ones.
    /// </summary>
    static LinkedList<T[]?> _invalidNode = new();
    static BufferPoolNodeList<BufferPoolNode> _bufferMap = new();

    static BetterList() => World.RegisterStaticReset(static () =>
    {
        collectIndex = 0;
        lastCleanFrame = 0;
        _invalidNode = new();
        _bufferMap = new();
    });

    /// <summary>
    /// Expanding accepts an idle array of minLength or longer and allocates desiredLength when
    /// there is none; shrinking asks for exactly min. A full buffer of 32 with min 1 gives 33 and
    /// 64.
    /// </summary>
    void ResizeBuffer(bool bExpand, int min)
    {
        int minLength;
        int desiredLength;
        if (bExpand)
        {
            if (buffer == null)
            {
                minLength = Math.Max(min, 32);
                desiredLength = 32;
            }
            else
            {
                minLength = Math.Max(Math.Max(buffer.Length + 1, 32), min);
                desiredLength = Math.Max(buffer.Length * 2, 32);
            }
            if (desiredLength < min)
            {
                // For min 100 this gives 64 * 3 = 192, since the division drops the remainder.
                desiredLength = 64 * (Math.Max(min, 32) / 32);
            }
        }
        else
        {
            minLength = desiredLength = min;
        }

        var entry = GetCachedBufferPoolNode(minLength, desiredLength, !bExpand);
        T[] fresh;
        if (entry.bufferPool.First is { } held)
        {
            fresh = held.Value!;
            entry.bufferPool.Remove(held);
            // The link gives up its array, so the spare list does not keep alive an array that a
            // list now owns.
            held.Value = null;
            _invalidNode.AddLast(held);
        }
        else
        {
            fresh = new T[desiredLength];
        }
        // Only the first size slots are copied; a reused array may still hold old values beyond
        // them.
        if (buffer != null && size > 0)
        {
            Array.Copy(buffer, fresh, size);
        }
        RecycleBuffer(buffer);
        buffer = fresh;
    }

    /// <summary>
    /// The caller has to let go of the array afterwards, since filing it twice could give one array
    /// to two lists.
    /// </summary>
    static void RecycleBuffer(T[]? dirtyBuffer)
    {
        if (dirtyBuffer == null)
        {
            return;
        }
        var entry = GetCachedBufferPoolNode(dirtyBuffer.Length, dirtyBuffer.Length, true);
        AppendBufferNode(entry.bufferPool, dirtyBuffer);
    }

    static BufferPoolNode GetCachedBufferPoolNode(int minLength, int desiredLength, bool bStrictLength)
    {
        CleanOldBuffer();
        var count = _bufferMap.Count();
        int position = count;
        if (count > 0)
        {
            cachedSerchNode.bufferLength = minLength;
            position = Search(out var exact);
            if (!bStrictLength)
            {
                // Empty pools are passed over: with 64 empty and 128 holding an array, a request
                // for at least 33 gets the 128.
                for (int i = position; i < count; i++)
                {
                    var candidate = _bufferMap.buffer![i];
                    if (candidate.bufferPool.Count > 0)
                    {
                        return Stamp(candidate);
                    }
                }
            }
            else if (exact)
            {
                return Stamp(_bufferMap.buffer![position]);
            }

            // Nothing usable was found, so the entry for the wanted length is looked up, or
            // inserted at the position that keeps the order.
            cachedSerchNode.bufferLength = desiredLength;
            position = Search(out exact);
            if (exact)
            {
                return Stamp(_bufferMap.buffer![position]);
            }
        }
        var created = CreateNewNode(desiredLength);
        _bufferMap.Insert(position, created);
        return Stamp(created);
    }

    /// <summary>Binary search for the key's length: its entry, else the first longer one (count when none is).</summary>
    static int Search(out bool exact)
    {
        int low = 0;
        int high = _bufferMap.Count() - 1;
        while (low <= high)
        {
            int mid = (low + high) >> 1;
            var c = poolCompare.Compare(_bufferMap.buffer![mid], cachedSerchNode);
            if (c == 0)
            {
                exact = true;
                return mid;
            }
            if (c < 0)
            {
                low = mid + 1;
            }
            else
            {
                high = mid - 1;
            }
        }
        // low is now the insertion point: for lengths 32, 64, 128 and the key 100 it is 2.
        exact = false;
        return low;
    }

    static BufferPoolNode Stamp(BufferPoolNode node)
    {
        node.lastUsedFrame = CurrentFrame;
        return node;
    }

    static void AppendBufferNode(LinkedList<T[]?> pool, T[] recyclingBuffer)
    {
        if (_invalidNode.Last is { } spare)
        {
            // A link can belong to only one list at a time, so it leaves the spare list first.
            _invalidNode.Remove(spare);
            spare.Value = recyclingBuffer;
            pool.AddLast(spare);
        }
        else
        {
            pool.AddLast(recyclingBuffer);
        }
    }

    static BufferPoolNode CreateNewNode(int bufferLen) => new() { bufferLength = bufferLen, lastUsedFrame = CurrentFrame };

    /// <summary>
    /// 64 &amp; 63 is 0, but 192 &amp; 191 is 128, so a pool of length 192 can be emptied.
    /// </summary>
    static bool IsPowerOfTwo(int n) => (n & (n - 1)) == 0;

    /// <summary>Examines one directory entry per frame, in turn; pools of power-of-two lengths are kept for good.</summary>
    static void CleanOldBuffer()
    {
        var now = CurrentFrame;
        if (_bufferMap.Count() == 0 || now == lastCleanFrame)
        {
            return;
        }
        lastCleanFrame = now;
        if (collectIndex >= _bufferMap.Count())
        {
            collectIndex = 0;
        }
        var entry = _bufferMap.buffer![collectIndex++];
        if (IsPowerOfTwo(entry.bufferLength))
        {
            return;
        }
        if (now - entry.lastUsedFrame >= collectCondition)
        {
            // The entry stays in the map with an empty pool, so positions don't shift; the new
            // stamp restarts its wait of 12000 frames.
            Stamp(entry);
            entry.bufferPool.Clear();
        }
    }
}
