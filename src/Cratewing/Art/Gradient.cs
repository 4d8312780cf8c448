/*
 * Turns a position along a gradient into a colour by finding the two stops around it and mixing
 * them, with positions beyond the ends taking the end colours.
 */
namespace Cratewing.Art;

/// <summary>Colour stops in order, blended with premultiplied alpha so fades to clear keep their hue.</summary>
internal sealed class Gradient
{
    private readonly ColourStop[] _stops;

    public Gradient(ColourStop[] stops)
    {
        if (stops.Length == 0)
        {
            throw new ArgumentException("A gradient needs at least one stop.", nameof(stops));
        }

        // The sorted copy lets At scan forwards, and OrderBy is stable, so stops at the same
        // position keep their given order.
        _stops = [.. stops.OrderBy(s => s.At)];
    }

    public Colour At(float t)
    {
        if (t <= _stops[0].At)
        {
            return _stops[0].Colour;
        }

        for (var i = 1; i < _stops.Length; i++)
        {
            if (t <= _stops[i].At)
            {
                var a = _stops[i - 1];
                var b = _stops[i];
                var span = b.At - a.At;
                return Mix(a.Colour, b.Colour, span > 0f ? (t - a.At) / span : 1f);
            }
        }

        return _stops[^1].Colour;
    }

    private static Colour Mix(Colour a, Colour b, float t)
    {
        var alpha = a.A + ((b.A - a.A) * t);
        // Leaving here when nothing is visible also avoids dividing by zero below.
        if (alpha <= 0f)
        {
            return Colour.Transparent;
        }

        // The weights add up to 1 and follow alpha. Halfway from opaque white to clear red, alpha
        // is 0.5, wa is 1 and wb is 0, so the colour stays white.
        var wa = a.A * (1f - t) / alpha;
        var wb = b.A * t / alpha;
        return new Colour((a.R * wa) + (b.R * wb), (a.G * wa) + (b.G * wb), (a.B * wa) + (b.B * wb), alpha);
    }
}
