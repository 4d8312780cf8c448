/*
 * A stroked open path as a signed distance: the distance to the nearest segment less the radius,
 * which gives round ends and joints.
 */
namespace Cratewing.Art;

internal sealed class PolylineShape : Shape
{
    /// <summary>
    /// Holds the caller's array itself, not a copy, so it must stay unchanged afterwards or
    /// Distance and Bounds would disagree.
    /// </summary>
    private readonly float[] _xy;
    private readonly float _radius;

    public PolylineShape(float[] xy, float radius)
    {
        if (xy.Length < 4 || xy.Length % 2 != 0)
        {
            throw new ArgumentException("A path needs at least two x, y pairs.", nameof(xy));
        }

        _xy = xy;
        _radius = radius;
        var bounds = new Bounds(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < xy.Length; i += 2)
        {
            bounds = bounds.Union(new Bounds(xy[i], xy[i + 1], xy[i], xy[i + 1]));
        }

        Bounds = bounds.Inflate(radius);
    }

    public override Bounds Bounds { get; }

    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        // Stops at the last full pair of points, so the end is not joined to the start.
        for (var i = 0; i + 3 < _xy.Length; i += 2)
        {
            var ax = _xy[i];
            var ay = _xy[i + 1];
            var ex = _xy[i + 2] - ax;
            var ey = _xy[i + 3] - ay;
            var wx = x - ax;
            var wy = y - ay;
            var length2 = (ex * ex) + (ey * ey);
            // A repeated point gives a segment without length, which is measured as a point
            // instead of dividing by zero.
            var t = length2 > 0f ? Math.Clamp(((wx * ex) + (wy * ey)) / length2, 0f, 1f) : 0f;
            var bx = wx - (ex * t);
            var by = wy - (ey * t);
            best = MathF.Min(best, (bx * bx) + (by * by));
        }

        // With radius 5, a point 3 from the centre line gives -2, so it is inside.
        return MathF.Sqrt(best) - _radius;
    }
}
