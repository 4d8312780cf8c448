namespace Cratewing.Art;

internal sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
{
    private const int Steps = 5;

    public override Bounds Bounds { get; } = new(cx - rx, cy - ry, cx + rx, cy + ry);

    public override float Distance(float x, float y)
    {
        var px = MathF.Abs(x - cx);
        var py = MathF.Abs(y - cy);
        if (rx == ry)
        {
            return MathF.Sqrt((px * px) + (py * py)) - rx;
        }

        // Walk the angle of the nearest point on the rim with damped Newton steps (after Inigo Quilez);
        // a true distance keeps thin tips as crisp as round ends and lets whole tiles be judged from one sample.
        var w = rx * (px - rx) < ry * (py - ry) ? MathF.PI * 0.5f : 0f;
        for (var i = 0; i < Steps; i++)
        {
            var (sin, cos) = MathF.SinCos(w);
            var ux = rx * cos;
            var uy = ry * sin;
            var vx = -rx * sin;
            var vy = ry * cos;
            var dx = px - ux;
            var dy = py - uy;
            w += ((dx * vx) + (dy * vy)) / ((dx * ux) + (dy * uy) + (vx * vx) + (vy * vy));
        }

        var (s, c) = MathF.SinCos(w);
        var ex = px - (rx * c);
        var ey = py - (ry * s);
        var d = MathF.Sqrt((ex * ex) + (ey * ey));
        var kx = px / rx;
        var ky = py / ry;
        return (kx * kx) + (ky * ky) < 1f ? -d : d;
    }
}
