namespace Cratewing.Platform.Physics;

/// <summary>
/// The broad phase: a hashed uniform grid rebuilt every step with a counting sort, so finding
/// candidate pairs costs about the number of areas rather than its square, and nothing is
/// allocated once the arrays have grown to the scene's size. The table has about as many buckets as
/// entries and is walked entry by entry, so the sort and the walk cost the number of entries however
/// far apart the areas are. Each cell entry carries what the pair filter needs, so a crowded cell is
/// walked without chasing references. Areas that span very many cells (clean-up walls, screen-wide triggers) are
/// kept aside and tested against everything.
/// </summary>
/// <remarks>
/// The walk meets pairs in the table's order, but contacts begin in a fixed order of their own, which
/// recorded replays depend on: <see cref="MeetingOrder"/> gives each pair its place in it. That order is
/// the one a walk of the cells meets them in when the cells are laid out as a dense array over the region
/// the areas cover (if that array would have at most four cells an entry and 4,096 more), else in the
/// table's order: cell by cell, and within a cell by the areas' filing order (triggers first).
/// </remarks>
internal sealed class AreaGrid
{
    private const int MaxCellsPerArea = 64;

    // Areas are filed in blocks of 4 × 4 cells, so an area takes fewer entries (most take one or two) and
    // a block holds a few more of them; the cells still decide which areas are large, and the meeting order.
    private const int BlockShift = 2;

    // Cell indices stay within this of 0, so a cell loop's counter can never wrap around int's range
    // and no coordinate, however large, infinite or NaN, makes a long walk.
    private const int MaxCellIndex = 1 << 24;

    // The meeting order's dense layout has at most four cells for each entry and 4096 more (ChooseLayout).
    private const int DenseSlack = 4096;

    private Entry[] _entries;
    private Entry[] _filed;
    private int[] _bucketStart;
    private Span[] _spans;
    private int[] _order;
    private int[] _rank;
    private readonly List<int> _large = new(16);
    private int _entryCount;
    private int _orderCount;
    private int _solidsFrom;
    private int _bucketMask;
    private int _buckets;

    // The table of the meeting order when it is not dense: the size earlier versions gave theirs.
    private int _orderMask;
    private float _cell = 1;

    // The dense layout the meeting order follows, when the areas are compact enough for it.
    private bool _dense;
    private int _originX;
    private int _originY;
    private int _width;

    /// <summary>Sized for <paramref name="areas"/> areas of up to four cells each, so a scene that size never grows the arrays.</summary>
    public AreaGrid(int areas)
    {
        _entries = new Entry[4 * areas];
        _filed = new Entry[_entries.Length];
        // The table has the power of two at or above the entries' count.
        _bucketStart = new int[2 * _entries.Length + 1];
        _spans = new Span[areas];
        _order = new int[areas];
        _rank = new int[areas];
    }

    /// <summary>Shapes too big for the grid; a list, not an interface, so walking it allocates nothing.</summary>
    public List<int> Large => _large;

    /// <summary>Whether the shape at this index was kept out of the grid as too big.</summary>
    public bool IsLarge(int index) => _spans[index].Large;

