/*
 * A filled polygon answered as a signed distance: negative inside, positive outside, zero on the
 * edge. The constructor works out the edges and bounds once, and Distance then walks all edges on
 * each call, finding the nearest point and the inside test in one pass. The last point joins back
 * to the first, and either winding order works.
 */
namespace Cratewing.Art;

internal sealed class PolygonShape : Shape
{
    private readonly float[] _x;
    private readonly float[] _y;
    private readonly float[] _ex;
    private readonly float[] _ey;
    private readonly float[] _inverseLength2;

    public PolygonShape(float[] xy)
    {
        if (xy.Length < 6 || xy.Length % 2 != 0)
        {
            throw new ArgumentException("A polygon needs at least three x, y pairs.", nameof(xy));
        }

        var n = xy.Length / 2;
        _x = new float[n];
        _y = new float[n];
        _ex = new float[n];
        _ey = new float[n];
        _inverseLength2 = new float[n];
        // Starts inside out so that the first point replaces all four sides.
        var bounds = new Bounds(float.MaxValue, float.MaxValue, float.MinValue, float.MinValue);
        for (var i = 0; i < n; i++)
        {
            _x[i] = xy[i * 2];
            _y[i] = xy[(i * 2) + 1];
            bounds = bounds.Union(new Bounds(_x[i], _y[i], _x[i], _y[i]));
        }

        for (var i = 0; i < n; i++)
        {
            var j = (i + 1) % n;
            _ex[i] = _x[j] - _x[i];
            _ey[i] = _y[j] - _y[i];
            var length2 = (_ex[i] * _ex[i]) + (_ey[i] * _ey[i]);
            // Two equal neighbouring points make an edge without length; zero here pins t to 0, so
            // the edge acts as a single point.
            _inverseLength2[i] = length2 > 0f ? 1f / length2 : 0f;
        }

        Bounds = bounds;
    }

    public override Bounds Bounds { get; }

    public override float Distance(float x, float y)
    {
        var best = float.MaxValue;
        var inside = false;
        for (var i = 0; i < _x.Length; i++)
        {
            var wx = x - _x[i];
            var wy = y - _y[i];
            var t = Math.Clamp(((wx * _ex[i]) + (wy * _ey[i])) * _inverseLength2[i], 0f, 1f);
            var bx = wx - (_ex[i] * t);
            var by = wy - (_ey[i] * t);
            // Squared lengths are compared so that one square root at the end is enough.
            best = MathF.Min(best, (bx * bx) + (by * by));

            // Even-odd: count the edges that a ray to the right of the point crosses.
            var yj = _y[i] + _ey[i];
            // An edge counts only when its ends lie on different sides of y, so a level edge is
            // skipped and the division by its height is never by zero.
            if ((_y[i] > y) != (yj > y) && x < _x[i] + (_ex[i] * (y - _y[i]) / _ey[i]))
            {
                inside = !inside;
            }
        }

        var d = MathF.Sqrt(best);
        return inside ? -d : d;
    }
}
