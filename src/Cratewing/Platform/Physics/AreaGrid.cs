namespace Cratewing.Platform.Physics;

/// <summary>
/// The broad phase: a hashed uniform grid rebuilt every step with a counting sort, so finding
/// candidate pairs costs about the number of areas rather than its square, and nothing is
/// allocated once the arrays have grown to the scene's size. Each cell entry carries what the
/// pair filter needs, so a crowded cell is walked without chasing references. Areas that span
/// very many cells (clean-up walls, screen-wide triggers) are kept aside and tested against everything.
/// </summary>
internal sealed class AreaGrid
{
    private const int MaxCellsPerArea = 64;

    // Cell indices stay within this of 0, so a cell loop's counter can never wrap around int's range
    // and no coordinate, however large, infinite or NaN, makes a long walk.
    private const int MaxCellIndex = 1 << 24;

    // Dense layouts have at most four cells for each entry and 4096 more (ChooseLayout).
    private const int DenseSlack = 4096;

    private Entry[] _entries;
    private int[] _bucketStart;
    private int[] _bucketFill;
    private Span[] _spans;
    private int[] _order;
    private readonly List<int> _large = new(16);
    private int _entryCount;
    private int _orderCount;
    private int _solidsFrom;
    private int _bucketMask;
    private int _buckets;
    private float _cell = 1;
    private bool _dense;
    private int _originX;
    private int _originY;
    private int _width;

    /// <summary>Sized for <paramref name="areas"/> areas of up to four cells each, so a scene that size never grows the arrays.</summary>
    public AreaGrid(int areas)
    {
        _entries = new Entry[4 * areas];
        _bucketFill = new int[4 * _entries.Length + DenseSlack];
        _bucketStart = new int[_bucketFill.Length + 1];
        _spans = new Span[areas];
        _order = new int[areas];
    }

    /// <summary>Shapes too big for the grid; a list, not an interface, so walking it allocates nothing.</summary>
    public List<int> Large => _large;

    /// <summary>Whether the shape at this index was kept out of the grid as too big.</summary>
    public bool IsLarge(int index) => _spans[index].Large;

    /// <summary>Files every shape into the cells its bounding box covers.</summary>
    public void Build(ReadOnlySpan<WorldShape> shapes, ReadOnlySpan<bool> triggers)
    {
        _large.Clear();
        _entryCount = 0;
        var n = shapes.Length;
        if (n == 0)
            return;
        if (_spans.Length < n)
        {
            _spans = new Span[Math.Max(n, _spans.Length * 2)];
            _order = new int[_spans.Length];
        }
        _cell = ChooseCellSize(shapes);
        var total = 0;
        // Triggers are filed first, so within a cell a walk can stop at the first solid area:
        // two solid areas never make a contact. The order lists triggers from the front, solids from the back.
        int front = 0, back = n;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        for (var i = 0; i < n; i++)
        {
            ref var span = ref _spans[i];
            var cells = CellSpan(shapes[i], out span);
            span.Large = cells > MaxCellsPerArea;
            if (span.Large)
            {
                _large.Add(i);
                continue;
            }
            if (triggers[i])
                _order[front++] = i;
            else
                _order[--back] = i;
            total += cells;
            minX = Math.Min(minX, span.X0);
            minY = Math.Min(minY, span.Y0);
            maxX = Math.Max(maxX, span.X1);
            maxY = Math.Max(maxY, span.Y1);
        }
        ChooseLayout(total, minX, minY, maxX, maxY);
        var buckets = _buckets;
        if (_entries.Length < total)
            _entries = new Entry[Math.Max(total, _entries.Length * 2)];
        if (_bucketFill.Length < buckets)
        {
            // Doubled, not fitted: the dense layout's cell count creeps up as a level spreads its areas out.
            var size = Math.Max(buckets, _bucketFill.Length * 2);
            _bucketStart = new int[size + 1];
            _bucketFill = new int[size];
        }
        Array.Clear(_bucketStart, 0, buckets + 1);
        for (var i = 0; i < n; i++)
        {
            ref readonly var span = ref _spans[i];
            if (span.Large)
                continue;
            for (var y = span.Y0; y <= span.Y1; y++)
            {
                for (var x = span.X0; x <= span.X1; x++)
                    _bucketStart[Bucket(x, y) + 1]++;
            }
        }
        _orderCount = front;
        _solidsFrom = back;
        for (var b = 0; b < buckets; b++)
            _bucketStart[b + 1] += _bucketStart[b];
        Array.Copy(_bucketStart, _bucketFill, buckets);
        Fill(shapes, 0, _orderCount, trigger: true);
        Fill(shapes, _solidsFrom, n, trigger: false);
        _entryCount = total;
    }