    /// <summary>Files every shape into the blocks of cells its bounding box covers.</summary>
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
            _rank = new int[_spans.Length];
        }
        _cell = ChooseCellSize(shapes);
        var total = 0;
        var blocks = 0;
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
            blocks += ((span.X1 >> BlockShift) - (span.X0 >> BlockShift) + 1) * ((span.Y1 >> BlockShift) - (span.Y0 >> BlockShift) + 1);
            minX = Math.Min(minX, span.X0);
            minY = Math.Min(minY, span.Y0);
            maxX = Math.Max(maxX, span.X1);
            maxY = Math.Max(maxY, span.Y1);
        }
        ChooseLayout(total, blocks, minX, minY, maxX, maxY);
        if (_entries.Length < blocks)
        {
            _entries = new Entry[Math.Max(blocks, _entries.Length * 2)];
            _filed = new Entry[_entries.Length];
        }
        if (_bucketStart.Length <= _buckets)
            _bucketStart = new int[_buckets + 1];
        _orderCount = front;
        _solidsFrom = back;
        for (var k = 0; k < front; k++)
            _rank[_order[k]] = k;
        for (var k = back; k < n; k++)
            _rank[_order[k]] = k;
        _entryCount = 0;
        Fill(shapes, 0, _orderCount, trigger: true);
        Fill(shapes, _solidsFrom, n, trigger: false);
        SortByBucket();
    }

    /// <summary>Files the shapes' blocks in filing order, each with its bucket.</summary>
    private void Fill(ReadOnlySpan<WorldShape> shapes, int from, int to, bool trigger)
    {
        for (var k = from; k < to; k++)
        {
            var i = _order[k];
            ref readonly var span = ref _spans[i];
            ref readonly var shape = ref shapes[i];
            var (x0, y0) = (span.X0 >> BlockShift, span.Y0 >> BlockShift);
            var (x1, y1) = (span.X1 >> BlockShift, span.Y1 >> BlockShift);
            for (var y = y0; y <= y1; y++)
            {
                for (var x = x0; x <= x1; x++)
                {
                    ref var entry = ref _filed[_entryCount++];
                    entry.Bucket = Bucket(x, y);
                    entry.Area = i;
                    entry.X = x;
                    entry.Y = y;
                    entry.Cells = span;
                    entry.Trigger = trigger;
                    entry.Min = shape.Min;
                    entry.Max = shape.Max;
                }
            }
        }
    }

    /// <summary>A counting sort of the filed cells by bucket, which keeps each bucket's entries in filing order (triggers first).</summary>
    private void SortByBucket()
    {
        var start = _bucketStart;
        var buckets = _buckets;
        Array.Clear(start, 0, buckets + 1);
        var filed = _filed;
        var count = _entryCount;
        for (var e = 0; e < count; e++)
            start[filed[e].Bucket + 1]++;
        for (var b = 0; b < buckets; b++)
            start[b + 1] += start[b];
        var entries = _entries;
        for (var e = 0; e < count; e++)
            entries[start[filed[e].Bucket]++] = filed[e];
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
        var count = _entryCount;
        // Entry by entry rather than bucket by bucket: most buckets are empty or hold one entry, and a walk of
        // them spends its time on branches it cannot predict.
        for (var p = 0; p < count; p++)
        {
            ref readonly var a = ref entries[p];
            if (!a.Trigger)
                continue;
            for (var q = p + 1; q < count; q++)
            {
                ref readonly var c = ref entries[q];
                if (c.Bucket != a.Bucket)
                    break;
                if (c.X != a.X || c.Y != a.Y)
                    continue;
                if (a.Max.X < c.Min.X || c.Max.X < a.Min.X || a.Max.Y < c.Min.Y || c.Max.Y < a.Min.Y)
                    continue;
                // Areas meet only if they share a cell (which bounds that overlap do, unless one is not a number).
                ref readonly var u = ref a.Cells;
                ref readonly var v = ref c.Cells;
                if (u.X1 < v.X0 || v.X1 < u.X0 || u.Y1 < v.Y0 || v.Y1 < u.Y0)
                    continue;
                // A pair sharing several blocks is reported only from the first block both cover.
                if (Math.Max(u.X0, v.X0) >> BlockShift != a.X || Math.Max(u.Y0, v.Y0) >> BlockShift != a.Y)
                    continue;
                if (a.Area < c.Area)
                    visit.Visit(a.Area, c.Area);
                else
                    visit.Visit(c.Area, a.Area);
            }
        }
    }

    /// <summary>Where a pair the walk met (by <see cref="ForEachCandidate"/>) stands in the order contacts begin in.</summary>
    public PairPlace MeetingOrder(int first, int second)
    {
        ref readonly var a = ref _spans[first];
        ref readonly var b = ref _spans[second];
        // Pairs are met in the first cell both cover; within it, in the order of the areas' filing.
        var x = Math.Max(a.X0, b.X0);
        var y = Math.Max(a.Y0, b.Y0);
        var (low, high) = _rank[first] < _rank[second] ? (_rank[first], _rank[second]) : (_rank[second], _rank[first]);
        var bucket = _dense ? (y - _originY) * _width + (x - _originX) : Hash(x, y) & _orderMask;
        return new PairPlace(bucket, low, y, x, high);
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
    /// The table's size, and whether the meeting order follows a dense array of cells (when the areas
    /// sit in a compact region, the usual case: one screen and its edges) or the table's own order.
    /// </summary>
    private void ChooseLayout(int total, int blocks, int minX, int minY, int maxX, int maxY)
    {
        var width = (long)maxX - minX + 1;
        var cells = width * ((long)maxY - minY + 1);
        _dense = total > 0 && cells <= 4L * total + DenseSlack;
        if (_dense)
        {
            _originX = minX;
            _originY = minY;
            _width = (int)width;
        }
        var order = 256;
        while (order < total * 2)
            order <<= 1;
        _orderMask = order - 1;
        var buckets = 16;
        while (buckets < blocks)
            buckets <<= 1;
        _bucketMask = buckets - 1;
        _buckets = buckets;
    }

    private int Bucket(int x, int y) => Hash(x, y) & _bucketMask;

    private static int Hash(int x, int y) => (int)((uint)(x * 73856093 ^ y * 19349663) & int.MaxValue);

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
        public int Bucket;
        public int Area;
        public int X;
        public int Y;
        public Span Cells;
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
