namespace Cratewing.Platform;

/// <summary>
/// The broad phase: a hashed uniform grid rebuilt every step with a counting sort, so finding
/// candidate pairs costs about the number of areas rather than its square, and nothing is
/// allocated once the arrays have grown to the scene's size. Areas that span very many cells
/// (clean-up walls, screen-wide triggers) are kept aside and tested against everything.
/// </summary>
internal sealed class AreaGrid
{
    private const int MaxCellsPerArea = 64;

    private int[] _entryArea = new int[256];
    private int[] _entryX = new int[256];
    private int[] _entryY = new int[256];
    private int[] _bucketStart = new int[257];
    private int[] _bucketFill = new int[256];
    private int[] _firstX = new int[64];
    private int[] _firstY = new int[64];
    private readonly List<int> _large = [];
    private int _entries;
    private int _bucketMask;
    private float _cell = 1;

    /// <summary>Shapes too big for the grid; a list, not an interface, so walking it allocates nothing.</summary>
    public List<int> Large => _large;

    /// <summary>Files every shape into the cells its bounding box covers.</summary>
    public void Build(ReadOnlySpan<WorldShape> shapes)
    {
        _large.Clear();
        _entries = 0;
        var n = shapes.Length;
        if (n == 0)
            return;
        Grow(ref _firstX, n);
        Grow(ref _firstY, n);
        _cell = ChooseCellSize(shapes);
        var total = 0;
        for (var i = 0; i < n; i++)
        {
            var cells = CellSpan(shapes[i], out _, out _, out _, out _);
            if (cells > MaxCellsPerArea)
                _large.Add(i);
            else
                total += cells;
        }
        var buckets = 256;
        while (buckets < total * 2)
            buckets <<= 1;
        _bucketMask = buckets - 1;
        Grow(ref _entryArea, total);
        Grow(ref _entryX, total);
        Grow(ref _entryY, total);
        Grow(ref _bucketStart, buckets + 1);
        Grow(ref _bucketFill, buckets);
        Array.Clear(_bucketStart, 0, buckets + 1);
        for (var i = 0; i < n; i++)
        {
            if (CellSpan(shapes[i], out var x0, out var y0, out var x1, out var y1) > MaxCellsPerArea)
                continue;
            _firstX[i] = x0;
            _firstY[i] = y0;
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                    _bucketStart[Bucket(x, y) + 1]++;
            }
        }
        for (var b = 0; b < buckets; b++)
            _bucketStart[b + 1] += _bucketStart[b];
        Array.Copy(_bucketStart, _bucketFill, buckets);
        for (var i = 0; i < n; i++)
        {
            if (CellSpan(shapes[i], out var x0, out var y0, out var x1, out var y1) > MaxCellsPerArea)
                continue;
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    var slot = _bucketFill[Bucket(x, y)]++;
                    _entryArea[slot] = i;
                    _entryX[slot] = x;
                    _entryY[slot] = y;
                }
            }
        }
        _entries = total;
    }

    /// <summary>
    /// Calls <paramref name="visit"/> once for every pair of grid-filed shapes that share a cell,
    /// with the lower index first. Large shapes are not visited here.
    /// </summary>
    public void ForEachCandidate<TVisitor>(ref TVisitor visit) where TVisitor : struct, IPairVisitor
    {
        if (_entries == 0)
            return;
        for (var b = 0; b <= _bucketMask; b++)
        {
            var end = _bucketStart[b + 1];
            for (var p = _bucketStart[b]; p < end; p++)
            {
                var i = _entryArea[p];
                var x = _entryX[p];
                var y = _entryY[p];
                for (var q = p + 1; q < end; q++)
                {
                    if (_entryX[q] != x || _entryY[q] != y)
                        continue;
                    var j = _entryArea[q];
                    // A pair sharing several cells is reported only from the first cell both cover.
                    if (Math.Max(_firstX[i], _firstX[j]) != x || Math.Max(_firstY[i], _firstY[j]) != y)
                        continue;
                    if (i < j)
                        visit.Visit(i, j);
                    else
                        visit.Visit(j, i);
                }
            }
        }
    }

    private int CellSpan(in WorldShape s, out int x0, out int y0, out int x1, out int y1)
    {
        x0 = (int)MathF.Floor(s.Min.X / _cell);
        y0 = (int)MathF.Floor(s.Min.Y / _cell);
        x1 = (int)MathF.Floor(s.Max.X / _cell);
        y1 = (int)MathF.Floor(s.Max.Y / _cell);
        var w = (long)x1 - x0 + 1;
        var h = (long)y1 - y0 + 1;
        return w * h > MaxCellsPerArea ? MaxCellsPerArea + 1 : (int)(w * h);
    }

    private int Bucket(int x, int y) => (int)((uint)(x * 73856093 ^ y * 19349663) & (uint)_bucketMask);

    /// <summary>About twice the typical area size, so a typical area covers one to four cells.</summary>
    private static float ChooseCellSize(ReadOnlySpan<WorldShape> shapes)
    {
        double sum = 0;
        var counted = 0;
        foreach (var s in shapes)
        {
            var size = MathF.Max(s.Max.X - s.Min.X, s.Max.Y - s.Min.Y);
            if (!float.IsFinite(size) || size > 8)
                continue;
            sum += size;
            counted++;
        }
        var mean = counted == 0 ? 1 : (float)(sum / counted);
        return Math.Clamp(mean * 2, 0.05f, 8f);
    }

    private static void Grow(ref int[] array, int size)
    {
        if (array.Length < size)
            array = new int[Math.Max(size, array.Length * 2)];
    }
}
