/*
 * Gives one colour at every point, so both coordinates are ignored.
 */
namespace Cratewing.Art;

internal sealed class SolidPaint(Colour colour) : Paint
{
    public Colour Colour { get; } = colour;

    internal override bool VariesWithX => false;

    public override Colour At(float x, float y) => Colour;
}
