using System.Diagnostics.CodeAnalysis;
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

    // Each area's cells, edge by edge (a block past the last area, which the block-wise work writes over).
    private int[] _x0;
    private int[] _y0;
    private int[] _x1;
    private int[] _y1;
    private bool[] _isLarge;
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
    public CellLayout(int areas) => Allot(areas);

    /// <summary>Shapes too big for the cells; a list, not an interface, so walking it allocates nothing.</summary>
    public List<int> Large => _large;

    /// <summary>Whether the shape at this index spans more than 64 cells, so it is tested against everything.</summary>
    public bool IsLarge(int index) => _isLarge[index];

    /// <summary>Works out every area's cells from its bounds, which are large, the filing ranks and the layout of the meeting order.</summary>
    public void Build(AreaBounds bounds, ReadOnlySpan<bool> triggers)
    {
        _large.Clear();
        var n = triggers.Length;
        if (n == 0)
            return;
        if (_isLarge.Length < n)
            Allot(Math.Max(n, _isLarge.Length * 2));
        _cell = ChooseCellSize(bounds, n);
        WorkOutCells(bounds, n);
        var total = 0;
        // Triggers are filed first, in order, then the solid areas from the last: the ranks a cell's walk meets them by.
        int front = 0, back = n - 1;
        int minX = int.MaxValue, minY = int.MaxValue, maxX = int.MinValue, maxY = int.MinValue;
        // Spans held locally, so the loop does not read each array from the object again after every store.
        var x0 = _x0.AsSpan(0, n);
        var y0 = _y0.AsSpan(0, n);
        var x1 = _x1.AsSpan(0, n);
        var y1 = _y1.AsSpan(0, n);
        var isLarge = _isLarge.AsSpan(0, n);
        var rank = _rank.AsSpan(0, n);
        for (var i = 0; i < n; i++)
        {
            var cells = CellCount(x0[i], y0[i], x1[i], y1[i]);
            var large = cells > MaxCellsPerArea;
            isLarge[i] = large;
            if (large)
            {
                _large.Add(i);
                continue;
            }
            rank[i] = triggers[i] ? front++ : back--;
            total += cells;
            minX = Math.Min(minX, x0[i]);
            minY = Math.Min(minY, y0[i]);
            maxX = Math.Max(maxX, x1[i]);
            maxY = Math.Max(maxY, y1[i]);
        }
        ChooseLayout(total, minX, minY, maxX, maxY);
    }

    /// <summary>Whether two shapes that are not large cover a cell in common (shapes whose bounds overlap always do).</summary>
    public bool ShareCell(int first, int second) =>
        _x0[first] <= _x1[second] && _x0[second] <= _x1[first] && _y0[first] <= _y1[second] && _y0[second] <= _y1[first];

    /// <summary>Where a pair of shapes that are not large and share a cell stands in the order contacts begin in.</summary>
    public PairPlace MeetingOrder(int first, int second)
    {
        // Pairs are met in the first cell both cover; within it, in the order of the areas' filing.
        var x = Math.Max(_x0[first], _x0[second]);
        var y = Math.Max(_y0[first], _y0[second]);
        var (low, high) = _rank[first] < _rank[second] ? (_rank[first], _rank[second]) : (_rank[second], _rank[first]);
        var bucket = _dense ? (y - _originY) * _width + (x - _originX) : Hash(x, y) & _orderMask;
        return new PairPlace(bucket, low, y, x, high);
    }

    [MemberNotNull(nameof(_x0), nameof(_y0), nameof(_x1), nameof(_y1), nameof(_isLarge), nameof(_rank))]
    private void Allot(int areas)
    {
        _x0 = new int[areas + AreaBounds.Block];
        _y0 = new int[_x0.Length];
        _x1 = new int[_x0.Length];
        _y1 = new int[_x0.Length];
        _isLarge = new bool[areas];
        _rank = new int[areas];
    }

    /// <summary>Every area's first and last cell on each axis, a block of areas at a time.</summary>
    private void WorkOutCells(AreaBounds bounds, int n)
    {
        var cell = Vector256.Create(_cell);
        for (var start = 0; start < n; start += AreaBounds.Block)
        {
            CellOf(bounds.MinX, start, cell).CopyTo(_x0.AsSpan(start));
            CellOf(bounds.MinY, start, cell).CopyTo(_y0.AsSpan(start));
            CellOf(bounds.MaxX, start, cell).CopyTo(_x1.AsSpan(start));
            CellOf(bounds.MaxY, start, cell).CopyTo(_y1.AsSpan(start));
        }
    }

    /// <summary>The cells a block of edges fall in, clamped; a NaN edge falls in cell 0.</summary>
    private static Vector256<int> CellOf(ReadOnlySpan<float> edges, int start, Vector256<float> cell)
    {
        var cells = Vector256.Floor(Vector256.Create(edges.Slice(start, AreaBounds.Block)) / cell);
        cells = Vector256.ConditionalSelect(Vector256.Equals(cells, cells), cells, Vector256<float>.Zero);
        cells = Vector256.Min(Vector256.Max(cells, Vector256.Create((float)-MaxCellIndex)), Vector256.Create((float)MaxCellIndex));
        return Vector256.ConvertToInt32(cells);
    }

    /// <summary>How many cells a span covers (more than 64 for any span that is large or inside out).</summary>
    private static int CellCount(int x0, int y0, int x1, int y1)
    {
        var w = (long)x1 - x0 + 1;
        var h = (long)y1 - y0 + 1;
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
    private static float ChooseCellSize(AreaBounds bounds, int n)
    {
        var minX = bounds.MinX;
        var minY = bounds.MinY;
        var maxX = bounds.MaxX;
        var maxY = bounds.MaxY;
        double sum = 0;
        var counted = 0;
        for (var i = 0; i < n; i++)
        {
            var size = MathF.Max(maxX[i] - minX[i], maxY[i] - minY[i]);
            if (!float.IsFinite(size) || size > 8)
                continue;
            sum += size;
            counted++;
        }
        var mean = counted == 0 ? 1 : (float)(sum / counted);
        return Math.Clamp(mean * 1.5f, 0.05f, 8f);
    }
}
