namespace Cratewing.Desktop.Drawing;

/// <summary>A rectangle of whole window pixels, top-left corner first, y down.</summary>
internal readonly record struct PixelRect(int X, int Y, int Width, int Height)
{
    public int Right => X + Width;

    public int Bottom => Y + Height;

    public bool IsEmpty => Width <= 0 || Height <= 0;

    public PixelRect Intersect(PixelRect other)
    {
        var left = Math.Max(X, other.X);
        var top = Math.Max(Y, other.Y);
        var right = Math.Min(Right, other.Right);
        var bottom = Math.Min(Bottom, other.Bottom);
        return new PixelRect(left, top, Math.Max(0, right - left), Math.Max(0, bottom - top));
    }

    /// <summary>
    /// What is left of this rectangle around <paramref name="hole"/>: up to four pieces (above, below, then
    /// left and right beside it), written into <paramref name="pieces"/>; returns how many.
    /// </summary>
    public int Around(PixelRect hole, Span<PixelRect> pieces)
    {
        var inside = Intersect(hole);
        if (inside.IsEmpty)
        {
            pieces[0] = this;
            return 1;
        }
        var count = 0;
        Keep(new PixelRect(X, Y, Width, inside.Y - Y), pieces, ref count);
        Keep(new PixelRect(X, inside.Bottom, Width, Bottom - inside.Bottom), pieces, ref count);
        Keep(new PixelRect(X, inside.Y, inside.X - X, inside.Height), pieces, ref count);
        Keep(new PixelRect(inside.Right, inside.Y, Right - inside.Right, inside.Height), pieces, ref count);
        return count;
    }

    private static void Keep(PixelRect piece, Span<PixelRect> pieces, ref int count)
    {
        if (!piece.IsEmpty)
            pieces[count++] = piece;
    }
}
