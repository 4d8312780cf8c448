/*
 * Colours a point by projecting it onto the line from (x0, y0) to (x1, y1): the start gives 0 and
 * the end 1 before the gradient is asked.
 */
namespace Cratewing.Art;

internal sealed class LinearGradient : Paint
{
    private readonly float _x0;
    private readonly float _y0;
    private readonly float _dx;
    private readonly float _dy;
    private readonly Gradient _gradient;

    public LinearGradient(float x0, float y0, float x1, float y1, Gradient gradient)
    {
        _x0 = x0;
        _y0 = y0;
        var length2 = ((x1 - x0) * (x1 - x0)) + ((y1 - y0) * (y1 - y0));
        // Equal end points give scale 0, not a division by zero, so the position is 0.
        var scale = length2 > 0f ? 1f / length2 : 0f;
        _dx = (x1 - x0) * scale;
        _dy = (y1 - y0) * scale;
        _gradient = gradient;
    }

    internal override bool VariesWithX => _dx != 0f;

    public override Colour At(float x, float y) => _gradient.At(((x - _x0) * _dx) + ((y - _y0) * _dy));
}
