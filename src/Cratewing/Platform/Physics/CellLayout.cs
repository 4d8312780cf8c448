using System.Runtime.Intrinsics;

namespace Cratewing.Platform.Physics;

/// <summary>
/// The cells each area in play covers, worked out every step on a uniform grid about one and a half
/// typical areas wide: they decide which areas are large (spanning more than 64 cells: clean-up walls,
/// screen-wide triggers, tested against everything) and the order in which new contacts begin.
/// </summary>
/// <remarks>
/// Contacts begin in a fixed order, which recorded replays depend on: <see cref="MeetingOrder"/> gives each
/// pair its place in it. That order is the one a walk of the cells meets pairs in when the cells are laid
/// out as a dense array over the region the areas cover (if that array would have at most four times the cells
/// the areas cover and 4,096 more), else in the order of a hashed table of the cells: cell by cell, and within a
/// cell by the areas' filing order (triggers first, in order, then the solid areas from the last). Which pairs
/// are candidates is the sweep's business (<see cref="AreaSweep"/>); this only orders them.
/// </remarks>
internal sealed class CellLayout
{
    private const int MaxCellsPerArea = 64;

    // Cell indices stay within this of 0, so no coordinate, however large, infinite or NaN, gives a span
    // whose size overflows.
    private const int MaxCellIndex = 1 << 24;

    // The meeting order's dense layout has at most four times the cells the areas cover and 4096 more.
    private const int DenseSlack = 4096;

    private Span[] _spans;
    private int[] _rank;
    private readonly List<int> _large = new(16);
    private float _cell = 1;

    // The hashed table of the meeting order when it is not dense.
    private int _orderMask;

    // The dense layout the meeting order follows, when the areas are compact enough for it.
    private bool _dense;
    private int _originX;
    private int _originY;
    private int _width;

    /// <summary>Sized for <paramref name="areas"/> areas, so a scene that size never grows the arrays.</summary>
    public CellLayout(int areas)
    {
        _spans = new Span[areas];
        _rank = new int[areas];
    }

    /// <summary>Shapes too big for the cells; a list, not an interface, so walking it allocates nothing.</summary>
    public List<int> Large => _large;

    /// <summary>Whether the shape at this index spans more than 64 cells, so it is tested against everything.</summary>
    public bool IsLarge(int index) => _spans[index].Large;

    /// <summary>Works out every shape's cells, which are large, the filing ranks and the layout of the meeting order.</summary>
    public void Build(ReadOnlySpan<WorldShape> shapes, ReadOnlySpan<bool> triggers)
    {
        _large.Clear();
        var n = shapes.Length;
        if (n == 0)
            return;
        if (_spans.Length < n)
        {
            _spans = new Span[Math.Max(n, _spans.Length * 2)];
            _rank = new int[_spans.Length];
        }
        _cell = ChooseCellSize(shapes);
        var total = 0;
        // Triggers are filed first, in order, then the solid areas from the last: the ranks a cell's walk meets them by.
        int front = 0, back = n - 1;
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
            _rank[i] = triggers[i] ? front++ : back--;
            total += cells;
            minX = Math.Min(minX, span.X0);
            minY = Math.Min(minY, span.Y0);
            maxX = Math.Max(maxX, span.X1);
            maxY = Math.Max(maxY, span.Y1);
        }
        ChooseLayout(total, minX, minY, maxX, maxY);
    }

    /// <summary>Whether two shapes that are not large cover a cell in common (shapes whose bounds overlap always do).</summary>
    public bool ShareCell(int first, int second)
    {
        ref readonly var u = ref _spans[first];
        ref readonly var v = ref _spans[second];
        return u.X0 <= v.X1 && v.X0 <= u.X1 && u.Y0 <= v.Y1 && v.Y0 <= u.Y1;
    }

    /// <summary>Where a pair of shapes that are not large and share a cell stands in the order contacts begin in.</summary>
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

    /// <summary>The cells a shape's bounds cover, and how many (more than 64 for any span that is large or inside out).</summary>
    private int CellSpan(in WorldShape s, out Span span)
    {
        // The four edges at once: the same divisions, floors and clamps as one at a time, to the bit.
        var edges = Vector128.Create(s.Min.X, s.Min.Y, s.Max.X, s.Max.Y);
        var cells = Vector128.Floor(edges / Vector128.Create(_cell));
        // A NaN edge falls in cell 0.
        cells = Vector128.ConditionalSelect(Vector128.Equals(cells, cells), cells, Vector128<float>.Zero);
        cells = Vector128.Min(Vector128.Max(cells, Vector128.Create((float)-MaxCellIndex)), Vector128.Create((float)MaxCellIndex));
        var index = Vector128.ConvertToInt32(cells);
        span = default;
        span.X0 = index.GetElement(0);
        span.Y0 = index.GetElement(1);
        span.X1 = index.GetElement(2);
        span.Y1 = index.GetElement(3);
        var w = (long)span.X1 - span.X0 + 1;
        var h = (long)span.Y1 - span.Y0 + 1;
        return w * h > MaxCellsPerArea || w <= 0 || h <= 0 ? MaxCellsPerArea + 1 : (int)(w * h);
    }

    /// <summary>
    /// Whether the meeting order follows a dense array of cells (when the areas sit in a compact region, the
    /// usual case: one screen and its edges) or a hashed table's order, and that table's size.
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
        }
        var order = 256;
        while (order < total * 2)
            order <<= 1;
        _orderMask = order - 1;
    }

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

    private struct Span
    {
        public int X0;
        public int Y0;
        public int X1;
        public int Y1;
        public bool Large;
    }
}
