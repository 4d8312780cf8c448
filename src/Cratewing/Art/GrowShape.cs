/*
 * Moves another shape's edge outwards, or inwards when the amount is negative, by subtracting it
 * from the distance.
 */
namespace Cratewing.Art;

internal sealed class GrowShape(Shape inner, float by) : Shape
{
    public override Bounds Bounds { get; } = by > 0f ? inner.Bounds.Inflate(by) : inner.Bounds;

    internal override bool Exact => inner.Exact;

    public override float Distance(float x, float y) => inner.Distance(x, y) - by;

    /// <summary>
    /// Distance is the inner one less the offset, so adding the offset to both limits gives the
    /// same test on the inner shape.
    /// </summary>
    internal override TileCover Classify(Bounds box, float outside, float inside) =>
        inner.Classify(box, outside + by, inside + by);
}
