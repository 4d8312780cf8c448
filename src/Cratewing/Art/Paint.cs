namespace Cratewing.Art;

/// <summary>The colour a fill lays down at each point, in the same coordinates as the shapes.</summary>
public abstract class Paint
{
    public abstract Colour At(float x, float y);

    /// <summary>False when the colour depends on y alone, so the painter can look it up once per row.</summary>
    internal virtual bool VariesWithX => true;

    public static implicit operator Paint(Colour colour) => new SolidPaint(colour);

    /// <summary>A gradient along the line from (x0, y0) to (x1, y1); stops are placed at 0 to 1 along it.</summary>
    public static Paint Linear(float x0, float y0, float x1, float y1, params ColourStop[] stops) =>
        new LinearGradient(x0, y0, x1, y1, new Gradient(stops));

    public static Paint Linear(float x0, float y0, float x1, float y1, Colour from, Colour to) =>
        Linear(x0, y0, x1, y1, new ColourStop(0f, from), new ColourStop(1f, to));

    /// <summary>A top-to-bottom gradient from <paramref name="top"/> at y0 to <paramref name="bottom"/> at y1.</summary>
    public static Paint Vertical(float y0, float y1, Colour top, Colour bottom) =>
        Linear(0f, y0, 0f, y1, new ColourStop(0f, top), new ColourStop(1f, bottom));

    public static Paint Vertical(float y0, float y1, params ColourStop[] stops) => Linear(0f, y0, 0f, y1, stops);

    /// <summary>A gradient in rings around a centre, reaching its last stop at the radius.</summary>
    public static Paint Radial(float cx, float cy, float radius, params ColourStop[] stops) =>
        new RadialGradient(cx, cy, radius, radius, new Gradient(stops));

    public static Paint Radial(float cx, float cy, float radius, Colour inner, Colour outer) =>
        Radial(cx, cy, radius, new ColourStop(0f, inner), new ColourStop(1f, outer));

    /// <summary>A radial gradient stretched to an ellipse.</summary>
    public static Paint Elliptic(float cx, float cy, float rx, float ry, params ColourStop[] stops) =>
        new RadialGradient(cx, cy, rx, ry, new Gradient(stops));
}
