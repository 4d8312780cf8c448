/*
 * Turns another shape about a fixed point without changing it: each question is turned back by the
 * same angle and passed to the inner shape. Turning keeps lengths, so the inner distance needs no
 * correction.
 */
namespace Cratewing.Art;

internal sealed class RotatedShape : Shape
{
    private readonly Shape _inner;
    private readonly float _cos;
    private readonly float _sin;
    private readonly float _cx;
    private readonly float _cy;

    public RotatedShape(Shape inner, float degrees, float cx, float cy)
    {
        _inner = inner;
        var a = degrees * MathF.PI / 180f;
        _cos = MathF.Cos(a);
        _sin = MathF.Sin(a);
        _cx = cx;
        _cy = cy;

        // Turn the inner box's corners and take the box around them.
        var b = inner.Bounds;
        var box = new Bounds(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        foreach (var (x, y) in new[] { (b.Left, b.Top), (b.Right, b.Top), (b.Left, b.Bottom), (b.Right, b.Bottom) })
        {
            var dx = x - cx;
            var dy = y - cy;
            var rx = cx + (dx * _cos) - (dy * _sin);
            var ry = cy + (dx * _sin) + (dy * _cos);
            box = box.Union(new Bounds(rx, ry, rx, ry));
        }

        // This box surrounds the turned box, not the shape itself, so it can be loose: a circle of
        // radius 10 turned by 45 degrees gets a half width of about 14.1.
        Bounds = box;
    }

    public override Bounds Bounds { get; }

    internal override bool Exact => _inner.Exact;

    public override float Distance(float x, float y)
    {
        var dx = x - _cx;
        var dy = y - _cy;
        // The signs of the sine are opposite to those in the constructor. After a 90 degree turn
        // about the origin, point (0, 1) asks the inner shape about (1, 0).
        return _inner.Distance(_cx + (dx * _cos) + (dy * _sin), _cy - (dx * _sin) + (dy * _cos));
    }

    /// <summary>Asks about the box around the turned-back box, which holds every point of the real one.</summary>
    internal override TileCover Classify(Bounds box, float outside, float inside)
    {
        var back = new Similarity(_cos, -_sin, _sin, _cos, 0f, 0f);
        // The mapping has no shift of its own, so the box is moved to put the pivot at the origin,
        // turned, and moved back.
        var turned = back.Map(box.Offset(-_cx, -_cy)).Offset(_cx, _cy);
        return _inner.Classify(turned, outside, inside);
    }
}