    private void Fill(ReadOnlySpan<WorldShape> shapes, int from, int to, bool trigger)
    {
        for (var k = from; k < to; k++)
        {
            var i = _order[k];
            ref readonly var span = ref _spans[i];
            ref readonly var shape = ref shapes[i];
            for (var y = span.Y0; y <= span.Y1; y++)
            {
                for (var x = span.X0; x <= span.X1; x++)
                {
                    ref var entry = ref _entries[_bucketFill[Bucket(x, y)]++];
                    entry.Area = i;
                    entry.X = x;
                    entry.Y = y;
                    entry.FirstX = span.X0;
                    entry.FirstY = span.Y0;
                    entry.Trigger = trigger;
                    entry.Min = shape.Min;
                    entry.Max = shape.Max;
                }
            }
        }
    }

    /// <summary>
    /// Calls <paramref name="visit"/> once for every pair of grid-filed shapes whose bounding boxes
    /// overlap and of which at least one is a trigger, with the lower index first. Large shapes are not visited here.
    /// </summary>
    public void ForEachCandidate<TVisitor>(ref TVisitor visit) where TVisitor : struct, IPairVisitor
    {
        if (_entryCount == 0)
            return;
        var entries = _entries;
        for (var b = 0; b < _buckets; b++)
        {
            var end = _bucketStart[b + 1];
            for (var p = _bucketStart[b]; p < end; p++)
            {
                ref readonly var a = ref entries[p];
                if (!a.Trigger)
                    break;
                for (var q = p + 1; q < end; q++)
                {
                    ref readonly var c = ref entries[q];
                    if (c.X != a.X || c.Y != a.Y)
                        continue;
                    if (a.Max.X < c.Min.X || c.Max.X < a.Min.X || a.Max.Y < c.Min.Y || c.Max.Y < a.Min.Y)
                        continue;
                    // A pair sharing several cells is reported only from the first cell both cover.
                    if (Math.Max(a.FirstX, c.FirstX) != a.X || Math.Max(a.FirstY, c.FirstY) != a.Y)
                        continue;
                    if (a.Area < c.Area)
                        visit.Visit(a.Area, c.Area);
                    else
                        visit.Visit(c.Area, a.Area);
                }
            }
        }
    }

    private int CellSpan(in WorldShape s, out Span span)
    {
        span = default;
        span.X0 = Cell(s.Min.X);
        span.Y0 = Cell(s.Min.Y);
        span.X1 = Cell(s.Max.X);
        span.Y1 = Cell(s.Max.Y);
        var w = (long)span.X1 - span.X0 + 1;
        var h = (long)span.Y1 - span.Y0 + 1;
        return w * h > MaxCellsPerArea || w <= 0 || h <= 0 ? MaxCellsPerArea + 1 : (int)(w * h);
    }

    // A NaN coordinate files the area in cell 0, where its bounding box overlaps nothing.
    private int Cell(float coordinate)
    {
        var cell = MathF.Floor(coordinate / _cell);
        return float.IsNaN(cell) ? 0 : (int)Math.Clamp(cell, -MaxCellIndex, MaxCellIndex);
    }

    /// <summary>
    /// A dense array of cells when the areas sit in a compact region (the usual case: one screen),
    /// so no two cells share a bucket; a hash of the cell otherwise.
    /// </summary>
    private void ChooseLayout(int total, int minX, int minY, int maxX, int maxY)
    {
        var width = (long)maxX - minX + 1;
        var cells = width * ((long)maxY - minY + 1);
        _dense = total > 0 && cells <= 4L * total + DenseSlack;
        if (_dense)
        {
            _originX = minX;
            _originY = minY;
            _width = (int)width;
            _buckets = (int)cells;
            return;
        }
        var buckets = 256;
        while (buckets < total * 2)
            buckets <<= 1;
        _bucketMask = buckets - 1;
        _buckets = buckets;
    }

    private int Bucket(int x, int y) => _dense
        ? (y - _originY) * _width + (x - _originX)
        : (int)((uint)(x * 73856093 ^ y * 19349663) & (uint)_bucketMask);

    /// <summary>About the typical area size, so a typical area covers one to four cells.</summary>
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
        return Math.Clamp(mean * 1.5f, 0.05f, 8f);
    }

    private struct Entry
    {
        public int Area;
        public int X;
        public int Y;
        public int FirstX;
        public int FirstY;
        public bool Trigger;
        public System.Numerics.Vector2 Min;
        public System.Numerics.Vector2 Max;
    }

    private struct Span
    {
        public int X0;
        public int Y0;
        public int X1;
        public int Y1;
        public bool Large;
    }
}
