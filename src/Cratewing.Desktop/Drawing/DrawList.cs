namespace Cratewing.Desktop.Drawing;

/// <summary>
/// A run of values a drawing pass fills and reads every frame, kept from frame to frame so a frame
/// allocates nothing. The framework's list would do the same, but its code over the drawer's own
/// structs cannot be compiled ahead of time into the game (the framework may be updated apart from it),
/// so the first frame would wait while the JIT compiles it; this one is compiled with the game.
/// </summary>
internal sealed class DrawList<T> : IEnumerable<T>
{
    private T[] _items = new T[16];
    private T[] _scratch = new T[16];

    public int Count { get; private set; }

    public ref readonly T this[int index]
    {
        get
        {
            if ((uint)index >= (uint)Count)
                throw new ArgumentOutOfRangeException(nameof(index));
            return ref _items[index];
        }
    }

    /// <summary>Empties the run, letting go of what its values pointed at.</summary>
    public void Clear()
    {
        Array.Clear(_items, 0, Count);
        Count = 0;
    }

    public void Add(in T item)
    {
        if (Count == _items.Length)
        {
            var grown = new T[_items.Length * 2];
            Array.Copy(_items, grown, Count);
            _items = grown;
        }
        _items[Count++] = item;
    }

    /// <summary>Sorts the run by <paramref name="order"/>, keeping values it calls equal in the order they were added.</summary>
    public void Sort(IComparer<T> order)
    {
        if (Count < 2)
            return;
        if (_scratch.Length < Count)
            _scratch = new T[_items.Length];
        // Bottom-up merge sort: runs of one, two, four… merged from one array into the other and back.
        var from = _items;
        var into = _scratch;
        for (var width = 1; width < Count; width *= 2)
        {
            for (var start = 0; start < Count; start += 2 * width)
                Merge(from, into, start, Math.Min(start + width, Count), Math.Min(start + 2 * width, Count), order);
            (from, into) = (into, from);
        }
        if (from != _items)
            Array.Copy(from, _items, Count);
        // The scratch copies point at what the values point at; they must not keep it alive.
        Array.Clear(_scratch, 0, Count);
    }

    /// <summary>For tests and set-up; a frame's passes index the run, which copies nothing.</summary>
    public IEnumerator<T> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return _items[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();

    private static void Merge(T[] from, T[] into, int start, int middle, int end, IComparer<T> order)
    {
        int left = start, right = middle, at = start;
        while (left < middle && right < end)
            into[at++] = order.Compare(from[right], from[left]) < 0 ? from[right++] : from[left++];
        while (left < middle)
            into[at++] = from[left++];
        while (right < end)
            into[at++] = from[right++];
    }
}
