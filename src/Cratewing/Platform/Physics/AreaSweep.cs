using System.Numerics;
using System.Runtime.Intrinsics;

namespace Cratewing.Platform.Physics;

/// <summary>
/// The broad phase: the areas that are not large, kept sorted by the left edge of their bounds, so the
/// pairs whose bounds overlap are found by sweeping each area's width along that order. The order is kept
/// from step to step and mended by insertion, so a step whose areas moved a little (every drift, shot and
/// wave) costs about the number of areas and the pairs that overlap side by side, and nothing is allocated
/// once the arrays have grown to the scene's size.
/// </summary>
/// <remarks>
/// Areas whose bounds are not a number, or turned inside out, have no place in the order; each is tested
/// against every other area that is not large, and meets those it shares a cell with, as areas with
/// sound bounds do whenever their bounds overlap.
/// </remarks>
internal sealed class AreaSweep
{
    // What the walk reads, in sweep order, side by side.
    private int[] _order;
    private float[] _minX;
    private float[] _maxX;
    private float[] _minY;
    private float[] _maxY;
    private bool[] _trigger;
    private int _count;

    // The places of the areas in last step's order, which a step starts from.
    private int[] _lastPlaces;
    private int _lastCount;

    // By index: the places in play last step, and where each stood.
    private int[] _lastInPlay;
    private Standing[] _lastStanding;
    private int _lastInPlayCount = -1;

    // By place: the area's index in this step, and the steps it was last in play and last in the order.
    private int[] _indexOfPlace;
    private long[] _inPlayStep;
    private long[] _orderedStep;
    // Counted from 1, so the first step's "last step" is one no place was ever stamped with.
    private long _step = 1;

    private readonly List<int> _unordered = new(8);

    // Areas in play that were not in last step's order.
    private readonly List<int> _fresh;
    private bool[] _isUnordered;

    /// <summary>Sized for <paramref name="areas"/> areas in play and as many places, so a scene that size never grows the arrays.</summary>
    public AreaSweep(int areas)
    {
        _order = new int[areas];
        _minX = new float[areas + AreaBounds.Block];
        _maxX = new float[areas];
        _minY = new float[areas + AreaBounds.Block];
        _maxY = new float[areas + AreaBounds.Block];
        _trigger = new bool[areas];
        _lastPlaces = new int[areas];
        _lastInPlay = new int[areas];
        _lastStanding = new Standing[areas];
        _isUnordered = new bool[areas];
        _indexOfPlace = new int[areas];
        _inPlayStep = new long[areas];
        _orderedStep = new long[areas];
        _fresh = new List<int>(areas);
    }

    /// <summary>Puts this step's areas that are not large in order, starting from last step's.</summary>
    public void Build(AreaBounds bounds, ReadOnlySpan<bool> triggers, ReadOnlySpan<int> places, CellLayout cells)
    {
        _step++;
        var n = places.Length;
        Grow(n);
        if (SameAreasAsLastStep(bounds, places, cells))
            Mend(bounds.MinX);
        else
            Rebuild(bounds, places, cells);
        var maxX = bounds.MaxX;
        var minY = bounds.MinY;
        var maxY = bounds.MaxY;
        for (var k = 0; k < _count; k++)
        {
            var i = _order[k];
            _maxX[k] = maxX[i];
            _minY[k] = minY[i];
            _maxY[k] = maxY[i];
            _trigger[k] = triggers[i];
            _lastPlaces[k] = places[i];
            _orderedStep[places[i]] = _step;
        }
        _lastCount = _count;
    }

    /// <summary>
    /// Whether the same areas are in play at the same indices as last step, each in the order or left out of it
    /// (large or inside out) as it was: then last step's order and list of inside-out areas are this step's, and the
    /// order only needs mending. Most steps neither bring nor drop an area.
    /// </summary>
    private bool SameAreasAsLastStep(AreaBounds bounds, ReadOnlySpan<int> places, CellLayout cells)
    {
        if (places.Length != _lastInPlayCount)
            return false;
        for (var i = 0; i < places.Length; i++)
        {
            if (places[i] != _lastInPlay[i] || StandingOf(bounds, i, cells) != _lastStanding[i])
                return false;
        }
        return true;
    }

    // Also inside out for NaN bounds.
    private static Standing StandingOf(AreaBounds bounds, int i, CellLayout cells) =>
        cells.IsLarge(i) ? Standing.Large
        : bounds.MinX[i] <= bounds.MaxX[i] && bounds.MinY[i] <= bounds.MaxY[i] ? Standing.Ordered : Standing.InsideOut;

    /// <summary>Last step's order sorted again, in place, by this step's left edges.</summary>
    private void Mend(ReadOnlySpan<float> left)
    {
        var count = _count;
        _count = 0;
        for (var k = 0; k < count; k++)
        {
            var i = _order[k];
            Insert(i, left[i]);
        }
    }

    private void Rebuild(AreaBounds bounds, ReadOnlySpan<int> places, CellLayout cells)
    {
        _unordered.Clear();
        _fresh.Clear();
        var n = places.Length;
        for (var i = 0; i < n; i++)
        {
            var place = places[i];
            if (place >= _indexOfPlace.Length)
                GrowPlaces(place);
            _indexOfPlace[place] = i;
            _inPlayStep[place] = _step;
            _lastInPlay[i] = place;
            var standing = StandingOf(bounds, i, cells);
            _lastStanding[i] = standing;
            _isUnordered[i] = standing == Standing.InsideOut;
            if (standing == Standing.InsideOut)
                _unordered.Add(i);
            else if (standing == Standing.Ordered && _orderedStep[place] != _step - 1)
                _fresh.Add(i);
        }
        _lastInPlayCount = n;
        // Last step's areas that are still here keep their order, mended as they go in; those new to it follow.
        _count = 0;
        for (var k = 0; k < _lastCount; k++)
        {
            var place = _lastPlaces[k];
            if (_inPlayStep[place] != _step)
                continue;
            var i = _indexOfPlace[place];
            if (_lastStanding[i] == Standing.Ordered)
                Insert(i, bounds.MinX[i]);
        }
        foreach (var i in _fresh)
            Insert(i, bounds.MinX[i]);
    }

