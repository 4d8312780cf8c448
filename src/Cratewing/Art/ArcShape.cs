/*
 * Gives the signed distance to a circular arc stroked with round ends: negative inside the band,
 * zero on its edge. The constructor turns degrees into radians and works out the arc's two end
 * points once. Distance then measures from the circle for points within the sweep, and from the
 * nearer end point for the rest.
 */
namespace Cratewing.Art;

internal sealed class ArcShape : Shape
{
    private readonly float _cx;
    private readonly float _cy;
    private readonly float _radius;
    private readonly float _from;
    private readonly float _sweep;
    private readonly float _halfWidth;
    private readonly float _ax;
    private readonly float _ay;
    private readonly float _bx;
    private readonly float _by;

    public ArcShape(float cx, float cy, float radius, float fromDegrees, float sweepDegrees, float halfWidth)
    {
        // A negative sweep is the same band walked the other way.
        if (sweepDegrees < 0f)
        {
            // From 90 with a sweep of -30 becomes from 60 with a sweep of 30.
            fromDegrees += sweepDegrees;
            sweepDegrees = -sweepDegrees;
        }

        _cx = cx;
        _cy = cy;
        _radius = radius;
        _from = fromDegrees * MathF.PI / 180f;
        _sweep = MathF.Min(sweepDegrees, 360f) * MathF.PI / 180f;
        _halfWidth = halfWidth;
        _ax = cx + (radius * MathF.Cos(_from));
        _ay = cy + (radius * MathF.Sin(_from));
        _bx = cx + (radius * MathF.Cos(_from + _sweep));
        _by = cy + (radius * MathF.Sin(_from + _sweep));
        // Boxes the whole circle, so a short arc gets a looser box than it needs.
        Bounds = new Bounds(cx - radius, cy - radius, cx + radius, cy + radius).Inflate(halfWidth);
    }

    public override Bounds Bounds { get; }

    public override float Distance(float x, float y)
    {
        var px = x - _cx;
        var py = y - _cy;
        var angle = MathF.Atan2(py, px) - _from;
        // Wraps the angle into one turn counted from the start, so -90 degrees becomes 270 and
        // compares directly with the sweep.
        angle -= MathF.Floor(angle / MathF.Tau) * MathF.Tau;
        if (angle <= _sweep)
        {
            return MathF.Abs(MathF.Sqrt((px * px) + (py * py)) - _radius) - _halfWidth;
        }

        var da = MathF.Sqrt(((x - _ax) * (x - _ax)) + ((y - _ay) * (y - _ay)));
        var db = MathF.Sqrt(((x - _bx) * (x - _bx)) + ((y - _by) * (y - _by)));
        return MathF.Min(da, db) - _halfWidth;
    }
}
