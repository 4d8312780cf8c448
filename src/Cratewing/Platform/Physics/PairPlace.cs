namespace Cratewing.Platform.Physics;

/// <summary>
/// A pair's place in the order contacts begin in (see <see cref="CellLayout"/>): by cell, then by the
/// filing rank of the earlier area, the cell's row and column (cells that share a bucket), then the later area's rank.
/// </summary>
internal readonly record struct PairPlace(int Bucket, int Low, int Y, int X, int High) : IComparable<PairPlace>
{
    public int CompareTo(PairPlace other)
    {
        var c = Bucket.CompareTo(other.Bucket);
        if (c == 0)
            c = Low.CompareTo(other.Low);
        if (c == 0)
            c = Y.CompareTo(other.Y);
        if (c == 0)
            c = X.CompareTo(other.X);
        return c != 0 ? c : High.CompareTo(other.High);
    }
}
