namespace Quorin.Client.World.Grid;

/// <summary>
/// The open list of the grid search: a binary min-heap of cell indices keyed by F. F and index are
/// packed into one 64-bit key, so cells of equal F come out smallest index first and the search is
/// deterministic. A cell may sit in the heap more than once; the search skips the stale entries.
/// </summary>
internal sealed class PathFinderOpenList
{
    private long[] _keys = new long[256];

    public int Count { get; private set; }

    public void Clear() => Count = 0;

    public void Push(int f, int index)
    {
        if (Count == _keys.Length)
        {
            Array.Resize(ref _keys, _keys.Length * 2);
        }

        var key = ((long)f << 32) | (uint)index;
        var i = Count++;
        while (i > 0)
        {
            var parent = (i - 1) >> 1;
            if (_keys[parent] <= key)
            {
                break;
            }

            _keys[i] = _keys[parent];
            i = parent;
        }

        _keys[i] = key;
    }

    /// <summary>Takes the index with the smallest F; the list must not be empty.</summary>
    public int Pop()
    {
        var top = _keys[0];
        var last = _keys[--Count];
        var i = 0;
        while (true)
        {
            var child = (i << 1) + 1;
            if (child >= Count)
            {
                break;
            }

            if (child + 1 < Count && _keys[child + 1] < _keys[child])
            {
                child++;
            }

            if (last <= _keys[child])
            {
                break;
            }

            _keys[i] = _keys[child];
            i = child;
        }

        if (Count > 0)
        {
            _keys[i] = last;
        }

        return (int)(uint)top;
    }
}