    /// <summary>An insertion sort's step: the order is nearly right from last step, so it costs about the areas that passed one another.</summary>
    private void Insert(int index, float left)
    {
        var (order, minX) = (_order, _minX);
        var at = _count++;
        for (; at > 0 && minX[at - 1] > left; at--)
        {
            minX[at] = minX[at - 1];
            order[at] = order[at - 1];
        }
        minX[at] = left;
        order[at] = index;
    }

    /// <summary>
    /// Calls <paramref name="visit"/> once for every pair of shapes that are not large, whose bounding boxes
    /// overlap and of which at least one is a trigger, with the lower index first, in no particular order.
    /// </summary>
    public void ForEachCandidate<TVisitor>(ref TVisitor visit, AreaBounds bounds, ReadOnlySpan<bool> triggers, CellLayout cells)
        where TVisitor : struct, IPairVisitor
    {
        var (order, maxX, minY, maxY, trigger) = (_order, _maxX, _minY, _maxY, _trigger);
        var count = _count;
        for (var a = 0; a < count; a++)
        {
            var (right, bottom, top, isTrigger) = (maxX[a], minY[a], maxY[a], trigger[a]);
            // Everything further on starts at or right of this area's left edge: it overlaps while it starts before its
            // right. A block of those further on at a time, so the run's end and the misses up and down take no guesses.
            for (var start = a + 1; start < count; start += AreaBounds.Block)
            {
                var starts = StartBefore(start, count, right);
                for (var hits = starts & ~ApartUpAndDown(start, bottom, top); hits != 0; hits &= hits - 1)
                {
                    var b = start + BitOperations.TrailingZeroCount(hits);
                    if (isTrigger || trigger[b])
                        Visit(ref visit, order[a], order[b]);
                }
                if (starts != (1u << AreaBounds.Block) - 1)
                    break;
            }
        }
        foreach (var u in _unordered)
            VisitUnordered(ref visit, u, bounds, triggers, cells);
    }

    /// <summary>One bit for each of the block's areas from <paramref name="start"/> (before <paramref name="count"/>) starting at or left of <paramref name="right"/>.</summary>
    private uint StartBefore(int start, int count, float right)
    {
        return Vector256.LessThanOrEqual(Vector256.Create(_minX.AsSpan(start, AreaBounds.Block)), Vector256.Create(right)).ExtractMostSignificantBits()
            & AreaBounds.InBlock(start, count);
    }

    /// <summary>One bit for each of the block's areas from <paramref name="start"/> that lies wholly above or below the span from <paramref name="bottom"/> to <paramref name="top"/>.</summary>
    private uint ApartUpAndDown(int start, float bottom, float top) =>
        (Vector256.LessThan(Vector256.Create(top), Vector256.Create(_minY.AsSpan(start, AreaBounds.Block)))
        | Vector256.LessThan(Vector256.Create(_maxY.AsSpan(start, AreaBounds.Block)), Vector256.Create(bottom))).ExtractMostSignificantBits();

    /// <summary>An area with unsound bounds against every other that is not large (another such area from the lower index only).</summary>
    private void VisitUnordered<TVisitor>(ref TVisitor visit, int u, AreaBounds bounds, ReadOnlySpan<bool> triggers, CellLayout cells)
        where TVisitor : struct, IPairVisitor
    {
        var minX = bounds.MinX;
        var minY = bounds.MinY;
        var maxX = bounds.MaxX;
        var maxY = bounds.MaxY;
        for (var i = 0; i < triggers.Length; i++)
        {
            if (i == u || cells.IsLarge(i) || (_isUnordered[i] && i < u))
                continue;
            if (!triggers[u] && !triggers[i])
                continue;
            if (maxX[u] < minX[i] || maxX[i] < minX[u] || maxY[u] < minY[i] || maxY[i] < minY[u])
                continue;
            if (cells.ShareCell(u, i))
                Visit(ref visit, u, i);
        }
    }

    private static void Visit<TVisitor>(ref TVisitor visit, int first, int second) where TVisitor : struct, IPairVisitor
    {
        if (first < second)
            visit.Visit(first, second);
        else
            visit.Visit(second, first);
    }

    private void GrowPlaces(int place)
    {
        var size = Math.Max(place + 1, _indexOfPlace.Length * 2);
        Array.Resize(ref _indexOfPlace, size);
        Array.Resize(ref _inPlayStep, size);
        Array.Resize(ref _orderedStep, size);
    }

    private void Grow(int areas)
    {
        if (_order.Length >= areas)
            return;
        var length = Math.Max(areas, _order.Length * 2);
        _order = new int[length];
        _minX = new float[length + AreaBounds.Block];
        _maxX = new float[length];
        _minY = new float[length + AreaBounds.Block];
        _maxY = new float[length + AreaBounds.Block];
        _trigger = new bool[length];
        Array.Resize(ref _lastPlaces, length);
        _lastInPlay = new int[length];
        _lastStanding = new Standing[length];
        _lastInPlayCount = -1;
        _isUnordered = new bool[length];
    }

    private enum Standing : byte
    {
        Ordered,
        Large,
        InsideOut,
    }
}
