/*
 * Keeps the area two shapes share, as the larger of two distances is negative only where both are.
 */
namespace Cratewing.Art;

internal sealed class IntersectionShape(Shape a, Shape b) : Shape
{
    public override Bounds Bounds { get; } = a.Bounds.Intersect(b.Bounds);

    internal override bool Exact => a.Exact && b.Exact;

    public override float Distance(float x, float y) => MathF.Max(a.Distance(x, y), b.Distance(x, y));

    internal override TileCover Classify(Bounds box, float outside, float inside)
    {
        // One Outside settles the tile, so b is not asked when a already rules it out; Inside
        // needs both to agree.
        var ca = a.Classify(box, outside, inside);
        if (ca == TileCover.Outside)
        {
            return TileCover.Outside;
        }

        var cb = b.Classify(box, outside, inside);
        return cb == TileCover.Outside ? TileCover.Outside : ca == TileCover.Inside && cb == TileCover.Inside ? TileCover.Inside : TileCover.Edge;
    }
}
