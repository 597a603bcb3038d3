namespace Quorin.Client.World.Grid;

/// <summary>
/// The open list of the grid search: a four-way min-heap keyed by F (shallower than a binary heap,
/// so a pop touches fewer cache lines). F and a 32-bit tie value are packed into one 64-bit key, so
/// entries of equal F come out smallest tie first; the search makes its tie values unique (they end
/// in the cell index), so the order of pops is the order of keys whatever the heap's shape and the
/// search is deterministic. A cell may sit in the heap more than once; the search skips the stale
/// entries.
/// </summary>
internal sealed class PathFinderOpenList
{
    private long[] _keys = new long[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int f, uint tie)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, _keys.Length * 2);
        }

        var keys = _keys;
        var key = ((long)f << 32) | tie;
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 2;
            if (keys[parent] <= key)
            {
                break;
            }

            keys[i] = keys[parent];
            i = parent;
        }

        keys[i] = key;
    }

    /// <summary>Takes the tie value of the entry with the smallest F (and tie); the list must not be empty.</summary>
    public uint Pop()
    {
        var keys = _keys;
        var top = keys[0];
        var count = --Count;
        var last = keys[count];
        var i = 0;
        while (true)
        {
            var first = (i << 2) + 1;
            if (first >= count)
            {
                break;
            }

            // The smallest of up to four children.
            var child = first;
            var smallest = keys[first];
            var end = Math.Min(first + 4, count);
            for (var c = first + 1; c < end; c++)
            {
                if (keys[c] < smallest)
                {
                    smallest = keys[c];
                    child = c;
                }
            }

            if (last <= smallest)
            {
                break;
            }

            keys[i] = smallest;
            i = child;
        }

        if (count > 0)
        {
            keys[i] = last;
        }

        return (uint)top;
    }
}
