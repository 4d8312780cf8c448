/*
 * Holds a box as four edges, with y growing downwards, and combines boxes edge by edge without
 * checking that the edges are in order.
 */
namespace Cratewing.Art;

/// <summary>An axis-aligned box in the coordinates of the shape it bounds.</summary>
public readonly record struct Bounds(float Left, float Top, float Right, float Bottom)
{
    public float Width => Right - Left;

    public float Height => Bottom - Top;

    public bool IsEmpty => Right <= Left || Bottom <= Top;

    public Bounds Union(Bounds other) => new(
        MathF.Min(Left, other.Left), MathF.Min(Top, other.Top), MathF.Max(Right, other.Right), MathF.Max(Bottom, other.Bottom));

    /// <summary>
    /// Boxes that don't meet give crossed edges: 0 to 10 with 20 to 30 gives Left 20 and Right 10,
    /// which IsEmpty reports.
    /// </summary>
    public Bounds Intersect(Bounds other) => new(
        MathF.Max(Left, other.Left), MathF.Max(Top, other.Top), MathF.Min(Right, other.Right), MathF.Min(Bottom, other.Bottom));

    public Bounds Inflate(float by) => new(Left - by, Top - by, Right + by, Bottom + by);

    public Bounds Offset(float dx, float dy) => new(Left + dx, Top + dy, Right + dx, Bottom + dy);
}
