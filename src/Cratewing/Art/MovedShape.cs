/*
 * Shifts a shape by (dx, dy) without changing it: its bounds move forward, while queried points
 * and boxes move back into the inner coordinates.
 */
namespace Cratewing.Art;

internal sealed class MovedShape(Shape inner, float dx, float dy) : Shape
{
    public override Bounds Bounds { get; } = inner.Bounds.Offset(dx, dy);

    internal override bool Exact => inner.Exact;

    public override float Distance(float x, float y) => inner.Distance(x - dx, y - dy);

    internal override TileCover Classify(Bounds box, float outside, float inside) =>
        inner.Classify(box.Offset(-dx, -dy), outside, inside);
}
