using System.Numerics;
using System.Runtime.Intrinsics;

namespace Cratewing.Platform.Physics;

/// <summary>
/// The bounds of the areas in play, edge by edge in arrays of their own, so the large areas' walk over
/// everything can compare a block of areas' bounds at once. The arrays run a block past the last area, so
/// a block that runs over the end reads what is left there, and its bits are dropped.
/// </summary>
internal sealed class AreaBounds
{
    public const int Block = 8;

    private readonly float[] _minX;
    private readonly float[] _minY;
    private readonly float[] _maxX;
    private readonly float[] _maxY;

    /// <summary>Room for <paramref name="areas"/> areas and the block past them.</summary>
    public AreaBounds(int areas)
    {
        _minX = new float[areas + Block];
        _minY = new float[areas + Block];
        _maxX = new float[areas + Block];
        _maxY = new float[areas + Block];
    }

    public ReadOnlySpan<float> MinX => _minX;

    public ReadOnlySpan<float> MinY => _minY;

    public ReadOnlySpan<float> MaxX => _maxX;

    public ReadOnlySpan<float> MaxY => _maxY;

    public void Set(int index, Vector2 min, Vector2 max)
    {
        _minX[index] = min.X;
        _minY[index] = min.Y;
        _maxX[index] = max.X;
        _maxY[index] = max.Y;
    }

    /// <summary>
    /// One bit for each of the block's areas from <paramref name="start"/>, before <paramref name="count"/>, whose
    /// bounds touch the box from <paramref name="min"/> to <paramref name="max"/>: what the four comparisons one by
    /// one give, NaN edges included.
    /// </summary>
    public uint Touching(int start, int count, Vector2 min, Vector2 max)
    {
        var apart = Vector256.LessThan(Vector256.Create(max.X), Vector256.Create(_minX.AsSpan(start, Block)))
            | Vector256.LessThan(Vector256.Create(_maxX.AsSpan(start, Block)), Vector256.Create(min.X))
            | Vector256.LessThan(Vector256.Create(max.Y), Vector256.Create(_minY.AsSpan(start, Block)))
            | Vector256.LessThan(Vector256.Create(_maxY.AsSpan(start, Block)), Vector256.Create(min.Y));
        return ~apart.ExtractMostSignificantBits() & InBlock(start, count);
    }

    /// <summary>One bit for each of the block's places from <paramref name="start"/> that holds an area, of <paramref name="count"/>.</summary>
    public static uint InBlock(int start, int count) => count - start >= Block ? (1u << Block) - 1 : (1u << (count - start)) - 1;

    /// <summary>
    /// One bit for each of the block's areas from <paramref name="start"/> whose bounds lie within the box from
    /// <paramref name="min"/> to <paramref name="max"/>, edges included: what the four comparisons one by one give.
    /// Bits past the last area are left for the caller to drop.
    /// </summary>
    public uint Holding(int start, Vector2 min, Vector2 max)
    {
        var within = Vector256.LessThanOrEqual(Vector256.Create(min.X), Vector256.Create(_minX.AsSpan(start, Block)))
            & Vector256.LessThanOrEqual(Vector256.Create(_maxX.AsSpan(start, Block)), Vector256.Create(max.X))
            & Vector256.LessThanOrEqual(Vector256.Create(min.Y), Vector256.Create(_minY.AsSpan(start, Block)))
            & Vector256.LessThanOrEqual(Vector256.Create(_maxY.AsSpan(start, Block)), Vector256.Create(max.Y));
        return within.ExtractMostSignificantBits();
    }
}
