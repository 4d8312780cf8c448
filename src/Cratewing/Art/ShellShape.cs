namespace Cratewing.Art;

internal sealed class ShellShape(Shape inner, float halfWidth) : Shape
{
    public override Bounds Bounds { get; } = inner.Bounds.Inflate(halfWidth);

    internal override bool Exact => inner.Exact;

    public override float Distance(float x, float y) => MathF.Abs(inner.Distance(x, y)) - halfWidth;

    /// <summary>Far from the inner edge on either side is outside the band; the band is too thin to fill a box.</summary>
    internal override TileCover Classify(Bounds box, float outside, float inside)
    {
        var reach = outside + halfWidth;
        if (reach < 0f)
        {
            return TileCover.Edge;
        }

        return inner.Classify(box, reach, -reach) == TileCover.Edge ? TileCover.Edge : TileCover.Outside;
    }
}
