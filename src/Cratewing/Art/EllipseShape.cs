namespace Cratewing.Art;

internal sealed class EllipseShape(float cx, float cy, float rx, float ry) : Shape
{
    private const int Steps = 5;

    public override Bounds Bounds { get; } = new(cx - rx, cy - ry, cx + rx, cy + ry);

    public override float Distance(float x, float y)
    {
        float px = MathF.Abs(x - cx);
        float py = MathF.Abs(y - cy);
        if (rx == ry)
        {
            return MathF.Sqrt((px * px) + (py * py)) - rx;
        }

        // Walk the angle of the nearest point on the rim with damped Newton steps (after Inigo Quilez);
        // a true distance keeps thin tips as crisp as round ends and lets whole tiles be judged from one sample.
        float w = rx * (px - rx) < ry * (py - ry) ? MathF.PI * 0.5f : 0f;
        for (int i = 0; i < Steps; i++)
        {
            var (sin, cos) = MathF.SinCos(w);
            float ux = rx * cos;
            float uy = ry * sin;
            float vx = -rx * sin;
            float vy = ry * cos;
            float dx = px - ux;
            float dy = py - uy;
            w += ((dx * vx) + (dy * vy)) / ((dx * ux) + (dy * uy) + (vx * vx) + (vy * vy));
        }

        var (s, c) = MathF.SinCos(w);
        float ex = px - (rx * c);
        float ey = py - (ry * s);
        float d = MathF.Sqrt((ex * ex) + (ey * ey));
        float kx = px / rx;
        float ky = py / ry;
        return (kx * kx) + (ky * ky) < 1f ? -d : d;
    }
}
