/*
 * Measures signed distance to a round-cornered rectangle as the distance to a smaller core box
 * less the corner radius.
 */
namespace Cratewing.Art;

internal sealed class RoundRectShape : Shape
{
    private readonly float _cx;
    private readonly float _cy;
    private readonly float _hx;
    private readonly float _hy;
    private readonly float _radius;

    public RoundRectShape(float x, float y, float width, float height, float radius)
    {
        // Capping at half the shorter side keeps both core half-sizes from going negative: 10 × 4
        // with radius 5 gets radius 2, _hx 3 and _hy 0.
        _radius = MathF.Min(radius, MathF.Min(width, height) * 0.5f);
        _cx = x + (width * 0.5f);
        _cy = y + (height * 0.5f);
        _hx = (width * 0.5f) - _radius;
        _hy = (height * 0.5f) - _radius;
        Bounds = new Bounds(x, y, x + width, y + height);
    }

    public override Bounds Bounds { get; }

    public override float Distance(float x, float y)
    {
        var qx = MathF.Abs(x - _cx) - _hx;
        var qy = MathF.Abs(y - _cy) - _hy;
        var ox = MathF.Max(qx, 0f);
        var oy = MathF.Max(qy, 0f);
        // Outside the core box only the square root counts; inside it only the Min term does,
        // reaching 0 at the core's edge.
        return MathF.Sqrt((ox * ox) + (oy * oy)) + MathF.Min(MathF.Max(qx, qy), 0f) - _radius;
    }
}
