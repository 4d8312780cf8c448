namespace Cratewing.Art;

internal sealed class DifferenceShape(Shape kept, Shape removed) : Shape
{
    public override Bounds Bounds => kept.Bounds;

    internal override bool Exact => kept.Exact && removed.Exact;

    public override float Distance(float x, float y) => MathF.Max(kept.Distance(x, y), -removed.Distance(x, y));

    internal override TileCover Classify(Bounds box, float outside, float inside)
    {
        var ck = kept.Classify(box, outside, inside);
        if (ck == TileCover.Outside)
        {
            return TileCover.Outside;
        }

        // The removed shape counts negated: deep inside it is outside the difference, and far outside it
        // leaves the kept shape as it is.
        var cr = removed.Classify(box, -inside, -outside);
        return cr == TileCover.Inside ? TileCover.Outside : ck == TileCover.Inside && cr == TileCover.Outside ? TileCover.Inside : TileCover.Edge;
    }
}
