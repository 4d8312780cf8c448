/*
 * Turns a point's distance from the centre into a gradient position: 0 at the centre, 1 on the
 * ellipse's edge.
 */
namespace Cratewing.Art;

internal sealed class RadialGradient(float cx, float cy, float rx, float ry, Gradient gradient) : Paint
{
    private readonly float _irx = 1f / rx;
    private readonly float _iry = 1f / ry;

    public override Colour At(float x, float y)
    {
        var u = (x - cx) * _irx;
        var v = (y - cy) * _iry;
        return gradient.At(MathF.Sqrt((u * u) + (v * v)));
    }
}
