/*
 * Adding fills the ring, then overwrites the oldest sample and moves the start past it; reads
 * count from that start.
 */
namespace Cratewing.Platform;

/// <summary>The last <see cref="Capacity"/> samples, oldest first, in a fixed ring: a long run never grows it.</summary>
public sealed class SampleWindow(int capacity) : IReadOnlyList<double>
{
    private readonly double[] _ring = new double[capacity];
    private int _start;

    public int Capacity => _ring.Length;

    public int Count { get; private set; }

    /// <summary>
    /// As unsigned, a negative index becomes huge, so one comparison rejects both ends.
    /// </summary>
    public double this[int index] => (uint)index < (uint)Count
        ? _ring[(_start + index) % _ring.Length]
        : throw new ArgumentOutOfRangeException(nameof(index));

    public void Add(double value)
    {
        if (Count < _ring.Length)
        {
            _ring[(_start + Count++) % _ring.Length] = value;
            return;
        }
        // Adding 1, 2, 3, 4 at capacity 3 leaves 4, 2, 3 with start 1, so index 0 gives 2.
        _ring[_start] = value;
        _start = (_start + 1) % _ring.Length;
    }

    public IEnumerator<double> GetEnumerator()
    {
        for (var i = 0; i < Count; i++)
            yield return this[i];
    }

    System.Collections.IEnumerator System.Collections.IEnumerable.GetEnumerator() => GetEnumerator();
}
